using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.workshop;

/// <summary>
/// Level 10's cage key let go on the door's crank, a wrong place just over the lock, as the player holding it would: the icon
/// shakes its head on its way back to the bar, whether from the lock's close view, where the drop falls through the crank onto
/// the door's wider view behind it and flies out there, or from the door's own view.
/// </summary>
public sealed class Level10DropTests
{
    sealed class Stop : Exception;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeyLetGoOnTheCrankIsSeenRefused(bool fromTheDoorsView)
    {
        using var session = LevelSession.Start("level10");
        var solution = Solution.ByLevel["level10"]();
        // Played up to the key's use on the lock, in the lock's view with the shape buttons done and the crank at rest.
        solution.BeforeGesture = (_, text) =>
        {
            if (text.StartsWith("Use(itemKey", StringComparison.Ordinal))
                throw new Stop();
        };
        Assert.Throws<Stop>(() => solution.Play("level10", frame => LevelSession.Step(frame)));
        var hand = solution.Hand;
        var icon = Game.items2d[LevelBase10.itemKey.itemId];
        if (fromTheDoorsView)
        {
            Game.switchZoomCamera(LevelBase10.camDoor);
            hand.Hold(3);
        }
        Assert.Equal(fromTheDoorsView ? LevelBase10.camDoor : LevelBase10.camLock, Game.currentZoomCamera);

        hand.Reach(icon.Centre);
        hand.Press();
        hand.Hold(0.2f);
        hand.Drag(Camera.Main!.Project(LevelBase10.mainDoorKey.gameObject.Position).XY() / GameRay.RenderScale, 1);
        hand.Release();
        float swing = 0;
        for (int step = 0; step < 30; step++)
        {
            hand.Hold(Clock.Delta);
            swing = MathF.Max(swing, MathF.Abs(icon.Angle));
        }

        Assert.True(LevelBase.hasItem(LevelBase10.itemKey));
        Assert.True(swing > 5, $"the key's icon swings {swing:0.0} degrees only");
        Assert.Equal(LevelBase10.camDoor, Game.currentZoomCamera);
    }

    /// <summary>
    /// The crank let go on the door's panel a little under its socket, between it and the lock, from the door's view: it is refused
    /// there, and the camera stays in the door's view instead of flying into the lock's.
    /// </summary>
    [Fact]
    public void TheCrankLetGoJustUnderItsSocketIsRefusedInTheDoorsView()
    {
        using var session = LevelSession.Start("level10");
        var solution = Solution.ByLevel["level10"]();
        solution.BeforeGesture = (_, text) =>
        {
            if (text.StartsWith("Use(itemPuzzleKey", StringComparison.Ordinal))
                throw new Stop();
        };
        Assert.Throws<Stop>(() => solution.Play("level10", frame => LevelSession.Step(frame)));
        Assert.Equal(LevelBase10.camDoor, Game.currentZoomCamera);
        var hand = solution.Hand;
        var icon = Game.items2d[LevelBase10.itemPuzzleKey.itemId];

        // 35 mm under the socket's middle: below the socket and the outline of the crank's arm, above the lock's plates.
        var under = LevelBase10.mainDoorKeyPlace.gameObject.Position - new Vector3(0, 0.035f, 0);
        hand.Reach(icon.Centre);
        hand.Press();
        hand.Hold(0.2f);
        hand.Drag(Camera.Main!.Project(under).XY() / GameRay.RenderScale, 1);
        hand.Release();
        float swing = 0;
        for (int step = 0; step < 60; step++)
        {
            hand.Hold(Clock.Delta);
            swing = MathF.Max(swing, MathF.Abs(icon.Angle));
        }

        Assert.True(LevelBase.hasItem(LevelBase10.itemPuzzleKey));
        Assert.True(swing > 5, $"the crank's icon swings {swing:0.0} degrees only");
        Assert.Equal(LevelBase10.camDoor, Game.currentZoomCamera);
    }
}
