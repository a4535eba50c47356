namespace Orvane.Core;

/// <summary>
/// What the three page-snapping scroll views share: the content follows the finger, and on release glides to the page before or
/// after the one the drag began on, or back to it. A page's position is page / (pages − 1).
/// </summary>
public abstract class PageSnap : Component, IDragHandler
{
    public const float smoothTime = 0.125f;

    /// <summary>A release faster than this, in positions a step, turns the page.</summary>
    public const float flickVelocity = 0.01f;

    public bool dragging;
    public float delay = -1;
    public ScrollView? scrollRect;
    public float beginDragPosition, dragChanged, endPosition, velocity, lastChange;
    public int oldPage;

    /// <summary>The number of pages.</summary>
    public abstract float pages { get; }

    public float position
    {
        get => scrollRect?.HorizontalPosition ?? 0;
        set => scrollRect?.HorizontalPosition = value;
    }

    public static int nearestPage(float position, float pages) => (int)Math.Clamp(position * (pages - 1) + 0.5f, 0, pages - 1);

    /// <summary>The page a release goes to: a flick to the right goes back a page, to the left on a page.</summary>
    public static int pageAfterDrag(int oldPage, float velocity, int pagesAvailable)
    {
        int page = velocity > flickVelocity ? oldPage - 1 : velocity < -flickVelocity ? oldPage + 1 : oldPage;
        return Math.Clamp(page, 0, Math.Max(0, pagesAvailable - 1));
    }

    public float pagePosition(int page) => page / (pages - 1);

    public virtual void BeginDrag()
    {
        (velocity, dragChanged) = (0, 0);
        beginDragPosition = position;
        oldPage = nearestPage(beginDragPosition, pages);
        dragging = true;
    }

    public virtual void Drag(Vector2 movement)
    {
        float d = movement.X / Stage.Width / pages;
        lastChange = d;
        velocity += d;
        dragChanged += d;
        position = beginDragPosition - dragChanged;
        dragging = true;
    }

    public virtual void EndDrag()
    {
        dragging = false;
        int page = pageAfterDrag(oldPage, velocity, (int)pages);
        velocity = Math.Abs(velocity);
        endPosition = pagePosition(page);
    }
}
