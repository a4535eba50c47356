namespace Orvane.Content.Birds;

static class Ease
{
    /// <summary>0 at or before <paramref name="from"/>, 1 at or after <paramref name="to"/>, easing in and out between.</summary>
    public static float Step(float from, float to, float x) => Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, x));

    /// <summary>0, rising to 1 and back to 0 over the length from the start.</summary>
    public static float Bump(float t, float start, float length) =>
        t <= start || t >= start + length ? 0 : MathF.Sin(MathF.PI * (t - start) / length);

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
