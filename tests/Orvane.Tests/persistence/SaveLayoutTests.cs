/*
 * Pins the save file's layout byte by byte, along with the defaults, the version check and the
 * counts of gems and levels. Most tests load a record through SaveFolder, change it, write it with
 * Flushed and compare the bytes or load them again. The record is the static PlayerSave.current:
 * init leaves it alone once it is set, and the counting methods read it without being handed a
 * record. SaveDamageTests uses Flushed too.
 */
using System.Buffers.Binary;
using Orvane.Core;

namespace Orvane.Tests.persistence;

public class SaveLayoutTests
{
    /// <summary>Each field moved away from its default, and the bytes that the change must leave at its offset.</summary>
    static readonly Dictionary<string, (Action<PlayerSave> Change, int Offset, byte[] Bytes)> fields = new()
    {
        ["musicEnabled"] = (save => save.musicEnabled = false, 4, [0]),
        ["soundEnabled"] = (save => save.soundEnabled = false, 5, [0]),
        ["qualityLevel beyond High"] = (save => save.qualityLevel = (GraphicsQualityLevel)7, 6, [7, 0]),
        ["qualityLevel negative"] = (save => save.qualityLevel = (GraphicsQualityLevel)(-2), 6, [0xFE, 0xFF]),
        ["playTime"] = (save => save.playTime = 1234.5, 8, BitConverter.GetBytes(1234.5)),
        ["levelsFinished[24]"] = (save => save.levelsFinished[24] = 1, 16 + 24, [1]),
        ["levelsFinished[899]"] = (save => save.levelsFinished[899] = 9, 16 + 899, [9]),
        ["tutorialFinished"] = (save => save.tutorialFinished = true, 916, [1]),
        ["tutorialFinishedAR"] = (save => save.tutorialFinishedAR = true, 917, [1]),
        ["secretFinished"] = (save => save.secretFinished = true, 918, [1]),
        ["gemsCollected[74]"] = (save => save.gemsCollected[74] = 1, 919 + 74, [1]),
        ["gemsCollected[2699]"] = (save => save.gemsCollected[2699] = 3, 919 + 2699, [3]),
        ["notesCollected[0]"] = (save => save.notesCollected[0] = 1, 3619, [1]),
        ["notesCollected[899]"] = (save => save.notesCollected[899] = 4, 3619 + 899, [4]),
        ["useGameServices"] = (save => save.useGameServices = GameServicesState.GoolgePlayDeclinedToLogin, 4519, [2, 0, 0, 0]),
        ["hapticFeedback"] = (save => save.hapticFeedback = false, 4523, [0]),
        ["reservedBytes[0]"] = (save => save.reservedBytes[0] = 0xAB, 4524, [0xAB]),
        ["reservedBytes[99]"] = (save => save.reservedBytes[99] = 0xCD, 4623, [0xCD]),
        ["reservedFlag1"] = (save => save.reservedFlag1 = true, 4624, [1]),
        ["reservedFlag2"] = (save => save.reservedFlag2 = true, 4625, [1]),
        ["reservedFlag3"] = (save => save.reservedFlag3 = true, 4626, [1]),
        ["gameMode"] = (save => save.gameMode = GameMode.AR, 4627, [2]),
    };

    /// <summary>
    /// Only names are passed; the test looks up the change, offset and bytes in the table. The
    /// offsets follow from the sizes before them: levels start at 16 and take 900 bytes, three
    /// flags follow, gems start at 919 and take 2700, notes start at 3619 and take 900, and
    /// useGameServices comes at 4519. Numbers are little-endian, so a quality of -2 is stored in
    /// two bytes as FE FF.
    /// </summary>
    public static TheoryData<string> Fields => [.. fields.Keys];

