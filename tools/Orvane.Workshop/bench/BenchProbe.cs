using System.Diagnostics;
using Orvane.Core;
using Orvane.Desktop;
using Orvane.Desktop.Rendering;

namespace Orvane.Workshop.Bench;

/// <summary>
/// Runs the bench's script inside the real window's loop, one game step a frame: loads the heaviest level, brings it to a drag
/// of one of its parts, times the drawing at each quality while the part moves, and loads level after level to see what grows.
/// </summary>
/// <param name="only">The one quality to time the drawing at, and nothing else; none for every figure.</param>
sealed partial class BenchProbe(string heaviest, Recording? recording, string[] levels, int? only = null) : FrameProbe
{
    const int Loads = 30, FirstWeighed = 5;

    /// <summary>
    /// Long enough for the renderer to let go of what the last level left on the device: it keeps what went undrawn for 180
    /// frames and looks every 60, so a shorter wait weighs the last level's textures or not, by chance.
    /// </summary>
    const int SettleFrames = 300;

    const int IdleFrames = 40, WarmFrames = 3, TimedFrames = 41;

    readonly Dictionary<string, string> figures = [];
    // The step times are taken inside the span whose allocations are counted, so their list must never grow there.
    readonly List<double> stepTimes = new(capacity: 1 << 16);
    readonly List<double> loadTimes = [], longestFrames = [];
    readonly List<double>[] drawTimes = [[], [], []];
    readonly long[] idleBytes = new long[2], dragBytes = new long[2];
    IEnumerator<bool>? script;
    double time;
    bool drawing = true;
    // A frame drawn with the game's clock held takes no step.
    bool still;
    List<double>? drawn;
    long[]? bytes;
    Renderer? renderer;
    int loadsDone;
    double lastLoad;
    string phase = "starting";
    string? parted, failure;

    public IReadOnlyDictionary<string, string> Figures => figures;

    /// <summary>Why the figures cannot stand, when a drag timed no motion; none when they can.</summary>
    public string? Failure => failure;

    public static readonly (int Width, int Height) Window = (960, 720);

    public override (int Width, int Height) WindowSize => Window;

    public override double Now(double realSeconds) => still ? time : time += 1.0 / Clock.StepsPerSecond;

    public override bool Draws => drawing;

    public override bool BeforeFrame(ProbePointer pointer)
    {
        script ??= Script(pointer).GetEnumerator();
        return script.MoveNext();
    }

    public override void Stepped(double seconds)
    {
        if (bytes is not null)
            stepTimes.Add(seconds * 1000);
    }

    public override void Advanced(int steps, long allocated)
    {
        if (bytes is null || steps == 0)
            return;
        bytes[0] += allocated;
        bytes[1] += steps;
    }

    public override void Drew(double seconds, Renderer renderer)
    {
        this.renderer = renderer;
        drawn?.Add(seconds * 1000);
        MemoryReport.IfHighest(phase, renderer.Held);
    }

    IEnumerable<bool> Script(ProbePointer pointer)
    {
        Display.TargetFrameRate = 0;
        MemoryReport.Print("started", renderer?.Held);
        for (int i = only ?? 0; i <= (only ?? 2); i++)
        {
            foreach (var frame in Load(heaviest))
                yield return frame;
            foreach (var frame in Motion(pointer, quality: i))
                yield return frame;
            MemoryReport.Print($"drawn at quality {i}", renderer?.Held);
        }
        figures["triangles"] = Inv(renderer!.LastFrame.Triangles);
        figures["draws"] = Inv(renderer.LastFrame.Draws);
        if (only is { } quality)
        {
            SummariseDrawing(quality);
            yield break;
        }
        foreach (var frame in Load(heaviest))
            yield return frame;
        foreach (var frame in Handover())
            yield return frame;

        (long Managed, long Device, int Objects, long Resident) first = default;
        for (int n = loadsDone + 1; n <= Loads; n++)
        {
            string level = n == FirstWeighed || n == Loads ? heaviest : levels[n % levels.Length];
            foreach (var frame in Load(level))
                yield return frame;
            MemoryReport.Print($"load {n} {level} in {lastLoad:0} ms", renderer?.Held);
            if (n != FirstWeighed && n != Loads)
                continue;
            Display.Quality = 0;
            for (int i = 0; i < SettleFrames; i++)
                yield return true;
            var weighed = Weigh();
            MemoryReport.Print($"settled after load {n}", renderer?.Held);
            if (n == FirstWeighed)
            {
                first = weighed;
                continue;
            }
            figures["growth_managed_mb"] = Mb(weighed.Managed - first.Managed);
            figures["growth_device_mb"] = Mb(weighed.Device - first.Device);
            figures["growth_objects"] = Inv(weighed.Objects - first.Objects);
            figures["growth_resident_mb"] = Mb(weighed.Resident - first.Resident);
            figures["growth_mb"] = Mb(weighed.Managed - first.Managed + weighed.Device - first.Device);
            (figures["managed_mb"], figures["device_mb"], figures["resident_mb"]) = (Mb(weighed.Managed), Mb(weighed.Device), Mb(weighed.Resident));
        }
        Summarise();
    }

    /// <summary>Loads a level the way the game does after its transition, and waits until it is playing and drawn.</summary>
    IEnumerable<bool> Load(string level)
    {
        int index = Levels.Index(level)!.Value;
        phase = $"loading {level} ({loadsDone + 1})";
        // Every load starts a new game, as the recorded play did: the last load's progress would leave its gems out, say.
        File.Delete(Path.Combine(Host.Platform.DataFolder, PlayerSave.SAVE_FILE_NAME));
        PlayerSave.current = null;
        PlayerSave.init();
        PlayerSave.current!.gameMode = GameMode.Normal;
        Game.currentSelectedLevel = index;
        var before = Game.instance;
        long start = Stopwatch.GetTimestamp(), lastFrame = start;
        double longest = 0;
        Scenes.Load(AdsScreen.environmentFor(index) is { } room && Scenes.IsDefined(room) ? room : Game.levelSceneName(index));
        for (int i = 0; ReferenceEquals(Game.instance, before) || Game.instance is not { IsRunning: true } || LevelBase.elementCount == 0; i++)
        {
            if (i > 100 * Clock.StepsPerSecond)
                throw new InvalidOperationException($"{level} did not start in the window");
            yield return true;
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(lastFrame).TotalMilliseconds);
            lastFrame = Stopwatch.GetTimestamp();
        }
        // The first picture of the level belongs to its load: that is when its meshes reach the device. It takes no step, so that
        // the game stands where the headless play begins its recording.
        still = true;
        yield return true;
        still = false;
        longest = Math.Max(longest, Stopwatch.GetElapsedTime(lastFrame).TotalMilliseconds);
        loadsDone++;
        lastLoad = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (level == heaviest)
        {
            loadTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            longestFrames.Add(longest);
        }
    }

    static string Inv(double value) => value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    static string Mb(long bytes) => Inv(Math.Round(bytes / 1048576.0, 2));
}
