namespace Orvane.Content.Sound;

/// <summary>Gains over time, applied to a mono sound in place.</summary>
public static class Envelope
{
    /// <summary>The gain that dies away by 60 dB over <paramref name="seconds"/>, per sample.</summary>
    public static float DecayPerSample(float seconds) => MathF.Exp(-6.9078f / (seconds * Take.Rate));

    /// <summary>A quick rise and an exponential fall: the shape of a strike or a pluck.</summary>
    public static void Percussive(Span<float> sound, float attack, float decay)
    {
        int rise = Math.Max(1, Take.Samples(attack));
        float fall = DecayPerSample(decay), gain = 1;
        for (int i = 0; i < sound.Length; i++)
        {
            if (i < rise)
                sound[i] *= Rise(i / (float)rise);
            else
                sound[i] *= gain *= fall;
        }
    }

    /// <summary>Rises over the first, holds, and falls over the last seconds, each on a raised cosine, so neither end clicks.</summary>
    public static void Swell(Span<float> sound, float attack, float release)
    {
        int rise = Math.Max(1, Take.Samples(attack)), fall = Math.Max(1, Take.Samples(release));
        for (int i = 0; i < sound.Length; i++)
        {
            float gain = 1;
            if (i < rise)
                gain *= Rise(i / (float)rise);
            int left = sound.Length - 1 - i;
            if (left < fall)
                gain *= Rise(left / (float)fall);
            sound[i] *= gain;
        }
    }

    /// <summary>A gain drawn through points of (share of the length, gain), straight between them.</summary>
    public static void Shape(Span<float> sound, params (float At, float Gain)[] points)
    {
        for (int i = 0, p = 0; i < sound.Length; i++)
        {
            float t = i / (float)Math.Max(1, sound.Length - 1);
            while (p < points.Length - 2 && points[p + 1].At <= t)
                p++;
            var (a, b) = (points[p], points[Math.Min(p + 1, points.Length - 1)]);
            float share = b.At > a.At ? Math.Clamp((t - a.At) / (b.At - a.At), 0, 1) : 1;
            sound[i] *= a.Gain + (b.Gain - a.Gain) * share;
        }
    }

    /// <summary>From 0 to 1 on a raised cosine.</summary>
    public static float Rise(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(t, 0, 1));
}
