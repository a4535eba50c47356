using SkiaSharp;

namespace Orvane.Content;

/// <summary>
/// A canvas for a room's wall, laid out in the room's own terms: across by the orbit angle from which a thing is seen straight behind
/// the cage, up by its height above the table. What is drawn near the ends is drawn over the seam as well, so the wall closes.
/// </summary>
sealed class WallPainting(SKCanvas canvas)
{
    public const int Width = 4096, Height = 1024;
    public const float Radius = 4.5f, Bottom = -2.4f;

    /// <summary>Square texels: the wall is as tall as a quarter of the way round.</summary>
    public const float Top = Bottom + MathF.Tau * Radius * Height / Width;

    public const float PixelsPerUnit = Width / (MathF.Tau * Radius);

    public SKCanvas Canvas => canvas;

    /// <summary>Where a camera at this orbit angle (degrees) sees the point straight behind the cage.</summary>
    public static float X(float orbitDegrees) => Width * (0.5f + orbitDegrees / 360);

    public static float Y(float height) => (Top - height) * PixelsPerUnit;

    /// <summary>A length on the wall in pixels.</summary>
    public static float Px(float units) => units * PixelsPerUnit;

    /// <summary>Draws in pixels with the origin at (orbit angle, height on the wall).</summary>
    public void At(float orbitDegrees, float height, Action<SKCanvas> draw)
    {
        float x = Maths.Repeat(X(orbitDegrees), Width);
        foreach (float copy in (ReadOnlySpan<float>)[x - Width, x, x + Width])
        {
            canvas.Save();
            canvas.Translate(copy, Y(height));
            draw(canvas);
            canvas.Restore();
        }
    }

    /// <summary>Paints the wall, softens it like a lens focused on the cage, and sprinkles motes of dust that catch the lamps.</summary>
    public static Texture Paint(Action<WallPainting> draw, int dustSeed) => Painter.Picture(Width, Height, target =>
    {
        var sharp = Painter.Pixels(Width, Height, c =>
        {
            // Opaque underneath, so that no seam between two shapes lets the void through.
            c.Clear(SKColors.Black);
            draw(new WallPainting(c));
        });
        // Blurred with copies either side, so that the softening runs across the seam as it does everywhere else.
        const int Margin = 24;
        using var wide = new SKBitmap(Width + 2 * Margin, Height);
        using (var widening = new SKCanvas(wide))
        {
            Painter.AsImage(sharp, Width, Height, image =>
            {
                foreach (float x in (ReadOnlySpan<float>)[Margin - Width, Margin, Margin + Width])
                    widening.DrawImage(image, x, 0);
            });
        }
        using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(3.2f, 3.2f, SKShaderTileMode.Clamp) };
        target.DrawBitmap(wide, -Margin, 0, blur);

        var random = new Random(dustSeed);
        using var mote = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Plus, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f) };
        for (int i = 0; i < 320; i++)
        {
            mote.Color = new SKColor(255, 216, 160, (byte)random.Next(10, 44));
            target.DrawCircle(random.Next(Width), Y(-1.2f + 3.6f * random.NextSingle()), 1.5f + 4 * MathF.Pow(random.NextSingle(), 3), mote);
        }
    });

    public static SKPaint Fill(uint argb) => new() { Color = new SKColor(argb), IsAntialias = true };

    public static SKPaint Line(uint argb, float width) =>
        new() { Color = new SKColor(argb), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };

    /// <summary>A vertical run of colours, top to bottom, over the rectangle.</summary>
    public static SKPaint Vertical(float top, float bottom, params uint[] colours) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), [.. colours.Select(c => new SKColor(c))], SKShaderTileMode.Clamp),
    };

    /// <summary>Light added round a point, fading to nothing at the radius: the halo of a lamp on the wall.</summary>
    public static SKPaint Glow(float x, float y, float radius, uint argb) => new()
    {
        BlendMode = SKBlendMode.Plus,
        Shader = SKShader.CreateRadialGradient(new(x, y), radius,
            [new SKColor(argb), new SKColor(argb).WithAlpha((byte)((argb >> 24) * 0.3f)), new SKColor(argb).WithAlpha(0)], [0, 0.4f, 1],
            SKShaderTileMode.Clamp),
    };

    /// <summary>A flame or bulb: a halo, and a core pale enough to be drawn brighter than white.</summary>
    public static void Lamp(SKCanvas c, float x, float y, float halo, float core, uint haloColour = 0x90d87a2c)
    {
        c.DrawCircle(x, y, halo, Glow(x, y, halo, haloColour));
        c.DrawCircle(x, y, core * 3, Glow(x, y, core * 3, 0xffffb050));
        using var white = Fill(0xfffff0c8);
        c.DrawCircle(x, y, core, white);
    }
}
