using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests.kit;

/// <summary>
/// A leaf hung on its line turns about that line and opens out of the face it closes, whichever way it hangs and whichever way the
/// face looks; its barrel is shared with the frame along the line, and its touch box lies over the leaf itself.
/// </summary>
public sealed class HingeTests
{
    const float Width = 60;

    static Part Free(CageBuilder cage, string name) => new(cage, new SceneObject(name, cage.Cage));

    /// <summary>A face of a cage: on the drum at an angle round from the door, or the top of a box, looking up.</summary>
    static Spot Face(string face) => face switch
    {
        "top" => new Spot(new(20, 300, -40), Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        _ => Spot.OnCylinder(200, float.Parse(face, System.Globalization.CultureInfo.InvariantCulture), 250),
    };

    static Vector3 Leaf(Spot spot, string way) => way switch
    {
        "left" => -spot.Right,
        "right" => spot.Right,
        "up" => spot.Up,
        _ => -spot.Up,
    };

    /// <summary>Where the leaf's free edge stands at a key, in millimetres of the cage's space.</summary>
    static Vector3 Edge(Hinge hinge, Pose pose, Quaternion rest)
    {
        var own = rest.Inverse().Turn(hinge.Across) * Width;
        return (pose.Position + pose.Rotation.Turn(own) * 0.001f) * 1000;
    }

    [Theory]
    [InlineData("0", "left")]
    [InlineData("0", "right")]
    [InlineData("-75", "down")]
    [InlineData("130", "up")]
    [InlineData("200", "left")]
    [InlineData("top", "right")]
    [InlineData("top", "down")]
    public void ALeafOpensOutOfItsFaceAboutItsOwnLine(string face, string way)
    {
        var cage = new CageBuilder(3);
        var spot = Face(face);
        var hinge = Free(cage, "leaf").Hang(spot, Leaf(spot, way)).Opens(90, 1);
        var timeline = hinge.Leaf.Timeline;
        var rest = timeline.Keys[0].Pose;

        Assert.Equal(hinge.Leaf.Rest, rest);
        foreach (var (time, pose) in timeline.Keys)
        {
            // The leaf's origin stays on the line, and every turn is about the line.
            Assert.True(Vector3.Distance(pose.Position, rest.Position) < 1e-6f, $"the leaf has left its hinge at {time} s");
            var turn = pose.Rotation * rest.Rotation.Inverse();
            var axis = new Vector3(turn.X, turn.Y, turn.Z);
            if (axis.Length() > 1e-4f)
                Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(axis), hinge.Along)) > 0.9999f,
                    $"at {time} s the leaf turns off its line");
        }
        // Shut, the free edge lies across the face; open a quarter, it stands straight out of it.
        var shut = Edge(hinge, rest, rest.Rotation) - spot.Origin;
        var open = Edge(hinge, timeline.Keys[^1].Pose, rest.Rotation) - spot.Origin;
        Assert.InRange(Vector3.Dot(shut, spot.Out), -0.01f, 0.01f);
        Assert.True(Vector3.Dot(open, spot.Out) > Width * 0.999f,
            $"the free edge ends {Vector3.Dot(open, spot.Out)} mm out of the face, not {Width}");
    }

    // A drop on a pin swings in its own face, to the side it is told.
    [Theory]
    [InlineData("left")]
    [InlineData("right")]
    public void ADropOnAPinSwingsAsideInItsOwnFace(string side)
    {
        var cage = new CageBuilder(3);
        var spot = Face("30");
        var towards = Leaf(spot, side);
        var hinge = Free(cage, "drop").Hang(spot, -spot.Up, along: spot.Out).Swings(towards, 90, 1);
        var rest = hinge.Leaf.Timeline.Keys[0].Pose;
        var edge = Edge(hinge, hinge.Leaf.Timeline.Keys[^1].Pose, rest.Rotation) - spot.Origin;
        Assert.True(Vector3.Dot(edge, towards) > Width * 0.999f, $"the drop ends {Vector3.Dot(edge, towards)} mm towards {side}");
    }

    // The outer leaf opens past square and the inner one folds back over it, so that the pair ends folded together out in front of
    // the face, the inner one's free edge clear of the face and over the opening, not swung round behind the hinge.
    [Fact]
    public void TheInnerLeafOfAFoldingPairFoldsBackOverTheOuter()
    {
        var cage = new CageBuilder(3);
        var spot = Face("60").Moved(54, 0);
        var outer = Free(cage, "outer").Hang(spot, -spot.Right).Opens(100, 1.2f);
        var innerPart = new Part(cage, new SceneObject("inner", outer.Leaf.Body));
        var inner = outer.Folding(innerPart, Width / 2).Folds(160, 1.2f);
        Assert.Equal(spot.Origin - spot.Right * (Width / 2), inner.Origin);

        // Play both to their ends: the inner's pose is in the outer's space.
        foreach (var leaf in new[] { outer.Leaf, inner.Leaf })
        {
            var (at, turn, _) = leaf.Timeline.Keys[^1].Pose;
            (leaf.Body.LocalPosition, leaf.Body.LocalRotation) = (at, turn);
        }
        var outerAcross = outer.Leaf.Body.Rotation.Turn(spot.Rotation.Inverse().Turn(outer.Across));
        var innerAcross = inner.Leaf.Body.Rotation.Turn(spot.Rotation.Inverse().Turn(inner.Across));
        Assert.True(Vector3.Dot(outerAcross, innerAcross) < -0.5f, "the inner leaf has not folded back over the outer one");
        var innerEdge = inner.Leaf.Body.Position * 1000 + innerAcross * (Width / 2) - spot.Origin;
        Assert.True(Vector3.Dot(innerEdge, spot.Out) > 0, "the folded inner leaf reaches back through the face");
        Assert.True(Vector3.Dot(innerEdge, outer.Across) > 0,
            "the inner leaf has folded round behind the hinge, not back over the outer one");
    }

    // Knuckles alternate along the line, the frame's at both ends, and hug the line.
    [Theory]
    [InlineData("right", 5)]
    [InlineData("down", 3)]
    public void TheBarrelsKnucklesAlternateAlongTheLineBetweenFrameAndLeaf(string way, int knuckles)
    {
        const float Length = 100, Radius = 3;
        var cage = new CageBuilder(3);
        var spot = Face("-40");
        var frame = Free(cage, "frame");
        var hinge = Free(cage, "leaf").Hang(spot, Leaf(spot, way)).Barrel(frame, new Material(Shading.Metal), Length, Radius, knuckles);
        cage.Finish();

        foreach (var (body, owner) in new[] { (frame.Body, 0), (hinge.Leaf.Body, 1) })
        {
            var seen = new HashSet<int>();
            foreach (var vertex in body.Require<MeshRenderer>().Mesh.Vertices)
            {
                var at = body.ToWorld(vertex.Position) * 1000 - spot.Origin;
                float along = Vector3.Dot(at, hinge.Along);
                Assert.True((at - hinge.Along * along).Length() < Radius + 0.01f, $"a knuckle stands off the line at {at}");
                int knuckle = (int)MathF.Floor((along + Length / 2) / (Length / knuckles));
                Assert.Equal(owner, knuckle % 2);
                seen.Add(knuckle);
            }
            Assert.Equal(Enumerable.Range(0, knuckles).Where(k => k % 2 == owner), seen.Order());
        }
    }

    // However the leaf's part is turned, its plate and its touch box run from the line to the free edge, along the whole line.
    [Theory]
    [InlineData("0", "left")]
    [InlineData("-110", "up")]
    [InlineData("200", "down")]
    public void ThePlateAndTheTouchBoxLieOverTheLeaf(string face, string way)
    {
        const float Length = 80, Thickness = 6, Gap = 2;
        var cage = new CageBuilder(3);
        var spot = Face(face);
        var hinge = Free(cage, "leaf").Hang(spot, Leaf(spot, way))
            .Plate(new Material(Shading.Metal), Width - Gap, Length, Thickness, gap: Gap).Covers(Width, Length, Thickness);
        cage.Finish();
        var box = hinge.Leaf.Body.Require<BoxCollider>().LocalBounds;
        Vector3 InCage(Vector3 own) => hinge.Leaf.Body.ToWorld(own) * 1000 - spot.Origin;
        var corners = Enumerable.Range(0, 8).Select(k => InCage(new(
            (k & 1) == 0 ? box.Min.X : box.Max.X, (k & 2) == 0 ? box.Min.Y : box.Max.Y, (k & 4) == 0 ? box.Min.Z : box.Max.Z))).ToList();
        var plate = hinge.Leaf.Body.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => InCage(vertex.Position)).ToList();
        var extents = new[] { (hinge.Across, 0f, Width), (hinge.Along, -Length / 2, Length / 2), (spot.Out, -Thickness / 2, Thickness / 2) };
        foreach (var (axis, low, high) in extents)
        {
            Assert.Equal(low, corners.Min(c => Vector3.Dot(c, axis)), 0.01f);
            Assert.Equal(high, corners.Max(c => Vector3.Dot(c, axis)), 0.01f);
            Assert.Equal(axis == hinge.Across ? Gap : low, plate.Min(c => Vector3.Dot(c, axis)), 0.01f);
            Assert.Equal(high, plate.Max(c => Vector3.Dot(c, axis)), 0.01f);
        }
    }
}
