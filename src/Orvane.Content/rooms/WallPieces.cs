using SkiaSharp;
using static Orvane.Content.WallPainting;

namespace Orvane.Content;

/// <summary>Furniture painted on more than one wall: shelves, books, curtains, lamps on brackets. Sizes are in units, y downwards.</summary>
static class WallPieces
{
    /// <summary>A case of shelves, its top middle at the origin; each row is filled by the function (left, right, floor, height).</summary>
    public static void Shelves(SKCanvas c, float width, float height, int rows, uint wood, Action<float, float, float, float> fill)
    {
        float w = Px(width), h = Px(height), side = Px(0.1f), rowHeight = (h - side * 2) / rows;
        using var frame = Fill(wood);
        c.DrawRect(-w / 2, 0, w, h, frame);
        using var inside = Vertical(0, h, 0xff0a0706, 0xff070504);
        c.DrawRect(-w / 2 + side, side, w - side * 2, h - side * 2, inside);
        using var board = Fill(Shade(wood, 1.25f));
        for (int row = 0; row < rows; row++)
        {
            float floor = side + (row + 1) * rowHeight;
            fill(-w / 2 + side, w / 2 - side, floor - Px(0.05f), rowHeight - Px(0.08f));
            c.DrawRect(-w / 2 + side, floor - Px(0.06f), w - side * 2, Px(0.06f), board);
        }
        // A crown moulding, lighter on its upper lip.
        c.DrawRect(-w / 2 - Px(0.08f), -Px(0.12f), w + Px(0.16f), Px(0.14f), board);
    }

    /// <summary>Spines side by side on a shelf floor, of a few leathers, some with gilt bands; now and then a gap or a leaning book.</summary>
    public static void Books(SKCanvas c, Chance.Stream random, float left, float right, float floor, float room, uint[] leathers)
    {
        using var paint = Fill(0);
        using var gilt = Fill(0xff9c7838);
        for (float x = left; x < right - Px(0.05f);)
        {
            float w = Px(0.045f + 0.07f * random.NextSingle()), h = room * (0.62f + 0.36f * random.NextSingle());
            w = MathF.Min(w, right - x);
            if (random.NextSingle() < 0.06f)
            {
                x += w * 2;
                continue;
            }
            paint.Color = new SKColor(Shade(leathers[random.Next(leathers.Length)], 0.75f + 0.5f * random.NextSingle()));
            c.DrawRect(x, floor - h, w - 1.2f, h, paint);
            if (random.NextSingle() < 0.7f)
            {
                c.DrawRect(x, floor - h + Px(0.05f), w - 1.2f, 2.2f, gilt);
                c.DrawRect(x, floor - Px(0.06f), w - 1.2f, 2.2f, gilt);
            }
            x += w;
        }
    }

    /// <summary>A heavy curtain hanging from the origin, gathered in folds, tied back at the given depth below.</summary>
    /// <param name="sense">+1 if the curtain is drawn back to the right, -1 to the left.</param>
    public static void Curtain(SKCanvas c, float width, float length, float tieDepth, float sense, uint colour)
    {
        const int Folds = 26;
        float w = Px(width), l = Px(length), tie = Px(tieDepth);
        using var fold = Line(0, w / Folds * 1.8f);
        var random = new Chance.Stream(Folds);
        for (int i = 0; i < Folds; i++)
        {
            float t = i / (Folds - 1f);
            // Folds catch the light on their crowns; the edge nearest the window is lit the most.
            float crown = 0.5f + 0.5f * MathF.Sin(i * 1.9f + random.NextSingle());
            fold.Color = new SKColor(Shade(colour, (0.35f + 0.75f * crown) * (1 - t * 0.45f)));
            float top = sense * t * w, waist = sense * (w * 0.55f + t * w * 0.2f), hem = sense * (w * 0.5f + t * w * 0.45f);
            using var path = new SKPath();
            path.MoveTo(top, 0);
            path.QuadTo(sense * (t * w * 0.9f), tie * 0.7f, waist, tie);
            path.QuadTo(sense * (w * 0.45f + t * w * 0.35f), tie + (l - tie) * 0.4f, hem, l);
            c.DrawPath(path, fold);
        }
        using var cord = Line(0xff9a7430, Px(0.04f));
        c.DrawLine(sense * w * 0.5f, tie, sense * w * 0.85f, tie - Px(0.05f), cord);
    }

    /// <summary>A brass wall light with candles on arms, its bracket at the origin, throwing a warm halo on the wall round it.</summary>
    public static void Sconce(SKCanvas c, int candles, float spread = 0.28f)
    {
        float arm = Px(spread);
        c.DrawCircle(0, -Px(0.3f), Px(2.2f), Glow(0, -Px(0.3f), Px(2.2f), 0x70d87a2c));
        using var brass = Line(0xff5c3c18, Px(0.04f));
        c.DrawLine(0, 0, 0, Px(0.5f), brass);
        c.DrawCircle(0, Px(0.25f), Px(0.06f), Fill(0xff6a4a20));
        for (int k = 0; k < candles; k++)
        {
            float x = candles == 1 ? 0 : (k / (candles - 1f) * 2 - 1) * arm;
            float top = -Px(k == candles / 2 && candles % 2 == 1 ? 0.3f : 0.18f);
            using var path = new SKPath();
            path.MoveTo(0, Px(0.18f));
            path.QuadTo(x, Px(0.2f), x, Px(0.05f));
            c.DrawPath(path, brass);
            c.DrawRect(x - Px(0.035f), top, Px(0.07f), Px(0.05f) - top, Fill(0xffd8b078));
            Lamp(c, x, top - Px(0.07f), Px(0.45f), Px(0.045f));
        }
    }

    /// <summary>The colour made lighter or darker, keeping its opacity.</summary>
    public static uint Shade(uint argb, float factor)
    {
        uint Channel(int shift) => (uint)Math.Clamp((int)(((argb >> shift) & 255) * factor), 0, 255) << shift;
        return (argb & 0xff000000) | Channel(16) | Channel(8) | Channel(0);
    }
}
