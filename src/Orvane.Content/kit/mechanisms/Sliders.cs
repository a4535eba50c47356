
namespace Orvane.Content.Kit;

/// <summary>
/// A straight run along a face: where a slider rests and how far and which way it travels, in millimetres of the face's own axes
/// (x to the right as seen, y up). The slider, the slot it runs in and the marks beside it are all laid out from the one run.
/// </summary>
public readonly record struct Run(Spot Face, Vector2 From, Vector2 Travel)
{
    public Vector2 To => From + Travel;

    public Vector2 Middle => From + Travel / 2;

    public float Length => Travel.Length();

    /// <summary>The travel in the cage's upright space, in millimetres.</summary>
    public Vector3 Offset => Face.Right * Travel.X + Face.Up * Travel.Y;

    /// <summary>Where the run starts, a height out of the face, in the game's units.</summary>
    public Vector3 World(float height = 0) => Face.World(From.X, From.Y, height);
}

/// <summary>
/// Sliders, levers in slots and shutters: a part that the finger draws along a straight run, with the slot that shows its travel.
/// The part faces out of the run's face, so that its own shapes stand out of the face along its z; its clip carries it the run's
/// whole length, evenly, since a drag scrubs it, unless it runs by itself.
/// </summary>
public static class Sliders
{
    /// <summary>
    /// Stands the part at the start of the run, a height out of its face, with the clip along the run and its sound: a slider's
    /// rub and knock, or with <paramref name="lever"/> a lever's clack.
    /// </summary>
    public static Part Slider(this CageBuilder cage, string name, Run run, float height = 0, float seconds = 1, bool eased = false,
        bool lever = false) =>
        cage.Part(name).At(run.World(height), run.Face.Rotation).Travel(run, seconds, eased, lever);

    /// <summary>Gives a part its run's travel as its next clip, and the slider's or the lever's sound.</summary>
    public static Part Travel(this Part part, Run run, float seconds = 1, bool eased = false, bool lever = false)
    {
        part.Slide(run.Offset, seconds, eased);
        part.Body.Add(lever ? Mechanisms.Lever() : Mechanisms.Slider());
        return part.DraggedAlong(run.Offset);
    }

    /// <summary>The ivory knob that a finger knows to pull, on a stem of the trim metal, its collar a height over the part's origin.</summary>
    public static Part Knob(this Part part, float radius = 8, Material? trim = null, float seat = 0) =>
        part.Own(Finishes.Ivory, mesh => mesh.Knob(Finishes.Ivory, trim ?? Finishes.Brass, radius, seat: new(0, 0, seat)));

    /// <summary>
    /// Cuts the slot that shows a slider's travel into the part it runs on: a dark groove along the run, reaching
    /// <paramref name="margin"/> past both its ends and half sunk into a surface <paramref name="z"/> out of the run's face. With
    /// <paramref name="rails"/> a rail of that metal runs along each side of it; with <paramref name="plate"/> it is cut into a plate
    /// of that metal, whose face is the surface and which reaches <paramref name="border"/> round the groove.
    /// </summary>
    public static Part Slot(this Part host, Run run, float width = 10, float margin = 8, float depth = 1.2f, float z = 0,
        Material? rails = null, Material? plate = null, float border = 6)
    {
        float length = run.Length + 2 * margin;
        var (axis, turn) = Axis(run);
        var side = new Vector2(axis.Y, -axis.X);
        if (plate is { } metal)
            host.Drawn(metal, run.Face, run.Middle, z, mesh => mesh.With(turn, () =>
                mesh.Block(new(0, 0, -1.5f), Laid(axis, length + 2 * border, width + 2 * border, 3), 0.8f, 4)));
        host.Drawn(Finishes.DarkMetal, run.Face, run.Middle, z, mesh => mesh.With(turn, () =>
            mesh.Block(Vector3.Zero, Laid(axis, length, width, depth), 0.3f, MathF.Max(0.5f, width / 2 - 1))));
        if (rails is { } rail)
        {
            // Each rail stands a little clear of the groove's edge and a little past its ends, so that it frames the whole travel.
            float off = width / 2 + 4, reach = length / 2 + 1;
            host.Drawn(rail, run.Face, run.Middle, z, mesh => mesh.With(turn, () =>
            {
                foreach (float sign in new[] { -1f, 1f })
                {
                    var (from, to) = (side * (sign * off) - axis * reach, side * (sign * off) + axis * reach);
                    mesh.Tube([new(from, 1), new(to, 1)], 2.4f, 6);
                }
            }));
        }
        return host;
    }

    /// <summary>
    /// A shutter that the finger draws aside by its ivory pull: a panel of the material, the size given, standing at the run's start
    /// a height out of its face, the pull <paramref name="inset"/> in from its leading edge, heard as a slider. With
    /// <paramref name="edge"/> its leading edge is bound in that metal. The finger meets the panel, a box of the size given
    /// round it, or, with <paramref name="area"/>, that touch area, which rides on the shutter. With <paramref name="originBehind"/>
    /// the part's origin stands that far behind the face: a script that slides it by the stroke times the view's distance to its
    /// origin then moves a shutter with a short run as far as the finger goes.
    /// </summary>
    public static Part Shutter(this CageBuilder cage, string name, Run run, float height, Material material, Vector2 size, float seconds = 0.8f,
        float pull = 4.5f, float inset = 12, Material? edge = null, Vector3? touch = null, string? area = null, float originBehind = 0)
    {
        var shutter = cage.Part(name).At(run.World(height - originBehind), run.Face.Rotation);
        var front = Vector3.UnitZ * originBehind;
        // Its own x runs to the left as seen, so the leading edge of a shutter drawn to the right as seen lies at its own -x.
        float lead = -MathF.Sign(run.Travel.X);
        shutter.Own(material, mesh => mesh.Block(front, new(size.X, size.Y, 4), 0.8f, 2));
        if (edge is { } binding)
            shutter.Own(binding, mesh => mesh.Block(front + new Vector3(lead * (size.X / 2 - 3), 0, 0), new(3, size.Y, 5), 0.5f, 0.5f));
        shutter.Own(Finishes.Ivory, mesh => mesh.Ball(front + new Vector3(lead * (size.X / 2 - inset), 0, 4), pull, 12));
        var box = touch ?? new Vector3(size.X, size.Y, 8);
        if (area is null)
            shutter.Box(front, box);
        else
            cage.Part(area).At(run.World(height), run.Face.Rotation).Box(Vector3.Zero, box);
        return shutter.Travel(run, seconds);
    }

    /// <summary>
    /// The groove's long axis in the face, and the turn that lays a shape drawn along y onto it. An upright run needs no turn and a
    /// level one is drawn across, so that the slots along the face's own axes are drawn square to it.
    /// </summary>
    static (Vector2 Axis, Matrix4x4 Turn) Axis(Run run)
    {
        if (MathF.Abs(run.Travel.X) < 1e-4f)
            return (Vector2.UnitY, Matrix4x4.Identity);
        if (MathF.Abs(run.Travel.Y) < 1e-4f)
            return (Vector2.UnitX, Matrix4x4.Identity);
        var along = Vector2.Normalize(run.Travel);
        return (Vector2.UnitY, Matrix4x4.CreateRotationZ(MathF.Atan2(along.Y, along.X) - MathF.PI / 2));
    }

    /// <summary>A block's size with its length along the axis and its width across it.</summary>
    static Vector3 Laid(Vector2 axis, float length, float width, float depth) =>
        axis.X != 0 ? new(length, width, depth) : new(width, length, depth);
}
