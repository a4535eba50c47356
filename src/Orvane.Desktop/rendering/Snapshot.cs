using SkiaSharp;

namespace Orvane.Desktop.Rendering;

/// <summary>Pictures of the game with no display, for picture sheets and tests.</summary>
public static class Snapshot
{
    /// <summary>Draws the current engine state at the given size and writes it as a PNG.</summary>
    /// <param name="framesBefore">Frames drawn first and not kept, for what the renderer brings up to date over several.</param>
    public static void Save(string pngPath, int width, int height, int framesBefore = 0)
    {
        for (int i = 0; i < framesBefore; i++)
            OffscreenGl.DrawAndWait(width, height);
        var pixels = OffscreenGl.Draw(width, height);
        using var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(pngPath));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(pngPath, png.ToArray());
    }
}
