/*
 * Finds the pose of one timeline at a given time and can put it on a scene object. The overloads
 * pick a timeline by value, index or name and end in one private sampler, which maps the time into
 * the timeline, searches for the key at or before it and blends towards the next. The sampler
 * stores the found key's index in the timeline as the next search's start; through a file this
 * lands in its shared array, while a timeline passed by value keeps it only in the copy.
 */
namespace Orvane.Core;

public static partial class AnimationSystem
{
    /// <summary>The index of the first timeline of that name, or -1.</summary>
    public static int timelineIndexForName(AnimationFile file, string name) => Array.IndexOf(file.names, name);

    public static float timelineDurationForName(AnimationFile file, string name) => file.timelines[requireIndex(file, name)].duration;

    /// <summary>The pose at the time; before the first key, the all-zero frame.</summary>
    public static Frame sampleFrameAtTime(float time, Timeline timeline, AnimationClamp clampType) => sample(time, ref timeline, clampType);

    public static Frame sampleFrameAtTime(AnimationFile file, float time, int objectIndex, AnimationClamp clampType = AnimationClamp.Clamp) =>
        sample(time, ref file.timelines[objectIndex], clampType);

    public static Frame sampleFrameAtTime(AnimationFile file, float time, string name, AnimationClamp clampType = AnimationClamp.Clamp) =>
        sample(time, ref file.timelines[requireIndex(file, name)], clampType);

    /// <summary>Sets the object's local pose, not its world pose, from the frame.</summary>
    public static void animateTransform(SceneObject transform, Frame frame)
    {
        transform.LocalPosition = frame.position;
        transform.LocalRotation = frame.rotation;
        transform.LocalScale = frame.scale;
    }

    public static void animateTransform(SceneObject transform, float time, Timeline timeline, AnimationClamp clampType) =>
        animateTransform(transform, sampleFrameAtTime(time, timeline, clampType));

    public static void animateTransform(AnimationFile file, SceneObject transform, float time, int objectIndex, AnimationClamp clampType) =>
        animateTransform(transform, sampleFrameAtTime(file, time, objectIndex, clampType));

    public static void animateTransform(AnimationFile file, SceneObject transform, float time, string name, AnimationClamp clampType) =>
        animateTransform(transform, sampleFrameAtTime(file, time, name, clampType));

    static int requireIndex(AnimationFile file, string name)
    {
        int index = timelineIndexForName(file, name);
        return index >= 0 ? index : throw new ArgumentException($"The animation has no timeline named '{name}'.", nameof(name));
    }

    static Frame sample(float time, ref Timeline timeline, AnimationClamp clampType)
    {
        float duration = timeline.duration;
        // Only the upper end is capped by Clamp, so a negative time stays before a first key at 0.
        // Repeat wraps both ways: with duration 4, time 9 gives 1 and time -1 gives 3.
        float t = clampType switch
        {
            AnimationClamp.Clamp => MathF.Min(time, duration),
            // A timeline of no length has nothing to repeat; it holds still at its end instead of wrapping into NaN.
            AnimationClamp.Repeat when duration > 0 => time - MathF.Floor(time / duration) * duration,
            AnimationClamp.Repeat => MathF.Min(time, duration),
            _ => time,
        };

        var frames = timeline.frames;
        int i = timeline.lastLookupCache;
        // The scan below only moves forward, so a time behind the cached key, as after a wrap,
        // restarts it at the first.
        if (i < 0 || i >= frames.Length || t < frames[i].timestamp)
            i = 0;
        // The negated comparison also catches a NaN time, which "greater than" would let through.
        if (frames.Length == 0 || !(frames[i].timestamp <= t))
            return default;
        // Among keys sharing a timestamp, the last one wins.
        while (i + 1 < frames.Length && frames[i + 1].timestamp <= t)
            i++;
        timeline.lastLookupCache = i;

        // Past the last key the pose holds, with that key's own timestamp rather than t.
        if (i == frames.Length - 1)
            return frames[i];

        var (from, to) = (frames[i], frames[i + 1]);
        float span = to.timestamp - from.timestamp;
        // With keys at 1 and 3, t = 1.5 gives 0.25.
        float f = span > 0 ? Maths.Clamp01((t - from.timestamp) / span) : 1;
        return new Frame(
            Vector3.Lerp(from.position, to.position, f),
            Rotations.Lerp(from.rotation, to.rotation, f),
            Vector3.Lerp(from.scale, to.scale, f),
            t);
    }
}
