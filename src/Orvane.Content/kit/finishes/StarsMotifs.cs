using SkiaSharp;

namespace Orvane.Content.Kit;

/// <summary>The observatory's engraved patterns and its stone: stars and the lines of constellations, on lapis or dressed stone.</summary>
public static class StarsMotifs
{
    static Texture? starBand, starField, dressedStone;

    /// <summary>The dressed stone of plinths and piers, rough enough that it never shines.</summary>
    public static Material Stone { get; } = new(Shading.Plain) { Colour = new(1, 1, 1), Roughness = 0.85f, Texture = DressedStone() };

    /// <summary>
    /// A frieze of constellations between two rules: stars of four and five points joined by fine lines into little figures, with
    /// small stars between them; it tiles along its length.
    /// </summary>
    public static Texture StarBand() => starBand ??= Engraving.Relief(512, 128, 2, canvas =>
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var line = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        // Each figure's stars, by tile share across and height; the lines join them in order.
        Vector2[][] figures =
        [
            [new(0.04f, 0.7f), new(0.1f, 0.42f), new(0.17f, 0.56f), new(0.22f, 0.3f)],
            [new(0.3f, 0.36f), new(0.36f, 0.62f), new(0.44f, 0.5f), new(0.46f, 0.78f)],
            [new(0.55f, 0.32f), new(0.6f, 0.5f), new(0.68f, 0.44f), new(0.72f, 0.7f), new(0.64f, 0.76f)],
            [new(0.8f, 0.62f), new(0.86f, 0.36f), new(0.93f, 0.58f)],
        ];
        foreach (var figure in figures)
        {
            for (int k = 0; k + 1 < figure.Length; k++)
                canvas.DrawLine(figure[k].X * 512, figure[k].Y * 128, figure[k + 1].X * 512, figure[k + 1].Y * 128, line);
            for (int k = 0; k < figure.Length; k++)
                Star(canvas, fill, figure[k] * new Vector2(512, 128), k % 2 == 0 ? 11 : 8, k % 3 == 0 ? 5 : 4);
        }
        var scatter = new Chance.Stream(16);
        for (int i = 0; i < 22; i++)
            canvas.DrawCircle(scatter.NextSingle() * 512, 22 + scatter.NextSingle() * 84, 1.6f + scatter.NextSingle() * 1.6f, fill);
        canvas.DrawLine(0, 6, 512, 6, Scrollwork.Stroke(7));
        canvas.DrawLine(0, 122, 512, 122, Scrollwork.Stroke(7));
    });

    /// <summary>Stars of every size strewn over a field, for a dome's panels and a plate's ground; it tiles both ways.</summary>
    public static Texture StarField() => starField ??= Engraving.Relief(256, 256, 1, canvas =>
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var scatter = new Chance.Stream(23);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector2(scatter.NextSingle(), scatter.NextSingle()) * 256;
            float size = 2 + scatter.NextSingle() * scatter.NextSingle() * 9;
            if (size > 6)
                Star(canvas, fill, at, size, 5);
            else
                canvas.DrawCircle(at.X, at.Y, size / 2.5f, fill);
        }
    });

    /// <summary>A star of the given points and outer radius at a point of the canvas, its first point up.</summary>
    public static void Star(SKCanvas canvas, SKPaint paint, Vector2 at, float radius, int points = 5)
    {
        using var path = new SKPath();
        for (int i = 0; i < 2 * points; i++)
        {
            float r = i % 2 == 0 ? radius : radius * (points == 4 ? 0.32f : 0.42f);
            var (s, c) = MathF.SinCos(-MathF.PI / 2 + i * MathF.PI / points);
            if (i == 0)
                path.MoveTo(at.X + r * c, at.Y + r * s);
            else
                path.LineTo(at.X + r * c, at.Y + r * s);
        }
        path.Close();
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Dressed sandstone: a warm grey, mottled broadly and pitted finely, in courses of blocks with dark joints; it tiles both ways,
    /// the courses running along u.
    /// </summary>
    public static Texture DressedStone() => dressedStone ??= new Texture(512, 512, TextureKind.Picture, () =>
    {
        const int Side = 512;
        var pixels = new byte[Side * Side * 4];
        Parallel.For(0, Side, y =>
        {
            for (int x = 0; x < Side; x++)
            {
                float u = x / (float)Side, v = y / (float)Side;
                float broad = Noise.Fractal(u, v, 3, 3, 3, 41), grain = Noise.Fractal(u, v, 64, 64, 2, 43);
                // Four courses a tile, each block half a tile long, alternate courses shifted by a quarter.
                int course = (int)(v * 4);
                float across = u * 2 + (course % 2) * 0.5f;
                float joint = MathF.Min(MathF.Abs(v * 4 - MathF.Round(v * 4)), MathF.Abs(across - MathF.Round(across)) * 0.5f);
                float mortar = Maths.SmoothStep(0.012f, 0.004f, joint);
                float light = 0.78f + (broad - 0.5f) * 0.5f + (grain - 0.5f) * 0.22f + (Noise.Hash(course, (int)across, 7) - 0.5f) * 0.16f;
                var colour = new Vector3(0.17f, 0.14f, 0.11f) * light * (1 - 0.55f * mortar);
                Pixels.PutOpaque(pixels, (y * Side + x) * 4, colour);
            }
        });
        return pixels;
    })
    { Repeats = true };
}
