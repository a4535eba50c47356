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
                    turnSwaper(swaper, type);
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
        // A touch that was lost, not lifted, leaves its swaper without a drop: it is dropped where it stands.
        if (type == InteractionEvent.Update && swaperHeld is { focused: false } lost)
            dropSwaper(lost);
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
        {
            swapersSettled();
            swaperHome();
        }
    }

    /// <summary>The big swaper in the hand, and the slot it was taken from.</summary>
    static Element? swaperHeld;

    static int swaperHeldFrom;

    /// <summary>How fast a swaper runs to its slot along its clip: a slot in a quarter of a second.</summary>
    const float SwaperRunSpeed = 1.6f;

    /// <summary>
    /// A big swaper follows the finger round its track and, let go, runs to the slot nearest to it; the one that stood there runs
    /// to the slot the first was taken from, so that every swaper ends on a slot of its own and a drop always exchanges two.
    /// </summary>
    /// <remarks>
    /// A turn clamped frame by frame, as the ring was first worked, left the arm behind the finger once it had run on against an
    /// end, and left two swapers on one slot, the second hidden, for good: the track turn keeps the arm under the finger, and the
    /// exchange keeps the slots apart.
    /// </remarks>
    static void turnSwaper(Element swaper, InteractionEvent type)
    {
        if (swaperHeld != swaper)
            (swaperHeld, swaperHeldFrom) = (swaper, getCurrentHotspot(swaper));
        dragRotateAlongTrack(swaper, 1.25f, type);
        if (type == InteractionEvent.DragEnd)
            dropSwaper(swaper);
    }

    /// <summary>Sends the swaper let go, and the one on the slot it was let go over, each to a slot of its own.</summary>
    static void dropSwaper(Element swaper)
    {
        swaperHeld = null;
        int to = getCurrentHotspot(swaper);
        foreach (var other in swaperBigList)
        {
            if (other != swaper && slotOf(other) == to)
                runToSlot(other, swaperHeldFrom);
        }
        runToSlot(swaper, to);
    }

    /// <summary>The slot a big swaper stands on, or is running to.</summary>
    static int slotOf(Element swaper) =>
        swaper.animationState == AnimationState.Playing && swaper.animateToHotspot >= 0 ? swaper.animateToHotspot : getCurrentHotspot(swaper);

    /// <summary>Sends a swaper along its track to a slot; it cannot be taken until it is there.</summary>
    static void runToSlot(Element swaper, int slot)
    {
        swaper.usable = false;
        // One already running is sent on from where it is.
        stopAnimation(swaper);
        playAnimation(swaper, 1, SwaperRunSpeed, resetCurrent: false, ignoreWithSameParams: false, animateToHotspot: slot);
    }

    /// <summary>A big swaper that has run home to its slot can be taken again, until the ring is matched.</summary>
    static void swaperHome()
    {
        if (swaperInitialized && !circleBackSolved && animationEnded is { animationClip: 1 } ended && Array.IndexOf(swaperBigList, ended) >= 0)
            ended.usable = true;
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
