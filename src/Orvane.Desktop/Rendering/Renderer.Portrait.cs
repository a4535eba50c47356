using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

public sealed unsafe partial class Renderer
{
    ViewBuffers? portraitView;

    /// <summary>
    /// Draws only the given meshes, seen by the camera, on its background colour, into a square picture: RGBA, top row first. The
    /// scene's lighting and reflections are kept, its bloom is not.
    /// </summary>
    public byte[] DrawAlone(MeshRenderer[] parts, Camera camera, int size)
    {
        frame++;
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int bound);
        var settings = FrameSettings.Now() with { Bloom = false, Samples = 0, SmoothsEdges = true };
        var lighting = Running<Lighting>.Latest ?? fallbackLighting;
        Reflect(lighting);
        GatherMeshes(parts);
        DrawShadow(lighting, settings);
        portraitView ??= new(gl, keepsFinished: true);
        portraitView.Fit(size, size, samples: 0);
        DrawView(camera, portraitView, portraitView.Finished, lighting, settings);

        var pixels = new byte[size * size * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, portraitView.Finished);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* start = pixels)
        {
            for (int y = 0; y < size; y++)
                gl.ReadPixels(0, size - 1 - y, (uint)size, 1, PixelFormat.Rgba, PixelType.UnsignedByte, start + y * size * 4);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)bound);

        // A portrait is drawn once: what it uploaded goes at once, or level after level of items would stay on the device.
        foreach (var part in parts)
        {
            meshes.Forget(part.Mesh);
            casters.Remove(part);
            foreach (var material in part.Materials)
            {
                if (material.Texture is { } texture)
                    textures.Forget(texture);
            }
        }
        return pixels;
    }
}
