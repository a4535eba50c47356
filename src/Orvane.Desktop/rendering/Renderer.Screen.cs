using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

public sealed unsafe partial class Renderer
{
    /// <summary>Bloom's share of the picture at a volume's usual strength.</summary>
    const float BloomStrength = 0.075f;

    readonly List<UiQuad> quads = [];

    /// <summary>Keeps the bright parts at a quarter of the size, halves them four times, and adds them back up.</summary>
    void DrawBloom(ViewBuffers view)
    {
        gl.UseProgram(screen.Downsample.Handle);
        Downsample(view.Bloom[0].Framebuffer, view.Bloom[0].Width, view.Bloom[0].Height, view.ResolvedColour, view.Width, view.Height, 1, brightOnly: true);
        for (int i = 1; i < ViewBuffers.BloomLevels; i++)
        {
            var (from, to) = (view.Bloom[i - 1], view.Bloom[i]);
            Downsample(to.Framebuffer, to.Width, to.Height, from.Colour, from.Width, from.Height, 1, brightOnly: false);
        }
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        for (int i = ViewBuffers.BloomLevels - 2; i >= 0; i--)
        {
            var (from, to) = (view.Bloom[i + 1], view.Bloom[i]);
            Downsample(to.Framebuffer, to.Width, to.Height, from.Colour, from.Width, from.Height, 0.75f, brightOnly: false);
        }
        gl.Disable(EnableCap.Blend);
    }

    void Downsample(uint framebuffer, int width, int height, uint source, int sourceWidth, int sourceHeight, float spread, bool brightOnly)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.PictureUnit);
        gl.BindTexture(TextureTarget.Texture2D, source);
        gl.Uniform4(screen.DownsampleStep, spread / sourceWidth, spread / sourceHeight, brightOnly ? 1f : 0f, 1f);
        screen.DrawFullScreen();
    }

    void FinishPicture(ViewBuffers view, uint destination, float bloom, float vignette, bool smoothsEdges)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, destination);
        gl.Viewport(0, 0, (uint)view.Width, (uint)view.Height);
        var (finish, settings) = screen.Finish(smoothsEdges, blooms: bloom > 0);
        gl.UseProgram(finish.Handle);
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.PictureUnit);
        gl.BindTexture(TextureTarget.Texture2D, view.ResolvedColour);
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.SecondUnit);
        gl.BindTexture(TextureTarget.Texture2D, view.Bloom[0].Colour);
        gl.Uniform4(settings, bloom * BloomStrength, vignette, 0f, (float)view.Width / view.Height);
        screen.DrawFullScreen();
    }

    /// <summary>The interface over the window's picture, from back to front, in the colours it is shown in.</summary>
    void DrawInterface()
    {
        quads.Clear();
        Canvas.PaintAll(quads);
        if (quads.Count == 0)
            return;

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, output);
        gl.Viewport(0, 0, (uint)outputWidth, (uint)outputHeight);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.UseProgram(screen.Interface.Handle);
        gl.Uniform2(screen.Window, new Vector2(outputWidth, outputHeight));

        // Stage pixels to window pixels, for windows whose pixels are not the stage's.
        float scale = outputWidth / MathF.Max(1, Stage.WindowSize.X);
        var origin = Stage.WindowOrigin;
        foreach (var quad in quads)
        {
            if (quad.Clip is { } clip)
            {
                var min = (clip.Min - origin) * scale;
                var size = clip.Size * scale;
                gl.Enable(EnableCap.ScissorTest);
                gl.Scissor((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (uint)MathF.Max(0, MathF.Ceiling(size.X)), (uint)MathF.Max(0, MathF.Ceiling(size.Y)));
            }
            else
            {
                gl.Disable(EnableCap.ScissorTest);
            }

            gl.Uniform2(screen.Corner, (quad.Corner - origin) * scale);
            gl.Uniform2(screen.Across, quad.Across * scale);
            gl.Uniform2(screen.Upward, quad.Upward * scale);
            gl.Uniform4(screen.QuadColour, quad.Colour.R, quad.Colour.G, quad.Colour.B, quad.Colour.A);
            gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.PictureUnit);
            if (quad.Target is { } target && targetViews.TryGetValue(target, out var view) && view.FinishedColour != 0)
            {
                // A drawn picture has its first row at the bottom.
                gl.BindTexture(TextureTarget.Texture2D, view.FinishedColour);
                gl.Uniform4(screen.UvRect, 0f, 0f, 1f, 1f);
                gl.Uniform1(screen.Source, 2f);
            }
            else if (quad.Texture is { } texture)
            {
                textures.Bind(ShaderProgram.PictureUnit, texture, frame);
                gl.Uniform4(screen.UvRect, quad.Uv.Min.X, quad.Uv.Max.Y, quad.Uv.Max.X, quad.Uv.Min.Y);
                gl.Uniform1(screen.Source, 1f);
            }
            else if (quad.Target is not null)
            {
                continue;
            }
            else
            {
                gl.Uniform1(screen.Source, 0f);
            }
            screen.DrawQuad();
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
    }
}
