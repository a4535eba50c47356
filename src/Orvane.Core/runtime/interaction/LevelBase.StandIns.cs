/*
 * Gives the drag code vibration calls that do nothing, and a playback start that only records the
 * clip and speed and marks the element as playing.
 */
namespace Orvane.Core;

// Stand-ins until playback and vibration are merged; this file goes when they arrive.
public partial class LevelBase
{
    public static void vibrate() { }

    public static void checkElementVibration(Element element, float previous) { }

    public static void checkElementVibrationNew(Element element) { }

    public static void checkElementVibrationWorldSpace(Element element, float vibrateLength, float distanceTraveledThisFrame) { }

    public static bool playAnimation(Element element, int animationClip = 0, float animationSpeed = 1, float delay = 0,
        float endDelay = 0, Element? parentAnimation = null, int animationClipCount = 1, bool resetCurrent = true,
        bool ignoreWithSameParams = true, int animateToHotspot = -1)
    {
        // An element already playing is left untouched, so a repeated call cannot switch its clip
        // or speed midway; from another state, the call takes effect.
        if (element.animationState == AnimationState.Playing)
            return false;
        (element.animationClip, element.animationSpeed, element.animationState) = (animationClip, animationSpeed, AnimationState.Playing);
        return true;
    }
}
