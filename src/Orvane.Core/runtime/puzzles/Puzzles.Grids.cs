namespace Orvane.Core;

public static partial class Puzzles
{
    /// <summary>The side lengths of a grid addressed [row, column], as (columns, rows) taken from its two dimensions.</summary>
    /// <remarks>Both are read from the first and second dimensions alike, so the grid classes serve square grids only.</remarks>
    internal static (int Width, int Height) sidesOf<T>(T[,] grid) => (grid.GetLength(0), grid.GetLength(1));

    /// <summary>The change of a turned part's value, wrapped into -0.5..0.5 so that crossing 0 reads as a small turn.</summary>
    internal static float wrappedChange(float before, float after) => Maths.Repeat(after - before + 0.5f, 1) - 0.5f;

    internal static bool restsOn(Element element, Element place, float within = 1e-4f) =>
        Vector3.Distance(element.gameObject.Position, place.gameObject.Position) <= within;

    internal static void moveTowards(Element element, Element place, float speed) =>
        element.gameObject.Position = Vectors.StepTowards(element.gameObject.Position, place.gameObject.Position, speed * frameTime);
}
