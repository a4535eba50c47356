using SkiaSharp;

namespace Orvane.Content;

/// <summary>How the menus and the HUD frame a panel alike, each in its own paints: one rounded box, and a fine line inside its edge.</summary>
static class Panels
{
    /// <summary>Fills and edges the box three pixels in from the picture's sides, then draws the line <paramref name="inset"/> further in.</summary>
    public static void Framed(SKCanvas canvas, int width, int height, float radius, SKPaint fill, SKPaint edge, float inset, float innerRadius, SKPaint line)
    {
        var box = new SKRect(3, 3, width - 3, height - 3);
        canvas.DrawRoundRect(box, radius, radius, fill);
        canvas.DrawRoundRect(box, radius, radius, edge);
        box.Inflate(-inset, -inset);
        canvas.DrawRoundRect(box, innerRadius, innerRadius, line);
    }
}
