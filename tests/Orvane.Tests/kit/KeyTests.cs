using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests.kit;

/// <summary>
/// A key slides straight into its hole and turns there, clockwise as the hand that holds it sees it, about the hole's own axis and
/// not about a point beside it, whichever way the hole faces; the finger meets it where it stands out of the lock.
/// </summary>
public sealed class KeyTests
{
    /// <summary>Holes facing out of the front, aslant round the side, and straight up, as a ball key's cup does.</summary>
    public static TheoryData<string, float, float> Holes => new()
    {
        { "front", 40, 200 },
        { "side", 46, 200 },
        { "up", 60, 360 },
    };

    static Spot Hole(string facing) => facing switch
    {
        "front" => Spot.OnCylinder(300, 0, 600),
        "side" => Spot.OnCylinder(260, -37, 480).Moved(12, -20, 8),
        _ => new Spot(new(20, 900, -10), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
    };

    /// <summary>Where a point of the key's own, in millimetres, stands in the cage's space at a keyed pose, in millimetres.</summary>
    static Vector3 At(SceneObject key, Pose pose, Vector3 own)
    {
        var parent = key.Parent!;
        return parent.ToWorld(pose.Position + Vector3.Transform(own * 0.001f, pose.Rotation)) * 1000;
    }

    /// <summary>The angle of a point round the hole's axis, as someone facing the hole sees it: counter-clockwise positive.</summary>
    static float SeenAngle(Spot hole, Vector3 point)
    {
        var off = point - hole.Origin;
        return MathF.Atan2(Vector3.Dot(off, hole.Up), Vector3.Dot(off, hole.Right)) * Maths.RadiansToDegrees;
    }

    static float DistanceFromAxis(Spot hole, Vector3 point)
    {
        var off = point - hole.Origin;
        return (off - hole.Out * Vector3.Dot(off, hole.Out)).Length();
    }

    [Theory]
    [MemberData(nameof(Holes))]
    public void AKeySlidesStraightHomeAndTurnsClockwiseAboutItsOwnHole(string facing, float reach, float degrees)
    {
        var cage = new CageBuilder(1000);
        var hole = Hole(facing);
        var key = cage.Key("keySolved", hole, Finishes.Brass, reach: reach, degrees: degrees);
        var (body, keys, ends) = (key.Body, key.Timeline.Keys, key.Timeline.ClipEnds);
        Assert.Equal(2, ends.Count);
        Assert.Equal(key.Rest, keys[0].Pose);

        // Clip 0: the origin runs along the hole's axis, inwards all the way, and comes to rest in the hole.
        var slide = keys.Where(k => k.Time <= ends[0]).Select(k => At(body, k.Pose, Vector3.Zero)).ToList();
        Assert.All(slide, point => Assert.True(DistanceFromAxis(hole, point) < 0.01f, $"the key's axis stands {DistanceFromAxis(hole, point):0.000} mm off the hole's on its way in"));
        var depths = slide.Select(point => Vector3.Dot(point - hole.Origin, hole.Out)).ToList();
        Assert.Equal(reach, depths[0], 0.01f);
        Assert.Equal(0, depths[^1], 0.01f);
        Assert.All(depths.Zip(depths.Skip(1)), pair => Assert.True(pair.Second <= pair.First + 1e-4f, "the key backs out of its hole on its way in"));
        // Home, its bit is inside the lock and its bow outside it.
        var home = keys.Last(k => k.Time <= ends[0]).Pose;
        Assert.True(Vector3.Dot(At(body, home, new(0, -8, 24)) - hole.Origin, hole.Out) < -5, "the bit stands out of the hole");
        Assert.True(Vector3.Dot(At(body, home, new(0, 0, -43)) - hole.Origin, hole.Out) > 20, "the bow is sunk in the lock");

        // Clip 1: the key stays in its hole, and a point beside its axis goes round it clockwise, evenly, by the degrees given.
        var turn = keys.Where(k => k.Time >= ends[0] && k.Time <= ends[1]).ToList();
        Assert.All(turn, k => Assert.True(Vector3.Distance(At(body, k.Pose, Vector3.Zero), hole.Origin) < 0.01f, $"at {k.Time} s the key has left its hole"));
        float turned = 0, last = SeenAngle(hole, At(body, turn[0].Pose, new(0, 12, -43)));
        foreach (var (time, pose) in turn.Skip(1))
        {
            var bow = At(body, pose, new(0, 12, -43));
            Assert.True(DistanceFromAxis(hole, bow) is > 11.99f and < 12.01f, "the bow swings off the key's own axis");
            float angle = SeenAngle(hole, bow), step = Maths.Repeat(angle - last + 180, 360) - 180;
            Assert.True(step < 0, $"at {time} s the key turns counter-clockwise as seen from outside");
            turned += step;
            last = angle;
            Assert.Equal(-degrees * (time - ends[0]) / (ends[1] - ends[0]), turned, 0.5f);
        }
        Assert.Equal(-degrees, turned, 0.01f);
    }

    // What the finger meets is the whole of the key that stands out of the lock past a clearance, and nothing of the lock's face.
    [Theory]
    [InlineData(60f)]
    [InlineData(76f)]
    [InlineData(120f)]
    public void TheFingerMeetsAllOfTheKeyThatStandsOutOfTheLock(float length)
    {
        var cage = new CageBuilder(1000);
        var key = cage.Key("keySolved", Hole("front"), Finishes.Brass, length: length);
        cage.Finish();
        var grip = key.Body.Require<BoxCollider>().LocalBounds;
        var standing = key.Body.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => vertex.Position).Where(p => p.Z < -16 * 0.001f).ToList();
        Assert.NotEmpty(standing);
        Assert.All(standing, p => Assert.True(grip.Contains(p), $"the key's point at {p * 1000} mm lies outside what the finger meets"));
        Assert.Equal(-16, grip.Max.Z * 1000, 0.01f);
        Assert.Equal(0, grip.Centre.X * 1000, 0.01f);
        Assert.Equal(0, grip.Centre.Y * 1000, 0.01f);
    }

    // A bolt follows the key evenly along its way back in its first clip, and in its second runs on the same way clear of the door.
    // A bolt that waits stands still over the first share of the key's turn and draws back evenly over the rest.
    [Theory]
    [InlineData(18f, 8f, 0f)]
    [InlineData(27f, 0f, 0f)]
    [InlineData(18f, 8f, 0.7f)]
    public void ABoltDrawsBackEvenlyAsTheKeyTurnsThenClearOfTheDoor(float travel, float clear, float from)
    {
        var cage = new CageBuilder(1000);
        var spot = Spot.OnCylinder(300, 25, 500);
        var bolt = cage.Part("topDoorRisers").At(spot.World(0, 0), spot.Rotation).Bolt(-spot.Right, travel, clear, from);
        var (body, keys, ends) = (bolt.Body, bolt.Timeline.Keys, bolt.Timeline.ClipEnds);
        Assert.Equal(2, ends.Count);
        Assert.Equal(bolt.Rest, keys[0].Pose);
        foreach (var (time, pose) in keys)
        {
            var off = At(body, pose, Vector3.Zero) - spot.Origin;
            float along = Vector3.Dot(off, -spot.Right);
            Assert.True((off - -spot.Right * along).Length() < 0.01f, $"at {time} s the bolt has left its line");
            float expected = time <= ends[0] ? travel * MathF.Max(0, (time / ends[0] - from) / (1 - from))
                : travel + clear * Maths.SmoothStep(0, 1, (time - ends[0]) / (ends[1] - ends[0]));
            Assert.Equal(expected, along, 0.05f);
        }
    }
}
