namespace Orvane.Content.Kit;

/// <summary>
/// A place on a cage's surface, with its own axes: x along the surface to the right as seen from outside, y up, z out of the
/// surface. Positions are millimetres in the cage's upright space.
/// </summary>
public readonly record struct Spot(Vector3 Origin, Vector3 Right, Vector3 Up, Vector3 Out)
{
    public static Spot OnCylinder(float radius, float degrees, float height)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        var outward = new Vector3(sin, 0, cos);
        // Seen from outside, facing -outward with y up, screen right is world -x at the door; the tangent follows.
        var right = new Vector3(-cos, 0, sin);
        return new(outward * radius + new Vector3(0, height, 0), right, Vector3.UnitY, outward);
    }

    /// <summary>A point of this spot's plane, x right, y up and z out, in millimetres.</summary>
    public Vector3 At(float x, float y, float z = 0) => Origin + Right * x + Up * y + Out * z;

    public Spot Moved(float x, float y, float z = 0) => this with { Origin = At(x, y, z) };

    /// <summary>
    /// A part placed with this rotation faces out of the surface along its z, y up. Its own x then points to the left of someone
    /// looking at it, as every object's does in this space: <see cref="AsSeen"/> draws with x to the right.
    /// </summary>
    public Quaternion Rotation => Rotations.Looking(Out, Up);

    /// <summary>Draws with x to the right of someone facing the part, as a plate's lettering is laid out.</summary>
    public static Matrix4x4 AsSeen => Matrix4x4.CreateScale(-1, 1, 1);

    /// <summary>The point in the game's units.</summary>
    public Vector3 World(float x, float y, float z = 0) => At(x, y, z) * 0.001f;
}
