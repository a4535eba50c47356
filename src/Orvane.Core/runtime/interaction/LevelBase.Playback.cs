namespace Orvane.Core;

// The older playback: to an end of the clip, or to a uniform hotspot, through a chain of clips. The stepping moves it.
public partial class LevelBase
{
    /// <summary>
    /// Starts the element along its clip; false when it is already playing, or has already finished this very playback in this
    /// direction. <paramref name="delay"/> and <paramref name="endDelay"/> are kept for the scripts' sake and do nothing.
    /// </summary>
    public static bool playAnimation(Element element, int animationClip = 0, float animationSpeed = 1, float delay = 0,
        float endDelay = 0, Element? parentAnimation = null, int animationClipCount = 1, bool resetCurrent = true,
        bool ignoreWithSameParams = true, int animateToHotspot = -1)
    {
        if (element.animationState == AnimationState.Playing)
            return false;
        if (ignoreWithSameParams && element.animationState == AnimationState.Finished && element.animationClip == animationClip
            && element.animateToHotspot == animateToHotspot && sameDirection(animationSpeed, element.animationSpeed))
            return false;

        element.animationParent = parentAnimation;
        element.animationClip = animationClip;
        element.animationClipCount = animationClipCount;
        element.animationSpeed = animationSpeed;
        element.animateToHotspot = animateToHotspot;
        element.animationState = AnimationState.Playing;
        if (resetCurrent)
            element.current = animationSpeed > 0 ? 0 : 1;

        if (animationSpeed > 0 && element.current == 0 || animationSpeed < 0 && element.current == 1)
            playActivationSound(element, animationClip, backward: animationSpeed < 0);
        return true;
    }

    /// <summary>Stops where it stands; true when it was playing.</summary>
    public static bool stopAnimation(Element element)
    {
        bool wasPlaying = element.animationState == AnimationState.Playing;
        element.animationState = AnimationState.Stopped;
        return wasPlaying;
    }

    public static void setAnimationClip(Element element, int animationClip, float current = 0)
    {
        element.animationState = AnimationState.Stopped;
        element.animationClip = animationClip;
        element.current = current;
    }

    /// <summary>Plays clip 0, whatever clip the element is on, against the direction it last played in.</summary>
    public static void playReversed(Element element, bool resetCurrent = true)
    {
        if (element.animationState == AnimationState.Playing)
            return;
        float speed = element.animationSpeed == 0 ? 1 : -element.animationSpeed;
        playAnimation(element, 0, speed, resetCurrent: resetCurrent);
    }

    static bool sameDirection(float a, float b) => a > 0 && b > 0 || a < 0 && b < 0;
}
