/*
 * Moves its element towards a target position and angle at steady speeds. Shake sets the timer and
 * the first targets, and OnUpdate picks a new one each time the old is reached. When the timer
 * runs out the targets become the resting pose, and the same movement brings the element home.
 * OnStart must come before Shake, because it records that pose and clears the timer.
 */
namespace Orvane.Core;

/// <summary>Shakes and wiggles its element for a while, as a locked thing does when it is tried, then lets it settle back.</summary>
public sealed class UiShaker : Component
{
    public UiRect? rect;
    public float lockShakeDuration = 0.5f, shakeSpeed = 200, shakeStrength = 6, wiggleSpeed = 90, wiggleStrength = 4;
    public float shakeTimer;
    public Vector2 startPos, shakePos;
    public float startRot, wiggleRot;

    protected override void OnStart()
    {
        rect ??= Owner.Get<UiRect>();
        shakeTimer = 0;
        startPos = rect?.AnchoredPosition ?? Vector2.Zero;
        startRot = getRotationZ(rect?.Angle ?? 0);
        shakePos = Vector2.Zero;
    }

    public void Shake()
    {
        shakeTimer = lockShakeDuration;
        shakePos = GetNewShakePos();
        wiggleRot = GetNewWiggleRot();
    }

    public Vector2 GetNewShakePos()
    {
        // The square root spreads points evenly over the disc: a draw of 0.25 gives half the
        // radius, which encloses a quarter of the area.
        float angle = Chance.Between(0, MathF.Tau), radius = MathF.Sqrt(Chance.Between(0, 1));
        return startPos + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * shakeStrength;
    }

    /// <summary>Successive wiggles swing to alternate sides of the resting angle.</summary>
    public float GetNewWiggleRot() => startRot - wiggleStrength * Chance.Between(0, 1) * Maths.Sign(wiggleRot);

    /// <summary>
    /// Wraps an angle into -180 up to but not including 180: 270 becomes -90.
    /// </summary>
    public static float getRotationZ(float degrees) => Maths.Repeat(degrees + 180, 360) - 180;

    public static float setRotationZ(float rotation, float angle) => angle;

    public static bool closeEnough(float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;

    protected override void OnUpdate()
    {
        if (rect is null)
            return;
        var toShake = shakePos - rect.AnchoredPosition;
        float step = shakeSpeed * Clock.Delta;
        // Landing exactly on a target within one step prevents overshoot, and also keeps a zero
        // vector from Normalize, which would give NaN.
        rect.AnchoredPosition = toShake.Length() <= step ? shakePos : rect.AnchoredPosition + Vector2.Normalize(toShake) * step;
        rect.Angle = setRotationZ(rect.Angle, Maths.StepTowards(getRotationZ(rect.Angle), wiggleRot, wiggleSpeed * Clock.Delta));

        if (shakeTimer > 0)
        {
            shakeTimer -= Clock.Delta;
            if (Vector2.DistanceSquared(rect.AnchoredPosition, shakePos) < 1e-10f)
                shakePos = GetNewShakePos();
            // Angles pass through wrapping arithmetic and may come back slightly off, hence a
            // tolerance in place of equality.
            if (closeEnough(getRotationZ(rect.Angle), wiggleRot, 0.01f))
                wiggleRot = GetNewWiggleRot();
        }
        else
        {
            (shakePos, wiggleRot) = (startPos, startRot);
        }
    }
}
