namespace Orvane.Core;

// The crane: the master switch unfolds it; the head turns the arm to one of 24 stops, the lever pushes its segments out or pulls
// them in one at a time, and the button closes the hooks.
public partial class Level9
{
    static void processHookController(InteractionEvent type)
    {
        bool keyInHolder = keyUnhide.visible;
        if (dragSnapToStartEnd(type, mainPowerSwitch, -8 * changeRelative.Y, 0.7f, focusPredicate: true, snapToEndPredicate: greenPower.visible,
            0, 1, returnSpeed: -1))
        {
            unfoldCrane();
            masterSwitchPulled = true;
        }

        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd:
                turnHead(type, keyInHolder);
                workLever(type);
                break;
            case InteractionEvent.Update:
                if (extendBase.animationClip == 1)
                    extendBase.current = rotateHook.current;
                catchLever();
                moveArm(keyInHolder);
                break;
            case InteractionEvent.Up:
                if (takeHook.hit && !isExtending() && !rotateHook.focused && !keyPickupSolved.visible)
                {
                    takeHook.usable = false;
                    playAnimation(takeHook, 0, 1, resetCurrent: true);
                    foreach (var hook in hookList)
                        playAnimation(hook, 1, 1, resetCurrent: true);
                }
                if (keyPickup.focused)
                    Doors.usable = true;
                break;
            case InteractionEvent.Animation:
                craneAnimationEnded(animationEnded);
                break;
        }
    }

    static void unfoldCrane()
    {
        playAnimation(empHookController, 0, 1, resetCurrent: true);
        foreach (var ball in bSList)
            playAnimation(ball, 0, 1, resetCurrent: true);
        foreach (var part in new[] { keyHolder, keyHolder2, smallCylinderMid, middleCylinderMid, bigCylinderMid })
            playAnimation(part, 0, 1, resetCurrent: true);
        foreach (var ball in mBList)
            playAnimation(ball, 0, 1, resetCurrent: true);
        foreach (var part in new[] { extendBase, doorMid1, doorMid2 })
            playAnimation(part, 0, 1, resetCurrent: true);
        foreach (var hook in hookList)
            playAnimation(hook, 0, 1, resetCurrent: true);
    }

    /// <summary>
    /// The head turns on a copy of its value first, so that the turn can be cut short: while the key sits in its holder, an arm of
    /// five or more segments stops at the stops either side of it; an arm reaching through the gap in the bars holds the head there.
    /// </summary>
    static void turnHead(InteractionEvent type, bool keyInHolder)
    {
        if (!rotateHook.focused || isHookAnimating())
            return;
        int n = numOfExtendsOut();
        if (headHeldAtGap(keyInHolder))
            return;
        float value = rotateHook.current, copy = value, committed = rotateHook.commited;
        float d = spinRotateAdvance(rotateHook, -1, type, ref copy, ref committed, 0, float.PositiveInfinity, float.PositiveInfinity);
        // Letting go moves nothing: the release's step would otherwise carry a stopped head into the holder's sector.
        if (d == float.PositiveInfinity || type == InteractionEvent.DragEnd)
            return;
        if (n > HolderReach && keyInHolder)
        {
            float s = rotateHook.hotspotsLength / rotateHook.hotspotCount, before = (HolderStop - 1) * s, after = (HolderStop + 1) * s;
            // The stop is written as it stands, not as value plus step, whose rounding could leave the head a hair inside the sector.
            if (d > 0 && copy > before && value <= before)
            {
                rotateHook.current = before;
                return;
            }
            if (d <= 0 && copy < after && value >= after)
            {
                rotateHook.current = after;
                return;
            }
        }
        rotateHook.current = Maths.Repeat(value + d);
    }

    /// <summary>The lever pushes the arm out while held up and pulls it in while held down; let go, it springs back to its middle.</summary>
    static void workLever(InteractionEvent type)
    {
        if (!extendHook.focused || isHookAnimating())
            return;
        dragRelative(extendHook, -10 * changeRelative.Y, type, 0, 1);
        if (type != InteractionEvent.DragEnd)
            return;
        extendHook.usable = false;
        extendHookReturningFromTop = extendHook.current >= 0.5f;
        playAnimation(extendHook, 0, extendHookReturningFromTop ? -1 : 1, resetCurrent: false);
    }

    static void catchLever()
    {
        if (extendHook.animationState != AnimationState.Playing)
            return;
        float v = extendHook.current;
        if (!extendHookReturningFromTop && v > 0.5f || extendHookReturningFromTop && v < 0.5f)
        {
            setAnimationClip(extendHook, extendHook.animationClip, 0.5f);
            extendHook.usable = true;
        }
    }

    /// <summary>One segment at a time, the next only when the one before has stopped.</summary>
    static void moveArm(bool keyInHolder)
    {
        float v = extendHook.current;
        int h = rotateHook.currentHotspot;
        bool atGap = h == PickupStop && keyPickupSolved.visible;
        if (v > 0.7f)
        {
            for (int i = extendList.Length - 1; i >= 0; i--)
            {
                var segment = extendList[i];
                if (segment.animationState == AnimationState.Playing)
                    return;
                if (segment.current != 1)
                    continue;
                playAnimation(segment, 0, -1, resetCurrent: true);
                if (i == extendList.Length - 2 && atGap)
                    keyPickup.usable = false;
                return;
            }
        }
        else if (v < 0.3f)
        {
            int reach = h == PickupStop ? extendList.Length : keyPickupSolved.visible ? 6 : 8;
            if (h == HolderStop && keyInHolder)
                reach = HolderReach;
            for (int i = 0; i < reach; i++)
            {
                var segment = extendList[i];
                if (segment.animationState == AnimationState.Playing)
                    return;
                if (segment.current != 0)
                    continue;
                playAnimation(segment, 0, 1, resetCurrent: true);
                if (i + 1 >= PickupReach && atGap)
                    keyPickup.usable = true;
                return;
            }
        }
    }

    static void craneAnimationEnded(Element? ended)
    {
        if (ended == mainPowerSwitch && mainPowerSwitch.current == 0)
            mainPowerSwitch.usable = true;
        if (ended == extendBase)
            setAnimationClip(extendBase, 1, 0);
        if (ended == smallCylinderMid)
            rotateHook.usable = extendHook.usable = takeHook.usable = true;
        if (ended == extendHook)
        {
            extendHook.animationState = AnimationState.Stopped;
            extendHook.usable = true;
        }
        if (ended == takeHook && takeHook.current == 1)
            playReversed(takeHook, true);
        foreach (var hook in hookList)
        {
            if (ended != hook || hook.animationClip != 1)
                continue;
            if (hook.current == 1)
                hookClosed();
            else if (hook.current == 0 && --hooksOpened == 0)
                takeHook.usable = true;
        }
    }

    // With all four hooks closed, the key is gripped only by an arm of exactly four segments at the holder's stop.
    static void hookClosed()
    {
        if (++hooksOpened < hookList.Length)
            return;
        if (numOfExtendsOut() == HolderReach && rotateHook.currentHotspot == HolderStop && !keyPickupSolved.visible)
        {
            setVisible(keyUnhide, false, true);
            setVisible(keyPickupSolved, true, true);
            keyGrabbed = true;
            if (Audio.lib?.level9KeyPickedUp is { clip: not null } grip)
                Audio.playSound(grip);
            return;
        }
        foreach (var hook in hookList)
            playAnimation(hook, 1, -1, resetCurrent: true);
    }

    /// <summary>
    /// Whether the arm, reaching out through the gap in the bars, holds the head at the gap's stop: with every segment out, or once
    /// the key has left its holder with enough out to hand it through.
    /// </summary>
    public static bool headHeldAtGap(bool keyInHolder)
    {
        int n = numOfExtendsOut();
        return rotateHook.currentHotspot == PickupStop && (n >= extendList.Length || (!keyInHolder && n >= PickupReach));
    }

    static bool isHookAnimating() => Array.Exists(hookList, hook => hook.animationState == AnimationState.Playing);

    static bool isExtending() => Array.Exists(extendList, segment => segment.animationState == AnimationState.Playing);

    static int numOfExtendsOut()
    {
        int n = 0;
        while (n < extendList.Length && extendList[n].current != 0)
            n++;
        return n;
    }
}
