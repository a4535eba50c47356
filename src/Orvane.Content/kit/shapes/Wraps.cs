namespace Orvane.Content.Kit;

/// <summary>Surfaces that carry a share of one picture: a drum's band of a wrap, a ring's part of a round figure.</summary>
public static class Wraps
{
    /// <summary>
    /// The side of an upright drum about the y axis from height y0 to y1, the picture running once round it, its middle at the
    /// front (+z) and read left to right from outside; its v runs from v0 at the top to v1 at the bottom. The picture repeats.
    /// </summary>
    public static void Band(this MeshBuilder mesh, float radius, float y0, float y1, float v0, float v1, int segments = 64) =>
        mesh.Grid(segments, 1, (i, j) =>
        {
            float angle = MathF.Tau * i / segments;
            var (sin, cos) = MathF.SinCos(angle);
            var normal = new Vector3(sin, 0, cos);
            return mesh.Vertex(new(radius * sin, j == 0 ? y1 : y0, radius * cos), normal, new(0.5f - i / (float)segments, j == 0 ? v0 : v1));
        }, LatheShape.CoarseStep(segments));

    /// <summary>
    /// A flat ring in the xy plane facing +z at depth z, from the inner to the outer radius, mapped onto a square picture of the
    /// given half side centred on the axis, so that rings of one figure fit together when they stand alike.
    /// </summary>
    public static void Annulus(this MeshBuilder mesh, float inner, float outer, float z, float pictureHalfSide, int segments = 72) =>
        mesh.Grid(segments, 1, (i, j) =>
        {
            float angle = MathF.Tau * i / segments, radius = j == 0 ? inner : outer;
            var (sin, cos) = MathF.SinCos(angle);
            var point = new Vector2(radius * cos, radius * sin);
            // Seen from +z the part's x runs to the viewer's left, so the picture's u runs against it.
            var uv = new Vector2(0.5f - point.X / (2 * pictureHalfSide), 0.5f - point.Y / (2 * pictureHalfSide));
            return mesh.Vertex(new(point, z), Vector3.UnitZ, uv);
        }, LatheShape.CoarseStep(segments));
}
