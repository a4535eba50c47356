namespace Orvane.Content.Kit;

/// <summary>
/// Turns a part of the cage's own about an axis as a watched object of the outline moves: geared to its turn, a wheel that is seen
/// to drive what the rules move, or tripped by its slide, a catch that is seen to be knocked aside. It reads the scene and writes
/// only its own object.
/// </summary>
public sealed class TurnsWith(string watched, Func<SceneObject, float> degrees, Vector3 axis) : Component
{
    SceneObject? target;
    Quaternion rest;
    bool placed;

    /// <summary>Makes the part turn about <paramref name="axis"/> of the cage's space as the watched object turns about its
    /// <paramref name="watchedAxis"/>, both as they stand now.</summary>
    public static Part Geared(Part part, SceneObject watched, Vector3 watchedAxis, Vector3 axis, float ratio)
    {
        var (from, about) = (watched.LocalRotation, InParent(watched, watchedAxis));
        part.Body.Add(new TurnsWith(watched.Name, body =>
        {
            var turn = body.LocalRotation * from.Inverse();
            return ratio * 2 * MathF.Atan2(Vector3.Dot(new(turn.X, turn.Y, turn.Z), about), turn.W) / Maths.DegreesToRadians;
        }, InParent(part.Body, axis)));
        return part;
    }

    /// <summary>
    /// Makes the part a catch that the watched object knocks aside as it comes home: it turns by <paramref name="degrees"/> about
    /// <paramref name="axis"/> of the cage's space while the watched object slides from <paramref name="fromMillimetres"/> to
    /// <paramref name="toMillimetres"/> along <paramref name="direction"/>, both measured from where it stands now.
    /// </summary>
    public static Part Tripped(Part part, SceneObject watched, Vector3 direction, float fromMillimetres, float toMillimetres, Vector3 axis, float degrees)
    {
        var (from, along) = (watched.LocalPosition, Vector3.Normalize(InParent(watched, direction)));
        part.Body.Add(new TurnsWith(watched.Name, body =>
        {
            float slid = Vector3.Dot(body.LocalPosition - from, along) / 0.001f;
            return degrees * Math.Clamp((slid - fromMillimetres) / (toMillimetres - fromMillimetres), 0, 1);
        }, InParent(part.Body, axis)));
        return part;
    }

    static Vector3 InParent(SceneObject body, Vector3 v) => body.Parent is { } parent ? parent.Rotation.Inverse().Turn(v) : v;

    // A copy turns with its own cage's object, from its own rest.
    protected override void OnCopied() => (target, placed) = (null, false);

    protected override void OnLateUpdate()
    {
        if (!placed)
            (rest, placed) = (Owner.LocalRotation, true);
        if (target is null || target.IsDestroyed)
        {
            target = OwnCage.Find(Owner, body => body.Name == watched);
            if (target is null)
                return;
        }
        Owner.LocalRotation = Rotations.About(axis, degrees(target)) * rest;
    }
}
