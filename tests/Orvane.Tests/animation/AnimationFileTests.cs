/*
 * Checks how animation files are read and how poses are sampled from them. Most tests build
 * timelines with ClipTimeline, turn them into bytes with ClipWriter and read those back through
 * Load or Written; where the stored form itself matters, Bytes lays the file out by hand. The
 * later tests cut, patch or scramble valid bytes and expect a logged refusal, or at least no
 * exception. A LoggedGame is booted first where errors are counted, because it collects the log
 * lines.
 */
using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.animation;

public class AnimationFileTests
{
    static readonly Quaternion Turned = Quaternion.Normalize(new(0.1f, 0.2f, 0.3f, 0.9f));

    /// <summary>
    /// A clip's length counts from the end of the clip before it, so the clips end at 0.5 and 0.5 +
    /// 1.5 = 2. Two poses land on the start and end of their clip and a lone pose on its end, which
    /// gives keys at 0, 0.5 and 2.
    /// </summary>
    static readonly ClipTimeline Lid = new ClipTimeline("CombinationBox/lid")
        .Clip(0.5f, Pose.At(Vector3.Zero), Pose.At(new(2, 0, 0), Turned))
        .Clip(1.5f, new Pose(new(2, 4, 0), Quaternion.Identity, new(1, 2, 3)));

    /// <summary>
    /// A single key with no ended clip: its time, 0.25, serves as the duration and the only split,
    /// and the time before it has no key at all.
    /// </summary>
    static readonly ClipTimeline Still = new ClipTimeline("still").Key(0.25f, Pose.At(new(0, 1, 0)));

    /// <summary>
    /// Turns a refused file into an exception, so a test that needs a file stops here and not at a
    /// later null. Tests that expect a refusal call the loader directly.
    /// </summary>
    static AnimationFile Load(byte[] bytes, string path = "asset") =>
        AnimationSystem.loadAnimationFromStream(new BinaryReader(new MemoryStream(bytes)), path)
        ?? throw new InvalidDataException("The file did not load.");

    static AnimationFile Written(params ClipTimeline[] timelines) => Load(ClipWriter.Write(timelines));

    [Fact]
    public void WrittenClipsReadBackWithTheirSplitsAndKeys()
    {
        _ = new LoggedGame();
        var file = Written(Lid, Still);

        Assert.Equal(["CombinationBox/lid", "still"], file.names);
        Assert.Equal([0.5f, 2f], file.timelines[0].splits);
        Assert.Equal(2f, file.timelines[0].duration);
        Assert.Equal([0.25f], file.timelines[1].splits);
        Assert.Equal(
            [new(Vector3.Zero, Quaternion.Identity, Vector3.One, 0), new(new(2, 0, 0), Turned, Vector3.One, 0.5f), new(new(2, 4, 0), Quaternion.Identity, new(1, 2, 3), 2)],
            file.timelines[0].frames);
    }

    /// <summary>
    /// The bytes are made by hand because a round trip through ClipWriter would also pass if
    /// neither side mirrored. Mirroring in X negates the position's X and the rotation's Y and Z,
    /// and leaves X and W of the rotation alone.
    /// </summary>
    [Fact]
    public void StoredAxesAreMirroredInX()
    {
        var file = Load(Bytes(1, "QTA", names: ["abc"], duration: 1, splits: [], frames: [[1, 2, 3, 0.1f, 0.2f, 0.3f, 0.9f, 1, 1, 1, 0]]));

        Assert.Equal("abc", file.names[0]);
        Assert.Equal(new Frame(new(-1, 2, 3), new(0.1f, -0.2f, -0.3f, 0.9f), Vector3.One, 0), file.timelines[0].frames[0]);
    }

    /// <summary>
    /// A name of 64 characters fills its field with no room for a terminator, and the two spaces
    /// that end the other name must not be trimmed as padding.
    /// </summary>
    [Fact]
    public void NamesKeepAllSixtyFourCharactersAndInnerSpaces()
    {
        string full = new('n', 64), spaced = "door  ";
        var file = Written(new ClipTimeline(full).Key(0, default), new ClipTimeline(spaced).Key(0, default));
        Assert.Equal([full, spaced], file.names);
    }

