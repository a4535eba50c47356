using Orvane.Content;
using Orvane.Content.Kit;
using Orvane.Content.Sound;
using Orvane.Core;

namespace Orvane.Tests.kit;

/// <summary>
/// A placed part stands in its socket facing out, slides home straight along the socket's axis when it comes from further out, is
/// met by the finger all over what it shows, and is heard going in or appearing, beside any sound its own mechanism makes.
/// </summary>
public sealed class SocketTests
{
    static readonly Spot Face = Spot.OnCylinder(280, -70, 520).Moved(10, 6, 4);

    /// <summary>A plate a little off the part's origin, so that a box round the origin alone would miss some of it.</summary>
    static void Plate(MeshBuilder mesh) => mesh.Block(new(12, -4, 3), new(60, 30, 6), 1, 2);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(1f, 11f)]
    [InlineData(12f, 22f)]
    public void APlacedPartSlidesStraightHomeAndStandsFacingOutOfItsSocket(float seat, float from)
    {
        var cage = new CageBuilder(1);
        var (area, placed) = cage.Socket("triangleKeySlot", "triangleKeySolved", Face, touch: new(72, 72, 12), seat: seat, from: from, item: Plate);

        Assert.True(Vector3.Distance(area.Body.Position * 1000, Face.Origin) < 0.01f);
        Assert.True(MathF.Abs(Quaternion.Dot(area.Body.Rotation, Face.Rotation)) > 0.99999f);
        Assert.True(MathF.Abs(Quaternion.Dot(placed.Body.Rotation, Face.Rotation)) > 0.99999f, "the placed part does not face out of its socket");
        var home = Face.At(0, 0, seat);
        if (from == 0)
        {
            Assert.Empty(placed.Timeline.Keys);
            Assert.True(Vector3.Distance(placed.Body.Position * 1000, home) < 0.01f);
            return;
        }
        var keys = placed.Timeline.Keys;
        Assert.Single(placed.Timeline.ClipEnds);
        Assert.Equal(placed.Rest, keys[0].Pose);
        var parent = placed.Body.Parent!;
        var path = keys.Select(key => parent.ToWorld(key.Pose.Position) * 1000).ToList();
        Assert.True(Vector3.Distance(path[0], Face.At(0, 0, seat + from)) < 0.01f);
        Assert.True(Vector3.Distance(path[^1], home) < 0.01f, "the placed part does not come home in its socket");
        Assert.All(path, point =>
        {
            var off = point - Face.Origin;
            Assert.True((off - Face.Out * Vector3.Dot(off, Face.Out)).Length() < 0.01f, $"the placed part leaves the socket's axis at {point}");
        });
        Assert.All(keys, key => Assert.True(MathF.Abs(Quaternion.Dot(parent.Rotation * key.Pose.Rotation, Face.Rotation)) > 0.99999f, "the placed part turns on its way in"));
    }

    // The box given is grown wherever what the part shows runs past it; the finger never misses a piece of what it sees.
    [Fact]
    public void WhatThePlacedPartShowsIsAllWithinWhatTheFingerMeets()
    {
        var cage = new CageBuilder(1);
        var placed = cage.Seat("triangleKeySolved", Face, item: Plate, grip: Bounds.Around(new(0, 0, 3), new(40, 40, 10)));
        cage.Finish();
        var grip = placed.Body.Require<BoxCollider>().LocalBounds;
        Assert.All(placed.Body.Require<MeshRenderer>().Mesh.Vertices, vertex =>
            Assert.True(grip.Contains(vertex.Position), $"the part's point at {vertex.Position * 1000} mm lies outside what the finger meets"));
        Assert.Equal(-20, grip.Min.Y * 1000, 0.01f);
        Assert.Equal(-2, grip.Min.Z * 1000, 0.01f);
    }

    // A part that only appears is heard appearing; one that slides in is heard as it goes in and as it comes out again; a part
    // with a sound of its own for its working keeps it, and the socket's is added to the same set, which is the one the game hears.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(22f, false)]
    [InlineData(0f, true)]
    public void APlacedPartIsHeardAsItGoesInBesideItsOwnSound(float from, bool pressed)
    {
        var cage = new CageBuilder(1);
        if (pressed)
            cage.Part("triangleKeySolved").Body.Add(Mechanisms.Button());
        var placed = cage.Seat("triangleKeySolved", Face, from: from);
        var tag = Assert.Single(placed.Body.AllInFamily<AudioTag>(), each => each.Owner == placed.Body);
        var place = Mechanisms.Socket().activate1.elements.Select(clip => clip.clip).ToList();
        var (appears, goesIn) = (tag.visible.elements.Select(clip => clip.clip).ToList(), tag.activate1.elements.Select(clip => clip.clip).ToList());
        if (from > 0)
        {
            Assert.Equal(place, goesIn);
            Assert.Empty(appears);
            Assert.NotEmpty(tag.activateRev1.elements);
        }
        else
        {
            Assert.Equal(place, appears);
            Assert.Equal(pressed ? Mechanisms.Button().activate1.elements.Select(clip => clip.clip) : [], goesIn);
        }
    }

    /// <summary>Outlines wound either way, and one that turns back on itself.</summary>
    public static TheoryData<string> Outlines => new() { "triangle", "triangle wound back", "star" };

    static List<Vector2> Outline(string name) => name switch
    {
        "triangle" => Content.Kit.Outline.Polygon(3, 27),
        "triangle wound back" => [.. Enumerable.Reverse(Content.Kit.Outline.Polygon(3, 27))],
        _ => [.. Enumerable.Range(0, 10).Select(i => (i % 2 == 0 ? 30f : 13f) * Content.Kit.Outline.Direction(MathF.PI / 2 + MathF.PI * i / 5))],
    };

    // The bed is the item's own outline sunk into the face, and the rim runs just outside it all round, each bar parallel to its
    // side and overlapping the bed's edge by a third of itself, however the outline winds.
    [Theory]
    [MemberData(nameof(Outlines))]
    public void TheRimRunsJustOutsideTheItemsOutlineAllRound(string name)
    {
        var outline = Outline(name);
        var cage = new CageBuilder(1);
        var area = cage.Part("triangleKeySlot").At(Face.World(0, 0), Face.Rotation).Bed(outline, Finishes.Brass, width: 3.2f, depth: 3);
        cage.Finish();
        var renderer = area.Body.Require<MeshRenderer>();
        List<Vector3> Drawn(Material material) => [.. Enumerable.Range(0, renderer.Materials.Count).Where(k => renderer.Materials[k] == material)
            .SelectMany(k => renderer.Mesh.Indices.Skip(renderer.Mesh.Sections[k].Start).Take(renderer.Mesh.Sections[k].Count))
            .Select(i => renderer.Mesh.Vertices[i].Position * 1000)];
        var (bed, rim) = (Drawn(Finishes.DarkMetal), Drawn(Finishes.Brass));
        Assert.InRange(bed.Max(p => p.Z), -0.01f, 0.01f);
        Assert.InRange(bed.Min(p => p.Z), -3.01f, -2.99f);
        Assert.InRange(rim.Min(p => p.Z), -1.2f - 0.01f, -1.2f + 0.2f);

        // The bars meet where the sides, each moved 2 mm outwards, cross: a ring of each bar's end stands round every such point, so
        // that each bar runs parallel to its side with its inner third over the bed.
        int n = outline.Count;
        Vector2 Outward(int side)
        {
            Vector2 a = outline[side], b = outline[(side + 1) % n];
            var across = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
            return Inside(outline, (a + b) / 2 + across * 0.5f) ? -across : across;
        }
        for (int k = 0; k < n; k++)
        {
            Vector2 before = Outward((k - 1 + n) % n), after = Outward(k), corner = outline[k];
            // The point whose distance past both sides' lines is 2 mm.
            float det = before.X * after.Y - before.Y * after.X;
            var c = new Vector2(2 + Vector2.Dot(before, corner), 2 + Vector2.Dot(after, corner));
            var meet = new Vector3((c.X * after.Y - c.Y * before.Y) / det, (before.X * c.Y - after.X * c.X) / det, 2);
            int ring = rim.Count(p => MathF.Abs(Vector3.Distance(p, meet) - 3.2f) < 0.05f);
            Assert.True(ring >= 8, $"no bar of the rim ends round {meet}, 2 mm outside the corner at {corner}");
        }
        Assert.All(rim, p => Assert.False(Inside(outline, new(p.X, p.Y)) && Depth(outline, new(p.X, p.Y)) > 1.25f,
            $"the rim reaches {Depth(outline, new(p.X, p.Y)):0.0} mm into the bed at {p}"));
    }

    /// <summary>How far a point lies from the outline's nearest side.</summary>
    static float Depth(List<Vector2> polygon, Vector2 point) => Enumerable.Range(0, polygon.Count).Min(i =>
    {
        Vector2 a = polygon[i], b = polygon[(i + 1) % polygon.Count];
        float t = Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + (b - a) * t);
    });

    static bool Inside(List<Vector2> polygon, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            if ((polygon[i].Y > point.Y) != (polygon[j].Y > point.Y)
                && point.X < (polygon[j].X - polygon[i].X) * (point.Y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y) + polygon[i].X)
                inside = !inside;
        }
        return inside;
    }
}
