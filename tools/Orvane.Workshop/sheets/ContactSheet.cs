/*
 * Decodes the whole list before drawing, because the tallest scaled picture sets the height shared
 * by the rows, then fills the grid row by row and writes it out as one PNG.
 */
using SkiaSharp;

namespace Orvane.Workshop.Sheets;

/// <summary>Lays pictures out in a grid, each scaled to one width and captioned below, on a dark ground.</summary>
public static class ContactSheet
{
    const int Gap = 12, Caption = 26;

    public static void Compose(IReadOnlyList<(string Path, string Label)> pictures, string output, int columns = 4, int width = 360)
    {
        // ToList decodes once; a lazy query would decode again at each pass, and the finally block
        // would dispose different bitmaps.
        var images = pictures.Select(picture => (Image: SKBitmap.Decode(picture.Path), picture.Label)).ToList();
        try
        {
            // An 800 by 600 picture at width 360 needs 270.
            int height = images.Count == 0 ? width : images.Max(p => p.Image.Height * width / p.Image.Width);
            // Rounds up: five pictures in four columns give (5 + 3) / 4 = 2 rows; an empty list
            // still gets one.
            int rows = Math.Max(1, (images.Count + columns - 1) / columns);
            var info = new SKImageInfo(Gap + columns * (width + Gap), Gap + rows * (height + Caption + Gap));
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(new SKColor(0x1A, 0x18, 0x1E));
            using var font = new SKFont(SKTypeface.Default, 16);
            using var ink = new SKPaint { Color = new SKColor(0xE8, 0xE0, 0xD0), IsAntialias = true };
            for (int i = 0; i < images.Count; i++)
            {
                var (image, label) = images[i];
                float x = Gap + i % columns * (width + Gap), y = Gap + i / columns * (height + Caption + Gap);
                var frame = new SKRect(x, y, x + width, y + image.Height * width / (float)image.Width);
                canvas.DrawImage(SKImage.FromBitmap(image), frame, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                // Hangs from the picture's own bottom edge, so shorter pictures keep their
                // captions close.
                canvas.DrawText(label, x, frame.Bottom + 19, font, ink);
            }
            using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
            // A bare file name has no directory part until it is made a full path.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
            File.WriteAllBytes(output, png.ToArray());
        }
        finally
        {
            images.ForEach(p => p.Image.Dispose());
        }
    }
}
