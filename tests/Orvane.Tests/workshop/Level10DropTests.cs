using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;

namespace Orvane.Tests.workshop;

/// <summary>
/// Level 10's items let go on wrong places, as the player holding them would: the icon shakes its head on its way back to the bar,
/// and the camera goes no nearer.
/// </summary>
public sealed class Level10DropTests
{
    /// <summary>
    /// The cage key let go on the door's crank, a wrong place just over the lock, whether from the lock's close view, whose eye
    /// stands inside the door's area so that the drop stays in the lock's view, or from the door's own view.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeyLetGoOnTheCrankIsSeenRefused(bool fromTheDoorsView)
    {
        using var session = LevelSession.Start("level10");
        // Played up to the key's use on the lock, in the lock's view with the shape buttons done and the crank at rest.
        var hand = Played.UpTo("level10", "Use(itemKey");
        if (fromTheDoorsView)
        {
            Game.switchZoomCamera(LevelBase10.camDoor);
            hand.Hold(3);
        }
        Assert.Equal(fromTheDoorsView ? LevelBase10.camDoor : LevelBase10.camLock, Game.currentZoomCamera);

        float swing = LetGo(hand, LevelBase10.itemKey, LevelBase10.mainDoorKey.gameObject.Position);

        Assert.True(LevelBase.hasItem(LevelBase10.itemKey));
        Assert.True(swing > 5, $"the key's icon swings {swing:0.0} degrees only");
        Assert.Equal(fromTheDoorsView ? LevelBase10.camDoor : LevelBase10.camLock, Game.currentZoomCamera);
    }

    /// <summary>
    /// The crank let go on the door's panel a little under its socket, between it and the lock, from the door's view: it is refused
    /// there, and the camera stays in the door's view instead of flying into the lock's.
    /// </summary>
    [Fact]
    public void TheCrankLetGoJustUnderItsSocketIsRefusedInTheDoorsView()
    {
        using var session = LevelSession.Start("level10");
        var hand = Played.UpTo("level10", "Use(itemPuzzleKey");
        Assert.Equal(LevelBase10.camDoor, Game.currentZoomCamera);

        // 35 mm under the socket's middle: below the socket and the outline of the crank's arm, above the lock's plates.
        float swing = LetGo(hand, LevelBase10.itemPuzzleKey, LevelBase10.mainDoorKeyPlace.gameObject.Position - new Vector3(0, 0.035f, 0));

        Assert.True(LevelBase.hasItem(LevelBase10.itemPuzzleKey));
        Assert.True(swing > 5, $"the crank's icon swings {swing:0.0} degrees only");
        Assert.Equal(LevelBase10.camDoor, Game.currentZoomCamera);
    }

    /// <summary>Takes the item from the bar, lets it go over the world point, and says how far its icon swung meanwhile.</summary>
    static float LetGo(Hand hand, Element item, Vector3 over)
    {
        var icon = Game.items2d[item.itemId];
        hand.Reach(icon.Centre);
        hand.Press();
        hand.Hold(0.2f);
        hand.Drag(Camera.Main!.Project(over).XY() / GameRay.RenderScale, 1);
        hand.Release();
        float swing = 0;
        for (int step = 0; step < 30; step++)
        {
            hand.Hold(Clock.Delta);
            swing = MathF.Max(swing, MathF.Abs(icon.Angle));
        }
        return swing;
    }
}
