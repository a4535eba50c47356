namespace Orvane.Core;

/// <summary>The orbit round the cage, the flights to and from zoom cameras, and the intro flight.</summary>
public sealed partial class Game
{
    // Tuning. Angles in degrees, but the orbit angle and the top sphere's elevation, which are radians.
    public static float cameraAngleDragSpeed = 2;
    public static float cameraHeightDragSpeed = 1.5f;
    public static float cameraDistanceDragSpeed = 0.1f;
    public static float cameraAngleSnapSpeed = 5, cameraHeightSnapSpeed = 5, cameraDistanceSnapSpeed = 5;
    public static float cameraHeightTopCageLimit = 1.4f;
    public static float cameraMinHeight = 1, cameraMaxHeight = 2.35f;
    public static float cameraHeightClamp = 1.7f;
    public static float cameraTopMaxLookDownAngle = 80;
    public static float cameraLookDownAngle = 15;

    /// <summary>
    /// The height on the cage's axis that the orbit looks at from every height: the resting view, at height 1 and the resting
    /// distance, looks down on it at the intro's 15 degrees. A fixed pitch instead framed the cage lower as the camera rose, and cut
    /// off its base from a little over the resting height.
    /// </summary>
    public static float cameraLookAtHeight = 0.53f;
    public static float rotationHeightToAngle = 1.5f;
    public static float cameraZoomTime = 0.4f;
    public static float cameraUnzoomedDistance = 1.75f;
    public static float cameraUnzoomSmooth = 1, cameraUnzoomSmoothDecay = 2;
    public static float cameraInIntroModeTime = 5;
    public static Quaternion unzoomRotation = Quaternion.Identity;

    // State, reached by the level scripts.
    public static float normalCameraAngle, normalCameraHeight = 1, normalCameraDistance = 1.75f;
    public static float normalCameraAngleTarget, normalCameraHeightTarget = 1, normalCameraDistanceTarget = 1.75f;
    public static bool cameraZoomed;
    public static Element? currentZoomCamera;
    public static Element? currentZoomElement;
    public static Vector3 zoomCameraTargetPosition;
    public static Quaternion zoomCameraTargetRotation = Quaternion.Identity;
    public static Vector3 cameraCurrentVelocity;
    public static float cameraCurrentAngleVelocity;
    public static float cameraTranslationTimeOverride = -1, cameraRotationTimeOverride = -1;
    public static float cameraUnzoomSmoothCurrent;
    public static float cameraInIntroModeTimer, cameraInIntroModeTimerDelay;
    public static bool preventNonArCamMovement;
    public static bool cameraFlyMode;
    public static CameraRestrictions cameraRestrictions = new();
    public static bool hideHud;

    public Camera? sceneCamera;
    public SceneObject? unzoomButton;
    public Curve? introCameraAngleAnimation, introCameraHeightAnimation, introCameraDistanceAnimation;

    public static void clearCameraRestrictions()
    {
        cameraRestrictions.move = null;
        cameraRestrictions.noZoom = false;
        cameraRestrictions.zoomArea = null;
        cameraRestrictions.noBack = false;
        if (cameraZoomed)
            showUnzoomButton(true);
    }

    public static void setCameraRestrictions(MoveRestriction? move, bool noZoom, Element? zoomArea, bool noBack)
    {
        clearCameraRestrictions();
        (cameraRestrictions.move, cameraRestrictions.noZoom, cameraRestrictions.zoomArea, cameraRestrictions.noBack) =
            (move, noZoom, zoomArea, noBack);
        showUnzoomButton(cameraZoomed && !noBack);
    }

    public static bool isRestrictedCameraSnapped() => cameraRestrictions.move is { snapped: true };

    public static bool isCamInIntroMode() => gameMode == GameMode.Normal && cameraInIntroModeTimer > 0;

    public static Element? getZoomCamera() => currentZoomCamera;

    public static bool isZoomCamera(Element testCam, bool defaultForArMode) =>
        gameMode == GameMode.AR ? defaultForArMode : testCam == currentZoomCamera;

    /// <summary>Flies to a registered zoom camera; its area cannot be tapped while the camera is there.</summary>
    public static void switchZoomCamera(Element newZoomCamera, float zoomTimeOverride = -1, float rotationTimeOverride = -1)
    {
        if (Audio.lib is { } lib)
            Audio.playSound(lib.zoomIn);
        int i = Array.IndexOf(LevelBase.zoomCameras, newZoomCamera, 0, LevelBase.zoomAreasCount);
        if (i < 0)
            return;

        if (currentZoomElement is not null)
        {
            currentZoomElement.usable = true;
            currentZoomElement = null;
        }
        if (LevelBase.zoomAreas[i] is { } area)
        {
            currentZoomElement = area;
            area.usable = false;
        }

        currentZoomCamera = newZoomCamera;
        zoomCameraTargetPosition = newZoomCamera.gameObject.Position;
        zoomCameraTargetRotation = newZoomCamera.gameObject.Rotation;
        (cameraTranslationTimeOverride, cameraRotationTimeOverride) = (zoomTimeOverride, rotationTimeOverride);
        cameraZoomed = true;
    }

