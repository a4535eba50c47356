using System.IO.Compression;
using Orvane.Core;
using Orvane.Workshop.Hints;
using static Orvane.Core.WalkthroughSystem;

namespace Orvane.Tests.hints;

/// <summary>
/// A booted engine with a baked folder, a small cage of three marked objects (a lid with a knob, and a drawer) bound to the hint
/// system with its hidden copy, and a level of two items. Log lines are kept.
/// </summary>
public abstract class HintRig : IDisposable
{
    public const int LevelId = 7;

    readonly string baked = Directory.CreateTempSubdirectory("orvane-hints").FullName;

    protected HintRig()
    {
        Host.Boot(new Platform
        {
            DataFolder = baked,
            BakedFolder = baked,
            Log = (level, line) => Lines.Add(line),
        });
        LevelBase.initBase();
        LevelBase.itemIdCounter = 2;
        Cage = new SceneObject("cage_8");
        Container = Cage.Add(new LevelContainer { levelId = LevelId });
        var lid = Mark(new SceneObject("lid", Cage));
        Mark(new SceneObject("knob", lid));
        Mark(new SceneObject("drawer", Cage)).Add(new MeshRenderer(new Mesh([], []), new Material(Shading.Plain)));
        Camera = new SceneObject("camera");
    }

    protected List<string> Lines { get; } = [];
    protected SceneObject Cage { get; }
    protected LevelContainer Container { get; }
    protected SceneObject Camera { get; }
    protected SceneObject Clone { get; private set; } = null!;

    /// <summary>The hidden copy's objects in track order: lid, knob, drawer.</summary>
    protected SceneObject Track(int index) => playbackObjects[index].Owner;

    protected static SceneObject Mark(SceneObject sceneObject)
    {
        sceneObject.Add(new LevelObjectId());
        return sceneObject;
    }

    /// <summary>Writes the level's archive with these step assets, by raw bytes.</summary>
    protected void Bake(params (string Step, byte[] Bytes)[] assets)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (step, contents) in assets)
            {
                using var stream = archive.CreateEntry(assetName(LevelId, step)).Open();
                stream.Write(contents);
            }
        }
        BakeArchive(bytes.ToArray());
    }

    protected void BakeArchive(byte[] archive) => SafeFile.Write(archivePath(LevelId), archive);

    /// <summary>What the start-up does once the bird is in the cage: a fresh hidden copy bound with the cage's container.</summary>
    protected void StartLevel()
    {
        Clone = Cage.Copy();
        Clone.Active = false;
        init(Container, Clone);
    }

    protected static void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Step();
    }

    protected static Vector3Compressed At(float seconds, Vector3 value) => new() { data = value, timestamp = timestampToUShort(seconds) };

    protected static CameraDataCompressed CameraAt(float seconds, Vector3 position) =>
        new() { position = position, rotation = Quaternion.Identity, timestamp = timestampToUShort(seconds) };

    /// <summary>A recording that fits the rig: three empty tracks, one camera key, two seconds.</summary>
    protected static RecordingCompressed Fitting() => new()
    {
        data = [Empty(), Empty(), Empty()],
        camera = [CameraAt(0, new(0, 1, 2))],
        duration = 2,
        fieldOfView = 40,
    };

    protected static ObjectDataCompressed Empty() => new() { position = [], rotation = [], scale = [], meta = [] };

    protected static byte[] Stream(RecordingCompressed recording) => RecordingWriter.Write(recording);

    public void Dispose()
    {
        hintsAssets?.Dispose();
        hintsAssets = null;
        reset();
        levelContainer = null;
        hiddenClone = null;
        playbackObjects = [];
        cageObjects = [];
        Game.items2d = [];
        LevelBase.initBase();
        Directory.Delete(baked, recursive: true);
        GC.SuppressFinalize(this);
    }
}
