namespace Orvane.Core;

/// <summary>The notes carousel: one page a note. It drives its own position and writes it to the view.</summary>
public sealed class NotePageScroll : PageSnap
{
    public float pageCount = 7;
    public float pagesAvailable;
    public float unitPosition;

    public override float pages => pageCount;

    protected override void OnWake()
    {
        pagesAvailable = pageCount;
        scrollRect = Owner.Get<ScrollView>();
    }

    public override void BeginDrag()
    {
        base.BeginDrag();
        unitPosition = position;
    }

    public override void Drag(Vector2 movement)
    {
        base.Drag(movement);
        unitPosition = position;
    }

    public override void EndDrag()
    {
        unitPosition = position;
        base.EndDrag();
    }

    protected override void OnUpdate()
    {
        if (!dragging)
        {
            pagesAvailable = pageCount;
            if (delay <= 0)
            {
                unitPosition = Maths.Damp(unitPosition, endPosition, ref velocity, smoothTime);
                position = unitPosition;
            }
        }
        if (delay > 0)
        {
            delay -= Clock.Delta;
            position = unitPosition;
        }
        else
        {
            delay = 0;
        }
    }

    /// <summary>Not limited: a press on the first page glides past it.</summary>
    public void MoveBackPage() => endPosition -= 1 / (pageCount - 1);

    /// <summary>Bound to the album's arrow that goes back; limited to the first page.</summary>
    public void MovePreviousPage() => endPosition = MathF.Max(0, endPosition - 1 / (pageCount - 1));

    /// <summary>Bound to the album's arrow that goes on; limited to the last page.</summary>
    public void MoveNextPage() => endPosition = MathF.Min(1, endPosition + 1 / (pageCount - 1));

    public void moveToPosition(int position) => endPosition = position / (pageCount - 1);
}
