namespace Orvane.Engine;

/// <summary>
/// A named node with a pose, ordered children and components. A new one sleeps, and may be built on any thread, until it or
/// one of its ancestors is added to a loaded scene.
/// </summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    bool active = true;
    Scene? sceneOfRoot;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        if (parent is not null)
            SetParent(parent, keepWorldPose: false);
    }

    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public Scene? Scene => Parent is null ? sceneOfRoot : Parent.Scene;
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Refresh();
        }
    }

    /// <summary>Active, under active ancestors, in a loaded scene.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Makes this the last child of the parent, or with none a root of the scene it is in.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"{Name} cannot become its own descendant.", nameof(parent));

        MoveTo(parent, parent is null ? Scene : null, keepWorldPose);
    }

    /// <summary>Whether this is the other object or one of its descendants.</summary>
    public bool IsWithin(SceneObject other) => this == other || Parent?.IsWithin(other) == true;

    /// <summary>The descendant at a path of names separated by "/", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        foreach (var child in children)
        {
            if (slash < 0 && path.SequenceEqual(child.Name))
                return child;
            if (slash >= 0 && path[..slash].SequenceEqual(child.Name) && child.Find(path[(slash + 1)..]) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This object and all below it, depth first, active or not.</summary>
    public IEnumerable<SceneObject> Family() => children.SelectMany(child => child.Family()).Prepend(this);

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component of this type, if there is one.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first component of this type, where having none is a fault of the scene.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>Every component of this type in <see cref="Family"/>, in that order.</summary>
    public IEnumerable<T> AllInFamily<T>() where T : class => Family().SelectMany(member => member.components.OfType<T>());

    /// <summary>Takes this object and all below it out of the game, at once and for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        MoveTo(null, null, keepWorldPose: false);
        foreach (var member in Family().ToList())
        {
            member.IsDestroyed = true;
            member.components.ForEach(component => component.Destroy());
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void MoveTo(SceneObject? parent, Scene? scene, bool keepWorldPose)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        (Parent?.children ?? sceneOfRoot?.RootList)?.Remove(this);
        (Parent, sceneOfRoot) = (parent, scene);
        (Parent?.children ?? sceneOfRoot?.RootList)?.Add(this);
        Moved();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        Refresh();
    }

    internal void Refresh()
    {
        if (MarkLive())
            RefreshComponents();
    }

    // The whole family is marked before any callback runs, so that a waking component finds its children live.
    bool MarkLive()
    {
        bool live = active && (Parent?.IsLive ?? sceneOfRoot?.IsLoaded ?? false);
        if (live == IsLive)
            return false;

        IsLive = live;
        foreach (var child in children)
            child.MarkLive();
        return true;
    }

    void RefreshComponents()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Refresh();
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshComponents();
    }
}
