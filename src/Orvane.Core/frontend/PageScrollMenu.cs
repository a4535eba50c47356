/*
 * Glides to the page chosen on release and marks it among the dots. EndDrag replaces the shared
 * version so as to keep the chosen page in a field, which OnUpdate reads for the dots while it
 * damps the position.
 */
namespace Orvane.Core;

/// <summary>A paged view with dots that mark the current page.</summary>
public sealed class PageScrollMenu : PageSnap
{
    public float pageCount = 4;
    public float pagesAvailable;
    public Image?[] pageIndicators = [];
    public Texture? pageIndicatorSelected;
    public int page;

    public override float pages => pageCount;

    protected override void OnWake()
    {
        pagesAvailable = pageCount;
        scrollRect = Owner.Get<ScrollView>();
        page = 0;
    }

    public override void EndDrag()
    {
        dragging = false;
        // Stored at release, so the dot changes at once and does not wait for the glide to end.
        page = pageAfterDrag(oldPage, velocity, (int)pagesAvailable);
        velocity = Math.Abs(velocity);
        endPosition = pagePosition(page);
    }

    protected override void OnUpdate()
    {
        if (!dragging)
        {
            // Refreshed only between drags, so the page count a release is limited by stays the
            // same throughout a drag.
            pagesAvailable = pageCount;
            if (delay <= 0)
                position = Maths.Damp(position, endPosition, ref velocity, smoothTime);
        }
        delay = delay > 0 ? delay - Clock.Delta : 0;
        for (int i = 0; i < pageIndicators.Length; i++)
            pageIndicators[i]?.OverrideSprite = i == page ? pageIndicatorSelected : null;
    }

    public void MoveBackPage() => endPosition -= 1 / (pageCount - 1);
}
