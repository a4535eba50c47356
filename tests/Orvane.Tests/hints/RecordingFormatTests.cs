/*
 * Checks how hint recordings are stored and loaded. The archive tests share one order of calls:
 * bake the streams under their step names, start the level, call loadWalkthrough, then look at the
 * shared recordingCompressed and the logged Lines. The other tests call the number conversions
 * directly, with values at the ends of their ranges.
 */
using Orvane.Core;
using static Orvane.Core.WalkthroughSystem;

namespace Orvane.Tests.hints;

public sealed class RecordingFormatTests : HintRig
{
    [Fact]
    public void A_written_recording_reads_back_whole_from_the_levels_archive()
    {
        // The four components differ in size or sign, so a pair swapped in writing or reading
        // would fail the comparison.
        var turned = Quaternion.Normalize(new Quaternion(0.1f, 0.7f, -0.2f, 0.6f));
        var recording = new RecordingCompressed
        {
            data =
            [
                new()
                {
                    position = [At(0, new(1, 2, 3)), At(1.5f, new(-1, 0.25f, 4))],
                    rotation = [new() { data = turned, timestamp = 256 }],
                    scale = [At(0.5f, new(2, 2, 2))],
                    meta = [new() { animateMaterialTo = 64, current = 255, visible = false, timestamp = 12 }],
                },
                Empty(),
                new() { position = [At(2, Vector3.UnitX)], rotation = [], scale = [], meta = [] },
            ],
            camera = [CameraAt(0, new(0, 1, 2)), new() { position = new(3, 1, 0), rotation = turned, timestamp = 300 }],
            inventory = [new() { items = 0x201, selected = 255, timestamp = 0.25f }, new() { items = 0x2, selected = 0, timestamp = 1 }],
            finger = [new() { position = new(0.25f, 0.75f, 0), state = (byte)FingerState.Down, timestamp = 0.5f }],
            duration = 3.5f,
            fieldOfView = 41.5f,
        };
        Bake(("2", Stream(recording)));
        StartLevel();

        loadWalkthrough(0, "2");

        var read = recordingCompressed!;
        // The log is checked first, with its lines as the message, so a failed load shows its
        // cause before any field is compared.
        Assert.True(Lines.Count == 0, string.Join("\n", Lines));
        Assert.Equal(recording.data[0].position, read.data[0].position);
        Assert.Equal(recording.data[0].rotation, read.data[0].rotation);
        Assert.Equal(recording.data[0].scale, read.data[0].scale);
        Assert.Equal(recording.data[0].meta, read.data[0].meta);
        Assert.Empty(read.data[1].position);
        Assert.Equal(recording.data[2].position, read.data[2].position);
        Assert.Equal(recording.camera, read.camera);
        Assert.Equal(recording.inventory, read.inventory);
        Assert.Equal(recording.finger, read.finger);
        Assert.Equal((3.5f, 41.5f), (read.duration, read.fieldOfView));
    }

    /// <summary>
    /// A time is multiplied by 256 and kept in 16 bits: 0.001 s gives 0.256 and is stored as 0, and
    /// 255.99 s gives 65533.44 and is stored as 65533. At 256 s the product is 65536, one past the
    /// largest 16-bit value, and 0 is stored.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 256)]
    [InlineData(0.001f, 0)]
    [InlineData(256f, 0)]
    [InlineData(255.99f, 65533)]
    public void Key_times_are_kept_in_256ths_of_a_second(float seconds, int stored) =>
        Assert.Equal(stored, timestampToUShort(seconds));

    [Fact]
    public void Highlights_current_values_and_inventories_keep_their_fixed_point_forms()
    {
        Assert.Equal((64, 0.5f), (animateToToShort(0.5f), animateToFromShort(64)));
        // Values outside 0 to 1 are clamped before they are scaled to a byte: 1.5 gives 255 and
        // -0.2 gives 0.
        Assert.Equal((255, 0, 1f), (currentToByte(1.5f), currentToByte(-0.2f), currentFromByte(255)));
        Assert.Equal([-1, -1, -1, -1, -1, -1], ulongToItemArray(0));
        // Each byte, lowest first, holds an item id plus one, and 0 stands for an empty slot, read
        // as -1. So 0x301 has 1 in slot 0 (item 0) and 3 in slot 1 (item 2).
        Assert.Equal([0, 2, -1, -1, -1, -1], ulongToItemArray(0x301));
        Assert.Equal(5UL << 16, itemArrayToUlong([null, null, new Element { itemId = 4 }, null, null]));
    }

    [Fact]
    public void A_failed_load_is_logged_and_leaves_no_recording_of_an_earlier_step()
    {
        Bake(("0", Stream(Fitting())));
        StartLevel();
        loadWalkthrough(0, "0");
        Assert.NotNull(recordingCompressed);

        // Only step 0 was baked, so this load fails. The successful load before it gives the null
        // check something to prove.
        loadWalkthrough(0, "1");

        Assert.Null(recordingCompressed);
        Assert.Contains("Error loading hint!", Lines);
    }

    [Fact]
    public void A_level_replayed_opens_its_archive_again()
    {
        Bake(("0", Stream(Fitting())));
        StartLevel();
        StartLevel();
        BakeArchive(File.ReadAllBytes(archivePath(LevelId)));

        loadWalkthrough(0, "0");

        Assert.NotNull(recordingCompressed);
    }
}
