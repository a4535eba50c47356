using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// The off-screen pictures one view is drawn through: the scene in high range, multisampled when asked, and the bloom chain from a
/// quarter of its size down. A render target's view also owns the finished picture that the interface shows, and a view drawn
/// smaller than the window the picture that is filtered up to fill it.
/// </summary>
sealed unsafe class ViewBuffers(GL gl, bool keepsFinished) : IDisposable
{
    /// <summary>The bloom's pictures: a quarter, an eighth, a sixteenth and a thirty-second of the scene's size.</summary>
    public const int BloomLevels = 4;

    /// <summary>One of the bloom's pictures.</summary>
    public readonly record struct Level(uint Framebuffer, uint Colour, int Width, int Height);

    readonly List<uint> framebuffers = [], textures = [], renderbuffers = [];

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Samples { get; private set; }

    /// <summary>Where the scene is drawn: the multisampled buffer, when there is one.</summary>
    public uint SceneTarget { get; private set; }

    /// <summary>The single-sampled scene, which the later passes read.</summary>
    public uint Resolved { get; private set; }
    public uint ResolvedColour { get; private set; }

    public Level[] Bloom { get; } = new Level[BloomLevels];

    public uint Finished { get; private set; }
    public uint FinishedColour { get; private set; }

    public long LastDrawn { get; set; }

    /// <param name="finished">Whether to keep a finished picture even in a view that does not always: one that is filtered up.</param>
    public void Fit(int width, int height, int samples, bool finished = false)
    {
        finished |= keepsFinished;
        if (width == Width && height == Height && samples == Samples && finished == (Finished != 0) && Resolved != 0)
            return;
        Release();
        (Width, Height, Samples) = (width, height, samples);

        (Resolved, ResolvedColour) = ColourTarget(width, height, InternalFormat.Rgba16f);
        AttachDepth(width, height, samples: 0);
        SceneTarget = Resolved;
        if (samples > 1)
        {
            SceneTarget = NewFramebuffer();
            uint colour = NewRenderbuffer();
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba16f, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colour);
            AttachDepth(width, height, samples);
        }

        for (int i = 0; i < BloomLevels; i++)
        {
            int w = Math.Max(1, width >> i + 2), h = Math.Max(1, height >> i + 2);
            var (framebuffer, colour) = ColourTarget(w, h, InternalFormat.Rgba16f);
            Bloom[i] = new(framebuffer, colour, w, h);
        }

        if (finished)
            (Finished, FinishedColour) = ColourTarget(width, height, InternalFormat.Rgba8);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose() => Release();

    void Release()
    {
        gl.DeleteFramebuffers([.. framebuffers]);
        gl.DeleteTextures([.. textures]);
        gl.DeleteRenderbuffers([.. renderbuffers]);
        framebuffers.Clear();
        textures.Clear();
        renderbuffers.Clear();
        (Resolved, Finished, FinishedColour) = (0, 0, 0);
    }

    (uint Framebuffer, uint Colour) ColourTarget(int width, int height, InternalFormat format)
    {
        uint framebuffer = NewFramebuffer();
        uint colour = gl.GenTexture();
        textures.Add(colour);
        gl.BindTexture(TextureTarget.Texture2D, colour);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, colour, 0);
        return (framebuffer, colour);
    }

    void AttachDepth(int width, int height, int samples)
    {
        uint depth = NewRenderbuffer();
        if (samples > 1)
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.DepthComponent24, (uint)width, (uint)height);
        else
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depth);
    }

    uint NewFramebuffer()
    {
        uint framebuffer = gl.GenFramebuffer();
        framebuffers.Add(framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return framebuffer;
    }

    uint NewRenderbuffer()
    {
        uint renderbuffer = gl.GenRenderbuffer();
        renderbuffers.Add(renderbuffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffer);
        return renderbuffer;
    }
}
