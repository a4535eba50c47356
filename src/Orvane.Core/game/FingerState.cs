namespace Orvane.Core;

/// <summary>The finger's phase in one frame. Hint recordings store it as a byte, so the values are fixed.</summary>
public enum FingerState : byte
{
    Down = 0,
    Up = 1,
    Moving = 2,
    None = 3,
}
