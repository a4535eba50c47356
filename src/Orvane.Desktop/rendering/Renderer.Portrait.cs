using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

public sealed unsafe partial class Renderer
{
    ViewBuffers? portraitView;

    // A portrait is drawn twice, on black and on white, and its light turns only with its camera: items seen alike share one
    // prefiltering, which is most of what drawing them costs on a software rasteriser, and it holds up the level's start.
    readonly ReflectedRoom.Cache portraitPrefiltered = new();

    /// <summary>
    /// Draws only the given meshes, seen by the camera, on its background colour, into a square picture: RGBA, top row first. They
    /// are lit by a light of the portrait's own, set round the camera, with neither the room's shadows nor its haze, nor bloom.
    /// </summary>
    public byte[] DrawAlone(MeshRenderer[] parts, Camera camera, int size)
    {
        frame++;
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int bound);
        var settings = FrameSettings.Now() with { Bloom = false, Samples = 0, SmoothsEdges = true, ShadowTaps = 0 };
        var lighting = PortraitLight.Round(camera, Centre(parts));
        GatherMeshes(parts);
        portraitView ??= new(gl, keepsFinished: true);
        portraitView.Fit(size, size, samples: 0);

        // The room's reflections stay on the device for the frames to come; the portrait's are drawn once and let go.
        var room = environment;
        environment = ReflectedRoom.Upload(gl, portraitPrefiltered.For(lighting));
        try
        {
            DrawView(camera, portraitView, (portraitView.Finished, size, size), lighting, settings);
        }
        finally
        {
            gl.DeleteTexture(environment);
            environment = room;
        }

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

    static Vector3 Centre(MeshRenderer[] parts)
    {
        var bounds = Bounds.Empty;
        foreach (var part in parts)
        {
            var box = part.Mesh.Bounds;
            bounds = bounds.Including(Vector3.Transform(box.Min, part.Owner.LocalToWorld)).Including(Vector3.Transform(box.Max, part.Owner.LocalToWorld));
        }
        return bounds.Centre;
    }
}
