using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Orvane.Content;
using Orvane.Core;
using Orvane.Workshop.Bench;

namespace Orvane.Workshop.Commands;

/// <summary>
/// Measures the real window's loop and renderer at 960 × 720 on the heaviest level there is, with one of its parts dragged as
/// its solution drags it, and prints <c>name value</c> lines: frame times, steps, allocations, first frame, loads, the hand-over
/// from the solved level to the next, and memory.
/// </summary>
static class BenchCommand
{
    const int FirstFrameRuns = 3;

    public static readonly string[] Qualities = ["low", "medium", "high"];

    static readonly string[] Order =
    [
        "level", "triangles", "draws", "draw_low_ms", "draw_low_quartiles_ms", "draw_medium_ms", "draw_medium_quartiles_ms", "draw_high_ms",
        "draw_high_quartiles_ms", "draw_samples", "step_ms", "step_bytes_idle",
        "step_bytes_drag", "step_bytes", "first_frame_ms", "level_load_ms", "load_longest_frame_ms", "handover_ms", "handover_longest_frame_ms", "peak_mb", "growth_mb",
        "growth_managed_mb", "growth_device_mb", "growth_objects", "growth_resident_mb", "managed_mb", "device_mb", "resident_mb",
    ];

    public static int Run(string[] args)
    {
        // Drawing needs no display: the offscreen driver gives a software context. SDL reads the process's own environment,
        // which only a new process takes from us.
        if (Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is null)
        {
            var again = new ProcessStartInfo(Environment.ProcessPath!, ["bench", .. args]) { Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen" } };
            using var bench = Process.Start(again)!;
            bench.WaitForExit();
            return bench.ExitCode;
        }
        if (args is ["first-frame"])
            return InThrowAwayFolder(FirstFrame);
        // Only the drawing of one level at one quality is quick enough to run old and new builds in turn on a busy machine.
        int? only = args is [_, "--draw", var quality] ? Array.IndexOf(Qualities, quality) : null;
        if (only < 0 || (args.Length > 1 && only is null) || (args is [var named, ..] && Levels.Index(named) is null))
        {
            Console.Error.WriteLine("Say nothing, which level to weigh, or which level's drawing to time at which quality: ./workshop bench [level [--draw low|medium|high]]");
            return 2;
        }

        GameScenes.Define();
        string[] levels = [.. Levels.Names.Where(level => Scenes.IsDefined(Game.levelSceneName(Levels.Index(level)!.Value)))];
        string heaviest = args is [var level, ..] ? level : Heaviest(levels);
        var recording = Recording.Of(heaviest, BenchProbe.Window);
        var firstFrames = new List<double>();
        for (int i = 0; i < FirstFrameRuns && only is null; i++)
            firstFrames.Add(FirstFrameOfNewProcess());
        firstFrames.Sort();

        // Building every level to weigh it and playing the solution are the bench's own work, not the game's: what they leave for
        // the collector, the heap they grew and the peak they reached are no part of what the window is measured for.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ForgetPeak();
        var probe = new BenchProbe(heaviest, recording, levels, only);
        int code = InThrowAwayFolder(() => Desktop.Desktop.Run(start: () =>
        {
            GameScenes.Define();
            Scenes.Load(LoadingScreen.Name);
        }, probe));
        if (code != 0)
            return code;
        if (probe.Failure is { } failure)
        {
            Console.Error.WriteLine($"bench failed: {failure}");
            return 1;
        }

        var figures = new Dictionary<string, string>(probe.Figures) { ["level"] = heaviest };
        if (firstFrames.Count > 0)
            figures["first_frame_ms"] = Math.Round(firstFrames[firstFrames.Count / 2]).ToString(CultureInfo.InvariantCulture);
        foreach (string name in Order.Where(figures.ContainsKey))
            Console.WriteLine($"{name} {figures[name]}");
        return 0;
    }

    /// <summary>Starts the process's peak resident size afresh from what it holds now. Linux only; elsewhere the peak keeps the
    /// bench's own work.</summary>
    static void ForgetPeak()
    {
        if (OperatingSystem.IsLinux())
            File.WriteAllText("/proc/self/clear_refs", "5");
    }

    /// <summary>The level whose scene holds the most triangles, then the most sections to draw, with no window.</summary>
    static string Heaviest(string[] levels)
    {
        var weights = new List<(long Triangles, int Sections, string Level)>();
        foreach (string level in levels)
        {
            using var session = LevelSession.Start(level);
            var (triangles, sections) = (0L, 0);
            foreach (var renderer in Running<MeshRenderer>.All)
            {
                if (renderer.Materials.Count == 0)
                    continue;
                triangles += renderer.Mesh.Indices.Length / 3;
                sections += renderer.Mesh.Sections.Length;
            }
            weights.Add((triangles, sections, level));
        }
        return weights.Max().Level;
    }

    static int FirstFrame()
    {
        var probe = new FirstFrameProbe();
        int code = Desktop.Desktop.Run(start: () =>
        {
            GameContent.Define();
            Scenes.Load(LoadingScreen.Name);
        }, probe);
        Console.WriteLine((probe.Milliseconds ?? double.NaN).ToString("0", CultureInfo.InvariantCulture));
        return code;
    }

    /// <summary>A fresh process, so that the first frame pays for everything a player's start does.</summary>
    static double FirstFrameOfNewProcess()
    {
        using var process = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, "bench first-frame") { RedirectStandardOutput = true })!;
        string said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return double.TryParse(said.Trim(), CultureInfo.InvariantCulture, out double ms) ? ms : double.NaN;
    }

    /// <summary>The window finds the player's folder through this variable, so the real save is never touched.</summary>
    static int InThrowAwayFolder(Func<int> run)
    {
        string folder = Directory.CreateTempSubdirectory("orvane-bench-").FullName;
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
        int code = run();
        // A window that stopped on a fault said where its log is: the folder stays for it to be read.
        if (code == 0)
            Directory.Delete(folder, recursive: true);
        return code;
    }
}
