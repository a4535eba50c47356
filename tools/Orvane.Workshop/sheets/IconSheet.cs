using Orvane.Content;
using Orvane.Core;
using Orvane.Desktop.Rendering;
using SkiaSharp;

namespace Orvane.Workshop.Sheets;

/// <summary>
/// Every level's item icons as the inventory bar shows them: each at its own size on a slot's dark glass over the room's tone, and
/// enlarged beside it; drawn by the renderer, as the game's window draws them, and without a device, as the tests draw them. Each
/// icon is written alone too, at the size it is painted.
/// </summary>
static class IconSheet
{
    // The slot's plate and the icon in it, in the stage's pixels at the size the sheet draws the HUD.
    const int Plate = 86, Shown = 75, Enlarged = 300, Gap = 14, Caption = 22;

    static readonly SKColor Room = new(0x4a, 0x40, 0x36), Glass = new(0x0a, 0x12, 0x16, 0xc8), Brass = new(0xe2, 0xc2, 0x7e);

    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var rows = new List<(string Label, List<(string Name, SKBitmap Game, SKBitmap Sketch)> Icons)>();
        foreach (string level in Levels.Names)
        {
            try
            {
                var drawn = Icons(level, new Portraits());
                var sketched = Icons(level, null);
                var icons = drawn.Select((d, i) => (d.Name, d.Picture, sketched[i].Picture)).ToList();
                foreach (var (name, game, sketch) in icons)
                {
                    Write(game, Path.Combine(folder, $"{level}-{name}.png"));
                    Write(sketch, Path.Combine(folder, $"{level}-{name}-sketched.png"));
                }
                if (icons.Count > 0)
                    rows.Add((level, icons));
            }
            catch (LevelUnavailable)
            {
                // A level with no cage yet has no items.
            }
        }
        Compose(rows, Path.Combine(folder, "icons.png"));
        Console.WriteLine($"{rows.Sum(r => r.Icons.Count)} icons of {rows.Count} levels in {folder}");
        return 0;
    }

    /// <summary>The level's icons, each loaded as its slot loads it.</summary>
    static List<(string Name, SKBitmap Picture)> Icons(string level, IPortraitPainter? portraits)
    {
        using var session = LevelSession.Start(level, portraits: portraits);
        return [.. (Game.instance!.inventoryItems ?? []).Select(item =>
        {
            var icon = Assets.Load<Texture>("Items/" + ItemIcons.Name(session.Index, item.Name))!;
            var bitmap = new SKBitmap(new SKImageInfo(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            System.Runtime.InteropServices.Marshal.Copy(icon.Pixels, 0, bitmap.GetPixels(), icon.Pixels.Length);
            return (item.Name, bitmap);
        })];
    }

    static void Write(SKBitmap bitmap, string path)
    {
        using var png = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>A row a level; in each, per item, the game's icon in its slot, enlarged, and the sketch without a device in its slot.</summary>
    static void Compose(List<(string Label, List<(string Name, SKBitmap Game, SKBitmap Sketch)> Icons)> rows, string output)
    {
        const int Cell = Enlarged + Plate + 3 * Gap, Row = Enlarged + Caption + 2 * Gap;
        int columns = Math.Max(1, rows.Count == 0 ? 1 : rows.Max(r => r.Icons.Count));
        using var surface = SKSurface.Create(new SKImageInfo(120 + columns * Cell, Math.Max(1, rows.Count) * Row));
        var canvas = surface.Canvas;
        canvas.Clear(Room);
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = new SKColor(0xE8, 0xE0, 0xD0), IsAntialias = true };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (int r = 0; r < rows.Count; r++)
        {
            float top = r * Row + Gap;
            canvas.DrawText(rows[r].Label, 10, top + Enlarged / 2f, font, ink);
            for (int c = 0; c < rows[r].Icons.Count; c++)
            {
                var (name, game, sketch) = rows[r].Icons[c];
                float left = 120 + c * Cell;
                Slot(canvas, game, left + Plate / 2f, top + Enlarged / 4f, smooth);
                Slot(canvas, sketch, left + Plate / 2f, top + 3 * Enlarged / 4f, smooth);
                using var glass = new SKPaint { Color = Glass };
                var big = new SKRect(left + Plate + Gap, top, left + Plate + Gap + Enlarged, top + Enlarged);
                canvas.DrawRect(big, glass);
                using (var image = SKImage.FromBitmap(game))
                    canvas.DrawImage(image, big, smooth);
                canvas.DrawText(name, left, top + Enlarged + Caption - 4, font, ink);
            }
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(output, png.ToArray());
    }

    /// <summary>The icon as a slot of the bar shows it: dark glass in a thin brass ring, the icon a little inside the ring.</summary>
    static void Slot(SKCanvas canvas, SKBitmap icon, float x, float y, SKSamplingOptions sampling)
    {
        using var glass = new SKPaint { IsAntialias = true, Color = Glass };
        canvas.DrawCircle(x, y, Plate / 2f, glass);
        using var ring = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2.8f, Color = Brass };
        canvas.DrawCircle(x, y, Plate / 2f - 1.5f, ring);
        using var image = SKImage.FromBitmap(icon);
        canvas.DrawImage(image, new SKRect(x - Shown / 2f, y - Shown / 2f, x + Shown / 2f, y + Shown / 2f), sampling);
    }
}
