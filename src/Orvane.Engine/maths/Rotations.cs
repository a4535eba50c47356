using static Orvane.Engine.Maths;

namespace Orvane.Engine;

/// <summary>Quaternions in degrees. In the product a * b, b turns about the axes that a has already turned.</summary>
public static class Rotations
{
    /// <summary>Turns about z, then x, then y. Positive pitch (x) looks down.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * DegreesToRadians, x * DegreesToRadians, z * DegreesToRadians);

    public static Quaternion About(Vector3 axis, float degrees) =>
        axis.IsZero() ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * DegreesToRadians);

    /// <summary>The rotation whose z axis is <paramref name="forward"/> and whose y axis is as near to up as can be.</summary>
    public static Quaternion Looking(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        if (z.IsZero())
            return Quaternion.Identity;

        var x = Vector3.Cross(up, z).Normalized();
        if (x.IsZero())
            x = Vector3.UnitX.Without(z).Normalized();
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    public static Vector3 Turn(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    public static Quaternion Inverse(this Quaternion rotation) => Quaternion.Conjugate(rotation);

    /// <summary>The angles that <see cref="Euler"/> would take, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, yaw and roll are the same turn: give it all to yaw.
        var (yaw, roll) = level > 1e-4f ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) : (MathF.Atan2(-m.M13, m.M11), 0);
        return new(Wrapped(pitch), Wrapped(yaw), Wrapped(roll));

        static float Wrapped(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Repeat(radians * RadiansToDegrees, 360);
    }

    /// <summary>The smallest turn that takes a to b.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = a.Inverse() * b;
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * RadiansToDegrees;
    }

    /// <summary>Normalised linear blend along the shorter arc, with t clamped to 0..1.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Clamp01(t));

    /// <summary>Blend at an even rate along the shorter arc, with t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, Clamp01(t)));
}
