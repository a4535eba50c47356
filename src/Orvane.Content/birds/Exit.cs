namespace Orvane.Content.Birds;

/// <summary>
/// How every caged bird leaves, in seconds from the take-off trigger: it spreads its wings on the perch, pushes off, comes to hang
/// in the doorway facing out, slips outside and holds there a moment, then climbs slowly away, still in the picture, and leaves
/// it at its edge before the title. Each stop lasts long enough to be drawn on a machine that manages three frames a second, so
/// that the player sees the bird at the door and then outside the cage. A bird's motion gives its own places for these moments.
/// </summary>
public static class Exit
{
    public const float WingsOpen = 0.4f, PushOff = 1.1f, AtTheDoor = 1.8f, LeavesTheDoor = 2.8f, Outside = 3.5f, ClimbsAway = 4.3f;

    /// <summary>Gone from the picture by then, which is the end of the motion.</summary>
    public const float Gone = 6.4f;

    /// <summary>One key of a flight: when, where in the space of the perch, and how far the bird leans forward, in degrees.</summary>
    public readonly record struct Key(float Time, Vector3 At, float Lean);

    /// <summary>
    /// Whether the bird casts its shadow: once it is out of the doorway its shadow would fall on the table far from it, where it
    /// reads as a second bird, so it is given up there.
    /// </summary>
    public static bool CastsShadow(float t) => t < LeavesTheDoor;

    /// <summary>
    /// Where the path stands at <paramref name="t"/>, through its keys on a smooth curve. Two keys at one place are a stop: the
    /// bird eases into it and out of it, and stays put between them.
    /// </summary>
    public static (Vector3 At, float Lean) Along(ReadOnlySpan<Key> path, float t)
    {
        int k = 0;
        while (k < path.Length - 2 && t > path[k + 1].Time)
            k++;
        var (from, to) = (path[k], path[k + 1]);
        float u = Maths.Clamp01((t - from.Time) / (to.Time - from.Time));
        float lean = from.Lean + (to.Lean - from.Lean) * Ease.Step(0, 1, u);
        if (from.At == to.At)
            return (from.At, lean);
        var before = k > 0 ? path[k - 1].At : from.At;
        // It flies on past the last key, out of the picture, rather than slowing to it.
        var after = k + 2 < path.Length ? path[k + 2].At : 2 * to.At - from.At;
        // Mirrored neighbours at a stop give the curve no speed there.
        if (before == from.At)
            before = to.At;
        if (after == to.At)
            after = from.At;
        return (CatmullRom(before, from.At, to.At, after, u), lean);
    }

    static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u) =>
        0.5f * (2 * b + (c - a) * u + (2 * a - 5 * b + 4 * c - d) * u * u + (3 * b - a - 3 * c + d) * u * u * u);
}
