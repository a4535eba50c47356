namespace Orvane.Content;

/// <summary>The ink drawing on each of the twenty letters: dark lines and thin colour on nothing, to be laid on paper.</summary>
public static partial class LetterDrawings
{
    const int Side = 512;
    const float PageUnits = 100;

    /// <summary>Degrees clockwise from the top of the page.</summary>
    internal enum Pointing { Up = 0, Right = 90, Down = 180, Left = 270 }

    internal sealed record Feather(Pointing Way, float X, float Y);

    internal sealed record Drawing(Action<Pen> Draw, Feather? Feather = null);

    /// <summary>Read in order, the feathers are the code of the epilogue's box.</summary>
    internal static readonly Drawing[] Drawings =
    [
        new(WaitingBird),
        new(SnowedInVillage),
        new(BirdInATeacup, new(Pointing.Down, 86, 28)),
        new(StoppedWatch),
        new(BrassVine, new(Pointing.Left, 50, 90)),
        new(PadlockByCandlelight),
        new(HallClock),
        new(LastSledge, new(Pointing.Right, 66, 16)),
        new(OrvaneSinging),
        new(MusicBox, new(Pointing.Up, 12, 30)),
        new(EmptyCageAtTheWindow),
        new(EggInTheStraw),
        new(AtticExperiment, new(Pointing.Left, 75, 24)),
        new(TuningFork),
        new(Choir, new(Pointing.Right, 50, 86)),
        new(Tower),
        new(Comet),
        new(RingOfKeys, new(Pointing.Right, 50, 90)),
        new(Pavilion),
        new(LastCage, new(Pointing.Up, 88, 70)),
    ];

    /// <summary>By note id: the first is the letter of level 1.</summary>
    public static Texture[] All { get; } = [.. Drawings.Select(Picture)];

    static Texture Picture(Drawing drawing, int seed) => Painter.Picture(Side, Side, page =>
    {
        page.Scale(Side / PageUnits);
        var pen = new Pen(page, new Chance.Stream(seed), SkiaSharp.SKMatrix.Identity);
        drawing.Draw(pen);
        if (drawing.Feather is { } feather)
            pen.At(feather.X, feather.Y, 1.15f, (float)feather.Way).Feather();
    });
}
