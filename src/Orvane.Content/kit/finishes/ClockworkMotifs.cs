using SkiaSharp;

namespace Orvane.Content.Kit;

/// <summary>The clockmaker's engraved patterns: wheels that mesh along a band.</summary>
public static class ClockworkMotifs
{
    static Texture? gearBand;

    /// <summary>A row of alternating large and small toothed wheels between two rules; it tiles along its length.</summary>
    public static Texture GearBand() => gearBand ??= Engraving.Relief(512, 128, 2, canvas =>
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
        using var cut = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Fill };
        for (int k = 0; k < 4; k++)
        {
            float x = 64 + k * 128;
            Wheel(canvas, fill, cut, new(x, 64), 40, 14);
            Wheel(canvas, fill, cut, new(x + 64, k % 2 == 0 ? 36 : 92), 20, 8);
        }
        canvas.DrawLine(0, 5, 512, 5, Scrollwork.Stroke(6));
        canvas.DrawLine(0, 123, 512, 123, Scrollwork.Stroke(6));
    });

    static void Wheel(SKCanvas canvas, SKPaint fill, SKPaint cut, Vector2 centre, float radius, int teeth)
    {
        using var path = new SKPath();
        for (int i = 0; i < teeth * 4; i++)
        {
            float r = i % 4 < 2 ? radius : radius * 0.84f;
            var point = centre + Outline.Direction(MathF.Tau * (i + 0.5f) / (teeth * 4)) * r;
            if (i == 0)
                path.MoveTo(point.X, point.Y);
            else
                path.LineTo(point.X, point.Y);
        }
        path.Close();
        canvas.DrawPath(path, fill);
        canvas.DrawCircle(centre.X, centre.Y, radius * 0.66f, cut);
        for (int s = 0; s < 4; s++)
        {
            var end = centre + Outline.Direction(MathF.Tau * s / 4 + 0.4f) * radius * 0.7f;
            canvas.DrawLine(centre.X, centre.Y, end.X, end.Y, Scrollwork.Stroke(radius * 0.12f));
        }
        canvas.DrawCircle(centre.X, centre.Y, radius * 0.18f, fill);
    }
}
