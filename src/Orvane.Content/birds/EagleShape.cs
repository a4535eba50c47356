namespace Orvane.Content.Birds;

/// <summary>
/// The eagle's meshes, drawn in millimetres with its feet on the perch at the origin, facing +z, and each about its own pivot:
/// a dark brown body with golden hackles, a white head with a hooked yellow beak and a fierce brow, a broad white tail, and
/// wings whose long primaries part into fingers when spread. Some 290 long and 240 tall, twice the songbird's size.
/// </summary>
static class EagleShape
{
    public static readonly Vector3 HeadCentre = new(0, 196, 34), BodyCentre = new(0, 112, -4);

    /// <summary>
    /// How large the eagle is built from its drawing: small enough that, leaning into its dive, it passes between the door's
    /// lattice and its head; still well over half again the songbird's size.
    /// </summary>
    public const float Size = 0.85f;

    /// <summary>How far under the feet, in metres, the middle of the bar lies that the talons close round, and its radius.</summary>
    public const float GripDepth = 0.012f * Size, GripRadius = 0.0125f * Size;

    /// <summary>The left shoulder for side -1, the right for +1.</summary>
    public static Vector3 Shoulder(int side) => new(side * 40, 150, 8);

    /// <summary>A point of the eagle in metres, from millimetres.</summary>
    public static Vector3 Metres(Vector3 millimetres) => millimetres * (0.001f * Size);

    static Vector2 NoUv(Vector3 p) => Vector2.Zero;

    /// <summary>The body picture is the eagle seen from its side: z runs across it, y up it.</summary>
    public static Vector2 BodyUv(Vector3 p) => new((p.Z + 150) / 260, (230 - p.Y) / 260);

    public static Vector3 BodyPoint(Vector2 uv) => new(0, 230 - uv.Y * 260, uv.X * 260 - 150);

    /// <summary>Drawn in millimetres about a pivot; the mesh comes out in metres.</summary>
    static Matrix4x4 About(Vector3 pivot) => Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateScale(Size);

    /// <summary>The body, thighs in their feathered trousers, the tail, the legs and the talons round the perch.</summary>
    public static Mesh Body(EagleLook look, out Material[] materials)
    {
        var mesh = new MeshBuilder(look.Plumage);
        mesh.With(About(Vector3.Zero), () => BodyParts(mesh, look));
        (var built, materials) = mesh.Build();
        return new Mesh(built.Vertices, built.Indices, built.Sections)
        {
            BlendShape = Breath(built),
            MakeCoarse = () => built.Coarse is var coarse && coarse != built
                ? new Mesh(coarse.Vertices, coarse.Indices, coarse.Sections) { BlendShape = Breath(coarse) } : built,
        };
    }

