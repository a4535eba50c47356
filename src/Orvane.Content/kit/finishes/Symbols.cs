using SkiaSharp;

namespace Orvane.Content.Kit;

/// <summary>
/// A set of six signs that a dial carries on its faces and a clue repeats. Each is drawn white, filling a unit square with its
/// centre at (0.5, 0.5), so that it can go on a drum's face, a plate or a page alike. Every sign differs in outline, not only
/// in detail, so that a glance tells them apart.
/// </summary>
public sealed partial class Symbols(params Action<SKCanvas>[] signs)
{
    public int Count => signs.Length;

    /// <summary>The heavens: sun, crescent moon, star, comet, cloud, ringed planet.</summary>
    public static Symbols Heavens { get; } = new(Sun, Moon, Star, Comet, Cloud, Planet);

    /// <summary>The forge: lightning bolt, horseshoe magnet, anchor, bell, crown, hourglass.</summary>
    public static Symbols Forge { get; } = new(Bolt, Horseshoe, Anchor, Bell, Crown, Hourglass);

    /// <summary>Draws sign k into the square of the given size at (x, y).</summary>
    public void Draw(SKCanvas canvas, int sign, float x, float y, float size)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size);
        signs[sign](canvas);
        canvas.Restore();
    }

    /// <summary>
    /// The signs in a row, one a cell, engraved: the faces of a drum. A face wider than it is tall stretches its cell, so each
    /// sign is drawn narrower by the face's width over its height and stands true on the drum; it fills that share of the height.
    /// </summary>
    public Texture Strip(int cellPixels = 128, float faceAspect = 1, float fill = 0.72f) => Engraving.Relief(cellPixels * Count, cellPixels, 2, canvas =>
    {
        for (int i = 0; i < Count; i++)
        {
            canvas.DrawRect(i * cellPixels + 4, 4, cellPixels - 8, cellPixels - 8, Scrollwork.Stroke(5));
            canvas.Save();
            canvas.Scale(1 / faceAspect, 1, (i + 0.5f) * cellPixels, 0);
            Draw(canvas, i, (i + 0.5f - fill / 2) * cellPixels, (0.5f - fill / 2) * cellPixels, cellPixels * fill);
            canvas.Restore();
        }
    }, repeats: false);

    static SKPaint Fill => new() { Color = SKColors.White, IsAntialias = true };

    static SKPaint Line(float width) => new()
    {
        Color = SKColors.White,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
    };

    static void Sun(SKCanvas c)
    {
        c.DrawCircle(0.5f, 0.5f, 0.2f, Fill);
        for (int i = 0; i < 8; i++)
        {
            var (s, k) = MathF.SinCos(i * MathF.PI / 4);
            c.DrawLine(0.5f + 0.28f * k, 0.5f + 0.28f * s, 0.5f + 0.44f * k, 0.5f + 0.44f * s, Line(0.07f));
        }
    }

    static void Moon(SKCanvas c)
    {
        using var path = new SKPath();
        path.AddCircle(0.5f, 0.5f, 0.4f);
        using var bite = new SKPath();
        bite.AddCircle(0.66f, 0.4f, 0.34f);
        using var crescent = path.Op(bite, SKPathOp.Difference);
        c.DrawPath(crescent, Fill);
    }

    static void Star(SKCanvas c)
    {
        using var path = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? 0.46f : 0.19f;
            var (s, k) = MathF.SinCos(-MathF.PI / 2 + i * MathF.PI / 5);
            if (i == 0)
                path.MoveTo(0.5f + r * k, 0.52f + r * s);
            else
                path.LineTo(0.5f + r * k, 0.52f + r * s);
        }
        path.Close();
        c.DrawPath(path, Fill);
    }

    // A round head and three streaks trailing from it, apart from one another with dark between them and the middle one longest:
    // no shaft and no ring anywhere, so that it reads as a comet even small, and never as a key, a hand or a stroke.
    static void Comet(SKCanvas c)
    {
        var head = new SKPoint(0.66f, 0.34f);
        c.DrawCircle(head.X, head.Y, 0.2f, Fill);
        var back = new SKPoint(-0.7071f, 0.7071f);
        var across = new SKPoint(back.Y, -back.X);
        foreach (var (offset, length) in new[] { (-0.13f, 0.48f), (0f, 0.66f), (0.13f, 0.48f) })
        {
            // Each streak starts under the head's rim, broad there, and thins to a point.
            var root = new SKPoint(head.X + across.X * offset + back.X * 0.05f, head.Y + across.Y * offset + back.Y * 0.05f);
            var tip = new SKPoint(root.X + back.X * length, root.Y + back.Y * length);
            using var streak = new SKPath();
            streak.MoveTo(root.X + across.X * 0.05f, root.Y + across.Y * 0.05f);
            streak.LineTo(tip);
            streak.LineTo(root.X - across.X * 0.05f, root.Y - across.Y * 0.05f);
            streak.Close();
            c.DrawPath(streak, Fill);
        }
    }

    // Puffs all the way round, underneath as well as on top, and no flat band wider than them: a cloud, never a hat with a brim.
    static void Cloud(SKCanvas c)
    {
        foreach (var (x, y, r) in new[]
        {
            (0.3f, 0.47f, 0.15f), (0.52f, 0.36f, 0.2f), (0.74f, 0.46f, 0.15f),
            (0.17f, 0.6f, 0.11f), (0.37f, 0.64f, 0.14f), (0.5f, 0.6f, 0.12f), (0.63f, 0.64f, 0.14f), (0.83f, 0.59f, 0.11f),
        })
            c.DrawCircle(x, y, r, Fill);
    }

    static void Planet(SKCanvas c)
    {
        c.DrawCircle(0.5f, 0.5f, 0.2f, Fill);
        c.Save();
        c.RotateDegrees(-20, 0.5f, 0.5f);
        c.DrawOval(new SKRect(0.06f, 0.4f, 0.94f, 0.6f), Line(0.06f));
        c.Restore();
    }
}
