using SkiaSharp;

namespace Orvane.Content;

/// <summary>The border worked into a table mat, as relief data for a figure of gilt or blind tooling on the mat's ground.</summary>
static class Tooling
{
    // Drawn on a board of Drawn units a side, stored at Side: finer than the screen shows the mat even from above.
    const int Drawn = 1536, Side = 1024;

    // Rooms with the same border share it, on the device too, rather than each painting and holding a copy.
    static readonly Texture Scrolls = Paint(scrolls: true), Leaves = Paint(scrolls: false);

    /// <param name="scrolls">Whether pairs of scrolls run between the rules; otherwise a ring of leaves.</param>
    public static Texture Ring(bool scrolls) => scrolls ? Scrolls : Leaves;

    static Texture Paint(bool scrolls) => Engraving.Relief(Side, Side, 1, c =>
    {
        const float Middle = Drawn / 2f;
        c.Scale(Side / (float)Drawn);
        c.Translate(Middle, Middle);
        c.DrawCircle(0, 0, 748, Scrollwork.Stroke(5));
        c.DrawCircle(0, 0, 736, Scrollwork.Stroke(2));
        c.DrawCircle(0, 0, 656, Scrollwork.Stroke(2.5f));
        int repeats = scrolls ? 36 : 60;
        for (int i = 0; i < repeats; i++)
        {
            c.Save();
            c.RotateDegrees(i * 360f / repeats);
            if (scrolls)
            {
                Scrollwork.Scroll(c, new(696, -29), 27, MathF.PI / 2, 1, 4);
                Scrollwork.Scroll(c, new(696, 29), 27, -MathF.PI / 2, -1, 4);
                Scrollwork.Leaf(c, new(652, 0), MathF.PI, 34);
            }
            else
            {
                Scrollwork.Leaf(c, new(668, 0), 0.5f, 46, 0.15f);
            }
            c.RotateDegrees(180f / repeats);
            c.DrawCircle(642, 0, 4, new SKPaint { Color = SKColors.White, IsAntialias = true });
            c.Restore();
        }
    }, repeats: false);
}
