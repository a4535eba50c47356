using SkiaSharp;

namespace Orvane.Content.Kit;

/// <summary>Vines, scrolls, leaves and flowers, drawn white for <see cref="Engraving"/>. Every figure grows from a seed.</summary>
public static class Scrollwork
{
    static readonly SKPaint Fill = new() { Color = SKColors.White, IsAntialias = true };
    static readonly SKPaint Hole = new() { Color = SKColors.Black, IsAntialias = true };

    public static SKPaint Stroke(float width) =>
        new() { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };

    /// <summary>A point on a scroll that starts at angle <paramref name="start"/> and winds inwards as t goes from 0 to 1.</summary>
    static Vector2 OnScroll(Vector2 centre, float radius, float start, float sense, float t) =>
        centre + Outline.Direction(start + sense * t * MathF.Tau * 1.4f) * radius * (1 - 0.72f * MathF.Pow(t, 1.5f));

    /// <summary>One scroll: a tapering spiral, with leaves and a flower at its heart when it is large enough.</summary>
    public static void Scroll(SKCanvas canvas, Vector2 centre, float radius, float start, float sense, float width)
    {
        var pen = Stroke(width);
        for (int i = 0; i < 48; i++)
        {
            Vector2 a = OnScroll(centre, radius, start, sense, i / 48f), b = OnScroll(centre, radius, start, sense, (i + 1) / 48f);
            pen.StrokeWidth = width * (0.55f + 0.6f * MathF.Sin(MathF.PI * MathF.Pow(i / 48f, 0.7f)));
            canvas.DrawLine(a.X, a.Y, b.X, b.Y, pen);
        }
        if (radius > 26)
        {
            Flower(canvas, centre, radius * 0.33f);
            for (float t = 0.04f; t < 0.55f; t += 0.085f)
                Leaf(canvas, OnScroll(centre, radius, start, sense, t), start + sense * (t * MathF.Tau * 1.4f + MathF.PI / 2 + 0.72f), radius * 0.46f, sense * 0.2f);
        }
        else
        {
            var end = OnScroll(centre, radius, start, sense, 1);
            canvas.DrawCircle(end.X, end.Y, width * 0.85f, Fill);
        }
    }

    public static void Leaf(SKCanvas canvas, Vector2 stem, float radians, float length, float bend = 0)
    {
        canvas.Save();
        canvas.Translate(stem.X, stem.Y);
        canvas.RotateRadians(radians);
        canvas.Scale(length);
        using var path = new SKPath();
        path.MoveTo(0, 0);
        path.CubicTo(0.3f, -0.3f, 0.7f, -0.26f + bend * 0.3f, 1, bend);
        path.CubicTo(0.7f, 0.2f + bend * 0.3f, 0.35f, 0.28f, 0, 0);
        canvas.DrawPath(path, Fill);
        canvas.Restore();
    }

    public static void Flower(SKCanvas canvas, Vector2 centre, float radius, int petals = 6)
    {
        for (int i = 0; i < petals; i++)
        {
            var petal = centre + Outline.Direction(i * MathF.Tau / petals) * radius * 0.66f;
            canvas.DrawCircle(petal.X, petal.Y, radius * 0.31f, Fill);
        }
        canvas.DrawCircle(centre.X, centre.Y, radius * 0.4f, Hole);
        canvas.DrawCircle(centre.X, centre.Y, radius * 0.27f, Fill);
    }

    /// <summary>
    /// Fills a region with a vine: scrolls branch off scrolls, each smaller, wherever the region allows and they do not crowd
    /// each other; dots fill what is left.
    /// </summary>
    /// <param name="fits">Whether a circle (centre, radius) lies inside the region.</param>
    public static void Vine(SKCanvas canvas, Func<Vector2, float, bool> fits, Vector2 seed, float radius, float width, int randomSeed)
    {
        var scrolls = new List<(Vector2 Centre, float Radius, float Start, float Sense)> { (seed, radius, MathF.PI / 2, 1) };
        var random = new Chance.Stream(randomSeed);
        for (float r = radius * 0.9f; r > width * 1.7f; r *= 0.9f)
        {
            for (int tries = 0; tries < 900; tries++)
            {
                var parent = scrolls[random.Next(scrolls.Count)];
                float t = random.NextSingle() * 0.55f, angle = parent.Start + parent.Sense * t * MathF.Tau * 1.4f;
                var centre = OnScroll(parent.Centre, parent.Radius, parent.Start, parent.Sense, t) + Outline.Direction(angle) * r;
                if (fits(centre, r + width)
                    && scrolls.TrueForAll(q => q == parent || Vector2.Distance(q.Centre, centre) > q.Radius * 0.94f + r + width * 0.7f))
                    scrolls.Add((centre, r, angle + MathF.PI, -parent.Sense));
            }
        }
        foreach (var scroll in scrolls)
            Scroll(canvas, scroll.Centre, scroll.Radius, scroll.Start, scroll.Sense, width * MathF.Pow(scroll.Radius / radius, 0.35f));

        var dots = new List<Vector2>();
        for (int tries = 0; tries < 5000; tries++)
        {
            var dot = seed + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * radius * 18;
            if (fits(dot, width * 1.2f) && scrolls.TrueForAll(q => Vector2.Distance(q.Centre, dot) > q.Radius + width * 1.3f)
                && dots.TrueForAll(q => Vector2.Distance(q, dot) > width * 3))
            {
                dots.Add(dot);
                canvas.DrawCircle(dot.X, dot.Y, width * 0.5f, Fill);
            }
        }
    }
}
