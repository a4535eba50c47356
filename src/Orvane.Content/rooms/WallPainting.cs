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

    /// <summary>
    /// The wall is painted and softened at four times the size it is kept at: the room is drawn from the kept size, and a larger
    /// picture on the device would be memory that no view reads.
    /// </summary>
    public const int Kept = 4, KeptWidth = Width / Kept, KeptHeight = Height / Kept;

    /// <summary>
    /// Paints the wall, softens it like a lens focused on the cage, sprinkles motes of dust that catch the lamps, and keeps it at a
    /// quarter of its painted size.
    /// </summary>
    public static Texture Paint(Action<WallPainting> draw, int dustSeed) => new(KeptWidth, KeptHeight, TextureKind.Picture, () =>
    {
        var pixels = Painter.Pixels(Width, Height, c =>
        {
            // Opaque underneath, so that no seam between two shapes lets the void through.
            c.Clear(SKColors.Black);
            draw(new WallPainting(c));
        });
        Soften(pixels);
        Painter.Over(pixels, Width, Height, target =>
        {
            var random = new Chance.Stream(dustSeed);
            using var mote = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Plus, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f) };
            for (int i = 0; i < 320; i++)
            {
                mote.Color = new SKColor(255, 216, 160, (byte)random.Next(10, 44));
                target.DrawCircle(random.Next(Width), Y(-1.2f + 3.6f * random.NextSingle()), 1.5f + 4 * MathF.Pow(random.NextSingle(), 3), mote);
            }
        });
        return Reduced(pixels);
    });

    /// <summary>
    /// Each kept pixel is the mean in light, as a device makes a picture's smaller levels, of the painted pixels that it covers.
    /// </summary>
    internal static byte[] Reduced(byte[] pixels)
    {
        var kept = new byte[KeptWidth * KeptHeight * 4];
        Parallel.For(0, KeptHeight, y =>
        {
            for (int x = 0; x < KeptWidth; x++)
            {
                for (int channel = 0; channel < 4; channel++)
                {
                    float sum = 0;
                    for (int dy = 0; dy < Kept; dy++)
                    {
                        int row = ((y * Kept + dy) * Width + x * Kept) * 4 + channel;
                        for (int dx = 0; dx < Kept; dx++)
                            sum += channel == 3 ? pixels[row + dx * 4] / 255f : Kit.Pixels.ToLight(pixels[row + dx * 4]);
                    }
                    float mean = sum / (Kept * Kept);
                    kept[(y * KeptWidth + x) * 4 + channel] = channel == 3 ? (byte)(mean * 255 + 0.5f) : Kit.Pixels.ToScreen(mean);
                }
            }
        });
        return kept;
    }

    /// <summary>How soft the wall is: the spread, in pixels, of the Gaussian that the softening comes close to.</summary>
    const float Softness = 3.2f;

    /// <summary>Columns softened together: a run of them fills whole lines of the processor's cache.</summary>
    const int ColumnsAtOnce = 16;

    /// <summary>
    /// Softens the painted wall where it lies, by three box blurs each way, which come close to a Gaussian: the drawing library's
    /// own blur wants two more copies of the wall, and one wider still for the seam, all at once while the room is painted. The
    /// softening runs round the wall across, so the seam closes, and holds at its top and bottom edges.
    /// </summary>
    internal static void Soften(byte[] pixels)
    {
        var boxes = Boxes(Softness);
        // Each worker keeps its own lines to blur in, rather than one pair for every line of the wall.
        int longest = Math.Max(Width * 4, Height * ColumnsAtOnce * 4);
        Parallel.For(0, Height, () => new Lines(longest, ColumnsAtOnce * 4), (y, _, lines) =>
        {
            lines.Soften(pixels, y * Width * 4, 4, 4, Width, wraps: true, boxes);
            return lines;
        }, _ => { });
        Parallel.For(0, Width / ColumnsAtOnce, () => new Lines(longest, ColumnsAtOnce * 4), (strip, _, lines) =>
        {
            lines.Soften(pixels, strip * ColumnsAtOnce * 4, Width * 4, ColumnsAtOnce * 4, Height, wraps: false, boxes);
            return lines;
        }, _ => { });
    }

    /// <summary>
    /// Three boxes whose blur together spreads as a Gaussian of this deviation does, each as (width, samples before the centre).
    /// An even width cannot be centred, so two such boxes lean opposite ways and the third, one wider, is centred.
    /// </summary>
    static (int Width, int Before)[] Boxes(float deviation)
    {
        int d = (int)MathF.Floor(deviation * 3 * MathF.Sqrt(MathF.Tau) / 4 + 0.5f);
        return d % 2 == 1 ? [(d, d / 2), (d, d / 2), (d, d / 2)] : [(d, d / 2), (d, d / 2 - 1), (d + 1, d / 2)];
    }

    /// <summary>A worker's room to blur a line in, and to blur it back.</summary>
    sealed class Lines(int length, int lanes)
    {
        int[] from = new int[length], to = new int[length];
        readonly int[] sums = new int[lanes];

        /// <summary>
        /// Blurs a run of <paramref name="lanes"/> bytes side by side along <paramref name="count"/> lines of them, each line
        /// <paramref name="stride"/> bytes after the one before, from <paramref name="start"/>.
        /// </summary>
        public void Soften(byte[] pixels, int start, int stride, int lanes, int count, bool wraps, (int Width, int Before)[] boxes)
        {
            for (int i = 0; i < count; i++)
            {
                for (int lane = 0; lane < lanes; lane++)
                    from[i * lanes + lane] = pixels[start + i * stride + lane];
            }
            foreach (var (width, before) in boxes)
            {
                Array.Clear(sums);
                for (int k = -before; k < width - before; k++)
                {
                    int at = Along(k, count, wraps) * lanes;
                    for (int lane = 0; lane < lanes; lane++)
                        sums[lane] += from[at + lane];
                }
                for (int i = 0; i < count; i++)
                {
                    int entering = Along(i - before + width, count, wraps) * lanes, leaving = Along(i - before, count, wraps) * lanes;
                    for (int lane = 0; lane < lanes; lane++)
                    {
                        to[i * lanes + lane] = (sums[lane] + width / 2) / width;
                        sums[lane] += from[entering + lane] - from[leaving + lane];
                    }
                }
                (from, to) = (to, from);
            }
            for (int i = 0; i < count; i++)
            {
                for (int lane = 0; lane < lanes; lane++)
                    pixels[start + i * stride + lane] = (byte)from[i * lanes + lane];
            }
        }
    }

    /// <summary>The line a blur reads for the i-th, past either end of the wall.</summary>
    static int Along(int i, int count, bool wraps) => wraps ? (i % count + count) % count : Math.Clamp(i, 0, count - 1);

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

    /// <summary>A row of rounded crowns against the sky, trees or hedges, its foot at the height given.</summary>
    public static void Silhouette(SKCanvas c, Chance.Stream random, float foot, float reach, uint colour, int crowns)
    {
        using var paint = Fill(colour);
        c.DrawRect(0, Y(foot), Width, Y(-0.7f) - Y(foot), paint);
        for (int i = 0; i < crowns; i++)
        {
            float x = random.NextSingle() * Width, r = Px(0.2f + reach * 0.4f * random.NextSingle());
            c.DrawCircle(x, Y(foot + reach * random.NextSingle() * 0.7f), r, paint);
        }
    }

    /// <summary>Two opaque colours mixed, channel by channel.</summary>
    public static uint Mix(uint a, uint b, float t)
    {
        uint Channel(int shift) => (uint)Maths.RoundToInt(float.Lerp((a >> shift) & 255, (b >> shift) & 255, t)) << shift;
        return 0xff000000 | Channel(16) | Channel(8) | Channel(0);
    }
}
