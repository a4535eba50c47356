using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>Runs the game in a window on this computer.</summary>
public static unsafe class Desktop
{
    /// <summary>
    /// Boots the engine on this machine, lets <paramref name="start"/> define and load the game, and plays it, watched by the
    /// probe if one is given. Returns the exit code.
    /// </summary>
    public static int Run(Action start, FrameProbe? probe = null)
    {
        var clock = Stopwatch.StartNew();
        string dataFolder = Folders.Data(Environment.GetEnvironmentVariable);
        using var log = new LogFile(Path.Combine(dataFolder, "log.txt"));
        using var web = new Web();
        GameWindow? window = null;
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => log.Fault((Exception)fault.ExceptionObject);
        try
        {
            NativeHeap.Configure();
            Host.Boot(Platform(dataFolder, log, web, clock));
            window = GameWindow.Open("Orvane", clock, probe);
            using var sound = SoundDevice.Open();
            start();
            window.Run();
            return 0;
        }
        catch (Unavailable missing)
        {
            Console.Error.WriteLine(missing.Message);
            return 1;
        }
        catch (Exception fault)
        {
            log.Fault(fault);
            string told = $"Orvane stopped because of a fault in the game. What happened is written in {log.Path}.";
            Console.Error.WriteLine(told);
            if (window is not null)
                SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Orvane", told, window.Handle);
            return 70;
        }
        finally
        {
            window?.Dispose();
        }
    }

    static Platform Platform(string dataFolder, LogFile log, Web web, Stopwatch clock) => new()
    {
        DataFolder = dataFolder,
        BakedFolder = Folders.Baked,
        Language = Locale.OfSystem(),
        Log = log.Write,
        RealSeconds = () => clock.Elapsed.TotalSeconds,
        // The window keeps answering while a scene is built, and while its textures are painted.
        BuildScene = (scene, build) => Task.Run(() =>
        {
            // What the scene before left for the collector goes before this one is built on top of it: a load that follows another
            // closely would otherwise hold both levels' vertices at once, the highest the game's memory went.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
            build(scene);
            // What building left behind goes before the pictures are painted, so that they take its room instead of more.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            Rendering.PaintAhead.Textures(scene);
            Rendering.PaintAhead.Reflections(scene);
            // What painting left behind goes, and the heaps give their free room back, before the scene's first frame puts every
            // picture on the device beside its bytes: the highest the game's memory reaches is a load's.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }),
        Web = web,
        Portraits = new Rendering.Portraits(),
        OtherGameAddress = Environment.GetEnvironmentVariable("ORVANE_OTHER_GAME_URL") ?? "",
        PromotionEndpoint = Environment.GetEnvironmentVariable("ORVANE_PROMOTION_URL") ?? "",
    };
}
