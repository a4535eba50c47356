using System.Diagnostics.CodeAnalysis;

namespace Orvane.Engine;

/// <summary>
/// Data or behaviour on a scene object. It wakes when its object is first active in a loaded scene, starts before its first
/// update, and is updated once a step for as long as it is enabled and its object active.
/// </summary>
public abstract class Component
{
    bool enabled = true, awake, started;

    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Owner is not null)
                Refresh();
        }
    }

    /// <summary>Enabled, on an object that is active in a loaded scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool NeedsStart => IsRunning && !started;

    protected virtual void OnWake() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after every component's <see cref="OnUpdate"/>.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>Runs on a fresh copy, which still shares with its original whatever is not an object or a component.</summary>
    protected internal virtual void OnCopied() { }

    private protected virtual void SetListed(bool listed) { }

    internal void Refresh()
    {
        if (Owner.IsLive && !awake)
        {
            awake = true;
            LifeCycle.Enrol(this);
            OnWake();
        }

        bool shouldRun = Owner.IsLive && enabled;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        SetListed(shouldRun);
        if (shouldRun)
            OnEnabled();
        else
            OnDisabled();
    }

    internal void Start()
    {
        started = true;
        OnStart();
    }

    internal void Update()
    {
        if (IsRunning && started)
            OnUpdate();
    }

    internal void LateUpdate()
    {
        if (IsRunning && started)
            OnLateUpdate();
    }

    internal void Destroy()
    {
        if (awake)
            OnDestroyed();
    }

    internal Component SleepingCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.awake = copy.started = copy.IsRunning = false;
        return copy;
    }
}

/// <summary>A destroyed object counts as none: test references that may outlive their scene with these.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { Owner.IsDestroyed: false };
}
