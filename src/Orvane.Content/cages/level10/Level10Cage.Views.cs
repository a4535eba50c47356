namespace Orvane.Content;

public static partial class Level10Cage
{
    /// <summary>The stage's share, from its left edge, that a close view fills: the inventory bar takes the rest of its right side.</summary>
    const float ViewLeft = 0.04f, ViewRight = 0.86f;

    /// <summary>
    /// A zoom area and its face-on camera, stood so that the mechanism spans the stage from its left margin to the inventory bar:
    /// the camera frames a wider view as the kit does, and looks at a point right of the mechanism so that it clears the bar.
    /// The camera takes in <paramref name="view"/> where the mechanism's surroundings belong in the view but not in its area, and
    /// the area stands only <paramref name="areaDepth"/> out of the surface where the parts on it must be met before it.
    /// </summary>
    static void CloseView(CageBuilder cage, string area, string camera, Spot spot, Vector2 size, float depth, Vector2? view = null,
        float? areaDepth = null)
    {
        Zoom.Frame(cage, area, camera, spot, size, areaDepth ?? depth);
        size = view ?? size;
        float width = size.X / (ViewRight - ViewLeft), shift = width * (0.5f - (ViewLeft + ViewRight) / 2);
        // The kit's camera fills its share of the stage with the size it is given; this one is given the whole view's width.
        Zoom.Camera(cage, camera, spot.Moved(shift, 0), new(width * Zoom.Fill, size.Y), depth);
    }
}
