using Orvane.Core;
using Orvane.Workshop.Commands;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.workshop;

/// <summary>
/// Level 9's key handed out at the gap as a player meets it: the ring of light round it is lit exactly while a tap on it takes
/// it, dark while it hangs in the hooks elsewhere, and gone once it is taken; the gap on the dial lights with the take; and while
/// the arm out through the gap holds the head, the head's ring is dark and the lever's arrow in is lit.
/// </summary>
public sealed class Level9KeyTakeTests
{
    [Fact]
    public void TheRingRoundTheKeyIsLitExactlyWhileATapTakesIt()
    {
        int litSteps = 0, heldDarkSteps = 0;
        var wrong = new List<string>();
        PlayCommand.PlayOnce("level09", Solution.ByLevel["level09"](), new(Stepped: _ =>
        {
            if (Level9.keyPickup is not { } pickup || Scenes.Find("keyTakeRing") is not { } body || body.Get<MeshRenderer>() is not { } ring)
                return;
            bool takes = pickup.usable && pickup.visible, lit = ring.Enabled && body.IsLive;
            if (lit != takes && wrong.Count < 5)
                wrong.Add($"at {Clock.Now:0.0} s the ring is {(lit ? "lit" : "dark")} while the take is {(takes ? "open" : "shut")}");
            if (lit)
                litSteps++;
            else if (Level9.keyPickupSolved.visible)
                heldDarkSteps++;
        }));

        Assert.Empty(wrong);
        Assert.True(litSteps > 0, "the ring never lit");
        Assert.True(heldDarkSteps > 0, "the ring was never dark while the hooks held the key");
    }

    // The gap on the dial's rim lights as the key on it does: on every step that a tap on the key handed out takes it, and never
    // with the head away from the gap's stop.
    [Fact]
    public void TheRimsGapIsLitWheneverTheKeyHandedOutCanBeTaken()
    {
        int takeSteps = 0, litSteps = 0;
        var wrong = new List<string>();
        PlayCommand.PlayOnce("level09", Solution.ByLevel["level09"](), new(Stepped: _ =>
        {
            if (Level9.keyPickup is not { } pickup || Scenes.Find("gapStopLamp")?.Get<MeshRenderer>() is not { } gap)
                return;
            bool takes = pickup.usable && pickup.visible, atGap = Level9.rotateHook.currentHotspot == Level9.PickupStop;
            if ((takes && !gap.Enabled || gap.Enabled && !atGap) && wrong.Count < 5)
                wrong.Add($"at {Clock.Now:0.0} s the gap is {(gap.Enabled ? "lit" : "dark")}, the head at stop {Level9.rotateHook.currentHotspot} and the take {(takes ? "open" : "shut")}");
            takeSteps += takes ? 1 : 0;
            litSteps += gap.Enabled ? 1 : 0;
        }));

        Assert.Empty(wrong);
        Assert.True(takeSteps > 0 && litSteps >= takeSteps, $"the take was open on {takeSteps} steps and the gap lit on {litSteps}");
    }

    /// <summary>
    /// While the arm out through the gap holds the head, the head's ring is dark and the arrow "in" lit, to say why the head
    /// does not turn; but not while the key held out there can be taken, when the take is the next thing to do.
    /// </summary>
    [Fact]
    public void WhileTheArmHoldsTheHeadAtTheGapItsRingIsDarkAndTheArrowInLitUnlessTheKeyCanBeTaken()
    {
        int heldSteps = 0, takeSteps = 0, freeSteps = 0;
        var wrong = new List<string>();
        PlayCommand.PlayOnce("level09", Solution.ByLevel["level09"](), new(Stepped: _ =>
        {
            if (Level9.rotateHook is null || Scenes.Find("rimLamp")?.Get<MeshRenderer>() is not { } rim
                || Scenes.Find("drawInLamp")?.Get<MeshRenderer>() is not { } arrow || !Level9.rotateHook.usable)
                return;
            bool held = Level9.headHeldAtGap(Level9.keyUnhide.visible);
            bool takes = Level9.keyPickup is { usable: true, visible: true };
            if ((rim.Enabled == held || arrow.Enabled != (held && !takes)) && wrong.Count < 5)
                wrong.Add($"at {Clock.Now:0.0} s, the head {(held ? "held" : "free")}, the take {(takes ? "open" : "shut")}, the rim is {(rim.Enabled ? "lit" : "dark")} and the arrow in {(arrow.Enabled ? "lit" : "dark")}");
            if (!held)
                freeSteps++;
            else if (takes)
                takeSteps++;
            else
                heldSteps++;
        }));

        Assert.Empty(wrong);
        Assert.True(heldSteps > 0 && takeSteps > 0 && freeSteps > 0,
            $"the head was held on {heldSteps} steps, held with the key to take on {takeSteps}, and free on {freeSteps}");
    }
}
