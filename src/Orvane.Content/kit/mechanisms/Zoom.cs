namespace Orvane.Content.Kit;

/// <summary>A zoom area round a mechanism, and the camera it flies to: face-on, the mechanism filling most of the stage's width.</summary>
public static class Zoom
{
    /// <summary>The share of the stage's width that a zoomed mechanism fills.</summary>
    public const float Fill = 0.78f;

    /// <summary>The stage's fields of view at its 3:4 shape, horizontally 40 degrees.</summary>
    static readonly float HalfWidth = MathF.Tan(20 * Maths.DegreesToRadians), HalfHeight = HalfWidth / 0.75f;

    /// <param name="size">The mechanism's width and height, in millimetres, round the spot.</param>
    /// <param name="depth">How far the mechanism stands out of its surface, in millimetres.</param>
    /// <param name="tilt">Degrees the camera looks down on the spot from above, for parts set on a top; below zero, up at it from
    /// beneath.</param>
    /// <param name="reach">How far the area stands out of its surface, in millimetres, where a part of the mechanism stands out
    /// past its depth: a press from afar must meet the area before the part, or the part takes it and nothing zooms.</param>
    public static void Frame(CageBuilder cage, string area, string camera, Spot spot, Vector2 size, float depth = 40, float tilt = 0,
        float reach = 0)
    {
        var zone = cage[area];
        zone.Position = spot.World(0, 0);
        zone.Rotation = spot.Rotation;
        float standing = MathF.Max(depth, reach);
        zone.Add(new BoxCollider(Bounds.Around(new Vector3(0, 0, standing / 2) * 0.001f, new Vector3(size.X + 20, size.Y + 20, standing + 10) * 0.001f)));
        Camera(cage, camera, spot, size, depth, tilt);
    }

    /// <summary>Stands a camera as <see cref="Frame"/> does, for a view that the script flies to without an area of its own.</summary>
    public static void Camera(CageBuilder cage, string camera, Spot spot, Vector2 size, float depth = 40, float tilt = 0)
    {
        float distance = MathF.Max(size.X / Fill / (2 * HalfWidth), size.Y / 0.85f / (2 * HalfHeight)) + depth;
        var outward = Vector3.Normalize(spot.Out * MathF.Cos(tilt * Maths.DegreesToRadians) + spot.Up * MathF.Sin(tilt * Maths.DegreesToRadians));
        var eye = spot.World(0, 0, depth / 2) + outward * distance * 0.001f;
        var view = cage[camera];
        view.Position = eye;
        view.Rotation = Rotations.Looking(spot.World(0, 0, depth / 2) - eye, Vector3.UnitY);
    }

    /// <summary>
    /// Slides a zoom camera along the view's right, still face-on, so that what it frames moves left by the share of the stage's
    /// width at the depth of the looked-at point, and draws it back to the given times its distance: the inventory bar stands at
    /// the stage's right edge, and a part the view is for must stand clear of it.
    /// </summary>
    public static void Aside(CageBuilder cage, string camera, Vector3 lookedAt, float share, float farther = 1)
    {
        var view = cage[camera];
        var forward = view.Rotation.Turn(Vector3.UnitZ);
        float distance = Vector3.Dot(lookedAt - view.Position, forward) * farther;
        view.Position = lookedAt - forward * distance + view.Rotation.Turn(Vector3.UnitX) * (share * 2 * HalfWidth * distance);
    }
}