    [Theory]
    [MemberData(nameof(Fields))]
    public void EachFieldHasItsPlaceAndComesBack(string field)
    {
        var (change, offset, stored) = fields[field];
        using var folder = new SaveFolder();
        byte[] untouched = Flushed(folder.Load());

        var save = folder.Load();
        change(save);
        byte[] written = Flushed(save);

        byte[] expected = [.. untouched];
        // Laying the bytes over a copy of the untouched file and comparing all of it also shows
        // that the change moved nothing else.
        stored.CopyTo(expected, offset);
        Assert.Equal(expected, written);

        // Reading and writing again must give the same bytes, even for quality levels outside the
        // enum such as 7 and -2.
        Assert.Equal(written, Flushed(folder.Load()));
    }

    [Fact]
    public void ANewGameHasTheDefaults()
    {
        using var folder = new SaveFolder();
        var save = folder.Load();

        Assert.Equal(["Save file not found: " + folder.SavePath], folder.Lines);
        Assert.True(save.musicEnabled && save.soundEnabled && save.hapticFeedback);
        Assert.Equal(GraphicsQualityLevel.Medium, save.qualityLevel);
        Assert.Equal(GameMode.None, save.gameMode);
        Assert.Equal(GameServicesState.Undefined, save.useGameServices);
        Assert.Equal(0, save.playTime);
        Assert.False(save.tutorialFinished || save.tutorialFinishedAR || save.secretFinished);
        Assert.Equal(0, PlayerSave.getCollectedGemCount());

        byte[] file = Flushed(save);
        Assert.Equal(PlayerSave.SAVE_FILE_SIZE, file.Length);
        Assert.Equal(1, BinaryPrimitives.ReadInt32LittleEndian(file));
    }

    [Fact]
    public void ASecondInitKeepsTheRecord()
    {
        using var folder = new SaveFolder();
        var save = folder.Load();
        save.playTime = 5;
        // With the file now empty, an init that read the disk again would lose the play time.
        File.WriteAllBytes(folder.SavePath, []);

        PlayerSave.init();

        Assert.Same(save, PlayerSave.current);
        Assert.Equal(5, save.playTime);
    }

    [Fact]
    public void ANewerVersionIsNamedAndStillRead()
    {
        using var folder = new SaveFolder();
        var save = folder.Load();
        save.playTime = 77;
        byte[] file = Flushed(save);
        // This is the low byte of the little-endian version, so 1 becomes 5. The mismatch is only
        // logged, and the fields are read as usual.
        file[0] = 5;
        File.WriteAllBytes(folder.SavePath, file);
        folder.Lines.Clear();

        Assert.Equal(77, folder.Load().playTime);
        Assert.Equal(["Save file version mismatch disk: v5 engine v1"], folder.Lines);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 0, 0 }, 2)]
    [InlineData(new byte[] { 1, 1, 1, 0 }, 3)]
    public void AnyNonzeroGemByteCounts(byte[] gems, int count)
    {
        using var folder = new SaveFolder();
        var save = folder.Load();
        // The four bytes land on gems 72 to 75, and the next line sets 75 in both cases. Only the
        // first 75 count, three for each of 25 levels, so 1, 2, 0 gives 2 and 1, 1, 1 gives 3, not
        // 4. A byte of 2 is still one gem.
        gems.CopyTo(save.gemsCollected, 72);
        save.gemsCollected[75] = 1;

        Assert.Equal(count, PlayerSave.getCollectedGemCount());
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(24, false)]
    public void AllLevelsAreTheFirstTwentyFive(int finished, bool all)
    {
        using var folder = new SaveFolder();
        var save = folder.Load();
        save.levelsFinished.AsSpan(0, finished).Fill(1);
        // Every later slot is filled, so with 24 finished only the empty slot 24 can make the
        // answer false.
        save.levelsFinished.AsSpan(25).Fill(1);

        Assert.Equal(all, PlayerSave.allLevelsFinished());
    }

    /// <summary>The file that writing the record gives.</summary>
    internal static byte[] Flushed(PlayerSave save)
    {
        // The flush writes the current record, not the argument, so any other record would give
        // bytes that say nothing about it. A failed write is logged and not thrown, and this would
        // then return the old file.
        Assert.Same(save, PlayerSave.current);
        PlayerSave.flush();
        return File.ReadAllBytes(Path.Combine(Host.Platform.DataFolder, PlayerSave.SAVE_FILE_NAME));
    }
}
