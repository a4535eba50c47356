using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Texture = Orvane.Engine.Texture;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// Keeps each texture on the device while it is drawn. Its bytes are let go once uploaded, and the device's copy once nothing
/// has drawn it for a while, or as soon as the texture itself is garbage: a level's pictures are painted anew for every load of
/// it, so once its scene is gone nobody can draw them again, while a room's, which the room keeps, wait as long as the renderer says.
/// </summary>
sealed unsafe class GpuTextures(GL gl) : IDisposable
{
    sealed class Copy(Texture texture, uint handle, long bytes)
    {
        public readonly WeakReference<Texture> Texture = new(texture);
        public readonly uint Handle = handle;
        public readonly long Bytes = bytes;
        public long LastDrawn;
    }

    // Held weakly, so that the device's copy is no reason for a texture to live on.
    readonly ConditionalWeakTable<Texture, Copy> copies = [];
    readonly List<Copy> held = [];

    public int Count => held.Count;

    /// <summary>The bytes of every texture held on the device, its smaller levels included.</summary>
    public long Bytes { get; private set; }

    /// <summary>The bytes of every texture ever uploaded, whose pictures were let go of in memory as they went.</summary>
    public long Uploaded { get; private set; }

    public void Bind(int unit, Texture texture, long frame)
    {
        if (!copies.TryGetValue(texture, out var copy))
        {
            // The smaller levels of a mipmapped texture add a third.
            long bytes = texture.Width * (long)texture.Height * 4;
            copy = new(texture, Upload(texture), texture.Shrinks ? bytes * 4 / 3 : bytes);
            copies.Add(texture, copy);
            held.Add(copy);
            Bytes += copy.Bytes;
            Uploaded += copy.Bytes;
        }
        copy.LastDrawn = frame;
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, copy.Handle);
    }

    public bool Holds(Texture texture) => copies.TryGetValue(texture, out _);

    /// <summary>Lets go of the textures that nothing has drawn lately or can draw again, and says whether there were any.</summary>
    public bool Sweep(long frame, int keptUnused)
    {
        bool any = false;
        for (int i = held.Count - 1; i >= 0; i--)
        {
            var copy = held[i];
            bool alive = copy.Texture.TryGetTarget(out var texture);
            if (alive && frame - copy.LastDrawn <= keptUnused)
                continue;
            if (alive)
            {
                copies.Remove(texture!);
                texture!.Released();
            }
            Delete(copy);
            held[i] = held[^1];
            held.RemoveAt(held.Count - 1);
            any = true;
        }
        return any;
    }

    /// <summary>Lets go of one texture now, if it is on the device.</summary>
    public void Forget(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy))
            return;
        copies.Remove(texture);
        held.Remove(copy);
        Delete(copy);
        texture.Released();
    }

    public void Dispose()
    {
        foreach (var copy in held)
        {
            gl.DeleteTexture(copy.Handle);
            if (copy.Texture.TryGetTarget(out var texture))
                texture.Released();
        }
        held.Clear();
        copies.Clear();
        Bytes = 0;
    }

    void Delete(Copy copy)
    {
        gl.DeleteTexture(copy.Handle);
        Bytes -= copy.Bytes;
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
