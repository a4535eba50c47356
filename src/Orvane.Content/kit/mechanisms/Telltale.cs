namespace Orvane.Content.Kit;

/// <summary>
/// A lamp or flag that shows a hidden state of the cage: its object shows only while a watched object of the same cage answers the
/// test, so that a control whose part springs back still shows what it has done. It reads the scene and writes only itself.
/// </summary>
public sealed class Telltale(string watched, Func<SceneObject, bool> shows, float blink = 0) : Component
{
    /// <summary>The share of a blink's period that a blinking telltale stands lit: long enough to be caught on a slow frame.</summary>
    public const float BlinkLit = 0.65f;

    SceneObject? target;
    MeshRenderer? lamp;

    /// <summary>
    /// Adds the telltale to a part of its own, watching the outline's object by its name. Given a <paramref name="blink"/> period in
    /// seconds, a shown lamp goes dark for the last third of each period, so that a call for the eye catches it from afar and at a
    /// few frames a second, where a steady lamp reads as part of the finish.
    /// </summary>
    public static Part Watching(Part lamp, string watched, Func<SceneObject, bool> shows, float blink = 0)
    {
        lamp.Body.Add(new Telltale(watched, shows, blink));
        return lamp;
    }

    /// <summary>A test that an object has slid more than a distance, in millimetres, from where it stands now.</summary>
    public static Func<SceneObject, bool> MovedFrom(SceneObject rest, float millimetres)
    {
        var at = rest.LocalPosition;
        return body => Vector3.Distance(body.LocalPosition, at) > millimetres * 0.001f;
    }

    /// <summary>A test that an object has turned more than an angle, in degrees, from how it stands now.</summary>
    public static Func<SceneObject, bool> TurnedFrom(SceneObject rest, float degrees) => TurnedFrom(rest.LocalRotation, degrees);

    /// <summary>A test that an object has turned more than an angle, in degrees, from a pose, such as the end of its turn.</summary>
    public static Func<SceneObject, bool> TurnedFrom(Quaternion at, float degrees)
    {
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
            lamp.Enabled = target.Active && shows(target) && (blink <= 0 || Maths.Repeat(Clock.Now / blink, 1) < BlinkLit);
    }
}
