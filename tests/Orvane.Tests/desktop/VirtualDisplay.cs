using System.Diagnostics;
using System.Globalization;

namespace Orvane.Tests.desktop;

/// <summary>An X server of its own for one test, with the game started on it. Every wait is bounded.</summary>
sealed class VirtualDisplay : IDisposable
{
    const int Width = 1024, Height = 768;

    readonly Process server;
    readonly string display;
    readonly string folder = Directory.CreateTempSubdirectory("orvane-window-").FullName;

    VirtualDisplay(Process server, string display) => (this.server, this.display) = (server, display);

    public static bool IsInstalled(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, tool)));

    /// <summary>How many display numbers, from 100, a test may take.</summary>
    const int Displays = 5000;

    public static VirtualDisplay Start()
    {
        // A display number of our own, so that parallel runs and a developer's own server are left alone. Servers that were
        // killed leave their sockets behind, so the whole range is searched, from a point of its own, before giving up.
        int start = Random.Shared.Next(Displays);
        int number = Enumerable.Range(0, Displays).Select(i => 100 + (start + i) % Displays).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
        var server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 {Width}x{Height}x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var started = new VirtualDisplay(server, $":{number}");
        started.WaitUntil(() => File.Exists($"/tmp/.X11-unix/X{number}"), TimeSpan.FromSeconds(20), "the X server to start", null);
        return started;
    }

    /// <summary>
    /// Starts the game, or another program of ours with its arguments, such as the workshop opening one level. Its data home is
    /// a folder of the display's own unless another is given.
    /// </summary>
    public Game StartGame(string program = "Orvane", string arguments = "", string? dataHome = null)
    {
        string game = Path.Combine(AppContext.BaseDirectory, program + ".dll");
        var info = new ProcessStartInfo("dotnet", $"exec \"{game}\" {arguments}") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = display;
        info.Environment["SDL_VIDEO_DRIVER"] = "x11";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        info.Environment["XDG_DATA_HOME"] = dataHome ?? folder;
        // Throw-away folders of the program's own, such as the workshop's save, land here too and go with the display.
        info.Environment["TMPDIR"] = folder;
        return new Game(Process.Start(info)!);
    }

    public (int X, int Y, int Width, int Height) WaitForWindow(string title, TimeSpan patience, Game game)
    {
        string id = "";
        WaitUntil(() => (id = Run("xdotool", $"search --name ^{title}$", mayFail: true).Trim()).Length > 0, patience, "the window", game);
        var geometry = Run("xdotool", $"getwindowgeometry --shell {id.Split('\n')[0]}")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
    }

    /// <summary>The game's own log, which it keeps in its data folder.</summary>
    public string GameLog => DataFolder is { } data && File.Exists(Path.Combine(data, "log.txt")) ? File.ReadAllText(Path.Combine(data, "log.txt")) : "";

    /// <summary>The folder where the game keeps its log and save, once it has made it: the player's, or a throw-away one.</summary>
    public string? DataFolder =>
        Directory.EnumerateFiles(folder, "log.txt", SearchOption.AllDirectories).Select(Path.GetDirectoryName).FirstOrDefault();

    /// <summary>A file for the test's own use, deleted with the display.</summary>
    public string FilePath(string name) => Path.Combine(folder, name);

    /// <summary>Waits until the screen shows what <paramref name="seen"/> looks for, taking a picture at a time.</summary>
    public void WaitForPicture(Func<Picture, bool> seen, TimeSpan patience, string what, Game game) =>
        WaitUntil(() => seen(Screenshot()), patience, what, game);

    public void WaitForColour((int X, int Y) point, Colour colour, TimeSpan patience, Game game)
    {
        var wanted = ((int)(colour.R * 255), (int)(colour.G * 255), (int)(colour.B * 255));
        (int, int, int) seen = default;
        WaitUntil(() => Near(seen = Screenshot().At(point), wanted), patience, $"the colour {wanted} at {point}", game, () => $"last seen {seen}");
    }

    public Picture Screenshot()
    {
        string file = Path.Combine(folder, "screen.rgb");
        Run("import", $"-window root -depth 8 rgb:{file}");
        return new Picture(File.ReadAllBytes(file));
    }

    public string Run(string tool, string arguments, bool mayFail = false, int seconds = 20)
    {
        var info = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {arguments} did not finish.");
        }
        if (process.ExitCode != 0 && !mayFail)
            throw new InvalidOperationException($"{tool} {arguments} failed: {errors.Result}");
        return output.Result;
    }

    public void Dispose()
    {
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    static bool Near((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) <= 8 && Math.Abs(a.G - b.G) <= 8 && Math.Abs(a.B - b.B) <= 8;

    public void WaitUntil(Func<bool> condition, TimeSpan patience, string what, Game? game, Func<string>? detail = null)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (game is { HasExited: true })
                throw new InvalidOperationException($"The game ended while the test waited for {what}: {game.Output}");
            if (watch.Elapsed > patience)
                throw new TimeoutException($"Waited in vain for {what}; {detail?.Invoke()}. The game said: {game?.Output}");
            Thread.Sleep(100);
        }
    }

    /// <summary>The whole screen, three bytes a pixel.</summary>
    public sealed class Picture(byte[] rgb)
    {
        /// <summary>The mean brightness of the pixels within a few of the point.</summary>
        public double Brightness((int X, int Y) point, int reach = 4)
        {
            double sum = 0;
            int count = 0;
            for (int y = point.Y - reach; y <= point.Y + reach; y++)
            {
                for (int x = point.X - reach; x <= point.X + reach; x++, count++)
                {
                    var (r, g, b) = At((x, y));
                    sum += r + g + b;
                }
            }
            return sum / (3 * count);
        }

        public (int R, int G, int B) At((int X, int Y) point)
        {
            int i = (point.Y * Width + point.X) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    /// <summary>The game's process; it is ended with the test.</summary>
    public sealed class Game : IDisposable
    {
        readonly Process process;
        readonly System.Text.StringBuilder output = new();

        public Game(Process process)
        {
            this.process = process;
            process.OutputDataReceived += (_, line) => Append(line.Data);
            process.ErrorDataReceived += (_, line) => Append(line.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public bool HasExited => process.HasExited;

        public string Output
        {
            get
            {
                lock (output)
                    return output.ToString();
            }
        }

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
            process.Dispose();
        }

        void Append(string? line)
        {
            lock (output)
                output.AppendLine(line);
        }
    }
}
