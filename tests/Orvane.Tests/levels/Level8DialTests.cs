using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;
using static Orvane.Core.LevelBase8;

namespace Orvane.Tests.levels;

/// <summary>Level 8's deck dial in the built cage, driven by a hand from the view that rides over its hub.</summary>
public sealed class Level8DialTests
{
    // The view rides on the dial, so the arm never moves on screen: only a stroke that carries it a whole stop shows it turned,
    // and one that stops short springs back on release. A quarter of the stage's width, either way, carries it one stop.
    [Fact]
    public void AQuarterStageStrokeFromTheDialsViewSwingsTheArmAStop()
    {
        using var session = LevelSession.Start("level08");
        var pilot = new Pilot();
        pilot.Attach("level08", frame => LevelSession.Step(frame));
        foreach (var pipe in pipeDList.Concat(pipeTList))
            pilot.Ignore(pipe);
        pilot.Zoom(rotatorZoom);
        Assert.Same(camRotatorRound, Game.currentZoomCamera);
        var grip = Aim.At(Target.Part(magnifier), out var refusal);
        Assert.True(refusal is null, $"the arm cannot be pressed from the dial's view: {refusal?.Reason}");

        foreach (var (stroke, stop) in new[] { (-0.25f, 1), (-0.25f, 2), (0.25f, 1) })
        {
            pilot.Hand.Reach(grip);
            pilot.Hand.Press();
            pilot.Hand.Drag(grip + new Vector2(stroke * Stage.Width, 0));
            pilot.Hand.Release();
            pilot.Hand.Hold(1.5f);
            Assert.Equal(stop, rotatorTop.currentHotspot);
            Assert.Equal(stop / 19f, rotatorTop.current, 3);
        }
    }
}
