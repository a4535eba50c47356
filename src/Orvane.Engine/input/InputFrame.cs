namespace Orvane.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Resting,
    Ended,
    Cancelled,
}

/// <summary>The keys that the developers' fly camera is steered with.</summary>
[Flags]
public enum Keys
{
    None = 0,
    W = 1 << 0,
    A = 1 << 1,
    S = 1 << 2,
    D = 1 << 3,
    Q = 1 << 4,
    E = 1 << 5,
    LeftShift = 1 << 6,
    LeftControl = 1 << 7,
    LeftAlt = 1 << 8,
    KeypadPlus = 1 << 9,
    KeypadMinus = 1 << 10,
}

/// <summary>A finger, or the left mouse button, during one step. Positions are stage pixels.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Movement = default);

/// <summary>Everything the player does during one step.</summary>
public readonly record struct InputFrame
{
    public Touch? First { get; init; }

    /// <summary>Only ever there together with <see cref="First"/>. The game tells no more than two fingers apart.</summary>
    public Touch? Second { get; init; }

    /// <summary>
    /// How far the player pinched during the step, as if to step back out of a close view: one for a wheel notch towards the player
    /// or a right click; a pinch on a touch screen gives its share of shrinking. Negative is spreading.
    /// </summary>
    public float Pinch { get; init; }

    /// <summary>The back key went down.</summary>
    public bool Back { get; init; }

    /// <summary>Where the mouse is, pressed or not; none when it is outside the window.</summary>
    public Vector2? Mouse { get; init; }

    public Keys Held { get; init; }
}
