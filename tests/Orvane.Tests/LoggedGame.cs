namespace Orvane.Tests;

/// <summary>An engine booted with no devices, whose log lines are kept for the test to read.</summary>
public sealed class LoggedGame
{
    readonly List<(LogLevel Level, string Line)> lines = [];

    public LoggedGame(string language = "en") =>
        Host.Boot(new Platform
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "orvane-tests"),
            Language = language,
            Log = (level, line) => lines.Add((level, line)),
        });

    public IReadOnlyList<string> Errors => [.. lines.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Line)];

    public IReadOnlyList<string> Lines => [.. lines.Select(entry => entry.Line)];
}
