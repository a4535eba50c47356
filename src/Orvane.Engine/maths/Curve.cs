namespace Orvane.Engine;

/// <summary>A smooth curve through keys in ascending time. It never overshoots a key and is level beyond its ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public int KeyCount => keys.Length;

    /// <summary>The time of the last key.</summary>
    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    public float At(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= EndTime)
            return keys[^1].Value;

        int i = 0;
        while (keys[i + 1].Time <= time)
            i++;

        float span = keys[i + 1].Time - keys[i].Time;
        float t = (time - keys[i].Time) / span;
        return Maths.SmoothStep(keys[i].Value, keys[i + 1].Value, t) + span * t * (1 - t) * ((1 - t) * Slope(i) - t * Slope(i + 1));
    }

    // The harmonic mean of the two chords keeps every span monotonic.
    float Slope(int i)
    {
        if (i == 0 || i == keys.Length - 1)
            return 0;

        float before = Chord(i - 1), after = Chord(i);
        return before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
    }

    float Chord(int i) => (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);
}
