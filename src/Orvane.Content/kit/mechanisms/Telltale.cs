namespace Orvane.Content.Kit;

/// <summary>
/// A lamp or flag that shows a hidden state of the cage: its object shows only while a watched object of the same cage answers the
/// test, so that a control whose part springs back still shows what it has done. It reads the scene and writes only itself.
/// </summary>
public sealed class Telltale(string watched, Func<SceneObject, bool> shows) : Component
{
    SceneObject? target;
    MeshRenderer? lamp;

    /// <summary>Adds the telltale to a part of its own, watching the outline's object by its name.</summary>
    public static Part Watching(Part lamp, string watched, Func<SceneObject, bool> shows)
    {
        lamp.Body.Add(new Telltale(watched, shows));
        return lamp;
    }

    /// <summary>A test that an object has slid more than a distance, in millimetres, from where it stands now.</summary>
    public static Func<SceneObject, bool> MovedFrom(SceneObject rest, float millimetres)
    {
        var at = rest.LocalPosition;
        return body => Vector3.Distance(body.LocalPosition, at) > millimetres * 0.001f;
    }

    /// <summary>A test that an object has turned more than an angle, in degrees, from how it stands now.</summary>
    public static Func<SceneObject, bool> TurnedFrom(SceneObject rest, float degrees)
    {
        var at = rest.LocalRotation;
        float cosine = MathF.Cos(degrees * Maths.DegreesToRadians / 2);
        return body => MathF.Abs(Quaternion.Dot(body.LocalRotation, at)) < cosine;
    }

    // A copy finds its own cage's objects, not those of the one it was copied from.
    protected override void OnCopied() => (target, lamp) = (null, null);

    protected override void OnLateUpdate()
    {
        if (target is null || target.IsDestroyed)
        {
            target = OwnCage.Find(Owner, body => body.Name == watched || body.Name.StartsWith(watched + "#", StringComparison.Ordinal));
            lamp = Owner.Get<MeshRenderer>();
        }
        if (target is not null && lamp is not null)
            lamp.Enabled = target.Active && shows(target);
    }
}
