namespace Orvane.Engine;

/// <summary>What a texture's four bytes mean.</summary>
public enum TextureKind
{
    /// <summary>sRGB colour, premultiplied by its opacity.</summary>
    Picture,

    /// <summary>Numbers for a shader, used as they stand.</summary>
    Data,
}

/// <summary>
/// RGBA bytes, top row first; (0, 0) is the top left corner. They are painted only when somebody looks at them, so a game
/// without a window never pays for its pictures.
/// </summary>
public sealed class Texture(int width, int height, TextureKind kind, Func<byte[]> paint)
{
    readonly Lock painting = new();
    byte[]? pixels;

    public int Width => width;
    public int Height => height;
    public TextureKind Kind => kind;

    /// <summary>Whether it tiles; otherwise its edge is drawn out.</summary>
    public bool Repeats { get; init; }

    /// <summary>
    /// Whether the device keeps smaller copies of it for drawing it small. A picture already too soft to shimmer when drawn
    /// small needs none, and spares the device a third of its size.
    /// </summary>
    public bool Shrinks { get; init; } = true;

    public byte[] Pixels
    {
        get
        {
            lock (painting)
                return pixels ??= paint();
        }
    }

    /// <summary>Lets go of the bytes once the graphics device has them. They are painted again if they are needed again.</summary>
    public void Forget() => pixels = null;

    int copies;

    /// <summary>Whether a graphics device holds a copy, so that painting it ahead of a draw would be work wasted.</summary>
    public bool OnDevice => Volatile.Read(ref copies) > 0;

    /// <summary>Whether the bytes stay once a device has them: for a small texture that every renderer takes.</summary>
    public bool KeepsPixels { get; init; }

    /// <summary>A device has taken a copy; the bytes go, unless they are kept.</summary>
    public void Uploaded()
    {
        Interlocked.Increment(ref copies);
        if (!KeepsPixels)
            Forget();
    }

    /// <summary>A device has let its copy go.</summary>
    public void Released() => Interlocked.Decrement(ref copies);
}
