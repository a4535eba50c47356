using System.Runtime.InteropServices;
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

    /// <summary>
    /// Lends premultiplied RGBA bytes to the drawing library as an image, read where they lie: a copy would be as large again in the
    /// native heap, sixteen megabytes for a room's wall or floor while the room is painted. The image lasts only as long as the call.
    /// </summary>
    public static void AsImage(byte[] pixels, int width, int height, Action<SKImage> use)
    {
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var image = SKImage.FromPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), pinned.AddrOfPinnedObject(), width * 4);
            use(image);
        }
        finally
        {
            pinned.Free();
        }
    }

    /// <summary>
    /// Draws straight into the array that is returned: a bitmap of the library's own would be a second copy of every picture, as
    /// large as the first, in the native heap while it is painted.
    /// </summary>
    public static byte[] Pixels(int width, int height, Action<SKCanvas> draw)
    {
        var pixels = new byte[width * height * 4];
        Over(pixels, width, height, draw);
        return pixels;
    }

    /// <summary>Draws over premultiplied RGBA bytes where they lie, as <see cref="Pixels"/> draws on a clear array.</summary>
    public static void Over(byte[] pixels, int width, int height, Action<SKCanvas> draw)
    {
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), pinned.AddrOfPinnedObject(), width * 4);
            using var canvas = new SKCanvas(bitmap);
            draw(canvas);
            canvas.Flush();
        }
        finally
        {
            pinned.Free();
        }
    }
}
