namespace Orvane.Content;

/// <summary>The keyed poses of one part, cut into clips that follow one another from time 0.</summary>
public sealed class ClipTimeline(string name)
{
    readonly List<(float Time, Pose Pose)> keys = [];
    readonly List<float> clipEnds = [];

    /// <summary>The scene object's own name, by which the game finds the timeline.</summary>
    public string Name => name;

    public IReadOnlyList<(float Time, Pose Pose)> Keys => keys;

    /// <summary>The end times of the clips, in order.</summary>
    public IReadOnlyList<float> ClipEnds => clipEnds;

    /// <summary>The end of the last clip, or of the last key when no clip has been ended.</summary>
    public float Duration => clipEnds.Count > 0 ? clipEnds[^1] : keys.Count > 0 ? keys[^1].Time : 0;

    /// <summary>Keys must come in time order; two at one time make a cut.</summary>
    public ClipTimeline Key(float time, Pose pose)
    {
        if (!float.IsFinite(time) || time < 0 || keys.Count > 0 && time < keys[^1].Time || clipEnds.Count > 0 && time < clipEnds[^1])
            throw new ArgumentOutOfRangeException(nameof(time), time, $"{name}: a key must not come before an earlier key or clip end.");
        keys.Add((time, pose));
        return this;
    }

    /// <summary>Ends the clip that runs from the previous clip's end to this time.</summary>
    public ClipTimeline EndClip(float time)
    {
        if (!float.IsFinite(time) || time < (clipEnds.Count > 0 ? clipEnds[^1] : 0) || keys.Count > 0 && time < keys[^1].Time)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"{name}: a clip must not end before its keys or its start.");
        clipEnds.Add(time);
        return this;
    }

    /// <summary>
    /// Appends a clip of that length, with the poses spread evenly from its start to its end; a single pose stands at its end,
    /// so that the clip moves on from where the last one stopped.
    /// </summary>
    public ClipTimeline Clip(float seconds, params Pose[] poses)
    {
        float start = clipEnds.Count > 0 ? clipEnds[^1] : 0;
        for (int i = 0; i < poses.Length; i++)
        {
            float along = poses.Length == 1 ? 1 : (float)i / (poses.Length - 1);
            Key(start + seconds * along, poses[i]);
        }
        return EndClip(start + seconds);
    }
}
