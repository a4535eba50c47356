using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;
using static Orvane.Core.LevelBase8;
using N = Orvane.Core.LevelBase8.Names;

namespace Orvane.Tests.levels;

/// <summary>Level 8's deck dial in the built cage, driven by a hand from the view that rides over its hub.</summary>
public sealed class Level8DialTests
{
    // From the whole cage's view, in front and to either side, a tap on the hub's ivory cap flies to the dial's own view: nothing
    // in front of the hub, as the lens's touch box once was, takes the tap instead.
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(-60)]
    public void ATapOnTheHubsCapFromTheWholeCageFliesToTheDialsView(float degrees)
    {
        using var session = LevelSession.Start("level08");
        var pilot = Pilot();
        pilot.Orbit(degrees);
        var cap = Camera.Main!.Project(magnifier.gameObject.Position + new Vector3(0, CapHeight, 0)).XY() / GameRay.RenderScale;
        pilot.Hand.Reach(cap);
        pilot.Hand.Tap();
        pilot.Hand.Hold(2);
        Assert.Same(camRotatorRound, Game.currentZoomCamera);
    }

    // The dial's turn neither wraps nor goes below its rest: at rest only the arrows towards the way a stroke to the left turns it
    // show, on the ring and on the yoke; turned a stop, the arrows back show too, and turned home again they go.
    [Fact]
    public void FromRestTheArrowsShowOnlyTheWayTheDialTurns()
    {
        using var session = LevelSession.Start("level08");
        var pilot = Pilot();
        pilot.Zoom(rotatorZoom);
        var grip = Aim.At(Target.Part(magnifier), out _);
        var arrows = new[] { N.rotatorTop, N.magnifier }.SelectMany(part => new[] { ("On", Arrow(part, "On")), ("Back", Arrow(part, "Back")) }).ToList();
        foreach (var (stroke, stop) in new[] { (0f, 0), (-0.25f, 1), (0.25f, 0) })
        {
            if (stroke != 0)
                Stroke(pilot, grip, stroke);
            Assert.Equal(stop, rotatorTop.currentHotspot);
            foreach (var (way, arrow) in arrows)
                Assert.True(arrow.Enabled == (way == "On" || stop > 0), $"at stop {stop} {arrow.Owner.Name} is {(arrow.Enabled ? "shown" : "hidden")}");
        }
    }

    /// <summary>A sideways stroke from the arm's grip, a share of the stage's width long, and a wait for the arm to settle.</summary>
    static void Stroke(Pilot pilot, Vector2 grip, float stroke)
    {
        pilot.Hand.Reach(grip);
        pilot.Hand.Press();
        pilot.Hand.Drag(grip + new Vector2(stroke * Stage.Width, 0));
        pilot.Hand.Release();
        pilot.Hand.Hold(1.5f);
    }

    static MeshRenderer Arrow(string part, string way) =>
        LevelBase.cageObject!.Family().Single(body => body.Name.StartsWith(part + "Arrow" + way, StringComparison.Ordinal)).Require<MeshRenderer>();

    /// <summary>How high the middle of the hub's cap stands over the arm's pivot on the deck, in metres.</summary>
    const float CapHeight = 0.089f;

    static Pilot Pilot()
    {
        var pilot = new Pilot();
        pilot.Attach("level08", frame => LevelSession.Step(frame));
        foreach (var pipe in pipeDList.Concat(pipeTList))
            pilot.Ignore(pipe);
        return pilot;
    }

    // The view rides on the dial, so the arm never moves on screen: only a stroke that carries it a whole stop shows it turned,
    // and one that stops short springs back on release. A quarter of the stage's width, either way, carries it one stop.
    [Fact]
    public void AQuarterStageStrokeFromTheDialsViewSwingsTheArmAStop()
    {
        using var session = LevelSession.Start("level08");
        var pilot = Pilot();
        pilot.Zoom(rotatorZoom);
        Assert.Same(camRotatorRound, Game.currentZoomCamera);
        var grip = Aim.At(Target.Part(magnifier), out var refusal);
        Assert.True(refusal is null, $"the arm cannot be pressed from the dial's view: {refusal?.Reason}");

        foreach (var (stroke, stop) in new[] { (-0.25f, 1), (-0.25f, 2), (0.25f, 1) })
        {
            Stroke(pilot, grip, stroke);
            Assert.Equal(stop, rotatorTop.currentHotspot);
            Assert.Equal(stop / 19f, rotatorTop.current, 3);
        }
    }
}
