namespace Orvane.Core;

/// <summary>
/// The newer generation of drags: they read the event from <see cref="currentEventType"/>, check the focus themselves, and say
/// whether the drag is over.
/// </summary>
public partial class LevelBase
{
    /// <summary>Whether the finger was just lifted from this element.</summary>
    public static bool pressed(Element element) => currentEventType == InteractionEvent.Up && element.focused;

    /// <summary>Moves the value, wrapping on a circular element and clamping otherwise; returns the change really made.</summary>
    public static float offset(Element element, float delta)
    {
        if (element.circular)
        {
            element.current = Maths.Repeat(element.current + delta);
            return delta;
        }
        float before = element.current;
        element.current = Maths.Clamp01(before + delta);
        return element.current - before;
    }

    /// <summary>Drags the element along the straight path of its current clip, ticking every <paramref name="vibrateLength"/>.</summary>
    public static void dragLinear(Element element, float vibrateLength = -1, bool overrideFocusedCheck = false,
        bool ignoreAnimationPlaying = false)
    {
        var type = currentEventType;
        if (!isDragEvent(type) || !(element.focused || overrideFocusedCheck) || (element.animating && !ignoreAnimationPlaying))
            return;
        var (start, end) = clipEndsInWorld(element);
        Game.syncToDraggedSoundElements(element, element.current, DragSoundDiff);
        dragFromTo(element, type, vibrateLength, start, end);
    }

    static bool isNewDragCall(Element element, bool overrideFocusedCheck) =>
        isDragEvent(currentEventType) && (element.focused || overrideFocusedCheck);
}
