namespace Orvane.Core;

/// <summary>Fits its element, stretched over its parent, to the part of the screen that nothing hides.</summary>
public sealed class ScreenSafeAreaScaler : Component
{
    public Rect lastSafeArea;

    protected override void OnStart() => sync();

    protected override void OnUpdate() => sync();

    public void sync()
    {
        var safe = Stage.SafeArea;
        if (safe == lastSafeArea || Owner.Get<UiRect>() is not { } rect)
            return;
        var (reference, screen) = (Canvas.ReferenceSize, Stage.Size);
        var lower = reference / screen * safe.Min;
        var upper = reference / screen * safe.Max - reference;
        rect.SizeDelta = upper - lower;
        rect.AnchoredPosition = lower + rect.SizeDelta * rect.Pivot;
        lastSafeArea = safe;
    }
}

/// <summary>Lays its active children side by side, each one screen wide and as tall as the parent.</summary>
public sealed class ScreenSizedHorizontalLayout : Component
{
    /// <summary>Asks for a new pass; the first layout to run takes the request.</summary>
    public static bool dirty;

    public UiRect? rect;
    public int lastScreenWidth, lastScreenHeight;

    protected override void OnStart()
    {
        rect = Owner.Get<UiRect>();
        dirty = true;
    }

    protected override void OnUpdate()
    {
        if (rect is null || (Stage.Width == lastScreenWidth && Stage.Height == lastScreenHeight && !dirty))
            return;
        (lastScreenWidth, lastScreenHeight, dirty) = (Stage.Width, Stage.Height, false);
        layOut(rect, Stage.Width / Canvas.ScaleFactor);
    }

    public static void layOut(UiRect rect, float width)
    {
        float height = rect.Parent?.Size.Y ?? Canvas.ReferenceSize.Y;
        int n = 0;
        foreach (var child in rect.Owner.Children)
        {
            if (!child.Active || child.Get<UiRect>() is not { } place)
                continue;
            place.AnchoredPosition = new(width * n + width * 0.5f, 0);
            place.SizeDelta = new(width, height);
            n++;
        }
        rect.SizeDelta = new(width * n, height);
    }
}
