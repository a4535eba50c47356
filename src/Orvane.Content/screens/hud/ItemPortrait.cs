namespace Orvane.Content;

/// <summary>
/// Draws an item's own meshes as a small picture with nothing behind it, without a graphics device: its triangles, with a depth
/// buffer at twice the size and smoothed down, lit by a warm key from the upper left, a cool rim and a soft window reflected across
/// it. It looks at the item's broadest face, turned a little for depth. With nothing to draw it draws a brass ring.
/// </summary>
static class ItemPortrait
{
    const int Fine = 2;

    /// <summary>The share of the picture's side that the item spans, leaving room round it for its shadow.</summary>
    const float Spans = 0.88f;

    // The view's x runs to the eye's left, as the world is left-handed: the picture is drawn with x turned round, and the key
    // light, from the picture's upper left, has a positive x.
    static readonly Vector3 Key = Vector3.Normalize(new(0.6f, 0.75f, 0.3f)), Eye = Vector3.UnitZ;

    readonly record struct Corner(Vector3 Point, Vector3 Normal);

    readonly record struct Triangle(Corner A, Corner B, Corner C, Material Material, Vector3 Tint);

    public static byte[] Pixels(SceneObject item, int size)
    {
        var triangles = Triangles(item);
        if (triangles.Count == 0)
            return Ring(size);

        int n = size * Fine;
        var colour = new Vector3[n * n];
        var depth = new float[n * n];
        Array.Fill(depth, float.NegativeInfinity);
        var bounds = triangles.SelectMany(t => (Vector3[])[t.A.Point, t.B.Point, t.C.Point]).Aggregate(Bounds.Empty, (b, p) => b.Including(p));
        float scale = Spans * n / MathF.Max(bounds.Size.X, bounds.Size.Y);
        Vector3 OnPicture(Vector3 p) => new(n / 2f - (p.X - bounds.Centre.X) * scale, n / 2f - (p.Y - bounds.Centre.Y) * scale, p.Z);

        foreach (var t in triangles)
        {
            // A soft window reflected across the item, so that even a flat face of metal shows a gradient.
            Vector3 Lit(Corner c)
            {
                var at = (c.Point - bounds.Min) / Vector3.Max(bounds.Size, new(1e-6f));
                float sheen = MathF.Exp(-MathF.Pow(((2 - at.X - at.Y) / 2 - 0.36f) / 0.17f, 2));
                return Shade(c.Normal, t.Material, t.Tint, sheen);
            }
            Fill(colour, depth, n, OnPicture(t.A.Point), OnPicture(t.B.Point), OnPicture(t.C.Point), Lit(t.A), Lit(t.B), Lit(t.C));
        }
        return Smoothed(colour, depth, size);
    }

    /// <summary>The meshes that make up the item.</summary>
    public static MeshRenderer[] Parts(SceneObject item) => [.. item.AllInFamily<MeshRenderer>().Where(r => r.Materials.Count > 0)];

