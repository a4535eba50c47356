using Orvane.Desktop.Rendering;
using SkiaSharp;

namespace Orvane.Tests.rendering;

/// <summary>The demo's textures, painted with the engine's painter.</summary>
static class DemoPictures
{
    /// <summary>Dark rosewood grain, running along v.</summary>
    public static Texture Wood() => Painter.Picture(256, 256, canvas =>
    {
        canvas.Clear(new SKColor(0xff5a2c18));
        var random = new Random(7);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        for (int i = 0; i < 90; i++)
        {
            float x = random.NextSingle() * 256;
            stroke.Color = random.NextSingle() < 0.5f ? new SKColor(0x40200c04) : new SKColor(0x30a0603a);
            stroke.StrokeWidth = 0.5f + random.NextSingle() * 3;
            using var path = new SKPath();
            path.MoveTo(x, -4);
            path.CubicTo(x + random.NextSingle() * 16 - 8, 90, x + random.NextSingle() * 16 - 8, 170, x, 260);
            canvas.DrawPath(path, stroke);
        }
    }, repeats: true);

    /// <summary>A library by candlelight, already soft: shelves of books, two lamps and a window, dark and cool.</summary>
    public static Texture Wall() => Painter.Picture(256, 128, canvas =>
    {
        // Laid out at four times the size that the room reads it at.
        canvas.Scale(0.25f);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, 512), [new SKColor(0xff0e1a22), new SKColor(0xff1a1410)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 1024, 512, fill);
        fill.Shader = null;
        var random = new Random(3);
        foreach (float shelfX in (ReadOnlySpan<float>)[40, 300, 620, 860])
        {
            for (int row = 0; row < 6; row++)
            {
                float y = 60 + row * 70;
                fill.Color = new SKColor(0xff2a1a10);
                canvas.DrawRect(shelfX - 10, y + 52, 160, 8, fill);
                for (float x = shelfX; x < shelfX + 140;)
                {
                    float w = 6 + random.NextSingle() * 10, h = 34 + random.NextSingle() * 18;
                    uint hue = (uint)random.Next(4) switch { 0 => 0xff4a1a16u, 1 => 0xff1e3442u, 2 => 0xff4a3a1cu, _ => 0xff2a3a24u };
                    fill.Color = new SKColor(hue);
                    canvas.DrawRect(x, y + 52 - h, w, h, fill);
                    x += w + 1;
                }
            }
        }
        // The window behind the cage, where a camera on +z looks.
        fill.Color = new SKColor(0xff3a6a90);
        fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        canvas.DrawRect(470, 20, 84, 190, fill);
        // Two wall lamps either side; their white cores are drawn brighter than white.
        foreach (float lampX in (ReadOnlySpan<float>)[410, 614])
        {
            fill.Color = new SKColor(0x90ffb060);
            fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 26);
            canvas.DrawCircle(lampX, 150, 40, fill);
            fill.Color = new SKColor(0xfffff4d8);
            fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            canvas.DrawCircle(lampX, 150, 9, fill);
        }
        fill.MaskFilter = null;
    });

    /// <summary>Dark boards, seen from above.</summary>
    public static Texture Floor() => Painter.Picture(256, 256, canvas =>
    {
        // Laid out at twice the size that the room reads it at.
        canvas.Scale(0.5f);
        canvas.Clear(new SKColor(0xff1c110a));
        using var line = new SKPaint { Color = new SKColor(0xff0c0704), StrokeWidth = 3 };
        for (int x = 0; x < 512; x += 40)
            canvas.DrawLine(x, 0, x, 512, line);
    });

    /// <summary>
    /// A numeral in a ring, as engraving data: white figure on black, blurred into a height whose slope goes into red and green,
    /// the figure itself into blue, and the openness of the ground into alpha.
    /// </summary>
    public static Texture EngravedNumeral(string numeral) => new(256, 320, TextureKind.Data, () =>
    {
        const int Width = 256, Height = 320, Bevel = 3;
        var figure = Painter.Pixels(Width, Height, canvas =>
        {
            canvas.Clear(SKColors.Black);
            using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
            canvas.DrawRoundRect(14, 14, Width - 28, Height - 28, 24, 24, ink);
            using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Serif", SKFontStyle.Bold), 210);
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawText(numeral, Width / 2f, Height / 2f + 74, SKTextAlign.Center, font, fill);
        });
        var mask = new float[Width * Height];
        for (int i = 0; i < mask.Length; i++)
            mask[i] = figure[i * 4] / 255f;
        var height = Blur(mask, Width, Height, Bevel);
        var wide = Blur(mask, Width, Height, Bevel * 3);
        float At(float[] values, int x, int y) => values[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];
        var bytes = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                float steepness = (0.25f + 0.75f * mask[i]) * 0.5f * 1.3f * Bevel;
                // Rows run down the picture while v runs down it too, so the slope is taken the same way round.
                bytes[i * 4] = Byte(0.5f - steepness * (At(height, x + 1, y) - At(height, x - 1, y)));
                bytes[i * 4 + 1] = Byte(0.5f - steepness * (At(height, x, y + 1) - At(height, x, y - 1)));
                bytes[i * 4 + 2] = Byte(mask[i]);
                bytes[i * 4 + 3] = Byte(float.Lerp(1 - Maths.Clamp01(wide[i] * 1.1f) * 0.8f, 0.35f + 0.65f * ReflectedRoom.Edge(0.4f, 0.8f, height[i]), mask[i]));
            }
        }
        return bytes;
    });

    static byte Byte(float value) => (byte)(Maths.Clamp01(value) * 255 + 0.5f);

    /// <summary>Two passes of a box blur each way, which is close enough to a Gaussian.</summary>
    static float[] Blur(float[] values, int width, int height, int radius)
    {
        var result = (float[])values.Clone();
        var scratch = new float[values.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            BoxBlur(result, scratch, width, height, radius, 1, width);
            BoxBlur(scratch, result, height, width, radius, width, 1);
        }
        return result;
    }

    /// <summary>Blurs along lines of <paramref name="length"/> values <paramref name="step"/> apart, lines <paramref name="lineStep"/> apart.</summary>
    static void BoxBlur(float[] from, float[] to, int length, int lines, int radius, int step, int lineStep)
    {
        for (int line = 0; line < lines; line++)
        {
            int start = line * lineStep;
            for (int i = 0; i < length; i++)
            {
                float sum = 0;
                for (int k = -radius; k <= radius; k++)
                    sum += from[start + Math.Clamp(i + k, 0, length - 1) * step];
                to[start + i * step] = sum / (2 * radius + 1);
            }
        }
    }
}
