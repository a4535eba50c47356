using Orvane.Core;

namespace Orvane.Tests.levels;

/// <summary>
/// A booted engine and a fresh registry over a cage built in code, as the level start-up leaves them. The log's warnings are kept.
/// </summary>
public abstract class TestCage : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("orvane-cage").FullName;
    int nextId;

    protected TestCage()
    {
        Host.Boot(new Platform
        {
            DataFolder = dataFolder,
            Log = (level, line) =>
            {
                if (level == LogLevel.Warning)
                    Warnings.Add(line);
            },
        });
        Cage = new SceneObject("cage");
        LevelBase.cageObject = Cage;
        LevelBase.initBase();
    }

    protected SceneObject Cage { get; }

    protected List<string> Warnings { get; } = [];

    /// <summary>Makes the objects on the path that do not exist yet, each with the next id from 1, and returns the last.</summary>
    protected SceneObject Build(string path, Vector3 position = default)
    {
        var node = Cage;
        foreach (string name in path.Split('/'))
        {
            var parent = node;
            node = parent.Children.FirstOrDefault(child => child.Name == name) ?? new SceneObject(name, parent);
            if (node.Get<LevelObjectId>() is null)
                node.Add(new LevelObjectId { id = ++nextId });
        }
        node.LocalPosition = position;
        return node;
    }

    protected Element Register(string path, Vector3 position = default)
    {
        Build(path, position);
        return LevelBase.registerElement(path)!;
    }

    public void Dispose()
    {
        (PlayerSave.current ??= new()).gameMode = GameMode.Normal;
        LevelBase.cageObject = null;
        LevelBase.initBase();
        Directory.Delete(dataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
