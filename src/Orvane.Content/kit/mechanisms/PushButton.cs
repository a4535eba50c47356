using Orvane.Core;

namespace Orvane.Content.Kit;

/// <summary>
/// Push buttons: a part that a press drives into the face it stands on, and that may rise out of it first, with the button's
/// sound. A round one is turned from profiles that stand out of its seat, so that its cap faces out of the face whatever way the
/// face is turned; the ring in a material that glows leads its mesh, since the game lights only an element's first material.
/// </summary>
public static class PushButton
{
    /// <summary>A ring of a round button, turned from an SVG profile whose x is the radius and whose y stands out of the seat, in millimetres.</summary>
    public readonly record struct Ring(Material Material, string Profile, int Segments = 24);

    /// <summary>What the finger meets on a button, in millimetres in its own space, round its seat.</summary>
    public readonly record struct Touch(Vector3 Centre, Vector3 Size, float Radius)
    {
        /// <summary>Nothing: an area of its own takes the tap.</summary>
        public static Touch None => default;

        public static Touch Box(Vector3 centre, Vector3 size) => new(centre, size, 0);

        public static Touch Ball(Vector3 centre, float radius) => new(centre, Vector3.Zero, radius);
    }

    /// <summary>
    /// A round button standing at <paramref name="seat"/>, facing out of it: its <paramref name="collar"/>, then its
    /// <paramref name="cap"/>, move with it. Clip 0 raises it by <paramref name="rise"/> if it rises, the next clip presses it in by
    /// <paramref name="press"/> if it is pressed. Unless told otherwise, the finger meets a box round its rings,
    /// <paramref name="pad"/> wider than the widest.
    /// </summary>
    public static Part Round(CageBuilder cage, string name, Spot seat, Ring cap, Ring? collar = null, float press = 0, float seconds = 0.3f,
        float rise = 0, float riseSeconds = 0.6f, Touch? touch = null, float pad = 1)
    {
        var button = cage.Part(name).At(seat.World(0, 0), seat.Rotation);
        Ring[] rings = collar is { } under ? [under, cap] : [cap];
        foreach (var ring in rings)
        {
            if (Area(Outline.Svg(ring.Profile, 4)) <= 0)
                throw new ArgumentException($"{name}'s ring {ring.Profile} runs from the top down, so its faces would turn into it.",
                    ring == cap ? nameof(cap) : nameof(collar));
            Action<MeshBuilder> draw = mesh => mesh.Boss(Vector3.Zero, ring.Profile, ring.Segments);
            if (ring.Material.EmissionColor is null)
                button.Own(ring.Material, draw);
            else
                button.Lit(ring.Material, draw);
        }
        var (centre, size, radius) = touch ?? Around(rings, pad);
        if (radius > 0)
            button.Sphere(centre, radius);
        else if (size != Vector3.Zero)
            button.Box(centre, size);
        return Moves(button, seat, press, seconds, rise, riseSeconds);
    }

    /// <summary>
    /// Gives a part already shaped and standing at <paramref name="seat"/> a button's clips and sound: clip 0 raises it out of the
    /// seat by <paramref name="rise"/> if it rises, the next presses it in by <paramref name="press"/> if it is pressed.
    /// </summary>
    public static Part Moves(Part button, Spot seat, float press, float seconds = 0.3f, float rise = 0, float riseSeconds = 0.6f)
    {
        if (rise > 0)
            button.Slide(seat.Out * rise, riseSeconds);
        if (press > 0)
            button.Slide(-seat.Out * press, seconds);
        button.Body.Add(Mechanisms.Button());
        return button;
    }

    /// <summary>
    /// A lamp that lights with a button: its clip 0 only holds, as long as the button's, so that the level's press plays both to
    /// the end together and a wrong button cannot stay down.
    /// </summary>
    public static Part Glow(Part lamp, Part button)
    {
        var ends = button.Timeline.ClipEnds;
        if (ends.Count == 0)
            throw new InvalidOperationException($"{button.Body.Name} has no clip for its glow {lamp.Body.Name} to last as long as.");
        return lamp.Hold(ends[0]);
    }

    /// <summary>A toggle that a tap throws along its face, by an offset in millimetres of the cage's upright space.</summary>
    public static Part Toggle(Part toggle, Vector3 offset, float seconds = 0.3f, AudioTag? sound = null)
    {
        toggle.Slide(offset, seconds).Body.Add(sound ?? Mechanisms.Button());
        return toggle;
    }

    /// <summary>The material lit in its own colour, for glass that the level lights by how far its button is in.</summary>
    public static Material Glowing(Material glass) => glass with { EmissionColor = glass.Colour };

    // Twice the area the profile closes back along its first point, positive when it is drawn from the bottom up with its
    // outside to the right, as the lathe wants it.
    static float Area(List<Vector2> profile) =>
        profile.Select((p, i) => { var q = profile[(i + 1) % profile.Count]; return p.X * q.Y - q.X * p.Y; }).Sum();

    // A box round the turned rings, as deep as they stand and a pad wider than the widest of them.
    static Touch Around(Ring[] rings, float pad)
    {
        var points = rings.SelectMany(ring => Outline.Svg(ring.Profile, 4)).ToList();
        float radius = points.Max(p => p.X) + pad, low = points.Min(p => p.Y), high = points.Max(p => p.Y);
        return Touch.Box(new(0, 0, (low + high) / 2), new(2 * radius, 2 * radius, high - low));
    }
}
