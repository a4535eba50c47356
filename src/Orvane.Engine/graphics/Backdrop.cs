namespace Orvane.Engine;

/// <summary>
/// A room as paintings on the inside of an upright cylinder round the origin. Their brightest colours stand for lamps, and are drawn
/// brighter than white so that they bloom.
/// </summary>
public sealed class Backdrop : Listed<Backdrop>
{
    /// <summary>
    /// Goes once round. Its middle is what a camera on +z sees behind the origin. It is drawn a little softer than its own size
    /// in every view, so its size is its sharpness.
    /// </summary>
    public required Texture Wall { get; init; }

    /// <summary>Seen from above, the cylinder's foot just fitting into it; drawn at its own size in every view.</summary>
    public Texture? Floor { get; init; }

    public float Radius { get; init; } = 4.5f;
    public float Top { get; init; } = 3.6f;

    /// <summary>The height of the floor. The table top is at 0.</summary>
    public float Bottom { get; init; } = -2.4f;
}
