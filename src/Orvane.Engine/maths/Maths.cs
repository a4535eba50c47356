namespace Orvane.Engine;

/// <summary>Single-precision helpers with the exact edge behaviour that the mechanisms rely on.</summary>
public static class Maths
{
    public const float DegreesToRadians = 0.017453292f;
    public const float RadiansToDegrees = 57.29578f;

    public static float Clamp01(float x) => Math.Clamp(x, 0, 1);

    /// <summary>-1 below zero, otherwise +1: zero counts as positive.</summary>
    public static float Sign(float x) => x >= 0 ? 1 : -1;

    /// <summary>The nearest integer, halves going to the even neighbour.</summary>
    public static int RoundToInt(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>Blends from a to b, with t clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>How far x is on the way from a to b, clamped to 0..1.</summary>
    public static float InverseLerp(float a, float b, float x) => a == b ? 0 : Clamp01((x - a) / (b - a));

    /// <summary>Blends from a to b, easing in and out, with t clamped to 0..1.</summary>
    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        return a + (b - a) * (t * t * (3 - 2 * t));
    }

    /// <summary>Moves by at most <paramref name="step"/> and lands exactly on the target.</summary>
    public static float StepTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + Sign(target - value) * step;

    /// <summary>Wraps x into 0..length.</summary>
    public static float Repeat(float x, float length = 1) => Math.Clamp(x - MathF.Floor(x / length) * length, 0, length);

    /// <summary>Rises from 0 to length and falls back, once every two lengths.</summary>
    public static float PingPong(float t, float length = 1) => length - MathF.Abs(Repeat(t, 2 * length) - length);

    /// <summary>One step of critically damped following (Game Programming Gems 4, 1.10). Never overshoots.</summary>
    public static float Damp(float value, float target, ref float velocity, float smoothTime)
    {
        var (omega, decay) = Damping(smoothTime);
        float gap = value - target;
        float push = (velocity + omega * gap) * Clock.Delta;
        velocity = (velocity - omega * push) * decay;
        float next = target + (gap + push) * decay;
        if (gap * (next - target) >= 0)
            return next;

        velocity = 0;
        return target;
    }

    internal static (float Omega, float Decay) Damping(float smoothTime)
    {
        float omega = 2 / MathF.Max(smoothTime, 0.0001f);
        float x = omega * Clock.Delta;
        return (omega, 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x));
    }
}
