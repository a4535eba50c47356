namespace Orvane.Core;

/// <summary>What a level script is asked to answer. There is no event for the frame in which the finger goes down.</summary>
public enum InteractionEvent
{
    Drag,
    DragEnd,
    Update,
    Up,
    Animation,
    ResetCage,
}
