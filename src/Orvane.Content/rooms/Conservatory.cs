using SkiaSharp;
using static Orvane.Content.WallPainting;

namespace Orvane.Content;

/// <summary>
/// Room 2, a conservatory at dusk: glass in iron frames all round, the afterglow low over the garden, palms and ferns against the
/// glass, and one warm lantern.
/// </summary>
static class Conservatory
{
    static readonly Colour Lantern = new(1, 0.74f, 0.42f);
    static readonly Colour Dusk = new(0.95f, 0.55f, 0.4f);
    static readonly Colour Night = new(0.3f, 0.4f, 0.75f);

    static readonly Material Baize = Finishes.Plain(0x0c2416, 0.95f);

    public static readonly Room Room = new("Environment2", WallPainting.Paint(Wall, dustSeed: 9), Floor(), Light,
        new(Boards.Varnished(Boards.Paint(1024, new(0.1f, 0.06f, 0.035f), new(0.38f, 0.24f, 0.13f), 4, seed: 12), roughness: 0.3f),
            Finishes.Engraved(Tooling.Ring(scrolls: false), Finishes.Brass, Baize, depth: 0.5f), Baize),
        Props);

    static Lighting Light() => new()
    {
        KeyPosition = new(1.9f, 2.1f, 1.9f),
        KeyColour = new(1.75f, 1.4f, 1.0f),
        RimDirection = new(-0.6f, 0.35f, -0.75f),
        RimColour = new(0.32f, 0.36f, 0.6f),
        Above = new(0.06f, 0.07f, 0.11f),
        Below = new(0.04f, 0.035f, 0.03f),
        FogColour = new(0.004f, 0.005f, 0.01f),
        SoftBoxes =
        [
            RoomLight.OnWall(0, 0.6f, 5, 1.6f, Dusk * 1.6f),
            RoomLight.OnWall(-45, 0.8f, 3, 1.4f, Dusk * 0.9f),
            RoomLight.OnWall(45, 0.8f, 3, 1.4f, Dusk * 0.9f),
            RoomLight.OnWall(0, 2.2f, 6, 2.4f, new(0.5f, 0.42f, 0.55f)),
            RoomLight.OnWall(180, 1.5f, 8, 3.5f, Night * 0.6f),
            RoomLight.OnWall(110, 1.5f, 5, 3.5f, Night * 0.45f),
            RoomLight.OnWall(-110, 1.5f, 5, 3.5f, Night * 0.45f),
            RoomLight.OnWall(-28, 2.1f, 1.4f, 1.6f, Lantern * 3),
            RoomLight.OnWall(150, 2.1f, 1.4f, 1.6f, Lantern * 2),
            RoomLight.OnWall(60, 1.9f, 1, 1.2f, Lantern * 1.6f),
            new(0, 80, 360, 30, new(0.25f, 0.3f, 0.45f)),
        ],
    };

    static void Wall(WallPainting wall)
    {
        var c = wall.Canvas;
        var random = new Chance.Stream(4);
        // One sky at one moment all round the glass: deep blue overhead, mauve lower down and the afterglow along the treetops. The
        // afterglow is only a little stronger where the sun went down, so that no view of the cage seems to be at another hour.
        for (int x = 0; x < Width; x += 4)
        {
            float angle = (x / (float)Width - 0.5f) * 360, glow = 0.7f + 0.3f * MathF.Pow(0.5f + 0.5f * MathF.Cos(angle * Maths.DegreesToRadians), 2);
            uint high = Mix(0xff141c3a, 0xff1e2a4e, glow), middle = Mix(0xff3a3458, 0xff6a4a6a, glow), low = Mix(0xff8a5a5a, 0xffe09060, glow);
            c.DrawRect(x, 0, 4, Y(-0.6f), Vertical(Y(3.6f), Y(0.2f), high, middle, low));
        }
        // The first few stars, high up and alike all round.
        using var star = Fill(0x90e8f0ff);
        for (int i = 0; i < 260; i++)
        {
            float x = random.NextSingle() * Width, height = 2.6f + 1.8f * random.NextSingle();
            if (random.NextSingle() < 0.3f)
                c.DrawCircle(x, Y(height), 1 + random.NextSingle() * 1.2f, star);
        }
        // The garden outside: a line of trees, then the shrubs close by.
        Silhouette(c, random, 0.2f, 1.1f, 0xff0c1414, 70);
        Silhouette(c, random, -0.4f, 0.5f, 0xff060a08, 140);
        // A house across the lawn with two lit windows.
        wall.At(160, 0.9f, canvas =>
        {
            canvas.DrawRect(-Px(1.2f), 0, Px(2.4f), Px(0.9f), Fill(0xff0a0c12));
            canvas.DrawPath(SKPath.ParseSvgPathData($"M{-Px(1.3f)} 0 L0 {-Px(0.6f)} L{Px(1.3f)} 0 Z"), Fill(0xff0a0c12));
            foreach (float x in (ReadOnlySpan<float>)[-0.6f, 0.4f])
            {
                canvas.DrawRect(Px(x), Px(0.25f), Px(0.2f), Px(0.25f), Fill(0xffe8b060));
                canvas.DrawCircle(Px(x + 0.1f), Px(0.37f), Px(0.5f), Glow(Px(x + 0.1f), Px(0.37f), Px(0.5f), 0x60d08030));
            }
        });

        Frames(c);
        // Plants in pots along the benches, palms rising between them.
        for (float at = -180; at < 180; at += 30)
        {
            float here = at + (random.NextSingle() - 0.5f) * 10;
            wall.At(here, -0.5f, canvas => Fern(canvas, new Chance.Stream((int)(here * 7)), 1.1f + 0.6f * random.NextSingle()));
        }
        foreach (float at in (ReadOnlySpan<float>)[-75, 20, 95, 200])
            wall.At(at, -0.6f, canvas => Palm(canvas, new Chance.Stream((int)at + 400)));
        // A bench along the glass.
        c.DrawRect(0, Y(-0.55f), Width, Px(0.12f), Fill(0xff1c140e));
        c.DrawRect(0, Y(-0.67f), Width, Y(Bottom) - Y(-0.67f), Vertical(Y(-0.67f), Y(Bottom), 0xff140e0a, 0xff080605));

        wall.At(-28, 2.1f, Lamp);
        wall.At(150, 2.1f, Lamp);
        wall.At(60, 1.9f, canvas => WallPainting.Lamp(canvas, 0, 0, Px(1.3f), Px(0.05f), 0x70d88a3c));
    }

