namespace Orvane.Engine;

/// <summary>What System.Numerics lacks. Space is left-handed: x right, y up, z forward. Angles are in degrees.</summary>
public static class Vectors
{
    const float NegligibleSquared = 1e-10f;

    public static bool IsZero(this Vector3 v) => v.LengthSquared() < NegligibleSquared;

    public static bool IsNear(this Vector3 a, Vector3 b) => (a - b).IsZero();

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.IsZero() ? Vector3.Zero : v / v.Length();

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    /// <summary>The vector with its component along the axis removed.</summary>
    public static Vector3 Without(this Vector3 v, Vector3 axis) =>
        axis.IsZero() ? v : v - axis * (Vector3.Dot(v, axis) / axis.LengthSquared());

    /// <summary>The unsigned angle between two vectors, 0 when either has no direction.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        a.IsZero() || b.IsZero() ? 0 : MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Maths.RadiansToDegrees;

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    /// <summary>Positive counter-clockwise, 0 when either vector has no direction.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => SignedAngle(new(from, 0), new(to, 0), Vector3.UnitZ);

    /// <inheritdoc cref="Maths.Lerp"/>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Maths.Clamp01(t);

    /// <inheritdoc cref="Maths.StepTowards"/>
    public static Vector3 StepTowards(Vector3 value, Vector3 target, float step)
    {
        float distance = Vector3.Distance(value, target);
        return distance <= step || distance == 0 ? target : value + (target - value) * (step / distance);
    }

    /// <inheritdoc cref="Maths.Damp"/>
    public static Vector2 Damp(Vector2 value, Vector2 target, ref Vector2 velocity, float smoothTime)
    {
        var v = new Vector3(velocity, 0);
        var next = Damp(new Vector3(value, 0), new Vector3(target, 0), ref v, smoothTime);
        velocity = v.XY();
        return next.XY();
    }

    /// <inheritdoc cref="Maths.Damp"/>
    public static Vector3 Damp(Vector3 value, Vector3 target, ref Vector3 velocity, float smoothTime)
    {
        var (omega, decay) = Maths.Damping(smoothTime);
        var gap = value - target;
        var push = (velocity + omega * gap) * Clock.Delta;
        velocity = (velocity - omega * push) * decay;
        var next = target + (gap + push) * decay;
        if (Vector3.Dot(gap, next - target) >= 0)
            return next;

        velocity = Vector3.Zero;
        return target;
    }
}
