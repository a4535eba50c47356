namespace Orvane.Content.Sound;

/// <summary>A few soft bowed strings in unison: detuned voices, gentle harmonics, a slow swell and a late, shallow vibrato.</summary>
public static class Strings
{
    static readonly float[] Detune = [-0.0035f, 0, 0.004f];
    const int Harmonics = 7;

    public static void Note(Span<float> sound, int at, int length, float hertz, float gain, float attack = 0.9f, float release = 1.4f)
    {
        length = Math.Min(length + Take.Samples(release), sound.Length - at);
        if (at < 0 || length <= 0)
            return;
        var note = new float[length];
        for (int v = 0; v < Detune.Length; v++)
        {
            double phase = 0.37 * v;
            float rate = 4.6f + 0.5f * v;
            for (int i = 0; i < length; i++)
            {
                float t = i / (float)Take.Rate;
                float vibrato = 0.0022f * MathF.Min(1, MathF.Max(0, t - 0.5f)) * MathF.Sin(MathF.Tau * rate * t + v);
                phase += hertz * (1 + Detune[v] + vibrato) / Take.Rate;
                float sample = 0;
                for (int h = 1; h <= Harmonics && hertz * h < 7000; h++)
                    sample += Oscillator.Sine(phase * h) / MathF.Pow(h, 1.6f);
                note[i] += sample;
            }
        }
        Envelope.Swell(note, attack, release);
        for (int i = 0; i < length; i++)
            sound[at + i] += note[i] * gain / Detune.Length;
    }
}