    static void BodyParts(MeshBuilder mesh, EagleLook look)
    {
        mesh.Blob(BodyDistance, new(-70, 20, -120), new(70, 190, 80), 4, BodyUv);
        mesh.Use(look.Hackles);
        // Golden hackles over the nape and shoulders, where the white of the head meets the brown.
        for (int i = -3; i <= 3; i++)
            mesh.Leaf(new(i * 9, 176, 10 - MathF.Abs(i) * 2), new(i * 13, 146, -22 - MathF.Abs(i) * 3), new(i * 0.2f, 1, -0.5f), 9, 2.4f, 3);
        mesh.Use(look.White);
        for (int i = -3; i <= 3; i++)
            mesh.Leaf(new(i * 5, 74, -66), new(i * 14, 24, -176 + MathF.Abs(i) * 6), new(i * 0.15f, 1, -0.2f), 12, 2.4f, 4);
        mesh.Use(look.Beak);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            mesh.Tube([new(side * 20, 44, 4), new(side * 21, 22, 6), new(side * 20, 6, 8)], 5.5f, 8);
            foreach (var toe in Toes(side))
                mesh.Tube(toe, 3.6f, 6);
        }
        mesh.Use(look.Talon);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            foreach (var toe in Toes(side))
                mesh.Tube(Claw(toe), t => 3.2f * (1 - 0.85f * t), 6);
        }
    }

    /// <summary>The white head with its brow, the eyes and their glints, and the hooked beak; its pivot is the head's middle.</summary>
    public static Mesh Head(EagleLook look, out Material[] materials)
    {
        var mesh = new MeshBuilder(look.White);
        var c = HeadCentre;
        mesh.With(About(c), () =>
        {
            mesh.Blob(p => BlobShape.SmoothUnion(BlobShape.Ellipsoid(p, c, new(30, 30, 36)),
                BlobShape.Ellipsoid(p, c + new Vector3(0, -18, -16), new(26, 24, 26)), 12), c - new Vector3(44), c + new Vector3(44), 3, NoUv);
            var eyes = new[] { -1, 1 }.Select(side => c + new Vector3(side * 21, 8, 16)).ToArray();
            mesh.Use(look.Iris);
            foreach (var eye in eyes)
                mesh.Ball(eye, 6, 14);
            mesh.Use(look.Gloss);
            foreach (var eye in eyes)
                mesh.Ball(eye + Vector3.Normalize(eye - c) * 3.4f, 3, 10);
            mesh.Use(look.Glint);
            foreach (var eye in eyes)
                mesh.Ball(eye + Vector3.Normalize(eye - c + new Vector3(0, 10, 6)) * 5.6f, 1.3f, 6);
            mesh.Use(look.White);
            // The brow juts over each eye, which gives the eagle its frown.
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                mesh.Leaf(c + new Vector3(side * 14, 18, 22), c + new Vector3(side * 26, 15, 6), new(side * 0.3f, 1, 0.3f), 7, 3, 1);
            mesh.Use(look.Beak);
            // The cere at the root, then the beak curving down to its hook.
            mesh.Ball(c + new Vector3(0, 4, 34), 12, 14);
            mesh.Tube([c + new Vector3(0, 6, 36), c + new Vector3(0, 6, 50), c + new Vector3(0, 0, 60), c + new Vector3(0, -10, 64), c + new Vector3(0, -18, 60)],
                t => 10.5f * (1 - 0.78f * t), 10);
            mesh.Tube([c + new Vector3(0, -6, 38), c + new Vector3(0, -10, 50), c + new Vector3(0, -12, 56)], t => 7 * (1 - 0.6f * t), 8);
        });
        (var built, materials) = mesh.Build();
        return built;
    }

    /// <summary>Both wings folded along the body, in three ranks of feathers, the primaries crossing over the tail.</summary>
    public static Mesh FoldedWings(EagleLook look) => Drawn(look.Wing, look.Covert, mesh =>
    {
        foreach (int s in (ReadOnlySpan<int>)[-1, 1])
        {
            for (int i = 0; i < 6; i++)
                mesh.Leaf(new(s * (52 - i * 2), 120 + i * 5, -10), new(s * (26 - i * 4), 56 + i * 6, -150 + i * 6), new(s, 0.2f + i * 0.1f, -0.15f), 13, 2.6f, 8 + i);
            mesh.Use(look.Covert);
            for (int i = 0; i < 5; i++)
                mesh.Leaf(new(s * (54 - i * 2.4f), 134 + i * 6, 18), new(s * (52 - i * 5), 100 + i * 8, -66), new(s, 0.15f + i * 0.2f, -0.1f), 13, 2.6f, 6);
            mesh.Use(look.Wing);
        }
    });

    /// <summary>One wing spread, its upper face up, about its shoulder: broad coverts and the primaries parted into fingers.</summary>
    public static Mesh SpreadWing(EagleLook look, int side)
    {
        var mesh = new MeshBuilder(look.Wing);
        var shoulder = Shoulder(side);
        mesh.With(About(shoulder), () =>
        {
            for (int i = 0; i < 7; i++)
            {
                var root = new Vector3(side * (120 + 8 * i), 150, 2 - 3 * i);
                var (sin, cos) = MathF.SinCos((8 + 11 * i) * Maths.DegreesToRadians);
                mesh.Leaf(root, root + new Vector3(side * sin, -0.05f, -cos) * (112 - 4 * i), Vector3.UnitY, 12, 2.4f, 4);
            }
            for (int i = 0; i < 8; i++)
                mesh.Leaf(new(side * (48 + 10 * i), 149, 10 - i), new(side * (50 + 11 * i), 145, -86 + 3 * i), Vector3.UnitY, 13, 2.4f, 3);
            mesh.Use(look.Covert);
            for (int i = 0; i < 8; i++)
                mesh.Leaf(new(side * (42 + 11 * i), 152, 22), new(side * (45 + 11.5f * i), 151, -30), Vector3.UnitY, 13, 3, 3);
        });
        return mesh.Build().Mesh;
    }

    static Mesh Drawn(Material first, Material second, Action<MeshBuilder> draw)
    {
        var mesh = new MeshBuilder(first);
        mesh.Use(second);
        mesh.Use(first);
        mesh.With(About(Vector3.Zero), () => draw(mesh));
        return mesh.Build().Mesh;
    }

    static float BodyDistance(Vector3 p)
    {
        float chest = BlobShape.Ellipsoid(p, new(0, 120, 6), new(50, 58, 48));
        float back = BlobShape.Cone(p, new(0, 118, -10), new(0, 70, -90), 44, 16);
        float neck = BlobShape.Ellipsoid(p, new(0, 170, 18), new(32, 30, 30));
        float thighs = MathF.Min(BlobShape.Ellipsoid(p, new(-20, 58, 4), new(20, 26, 22)), BlobShape.Ellipsoid(p, new(20, 58, 4), new(20, 26, 22)));
        return BlobShape.SmoothUnion(BlobShape.SmoothUnion(BlobShape.SmoothUnion(chest, back, 22), neck, 20), thighs, 14);
    }

    /// <summary>The breath swells the breast, not the back or tail: only the plumage, the first section, moves.</summary>
    static Vector3[] Breath(Mesh body) => Breathing.Swell(body, position =>
    {
        var p = position * (1000 / Size);
        return Ease.Step(-20, 40, p.Z) * Ease.Step(60, 100, p.Y) * Ease.Step(180, 140, p.Y) * 0.0045f * Size;
    });

    /// <summary>Three toes forward round the perch and one behind, gripping a bar of radius 12 under the origin.</summary>
    static IEnumerable<Vector3[]> Toes(int side)
    {
        for (int k = -1; k <= 2; k++)
        {
            int sense = k == 2 ? -1 : 1, spread = k == 2 ? 0 : k;
            yield return [.. Enumerable.Range(0, 6).Select(n =>
            {
                float t = n / 5f, angle = sense * (0.1f + t * 1.6f);
                return new Vector3(side * 20 + spread * 9 * t, -12 + 16 * MathF.Cos(angle), 16 * MathF.Sin(angle));
            })];
        }
    }

    /// <summary>A long hooked talon that carries on from the end of a toe.</summary>
    static Vector3[] Claw(Vector3[] toe)
    {
        var end = toe[^1];
        var along = Vector3.Normalize(end - toe[^2]);
        var inward = Vector3.Normalize(new Vector3(0, -12 - end.Y, -end.Z));
        return [end - along * 0.5f, end + along * 5 + inward * 1, end + along * 8 + inward * 4.5f];
    }
}

