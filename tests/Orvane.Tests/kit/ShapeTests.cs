using Orvane.Content.Kit;

namespace Orvane.Tests.kit;

public sealed class ShapeTests
{
    static readonly Material Brass = new(Shading.Metal), Enamel = new(Shading.Plain);

    /// <summary>Every triangle's front must face away from the middle of a convex solid, or it is culled from outside.</summary>
    static void AssertFacesOutward(Mesh mesh, Vector3 middle)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[i]].Position, b = mesh.Vertices[mesh.Indices[i + 1]].Position,
                c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            var front = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(front, (a + b + c) / 3 - middle) > -1e-12f, $"triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void LatheMakesAClosedSolidInGameUnits()
    {
        var mesh = new MeshBuilder(Brass);
        mesh.Lathe("M0 0 L100 0 L100 50 L0 50", segments: 32);
        var (built, materials) = mesh.Build();

        Assert.Equal([Brass], materials);
        Assert.Equal(0.1f, built.Bounds.Max.X, 3);
        Assert.Equal(0.05f, built.Bounds.Max.Y, 3);
        AssertFacesOutward(built, new Vector3(0, 0.025f, 0));
        Assert.True(new MeshCollider(built).LocalBounds.Contains(new(0, 0.025f, 0)));
        Assert.True(built.Encloses(new(0, 0.025f, 0)));
    }

    [Fact]
    public void SharpConcaveCornersAreShadedDarkerThanRidges()
    {
        var mesh = new MeshBuilder(Brass);
        mesh.Lathe("M0 0 L100 0 L100 20 L60 20 L60 40 L0 40", segments: 16);
        var (built, _) = mesh.Build();
        var crease = built.Vertices.Where(v => MathF.Abs(v.Position.Y - 0.02f) < 1e-5f).Min(v => v.Tint.X);
        var ridge = built.Vertices.Where(v => MathF.Abs(v.Position.Y - 0.02f) < 1e-5f).Max(v => v.Tint.X);
        Assert.True(crease < 0.5f && ridge > 1, $"crease {crease}, ridge {ridge}");
    }

    [Fact]
    public void EachMaterialGetsItsOwnSection()
    {
        var mesh = new MeshBuilder(Brass);
        mesh.Ball(Vector3.Zero, 10);
        mesh.Use(Enamel).Plate(Outline.RoundedRectangle(40, 30, 5), 0, 4, 1);
        mesh.Use(Brass).Beads(50, 0, 3);
        var (built, materials) = mesh.Build();

        Assert.Equal([Brass, Enamel], materials);
        Assert.Equal(built.Indices.Length, built.Sections.Sum(section => section.Count));
        Assert.Equal(0, built.Sections[0].Start);
    }

    /// <summary>How many triangles lying in the plane through a point, facing along the normal, cover the point.</summary>
    static int Covering(Mesh mesh, Vector3 point, Vector3 normal)
    {
        int count = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[i]].Position, b = mesh.Vertices[mesh.Indices[i + 1]].Position,
                c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            var face = Vector3.Cross(b - a, c - a);
            if (face.Length() < 1e-12f || Vector3.Dot(Vector3.Normalize(face), normal) < 0.99f || MathF.Abs(Vector3.Dot(point - a, normal)) > 1e-6f)
                continue;
            float ab = Vector3.Dot(Vector3.Cross(b - a, point - a), face), bc = Vector3.Dot(Vector3.Cross(c - b, point - b), face),
                ca = Vector3.Dot(Vector3.Cross(a - c, point - c), face);
            if (ab >= 0 && bc >= 0 && ca >= 0)
                count++;
        }
        return count;
    }

    // A side drawn twice in one plane flickers between its copies; on a thick block, such as a board standing off a drum, the
    // flicker showed as a ragged edge along the end.
    [Fact]
    public void AThickBlockDrawsEachPointOfItsSidesOnce()
    {
        var mesh = new MeshBuilder(Enamel);
        mesh.Block(Vector3.Zero, new(60, 40, 38), 2, 6);
        var built = mesh.Build().Mesh;
        // Points off the diagonals of the sides' quads, where two triangles would both claim them.
        foreach (float y in new[] { -9.3f, 0.7f, 8.9f })
        {
            foreach (float z in new[] { -15.7f, -7.9f, 0.3f, 7.3f, 15.1f })
            {
                Assert.Equal(1, Covering(built, new Vector3(30, y, z) * 0.001f, Vector3.UnitX));
                Assert.Equal(1, Covering(built, new Vector3(y, -20, z) * 0.001f, -Vector3.UnitY));
            }
        }
        Assert.Equal(1, Covering(built, new Vector3(3.1f, 4.3f, 19) * 0.001f, Vector3.UnitZ));
        Assert.Equal(1, Covering(built, new Vector3(3.1f, 4.3f, -19) * 0.001f, -Vector3.UnitZ));
    }

    [Fact]
    public void TheLitMaterialLeadsTheSectionsWhateverWasDrawnBeforeAndAfterIt()
    {
        // The builder opens on brass, so brass drawn after the glass would take the first section, the one the game lights.
        var glass = Enamel with { EmissionColor = new Colour(1, 0.5f, 0.1f) };
        var mesh = new MeshBuilder(Brass);
        mesh.Use(Enamel).Ball(Vector3.Zero, 4);
        mesh.UseFirst(glass).Ball(Vector3.Zero, 10);
        mesh.Use(Brass).Beads(50, 0, 3);
        mesh.Use(glass).Ball(new(0, 0, 20), 5);
        var (built, materials) = mesh.Build();

        Assert.Equal([glass, Brass, Enamel], materials);
        Assert.Equal(Ball(10).Indices.Length + Ball(5).Indices.Length, built.Sections[0].Count);
        Assert.Equal(built.Indices.Length, built.Sections.Sum(section => section.Count));
    }

    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(-1f, 0f)]
    [InlineData(-0.35f, -0.94f)]
    public void SeatedBeadsKeepTheirBareHalfInUnderHalfTheTrianglesAndShowNothingFacingTheSeat(float outward, float up)
    {
        static Mesh Ring(Vector2 seat)
        {
            var mesh = new MeshBuilder(Brass);
            mesh.Beads(200, 10, 3, seat);
            return mesh.Build().Mesh;
        }
        var (whole, seated) = (Ring(default), Ring(new(outward, up)));

        Assert.InRange(seated.Indices.Length, 1, whole.Indices.Length / 2);
        Assert.InRange(seated.Coarse.Indices.Length, 1, seated.Indices.Length * 2 / 3);
        var into = Vector2.Normalize(new(outward, up));
        foreach (var mesh in new[] { seated, seated.Coarse })
        {
            foreach (var vertex in mesh.Vertices)
            {
                // In millimetres, from the middle of the nearest of the ring's 199 beads, across the ring and along it.
                var p = vertex.Position * 1000;
                float step = MathF.Tau / 199, angle = MathF.Round(MathF.Atan2(p.X, p.Z) / step) * step;
                var (sin, cos) = MathF.SinCos(angle);
                var off = p - new Vector3(200 * sin, 10, 200 * cos);
                var across = new Vector2(off.X * sin + off.Z * cos, off.Y);
                Assert.InRange(off.Length(), 2.9f, 3.1f);
                // Nothing reaches far into the seat: the dome stops a little past the bead's middle.
                Assert.True(Vector2.Dot(across / 3, into) < 0.4f, $"{across} reaches into {into}");
            }
        }
    }

    static Mesh Ball(float radius)
    {
        var mesh = new MeshBuilder(Brass);
        mesh.Ball(Vector3.Zero, radius);
        return mesh.Build().Mesh;
    }

    [Fact]
    public void PlateAndBallFaceOutward()
    {
        var plate = new MeshBuilder(Enamel);
        plate.Plate(Outline.Polygon(6, 50), 0, 8, 2);
        AssertFacesOutward(plate.Build().Mesh, new Vector3(0, 0, 0.004f));

        var ball = new MeshBuilder(Brass);
        ball.Ball(new(5, 5, 5), 20, 12);
        AssertFacesOutward(ball.Build().Mesh, new Vector3(5, 5, 5) * 0.001f);
    }

    // A barbed arrowhead's notch stands on the middle of its corners, where a plate's face meets in a point.
    [Fact]
    public void APlateWithACornerOnItsMiddleIsWhole()
    {
        var plate = new MeshBuilder(Enamel);
        plate.Plate([new(0, 0), new(9, 5.5f), new(6, 0), new(9, -5.5f)], 0, 0.4f, 0.1f);
        var mesh = plate.Build().Mesh;
        Assert.All(mesh.Vertices, vertex => Assert.True(float.IsFinite(vertex.Position.LengthSquared()) && float.IsFinite(vertex.Normal.LengthSquared()),
            $"a corner at {vertex.Position} facing {vertex.Normal}"));
        Assert.Equal(1, Covering(mesh, new Vector3(7, 3, 0.4f) * 0.001f, Vector3.UnitZ));
    }

    // A point drawn twice in a row, as where a curve ends on the point the next line starts from, has no way along it.
    [Fact]
    public void ALatheWhoseProfileStopsOnAPointFacesEverywhere()
    {
        var lathe = new MeshBuilder(Brass);
        lathe.Lathe("M0 0 L20 0 L20 10 L20 10 L0 30", 16);
        Assert.All(lathe.Build().Mesh.Vertices, vertex => Assert.True(float.IsFinite(vertex.Normal.LengthSquared()) && vertex.Normal.LengthSquared() > 0.5f,
            $"a corner at {vertex.Position} facing {vertex.Normal}"));
    }
}
