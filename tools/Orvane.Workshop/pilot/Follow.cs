namespace Orvane.Workshop.Pilot;

/// <summary>
/// Watches a point fixed on a dragged part while the button is down: on screen it must go the way the pointer goes, or circle
/// round the part's pivot the way the pointer circles. A camera that rides on the part excuses it.
/// </summary>
public sealed class Follow
{
    /// <summary>Below this many pixels of travel a part has not visibly moved, and cannot be said to go either way.</summary>
    const float VisibleTravel = 3;

    /// <summary>The share of the part's movement that must agree with the hand's.</summary>
    const float Agreement = 0.3f;

    readonly SceneObject part;
    readonly Vector3 localPoint;
    readonly bool circular;
    readonly Hand hand;
    Vector2 lastPart, lastPointer;
    Vector3 cameraPosition;
    Quaternion cameraRotation;
    float agreeing, total, travel, kept, led;
    bool cameraRode;

    public Follow(Hand hand, SceneObject part, Vector3 worldPoint, bool circular)
    {
        (this.hand, this.part, this.circular) = (hand, part, circular);
        localPoint = part.ToLocal(worldPoint);
        var camera = Camera.Main!.Owner;
        (cameraPosition, cameraRotation) = (camera.Position, camera.Rotation);
        (lastPart, lastPointer) = (OnScreen(part.ToWorld(localPoint)), hand.Position);
    }

    /// <summary>
    /// Called after each step with the input the game got in it; whether the part is still <paramref name="held"/>, or the level has
    /// taken it on, as a key that turns home by itself: only the held part is measured for how far it keeps up.
    /// </summary>
    public void Step(InputFrame frame, bool held = true)
    {
        var camera = Camera.Main!.Owner;
        cameraRode |= !camera.Position.IsNear(cameraPosition) || MathF.Abs(Quaternion.Dot(camera.Rotation, cameraRotation)) < 0.99999f;
        var now = OnScreen(part.ToWorld(localPoint));
        var pointer = frame.First?.Position ?? lastPointer;
        var (partMoved, pointerMoved) = (now - lastPart, pointer - lastPointer);
        if (frame.First is { Phase: TouchPhase.Moved } && pointerMoved != Vector2.Zero)
        {
            travel += partMoved.Length();
            if (circular)
            {
                var pivot = OnScreen(part.Position);
                float turned = Vectors.SignedAngle(lastPart - pivot, now - pivot);
                float circled = Vectors.SignedAngle(lastPointer - pivot, pointer - pivot);
                (agreeing, total) = (agreeing + turned * circled, total + MathF.Abs(turned * circled));
                if (held)
                    (kept, led) = (kept + turned * MathF.Sign(circled), led + MathF.Abs(circled));
            }
            else
            {
                (agreeing, total) = (agreeing + Vector2.Dot(partMoved, pointerMoved), total + partMoved.Length() * pointerMoved.Length());
                if (held)
                    (kept, led) = (kept + Vector2.Dot(partMoved, pointerMoved) / pointerMoved.Length(), led + pointerMoved.Length());
            }
        }
        (lastPart, lastPointer) = (now, pointer);
    }

    /// <summary>
    /// How far the part went the hand's way for each pixel, or each degree round its pivot, that the hand went: 1 for a part that
    /// stays under the finger.
    /// </summary>
    public float KeptUp => led > 0 ? kept / led : 0;

    /// <summary>Why the part did not follow the hand, or none.</summary>
    public string? Fault => cameraRode || travel < VisibleTravel || agreeing >= Agreement * total ? null
        : circular ? "turns against the hand's circling" : "moves against the hand";

    static Vector2 OnScreen(Vector3 world) => Camera.Main!.Project(world).XY() / GameRay.RenderScale;
}
