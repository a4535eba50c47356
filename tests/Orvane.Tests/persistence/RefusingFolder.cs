using System.Diagnostics;
using Orvane.Core;

namespace Orvane.Tests.persistence;

/// <summary>
/// A real folder that the file system makes refuse writes, as a read-only or a full one, and then take them again. Root writes
/// through any file mode and past the space kept for it, so for root a read-only folder is a read-only bind mount of itself, and a
/// full one is a small memory file system of its own whose last page a ballast file takes. Anyone else gets a folder without write
/// permission, and the kernel's always-full device at the names that the game writes its new copies to.
/// </summary>
sealed class RefusingFolder : IDisposable
{
    public const string ReadOnly = "read-only", Full = "full";

    /// <summary>Room for a save, achievements and a log, and no more.</summary>
    const string Room = "64k";

    static readonly bool Root = Environment.IsPrivilegedProcess;

    static readonly Lazy<string?> whyNot = new(() =>
    {
        if (!OperatingSystem.IsLinux())
            return "A folder is made to refuse writes the Linux way: modes, mounts and the always-full device.";
        if (!Root)
            return null;
        string probe = Directory.CreateTempSubdirectory("orvane-mount-").FullName;
        try
        {
            return Mount($"-t tmpfs -o size={Room} tmpfs {probe}") is { } refused
                ? $"As root only a mount refuses a write, and mounting is not allowed here: {refused}"
                : Mount($"-l {probe}", "umount");
        }
        finally
        {
            Directory.Delete(probe);
        }
    });

    readonly string folder;
    readonly string kind;
    readonly bool ownFileSystem;
    bool refusing;

    /// <summary>Makes the folder ready to refuse, before anything is written to it.</summary>
    public RefusingFolder(string folder, string kind)
    {
        (this.folder, this.kind) = (folder, kind);
        if (kind == Full && Root)
        {
            Must(Mount($"-t tmpfs -o size={Room} tmpfs {folder}"));
            ownFileSystem = true;
        }
    }

    /// <summary>Why the folder cannot be made to refuse on this machine, or none.</summary>
    public static string? WhyNot => whyNot.Value;

    string Ballast => Path.Combine(folder, "ballast");

    public void Refuse()
    {
        refusing = true;
        if (kind == ReadOnly && Root)
        {
            Must(Mount($"--bind {folder} {folder}"));
            Must(Mount($"-o remount,bind,ro {folder}"));
        }
        else if (kind == ReadOnly && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        else if (Root)
            Fill();
        else
        {
            foreach (string file in new[] { PlayerSave.SAVE_FILE_NAME, LocalGameService.FileName })
                File.CreateSymbolicLink(Path.Combine(folder, file + ".new"), "/dev/full");
        }
    }

    public void Allow()
    {
        if (!refusing)
            return;
        refusing = false;
        if (kind == ReadOnly && Root)
            Must(Mount(folder, "umount"));
        else if (kind == ReadOnly && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        else if (Root)
            File.Delete(Ballast);
        else
        {
            // A refused write takes its link away itself; the rest go here.
            foreach (string link in Directory.GetFiles(folder, "*.new").Where(path => new FileInfo(path).LinkTarget is not null))
                File.Delete(link);
        }
    }

    public void Dispose()
    {
        Allow();
        if (ownFileSystem)
            Must(Mount(folder, "umount"));
    }

    /// <summary>Writes page after page until the file system has none left.</summary>
    void Fill()
    {
        using var ballast = new FileStream(Ballast, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        var page = new byte[4096];
        try
        {
            while (true)
                ballast.Write(page);
        }
        catch (IOException)
        {
            // Full, as it was meant to be.
        }
    }

    /// <summary>Runs mount or umount; what it said when it failed, or none.</summary>
    static string? Mount(string arguments, string tool = "mount")
    {
        using var run = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        string said = run.StandardError.ReadToEnd() + run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return run.ExitCode == 0 ? null : $"{tool} {arguments}: {said.Trim()}";
    }

    static void Must(string? refused)
    {
        if (refused is not null)
            throw new InvalidOperationException(refused);
    }
}

/// <summary>A theory that needs a <see cref="RefusingFolder"/>; skipped, saying why, where none can be made.</summary>
public sealed class RefusingFolderTheoryAttribute : TheoryAttribute
{
    public RefusingFolderTheoryAttribute()
    {
        if (RefusingFolder.WhyNot is { } why)
            Skip = why;
    }
}
