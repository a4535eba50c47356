namespace Orvane.Engine;

/// <summary>Fades all that lies below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Opacity { get; set; } = 1;
}
