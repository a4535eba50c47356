using static Orvane.Content.Sound.Forge;

namespace Orvane.Content.Sound;

/// <summary>Birds as swept whistles: syllables of a pure tone gliding up, down, over or in a trill, strung into phrases.</summary>
public static class Birdsong
{
    enum Sweep
    {
        Up,
        Down,
        Over,
        Trill,
    }

    /// <summary>Adds one syllable: a whistle from one pitch to another along the sweep's shape.</summary>
    static void Syllable(float[] s, int at, int length, Sweep sweep, float low, float high, float gain, float[] harmonics)
    {
        length = Math.Min(length, s.Length - at);
        if (length <= 0)
            return;
        var tone = Oscillator.Glide(length, t => sweep switch
        {
            Sweep.Up => low + (high - low) * t * t,
            Sweep.Down => high - (high - low) * MathF.Sqrt(t),
            Sweep.Over => low + (high - low) * MathF.Sin(MathF.PI * t),
            _ => 0.5f * (low + high) + 0.5f * (high - low) * MathF.Sin(MathF.Tau * 28 * t * length / Take.Rate),
        }, harmonics);
        Envelope.Shape(tone, (0, 0), (0.2f, 1), (0.7f, 0.8f), (1, 0));
        for (int i = 0; i < length; i++)
            s[at + i] += gain * tone[i];
    }

    /// <summary>A songbird's phrase of a few syllables, chosen by the seed.</summary>
    public static readonly Recipe[] Tweet = Takes("birdTweet", 6, 1.3f, (s, r, n) =>
    {
        float t = 0.01f, pitch = r.Between(2800, 3600);
        int count = 2 + (n * 3 + 1) % 5;
        for (int i = 0; i < count && t < 1.1f; i++)
        {
            var sweep = (Sweep)((n + i * (n % 3 + 1)) % 4);
            float length = sweep == Sweep.Trill ? r.Between(0.12f, 0.2f) : r.Between(0.05f, 0.12f);
            float low = pitch * r.Between(0.85f, 1), high = low * r.Between(1.25f, 1.6f);
            Syllable(s, At(t), At(length), sweep, low, high, r.Between(0.6f, 1), [1, 0.06f, 0.015f]);
            t += length + r.Between(0.03f, 0.09f);
            pitch *= r.Between(0.92f, 1.12f);
        }
    });

    /// <summary>A bird of prey: long, lower, rougher cries that fall away.</summary>
    public static readonly Recipe[] Eagle = Takes("eagleTweet", 3, 1.4f, (s, r, n) =>
    {
        float t = 0.01f;
        for (int i = 0; i < 1 + n % 2 + 1; i++)
        {
            float length = r.Between(0.35f, 0.55f);
            Syllable(s, At(t), At(length), Sweep.Down, r.Between(1500, 1800), r.Between(2500, 2900), 1, [1, 0.35f, 0.18f, 0.08f]);
            var rasp = Hiss.Band(At(length), r, 2600, 1800, 4);
            Envelope.Shape(rasp, (0, 0), (0.2f, 1), (1, 0));
            for (int k = 0; k < rasp.Length && At(t) + k < s.Length; k++)
                s[At(t) + k] += 0.25f * rasp[k];
            t += length + r.Between(0.08f, 0.15f);
        }
    });

    /// <summary>A dove's soft low coos, each bending down at its end.</summary>
    public static readonly Recipe[] Dove = Takes("doveTweet", 3, 1.6f, (s, r, n) =>
    {
        float t = 0.02f;
        float[][] phrases = [[0.3f, 0.5f, 0.25f], [0.45f, 0.3f, 0.4f], [0.6f, 0.35f, 0.3f]];
        float[] lengths = phrases[n - 1];
        foreach (float length in lengths)
        {
            float pitch = r.Between(480, 620);
            Syllable(s, At(t), At(length), Sweep.Over, pitch * 0.88f, pitch, 1, [1, 0.3f, 0.06f]);
            t += length + r.Between(0.08f, 0.14f);
        }
    });
}
