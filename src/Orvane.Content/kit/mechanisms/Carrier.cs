using Orvane.Core;

namespace Orvane.Content.Kit;

/// <summary>
/// A box that carries its faces between poses in front of one camera: a barrel that rolls a new face round to the front, a
/// turntable that turns its working face from the player to a part beside it, a wheel that turns a step, a lab that rises out of
/// its well. A cage names the face to bring round and the box finds the turn about its axle; a spot on any face is laid out as
/// that face will stand once it has come to the front, so that what is drawn on it reads upright there. Its clips are eased.
/// </summary>
public sealed class Carrier
{
    float turned;

    internal Carrier(Part box, Spot middle, Vector3 axle) => (Box, Middle, Axle) = (box, middle, axle);

    /// <summary>The box's part, to be dressed.</summary>
    public Part Box { get; }

    /// <summary>The box's middle, with the axes of its front at rest: x right as seen, y up, z out towards the player.</summary>
    public Spot Middle { get; }

    /// <summary>The line through the middle that the box turns about.</summary>
    public Vector3 Axle { get; }

    /// <summary>A clip that turns the box about its axle: a positive turn is clockwise as seen looking back down the axle from the end
    /// it points to.</summary>
    public Carrier Turns(float degrees, float seconds, float after = 0)
    {
        Box.Turn(Axle, degrees, seconds, after: after);
        turned += degrees;
        return this;
    }

    /// <summary>
    /// A clip that turns the box the shorter way about its axle until its face that looked along <paramref name="face"/> at rest
    /// looks out at the player; a face straight behind comes round by a positive half turn.
    /// </summary>
    public Carrier Shows(Vector3 face, float seconds, float after = 0) => Turns(Bringing(face), seconds, after);

    /// <summary>A clip that lifts the box along its front's up by the millimetres given, after a wait; below zero it sinks.</summary>
    public Carrier Rises(float millimetres, float seconds, float after = 0)
    {
        if (after <= 0)
        {
            Box.Slide(Middle.Up * millimetres, seconds);
            return this;
        }
        // Waiting first, within the clip, so that what set it going is seen before it moves.
        var timeline = Box.Timeline;
        if (timeline.Keys.Count == 0)
            timeline.Key(0, Box.Rest);
        float start = timeline.ClipEnds.Count > 0 ? timeline.ClipEnds[^1] : 0;
        var last = timeline.Keys[^1].Pose;
        var parent = Box.Body.Parent;
        var (at, facing) = parent is null ? (last.Position, last.Rotation)
            : (parent.ToWorld(last.Position), parent.Rotation * last.Rotation);
        timeline.Key(start + after, last);
        const int Keys = 12;
        for (int i = 1; i <= Keys; i++)
        {
            float along = Maths.SmoothStep(0, 1, i / (float)Keys);
            timeline.Key(start + after + seconds * i / Keys, Box.LocalPose(at + Middle.Up * (millimetres * along * 0.001f), facing));
        }
        timeline.EndClip(start + after + seconds);
        return this;
    }

    /// <summary>
    /// A spot on the face that looks along <paramref name="face"/> at rest, <paramref name="depth"/> out from the middle, laid out
    /// as that face stands once the box has turned it to the front.
    /// </summary>
    public Spot Face(Vector3 face, float depth)
    {
        var back = Rotations.About(Axle, -Bringing(face, from: 0));
        return new Spot(Middle.Origin + face * depth, Square(back.Turn(Middle.Right)), Square(back.Turn(Middle.Up)), face);
    }

    /// <summary>What shields the far faces from the finger: a box in the box's own space, in millimetres.</summary>
    public Carrier Shields(Vector3 centre, Vector3 size)
    {
        Box.Box(centre, size);
        return this;
    }

    /// <summary>The degrees about the axle, from where the box stands after its clips so far, that bring the face to the front.</summary>
    float Bringing(Vector3 face, float? from = null)
    {
        var now = Rotations.About(Axle, from ?? turned).Turn(face);
        float degrees = MathF.Atan2(Vector3.Dot(Axle, Vector3.Cross(now, Middle.Out)), Vector3.Dot(now, Middle.Out))
            * Maths.RadiansToDegrees;
        // Quarter and half turns come out exact, as the faces of a box need; a half turn is always the positive one.
        if (MathF.Abs(MathF.Abs(degrees) - 180) < 1e-3f)
            return 180;
        return MathF.Abs(degrees - MathF.Round(degrees)) < 1e-3f ? MathF.Round(degrees) : degrees;
    }

    /// <summary>One of the front's own directions, exactly, where a turn has left the direction along it.</summary>
    Vector3 Square(Vector3 direction)
    {
        foreach (var axis in new[] { Middle.Right, Middle.Up, Middle.Out })
        {
            float dot = Vector3.Dot(direction, axis);
            if (MathF.Abs(dot) > 0.9999f)
                return dot > 0 ? axis : -axis;
        }
        return direction;
    }
}

/// <summary>Sets boxes on their axles.</summary>
public static class Carriers
{
    /// <summary>
    /// Stands the part at the spot, the middle of a box whose front looks out of it, to turn about <paramref name="axle"/> (the
    /// spot's up, for a turntable, unless given) and carry its faces; it is heard as it goes. The part is turned as the spot is,
    /// unless <paramref name="keepAxes"/> leaves it the axes of its parent, for a box drawn in the cage's upright space.
    /// </summary>
    public static Carrier Carrier(this CageBuilder cage, string name, Spot middle, Vector3? axle = null, Func<AudioTag>? sound = null,
        bool keepAxes = false) => cage.Part(name).Carrier(middle, axle, sound, keepAxes);

    /// <summary>
    /// Sets a part of the cage's own on its axle, as <see cref="Carrier(CageBuilder, string, Spot, Vector3?, Func{AudioTag}?, bool)"/>
    /// does.
    /// </summary>
    public static Carrier Carrier(this Part box, Spot middle, Vector3? axle = null, Func<AudioTag>? sound = null, bool keepAxes = false)
    {
        box.At(middle.World(0, 0), keepAxes ? null : middle.Rotation);
        box.Body.Add((sound ?? Mechanisms.Rotator)());
        return new Carrier(box, middle, axle ?? middle.Up);
    }
}
