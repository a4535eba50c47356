using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// A hidden window's OpenGL 3.3 context, opened on first use, for drawing with no display. Everything that draws through it shares
/// one renderer, so the device's copies of meshes and textures survive from picture to picture.
/// </summary>
static unsafe class OffscreenGl
{
    static SDL_Window* window;
    static SDL_GLContextState* context;
    static uint picture, pictureColour;
    static (int, int) pictureSize;
    static string? failure;

    public static GL? Gl { get; private set; }
    public static Renderer? Renderer { get; private set; }

    /// <summary>The device's complaint, if any, after the last picture.</summary>
    public static GLEnum LastError { get; private set; }

    /// <summary>Opens the context, or says why it cannot be had.</summary>
    public static bool TryOpen(out string why)
    {
        why = failure ?? "";
        if (Renderer is not null)
            return true;
        if (failure is not null)
            return false;

        try
        {
            Open();
            Release();
        }
        catch (Exception problem) when (problem is InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            failure = problem.Message;
        }
        why = failure ?? "";
        return failure is null;
    }

    /// <summary>
    /// Draws the current engine state into an off-screen picture of the given size, with the stage fitted into it, and reads it
    /// back: RGBA, top row first.
    /// </summary>
    public static byte[] Draw(int width, int height) => Draw(width, height, read: true)!;

    /// <summary>Draws, and waits until the device has finished, without reading the picture back.</summary>
    public static void DrawAndWait(int width, int height) => Draw(width, height, read: false);

    static byte[]? Draw(int width, int height, bool read)
    {
        if (!TryOpen(out string why))
            throw new InvalidOperationException("Cannot draw: " + why);
        var gl = Gl!;
        // A context is current on one thread at a time, and tests and tools may call from any.
        if (window != null && !SDL_GL_MakeCurrent(window, context))
            throw new InvalidOperationException("Cannot draw on this thread: " + SDL_GetError());
        var (windowWidth, windowHeight) = ((int)Stage.WindowSize.X, (int)Stage.WindowSize.Y);
        Stage.FitInto(width, height);
        try
        {
            FitPicture(gl, width, height);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, picture);
            Renderer!.Draw(width, height);
            var pixels = read ? Renderer.ReadPixels(width, height) : null;
            gl.Finish();
            LastError = gl.GetError();
            return pixels;
        }
        finally
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            Stage.FitInto(windowWidth, windowHeight);
            Release();
        }
    }

    /// <summary>Draws only the meshes given, seen by the camera, into a square picture on the camera's background colour.</summary>
    public static byte[] DrawAlone(MeshRenderer[] parts, Camera camera, int size)
    {
        if (!TryOpen(out string why))
            throw new InvalidOperationException("Cannot draw: " + why);
        if (window != null && !SDL_GL_MakeCurrent(window, context))
            throw new InvalidOperationException("Cannot draw on this thread: " + SDL_GetError());
        // The view's shape follows the stage's within the window, so for a square picture the window is the stage.
        var (windowWidth, windowHeight) = ((int)Stage.WindowSize.X, (int)Stage.WindowSize.Y);
        Stage.FitInto(3 * size, 4 * size);
        try
        {
            var pixels = Renderer!.DrawAlone(parts, camera, size);
            LastError = Gl!.GetError();
            return pixels;
        }
        finally
        {
            Stage.FitInto(windowWidth, windowHeight);
            Release();
        }
    }

    /// <summary>Keeps one picture to draw into, made again only when its size changes.</summary>
    static void FitPicture(GL gl, int width, int height)
    {
        if (picture != 0 && pictureSize == (width, height))
            return;
        if (picture != 0)
        {
            gl.DeleteFramebuffer(picture);
            gl.DeleteRenderbuffer(pictureColour);
        }
        (picture, pictureColour, pictureSize) = (gl.GenFramebuffer(), gl.GenRenderbuffer(), (width, height));
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, pictureColour);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, picture);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, pictureColour);
    }

    /// <summary>Lets go of our own context, so that the next picture may be drawn from another thread.</summary>
    static void Release()
    {
        if (window != null)
            SDL_GL_MakeCurrent(window, null);
    }

    static void Open()
    {
        if (SDL_GL_GetCurrentContext() != null)
        {
            // A window is open already: draw with its context.
            Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
            Renderer = new(Gl);
            return;
        }

        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) == 0)
        {
            // With no display the offscreen driver still gives a software context, identically from run to run.
            if (Environment.GetEnvironmentVariable("DISPLAY") is null && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
                SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
            if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
                throw new InvalidOperationException("No video: " + SDL_GetError());
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        window = SDL_CreateWindow("Orvane", 64, 64, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window == null)
            throw new InvalidOperationException("No window: " + SDL_GetError());
        context = SDL_GL_CreateContext(window);
        if (context == null)
            throw new InvalidOperationException("No OpenGL 3.3 core context: " + SDL_GetError());
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Renderer = new(Gl);
    }
}
