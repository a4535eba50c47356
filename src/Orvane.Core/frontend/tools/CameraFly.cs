/*
 * Steers its owner by goals that the real pose follows with damping. Each frame the mouse shifts
 * flyModeLook and the keys shift flyGoalPosition; Maths.Damp then eases rotation and position
 * towards them, keeping its velocities in fields between frames. OnEnabled puts the position goal
 * at the owner, so that the camera does not drift off to an old goal.
 */
namespace Orvane.Core;

/// <summary>Flies the camera with W A S D Q E and the mouse, for developers looking round a scene.</summary>
public sealed class CameraFly : Component
{
    public float baseSpeed = 1, shiftSpeedMultiplyer = 2, moveSmooth = 0.5f, baseLookSpeed = 1, ctrlLookSpeed = 0.25f;
    public float baseLookSmooth = 0.25f, altLookSmooth = 1, speedPlusMinusMulti = 1.1f;
    public Vector2 flyModeLook, flyGoalRotation, flyLookVelocity;
    public Vector3 flyGoalPosition, flyMoveVelocity;
    public float speedMultiplyer = 1;
    Vector2? lastMouse;

    protected override void OnEnabled()
    {
        (flyGoalRotation, flyLookVelocity, flyMoveVelocity) = (Vector2.Zero, Vector2.Zero, Vector3.Zero);
        flyGoalPosition = Owner.Position;
        speedMultiplyer = 1;
        lastMouse = null;
    }

    protected override void OnUpdate()
    {
        var input = Input.Frame;
        bool held(Keys key) => (input.Held & key) != 0;
        // Applies on each frame the key is held: ten frames at 1.1 make the speed about 2.6 times
        // as high.
        if (held(Keys.KeypadPlus))
            speedMultiplyer *= speedPlusMinusMulti;
        if (held(Keys.KeypadMinus))
            speedMultiplyer /= speedPlusMinusMulti;

        float speed = held(Keys.LeftShift) ? shiftSpeedMultiplyer * baseSpeed : baseSpeed;
        float lookSpeed = held(Keys.LeftControl) ? ctrlLookSpeed : baseLookSpeed;
        float lookSmooth = held(Keys.LeftAlt) ? altLookSmooth : baseLookSmooth;

        var mouse = input.Mouse;
        // Without a mouse position in both this frame and the last there is no turn, so the view
        // does not jump when the pointer first appears.
        var turned = mouse is { } now && lastMouse is { } before ? now - before : Vector2.Zero;
        lastMouse = mouse;
        flyModeLook += new Vector2(lookSpeed * turned.X, -lookSpeed * turned.Y);
        flyGoalRotation = new(Maths.Damp(flyGoalRotation.X, flyModeLook.X, ref flyLookVelocity.X, lookSmooth),
            Maths.Damp(flyGoalRotation.Y, flyModeLook.Y, ref flyLookVelocity.Y, lookSmooth));

        // Opposite keys held together cancel out to 0.
        float axis(Keys plus, Keys minus) => (held(plus) ? 1 : 0) - (held(minus) ? 1 : 0);
        var move = Owner.Rotation.Turn(new Vector3(axis(Keys.D, Keys.A), axis(Keys.E, Keys.Q), axis(Keys.W, Keys.S)));
        flyGoalPosition += move * Clock.Delta * speedMultiplyer * speed;

        var at = Owner.Position;
        Owner.Position = new(Maths.Damp(at.X, flyGoalPosition.X, ref flyMoveVelocity.X, moveSmooth),
            Maths.Damp(at.Y, flyGoalPosition.Y, ref flyMoveVelocity.Y, moveSmooth),
            Maths.Damp(at.Z, flyGoalPosition.Z, ref flyMoveVelocity.Z, moveSmooth));
        var yaw = Rotations.About(Vector3.UnitY, flyGoalRotation.X);
        // Pitch turns about the right-hand axis after yaw, which stays level, so looking round
        // never rolls the camera.
        Owner.Rotation = Rotations.About(yaw.Turn(Vector3.UnitX), flyGoalRotation.Y) * yaw;
    }
}
