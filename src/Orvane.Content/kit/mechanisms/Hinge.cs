using Orvane.Core;

namespace Orvane.Content.Kit;

/// <summary>
/// A leaf on its hinge line: a door, a lid, a flap, a fall-front or a drop. Its part stands on the line, so that every clip turns
/// it about the line itself, and it knows which way is out of the face it closes, so that a cage says how far it opens and never
/// about which axis or with which sign. It is heard as it swings; on request it draws its plain plate and its share of the barrel,
/// and carries a touch box over itself.
/// </summary>
public sealed class Hinge
{
    internal Hinge(Part leaf, Spot at, Vector3 along, Vector3 across, Vector3 outward)
    {
        (Leaf, At, Along, Across, Out) = (leaf, at, along, across, outward);
    }

    /// <summary>The leaf's part, to be dressed.</summary>
    public Part Leaf { get; }

    /// <summary>Where the leaf's part stands, on the hinge line, and how it is turned: as this spot, in millimetres.</summary>
    public Spot At { get; }

    /// <summary>A point of the hinge line, where the leaf's part stands, in millimetres of the cage's upright space.</summary>
    public Vector3 Origin => At.Origin;

    /// <summary>The way the hinge line runs.</summary>
    public Vector3 Along { get; }

    /// <summary>The way the leaf lies from its hinge line, shut: towards its free edge.</summary>
    public Vector3 Across { get; }

    /// <summary>Out of the face that the shut leaf closes: the way it opens.</summary>
    public Vector3 Out { get; }

    /// <summary>The sign of a turn about the line that carries the free edge towards the given side of the shut leaf.</summary>
    public float Towards(Vector3 side) => Vector3.Dot(Rotations.About(Along, 90).Turn(Across), side) > 0 ? 1 : -1;

    /// <summary>A clip that swings the free edge out of its face, by the degrees given; eased unless a drag scrubs it.</summary>
    public Hinge Opens(float degrees, float seconds, bool eased = true, float after = 0) => Swings(Out, degrees, seconds, eased, after);

    /// <summary>A clip that swings the free edge back into its face, as a leaf that stood ajar closes.</summary>
    public Hinge Closes(float degrees, float seconds, bool eased = true) => Swings(-Out, degrees, seconds, eased);

    /// <summary>A clip that swings the free edge towards a side of the shut leaf: a drop that swings aside in its own face.</summary>
    public Hinge Swings(Vector3 side, float degrees, float seconds, bool eased = true, float after = 0)
    {
        Leaf.Turn(Along, Towards(side) * degrees, seconds, eased, after);
        // A leaf that swings evenly is one that a drag scrubs.
        if (!eased)
            Leaf.TurnedAbout(Along);
        return this;
    }

    /// <summary>
    /// The barrel along the line, round its point, in knuckles split between the frame's part and the leaf, so that the leaf is
    /// plainly hung from what it closes: an odd count puts a knuckle of the frame at either end.
    /// </summary>
    public Hinge Barrel(Part frame, Material metal, float length, float radius, int knuckles = 5)
    {
        var (from, to) = (Origin - Along * (length / 2), Origin + Along * (length / 2));
        frame.Shape(metal, mesh => mesh.Knuckles(from, to, radius, knuckles, leaf: false));
        Leaf.Shape(metal, mesh => mesh.Knuckles(from, to, radius, knuckles, leaf: true));
        return this;
    }

    /// <summary>
    /// Hangs the inner leaf of a folding pair on this leaf's free edge, <paramref name="width"/> from the line: its own clips fold it
    /// back against this one as this one opens. It makes no sound of its own, the pair being heard as one.
    /// </summary>
    public Hinge Folding(Part inner, float width)
    {
        var fold = At with { Origin = Origin + Across * width };
        inner.At(fold.World(0, 0), fold.Rotation);
        return new Hinge(inner, fold, Along, Across, Out);
    }

    /// <summary>A clip that folds the leaf back against the one it hangs on, by the degrees given.</summary>
    public Hinge Folds(float degrees, float seconds, bool eased = true) => Swings(-Out, degrees, seconds, eased);

