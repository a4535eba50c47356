using SkiaSharp;

namespace Orvane.Content;

/// <summary>The watercolours in Ilse's box. Blue is kept for the tips of feathers.</summary>
enum Wash : uint
{
    None = 0,
    Brass = 0xA8C8962E,
    Wood = 0xA0804A28,
    Rose = 0xA0B8504A,
    Leaf = 0xA0607F44,
    Grey = 0x48605A58,
    Shell = 0x90FFFBEE,
    Blue = 0xF02557A8,
    Ink = 0xF02E2018,
}

/// <summary>
/// A dip pen and a brush over a page 100 units square, y downwards. Outlines are SVG path strings. A line is as heavy wherever
/// and at whatever size a figure is placed, as a real nib's would be.
/// </summary>
sealed class Pen(SKCanvas page, Chance.Stream hand, SKMatrix placing)
{
    const float Nib = 0.34f;
    const float Stride = 0.4f;

    /// <summary>A pen whose origin is at the point, turned clockwise.</summary>
    public Pen At(float x, float y, float size = 1, float degrees = 0) =>
        Placed(SKMatrix.CreateScaleTranslation(size, size, x, y).PreConcat(SKMatrix.CreateRotationDegrees(degrees)));

    public Pen Turned(float degrees) => At(0, 0, degrees: degrees);

    public Pen Mirrored() => Placed(SKMatrix.CreateScale(-1, 1));

    /// <summary>Pens turned evenly round the origin.</summary>
    public IEnumerable<Pen> Around(int count) => Enumerable.Range(0, count).Select(i => Turned(360f * i / count));

    public float Between(float low, float high) => low + (high - low) * hand.NextSingle();

    public void Line(string outline, float weight = 1)
    {
        using var path = OnPage(outline);
        Stroke(path, weight);
    }

    /// <summary>A thing with a body: it hides what lies behind it, and is hatched on the side away from the light.</summary>
    public void Solid(string outline, Wash wash = Wash.None, float shadow = 0)
    {
        using var path = OnPage(outline);
        using var eraser = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        page.DrawPath(path, eraser);
        Brush(path, wash, blur: 0.15f);
        if (shadow > 0)
        {
            using var lit = new SKPath(path);
            lit.Offset(-shadow, -shadow / 2);
            page.Save();
            page.ClipPath(lit, SKClipOperation.Difference, antialias: true);
            Hatch(path);
            page.Restore();
        }
        Stroke(path, 1);
    }

    public void Disc(float radius, Wash wash = Wash.None, float shadow = 0) => Solid(Circle(radius), wash, shadow);

    public void Ring(float radius, float weight = 1) => Line(Circle(radius), weight);

    /// <summary>A soft patch of colour with no outline.</summary>
    public void Glow(float radius, Wash wash)
    {
        using var path = OnPage(Circle(radius));
        Brush(path, wash, blur: path.Bounds.Width / 7);
    }

    public void Hatch(string outline)
    {
        using var path = OnPage(outline);
        Hatch(path);
    }

    static string Circle(float radius) =>
        FormattableString.Invariant($"M{-radius} 0A{radius} {radius} 0 0 1 {radius} 0A{radius} {radius} 0 0 1 {-radius} 0Z");

    Pen Placed(SKMatrix within) => new(page, hand, placing.PreConcat(within));

    SKPath OnPage(string outline)
    {
        var path = SKPath.ParseSvgPathData(outline) ?? throw new ArgumentException($"Not a path: {outline}", nameof(outline));
        path.Transform(placing);
        return path;
    }

    /// <summary>The colour runs thin towards the light, unless it is as dense as ink.</summary>
    void Brush(SKPath path, Wash wash, float blur)
    {
        SKColor full = (uint)wash, thin = wash is Wash.Ink or Wash.Blue ? full : full.WithAlpha((byte)(full.Alpha * 0.4f));
        var box = path.TightBounds;
        using var run = SKShader.CreateLinearGradient(box.Location, new(box.Right, box.Bottom), [thin, full], SKShaderTileMode.Clamp);
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { Shader = run, IsAntialias = true, MaskFilter = soft };
        page.DrawPath(path, paint);
    }

    void Hatch(SKPath area)
    {
        var box = area.TightBounds;
        using var strokes = new SKPath();
        for (float x = box.Left; x < box.Right + box.Height; x += Between(1.1f, 1.5f))
        {
            strokes.MoveTo(x, box.Top);
            strokes.LineTo(x - box.Height, box.Bottom);
        }
        using var fine = new SKPaint { Color = (uint)Wash.Ink, IsAntialias = true, IsStroke = true, StrokeWidth = 0.6f * Nib };
        page.Save();
        page.ClipPath(area, antialias: true);
        page.DrawPath(strokes, fine);
        page.Restore();
    }

    /// <summary>Each stroke wavers a little, swells where the nib is drawn downwards, and thins towards its ends.</summary>
    void Stroke(SKPath path, float weight)
    {
        using var ink = new SKPaint { Color = ((SKColor)(uint)Wash.Ink).WithAlpha(255), IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        using var measure = new SKPathMeasure(path);
        do
        {
            float length = measure.Length, phase = Between(0, MathF.Tau);
            int steps = (int)MathF.Ceiling(length / Stride);
            SKPoint last = default;
            for (int i = 0; i <= steps && steps > 0; i++)
            {
                float along = length * i / steps;
                measure.GetPositionAndTangent(along, out var point, out var heading);
                float waver = 0.12f * MathF.Sin(0.45f * along + phase);
                float taper = measure.IsClosed ? 1 : MathF.Min(1, 0.55f + MathF.Min(along, length - along) / 5);
                point.Offset(-heading.Y * waver, heading.X * waver);
                ink.StrokeWidth = Nib * weight * taper * (1.2f + 0.6f * MathF.Abs(heading.Y) + 0.25f * MathF.Sin(0.2f * along + phase));
                if (i > 0)
                    page.DrawLine(last, point, ink);
                last = point;
            }
        }
        while (measure.NextContour());
    }
}
