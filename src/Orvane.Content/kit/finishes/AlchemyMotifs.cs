using SkiaSharp;

namespace Orvane.Content.Kit;

/// <summary>The alchemist's engraved patterns: the signs of the elements and the metals, in a row between rules.</summary>
public static class AlchemyMotifs
{
    static Texture? signBand;

    /// <summary>
    /// Fire, water, air and earth as triangles, each followed by a sun or a crescent in a ring, between a double rule above and
    /// below; it tiles along its length.
    /// </summary>
    public static Texture SignBand() => signBand ??= Engraving.Relief(512, 128, 2, canvas =>
    {
        using var line = Scrollwork.Stroke(6);
        using var fine = Scrollwork.Stroke(3.5f);
        for (int k = 0; k < 4; k++)
        {
            float x = 64 + k * 128;
            bool up = k % 2 == 0, barred = k >= 2;
            float tip = up ? 30 : 98, foot = up ? 94 : 34;
            using (var path = new SKPath())
            {
                path.MoveTo(x, tip);
                path.LineTo(x + 32, foot);
                path.LineTo(x - 32, foot);
                path.Close();
                canvas.DrawPath(path, line);
            }
            if (barred)
                canvas.DrawLine(x - 26, 64, x + 26, 64, line);
            float side = x + 64;
            canvas.DrawCircle(side, 64, 20, fine);
            if (k % 2 == 0)
                canvas.DrawCircle(side, 64, 5, Scrollwork.Stroke(8));
            else
                canvas.DrawArc(new SKRect(side - 12, 50, side + 12, 78), 100, 160, false, line);
        }
        foreach (float y in new[] { 5f, 14f, 114f, 123f })
            canvas.DrawLine(0, y, 512, y, Scrollwork.Stroke(y is 5 or 123 ? 6 : 3));
    });
}
