using static Orvane.Core.LevelBase;

namespace Orvane.Core;

/// <summary>
/// Ready-made mechanisms for level scripts. Each is a plain object built with its whole configuration, disabled until enabled,
/// stepped on every event after the script has stored it in <see cref="currentEventType"/>, and read through its solved test.
/// </summary>
public static partial class Puzzles
{
    /// <summary>Lengths and speeds given in cage units shrink with the cage when it stands in the room.</summary>
    internal static float arScaled(float value) => PlayerSave.current?.gameMode == GameMode.AR ? value * 0.25f : value;

    internal static float frameTime => Clock.Delta;

    /// <summary>play(e, speed, target) of the newer playback, from the start hotspot it stands on.</summary>
    internal static void playTo(Element element, float speed, int targetHotspot = -1, float delay = 0) =>
        play(element, speed, animationClip: -1, delay: delay, targetHotspot: targetHotspot);

    /// <summary>Plays the element towards the other of its two hotspots.</summary>
    internal static void toggle(Element element) => playTo(element, 1, 1 - getHotspot(element));

    internal static bool isAnimating(Element element) => element.animating || element.animationState == AnimationState.Playing;
}
