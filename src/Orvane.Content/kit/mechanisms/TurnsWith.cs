namespace Orvane.Content.Kit;

/// <summary>
/// Turns a part of the cage's own about an axis as a watched object of the outline turns about its own, geared by a ratio: a wheel
/// that is seen to drive what the rules move. It reads the scene and writes only its own object.
/// </summary>
public sealed class TurnsWith(string watched, Quaternion watchedRest, Vector3 watchedAxis, Vector3 axis, float ratio) : Component
{
    SceneObject? target;
    Quaternion rest;
    bool placed;

    /// <summary>Makes the part turn about <paramref name="axis"/> of the cage's space as the watched object turns about its
    /// <paramref name="watchedAxis"/>, both as they stand now.</summary>
    public static Part Geared(Part part, SceneObject watched, Vector3 watchedAxis, Vector3 axis, float ratio)
    {
        static Vector3 InParent(SceneObject body, Vector3 v) => body.Parent is { } parent ? parent.Rotation.Inverse().Turn(v) : v;
        part.Body.Add(new TurnsWith(watched.Name, watched.LocalRotation, InParent(watched, watchedAxis), InParent(part.Body, axis), ratio));
        return part;
    }

    // A copy turns with its own cage's object, from its own rest.
    protected override void OnCopied() => (target, placed) = (null, false);

    protected override void OnLateUpdate()
    {
        if (!placed)
            (rest, placed) = (Owner.LocalRotation, true);
        if (target is null || target.IsDestroyed)
        {
            var root = Owner;
            while (root.Parent is not null)
                root = root.Parent;
            target = root.Family().FirstOrDefault(body => body.Name == watched);
            if (target is null)
                return;
        }
        var turn = target.LocalRotation * watchedRest.Inverse();
        float degrees = 2 * MathF.Atan2(Vector3.Dot(new(turn.X, turn.Y, turn.Z), watchedAxis), turn.W) / Maths.DegreesToRadians;
        Owner.LocalRotation = Rotations.About(axis, ratio * degrees) * rest;
    }
}
