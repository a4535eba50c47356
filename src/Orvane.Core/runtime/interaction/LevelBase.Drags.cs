namespace Orvane.Core;

/// <summary>Sliders and levers moved by the finger's relative movement, and the drags that let a part run on to its end.</summary>
public partial class LevelBase
{
    /// <summary>How far a value must move over the recent reports for a dragged part to keep sounding.</summary>
    const float DragSoundDiff = 0.1f;

    /// <summary>
    /// Slides a part by <paramref name="change"/> (as a rule a component of <see cref="changeRelative"/> times a factor), scaled by
    /// the camera's distance so that a close-up moves it less for the same finger movement; commits on DragEnd.
    /// </summary>
    public static void dragRelative(Element element, float change, InteractionEvent type, float min = 0, float max = 1)
    {
        if (type == InteractionEvent.DragEnd)
        {
            element.commited = element.current;
        }
        else if (type == InteractionEvent.Drag)
        {
            float previous = element.current;
            element.current = clampTo(previous + cameraDistanceTo(element) * change, min, max);
            Game.syncToDraggedSoundElements(element, element.current, DragSoundDiff);
            checkElementVibration(element, previous);
        }
    }

    /// <summary>
    /// Slides a part; released past the threshold it becomes unusable and runs on to the end of its clip by itself. With
    /// <paramref name="focusPredicate"/> false it moves a part that is not focused too. True in the call in which it snapped.
    /// </summary>
    public static bool dragSnapToEnd(InteractionEvent type, Element target, float change, float snapToEndTreshold = 0.8f,
        bool focusPredicate = true, bool snapToEndPredicate = true, float min = 0, float max = 1)
    {
        if (!isDragEvent(type) || (!target.focused && focusPredicate))
            return false;
        dragRelative(target, change, type, min, max);
        return snapAtRelease(type, target, snapToEndTreshold, snapToEndPredicate, target.animationClip);
    }

    /// <summary><see cref="dragSnapToEnd"/> for a dial turned by circling it, over the whole band.</summary>
    public static bool dragRotateSnapToEnd(InteractionEvent type, Element target, float dragSpeed, float snapToEndTreshold = 0.8f,
        bool focusPredicate = true, bool snapToEndPredicate = true)
    {
        if (!isDragEvent(type) || (!target.focused && focusPredicate))
            return false;
        dragRotate(target, dragSpeed, type, 0, float.PositiveInfinity);
        return snapAtRelease(type, target, snapToEndTreshold, snapToEndPredicate, target.animationClip);
    }

    /// <summary>
    /// Slides a part that springs back: released past the threshold it runs on to the end of clip 0 and becomes unusable, released
    /// short of it it runs back at <paramref name="returnSpeed"/>. Grabbing it while it runs back stops it.
    /// </summary>
    public static bool dragSnapToStartEnd(InteractionEvent type, Element target, float change, float snapToEndTreshold = 0.8f,
        bool focusPredicate = true, bool snapToEndPredicate = true, float min = 0, float max = 1, float returnSpeed = -1)
    {
        if (!(isDragEvent(type) || type == InteractionEvent.Animation) || !(target.focused && focusPredicate))
            return false;
        if (target.usable && target.animationState == AnimationState.Playing)
            target.animationState = AnimationState.Stopped;
        dragRelative(target, change, type, min, max);

        if (type == InteractionEvent.DragEnd)
        {
            if (snapAtRelease(type, target, snapToEndTreshold, snapToEndPredicate, clip: 0))
                return true;
            playAnimation(target, animationClip: target.animationClip, animationSpeed: returnSpeed, parentAnimation: null,
                animationClipCount: 1, resetCurrent: false, ignoreWithSameParams: false, animateToHotspot: -1);
        }
        else if (type == InteractionEvent.Animation && animationEnded == target && target.current == 0)
        {
            target.usable = true;
        }
        return false;
    }

    static bool snapAtRelease(InteractionEvent type, Element target, float threshold, bool allowed, int clip)
    {
        if (type != InteractionEvent.DragEnd || !(target.current > threshold) || !allowed)
            return false;
        target.usable = false;
        playAnimation(target, animationClip: clip, animationSpeed: 1, parentAnimation: null, animationClipCount: 1,
            resetCurrent: false, ignoreWithSameParams: true, animateToHotspot: -1);
        return true;
    }
}
