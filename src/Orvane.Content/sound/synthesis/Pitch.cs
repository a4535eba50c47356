namespace Orvane.Content.Sound;

/// <summary>Notes by name ("c5", "f#4", "bb3") or by key number, where 69 is the A of 440 Hz.</summary>
public static class Pitch
{
    static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7];

    public static float Hertz(float key) => 440 * MathF.Pow(2, (key - 69) / 12);

    public static int Key(string name)
    {
        int step = Steps[char.ToLowerInvariant(name[0]) - 'a'], at = 1;
        for (; at < name.Length && name[at] is '#' or 'b'; at++)
            step += name[at] == '#' ? 1 : -1;
        int octave = int.Parse(name.AsSpan(at), System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + step;
    }
}
