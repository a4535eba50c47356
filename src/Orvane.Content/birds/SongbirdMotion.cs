using Orvane.Core;

namespace Orvane.Content.Birds;

/// <summary>
/// The songbird's two motions, in the space of its perch: the idle one looks about, hops and sings, raising the tweet events;
/// the flight spreads its wings on the perch, then carries it out through the door (+z), holding in the doorway and outside it,
/// and aside and up out of sight.
/// </summary>
static class SongbirdMotion
{
    public const int Body = 0, Head = 1, Jaw = 2, Throat = 3, FoldedWings = 4, LeftWing = 5, RightWing = 6;

    /// <summary>Where the feet grip the perch, from the bird's own origin, in metres.</summary>
    public static readonly Vector3 PerchTop = new(0, 0.148f, 0);

    /// <summary>It sits a little turned, so that the door shows its face and its side together.</summary>
    public const float RestingYaw = 32;

    /// <summary>The chirps of the idle loop, in seconds from its start.</summary>
    public static readonly float[] Chirps = [2.1f, 2.45f, 2.85f, 6.9f, 7.2f];

    public const float IdleSeconds = 9;

    // Head turns as a bird makes them: held, then quick. Time, yaw and roll in degrees.
    static readonly (float Time, float Yaw, float Roll)[] Glances =
    [
        (0, 0, 0), (1.1f, 38, 6), (1.9f, 8, -4), (3.3f, 8, -4), (3.7f, -34, -12), (4.6f, -30, 14), (5.3f, 12, 0), (6.6f, 0, 0),
        (7.6f, 0, 0), (8.3f, 22, 10), (9, 0, 0),
    ];

    public static Motion Idle() => new(IdleSeconds, PoseIdle)
    {
        Loops = true,
        Events = [.. Chirps.Select(at => (at, (Action<Animator>)Tweet))],
    };

    public static Motion Flight() => new(Exit.Gone, PoseFlight);

    static void Tweet(Animator animator) => animator.Owner.Get<Bird>()?.birdTweet();

    static void PoseIdle(Animator animator, float t)
    {
        // A small hop that turns the bird on its perch and back.
        float hop = Ease.Bump(t, 5.6f, 0.35f), turn = Ease.Step(5.6f, 5.95f, t) - Ease.Step(8.4f, 8.9f, t);
        float ruffle = Ease.Bump(t, 7.9f, 0.5f) * MathF.Sin(t * 55);
        float song = Song(t);
        float singing = Ease.Step(1.85f, 2.05f, t) - Ease.Step(3.0f, 3.25f, t)
            + Ease.Step(6.7f, 6.85f, t) - Ease.Step(7.35f, 7.55f, t);

        var (yaw, roll) = Ease.Glance(Glances, t, 0.2f);
        float crouch = Ease.Bump(t, 5.45f, 0.2f);
        var body = PerchTop + new Vector3(0, 0.012f * hop - 0.003f * crouch, 0);
        var turned = Rotations.About(Vector3.UnitY, RestingYaw - 24 * turn) * Rotations.About(Vector3.UnitX, 8 * crouch - 4 * hop);
        var scale = new Vector3(1 + 0.05f * ruffle, 1 + 0.03f * ruffle, 1 + 0.05f * ruffle);
        PoseBody(animator, body, turned, scale, flap: 0);
        PoseHead(animator, Rotations.About(Vector3.UnitY, yaw) * Rotations.About(Vector3.UnitZ, roll)
            * Rotations.About(Vector3.UnitX, -14 * singing), jaw: 24 * song, throat: 1 + 0.18f * song);
    }

    /// <summary>Where it hangs in the doorway, and where it holds outside, beside the cage in the picture, before it climbs away.</summary>
    static readonly Vector3 Doorway = new(0, 0.2f, 0.36f), Outside = new(0.24f, 0.36f, 0.8f);

