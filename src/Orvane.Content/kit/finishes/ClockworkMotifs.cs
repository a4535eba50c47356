using SkiaSharp;

namespace Orvane.Content.Kit;

/// <summary>The clockmaker's engraved patterns: wheels that mesh along a band.</summary>
public static class ClockworkMotifs
{
    static Texture? gearBand, wheelTrain;

    /// <summary>How a wheel is cut: its roots, the ring inside its teeth, its spokes and its hub, as shares of its radius.</summary>
    readonly record struct Cut(float Root, float Ring, int Spokes, float SpokeTurn, float SpokeReach, float SpokeWidth, float Hub);

    static readonly Cut Fine = new(0.84f, 0.66f, 4, 0.4f, 0.7f, 0.12f, 0.18f);

    // Bold enough that the small wheels read as wheels and not as loose pieces at a drum's distance.
    static readonly Cut Bold = new(0.8f, 0.56f, 5, 0.3f, 0.6f, 0.16f, 0.24f);

    /// <summary>A row of alternating large and small toothed wheels between two rules; it tiles along its length.</summary>
    public static Texture GearBand() => gearBand ??= Engraving.Relief(512, 128, 2, canvas =>
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
        using var cut = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Fill };
        for (int k = 0; k < 4; k++)
        {
            float x = 64 + k * 128;
            Wheel(canvas, fill, cut, new(x, 64), 40, 14, Fine);
            Wheel(canvas, fill, cut, new(x + 64, k % 2 == 0 ? 36 : 92), 20, 8, Fine);
        }
        canvas.DrawLine(0, 5, 512, 5, Scrollwork.Stroke(6));
        canvas.DrawLine(0, 123, 512, 123, Scrollwork.Stroke(6));
    });

    /// <summary>
    /// A train of whole wheels, large and small in turn, each meshing with the next between two rules, boldly cut for a frieze
    /// seen from afar; it tiles along its length.
    /// </summary>
    public static Texture WheelTrain() => wheelTrain ??= Engraving.Relief(512, 128, 2, canvas =>
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
        using var cut = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Fill };
        for (int k = 0; k < 4; k++)
            Wheel(canvas, fill, cut, new(64 + k * 128, 64), 42, 16, Bold);
        // The small wheels sit on the tile's seams, drawn on both edges so that the band runs on whole.
        for (int k = 0; k <= 4; k++)
            Wheel(canvas, fill, cut, new(k * 128, 64), 24, 9, Bold with { Spokes = 3 });
        canvas.DrawLine(0, 6, 512, 6, Scrollwork.Stroke(7));
        canvas.DrawLine(0, 122, 512, 122, Scrollwork.Stroke(7));
    });

    static void Wheel(SKCanvas canvas, SKPaint fill, SKPaint cut, Vector2 centre, float radius, int teeth, Cut how)
    {
        using var path = new SKPath();
        for (int i = 0; i < teeth * 4; i++)
        {
            float r = i % 4 < 2 ? radius : radius * how.Root;
            var point = centre + Outline.Direction(MathF.Tau * (i + 0.5f) / (teeth * 4)) * r;
            if (i == 0)
                path.MoveTo(point.X, point.Y);
            else
                path.LineTo(point.X, point.Y);
        }
        path.Close();
        canvas.DrawPath(path, fill);
        canvas.DrawCircle(centre.X, centre.Y, radius * how.Ring, cut);
        for (int s = 0; s < how.Spokes; s++)
        {
            var end = centre + Outline.Direction(MathF.Tau * s / how.Spokes + how.SpokeTurn) * radius * how.SpokeReach;
            canvas.DrawLine(centre.X, centre.Y, end.X, end.Y, Scrollwork.Stroke(radius * how.SpokeWidth));
        }
        canvas.DrawCircle(centre.X, centre.Y, radius * how.Hub, fill);
    }
}
