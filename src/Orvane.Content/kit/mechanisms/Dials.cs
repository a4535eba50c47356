using Orvane.Core;

namespace Orvane.Content.Kit;

/// <summary>
/// Dials, rings and cranks turned face-on: each stands on a spot facing out of it, so that its axle looks along the view of a
/// camera that faces the spot, and its clip turns it about that axle as a drag scrubs it, evenly, its keys no more than 20 degrees apart.
/// </summary>
public static class Dials
{
    /// <summary>
    /// Stands the part at a point of the spot, <paramref name="z"/> out of it and facing out, and gives it its turn and its sound:
    /// by default a whole turn clockwise as seen from outside over two seconds, ticking at its stops. The cage then dresses it.
    /// </summary>
    public static Part Dial(this CageBuilder cage, string name, Spot spot, Vector2 at = default, float z = 0, bool clockwise = true,
        float degrees = 360, float seconds = 2, AudioTag? sound = null)
    {
        var dial = cage.Placed(name, spot, at, z);
        dial.Turn(spot.Out, clockwise ? degrees : -degrees, seconds, eased: false);
        dial.Body.Add(sound ?? Mechanisms.Dial());
        return dial.TurnedAbout(spot.Out);
    }

    /// <summary>
    /// A turned disc standing out of the face the dial sits on, its rim knurled for the finger, a low boss round the axle unless
    /// <paramref name="hub"/> is none; and what the finger meets, round the disc and anything standing up to a pointer's height on it.
    /// </summary>
    /// <param name="hub">The boss's radius, in millimetres.</param>
    public static Part Knurled(this Part dial, Material metal, float radius, float thickness = 10, float hub = 0, int flutes = 48)
    {
        // The bevel and the boss stand sharp off the flat face, so that the face takes the light as one plane, darkened only in
        // the last millimetres at the boss's foot.
        float face = thickness * 0.75f;
        string inner = hub > 0 ? FormattableString.Invariant($"L{hub + 4} {face} L{hub + 2} {face} L{hub} {thickness} L0 {thickness}") : FormattableString.Invariant($"L0 {face}");
        dial.Own(metal, mesh => mesh.Boss(Vector3.Zero, FormattableString.Invariant($"M0 0 L{radius} 0 L{radius} {thickness * 0.45f} L{radius - 2.5f} {face} ") + inner, 48,
            flutes: (a, p) => p.X > radius - 5 ? 0.8f * MathF.Cos(a * flutes) : 0));
        return dial.Box(new(0, 0, (thickness + PointerHeight) / 2), new(2 * radius + 4, 2 * radius + 4, thickness + PointerHeight + 2));
    }

    /// <summary>How far a pointer stands up from where it lies.</summary>
    const float PointerHeight = 2;

    /// <summary>
    /// A pointer lying on the dial at <paramref name="z"/>, from <paramref name="from"/> out to its tip at <paramref name="to"/>
    /// along the dial's up, which it shows at the dial's rest: a blade, square at its root and tapering to a point.
    /// </summary>
    public static Part Pointer(this Part dial, Material ivory, float from, float to, float z, float width = 7)
    {
        float half = width / 2, shoulder = half * 4 / 7;
        return dial.Own(ivory, mesh => mesh.Plate([new(-half, from), new(half, from), new(shoulder, to - 3), new(0, to), new(-shoulder, to - 3)],
            z, z + PointerHeight, 0.6f));
    }
}
