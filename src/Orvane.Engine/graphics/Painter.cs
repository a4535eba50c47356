using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Makes textures from 2D drawing.</summary>
public static class Painter
{
    public static Texture Picture(int width, int height, Action<SKCanvas> draw, bool repeats = false) =>
        new(width, height, TextureKind.Picture, () => Pixels(width, height, draw)) { Repeats = repeats };

    /// <summary>The picture in an image file, or none if the bytes are not one, or are of an unreasonable size.</summary>
    public static Texture? Decode(byte[] file)
    {
        const int LargestSide = 4096;
        if (SKBitmap.DecodeBounds(file) is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } size)
            return null;

        return Picture(size.Width, size.Height, canvas =>
        {
            using var bitmap = SKBitmap.Decode(file);
            if (bitmap is not null)
                canvas.DrawBitmap(bitmap, 0, 0);
        });
    }

    public static byte[] Pixels(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return bitmap.Bytes;
    }
}
