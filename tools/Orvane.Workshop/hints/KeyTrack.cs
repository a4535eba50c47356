namespace Orvane.Workshop.Hints;

/// <summary>
/// The keys of one recorded quantity, written only where it changes. When it starts to change after resting, the last resting
/// sample is written too, so that a blend towards the new value begins where the rest ended.
/// </summary>
sealed class KeyTrack<T>(Func<T, T, bool> same) where T : struct
{
    readonly List<(float Time, T Value)> keys = [];
    (float Time, T Value)? held;

    public IReadOnlyList<(float Time, T Value)> Keys => keys;

    public void Sample(float time, T value)
    {
        if (keys.Count > 0 && same(keys[^1].Value, value))
        {
            held = (time, value);
            return;
        }
        if (held is { } rest)
            keys.Add(rest);
        held = null;
        keys.Add((time, value));
    }
}
