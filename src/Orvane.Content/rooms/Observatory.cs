using SkiaSharp;
using static Orvane.Content.WallPainting;
using static Orvane.Content.WallPieces;

namespace Orvane.Content;

/// <summary>
/// Room 4, the observatory tower: round walls of dressed stone under a dome of timber ribs, a tall slit open on the night sky
/// behind the cage with the stars and the moon in it, a great brass telescope on its mount aimed at it, star charts pinned to
/// the wall and shelves of books, and a lantern burning low on the chart table.
/// </summary>
static class Observatory
{
    static readonly Colour Flame = new(1, 0.72f, 0.4f);

    static readonly Material Leather = Finishes.Plain(0x1e2240, 0.7f);

    public static readonly Room Room = new("Environment4", WallPainting.Paint(Wall, dustSeed: 11), Floor(), Light,
        new(Boards.Varnished(Boards.Paint(1024, new(0.07f, 0.045f, 0.03f), new(0.3f, 0.2f, 0.12f), 8, seed: 31, wear: 0.25f), roughness: 0.38f),
            Finishes.Engraved(Kit.StarsMotifs.StarField(), Finishes.Gold, Leather, depth: -0.6f), Leather),
        Props);

    static Lighting Light() => new()
    {
        KeyPosition = new(-1.7f, 2.4f, 2.0f),
        KeyColour = new(1.85f, 1.5f, 1.1f),
        RimDirection = new(0.2f, 0.6f, -0.8f),
        RimColour = new(0.25f, 0.34f, 0.55f),
        Above = new(0.06f, 0.065f, 0.08f),
        FogColour = new(0.004f, 0.005f, 0.008f),
        SoftBoxes =
        [
            RoomLight.OnWall(0, 1.6f, 1.1f, 3.2f, new(0.35f, 0.5f, 0.95f)),
            RoomLight.OnWall(-40, 2.2f, 1.2f, 1.2f, Flame * 2.6f),
            RoomLight.OnWall(140, 1.3f, 1.6f, 1.6f, Flame * 2.8f),
            RoomLight.OnWall(-130, 1.8f, 1, 1, Flame * 1.6f),
            RoomLight.OnWall(70, 0.8f, 2.6f, 3, new(0.22f, 0.18f, 0.14f)),
            RoomLight.OnWall(-70, 0.8f, 2.6f, 3, new(0.22f, 0.18f, 0.14f)),
            new(0, 75, 360, 30, new(0.22f, 0.25f, 0.34f)),
            new(0, -30, 360, 20, new(0.07f, 0.05f, 0.04f)),
        ],
    };

    static void Wall(WallPainting wall)
    {
        var c = wall.Canvas;
        var random = new Chance.Stream(12);
        // Courses of dressed stone all round, each block its own shade, with dark joints.
        float course = Px(0.34f);
        for (int row = 0; row * course < Height; row++)
        {
            float shift = row % 2 * Px(0.45f);
            for (float x = -shift; x < Width; x += Px(0.9f))
            {
                uint block = Shade(0xff3a342c, 0.75f + 0.45f * random.NextSingle());
                c.DrawRect(x, row * course, Px(0.9f), course, Vertical(row * course, (row + 1) * course, Shade(block, 1.1f), block, Shade(block, 0.7f)));
                c.DrawRect(x, row * course, Px(0.02f), course, Fill(0xff0e0c0a));
            }
            c.DrawRect(0, row * course, Width, Px(0.02f), Fill(0xff0e0c0a));
        }
        // Timber ribs of the dome curve in from the top of the wall.
        using var rib = Line(0xff1a1008, Px(0.22f));
        for (int i = 0; i < 12; i++)
        {
            float at = X(i * 30 - 180 + 15);
            foreach (float shift in (ReadOnlySpan<float>)[-Width, 0, Width])
                c.DrawLine(at + shift, Y(Top), at + shift, Y(3.1f), rib);
        }
        c.DrawRect(0, Y(3.1f), Width, Px(0.26f), Fill(0xff20140a));

        wall.At(0, 1.6f, Slit);
        wall.At(-40, 2.2f, canvas => Lamp(canvas, 0, 0, Px(1.4f), Px(0.06f)));
        wall.At(-75, 1.3f, Chart);
        wall.At(70, 1.4f, Chart);
        foreach (float at in (ReadOnlySpan<float>)[-125, 110])
        {
            wall.At(at, 2.2f, canvas => Shelves(canvas, 2.2f, 3.4f, 4, 0xff2a1a0e,
                (left, right, floor, room) => Books(canvas, random, left, right, floor, room, [0xff2a1a40, 0xff5a1a14, 0xff1a3a2a, 0xff4a3a1a, 0xff2a2a30])));
        }
        wall.At(150, 0.6f, Telescope);
        wall.At(140, 1.3f, canvas => Lamp(canvas, 0, 0, Px(1.8f), Px(0.08f)));
        c.DrawRect(0, Y(-0.8f), Width, Y(Bottom) - Y(-0.8f), Vertical(Y(-0.8f), Y(Bottom), 0x80000000, 0xf0000000));
    }

