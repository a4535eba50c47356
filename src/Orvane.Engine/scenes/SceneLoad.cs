namespace Orvane.Engine;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,

    /// <summary>Joins the loaded scenes.</summary>
    Additive,
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    const float Built = 0.9f;

    internal SceneLoad(Scene scene, LoadMode mode, bool inBackground, Task building) =>
        (Scene, Mode, InBackground, Building) = (scene, mode, inBackground, building);

    /// <summary>While false, the scene is built but held back.</summary>
    public bool MayActivate { get; set; } = true;

    /// <summary>0 while the scene is being built, 0.9 once it is, 1 when it has been activated.</summary>
    public float Progress => Scene.IsLoaded ? 1 : Building.IsCompleted ? Built : 0;

    internal Scene Scene { get; }
    internal LoadMode Mode { get; }
    internal bool InBackground { get; }
    internal Task Building { get; }
}
