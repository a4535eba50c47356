namespace Orvane.Content.Kit;

/// <summary>Clips that ease in and out, as parts that move by themselves should; a clip that a drag scrubs runs evenly.</summary>
public static class Clips
{
    const int Keys = 12;

    /// <summary>
    /// Appends a clip from the part's pose at the end of its last clip (or its rest) to the pose given; with
    /// <paramref name="after"/>, it stands still that long first, within the same clip.
    /// </summary>
    public static Part MoveTo(this Part part, Pose to, float seconds, bool eased = true, float after = 0)
    {
        var timeline = part.Timeline;
        var from = timeline.Keys.Count > 0 ? timeline.Keys[^1].Pose : part.Rest;
        if (timeline.Keys.Count == 0)
            timeline.Key(0, from);
        float start = timeline.ClipEnds.Count > 0 ? timeline.ClipEnds[^1] : 0;
        if (after > 0)
        {
            timeline.Key(start + after, from);
            start += after;
        }
        for (int i = 1; i <= Keys; i++)
        {
            float t = i / (float)Keys, along = eased ? Maths.SmoothStep(0, 1, t) : t;
            timeline.Key(start + seconds * t, Blend(from, to, along));
        }
        timeline.EndClip(start + seconds);
        return part;
    }

    /// <summary>
    /// A clip that slides the part by an offset of the cage's upright space, in millimetres; with <paramref name="after"/>, it
    /// stands still that long first, within the same clip.
    /// </summary>
    public static Part Slide(this Part part, Vector3 offset, float seconds, bool eased = true, float after = 0)
    {
        var (at, facing) = AtEnd(part);
        return part.MoveTo(part.LocalPose(at + offset * 0.001f, facing), seconds, eased, after);
    }

    /// <summary>
    /// A clip that turns the part about an axis of the cage's upright space through its own origin; with <paramref name="after"/>,
    /// it stands still that long first, within the same clip, so that what set it going is seen before it moves; with
    /// <paramref name="held"/>, it stands still that long at the end, within the same clip, so that what waits for its end waits.
    /// </summary>
    public static Part Turn(this Part part, Vector3 axis, float degrees, float seconds, bool eased = true, float after = 0, float held = 0)
    {
        var timeline = part.Timeline;
        var (at, facing) = AtEnd(part);
        if (timeline.Keys.Count == 0)
            timeline.Key(0, part.Rest);
        float start = timeline.ClipEnds.Count > 0 ? timeline.ClipEnds[^1] : 0;
        if (after > 0)
        {
            timeline.Key(start + after, part.LocalPose(at, facing));
            start += after;
        }
        // Keys close enough that a turn of any size keeps its sense between them.
        int keys = Math.Max(Keys, (int)MathF.Ceiling(MathF.Abs(degrees) / 20));
        for (int i = 1; i <= keys; i++)
        {
            float t = i / (float)keys, along = eased ? Maths.SmoothStep(0, 1, t) : t;
            timeline.Key(start + seconds * t, part.LocalPose(at, Rotations.About(axis, degrees * along) * facing));
        }
        if (held > 0)
            timeline.Key(start + seconds + held, part.LocalPose(at, Rotations.About(axis, degrees) * facing));
        timeline.EndClip(start + seconds + held);
        return part;
    }

    /// <summary>A clip that holds the part where it is, for a part that only glows or waits.</summary>
    public static Part Hold(this Part part, float seconds)
    {
        var (at, facing) = AtEnd(part);
        return part.MoveTo(part.LocalPose(at, facing), seconds, eased: false);
    }

    // Where the part stands, in the cage's space, at the end of what it has been given so far.
    static (Vector3 Position, Quaternion Rotation) AtEnd(Part part)
    {
        var body = part.Body;
        if (part.Timeline.Keys.Count == 0)
            return (body.Position, body.Rotation);
        var end = part.Timeline.Keys[^1].Pose;
        var parent = body.Parent;
        return parent is null ? (end.Position, end.Rotation) : (parent.ToWorld(end.Position), parent.Rotation * end.Rotation);
    }

    static Pose Blend(Pose a, Pose b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Rotations.Slerp(a.Rotation, b.Rotation, t), Vector3.Lerp(a.Scale, b.Scale, t));
}
