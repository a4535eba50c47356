namespace Orvane.Content.Sound;

/// <summary>A few soft bowed strings in unison: detuned voices, gentle harmonics, a slow swell and a late, shallow vibrato.</summary>
public static class Strings
{
    static readonly float[] Detune = [-0.0035f, 0, 0.004f];

    /// <summary>One turn of the bowed tone, its harmonics gentler the higher they are; high notes keep fewer, to stay under the top.</summary>
    static readonly float[] Warm = Oscillator.Table(7, 1.6f), Thin = Oscillator.Table(4, 1.6f);

    public static void Note(Span<float> sound, int at, int length, float hertz, float gain, float attack = 0.9f, float release = 1.4f)
    {
        length = Math.Min(length + Take.Samples(release), sound.Length - at);
        if (at < 0 || length <= 0)
            return;
        var note = new float[length];
        var wave = hertz < 1000 ? Warm : Thin;
        for (int v = 0; v < Detune.Length; v++)
        {
            double phase = 0.37 * v;
            float rate = 4.6f + 0.5f * v;
            for (int i = 0; i < length; i++)
            {
                float t = i / (float)Take.Rate;
                float vibrato = 0.0022f * MathF.Min(1, MathF.Max(0, t - 0.5f)) * MathF.Sin(MathF.Tau * rate * t + v);
                phase += hertz * (1 + Detune[v] + vibrato) / Take.Rate;
                note[i] += Oscillator.Read(wave, phase);
            }
        }
        Envelope.Swell(note, attack, release);
        for (int i = 0; i < length; i++)
            sound[at + i] += note[i] * gain / Detune.Length;
    }
}
