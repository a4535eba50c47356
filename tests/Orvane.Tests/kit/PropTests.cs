using Orvane.Content.Kit;

namespace Orvane.Tests.kit;

/// <summary>
/// The small things every cage carries are drawn round their own origin, on a face whose outside is +z: what stands behind the
/// face is hidden in the part, and what faces -z is never seen.
/// </summary>
public sealed class PropTests
{
    static readonly Material Ivory = new(Shading.Plain), Brass = new(Shading.Metal), Stone = new(Shading.Gem);

    /// <summary>The triangles of one material, in millimetres, each with its front and the mean of its corners' normals.</summary>
    static List<(Vector3 Middle, Vector3 Front, Vector3 Normal)> Triangles(Action<MeshBuilder> draw, Material material)
    {
        var builder = new MeshBuilder(material);
        draw(builder);
        var (mesh, materials) = builder.Build();
        var section = mesh.Sections[Array.IndexOf(materials, material)];
        var found = new List<(Vector3, Vector3, Vector3)>();
        for (int i = section.Start; i < section.Start + section.Count; i += 3)
        {
            Vertex a = mesh.Vertices[mesh.Indices[i]], b = mesh.Vertices[mesh.Indices[i + 1]], c = mesh.Vertices[mesh.Indices[i + 2]];
            found.Add(((a.Position + b.Position + c.Position) * 1000 / 3, Vector3.Cross(b.Position - a.Position, c.Position - a.Position),
                a.Normal + b.Normal + c.Normal));
        }
        Assert.NotEmpty(found);
        return found;
    }

    static (float Low, float High) Depth(List<(Vector3 Middle, Vector3 Front, Vector3 Normal)> triangles) =>
        (triangles.Min(t => t.Middle.Z), triangles.Max(t => t.Middle.Z));

    /// <summary>Each triangle's front, and the normals that light it, point away from the centre that the function gives it.</summary>
    static void AssertFacesAwayFrom(List<(Vector3 Middle, Vector3 Front, Vector3 Normal)> triangles, Func<Vector3, Vector3> centre, string what)
    {
        foreach (var (middle, front, normal) in triangles)
        {
            var outward = middle - centre(middle);
            Assert.True(Vector3.Dot(front, outward) > 0, $"{what}: the triangle at {middle} faces inwards");
            Assert.True(Vector3.Dot(normal, outward) > 0, $"{what}: the triangle at {middle} is lit from inside");
        }
    }

    [Theory]
    [InlineData(9f)]
    [InlineData(14f)]
    public void AGemShowsItsTableAndItsBezelsLipOutOfTheFaceItIsSetIn(float radius)
    {
        var stone = Triangles(mesh => mesh.GemStone(radius), Stone);
        var bezel = Triangles(mesh => mesh.Bezel(radius), Brass);

        // The stone's back lies on the face and its table stands proud of the bezel's lip, facing the eye.
        var (back, table) = Depth(stone);
        var (seat, lip) = Depth(bezel);
        Assert.InRange(back, -0.01f, radius * 0.2f);
        Assert.InRange(seat, -1.5f, 0.5f);
        Assert.True(table > lip, $"the table at {table} mm is sunk behind the bezel's lip at {lip} mm");
        Assert.All(stone.Where(t => t.Middle.Z > table - 0.5f), t => Assert.True(t.Front.Z > 0, $"the table's triangle at {t.Middle} faces into the part"));

        // The stone is convex round its middle; the bezel is a ring, each face turned away from the core of its section.
        AssertFacesAwayFrom(stone, _ => new(0, 0, (back + table) / 2), "stone");
        float core = (radius * 0.9f + radius + 3.5f) / 2;
        AssertFacesAwayFrom(bezel, p =>
        {
            var across = new Vector2(p.X, p.Y);
            return new(Vector2.Normalize(across) * core, (radius * 0.45f - 1) / 2);
        }, "bezel");
    }

    [Theory]
    [InlineData(6f, 0f, 0f, 0f)]
    [InlineData(8f, 0f, 0f, 0f)]
    [InlineData(7f, 0f, 40f, 12f)]
    public void AKnobsCollarStandsOnItsFaceAndItsBallRestsOnTheStem(float radius, float x, float y, float z)
    {
        var seat = new Vector3(x, y, z);
        var stem = Triangles(mesh => mesh.Knob(Ivory, Brass, radius, seat), Brass);
        var ball = Triangles(mesh => mesh.Knob(Ivory, Brass, radius, seat), Ivory);

        // Nothing sinks behind the face: the collar is the stem's foot, the widest of it, on the face.
        var (foot, top) = Depth(stem);
        Assert.InRange(foot - z, -0.01f, 1);
        var collar = stem.Where(t => t.Middle.Z < foot + 2).Max(t => new Vector2(t.Middle.X - x, t.Middle.Y - y).Length());
        Assert.True(collar > radius * 0.75f, $"the collar is {collar} mm across a knob of {radius} mm");

        // The ball stands clear of the face, and low enough to swallow the stem's head: it sits on it, not above it.
        var (bottom, _) = Depth(ball);
        Assert.True(bottom > foot + 1, $"the ball at {bottom} mm reaches the face at {foot} mm");
        Assert.True(bottom < top, $"the ball at {bottom} mm floats over the stem's head at {top} mm");
        AssertFacesAwayFrom(ball, _ => seat + new Vector3(0, 0, radius * 1.5f), "ball");
    }
}
