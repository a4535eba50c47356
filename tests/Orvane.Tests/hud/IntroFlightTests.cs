/*
 * Checks the opening camera flight, first as curves over a progress from 0 to 1 and then as a
 * running level plays it. At 1 the angle, height and distance have to equal the resting orbit of
 * 0, 1 and 1.75, which the last test turns into a position with polarToCartesian, or the view
 * would jump as the flight ends.
 */
using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.hud;

public sealed class IntroFlightTests
{
    [Fact]
    public void TheFlightEndsExactlyWhereTheOrbitRests()
    {
        Assert.Equal(0, IntroFlight.Angle().At(1));
        Assert.Equal(1, IntroFlight.Height().At(1));
        Assert.Equal(1.75f, IntroFlight.Distance().At(1));
    }

    [Fact]
    public void ItStartsHighAndFarOffAndSweepsRoundTheCage()
    {
        var (start, _) = IntroFlight.Pose(0);
        Assert.True(start.Y > 3 && Vector3.Distance(start, new(0, 1, 0)) > 2.5f, $"starts at {start}");
        // The angle ends at 0, so a start beyond π/2 either way means more than a quarter turn.
        Assert.True(MathF.Abs(IntroFlight.Angle().At(0)) > MathF.PI / 2);
    }

    [Fact]
    public void ItMovesSmoothlyWithoutAJumpWhereItLeavesTheSphereOverTheCage()
    {
        var last = IntroFlight.Pose(0);
        float largest = 0, largestTurn = 0;
        for (int i = 1; i <= 300; i++)
        {
            var pose = IntroFlight.Pose(i / 300f);
            largest = MathF.Max(largest, Vector3.Distance(pose.Position, last.Position));
            largestTurn = MathF.Max(largestTurn, Rotations.Angle(pose.Rotation, last.Rotation));
            last = pose;
        }
        Assert.InRange(largest, 0, 0.04f);
        Assert.InRange(largestTurn, 0, 1.5f);
    }

    [Fact]
    public void TheControllerFliesTheCurvesFromWhereTheSceneStoodTheCamera()
    {
        using var level = new HudLevel();
        var camera = level.Game.sceneCamera!.Owner;
        Game.cameraInIntroModeTimerDelay = 0.5f;
        Game.cameraInIntroModeTimer = Game.cameraInIntroModeTime;
        IntroFlight.Apply(level.Game);
        var (start, _) = IntroFlight.Pose(0);
        Assert.Equal(start, camera.Position);

        // Sixty steps make a second and the delay comes before the flight: a flight of 3 seconds
        // would run 212 steps, two of them spare.
        HudLevel.Steps((int)((0.5f + Game.cameraInIntroModeTime) * 60) + 2);
        Assert.True(Vector3.Distance(camera.Position, Game.polarToCartesian(0, 1, 1.75f)) < 1e-3f, $"ends at {camera.Position}");
        Assert.False(Game.hideHud);
    }
}