    // Keys of the flight, on the moments that every bird's exit shares. It first stands on the perch with its wings spread,
    // beating them slowly, while the door finishes opening and the camera comes round to the whole cage; then it drops off the
    // perch and hangs in the doorway with its wings half closed, facing out; it slips straight out, well clear of the front, and
    // only then turns aside, past the open door: turned the other way, towards the latch, it was seen to leave through the bars
    // beside it. It holds there by the door, in front of its leaf, and climbs close by it, leaving the picture at its edge rather
    // than past the camera.
    static readonly Exit.Key[] Path =
    [
        new(0, PerchTop, 0), new(0.8f, PerchTop, 6), new(Exit.PushOff, PerchTop + new Vector3(0, -0.004f, 0), 18),
        new(1.45f, new(0, 0.19f, 0.14f), 26), new(Exit.AtTheDoor, Doorway, 10), new(Exit.LeavesTheDoor, Doorway, 10),
        new(3.1f, new(0.04f, 0.24f, 0.74f), 16), new(Exit.Outside, Outside, 10), new(Exit.ClimbsAway, Outside, 8),
        new(5.2f, new(0.38f, 0.66f, 0.76f), 14), new(6.0f, new(0.46f, 1.0f, 0.68f), 8), new(Exit.Gone, new(1.3f, 1.6f, 0.9f), 0),
    ];

    static void PoseFlight(Animator animator, float t)
    {
        var (at, lean) = Exit.Along(Path, t);
        // While it holds in the air its beats lift it a little on each stroke.
        at.Y += 0.005f * Exit.Holding(t) * MathF.Sin(MathF.Tau * 2.5f * t);
        // It turns from its resting angle to face the door as it drops, and keeps facing out until it turns to where it climbs.
        float yaw = RestingYaw * (1 - Ease.Step(0.9f, 1.6f, t)) + Exit.Heading(Path, t) * Ease.Step(Exit.ClimbsAway, Exit.ClimbsAway + 0.5f, t);
        float flap = WingBeat(t);
        PoseBody(animator, at, Rotations.About(Vector3.UnitY, yaw) * Rotations.About(Vector3.UnitX, lean), Vector3.One, flap);
        PoseHead(animator, Rotations.About(Vector3.UnitX, -0.6f * lean), jaw: 0, throat: 1);
        Exit.CastShadows(animator, t);
    }

    /// <summary>
    /// The wings' angle, in degrees up from level: they rise from hanging by the body to raised, beat slowly twice on the perch,
    /// then fast in the air, held closer from the drop until the bird is out of the doorway.
    /// </summary>
    static float WingBeat(float t)
    {
        if (t < Exit.WingsOpen)
            return -70 + 130 * Ease.Step(0, Exit.WingsOpen, t);
        float slow = 20 + 40 * MathF.Cos(MathF.Tau * (t - Exit.WingsOpen) / 0.35f);
        float fast = 25 + 55 * MathF.Sin(MathF.Tau * 7.5f * (t - Exit.PushOff));
        float inTheDoor = 1 - 0.5f * (Ease.Step(1.3f, 1.6f, t) - Ease.Step(Exit.LeavesTheDoor + 0.1f, Exit.LeavesTheDoor + 0.4f, t));
        return slow + (fast * inTheDoor - slow) * Ease.Step(Exit.PushOff - 0.2f, Exit.PushOff, t);
    }

    static void PoseBody(Animator animator, Vector3 at, Quaternion turn, Vector3 scale, float flap)
    {
        var joints = animator.Joints;
        foreach (int part in (ReadOnlySpan<int>)[Body, FoldedWings])
            (joints[part].LocalPosition, joints[part].LocalRotation, joints[part].LocalScale) = (at, turn, scale);
        foreach (var (part, side) in (ReadOnlySpan<(int, int)>)[(LeftWing, -1), (RightWing, 1)])
        {
            joints[part].LocalPosition = at + turn.Turn(SongbirdShape.InBody(SongbirdShape.Shoulder(side)) * scale);
            joints[part].LocalRotation = turn * Rotations.About(Vector3.UnitZ, side * flap);
        }
    }

    static void PoseHead(Animator animator, Quaternion head, float jaw, float throat)
    {
        var joints = animator.Joints;
        joints[Head].LocalRotation = head;
        joints[Jaw].LocalRotation = Rotations.About(Vector3.UnitX, jaw);
        joints[Throat].LocalScale = new(throat, throat, throat);
    }

    /// <summary>How wide the beak is open for the nearest chirp; a loop, since this runs every step.</summary>
    static float Song(float t)
    {
        float song = 0;
        foreach (float at in Chirps)
            song = MathF.Max(song, Ease.Bump(t, at - 0.02f, 0.3f));
        return song;
    }
}
