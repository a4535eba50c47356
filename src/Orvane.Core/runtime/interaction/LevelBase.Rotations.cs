namespace Orvane.Core;

/// <summary>Dials and wheels turned by circling them with the finger.</summary>
public partial class LevelBase
{
    /// <summary>
    /// Turns a dial by the angle the finger circled about its on-screen centre, clamped to 0..1. Returns that angle times the speed,
    /// or +infinity when the finger is outside the band between the dead-zone bounds: then nothing moves and nothing is committed.
    /// </summary>
    public static float dragRotate(Element element, float dragSpeed, InteractionEvent type, float deadZoneMin = 0,
        float deadZoneMax = float.PositiveInfinity)
    {
        var offset = pointerOffsetFrom(element);
        float angle = angleStep(offset);
        if (!insideBand(deadZoneMeasure(element, offset), deadZoneMin, deadZoneMax))
            return float.PositiveInfinity;

        if (type == InteractionEvent.DragEnd)
        {
            element.commited = element.current;
        }
        else if (type == InteractionEvent.Drag)
        {
            float previous = element.current;
            element.current = clampTo(previous + angle * dragSpeed / 360, 0, 1);
            Game.syncToDraggedSoundElements(element, element.current, DragSoundDiff);
            checkElementVibration(element, previous);
        }
        return angle * dragSpeed;
    }

    /// <summary>
    /// Turns a wheel endlessly, writing the new value into the caller's variables, so that a level can try a turn before it takes
    /// it. The step is in turns, at most <paramref name="limit"/> a frame; +infinity outside the dead-zone band.
    /// </summary>
    public static float spinRotateAdvance(Element element, float dragSpeed, InteractionEvent type, ref float current,
        ref float commited, float deadZoneMin = 0, float deadZoneMax = float.PositiveInfinity, float limit = float.PositiveInfinity)
    {
        var offset = pointerOffsetFrom(element);
        float angle = angleStep(offset);
        current = element.current;
        commited = element.commited;
        if (!insideBand(deadZoneMeasure(element, offset), deadZoneMin, deadZoneMax))
            return float.PositiveInfinity;

        float step = clampTo(angle * dragSpeed / 360, -limit, limit);
        if (type == InteractionEvent.DragEnd)
        {
            commited = element.current;
        }
        else if (type == InteractionEvent.Drag)
        {
            float previous = element.current;
            current = Maths.Repeat(previous + step);
            Game.syncToDraggedSoundElements(element, element.current, DragSoundDiff);
            checkElementVibration(element, previous);
        }
        return step;
    }

    /// <summary><see cref="spinRotateAdvance"/> on the element's own value.</summary>
    public static float spinRotate(Element element, float dragSpeed, InteractionEvent type, float deadZoneMin = 0,
        float deadZoneMax = float.PositiveInfinity, float limit = float.PositiveInfinity) =>
        spinRotateAdvance(element, dragSpeed, type, ref element.current, ref element.commited, deadZoneMin, deadZoneMax, limit);

    /// <summary>Spins a wheel by a relative amount, scaled by the camera's distance, into the caller's variables.</summary>
    public static void spinAdvance(Element element, float change, InteractionEvent type, ref float current, ref float commited)
    {
        current = element.current;
        commited = element.commited;
        if (type == InteractionEvent.DragEnd)
        {
            commited = element.current;
        }
        else if (type == InteractionEvent.Drag)
        {
            float previous = element.current;
            current = Maths.Repeat(previous + cameraDistanceTo(element) * change);
            Game.syncToDraggedSoundElements(element, element.current, DragSoundDiff);
            checkElementVibration(element, previous);
        }
    }

    /// <summary><see cref="spinAdvance"/> on the element's own value.</summary>
    public static void spinRelative(Element element, float change, InteractionEvent type) =>
        spinAdvance(element, change, type, ref element.current, ref element.commited);
}
