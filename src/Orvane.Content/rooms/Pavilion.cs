using SkiaSharp;
using static Orvane.Content.WallPainting;

namespace Orvane.Content;

/// <summary>
/// Room 5, a garden pavilion at dawn: slender white columns under round arches, open all round on a garden that the first light
/// gilds through the mist, and the lamps of the night burning low.
/// </summary>
static class Pavilion
{
    static readonly Colour Sunrise = new(1, 0.78f, 0.55f);
    static readonly Colour Morning = new(0.62f, 0.72f, 0.9f);
    static readonly Colour Lamp = new(1, 0.72f, 0.42f);

    static readonly Material Baize = Finishes.Plain(0x16302a, 0.95f);

    public static readonly Room Room = new("Environment5", WallPainting.Paint(Wall, dustSeed: 12), Floor(), Light,
        new(Boards.Varnished(Boards.Paint(1024, new(0.14f, 0.09f, 0.05f), new(0.44f, 0.3f, 0.17f), 4, seed: 17), roughness: 0.3f),
            Finishes.Engraved(Tooling.Ring(scrolls: true), Finishes.Brass, Baize, depth: 0.5f), Baize));

    /// <summary>A cool dawn all round, warmer where the sun comes up behind the cage; a low lamp or two still burning.</summary>
    static Lighting Light() => new()
    {
        KeyPosition = new(-1.8f, 2.0f, -1.9f),
        KeyColour = new(1.7f, 1.35f, 1.0f),
        RimDirection = new(0.6f, 0.35f, 0.75f),
        RimColour = new(0.36f, 0.42f, 0.62f),
        Above = new(0.08f, 0.09f, 0.12f),
        Below = new(0.045f, 0.04f, 0.035f),
        FogColour = new(0.008f, 0.008f, 0.012f),
        SoftBoxes =
        [
            RoomLight.OnWall(180, 0.7f, 6, 1.6f, Sunrise * 1.5f),
            RoomLight.OnWall(135, 0.9f, 3, 1.4f, Sunrise * 0.8f),
            RoomLight.OnWall(-135, 0.9f, 3, 1.4f, Sunrise * 0.8f),
            RoomLight.OnWall(0, 1.5f, 8, 3.5f, Morning * 0.55f),
            RoomLight.OnWall(70, 1.5f, 5, 3.5f, Morning * 0.45f),
            RoomLight.OnWall(-70, 1.5f, 5, 3.5f, Morning * 0.45f),
            RoomLight.OnWall(-40, 1.9f, 1.2f, 1.4f, Lamp * 2),
            RoomLight.OnWall(40, 1.9f, 1.2f, 1.4f, Lamp * 2),
            new(0, 80, 360, 30, new(0.3f, 0.32f, 0.4f)),
        ],
    };

    static void Wall(WallPainting wall)
    {
        var c = wall.Canvas;
        var random = new Chance.Stream(5);
        // The dawn sky: pale blue overhead going to rose and then gold along the horizon, brightest behind the cage's back.
        for (int x = 0; x < Width; x += 4)
        {
            float angle = (x / (float)Width - 0.5f) * 360;
            float sun = 0.6f + 0.4f * MathF.Pow(0.5f - 0.5f * MathF.Cos(angle * Maths.DegreesToRadians), 2);
            uint high = Mix(0xff3a4a68, 0xff4a5a78, sun), middle = Mix(0xff665e74, 0xff8a6c76, sun), low = Mix(0xffa8785c, 0xffd8a468, sun);
            c.DrawRect(x, 0, 4, Y(-0.6f), Vertical(Y(3.6f), Y(0.2f), high, middle, low));
        }
        // The sun's glow just under the horizon, behind the cage.
        wall.At(180, 0.3f, canvas => canvas.DrawCircle(0, 0, Px(2.4f), Glow(0, 0, Px(2.4f), 0x90ffd890)));
        // The garden: far trees blue in the mist, then nearer hedges and topiary, darker and greener.
        Silhouette(c, random, 0.25f, 1.0f, 0xff5a6478, 60);
        Silhouette(c, random, -0.1f, 0.7f, 0xff3a4a4c, 90);
        Silhouette(c, random, -0.45f, 0.45f, 0xff1e2c24, 150);
        // A band of mist over the lawn.
        c.DrawRect(0, Y(0.4f), Width, Y(-0.3f) - Y(0.4f), Vertical(Y(0.4f), Y(-0.3f), 0x00e8e0e0, 0x50e8dcd8, 0x00e8e0e0));

        Colonnade(c);
        // A low balustrade between the columns.
        c.DrawRect(0, Y(-0.45f), Width, Px(0.08f), Fill(0xff8a847e));
        using var baluster = Fill(0xff8a8480);
        for (float x = 0; x < Width; x += Px(0.22f))
            c.DrawOval(x, Y(-0.6f), Px(0.05f), Px(0.13f), baluster);
        c.DrawRect(0, Y(-0.75f), Width, Y(Bottom) - Y(-0.75f), Vertical(Y(-0.75f), Y(Bottom), 0xff4a4642, 0xff1c1a18));

        wall.At(-40, 1.9f, Lantern);
        wall.At(40, 1.9f, Lantern);
    }

