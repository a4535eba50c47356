namespace Orvane.Engine;

/// <summary>The game's random numbers. The same seed and the same input give the same game.</summary>
public static class Chance
{
    static Random random = new(0);

    /// <summary>From 0 up to, but not including, <paramref name="count"/>; 0 when there is nothing to choose from.</summary>
    public static int Below(int count) => random.Next(count);

    public static float Between(float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>Any rotation, each as likely as the next.</summary>
    public static Quaternion Rotation()
    {
        float share = random.NextSingle();
        var a = MathF.SinCos(Between(0, MathF.Tau));
        var b = MathF.SinCos(Between(0, MathF.Tau));
        float p = MathF.Sqrt(1 - share), q = MathF.Sqrt(share);
        return new(p * a.Sin, p * a.Cos, q * b.Sin, q * b.Cos);
    }

    internal static void Seed(int seed) => random = new(seed);
}
