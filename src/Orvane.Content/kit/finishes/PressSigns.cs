using SkiaSharp;

namespace Orvane.Content.Kit;

/// <summary>The sign engraved on a button's cap that says to press it: a hand pointing down, its fingertip on the cap.</summary>
public static class PressSigns
{
    /// <summary>A finger pressing straight down on the middle of the cap, for a flat round cap's face.</summary>
    public static Texture Finger() => Engraving.Relief(256, 256, 3, canvas => PressingFinger(canvas, 146, 232, 1.55f), repeats: false);

    /// <summary>A hand pointing down, in white with black creases, its fingertip at the given point of the picture.</summary>
    public static void PressingFinger(SKCanvas canvas, float x, float y, float scale)
    {
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var hand = SKPath.ParseSvgPathData(HudArt.FingerOutline);
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.RotateDegrees(180);
        canvas.Translate(-62, -8);
        canvas.DrawPath(hand, white);
        using var crease = new SKPaint { Color = SKColors.Black, IsAntialias = true, IsStroke = true, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round };
        foreach (var (x0, from, to) in new[] { (74f, 64f, 88f), (87f, 70f, 90f), (100f, 80f, 94f) })
            canvas.DrawLine(x0, from, x0, to, crease);
        canvas.Restore();
    }
}