    /// <summary>Iron glazing bars, arched at the top of each bay, and the roof's ribs above.</summary>
    static void Frames(SKCanvas c)
    {
        using var iron = Line(0xff0a0c0e, Px(0.07f));
        using var thin = Line(0xff101418, Px(0.035f));
        float bay = Width / 36f;
        for (int i = 0; i < 36; i++)
        {
            float x = i * bay;
            c.DrawLine(x, Y(-0.6f), x, Y(2.8f), iron);
            c.DrawLine(x + bay / 2, Y(-0.6f), x + bay / 2, Y(2.6f), thin);
            using var arch = SKPath.ParseSvgPathData($"M{x} {Y(2.8f)} Q{x + bay / 2} {Y(3.4f)} {x + bay} {Y(2.8f)}");
            c.DrawPath(arch, iron);
        }
        foreach (float y in (ReadOnlySpan<float>)[0.5f, 1.7f])
            c.DrawLine(0, Y(y), Width, Y(y), thin);
        c.DrawRect(0, Y(Top), Width, Y(3.5f) - Y(Top), Vertical(Y(Top), Y(3.5f), 0xff06080c, 0xff0c1018));
        for (int i = 0; i < 72; i++)
            c.DrawLine(i * Width / 72f, 0, i * Width / 72f, Y(3.3f), thin);
    }

    /// <summary>A fern in a pot, its pot's rim at the origin, fronds arching out.</summary>
    static void Fern(SKCanvas c, Chance.Stream random, float size)
    {
        using var leaf = Line(0, Px(0.03f));
        for (int i = 0; i < 14; i++)
        {
            float angle = -MathF.PI / 2 + (random.NextSingle() - 0.5f) * 2.6f, length = Px(size * (0.5f + 0.5f * random.NextSingle()));
            leaf.Color = new SKColor(WallPieces.Shade(0xff16301a, 0.6f + 0.8f * random.NextSingle()));
            var end = new SKPoint(MathF.Cos(angle) * length, MathF.Sin(angle) * length * 0.8f + length * 0.3f);
            using var frond = new SKPath();
            frond.MoveTo(0, 0);
            frond.QuadTo(end.X * 0.5f, end.Y - length * 0.35f, end.X, end.Y);
            c.DrawPath(frond, leaf);
            for (float t = 0.2f; t < 1; t += 0.1f)
            {
                var at = new SKPoint(end.X * t, (end.Y - length * 0.35f) * 2 * t * (1 - t) + end.Y * t * t);
                c.DrawOval(at.X, at.Y, Px(0.09f * (1.1f - t)), Px(0.035f), leaf);
            }
        }
        c.DrawPath(SKPath.ParseSvgPathData($"M{-Px(0.25f)} 0 L{Px(0.25f)} 0 L{Px(0.18f)} {Px(0.4f)} L{-Px(0.18f)} {Px(0.4f)} Z"), Fill(0xff4a2416));
    }

