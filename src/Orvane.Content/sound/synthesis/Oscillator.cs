namespace Orvane.Content.Sound;

/// <summary>Sine tones whose pitch may glide, by accumulated phase, so that a sweep never jumps.</summary>
public static class Oscillator
{
    const int TableSize = 4096;
    static readonly float[] SineTable = Table(1, 0);

    /// <summary>The sine of a phase counted in turns.</summary>
    public static float Sine(double turns) => Read(SineTable, turns);

    /// <summary>A table's wave at a phase counted in turns.</summary>
    public static float Read(float[] table, double turns)
    {
        double t = (turns - Math.Floor(turns)) * TableSize;
        int i = (int)t;
        float f = (float)(t - i);
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    /// <summary>One turn of a wave of <paramref name="harmonics"/> harmonics, the n-th of amplitude 1 / n^<paramref name="rolloff"/>.</summary>
    public static float[] Table(int harmonics, float rolloff)
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
        {
            for (int h = 1; h <= harmonics; h++)
                table[i] += MathF.Sin(MathF.Tau * h * i / TableSize) / MathF.Pow(h, rolloff);
        }
        return table;
    }

    /// <summary>A tone whose pitch follows <paramref name="hertz"/> over the share of the length, with the given harmonics.</summary>
    public static float[] Glide(int length, Func<float, float> hertz, params float[] harmonics)
    {
        var sound = new float[length];
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            phase += hertz(i / (float)length) / Take.Rate;
            float sample = 0;
            for (int h = 0; h < harmonics.Length; h++)
                sample += harmonics[h] * Sine(phase * (h + 1));
            sound[i] = sample;
        }
        return sound;
    }

}
