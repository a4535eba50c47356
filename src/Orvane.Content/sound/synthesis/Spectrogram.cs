/*
 * Draws interleaved stereo samples as a PNG by taking a short spectrum for each pixel column. Save
 * averages the two channels, fades each 1024-frame window with a Hann curve, and hands it to Fft,
 * which overwrites the same two arrays with the result. Only the lower 512 bins become rows, since
 * the upper half mirrors them for real input.
 */
using SkiaSharp;

namespace Orvane.Content.Sound;

/// <summary>A picture of a sound: time across, pitch up to half the rate, loudness as brightness over 90 dB.</summary>
public static class Spectrogram
{
    const int Window = 1024;

    public static void Save(short[] samples, string path, int width = 1200)
    {
        int frames = samples.Length / 2, columns = Math.Max(1, Math.Min(width, frames / 64)), rows = Window / 2;
        using var bitmap = new SKBitmap(columns, rows);
        var re = new double[Window];
        var im = new double[Window];
        for (int x = 0; x < columns; x++)
        {
            // Spreads the windows evenly from the first frame to the last: 10000 frames give 156
            // columns, and the last starts at 8976 and ends on frame 9999. The long keeps the
            // product from overflowing on long clips.
            int start = (int)((long)x * Math.Max(0, frames - Window) / Math.Max(1, columns - 1));
            for (int i = 0; i < Window; i++)
            {
                int at = Math.Min(frames - 1, start + i);
                double hann = 0.5 - 0.5 * Math.Cos(Math.Tau * i / Window);
                re[i] = hann * (samples[2 * at] + samples[2 * at + 1]) / (2.0 * short.MaxValue);
                im[i] = 0;
            }
            Fft(re, im);
            for (int y = 0; y < rows; y++)
            {
                // A full-scale sine centred on a bin peaks at Window / 4 under the Hann curve, so
                // it reads 0 dB; the 1e-9 keeps silence finite, at -180 dB, which clamps to black.
                double level = 20 * Math.Log10(Math.Sqrt(re[y] * re[y] + im[y] * im[y]) / (Window / 4.0) + 1e-9);
                float v = (float)Math.Clamp((level + 90) / 90, 0, 1);
                bitmap.SetPixel(x, rows - 1 - y, new SKColor((byte)(255 * MathF.Sqrt(v)), (byte)(255 * v * v), (byte)(255 * v * (1 - v) * 2)));
            }
        }
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 90);
    }

    /// <summary>Radix-2 in place.</summary>
    static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            // Counts j upwards with its bits reversed, the carry running down from the top bit: i
            // = 1, 2, 3 gives j = 512, 256, 768. Swapping only when i < j stops a pair from being
            // swapped back.
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        // Joins neighbouring spectra into ones twice as long, which needs the reversed order above
        // and a length that is a power of two.
        for (int size = 2; size <= n; size *= 2)
        {
            double angle = -Math.Tau / size;
            for (int i = 0; i < n; i += size)
            {
                for (int k = 0; k < size / 2; k++)
                {
                    var (s, c) = Math.SinCos(angle * k);
                    int a = i + k, b = a + size / 2;
                    double tr = re[b] * c - im[b] * s, ti = re[b] * s + im[b] * c;
                    (re[b], im[b]) = (re[a] - tr, im[a] - ti);
                    (re[a], im[a]) = (re[a] + tr, im[a] + ti);
                }
            }
        }
    }
}
