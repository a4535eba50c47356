using System.Globalization;
using System.IO.Compression;

namespace Orvane.Core;

/// <summary>
/// The hint system: it loads the recorded solution of the step the player is on and replays it on a hidden copy of the cage.
/// Its state is static and lasts for the whole process; each level scene rebinds it to its own cage.
/// </summary>
public static partial class WalkthroughSystem
{
    public enum Signal
    {
        None = 0,
        Play = 1,
        Stop = 2,
    }

    public const int SAMPLES_PER_SECOND = 30;
    public const float SAMPLE_RATE = 1f / SAMPLES_PER_SECOND;
    public const string resourcesPath = "Walkthroughs/Level";

    /// <summary>A recording's step asset is refused above this size, so a damaged archive cannot ask for a huge buffer.</summary>
    public const int MaxRecordingBytes = 32 << 20;

    /// <summary>The recording loaded last, which fits the current level; none after a failed load or a level start.</summary>
    public static RecordingCompressed? recordingCompressed;
    public static float replaySpeed = 1;

    /// <summary>Game time at which the replay started; above 0 while it plays, -1 after a stop.</summary>
    public static float preview;
    public static LevelContainer? levelContainer;
    public static SceneObject? hiddenClone;
    public static LevelObjectId[] playbackObjects = [];

    /// <summary>The real cage's marked objects, in the same order as <see cref="playbackObjects"/>, taken when the copy was made.</summary>
    public static SceneObject[] cageObjects = [];
    public static ZipArchive? hintsAssets;
    public static Signal signal = Signal.None;

    /// <summary>
    /// Forgets the previous level: a replay that was still running when its level ended would otherwise keep the next level's
    /// input blocked, and its recording, archive and copy belong to another cage. The level start-up calls it before anything else
    /// of this system, so until the new cage is bound a hint request finds no level rather than the last one.
    /// </summary>
    public static void reset()
    {
        preview = 0;
        signal = Signal.None;
        recordingCompressed = null;
        levelContainer = null;
        hiddenClone = null;
        playbackObjects = [];
        cageObjects = [];
        hintsAssets?.Dispose();
        hintsAssets = null;
    }

    /// <summary>Binds the system to the level scene that just started, with its cage's container and an inactive copy of the cage.</summary>
    public static void init(LevelContainer containerObject, SceneObject hiddenCloneObject)
    {
        reset();
        levelContainer = containerObject;
        hiddenClone = hiddenCloneObject;
        playbackObjects = [.. hiddenCloneObject.AllInFamily<LevelObjectId>()];
        cageObjects = [.. containerObject.Owner.AllInFamily<LevelObjectId>().Select(marker => marker.Owner)];

        try
        {
            hintsAssets = ZipFile.OpenRead(archivePath(containerObject.levelId));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            // A level without hints is playable; the hint request reports the absence.
        }
    }

    /// <summary>The level's archive in the baked folder.</summary>
    public static string archivePath(int levelId) =>
        Path.Combine(Host.Platform.BakedFolder, "Walkthroughs", archiveName(levelId));

    public static string archiveName(int levelId) => "Level" + levelId.ToString(CultureInfo.InvariantCulture) + "hints.zip";

    /// <summary>"Level7_2_Compressed.bytes" for level 7, step "2".</summary>
    public static string assetName(int levelId, string quest) =>
        "Level" + levelId.ToString(CultureInfo.InvariantCulture) + "_" + quest + "_Compressed.bytes";

    /// <summary>
    /// Loads the recording of one step of the current level; <paramref name="level"/> is not read. A recording that cannot be read,
    /// or does not fit this level, is logged and dropped, so that nothing of another step or level is replayed in its place.
    /// </summary>
    public static void loadWalkthrough(int level, string quest)
    {
        recordingCompressed = null;
        string name = assetName(levelContainer?.levelId ?? 0, quest);
        string? problem;
        try
        {
            var bytes = loadAsset(name, out problem);
            if (bytes is not null)
            {
                var recording = readRecording(bytes, surrogateForVectorsQuaternions());
                problem = misfit(recording, playbackObjects.Length, LevelBase.itemIdCounter);
                if (problem is null)
                    recordingCompressed = recording;
            }
        }
        catch (Exception error)
        {
            // The stream is untrusted data: whatever it does to the reader, the level goes on without its hint.
            problem = error.GetType().Name + ": " + error.Message;
        }

        if (problem is not null)
        {
            Log.Info("Error loading hint!");
            Log.Warning(name + ": " + problem);
        }
    }

    static byte[]? loadAsset(string name, out string? problem)
    {
        problem = null;
        if (levelContainer is null)
            problem = "no level is bound";
        else if (hintsAssets is null)
            problem = "the level has no hint archive";
        else if (hintsAssets.GetEntry(name) is not { } entry)
            problem = "the archive has no such asset";
        else if (entry.Length > MaxRecordingBytes)
            problem = "the asset is too large";
        else
            return readBounded(entry, out problem);
        return null;
    }

    // The entry's stated length is only a claim: the copy stops at the bound whatever the inflated data turns out to be.
    static byte[]? readBounded(ZipArchiveEntry entry, out string? problem)
    {
        using var source = entry.Open();
        using var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = source.Read(buffer)) > 0)
        {
            bytes.Write(buffer, 0, read);
            if (bytes.Length > MaxRecordingBytes)
            {
                problem = "the asset is too large";
                return null;
            }
        }
        problem = null;
        return bytes.ToArray();
    }
}
