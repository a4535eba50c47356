using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// The key light's depth map, and a second one of only the casters that have not moved lately, which the first starts from.
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 2048;

    readonly GL gl;

    public ShadowMap(GL gl)
    {
        this.gl = gl;
        (Framebuffer, Depth) = DepthTarget(gl);
        (StillFramebuffer, StillDepth) = DepthTarget(gl);
    }

    static (uint Framebuffer, uint Depth) DepthTarget(GL gl)
    {
        uint framebuffer = gl.GenFramebuffer(), depth = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, depth);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, Size, Size, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToBorder);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToBorder);
        ReadOnlySpan<float> lit = [1, 1, 1, 1];
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureBorderColor, lit);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, depth, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return (framebuffer, depth);
    }

    public uint Framebuffer { get; }
    public uint Depth { get; }
    public uint StillFramebuffer { get; }
    public uint StillDepth { get; }

    /// <summary>What the moving casters were drawn from; while it and the still casters stay the same, the map does too.</summary>
    public int DrawnFrom { get; set; }

    /// <summary>Which casters the still map holds.</summary>
    public int StillFrom { get; set; }

    /// <summary>Whether the map holds moving casters over the still ones.</summary>
    public bool HadMoving { get; set; }

    /// <summary>Where the moving casters were last drawn over the still ones: outside it the map is the still map's copy.</summary>
    public MapArea MovingArea { get; set; }

    /// <summary>Starts the map, within the area, from the still casters' depth.</summary>
    public void CopyStill(MapArea area)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, StillFramebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, Framebuffer);
        gl.BlitFramebuffer(area.Left, area.Bottom, area.Right, area.Top, area.Left, area.Bottom, area.Right, area.Top,
            ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
    }

    public bool IsDrawn { get; set; }

    /// <summary>From the key light, which looks at the middle of a cage.</summary>
    public static Matrix4x4 Projection(Vector3 keyPosition)
    {
        var target = new Vector3(0, 0.45f, 0);
        float distance = Vector3.Distance(keyPosition, target);
        return Matrix4x4.CreateLookAtLeftHanded(keyPosition, target, Vector3.UnitY)
            * Perspective(0.38f, 0.38f, MathF.Max(0.1f, distance - 1.6f), distance + 2.6f);
    }

    /// <summary>A left-handed perspective whose half extents at a depth of one are given.</summary>
    public static Matrix4x4 Perspective(float halfWidth, float halfHeight, float near, float far) =>
        new(1 / halfWidth, 0, 0, 0,
            0, 1 / halfHeight, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Depth);
        gl.DeleteFramebuffer(StillFramebuffer);
        gl.DeleteTexture(StillDepth);
    }
}

/// <summary>A rectangle of the shadow map's pixels, from the bottom left corner up to but not including the top right.</summary>
readonly record struct MapArea(int Left, int Bottom, int Right, int Top)
{
    public static readonly MapArea Empty = new(ShadowMap.Size, ShadowMap.Size, 0, 0);
    public static readonly MapArea Whole = new(0, 0, ShadowMap.Size, ShadowMap.Size);

    public bool IsEmpty => Left >= Right || Bottom >= Top;

    public MapArea Union(MapArea other) => IsEmpty ? other : other.IsEmpty ? this
        : new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
}
