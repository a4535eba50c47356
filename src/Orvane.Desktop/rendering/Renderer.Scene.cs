using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

public sealed unsafe partial class Renderer
{
    /// <summary>
    /// One section of the mesh drawn for a renderer, its own or the coarse copy, with its distance from the camera for sorting
    /// what is seen through and, at the lowest quality, what is not.
    /// </summary>
    record struct Drawable(MeshRenderer Renderer, Mesh Mesh, int Section, Material Material, float Distance);

    static readonly Comparison<Drawable> ByShading = (a, b) =>
        a.Material.Shading != b.Material.Shading ? ((int)a.Material.Shading).CompareTo((int)b.Material.Shading)
        : a.Material.Texture is null != b.Material.Texture is null ? (a.Material.Texture is null).CompareTo(b.Material.Texture is null)
        : RuntimeHelpers.GetHashCode(a.Material).CompareTo(RuntimeHelpers.GetHashCode(b.Material));

    // A mesh's sections share its distance: they keep one order from frame to frame, or coplanar ones would flicker.
    static readonly Comparison<Drawable> NearestFirst = (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance)
        : ReferenceEquals(a.Mesh, b.Mesh) ? a.Section.CompareTo(b.Section) : ByShading(a, b);
    static readonly Comparison<Drawable> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    readonly List<Drawable> opaque = [], seeThrough = [];
    int draws, triangles, unhanded;

    /// <summary>Whether the view being drawn hands its triangles on in batches.</summary>
    bool handsOn;

    /// <summary>The fewest triangles a software rasteriser is given to sort before they are handed on to be coloured.</summary>
    internal const int HandOnDefault = 20_000;

    /// <summary>How many batches the solid meshes of a view are handed on in, where that makes batches larger than the fewest.</summary>
    internal const int HandOnBatchesDefault = 5;

    /// <summary>The fewest triangles of a batch handed on to be coloured; none hands a pass on only when it ends.</summary>
    internal int HandOnEvery { get; set; } = HandOnDefault;

    /// <summary>How many batches the solid meshes are handed on in at most, however many triangles they hold.</summary>
    internal int HandOnBatches { get; set; } = HandOnBatchesDefault;

    /// <summary>The triangles of the solid meshes gathered for this frame, seen or not.</summary>
    int solidTriangles;

    /// <summary>The triangles of a batch in the view being drawn.</summary>
    int handOnAt;

    /// <summary>The planes round the view, each facing inwards, as (normal, offset).</summary>
    readonly Vector4[] frustum = new Vector4[6];

    /// <param name="coarse">Whether to draw the meshes' coarse copies, where they have them.</param>
    void GatherMeshes(ReadOnlySpan<MeshRenderer> renderers, bool coarse = false)
    {
        opaque.Clear();
        seeThrough.Clear();
        solidTriangles = 0;
        foreach (var renderer in renderers)
        {
            var mesh = coarse ? renderer.Mesh.Coarse : renderer.Mesh;
            if (renderer.Materials.Count == 0 || mesh.Indices.Length == 0)
                continue;
            for (int section = 0; section < mesh.Sections.Length; section++)
            {
                if (mesh.Sections[section].Count == 0)
                    continue;
                var material = renderer.Materials[Math.Min(section, renderer.Materials.Count - 1)];
                (material.IsSeeThrough ? seeThrough : opaque).Add(new(renderer, mesh, section, material, 0));
                solidTriangles += material.IsSeeThrough ? 0 : mesh.Sections[section].Count / 3;
            }
        }
        opaque.Sort(ByShading);
    }

