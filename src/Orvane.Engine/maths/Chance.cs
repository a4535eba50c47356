namespace Orvane.Engine;

/// <summary>The game's random numbers. The same seed and the same input give the same game.</summary>
public static class Chance
{
    static Stream random = new(0);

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

    /// <summary>
    /// Numbers of their own from a seed, for what is authored (a room's painting, a vine's scrolls, a letter's hand): the same seed
    /// draws the same picture whatever else the game has drawn. Call for call, it gives what a System.Random of that seed gives.
    /// </summary>
#pragma warning disable RS0030 // The one use of System.Random: seeded, it is what every authored picture was drawn from.
    public sealed class Stream(int seed)
    {
        readonly Random numbers = new(seed);

        /// <summary>From 0 up to, but not including, <paramref name="count"/>; 0 when there is nothing to choose from.</summary>
        public int Next(int count) => numbers.Next(count);

        /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
        public int Next(int min, int max) => numbers.Next(min, max);

        /// <summary>From 0 up to, but not including, 1.</summary>
        public float NextSingle() => numbers.NextSingle();

        /// <summary>From 0 up to, but not including, 1.</summary>
        public double NextDouble() => numbers.NextDouble();
    }
#pragma warning restore RS0030
}
