using SkiaSharp;

namespace Orvane.Content.Kit;

/// <summary>
/// Engraving, inlay, numerals and tooling, all from one recipe: draw the figure white on black, blur it into a height, and pack
/// its slope, its mask and its openness (how much light reaches in) into a data texture for the engraved shading.
/// </summary>
public static class Engraving
{
    /// <param name="bevel">How soft the figure's edges are, in pixels.</param>
    public static Texture Relief(int width, int height, int bevel, Action<SKCanvas> draw, bool repeats = true) =>
        new(width, height, TextureKind.Data, () => Pack(width, height, bevel, draw)) { Repeats = repeats };

    static byte[] Pack(int width, int height, int bevel, Action<SKCanvas> draw)
    {
        var pixels = Painter.Pixels(width, height, canvas =>
        {
            canvas.Clear(SKColors.Black);
            draw(canvas);
        });
        var wide = new float[width * height];
        for (int i = 0; i < wide.Length; i++)
            wide[i] = pixels[i * 4] / 255f;

        // A large relief's floats are the biggest thing a load paints, so one scratch serves both blurs, and the wide blur is
        // made where the figure lay: the figure is still in the red of the pixels until each is written.
        var across = new float[wide.Length];
        var near = Blur(wide, width, height, bevel, across);
        Blur(wide, width, height, bevel * 3, across, inPlace: true);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                float mask = pixels[i * 4] / 255f;
                float slopeWeight = 0.25f + 0.75f * mask;
                float dx = Height(x + 1, y) - Height(x - 1, y), dy = Height(x, y + 1) - Height(x, y - 1);
                pixels[i * 4] = Byte(0.5f - slopeWeight * 0.5f * dx);
                pixels[i * 4 + 1] = Byte(0.5f - slopeWeight * 0.5f * dy);
                pixels[i * 4 + 2] = Byte(mask);
                // The ground is shadowed where the figure crowds it, the figure's top is lit where it is broad.
                float ground = 1 - Math.Clamp(wide[i] * 1.1f, 0, 1) * 0.8f;
                float top = 0.35f + 0.65f * Maths.SmoothStep(0, 1, (near[i] - 0.4f) / 0.4f);
                pixels[i * 4 + 3] = Byte(ground + (top - ground) * mask);
            }
        }
        return pixels;

        float Height(int x, int y) => near[(y + height) % height * width + (x + width) % width] * 1.3f * bevel;
    }

    static byte Byte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);

    /// <summary>Two passes of a box blur each way, which is close to a Gaussian; it wraps, since most reliefs tile.</summary>
    /// <param name="across">Room for the blur across, as long as the source, whose contents are of no matter.</param>
    /// <param name="inPlace">Whether the source itself is blurred, rather than a copy of it.</param>
    internal static float[] Blur(float[] source, int width, int height, int radius, float[]? across = null, bool inPlace = false)
    {
        var result = inPlace ? source : (float[])source.Clone();
        if (radius <= 0)
            return result;

        across ??= new float[result.Length];
        var column = new float[width];
        float weight = 1f / (2 * radius + 1);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int y = 0; y < height; y++)
            {
                int row = y * width;
                float sum = 0;
                for (int i = -radius; i <= radius; i++)
                    sum += result[row + Wrap(i, width)];
                for (int x = 0; x < width; x++)
                {
                    across[row + x] = sum * weight;
                    sum += result[row + Wrap(x + radius + 1, width)] - result[row + Wrap(x - radius, width)];
                }
            }

            Array.Clear(column);
            for (int i = -radius; i <= radius; i++)
            {
                for (int x = 0; x < width; x++)
                    column[x] += across[Wrap(i, height) * width + x];
            }
            for (int y = 0; y < height; y++)
            {
                int entering = Wrap(y + radius + 1, height) * width, leaving = Wrap(y - radius, height) * width;
                for (int x = 0; x < width; x++)
                {
                    result[y * width + x] = column[x] * weight;
                    column[x] += across[entering + x] - across[leaving + x];
                }
            }
        }
        return result;
    }

    static int Wrap(int i, int length) => ((i % length) + length) % length;
}
