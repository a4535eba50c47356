namespace Orvane.Content.Sound;

/// <summary>A chord from its symbol ("D", "F#m", "Gm7", "Cmaj7", "Asus4", "D/F#"): a bass key and the tones above it.</summary>
public sealed record Chord(int Bass, int[] Tones)
{
    static readonly (string Suffix, int[] Steps)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]), ("m7", [0, 3, 7, 10]), ("sus2", [0, 2, 7]), ("sus4", [0, 5, 7]), ("add9", [0, 4, 7, 14]),
        ("dim", [0, 3, 6]), ("m", [0, 3, 7]), ("7", [0, 4, 7, 10]), ("", [0, 4, 7]),
    ];

    /// <summary>Bass in the octave from C2, the tones in close position from G3 up.</summary>
    public static Chord Parse(string symbol)
    {
        var parts = symbol.Split('/');
        var (root, rest) = Root(parts[0]);
        var steps = Qualities.First(quality => rest == quality.Suffix).Steps;
        int bass = parts.Length > 1 ? Root(parts[1]).Key : root;
        var tones = steps.Select(step => Lift(root + step, 55)).Order().ToArray();
        return new(Lift(bass, 36), tones);
    }

    static (int Key, string Quality) Root(string text)
    {
        int at = text.Length > 1 && text[1] is '#' or 'b' ? 2 : 1;
        return (Pitch.Key(text[..at] + "0") % 12, text[at..]);
    }

    static int Lift(int key, int floor)
    {
        key %= 12;
        while (key < floor)
            key += 12;
        return key;
    }
}