    /// <summary>A palm in a tub: a curved trunk and a crown of long leaves.</summary>
    static void Palm(SKCanvas c, Chance.Stream random)
    {
        float height = Px(2.6f + random.NextSingle());
        using var trunk = Line(0xff1a140c, Px(0.12f));
        float lean = Px((random.NextSingle() - 0.5f) * 0.8f);
        c.DrawPath(SKPath.ParseSvgPathData($"M0 0 Q{lean * 0.3f} {-height * 0.5f} {lean} {-height}"), trunk);
        using var leaf = Fill(0);
        for (int i = 0; i < 11; i++)
        {
            float angle = i / 11f * MathF.Tau + random.NextSingle() * 0.3f, length = Px(1 + 0.6f * random.NextSingle());
            leaf.Color = new SKColor(WallPieces.Shade(0xff142a18, 0.6f + 0.7f * random.NextSingle()));
            float ex = lean + MathF.Cos(angle) * length, ey = -height + MathF.Abs(MathF.Sin(angle)) * length * 0.5f + length * 0.25f;
            using var blade = SKPath.ParseSvgPathData(
                $"M{lean} {-height} Q{(lean + ex) / 2} {-height - length * 0.4f} {ex} {ey} Q{(lean + ex) / 2} {-height - length * 0.2f} {lean} {-height} Z");
            c.DrawPath(blade, leaf);
        }
        c.DrawRect(-Px(0.35f), 0, Px(0.7f), Px(0.5f), Fill(0xff3a2a1c));
    }

    /// <summary>A hanging lantern, its chain going up out of sight.</summary>
    static void Lamp(SKCanvas c)
    {
        c.DrawLine(0, -Px(0.35f), 0, -Px(3), Line(0xff0c0a08, Px(0.03f)));
        c.DrawPath(SKPath.ParseSvgPathData($"M{-Px(0.22f)} {-Px(0.2f)} L0 {-Px(0.4f)} L{Px(0.22f)} {-Px(0.2f)} Z"), Fill(0xff1a140c));
        c.DrawRect(-Px(0.18f), -Px(0.2f), Px(0.36f), Px(0.45f), Fill(0xffc07a30));
        WallPainting.Lamp(c, 0, 0, Px(1.8f), Px(0.09f));
        c.DrawRect(-Px(0.2f), Px(0.25f), Px(0.4f), Px(0.06f), Fill(0xff1a140c));
    }

    /// <summary>Terracotta tiles with pale joints, and a grating where the heating runs.</summary>
    static Texture Floor() => FloorPainting.Paint(Boards.Paint(512, new(0.02f, 0.018f, 0.015f), new(0.05f, 0.04f, 0.03f), 8, seed: 3), c =>
    {
        var random = new Chance.Stream(11);
        using var tile = Fill(0);
        const float Size = 0.45f;
        for (float x = -4.5f; x < 4.5f; x += Size)
        {
            for (float z = -4.5f; z < 4.5f; z += Size)
            {
                tile.Color = new SKColor(WallPieces.Shade(0xff3a1e12, 0.55f + 0.35f * random.NextSingle()));
                c.DrawRect(x + 0.015f, z + 0.015f, Size - 0.03f, Size - 0.03f, tile);
            }
        }
        using var grate = new SKPaint { Color = new SKColor(0xff08090a), Style = SKPaintStyle.Stroke, StrokeWidth = 0.12f, IsAntialias = true };
        c.DrawCircle(0, 0, 3.9f, grate);
    });

    /// <summary>A small fern in a clay pot at the table's far edge.</summary>
    static void Props(SceneObject room)
    {
        var pot = TableProps.Place(room, "Fern", orbitDegrees: 150, distance: 1.12f);
        var mesh = new MeshBuilder(Finishes.Plain(0x7a3418, 0.8f));
        mesh.Lathe("M0 0 L48 0 L64 96 L72 100 L72 112 L0 112", 24);
        mesh.Use(Finishes.Plain(0x120a06, 1));
        mesh.Lathe("M0 104 L64 104 L0 106", 24);
        mesh.Use(Finishes.Plain(0x1e4a1a, 0.6f));
        var random = new Chance.Stream(2);
        for (int i = 0; i < 9; i++)
        {
            float angle = MathF.Tau * i / 9 + random.NextSingle() * 0.4f, reach = 120 + 60 * random.NextSingle();
            var tip = new Vector3(MathF.Sin(angle) * reach, 150 + 60 * random.NextSingle(), MathF.Cos(angle) * reach);
            mesh.Leaf(new(0, 105, 0), tip, Vector3.UnitY, 26, 3, curl: 30);
        }
        TableProps.Show(pot, mesh);
    }
}
