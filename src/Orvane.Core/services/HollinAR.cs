namespace Orvane.Core;

/// <summary>
/// The game's one way to the platform's AR facility: tracking, the camera following the device, surfaces under a screen point,
/// the cage's anchor and the room's light. Where the platform has no facility it reports AR unsupported and nothing here runs.
/// </summary>
public static partial class HollinAR
{
    public enum ARStatus
    {
        None,
        Supported,
        Unsupported,
        Error,
    }

    public struct LightData
    {
        public Vector3 direction;
        public float temperature;

        /// <summary>The facility's intensity / 1000.</summary>
        public float intensity;

        public bool available;
    }

    public const float camVelocityScaleCutoff = 0.01f;
    public const float camAcceleration = 0.1f;
    public const float camVelocityDecay = 10;

    public static bool isActive;
    public static bool trackingStateNormal;
    public static LightData currentLightData;
    public static float currentNearZ;
    public static float currentFarZ;
    public static ARStatus arDeviceStatus;
    public static ARStatus faceTrackingStatus;

    /// <summary>The identifier of the placed cage's anchor; none while there is none.</summary>
    public static string? objectAnchor;

    public static ArVideo? arVideo;
    public static Vector3 camVelocity;
    public static SceneObject? environmentProbe;

    static IArFacility? facility => Host.Platform.Ar;

    public static bool IsSupported() => facility is not null;

    public static bool IsFaceTrackingSupported() => false;

    /// <summary>Starts world tracking afresh, forgetting earlier anchors.</summary>
    public static void Init(ArVideo? video, SceneObject? reflectionProbe)
    {
        if (facility is not { } ar)
            return;
        arVideo = video;
        if (video is not null)
            video.Enabled = true;
        currentNearZ = currentFarZ = 0;
        camVelocity = Vector3.Zero;
        ar.AttemptsRelocalization = true;

        // Unsubscribing first keeps a second Init from hearing every frame twice.
        ar.FrameUpdated -= UpdateLightEstimations;
        ar.FrameUpdated += UpdateLightEstimations;
        environmentProbe = reflectionProbe;
        ar.EnvironmentProbeUpdated -= EnvironmentProbeAnchorUpdated;
        if (reflectionProbe is not null)
            ar.EnvironmentProbeUpdated += EnvironmentProbeAnchorUpdated;

        ar.Track(new ArTracking(DetectHorizontalPlanes: true, ManualEnvironmentTexturing: true, Restart: true));
        objectAnchor = null;
        isActive = true;
        trackingStateNormal = false;
    }

    public static void Stop()
    {
        if (arVideo is not null)
            arVideo.Enabled = false;
        if (facility is { } ar)
        {
            ar.FrameUpdated -= UpdateLightEstimations;
            ar.Pause();
        }
        camVelocity = Vector3.Zero;
        isActive = false;
    }

    /// <summary>Poses the scene camera as the device stands, following its position faster the farther it lags.</summary>
    public static void UpdateCamera(Camera cam)
    {
        if (!isActive || facility is not { } ar)
            return;
        if (Camera.Near != currentNearZ || Camera.Far != currentFarZ)
        {
            (currentNearZ, currentFarZ) = (Camera.Near, Camera.Far);
            ar.SetClipPlanes(currentNearZ, currentFarZ);
        }

        var pose = ar.CameraPose;
        var camera = cam.Owner;
        camera.LocalRotation = pose.Rotation;
        cam.FieldOfView = ar.FieldOfView;

        var d = pose.Position - camera.LocalPosition;
        float pull = d.Length() / camVelocityScaleCutoff;
        camVelocity += d.Normalized() * (pull * pull * camAcceleration) * Clock.Delta;
        camera.LocalPosition = Vectors.StepTowards(camera.LocalPosition, pose.Position, camVelocity.Length());
        camVelocity *= MathF.Exp(-camVelocityDecay * Clock.Delta);
    }

    public static bool TestRaycastScreenSpace(Vector2 position) =>
        isActive && trackingStateNormal && hitTest(position) is not null;

    /// <summary>The pose of the surface under a screen point, in pixels.</summary>
    public static bool RaycastScreenSpace(Vector2 position, out Vector3 hitPosition, out Quaternion hitRotation)
    {
        (hitPosition, hitRotation) = (Vector3.Zero, Quaternion.Identity);
        if (!trackingStateNormal || hitTest(position) is not { } hit)
            return false;
        (hitPosition, hitRotation) = (hit.Position, hit.Rotation);
        return true;
    }

    /// <summary>Stops looking for surfaces and holds the object where it stands in the room.</summary>
    public static void SetObjectAsAnchor(SceneObject anchor)
    {
        if (facility is not { } ar)
            return;
        ar.Track(new ArTracking(DetectHorizontalPlanes: false));
        objectAnchor = ar.AddAnchor(anchor);
    }

    public static void RemoveAnchor()
    {
        if (objectAnchor is null || facility is not { } ar)
            return;
        ar.Track(new ArTracking(DetectHorizontalPlanes: true));
        ar.RemoveAnchor(objectAnchor);
        objectAnchor = null;
    }

    /// <summary>Whether the device's picture is there to draw behind the scene.</summary>
    public static bool IsCameraReady() => arVideo is { Enabled: true } && facility?.HasImage == true;

    public static LightData getLightData() => default;

    public static void UpdateLightEstimations(ArFrame frame)
    {
        trackingStateNormal = frame.TrackingIsNormal;
        if (frame.Light is not { } light)
            return;
        currentLightData.available = true;
        currentLightData.intensity = light.Lumens / 1000;
        if (light.Direction is { } direction)
            currentLightData.direction = direction;
        else
            currentLightData.temperature = light.Temperature;
    }

    public static void TrackingChanged(ArFrame frame)
    {
        Log.Info("tracking state: " + frame.TrackingState);
        Log.Info("tracking reason: " + frame.TrackingReason);
    }

    public static void EnvironmentProbeAnchorUpdated(ArPose anchor)
    {
        if (environmentProbe is null)
            return;
        environmentProbe.Position = anchor.Position;
        environmentProbe.Rotation = anchor.Rotation;
    }

    /// <summary>Known planes first, then estimated ones, then loose feature points.</summary>
    static ArPose? hitTest(Vector2 position)
    {
        if (facility is not { } ar)
            return null;
        var point = position / Stage.Size;
        return ar.HitTest(point, ArHitKind.ExistingPlane) ?? ar.HitTest(point, ArHitKind.EstimatedHorizontalPlane)
            ?? ar.HitTest(point, ArHitKind.FeaturePoint);
    }
}
