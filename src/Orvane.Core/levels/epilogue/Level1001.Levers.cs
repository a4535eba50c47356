namespace Orvane.Core;

// The middle of the epilogue: the casings' holders, the two drills and their spring levers, and the three levers of the key box.
public partial class Level1001
{
    /// <summary>Lever B2's charge gained per second held at its end, and lost per second once it is let go.</summary>
    const float ChargeRate = 0.5f, DrainRate = 4;

    /// <summary>The charge at which each of the four markers lights, the first marker first.</summary>
    static readonly float[] markerCharges = [0.1f, 0.25f, 0.5f, 0.75f];

    /// <summary>When each casing has done its work its holders move back; under the lower one a cover sinks and six doors close.</summary>
    static void processHolders(InteractionEvent type)
    {
        if (type != InteractionEvent.Animation)
            return;
        // A casing's first clip ends at 1 too, but the boxes restart it on its second clip earlier in the same event.
        if (ended(topEgg) && topEgg.current == 1)
        {
            play(topEggHolder2, 0, -1);
            casesSolved++;
        }
        if (ended(downEgg) && downEgg.current == 1)
        {
            play(downEggHolder2, 0, -1);
            play(downEggHolder3, 0, -1);
        }
        if (ended(downEggHolder2) && downEggHolder2.current == 0)
            play(empEggHider, 0, 1);
        if (ended(empEggHider))
        {
            foreach (var door in downDoorList)
                play(door, 0, 1, fromStart: true);
            casesSolved++;
        }
    }

    /// <summary>
    /// A spring lever pulled past 0.8 sends its drill out; at full reach the tip turns the screw that the ring holds at that height,
    /// and the drill comes back. Once the key box is open the levers are dead: a drill sent out then would still be out when the
    /// door opens, and the mechanisms could not run back past it.
    /// </summary>
    static void processDrills(InteractionEvent type)
    {
        if (keyDoorOpened)
        {
            leverLeft.usable = leverDrill2.usable = false;
            leverLeft.focused = leverDrill2.focused = false;
        }
        else
        {
            float pull = -10 * changeRelative.Y;
            if (pelka1.current == 0)
                dragSnapToStartEnd(type, leverLeft, pull, 0.8f, focusPredicate: true, snapToEndPredicate: false, returnSpeed: -3);
            if (drill2_1.current == 0)
                dragSnapToStartEnd(type, leverDrill2, pull, 0.8f, focusPredicate: true, snapToEndPredicate: false, returnSpeed: -3);
            if (type == InteractionEvent.DragEnd)
            {
                if (leverLeft.current > 0.8f)
                    extend(pelka1, pelka3, pelka6);
                if (leverDrill2.current > 0.8f)
                    extend(drill2_1, drill2_2, drill2_3);
            }
        }

        if (type != InteractionEvent.Animation)
            return;
        if (ended(pelka1) && pelka1.current == 1)
        {
            play(pelka8, 0, 1, fromStart: true);
            turnScrew(atHeight1: screw1, atHeight2: screw2);
        }
        if (ended(drill2_1) && drill2_1.current == 1)
        {
            play(drill2_4, 0, 1, fromStart: true);
            turnScrew(atHeight1: screw4, atHeight2: screw3);
        }
        if (ended(pelka8) && pelka8.current == 1)
            retract(pelka1, pelka3, pelka6, pelka8);
        if (ended(drill2_4) && drill2_4.current == 1)
            retract(drill2_1, drill2_2, drill2_3, drill2_4);
    }

    static void extend(params ReadOnlySpan<Element> joints)
    {
        foreach (var joint in joints)
            play(joint, 0, 1);
    }

    static void retract(params ReadOnlySpan<Element> joints)
    {
        foreach (var joint in joints)
            play(joint, 0, -1);
    }

    // A screw that has turned once stays turned: the same clip the same way is not played again.
    static void turnScrew(Element atHeight1, Element atHeight2)
    {
        if (leverB1.currentHotspot == 1)
            play(atHeight1, 0, 1, fromStart: true);
        if (leverB1.currentHotspot == 2)
            play(atHeight2, 0, 1, fromStart: true);
    }

    /// <summary>
    /// Lever B1 sets the ring's height while the drills are in; once all four screws have turned, lever B2 held at its end charges
    /// and its markers light; once it is full, lever B3 pulled to its end opens the key box.
    /// </summary>
    static void processLevers(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            float pull = -15 * changeRelative.Y;
            if (leverB1.focused)
                dragRelative(leverB1, pull, type);
            if (leverB2.focused)
                chargeLeverB2(type, pull);
            if (!leverB3.focused)
                return;
            dragSnapToEnd(type, leverB3, pull, 0.8f);
            if (leverB3.current == 1)
                openKeyBox();
        }
        else if (type == InteractionEvent.Animation)
        {
            // Let go short of its end, lever B3 runs there by itself, after the drag that would have opened the box.
            if (ended(leverB3) && leverB3.current == 1)
                openKeyBox();
        }
        else if (type == InteractionEvent.Update)
        {
            middleRing.current = leverB1.current;
            if (!leverB2.focused)
                drainLeverB2();
            gateLevers();
        }
    }

    static void chargeLeverB2(InteractionEvent type, float pull)
    {
        dragRelative(leverB2, pull, type);
        if (leverB2.current != 1)
            return;
        strenght = MathF.Min(strenght + ChargeRate * Clock.Delta, 1);
        // The highest marker the charge has passed lights with its sound, one a frame.
        for (int i = markerCharges.Length - 1; i >= 0; i--)
        {
            if (strenght > markerCharges[i] && !greenMarkerList[i].visible)
            {
                setVisible(greenMarkerList[i], true, true);
                break;
            }
        }
    }

    static void drainLeverB2()
    {
        if (strenght < 1)
        {
            leverB2.current = Math.Clamp(leverB2.current - DrainRate * Clock.Delta, 0, 1);
            strenght = MathF.Max(strenght - DrainRate * Clock.Delta, 0);
        }
        for (int i = 0; i < markerCharges.Length; i++)
            greenMarkerList[i].visible = strenght > markerCharges[i];
    }

    // Each lever's lamps: red while it is locked, green while it may be worked. The later rules win.
    static void gateLevers()
    {
        bool b1Free = casesSolved == 2 && pelka1.current == 0 && drill2_1.current == 0;
        leverB1.usable = b1Free;
        red1.visible = !b1Free;
        green1.visible = b1Free;
        if (Array.TrueForAll(screwList, screw => screw.animationState == AnimationState.Finished))
        {
            leverB1.usable = false;
            leverB2.usable = true;
            (red1.visible, red2.visible, green1.visible, green2.visible) = (true, false, false, true);
        }
        if (strenght == 1)
        {
            leverB2.usable = leverB2.focused = false;
            leverB3.usable = true;
            (red2.visible, red3.visible, green2.visible, green3.visible) = (true, false, false, true);
        }
    }

    static void openKeyBox()
    {
        if (keyDoorOpened)
            return;
        foreach (var door in door3_List)
            play(door, 0, 2);
        keyDoorOpened = true;
        Game.switchZoomCamera(camKeyBox);
        keyPickupZoom.usable = true;
    }
}
