using System.Globalization;

namespace Orvane.Content.Sound;

public enum Voice
{
    MusicBox,
    Harp,
    Strings,
}

/// <summary>One note of a score, in beats.</summary>
public readonly record struct Note(Voice Voice, double Beat, double Beats, int Key, float Velocity);

/// <summary>
/// Notes written down in beats: melodies from text ("e5/2 g5 r/0.5 c6/1.5", a rest is "r", a length defaults to one beat, bar
/// lines "|" are for the reader), chords from symbols with their lengths ("D:3 A/C#:3"), laid under melodies as held strings
/// or harp figures.
/// </summary>
public sealed class Score(float tempo, int beatsPerBar)
{
    public float Tempo => tempo;
    public int BeatsPerBar => beatsPerBar;
    public List<Note> Notes { get; } = [];

    public double SecondsOf(double beats) => beats * 60 / tempo;

    /// <summary>Writes the melody from the beat; gives the beat after it.</summary>
    public double Melody(Voice voice, double from, string text, int transpose = 0, float velocity = 0.8f)
    {
        double beat = from;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            var parts = token.Split('/');
            double beats = parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            if (parts[0] != "r")
            {
                // The first beat of a bar leans a little.
                float lean = Math.Abs(beat % beatsPerBar) < 1e-6 ? 1.1f : 1;
                Notes.Add(new(voice, beat, beats, Pitch.Key(parts[0]) + transpose, velocity * lean));
            }
            beat += beats;
        }
        return beat;
    }

    /// <summary>The chords as (start, length, chord), from the beat.</summary>
    public static List<(double Beat, double Beats, Chord Chord)> Chords(double from, string text)
    {
        var chords = new List<(double, double, Chord)>();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            double beats = double.Parse(parts[1], CultureInfo.InvariantCulture);
            chords.Add((from, beats, Chord.Parse(parts[0])));
            from += beats;
        }
        return chords;
    }

    /// <summary>Strings holding each chord, its bass an octave below, overlapping a little into the next.</summary>
    public void Hold(IEnumerable<(double Beat, double Beats, Chord Chord)> chords, float velocity = 0.5f, bool bass = true)
    {
        foreach (var (beat, beats, chord) in chords)
        {
            if (bass)
                Notes.Add(new(Voice.Strings, beat, beats, chord.Bass, velocity * 1.2f));
            foreach (int tone in chord.Tones.Take(3))
                Notes.Add(new(Voice.Strings, beat, beats, tone, velocity * 0.7f));
        }
    }

    /// <summary>
    /// The harp walking each chord: <paramref name="pattern"/> names the chord's notes by index (0 the bass, 1 and up the tones,
    /// above the top they climb an octave) and "." for a rest, one to each step of <paramref name="step"/> beats.
    /// </summary>
    public void Figure(IEnumerable<(double Beat, double Beats, Chord Chord)> chords, string pattern, double step, float velocity = 0.5f,
        int transpose = 0)
    {
        var steps = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var (beat, beats, chord) in chords)
        {
            var keys = new List<int> { chord.Bass + 12 };
            keys.AddRange(chord.Tones.Take(3));
            for (int i = 0; i * step < beats - 1e-6; i++)
            {
                string name = steps[i % steps.Length];
                if (name == ".")
                    continue;
                int index = int.Parse(name, CultureInfo.InvariantCulture);
                int key = keys[index % keys.Count] + 12 * (index / keys.Count) + transpose;
                Notes.Add(new(Voice.Harp, beat + i * step, step, key, velocity * (i == 0 ? 1.15f : 1)));
            }
        }
    }
}
