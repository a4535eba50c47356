using SkiaSharp;

namespace Orvane.Content;

/// <summary>The menus' one visual language: dark warm panels with brass edges, ivory type, and brass line icons.</summary>
static class Look
{
    public static readonly Colour Ivory = Colour.Screen(0xEFE4CC);
    public static readonly Colour Muted = Colour.Screen(0xB7A58A);
    public static readonly Colour Brass = Colour.Screen(0xD6B46A);
    public static readonly Colour Shade = new(0.03f, 0.02f, 0.02f, 0.72f);

    static readonly SKColor Ink = new(0x1C, 0x15, 0x11), Umber = new(0x2E, 0x22, 0x1A), Deep = new(0x12, 0x0E, 0x0C);
    static readonly SKColor BrassLine = new(0xD6, 0xB4, 0x6A), BrassDark = new(0x7A, 0x5C, 0x2C), BrassLight = new(0xF3, 0xDC, 0x9C);

    static readonly Dictionary<(string, int, int), Texture> made = [];

    static Texture Cached(string kind, int width, int height, Action<SKCanvas> draw)
    {
        lock (made)
        {
            if (!made.TryGetValue((kind, width, height), out var texture))
                made[(kind, width, height)] = texture = Painter.Picture(width, height, draw);
            return texture;
        }
    }

    static SKPaint Stroke(SKColor colour, float width) => new() { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };

