/*
 * Builds small meshes with MeshBuilder and compares each full mesh with what its Coarse property
 * gives. Round shapes have to yield a smaller copy, while a mesh with nothing to save, or one
 * whose blend shape the copy lacks, has to yield itself. Draw supplies the round shapes by name,
 * Triangles measures them, and AssertWellFormed checks that a copy's indices, vertices and
 * sections agree.
 */
using Orvane.Content.Kit;

namespace Orvane.Tests.kit;

/// <summary>The lowest quality draws round shapes from a coarse copy of their mesh; the full mesh is what it always was.</summary>
public sealed class CoarseCopyTests
{
    static readonly Material Brass = new(Shading.Metal), Enamel = new(Shading.Plain);

    public static TheoryData<string> RoundShapes => ["lathe", "disc", "ball", "knob", "beads", "large beads", "block", "band", "annulus", "leaf", "blob"];

    /// <summary>
    /// A name without a case draws nothing, so a new shape needs both an entry in RoundShapes and a
    /// case here.
    /// </summary>
    static void Draw(MeshBuilder mesh, string shape)
    {
        switch (shape)
        {
            case "lathe":
                mesh.Lathe("M0 0 L100 0 Q110 20 100 50 L0 50");
                break;
            case "disc":
                mesh.Disc(Vector3.Zero, "M0 4 L40 4 L40 0", segments: 48);
                break;
            case "ball":
                mesh.Ball(Vector3.Zero, 40, 16);
                break;
            case "knob":
                mesh.Ball(Vector3.Zero, 8);
                break;
            case "beads":
                mesh.Beads(200, 10, 3);
                break;
            case "large beads":
                mesh.Beads(200, 10, 5);
                break;
            case "block":
                mesh.Block(Vector3.Zero, new(60, 40, 20), 2, 6);
                break;
            case "band":
                mesh.Band(80, 0, 30, 0, 1);
                break;
            case "annulus":
                mesh.Annulus(40, 60, 0, 60);
                break;
            case "leaf":
                mesh.Leaf(Vector3.Zero, new(0, 40, 0), Vector3.UnitZ, 10, 2);
                break;
            case "blob":
                mesh.Blob(p => BlobShape.Ellipsoid(p, Vector3.Zero, new(40, 30, 20)), new(-45), new(45), 3, p => new(p.X, p.Y));
                break;
        }
    }

    /// <summary>
    /// A bent path for tubes; unlike the round shapes, a tube along it is expected to keep its full
    /// triangle count in the coarse copy.
    /// </summary>
    static readonly Vector3[] Wire = [Vector3.Zero, new(0, 50, 0), new(20, 80, 0)];

    static int Triangles(Mesh mesh) => mesh.Indices.Length / 3;

