/*
 * Gives loadWalkthrough recordings that do not fit the level, streams with damaged bytes and
 * damaged ZIP archives. The tests bake an asset, start the level, load step "0", and check that a
 * refusal leaves no recording and logs a line; an exception that escapes the load fails the test.
 * The spoilt recordings and streams start from the rig's Fitting recording, so a refusal can be
 * laid to the one change made.
 */
using System.IO.Compression;
using static Orvane.Core.WalkthroughSystem;

namespace Orvane.Tests.hints;

public sealed class RecordingDamageTests : HintRig
{
    /// <summary>
    /// The names must match the cases in Misfit exactly: a name without a case gives an unchanged
    /// recording, which loads and fails the test.
    /// </summary>
    public static TheoryData<string> Misfits => new()
    {
        "too few tracks", "no camera key", "zero duration", "endless duration", "not a number", "item the level lacks",
        "slot past the inventory", "held item the level lacks", "unknown finger state",
    };

    static RecordingCompressed Misfit(string kind)
    {
        var recording = Fitting();
        switch (kind)
        {
            // Two tracks are left for the cage's three marked objects; a surplus track is
            // accepted, as a later test shows.
            case "too few tracks": recording.data = recording.data[..2]; break;
            case "no camera key": recording.camera = []; break;
            case "zero duration": recording.duration = 0; break;
            case "endless duration": recording.duration = float.PositiveInfinity; break;
            case "not a number": recording.data[1].position = [At(0, new(float.NaN, 0, 0))]; break;
            // The lowest byte is slot 0 and holds the item id plus one, so 3 means item 2, while
            // the level has only items 0 and 1.
            case "item the level lacks": recording.inventory = [new() { items = 3, selected = 255 }]; break;
            // Bit 40 is the lowest bit of the sixth byte, so an item the level has lies in slot 5,
            // past slots 0 to 4.
            case "slot past the inventory": recording.inventory = [new() { items = 1UL << 40, selected = 255 }]; break;
            // Unlike the bytes of items, selected is the plain item id, so 2 is already one too
            // many.
            case "held item the level lacks": recording.inventory = [new() { items = 0, selected = 2 }]; break;
            case "unknown finger state": recording.finger = [new() { state = 4 }]; break;
        }
        return recording;
    }

    [Theory]
    [MemberData(nameof(Misfits))]
    public void A_recording_that_does_not_fit_the_level_is_refused(string kind)
    {
        Bake(("0", Stream(Misfit(kind))));
        StartLevel();

        loadWalkthrough(0, "0");

        Assert.Null(recordingCompressed);
        Assert.Contains("Error loading hint!", Lines);
    }

    [Fact]
    public void Extra_tracks_and_items_the_level_has_fit()
    {
        var recording = Fitting();
        recording.data = [.. recording.data, Empty()];
        // Slot 0 holds item 1 and slot 1 holds item 0: the order of the items is free as long as
        // the level has them.
        recording.inventory = [new() { items = 0x0102, selected = 1 }];
        Bake(("0", Stream(recording)));
        StartLevel();

        loadWalkthrough(0, "0");

        Assert.NotNull(recordingCompressed);
    }

    public static TheoryData<string, int> StreamDamage()
    {
        // Test data is read before a rig exists, so this may use only static helpers that need no
        // booted engine.
        var data = new TheoryData<string, int>();
        int length = Stream(Fitting()).Length;
        // The cuts run from an empty stream to one that lacks only its last byte.
        foreach (int cut in new[] { 0, 1, 17, length / 2, length - 1 })
            data.Add("truncated", cut);
        for (int at = 0; at < length; at += 13)
            data.Add("byte flipped", at);
        foreach (int at in new[] { 40, 120, 200 })
            data.Add("huge length", at);
        return data;
    }

    [Theory]
    [MemberData(nameof(StreamDamage))]
    public void A_damaged_stream_gives_a_log_line_and_the_game_goes_on(string damage, int at)
    {
        var bytes = Stream(Fitting());
        bytes = damage switch
        {
            "truncated" => bytes[..at],
            "byte flipped" => Flip(bytes, at),
            _ => Huge(bytes, Math.Min(at, bytes.Length - 4)),
        };
        Bake(("0", bytes));
        StartLevel();

        loadWalkthrough(0, "0");

        // A flip may land on a type name or a value that still fits; what matters is that a kept recording is checked whole.
        if (recordingCompressed is { } kept)
            Assert.Null(misfit(kept, playbackObjects.Length, 2));
        else
            Assert.Contains("Error loading hint!", Lines);
    }

    public static TheoryData<string> ArchiveDamage => new() { "empty", "truncated", "garbage", "entry inflates past the limit", "crc" };

    [Theory]
    [MemberData(nameof(ArchiveDamage))]
    public void A_damaged_archive_gives_a_log_line_and_the_game_goes_on(string damage)
    {
        Bake(("0", Stream(Fitting())));
        // A good archive is read back first, since three of the cases below are cut, changed or
        // rebuilt from the baked state.
        var archive = File.ReadAllBytes(archivePath(LevelId));
        switch (damage)
        {
            case "empty": BakeArchive([]); break;
            // A ZIP keeps its directory at the end, so the first half has lost it.
            case "truncated": BakeArchive(archive[..(archive.Length / 2)]); break;
            // The bytes follow a fixed pattern, so the garbage is the same in each run.
            case "garbage": BakeArchive([.. Enumerable.Range(0, 500).Select(i => (byte)(i * 37))]); break;
            // One byte over the limit, all zeros, packs into a small archive, so the size shows
            // only when the entry is inflated.
            case "entry inflates past the limit": Bake(("0", new byte[MaxRecordingBytes + 1])); break;
            case "crc": BakeArchive(Flip(archive, archive.Length / 4)); break;
        }
        StartLevel();

        loadWalkthrough(0, "0");

        Assert.Null(recordingCompressed);
        Assert.Contains("Error loading hint!", Lines);
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // The mask is not zero, so the byte is sure to change; 0x00 becomes 0xA5.
        copy[at] ^= 0xA5;
        return copy;
    }

    static byte[] Huge(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // Where the offset falls on a length, the stream now claims 2147483646 elements, far more
        // than it holds.
        BitConverter.GetBytes(int.MaxValue - 1).CopyTo(copy, at);
        return copy;
    }
}
