
namespace Orvane.Content.Kit;

/// <summary>A key that goes into its hole and turns there, as every cage's door key does; the level shows it once it is used.</summary>
public static class DoorKeys
{
    /// <summary>How far the door key turns: the runtime's door key takes it home at this much of a whole turn of the hand.</summary>
    public const float TurnDegrees = 200;

    /// <summary>How long the key takes to slide home, and to turn through <see cref="TurnDegrees"/>.</summary>
    const float InSeconds = 0.7f, TurnSeconds = 1.2f;

    /// <summary>
    /// The smallest box a finger meets round what stands out of the hole, and how far out of the hole it begins, in millimetres:
    /// clear of the lock's own area, so that the key in its hole is met before the lock and turned by what is seen of it.
    /// </summary>
    static readonly Vector3 Fingertip = new(30, 30, 40);
    const float Clear = 16;

    /// <summary>
    /// The key at its hole: shown <paramref name="reach"/> millimetres out, facing into the hole, it slides home in clip 0 to the
    /// hole's spot, and in clip 1 turns clockwise as seen from outside, about the hole's own axis through that spot, by
    /// <paramref name="degrees"/> (no clip 1 when nothing). It is drawn as the cage's door key of the given length unless it has a
    /// shape of its own, drawn with its bit towards +z, into the hole, or <paramref name="facingOut"/> of it, as its bow is seen.
    /// What stands out of the hole is what the finger meets, unless <paramref name="grip"/> gives the box, in the key's own
    /// millimetres.
    /// </summary>
    /// <param name="hole">The keyhole: its origin is where the key's own origin comes to rest, its z out of the lock.</param>
    public static Part Key(this CageBuilder cage, string name, Spot hole, Material material, float length = 70, float reach = 40,
        float degrees = TurnDegrees, Action<MeshBuilder>? shape = null, bool facingOut = false, Bounds? grip = null)
    {
        var draw = shape is null ? mesh => mesh.DoorKey(length) : facingOut ? FacingOut(shape) : shape;
        var key = cage.Part(name).At(hole.World(0, 0, reach), Rotations.Looking(-hole.Out, hole.Up)).Own(material, draw);
        // The kit's own key wears the bead on its bow, which the finger meets with the rest of it.
        Action<MeshBuilder>? mark = shape is null ? mesh => mesh.DoorKeyMark(length) : null;
        if (mark is not null)
            key.Own(Finishes.Ivory, mark);
        Grip.Box(key, grip ?? Touched(Grip.Extent(material, mesh => { draw(mesh); mark?.Invoke(mesh); }, point => point.Z < -Clear)));
        key.Slide(-hole.Out * reach, InSeconds);
        // The hand drags the turn, so it runs evenly and the key keeps up with the finger from the start.
        if (degrees != 0)
            key.Turn(hole.Out, degrees, TurnSeconds * MathF.Abs(degrees) / TurnDegrees, eased: false);
        key.Body.Add(Mechanisms.Key());
        // A key in its hole is turned by the hand, itself or, with no turn of its own, the part behind it that it stands for.
        return key.TurnedAbout(hole.Out);
    }

    /// <summary>A key's shape drawn facing out of its hole, as its bow is seen, turned half round to face into the hole.</summary>
    static Action<MeshBuilder> FacingOut(Action<MeshBuilder> shape) => mesh => mesh.With(Matrix4x4.CreateRotationY(MathF.PI), () => shape(mesh));

    /// <summary>
    /// The box round what stands out of the hole past the clearance, running out from there a fingertip deep at least, and centred
    /// on the hole's axis, since the key turns about it and the hand circles it there.
    /// </summary>
    static Bounds Touched(Bounds beyond)
    {
        var half = Vector2.Max(new Vector2(Fingertip.X, Fingertip.Y) / 2, beyond.Min.Z <= beyond.Max.Z
            ? Vector2.Max(new(beyond.Max.X, beyond.Max.Y), new(-beyond.Min.X, -beyond.Min.Y)) : Vector2.Zero);
        float outermost = MathF.Min(beyond.Min.Z, -Clear - Fingertip.Z);
        return new(new(-half, outermost), new(half, -Clear));
    }
}