    /// <summary>The dome's open slit behind the cage: deep blue night with stars, the moon, and the slit's timber jambs.</summary>
    static void Slit(SKCanvas c)
    {
        float half = Px(0.5f), top = -Px(2.6f), bottom = Px(1.4f);
        c.DrawRect(-half - Px(0.14f), top, 2 * half + Px(0.28f), bottom - top, Fill(0xff1a1008));
        using var sky = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom),
                [new SKColor(0xff0a1430), new SKColor(0xff1a2c5a), new SKColor(0xff34507a)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(-half, top, 2 * half, bottom - top, sky);
        var stars = new Chance.Stream(5);
        using var star = Fill(0xffeef4ff);
        for (int i = 0; i < 60; i++)
            c.DrawCircle(-half + 2 * half * stars.NextSingle(), top + (bottom - top) * stars.NextSingle(), Px(0.008f + 0.018f * stars.NextSingle()), star);
        c.DrawCircle(Px(0.18f), -Px(1.5f), Px(0.16f), Fill(0xfff2f0e0));
        c.DrawCircle(Px(0.18f), -Px(1.5f), Px(0.8f), Glow(Px(0.18f), -Px(1.5f), Px(0.8f), 0x6090b0ff));
        // The sill, where the moonlight falls on the stone below it.
        c.DrawRect(-half - Px(0.2f), bottom, 2 * half + Px(0.4f), Px(0.12f), Fill(0xff4a4034));
        c.DrawCircle(0, bottom + Px(1), Px(1.4f), Glow(0, bottom + Px(1), Px(1.4f), 0x30506890));
    }

    /// <summary>A star chart pinned to the wall: pale paper, a circle of the sky with constellations and a border of degrees.</summary>
    static void Chart(SKCanvas c)
    {
        float r = Px(0.55f);
        c.DrawRect(-r - Px(0.12f), -r - Px(0.12f), 2 * r + Px(0.24f), 2 * r + Px(0.24f), Fill(0xffa89a78));
        c.DrawCircle(0, 0, r, Fill(0xff1e2a48));
        using var ring = new SKPaint { Color = new SKColor(0xffc8b070), Style = SKPaintStyle.Stroke, StrokeWidth = Px(0.02f), IsAntialias = true };
        c.DrawCircle(0, 0, r, ring);
        c.DrawCircle(0, 0, r * 0.6f, ring);
        var stars = new Chance.Stream(8);
        using var dot = Fill(0xffe8d8a0);
        using var join = Line(0xffa08850, Px(0.008f));
        var last = SKPoint.Empty;
        for (int i = 0; i < 24; i++)
        {
            float a = MathF.Tau * stars.NextSingle(), d = r * 0.9f * MathF.Sqrt(stars.NextSingle());
            var p = new SKPoint(d * MathF.Cos(a), d * MathF.Sin(a));
            if (i % 4 != 0)
                c.DrawLine(last, p, join);
            c.DrawCircle(p.X, p.Y, Px(0.012f), dot);
            last = p;
        }
    }

    /// <summary>The great telescope on its mount, its tube raised towards the slit, with the lamp's light along its brass.</summary>
    static void Telescope(SKCanvas c)
    {
        c.DrawRect(-Px(0.5f), -Px(0.1f), Px(1), Px(0.2f), Fill(0xff2a1a0e));
        c.DrawPath(SKPath.ParseSvgPathData($"M{-Px(0.3f)} 0 L{-Px(0.08f)} {-Px(1.1f)} L{Px(0.08f)} {-Px(1.1f)} L{Px(0.3f)} 0 Z"), Fill(0xff3a2814));
        c.Save();
        c.RotateDegrees(-35, 0, -Px(1.1f));
        c.DrawRect(-Px(1.2f), -Px(1.24f), Px(2.6f), Px(0.28f), Fill(0xff6a4a1c));
        c.DrawRect(-Px(1.2f), -Px(1.24f), Px(2.6f), Px(0.07f), Fill(0xffb08a3a));
        c.DrawRect(Px(1.3f), -Px(1.3f), Px(0.2f), Px(0.4f), Fill(0xff8a6a2a));
        c.Restore();
    }

    /// <summary>Stone flags, worn paler in a ring where feet go round the table, with a star drawn on them in chalk.</summary>
    static Texture Floor() => FloorPainting.Paint(Boards.Paint(FloorPainting.Side, new(0.05f, 0.045f, 0.04f), new(0.16f, 0.14f, 0.12f), 6, seed: 29, wear: 0.5f), c =>
    {
        using var chalk = new SKPaint { Color = new SKColor(0x40d8d0c0), Style = SKPaintStyle.Stroke, StrokeWidth = 0.03f, IsAntialias = true };
        c.DrawCircle(0, 0, 2.1f, chalk);
        for (int i = 0; i < 8; i++)
        {
            var (s, k) = MathF.SinCos(MathF.Tau * i / 8);
            var (s2, k2) = MathF.SinCos(MathF.Tau * (i + 3) / 8);
            c.DrawLine(2.1f * k, 2.1f * s, 2.1f * k2, 2.1f * s2, chalk);
        }
    });

    /// <summary>A brass lantern at the table's far edge.</summary>
    static void Props(SceneObject room)
    {
        var lantern = TableProps.Place(room, "Lantern", orbitDegrees: 215, distance: 1.1f);
        var mesh = new MeshBuilder(Finishes.Brass);
        mesh.Lathe("M0 0 L60 0 L62 8 L50 14 L50 20 L0 20", 32);
        mesh.Lathe("M46 150 L62 160 L30 196 L10 204 L10 214 L0 216", 32);
        for (int i = 0; i < 4; i++)
        {
            var (s, k) = MathF.SinCos(MathF.Tau * (i + 0.5f) / 4);
            mesh.Tube([new(48 * s, 18, 48 * k), new(48 * s, 152, 48 * k)], 3, 6);
        }
        mesh.Use(Finishes.Glass);
        mesh.Lathe("M44 20 L44 150", 24);
        TableProps.Show(lantern, mesh);
    }
}