    /// <summary>The copy numbers only the vertices it uses, each used at least once, and draws no triangle of zero area.</summary>
    static void AssertWellFormed(Mesh mesh)
    {
        // A vertex left unmarked would be carried for nothing, and an index beyond the vertices
        // throws in the loop.
        var used = new bool[mesh.Vertices.Length];
        foreach (int index in mesh.Indices)
            used[index] = true;
        Assert.All(used, Assert.True);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[i]].Position, b = mesh.Vertices[mesh.Indices[i + 1]].Position,
                c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            // The cross product is twice the triangle's area in length, so it is zero when two
            // corners coincide or all three lie on one line.
            Assert.True(Vector3.Cross(b - a, c - a).LengthSquared() > 0, $"triangle {i / 3} has no area");
        }
        // The sections have to account for the indices exactly; a smaller sum would leave
        // triangles that belong to no material.
        Assert.Equal(mesh.Indices.Length, mesh.Sections.Sum(section => section.Count));
    }

    [Theory]
    [MemberData(nameof(RoundShapes))]
    public void A_round_shape_has_a_copy_of_at_most_two_thirds_of_its_triangles_and_the_same_outline(string shape)
    {
        var mesh = new MeshBuilder(Brass);
        Draw(mesh, shape);
        var full = mesh.Build().Mesh;
        var coarse = full.Coarse;

        Assert.NotSame(full, coarse);
        // The limit is in whole triangles, rounded down: a full mesh of 100 allows at most 66. The
        // lower bound of 1 refuses an empty copy.
        Assert.InRange(Triangles(coarse), 1, Triangles(full) * 2 / 3);
        AssertWellFormed(coarse);
        // Fewer sides round the same shape: it reaches as far, and stands no more than a little inside.
        Assert.True(Vector3.Distance(full.Bounds.Max, coarse.Bounds.Max) < 0.08f * full.Bounds.Size.Length(), $"{full.Bounds.Max} {coarse.Bounds.Max}");
        Assert.True(Vector3.Distance(full.Bounds.Min, coarse.Bounds.Min) < 0.08f * full.Bounds.Size.Length(), $"{full.Bounds.Min} {coarse.Bounds.Min}");
        // A second read has to give the same object, so the copy is made once and kept.
        Assert.Same(coarse, full.Coarse);
    }

    [Fact]
    public void The_full_mesh_keeps_its_vertex_numbers_and_its_triangles_whatever_the_coarse_copy_adds()
    {
        // A wing counts its vertices to find which rank of feathers each belongs to, so a coarse ball drawn among them must not
        // shift the rest.
        var mesh = new MeshBuilder(Brass);
        mesh.Ball(Vector3.Zero, 8);
        // Read between the two shapes, so it holds the count for the ball alone, to be compared
        // with a ball built by itself.
        int afterBall = mesh.VertexCount;
        mesh.Use(Enamel).Tube(Wire, 3);
        var (built, materials) = mesh.Build();

        var ball = new MeshBuilder(Brass);
        ball.Ball(Vector3.Zero, 8);
        var tube = new MeshBuilder(Enamel);
        tube.Tube(Wire, 3);
        var (alone, tubeAlone) = (ball.Build().Mesh, tube.Build().Mesh);

        Assert.Equal(alone.Vertices.Length, afterBall);
        Assert.Equal(alone.Vertices.Length + tubeAlone.Vertices.Length, built.Vertices.Length);
        Assert.Equal([alone.Indices.Length, tubeAlone.Indices.Length], built.Sections.Select(section => section.Count));
        // The copy keeps the sections in the same order, so each is drawn in the renderer's material for it; the tube is whole.
        Assert.Equal([Brass, Enamel], materials);
        Assert.Equal(2, built.Coarse.Sections.Length);
        // Indices go in threes, so this asks for at least one triangle and at least one fewer than
        // the full ball has.
        Assert.InRange(built.Coarse.Sections[0].Count, 3, alone.Indices.Length - 3);
        Assert.Equal(tubeAlone.Indices.Length, built.Coarse.Sections[1].Count);
        AssertWellFormed(built.Coarse);
    }

    [Fact]
    public void Shapes_with_nothing_to_spare_and_fluted_lathes_are_drawn_alike_at_every_quality()
    {
        var plain = new MeshBuilder(Brass);
        plain.Prism(6, 20, 40, _ => new(0, 0, 1, 1));
        plain.Tube(Wire, 3);
        plain.Lathe("M0 0 L10 0 L10 10 L0 10", segments: 12);
        var built = plain.Build().Mesh;
        // None of the three shapes can be reduced, and then Coarse returns the mesh itself instead
        // of an equal copy.
        Assert.Same(built, built.Coarse);

        // Knurling between every other sample would vanish, or beat against the fewer sides.
        var fluted = new MeshBuilder(Brass);
        // With 96 even samples the angle grows by 2π/96 a step, so the cosine of 48 times the
        // angle flips between 1 and -1, and the offset between 0.6 and -0.6. Keeping only every
        // other sample would leave just one of the two values.
        fluted.Lathe("M0 0 L30 0 L30 10 L0 10", segments: 96, flutes: (angle, _) => MathF.Cos(angle * 48) * 0.6f);
        var knurled = fluted.Build().Mesh;
        // Counts are compared, not identity, so a separate copy is allowed as long as it has as
        // many triangles.
        Assert.Equal(Triangles(knurled), Triangles(knurled.Coarse));
    }

    [Fact]
    public void A_mesh_that_changes_shape_is_drawn_coarse_only_from_a_copy_that_changes_shape_with_it()
    {
        var mesh = new MeshBuilder(Brass);
        mesh.Ball(Vector3.Zero, 40, 16);
        var built = mesh.Build().Mesh;
        // Wraps the ball's full mesh in a new one with a blend shape and the given maker of its
        // coarse copy. The offsets are all zero, since only their presence and number matter to
        // these checks.
        Mesh Breathing(Func<Mesh> coarse) => new(built.Vertices, built.Indices, built.Sections)
        {
            BlendShape = new Vector3[built.Vertices.Length],
            MakeCoarse = coarse,
        };

        // The ball's own copy has no blend shape and could not follow the motion, so the full mesh
        // is handed back in its place.
        var stiff = Breathing(() => built.Coarse);
        Assert.Same(stiff, stiff.Coarse);

        var copy = built.Coarse;
        var following = Breathing(() => new(copy.Vertices, copy.Indices, copy.Sections) { BlendShape = new Vector3[copy.Vertices.Length] });
        Assert.NotSame(following, following.Coarse);
        // The offsets go by vertex, so the copy needs as many as it has vertices itself, not as
        // many as the full mesh has.
        Assert.Equal(following.Coarse.Vertices.Length, following.Coarse.BlendShape!.Length);
    }
}
