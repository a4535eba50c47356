namespace Orvane.Content.Sound;

/// <summary>Our own small random numbers, so that a sound made from a seed is the same sound on every machine and every version.</summary>
public sealed class Seeded(ulong seed)
{
    ulong state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return ((z ^ (z >> 31)) >> 40) / 16777216f;
    }

    public float Between(float min, float max) => min + (max - min) * Next();

    /// <summary>From -1 to 1.</summary>
    public float Signed() => 2 * Next() - 1;

    /// <summary>A value near <paramref name="middle"/>, off by at most the share <paramref name="spread"/> of it.</summary>
    public float Around(float middle, float spread) => middle * (1 + spread * Signed());
}
