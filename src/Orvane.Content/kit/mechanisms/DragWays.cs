using Orvane.Core;

namespace Orvane.Content.Kit;

/// <summary>
/// Tells the game how a part is dragged, so that a click on it that moves nothing is answered with an arrow the way it goes. The
/// kit's sliders, dials, drums, keys, levers and the leaves and runners that a drag scrubs say it themselves; a cage says it of a
/// part of its own make, or of a part that stands for another that moves.
/// </summary>
public static class DragWays
{
    /// <summary>The part is drawn along a way of the cage's upright space, either way.</summary>
    public static Part DraggedAlong(this Part part, Vector3 way) => part.Dragged(way, turns: false, Vector3.Zero);

    /// <summary>
    /// The part is turned about an axis of the cage's upright space through a point of it, in millimetres; through its own origin
    /// unless <paramref name="through"/> says.
    /// </summary>
    public static Part TurnedAbout(this Part part, Vector3 axis, Vector3? through = null)
    {
        var body = part.Body;
        var own = through is { } point ? body.ToLocal(point * 0.001f) : Vector3.Zero;
        return part.Dragged(axis, turns: true, own);
    }

    static Part Dragged(this Part part, Vector3 axis, bool turns, Vector3 through)
    {
        var body = part.Body;
        var way = body.Get<DragWay>() ?? body.Add(new DragWay());
        (way.Axis, way.Turns, way.Through) = (Vector3.Normalize(body.Rotation.Inverse().Turn(axis)), turns, through);
        return part;
    }
}