    /// <summary>A panel or button face: a warm dark fill lit from above, a brass edge and a fine inner line.</summary>
    public static Texture Plate(int width, int height, float radius = 18, bool raised = false) =>
        Cached(raised ? "button" : "panel", width, height, canvas =>
        {
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, height),
                raised ? [new SKColor(0x4A, 0x36, 0x26), Umber, Ink] : [Umber.WithAlpha(245), Ink.WithAlpha(245), Deep.WithAlpha(245)],
                [0, 0.45f, 1], SKShaderTileMode.Clamp);
            using var edge = Stroke(BrassLine, 3);
            edge.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, height), [BrassLight, BrassLine, BrassDark], [0, 0.4f, 1],
                SKShaderTileMode.Clamp);
            using var line = Stroke(BrassDark.WithAlpha(160), 1.2f);
            Panels.Framed(canvas, width, height, radius, fill, edge, 7, radius - 6, line);
        });

    /// <summary>A round button like the game's own corner buttons, with a brass line drawing in it.</summary>
    public static Texture Round(int side, Action<SKCanvas, float> icon) =>
        Painter.Picture(side, side, canvas =>
        {
            float r = side / 2f;
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateRadialGradient(new(r, r * 0.8f), r, [new SKColor(0x3A, 0x2B, 0x20), Deep], SKShaderTileMode.Clamp);
            canvas.DrawCircle(r, r, r - 3, fill);
            using var edge = Stroke(BrassLine, 2.5f);
            canvas.DrawCircle(r, r, r - 3, edge);
            icon(canvas, side);
        });

    /// <summary>
    /// A round well sunk into a plate, where a thing can be laid: its floor shaded from a rim that the light from above leaves
    /// dark, a brass lip round it, and a catch of light on the lip's lower edge.
    /// </summary>
    public static Texture Well(int side) =>
        Cached("well", side, side, canvas =>
        {
            float r = side / 2f;
            using var floor = new SKPaint { IsAntialias = true };
            floor.Shader = SKShader.CreateRadialGradient(new(r, r * 1.12f), r, [new SKColor(0x3A, 0x2C, 0x21), Ink, Deep], [0, 0.7f, 1],
                SKShaderTileMode.Clamp);
            canvas.DrawCircle(r, r, r - 4, floor);
            using var shade = Stroke(new SKColor(0, 0, 0, 150), side * 0.06f);
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, side * 0.02f);
            canvas.DrawArc(new SKRect(side * 0.1f, side * 0.1f, side * 0.9f, side * 0.9f), 200, 140, false, shade);
            using var lip = Stroke(BrassLine, side * 0.035f);
            lip.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, side), [BrassDark, BrassLine, BrassLight], [0, 0.55f, 1],
                SKShaderTileMode.Clamp);
            canvas.DrawCircle(r, r, r - 4, lip);
        });

    static SKPaint Pen(float side) => new()
    {
        Color = BrassLight,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = side * 0.07f,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>An arrow head pointing left (-1) or right (+1).</summary>
    public static void Arrow(SKCanvas canvas, float side, int way)
    {
        using var pen = Pen(side);
        float c = side / 2, w = -side * 0.11f * way, h = side * 0.22f;
        using var path = new SKPath();
        path.MoveTo(c + w, c - h);
        path.LineTo(c - w, c);
        path.LineTo(c + w, c + h);
        canvas.DrawPath(path, pen);
    }

    public static void Cross(SKCanvas canvas, float side)
    {
        using var pen = Pen(side);
        float a = side * 0.34f, b = side * 0.66f;
        canvas.DrawLine(a, a, b, b, pen);
        canvas.DrawLine(a, b, b, a, pen);
    }

    /// <summary>A speaker, with sound waves when it is on and a stroke through when it is off.</summary>
    public static Texture Speaker(bool on) => Painter.Picture(96, 96, canvas =>
    {
        using var pen = Pen(96);
        using var body = new SKPath();
        body.MoveTo(18, 38);
        body.LineTo(32, 38);
        body.LineTo(50, 22);
        body.LineTo(50, 74);
        body.LineTo(32, 58);
        body.LineTo(18, 58);
        body.Close();
        canvas.DrawPath(body, pen);
        if (on)
        {
            canvas.DrawArc(new SKRect(44, 30, 72, 66), -50, 100, false, pen);
            canvas.DrawArc(new SKRect(44, 18, 86, 78), -50, 100, false, pen);
        }
        else
        {
            canvas.DrawLine(62, 36, 84, 60, pen);
            canvas.DrawLine(62, 60, 84, 36, pen);
        }
    });

    /// <summary>A tick for a finished cage or pack.</summary>
    public static Texture Check { get; } = Painter.Picture(64, 64, canvas =>
    {
        using var pen = Pen(64);
        pen.StrokeWidth = 7;
        using var path = new SKPath();
        path.MoveTo(14, 34);
        path.LineTo(27, 47);
        path.LineTo(51, 17);
        canvas.DrawPath(path, pen);
    });

    /// <summary>A cut gem, as the cages hide them.</summary>
    public static Texture Gem { get; } = Painter.Picture(64, 64, canvas =>
    {
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new(16, 8), new(48, 56), [new SKColor(0xFF, 0x8A, 0x8A), new SKColor(0xB0, 0x10, 0x28)],
            SKShaderTileMode.Clamp);
        using var path = GemOutline();
        canvas.DrawPath(path, fill);
        using var edge = Stroke(BrassLight, 2.5f);
        canvas.DrawPath(path, edge);
        canvas.DrawLine(6, 26, 58, 26, edge);
    });

    /// <summary>An empty gem socket.</summary>
    public static Texture Socket { get; } = Painter.Picture(64, 64, canvas =>
    {
        using var edge = Stroke(BrassDark, 2.5f);
        using var path = GemOutline();
        canvas.DrawPath(path, edge);
    });

    // The gem and its empty socket have one outline, so that a found gem fills its socket exactly.
    static SKPath GemOutline()
    {
        var path = new SKPath();
        path.MoveTo(32, 58);
        path.LineTo(6, 26);
        path.LineTo(18, 10);
        path.LineTo(46, 10);
        path.LineTo(58, 26);
        path.Close();
        return path;
    }

    /// <summary>The room behind the menus: warm candlelight fading into a cool, dark library.</summary>
    public static Texture Backdrop { get; } = Painter.Picture(480, 640, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new(240, 250), 520,
            [new SKColor(0x4A, 0x33, 0x22), new SKColor(0x22, 0x19, 0x16), new SKColor(0x0C, 0x0D, 0x12)], [0, 0.5f, 1],
            SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 480, 640, paint);
        var random = new Chance.Stream(11);
        using var mote = new SKPaint { IsAntialias = true, Color = BrassLight.WithAlpha(40) };
        for (int i = 0; i < 70; i++)
            canvas.DrawCircle(random.NextSingle() * 480, random.NextSingle() * 640, 0.6f + random.NextSingle() * 1.6f, mote);
    });

    /// <summary>A thin brass rule with a lozenge in its middle, under titles.</summary>
    public static Texture Rule { get; } = Painter.Picture(512, 32, canvas =>
    {
        using var pen = Stroke(BrassLine, 2);
        canvas.DrawLine(20, 16, 230, 16, pen);
        canvas.DrawLine(282, 16, 492, 16, pen);
        using var path = new SKPath();
        path.MoveTo(256, 4);
        path.LineTo(270, 16);
        path.LineTo(256, 28);
        path.LineTo(242, 16);
        path.Close();
        canvas.DrawPath(path, pen);
    });
}