    /// <summary>Back to the orbit from wherever the camera is, without a jump: the residual turn decays.</summary>
    public static void UnzoomCamera()
    {
        if (!cameraZoomed)
            return;

        if (Audio.lib is { } lib)
            Audio.playSound(lib.zoomOut);
        if (currentZoomElement is not null)
            currentZoomElement.usable = true;
        currentZoomElement = currentZoomCamera = null;
        cameraTranslationTimeOverride = cameraRotationTimeOverride = -1;
        cameraCurrentAngleVelocity = 0;
        cameraCurrentVelocity = Vector3.Zero;
        cameraZoomed = false;
        showUnzoomButton(false);

        if (instance?.sceneCamera is not { } camera)
            return;
        var q = camera.Owner.Position;
        var (angle, height, distance) = q.Y > cameraHeightTopCageLimit
            ? topCageToPolar(q)
            : (MathF.Atan2(q.X, q.Z), q.Y, MathF.Sqrt(q.X * q.X + q.Z * q.Z));
        (normalCameraAngle, normalCameraHeight, normalCameraDistance) = (angle, height, distance);
        normalCameraAngleTarget = angle;
        normalCameraHeightTarget = MathF.Max(height, 1);
        normalCameraDistanceTarget = cameraUnzoomedDistance;
        cameraUnzoomSmoothCurrent = 1;
        unzoomRotation = camera.Owner.Rotation * orbitRotation(angle, height).Inverse();
    }

    /// <summary>Follows the pointer's relative movement, within the script's restrictions.</summary>
    internal static void orbitInput(Vector2 change)
    {
        var move = cameraRestrictions.move;
        if (move is null)
            normalCameraHeightTarget = Math.Clamp(normalCameraHeightTarget - cameraHeightDragSpeed * change.Y, cameraMinHeight, cameraMaxHeight);

        bool turns = move is null
            || (!move.snapped && ((change.X < 0 && move.direction == DirectionRestriction.OnlyRight)
                || (change.X > 0 && move.direction == DirectionRestriction.OnlyLeft)));
        if (turns)
        {
            normalCameraAngleTarget += cameraAngleDragSpeed * change.X;
            if (move is not null && MathF.Abs(move.snapCameraAngle - normalCameraAngleTarget) < 0.25f)
                (normalCameraAngleTarget, move.snapped) = (move.snapCameraAngle, true);
        }

        // Target and angle wrap together, so the camera does not spin back the long way.
        if (normalCameraAngleTarget > MathF.PI)
            (normalCameraAngleTarget, normalCameraAngle) = (normalCameraAngleTarget - MathF.Tau, normalCameraAngle - MathF.Tau);
        else if (normalCameraAngleTarget < -MathF.PI)
            (normalCameraAngleTarget, normalCameraAngle) = (normalCameraAngleTarget + MathF.Tau, normalCameraAngle + MathF.Tau);
    }

    /// <summary>Moves the camera one step: towards the zoom camera, along the intro flight, or after the orbit's targets.</summary>
    internal void cameraMotion()
    {
        if (sceneCamera is not { } camera || cameraFlyMode || gameMode != GameMode.Normal)
            return;

        var body = camera.Owner;
        float dt = Clock.Delta;
        if (cameraZoomed)
        {
            float moveTime = cameraTranslationTimeOverride == -1 ? cameraZoomTime : cameraTranslationTimeOverride;
            float turnTime = cameraRotationTimeOverride == -1 ? cameraZoomTime : cameraRotationTimeOverride;
            body.Position = Vectors.Damp(body.Position, zoomCameraTargetPosition, ref cameraCurrentVelocity, moveTime);
            float gap = Rotations.Angle(body.Rotation, zoomCameraTargetRotation);
            if (gap > 0)
            {
                float left = Maths.Damp(gap, 0.001f, ref cameraCurrentAngleVelocity, turnTime);
                body.Rotation = Rotations.Slerp(body.Rotation, zoomCameraTargetRotation, Maths.Clamp01((gap - left) / gap));
            }
            return;
        }

        if (cameraInIntroModeTimer > 0)
        {
            introFlight(body, dt);
            return;
        }

        float held = 1 - cameraUnzoomSmoothCurrent;
        normalCameraAngle = chase(normalCameraAngle, normalCameraAngleTarget, cameraAngleSnapSpeed);
        normalCameraHeight = chase(normalCameraHeight, normalCameraHeightTarget, cameraHeightSnapSpeed);
        normalCameraDistance = chase(normalCameraDistance, normalCameraDistanceTarget, cameraDistanceSnapSpeed);
        cameraUnzoomSmoothCurrent *= MathF.Exp(-cameraUnzoomSmoothDecay * dt);
        placeCamera(body, normalCameraAngle, normalCameraHeight, normalCameraDistance, steepIntro: false);

        float chase(float value, float target, float rate) =>
            Maths.StepTowards(value, target, dt * MathF.Abs(value - target) * held * rate);
    }