    /// <summary>A camera, on an object of its own, that frames the item where it stands as the picture drawn here frames it.</summary>
    public static Camera Lens(SceneObject item)
    {
        const float FieldOfView = 12;
        var triangles = Triangles(item);
        var bounds = triangles.SelectMany(t => (Vector3[])[t.A.Point, t.B.Point, t.C.Point]).Aggregate(Bounds.Empty, (b, p) => b.Including(p));
        var back = Quaternion.Inverse(Facing(LocalTriangles(item), item));
        float scale = Vector3.TransformNormal(Vector3.UnitX, item.LocalToWorld).Length();
        var forward = item.Rotation.Turn(back.Turn(-Vector3.UnitZ));
        var up = item.Rotation.Turn(back.Turn(Vector3.UnitY));
        float seen = MathF.Max(bounds.Size.X, bounds.Size.Y) * scale / Spans;
        float distance = seen / 2 / MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians) + bounds.Size.Z * scale;
        var lens = new SceneObject(item.Name + " lens")
        {
            Position = item.ToWorld(back.Turn(bounds.Centre)) - forward * distance,
            Rotation = Rotations.Looking(forward, up),
        };
        return lens.Add(new Camera { FieldOfView = FieldOfView });
    }

    /// <summary>Paints a triangle where it is nearer than what is there, blending the colours of its corners.</summary>
    static void Fill(Vector3[] colour, float[] depth, int n, Vector3 a, Vector3 b, Vector3 c, Vector3 ca, Vector3 cb, Vector3 cc)
    {
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-9f)
            return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)))), x1 = Math.Min(n - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)))), y1 = Math.Min(n - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = ((b.X - p.X) * (c.Y - p.Y) - (b.Y - p.Y) * (c.X - p.X)) / area;
                float wb = ((c.X - p.X) * (a.Y - p.Y) - (c.Y - p.Y) * (a.X - p.X)) / area;
                float wc = 1 - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0)
                    continue;
                float z = wa * a.Z + wb * b.Z + wc * c.Z;
                int i = y * n + x;
                if (z <= depth[i])
                    continue;
                depth[i] = z;
                colour[i] = wa * ca + wb * cb + wc * cc;
            }
        }
    }

    /// <summary>Each picture pixel is the mean of its fine pixels: the edges come out smooth, and opacity is the share covered.</summary>
    static byte[] Smoothed(Vector3[] colour, float[] depth, int size)
    {
        int n = size * Fine;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var sum = Vector3.Zero;
                int covered = 0;
                for (int j = 0; j < Fine; j++)
                {
                    for (int i = 0; i < Fine; i++)
                    {
                        int at = (y * Fine + j) * n + x * Fine + i;
                        if (float.IsNegativeInfinity(depth[at]))
                            continue;
                        sum += Shown(colour[at]);
                        covered++;
                    }
                }
                int o = (y * size + x) * 4;
                float share = covered / (float)(Fine * Fine);
                var premultiplied = sum / (Fine * Fine);
                (pixels[o], pixels[o + 1], pixels[o + 2], pixels[o + 3]) =
                    (Byte(premultiplied.X), Byte(premultiplied.Y), Byte(premultiplied.Z), Byte(share));
            }
        }
        return pixels;

        static Vector3 Shown(Vector3 linear) => new(MathF.Pow(Maths.Clamp01(linear.X), 1 / 2.2f), MathF.Pow(Maths.Clamp01(linear.Y), 1 / 2.2f),
            MathF.Pow(Maths.Clamp01(linear.Z), 1 / 2.2f));

        static byte Byte(float value) => (byte)MathF.Round(255 * Maths.Clamp01(value));
    }

    /// <summary>The item's triangles in the view's space: x to the eye's left, y up, z towards the eye.</summary>
    static List<Triangle> Triangles(SceneObject item)
    {
        var local = LocalTriangles(item);
        if (local.Count == 0)
            return [];

        var view = Facing(local, item);
        Corner Turned(Corner c) => new(view.Turn(c.Point), view.Turn(c.Normal));
        return [.. local.Select(t => t with { A = Turned(t.A), B = Turned(t.B), C = Turned(t.C) })];
    }

    /// <summary>The item's triangles in its own frame.</summary>
    static List<Triangle> LocalTriangles(SceneObject item)
    {
        Matrix4x4.Invert(item.LocalToWorld, out var toItem);
        var local = new List<Triangle>();
        foreach (var renderer in Parts(item))
        {
            var toLocal = renderer.Owner.LocalToWorld * toItem;
            var mesh = renderer.Mesh;
            for (int s = 0; s < mesh.Sections.Length; s++)
            {
                var material = renderer.Materials[Math.Min(s, renderer.Materials.Count - 1)];
                var section = mesh.Sections[s];
                for (int i = section.Start; i + 2 < section.Start + section.Count; i += 3)
                {
                    Corner At(int k)
                    {
                        var v = mesh.Vertices[mesh.Indices[k]];
                        return new(Vector3.Transform(v.Position, toLocal), Vector3.Normalize(Vector3.TransformNormal(v.Normal, toLocal)));
                    }
                    var tint = (mesh.Vertices[mesh.Indices[i]].Tint + mesh.Vertices[mesh.Indices[i + 1]].Tint + mesh.Vertices[mesh.Indices[i + 2]].Tint) / 3;
                    local.Add(new(At(i), At(i + 1), At(i + 2), material, tint));
                }
            }
        }
        return local;
    }

    /// <summary>How much of the item a look along the axis covers: the triangles' areas as seen along it, front and back.</summary>
    static float Seen(List<Triangle> triangles, Vector3 axis) =>
        triangles.Sum(t => MathF.Abs(Vector3.Dot(Vector3.Cross(t.B.Point - t.A.Point, t.C.Point - t.A.Point), axis)));

    /// <summary>
    /// A turn that shows the broadest face, with its longest side across, tipped back and aside a little. A long item that is
    /// round in section is seen across the side that shows more of it, with its length turned towards the eye: side on, a door
    /// key showed a shank with its bit hidden behind it and its bow edge on; turned so, its bit stands in profile and its bow
    /// opens into a ring.
    /// </summary>
    static Quaternion Facing(List<Triangle> local, SceneObject item)
    {
        var size = local.SelectMany(t => (Vector3[])[t.A.Point, t.B.Point, t.C.Point]).Aggregate(Bounds.Empty, (b, p) => b.Including(p)).Size;
        (Vector3 Axis, float Length)[] axes = [(Vector3.UnitX, size.X), (Vector3.UnitY, size.Y), (Vector3.UnitZ, size.Z)];
        axes = [.. axes.OrderBy(a => a.Length)];
        var (towardsEye, aside, across) = (axes[0].Axis, axes[1].Axis, axes[2].Axis);
        // Flat, it shows all of itself face on already; round in section, as a rod is, it does not.
        bool slender = axes[2].Length > Slender * axes[1].Length && axes[1].Length < Flat * axes[0].Length;
        if (slender && Seen(local, aside) > Seen(local, towardsEye))
            towardsEye = aside;
        var up = Vector3.Cross(towardsEye, across);
        // A token or a tile is matched by its shape against a socket or a sign in the cage: it is shown upright as it stands there
        // (its side that is up in the cage is up in the picture), not rolled, or a square reads as a diamond and a triangle points
        // the other way.
        bool token = !slender && axes[1].Length > Token * axes[2].Length && axes[0].Length * Flat < axes[1].Length;
        var worldUp = Quaternion.Inverse(item.Rotation).Turn(Vector3.UnitY);
        var upright = worldUp - towardsEye * Vector3.Dot(worldUp, towardsEye);
        token &= upright.Length() > 0.3f;
        if (token)
        {
            up = Vector3.Normalize(upright);
            across = Vector3.Cross(up, towardsEye);
        }
        var basis = new Matrix4x4(across.X, up.X, towardsEye.X, 0, across.Y, up.Y, towardsEye.Y, 0, across.Z, up.Z, towardsEye.Z, 0, 0, 0, 0, 1);
        var turn = Quaternion.CreateFromRotationMatrix(basis);
        if (slender)
            turn = Rotations.Euler(0, LengthTurned, 0) * turn;
        return Rotations.Euler(-22, 0, 0) * Rotations.Euler(0, 18, 0) * Rotations.Euler(0, 0, token ? 0 : 40) * turn;
    }

    /// <summary>
    /// How many times longer than broad an item is to be shown as a slender one, how many times broader than thick it is to count
    /// as flat instead, and how far a slender one's length is turned.
    /// </summary>
    const float Slender = 1.75f, Flat = 1.5f, LengthTurned = 22;

    /// <summary>How nearly as broad as long a flat item must be to be shown as a token, upright.</summary>
    const float Token = 0.7f;

    static Vector3 Shade(Vector3 normal, Material m, Vector3 tint, float sheen)
    {
        // A face seen from behind is the inside of something thin: light it as its front.
        var n = normal.Z < 0 ? -normal : normal;
        float diffuse = MathF.Max(0, Vector3.Dot(n, Key));
        float shine = MathF.Pow(MathF.Max(0, Vector3.Dot(n, Vector3.Normalize(Key + Eye))), Maths.Lerp(160, 24, m.Roughness));
        float rim = MathF.Pow(1 - MathF.Abs(n.Z), 3);
        var albedo = m.Colour.Rgb * tint;
        var lit = m.Metalness > 0.5f
            ? albedo * (0.1f + 0.35f * diffuse + 0.9f * sheen + 1.2f * shine)
            : albedo * (0.3f + 0.85f * diffuse) + new Vector3(0.5f * shine * (1 - m.Roughness));
        lit += new Vector3(0.12f, 0.15f, 0.2f) * rim;
        return m.EmissionColor is { } glow ? lit + glow.Rgb : lit;
    }

    static byte[] Ring(int size) => Painter.Pixels(size, size, canvas =>
    {
        using var pen = new SkiaSharp.SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = size / 14f, Color = new(0xe2, 0xc2, 0x7e) };
        canvas.DrawCircle(size / 2f, size / 2f, size * 0.3f, pen);
    });
}
