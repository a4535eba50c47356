namespace Orvane.Content.Sound;

/// <summary>The game's music, as written: the menu's round and the seven pieces that turn during play, the last for winter.</summary>
public static class Tunes
{
    public static readonly Tune Menu = new("menu", 64, 3,
        "D:3 A/C#:3 Bm:3 F#m:3 G:3 D/F#:3 Em:3 A:3",
        "f#5/2 a5 | e5/3 | d5 f#5 b5 | a5/2 c#5 | d5/1.5 e5/0.5 g5 | f#5/3 | e5 g5 b4 | c#5/2 e5",
        "G:3 A:3 F#m:3 Bm:3 Em:3 G:3 Asus4:3 A:3",
        "b5/2 a5 | g5 f#5 e5 | f#5/2 c#5 | d5/3 | g5 b5 e6 | d6/2 b5 | a5/1.5 d5/0.5 e5 | c#5/2 r",
        "0 1 2 3 2 1", 0.5);

    /// <summary>By candlelight among the books.</summary>
    public static readonly Tune Library = new("library", 60, 4,
        "F:4 C/E:4 Dm:4 Bb:4 F/A:4 Gm7:4 Bb:4 C:4",
        "a5/2 c6 a5 | g5/3 e5 | f5 a5 d6/2 | d6 c6 bb5/2 | a5/2 f5 c5 | d5 f5 bb5/2 | a5 g5 f5 d5 | e5/4",
        "Dm:4 Am:4 Bb:4 F:4 Gm:4 Dm:4 Bb:4 C:4",
        "d6/2 e6 f6 | e6/3 c6 | d6 bb5 f5/2 | a5/4 | bb5 a5 g5 d5 | f5/3 a5 | bb5/2 d6/2 | c6/4",
        "0 . 1 2 3 . 2 1", 0.5);

    /// <summary>Glass and leaves at dusk, in a minor key.</summary>
    public static readonly Tune Conservatory = new("conservatory", 75, 3,
        "Am:3 F:3 C:3 G:3 Am:3 Dm:3 E:3 E7:3",
        "e5/2 a5 | c6/2 b5 | g5 e5 c5 | d5/3 | e5 a5 c6 | d6/2 c6 | b5 g#5 e5 | e5/3",
        "F:3 G:3 Em:3 Am:3 Dm:3 F:3 E:3 Am:3",
        "a5/2 f5 | g5/2 d5 | e5 g5 b5 | a5/2 e5 | f5 a5 d6 | c6/2 a5 | b5 g#5 b5 | a5/3",
        "0 2 1 3 2 1", 0.5);

    /// <summary>Wheels within wheels: the busiest of the pieces, still unhurried.</summary>
    public static readonly Tune Clockwork = new("clockwork", 80, 4,
        "G:4 D/F#:4 Em:4 C:4 G:4 Am:4 D:4 D7:4",
        "d5 g5 b5 d6 | c6/2 a5/2 | b5 a5 g5 e5 | g5/4 | d5 g5 b5 g5 | a5/2 e5 c5 | f#5 a5 d6 c6 | a5/4",
        "C:4 D:4 Bm:4 Em:4 Am:4 C:4 D:4 G:4",
        "e6/2 d6 c6 | d6/2 a5/2 | b5 d6 f#5/2 | g5/2 e5/2 | c6 b5 a5 e5 | g5/2 c6/2 | a5 f#5 d5 f#5 | g5/4",
        "0 2 1 2 3 2 1 2", 0.5);

    /// <summary>Under the roof among half-made things.</summary>
    public static readonly Tune Attic = new("attic", 64, 3,
        "Em:3 C:3 G:3 D:3 Em:3 Am:3 B7:3 B7:3",
        "b4 e5 g5 | g5/2 e5 | d5 g5 b5 | a5/2 f#5 | g5 b5 e6 | e6/2 c6 | b5 a5 f#5 | d#5/3",
        "C:3 G:3 Am:3 Em:3 C:3 D:3 B7:3 Em:3",
        "c6/2 b5 | b5/2 g5 | a5 c6 e6 | b5/3 | g5 c6 e6 | d6/2 a5 | b5 d#5 f#5 | e5/3",
        "0 . 1 2 3 .", 0.5);

    /// <summary>The stars through the dome: wide chords, few notes.</summary>
    public static readonly Tune Observatory = new("observatory", 60, 4,
        "Cmaj7:4 D:4 Em:4 Am:4 Fmaj7:4 G:4 Em:4 G:4",
        "e5/2 g5/2 | f#5/3 a5 | g5/2 b5/2 | c6/3 e5 | a5/2 c6/2 | b5/2 d6/2 | b5 g5 e5/2 | d5/4",
        "Am:4 Fmaj7:4 C:4 G:4 Am:4 Fmaj7:4 Dm:4 G:4",
        "c6/2 e6/2 | a5/4 | g5/2 c6 e6 | d6/4 | e6 d6 c6 a5 | c6/3 a5 | f5/2 a5/2 | g5/4",
        "0 . 2 . 3 . 1 .", 0.5);

    /// <summary>Morning in the garden pavilion.</summary>
    public static readonly Tune Pavilion = new("pavilion", 75, 3,
        "Bb:3 F/A:3 Gm:3 Eb:3 Bb/D:3 Cm:3 F:3 F7:3",
        "f5/2 bb5 | a5/2 f5 | g5 bb5 d6 | c6/2 g5 | f5 d5 bb4 | c5 eb5 g5 | f5/3 | a5 c6 eb6",
        "Eb:3 F:3 Dm:3 Gm:3 Cm:3 Eb:3 F:3 Bb:3",
        "eb6/2 d6 | c6/2 a5 | d6 a5 f5 | g5/2 bb5 | c6 g5 eb5 | bb5/2 g5 | a5 c6 a5 | bb5/3",
        "0 1 2 3 2 1", 0.5);

    /// <summary>Snow outside and lights within: a bright tune in three, with bells.</summary>
    public static readonly Tune Winter = new("winter", 80, 3,
        "G:3 C:3 G:3 D:3 Em:3 C:3 D:3 G:3",
        "b5 b5 d6 | c6/1.5 b5/0.5 a5 | g5 b5 d6 | a5/3 | b5 g5 e5 | e6/1.5 d6/0.5 c6 | b5 a5 f#5 | g5/3",
        "C:3 G:3 Am:3 D:3 Em:3 C:3 D:3 G:3",
        "e6 e6 e6 | d6/1.5 c6/0.5 b5 | c6 a5 e5 | f#5/2 a5 | g5 b5 e6 | e6/1.5 d6/0.5 c6 | a5 c6 f#5 | g5/3",
        "0 2 3 2 1 2", 0.5, Festive: true);

    /// <summary>In the order the game turns through them; the winter piece is last.</summary>
    public static readonly Tune[] Game = [Library, Conservatory, Clockwork, Attic, Observatory, Pavilion, Winter];
}
