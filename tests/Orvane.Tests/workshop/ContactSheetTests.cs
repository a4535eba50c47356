/*
 * Writes five plain PNG pictures of different widths to a temporary folder, has
 * ContactSheet.Compose join them into one sheet, and checks the decoded sheet's pixel size, not
 * its captions or placing.
 */
using Orvane.Workshop.Sheets;
using SkiaSharp;

namespace Orvane.Tests.workshop;

public sealed class ContactSheetTests
{
    [Fact]
    public void LaysPicturesInRowsAtOneWidth()
    {
        var folder = Directory.CreateTempSubdirectory("orvane-sheet-").FullName;
        try
        {
            // Widths run from 300 to 700 at a fixed height of 400, so at 150 wide the scaled
            // heights fall from 200 to about 86.
            var pictures = Enumerable.Range(0, 5).Select(i => (Write(Path.Combine(folder, $"{i}.png"), 300 + 100 * i, 400), $"step {i}")).ToList();
            string sheet = Path.Combine(folder, "sheet.png");
            ContactSheet.Compose(pictures, sheet, columns: 3, width: 150);

            using var composed = SKBitmap.Decode(sheet);
            // Three across and two rows, each as tall as the tallest scaled picture (the narrowest: 150 x 200) and its caption.
            Assert.Equal((12 + 3 * (150 + 12), 12 + 2 * (200 + 26 + 12)), (composed.Width, composed.Height));
        }
        finally
        {
            // Runs even when the assertion fails, after the decoded bitmap has been disposed.
            Directory.Delete(folder, recursive: true);
        }
    }

    static string Write(string path, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Goldenrod);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }
}
