
namespace Orvane.Content.Birds;

/// <summary>
/// The songbird's meshes. They are drawn in bird units (a bird some 240 long, its feet at height 0, facing +z) and come out
/// shrunk to the cage, each about its own pivot.
/// </summary>
static class SongbirdShape
{
    /// <summary>Millimetres to a bird unit.</summary>
    public const float Scale = 0.5f;

    /// <summary>The perch's axis under the feet: the body's pivot.</summary>
    static readonly Vector3 Feet = new(0, -7, 0);

    static readonly Vector3 HeadCentre = new(0, 124, 24), BeakBase = new(0, 121, 49), Hinge = new(0, 119, 44);
    static readonly Vector3 ThroatCentre = new(0, 104, 33);

    /// <summary>The body's reach round its pivot, in metres, for keeping it clear of the perch and the bars.</summary>
    public const float Reach = 0.075f;

    /// <summary>Where a point of the bird lies in the body's space, in metres.</summary>
    public static Vector3 InBody(Vector3 point) => (point - Feet) * Scale * 0.001f;

    public static Vector3 HeadPivot => InBody(HeadCentre);
    public static Vector3 JawPivot => InBody(Hinge) - InBody(HeadCentre);
    public static Vector3 ThroatPivot => InBody(ThroatCentre) - InBody(HeadCentre);

    /// <summary>The left shoulder for side -1, the right for +1.</summary>
    public static Vector3 Shoulder(int side) => new(side * 36, 86, 10);

    /// <summary>The body picture is the bird seen from its side: z runs across it, y up it.</summary>
    public static Vector2 BodyUv(Vector3 p) => new((p.Z + 170) / 260, (180 - p.Y) / 260);

    public static Vector3 BodyPoint(Vector2 uv) => new(0, 180 - uv.Y * 260, uv.X * 260 - 170);

