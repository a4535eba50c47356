using Orvane.Core;
using Orvane.Workshop.Commands;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.workshop;

/// <summary>
/// Level 9's key handed out at the gap as a player meets it: the amber ring round it is lit exactly while a tap on it takes it,
/// dark while it hangs in the hooks elsewhere, and gone once it is taken; the gap on the dial lights with the take; a stop's lamp on the rim lights only with the head at the stop the crane wants; and while the arm out through the gap
/// holds the head, the head's ring is dark and the lever's arrow in is lit.
/// </summary>
public sealed class Level9KeyTakeTests
{
    // A key that hangs in the gap's frame a stop round, or on an arm drawn in behind the bars, is not handed out, and the ring may
    // not light for it.
    [Fact]
    public void TheRingRoundTheKeyHandedOutIsLitExactlyWhileATapTakesIt()
    {
        const string sign = "keyPickupWaits";
        int litSteps = 0, heldDarkSteps = 0;
        var wrong = new List<string>();
        PlayCommand.PlayOnce("level09", Solution.ByLevel["level09"](), new(Stepped: _ =>
        {
            if (Level9.keyPickup is not { } pickup || Scenes.Find(sign) is not { } body || body.Get<MeshRenderer>() is not { } ring)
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

    // The lamp over a stop's long tick on the rim lights exactly while the head stands at that stop and it is the one the crane
    // wants: the holder's while the key waits in it, the gap's while the hooks hold it; the gauge's bracket lamp with the gap's,
    // for only there does the arm reach on past six. Each is seen both lit and dark with the crane live.
    [Theory]
    [InlineData("holderAimLamp", Level9.HolderStop, true)]
    [InlineData("gapAimLamp", Level9.PickupStop, false)]
    [InlineData("reachLamp", Level9.PickupStop, false)]
    public void AStopsLampIsLitExactlyWhileTheHeadStandsAtTheStopTheCraneWants(string name, int stop, bool keyInHolder)
    {
        int litSteps = 0, darkSteps = 0;
        var wrong = new List<string>();
        PlayCommand.PlayOnce("level09", Solution.ByLevel["level09"](), new(Stepped: _ =>
        {
            if (Level9.rotateHook is not { usable: true } head || Scenes.Find(name)?.Get<MeshRenderer>() is not { } lamp)
                return;
            bool wanted = head.currentHotspot == stop && (keyInHolder ? Level9.keyUnhide.visible : Level9.keyPickupSolved.visible);
            if (lamp.Enabled != wanted && wrong.Count < 5)
                wrong.Add($"at {Clock.Now:0.0} s the lamp is {(lamp.Enabled ? "lit" : "dark")} with the head at stop {head.currentHotspot}");
            litSteps += lamp.Enabled ? 1 : 0;
            darkSteps += lamp.Enabled ? 0 : 1;
        }));

        Assert.Empty(wrong);
        Assert.True(litSteps > 0 && darkSteps > 0, $"the lamp was lit on {litSteps} steps and dark on {darkSteps}");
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
