namespace Orvane.Core;

/// <summary>The back key (Escape) presses the button on this element, unless the element named as its parent, a dialog over it, is open.</summary>
public sealed class AndroidBackButton : Component
{
    public SceneObject? parent;

    // A click may close the dialog that held another back button back: one key press is still one step back.
    static (int Frame, Scene? Scene) taken;

    /// <summary>Whether a back button took this frame's back key: the level must not take it again to leave its close view.</summary>
    public static bool tookThisFrame() => taken == (Clock.Frame, Scenes.Current);

    protected override void OnUpdate()
    {
        if (!Input.Frame.Back || parent is { IsLive: true } || taken == (Clock.Frame, Scenes.Current))
            return;
        taken = (Clock.Frame, Scenes.Current);
        Owner.Get<Button>()?.Click();
    }
}

/// <summary>Shows its element where the platform has a game service.</summary>
public sealed class ActiveOnGooglePlay : Component
{
    protected override void OnWake() => Owner.Active = true;
}