    /// <summary>Body, neck, tail and thighs; claws; the down under the tail; legs; the coverts over the tail; the tail.</summary>
    public static Mesh Body(SongbirdMaterials look, out Material[] materials)
    {
        var mesh = new MeshBuilder(look.Body);
        mesh.With(About(Feet), () =>
        {
            mesh.Blob(BodyDistance, new(-60, 8, -110), new(60, 140, 70), 3, BodyUv);
            mesh.Use(look.Gloss);
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                foreach (var (toe, _) in Toes(side))
                    mesh.Tube(Claw(toe), t => 1.7f * (1 - t), 6);
            }
            mesh.Use(look.Down);
            for (int i = -1; i <= 1; i++)
                mesh.Leaf(new(i * 6, 30, -30), new(i * 10, 10, -62), new(0, -1, -0.3f), 9, 3, -3);
            mesh.Use(look.Beak);
            mesh.Tint = new(0.6f);
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                mesh.Tube([new(side * 13, 30, 0), new(side * 14, 15, -5), new(side * 14, 2, 0)], 2.3f, 8);
                mesh.Ball(new(side * 14, 2, 0), 2.6f, 8);
                foreach (var (toe, _) in Toes(side))
                    mesh.Tube(toe, 1.8f, 6);
            }
            mesh.Tint = Vector3.One;
            mesh.Use(look.Feathers);
            for (int i = -1; i <= 1; i++)
                mesh.Leaf(new(i * 5, 50, -48), new(i * 9, 30, -100), new(i * 0.2f, 1, -0.3f), 10, 2.2f, 3);
            mesh.Use(look.Wings);
            for (int i = -2; i <= 2; i++)
                mesh.Leaf(new(i * 2, 42 - Math.Abs(i) * 1.5f, -56), new(i * 11, -14 - Math.Abs(i), -162 + Math.Abs(i) * 9),
                    new(i * 0.25f, 1, -0.4f), 9, 2, 4);
        });
        (var built, materials) = mesh.Build();
        return new Mesh(built.Vertices, built.Indices, built.Sections)
        {
            BlendShape = Breath(built),
            MakeCoarse = () => built.Coarse is var coarse && coarse != built
                ? new Mesh(coarse.Vertices, coarse.Indices, coarse.Sections) { BlendShape = Breath(coarse) } : built,
        };
    }

    /// <summary>Head, eyes, their glints, the upper beak, the crest. Its pivot is the head's middle.</summary>
    public static Mesh Head(SongbirdMaterials look, out Material[] materials)
    {
        var mesh = new MeshBuilder(look.Body);
        mesh.With(About(HeadCentre), () =>
        {
            var centre = HeadCentre;
            mesh.Blob(p => BlobShape.Ellipsoid(p, centre + new Vector3(0, 0, 2), new(29, 28, 31)), centre - new Vector3(36),
                centre + new Vector3(36), 2.4f, BodyUv);
            var eyes = new[] { -1, 1 }.Select(side => centre + Vector3.Normalize(new(side * 0.8f, 0.22f, 0.6f)) * 27.6f).ToArray();
            mesh.Use(look.Gloss);
            foreach (var eye in eyes)
                mesh.Ball(eye, 6.4f, 16);
            mesh.Use(look.Glint);
            foreach (var eye in eyes)
                mesh.Ball(eye + Vector3.Normalize(Vector3.Normalize(eye - centre) + new Vector3(0, 0.6f, 0.4f)) * 5.9f, 1.5f, 8);
            mesh.Use(look.Beak);
            Mandible(mesh, BeakBase + new Vector3(0, 1.2f, 0), "M8 0 Q6 12 0 27", 0.62f);
            mesh.Use(look.Feathers);
            for (int i = 0; i < 3; i++)
                mesh.Leaf(centre + new Vector3(0, 24, 12 - i * 8), centre + new Vector3(0, 46 - i * 9, -18 - i * 9), Vector3.UnitX, 6, 3,
                    0, round: false);
        });
        (var built, materials) = mesh.Build();
        return built;
    }

    /// <summary>The lower beak, about its hinge inside the head.</summary>
    public static Mesh Jaw(Material beak) => Single(beak, Hinge, mesh => Mandible(mesh, BeakBase - new Vector3(0, 1.6f, 0), "M7 0 Q5 10 0 23", 0.48f));

    /// <summary>The puff under the chin that swells as the bird sings; mostly hidden in the head until then.</summary>
    public static Mesh Throat(Material body) => Single(body, ThroatCentre, mesh =>
        mesh.Blob(p => BlobShape.Ellipsoid(p, ThroatCentre, new(16, 12, 14)), ThroatCentre - new Vector3(20),
            ThroatCentre + new Vector3(20), 2.4f, BodyUv));

    /// <summary>Both wings folded against the body, in three ranks of feathers; the body's pivot.</summary>
    public static Mesh FoldedWings(Material wings) => Ranked(wings, Feet, (mesh, rank) =>
    {
        foreach (int s in (ReadOnlySpan<int>)[-1, 1])
        {
            for (int i = 0; rank(0) && i < 6; i++)
                mesh.Leaf(new(s * (45 - i * 1.5f), 62 + i * 4, -4), new(s * (24 - i * 3.2f), 24 + i * 5.5f, -104 + i * 5),
                    new(s, 0.25f + i * 0.12f, -0.2f), 9, 2, 9 + i);
            for (int i = 0; rank(1) && i < 5; i++)
                mesh.Leaf(new(s * (47 - i * 2.4f), 66 + i * 6, 10), new(s * (45 - i * 5.2f), 44 + i * 8.5f, -54),
                    new(s, 0.15f + i * 0.2f, -0.1f), 9, 2, 7);
            for (int i = 0; rank(2) && i < 5; i++)
                mesh.Leaf(new(s * (41 - i * 2.4f), 76 + i * 5, 24 - i * 2), new(s * (53 - i * 5f), 58 + i * 9.5f, -22 - i),
                    new(s, 0.1f + i * 0.22f, 0), 10, 2.4f, 7);
        }
    });

    /// <summary>One wing spread flat, its upper face up, about its shoulder.</summary>
    public static Mesh SpreadWing(Material wings, int side) => Ranked(wings, Shoulder(side), (mesh, rank) =>
    {
        for (int i = 0; rank(0) && i < 5; i++)
        {
            var root = new Vector3(side * (84 + 3 * i), 86, 8 - 1.5f * i);
            var (sin, cos) = MathF.SinCos((14 + 16 * i) * Maths.DegreesToRadians);
            mesh.Leaf(root, root + new Vector3(side * sin, -0.04f, -cos) * (60 - 2 * i), Vector3.UnitY, 10, 2, 4);
        }
        for (int i = 0; rank(1) && i < 6; i++)
            mesh.Leaf(new(side * (40 + 8 * i), 85, 9 - i), new(side * (42 + 9 * i), 81, -40 + 2 * i), Vector3.UnitY, 9, 2, 3);
        for (int i = 0; rank(2) && i < 7; i++)
            mesh.Leaf(new(side * (36 + 8 * i), 88, 13), new(side * (39 + 8.5f * i), 87, -12), Vector3.UnitY, 10, 2.6f, 3);
    });

    static float BodyDistance(Vector3 p)
    {
        float body = BlobShape.SmoothUnion((p - new Vector3(0, 66, 6)).Length() - 47,
            BlobShape.Cone(p, new(0, 62, -6), new(0, 34, -74), 41, 9), 16);
        float neck = (p - new Vector3(0, 100, 16)).Length() - 27;
        float thighs = MathF.Min((p - new Vector3(-13, 30, 2)).Length() - 10, (p - new Vector3(13, 30, 2)).Length() - 10);
        return BlobShape.SmoothUnion(BlobShape.SmoothUnion(body, neck, 18), thighs, 10);
    }

    /// <summary>
    /// The breath swells the breast and belly, most in front, not the back or tail: only the skin, the first section, moves; the
    /// claws, legs and feathers stay put.
    /// </summary>
    static Vector3[] Breath(Mesh body) => Breathing.Swell(body, position =>
    {
        var p = position / (Scale * 0.001f) + Feet;
        return Ease.Step(-30, 30, p.Z) * Ease.Step(14, 40, p.Y) * Ease.Step(120, 80, p.Y) * 3.2f * Scale * 0.001f;
    });

    /// <summary>Three toes forward round the perch and one behind.</summary>
    static IEnumerable<(Vector3[] Points, int Sense)> Toes(int side)
    {
        for (int k = -1; k <= 2; k++)
        {
            int sense = k == 2 ? -1 : 1, spread = k == 2 ? 0 : k;
            yield return ([.. Enumerable.Range(0, 6).Select(n =>
            {
                float t = n / 5f, angle = sense * (0.15f + t * 1.75f);
                return new Vector3(side * 14 + spread * 5 * t, -7 + 9 * MathF.Cos(angle), 9 * MathF.Sin(angle));
            })], sense);
        }
    }

    /// <summary>A short hooked claw that carries on from the end of a toe.</summary>
    static Vector3[] Claw(Vector3[] toe)
    {
        var end = toe[^1];
        var along = Vector3.Normalize(end - toe[^2]);
        var inward = Vector3.Normalize(new Vector3(0, -7 - end.Y, -end.Z));
        return [end - along * 0.5f, end + along * 2.2f + inward * 0.4f, end + along * 3.8f + inward * 1.6f];
    }

    static void Mandible(MeshBuilder mesh, Vector3 at, string profile, float flatness) =>
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2 + 0.05f) * Matrix4x4.CreateScale(1, flatness, 1) * Matrix4x4.CreateTranslation(at),
            () => mesh.Lathe(profile, 16));

    static Matrix4x4 About(Vector3 pivot) => Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateScale(Scale);

    static Mesh Single(Material material, Vector3 pivot, Action<MeshBuilder> draw)
    {
        var mesh = new MeshBuilder(material);
        mesh.With(About(pivot), () => draw(mesh));
        return mesh.Build().Mesh;
    }

    /// <summary>Feathers in three ranks, each rank laid on its own band of the wing picture.</summary>
    static Mesh Ranked(Material wings, Vector3 pivot, Action<MeshBuilder, Func<int, bool>> draw)
    {
        var mesh = new MeshBuilder(wings);
        var bands = new List<(int End, int Rank)>();
        mesh.With(About(pivot), () =>
        {
            for (int rank = 0; rank < 3; rank++)
            {
                int only = rank;
                draw(mesh, r => r == only);
                bands.Add((mesh.VertexCount, rank));
            }
        });
        var built = mesh.Build().Mesh;
        var vertices = built.Vertices;
        for (int i = 0, band = 0; i < vertices.Length; i++)
        {
            while (i >= bands[band].End)
                band++;
            var uv = vertices[i].Uv;
            vertices[i] = vertices[i] with { Uv = new(uv.X, (bands[band].Rank + Maths.Clamp01(uv.Y) * 0.98f + 0.01f) / 3) };
        }
        return built;
    }
}
