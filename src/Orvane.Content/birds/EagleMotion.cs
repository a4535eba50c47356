using Orvane.Core;

namespace Orvane.Content.Birds;

/// <summary>
/// The eagle's motions, in the space of its perch (y up, the door at +z). Standing, it turns its head in slow, sharp glances,
/// shrugs its wings, flicks its tail and calls, raising the tweet events; it ducks once the cage is open. Flying, it leaves as
/// every caged bird does (<see cref="Exit"/>), with its own places for its larger body and its hop over the door's lattice.
/// </summary>
static class EagleMotion
{
    public const int Body = 0, Head = 1, Wings = 2;
    public const int LeftWing = 2, RightWing = 3;

    /// <summary>It stands a little turned, so that the door shows its white head and its brown shoulder together.</summary>
    public const float RestingYaw = -24;

    /// <summary>The calls of the idle loop, in seconds from its start.</summary>
    public static readonly float[] Calls = [3.2f, 9.4f];

    public const float IdleSeconds = 12;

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

    public static Motion Flight() => new(Exit.Gone, PoseFlight);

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

    /// <summary>
    /// Where it hangs in the doorway, clear of the cornice and the open leaf, and where it holds outside, beside the cage on the side
    /// away from the leaf, far enough round that the whole cage's view shows it beside the gallery and not in front of its bars,
    /// before it climbs away.
    /// </summary>
    static readonly Vector3 Doorway = new(0.02f, 0.1f, 0.41f), Outside = new(0.6f, 0.3f, 0.36f);

    // Keys of the flight, on the moments that every bird's exit shares. It stands spread on the perch while the camera comes round
    // to the whole cage, hops up and forward over the door's lattice with its wings swept back and level, hangs just outside with
    // them raised over its back, slips out and aside, holds there beside the cage, then climbs away side on, out of the picture.
    static readonly Exit.Key[] Path =
    [
        new(0, Vector3.Zero, 0), new(0.8f, Vector3.Zero, 8), new(Exit.PushOff, new(0, 0.02f, 0.01f), 24), new(1.4f, new(0, 0.07f, 0.1f), 34),
        new(1.62f, new(0, 0.085f, 0.26f), 28), new(Exit.AtTheDoor, Doorway, 14), new(Exit.LeavesTheDoor, Doorway, 14),
        new(3.1f, new(0.2f, 0.18f, 0.6f), 14), new(Exit.Outside, Outside, 8), new(Exit.ClimbsAway, Outside, 8),
        new(5.2f, new(0.78f, 0.6f, 0.4f), 12), new(6.0f, new(1.0f, 0.95f, 0.42f), 6), new(Exit.Gone, new(1.8f, 1.6f, 0.6f), 0),
    ];

    /// <summary>When its wings are swept right back after the push-off, ready for the door.</summary>
    public const float SweptBack = 1.3f;

    /// <summary>
    /// How far its wings open on the perch, a share of their span: half open, bent at the wrist, so that the beats before the
    /// push-off stay inside the gallery's bars and under its ceiling. They open fully as they sweep back.
    /// </summary>
    const float PerchedSpan = 0.5f;

    /// <summary>When its wings start to rise over its back, its body out of the door far enough for them to clear the cornice, and when they are up.</summary>
    const float Raising = 1.72f, Raised = 2.0f;

    static void PoseFlight(Animator animator, float t)
    {
        // The flying twin shrinks itself as it leaves; on the perch and through the door it keeps the standing eagle's size.
        float own = MathF.Max(animator.Owner.LocalScale.X, 0.01f), size = 1 - 0.3f * Ease.Step(Exit.LeavesTheDoor, Exit.Gone, t);
        var (at, lean) = Exit.Along(Path, t);
        // While it holds in the air its slow beats lift it a little on each stroke.
        at.Y += 0.008f * Exit.Holding(t) * MathF.Sin(MathF.Tau * 1.6f * t);
        at /= own;
        // It turns from its resting angle to face the door as it hops, and keeps facing out until it turns to where it climbs.
        float yaw = RestingYaw * (1 - Ease.Step(0.6f, 1.2f, t)) + Exit.Heading(Path, t) * Ease.Step(Exit.ClimbsAway, Exit.ClimbsAway + 0.5f, t);
        var turn = Rotations.About(Vector3.UnitY, yaw) * Rotations.About(Vector3.UnitX, lean);
        var joints = animator.Joints;
        var scale = Vector3.One * (size / own);
        foreach (var joint in joints)
            joint.LocalScale = scale;
        joints[Body].LocalPosition = at;
        joints[Body].LocalRotation = turn;
        joints[Head].LocalPosition = at + turn.Turn(EagleShape.Metres(EagleShape.HeadCentre) * (size / own));
        joints[Head].LocalRotation = turn * Rotations.About(Vector3.UnitX, -0.7f * lean);
        // Swept right back and held level through the door, against its lean, so that the broad wings pass between its posts, over
        // the lattice and under the gallery's ceiling; half swept over its back in the doorway, between the open leaf and the turret;
        // spread once outside.
        float level = Ease.Step(Exit.PushOff, SweptBack, t) - Ease.Step(Raising, Raised, t);
        float overItsBack = Ease.Step(Raising, Raised, t) - Ease.Step(Exit.LeavesTheDoor, Exit.LeavesTheDoor + 0.3f, t);
        var shoulders = Rotations.About(Vector3.UnitY, yaw) * Rotations.About(Vector3.UnitX, lean * (1 - level));
        float sweep = 70 * level + 40 * overItsBack, flap = WingBeat(t);
        float span = PerchedSpan + (1 - PerchedSpan) * Ease.Step(Exit.PushOff + 0.1f, SweptBack + 0.1f, t);
        foreach (var (part, side) in (ReadOnlySpan<(int, int)>)[(LeftWing, -1), (RightWing, 1)])
        {
            joints[part].LocalScale = scale * new Vector3(span, 1, 1);
            joints[part].LocalPosition = at + turn.Turn(EagleShape.Metres(EagleShape.Shoulder(side)) * (size / own));
            joints[part].LocalRotation = shoulders * Rotations.About(Vector3.UnitY, side * sweep) * Rotations.About(Vector3.UnitZ, side * flap);
        }
        Exit.CastShadows(animator, t);
    }

    /// <summary>
    /// The wings' angle, in degrees up from level: raised from the body, two slow beats on the perch, held level through the door,
    /// raised and beating slowly in the doorway, then broad strokes.
    /// </summary>
    static float WingBeat(float t)
    {
        if (t < Exit.WingsOpen)
            return -60 + 100 * Ease.Step(0, Exit.WingsOpen, t);
        float slow = 20 + 25 * MathF.Cos(MathF.Tau * (t - Exit.WingsOpen) / 0.5f);
        // It pushes off on a downstroke, which keeps the wings under the gallery's ceiling until they are swept back.
        float strong = 10 - 45 * MathF.Sin(MathF.Tau * 3.2f * (t - Exit.PushOff));
        float hover = 55 + 15 * MathF.Sin(MathF.Tau * 1.6f * (t - Exit.AtTheDoor));
        float flying = slow + (strong - slow) * Ease.Step(Exit.PushOff - 0.2f, Exit.PushOff, t);
        float inTheDoor = Ease.Step(Exit.PushOff, 1.25f, t) - Ease.Step(Raising, Raised, t);
        float hovering = Ease.Step(Raising, Raised, t) - Ease.Step(Exit.LeavesTheDoor, Exit.LeavesTheDoor + 0.3f, t);
        return flying + (10 - flying) * inTheDoor + (hover - flying) * hovering;
    }
}
