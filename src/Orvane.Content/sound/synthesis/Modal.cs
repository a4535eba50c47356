namespace Orvane.Content.Sound;

/// <summary>One resonance of a struck body: its pitch, its share of the blow, and the seconds it takes to die away by 60 dB.</summary>
public readonly record struct Mode(float Hertz, float Amplitude, float Decay);

/// <summary>Struck metal and wood as a few decaying partials, each a two-pole resonator rung from rest.</summary>
public static class Modal
{
    /// <summary>Where a ring is let go: 90 dB under full scale.</summary>
    const double Inaudible = 3e-5;

    /// <summary>A free bar's partials over its lowest, the ring of small metal parts.</summary>
    public static readonly float[] Bar = [1, 2.756f, 5.404f, 8.933f];

    /// <summary>A plate's partials, for a duller metal clank.</summary>
    public static readonly float[] Plate = [1, 1.59f, 2.14f, 2.30f, 2.65f, 3.16f];

    /// <summary>Wood: few partials, close together, gone quickly.</summary>
    public static readonly float[] Wood = [1, 2.32f, 3.85f, 5.1f];

    /// <summary>
    /// Adds the ring of the modes to the sound, struck at sample <paramref name="at"/>; a soft strike takes
    /// <paramref name="attack"/> seconds to reach its full ring, which spares the high frequencies a hard edge would splash.
    /// </summary>
    public static void Strike(Span<float> sound, int at, ReadOnlySpan<Mode> modes, float gain = 1, float attack = 0)
    {
        int rise = Take.Samples(attack);
        foreach (var mode in modes)
        {
            if (mode.Hertz >= Take.Rate * 0.45f)
                continue;
            double w = Math.Tau * mode.Hertz / Take.Rate, r = Envelope.DecayPerSample(mode.Decay);
            double c = 2 * r * Math.Cos(w), rr = r * r;
            double y2 = 0, y1 = gain * mode.Amplitude * Math.Sin(w), envelope = Math.Abs(gain * mode.Amplitude);
            for (int i = at + 1, n = 0; i < sound.Length && envelope > Inaudible; i++, n++)
            {
                sound[i] += n < rise ? (float)y1 * Envelope.Rise(n / (float)rise) : (float)y1;
                (y2, y1) = (y1, c * y1 - rr * y2);
                envelope *= r;
            }
        }
    }

    /// <summary>The modes of a body of these partial ratios over <paramref name="hertz"/>, higher ones weaker and shorter.</summary>
    public static Mode[] Body(float[] ratios, float hertz, float decay, Seeded random, float brightness = 0.6f, float spread = 0.02f)
    {
        var modes = new Mode[ratios.Length];
        for (int i = 0; i < ratios.Length; i++)
        {
            float amplitude = MathF.Pow(brightness, i) * random.Between(0.7f, 1);
            modes[i] = new(hertz * random.Around(ratios[i], spread), amplitude, decay / (1 + 0.8f * i * ratios[i] / ratios[^1]));
        }
        return modes;
    }
}
