using Orvane.Content;
using Orvane.Content.Kit;
using Orvane.Core;

namespace Orvane.Tests.levels;

/// <summary>Level 12's still as built for play: the line across the door's rotators, which is the door's answer.</summary>
public sealed class Level12CageTests : StandingCage
{
    public Level12CageTests()
        : base(12, Level12Cage.Build)
    {
        Host.Step();
    }

    /// <summary>Stands a rotator on a stop of its turn, which is its last clip.</summary>
    void Stand(string rotator, int stop)
    {
        var timeline = cage.Timeline(cage[rotator]);
        var ends = timeline.ClipEnds;
        float start = ends.Count > 1 ? ends[^2] : 0, time = start + (ends[^1] - start) * stop / 6f;
        var keys = timeline.Keys.Where(key => key.Time >= start).ToList();
        int next = Math.Max(1, keys.FindIndex(key => key.Time >= time - 1e-5f));
        var ((from, a), (to, b)) = (keys[next - 1], keys[next]);
        float t = to > from ? (time - from) / (to - from) : 1;
        (cage[rotator].LocalPosition, cage[rotator].LocalRotation) = (Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
    }

    // The heights, in millimetres, of a line's gold on a part: a rotator's own line, or the door's fixed pieces of it, and nothing
    // else of that gold.
    IEnumerable<float> LineHeights(string part, Material line)
    {
        var body = cage[part];
        var renderer = body.Require<MeshRenderer>();
        var mesh = renderer.Mesh;
        return mesh.Sections.Where((_, k) => renderer.Materials[k] == line)
            .SelectMany(section => mesh.Indices.Skip(section.Start).Take(section.Count))
            .Select(index => body.ToWorld(mesh.Vertices[index].Position).Y / Millimetre);
    }

    // A rotator off its stop by the given number of sixths; 4 as the rotator turns all four by that much.
    public static TheoryData<int, int> OneOff => new() { { -1, 0 }, { 0, 1 }, { 1, 5 }, { 2, 2 }, { 3, 3 }, { 4, 3 } };

    // On the stops the level wants, every rotator's line lies level at the height of the fixed pieces on the plate between them;
    // a rotator a stop off, or half a turn, leaves its line askew or below its middle, and so do all four half a turn off, though
    // their lines then lie level with one another.
    [Theory]
    [MemberData(nameof(OneOff))]
    public void TheLineRunsOnAcrossAllFourRotatorsOnlyOnTheirStops(int wrong, int off)
    {
        for (int i = 0; i < 4; i++)
            Stand(LevelBase12.Names.DoorRotatorList[i], (Level12.doorRotatorSolution[i] + (i == wrong || wrong == 4 ? off : 0)) % 6);
        Host.Step();

        var heights = LevelBase12.Names.DoorRotatorList.Select(rotator => LineHeights(rotator, Level12Cage.RotatorLine).ToList()).ToList();
        Assert.All(heights, line => Assert.NotEmpty(line));
        var pieces = LineHeights(LevelBase12.Names.doors, Level12Cage.FixedLine).ToList();
        Assert.NotEmpty(pieces);
        float level = pieces.Average();
        bool straight = heights.TrueForAll(line => line.Max() - line.Min() < 4 && MathF.Abs(line.Average() - level) < 1);
        Assert.Equal(wrong < 0, straight);
    }

    // The key is dropped in and turned from the door's view as often as from the lock's own: from both it stands out of its hole
    // towards the eye, so that it is seen to turn about its shank and the hand circles it where it is seen, as the arrow runs.
    [Theory]
    [InlineData(LevelBase12.Names.camDoor)]
    [InlineData(LevelBase12.Names.camLock)]
    public void TheKeyInItsHoleStandsOutTowardsTheEye(string camera)
    {
        var key = cage[LevelBase12.Names.keySolved];
        AtEndOfClip(key);
        var hole = cage[LevelBase12.Names.keyPlace].Position;
        var shank = Vector3.Normalize(key.Position - key.ToWorld(new Vector3(0, 0, 40) * Millimetre));
        var eye = Vector3.Normalize(cage[camera].Position - hole);
        float degrees = MathF.Acos(Vector3.Dot(shank, eye)) * Maths.RadiansToDegrees;
        Assert.True(degrees < 15, $"From {camera} the key's shank stands {degrees:0} degrees off the line to the eye");

        // A hand that begins its circle anywhere on the arrow round the keyhole takes the key, the keyhole being out of play once
        // the key is in, and so is the view's own zoom area.
        var area = camera == LevelBase12.Names.camDoor ? LevelBase12.Names.doorZoom : LevelBase12.Names.lockZoom;
        var rose = cage[LevelBase12.Names.keyPlace];
        foreach (float at in new[] { 0f, 90f, 180f, 270f })
        {
            var (sin, cos) = MathF.SinCos(at * Maths.DegreesToRadians);
            var point = rose.ToWorld(new Vector3(29 * cos, 29 * sin, 2) * Millimetre);
            Assert.Same(key, FirstHit(cage[camera].Position, point, cage[area], rose));
        }
    }

    // The key dropped anywhere on the keyhole goes in, from the lock's own view and from the door's, beside which the lock stands:
    // the lock's zoom area, which is in play in the door's view, must not take the drop there. Each view's own area is out of play,
    // and so is the turning key, which is hidden until it is in.
    [Theory]
    [InlineData(LevelBase12.Names.camDoor, LevelBase12.Names.doorZoom)]
    [InlineData(LevelBase12.Names.camLock, LevelBase12.Names.lockZoom)]
    public void TheKeyDroppedOnTheKeyholeMeetsItFirst(string camera, string area)
    {
        var hole = cage[LevelBase12.Names.keyPlace];
        var eye = cage[camera].Position;
        foreach (var (x, y) in new[] { (0f, 0f), (-20f, 0f), (20f, 0f), (0f, 25f), (0f, -25f) })
        {
            var point = hole.ToWorld(new Vector3(x, y, 4) * Millimetre);
            Assert.Same(hole, FirstHit(eye, point, cage[area], cage[LevelBase12.Names.keySolved]));
        }
    }
}
