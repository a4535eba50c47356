using Orvane.Core;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>
/// Draws an item's own meshes as a small picture with nothing behind it, without a graphics device: every triangle lit by a warm
/// key from the upper left and a cool rim, painted back to front. It looks at the item's broadest face, turned a little for depth.
/// </summary>
static class ItemPortrait
{
    static readonly Vector3 Key = Vector3.Normalize(new(-0.55f, 0.7f, 0.45f)), Eye = Vector3.UnitZ;

    public static byte[] Pixels(SceneObject item, int size)
    {
        var triangles = Triangles(item);
        return Painter.Pixels(size, size, canvas =>
        {
            if (triangles.Count == 0)
            {
                Outline(canvas, size);
                return;
            }
            var bounds = triangles.SelectMany(t => (Vector3[])[t.A, t.B, t.C]).Aggregate(Bounds.Empty, (b, p) => b.Including(p));
            float scale = 0.8f * size / MathF.Max(bounds.Size.X, bounds.Size.Y);
            var centre = bounds.Centre;
            SKPoint At(Vector3 p) => new(size / 2f + (p.X - centre.X) * scale, size / 2f - (p.Y - centre.Y) * scale);

            using var fill = new SKPaint { IsAntialias = true };
            using var seam = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 0.7f, StrokeJoin = SKStrokeJoin.Round };
            using var path = new SKPath();
            foreach (var t in triangles.OrderBy(t => t.A.Z + t.B.Z + t.C.Z))
            {
                path.Reset();
                path.AddPoly([At(t.A), At(t.B), At(t.C)]);
                fill.Color = seam.Color = Shade(t);
                canvas.DrawPath(path, seam);
                canvas.DrawPath(path, fill);
            }
        });
    }

    readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, Material Material, Vector3 Tint);

    /// <summary>The item's triangles in the view's space: x right, y up, z towards the eye.</summary>
    static List<Triangle> Triangles(SceneObject item)
    {
        Matrix4x4.Invert(item.LocalToWorld, out var toItem);
        var parts = item.AllInFamily<MeshRenderer>().Where(r => r.Materials.Count > 0).ToList();
        var local = new List<(Vector3[] Points, Vector3[] Normals, Vector3 Tint, Material Material)>();
        foreach (var renderer in parts)
        {
            var toLocal = renderer.Owner.LocalToWorld * toItem;
            var mesh = renderer.Mesh;
            for (int s = 0; s < mesh.Sections.Length; s++)
            {
                var material = renderer.Materials[Math.Min(s, renderer.Materials.Count - 1)];
                var section = mesh.Sections[s];
                for (int i = section.Start; i + 2 < section.Start + section.Count; i += 3)
                {
                    var v = (Vertex[])[mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]];
                    local.Add(([.. v.Select(x => Vector3.Transform(x.Position, toLocal))],
                        [.. v.Select(x => Vector3.TransformNormal(x.Normal, toLocal))], (v[0].Tint + v[1].Tint + v[2].Tint) / 3, material));
                }
            }
        }
        if (local.Count == 0)
            return [];

        var view = Facing(local.SelectMany(t => t.Points).Aggregate(Bounds.Empty, (b, p) => b.Including(p)).Size);
        return
        [
            .. local.Select(t => new Triangle(view.Turn(t.Points[0]), view.Turn(t.Points[1]), view.Turn(t.Points[2]),
                Vector3.Normalize(view.Turn(t.Normals[0] + t.Normals[1] + t.Normals[2])), t.Material, t.Tint)),
        ];
    }

    /// <summary>A turn that shows the broadest face, with its longest side across, tipped back and aside a little.</summary>
    static Quaternion Facing(Vector3 size)
    {
        (Vector3 Axis, float Length)[] axes = [(Vector3.UnitX, size.X), (Vector3.UnitY, size.Y), (Vector3.UnitZ, size.Z)];
        axes = [.. axes.OrderBy(a => a.Length)];
        var (towardsEye, across) = (axes[0].Axis, axes[2].Axis);
        var up = Vector3.Cross(towardsEye, across);
        var basis = new Matrix4x4(across.X, up.X, towardsEye.X, 0, across.Y, up.Y, towardsEye.Y, 0, across.Z, up.Z, towardsEye.Z, 0, 0, 0, 0, 1);
        var face = Quaternion.CreateFromRotationMatrix(basis);
        return Rotations.Euler(-22, 0, 0) * Rotations.Euler(0, 18, 0) * Rotations.Euler(0, 0, 24) * face;
    }

    static SKColor Shade(Triangle t)
    {
        var m = t.Material;
        var n = t.Normal.Z < 0 ? -t.Normal : t.Normal;
        float diffuse = MathF.Max(0, Vector3.Dot(n, Key));
        var half = Vector3.Normalize(Key + Eye);
        float shine = MathF.Pow(MathF.Max(0, Vector3.Dot(n, half)), Maths.Lerp(80, 8, m.Roughness));
        float rim = MathF.Pow(1 - MathF.Abs(n.Z), 3);
        var albedo = m.Colour.Rgb * t.Tint;
        bool metal = m.Metalness > 0.5f;
        var lit = metal
            ? albedo * (0.35f + 0.9f * diffuse) + (albedo + new Vector3(0.3f)) * shine * 1.4f
            : albedo * (0.3f + 0.85f * diffuse) + new Vector3(0.5f * shine * (1 - m.Roughness));
        lit += new Vector3(0.18f, 0.24f, 0.3f) * rim;
        if (m.EmissionColor is { } glow)
            lit += glow.Rgb;
        static byte Shown(float linear) => (byte)(255 * MathF.Pow(Math.Clamp(linear, 0, 1), 1 / 2.2f));
        return new(Shown(lit.X), Shown(lit.Y), Shown(lit.Z), (byte)(255 * Math.Clamp(m.Colour.A < 1 ? 0.6f : 1, 0, 1)));
    }

    /// <summary>For an item with nothing to draw: a brass ring, so that the slot still shows that it holds something.</summary>
    static void Outline(SKCanvas canvas, int size)
    {
        using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = size / 14f, Color = new SKColor(0xe2, 0xc2, 0x7e) };
        canvas.DrawCircle(size / 2f, size / 2f, size * 0.3f, pen);
    }
}