    /// <summary>White columns all round the pavilion, round arches between them, and the dome's shadowed ceiling above.</summary>
    static void Colonnade(SKCanvas c)
    {
        using var stone = Fill(0xffa8a094);
        using var shade = Fill(0xff6a645c);
        const int Bays = 16;
        float bay = Width / (float)Bays, column = Px(0.28f);
        c.DrawRect(0, 0, Width, Y(3.1f), Vertical(0, Y(3.1f), 0xff2a2830, 0xff4a4448));
        for (int i = 0; i < Bays; i++)
        {
            float x = i * bay;
            using var arch = SKPath.ParseSvgPathData(
                $"M{x} {Y(2.4f)} Q{x + bay / 2} {Y(3.5f)} {x + bay} {Y(2.4f)} L{x + bay} {Y(3.2f)} L{x} {Y(3.2f)} Z");
            c.DrawPath(arch, Fill(0xff9c9488));
            c.DrawRect(x - column / 2, Y(2.5f), column, Y(-0.75f) - Y(2.5f), stone);
            c.DrawRect(x + column * 0.2f, Y(2.5f), column * 0.3f, Y(-0.75f) - Y(2.5f), shade);
            // The capital and the base.
            c.DrawRect(x - column * 0.8f, Y(2.55f), column * 1.6f, Px(0.12f), stone);
            c.DrawRect(x - column * 0.7f, Y(-0.62f), column * 1.4f, Px(0.12f), stone);
        }
        c.DrawRect(0, Y(3.3f), Width, Px(0.12f), Fill(0xff8c8478));
    }

    /// <summary>A lantern on a bracket, burning low now that the day comes.</summary>
    static void Lantern(SKCanvas c)
    {
        c.DrawLine(0, -Px(0.3f), 0, -Px(0.7f), Line(0xff2a2420, Px(0.04f)));
        c.DrawRect(-Px(0.15f), -Px(0.18f), Px(0.3f), Px(0.38f), Fill(0xffd09050));
        WallPainting.Lamp(c, 0, 0, Px(1.2f), Px(0.07f), 0x60e0a050);
    }

    /// <summary>Pale marble flags with grey veins, and a ring of green stone round the table.</summary>
    static Texture Floor() => FloorPainting.Paint(Boards.Paint(512, new(0.05f, 0.05f, 0.05f), new(0.1f, 0.1f, 0.1f), 8, seed: 5), c =>
    {
        var random = new Chance.Stream(13);
        using var flag = Fill(0);
        const float Size = 0.6f;
        for (float x = -4.5f; x < 4.5f; x += Size)
        {
            for (float z = -4.5f; z < 4.5f; z += Size)
            {
                bool dark = ((int)MathF.Floor(x / Size) + (int)MathF.Floor(z / Size)) % 2 == 0;
                flag.Color = new SKColor(WallPieces.Shade(dark ? 0xff5a5650u : 0xff9a948cu, 0.8f + 0.2f * random.NextSingle()));
                c.DrawRect(x + 0.01f, z + 0.01f, Size - 0.02f, Size - 0.02f, flag);
            }
        }
        using var ring = new SKPaint { Color = new SKColor(0xff2a4a3a), Style = SKPaintStyle.Stroke, StrokeWidth = 0.18f, IsAntialias = true };
        c.DrawCircle(0, 0, 3.6f, ring);
    });
}
