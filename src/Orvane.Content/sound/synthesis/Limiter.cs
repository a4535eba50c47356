namespace Orvane.Content.Sound;

/// <summary>Keeps a take under a ceiling: it looks a few milliseconds ahead and lowers the gain smoothly before a peak arrives.</summary>
public static class Limiter
{
    const float Ahead = 0.004f, Release = 0.2f;

    public static void Apply(Take take, float ceiling)
    {
        int ahead = Take.Samples(Ahead), length = take.Length;
        var wanted = new float[length];
        for (int i = 0; i < length; i++)
        {
            float peak = MathF.Max(MathF.Abs(take.Left[i]), MathF.Abs(take.Right[i]));
            wanted[i] = peak > ceiling ? ceiling / peak : 1;
        }

        // Each sample's gain is the mean of the lowest gains wanted just ahead of the samples before it: every one of those
        // windows holds a coming peak, so the gain is down by the time the peak arrives, and a mean of them never steps.
        var lowest = new float[length];
        var queue = new LinkedList<int>();
        for (int i = length - 1; i >= 0; i--)
        {
            while (queue.Count > 0 && wanted[queue.Last!.Value] >= wanted[i])
                queue.RemoveLast();
            queue.AddLast(i);
            while (queue.First!.Value > i + ahead)
                queue.RemoveFirst();
            lowest[i] = wanted[queue.First.Value];
        }

        float sum = 0, gain = 1, recover = 1 - Envelope.DecayPerSample(Release);
        for (int i = 0; i < length; i++)
        {
            sum += lowest[i] - (i > ahead ? lowest[i - ahead - 1] : 0);
            float mean = (sum + ahead + 1 - Math.Min(i + 1, ahead + 1)) / (ahead + 1);
            gain = MathF.Min(MathF.Min(mean, lowest[i]), gain + (1 - gain) * recover);
            take.Left[i] *= gain;
            take.Right[i] *= gain;
        }
    }

    /// <summary>Scales the take so that its highest peak is <paramref name="peak"/>.</summary>
    public static void Normalize(Take take, float peak) => take.Scale(peak / MathF.Max(1e-9f, Meter.Peak(take)));
}
