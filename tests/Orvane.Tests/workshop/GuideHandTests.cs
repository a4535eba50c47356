using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;

namespace Orvane.Tests.workshop;

/// <summary>
/// The tutorial's guiding hand shows a gesture that works: its circle round the key begins on the key's bow, where the picture
/// shows the key and a press takes it, and not on the empty plate beside it, where a hand that copies it turns nothing.
/// </summary>
public sealed class GuideHandTests
{
    [Fact]
    public void TheTurnHandsCircleBeginsOnTheKey()
    {
        using var session = LevelSession.Start("tutorial");
        Played.UpTo("tutorial", "Turn(keySolved");

        // The hand's half circle starts straight below its centre, at the reach the second point marks.
        static Vector2 OnStage(Element element) => Camera.Main!.Project(element.gameObject.Position).XY() / GameRay.RenderScale;
        var centre = OnStage(LevelBase1000.roPos1);
        float radius = Vector2.Distance(OnStage(LevelBase1000.roPos2), centre);
        var start = centre - new Vector2(0, radius);
        Assert.True(radius > Checks.DiscAcross * Stage.Height, $"the hand circles only {radius:0} pixels round the key");
        Assert.Equal(LevelBase1000.keySolved, GameRay.At(start).Element);
        var seen = Sight.Nearest(GameRay.Through(start));
        Assert.True(seen is { } drawn && drawn.Renderer.Owner.IsWithin(LevelBase1000.keySolved.gameObject),
            $"the hand's circle begins on {seen?.Renderer.Owner.Name ?? "nothing"}, beside the key");
    }
}
