using Orvane.Content.Kit;
using N = Orvane.Core.LevelBase7.Names;

namespace Orvane.Tests.kit;

/// <summary>
/// A grooved board is cut from its table where its points' objects stand: its channels run between them, its engraved grooves lie
/// where the table puts them with y up as seen, and a walled groove leaves a wall between itself and the way it seems to branch from.
/// </summary>
public sealed class GrooveTests
{
    // A corner and a spur off its first stretch, walled 15 mm short of it; 6 mm grooves on a board 100 mm across, two pixels a mm.
    static readonly Grooves Spurred = new(
        [new(-40, 0), new(40, 0), new(40, 40), new(0, 0), new(0, -40)],
        [new([0, 1, 2]), new([3, 4], Walled: 15)]);

    [Theory]
    [InlineData(-20f, 0f, true)]
    [InlineData(40f, 20f, true)]
    [InlineData(40f, -20f, false)]
    [InlineData(0f, -7.5f, false)]
    [InlineData(0f, -25f, true)]
    [InlineData(-30f, 30f, false)]
    public void AnEngravedGrooveIsCutWhereItsTableSaysAndAWallStandsBeforeAWalledOne(float x, float y, bool cut)
    {
        var pixels = Spurred.Engraving(100, 200, 6).Pixels;
        // The relief keeps the figure's mask in its third channel: the board stands, the grooves are cut out of it.
        int column = (int)(100 + x * 2), row = (int)(100 - y * 2);
        float mask = pixels[(row * 200 + column) * 4 + 2] / 255f;
        if (cut)
            Assert.True(mask < 0.1f, $"the board stands at ({x}, {y}) mm, where its table cuts a groove");
        else
            Assert.True(mask > 0.9f, $"a groove is cut at ({x}, {y}) mm, where its table has none");
    }

    // The clock's five seats and a network between them, on a face turned away round the drum and up the cage: every channel drawn
    // lies along a line between two of the stood objects, and every line is cut from end to end.
    [Fact]
    public void ABoardsChannelsRunBetweenThePointsItStands()
    {
        var cage = new CageBuilder(7);
        var face = Spot.OnCylinder(300, 130, 600);
        var board = Grooves.Between([new(0, 85), new(85, 0), new(-85, 0), new(0, -85), Vector2.Zero], (0, 4), (1, 4), (0, 1), (3, 2));
        board.Place(cage, N.ClockEmptyList, face, 0.6f);
        var plane = cage.Part(N.Plane);
        board.Cut(plane, face, Finishes.DarkMetal, width: 14, depth: 0.6f);
        cage.Finish();

        var seat = N.ClockEmptyList.Select(name => cage[name].Position * 1000).ToList();
        foreach (var name in N.ClockEmptyList)
            Assert.True(Vector3.Dot(cage[name].Rotation.Turn(Vector3.UnitZ), face.Out) > 0.9999f, $"{name} does not face out of the board");
        var lines = board.Runs.Select(run => (From: seat[run.Through[0]], To: seat[run.Through[1]])).ToList();
        (float Along, float Across, float Length) On((Vector3 From, Vector3 To) line, Vector3 p)
        {
            var along = Vector3.Normalize(line.To - line.From);
            var from = p - line.From;
            return (Vector3.Dot(from, along), (from - along * Vector3.Dot(from, along)).Without(face.Out).Length(), Vector3.Distance(line.From, line.To));
        }

        var renderer = plane.Body.Require<MeshRenderer>();
        var channels = renderer.Mesh.Vertices.Select(v => plane.Body.ToWorld(v.Position) * 1000).ToList();
        foreach (var p in channels)
            Assert.True(lines.Any(line => On(line, p) is var (along, across, length) && along > -0.01f && along < length + 0.01f && across < 7.01f),
                $"a channel's point at {p} mm lies along none of the board's lines");
        foreach (var line in lines)
            foreach (var end in new[] { line.From, line.To })
                Assert.Contains(channels, p => Vector3.Distance(p, end) < 7.1f);
    }
}