    /// <param name="destination">Where the finished picture goes, and its size, which the view's may be a share of.</param>
    void DrawView(Camera? camera, ViewBuffers view, (uint Framebuffer, int Width, int Height) destination, Lighting lighting, FrameSettings settings)
    {
        viewStamp++;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, view.SceneTarget);
        gl.Viewport(0, 0, (uint)view.Width, (uint)view.Height);
        var clear = Compressed(camera?.Background == CameraBackground.SolidColour ? camera.BackgroundColour.Rgb : lighting.FogColour.Rgb);
        gl.ClearColor(clear.X, clear.Y, clear.Z, 1);
        gl.DepthMask(true);
        // The room is drawn over every pixel that nothing nearer covers, so its view's colours need no clearing: on a software
        // rasteriser that is a pass over every sample of the picture.
        bool roomCovers = camera is { Background: CameraBackground.Sky } && Running<Backdrop>.Latest is not null;
        gl.Clear(roomCovers ? ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

        // Every batch waits for each of the rasteriser's threads to take its share, which a machine busy with other work is slow
        // to give: the middle quality of the heaviest cage, two hundred thousand triangles, drew a tenth faster in five batches
        // than in ten, while the lowest, at half of them, keeps its batches of twenty thousand. The highest quality, multisampled,
        // is batched too: drawn whole, its threads sat idle while the sorting of the heaviest cage's five batches took its turn,
        // and batched it drew about a sixth faster, nine batches no faster than five.
        handsOn = Display.Device.IsSoftware && HandOnEvery > 0;
        handOnAt = Math.Max(HandOnEvery, solidTriangles / Math.Max(1, HandOnBatches));
        if (camera is not null)
            DrawScene(camera, view, lighting, settings);

        if (view.SceneTarget != view.Resolved)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, view.SceneTarget);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, view.Resolved);
            gl.BlitFramebuffer(0, 0, view.Width, view.Height, 0, 0, view.Width, view.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }

        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        var (bloom, vignette) = Finishing(camera, settings);
        if (bloom > 0)
            DrawBloom(view);
        if (view.Width == destination.Width && view.Height == destination.Height)
        {
            FinishPicture(view, destination.Framebuffer, bloom, vignette, settings.SmoothsEdges);
            return;
        }
        // A view drawn smaller is finished at its own size, where the finish costs a share of its pixels, and only then filtered
        // up: the blit is far cheaper a pixel than the finish.
        FinishPicture(view, view.Finished, bloom, vignette, settings.SmoothsEdges);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, view.Finished);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination.Framebuffer);
        gl.BlitFramebuffer(0, 0, view.Width, view.Height, 0, 0, destination.Width, destination.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
    }

    /// <summary>Bloom and vignette come only with a post-processing layer beside the camera, in the running volume's strengths.</summary>
    static (float Bloom, float Vignette) Finishing(Camera? camera, FrameSettings settings)
    {
        if (camera?.Owner.Get<PostProcessLayer>() is not { Enabled: true } || !Display.Device.CanPostProcess
            || Running<PostProcessVolume>.Latest is not { } volume)
            return (0, 0);
        return (settings.Bloom ? volume.Bloom : 0, volume.Vignette);
    }

    void DrawScene(Camera camera, ViewBuffers view, Lighting lighting, FrameSettings settings)
    {
        var viewProjection = ViewProjection(camera, view.Width, view.Height);
        FindFrustum(viewProjection);
        var eye = camera.Owner.Position;
        // Painting and uploading the noise is a long wait that a screen without surfaces, such as the first, is spared; once on
        // the device it is kept there.
        if (opaque.Count + seeThrough.Count > 0 || textures.Holds(noise))
            textures.Bind(ShaderProgram.NoiseUnit, noise, frame);
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.EnvironmentUnit);
        gl.BindTexture(TextureTarget.TextureCubeMap, environment);
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowUnit);
        gl.BindTexture(TextureTarget.Texture2D, shadow.Depth);

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.Disable(EnableCap.Blend);
        if (settings.NearestFirst)
        {
            MeasureDistances(opaque, eye);
            opaque.Sort(NearestFirst);
        }
        DrawSurfaces(opaque, viewProjection, eye, lighting, settings);

        if (camera.Background == CameraBackground.Sky && Running<Backdrop>.Latest is { } backdrop)
            DrawBackdrop(backdrop, viewProjection, eye);

        if (seeThrough.Count > 0)
            DrawSeeThrough(viewProjection, eye, lighting, settings);
        particles.Draw(viewProjection, camera, frame);
    }

    static void MeasureDistances(List<Drawable> items, Vector3 eye)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var centre = Vector3.Transform(item.Mesh.Bounds.Centre, item.Renderer.Owner.LocalToWorld);
            items[i] = item with { Distance = Vector3.DistanceSquared(centre, eye) };
        }
    }

    void DrawSeeThrough(in Matrix4x4 viewProjection, Vector3 eye, Lighting lighting, FrameSettings settings)
    {
        MeasureDistances(seeThrough, eye);
        seeThrough.Sort(FarthestFirst);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(false);
        DrawSurfaces(seeThrough, viewProjection, eye, lighting, settings);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    /// <summary>The camera's field of view spans the stage's height; the view shows the window's margins at the same scale.</summary>
    static Matrix4x4 ViewProjection(Camera camera, int width, int height)
    {
        var pose = Matrix4x4.CreateFromQuaternion(camera.Owner.Rotation);
        pose.Translation = camera.Owner.Position;
        Matrix4x4.Invert(pose, out var seen);
        float halfHeight = MathF.Tan(camera.FieldOfView / 2 * Maths.DegreesToRadians) * Stage.WindowSize.Y / MathF.Max(1, Stage.Height);
        float halfWidth = halfHeight * width / height;
        return seen * ShadowMap.Perspective(halfWidth, halfHeight, Camera.Near, Camera.Far);
    }

    void DrawSurfaces(List<Drawable> items, in Matrix4x4 viewProjection, Vector3 eye, Lighting lighting, FrameSettings settings)
    {
        SurfaceProgram? current = null;
        Material? shown = null;
        bool mirrored = false;
        gl.FrontFace(FrontFaceDirection.CW);
        foreach (var item in items)
        {
            var program = Surface(item.Material.Shading, settings.ShadowTaps, settings.Lean, !settings.Lean && item.Material.Texture is not null);
            if (program != current)
            {
                gl.UseProgram(program.Program.Handle);
                if (program.ViewStamp != viewStamp)
                    SetView(program, viewProjection, eye, lighting);
                (current, shown) = (program, null);
            }
            if (!InView(item.Renderer))
                continue;
            if (!ReferenceEquals(item.Material, shown))
                SetMaterial(program, shown = item.Material);

            var model = item.Renderer.Owner.LocalToWorld;
            Matrix4x4.Invert(model, out var inverse);
            var normalModel = Matrix4x4.Transpose(inverse);
            gl.UniformMatrix4(program.Model, 1, false, (float*)&model);
            gl.UniformMatrix4(program.NormalModel, 1, false, (float*)&normalModel);
            gl.Uniform1(program.BlendWeight, item.Renderer.BlendWeight / 100);

            // A mirroring scale turns the triangles' winding round.
            if (model.GetDeterminant() < 0 != mirrored)
            {
                mirrored = !mirrored;
                gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            }
            DrawSection(item);
        }
        gl.FrontFace(FrontFaceDirection.CW);
    }

    void FindFrustum(in Matrix4x4 m)
    {
        var (x, y, z, w) = (new Vector4(m.M11, m.M21, m.M31, m.M41), new Vector4(m.M12, m.M22, m.M32, m.M42),
            new Vector4(m.M13, m.M23, m.M33, m.M43), new Vector4(m.M14, m.M24, m.M34, m.M44));
        (frustum[0], frustum[1], frustum[2], frustum[3], frustum[4], frustum[5]) = (w + x, w - x, w + y, w - y, w + z, w - z);
        for (int i = 0; i < frustum.Length; i++)
            frustum[i] /= new Vector3(frustum[i].X, frustum[i].Y, frustum[i].Z).Length();
    }

    /// <summary>Whether a ball round the mesh reaches into the view; triangles cost more than pixels on a software rasteriser.</summary>
    bool InView(MeshRenderer renderer)
    {
        var toWorld = renderer.Owner.LocalToWorld;
        var bounds = renderer.Mesh.Bounds;
        var centre = Vector3.Transform(bounds.Centre, toWorld);
        float scale = MathF.Max(new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length(),
            MathF.Max(new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).Length(), new Vector3(toWorld.M31, toWorld.M32, toWorld.M33).Length()));
        float radius = bounds.Size.Length() / 2 * scale;
        foreach (var plane in frustum)
        {
            if (Vector4.Dot(plane, new(centre, 1)) < -radius)
                return false;
        }
        return true;
    }

    void DrawSection(in Drawable item, bool handOn = true)
    {
        var section = item.Mesh.Sections[item.Section];
        meshes.Bind(item.Mesh, frame);
        (draws, triangles) = (draws + 1, triangles + section.Count / 3);
        gl.DrawElements(PrimitiveType.Triangles, (uint)section.Count, DrawElementsType.UnsignedInt, (void*)(section.Start * sizeof(int)));
        if (handOn)
            HandOnTriangles(section.Count / 3);
    }

    /// <summary>
    /// A software rasteriser sorts the triangles of a pass on this thread and colours them on its others only when the pass is
    /// handed on, so that a pass of tens of thousands of triangles kept every other thread idle while it was sorted, and this one
    /// idle while they coloured it. Handed on every twenty thousand triangles, the colouring of one batch overlaps the sorting of
    /// the next: the lowest quality of the heaviest cage drew in about half the time, the middle one a quarter faster. Batches of
    /// ten thousand gained less, and a view of more than a hundred thousand is handed on in five batches.
    /// </summary>
    void HandOnTriangles(int count)
    {
        if (!handsOn)
            return;
        unhanded += count;
        if (unhanded < handOnAt)
            return;
        gl.Flush();
        unhanded = 0;
    }

    SurfaceProgram Surface(Shading shading, int shadowTaps, bool lean, bool picture)
    {
        if (!surfaces.TryGetValue((shading, shadowTaps, lean, picture), out var program))
            surfaces[(shading, shadowTaps, lean, picture)] = program = new(gl, shading, shadowTaps, lean, picture);
        return program;
    }

    void SetView(SurfaceProgram program, Matrix4x4 viewProjection, Vector3 eye, Lighting lighting)
    {
        program.ViewStamp = viewStamp;
        var light = ShadowMap.Projection(lighting.KeyPosition);
        gl.UniformMatrix4(program.ViewProjection, 1, false, (float*)&viewProjection);
        gl.UniformMatrix4(program.LightProjection, 1, false, (float*)&light);
        gl.Uniform3(program.Eye, eye);
        gl.Uniform3(program.KeyPosition, lighting.KeyPosition);
        gl.Uniform3(program.KeyColour, lighting.KeyColour.Rgb);
        gl.Uniform3(program.RimDirection, Vector3.Normalize(lighting.RimDirection));
        gl.Uniform3(program.RimColour, lighting.RimColour.Rgb);
        gl.Uniform3(program.FogColour, lighting.FogColour.Rgb);
        gl.Uniform4(program.Fog, lighting.FogStart, MathF.Max(lighting.FogEnd, lighting.FogStart + 0.01f), Display.Fog ? 1f : 0f, 0f);
        if (program.AmbientCube >= 0)
        {
            fixed (Vector3* sides = ambientCube)
                gl.Uniform3(program.AmbientCube, (uint)ambientCube.Length, (float*)sides);
        }
    }

    void SetMaterial(SurfaceProgram program, Material material)
    {
        gl.Uniform4(program.Colour, material.Colour.R, material.Colour.G, material.Colour.B, material.Colour.A);
        gl.Uniform4(program.Surface, material.Metalness, material.Roughness, material.GroundMetalness, material.GroundRoughness);
        gl.Uniform3(program.GroundColour, material.GroundColour.Rgb);
        gl.Uniform1(program.Relief, material.Relief);
        gl.Uniform3(program.Emission, material.EmissionColor?.Rgb ?? Vector3.Zero);
        if (program.HasPicture >= 0)
            gl.Uniform1(program.HasPicture, material.Texture is null ? 0f : 1f);
        gl.Uniform1(program.Highlight, Maths.Clamp01(material.Highlight));
        if (material.Texture is { } texture)
            textures.Bind(ShaderProgram.PictureUnit, texture, frame, forScene: true);
    }

    void DrawBackdrop(Backdrop backdrop, in Matrix4x4 viewProjection, Vector3 eye)
    {
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        gl.UseProgram(screen.Backdrop.Handle);
        Matrix4x4.Invert(viewProjection, out var screenToWorld);
        gl.UniformMatrix4(screen.ScreenToWorld, 1, false, (float*)&screenToWorld);
        gl.Uniform3(screen.BackdropEye, eye);
        gl.Uniform4(screen.Room, backdrop.Radius, backdrop.Top, backdrop.Bottom, backdrop.Floor is null ? 0f : 1f);
        gl.Uniform4(screen.BackdropFog, 0f, 0f, 0f, 0f);
        textures.Bind(ShaderProgram.PictureUnit, backdrop.Wall, frame, forScene: true);
        if (backdrop.Floor is { } floor)
            textures.Bind(ShaderProgram.ThirdUnit, floor, frame, forScene: true);
        screen.DrawFullScreen();
        gl.DepthMask(true);
    }

    static Vector3 Compressed(Vector3 colour) => colour / (1 + MathF.Max(colour.X, MathF.Max(colour.Y, colour.Z)));
}
