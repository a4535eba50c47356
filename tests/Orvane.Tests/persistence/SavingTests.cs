using Orvane.Core;
using Orvane.Tests.services;
using static Orvane.Tests.persistence.SaveLayoutTests;

namespace Orvane.Tests.persistence;

/// <summary>
/// Writes that fail part way, as a full disk, a read-only folder or a process that dies makes them: the whole old file stays, what
/// the game holds in memory is kept, and the next write that can be made stores all of it.
/// </summary>
public sealed class SavingTests : IDisposable
{
    readonly FileCalls real = SafeFile.Calls;

    public void Dispose() => SafeFile.Calls = real;

    /// <summary>Where the write fails, as a share of the file's bytes; past the whole file it is the flush to the disk that fails.</summary>
    public static TheoryData<string, float> Failures()
    {
        var cases = new TheoryData<string, float>();
        foreach (string file in new[] { "save", "achievements" })
        {
            foreach (float at in new[] { -1, 0, 0.01f, 0.5f, 0.99f, 1, 2 })
                cases.Add(file, at);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void AWriteThatFailsAnywhereKeepsTheWholeOldFileAndTheGameKeepsWhatItHolds(string file, float at)
    {
        using var rig = new ServiceRig();
        var (path, earlier) = file == "save" ? SavedPlay() : UnlockedOnce(rig);
        byte[] old = File.ReadAllBytes(path);
        SafeFile.Calls = new Opening(copy => at < 0 ? throw new UnauthorizedAccessException($"Access to the path '{copy}' is denied.")
            : new FailingStream(real.Create(copy), (long)(at * old.Length)));

        Assert.False(Change(file, rig), "a write that failed was taken as done");

        Assert.Equal(old, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(rig.Folder));
        SafeFile.Calls = real;
        Change(file, rig);
        Assert.True(Reread(file, rig, earlier), "what the game held in memory was lost");
    }

    public static TheoryData<string, string> Refusals()
    {
        var cases = new TheoryData<string, string>();
        foreach (string refusal in new[] { RefusingFolder.ReadOnly, RefusingFolder.Full })
        {
            foreach (string file in new[] { "save", "achievements" })
                cases.Add(refusal, file);
        }
        return cases;
    }

    /// <summary>The data folder itself turns read-only or fills while the game plays: no simulated stream, the file system says no.</summary>
    [RefusingFolderTheory]
    [MemberData(nameof(Refusals))]
    public void ARealFolderThatRefusesKeepsWhatWasSavedSaysSoOnceAndTakesTheNextSaveWhenItCan(string refusal, string file)
    {
        using var rig = new ServiceRig();
        using var folder = new RefusingFolder(rig.Folder, refusal);
        var (path, earlier) = file == "save" ? SavedPlay() : UnlockedOnce(rig);
        byte[] old = File.ReadAllBytes(path);
        rig.Lines.Clear();

        folder.Refuse();
        Assert.False(Change(file, rig), "a write that the folder refused was taken as done");
        Assert.Single(rig.Lines);
        Assert.Equal(old, File.ReadAllBytes(path));
        Assert.False(Path.Exists(path + ".new"), "the refused copy was left to take space");

        folder.Allow();
        Assert.True(Change(file, rig), "the folder takes writes again, but the change was not stored");
        Assert.True(Reread(file, rig, earlier), "what the game held in memory was lost");
    }

    /// <summary>A process killed mid-write leaves its half copy beside the file; the next start reads the old one, and the next write replaces both.</summary>
    [Theory]
    [InlineData("save")]
    [InlineData("achievements")]
    public void AHalfCopyLeftByAKilledProcessIsNeitherReadNorKept(string file)
    {
        using var rig = new ServiceRig();
        var (path, earlier) = file == "save" ? SavedPlay() : UnlockedOnce(rig);
        byte[] old = File.ReadAllBytes(path);
        File.WriteAllBytes(path + ".new", old[..(old.Length / 2)]);

        Assert.True(Reread(file, rig, earlier, changed: false), "the old file was not read whole");
        Change(file, rig);

        Assert.Equal([path], Directory.GetFiles(rig.Folder));
        Assert.True(Reread(file, rig, earlier), "the new file was not written whole");
    }

    /// <summary>A save with a little of everything, on disk.</summary>
    static (string Path, string Earlier) SavedPlay()
    {
        var save = PlayerSave.current!;
        save.levelsFinished.AsSpan(0, 6).Fill(1);
        save.playTime = 1234.5;
        Flushed(save);
        return (Path.Combine(Host.Platform.DataFolder, PlayerSave.SAVE_FILE_NAME), "");
    }

    static (string Path, string Earlier) UnlockedOnce(ServiceRig rig)
    {
        rig.Service.SignIn(_ => { });
        rig.Service.ReportProgress("achievement_foeturae", 100, _ => { });
        return (rig.Service.Path, "achievement_foeturae");
    }

    /// <summary>Something new to save: more play, or another achievement. Whether it was stored.</summary>
    static bool Change(string file, ServiceRig rig)
    {
        if (file == "save")
        {
            PlayerSave.current!.playTime = 999;
            PlayerSave.current.levelsFinished[7] = 1;
            int before = rig.Lines.Count;
            PlayerSave.flush();
            Assert.Equal(999, PlayerSave.current.playTime);
            return rig.Lines.Count == before;
        }
        bool stored = true;
        rig.Service.ReportProgress("achievement_an_old_friend", 100, done => stored = done);
        return stored;
    }

    /// <summary>Whether a new start of the game finds what was saved before, and the change too unless it is said there was none.</summary>
    static bool Reread(string file, ServiceRig rig, string earlier, bool changed = true)
    {
        if (file == "save")
        {
            PlayerSave.current = null;
            PlayerSave.init();
            var save = PlayerSave.current!;
            return save.levelsFinished[5] == 1 && save.playTime == (changed ? 999 : 1234.5) && save.levelsFinished[7] == (changed ? 1 : 0);
        }
        var again = new LocalGameService(rig.Folder, Services.achievements);
        again.Initialise();
        return again.Unlocked.Contains(earlier) && again.Unlocked.Contains("achievement_an_old_friend") == changed;
    }

    sealed class Opening(Func<string, Stream> create) : FileCalls
    {
        public override Stream Create(string path) => create(path);
    }

    /// <summary>Takes bytes up to a point and then fails as a full disk does; with every byte taken, the flush to the disk fails.</summary>
    sealed class FailingStream(Stream inner, long room) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            int taken = (int)Math.Clamp(room - inner.Position, 0, buffer.Length);
            inner.Write(buffer[..taken]);
            if (taken < buffer.Length)
                throw new IOException("No space left on device");
        }

        public override void Flush()
        {
            inner.Flush();
            throw new IOException("No space left on device");
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
