namespace Orvane.Content.Sound;

/// <summary>Plays a score: each voice on its own bus and place, the player's small unevenness, and all of it in a long hall.</summary>
public static class Performance
{
    /// <summary>The share of each voice and where it sits, left to right.</summary>
    static readonly (float Gain, float Pan)[] Voices = [(0.5f, 0.25f), (0.42f, -0.3f), (0.16f, 0)];

    /// <summary>
    /// Renders <paramref name="seconds"/> of the score starting <paramref name="skip"/> seconds in. What came before still sounds
    /// into it, as in a hall, which is how a loop is made that runs on from its own last round.
    /// </summary>
    public static Take Render(Score score, float seconds, ulong seed, float skip = 0, float hall = 3.8f, float wet = 0.5f)
    {
        var random = new Seeded(seed);
        int length = Take.Samples(skip + seconds);
        var buses = Voices.Select(_ => new float[length]).ToArray();
        foreach (var note in score.Notes)
        {
            // Nobody plays exactly on the beat; the first note of a chord is not pushed ahead of the bar.
            int at = Take.Samples((float)score.SecondsOf(note.Beat) + random.Between(0, 0.012f));
            float velocity = note.Velocity * random.Around(1, 0.08f), hertz = Pitch.Hertz(note.Key);
            var bus = buses[(int)note.Voice];
            switch (note.Voice)
            {
                case Voice.MusicBox:
                    MusicBox.Note(bus, at, hertz, velocity);
                    break;
                case Voice.Harp:
                    Harp.Note(bus, at, hertz, velocity);
                    break;
                default:
                    float held = (float)score.SecondsOf(note.Beats);
                    Strings.Note(bus, at, Take.Samples(held), hertz, velocity, MathF.Min(0.9f, 0.45f * held), MathF.Min(1.6f, 0.6f * held));
                    break;
            }
        }

        var take = new Take(length);
        for (int v = 0; v < buses.Length; v++)
            take.Add(0, buses[v], Voices[v].Gain, Voices[v].Pan);
        new Reverb(hall, 0.45f).Apply(take, wet);

        var cut = new Take(Take.Samples(seconds));
        cut.Add(take, -Take.Samples(skip));
        return cut;
    }
}
