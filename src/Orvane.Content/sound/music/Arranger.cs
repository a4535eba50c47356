namespace Orvane.Content.Sound;

/// <summary>Lays a tune out for the players: an opening on harp and strings, the sections in turn, and a close on the home chord.</summary>
public static class Arranger
{
    /// <summary>Seconds the hall rings after the last note, which the clip keeps.</summary>
    public const float Tail = 6;

    /// <summary>Opening, A on the music box, B sung by the strings, A again with the harp beneath, and a closing chord.</summary>
    public static Score Game(Tune tune)
    {
        var score = new Score(tune.Tempo, tune.BeatsPerBar);
        double bar = tune.BeatsPerBar, beat = 0;
        var opening = Score.Chords(0, tune.ChordsA).Take(4).ToList();
        score.Hold(opening, 0.45f);
        score.Figure(opening, tune.Figure, tune.Step, 0.4f);
        beat = 4 * bar;

        beat = Section(score, tune, beat, tune.ChordsA, tune.MelodyA, Voice.MusicBox, 0);
        beat = Section(score, tune, beat, tune.ChordsB, tune.MelodyB, Voice.Strings, -12);
        double again = beat;
        beat = Section(score, tune, beat, tune.ChordsA, tune.MelodyA, Voice.MusicBox, 0);
        score.Melody(Voice.Harp, again, tune.MelodyA, -12, 0.3f);

        var home = Score.Chords(beat, tune.ChordsA.Split(' ')[0].Split(':')[0] + ":" + 2 * bar);
        score.Hold(home, 0.45f);
        score.Figure(home, "0 1 2 3 4 5", 0.5, 0.35f);
        score.Notes.Add(new(Voice.MusicBox, beat + bar, bar, home[0].Chord.Tones[0] + 24, 0.5f));
        return score;
    }

    /// <summary>Sections A and B, on the music box over harp and strings, as one round that can follow itself.</summary>
    public static Score Round(Tune tune)
    {
        var score = new Score(tune.Tempo, tune.BeatsPerBar);
        double beat = Section(score, tune, 0, tune.ChordsA, tune.MelodyA, Voice.MusicBox, 0);
        Section(score, tune, beat, tune.ChordsB, tune.MelodyB, Voice.MusicBox, 0);
        return score;
    }

    /// <summary>How long a game piece plays, its hall's ring included.</summary>
    public static float Seconds(Tune tune) => (float)Game(tune).SecondsOf((4 + 24 + 2) * tune.BeatsPerBar) + Tail;

    public static float RoundSeconds(Tune tune) => (float)Round(tune).SecondsOf(2 * tune.SectionBeats);

    static double Section(Score score, Tune tune, double from, string chordText, string melody, Voice lead, int transpose)
    {
        var chords = Score.Chords(from, chordText);
        score.Hold(chords, lead == Voice.Strings ? 0.3f : 0.42f, bass: true);
        score.Figure(chords, tune.Figure, tune.Step, lead == Voice.Strings ? 0.42f : 0.36f);
        double end = score.Melody(lead, from, melody, transpose, lead == Voice.Strings ? 0.75f : 0.8f);
        if (tune.Festive && lead == Voice.MusicBox)
        {
            // Bells an octave above on each bar's first beat: the glitter of the winter piece.
            foreach (var (beat, _, chord) in chords)
                score.Notes.Add(new(Voice.MusicBox, beat, 1, chord.Tones[0] + 24, 0.28f));
        }
        return end;
    }
}
