using SkiaSharp;

namespace Orvane.Content.Kit;

/// <summary>A run of straight grooves through points of a board's table, in order; walled, it stops that far short of its first point.</summary>
/// <param name="Walled">How far short of its first point the run stops, in millimetres, so that a wall of the board stands between
/// it and the groove it seems to branch from: a blind groove, which only looks like a way.</param>
public readonly record struct Groove(int[] Through, float Walled = 0);

/// <summary>
/// A grooved board, from a table of points and the runs of grooves between them, in millimetres of the board's face (x to the right
/// as seen, y up). From the one table the points' objects are stood where a mover is led, and the grooves it is led along are cut
/// into the board, as channels or engraved, so that what is drawn and where the rules lead the mover cannot part.
/// </summary>
public sealed class Grooves(IReadOnlyList<Vector2> points, IReadOnlyList<Groove> runs)
{
    public IReadOnlyList<Vector2> Points => points;

    public IReadOnlyList<Groove> Runs => runs;

    /// <summary>Grooves between pairs of points, each a run of its own: a network.</summary>
    public static Grooves Between(IReadOnlyList<Vector2> points, params (int From, int To)[] lines) =>
        new(points, [.. lines.Select(line => new Groove([line.From, line.To]))]);

    /// <summary>Every straight stretch of groove, from point to point; a walled run's first stretch starts at its wall.</summary>
    public IEnumerable<(Vector2 From, Vector2 To)> Lines =>
        runs.Select(Stretch).SelectMany(run => run.Zip(run.Skip(1)));

    /// <summary>The points a run passes through, its first moved along it to its wall.</summary>
    List<Vector2> Stretch(Groove run)
    {
        var through = run.Through.Select(i => points[i]).ToList();
        if (run.Walled > 0)
            through[0] += Vector2.Normalize(through[1] - through[0]) * run.Walled;
        return through;
    }

    /// <summary>Stands the first points' objects, one name a point, a height out of the face, facing out of it: their z is the board's normal.</summary>
    public void Place(CageBuilder cage, IReadOnlyList<string> names, Spot face, float height)
    {
        for (int i = 0; i < names.Count; i++)
            cage.Part(names[i]).At(face.World(points[i].X, points[i].Y, height), face.Rotation);
    }

    /// <summary>
    /// Cuts every groove into the board as a channel of the material, as wide and as deep as given, its floor on the face; with
    /// <paramref name="seat"/>, a round seat of that radius at every point, where a mover comes to rest.
    /// </summary>
    public void Cut(Part board, Spot face, Material material, float width, float depth, float seat = 0)
    {
        foreach (var (from, to) in Lines)
        {
            var along = to - from;
            board.Drawn(material, face, (from + to) / 2, 0, mesh => mesh.With(Matrix4x4.CreateRotationZ(MathF.Atan2(along.Y, along.X)), () =>
                mesh.Block(new(0, 0, depth / 2), new(along.Length(), width, depth), 0.1f, 2)));
        }
        if (seat <= 0)
            return;
        foreach (var point in points)
            board.Drawn(material, face, point, 0, mesh => mesh.Plate(Outline.Polygon(32, seat), 0, depth, 0.2f));
    }

    /// <summary>
    /// The grooves engraved into a square board <paramref name="size"/> millimetres across and centred on the face's origin: the
    /// board stands as the figure and the grooves, <paramref name="width"/> wide with round ends and bends, are cut into it; with
    /// <paramref name="border"/>, a line that wide runs round the board twice its width in from the edge.
    /// </summary>
    public Texture Engraving(float size, int pixels, float width, int bevel = 3, float border = 0) => Kit.Engraving.Relief(pixels, pixels, bevel, canvas =>
    {
        float scale = pixels / size;
        canvas.Clear(SKColors.White);
        using var cut = new SKPaint { Color = SKColors.Black, IsAntialias = true, StrokeWidth = width * scale, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        foreach (var run in runs)
        {
            var through = Stretch(run);
            using var path = new SKPath();
            for (int i = 0; i < through.Count; i++)
            {
                float x = pixels / 2f + through[i].X * scale, y = pixels / 2f - through[i].Y * scale;
                if (i == 0)
                    path.MoveTo(x, y);
                else
                    path.LineTo(x, y);
            }
            canvas.DrawPath(path, cut);
        }
        if (border <= 0)
            return;
        using var line = new SKPaint { Color = SKColors.Black, IsAntialias = true, StrokeWidth = border * scale, Style = SKPaintStyle.Stroke };
        canvas.DrawRect(2 * border * scale, 2 * border * scale, pixels - 4 * border * scale, pixels - 4 * border * scale, line);
    }, repeats: false);
}
