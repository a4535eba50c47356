namespace Orvane.Content.Kit;

public static class PlateShape
{
    /// <summary>
    /// A flat plate from an outline in the xy plane (star-shaped about its middle), from depth z0 to z1, its face bevelled at z1.
    /// An optional round hole goes through its middle. Texture coordinates span <paramref name="uvSize"/> millimetres.
    /// </summary>
    public static void Plate(this MeshBuilder mesh, IReadOnlyList<Vector2> outline, float z0, float z1, float bevel, float hole = 0,
        Vector2? uvSize = null)
    {
        var corners = Vector2.Distance(outline[0], outline[^1]) < 0.01f ? outline.Take(outline.Count - 1).ToList() : [.. outline];
        int n = corners.Count;
        float area = 0;
        var middle = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = corners[i], b = corners[(i + 1) % n];
            area += a.X * b.Y - a.Y * b.X;
            middle += a / n;
        }
        float winding = Maths.Sign(area);
        var span = uvSize ?? new Vector2(200);

        // The coarse copy leaves out the row that rounds the bevel: at the lowest quality a bevel is a pixel or two wide, and the
        // plates of a cage's blocks run to thousands of triangles.
        int rows = hole > 0 ? 6 : 4;
        mesh.Detailed(() => mesh.Grid(n, rows, Corner), () => mesh.Grid(n, rows - 1, (i, j) => Corner(i, j < 2 ? j : j + 1)));

        int Corner(int i, int j)
        {
            var outward = Vector2.Normalize(SideOf(i - 1) + SideOf(i));
            var inset = outward / MathF.Max(0.6f, Vector2.Dot(outward, SideOf(i)));
            var corner = corners[i % n];
            // A corner may stand on the middle itself, as a barbed arrowhead's notch does: it has no way towards the middle, and the
            // face's middle row, with no hole, is the middle whatever the way.
            var towardsMiddle = Vector2.DistanceSquared(corner, middle) > 1e-8f ? -Vector2.Normalize(corner - middle) : Vector2.Zero;
            var rim = middle - towardsMiddle * hole;
            var (point, depth, normal, shade) = j switch
            {
                0 => (corner, z0, new Vector3(outward, 0), 0.35f),
                1 => (corner, z1 - bevel, new Vector3(outward, 0.2f), 0.9f),
                2 => (corner - inset * bevel * 0.35f, z1 - bevel * 0.3f, new Vector3(outward, 1), 1.15f),
                3 => (corner - inset * bevel, z1, Vector3.UnitZ, 1f),
                4 => (rim - towardsMiddle * (hole > 0 ? bevel : 0), z1, Vector3.UnitZ, 1f),
                5 => (rim, z1 - bevel, new Vector3(towardsMiddle, 0.3f), 1f),
                _ => (rim, z0, new Vector3(towardsMiddle, 0), 0.4f),
            };
            return mesh.Vertex(new(point, depth), normal, new Vector2(point.X, -point.Y) / span + new Vector2(0.5f), shade);
        }

        Vector2 SideOf(int i)
        {
            var along = Vector2.Normalize(corners[(i + 1 + n) % n] - corners[(i + n) % n]);
            return new Vector2(along.Y, -along.X) * winding;
        }
    }
}
