/*
 * Builds the letters' overlay under the HUD's root and hands its parts to the notes component and
 * to the game, which drive it afterwards. One root holds two views: a grid with the carousel, and
 * the envelope from which a single letter opens. The grid can close while the envelope stays open,
 * so the root is hidden separately. Both are left inactive once the wiring is done.
 */
using Orvane.Core;
using static Orvane.Content.HudKit;

namespace Orvane.Content;

/// <summary>The letters: a carousel of all of them with the text of the one in view, and the envelope a found letter opens from.</summary>
public static partial class Hud
{
    static void BuildNotes(SceneObject root, Game game)
    {
        // Fills in the drawings only when the game has none, and must run before the page count
        // below is taken from them.
        if (game.noteGraphics.Length == 0)
            game.noteGraphics = LetterDrawings.All;

        var notesRoot = Cover(root, "Notes").Owner;
        var notes = notesRoot.Add(new NotesScreen());
        var grid = Cover(notesRoot, "NotesGrid", onWindow: true);
        grid.Picture(null, new(0, 0, 0, 0.6f), takesPointer: true);
        Title(Box(grid.Owner, "Title", Centre, new(0, 560), new(PanelWidth - 210, 96)), "%notes%");

        var carousel = Cover(grid.Owner, "Carousel").Owner;
        var view = Box(carousel, "Scroll", Centre, new(0, 190), new(Canvas.ReferenceSize.X, 520));
        view.Picture(null, Colour.Clear, takesPointer: true);
        var content = Box(view.Owner, "Content", new(0, 0.5f), Vector2.Zero, new(Canvas.ReferenceSize.X, 520));
        content.Owner.Add(new ScreenSizedHorizontalLayout());
        view.Owner.Add(new ScrollView(content));
        // The count is held at two or more: one drawing still gives two pages, while five give
        // five.
        var scroll = view.Owner.Add(new NotePageScroll { pageCount = Math.Max(2, game.noteGraphics.Length) });
        RoundButton(carousel, "Previous", Centre, new(-400, 190), HudArt.BackArrow, scroll.MoveBackPage, 64);
        // Reuses the back arrow, turned half round to point right.
        RoundButton(carousel, "Next", Centre, new(400, 190), HudArt.BackArrow, scroll.MoveNextPage, 64).Angle = 180;
        var pages = Box(carousel, "Pages", Centre, new(0, -110), new(200, 50)).Words("", 34, HudArt.Brass);

        var plate = Box(notesRoot, "NoteTextPlate", new(0.5f, 0), new(0, 36), new(880, 300));
        // Starts fully transparent. The plate hangs on the notes root rather than the grid, so
        // hiding the grid does not hide it.
        plate.Picture(HudArt.Panel(880, 300), Colour.White with { A = 0 });
        var text = Box(plate.Owner, "NoteText", Centre, Vector2.Zero, new(800, 250)).Words("", 34, HudArt.Cream, italic: true);

        // Closes the grid, then the whole root unless a letter is open: the letter is the root's
        // child and would vanish with it. A missing letter counts as closed.
        var back = RoundButton(grid.Owner, "BackButton", TopLeft, new(CornerMargin, -CornerMargin), HudArt.BackArrow, () =>
        {
            grid.Owner.Active = false;
            if (notes.note is not { Active: true })
                notesRoot.Active = false;
        }, CornerButton, onWindow: true);

        var letter = BuildLetter(notesRoot, notes);
        // The letter has to be built first, because the back key passes this button by while the
        // letter is open and goes to the letter's own close button.
        back.BackKey(unlessOpen: letter);
        (notes.notesGrid, notes.scrollView, notes.scrollNote, notes.noteText, notes.scrollPages) = (grid.Owner, scroll, Entry(notesRoot), text, pages);
        // Only the carousel gives way to a shown letter; the grid's dimming, title and back button
        // are not in this list.
        notes.objectToHideWhenNoteShown = [carousel];
        game.notesGridRefrence = grid.Owner;
        game.notesScreenRefrence = notes;
        // Both are switched off, so showing the grid later takes both being active.
        grid.Owner.Active = false;
        notesRoot.Active = false;
    }

    /// <summary>The envelope, drawn back to front: its open flap, the paper, its front and seal, and the closed envelope over all.</summary>
    static SceneObject BuildLetter(SceneObject notesRoot, NotesScreen notes)
    {
        var letter = Box(notesRoot, "Letter", Centre, new(0, -130), new(440, 280)).Owner;
        // Parts overlap at the same centre, so the order of the calls below is the order of
        // drawing. Each starts hidden, leaving the notes component to reveal them in turn.
        UiRect Part(string name, Texture picture, Vector2 size)
        {
            var part = Box(letter, name, Centre, Vector2.Zero, size);
            part.Picture(picture);
            part.Owner.Active = false;
            return part;
        }

        notes.LetterOpenTop = Part("OpenTop", LetterArt.OpenTop, new(440, 280));
        notes.LetterPaper = Part("Paper", LetterArt.Sheet, new(360, 300));
        // The drawing and the text are children of the paper, so they move and hide with it; both
        // are empty until a letter is shown.
        notes.drawing = Box(notes.LetterPaper.Owner, "Drawing", Centre, Vector2.Zero, new(320, 260)).Picture(null);
        notes.drawing.KeepsShape = true;
        notes.LetterText = Box(notes.LetterPaper.Owner, "LetterText", Centre, Vector2.Zero, new(320, 260)).Words("", 30, HudArt.Cream);
        notes.LetterTop = Part("Front", LetterArt.Front, new(440, 280));
        notes.LetterTopTop = Part("Seal", LetterArt.FrontTop, new(440, 280));
        notes.LetterClosed = Part("Closed", LetterArt.Closed, new(440, 280));
        // Sits well above the envelope's top right corner, clear of the paper, and is not hidden
        // like the parts, so it shows whenever the letter does.
        RoundButton(letter, "Close", TopRight, new(40, 380), HudArt.Cross, Game.closeNote, 60).BackKey();
        // The grid's back button reads this field to learn whether a letter is open.
        notes.note = letter;
        letter.Active = false;
        return letter;
    }

    /// <summary>The carousel's entry, copied once a letter: the letter's picture on its sheet when found, a sealed envelope when not.</summary>
    static UiRect Entry(SceneObject notesRoot)
    {
        var entry = Box(notesRoot, "ScrollNote", new(0, 0.5f), Vector2.Zero, new(Canvas.ReferenceSize.X, 520));
        // Its anchor is the left edge of the content, but it is placed by its own centre.
        entry.Pivot = Centre;
        var opened = Box(entry.Owner, "OpenedBackground", Centre, Vector2.Zero, new(480, 400));
        opened.Picture(LetterArt.Sheet);
        // Belongs to the opened sheet, so hiding the sheet hides the picture, while the sealed
        // envelope is a sibling that is switched separately.
        Box(opened.Owner, "NoteImage", Centre, Vector2.Zero, new(430, 350)).Picture(null).KeepsShape = true;
        Box(entry.Owner, "Closed", Centre, Vector2.Zero, new(440, 280)).Picture(LetterArt.Closed);
        // The entry serves only as a pattern for the copies and stays hidden itself.
        entry.Owner.Active = false;
        return entry;
    }
}
