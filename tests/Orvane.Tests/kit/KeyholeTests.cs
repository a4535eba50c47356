using Orvane.Content.Kit;

namespace Orvane.Tests.kit;

/// <summary>
/// The escutcheon stands out of the face it is set on, towards the player, and its dark keyhole lies let into its face: neither
/// lost under the brass nor standing off it, seen aslant, as a dark slip in the air.
/// </summary>
public sealed class KeyholeTests
{
    static List<Vector3> Drawn(MeshRenderer renderer, Material material) =>
        [.. Enumerable.Range(0, renderer.Materials.Count).Where(k => renderer.Materials[k] == material)
            .SelectMany(k => renderer.Mesh.Indices.Skip(renderer.Mesh.Sections[k].Start).Take(renderer.Mesh.Sections[k].Count))
            .Select(i => renderer.Mesh.Vertices[i].Position * 1000)];

    [Theory]
    [InlineData(13f)]
    [InlineData(16f)]
    public void TheKeyholeLiesInTheFaceOfAnEscutcheonThatStandsOut(float radius)
    {
        var cage = new CageBuilder(1000);
        var spot = Spot.OnCylinder(300, 20, 560);
        var keyhole = cage.Keyhole("keyPlace", spot, touch: new(40, 52, 16), radius: radius);
        cage.Finish();
        var renderer = keyhole.Body.Require<MeshRenderer>();
        var (brass, dark) = (Drawn(renderer, Finishes.Brass), Drawn(renderer, Finishes.DarkMetal));

        float face = brass.Max(p => p.Z);
        Assert.True(face > 1.5f, $"the escutcheon's face lies {face:0.0} mm out, sunk into what it is set on");
        Assert.True(brass.Min(p => p.Z) > -1, "the escutcheon runs back into what it is set on");
        Assert.InRange(dark.Max(p => p.Z) - face, 0.1f, 1);
        Assert.InRange(dark.Min(p => p.Z), face - 0.5f, face);

        // The keyhole reads as one: its round head above, its slot below, all within the escutcheon's face.
        Assert.All(dark, p => Assert.True(new Vector2(p.X, p.Y).Length() < radius, $"the keyhole runs off the escutcheon at {p}"));
        Assert.True(dark.Max(p => p.Y) > radius * 0.5f && dark.Min(p => p.Y) < -radius * 0.5f, "the keyhole is too short to read");

        // The finger meets the keyhole wherever it is seen, in front of its face.
        var touch = keyhole.Body.Require<BoxCollider>().LocalBounds;
        Assert.All(brass.Concat(dark), p => Assert.True(touch.Contains(p * 0.001f), $"the escutcheon at {p} lies outside its touch area"));
    }

    /// <summary>
    /// The arrow round the lock says how far the door key turns: from a tick at the top, clockwise as the player facing it sees
    /// it, over the key's whole turn, clear of the escutcheon. Drawn in the part's own space, whose x runs to the viewer's left,
    /// an arrow laid out as drawn on paper would point the other way.
    /// </summary>
    [Fact]
    public void TheArrowRoundTheLockRunsClockwiseAsSeenOverTheKeysWholeTurn()
    {
        var cage = new CageBuilder(1000);
        var spot = Spot.OnCylinder(300, 20, 560);
        var keyhole = cage.Keyhole("keyPlace", spot, touch: new(40, 52, 16));
        cage.Finish();
        // The part stands with the spot's rotation: the player's right and up, in the part's own space.
        var toOwn = Quaternion.Inverse(spot.Rotation);
        var (right, up) = (Vector3.Transform(spot.Right, toOwn), Vector3.Transform(spot.Up, toOwn));
        var seen = Drawn(keyhole.Body.Require<MeshRenderer>(), Finishes.Ivory)
            .Select(p => new Vector2(Vector3.Dot(p, right), Vector3.Dot(p, up))).ToList();
        Assert.NotEmpty(seen);
        Assert.All(seen, p => Assert.InRange(p.Length(), 18, 28));

        // Clockwise from the top: a quarter turn on is to the right, a half turn at the bottom, and 200 degrees just past it on the
        // left, where the head points; nothing stands further round than that.
        float Clockwise(Vector2 p) => (MathF.Atan2(p.X, p.Y) * Maths.RadiansToDegrees + 360) % 360;
        Assert.Contains(seen, p => p.X > 18 && MathF.Abs(p.Y) < 3);
        Assert.Contains(seen, p => p.Y < -18 && MathF.Abs(p.X) < 3);
        Assert.DoesNotContain(seen, p => p.X < -3 && p.Y > 3);
        Assert.InRange(seen.Where(p => p.X < -1).Max(p => Clockwise(p)), 195, 205);
    }
}
