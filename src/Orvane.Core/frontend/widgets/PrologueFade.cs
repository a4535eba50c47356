namespace Orvane.Core;

/// <summary>A spot that grows from the middle until it covers the screen.</summary>
public sealed class PrologueFade : Component
{
    public Image? centerSpot;
    public float scaleSpeed = 10000;
    public bool isFading;

    public void startFade()
    {
        Owner.Active = true;
        isFading = true;
    }

    public bool isFaded() => centerSpot is not null && centerSpot.Rect.Size.X >= 1000;

    protected override void OnUpdate()
    {
        if (isFading && centerSpot is not null)
            centerSpot.Rect.SizeDelta += new Vector2(Clock.Delta * scaleSpeed);
    }
}