/// <summary>The eagle's materials, in the order of its body's sections: plumage, hackles, the white, beak and feet, talons.</summary>
sealed record EagleLook(Material Plumage, Material Hackles, Material White, Material Beak, Material Talon, Material Wing,
    Material Covert, Material Iris, Material Gloss, Material Glint)
{
    public static EagleLook Make() => new(
        new Material(Shading.Feather) { Texture = BodyPicture, Roughness = 0.7f },
        Feather(0x9a6a2a),
        Feather(0xe8e2d4),
        new Material(Shading.Plain) { Colour = Colour.Linear(0xe0a418), Roughness = 0.35f },
        new Material(Shading.Plain) { Colour = Colour.Linear(0x141210), Roughness = 0.2f },
        new Material(Shading.Feather) { Texture = WingPicture, Roughness = 0.7f },
        new Material(Shading.Feather) { Texture = WingPicture, Colour = new(1.5f, 1.35f, 1.2f), Roughness = 0.7f },
        new Material(Shading.Plain) { Colour = Colour.Linear(0xd8a020), Roughness = 0.15f },
        new Material(Shading.Plain) { Colour = Colour.Linear(0x0a0806), Roughness = 0.08f },
        new Material(Shading.Unlit) { Colour = new(1.4f, 1.4f, 1.35f) });

    static readonly Texture BodyPicture = EaglePictures.Body(), WingPicture = EaglePictures.Feather();

    static Material Feather(uint rgb) => new(Shading.Feather) { Colour = Colour.Linear(rgb), Roughness = 0.7f };
}
