namespace Orvane.Core;

/// <summary>Parts turned about an axis, read around their on-screen centre or along their rim, whichever the view suits.</summary>
public partial class LevelBase
{
    /// <summary>
    /// Turns a part seen from above its axis by the angle the finger circles about its on-screen centre. True when the drag is
    /// over: on DragEnd, or when the finger is outside the dead-zone band (a quarter of it in AR).
    /// </summary>
    public static bool rotateAbove(Element element, float rotateSpeed = 1, float deadZoneMin = 0,
        float deadZoneMax = float.PositiveInfinity, bool overrideFocusedCheck = false)
    {
        if (!isNewDragCall(element, overrideFocusedCheck))
            return false;
        var pointer = pointerOffsetFrom(element);
        float scale = arScale;
        if (!insideBand(deadZoneMeasure(element, pointer), scale * deadZoneMin, scale * deadZoneMax))
            return true;
        if (currentEventType == InteractionEvent.DragEnd)
            return true;

        offset(element, angleStep(pointer) * rotateSpeed / 360);
        Game.syncToDraggedSoundElements(element, element.current, DragSoundDiff);
        checkElementVibrationNew(element);
        return false;
    }

    /// <summary>
    /// Turns a part seen from the side by the finger's travel along its rim, as a fraction of the rim's circumference. True on
    /// DragEnd, which forgets the finger's last point.
    /// </summary>
    public static bool rotateFacing(Element element, Vector3 rotationAxis, float rotationRadius = 0.1f, float rotationSpeed = 1,
        bool overrideFocusedCheck = false)
    {
        if (!isNewDragCall(element, overrideFocusedCheck))
            return false;
        var normal = (-mainCamera.Owner.Forward).Without(rotationAxis).Normalized();
        var finger = pointerOnPlane(normal, element.gameObject.Position);
        if (rotateFacingPointerPosLastFrame.IsZero())
            rotateFacingPointerPosLastFrame = finger;

        var moved = finger - rotateFacingPointerPosLastFrame;
        float travel = moved.Without(rotationAxis).Length() * rotationSpeed;
        float signed = Vector3.Dot(normal, Vector3.Cross(rotationAxis, moved)) < 0 ? travel : -travel;
        offset(element, signed / (rotationRadius * 2 * 3.1415927f * arScale));
        Game.syncToDraggedSoundElements(element, element.current, DragSoundDiff);
        checkElementVibrationNew(element);

        if (currentEventType != InteractionEvent.DragEnd)
        {
            rotateFacingPointerPosLastFrame = finger;
            return false;
        }
        rotateFacingPointerPosLastFrame = Vector3.Zero;
        return true;
    }

    /// <summary>
    /// Reads the drag along the rim when the camera looks at the axis from the side (within 30 degrees of square), else around the
    /// centre, reversed when seen from behind. The choice holds until DragEnd.
    /// </summary>
    public static bool rotate(Element element, Vector3 rotationAxis, float rotationRadius = 0.1f, float rotateSpeed = 1,
        float deadZoneMin = 0, float deadZoneMax = float.PositiveInfinity, bool overrideFocusedCheck = false)
    {
        float view = Vectors.Angle(mainCamera.Owner.Forward, rotationAxis);
        if (element.dragRotateMode == DragRotateMode.None)
            element.dragRotateMode = MathF.Abs(view - 90) < 30 ? DragRotateMode.Facing : DragRotateMode.Above;

        bool over = element.dragRotateMode == DragRotateMode.Above
            ? rotateAbove(element, view > 90 ? -rotateSpeed : rotateSpeed, deadZoneMin, deadZoneMax, overrideFocusedCheck)
            : rotateFacing(element, rotationAxis, rotationRadius, rotateSpeed, overrideFocusedCheck);
        if (currentEventType == InteractionEvent.DragEnd)
            element.dragRotateMode = DragRotateMode.None;
        return over;
    }
}
