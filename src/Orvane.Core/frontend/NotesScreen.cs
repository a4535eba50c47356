/*
 * Runs the notes screen from three sides: opening a note, closing it, and following the carousel.
 * ShowNote marks the carousel's entry as opened, places the letter at its start and raises
 * isNoteShowing; OnUpdate then steps the animation until that flag falls. HideNote does the same
 * for folding away, after which the screen deactivates its owner. Apart from the letter,
 * syncNoteInView compares the carousel's position with the last page seen and changes the text
 * when the page changes. PlayerSave must be loaded first, because it decides which notes are open.
 */
using System.Globalization;

namespace Orvane.Core;

/// <summary>
/// Opens a found note as a letter that flies in, opens and slides its paper out, and folds it away again; keeps the carousel of all
/// notes with the text of the one in view and a page counter. It serves the level's notes screen and the menu's album.
/// </summary>
public sealed partial class NotesScreen : Component
{
    public const float textImageAlpha = 100f / 255;

    /// <summary>The note pictures by note id; the first is level 1's.</summary>
    public static Texture[] noteGraphics = [];

    public SceneObject? note, notesGrid;
    public UiRect? LetterClosed, LetterOpenTop, LetterPaper, LetterTop, LetterTopTop;
    public Text? LetterText;
    /// <summary>
    /// The first five are moments on showTimer, not durations; hideTime is a length measured on
    /// hideTimer.
    /// </summary>
    public float popInTime = 0.3f, closedTime = 0.6f, openTime = 0.8f, paperUpTime = 1.2f, paperDownTime = 1.6f, hideTime = 0.3f;
    public NotePageScroll? scrollView;
    public UiRect? scrollNote;
    public Text? noteText;
    public SceneObject[] objectToHideWhenNoteShown = [];
    public Text? scrollPages;
    public Image? drawing;

    public float showTimer, hideTimer;
    /// <summary>
    /// Not both true: ShowNote clears the hiding flag, and HideNote does nothing while either is
    /// set.
    /// </summary>
    public bool isNoteShowing, isNoteHiding;
    public Vector2 originalLetterClosedSize;
    public float paperOutVel;
    public UiRect? scrollContent;
    /// <summary>
    /// Starts at -1, which no page has, so the first sync always writes the text.
    /// </summary>
    public int currentNoteInView = -1;
    public Vector2 originalNotePosition, startNotePosition, endNotePosition;

    static PlayerSave save => PlayerSave.current!;

    public bool IsShowing() => isNoteShowing;

    protected override void OnStart()
    {
        // Must come before fillScrollView, which reads the collected notes from the save.
        PlayerSave.init();
        if (scrollContent is null)
            fillScrollView();
    }

