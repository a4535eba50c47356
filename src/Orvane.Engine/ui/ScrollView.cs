namespace Orvane.Engine;

/// <summary>Is told of drags that begin on a graphic at or below it.</summary>
public interface IDragHandler
{
    void BeginDrag();

    /// <param name="movement">Stage pixels since the last step.</param>
    void Drag(Vector2 movement);

    void EndDrag();
}

/// <summary>Shows only that part of its wider content which lies within its own rectangle. Something else must move it.</summary>
public sealed class ScrollView(UiRect content) : Component
{
    /// <summary>0 shows the content's left end and 1 its right. The content is anchored by its left edge to the view's.</summary>
    public float HorizontalPosition
    {
        get;
        set
        {
            field = value;
            Align();
        }
    }

    // The content may have changed its width since the position was set.
    protected override void OnLateUpdate() => Align();

    void Align() => content.AnchoredPosition = new(HorizontalPosition * (Owner.Require<UiRect>().Size.X - content.Size.X), 0);
}
