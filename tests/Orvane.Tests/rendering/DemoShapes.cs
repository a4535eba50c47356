namespace Orvane.Tests.rendering;

/// <summary>Just enough turned and flat shapes to judge the shaders by; the real kit builds the cages.</summary>
static class DemoShapes
{
    /// <summary>
    /// Turns a profile of (radius, height) points, from the axis at the bottom round to the axis at the top, about the y axis.
    /// Corners sharper than about 35° keep a crease.
    /// </summary>
    public static Mesh Lathe(ReadOnlySpan<Vector2> profile, int segments = 64)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        for (int s = 0; s + 1 < profile.Length; s++)
        {
            var (from, to) = (profile[s], profile[s + 1]);
            var normal = SegmentNormal(from, to);
            var normalFrom = s > 0 && Vector2.Dot(SegmentNormal(profile[s - 1], from), normal) > 0.82f
                ? Vector2.Normalize(SegmentNormal(profile[s - 1], from) + normal) : normal;
            var normalTo = s + 2 < profile.Length && Vector2.Dot(SegmentNormal(to, profile[s + 2]), normal) > 0.82f
                ? Vector2.Normalize(SegmentNormal(to, profile[s + 2]) + normal) : normal;
            // Concave corners, where dust and shadow gather, are a little darker.
            float tintFrom = s > 0 && Cross(profile[s - 1], from, to) < -0.0001f ? 0.7f : 1;
            float tintTo = s + 2 < profile.Length && Cross(from, to, profile[s + 2]) < -0.0001f ? 0.7f : 1;

            // Flat rings are mapped from above, so that grain runs straight across a top.
            bool flat = MathF.Abs(normal.Y) > 0.7f;
            Vector2 Uv(Vector2 point, float cos, float sin, int i, bool fromAbove) =>
                fromAbove ? new Vector2(point.X * cos, point.X * sin) * 0.8f : new((float)i / segments, point.Y);
            int start = vertices.Count;
            for (int i = 0; i <= segments; i++)
            {
                float angle = MathF.Tau * i / segments;
                var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
                vertices.Add(new(new(from.X * cos, from.Y, from.X * sin), new(normalFrom.X * cos, normalFrom.Y, normalFrom.X * sin), Uv(from, cos, sin, i, flat), new(tintFrom)));
                vertices.Add(new(new(to.X * cos, to.Y, to.X * sin), new(normalTo.X * cos, normalTo.Y, normalTo.X * sin), Uv(to, cos, sin, i, flat), new(tintTo)));
            }
            for (int i = 0; i < segments; i++)
            {
                int a = start + 2 * i;
                AddFacing(vertices, indices, a, a + 2, a + 1);
                AddFacing(vertices, indices, a + 1, a + 2, a + 3);
            }
        }
        return new([.. vertices], [.. indices]);
    }

    /// <summary>A flat rectangle in the xy plane facing +z, its texture coordinates from (0, 0) at the top left as seen from there.</summary>
    public static Mesh Plate(float width, float height)
    {
        var (w, h) = (width / 2, height / 2);
        var normal = Vector3.UnitZ;
        Vertex[] vertices =
        [
            new(new(w, -h, 0), normal, new(0, 1), Vector3.One), new(new(-w, -h, 0), normal, new(1, 1), Vector3.One),
            new(new(-w, h, 0), normal, new(1, 0), Vector3.One), new(new(w, h, 0), normal, new(0, 0), Vector3.One),
        ];
        var indices = new List<int>();
        AddFacing(vertices, indices, 0, 1, 2);
        AddFacing(vertices, indices, 0, 2, 3);
        return new(vertices, [.. indices]);
    }

    /// <summary>A ball, squashed along z by <paramref name="depth"/>; texture coordinates run from -1 to 1 across its xy face.</summary>
    public static Mesh Ball(float radius, float depth = 1, int rings = 24, int segments = 48)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float around = MathF.Tau * s / segments;
                var way = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Sin(polar) * MathF.Sin(around), MathF.Cos(polar));
                var normal = Vector3.Normalize(way * new Vector3(1, 1, 1 / depth));
                vertices.Add(new(way * new Vector3(radius, radius, radius * depth), normal, new(way.X, way.Y), Vector3.One));
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, b = a + segments + 1;
                AddFacing(vertices, indices, a, b, a + 1);
                AddFacing(vertices, indices, a + 1, b, b + 1);
            }
        }
        return new([.. vertices], [.. indices]);
    }

    static Vector2 SegmentNormal(Vector2 from, Vector2 to)
    {
        var along = to - from;
        return Vector2.Normalize(new(along.Y, -along.X));
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);

    /// <summary>Adds a triangle wound so that its front faces the way its vertices' normals point.</summary>
    static void AddFacing(IReadOnlyList<Vertex> vertices, List<int> indices, int a, int b, int c)
    {
        var (pa, pb, pc) = (vertices[a].Position, vertices[b].Position, vertices[c].Position);
        var face = Vector3.Cross(pb - pa, pc - pa);
        if (face.LengthSquared() < 1e-14f)
            return;
        bool forwards = Vector3.Dot(face, vertices[a].Normal + vertices[b].Normal + vertices[c].Normal) >= 0;
        indices.AddRange(forwards ? [a, b, c] : [a, c, b]);
    }
}
