namespace Orvane.Core;

/// <summary>Where the finger is relative to an element, on the stage and in the world: what every drag measures first.</summary>
public partial class LevelBase
{
    static Camera mainCamera => Camera.Main ?? throw new InvalidOperationException("A drag needs the scene's main camera.");

    /// <summary>The element's position on the stage, in stage pixels from the bottom left.</summary>
    static Vector2 screenPositionOf(Element element) =>
        mainCamera.Project(element.gameObject.Position).XY() / CustomSizeRenderTarget.screenPercentage;

    /// <summary>From the element's on-screen centre to the finger, in stage pixels.</summary>
    static Vector2 pointerOffsetFrom(Element element) => pointerPosition - screenPositionOf(element);

    /// <summary>The degrees through which the finger turned about the element's centre in this frame, counter-clockwise positive.</summary>
    static float angleStep(Vector2 offset) => Vectors.SignedAngle(offset - changeInPixels, offset);

    static float cameraDistanceTo(Element element) => Vector3.Distance(mainCamera.Owner.Position, element.gameObject.Position);

    /// <summary>
    /// How far the finger is from the element's centre, in a measure that stays the same when the camera comes closer: a dial's
    /// dead zone is the same part of the dial whatever the zoom.
    /// </summary>
    static float deadZoneMeasure(Element element, Vector2 offset) =>
        cameraDistanceTo(element) * offset.Length() / ((Stage.Width + Stage.Height) / 2);

    static bool insideBand(float measure, float min, float max) => measure > min && measure < max;

    static Ray pointerRay => mainCamera.RayThrough(pointerPosition * CustomSizeRenderTarget.screenPercentage);

    /// <summary>Where the finger's ray meets the plane; where the finger went down when it meets it not at all or behind.</summary>
    static Vector3 pointerOnPlane(Vector3 normal, Vector3 through)
    {
        var ray = pointerRay;
        return ray.MeetsPlane(normal, through, out float distance) ? ray.At(distance) : pointerDownPositionWorldSpace;
    }

    /// <summary>A quarter in AR, where the cage stands at a quarter of its size.</summary>
    static float arScale => Game.gameMode == GameMode.AR ? 0.25f : 1;

    static bool isDragEvent(InteractionEvent type) => type is InteractionEvent.Drag or InteractionEvent.DragEnd;

    static float clampTo(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
