namespace Orvane.Content.Birds;

static class Ease
{
    /// <summary>0 at or before <paramref name="from"/>, 1 at or after <paramref name="to"/>, easing in and out between.</summary>
    public static float Step(float from, float to, float x) => Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, x));

    /// <summary>0, rising to 1 and back to 0 over the length from the start.</summary>
    public static float Bump(float t, float start, float length) =>
        t <= start || t >= start + length ? 0 : MathF.Sin(MathF.PI * (t - start) / length);

    /// <summary>
    /// Where a flight's keys put the bird at a time, on a smooth curve through them, and how far it leans, eased from key to key.
    /// </summary>
    public static (Vector3 At, float Lean) Along((float Time, Vector3 At, float Lean)[] path, float t)
    {
        int k = 0;
        while (k < path.Length - 2 && t > path[k + 1].Time)
            k++;
        var (t0, p1, lean1) = path[k];
        var (t1, p2, lean2) = path[k + 1];
        float u = Maths.Clamp01((t - t0) / (t1 - t0));
        var a = path[Math.Max(k - 1, 0)].At;
        var d = path[Math.Min(k + 2, path.Length - 1)].At;
        var at = 0.5f * (2 * p1 + (p2 - a) * u + (2 * a - 5 * p1 + 4 * p2 - d) * u * u + (3 * p1 - a - 3 * p2 + d) * u * u * u);
        return (at, lean1 + (lean2 - lean1) * Step(0, 1, u));
    }

    /// <summary>A head's turn at a time: held at each key, then turned quickly in the last <paramref name="turnSeconds"/> before the next.</summary>
    public static (float First, float Second) Glance((float Time, float First, float Second)[] keys, float t, float turnSeconds)
    {
        int k = 0;
        while (k < keys.Length - 2 && t > keys[k + 1].Time)
            k++;
        var (from, to) = (keys[k], keys[k + 1]);
        float u = Step(to.Time - turnSeconds, to.Time, t);
        return (from.First + (to.First - from.First) * u, from.Second + (to.Second - from.Second) * u);
    }
}
