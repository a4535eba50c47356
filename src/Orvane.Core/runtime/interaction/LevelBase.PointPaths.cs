namespace Orvane.Core;

/// <summary>A part dragged along a chain of points, turning the corners as the finger leads it round them.</summary>
public partial class LevelBase
{
    /// <summary>
    /// Moves the mover along segment <paramref name="currentIndex"/> of the chain under the finger, and on to the next or back to
    /// the previous segment when it is within <paramref name="turnRadius"/> of a corner and the finger points that way. Ticks once
    /// every 1 / (<paramref name="numHotspots"/> - 1) world units of path. On DragEnd, or when the finger strays from the segment,
    /// it drops the focus and, with <paramref name="snapping"/>, counts the mover on the segment whose end it is nearer.
    /// </summary>
    public static bool dragAlongPoints(Element mover, Element[] points, ref int currentIndex, InteractionEvent type,
        bool snapping = true, float turnRadius = 0.02f, float maxCursorPerpendicularDistance = float.PositiveInfinity,
        int numHotspots = 10)
    {
        int last = points.Length - 1;
        var moverObject = mover.gameObject;
        float pathBefore = pathPosition(points, currentIndex, moverObject.Position);
        if (pointerInitialOffset.IsZero())
            pointerInitialOffset = pointerDownPositionWorldSpace - moverObject.Position;
        if (currentIndex == last)
            currentIndex = last - 1;

        var segment = at(points, currentIndex + 1) - at(points, currentIndex);
        var finger = pointerOnPlane(moverObject.Forward, pointerDownPositionWorldSpace);
        var reach = finger - (at(points, currentIndex) + pointerInitialOffset);
        if (type == InteractionEvent.DragEnd || !(reach.Without(segment).Length() < maxCursorPerpendicularDistance))
        {
            mover.focused = false;
            pointerInitialOffset = Vector3.Zero;
            var position = moverObject.Position;
            if (snapping && Vector3.Distance(position, at(points, currentIndex + 1)) < Vector3.Distance(position, at(points, currentIndex)))
                currentIndex++;
            return false;
        }

        float t = segment.IsZero() ? 0 : Maths.Clamp01(Vector3.Dot(reach, segment.Normalized()) / segment.Length());
        moverObject.Position = at(points, currentIndex) + t * segment;

        if (Vector3.Distance(moverObject.Position, at(points, currentIndex + 1)) < turnRadius)
        {
            var ahead = at(points, currentIndex + 1) - at(points, currentIndex);
            var behind = currentIndex == 0 ? -ahead : at(points, currentIndex - 1) - at(points, currentIndex);
            if (Vectors.Angle(reach, ahead) < Vectors.Angle(reach, behind))
                currentIndex++;
        }
        if (currentIndex > 0 && Vector3.Distance(moverObject.Position, at(points, currentIndex)) < turnRadius)
        {
            var behind = at(points, currentIndex - 1) - at(points, currentIndex);
            var ahead = currentIndex == last ? -behind : at(points, currentIndex + 1) - at(points, currentIndex);
            var fromCorner = finger - (at(points, currentIndex) + pointerInitialOffset);
            if (Vectors.Angle(fromCorner, behind) < Vectors.Angle(fromCorner, ahead))
                currentIndex--;
        }

        float pathAfter = pathPosition(points, currentIndex, moverObject.Position);
        if ((int)(pathBefore * (numHotspots - 1)) != (int)(pathAfter * (numHotspots - 1)) && mover.vibrate)
            vibrate();
        return true;
    }

    /// <summary>How far along the chain a point on segment <paramref name="segment"/> lies; 0 past the last segment.</summary>
    static float pathPosition(Element[] points, int segment, Vector3 position)
    {
        if (segment > points.Length - 2)
            return 0;
        float length = Vector3.Distance(position, at(points, segment));
        for (int j = 0; j < segment; j++)
            length += Vector3.Distance(at(points, j + 1), at(points, j));
        return length;
    }

    static Vector3 at(Element[] points, int index) => points[index].gameObject.Position;
}
