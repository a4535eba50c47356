namespace Orvane.Core;

/// <summary>Parts dragged along a straight line in the world, following the finger's ray.</summary>
public partial class LevelBase
{
    /// <summary>Drags an object along the straight path of its own current clip. The object needs a timeline.</summary>
    public static bool dragElement(Element mover, InteractionEvent type, float maxCursorPerpendicularDistance = float.PositiveInfinity)
    {
        var (start, end) = clipEndsInWorld(mover);
        Game.syncToDraggedSoundElements(mover, mover.current, DragSoundDiff);
        return dragFromTo(mover, start, end, type, maxCursorPerpendicularDistance);
    }

    public static bool dragFromTo(Element mover, Element start, Element end, InteractionEvent type,
        float maxCursorPerpendicularDistance = float.PositiveInfinity) =>
        dragFromTo(mover, start.gameObject.Position, end.gameObject.Position, type, maxCursorPerpendicularDistance);

    /// <summary>
    /// Moves an object along the line from start to end under the finger, its value the fraction of the way. Ends, commits and
    /// drops the focus on DragEnd or when the finger strays farther than the limit from the line; false then.
    /// </summary>
    public static bool dragFromTo(Element mover, Vector3 start, Vector3 end, InteractionEvent type,
        float maxCursorPerpendicularDistance = float.PositiveInfinity)
    {
        var axis = end - start;
        var point = pointerOnLinePlane(mover, axis);
        if (pointerDragStartOffsetFromMover.IsZero())
            pointerDragStartOffsetFromMover = point - mover.gameObject.Position;

        float straying = (point - start).Without(axis).Length();
        if (type != InteractionEvent.DragEnd && straying < maxCursorPerpendicularDistance)
        {
            float previous = mover.current;
            mover.current = fractionAlong(point - pointerDragStartOffsetFromMover, start, axis);
            mover.gameObject.Position = start + mover.current * axis;
            checkElementVibration(mover, previous);
            return true;
        }

        mover.focused = false;
        mover.commited = mover.current;
        pointerDragStartOffsetFromMover = Vector3.Zero;
        return false;
    }

    /// <summary>The line drag of the newer levels: no distance limit, no commit, and a tick every <paramref name="vibrateLength"/>.</summary>
    public static void dragFromTo(Element element, InteractionEvent type, float vibrateLength, Vector3 start, Vector3 end)
    {
        var axis = end - start;
        var point = pointerOnLinePlane(element, axis);
        if (dragFromToDragStartOffset.IsZero())
            dragFromToDragStartOffset = point - element.gameObject.Position;

        if (type == InteractionEvent.DragEnd)
        {
            element.focused = false;
            dragFromToDragStartOffset = Vector3.Zero;
            element.worldSpaceVibrateCumulativeDistanceTraveled = 0;
            return;
        }

        var before = element.gameObject.Position;
        element.current = fractionAlong(point - dragFromToDragStartOffset, start, axis);
        var after = start + element.current * axis;
        element.gameObject.Position = after;
        checkElementVibrationWorldSpace(element, vibrateLength, Vector3.Distance(before, after));
    }

    /// <summary>
    /// The finger on the plane that holds the line's direction and faces the camera as squarely as it can, through the part.
    /// </summary>
    static Vector3 pointerOnLinePlane(Element mover, Vector3 axis)
    {
        var normal = mainCamera.Owner.Forward.Without(axis).Normalized();
        return pointerOnPlane(normal, mover.gameObject.Position);
    }

    static float fractionAlong(Vector3 point, Vector3 start, Vector3 axis) =>
        axis.IsZero() ? 0 : Maths.Clamp01(Vector3.Dot(point - start, axis.Normalized()) / axis.Length());
}
