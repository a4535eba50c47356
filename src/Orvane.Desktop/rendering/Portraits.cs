namespace Orvane.Desktop.Rendering;

/// <summary>
/// Pictures of meshes alone, by the renderer. Each is drawn twice, on black and on white, and what differs between the two is
/// how much of the background shows through: so the picture has soft edges and nothing behind it.
/// </summary>
public sealed class Portraits : IPortraitPainter
{
    public byte[]? Paint(IReadOnlyList<MeshRenderer> parts, Camera camera, int size)
    {
        if (parts.Count == 0 || !OffscreenGl.TryOpen(out _))
            return null;
        camera.Background = CameraBackground.SolidColour;
        camera.BackgroundColour = Colour.Black;
        var dark = OffscreenGl.DrawAlone([.. parts], camera, Fine * size);
        camera.BackgroundColour = Colour.White;
        var light = OffscreenGl.DrawAlone([.. parts], camera, Fine * size);
        return Shrunk(Combined(dark, light), size);
    }

    /// <summary>
    /// Drawn at twice the size and shrunk: a thin shaft or the edge of a highlight is the mean of four samples, and does not
    /// crawl in steps at the icon's small size.
    /// </summary>
    const int Fine = 2;

    /// <summary>Each pixel the mean of the fine pixels it covers; premultiplied, so the edges mean cover as well as colour.</summary>
    static byte[] Shrunk(byte[] fine, int size)
    {
        var pixels = new byte[size * size * 4];
        int n = Fine * size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                for (int c = 0; c < 4; c++)
                {
                    int sum = 0;
                    for (int j = 0; j < Fine; j++)
                    {
                        for (int i = 0; i < Fine; i++)
                            sum += fine[((y * Fine + j) * n + x * Fine + i) * 4 + c];
                    }
                    pixels[(y * size + x) * 4 + c] = (byte)((sum + Fine * Fine / 2) / (Fine * Fine));
                }
            }
        }
        return pixels;
    }

    /// <summary>The picture over nothing, premultiplied, from the same picture over black and over white.</summary>
    public static byte[] Combined(byte[] dark, byte[] light)
    {
        // A corner shows the bare background, as the renderer finishes it.
        float span = MathF.Max(1, (light[0] + light[1] + light[2] - dark[0] - dark[1] - dark[2]) / 3f);
        var pixels = new byte[dark.Length];
        for (int i = 0; i < dark.Length; i += 4)
        {
            float through = (light[i] + light[i + 1] + light[i + 2] - dark[i] - dark[i + 1] - dark[i + 2]) / 3f / span;
            float alpha = Math.Clamp(1 - through, 0, 1);
            for (int c = 0; c < 3; c++)
                pixels[i + c] = (byte)Math.Min(dark[i + c] - dark[c] * (1 - alpha) + 0.5f, 255 * alpha + 0.5f);
            pixels[i + 3] = (byte)(255 * alpha + 0.5f);
        }
        return pixels;
    }
}
