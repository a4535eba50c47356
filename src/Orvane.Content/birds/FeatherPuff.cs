using SkiaSharp;

namespace Orvane.Content.Birds;

/// <summary>A few loose feathers that burst from the perch as the bird takes off, then drift down turning and fade.</summary>
static class FeatherPuff
{
    const int Count = 7;
    const float Seconds = 4;

    /// <summary>A small white contour feather, to be tinted: a curved quill with a soft vane, fluffy at its root.</summary>
    public static readonly Texture Picture = Painter.Picture(64, 64, canvas =>
    {
        using var vane = new SKPaint { IsAntialias = true, Color = SKColors.White, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f) };
        using var shape = new SKPath();
        shape.MoveTo(32, 60);
        shape.CubicTo(14, 50, 12, 18, 30, 4);
        shape.CubicTo(50, 16, 50, 48, 32, 60);
        canvas.DrawPath(shape, vane);
        using var down = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        canvas.DrawCircle(32, 54, 7, down);
        using var quill = new SKPaint { IsAntialias = true, Color = new SKColor(200, 200, 200), StrokeWidth = 1.4f, Style = SKPaintStyle.Stroke };
        using var spine = new SKPath();
        spine.MoveTo(32, 62);
        spine.QuadTo(33, 30, 30, 6);
        canvas.DrawPath(spine, quill);
    });

    /// <summary>The puff in one colour. It comes on as the wings spread and bursts as the feet push off the perch.</summary>
    public static Particles Make(Colour colour) => new(Picture, Count, (i, sinceOn) =>
    {
        float age = MathF.Max(0, sinceOn - Exit.PushOff);
        float a = Chance01(i, 1) * MathF.Tau, reach = 0.35f + 0.4f * Chance01(i, 2), rise = 0.3f + 0.5f * Chance01(i, 3);
        // Thrown out quickly, slowed by the air, then falling at a feather's gentle pace with a sway.
        float thrown = (1 - MathF.Exp(-age * 4)) / 4;
        float fall = MathF.Max(0, age - 0.3f) * 0.06f;
        var position = new Vector3(MathF.Cos(a) * reach * thrown, rise * thrown - fall, MathF.Sin(a) * reach * thrown)
            + 0.012f * new Vector3(MathF.Sin(age * 3 + i), 0, MathF.Cos(age * 2.3f + i)) * MathF.Min(age, 1);
        float fade = sinceOn < Exit.PushOff ? 0 : 1 - Ease.Step(Seconds * 0.6f, Seconds, age);
        return new(position, 0.012f + 0.008f * Chance01(i, 4), colour * fade, Chance01(i, 5) * 360 + age * (60 + 80 * Chance01(i, 6)));
    });

    /// <summary>A number from 0 to 1 fixed by the feather and the question, so that the puff needs no state.</summary>
    static float Chance01(int feather, int question) => Kit.Noise.Hash(feather, question, 77);
}
