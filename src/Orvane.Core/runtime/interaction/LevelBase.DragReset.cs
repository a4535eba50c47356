namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>
    /// Forgets every drag in progress; the frame loop calls it when a finger goes down. A drag clears its own state on DragEnd, but
    /// a drag can end without one (a cancelled touch, a script that drops the focus mid-drag), and a stale grab offset would make
    /// the next part jump under the finger, even in a later level, and a stale camera lock would leave the camera dead.
    /// </summary>
    /// <remarks><see cref="changeRelative"/> is left alone: the frame loop owns it, and keeps the last moving frame's.</remarks>
    public static void resetDragState()
    {
        pointerDragStartOffsetFromMover = Vector3.Zero;
        pointerInitialOffset = Vector3.Zero;
        dragFromToDragStartOffset = Vector3.Zero;
        rotateFacingPointerPosLastFrame = Vector3.Zero;
        resetDragAlong();
        trackHeld = null;
        foreach (var element in registered)
        {
            element.dragRotateMode = DragRotateMode.None;
            element.worldSpaceVibrateCumulativeDistanceTraveled = 0;
        }
        Game.preventNonArCamMovement = false;
    }
}
