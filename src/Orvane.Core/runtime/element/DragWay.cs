namespace Orvane.Core;

/// <summary>
/// On a part that only a drag moves: the way the hand works it, along an axis of the part's own or turning about one through a
/// point of its own. The kit sets it on what it builds with that motion; after a click that moved nothing the game draws it on
/// screen, so that a player who clicked learns which way to drag.
/// </summary>
public sealed class DragWay : Component
{
    /// <summary>The way it slides, or the axis it turns about, in the part's own axes; of unit length.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>Whether it turns about the axis rather than sliding along it.</summary>
    public bool Turns { get; set; }

    /// <summary>A point of the turning axis, in the part's own space.</summary>
    public Vector3 Through { get; set; }
}
