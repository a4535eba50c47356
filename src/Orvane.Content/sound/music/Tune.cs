namespace Orvane.Content.Sound;

/// <summary>
/// A piece as written: two sections of eight bars, each a melody over its chords, and the harp's figure under them.
/// </summary>
/// <param name="Figure">The harp's pattern (see <see cref="Score.Figure"/>), one entry to each <paramref name="Step"/> beats.</param>
public sealed record Tune(string Name, float Tempo, int BeatsPerBar, string ChordsA, string MelodyA, string ChordsB, string MelodyB,
    string Figure, double Step, bool Festive = false)
{
    public double SectionBeats => 8 * BeatsPerBar;
}
