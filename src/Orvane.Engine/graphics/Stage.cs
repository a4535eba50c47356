namespace Orvane.Engine;

/// <summary>
/// The game's "screen": the largest centred upright 3:4 rectangle in the window. Stage pixels count from its bottom left corner.
/// The picture and the pointer both go on beyond it.
/// </summary>
public static class Stage
{
    static Stage() => Reset();

    public static int Width { get; private set; }
    public static int Height { get; private set; }
    public static Vector2 Size => new(Width, Height);

    /// <summary>The part of the stage that no notch or rounded corner hides: on a desktop, all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    public static Vector2 WindowSize { get; private set; }

    /// <summary>The window's bottom left corner, in stage pixels.</summary>
    public static Vector2 WindowOrigin => (Size - WindowSize) / 2;

    /// <summary>The stage of a window of the size that a game with no window pretends to have.</summary>
    internal static void Reset() => FitInto(1280, 960);

    public static void FitInto(int windowWidth, int windowHeight)
    {
        // Whole multiples keep the shape exact, and a window of one pixel still has a stage to divide by.
        int unit = Math.Max(1, Math.Min(windowWidth / 3, windowHeight / 4));
        (Width, Height) = (3 * unit, 4 * unit);
        WindowSize = Vector2.Max(new(windowWidth, windowHeight), Size);
    }
}
