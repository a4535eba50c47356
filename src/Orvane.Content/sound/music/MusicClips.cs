namespace Orvane.Content.Sound;

/// <summary>The pieces as clips: the menu's round as a seamless loop, each game piece once through with its hall's ring.</summary>
public static class MusicClips
{
    /// <summary>
    /// The round is played three times over and the second kept: its start then carries the ring of its own end, and its end the
    /// start of the next round, so the loop is whole.
    /// </summary>
    public static readonly Recipe Menu = Round(Tunes.Menu);

    public static readonly Recipe[] Game = Tunes.Game.Select(tune => Piece(tune, Arranger.Seconds(tune))).ToArray();

    /// <param name="seconds">How much of it to render: the whole, or a taste of it ending as the whole does.</param>
    public static Recipe Piece(Tune tune, float seconds) => new("music/" + tune.Name, seconds, () =>
    {
        var take = Performance.Render(Arranger.Game(tune), seconds, Forge.Seed(tune.Name));
        // The hall's last ring is let down to nothing, so the clip's end is silent.
        int fade = Take.Samples(Arranger.Tail * 0.8f);
        for (int i = 0; i < fade; i++)
        {
            float gain = Envelope.Rise(i / (float)fade);
            take.Left[take.Length - 1 - i] *= gain;
            take.Right[take.Length - 1 - i] *= gain;
        }
        return take;
    }, Peak: 0.5f);

    static Recipe Round(Tune tune)
    {
        float round = Arranger.RoundSeconds(tune);
        return new("music/" + tune.Name, round, () =>
        {
            var rounds = Arranger.Round(tune);
            var once = rounds.Notes.ToList();
            for (int again = 1; again < 3; again++)
                rounds.Notes.AddRange(once.Select(note => note with { Beat = note.Beat + again * 2 * tune.SectionBeats }));
            return Performance.Render(rounds, round + Recipe.Overlap, Forge.Seed(tune.Name), skip: round);
        }, Loop: true, Peak: 0.5f);
    }
}
