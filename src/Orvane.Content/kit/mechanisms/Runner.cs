using Orvane.Core;

namespace Orvane.Content.Kit;

/// <summary>
/// A part that runs on its runners: a drawer out of its face; a shutter, a panel or a hatch along it; a casket out from under its
/// hood. It stands where it is shut and knows the way it runs, so that a cage says how far; it is heard as it goes.
/// </summary>
public sealed class Runner
{
    internal Runner(Part part, Spot at, Vector3 way) => (Part, At, Way) = (part, at, way);

    /// <summary>The running part, to be dressed.</summary>
    public Part Part { get; }

    /// <summary>Where it stands shut, and how it is turned: as this spot, in millimetres.</summary>
    public Spot At { get; }

    /// <summary>The way it runs open.</summary>
    public Vector3 Way { get; }

    /// <summary>A clip that runs it open by the millimetres given: eased, unless a drag scrubs it.</summary>
    public Runner Opens(float millimetres, float seconds, bool eased = true)
    {
        Part.Slide(Way * millimetres, seconds, eased);
        // A part that runs evenly is one that a drag scrubs.
        if (!eased)
            Part.DraggedAlong(Way);
        return this;
    }

    /// <summary>A clip that runs it back shut by the millimetres given.</summary>
    public Runner Closes(float millimetres, float seconds, bool eased = true)
    {
        Part.Slide(Way * -millimetres, seconds, eased);
        return this;
    }

    /// <summary>What the finger meets: a box in the part's own space, in millimetres.</summary>
    public Runner Covers(Vector3 centre, Vector3 size)
    {
        Part.Box(centre, size);
        return this;
    }
}

/// <summary>Sets drawers and shutters on their runners.</summary>
public static class Runners
{
    /// <summary>A drawer whose front stands at the spot, shut, to run straight out of its face.</summary>
    public static Runner Drawer(this CageBuilder cage, string name, Spot front, Func<AudioTag>? sound = null) =>
        cage.Part(name).Drawer(front, sound);

    /// <summary>Sets a part of the cage's own on its runners as a drawer, as <see cref="Drawer(CageBuilder, string, Spot, Func{AudioTag}?)"/>
    /// does.</summary>
    public static Runner Drawer(this Part part, Spot front, Func<AudioTag>? sound = null) => part.Shutter(front, front.Out, sound);

    /// <summary>A shutter, a panel or a hatch standing shut at the spot, turned as it is, to run along <paramref name="way"/>.</summary>
    public static Runner Shutter(this CageBuilder cage, string name, Spot at, Vector3 way, Func<AudioTag>? sound = null) =>
        cage.Part(name).Shutter(at, way, sound);

    /// <summary>
    /// A hatch or a panel drawn in the cage's upright space, standing shut at a point of it in millimetres, to run along
    /// <paramref name="way"/>: its part keeps the axes of its parent.
    /// </summary>
    public static Runner Shutter(this CageBuilder cage, string name, Vector3 at, Vector3 way, Func<AudioTag>? sound = null)
    {
        var part = cage.Part(name).At(at * 0.001f);
        part.Body.Add((sound ?? Mechanisms.Drawer)());
        return new Runner(part, new Spot(at, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), way);
    }

    /// <summary>Sets a part of the cage's own on its runners, as <see cref="Shutter(CageBuilder, string, Spot, Vector3, Func{AudioTag}?)"/>
    /// does.</summary>
    public static Runner Shutter(this Part part, Spot at, Vector3 way, Func<AudioTag>? sound = null)
    {
        part.At(at.World(0, 0), at.Rotation);
        part.Body.Add((sound ?? Mechanisms.Drawer)());
        return new Runner(part, at, way);
    }
}
