using Silk.NET.OpenGL;
using Texture = Orvane.Engine.Texture;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// Keeps each texture on the device while it is drawn. Its bytes are let go once uploaded; the device's copy goes as its base
/// says, so a room's pictures, which the room keeps, wait as long as the renderer says, and a gone level's go at the next sweep.
/// </summary>
sealed unsafe class GpuTextures(GL gl) : DeviceCopies<Texture, GpuTextures.Copy>
{
    public sealed class Copy(Texture texture, uint handle, long bytes) : DeviceCopy<Texture>(texture)
    {
        public readonly uint Handle = handle;
        public readonly long Bytes = bytes;
    }

    /// <summary>The bytes of every texture held on the device, its smaller levels included.</summary>
    public long Bytes { get; private set; }

    /// <summary>The bytes of every texture ever uploaded, whose pictures were let go of in memory as they went.</summary>
    public long Uploaded { get; private set; }

    /// <param name="forScene">Drawn for a part of a scene, which goes with its scene; otherwise for the interface, which waits.</param>
    public void Bind(int unit, Texture texture, long frame, bool forScene = false)
    {
        if (!TryGet(texture, out var copy))
        {
            // The smaller levels of a mipmapped texture add a third.
            long bytes = texture.Width * (long)texture.Height * 4;
            copy = new(texture, Upload(texture), texture.Shrinks ? bytes * 4 / 3 : bytes) { ForScene = forScene };
            Add(texture, copy);
            Bytes += copy.Bytes;
            Uploaded += copy.Bytes;
        }
        copy.LastDrawn = frame;
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, copy.Handle);
    }

    protected override void Release(Copy copy, Texture? texture)
    {
        gl.DeleteTexture(copy.Handle);
        Bytes -= copy.Bytes;
        texture?.Released();
    }

    // Its bytes were let go when the scene built ahead found it on the device: uploading it again would mean painting it again.
    protected override bool WantedAhead(Texture texture) => PaintAhead.IsWantedAhead(texture);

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
