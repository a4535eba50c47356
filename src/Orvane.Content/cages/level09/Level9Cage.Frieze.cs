using Orvane.Content.Kit;
using SkiaSharp;

namespace Orvane.Content;

// The crane house's frieze: a train of whole wheels, large and small in turn, each meshing with the next between two rules, drawn
// bold enough that the small ones read as wheels and not as loose pieces at the drum's distance.
public static partial class Level9Cage
{
    static Texture? frieze;

    static Texture Frieze() => frieze ??= Engraving.Relief(512, 128, 2, canvas =>
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
        using var cut = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Fill };
        for (int k = 0; k < 4; k++)
            FriezeWheel(canvas, fill, cut, new(64 + k * 128, 64), 42, 16, 5);
        // The small wheels sit on the tile's seams, drawn on both edges so that the band runs on whole.
        for (int k = 0; k <= 4; k++)
            FriezeWheel(canvas, fill, cut, new(k * 128, 64), 24, 9, 3);
        canvas.DrawLine(0, 6, 512, 6, Scrollwork.Stroke(7));
        canvas.DrawLine(0, 122, 512, 122, Scrollwork.Stroke(7));
    });

    static void FriezeWheel(SKCanvas canvas, SKPaint fill, SKPaint cut, Vector2 centre, float radius, int teeth, int spokes)
    {
        using var path = new SKPath();
        for (int i = 0; i < teeth * 4; i++)
        {
            float r = i % 4 < 2 ? radius : radius * 0.8f;
            var point = centre + Outline.Direction(MathF.Tau * (i + 0.5f) / (teeth * 4)) * r;
            if (i == 0)
                path.MoveTo(point.X, point.Y);
            else
                path.LineTo(point.X, point.Y);
        }
        path.Close();
        canvas.DrawPath(path, fill);
        canvas.DrawCircle(centre.X, centre.Y, radius * 0.56f, cut);
        for (int s = 0; s < spokes; s++)
        {
            var end = centre + Outline.Direction(MathF.Tau * s / spokes + 0.3f) * radius * 0.6f;
            canvas.DrawLine(centre.X, centre.Y, end.X, end.Y, Scrollwork.Stroke(radius * 0.16f));
        }
        canvas.DrawCircle(centre.X, centre.Y, radius * 0.24f, fill);
    }
}
