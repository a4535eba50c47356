namespace Orvane.Core;

/// <summary>
/// The point-network mover: a part that the player slides, one drag step at a time, over fixed points joined by straight lines.
/// At a point the drag's direction picks the free line the part enters; on a line it slides by the drag's share along the line;
/// near an end it stands on that end's point. Each level that has such a part calls it from its own <c>dragAlongFork</c>, which
/// turns the pointer into a movement in its own way and keeps its own tick counter.
/// </summary>
/// <remarks>
/// The network belongs to the calling level: <c>grid</c> holds the points' marker elements, <c>lines</c> for each point the ids of
/// the lines that meet there (their order breaks ties), <c>points</c> for each line its two ends, and <c>layout</c> the points
/// held by other movers or shut by a gate. An id of -1 is no line or no point, and is skipped.
/// </remarks>
public static class PointNetwork
{
    /// <summary>A drag's length summed for haptic ticks: one tick each time it passes <see cref="Step"/>, then it starts again.</summary>
    public sealed class Ticks
    {
        public const float Step = 0.05f;

        public float counter;

        public void add(float distance)
        {
            counter += distance;
            // The whole excess is dropped, so one long step gives one tick.
            if (counter > Step)
            {
                counter = 0;
                LevelBase.vibrate();
            }
        }
    }

    /// <summary>
    /// Moves the mover one drag step of <paramref name="movement"/> and returns the end of its line that is now nearer to it,
    /// or the point it stands on when it is on no line. A mover on a point enters the free line that points most nearly along
    /// the drag, or stays; on a line it moves towards the end the drag points to, never past it, by the drag's length times
    /// the line's length over <paramref name="time"/> (null: by the drag's length alone), and stands on an end within
    /// <paramref name="turnRadius"/> of it. With <paramref name="local"/> the points and the mover, siblings, are placed by
    /// their local positions and the movement is in their parent's space.
    /// </summary>
    public static int dragAlongFork(IReadOnlyList<Element?> grid, Element slider, int[][] lines, int[][] points, int[]? layout,
        Vector3 movement, ref int iPoint, ref int iLine, float turnRadius, float? time = null, Ticks? ticks = null, bool local = false)
    {
        if (iPoint != -1 && chooseLine(grid, lines, points, layout, iPoint, movement, local) is var chosen and not -1)
        {
            iLine = chosen;
            iPoint = -1;
        }
        // A mover that still names a line while on a point goes on along it: callers clear the line when they put it on a point.
        if (iLine == -1)
            return iPoint;

        int a = points[iLine][0], b = points[iLine][1];
        var pointA = positionOf(grid[a]!, local);
        var pointB = positionOf(grid[b]!, local);
        var v = pointA - pointB;
        float step = time is { } lineTime ? v.Length() / lineTime * movement.Length() : movement.Length();
        ticks?.add(step);

        float c = Vector3.Dot(movement.Normalized(), v.Normalized());
        var at = positionOf(slider, local);
        if (c != 0)
            at = Vectors.StepTowards(at, c > 0 ? pointA : pointB, step * MathF.Abs(c));
        setPosition(slider, at, local);

        float toA = Vector3.Distance(at, pointA), toB = Vector3.Distance(at, pointB);
        if (LevelBase.closeEnough(toA, 0, turnRadius))
            (iLine, iPoint) = (-1, a);
        else if (LevelBase.closeEnough(toB, 0, turnRadius))
            (iLine, iPoint) = (-1, b);
        return toA < toB ? a : b;
    }

    /// <summary>
    /// The line that a drag of <paramref name="direction"/> from point <paramref name="from"/> enters: among the lines meeting
    /// there whose far end is free, the one at the smallest angle to the drag, less than a right angle; the first listed wins a
    /// tie. -1 when none qualifies.
    /// </summary>
    public static int chooseLine(IReadOnlyList<Element?> grid, int[][] lines, int[][] points, int[]? layout, int from,
        Vector3 direction, bool local = false)
    {
        var drag = direction.Normalized();
        var origin = positionOf(grid[from]!, local);
        int chosen = -1;
        float best = 0;
        foreach (int line in lines[from])
        {
            if (line == -1)
                continue;
            int a = points[line][0], b = points[line][1];
            if (a == -1 || b == -1)
                continue;
            if ((a != from && holds(layout, a)) || (b != from && holds(layout, b)))
                continue;
            var along = positionOf(grid[a == from ? b : a]!, local) - origin;
            float c = Vector3.Dot(drag, along.Normalized());
            if (c > best)
                (chosen, best) = (line, c);
        }
        return chosen;
    }

    /// <summary>
    /// Glides a released mover straight towards point <paramref name="closest"/> by at most <paramref name="speed"/> a second;
    /// once there it stands on that point and on no line, so that a later drag starts from the point and keeps to the rules of
    /// the network there. Nothing happens when the point has no marker.
    /// </summary>
    public static void glide(IReadOnlyList<Element?> grid, Element slider, int closest, float speed, ref int iPoint, ref int iLine)
    {
        if (closest < 0 || grid[closest] is not { } target)
            return;
        var goal = target.gameObject.Position;
        var at = Vectors.StepTowards(slider.gameObject.Position, goal, speed * Clock.Delta);
        slider.gameObject.Position = at;
        if (LevelBase.closeEnough(Vector3.Distance(at, goal), 0, 0.001f))
            (iPoint, iLine) = (closest, -1);
    }

    /// <summary>Whether the layout holds the point; -1 entries hold nothing.</summary>
    public static bool holds(int[]? layout, int point) => point != -1 && layout is not null && Array.IndexOf(layout, point) >= 0;

    static Vector3 positionOf(Element element, bool local) =>
        local ? element.gameObject.LocalPosition : element.gameObject.Position;

    static void setPosition(Element element, Vector3 position, bool local)
    {
        if (local)
            element.gameObject.LocalPosition = position;
        else
            element.gameObject.Position = position;
    }
}
