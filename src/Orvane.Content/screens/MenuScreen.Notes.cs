/*
 * Builds the notes screen, a sideways carousel of letters with a text plate, a page counter and
 * two arrows. NotesAlbum makes the objects and hands the ones that change to a NotesScreen
 * component, which works with them from then on. The arrows act on the page scroll directly, and
 * the back button fades to the start screen. Paper and Seal are drawn once and shared by the
 * pages.
 */
using Orvane.Core;

namespace Orvane.Content;

static partial class MenuScreen
{
    /// <summary>The album of letters: one page a letter, found ones open with their drawing, with arrows and a counter.</summary>
    static SceneObject NotesAlbum(SceneObject canvas, Menu menu, SceneObject dialogOpen)
    {
        var screen = Ui.Screen(canvas, "Notes");
        Heading(screen, "%notes%");
        var album = Ui.Fill(screen, "Album");

        var view = Ui.At(album, "Carousel", 0.5f, 0.6f, Engine.Canvas.ReferenceSize.X, 600);
        var content = new SceneObject("Content", view);
        // Anchor and pivot both lie on the middle of the left edge, so the content keeps its left
        // end in place and grows to the right as pages widen it.
        var contentRect = content.Add(new UiRect { Anchors = new(new(0, 0.5f), new(0, 0.5f)), Pivot = new(0, 0.5f) });
        content.Add(new ScreenSizedHorizontalLayout());
        view.Add(new ScrollView(contentRect));
        // The page count comes from the letter drawings, so a new drawing there also lengthens the
        // carousel.
        var scroll = view.Add(new NotePageScroll { pageCount = LetterDrawings.All.Length });

        // The pattern for a page, inactive so that it does not show as a page itself; it reaches
        // NotesScreen as scrollNote.
        var template = new SceneObject("Entry", album) { Active = false };
        template.Add(new UiRect { Anchors = new(new(0, 0.5f), new(0, 0.5f)) });
        // Draws nothing, yet takes the pointer over the page's area.
        template.Add(new Image { Colour = Colour.Clear, TakesPointer = true });
        var opened = Ui.Panel(template, "OpenedBackground", 0.5f, 0.5f, 560, 560);
        opened.Require<Image>().Sprite = Paper;
        Ui.At(opened, "NoteImage", 0.5f, 0.5f, 500, 500).Add(new Image { KeepsShape = true });
        var closed = Ui.Panel(template, "Closed", 0.5f, 0.5f, 460, 320);
        Ui.Picture(closed, "Seal", Seal, 0.5f, 0.5f, 110, 110);

        var plate = Ui.Panel(album, "TextPlate", 0.5f, 0.2f, 820, 250);
        var text = Ui.Label(plate, "Text", "", 0.5f, 0.5f, 740, 200, 30, italic: true);
        var pages = Ui.Label(album, "Pages", "", 0.5f, 0.335f, 240, 50, 32, Look.Brass);
        Ui.Round(album, "Previous", Ui.LeftFace, 0.1f, 0.6f, scroll.MovePreviousPage);
        Ui.Round(album, "Next", Ui.RightFace, 0.9f, 0.6f, scroll.MoveNextPage);

        var letter = Ui.Fill(album, "Letter", active: false);
        album.Add(new NotesScreen
        {
            note = letter,
            scrollView = scroll,
            scrollNote = template.Require<UiRect>(),
            noteText = text,
            scrollPages = pages,
        });
        Ui.Back(screen, () => menu.FadeToScreen(Menu.startScreenIndex), dialogOpen);
        return screen;
    }

    /// <summary>Old laid paper for an opened letter.</summary>
    static readonly Texture Paper = Painter.Picture(560, 560, canvas =>
    {
        using var fill = new SkiaSharp.SKPaint { IsAntialias = true };
        // The centre lies 40 above the middle, so the lower edge comes out darker than the upper.
        fill.Shader = SkiaSharp.SKShader.CreateRadialGradient(new(280, 240), 420,
            [new SkiaSharp.SKColor(0xF4, 0xEA, 0xD2), new SkiaSharp.SKColor(0xD9, 0xC6, 0x9E)], SkiaSharp.SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(4, 4, 552, 552, 10, 10, fill);
    });

    /// <summary>A wax seal on a letter that is still hidden in its cage.</summary>
    static readonly Texture Seal = Painter.Picture(110, 110, canvas =>
    {
        using var wax = new SkiaSharp.SKPaint { IsAntialias = true, Color = new SkiaSharp.SKColor(0x8E, 0x1E, 0x22) };
        canvas.DrawCircle(55, 55, 46, wax);
        using var ring = new SkiaSharp.SKPaint
        {
            IsAntialias = true,
            Style = SkiaSharp.SKPaintStyle.Stroke,
            StrokeWidth = 3,
            Color = new SkiaSharp.SKColor(0xC2, 0x4A, 0x44),
        };
        // The ring covers radii 30.5 to 33.5, well inside the wax disc of 46.
        canvas.DrawCircle(55, 55, 32, ring);
    });
}
