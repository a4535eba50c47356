/*
 * Examines the finished letter pictures pixel by pixel instead of trusting the drawing data.
 * Points turns the pixels that pass a colour test into page positions, from 0 to 100 each way. One
 * test finds the direction of each blue feather tip, the other checks that the marks are plentiful
 * and clear of the edges.
 */
using Orvane.Content;

namespace Orvane.Tests.story;

public class LetterDrawingTests
{
    [Fact]
    public void TheBlueTipsSpellTheCipher()
    {
        var read = new List<string>();
        foreach (var (i, picture) in LetterDrawings.All.Index())
        {
            var blue = Points(picture, (red, blue, _) => blue > red + 60);
            if (blue.Count == 0)
                continue;

            var feather = LetterDrawings.Drawings[i].Feather!;
            // The average blue position is taken relative to the feather, and the larger axis
            // decides: (3, -1) reads as right. Y grows downwards, so positive means down.
            var tip = blue.Aggregate(Vector2.Add) / blue.Count - new Vector2(feather.X, feather.Y);
            read.Add($"{i + 1} " + (MathF.Abs(tip.X) > MathF.Abs(tip.Y) ? tip.X > 0 ? "right" : "left" : tip.Y > 0 ? "down" : "up"));
        }
        Assert.Equal(["3 down", "5 left", "8 right", "10 up", "13 left", "15 right", "18 right", "20 up"], read);
    }

    [Fact]
    public void EveryLetterHasAPictureThatStaysOnItsPage()
    {
        Assert.Equal(20, LetterDrawings.All.Length);
        Assert.All(LetterDrawings.All, picture =>
        {
            var marks = Points(picture, (_, _, opacity) => opacity > 128);
            Assert.True(marks.Count > 2000);
            Assert.DoesNotContain(marks, mark => MathF.Min(mark.X, mark.Y) < 0.3f || MathF.Max(mark.X, mark.Y) > 99.7f);
        });
    }

    /// <summary>The places, in hundredths of the page, whose red, blue and opacity pass the test.</summary>
    static List<Vector2> Points(Texture picture, Func<byte, byte, byte, bool> passes)
    {
        // Each pixel takes four bytes, with red first, blue third and opacity last. Both axes are
        // divided by the width, which suits a square page: at width 400, pixel 1000 is column 200,
        // row 2, or (50, 0.5).
        byte[] pixels = picture.Pixels;
        return
        [
            .. Enumerable.Range(0, pixels.Length / 4)
                .Where(i => passes(pixels[4 * i], pixels[4 * i + 2], pixels[4 * i + 3]))
                .Select(i => new Vector2(i % picture.Width, i / picture.Width) * 100 / picture.Width),
        ];
    }
}
