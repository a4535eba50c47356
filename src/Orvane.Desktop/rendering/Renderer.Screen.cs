using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

public sealed unsafe partial class Renderer
{
    /// <summary>Bloom's share of the picture at a volume's usual strength.</summary>
    const float BloomStrength = 0.075f;

    readonly List<UiQuad> quads = [];

    /// <summary>
    /// Keeps the bright parts at a quarter of the size and halves them to an eighth; gathers from the eighth a thirty-second, and a
    /// sixteenth that holds the glow of everything smaller; and adds the eighth's and the sixteenth's glow over the quarter. Five
    /// passes, where halving to a sixty-fourth and adding each level back up took nine: a software rasteriser waits on all its
    /// threads at every pass, however small, and the bloom of the middle quality took a fifth of the heaviest cage's frame.
    /// </summary>
    void DrawBloom(ViewBuffers view)
    {
        var bloom = view.Bloom;
        gl.UseProgram(screen.Downsample.Handle);
        Downsample(bloom[0].Framebuffer, bloom[0].Width, bloom[0].Height, view.ResolvedColour, view.Width, view.Height, 1, brightOnly: true);
        Downsample(bloom[1].Framebuffer, bloom[1].Width, bloom[1].Height, bloom[0].Colour, bloom[0].Width, bloom[0].Height, 1, brightOnly: false);
        Gather(screen.GatherWide, bloom[3], bloom[1], bloom[1]);
        Gather(screen.GatherMiddle, bloom[2], bloom[1], bloom[3]);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        Gather(screen.GatherNear, bloom[0], bloom[1], bloom[2]);
        gl.Disable(EnableCap.Blend);
    }

    /// <summary>Draws a level of the bloom from two that are drawn already.</summary>
    void Gather((ShaderProgram Program, int Texels) gather, ViewBuffers.Level to, ViewBuffers.Level first, ViewBuffers.Level second)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, to.Framebuffer);
        gl.Viewport(0, 0, (uint)to.Width, (uint)to.Height);
        gl.UseProgram(gather.Program.Handle);
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.PictureUnit);
        gl.BindTexture(TextureTarget.Texture2D, first.Colour);
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.SecondUnit);
        gl.BindTexture(TextureTarget.Texture2D, second.Colour);
        gl.Uniform4(gather.Texels, 1f / first.Width, 1f / first.Height, 1f / second.Width, 1f / second.Height);
        screen.DrawFullScreen();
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
