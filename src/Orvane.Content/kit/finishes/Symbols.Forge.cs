using SkiaSharp;

namespace Orvane.Content.Kit;

// The forge's six signs: a bolt, a magnet, an anchor, a bell, a crown and an hourglass, each a different outline.
public sealed partial class Symbols
{
    static SKPath Shape(params (float X, float Y)[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1))
            path.LineTo(x, y);
        path.Close();
        return path;
    }

    // A broad zigzag with a sharp head: its two teeth and point keep it a bolt even where it is drawn small.
    static void Bolt(SKCanvas c)
    {
        using var path = Shape((0.66f, 0.02f), (0.16f, 0.56f), (0.44f, 0.56f), (0.22f, 0.98f), (0.86f, 0.4f), (0.56f, 0.4f), (0.8f, 0.02f));
        c.DrawPath(path, Fill);
    }

    static void Horseshoe(SKCanvas c)
    {
        using var arc = new SKPath();
        arc.AddArc(new SKRect(0.2f, 0.3f, 0.8f, 0.9f), 0, 180);
        c.DrawPath(arc, Line(0.16f));
        c.DrawLine(0.2f, 0.6f, 0.2f, 0.22f, Line(0.16f));
        c.DrawLine(0.8f, 0.6f, 0.8f, 0.22f, Line(0.16f));
        using var black = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        c.DrawRect(0.1f, 0.08f, 0.8f, 0.08f, black);
    }

    static void Anchor(SKCanvas c)
    {
        c.DrawCircle(0.5f, 0.14f, 0.08f, Line(0.05f));
        c.DrawLine(0.5f, 0.22f, 0.5f, 0.88f, Line(0.08f));
        c.DrawLine(0.3f, 0.34f, 0.7f, 0.34f, Line(0.07f));
        using var arc = new SKPath();
        arc.AddArc(new SKRect(0.16f, 0.5f, 0.84f, 0.9f), 10, 160);
        c.DrawPath(arc, Line(0.07f));
    }

    // A hanging bell: the loop it hangs by, a waisted body, a wide flared lip cut off by a dark band and the clapper below it.
    static void Bell(SKCanvas c)
    {
        c.DrawCircle(0.5f, 0.1f, 0.07f, Line(0.06f));
        using var path = new SKPath();
        path.MoveTo(0.5f, 0.17f);
        path.CubicTo(0.7f, 0.17f, 0.68f, 0.42f, 0.72f, 0.58f);
        path.CubicTo(0.74f, 0.66f, 0.94f, 0.7f, 0.94f, 0.78f);
        path.LineTo(0.06f, 0.78f);
        path.CubicTo(0.06f, 0.7f, 0.26f, 0.66f, 0.28f, 0.58f);
        path.CubicTo(0.32f, 0.42f, 0.3f, 0.17f, 0.5f, 0.17f);
        path.Close();
        c.DrawPath(path, Fill);
        using var band = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.04f };
        c.DrawLine(0.2f, 0.66f, 0.8f, 0.66f, band);
        c.DrawCircle(0.5f, 0.88f, 0.08f, Fill);
    }

    static void Crown(SKCanvas c)
    {
        using var path = Shape((0.1f, 0.78f), (0.1f, 0.28f), (0.3f, 0.52f), (0.5f, 0.16f), (0.7f, 0.52f), (0.9f, 0.28f), (0.9f, 0.78f));
        c.DrawPath(path, Fill);
    }

    // A framed glass with its sand run down: the posts, the outlined bulbs and a full lower bulb under an empty upper one keep it an
    // hourglass where it is drawn small, and never two crossed strokes.
    static void Hourglass(SKCanvas c)
    {
        c.DrawRect(0.1f, 0.04f, 0.8f, 0.1f, Fill);
        c.DrawRect(0.1f, 0.86f, 0.8f, 0.1f, Fill);
        c.DrawLine(0.16f, 0.14f, 0.16f, 0.86f, Line(0.06f));
        c.DrawLine(0.84f, 0.14f, 0.84f, 0.86f, Line(0.06f));
        using var glass = new SKPath();
        glass.MoveTo(0.3f, 0.14f);
        glass.CubicTo(0.3f, 0.36f, 0.46f, 0.4f, 0.46f, 0.5f);
        glass.CubicTo(0.46f, 0.6f, 0.3f, 0.64f, 0.3f, 0.86f);
        glass.LineTo(0.7f, 0.86f);
        glass.CubicTo(0.7f, 0.64f, 0.54f, 0.6f, 0.54f, 0.5f);
        glass.CubicTo(0.54f, 0.4f, 0.7f, 0.36f, 0.7f, 0.14f);
        glass.Close();
        c.DrawPath(glass, Line(0.05f));
        using var sand = Shape((0.31f, 0.86f), (0.69f, 0.86f), (0.66f, 0.74f), (0.5f, 0.62f), (0.34f, 0.74f));
        c.DrawPath(sand, Fill);
    }
}
