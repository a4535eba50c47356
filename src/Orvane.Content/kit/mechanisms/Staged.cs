namespace Orvane.Content.Kit;

/// <summary>Clips for parts that wait before they move, and for screws that back out as they turn.</summary>
public static class Staged
{
    const int Keys = 16;

    /// <summary>A clip that holds the part still for a while, then turns it about an axis of the cage's space through its origin.</summary>
    public static Part WaitThenTurn(this Part part, float waitSeconds, Vector3 axis, float degrees, float seconds)
    {
        var (start, at, facing) = Begin(part);
        part.Timeline.Key(start + waitSeconds, part.LocalPose(at, facing));
        for (int i = 1; i <= Keys; i++)
        {
            float along = Maths.SmoothStep(0, 1, i / (float)Keys);
            part.Timeline.Key(start + waitSeconds + seconds * i / Keys, part.LocalPose(at, Rotations.About(axis, degrees * along) * facing));
        }
        part.Timeline.EndClip(start + waitSeconds + seconds);
        return part;
    }

    /// <summary>
    /// A clip that turns the part evenly about its own axis while it travels along it, as a screw backs out: a drag scrubs it.
    /// </summary>
    public static Part Unscrew(this Part part, Vector3 axis, float degrees, float travelMillimetres, float seconds)
    {
        var (start, at, facing) = Begin(part);
        int keys = Math.Max(Keys, (int)MathF.Ceiling(MathF.Abs(degrees) / 20));
        for (int i = 1; i <= keys; i++)
        {
            float t = i / (float)keys;
            var pose = part.LocalPose(at + Vector3.Normalize(axis) * travelMillimetres * t * 0.001f, Rotations.About(axis, degrees * t) * facing);
            part.Timeline.Key(start + seconds * t, pose);
        }
        part.Timeline.EndClip(start + seconds);
        return part;
    }

    // Where the last clip left the part, in the cage's space, and when the next one starts; the rest pose keys frame 0.
    static (float Start, Vector3 Position, Quaternion Rotation) Begin(Part part)
    {
        var timeline = part.Timeline;
        var body = part.Body;
        if (timeline.Keys.Count == 0)
        {
            timeline.Key(0, part.Rest);
            return (0, body.Position, body.Rotation);
        }
        var end = timeline.Keys[^1].Pose;
        var parent = body.Parent;
        var position = parent is null ? end.Position : parent.ToWorld(end.Position);
        var rotation = parent is null ? end.Rotation : parent.Rotation * end.Rotation;
        return (timeline.ClipEnds.Count > 0 ? timeline.ClipEnds[^1] : 0, position, rotation);
    }
}
