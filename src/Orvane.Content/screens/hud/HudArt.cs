using Orvane.Core;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>The HUD's pictures: thin brass rings on smoked glass, and the few signs drawn inside them.</summary>
static class HudArt
{
    public static readonly Colour Brass = Colour.Screen(0xe2c27e);
    public static readonly Colour Cream = Colour.Screen(0xf1e6cc);

    static readonly SKColor BrassLight = new(0xf3, 0xdc, 0x9c), BrassDark = new(0x9a, 0x74, 0x36);
    static readonly SKColor Glass = new(0x0a, 0x12, 0x16, 0xb4), GlassDeep = new(0x04, 0x08, 0x0a, 0xd8);

    /// <summary>A round button's plate: dark glass in a thin brass ring.</summary>
    public static readonly Texture Ring = Painter.Picture(128, 128, canvas =>
    {
        using var glass = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new(64, 52), 70, [Glass, GlassDeep], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(64, 64, 60, glass);
        using var ring = BrassStroke(4.2f, 128);
        canvas.DrawCircle(64, 64, 60, ring);
        using var hair = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 1.2f, Color = BrassDark.WithAlpha(150) };
        canvas.DrawCircle(64, 64, 54, hair);
    });

    /// <summary>A panel of smoked glass with a double brass rule; nine-sliced by drawing it at its own size.</summary>
    public static Texture Panel(int width, int height) => Painter.Picture(width, height, canvas =>
    {
        using var glass = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, height), [Glass.WithAlpha(0xe6), GlassDeep.WithAlpha(0xf0)], SKShaderTileMode.Clamp) };
        using var outer = BrassStroke(3, height);
        using var inner = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 1.2f, Color = BrassDark.WithAlpha(170) };
        Panels.Framed(canvas, width, height, 22, glass, outer, 10, 14, inner);
    });

    /// <summary>A long button: a capsule outlined in brass.</summary>
    public static Texture Capsule(int width, int height) => Painter.Picture(width, height, canvas =>
    {
        var box = new SKRect(2, 2, width - 2, height - 2);
        using var glass = new SKPaint { IsAntialias = true, Color = new SKColor(0x16, 0x20, 0x24, 0xa0) };
        canvas.DrawRoundRect(box, height / 2f, height / 2f, glass);
        using var ring = BrassStroke(2.2f, height);
        canvas.DrawRoundRect(box, height / 2f, height / 2f, ring);
    });

    /// <summary>The frame of the cage's number at the start: a medallion of two rings with beads between them.</summary>
    public static readonly Texture Medallion = Painter.Picture(320, 320, canvas =>
    {
        using var glass = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 0x70) };
        canvas.DrawCircle(160, 160, 150, glass);
        using var outer = BrassStroke(5, 320);
        canvas.DrawCircle(160, 160, 150, outer);
        using var inner = BrassStroke(2, 320);
        canvas.DrawCircle(160, 160, 126, inner);
        using var bead = new SKPaint { IsAntialias = true, Color = BrassLight };
        for (int i = 0; i < 48; i++)
        {
            float a = i * MathF.Tau / 48;
            canvas.DrawCircle(160 + 138 * MathF.Cos(a), 160 + 138 * MathF.Sin(a), 2.4f, bead);
        }
    });

    /// <summary>A title's plate: a rule above and below the words, with a lozenge at each end.</summary>
    public static Texture TitleRule(int width, int height) => Painter.Picture(width, height, canvas => DrawRules(canvas, width, height));

    /// <summary>
    /// The title that ends a level: the rules over a band of soft dark, so that the words read over the brightest room while the
    /// cover is still coming up, since title and cover fade in together.
    /// </summary>
    public static Texture TitleBand(int width, int height) => Painter.Picture(width, height, canvas =>
    {
        var dark = new SKColor(0x0a, 0x08, 0x07);
        using var band = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, 0), new(width, 0), [dark.WithAlpha(0), dark.WithAlpha(0xf4), dark.WithAlpha(0xf4),
                dark.WithAlpha(0)], [0, 0.18f, 0.82f, 1], SKShaderTileMode.Clamp),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6),
        };
        canvas.DrawRect(new SKRect(8, 14, width - 8, height - 14), band);
        DrawRules(canvas, width, height);
    });

    /// <summary>Warm white, for the words that must read over any room.</summary>
    public static readonly Colour Bright = Colour.Screen(0xfff6e4);

    static void DrawRules(SKCanvas canvas, int width, int height)
    {
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2, Color = BrassLight };
        using var fill = new SKPaint { IsAntialias = true, Color = BrassLight };
        foreach (float y in (float[])[8, height - 8])
        {
            canvas.DrawLine(24, y, width - 24, y, line);
            foreach (float x in (float[])[14, width - 14])
                canvas.DrawPath(Lozenge(x, y, 7), fill);
        }
    }

    public static readonly Texture Menu = Sign(canvas =>
    {
        using var pen = SignPen(7);
        foreach (float y in (float[])[44, 64, 84])
            canvas.DrawLine(40, y, 88, y, pen);
    });

    public static readonly Texture Question = Sign(canvas =>
    {
        using var pen = SignPen(8);
        using var path = SKPath.ParseSvgPathData("M48 50C48 36 58 30 65 30C75 30 82 37 82 46C82 58 65 60 65 74V78");
        canvas.DrawPath(path, pen);
        using var dot = new SKPaint { IsAntialias = true, Color = BrassLight };
        canvas.DrawCircle(65, 94, 5.5f, dot);
    });

    public static readonly Texture BackArrow = Sign(canvas =>
    {
        using var pen = SignPen(8);
        using var path = SKPath.ParseSvgPathData("M72 38L46 64L72 90");
        canvas.DrawPath(path, pen);
    });

    public static readonly Texture Cross = Sign(canvas =>
    {
        using var pen = SignPen(7);
        canvas.DrawLine(46, 46, 82, 82, pen);
        canvas.DrawLine(82, 46, 46, 82, pen);
    });

    public static Texture Speaker(bool on) => Sign(canvas =>
    {
        using var fill = new SKPaint { IsAntialias = true, Color = BrassLight };
        using var body = SKPath.ParseSvgPathData("M30 52H46L66 34V94L46 76H30Z");
        canvas.DrawPath(body, fill);
        using var pen = SignPen(6);
        if (on)
        {
            canvas.DrawArc(new SKRect(56, 44, 96, 84), -50, 100, false, pen);
            canvas.DrawArc(new SKRect(52, 30, 108, 98), -50, 100, false, pen);
        }
        else
        {
            canvas.DrawLine(78, 50, 102, 78, pen);
            canvas.DrawLine(102, 50, 78, 78, pen);
        }
    });

    /// <summary>A red gem seen from above, cut in facets, with a glint.</summary>
    public static readonly Texture Gem = Painter.Picture(128, 128, canvas =>
    {
        var outline = new SKPoint[8];
        for (int i = 0; i < 8; i++)
            outline[i] = new(64 + 54 * MathF.Cos(i * MathF.Tau / 8 + MathF.PI / 8), 64 + 54 * MathF.Sin(i * MathF.Tau / 8 + MathF.PI / 8));
        var table = outline.Select(p => new SKPoint(64 + (p.X - 64) * 0.5f, 64 + (p.Y - 64) * 0.5f)).ToArray();
        for (int i = 0; i < 8; i++)
        {
            using var facet = new SKPath();
            facet.AddPoly([outline[i], outline[(i + 1) % 8], table[(i + 1) % 8], table[i]]);
            byte shade = (byte)(120 + 110 * (0.5f + 0.5f * MathF.Cos(i * MathF.Tau / 8 + 2.2f)));
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(shade, (byte)(shade / 9), (byte)(shade / 7)) };
            canvas.DrawPath(facet, paint);
        }
        using var top = new SKPath();
        top.AddPoly(table);
        using var tablePaint = new SKPaint { IsAntialias = true, Color = new SKColor(0xe0, 0x30, 0x38) };
        canvas.DrawPath(top, tablePaint);
        using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2.5f, Color = BrassLight };
        using var whole = new SKPath();
        whole.AddPoly(outline);
        canvas.DrawPath(whole, rim);
        using var glint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(220) };
        canvas.DrawPath(Lozenge(48, 46, 9), glint);
    });

    /// <summary>The outline of a hand pointing up, in a 128 by 160 box, its fingertip at (62, 8).</summary>
    public const string FingerOutline =
        "M58 8C52 8 50 13 50 18V78C46 72 38 66 31 70C25 74 27 81 31 87L52 124C58 136 68 146 84 146C102 146 112 134 112 116V84"
        + "C112 76 106 72 100 74C100 68 94 63 87 66C86 60 80 56 74 59V18C74 12 70 8 64 8Z";

    /// <summary>A pointing hand in ivory, its fingertip at the top middle of the picture.</summary>
    public static readonly Texture Finger = Painter.Picture(128, 160, canvas =>
    {
        using var hand = SKPath.ParseSvgPathData(FingerOutline);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        canvas.Save();
        canvas.Translate(4, 6);
        canvas.DrawPath(hand, shadow);
        canvas.Restore();
        using var ivory = new SKPaint { IsAntialias = true, Color = new SKColor(0xf4, 0xea, 0xd6) };
        canvas.DrawPath(hand, ivory);
        using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 4, Color = BrassDark, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(hand, pen);
        using var crease = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2.5f, Color = BrassDark.WithAlpha(180), StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(74, 62, 74, 84, crease);
        canvas.DrawLine(87, 68, 87, 86, crease);
        canvas.DrawLine(100, 78, 100, 90, crease);
    });

    /// <summary>
    /// The frame a replay wears: the window's edges darkened and a fine brass rule round them, the middle left clear. It is
    /// stretched to the window, so it is drawn with soft edges that do not mind being stretched.
    /// </summary>
    public static readonly Texture ReplayFrame = Painter.Picture(256, 256, canvas =>
    {
        for (int i = 0; i < 14; i++)
        {
            using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2, Color = new SKColor(0, 0, 0, (byte)(150 - i * 10)) };
            canvas.DrawRect(new SKRect(1 + i, 1 + i, 255 - i, 255 - i), edge);
        }
        using var rule = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 1.5f, Color = BrassLight.WithAlpha(200) };
        canvas.DrawRect(new SKRect(2, 2, 254, 254), rule);
    });

    /// <summary>A deeper pool than <see cref="Shade"/>, for words that must read over bright brass.</summary>
    public static readonly Texture Band = Painter.Picture(512, 128, canvas =>
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0x06, 0x08, 0x0a, 215),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12),
        };
        canvas.DrawRoundRect(new SKRect(26, 22, 486, 106), 30, 30, paint);
    });

    /// <summary>A soft dark pool that sits behind words on the open stage.</summary>
    public static readonly Texture Shade = Painter.Picture(256, 64, canvas =>
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0, 0, 0, 170),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10),
        };
        canvas.DrawRoundRect(new SKRect(18, 14, 238, 50), 16, 16, paint);
    });

    /// <summary>A round pool of warm dark under an item in hand, with a fine light rim, so that brass stands off brass.</summary>
    public static readonly Texture HeldShade = Painter.Picture(192, 192, canvas =>
    {
        using var pool = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new(96, 96), 88, [new SKColor(0x12, 0x0E, 0x0C, 0xe0), new SKColor(0x12, 0x0E, 0x0C, 0xc0),
                new SKColor(0x12, 0x0E, 0x0C, 0)], [0, 0.75f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(96, 96, 88, pool);
        using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2.5f, Color = new SKColor(0xf1, 0xe6, 0xcc, 150) };
        canvas.DrawCircle(96, 96, 70, rim);
    });

    /// <summary>
    /// The ring on the finger that an item in hand hangs from: light in a dark outline, so that it shows on brass and on shadow
    /// alike, open in the middle but for a point, so that what lies under the finger is seen.
    /// </summary>
    public static readonly Texture HeldPin = Painter.Picture(64, 64, canvas =>
    {
        using var outline = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 8, Color = new SKColor(0x12, 0x0E, 0x0C, 0xc8) };
        using var ring = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3.5f, Color = new SKColor(0xff, 0xf6, 0xe4) };
        canvas.DrawCircle(32, 32, 22, outline);
        canvas.DrawCircle(32, 32, 22, ring);
        using var dark = new SKPaint { IsAntialias = true, Color = new SKColor(0x12, 0x0E, 0x0C, 0xc8) };
        using var light = new SKPaint { IsAntialias = true, Color = new SKColor(0xff, 0xf6, 0xe4) };
        canvas.DrawCircle(32, 32, 4.5f, dark);
        canvas.DrawCircle(32, 32, 2.5f, light);
    });

    /// <summary>
    /// The sign left where a refused item was let go: a red ring struck through, in a dark outline so that it shows on brass, wood
    /// and shadow alike.
    /// </summary>
    public static readonly Texture RefusedDrop = Painter.Picture(96, 96, canvas =>
    {
        using var outline = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 15, Color = new SKColor(0x12, 0x0E, 0x0C, 0xd0), StrokeCap = SKStrokeCap.Round };
        using var red = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 8, Color = new SKColor(0xff, 0x40, 0x30), StrokeCap = SKStrokeCap.Round };
        float across = 34 * MathF.Sqrt(0.5f);
        foreach (var pen in new[] { outline, red })
        {
            canvas.DrawCircle(48, 48, 34, pen);
            canvas.DrawLine(48 - across, 48 - across, 48 + across, 48 + across, pen);
        }
    });

    static readonly SKColor SignIvory = new(0xff, 0xf6, 0xe4), SignOutline = new(0x12, 0x0E, 0x0C, 0xd8);

    /// <summary>
    /// Draws a sign's strokes three times: a soft shadow under them all, a dark outline round them all and the ivory, so that the
    /// sign reads on brass, on ivory and on shadow alike, and no outline cuts across where one stroke meets another.
    /// </summary>
    static void IvorySign(SKCanvas canvas, params (SKPath Path, float Width, bool Fill)[] strokes)
    {
        SKPaint Pen(float width, bool fill, SKColor colour, float blur = 0) => new()
        {
            IsAntialias = true,
            Style = fill ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = colour,
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };
        canvas.Save();
        canvas.Translate(1.5f, 2.5f);
        foreach (var (path, width, fill) in strokes)
        {
            using var shadow = Pen(width + 12, fill, new SKColor(0, 0, 0, 0xc0), 5);
            canvas.DrawPath(path, shadow);
        }
        canvas.Restore();
        foreach (var (path, width, fill) in strokes)
        {
            using var outline = Pen(width + 7, fill, SignOutline);
            canvas.DrawPath(path, outline);
        }
        foreach (var (path, width, fill) in strokes)
        {
            using var ivory = Pen(width, fill, SignIvory);
            canvas.DrawPath(path, ivory);
        }
    }

    /// <summary>
    /// The head of the straight drag arrow, pointing to the right, its tip near the picture's right edge, with the end of the shaft
    /// that runs into it from the left edge.
    /// </summary>
    public static readonly Texture DragHead = Painter.Picture(64, 64, canvas =>
    {
        using var stub = new SKPath();
        stub.MoveTo(-8, 32);
        stub.LineTo(36, 32);
        using var head = new SKPath();
        head.AddPoly([new(55, 32), new(20, 11), new(27, 32), new(20, 53)]);
        IvorySign(canvas, (stub, 11, false), (head, 4, true));
    });

    /// <summary>The shaft of the straight drag arrow, a band along the picture that is stretched to the arrow's length.</summary>
    public static readonly Texture DragShaft = Painter.Picture(64, 64, canvas =>
    {
        using var shaft = new SKPath();
        shaft.MoveTo(-8, 32);
        shaft.LineTo(72, 32);
        IvorySign(canvas, (shaft, 11, false));
    });

    /// <summary>
    /// The curved drag arrow: an arc over the top of a circle that fills the picture to <see cref="DragArcRadius"/> of its half
    /// width, a head at each end, stretched to the turning part's circle as it is seen.
    /// </summary>
    public static readonly Texture DragArc = Painter.Picture(256, 256, canvas =>
    {
        const float r = 128 * DragArcRadius, from = 205, sweep = 130;
        using var arc = new SKPath();
        arc.AddArc(new SKRect(128 - r, 128 - r, 128 + r, 128 + r), from, sweep);
        using var start = Head(from, -1);
        using var end = Head(from + sweep, 1);
        IvorySign(canvas, (arc, 11, false), (start, 4, true), (end, 4, true));

        // A head at the arc's end at the angle, pointing on along the arc.
        static SKPath Head(float angle, float turn)
        {
            float a = angle * MathF.PI / 180;
            var (tip, outward) = (new Vector2(128, 128) + r * new Vector2(MathF.Cos(a), MathF.Sin(a)), new Vector2(MathF.Cos(a), MathF.Sin(a)));
            var along = turn * new Vector2(-MathF.Sin(a), MathF.Cos(a));
            SKPoint At(float forward, float side)
            {
                var point = tip + along * forward + outward * side;
                return new(point.X, point.Y);
            }
            var head = new SKPath();
            head.AddPoly([At(18, 0), At(-12, 19), At(-6, 0), At(-12, -19)]);
            return head;
        }
    });

    /// <summary>Where the curved drag arrow's arc runs, as a share of its picture's half width.</summary>
    public const float DragArcRadius = 0.8f;

    /// <summary>The signs that the options show for on and off.</summary>
    public static void InstallIcons()
    {
        Text.Icons.TryAdd(Core.Menu.iconOn, Speaker(on: true));
        Text.Icons.TryAdd(Core.Menu.iconOff, Speaker(on: false));
    }

    static Texture Sign(Action<SKCanvas> draw) => Painter.Picture(128, 128, draw);

    static SKPaint SignPen(float width) => new()
    {
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = width,
        Color = BrassLight,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    static SKPaint BrassStroke(float width, float height) => new()
    {
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = width,
        Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, height), [BrassLight, BrassDark, BrassLight], [0, 0.6f, 1], SKShaderTileMode.Clamp),
    };

    static SKPath Lozenge(float x, float y, float r)
    {
        var path = new SKPath();
        path.AddPoly([new(x, y - r), new(x + r * 0.7f, y), new(x, y + r), new(x - r * 0.7f, y)]);
        return path;
    }
}
