namespace Orvane.Engine;

/// <summary>Root objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    public string Name => name;
    public bool IsLoaded { get; private set; }

    /// <summary>Built ahead of its load and waiting for it; the renderer keeps what was painted for it until then.</summary>
    public bool IsAwaited { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Makes the object a root of this scene, wherever it was before.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.MoveTo(null, this, keepWorldPose: true);
        return root;
    }

    public SceneObject Add(string objectName) => Add(new SceneObject(objectName));

    internal void Wake()
    {
        IsLoaded = true;
        IsAwaited = false;
        foreach (var root in RootList.ToArray())
            root.Refresh();
    }

    internal void Destroy()
    {
        while (RootList.Count > 0)
            RootList[^1].Destroy();
        IsLoaded = false;
    }
}
