using Silk.NET.OpenGL;
using Texture = Orvane.Engine.Texture;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// Keeps each texture on the device while it is drawn. Its bytes are let go once uploaded, and the device's copy once nothing
/// has drawn it for a while.
/// </summary>
sealed unsafe class GpuTextures(GL gl) : IDisposable
{
    public const int FramesKeptUnused = 180;

    readonly Dictionary<Texture, (uint Handle, long LastDrawn, long Bytes)> onDevice = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture> stale = [];

    public int Count => onDevice.Count;

    /// <summary>The bytes of every texture held on the device, its smaller levels included.</summary>
    public long Bytes { get; private set; }

    /// <summary>The bytes of every texture ever uploaded, whose pictures were let go of in memory as they went.</summary>
    public long Uploaded { get; private set; }

    public void Bind(int unit, Texture texture, long frame)
    {
        if (!onDevice.TryGetValue(texture, out var entry))
        {
            // The smaller levels of a mipmapped texture add a third.
            long bytes = texture.Width * (long)texture.Height * 4;
            entry = (Upload(texture), frame, texture.Shrinks ? bytes * 4 / 3 : bytes);
            Bytes += entry.Bytes;
            Uploaded += entry.Bytes;
        }
        onDevice[texture] = entry with { LastDrawn = frame };
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, entry.Handle);
    }

    public bool Holds(Texture texture) => onDevice.ContainsKey(texture);

    /// <summary>Lets go of the textures that nothing has drawn lately, and says whether there were any.</summary>
    public bool Sweep(long frame, int keptUnused = FramesKeptUnused)
    {
        foreach (var (texture, entry) in onDevice)
        {
            if (frame - entry.LastDrawn > keptUnused)
                stale.Add(texture);
        }
        foreach (var texture in stale)
        {
            gl.DeleteTexture(onDevice[texture].Handle);
            Bytes -= onDevice[texture].Bytes;
            onDevice.Remove(texture);
            texture.Released();
        }
        bool any = stale.Count > 0;
        stale.Clear();
        return any;
    }

    /// <summary>Lets go of one texture now, if it is on the device.</summary>
    public void Forget(Texture texture)
    {
        if (!onDevice.Remove(texture, out var entry))
            return;
        gl.DeleteTexture(entry.Handle);
        Bytes -= entry.Bytes;
        texture.Released();
    }

    public void Dispose()
    {
        foreach (var (texture, entry) in onDevice)
        {
            gl.DeleteTexture(entry.Handle);
            texture.Released();
        }
        onDevice.Clear();
        Bytes = 0;
    }

    uint Upload(Texture texture)
    {
        uint handle = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture7);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        // Set before the picture arrives: the driver sizes the texture's storage by it, with room for smaller levels or none.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)(texture.Shrinks ? GLEnum.LinearMipmapLinear : GLEnum.Linear));
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);

        var format = texture.Kind == TextureKind.Picture ? InternalFormat.Srgb8Alpha8 : InternalFormat.Rgba8;
        fixed (byte* pixels = texture.Pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        texture.Uploaded();
        if (!texture.Shrinks)
            return handle;
        gl.GenerateMipmap(TextureTarget.Texture2D);

        // Halving textures for a weak device is skipping their largest levels.
        int levels = (int)Math.Log2(Math.Max(texture.Width, texture.Height));
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureBaseLevel, Math.Clamp(Display.Overrides.TextureLimit, 0, levels));
        return handle;
    }
}
