namespace Orvane.Core;

/// <summary>The HUD objects through which the tutorial guides the player.</summary>
public sealed partial class Game
{
    /// <summary>The instruction line; its backing is <see cref="tutorialTextBackground"/>.</summary>
    public Text? tutorialText;

    /// <summary>A glow over the unzoom button, pulsed while the tutorial asks the player to step back.</summary>
    public SceneObject? unzoomButtonHighlight;
}
