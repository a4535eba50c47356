namespace Orvane.Content.Kit;

/// <summary>Boxes with bevelled edges, and prisms whose faces each carry a cell of a texture.</summary>
public static class Blocks
{
    /// <summary>
    /// Steps round each corner at the lowest quality: one, a chamfer, as a block's corners are rounded by a few millimetres, a
    /// pixel or two at that quality's distances, and a cage has hundreds of blocks.
    /// </summary>
    const int CoarseStepsPerCorner = 1;

    /// <summary>A box round the centre, its edges bevelled, its corners rounded by the radius.</summary>
    /// <param name="stepsPerCorner">Round each corner at the higher qualities: fewer for blocks too small for their corners to show.</param>
    public static void Block(this MeshBuilder mesh, Vector3 centre, Vector3 size, float bevel = 2, float corner = 3, int stepsPerCorner = 5)
    {
        float radius = MathF.Max(corner, bevel + 0.5f);
        mesh.Detailed(() => Box(mesh, centre, size, bevel, Outline.RoundedRectangle(size.X, size.Y, radius, stepsPerCorner)),
            () => Box(mesh, centre, size, bevel, Outline.RoundedRectangle(size.X, size.Y, radius, CoarseStepsPerCorner)));
    }

    static void Box(MeshBuilder mesh, Vector3 centre, Vector3 size, float bevel, List<Vector2> outline)
    {
        // The front carries the sides down to the back's bevel and the back is only its bevel and face, so that no side is drawn
        // twice in one place: a thick block's sides would flicker where two copies fought.
        float back = MathF.Min(bevel, size.Z / 2);
        mesh.With(Matrix4x4.CreateTranslation(centre - new Vector3(0, 0, size.Z / 2)), () =>
        {
            mesh.Plate(outline, back, size.Z, bevel, uvSize: new(size.X, size.Y));
            mesh.With(Matrix4x4.CreateScale(1, 1, -1) * Matrix4x4.CreateTranslation(0, 0, size.Z), () =>
                mesh.Plate(outline, size.Z - back, size.Z, bevel, uvSize: new(size.X, size.Y)));
        });
    }

    /// <summary>
    /// The lining of a niche open towards +z, inside a box of the given size round the centre: a back of one material and four
    /// walls of another, so that a niche seen open shows what it is made of and does not read as a black hole.
    /// </summary>
    public static void Lining(this MeshBuilder mesh, Vector3 centre, Vector3 size, float wall, Material back, Material walls)
    {
        float z0 = centre.Z - size.Z / 2, depth = size.Z - wall;
        mesh.Use(back).Block(new(centre.X, centre.Y, z0 + wall / 2), new(size.X, size.Y, wall), 0.3f, 1);
        var sides = mesh.Use(walls);
        float z = z0 + wall + depth / 2;
        sides.Block(new(centre.X, centre.Y + (size.Y - wall) / 2, z), new(size.X, wall, depth), 0.4f, 0.6f);
        sides.Block(new(centre.X, centre.Y - (size.Y - wall) / 2, z), new(size.X, wall, depth), 0.4f, 0.6f);
        sides.Block(new(centre.X + (size.X - wall) / 2, centre.Y, z), new(wall, size.Y - 2 * wall, depth), 0.4f, 0.6f);
        sides.Block(new(centre.X - (size.X - wall) / 2, centre.Y, z), new(wall, size.Y - 2 * wall, depth), 0.4f, 0.6f);
    }

    /// <summary>
    /// A prism along z, its faces numbered from the one facing +y round towards +x; each face shows the cell that the function
    /// gives it, as (u0, v0, u1, v1) of its texture, upright with the face's top towards the next face.
    /// </summary>
    public static void Prism(this MeshBuilder mesh, int sides, float radius, float length, Func<int, Vector4> cell, float bevel = 1.5f)
    {
        float half = length / 2;
        for (int face = 0; face < sides; face++)
        {
            float a0 = MathF.Tau * (face - 0.5f) / sides, a1 = MathF.Tau * (face + 0.5f) / sides, mid = MathF.Tau * face / sides;
            var normal = new Vector3(MathF.Sin(mid), MathF.Cos(mid), 0);
            Vector3 p0 = new(MathF.Sin(a0) * radius, MathF.Cos(a0) * radius, 0), p1 = new(MathF.Sin(a1) * radius, MathF.Cos(a1) * radius, 0);
            var uv = cell(face);
            int a = mesh.Vertex(p0 + new Vector3(0, 0, -half + bevel), normal, new(uv.X, uv.W));
            int b = mesh.Vertex(p1 + new Vector3(0, 0, -half + bevel), normal, new(uv.X, uv.Y));
            int c = mesh.Vertex(p1 + new Vector3(0, 0, half - bevel), normal, new(uv.Z, uv.Y));
            int d = mesh.Vertex(p0 + new Vector3(0, 0, half - bevel), normal, new(uv.Z, uv.W));
            mesh.Triangle(a, b, c);
            mesh.Triangle(a, c, d);
        }
        // The ends: a bevel, then a flat cap.
        foreach (float end in new[] { -1f, 1f })
        {
            var outward = new Vector3(0, 0, end);
            for (int face = 0; face < sides; face++)
            {
                float a0 = MathF.Tau * (face - 0.5f) / sides, a1 = MathF.Tau * (face + 0.5f) / sides;
                Vector3 o0 = new(MathF.Sin(a0) * radius, MathF.Cos(a0) * radius, end * (half - bevel));
                Vector3 o1 = new(MathF.Sin(a1) * radius, MathF.Cos(a1) * radius, end * (half - bevel));
                Vector3 i0 = (o0 * ((radius - bevel) / radius)) with { Z = end * half }, i1 = (o1 * ((radius - bevel) / radius)) with { Z = end * half };
                var slant = Vector3.Normalize(new Vector3(o0.X + o1.X, o0.Y + o1.Y, 0) / radius + outward);
                int q0 = mesh.Vertex(o0, slant, Vector2.Zero, 0.9f), q1 = mesh.Vertex(o1, slant, Vector2.Zero, 0.9f);
                int q2 = mesh.Vertex(i1, slant, Vector2.Zero), q3 = mesh.Vertex(i0, slant, Vector2.Zero);
                mesh.Triangle(q0, q1, q2);
                mesh.Triangle(q0, q2, q3);
                int centre = mesh.Vertex(new(0, 0, end * half), outward, Vector2.Zero);
                mesh.Triangle(mesh.Vertex(i0, outward, Vector2.Zero), mesh.Vertex(i1, outward, Vector2.Zero), centre);
            }
        }
    }
}