    public void ShowNote(int noteId) => ShowNote(noteId, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// A start or end position of practically zero counts as not given, and the letter's resting
    /// place is used instead. An id without a picture is refused before anything changes.
    /// </summary>
    public void ShowNote(int noteId, Vector2 overrideStartPosition, Vector2 overrideEndPosition)
    {
        if (noteId < 0 || noteId >= noteGraphics.Length)
        {
            Log.Warning($"There is no note {noteId}.");
            return;
        }

        // May build the carousel on first use, for ShowNote can run before OnStart has filled it.
        addNoteSprite(noteId, noteGraphics[noteId]);
        scrollView?.moveToPosition(noteId);
        Owner.Active = true;
        note?.Active = true;
        setAlpha(imageOf(noteText), textImageAlpha);
        noteText?.Value = noteLabel(noteId);
        LetterText?.Enabled = false;
        drawing?.Sprite = noteGraphics[noteId];

        (isNoteShowing, isNoteHiding, showTimer, paperOutVel) = (true, false, 0, 0);
        // The letter comes to rest where the opened letter's top lies, so the closed and opened
        // pictures line up when they are swapped.
        originalNotePosition = LetterOpenTop?.Position ?? Vector2.Zero;
        startNotePosition = overrideStartPosition.LengthSquared() >= 1e-10f ? overrideStartPosition : originalNotePosition;
        endNotePosition = overrideEndPosition.LengthSquared() >= 1e-10f ? overrideEndPosition : originalNotePosition;

        if (LetterClosed is not null)
        {
            LetterClosed.Position = startNotePosition;
            originalLetterClosedSize = LetterClosed.SizeDelta;
            LetterClosed.SizeDelta = Vector2.Zero;
        }
        // Puts the paper back inside the letter, since the last showing left it raised by its own
        // height.
        LetterPaper?.AnchoredPosition = LetterPaper.AnchoredPosition with { Y = 0 };

        if (Audio.lib is { } lib)
            Audio.playSound(lib.noteOpen);
        // Hiding the note does not bring these back; showNotesScreen does.
        foreach (var hidden in objectToHideWhenNoteShown)
            hidden.Active = false;
    }

    public void HideNote()
    {
        // A request during the opening or the folding is dropped, not queued, so the caller has to
        // ask again once IsShowing is false.
        if (isNoteShowing || isNoteHiding)
            return;
        (isNoteHiding, hideTimer) = (true, 0);
        LetterClosed?.Owner.Active = true;
        foreach (var part in (UiRect?[])[LetterOpenTop, LetterTop, LetterTopTop, LetterPaper])
            part?.Owner.Active = false;
        if (Audio.lib is { } lib)
            Audio.playSound(lib.noteClose);
    }

    public void showNotesScreen()
    {
        foreach (var hidden in objectToHideWhenNoteShown)
            hidden.Active = true;
    }

    /// <summary>The localized text of a note, by its id.</summary>
    public static string noteLabel(int noteId) =>
        Localization.lookupInDictionary("smallNote" + (noteId + 1).ToString(CultureInfo.InvariantCulture));

    protected override void OnUpdate()
    {
        if (isNoteShowing)
            stepShow();
        if (isNoteHiding)
            stepHide();
        if (scrollView is { Owner.IsLive: true })
            syncNoteInView();
    }

    void syncNoteInView()
    {
        var carousel = scrollView!;
        // Scales by the page count and cuts off the fraction. With 7 pages, page 3 rests at 3 / 6
        // = 0.5, which gives 3.5 and so 3; the last page gives 7 and is clamped to 6.
        int i = (int)Math.Clamp(carousel.unitPosition * carousel.pageCount, 0, carousel.pageCount - 1);
        if (i != currentNoteInView)
        {
            currentNoteInView = i;
            if (isCollected(i))
            {
                setAlpha(imageOf(noteText), textImageAlpha);
                // The text is written only when the page changes, so the label set by ShowNote
                // stays until the carousel reaches another page.
                noteText?.Value = noteLabel(i);
            }
            else if (objectToHideWhenNoteShown.Length > 0)
            {
                // A screen that has objects to hide blanks a missing note, plate included; one
                // without them says that the note is missing.
                setAlpha(imageOf(noteText), 0);
                noteText?.Value = "";
            }
            else
            {
                noteText?.Value = Localization.lookupInDictionary("smallNoteMissing");
            }
        }
        scrollPages?.Value = (i + 1).ToString(CultureInfo.InvariantCulture) + " / "
            + carousel.pageCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// An id beyond the saved array counts as not collected, so there may be more pictures than
    /// saved slots.
    /// </summary>
    static bool isCollected(int noteId) => noteId >= 0 && noteId < save.notesCollected.Length && save.notesCollected[noteId] != 0;

    /// <summary>The nearest image at or above the text: the plate it is written on.</summary>
    static Image? imageOf(Text? text)
    {
        for (var node = text?.Owner; node is not null; node = node.Parent)
        {
            if (node.Get<Image>() is { } image)
                return image;
        }
        return null;
    }

    static void setAlpha(Image? image, float value) => image?.Colour = image.Colour with { A = value };
}
