namespace Orvane.Core;

/// <summary>A stand-alone orbit for a camera rig, by mouse or finger, that drifts round by itself when left alone.</summary>
public sealed class CameraOrbit : Component
{
    public SceneObject? cameraRotator;
    public float cameraFollowTime = 0.3f;
    public bool manualRotation = true;
    public float manualRotateSpeed = 180;
    public float minHeight = -10, maxHeight = 60;
    public bool autoRotation;
    public float autoRotationSpeedRotation = 6, autoRotationSpeedHeight = 4, autoRotationHeight = 15, autoRotationDelayAfterManual = 3;

    Vector2 mousePosLastFrame;
    float height, heightTarget, heightCurentVelocity;
    float rotation, rotationTarget, rotationCurentVelocity;
    float autoRotationDelayTimer;

    protected override void OnStart()
    {
        mousePosLastFrame = Input.Frame.Mouse ?? Vector2.Zero;
        height = Math.Clamp(0, minHeight, maxHeight);
        heightCurentVelocity = rotationCurentVelocity = autoRotationDelayTimer = 0;
    }

    protected override void OnUpdate()
    {
        if (manualRotation)
        {
            var change = Vector2.Zero;
            if (Input.Frame.First is { } touch && touch.Phase is TouchPhase.Moved or TouchPhase.Resting)
            {
                change = touch.Movement;
                autoRotationDelayTimer = autoRotationDelayAfterManual;
            }
            mousePosLastFrame = Input.Frame.Mouse ?? mousePosLastFrame;
            rotationTarget += change.X / Stage.Width * manualRotateSpeed;
            heightTarget = Math.Clamp(heightTarget - manualRotateSpeed * change.Y / Stage.Height, minHeight, maxHeight);
        }

        if (autoRotation)
        {
            autoRotationDelayTimer -= Clock.Delta;
            if (autoRotationDelayTimer < 0)
            {
                rotationTarget += autoRotationSpeedRotation * Clock.Delta;
                heightTarget = Maths.StepTowards(heightTarget, autoRotationHeight, autoRotationSpeedHeight * Clock.Delta);
            }
        }

        height = Maths.Damp(height, heightTarget, ref heightCurentVelocity, cameraFollowTime);
        rotation = Maths.Damp(rotation, rotationTarget, ref rotationCurentVelocity, cameraFollowTime);
        Owner.LocalRotation = Rotations.About(Vector3.UnitY, rotation);
        if (cameraRotator is not null)
            cameraRotator.LocalRotation = Rotations.About(-Vector3.UnitX, height);
    }
}
