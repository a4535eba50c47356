using Orvane.Content.Kit;
using Orvane.Core;
using Orvane.Tests.workshop;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;
using static Orvane.Core.LevelBase3;

namespace Orvane.Tests.levels;

/// <summary>Level 3 played by its solution up to a moment: what the cage then tells a player of where to go on.</summary>
public sealed class Level3SignTests
{
    // The missing tile's place lights in its square only while the tile is in the bar, in the middle of the picture where the
    // shuffle has brought it, and goes dark once the tile is set.
    [Theory]
    [InlineData("Take(puzzlePieceMissing", false)]
    [InlineData("Zoom(puzzleZoom", true)]
    [InlineData("Use(itemPuzzlePiece", true)]
    [InlineData("Press(", false)]
    public void TheMissingTilesPlaceLightsWhileTheTileIsInTheBar(string gesture, bool lit)
    {
        using var session = LevelSession.Start("level03");
        Played.UpTo("level03", gesture);
        for (int i = 0; i < Clock.StepsPerSecond / 2; i++)
            LevelSession.Step(default);

        var place = puzzlePieceParent1.gameObject;
        var lamp = OwnCage.Find(place, body => body.Name == "puzzlePieceParent1Lit")!;
        Assert.Equal(lit, lamp.Get<MeshRenderer>()!.Enabled);
        var middle = puzzlePieceParentList.Select(parent => parent.gameObject.Position).Aggregate((a, b) => a + b) / 9;
        Assert.True(Vector3.Distance(middle, place.Position) < 0.01f, "the missing tile's place is not in the middle of the picture");
    }

    // The star key set in its lock is taken by a grip at either end of its bar or by a tip of its star, well off the axis, and turns
    // by the angle the hand circles about it. Its hub, the nut over it and the bar beside the nut take no hold: a hand begun there,
    // where circling turned it wildly or not at all, moves it not at all however it then goes round, and seeks another place.
    [Theory]
    [InlineData(44, 0, -12, true)]
    [InlineData(-44, 0, -12, true)]
    [InlineData(0, 24, -3, true)]
    [InlineData(22, 7, -3, true)]
    [InlineData(0, 0, -5, false)]
    [InlineData(0, 0, -18, false)]
    [InlineData(12, 0, -12, false)]
    public void TheStarKeyTurnsOnlyWithAHandBegunWellOffItsHub(float x, float y, float z, bool takes)
    {
        using var session = LevelSession.Start("level03");
        var hand = Played.UpTo("level03", "Turn(starKeyPlacer");
        Vector2 OnStage(Vector3 world) => Camera.Main!.Project(world).XY() / GameRay.RenderScale;
        var at = OnStage(starKeyPlaced.gameObject.ToWorld(new Vector3(x, y, z) * 0.001f));
        var centre = OnStage(starKeyPlacer.gameObject.Position);
        Assert.Equal(takes, GameRay.At(at).Element == starKeyPlaced);

        hand.Reach(at);
        hand.Press();
        // From the hub the hand first goes out to where a grip stands, and circles from there.
        if (Vector2.Distance(at, centre) < 0.03f * Stage.Height)
            hand.Drag(centre + new Vector2(0.06f * Stage.Height, 0));
        hand.Circle(centre, -60);
        hand.Release();
        hand.Hold(0.5f);
        if (takes)
            Assert.InRange(starKeyPlacer.current, 0.15f, 0.18f);
        else
            Assert.Equal(0, starKeyPlacer.current);
    }
}
