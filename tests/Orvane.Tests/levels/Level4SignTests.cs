using Orvane.Content.Kit;
using Orvane.Core;
using Orvane.Tests.workshop;
using Orvane.Workshop;
using static Orvane.Core.LevelBase4;

namespace Orvane.Tests.levels;

/// <summary>Level 4 played by its solution up to a moment: what the cage then tells a player of where to go on.</summary>
public sealed class Level4SignTests
{
    const float Millimetre = 0.001f;

    // The handle's shape lights in the ball's crown only while the ball is in the maze and the handle is in the bar: not while
    // the handle waits with the ball still in its box, where the maze would not take it, and dark once it is in.
    [Theory]
    [InlineData("Take(BallHandlePickup", false, false)]
    [InlineData("Use(itemBall,", true, false)]
    [InlineData("Use(itemBallHandle", true, true)]
    [InlineData("Trace(ballPlacer", false, false)]
    public void TheHandlesPlaceLightsWhileTheBallWaitsInTheMazeAndTheHandleIsInTheBar(string gesture, bool had, bool lit)
    {
        using var session = LevelSession.Start("level04");
        Played.UpTo("level04", gesture);
        for (int i = 0; i < Clock.StepsPerSecond / 2; i++)
            LevelSession.Step(default);

        Assert.Equal(had, LevelBase.hasItem(itemBallHandle));
        var lamp = OwnCage.Find(Maze.gameObject, body => body.Name == "MazeLit")!;
        Assert.Equal(lit, lamp.Get<MeshRenderer>()!.Enabled);
    }

    // The handle's place in the ball is the handle's own shape, standing where the handle will: as long as the handle, and nowhere
    // wider than the handle is at that height, so that it pictures this handle and the handle, put in, covers it all.
    [Fact]
    public void TheHandlesPlaceIsTheHandlesShapeAndNoLargerThanIt()
    {
        using var session = LevelSession.Start("level04");
        var handle = BallHandle.gameObject;
        var place = OwnCage.Find(Maze.gameObject, body => body.Name == "MazeLit")!;
        var along = Vector3.Normalize(handle.Rotation.Turn(Vector3.UnitZ));
        (float Along, float Across) Seen(Vector3 p) =>
            (Vector3.Dot(p - handle.Position, along) / Millimetre, (p - handle.Position).Without(along).Length() / Millimetre);
        var real = Vertices(handle).Select(Seen).ToList();
        var shown = Vertices(place).Select(Seen).ToList();

        float length = real.Max(p => p.Along) - real.Min(p => p.Along);
        Assert.True(shown.Max(p => p.Along) - shown.Min(p => p.Along) > 0.9f * length, "the place is shorter than the handle it pictures");
        Assert.All(shown, p =>
        {
            float wide = real.Where(q => MathF.Abs(q.Along - p.Along) < 1).Select(q => q.Across).DefaultIfEmpty(-1).Max();
            Assert.True(p.Across <= wide + 0.05f, $"the place stands {p.Across:0.0} mm from the handle's axis {p.Along:0.0} mm up it, where the handle is {wide:0.0} mm wide");
        });
    }

    // The place lights amber, as every place that waits for a piece does, and not in a glow so strong in green and blue that under
    // the light it burns out white, as the gold one did, and read as a fault in the picture.
    [Fact]
    public void TheHandlesPlaceLightsAmberAndNotWhite()
    {
        using var session = LevelSession.Start("level04");
        var place = OwnCage.Find(Maze.gameObject, body => body.Name == "MazeLit")!;
        Assert.All(place.Get<MeshRenderer>()!.Materials, material =>
        {
            var (r, g, b, _) = material.EmissionColor ?? default;
            Assert.True(r > 0 && g < 0.5f * r && b < 0.2f * r, $"the place glows {r:0.00} {g:0.00} {b:0.00}, not amber");
        });
    }

    static IEnumerable<Vector3> Vertices(SceneObject body)
    {
        var mesh = body.Get<MeshRenderer>()!.Mesh;
        return mesh.Vertices.Select(vertex => body.ToWorld(vertex.Position));
    }
}
