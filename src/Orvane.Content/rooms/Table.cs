
namespace Orvane.Content;

/// <summary>What a room's table is made of: its boards, and the mat the cage stands on.</summary>
sealed record TableFinish(Material Wood, Material Mat, Material MatEdge);

/// <summary>
/// The round table the cage stands on, its top at y = 0: wide enough that the camera sees table at the bottom of the picture from
/// every side, in a wide window as well, and from above.
/// </summary>
static class Table
{
    /// <summary>In millimetres, as the kit draws.</summary>
    const float TopRadius = 1340, EdgeRadius = 1372, MatRadius = 780, MatThickness = 2;

    public const float Radius = EdgeRadius / 1000, MatRadiusUnits = MatRadius / 1000;

    // Bottom up, outside to the right: the underside, a bead, and a rounded lip up to the top.
    const string Edge = "M1180 -84 L1330 -84 Q1350 -84 1352 -68 L1354 -54 Q1372 -52 1372 -30 Q1372 -6 1352 -2 Q1346 0 1340 0";

    public static SceneObject Add(SceneObject room, TableFinish finish)
    {
        var mesh = new MeshBuilder(finish.Wood);
        Disc(mesh, TopRadius, 0, rings: [0, 0.5f, 0.57f, 0.61f, 0.8f, 1], shade: r => r < 0.59f ? 0.72f : 1);
        // The grain runs round the edge as it runs along the boards, at the same scale.
        mesh.Lathe(Edge, 160, uvAround: 3, uvAlong: 160f / (2 * TopRadius));

        mesh.Use(finish.Mat);
        Disc(mesh, MatRadius, MatThickness, rings: [0, 0.6f, 0.9f, 1], shade: _ => 1);
        mesh.Use(finish.MatEdge);
        mesh.Lathe($"M{MatRadius + 1} 0 L{MatRadius + 1} {MatThickness - 0.8f} Q{MatRadius + 1} {MatThickness} {MatRadius - 1} {MatThickness}", 128);

        var table = new SceneObject("Table", room);
        var (built, materials) = mesh.Build();
        table.Add(new MeshRenderer(built, materials) { CastsShadow = false });
        return table;
    }

    /// <summary>A flat disc facing up, its texture laid flat across it from edge to edge.</summary>
    /// <param name="rings">Fractions of the radius where rings of vertices lie, so that shading can change there.</param>
    static void Disc(MeshBuilder mesh, float radius, float height, float[] rings, Func<float, float> shade) =>
        mesh.Grid(128, rings.Length - 1, (i, j) =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 128);
            float r = rings[j] * radius;
            var uv = new Vector2(0.5f + r * sin / (2 * radius), 0.5f - r * cos / (2 * radius));
            return mesh.Vertex(new(r * sin, height, r * cos), Vector3.UnitY, uv, shade(rings[j]));
        }, coarseStep: 2);
}
