namespace Orvane.Core;

// The newer playback: to an entry of the element's explicit hotspots, after a delay. The stepping moves it.
public partial class LevelBase
{
    /// <summary>
    /// Plays the element to a hotspot: by default the last for a positive speed, else the first. A call while it plays retargets
    /// it. -1 keeps the clip, and starts from where the element stands.
    /// </summary>
    public static void play(Element element, float animationSpeed = 1, int animationClip = -1, float delay = 0, int targetHotspot = -1,
        int startHotspot = -1, bool supressAudio = false)
    {
        if (targetHotspot == -1)
            targetHotspot = animationSpeed > 0 ? element.hotspots.Length - 1 : 0;
        bool newClip = animationClip != -1 && animationClip != element.animationClip;
        bool changed = animationSpeed != element.animSpeed || newClip || delay != element.animDelay
            || targetHotspot != element.animTargetHotspot;

        if (startHotspot != -1)
            element.current = element.hotspots[startHotspot];
        element.animSpeed = animationSpeed;
        if (newClip)
        {
            element.animationClip = animationClip;
            element.current = 0;
        }
        element.animDelay = delay;
        element.animTargetHotspot = targetHotspot;
        element.animating = true;

        if (changed && !supressAudio && element.animationClip is 0 or 1)
        {
            float target = element.hotspots[targetHotspot];
            playActivationSound(element, element.animationClip, backward: animationSpeed > 0 != element.current < target);
        }
    }

    public static void stop(Element element) => element.animating = false;

    public static void reset(Element element) => element.current = 0;

    public static void setClip(Element element, int animationClip)
    {
        element.animating = false;
        element.current = 0;
        element.animationClip = animationClip;
    }

    public static bool isClip(Element element, int value) => value == element.animationClip;

    public static bool isPlaying(Element element) => element.animating;

    /// <summary>A circle has no end.</summary>
    public static bool isAtEnd(Element element, float maxOffset = 0) => element.current >= 1 - maxOffset && !element.circular;

    /// <summary>A circle has no start.</summary>
    public static bool isAtStart(Element element, float maxOffset = 0) => element.current <= maxOffset && !element.circular;

    /// <summary>True only while the element's own end is being reported.</summary>
    public static bool hasEnded(Element element) => currentEventType == InteractionEvent.Animation && animationEnded == element;

    /// <summary>Lets a part that was pushed past <paramref name="limit"/> finish its travel by itself; true when it started.</summary>
    public static bool animateToEnd(Element element, float limit, float animationSpeed = 1, bool makeUnusable = true,
        bool ignoreUsable = false, bool ignoreFocused = false, bool ignoreAnimating = false)
    {
        if (element.animating && !ignoreAnimating || element.focused && !ignoreFocused || !element.usable && !ignoreUsable
            || !(element.current > limit))
            return false;

        play(element, animationSpeed);
        if (makeUnusable)
        {
            element.usable = false;
            element.focused = false;
        }
        return true;
    }
}
