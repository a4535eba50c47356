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

    // The star key set in its lock is taken anywhere on it, the star over the axis, an arm of it, the crossbar or either grip at its
    // ends, and turns by the angle the hand circles about it, as it does for a hand on a grip.
    [Theory]
    [InlineData(0, 0, -5)]
    [InlineData(0, 28, -3)]
    [InlineData(26, -8, -3)]
    [InlineData(22, 0, -12)]
    [InlineData(42, 0, -12)]
    [InlineData(-42, 0, -12)]
    public void TheStarKeyTurnsWithAHandBegunAnywhereOnIt(float x, float y, float z)
    {
        using var session = LevelSession.Start("level03");
        var hand = Played.UpTo("level03", "Turn(starKeyPlacer");
        Vector2 OnStage(Vector3 world) => Camera.Main!.Project(world).XY() / GameRay.RenderScale;
        var at = OnStage(starKeyPlaced.gameObject.ToWorld(new Vector3(x, y, z) * 0.001f));
        Assert.Same(starKeyPlaced, GameRay.At(at).Element);

        hand.Reach(at);
        hand.Press();
        hand.Circle(OnStage(starKeyPlacer.gameObject.Position), -60);
        hand.Release();
        hand.Hold(0.5f);
        Assert.InRange(starKeyPlacer.current, 0.15f, 0.18f);
    }
}