    /// <summary>
    /// Each row holds the time asked, the clamp mode, and the position and timestamp expected from
    /// Lid. For example, 1.25 lies halfway between the keys at 0.5 and 2, so Y is half of 4. Repeat
    /// wraps by the duration of 2 in both directions: 2.25 - 2 and -1.75 + 2 both give 0.25.
    /// </summary>
    public static TheoryData<float, AnimationClamp, Vector3, float> Samples => new()
    {
        { 0, AnimationClamp.Clamp, Vector3.Zero, 0 },
        { 0.25f, AnimationClamp.Clamp, new(1, 0, 0), 0.25f },
        { 0.5f, AnimationClamp.Clamp, new(2, 0, 0), 0.5f },
        { 1.25f, AnimationClamp.Clamp, new(2, 2, 0), 1.25f },
        { 2, AnimationClamp.Clamp, new(2, 4, 0), 2 },
        { 7, AnimationClamp.Clamp, new(2, 4, 0), 2 },
        { 2.25f, AnimationClamp.Repeat, new(1, 0, 0), 0.25f },
        { -1.75f, AnimationClamp.Repeat, new(1, 0, 0), 0.25f },
        { -1, AnimationClamp.Clamp, Vector3.Zero, 0 },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SamplesBlendBetweenKeysAndClampOrRepeatPastTheEnd(float time, AnimationClamp clamp, Vector3 position, float timestamp)
    {
        _ = new LoggedGame();
        var file = Written(Lid);

        var frame = AnimationSystem.sampleFrameAtTime(file, time, "CombinationBox/lid", clamp);

        Assert.Equal(position, frame.position);
        Assert.Equal(timestamp, frame.timestamp);
        // Negative times skip this check, since a time before the first key can give the all-zero
        // frame, whose rotation has length 0.
        if (time >= 0)
            Assert.Equal(1, frame.rotation.Length(), 5);
    }

    [Fact]
    public void BeforeTheFirstKeyTheFrameIsAllZero()
    {
        var file = Written(Still);
        // 0.1 comes before the only key at 0.25, so even rotation and scale are zero, not identity
        // and one. Past the key, at 0.3, its pose holds.
        Assert.Equal(default, AnimationSystem.sampleFrameAtTime(file, 0.1f, 0));
        Assert.Equal(Vector3.UnitY, AnimationSystem.sampleFrameAtTime(file, 0.3f, 0).position);
    }

    [Fact]
    public void TheSearchHintNeverChangesTheAnswer()
    {
        var file = Written(Lid);
        // The times jump back and forth, so any position remembered from the last search is often
        // wrong for the next. The reference answers load a new file for each time and so carry
        // nothing over.
        float[] times = [1.9f, 0.1f, 0.6f, 0.4f, 2, 0];
        var fresh = times.Select(time => AnimationSystem.sampleFrameAtTime(Written(Lid), time, 0));
        Assert.Equal(fresh, times.Select(time => AnimationSystem.sampleFrameAtTime(file, time, 0)));
    }

    [Fact]
    public void RotationBlendsStayUnitLength()
    {
        // Averaging the components of these two rotations would give a quaternion of length about
        // 0.924, so the blend has to restore unit length as well as reach 45 degrees.
        var quarter = Rotations.About(Vector3.UnitZ, 90);
        var file = Written(new ClipTimeline("dial").Clip(1, Pose.At(Vector3.Zero), Pose.At(Vector3.Zero, quarter)));

        var halfway = AnimationSystem.sampleFrameAtTime(file, 0.5f, 0).rotation;

        Assert.Equal(1, halfway.Length(), 5);
        Assert.Equal(45, Rotations.Angle(Quaternion.Identity, halfway), 2);
    }

    [Fact]
    public void PosingSetsTheLocalPoseOnly()
    {
        var file = Written(Lid);
        // The parent's offset separates local from world: the key at 2 sets the local position (2,
        // 4, 0), which (5, 5, 5) turns into (7, 9, 5) in the world.
        var cage = new SceneObject("cage") { LocalPosition = new(5, 5, 5) };
        var lid = new SceneObject("lid", cage);

        AnimationSystem.animateTransform(file, lid, 2, "CombinationBox/lid", AnimationClamp.Clamp);

        Assert.Equal(new Vector3(2, 4, 0), lid.LocalPosition);
        Assert.Equal(new Vector3(1, 2, 3), lid.LocalScale);
        Assert.Equal(new Vector3(7, 9, 5), lid.Position);
    }

    [Fact]
    public void NameLookupsFindTheFirstOfTwinsAndMissAsMinusOne()
    {
        // The second twin lasts 9, so a duration of 0.25 proves that the first was found. The
        // lookup is case-sensitive, which makes "Still" a miss.
        var file = Written(Still, new ClipTimeline("still").Key(0, default).EndClip(9));
        Assert.Equal(0, AnimationSystem.timelineIndexForName(file, "still"));
        Assert.Equal(0.25f, AnimationSystem.timelineDurationForName(file, "still"));
        Assert.Equal(-1, AnimationSystem.timelineIndexForName(file, "Still"));
    }

    [Theory]
    [InlineData(2, "QTA")]
    [InlineData(1, "QTB")]
    public void AWrongHeaderIsLoggedOnceAndTheRestStillReads(byte version, string magic)
    {
        var game = new LoggedGame();
        var file = Load(Bytes(version, magic, names: ["a"], duration: 1, splits: [0.5f], frames: [[0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 0]]));

        Assert.Equal([".qta file is not correct! for file: 'asset'"], game.Errors);
        // The file stores only the inner split; the reader adds the duration, 1, as the last one.
        Assert.Equal([0.5f, 1], file.timelines[0].splits);
        Assert.Single(file.timelines[0].frames);
    }

    [Fact]
    public void EveryCutShortFileIsRefusedWithAReason()
    {
        var whole = ClipWriter.Write([Lid, Still]);
        // Tries each length from empty to one byte short. The game is booted anew each time so
        // that its error list holds just this file's reason.
        for (int length = 0; length < whole.Length; length++)
        {
            var game = new LoggedGame();
            Assert.Null(AnimationSystem.loadAnimationFromStream(new BinaryReader(new MemoryStream(whole[..length])), "asset"));
            Assert.Contains("'asset' cannot be read", Assert.Single(game.Errors));
        }
    }

    /// <summary>
    /// Names start at byte 8 and take 64 bytes each, so with two names the first timeline starts at
    /// 136: its duration, the split count at +4, one stored split, and the frame count at +12. A
    /// frame is 11 floats, 44 bytes, so int.MaxValue / 44 is the largest count whose byte size
    /// still fits an int. The counts 3 and 4 are one more than the file holds.
    /// </summary>
    public static TheoryData<int, int> DamagedCounts => new()
    {
        // Offsets of the timeline count, the first split count and the first frame count.
        { 4, int.MaxValue },
        { 4, -1 },
        { 4, 3 },
        { 8 + 2 * 64 + 4, 1 << 28 },
        { 8 + 2 * 64 + 4, -5 },
        { 8 + 2 * 64 + 12, int.MaxValue / 44 },
        { 8 + 2 * 64 + 12, 4 },
    };

    [Theory]
    [MemberData(nameof(DamagedCounts))]
    public void ACountLargerThanTheFileIsRefusedBeforeAnythingIsMade(int offset, int count)
    {
        var game = new LoggedGame();
        var bytes = ClipWriter.Write([Lid, Still]);
        BitConverter.TryWriteBytes(bytes.AsSpan(offset), count);

        Assert.Null(AnimationSystem.loadAnimationFromStream(new BinaryReader(new MemoryStream(bytes))));
        Assert.Single(game.Errors);
    }

    [Fact]
    public void ScrambledFilesNeverThrowWhenReadOrSampled()
    {
        _ = new LoggedGame();
        var whole = ClipWriter.Write([Lid, Still]);
        // The fixed seed makes a failing trial repeatable. Each trial overwrites one to three
        // bytes, and nothing is asserted: the test passes if neither reading nor sampling throws.
        var random = new Random(7);
        for (int trial = 0; trial < 3000; trial++)
        {
            var bytes = (byte[])whole.Clone();
            for (int hits = random.Next(1, 4); hits > 0; hits--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);

            // A refusal is a good outcome here; only files that still load go on to be sampled, at
            // times before, within and past their keys.
            if (AnimationSystem.loadAnimationFromStream(new BinaryReader(new MemoryStream(bytes))) is not { } file)
                continue;
            for (int i = 0; i < file.timelines.Length; i++)
            {
                foreach (float time in (float[])[-1, 0, 0.3f, 1, 5])
                {
                    AnimationSystem.sampleFrameAtTime(file, time, i, AnimationClamp.Clamp);
                    AnimationSystem.sampleFrameAtTime(file, time, i, AnimationClamp.Repeat);
                }
            }
        }
    }

    [Fact]
    public void AMissingResourceIsLoggedAndGivesNothing()
    {
        var game = new LoggedGame();
        Assets.Provide("Animations/", name => name == "level01" ? ClipWriter.Write([Still]) : null);

        // The empty list stands for a failed load, so a null result fails the comparison. The
        // single error below must then come from level02.
        Assert.Equal(["still"], AnimationSystem.loadAnimationFromResource("Animations/level01")?.names ?? []);
        Assert.Null(AnimationSystem.loadAnimationFromResource("Animations/level02"));
        Assert.Single(game.Errors);
    }

    /// <summary>A file put together by hand, with one timeline per name, all alike.</summary>
    static byte[] Bytes(byte version, string magic, string[] names, float duration, float[] splits, float[][] frames)
    {
        var bytes = new MemoryStream();
        using var file = new BinaryWriter(bytes);
        // Characters are written as raw bytes because BinaryWriter puts a length before a string,
        // which this format does not have.
        file.Write(magic.Select(c => (byte)c).ToArray());
        file.Write(version);
        file.Write(names.Length);
        foreach (var name in names)
            file.Write(name.Select(c => (byte)c).Concat(new byte[64 - name.Length]).ToArray());
        // The timelines follow after all the names, in the same order. A frame's eleven floats are
        // position, rotation, scale and time.
        foreach (var _ in names)
        {
            file.Write(duration);
            file.Write(splits.Length);
            Array.ForEach(splits, file.Write);
            file.Write(frames.Length);
            foreach (var frame in frames)
                Array.ForEach(frame, file.Write);
        }
        return bytes.ToArray();
    }
}
