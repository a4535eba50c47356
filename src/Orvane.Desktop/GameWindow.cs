using System.Diagnostics;
using Orvane.Desktop.Rendering;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>The window the game is drawn in and played through, with its OpenGL context.</summary>
sealed unsafe partial class GameWindow : IDisposable
{
    const float ShareOfDesktopHeight = 0.85f;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly Renderer renderer;
    readonly InputQueue input = new();
    readonly Stepper stepper;
    readonly Stopwatch clock;
    readonly GL gl;
    readonly FrameProbe? probe;
    readonly ProbePointer? pointer;
    readonly Func<InputFrame, bool>? probedStep;
    bool closed;
    (int Width, int Height) pixels;

    GameWindow(SDL_Window* window, SDL_GLContextState* context, GL gl, Stopwatch clock, FrameProbe? probe)
    {
        this.window = window;
        this.context = context;
        this.gl = gl;
        renderer = new Renderer(gl);
        this.clock = clock;
        this.probe = probe;
        pointer = probe is null ? null : new ProbePointer(input);
        probedStep = ProbedStep;
        stepper = new Stepper(input);
        pixels = PixelSize();
        Stage.FitInto(Math.Max(1, pixels.Width), Math.Max(1, pixels.Height));
    }

    /// <summary>Opens the window, or says in one sentence what the machine lacks.</summary>
    public static GameWindow Open(string title, Stopwatch clock, FrameProbe? probe = null)
    {
        // The button captures the mouse only while the game asks for it.
        SDL_SetHint("SDL_MOUSE_AUTO_CAPTURE", "0");
        SDL_SetHint("SDL_MOUSE_TOUCH_EVENTS", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Missing("Orvane needs a display to open its window, and none was found.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);

        var (width, height) = probe?.WindowSize ?? OpeningSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window == null)
            throw Missing(NoOpenGl);

        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            SDL_DestroyWindow(window);
            throw Missing(NoOpenGl);
        }

        // Adaptive synchronisation where the driver has it, otherwise plain.
        if (!SDL_GL_SetSwapInterval(-1))
            SDL_GL_SetSwapInterval(1);
        var gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
        Log.Info($"Window on {SDL_GetCurrentVideoDriver()}, OpenGL {gl.GetStringS(StringName.Version)} by {gl.GetStringS(StringName.Renderer)}");
        return new GameWindow(window, context, gl, clock, probe);
    }

    public SDL_Window* Handle => window;

    const string NoOpenGl = "Orvane needs OpenGL 3.3 to draw, and this machine's graphics do not offer it.";

    /// <summary>SDL's own words go to the log, for whoever looks into it; the player gets the sentence.</summary>
    static Unavailable Missing(string sentence)
    {
        Log.Info($"SDL says: {SDL_GetError()}");
        return new Unavailable(sentence);
    }

    /// <summary>Runs the game until the player closes the window or the game quits.</summary>
    public void Run()
    {
        while (!closed && !Host.QuitRequested)
        {
            long frameStart = clock.ElapsedTicks;
            if (probe is not null && !probe.BeforeFrame(pointer!))
                closed = true;
            Poll();
            if ((SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
            {
                // A minimised window neither draws nor steps; it sleeps until something happens.
                stepper.Pause();
                SDL_WaitEventTimeout(null, 100);
                continue;
            }

            FitStage();
            if (probe is null)
            {
                stepper.Advance(clock.Elapsed.TotalSeconds, frame => Host.Step(frame));
                renderer.Draw(pixels.Width, pixels.Height);
                SDL_GL_SwapWindow(window);
            }
            else
            {
                ProbedFrame(probe);
            }
            WaitForNextFrame(frameStart);
        }
    }

    /// <summary>The same frame, timed for the probe: the device is waited for, so that the draw's cost is all in its time.</summary>
    bool ProbedStep(InputFrame frame)
    {
        long start = Stopwatch.GetTimestamp();
        bool taken = Host.Step(frame);
        if (taken)
            probe!.Stepped(Stopwatch.GetElapsedTime(start).TotalSeconds);
        return taken;
    }

    void ProbedFrame(FrameProbe probe)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int steps = stepper.Advance(probe.Now(clock.Elapsed.TotalSeconds), probedStep!);
        probe.Advanced(steps, GC.GetAllocatedBytesForCurrentThread() - bytes);
        if (!probe.Draws)
            return;

        long drawing = Stopwatch.GetTimestamp();
        renderer.Draw(pixels.Width, pixels.Height);
        SDL_GL_SwapWindow(window);
        gl.Finish();
        probe.Drew(Stopwatch.GetElapsedTime(drawing).TotalSeconds, renderer);
    }

    /// <summary>What is on the screen, RGBA with the top row first.</summary>
    public byte[] ReadPixels() => renderer.ReadPixels(pixels.Width, pixels.Height);

    public void Dispose()
    {
        renderer.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>4:3 at most of the desktop's height, which leaves room for the panels.</summary>
    static (int Width, int Height) OpeningSize()
    {
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        int height = mode != null && mode->h > 0 ? (int)(mode->h * ShareOfDesktopHeight) : 960;
        return (height * 4 / 3, height);
    }

    /// <summary>Display.TargetFrameRate limits the drawing; the steps keep to the clock whatever it is.</summary>
    void WaitForNextFrame(long frameStart)
    {
        if (Display.TargetFrameRate <= 0)
            return;
        double left = 1.0 / Display.TargetFrameRate - (double)(clock.ElapsedTicks - frameStart) / Stopwatch.Frequency;
        if (left > 0)
            SDL_DelayPrecise((ulong)(left * 1e9));
    }

    void FitStage()
    {
        var now = PixelSize();
        if (now == pixels)
            return;

        // Positions already gathered are carried over through the window's top left corner, which stays where it is.
        var (oldOrigin, oldHeight) = (Stage.WindowOrigin, pixels.Height);
        pixels = now;
        Stage.FitInto(Math.Max(1, now.Width), Math.Max(1, now.Height));
        input.Rebase(p => ToStage(new(p.X - oldOrigin.X, oldHeight - (p.Y - oldOrigin.Y))));
    }

    (int Width, int Height) PixelSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return (width, height);
    }

    /// <summary>From window pixels, counted from the top left, to stage pixels, counted from the bottom left.</summary>
    Vector2 ToStage(Vector2 windowPixel) => new Vector2(windowPixel.X, pixels.Height - windowPixel.Y) + Stage.WindowOrigin;
}
