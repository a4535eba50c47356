using Orvane.Core;
using Orvane.Workshop.Commands;
using static Orvane.Tests.persistence.SaveFolder;

namespace Orvane.Tests.persistence;

/// <summary>
/// The real game's first save, its system calls failed or killed one by one by the tracer: what the disk itself says, with no
/// stand-in for the file system, and the flushes to the disk that the runtime would let fail in silence.
/// </summary>
public sealed class TracedSaveTests : IDisposable
{
    readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, bool> Saves => new() { { "whole", false }, { "whole", true }, { "damaged", false }, { "damaged", true } };

    /// <summary>Every call on the save's files, of the start and of the save, in turn: with an error, or killing the process there.</summary>
    [TracedTheory]
    [MemberData(nameof(Saves))]
    public void EveryCallOfTheFirstSaveMayFailOrKillAndTheNextStartFindsTheWholeOldOrTheWholeNewProgress(string save, bool kill)
    {
        byte[] onDisk = Bytes(Played());
        if (save == "damaged")
            onDisk = onDisk[..3000];
        var (old, changed) = Expected(onDisk);
        var clean = TracedProcess.SaveOnce(folder.Folder);
        Assert.True(clean.ExitCode == 0, clean.Logged);
        Assert.Equal(changed, NextStart());
        Assert.Contains(clean.Calls, call => call.Name.StartsWith("rename", StringComparison.Ordinal));

        foreach (var call in clean.Calls)
        {
            Reset(onDisk);
            string fault = kill ? "signal=KILL" : "error=EIO";
            var run = TracedProcess.SaveOnce(folder.Folder, $"{call.Name}:{fault}:when={call.Nth}");
            string where = $"with {call.Name} {call.Nth} ({call.Line}) given {fault}: {run.Logged}";
            byte[] found = NextStart();

            Assert.True(found.SequenceEqual(old) || found.SequenceEqual(changed), "the next start found neither the old nor the new progress " + where);
            if (save == "damaged")
            {
                Assert.Contains(Directory.GetFiles(folder.Folder), file => (file == folder.SavePath || file.EndsWith(".unreadable1", StringComparison.Ordinal))
                    && File.ReadAllBytes(file).SequenceEqual(onDisk));
            }
            // A call that failed on the way to the new save is said; only a failure after the rename may leave the new one in place.
            if (!kill && !found.SequenceEqual(changed))
                Assert.True(run.ExitCode != 0 || run.Logged.Contains("nothing is saved over it", StringComparison.Ordinal), "a failure was taken for success " + where);
        }
    }

    /// <summary>The flush of the new copy fails: the old file stays whole and the failure is said. The folder's flush fails: the new file is in place, and the failure is said all the same.</summary>
    [TracedTheory]
    [InlineData(PlayerSave.SAVE_FILE_NAME + ".new", "old")]
    [InlineData("", "new")]
    public void AFlushToTheDiskThatFailsIsAFailedSave(string flushed, string left)
    {
        byte[] onDisk = Bytes(Played());
        var (old, changed) = Expected(onDisk);

        var run = TracedProcess.SaveOnce(folder.Folder, "fsync:error=EIO", Path.Combine(folder.Folder, flushed).TrimEnd('/'));

        Assert.Single(run.Calls, call => call.Name == "fsync" && call.Line.Contains("INJECTED", StringComparison.Ordinal));
        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains("Saving file failed: " + folder.SavePath, run.Logged, StringComparison.Ordinal);
        Assert.Equal(left == "old" ? old : changed, NextStart());
        Assert.Equal([folder.SavePath], Directory.GetFiles(folder.Folder));
    }

    /// <summary>The new copy is on the disk before it is renamed over the old, and the folder after it, so that the rename survives a power cut.</summary>
    [TracedFact]
    public void TheNewCopyIsFlushedBeforeTheRenameAndTheFolderAfterIt()
    {
        Reset(Bytes(Played()));
        var run = TracedProcess.SaveOnce(folder.Folder);

        var names = run.Calls.Select(call => call.Name).ToList();
        int rename = names.FindIndex(name => name.StartsWith("rename", StringComparison.Ordinal));
        Assert.True(rename > 0, string.Join('\n', run.Calls.Select(call => call.Line)));
        Assert.Contains("fsync", names[..rename]);
        Assert.Contains(run.Calls.Skip(rename), call => call.Name == "fsync");
        Assert.Contains(run.Calls.Skip(rename), call => call.Name is "open" or "openat" && call.Line.Contains($"\"{folder.Folder}\"", StringComparison.Ordinal));
    }

    void Reset(byte[] onDisk)
    {
        foreach (string file in Directory.GetFiles(folder.Folder))
            File.Delete(file);
        File.WriteAllBytes(folder.SavePath, onDisk);
    }

    /// <summary>What a start reads from the bytes, and that as the saving process changes it, as whole files; the bytes stay on the disk.</summary>
    (byte[] Old, byte[] Changed) Expected(byte[] onDisk)
    {
        Reset(onDisk);
        var save = folder.Load();
        byte[] old = Bytes(save);
        SaveLoopCommand.Stamp(save, (int)save.playTime + 1);
        return (old, Bytes(save));
    }

    byte[] NextStart() => Bytes(folder.Load());

}
