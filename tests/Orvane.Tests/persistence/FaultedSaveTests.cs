using Orvane.Core;
using static Orvane.Tests.persistence.SaveFolder;

namespace Orvane.Tests.persistence;

/// <summary>
/// A start that reads the save, a change, and the saves that store it, with each of their file calls failing in turn, by an error
/// and by the death of the process: the next start finds the whole old progress or the whole new, never less.
/// </summary>
public sealed class FaultedSaveTests : IDisposable
{
    const string Whole = "whole", Damaged = "damaged";

    readonly FileCalls real = SafeFile.Calls;
    readonly SaveFolder folder = new();

    public void Dispose()
    {
        SafeFile.Calls = real;
        PlayerSave.tellPlayer = null;
        folder.Dispose();
    }

    public static TheoryData<string, bool> Cases => new() { { Whole, false }, { Whole, true }, { Damaged, false }, { Damaged, true } };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnyFileCallOfALoadOrASaveMayFailAndTheNextStartFindsTheWholeOldOrTheWholeNewProgress(string save, bool kill)
    {
        byte[] onDisk = save == Whole ? Bytes(Played()) : Bytes(Played())[..3000];
        var (old, changed) = Expected(onDisk);
        var counting = FaultyDisk.Counting();
        int loading = Play(counting, onDisk);
        Assert.Equal(changed, NextStart());
        Assert.True(loading > 2 && counting.Calls > loading + 8, $"{loading} calls to load and {counting.Calls} in all are too few to be all");

        for (int failing = 1; failing <= counting.Calls; failing++)
        {
            // Once as the game ends after the failed save, once as it saves again.
            foreach (int saves in (int[])[1, 2])
            {
                var disk = new FaultyDisk(failing, kill);
                Play(disk, onDisk, saves);
                string where = $"with call {failing} of {counting.Calls} failing ({disk.Failed}) and {saves} saves";
                byte[] found = NextStart();

                Assert.True(found.SequenceEqual(old) || found.SequenceEqual(changed), "the next start found neither the old nor the new progress " + where);
                // A save that could be read and then stored by a later save that the disk took holds all of the change.
                if (!kill && saves == 2 && failing > loading)
                    Assert.True(found.SequenceEqual(changed), "a save that the disk took after the failure lost the change " + where);
                if (save == Damaged)
                    Assert.True(Kept(onDisk), "the damaged save's own bytes are gone " + where);
            }
        }
    }

    /// <summary>The save on the disk, a start, a change, and as many saves after it; the number of calls the start made.</summary>
    int Play(FaultyDisk disk, byte[] onDisk, int saves = 2)
    {
        SafeFile.Calls = real;
        foreach (string file in Directory.GetFiles(folder.Folder))
            File.Delete(file);
        File.WriteAllBytes(folder.SavePath, onDisk);

        SafeFile.Calls = disk;
        PlayerSave.current = null;
        PlayerSave.init();
        int loading = disk.Calls;
        Change(PlayerSave.current!);
        for (int i = 0; i < saves; i++)
            PlayerSave.flush();
        SafeFile.Calls = real;
        return loading;
    }

    /// <summary>What a start reads from the bytes, and that with the change, as whole files.</summary>
    (byte[] Old, byte[] Changed) Expected(byte[] onDisk)
    {
        File.WriteAllBytes(folder.SavePath, onDisk);
        var save = folder.Load();
        byte[] old = Bytes(save);
        return (old, Bytes(Change(save)));
    }

    /// <summary>The progress that a new start of the game finds, as the whole file that it would write.</summary>
    byte[] NextStart() => Bytes(folder.Load());

    /// <summary>Whether the damaged file is still in its place or in a copy beside it.</summary>
    bool Kept(byte[] damaged) =>
        Directory.GetFiles(folder.Folder).Where(file => file == folder.SavePath || file.Contains(".unreadable", StringComparison.Ordinal))
            .Any(file => File.ReadAllBytes(file).SequenceEqual(damaged));

    static PlayerSave Change(PlayerSave save)
    {
        save.playTime += 999.5;
        save.levelsFinished[1] = 1;
        save.gemsCollected[4] = 1;
        return save;
    }
}
