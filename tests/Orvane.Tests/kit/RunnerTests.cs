using Orvane.Content.Kit;

namespace Orvane.Tests.kit;

/// <summary>
/// A drawer runs straight out of its face and a shutter along its runners, by the distance given and no further; eased when it
/// runs by itself, evenly under a drag; and runs back shut.
/// </summary>
public sealed class RunnerTests
{
    static readonly Spot Face = Spot.OnCylinder(230, 100, 240);

    [Theory]
    [InlineData("drawer", true)]
    [InlineData("drawer", false)]
    [InlineData("shutter", true)]
    [InlineData("shutter", false)]
    public void ItRunsStraightAlongItsWayAndBack(string kind, bool eased)
    {
        const float Travel = 96;
        var cage = new CageBuilder(3);
        var part = new Part(cage, new SceneObject("runner", cage.Cage));
        var way = kind == "drawer" ? Face.Out : -Face.Right;
        var runner = (kind == "drawer" ? part.Drawer(Face) : part.Shutter(Face, way)).Opens(Travel, 1, eased).Closes(Travel, 1);
        var keys = runner.Part.Timeline.Keys;
        var rest = keys[0].Pose.Position;

        Assert.Equal(way, runner.Way);
        var along = keys.Select(key => (key.Pose.Position - rest) * 1000).ToList();
        Assert.All(along, moved => Assert.True((moved - way * Vector3.Dot(moved, way)).Length() < 1e-3f,
            $"it has strayed off its runners to {moved}"));
        var out1 = keys.TakeWhile(key => key.Time <= 1).Select(key => Vector3.Dot(key.Pose.Position - rest, way) * 1000).ToList();
        Assert.Equal(Travel, out1[^1], 0.01f);
        Assert.True(Vector3.Distance(keys[^1].Pose.Position, rest) < 1e-6f, "it does not run back shut");
        // Eased, it starts slower than it runs in the middle; under a drag every step is alike.
        float first = out1[1] - out1[0], middle = out1[out1.Count / 2 + 1] - out1[out1.Count / 2];
        Assert.Equal(eased, first < middle * 0.5f);
    }
}
