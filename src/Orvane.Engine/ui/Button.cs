namespace Orvane.Engine;

/// <summary>Is clicked through any graphic at or below it that takes the pointer. It swells under the mouse and gives when pressed.</summary>
public class Button : Component
{
    const float HoverScale = 1.05f, PressScale = 0.95f, ScaleRate = 0.9f;

    public Action? Clicked { get; set; }

    /// <summary>False for a backdrop that closes a dialog, which should not look like a button.</summary>
    public bool Answers { get; init; } = true;

    /// <summary>The finger went down on it and has not left it.</summary>
    public bool IsPressed => UiPointer.Pressed == this && UiPointer.Hovered == this;

    /// <summary>The pointer is over it.</summary>
    public bool IsHovered => UiPointer.Hovered == this;

    public virtual void Click() => Clicked?.Invoke();

    protected override void OnUpdate()
    {
        if (!Answers)
            return;

        var rect = Owner.Require<UiRect>();
        float target = UiPointer.Hovered != this ? 1 : UiPointer.Pressed == this ? PressScale : HoverScale;
        rect.Scale = Maths.StepTowards(rect.Scale, target, ScaleRate * Clock.Delta);
    }
}

public sealed class Toggle : Button
{
    public bool IsOn { get; set; }

    public override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }
}
