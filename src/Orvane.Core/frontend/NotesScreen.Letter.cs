/*
 * Moves the letter by two timers and builds the carousel's entries. ShowNote and HideNote set the
 * flags and reset the timers; OnUpdate then calls stepShow or stepHide, which add the frame time
 * and pose the letter for the phase reached, until the last phase clears the flag. The carousel is
 * filled once from a template, and an entry is opened later when its note is shown.
 */
namespace Orvane.Core;

/// <summary>The letter's animation, phase by phase, and the carousel's entries.</summary>
public sealed partial class NotesScreen
{
    /// <summary>
    /// The phase limits count from the start of the animation and must ascend. With the defaults
    /// the letter pops in until 0.3, rests until 0.6, opens until 0.8, sends its paper up until 1.2
    /// and lowers it until 1.6.
    /// </summary>
    void stepShow()
    {
        float t = showTimer += Clock.Delta;
        if (t < popInTime)
        {
            if (LetterClosed is not null)
            {
                LetterClosed.Owner.Active = true;
                LetterClosed.SizeDelta = t / popInTime * originalLetterClosedSize;
                LetterClosed.Position = Vector2.Lerp(startNotePosition, originalNotePosition, Maths.Clamp01(t / popInTime));
            }
        }
        else if (popInTime < t && t < closedTime)
        {
            if (LetterClosed is not null)
            {
                LetterClosed.SizeDelta = originalLetterClosedSize;
                LetterClosed.Position = originalNotePosition;
            }
        }
        else if (closedTime < t && t < openTime)
        {
            LetterClosed?.Owner.Active = false;
            foreach (var part in (UiRect?[])[LetterOpenTop, LetterTop, LetterTopTop])
                part?.Owner.Active = true;
        }
        else if (openTime < t && t < paperUpTime)
        {
            LetterPaper?.Owner.Active = true;
            // The paper overshoots to 1.75 of its own height before it settles back. Smoothing is
            // half the phase's length, here (1.2 - 0.8) * 0.5 = 0.2.
            movePaper(1.75f, (paperUpTime - openTime) * 0.5f);
        }
        else if (t < paperDownTime)
        {
            LetterTopTop?.Owner.Active = false;
            movePaper(0.95f, (paperDownTime - paperUpTime) * 0.5f);
        }
        else
        {
            // Damping only approaches its target, so the end pose is set outright. Clearing the
            // flag is what lets HideNote work again.
            LetterPaper?.AnchoredPosition = LetterPaper.AnchoredPosition with { Y = LetterPaper.Size.Y };
            (isNoteShowing, showTimer) = (false, 0);
        }
    }

    void movePaper(float heights, float smoothing)
    {
        if (LetterPaper is null)
            return;
        var at = LetterPaper.AnchoredPosition;
        // The velocity lives in a field so that it carries over from one frame, and from the
        // upward phase, to the next.
        LetterPaper.AnchoredPosition = at with { Y = Maths.Damp(at.Y, heights * LetterPaper.Size.Y, ref paperOutVel, smoothing) };
    }

    void stepHide()
    {
        float h = hideTimer += Clock.Delta;
        if (h < hideTime)
        {
            // The timer has already advanced, so a screen without a closed letter still goes away
            // after hideTime.
            if (LetterClosed is null)
                return;
            LetterClosed.SizeDelta = (1 - h / hideTime) * originalLetterClosedSize;
            LetterClosed.Position = Vector2.Lerp(originalNotePosition, endNotePosition, Maths.Clamp01(h / hideTime));
            return;
        }
        isNoteHiding = false;
        hideNotes();
    }

    void hideNotes()
    {
        scrollView?.Owner.Active = false;
        note?.Active = false;
        Owner.Active = false;
    }

    void addNoteSprite(int noteId, Texture sprite)
    {
        if (scrollContent is null)
            fillScrollView();
        // Entries are found by child index, so the order of the content's children must stay the
        // order of the note ids.
        if (scrollContent is not null && noteId < scrollContent.Owner.Children.Count)
            addNoteSprite(scrollContent.Owner.Children[noteId], sprite);
    }

    static void addNoteSprite(SceneObject entry, Texture sprite)
    {
        var opened = entry.Find("OpenedBackground");
        opened?.Active = true;
        opened?.Find("NoteImage")?.Get<Image>()?.Sprite = sprite;
        entry.Find("Closed")?.Active = false;
    }

    void fillScrollView()
    {
        // Leaves scrollContent null when the view or the template is missing, so a later call
        // tries again.
        if (scrollView?.Owner.Find("Content")?.Get<UiRect>() is not { } content || scrollNote is null)
            return;
        scrollContent = content;
        for (int i = 0; i < noteGraphics.Length; i++)
        {
            var entry = scrollNote.Owner.Copy();
            entry.Active = true;
            entry.SetParent(content.Owner, keepWorldPose: false);
            entry.Require<UiRect>().Scale = 1;
            if (isCollected(i))
            {
                addNoteSprite(entry, noteGraphics[i]);
            }
            else
            {
                entry.Find("OpenedBackground")?.Active = false;
                entry.Find("Closed")?.Active = true;
            }
        }
        ScreenSizedHorizontalLayout.dirty = true;
    }
}
