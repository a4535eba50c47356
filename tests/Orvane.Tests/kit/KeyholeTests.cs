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
}
