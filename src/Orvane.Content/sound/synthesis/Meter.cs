namespace Orvane.Content.Sound;

/// <summary>What a take measures: its peak, its loudness and its edges, to judge it by without hearing it.</summary>
public static class Meter
{
    public static float Peak(Take take)
    {
        float peak = 0;
        for (int i = 0; i < take.Length; i++)
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(take.Left[i]), MathF.Abs(take.Right[i])));
        return peak;
    }

    public static float Peak(short[] samples) => samples.Length == 0 ? 0 : samples.Max(s => Math.Abs((int)s)) / (float)short.MaxValue;

    /// <summary>Root mean square over the whole of interleaved samples.</summary>
    public static float Rms(short[] samples) => Rms(samples, 0, samples.Length);

    /// <summary>The loudness of the loudest stretch of this many seconds, as a listener hears a short sound.</summary>
    public static float LoudestRms(short[] samples, float seconds)
    {
        int window = Math.Min(samples.Length, 2 * Take.Samples(seconds)), step = Math.Max(2, window / 4 / 2 * 2);
        float loudest = 0;
        for (int at = 0; at + window <= samples.Length; at += step)
            loudest = MathF.Max(loudest, Rms(samples, at, window));
        return loudest;
    }

    /// <summary>The larger of the two channels' magnitudes at a frame, in full scale.</summary>
    public static float Edge(short[] samples, int frame) =>
        Math.Max(Math.Abs((int)samples[2 * frame]), Math.Abs((int)samples[2 * frame + 1])) / (float)short.MaxValue;

    /// <summary>The step from the last frame back to the first, for a loop.</summary>
    public static float SeamJump(short[] samples)
    {
        int last = samples.Length - 2;
        return Math.Max(Math.Abs(samples[0] - samples[last]), Math.Abs(samples[1] - samples[last + 1])) / (float)short.MaxValue;
    }

    /// <summary>The root mean square of the steps between neighbouring frames: how steeply the sound moves as a rule.</summary>
    public static float TypicalStep(short[] samples)
    {
        double sum = 0;
        for (int i = 2; i < samples.Length; i++)
            sum += Math.Pow(samples[i] - samples[i - 2], 2);
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length - 2)) / short.MaxValue;
    }

    static float Rms(short[] samples, int at, int count)
    {
        double sum = 0;
        for (int i = at; i < at + count; i++)
            sum += (double)samples[i] * samples[i];
        return (float)Math.Sqrt(sum / Math.Max(1, count)) / short.MaxValue;
    }

    public static float Decibels(float linear) => linear <= 0 ? -144 : 20 * MathF.Log10(linear);
}