    void introFlight(SceneObject body, float dt)
    {
        cameraInIntroModeTimerDelay -= dt;
        if (cameraInIntroModeTimerDelay >= 0)
            return;

        cameraInIntroModeTimer -= dt;
        if (cameraInIntroModeTimer <= 0)
            hideHud = false;
        float progress = 1 - cameraInIntroModeTimer / cameraInIntroModeTime;
        normalCameraAngle = introCameraAngleAnimation?.At(progress) ?? normalCameraAngleTarget;
        normalCameraHeight = introCameraHeightAnimation?.At(progress) ?? normalCameraHeightTarget;
        normalCameraDistance = introCameraDistanceAnimation?.At(progress) ?? normalCameraDistanceTarget;
        placeCamera(body, normalCameraAngle, normalCameraHeight, normalCameraDistance, steepIntro: true);
    }

    static void placeCamera(SceneObject body, float angle, float height, float distance, bool steepIntro)
    {
        body.Position = orbitPosition(angle, height, distance);
        body.Rotation = unzoomRotation * orbitRotation(angle, height, steepIntro);
        unzoomRotation = Rotations.Lerp(unzoomRotation, Quaternion.Identity, Clock.Delta / cameraZoomTime);
    }

    /// <summary>Where the orbit stands the camera: round the cage below the top sphere's limit, on the sphere over it above.</summary>
    internal static Vector3 orbitPosition(float angle, float height, float distance) =>
        height > cameraHeightTopCageLimit ? polarToTopCage(angle, height, distance) : polarToCartesian(angle, height, distance);

    /// <summary>
    /// The orbit's view at a height. Round the side it looks at the cage's axis at <see cref="cameraLookAtHeight"/> from where it
    /// rests, so that the pitch follows the height alone and the way back from a close view, still near, does not nod; over the top
    /// sphere it steepens evenly from there to its greatest look down at the greatest height. The intro's flight keeps its own
    /// look: the fixed one round the side, steepening by the 1.5th power over the top.
    /// </summary>
    internal static Quaternion orbitRotation(float angle, float height, bool steepIntro = false)
    {
        float over = MathF.Max(0, height - cameraHeightTopCageLimit) / (cameraMaxHeight - cameraHeightTopCageLimit);
        float pitch;
        if (steepIntro)
        {
            pitch = cameraLookDownAngle + MathF.Pow(over, 1.5f) * (cameraTopMaxLookDownAngle - cameraLookDownAngle);
        }
        else
        {
            var side = polarToCartesian(0, MathF.Min(height, cameraHeightTopCageLimit), cameraUnzoomedDistance);
            float atTheLimit = MathF.Atan2(side.Y - cameraLookAtHeight, side.Z) * Maths.RadiansToDegrees;
            pitch = atTheLimit + over * (cameraTopMaxLookDownAngle - atTheLimit);
        }
        return Rotations.Euler(pitch, angle * Maths.RadiansToDegrees + 180, 0);
    }

    public static Vector3 polarToCartesian(float angle, float height, float distance) =>
        new(distance * MathF.Sin(angle), height, distance * MathF.Cos(angle));

    public static (float angle, float height, float distance) cartesianToPolar(Vector3 point) =>
        (MathF.Atan2(point.X, point.Z), point.Y, MathF.Sqrt(point.X * point.X + point.Z * point.Z));

    public static Vector3 polarToTopCage(float angle, float height, float distance)
    {
        float e = (height - cameraHeightTopCageLimit) * rotationHeightToAngle;
        return new(MathF.Sin(angle) * MathF.Cos(e) * distance, cameraHeightTopCageLimit + MathF.Sin(e) * distance,
            MathF.Cos(e) * distance * MathF.Cos(angle));
    }

    /// <remarks>The distance is taken from the sphere's centre, which stays right for a camera straight above the cage.</remarks>
    public static (float angle, float height, float distance) topCageToPolar(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        float up = point.Y - cameraHeightTopCageLimit;
        float e = MathF.Atan2(up, r);
        return (MathF.Atan2(point.X, point.Z), e / rotationHeightToAngle + cameraHeightTopCageLimit, MathF.Sqrt(r * r + up * up));
    }

    /// <summary>The point turned counter-clockwise by the angle in degrees.</summary>
    public static Vector2 rotatePoint(Vector2 point, float degrees)
    {
        float r = degrees * Maths.DegreesToRadians;
        return new(point.X * MathF.Cos(r) - point.Y * MathF.Sin(r), point.X * MathF.Sin(r) + point.Y * MathF.Cos(r));
    }

    internal static void showUnzoomButton(bool shown)
    {
        if (instance?.unzoomButton is { } button)
            button.Active = shown;
    }
}
