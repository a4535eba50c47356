/*
 * Builds a small notes album in code and checks its pages, its texts, the opening and closing of a
 * letter, and dragging. The constructor prepares the language, the save and the pictures first,
 * then loads the scene and steps it once, after which the tests use the NotesScreen and its
 * carousel directly. Positions in the carousel run from 0 to 1 over the pages, so page i lies at i
 * / (Pages - 1). Letters 2 and 10, counted from zero, are the ones found.
 */
using Orvane.Core;
using Orvane.Tests.persistence;

namespace Orvane.Tests.frontend;

public sealed class NotesAlbumTests : IDisposable
{
    const int Pages = 20;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the folder exists by the time
    /// PlayerSave.init is called.
    /// </summary>
    readonly SaveFolder folder = new();
    readonly NotesScreen notes;
    readonly NotePageScroll carousel;

    public NotesAlbumTests()
    {
        Content.Languages.Install();
        Localization.currentLanguage = "";
        Localization.init();
        PlayerSave.init();
        // The indexes count from zero but the text keys from one: these two letters have the keys
        // smallNote3 and smallNote11.
        PlayerSave.current!.notesCollected[2] = PlayerSave.current.notesCollected[10] = 1;
        NotesScreen.noteGraphics = [.. Enumerable.Range(0, Pages).Select(_ => Painter.Picture(2, 2, _ => { }))];

        Scenes.Define("Album", scene =>
        {
            var canvas = scene.Add("Canvas");
            canvas.Add(new Canvas());
            canvas.Add(new UiRect { Anchors = Rect.Unit });
            var album = MenuRig.Panel(canvas, "album", active: true);
            var view = MenuRig.Panel(album, "carousel", active: true);
            var content = MenuRig.Panel(view, "Content", active: true).Require<UiRect>();
            view.Add(new ScrollView(content));
            // The pattern for one page, handed over as scrollNote. Nothing is put under Content
            // here, yet it has 20 entries after the first step, each with the child names given
            // below.
            var entry = MenuRig.Panel(album, "entry");
            MenuRig.Panel(MenuRig.Panel(entry, "OpenedBackground"), "NoteImage").Add(new Image());
            MenuRig.Panel(entry, "Closed");
            var plate = MenuRig.Panel(album, "plate", active: true);
            plate.Add(new Image());
            var letter = MenuRig.Panel(album, "letter");
            UiRect part(string name) => MenuRig.Panel(letter, name).Require<UiRect>();
            album.Add(new NotesScreen
            {
                note = letter,
                scrollView = view.Add(new NotePageScroll { pageCount = Pages }),
                scrollNote = entry.Require<UiRect>(),
                noteText = MenuRig.Panel(plate, "text", active: true).Add(new Text()),
                scrollPages = MenuRig.Panel(album, "pages", active: true).Add(new Text()),
                LetterClosed = part("closed"),
                LetterOpenTop = part("openTop"),
                LetterPaper = part("paper"),
                LetterTop = part("top"),
                LetterTopTop = part("topTop"),
            });
        });
        Scenes.Load("Album");
        Host.Step();
        notes = Scenes.Current.Roots[0].AllInFamily<NotesScreen>().Single();
        carousel = notes.scrollView!;
    }

    void Step(float seconds)
    {
        // A part of a step counts as a whole one, so the wait is never shorter than asked.
        for (int i = 0; i < seconds * Clock.StepsPerSecond; i++)
            Host.Step();
    }

    [Fact]
    public void TheAlbumShowsFoundLettersOpenAndMissingOnesClosed()
    {
        var entries = carousel.Owner.Find("Content")!.Children;
        Assert.Equal(Pages, entries.Count);
        Assert.Equal([2, 10], entries.Index().Where(e => e.Item.Find("OpenedBackground")!.Active).Select(e => e.Index));
        // Together with the line above this shows that an entry is open or closed by the save
        // alone: 2 and 10 open, the other 18 closed.
        Assert.All(entries.Where(e => !e.Find("OpenedBackground")!.Active), e => Assert.True(e.Find("Closed")!.Active));
    }

    /// <summary>
    /// The position times 19 gives the page: 1.0 is page 19, a letter not found; 0.5 is 9.5, which
    /// goes to page 10 and counts as 11; 0.1 is 1.9, which goes to page 2 and counts as 3.
    /// </summary>
    [Theory]
    [InlineData(1.0f, "20 / 20", "smallNoteMissing")]
    [InlineData(0.5f, "11 / 20", "smallNote11")]
    [InlineData(0.1f, "3 / 20", "smallNote3")]
    public void TheTextAndCounterFollowTheLetterInView(float position, string counter, string key)
    {
        // Place and target are set alike, so the carousel has no way to travel during the step.
        carousel.unitPosition = carousel.endPosition = position;
        Host.Step();
        Assert.Equal(counter, notes.scrollPages!.Value);
        Assert.Equal(Localization.lookupInDictionary(key), notes.noteText!.Value);
    }

    [Fact]
    public void AShownLetterOpensItsNoteAndClosesOnlyOnceItHasOpened()
    {
        notes.ShowNote(2);
        Assert.Equal(Localization.lookupInDictionary("smallNote3"), notes.noteText!.Value);
        // Page 2 of 20 lies at 2 / 19, about 0.105. Only the target is checked, as no step has run
        // yet.
        Assert.Equal(2f / (Pages - 1), carousel.endPosition);
        Assert.True(notes.IsShowing());

        // The letter is still opening, so this call must do nothing. Once the paper is down, the
        // same call starts the hiding.
        notes.HideNote();
        Assert.False(notes.isNoteHiding);
        Step(notes.paperDownTime + 0.1f);
        Assert.False(notes.IsShowing());
        // The open paper rests exactly its own height from its anchor.
        Assert.Equal(notes.LetterPaper!.Size.Y, notes.LetterPaper.AnchoredPosition.Y);

        notes.HideNote();
        Assert.True(notes.isNoteHiding);
        Step(notes.hideTime + 0.1f);
        // Hiding the letter also closes the album that holds the NotesScreen.
        Assert.False(notes.Owner.Active);
        Assert.False(notes.note!.Active);
    }

    /// <summary>
    /// A drag to the right, a positive share, goes back a page and one to the left goes on. A tenth
    /// of the stage is too little to turn the page, and the first and last pages have nothing
    /// beyond them.
    /// </summary>
    [Theory]
    [InlineData(3, 0.4f, 2)]
    [InlineData(3, -0.4f, 4)]
    [InlineData(3, 0.1f, 3)]
    [InlineData(0, 0.4f, 0)]
    [InlineData(Pages - 1, -0.4f, Pages - 1)]
    public void ADragGoesToTheNeighbouringPageOrBackToItsOwn(int from, float shareOfStage, int to)
    {
        carousel.moveToPosition(from);
        // moveToPosition sets a target; copying it to the position puts the carousel at rest on
        // the page before the drag begins.
        carousel.unitPosition = carousel.position = carousel.endPosition;
        carousel.BeginDrag();
        // Four equal moves add up to the whole share: 0.4 of the stage is dragged as four times
        // 0.1.
        for (int i = 0; i < 4; i++)
            carousel.Drag(new(shareOfStage * Stage.Width / 4, 0));
        carousel.EndDrag();
        Step(1);
        Assert.Equal(to / (Pages - 1f), carousel.position, 3);
        Assert.Equal(to, PageSnap.nearestPage(carousel.position, Pages));
    }

    public void Dispose() => folder.Dispose();
}
