namespace Orvane.Core;

// The circle box's back: the plug that sets the swapers out, the ring of swapers, the sphere they guard, and the lever that turns
// the key holder the sphere pushes out.
public partial class Level13
{
    static void processCircleBack(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            foreach (var swaper in swaperBigList)
            {
                if (swaper.focused)
                    dragRotate(swaper, 1.25f, type, 0, float.PositiveInfinity);
            }
            if (plug.focused)
            {
                dragSnapToEnd(type, plug, changeRelative.Y * -10, 0.8f, true, true, 0, 1);
                // Pulled far enough, the plug sets the swapers going before it is let go.
                if (plug.current > 0.8f)
                {
                    foreach (var swaper in swaperBigList)
                        play(swaper);
                    foreach (var swaper in swaperSmallList)
                        play(swaper);
                    play(plug, resetCurrent: false);
                    plug.focused = false;
                    plug.usable = false;
                }
            }
        }
        if (type == InteractionEvent.Update && circleRotatorSolved && !circleBackSolved && swapersMatch())
        {
            circleBackSolved = true;
            Game.switchZoomCamera(camCircle2, -1, -1);
            circleZoom.usable = false;
            foreach (var shell in sphereOpenList)
                play(shell);
            foreach (var swaper in swaperBigList)
                swaper.usable = false;
        }
        if (type == InteractionEvent.Animation)
            swapersSettled();
    }

    /// <summary>Whether every big swaper stands on a slot of its own, beside the small swaper that carries its sign.</summary>
    static bool swapersMatch()
    {
        for (int i = 0; i < swaperBigList.Length; i++)
        {
            for (int j = i + 1; j < swaperBigList.Length; j++)
            {
                if (swaperBigList[i].commitedHotspot == swaperBigList[j].commitedHotspot)
                    return false;
            }
        }
        for (int row = 0; row < circleBackSolution.GetLength(0); row++)
        {
            if (swaperBigList[circleBackSolution[row, 0]].commitedHotspot != swaperSmallList[circleBackSolution[row, 1]].commitedHotspot)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Once the plug's movement ends, each pair of swapers spreads out to its own slot; when the last of them is there, they are
    /// all usable.
    /// </summary>
    static void swapersSettled()
    {
        if (animationEnded == swaperBig1 && swaperBig1.animationClip == 0)
        {
            for (int i = 0; i < swaperBigList.Length; i++)
            {
                stopAnimation(swaperSmallList[i]);
                playAnimation(swaperSmallList[i], 1, 1, resetCurrent: true, ignoreWithSameParams: true, animateToHotspot: i);
                stopAnimation(swaperBigList[i]);
                playAnimation(swaperBigList[i], 1, 1, resetCurrent: true, ignoreWithSameParams: true, animateToHotspot: i);
            }
            swaperInitialized = false;
        }
        if (swaperInitialized)
            return;
        if (Array.IndexOf(swaperBigList, animationEnded) < 0 && Array.IndexOf(swaperSmallList, animationEnded) < 0)
            return;
        if (Array.Exists(swaperBigList, spreading) || Array.Exists(swaperSmallList, spreading))
            return;
        swaperInitialized = true;
        foreach (var swaper in swaperBigList)
            swaper.usable = true;
        foreach (var swaper in swaperSmallList)
            swaper.usable = true;
    }

    static bool spreading(Element swaper) => swaper.animationState == AnimationState.Playing && swaper.animationClip == 1;

    static void processKeyLever(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && leverPlaced.focused)
            dragRotateSnapToEnd(type, leverPlaced, -2, 0.8f, true, true);
        if (type == InteractionEvent.Update && !keyPickup.usable)
            keyHolder.current = keyHolder.commited = leverPlaced.current;
        if (type == InteractionEvent.Up && selectedItem == itemLever && keyHolder.hit)
        {
            setVisible(leverPlaced, true, true);
            removeSelectedItem();
        }
        if (type != InteractionEvent.Animation)
            return;
        if (animationEnded == sphereOpen1)
        {
            play(extrudeMid);
            play(extrudeLong);
        }
        if (animationEnded == extrudeLong)
            keyHolder.usable = true;
        if (animationEnded == leverPlaced)
        {
            keyHolder.usable = false;
            keyPickup.usable = true;
            circleBackHandleTurned = true;
        }
    }
}
