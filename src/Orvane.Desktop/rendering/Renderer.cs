using Silk.NET.OpenGL;
using Texture = Orvane.Engine.Texture;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// Draws the engine's picture: every running camera with a target into that target, then the main camera and the interface into
/// the window. It keeps what it uploads for as long as it is drawn, and allocates nothing in a steady frame.
/// </summary>
public sealed unsafe partial class Renderer : IDisposable
{
    const int SweepEvery = 60;

    /// <summary>What nothing has drawn for this many frames leaves the device.</summary>
    const int FramesKeptUnused = 180;

    /// <summary>Longer than a load takes to draw what it painted ahead.</summary>
    const int UndrawnKeptMilliseconds = 10_000;

    /// <summary>Uploading more than this since the last time lets the pictures' bytes in memory go at once.</summary>
    const long LetGoAfterUploading = 16 << 20;

    readonly GL gl;
    readonly GpuMeshes meshes;
    readonly GpuTextures textures;
    readonly ScreenPasses screen;
    readonly ParticlePass particles;
    readonly ShadowMap shadow;
    readonly Texture noise = NoiseTexture.Shared;
    readonly Lighting fallbackLighting = new();
    readonly ViewBuffers windowView;
    readonly Dictionary<RenderTarget, ViewBuffers> targetViews = new(ReferenceEqualityComparer.Instance);
    readonly List<RenderTarget> staleTargets = [];
    readonly Dictionary<(Shading, int, bool, bool), SurfaceProgram> surfaces = [];

    /// <summary>Shared by every renderer, and filled ahead while a scene is built: see <see cref="PaintAhead.Reflections"/>.</summary>
    internal static ReflectedRoom.Cache RoomReflections { get; } = new();

    Lighting? reflectedLighting;
    Vector3[] ambientCube = new Vector3[6];
    uint environment;
    long frame, viewStamp, newSceneAt, collectedAtUpload;
    Scene? drawnScene;
    readonly List<Scene> scenesDrawn = [];
    long looks;
    uint output;
    int outputWidth, outputHeight;

    public Renderer(GL gl)
    {
        this.gl = gl;
        string renderer = gl.GetStringS(StringName.Renderer) ?? "";
        string version = gl.GetStringS(StringName.Version) ?? "";
        bool isSoftware = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);
        Display.Device = Display.Device with { IsSoftware = isSoftware };
        Log.Info($"Drawing with {renderer}, OpenGL {version}");

        meshes = new(gl);
        textures = new(gl);
        screen = new(gl);
        particles = new(gl, screen, textures);
        shadow = new(gl);
        windowView = new(gl, keepsFinished: false);

