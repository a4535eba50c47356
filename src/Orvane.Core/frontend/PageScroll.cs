/*
 * A pager that sizes its pages to the view, glides to a target position and colours a marker for
 * the current page. Dragging and release come from PageSnap, which sets the target; MovePages and
 * MoveToPage set the same target for buttons. SetLevelPage instead leaves a request in setToPage,
 * and the next update jumps there without a glide. Each update moves first, then derives
 * currentPage from the position and colours the markers from it.
 */
namespace Orvane.Core;

/// <summary>A paged view over its own pages, each a screen wide, with coloured markers; its page can be chosen by level number.</summary>
public sealed class PageScroll : PageSnap
{
    public UiRect? content;
    public UiRect[] contentPages = [];
    public Image?[] currentContentPageImages = [];
    public Colour currentPageColor = Colour.White;
    public Colour otherPageColor = new(0.5f, 0.5f, 0.5f, 1);
    public int currentPage;
    /// <summary>
    /// The page to jump to at the next update; -1 means that none is waiting.
    /// </summary>
    public int setToPage = -1;

    public override float pages => contentPages.Length;

    public float targetPosition
    {
        get => endPosition;
        set => endPosition = value;
    }

    protected override void OnStart()
    {
        if (content is null)
            return;
        scrollRect = Owner.Add(new ScrollView(content));
        float width = Owner.Require<UiRect>().Size.X;
        setWidth(content, width * contentPages.Length);
        foreach (var page in contentPages)
            setWidth(page, width);
        colourMarkers();
    }

    public override void Drag(Vector2 movement)
    {
        // The base method divides by the number of pages, so an empty view must stop here.
        if (contentPages.Length == 0)
        {
            Log.Error("ScrollPage has no page content!!");
            return;
        }
        base.Drag(movement);
    }

    protected override void OnUpdate()
    {
        if (delay > 0)
            delay -= Clock.Delta;
        if (!dragging && delay < 0)
            position = Maths.Damp(position, targetPosition, ref velocity, smoothTime);
        if (setToPage != -1)
        {
            // Position and target are set together; with the position alone, the next update would
            // glide back to the old target.
            position = targetPosition = pagePosition(setToPage);
            setToPage = -1;
        }
        currentPage = GetCurrentPage();
        colourMarkers();
    }

    public int GetCurrentPage() => nearestPage(position, pages);

    public void MovePages(int noPages)
    {
        if (contentPages.Length == 0)
        {
            Log.Error("Content pages of ScrollPage are not initialized");
            return;
        }
        // Steps from the target, not from the present position, so quick presses add up. With 5
        // pages, two on from 0.75 gives 1.25, held at 1.
        targetPosition = Maths.Clamp01(targetPosition + noPages / (pages - 1));
    }

    public void MoveToPage(int noPage)
    {
        if (noPage >= 0 && noPage < contentPages.Length)
            targetPosition = pagePosition(noPage);
        else
            Log.Error("Can not set page to less than 0 or more than number of content pages of ScrollPage");
    }

    public void SetLevelPage(int levelNumber)
    {
        // Whole-number division, so the levels of one pack share a page and counting starts at 0.
        int page = levelNumber / Menu.levelsPerPack;
        if (page >= 0 && page < contentPages.Length)
            setToPage = page;
        else
            Log.Error("Can not set page to less than 0 or more than number of content pages of ScrollPage");
    }

    /// <summary>
    /// Size less SizeDelta is the part of the width that SizeDelta does not supply. At Size 500 and
    /// SizeDelta 100 that is 400, so a width of 600 needs a SizeDelta of 200.
    /// </summary>
    static void setWidth(UiRect rect, float width) => rect.SizeDelta = rect.SizeDelta with { X = width - (rect.Size.X - rect.SizeDelta.X) };

    void colourMarkers()
    {
        for (int i = 0; i < currentContentPageImages.Length; i++)
            currentContentPageImages[i]?.Colour = i == currentPage ? currentPageColor : otherPageColor;
    }
}
