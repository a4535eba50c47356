/*
 * Follows the first finger from touch to release and makes of it either a click or a drag.
 * Dispatch notes the button and drag handler under the finger when it lands. Once Drag begins, it
 * clears the pressed button, so lifting the finger then ends the drag without a click.
 */
namespace Orvane.Engine;

/// <summary>Turns the first finger into clicks and drags on the interface, before the step's updates.</summary>
static class UiPointer
{
    const float PixelsToBeginDrag = 8;

    static IDragHandler? dragged;
    static bool dragging;
    static Vector2 pressedAt;

    public static Button? Hovered { get; private set; }
    public static Button? Pressed { get; private set; }

    public static void Dispatch(in InputFrame input)
    {
        var under = (input.First?.Position ?? input.Mouse) is { } point ? Canvas.GraphicAt(point)?.Owner : null;
        Hovered = Nearest<Button>(under);
        // A second finger makes this null, which reaches the default case: the press is dropped
        // and a drag under way ends.
        switch (input.Second is null ? input.First : null)
        {
            case { Phase: TouchPhase.Began } touch:
                (Pressed, dragged, pressedAt) = (Hovered, Nearest<IDragHandler>(under), touch.Position);
                break;
            case { Phase: TouchPhase.Moved or TouchPhase.Resting } touch:
                Drag(touch);
                break;
            case { Phase: TouchPhase.Ended } when Pressed is { } button && button == Hovered:
                // Comes before the click, so that its handler already finds nothing pressed.
                Release();
                button.Click();
                break;
            default:
                Release();
                break;
        }
    }

    static void Drag(Touch touch)
    {
        if (dragged is not Component { IsRunning: true })
            return;

        // After a press at (100, 100), a finger at (108, 100) is not yet dragging, but at (109,
        // 100) it is.
        if (!dragging && Vector2.Distance(touch.Position, pressedAt) > PixelsToBeginDrag)
        {
            (dragging, Pressed) = (true, null);
            dragged.BeginDrag();
        }
        if (dragging)
            dragged.Drag(touch.Movement);
    }

    static void Release()
    {
        if (dragging && (dragged as Component).Exists())
            dragged?.EndDrag();
        (dragging, dragged, Pressed) = (false, null, null);
    }

    static T? Nearest<T>(SceneObject? node) where T : class => node is null ? null : node.Get<T>() ?? Nearest<T>(node.Parent);
}
