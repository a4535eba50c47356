using Orvane.Core;
using static Orvane.Tests.persistence.SaveFolder;

namespace Orvane.Tests.persistence;

/// <summary>
/// A save that cannot be looked at, a damaged save whose next save fails, a folder that takes no save: the progress on the disk
/// survives each, and the player hears of it once, in the game's words.
/// </summary>
public sealed class SaveTroubleTests : IDisposable
{
    readonly FileCalls real = SafeFile.Calls;
    readonly SaveFolder folder = new();
    readonly List<string> told = [];

    public SaveTroubleTests() => PlayerSave.tellPlayer = told.Add;

    public void Dispose()
    {
        SafeFile.Calls = real;
        PlayerSave.tellPlayer = null;
        folder.Dispose();
    }

    public static TheoryData<string> Unreadable => ["input/output error", "permission denied", "error in a read"];

    /// <summary>
    /// An error while the save is looked for or read is not the absence of a save: the game plays on, says so once, and writes
    /// nothing over the file, which the next start reads whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void ASaveThatCannotBeLookedAtIsNeverWrittenOverAndTheGameSaysSoOnce(string fault)
    {
        byte[] whole = Bytes(Played());
        File.WriteAllBytes(folder.SavePath, whole);
        folder.Lines.Clear();
        SafeFile.Calls = fault switch
        {
            "input/output error" => new FaultyDisk(failing: 1),
            "permission denied" => new Denying(),
            _ => new FaultyDisk(failing: 2),
        };

        var save = folder.Load();
        save.levelsFinished[3] = 1;
        PlayerSave.flush();
        PlayerSave.flush();

        Assert.Equal(["saveUnreadable"], told);
        Assert.Contains(folder.SavePath, Assert.Single(folder.Lines), StringComparison.Ordinal);
        Assert.Equal(whole, File.ReadAllBytes(folder.SavePath));
        Assert.Equal([folder.SavePath], Directory.GetFiles(folder.Folder));
        SafeFile.Calls = real;
        Assert.Equal(whole, Bytes(folder.Load()));
    }

    /// <summary>
    /// A damaged save holds one level, three gems and 210 s of play; the folder then refuses the next save. The next start still
    /// finds all that, the damaged file's bytes are still there, and the player is told once for the two saves that failed.
    /// </summary>
    [RefusingFolderTheory]
    [InlineData(RefusingFolder.Full)]
    [InlineData(RefusingFolder.ReadOnly)]
    public void ADamagedSaveKeepsWhatCouldBeReadWhenTheNextSavesFail(string refusal)
    {
        using var refusing = new RefusingFolder(folder.Folder, refusal);
        byte[] damaged = Bytes(Played())[..3000];
        File.WriteAllBytes(folder.SavePath, damaged);
        byte[] readable = Bytes(folder.Load());

        refusing.Refuse();
        PlayerSave.current!.levelsFinished[1] = 1;
        PlayerSave.flush();
        PlayerSave.flush();
        refusing.Allow();

        Assert.Equal(["saveFailed"], told);
        Assert.Equal(damaged, File.ReadAllBytes(folder.SavePath));
        var save = folder.Load();
        Assert.Equal((210, 1, 3), (save.playTime, save.levelsFinished.Count(b => b != 0), save.gemsCollected.Count(b => b != 0)));
        Assert.Equal(readable, Bytes(save));
    }

    /// <summary>Once saving works again, a later failure is told again: it is news once more.</summary>
    [Fact]
    public void AFolderThatIsAFileTakesNoSaveAndThePlayerIsToldOncePerSpellOfFailures()
    {
        var save = folder.Load();
        string data = folder.Folder + ".file";
        File.WriteAllText(data, "not a folder");
        try
        {
            Host.Boot(Host.Platform with { DataFolder = data });
            save.playTime = 5;
            PlayerSave.flush();
            PlayerSave.flush();
            Assert.Equal(["saveFailed"], told);
            Assert.Equal(5, PlayerSave.current!.playTime);

            Host.Boot(Host.Platform with { DataFolder = folder.Folder });
            PlayerSave.flush();
            Host.Boot(Host.Platform with { DataFolder = data });
            PlayerSave.flush();
            Assert.Equal(["saveFailed", "saveFailed"], told);
        }
        finally
        {
            Host.Boot(Host.Platform with { DataFolder = folder.Folder });
            File.Delete(data);
        }
        Assert.Equal(5, folder.Load().playTime);
    }

    /// <summary>A folder that the player may not look into.</summary>
    sealed class Denying : FileCalls
    {
        public override Stream OpenRead(string path) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }
}
