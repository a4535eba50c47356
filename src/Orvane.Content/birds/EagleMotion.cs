using Orvane.Core;

namespace Orvane.Content.Birds;

/// <summary>
/// The eagle's motions, in the space of its perch (y up, the door at +z). Standing, it turns its head in slow, sharp glances,
/// shrugs its wings, flicks its tail and calls, raising the tweet events; it ducks once the cage is open. Flying, it spreads its
/// wings on the perch, drops forward through the door, and climbs away aside and up out of sight.
/// </summary>
static class EagleMotion
{
    public const int Body = 0, Head = 1, Wings = 2;
    public const int LeftWing = 2, RightWing = 3;

    /// <summary>It stands a little turned, so that the door shows its white head and its brown shoulder together.</summary>
    public const float RestingYaw = -24;

    /// <summary>The calls of the idle loop, in seconds from its start.</summary>
    public static readonly float[] Calls = [3.2f, 9.4f];

    public const float IdleSeconds = 12, FlightSeconds = 4.2f;

    // Head turns as a hunter makes them: long stares, then quick. Time, yaw and pitch in degrees.
    static readonly (float Time, float Yaw, float Pitch)[] Glances =
    [
        (0, 0, 0), (1.4f, 42, 4), (2.9f, 42, 4), (3.2f, 10, -12), (4.2f, 10, -12), (4.5f, -48, 8), (6.6f, -48, 8), (6.9f, -10, 18),
        (8.4f, -10, 18), (8.7f, 24, -4), (9.4f, 6, -16), (10.6f, 0, 0), (12, 0, 0),
    ];

    public static Motion Idle() => new(IdleSeconds, PoseIdle)
    {
        Loops = true,
        Events = [.. Calls.Select(at => (at, (Action<Animator>)Call))],
    };

    public static Motion Flight() => new(FlightSeconds, PoseFlight);

    static void Call(Animator animator) => animator.Owner.Get<Eagle>()?.eagleTweet();

    static void PoseIdle(Animator animator, float t)
    {
        bool ducking = animator.Owner.Get<Eagle>() is { isDuckTriggered: true };
        float shrug = Ease.Bump(t, 5.2f, 0.6f), flick = Ease.Bump(t, 7.6f, 0.3f) * MathF.Sin(t * 40);
        float call = Ease.Bump(t, 3.15f, 0.5f) + Ease.Bump(t, 9.35f, 0.5f);
        var (yaw, pitch) = Ease.Glance(Glances, t, 0.25f);
        float duck = ducking ? 1 : 0;
        var joints = animator.Joints;
        var turned = Rotations.About(Vector3.UnitY, RestingYaw) * Rotations.About(Vector3.UnitX, 10 * duck + 3 * call);
        joints[Body].LocalPosition = new(0, -0.012f * duck, 0);
        joints[Body].LocalRotation = turned * Rotations.About(Vector3.UnitZ, 2 * flick);
        joints[Wings].LocalPosition = joints[Body].LocalPosition + turned.Turn(new(0, 0.004f * shrug, 0));
        joints[Wings].LocalRotation = turned;
        joints[Wings].LocalScale = new(1 + 0.08f * shrug, 1, 1);
        joints[Head].LocalPosition = joints[Body].LocalPosition + turned.Turn(EagleShape.Metres(EagleShape.HeadCentre));
        joints[Head].LocalRotation = turned * Rotations.About(Vector3.UnitY, yaw) * Rotations.About(Vector3.UnitX, pitch - 20 * call + 12 * duck);
    }

    /// <summary>The flight's moments, in seconds from its start: the wings are open, the feet push off, the eagle is out of the door.</summary>
    public const float WingsOpen = 0.5f, PushOff = 1.0f, OutOfTheDoor = 1.8f;

    // Keys of the flight: time, where, how far it leans forward. It stands spread on the perch while the camera comes round to the
    // whole cage, hops up and forward over the door's lattice with its wings half closed, then turns aside and climbs out of the
    // picture.
    static readonly (float Time, Vector3 At, float Lean)[] Path =
    [
        (0, Vector3.Zero, 0), (0.7f, Vector3.Zero, 8), (PushOff, new(0, 0.02f, 0.01f), 24), (1.3f, new(0, 0.07f, 0.1f), 34),
        (1.55f, new(0, 0.085f, 0.26f), 30), (OutOfTheDoor, new(0, 0.1f, 0.48f), 22), (2.3f, new(0.08f, 0.16f, 0.8f), 12),
        (2.9f, new(0.32f, 0.36f, 1.05f), 4), (3.5f, new(0.75f, 0.75f, 1.25f), 0), (FlightSeconds, new(1.35f, 1.3f, 1.4f), 0),
    ];

    static void PoseFlight(Animator animator, float t)
    {
        // The flying twin shrinks itself as it leaves; on the perch and through the door it keeps the standing eagle's size.
        float own = MathF.Max(animator.Owner.LocalScale.X, 0.01f), size = 1 - 0.3f * Ease.Step(OutOfTheDoor, FlightSeconds, t);
        var (at, lean) = Ease.Along(Path, t);
        at /= own;
        var (ahead, _) = Ease.Along(Path, t + 0.1f);
        ahead /= own;
        float heading = MathF.Atan2(ahead.X - at.X, ahead.Z - at.Z) * Maths.RadiansToDegrees;
        float yaw = RestingYaw * (1 - Ease.Step(0.6f, 1.2f, t)) + heading * Ease.Step(OutOfTheDoor, OutOfTheDoor + 0.5f, t);
        var turn = Rotations.About(Vector3.UnitY, yaw) * Rotations.About(Vector3.UnitX, lean);
        var joints = animator.Joints;
        var scale = Vector3.One * (size / own);
        foreach (var joint in joints)
            joint.LocalScale = scale;
        joints[Body].LocalPosition = at;
        joints[Body].LocalRotation = turn;
        joints[Head].LocalPosition = at + turn.Turn(EagleShape.Metres(EagleShape.HeadCentre) * (size / own));
        joints[Head].LocalRotation = turn * Rotations.About(Vector3.UnitX, -0.7f * lean);
        float flap = WingBeat(t);
        foreach (var (part, side) in (ReadOnlySpan<(int, int)>)[(LeftWing, -1), (RightWing, 1)])
        {
            joints[part].LocalPosition = at + turn.Turn(EagleShape.Metres(EagleShape.Shoulder(side)) * (size / own));
            // Swept right back and held level in the door, so that the broad wings pass between its posts and under its head.
            float sweep = 70 * (Ease.Step(PushOff, 1.3f, t) - Ease.Step(OutOfTheDoor, OutOfTheDoor + 0.3f, t));
            joints[part].LocalRotation = turn * Rotations.About(Vector3.UnitY, side * sweep) * Rotations.About(Vector3.UnitZ, side * flap);
        }
    }

    /// <summary>The wings' angle, in degrees up from level: raised from the body, two slow beats on the perch, then broad strokes.</summary>
    static float WingBeat(float t)
    {
        if (t < WingsOpen)
            return -75 + 115 * Ease.Step(0, WingsOpen, t);
        float slow = 20 + 25 * MathF.Cos(MathF.Tau * (t - WingsOpen) / 0.5f);
        float strong = 10 + 45 * MathF.Sin(MathF.Tau * 3.2f * (t - PushOff));
        float inTheDoor = Ease.Step(PushOff, 1.25f, t) - Ease.Step(OutOfTheDoor, OutOfTheDoor + 0.25f, t);
        float flying = slow + (strong - slow) * Ease.Step(PushOff - 0.2f, PushOff, t);
        return flying + (10 - flying) * inTheDoor;
    }
}
