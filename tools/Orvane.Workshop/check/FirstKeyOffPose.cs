/*
 * Compares the first key of each timeline with the local pose of the authored object of the same
 * name, and yields at most one finding per timeline, listing position, rotation and scale together
 * where they differ.
 */
namespace Orvane.Workshop.Check;

/// <summary>A timeline whose first key is not where the object is authored: the part jumps the first time it is played.</summary>
sealed class FirstKeyOffPose : IRule
{
    /// <summary>
    /// A distance for position and scale, but a margin on the dot product for rotation, where it
    /// allows a turn of about 1.6 degrees.
    /// </summary>
    const float Tolerance = 1e-4f;

    public IEnumerable<Finding> Find(CheckedLevel level)
    {
        if (level.Authored is not { } cage)
            yield break;
        for (int i = 0; i < level.Clips.names.Length; i++)
        {
            string name = level.Clips.names[i];
            // Names and timelines are paired by index; a timeline without keys, or without a
            // namesake in the cage, has nothing to compare.
            if (level.Clips.timelines[i].frames is not [var first, ..] || !cage.Has(name))
                continue;
            var body = cage[name];
            var off = new List<string>();
            if (Vector3.Distance(first.position, body.LocalPosition) > Tolerance)
                off.Add($"position {Show(first.position)} against {Show(body.LocalPosition)}");
            // A quaternion and its negation are the same rotation, so the sign of the dot product
            // is dropped.
            if (MathF.Abs(Quaternion.Dot(first.rotation, body.LocalRotation)) < 1 - Tolerance)
                off.Add($"rotation {Show(first.rotation)} against {Show(body.LocalRotation)}");
            if (Vector3.Distance(first.scale, body.LocalScale) > Tolerance)
                off.Add($"scale {Show(first.scale)} against {Show(body.LocalScale)}");
            if (off.Count > 0)
                yield return new(level.Name, name, "its timeline's first key is off the authored pose: " + string.Join("; ", off));
        }
    }

    static string Show(Vector3 v) => FormattableString.Invariant($"({v.X:0.####}, {v.Y:0.####}, {v.Z:0.####})");

    static string Show(Quaternion q) => FormattableString.Invariant($"({q.X:0.####}, {q.Y:0.####}, {q.Z:0.####}, {q.W:0.####})");
}