        // Meshes without a blend shape read this constant for the missing attribute.
        gl.VertexAttrib3(GpuMeshes.BlendAttribute, 0f, 0f, 0f);
    }

    /// <summary>Draws the current engine state into the bound framebuffer, which is the window's.</summary>
    public void Draw(int pixelWidth, int pixelHeight)
    {
        frame++;
        (draws, triangles) = (0, 0);
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int bound);
        (output, outputWidth, outputHeight) = ((uint)bound, Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));

        bool newScene = !ReferenceEquals(Scenes.Current, drawnScene);
        if (newScene && drawnScene is not null)
            ForgetCastersNotLive();
        LetGoOfLeftScenes();

        var settings = FrameSettings.Now();
        var lighting = Running<Lighting>.Latest ?? fallbackLighting;
        GatherMeshes(Running<MeshRenderer>.All, settings.Coarse);
        // Only surfaces reflect the room: a screen with none, such as the first, needs no prefiltered light.
        if (opaque.Count + seeThrough.Count > 0)
            Reflect(lighting);
        DrawShadow(lighting, settings);

        var main = Camera.Main;
        foreach (var camera in Running<Camera>.All)
        {
            if (camera.Target is { } target)
                DrawIntoTarget(camera, target, lighting, settings);
        }

        var windowCamera = main is { Target: null } ? main : LastCameraWithoutTarget();
        windowView.Fit(Scaled(outputWidth, settings.WindowScale), Scaled(outputHeight, settings.WindowScale), settings.Samples,
            finished: settings.WindowScale != 1);
        DrawView(windowCamera, windowView, (output, outputWidth, outputHeight), lighting, settings);
        DrawInterface();

        // When another scene comes, what was not drawn since the last one came was the scene before's: it goes at once rather than
        // after the usual wait, so that loads in quick succession do not pile level upon level and room upon room on the device.
        // Coming back costs an upload of the meshes still in memory, and a room's painting again, as a player coming back after a
        // level in another room would find anyway. The last scene's own keep the wait, as a new scene may show nothing until its
        // camera arrives; a level's textures that nobody can draw again go at the first sweep after its scene is collected.
        if (newScene)
        {
            if (drawnScene is not null)
                Sweep((int)Math.Min(frame - newSceneAt, FramesKeptUnused));
            (drawnScene, newSceneAt) = (Scenes.Current, frame);
            // The old scene is garbage now, large arrays and all; collected in the background, without stopping the frame, its
            // room is reused by the new level's instead of the heap growing with every load.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
        else if (frame % SweepEvery == 0)
        {
            Sweep(FramesKeptUnused);
        }

        // A room's or a level's pictures, painted ahead, are garbage once uploaded, tens of megabytes of them; left to the
        // collector's own pace they would still be held when the next level is painted.
        if (textures.Uploaded - collectedAtUpload > LetGoAfterUploading)
        {
            collectedAtUpload = textures.Uploaded;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }

    /// <summary>RGBA bytes of what was just drawn, top row first.</summary>
    public byte[] ReadPixels(int pixelWidth, int pixelHeight)
    {
        var pixels = new byte[pixelWidth * pixelHeight * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, output);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* start = pixels)
        {
            for (int y = 0; y < pixelHeight; y++)
                gl.ReadPixels(0, pixelHeight - 1 - y, (uint)pixelWidth, 1, PixelFormat.Rgba, PixelType.UnsignedByte, start + y * pixelWidth * 4);
        }
        return pixels;
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        particles.Dispose();
        screen.Dispose();
        shadow.Dispose();
        windowView.Dispose();
        portraitView?.Dispose();
        foreach (var view in targetViews.Values)
            view.Dispose();
        foreach (var surface in surfaces.Values)
            surface.Dispose();
        if (environment != 0)
            gl.DeleteTexture(environment);
    }

    /// <summary>How many meshes and textures are on the device, for tests of what is let go.</summary>
    internal (int Meshes, int Textures, int Targets) Resident => (meshes.Count, textures.Count, targetViews.Count);

    /// <summary>The meshes drawn in the last frame, shadow included, and their triangles.</summary>
    public (int Draws, int Triangles) LastFrame => (draws, triangles);

    /// <summary>The meshes, textures and camera targets held on the device, and the bytes of the meshes and textures.</summary>
    public (int Objects, long Bytes) Held => (meshes.Count + textures.Count + targetViews.Count, meshes.Bytes + textures.Bytes);

    static int Scaled(int pixels, float scale) => Math.Max(1, (int)MathF.Round(pixels * scale));

    static Camera? LastCameraWithoutTarget()
    {
        var cameras = Running<Camera>.All;
        for (int i = cameras.Length - 1; i >= 0; i--)
        {
            if (cameras[i].Target is null)
                return cameras[i];
        }
        return null;
    }

    void DrawIntoTarget(Camera camera, RenderTarget target, Lighting lighting, FrameSettings settings)
    {
        if (!targetViews.TryGetValue(target, out var view))
            targetViews[target] = view = new(gl, keepsFinished: true);
        var (width, height) = ExtendedSize(target);
        // The developers' override wins; otherwise the target says.
        int samples = Display.Overrides.Samples == 0 && target.Samples > 1 && Display.Device.CanMultisample ? target.Samples : settings.Samples;
        view.Fit(width, height, samples);
        view.LastDrawn = frame;
        DrawView(camera, view, (view.Finished, width, height), lighting, settings with { Samples = samples, SmoothsEdges = samples < 2 });
    }

    /// <summary>A target holds its stage and the margins beyond it, in the proportions of the window.</summary>
    static (int Width, int Height) ExtendedSize(RenderTarget target)
    {
        var scale = Stage.WindowSize / Vector2.Max(Stage.Size, Vector2.One);
        return (Math.Max(1, (int)MathF.Round(target.Width * scale.X)), Math.Max(1, (int)MathF.Round(target.Height * scale.Y)));
    }

    void Reflect(Lighting lighting)
    {
        if (ReferenceEquals(lighting, reflectedLighting))
            return;
        if (environment != 0)
            gl.DeleteTexture(environment);
        var faces = RoomReflections.For(lighting);
        environment = ReflectedRoom.Upload(gl, faces);
        ambientCube = ReflectedRoom.AmbientCube(faces);
        reflectedLighting = lighting;
    }

    /// <summary>
    /// Before anything is drawn in the frame after a scene has gone, lets go of every mesh and picture that only the scenes gone
    /// drew: the screen was black when they went, so nothing shows them again, and the next scene's uploads in this very frame do
    /// not come on top of them, which was the highest the game's memory went. What a loaded scene, the lasting one included, still
    /// draws stays, and so does a picture that a scene built ahead shares and has let go of its bytes for; the interface's keep the wait.
    /// </summary>
    void LetGoOfLeftScenes()
    {
        bool left = false;
        foreach (var scene in scenesDrawn)
            left |= !scene.IsLoaded;
        if (left)
        {
            looks++;
            foreach (var scene in Scenes.All)
                KeepWhatDraws(scene);
            KeepWhatDraws(Scenes.Lasting);
            if (meshes.LetGoOfUnkept(looks) | textures.LetGoOfUnkept(looks))
                NativeHeap.Trim();
        }
        if (left || scenesDrawn.Count != Scenes.All.Count)
        {
            scenesDrawn.Clear();
            scenesDrawn.AddRange(Scenes.All);
        }
    }

    void KeepWhatDraws(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            foreach (var part in root.AllInFamily<MeshRenderer>())
            {
                meshes.Keep(part.Mesh, looks);
                foreach (var material in part.Materials)
                    textures.Keep(material.Texture, looks);
            }
            foreach (var backdrop in root.AllInFamily<Backdrop>())
            {
                textures.Keep(backdrop.Wall, looks);
                textures.Keep(backdrop.Floor, looks);
            }
            foreach (var swarm in root.AllInFamily<Particles>())
                textures.Keep(swarm.Picture, looks);
        }
    }

    void Sweep(int keptUnused)
    {
        SweepCasters();
        PaintAhead.ForgetUndrawn(Environment.TickCount64, UndrawnKeptMilliseconds);
        bool released = meshes.Sweep(frame, keptUnused) | textures.Sweep(frame, keptUnused);
        if (released)
            NativeHeap.Trim();
        foreach (var (target, view) in targetViews)
        {
            if (frame - view.LastDrawn > SweepEvery)
                staleTargets.Add(target);
        }
        foreach (var target in staleTargets)
        {
            targetViews[target].Dispose();
            targetViews.Remove(target);
        }
        staleTargets.Clear();
    }
}
