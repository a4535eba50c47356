namespace Orvane.Engine;

public enum CameraBackground
{
    /// <summary>The running <see cref="Backdrop"/>, if there is one.</summary>
    Sky,
    SolidColour,
}

/// <summary>Looks along its object's z axis. Its field of view spans the stage; the window shows what lies beyond as well.</summary>
public sealed class Camera : Listed<Camera>
{
    public const float Near = 0.05f;
    public const float Far = 30;

    /// <summary>The camera that is drawn.</summary>
    public static Camera? Main => Running<Camera>.Latest;

    /// <summary>From the bottom of the stage to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public CameraBackground Background { get; set; }
    public Colour BackgroundColour { get; set; } = Colour.Black;

    /// <summary>Where the picture goes; with none, straight to the window.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>The stage in this camera's pixels, which are its target's when it has one.</summary>
    public Vector2 PixelSize => Target is null ? Stage.Size : new(Target.Width, Target.Height);

    /// <summary>How many of this camera's pixels a unit covers at a depth of one.</summary>
    float FocalLength => PixelSize.Y / 2 / MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians);

    /// <summary>The point in this camera's pixels, with its depth as z: negative behind the camera.</summary>
    public Vector3 Project(Vector3 worldPoint)
    {
        var seen = Owner.Rotation.Inverse().Turn(worldPoint - Owner.Position);
        return seen.Z == 0 ? Vector3.Zero : new(PixelSize / 2 + seen.XY() * (FocalLength / seen.Z), seen.Z);
    }

    /// <summary>The ray through one of this camera's pixels, starting on the near plane.</summary>
    public Ray RayThrough(Vector2 pixel)
    {
        var way = Owner.Rotation.Turn(new((pixel - PixelSize / 2) / FocalLength, 1));
        return new(Owner.Position + way * Near, way.Normalized());
    }
}
