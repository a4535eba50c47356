/*
 * Finds a type size at which text fits a box, and draws the text as a picture. Set calls Fit,
 * which has Wrap break the text again at each size it tries, and then draws those very lines. Box
 * and size must share one unit, be it canvas units or pixels.
 */
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Sets text in the machine's own serif.</summary>
public static class Typesetter
{
    const float LineSpacing = 1.22f;
    const float Shrink = 0.95f;

    static readonly string? Family = new[] { "EB Garamond 12", "EB Garamond", "Georgia", "Noto Serif", "DejaVu Serif" }
        .FirstOrDefault(SKFontManager.Default.FontFamilies.Contains);

    static readonly SKTypeface Upright = SKTypeface.FromFamilyName(Family, SKFontStyle.Normal);
    static readonly SKTypeface Slanted = SKTypeface.FromFamilyName(Family, SKFontStyle.Italic);

    public static SKFont Font(float size, bool italic = false) =>
        new(italic ? Slanted : Upright, size) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };

    internal static (float Size, List<string> Lines) Fit(string text, Vector2 box, float size, bool italic)
    {
        using var font = Font(size, italic);
        // Smaller type gets more words on a line, so each size wraps afresh: 36, 34.2, 32.49.
        // Below size 1 the lines are returned even if they do not fit, which ends the loop.
        for (; ; font.Size *= Shrink)
        {
            var lines = Wrap(text, font, box.X);
            // Wrap never splits a word, so one word alone can be wider than the box.
            bool fits = lines.Count * font.Size * LineSpacing <= box.Y && lines.All(line => font.MeasureText(line) <= box.X);
            if (fits || font.Size < 1)
                return (font.Size, lines);
        }
    }

    /// <summary>White type on nothing.</summary>
    internal static Texture Set(string text, Vector2 box, float size, bool italic, bool alignLeft) =>
        Painter.Picture((int)box.X, (int)box.Y, canvas =>
        {
            var (fitted, lines) = Fit(text, box, size, italic);
            using var font = Font(fitted, italic);
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            // The baselines are centred, then lowered by 0.3 of the size because letters stand
            // above them: two lines of size 20 in a height of 100 land at 43.8 and 68.2.
            float line = fitted * LineSpacing, baseline = (box.Y - (lines.Count - 1) * line) / 2 + 0.3f * fitted;
            foreach (var (i, words) in lines.Index())
                canvas.DrawText(words, alignLeft ? 0 : box.X / 2, baseline + i * line, alignLeft ? SKTextAlign.Left : SKTextAlign.Center, font, white);
        });

    static List<string> Wrap(string text, SKFont font, float width)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            lines.Add("");
            foreach (string word in paragraph.Split(' '))
            {
                // Leading spaces vanish here, while an empty paragraph keeps its blank line.
                if (lines[^1] == "")
                    lines[^1] = word;
                else if (font.MeasureText($"{lines[^1]} {word}") <= width)
                    lines[^1] += $" {word}";
                else
                    lines.Add(word);
            }
        }
        return lines;
    }
}
