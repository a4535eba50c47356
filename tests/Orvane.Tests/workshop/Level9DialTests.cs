using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;

namespace Orvane.Tests.workshop;

/// <summary>
/// Level 9's crane dial under a hand at a slow window's few frames a second: a hand that circles the dial's drawn rim round to a
/// stop's sign leaves the head at that stop, neither short of it nor past it, whether it took the steel dial or the rim round it.
/// </summary>
public sealed class Level9DialTests
{
    static Vector2 OnStage(Vector3 world) => Camera.Main!.Project(world).XY() / GameRay.RenderScale;

    [Theory]
    [InlineData(Level9.HolderStop, 3, 32)]
    [InlineData(Level9.PickupStop, 3, 32)]
    [InlineData(Level9.PickupStop, 5, 32)]
    [InlineData(Level9.PickupStop, 3, 60)]
    public void AHandCirclingTheRimToAStopsSignLeavesTheHeadThere(int stop, int framesPerSecond, float fromMiddle)
    {
        using var session = LevelSession.Start("level09");
        var hand = Played.UpTo("level09", "Turn(rotateHook");
        hand.FramesPerSecond = framesPerSecond;
        int from = Level9.rotateHook.currentHotspot;
        // The rim's ring is drawn round the dial's middle: the hand takes the dial between its button and its edge, or the rim beyond
        // it, and goes round that.
        var rim = Scenes.Find("rimLamp")!;
        var centre = OnStage(rim.Position);
        var top = OnStage(rim.Position + rim.Rotation.Turn(Vector3.UnitY) * fromMiddle * 0.001f);
        hand.Reach(top);
        hand.Press();
        // Clockwise as seen, from the head's stop round to the stop's sign.
        hand.Circle(centre, -(stop - from) * 15f, 1.5f);
        hand.Hold(0.4f);
        hand.Release();
        hand.Hold(3);

        Assert.Equal(stop, Level9.rotateHook.currentHotspot);
    }

    // A touch on the head while it is dead says why in one place only: before the power, the red ring round the power lamp; with
    // the power on and the master switch not yet pulled, the blinking frame round the switch, which is what comes first, and no red.
    [Theory]
    [InlineData(false, "refusedLamp", "pullCallLamp")]
    [InlineData(true, "pullCallLamp", "refusedLamp")]
    public void ATouchOnTheDeadHeadLightsTheOneSignThatSaysWhy(bool powered, string lit, string dark)
    {
        using var session = LevelSession.Start("level09");
        var hand = Played.UpTo("level09", "Slide(mainPowerSwitch");
        // The solution reaches the controller's view only with the power on: without it, its lamp is put out as a fault would.
        if (!powered)
            LevelBase.setVisible(Level9.greenPower, false, true);
        hand.FramesPerSecond = 5;
        var (litLamp, darkLamp) = (Scenes.Find(lit)!.Get<MeshRenderer>()!, Scenes.Find(dark)!.Get<MeshRenderer>()!);
        bool seen = false, wrong = false;
        hand.Watch = _ => (seen, wrong) = (seen || litLamp.Enabled, wrong || darkLamp.Enabled);
        hand.Reach(OnStage(Level9.rotateHook.gameObject.ToWorld(new Vector3(0, 0.03f, 0))));
        hand.Tap();
        hand.Hold(1.5f);

        Assert.True(seen, $"{lit} never lit");
        Assert.False(wrong, $"{dark} lit");
    }
}
