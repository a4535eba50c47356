namespace Orvane.Engine;

public enum ArHitKind
{
    ExistingPlane,
    EstimatedHorizontalPlane,
    FeaturePoint,
}

public readonly record struct ArPose(Vector3 Position, Quaternion Rotation);

/// <summary>World tracking, always aligned to gravity and with light estimation.</summary>
/// <param name="Restart">Forget what has been tracked so far, anchors included.</param>
public readonly record struct ArTracking(bool DetectHorizontalPlanes, bool ManualEnvironmentTexturing = false, bool Restart = false);

/// <summary>An estimate of the room's light: with a direction for the main light, otherwise with the ambient colour temperature.</summary>
public readonly record struct ArLight(float Lumens, Vector3? Direction, float Temperature);

public readonly record struct ArFrame(bool TrackingIsNormal, string TrackingState, string TrackingReason, ArLight? Light);

/// <summary>Places the game in the room that the device's camera sees.</summary>
public interface IArFacility
{
    event Action<ArFrame> FrameUpdated;

    event Action<ArPose> EnvironmentProbeUpdated;

    bool AttemptsRelocalization { set; }

    /// <summary>Whether there is a camera image to draw behind the scene yet.</summary>
    bool HasImage { get; }

    ArPose CameraPose { get; }

    /// <summary>The real camera's, in degrees.</summary>
    float FieldOfView { get; }

    void Track(ArTracking tracking);

    void Pause();

    void SetClipPlanes(float near, float far);

    /// <summary>The first surface of this kind under a point, given in shares of the screen.</summary>
    ArPose? HitTest(Vector2 point, ArHitKind kind);

    /// <summary>Returns the anchor's identifier.</summary>
    string AddAnchor(SceneObject anchored);

    void RemoveAnchor(string identifier);
}

/// <summary>Beside a camera: while it is enabled, the AR facility draws what the device sees behind the scene.</summary>
public sealed class ArVideo : Component;
