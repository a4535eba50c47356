using SkiaSharp;

namespace Orvane.Content.Kit;

/// <summary>The engraved patterns of the cages, each drawn once and shared.</summary>
public static class Motifs
{
    static Texture? vineBand;

    /// <summary>A running vine of scrolls, leaves and flowers for a band round a drum; it tiles along its length.</summary>
    public static Texture VineBand() => vineBand ??= Engraving.Relief(512, 128, 2, canvas =>
    {
        for (int k = -1; k < 5; k++)
        {
            float sense = k % 2 == 0 ? 1 : -1;
            Scrollwork.Scroll(canvas, new(64 + k * 128, 64), 46, MathF.PI / 2 * sense, sense, 8);
            Scrollwork.Leaf(canvas, new(k * 128 + 2, 64 + sense * 50), -sense * 1.5f, 40, 0.1f);
            Scrollwork.Leaf(canvas, new(k * 128 + 2, 64 - sense * 52), sense * 1.6f, 28, 0.1f);
        }
        canvas.DrawLine(0, 6, 512, 6, Scrollwork.Stroke(6));
        canvas.DrawLine(0, 122, 512, 122, Scrollwork.Stroke(6));
    });

    /// <summary>A field of vines with a border, for a plate of the given shape in pixels.</summary>
    public static Texture VinePanel(int width, int height, int seed) => Engraving.Relief(width, height, 2, canvas =>
    {
        canvas.DrawRoundRect(10, 10, width - 20, height - 20, 14, 14, Scrollwork.Stroke(6));
        Scrollwork.Vine(canvas, (o, r) => o.X - r > 24 && o.X + r < width - 24 && o.Y - r > 24 && o.Y + r < height - 24,
            new(width * 0.5f, height * 0.5f), MathF.Min(width, height) * 0.22f, 6, seed);
    }, repeats: false);
}
