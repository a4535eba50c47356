namespace Orvane.Content.Kit;

public static class SquareLatheShape
{
    /// <summary>
    /// Turns a profile round the y axis on a square instead of a circle: the profile's x is the half side, its y the height, in
    /// millimetres. Each side is flat; the corners lift by up to <paramref name="cornerLift"/> at the profile's start, fading
    /// along it, as the eaves of a tiled roof sweep up.
    /// </summary>
    public static void SquareLathe(this MeshBuilder mesh, string profile, float cornerLift = 0, int across = 16)
    {
        var points = Outline.Svg(profile, 6);
        for (int side = 0; side < 4; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.PI / 2);
            Vector3 outward = new(sin, 0, cos), along = new(cos, 0, -sin);
            mesh.Grid(across, points.Count - 1, (i, j) =>
            {
                float s = -1 + 2f * i / across, fade = 1 - j / (float)(points.Count - 1);
                var p = points[j];
                var d = points[Math.Min(j + 1, points.Count - 1)] - points[Math.Max(j - 1, 0)];
                var n = Vector2.Normalize(new Vector2(d.Y, -d.X));
                float lift = cornerLift * MathF.Pow(MathF.Abs(s), 4) * fade * fade;
                var position = outward * p.X + along * (s * p.X) + new Vector3(0, p.Y + lift, 0);
                return mesh.Vertex(position, outward * n.X + Vector3.UnitY * n.Y, new(i / (float)across, j / (float)(points.Count - 1)));
            });
        }
    }
}
