namespace Orvane.Engine;

/// <summary>Knows the game's scenes by name, and loads and unloads them between two steps.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Action<Scene>> builders = [];
    static readonly List<Scene> loaded = [];
    static readonly List<SceneLoad> arriving = [];
    static readonly List<Scene> leaving = [];

    // Built ahead, by name, until a load takes them or the game goes elsewhere.
    static readonly Dictionary<string, (Scene Scene, Task Building)> prepared = [];

    /// <summary>Raised when a scene's components have woken, before any of them starts.</summary>
    public static event Action<Scene, LoadMode>? Loaded;

    public static IReadOnlyList<Scene> All => loaded;

    /// <summary>The scene last loaded on its own, where objects made at run time belong.</summary>
    public static Scene Current => loaded.Count > 0 ? loaded[0] : Lasting;

    /// <summary>Holds the objects that survive every load.</summary>
    public static Scene Lasting { get; } = new("Lasting");

    /// <summary>The builder may run on a worker thread: it fills the scene it is given and touches nothing that is live.</summary>
    public static void Define(string name, Action<Scene> build) => builders[name] = build;

    public static bool IsDefined(string name) => builders.ContainsKey(name);

    /// <summary>The scene is there for the next step. Game time stands still until it has been built.</summary>
    public static void Load(string name, LoadMode mode = LoadMode.Single) => Begin(name, mode, inBackground: false);

    /// <summary>The game goes on while the scene is built.</summary>
    public static SceneLoad? LoadInBackground(string name, LoadMode mode = LoadMode.Single) => Begin(name, mode, inBackground: true);

    /// <summary>
    /// Starts building a scene that is about to be asked for, while the game goes on; the next load of that name takes it as it
    /// stands, built or still building. A load of a scene on its own that was not prepared lets go of whatever was.
    /// </summary>
    public static void Prepare(string name)
    {
        if (prepared.ContainsKey(name) || !builders.TryGetValue(name, out var build))
            return;
        var scene = new Scene(name) { IsAwaited = true };
        prepared[name] = (scene, Host.Platform.BuildScene(scene, build));
    }

    /// <summary>Whether a scene of this name is being built, or has been, ahead of its load.</summary>
    public static bool IsPrepared(string name) => prepared.ContainsKey(name);

    /// <summary>Destroys, before the next step, whatever is then still in the scene.</summary>
    public static void Unload(string name) => leaving.AddRange(loaded.Where(scene => scene.Name == name));

    /// <summary>The first live object of this name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) =>
        loaded.SelectMany(scene => scene.Roots).SelectMany(root => root.Family()).FirstOrDefault(o => o.IsLive && o.Name == name);

    /// <summary>Carries out what was asked for in the last step. False while a scene that the game must wait for is unfinished.</summary>
    internal static bool Settle()
    {
        foreach (var load in arriving)
        {
            if (!load.InBackground && !load.Building.IsCompleted)
                return false;
        }

        foreach (var scene in leaving)
        {
            loaded.Remove(scene);
            scene.Destroy();
        }
        leaving.Clear();

        // Loads asked for by the waking scenes themselves wait for the next step.
        for (int i = 0, count = arriving.Count; i < count; i++)
        {
            if (arriving[i] is not { MayActivate: true, Building.IsCompleted: true } load)
                continue;
            arriving.RemoveAt(i--);
            count--;
            Activate(load);
        }
        LifeCycle.ForgetDestroyed();
        return true;
    }

    internal static void Reset()
    {
        UnloadAll();
        Lasting.Destroy();
        Lasting.Wake();
        LifeCycle.ForgetDestroyed();
        builders.Clear();
        arriving.Clear();
        leaving.Clear();
        ForgetPrepared();
        Loaded = null;
    }

    static SceneLoad? Begin(string name, LoadMode mode, bool inBackground)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"There is no scene named {name}.");
            return null;
        }

        if (!prepared.Remove(name, out var ahead))
        {
            if (mode == LoadMode.Single)
                ForgetPrepared();
            var scene = new Scene(name);
            ahead = (scene, Host.Platform.BuildScene(scene, build));
        }
        var load = new SceneLoad(ahead.Scene, mode, inBackground, ahead.Building);
        arriving.Add(load);
        return load;
    }

    static void ForgetPrepared()
    {
        foreach (var (scene, _) in prepared.Values)
            scene.IsAwaited = false;
        prepared.Clear();
    }

    static void Activate(SceneLoad load)
    {
        load.Building.GetAwaiter().GetResult();
        if (load.Mode == LoadMode.Single)
            UnloadAll();
        loaded.Add(load.Scene);
        load.Scene.Wake();
        Loaded?.Invoke(load.Scene, load.Mode);
    }

    static void UnloadAll()
    {
        loaded.ForEach(scene => scene.Destroy());
        loaded.Clear();
    }
}