    /// <summary>
    /// The leaf itself, for a plain one: a bevelled plate <paramref name="width"/> across from <paramref name="gap"/> off the line,
    /// <paramref name="length"/> along it and <paramref name="thickness"/> through, its middle <paramref name="lift"/> out of the
    /// line, in millimetres, drawn in the part's own axes.
    /// </summary>
    public Hinge Plate(Material material, float width, float length, float thickness, float bevel = 1, float corner = 2, float gap = 0.5f,
        float lift = 0)
    {
        var (across, along, outward) = OwnAxes();
        var size = Abs(across) * width + Abs(along) * length + Abs(outward) * thickness;
        Leaf.Own(material, mesh => mesh.Block(across * (gap + width / 2) + outward * lift, size, bevel, corner));
        return this;
    }

    /// <summary>What the finger meets: a box over the whole leaf, from its line to its free edge, in millimetres.</summary>
    public Hinge Covers(float width, float length, float thickness)
    {
        var (across, along, outward) = OwnAxes();
        Leaf.Box(across * (width / 2), Abs(across) * width + Abs(along) * length + Abs(outward) * thickness);
        return this;
    }

    /// <summary>Across the leaf, along its line and out of its face, in the part's own axes, each exactly one of them.</summary>
    (Vector3 Across, Vector3 Along, Vector3 Out) OwnAxes()
    {
        var toPart = Leaf.Body.Rotation.Inverse();
        return (Square(toPart.Turn(Across)), Square(toPart.Turn(Along)), Square(toPart.Turn(Out)));
    }

    static Vector3 Square(Vector3 v)
    {
        var a = Abs(v);
        var axis = a.X >= a.Y && a.X >= a.Z ? new Vector3(MathF.Sign(v.X), 0, 0)
            : a.Y >= a.Z ? new Vector3(0, MathF.Sign(v.Y), 0) : new Vector3(0, 0, MathF.Sign(v.Z));
        if (Vector3.Dot(axis, v) < 0.9999f)
            throw new InvalidOperationException("A leaf's line, its width and its face must lie along its part's own axes.");
        return axis;
    }

    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}

/// <summary>Hangs leaves on their hinge lines.</summary>
public static class Hanging
{
    /// <summary>
    /// Stands the part on a hinge line through the spot, turned as the spot is, its leaf lying from the line towards
    /// <paramref name="leaf"/> (one of the spot's own directions: <c>-spot.Right</c> for a door hung at its right edge,
    /// <c>-spot.Up</c> for a flap hung at its top). The line runs across the leaf in the spot's face unless
    /// <paramref name="along"/> gives it, as for a drop on a pin out of the face, and the leaf opens out of the spot's face unless
    /// <paramref name="outward"/> says otherwise. <paramref name="keepAxes"/> leaves the part the axes of its parent, for a lid
    /// drawn in the cage's upright space on a box that it turns with. It creaks as a door unless <paramref name="sound"/> says.
    /// </summary>
    public static Hinge Hang(this CageBuilder cage, string name, Spot at, Vector3 leaf, Vector3? along = null, Vector3? outward = null,
        Func<AudioTag>? sound = null, bool keepAxes = false) => cage.Part(name).Hang(at, leaf, along, outward, sound, keepAxes);

    /// <summary>
    /// Hangs a part of the cage's own, as <see cref="Hang(CageBuilder, string, Spot, Vector3, Vector3?, Vector3?, Func{AudioTag}?, bool)"/>
    /// does.
    /// </summary>
    public static Hinge Hang(this Part part, Spot at, Vector3 leaf, Vector3? along = null, Vector3? outward = null,
        Func<AudioTag>? sound = null, bool keepAxes = false)
    {
        part.At(at.World(0, 0), keepAxes ? null : at.Rotation);
        var line = along ?? (MathF.Abs(Vector3.Dot(leaf, at.Right)) > 0.999f ? at.Up
            : MathF.Abs(Vector3.Dot(leaf, at.Up)) > 0.999f ? at.Right : Vector3.Normalize(Vector3.Cross(at.Out, leaf)));
        part.Body.Add((sound ?? Mechanisms.Door)());
        return new Hinge(part, at, line, leaf, outward ?? at.Out);
    }
}
