using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>A stand-in until the real renderer arrives: it clears the window and the interface's plain upright rectangles.</summary>
public sealed class Renderer : IDisposable
{
    static readonly Colour Dark = new(0.05f, 0.05f, 0.06f);

    readonly GL gl;
    readonly List<UiQuad> quads = [];

    public Renderer(GL gl) => this.gl = gl;

    public void Draw(int pixelWidth, int pixelHeight)
    {
        gl.Viewport(0, 0, (uint)pixelWidth, (uint)pixelHeight);
        gl.Disable(EnableCap.ScissorTest);
        Clear(Dark);

        quads.Clear();
        Canvas.PaintAll(quads);
        gl.Enable(EnableCap.ScissorTest);
        foreach (var quad in quads)
        {
            // Stage pixels to window pixels: the window's corner lies at WindowOrigin on the stage.
            var corner = quad.Corner - Stage.WindowOrigin;
            var size = quad.Across + quad.Upward;
            gl.Scissor((int)corner.X, (int)corner.Y, (uint)Math.Max(0, size.X), (uint)Math.Max(0, size.Y));
            Clear(quad.Colour);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>RGBA, top row first.</summary>
    public unsafe byte[] ReadPixels(int pixelWidth, int pixelHeight)
    {
        var pixels = new byte[pixelWidth * pixelHeight * 4];
        fixed (byte* start = pixels)
        {
            for (int y = 0; y < pixelHeight; y++)
                gl.ReadPixels(0, pixelHeight - 1 - y, (uint)pixelWidth, 1, PixelFormat.Rgba, PixelType.UnsignedByte, start + y * pixelWidth * 4);
        }
        return pixels;
    }

    public void Dispose() { }

    void Clear(Colour colour)
    {
        gl.ClearColor(colour.R, colour.G, colour.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }
}
