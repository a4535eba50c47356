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

    /// <summary>How far a slid part may lag behind the hand, and run ahead of it, as a share of the pointer's way.</summary>
    const float SlowestKeepUp = 0.75f, FastestKeepUp = 1.5f;

    /// <summary>Below this many pixels of the hand's way a stroke is too short to say how far the part keeps up.</summary>
    const float JudgedLead = 10;

    readonly SceneObject part;
    readonly Vector3 localPoint;
    readonly bool circular, slid;
    readonly Hand hand;
    Vector2 lastPart, lastPointer;
    Vector3 cameraPosition;
    Quaternion cameraRotation;
    float agreeing, total, travel, kept, led;
    bool cameraRode;

    /// <summary>The held part's way and the hand's at each step, so that the end of a stroke can be told from the whole of it.</summary>
    readonly List<(float Kept, float Led)> steps = [];

    /// <param name="slid">Whether the part slides along a line under the finger, and so must keep pace with it; a drum that rolls a
    /// face at a time, or a dial, need not.</param>
    public Follow(Hand hand, SceneObject part, Vector3 worldPoint, bool circular, bool slid = false)
    {
        (this.hand, this.part, this.circular, this.slid) = (hand, part, circular, slid && !circular);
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
                    Count(turned * MathF.Sign(circled), MathF.Abs(circled));
            }
            else
            {
                (agreeing, total) = (agreeing + Vector2.Dot(partMoved, pointerMoved), total + partMoved.Length() * pointerMoved.Length());
                if (held)
                    Count(Vector2.Dot(partMoved, pointerMoved) / pointerMoved.Length(), pointerMoved.Length());
            }
        }
        (lastPart, lastPointer) = (now, pointer);
    }

    void Count(float partWay, float handWay)
    {
        (kept, led) = (kept + partWay, led + handWay);
        steps.Add((kept, led));
    }

    /// <summary>The hand's way so far, to be forgotten if it turns out to have been a try the part did not answer.</summary>
    public (float Kept, float Led) Tally => (kept, led);

    /// <summary>Forgets the hand's way since the tally, as a try in a way the part does not go: it says nothing of how the part keeps up.</summary>
    public void Forget((float Kept, float Led) since)
    {
        (kept, led) = since;
        steps.RemoveAll(step => step.Led > since.Led);
    }

    /// <summary>
    /// How far the part went the hand's way for each pixel, or each degree round its pivot, that the hand went: 1 for a part that
    /// stays under the finger.
    /// </summary>
    public float KeptUp => led > 0 ? kept / led : 0;

    /// <summary>
    /// How far the part kept up over the last <paramref name="share"/> of the hand's way: a lever whose knob swings round to where
    /// it only moves across the hand keeps up on the whole but leaves the hand behind at the end, where the pull still counts.
    /// </summary>
    public float KeptUpAtTheEnd(float share)
    {
        float from = led * (1 - share);
        var start = steps.LastOrDefault(step => step.Led <= from);
        return led - start.Led > 0 ? (kept - start.Kept) / (led - start.Led) : 0;
    }

    /// <summary>
    /// Why a part slid along a line lags behind the hand or runs ahead of it, or none: under the finger it should go at least
    /// <see cref="SlowestKeepUp"/> and at most <see cref="FastestKeepUp"/> of the pointer's way, or the hand and the part part company.
    /// Told by a play rather than failed.
    /// </summary>
    public string? Lag => !slid || cameraRode || led < JudgedLead || KeptUp is >= SlowestKeepUp and <= FastestKeepUp ? null
        : FormattableString.Invariant($"keeps up {KeptUp:0.00} of the hand's way, where a slid part keeps up {SlowestKeepUp} to {FastestKeepUp}");

    /// <summary>Why the part did not follow the hand, or none.</summary>
    public string? Fault => cameraRode || travel < VisibleTravel || agreeing >= Agreement * total ? null
        : circular ? "turns against the hand's circling" : "moves against the hand";

    static Vector2 OnScreen(Vector3 world) => Camera.Main!.Project(world).XY() / GameRay.RenderScale;
}
