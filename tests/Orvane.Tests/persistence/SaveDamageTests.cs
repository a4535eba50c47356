/*
 * Gives PlayerSave cut, random and blocked save files, and checks what it reads, keeps and writes.
 * Each test has its own temporary SaveFolder, whose Load drops the static record so that init
 * reads the disk again. Played fills that record with progress, and Flushed writes it out and
 * returns the file's bytes, which are compared with the bytes expected. Flushed accepts only the
 * current record, so a later Load makes an earlier one unusable there.
 */
using Orvane.Core;
using static Orvane.Tests.persistence.SaveLayoutTests;

namespace Orvane.Tests.persistence;

public class SaveDamageTests
{
    /// <summary>A file cut short: what it holds is taken, up to the byte, and everything after keeps its default.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(916)]
    [InlineData(1019)]
    [InlineData(4519 + 3)]
    [InlineData(4627)]
    public void AShortFileFillsWhatItHolds(int length)
    {
        using var folder = new SaveFolder();
        byte[] defaults = Flushed(folder.Load());
        byte[] whole = Flushed(Played(folder.Load()));
        File.WriteAllBytes(folder.SavePath, whole[..length]);
        // The first Load logged that no file was found; only lines about the cut file may count
        // below.
        folder.Lines.Clear();

        var save = folder.Load();

        Assert.Single(folder.Lines, line => line.Contains(folder.SavePath, StringComparison.Ordinal));
        byte[] reread = Flushed(save);
        // A field cut in the middle falls back whole: 10 bytes end two bytes into playTime, which
        // starts at 8, and 4522 hold three of the four bytes of useGameServices, which starts at
        // 4519. Arrays are kept byte by byte, so 1019 keeps the first 100 gems. Comparison starts
        // at 4, after the version, which is written anew; hence 4 for an empty file.
        int kept = length switch
        {
            0 => 4,
            10 => 8,
            4519 + 3 => 4519,
            _ => length,
        };
        Assert.Equal(whole[4..kept], reread[4..kept]);
        Assert.Equal(defaults[kept..], reread[kept..]);
    }

    [Fact]
    public void AnUnreadableSaveIsKeptAsideBeforeTheFirstWrite()
    {
        using var folder = new SaveFolder();
        byte[] cut = Flushed(Played(folder.Load()))[..916];
        File.WriteAllBytes(folder.SavePath, cut);

        folder.Load();
        Assert.Equal(cut, File.ReadAllBytes(folder.SavePath));
        // The first flush moves the cut file aside and writes a full one; the second must not set
        // aside another, so two files remain.
        PlayerSave.flush();
        PlayerSave.flush();

        Assert.Equal(cut, File.ReadAllBytes(folder.SavePath + ".unreadable1"));
        Assert.Equal(PlayerSave.SAVE_FILE_SIZE, new FileInfo(folder.SavePath).Length);
        Assert.Equal(2, Directory.GetFiles(folder.Folder).Length);
    }

    /// <summary>The folder refuses the new file (as a read-only or full one does): the old file and the record both stand.</summary>
    [Fact]
    public void AFailedWriteKeepsTheOldFile()
    {
        using var folder = new SaveFolder();
        byte[] old = Flushed(Played(folder.Load()));
        // New saves are written to this name first, and a folder holding a file can be neither
        // opened for writing nor removed by a plain delete.
        string blocker = Directory.CreateDirectory(folder.SavePath + ".new").FullName;
        File.WriteAllBytes(Path.Combine(blocker, "in the way"), []);
        folder.Lines.Clear();

        PlayerSave.current!.playTime = 999;
        PlayerSave.flush();

        Assert.StartsWith($"Saving file failed: {folder.SavePath} (", Assert.Single(folder.Lines), StringComparison.Ordinal);
        Assert.Equal(old, File.ReadAllBytes(folder.SavePath));
        Assert.Equal(999, PlayerSave.current.playTime);

        Directory.Delete(blocker, recursive: true);
        PlayerSave.flush();
        Assert.Equal(999, folder.Load().playTime);
    }

    [Fact]
    public void AMissingFolderIsMadeByTheFirstWrite()
    {
        using var folder = new SaveFolder();
        // A delete that is not recursive works here because nothing has been saved yet. The flush
        // below must bring the folder back, as Dispose deletes it again.
        Directory.Delete(folder.Folder);

        PlayerSave.init();
        PlayerSave.flush();

        Assert.Equal(PlayerSave.SAVE_FILE_SIZE, new FileInfo(folder.SavePath).Length);
    }

    /// <summary>Any bytes at all, of any length, give a record to play with.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ScrambledFilesNeverStopTheStart(int seed)
    {
        using var folder = new SaveFolder();
        var random = new Random(seed);
        // These end inside the version, one byte into the levels, one byte into the gems, just
        // after gameMode at 4627, one byte past that, and far beyond.
        foreach (int length in new[] { 3, 17, 920, 4628, 4629, 1 << 20 })
        {
            byte[] noise = new byte[length];
            random.NextBytes(noise);
            File.WriteAllBytes(folder.SavePath, noise);

            var save = folder.Load();

            Assert.Equal(PlayerSave.MAX_LEVELS, save.levelsFinished.Length);
            if (length >= PlayerSave.SAVE_FILE_SIZE)
                Assert.Equal(noise[4627], (byte)save.gameMode);
        }
    }

    /// <summary>Progress in every part of the file, so that a cut anywhere loses something that shows.</summary>
    static PlayerSave Played(PlayerSave save)
    {
        save.musicEnabled = false;
        save.qualityLevel = GraphicsQualityLevel.High;
        save.playTime = 4321.25;
        save.levelsFinished.AsSpan(0, 25).Fill(1);
        save.tutorialFinished = save.secretFinished = true;
        // Twice the 100 gems that a file of 1019 bytes holds, so that cut loses some and keeps
        // some.
        save.gemsCollected.AsSpan(0, 200).Fill(1);
        save.notesCollected.AsSpan(0, 25).Fill(1);
        save.useGameServices = GameServicesState.GoolgePlayHasLoggedIn;
        save.hapticFeedback = false;
        save.reservedBytes.AsSpan().Fill(0x5A);
        save.reservedFlag2 = true;
        save.gameMode = GameMode.Normal;
        return save;
    }
}
