using System.Diagnostics;
using System.Text.RegularExpressions;
using Orvane.Core;
using Orvane.Workshop.Commands;

namespace Orvane.Tests.persistence;

/// <summary>
/// A real process that saves once through the game's own code, under the system's tracer, which can fail one of its calls on the
/// save's files with an error or kill it there. Only calls on the save, its new copy, its kept copy and its folder are seen.
/// </summary>
static partial class TracedProcess
{
    static readonly Lazy<string?> whyNot = new(() =>
    {
        if (!OperatingSystem.IsLinux())
            return "The calls of a process are traced the Linux way.";
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("strace", "-f -o /dev/null true") { RedirectStandardError = true })!;
            string said = probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0 ? null : $"strace may not trace here: {said.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "strace is not installed.";
        }
    });

    /// <summary>Why no process can be traced on this machine, or none.</summary>
    public static string? WhyNot => whyNot.Value;

    /// <summary>One call of the trace: the system call's name, and which of that name it was, from 1.</summary>
    public readonly record struct Call(string Name, int Nth, string Line);

    /// <summary>What the run did: its exit code, what it logged, and the calls that were made on the save's files.</summary>
    public sealed record Run(int ExitCode, string Logged, IReadOnlyList<Call> Calls);

    /// <summary>One save in the folder, with the call <paramref name="tamper"/> says (as the tracer's inject takes it) changed, or none.</summary>
    public static Run SaveOnce(string folder, string? tamper = null, params string[] only)
    {
        string trace = Path.Combine(Path.GetTempPath(), "orvane-trace-" + Guid.NewGuid().ToString("N"));
        string save = Path.Combine(folder, PlayerSave.SAVE_FILE_NAME);
        var info = new ProcessStartInfo("strace") { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] watched = only.Length > 0 ? only : [folder, save, save + ".new", save + ".unreadable1"];
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("-o");
        info.ArgumentList.Add(trace);
        foreach (string path in watched)
        {
            info.ArgumentList.Add("-P");
            info.ArgumentList.Add(path);
        }
        if (tamper is not null)
        {
            info.ArgumentList.Add("-e");
            info.ArgumentList.Add("inject=" + tamper);
        }
        foreach (string argument in new[] { "dotnet", "exec", Path.Combine(AppContext.BaseDirectory, "Orvane.Workshop.dll"), SaveLoopCommand.Name, folder, "1" })
            info.ArgumentList.Add(argument);
        try
        {
            using var run = Process.Start(info)!;
            var logged = run.StandardError.ReadToEndAsync();
            run.StandardOutput.ReadToEnd();
            run.WaitForExit();
            var counts = new Dictionary<string, int>();
            var calls = new List<Call>();
            foreach (string line in File.ReadAllLines(trace))
            {
                if (TracedCall().Match(line) is not { Success: true } call)
                    continue;
                string name = call.Groups[1].Value;
                calls.Add(new(name, counts[name] = counts.GetValueOrDefault(name) + 1, line));
            }
            return new(run.ExitCode, logged.Result, calls);
        }
        finally
        {
            File.Delete(trace);
        }
    }

    [GeneratedRegex(@"^\d+\s+(\w+)\(")]
    private static partial Regex TracedCall();
}

/// <summary>A test that needs <see cref="TracedProcess"/>; skipped, saying why, where no process can be traced.</summary>
public sealed class TracedFactAttribute : FactAttribute
{
    public TracedFactAttribute()
    {
        if (TracedProcess.WhyNot is { } why)
            Skip = why;
    }
}

/// <summary>A theory that needs <see cref="TracedProcess"/>.</summary>
public sealed class TracedTheoryAttribute : TheoryAttribute
{
    public TracedTheoryAttribute()
    {
        if (TracedProcess.WhyNot is { } why)
            Skip = why;
    }
}
