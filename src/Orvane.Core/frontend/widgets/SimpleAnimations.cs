/*
 * Small looping effects driven by the game clock. The blinker works alone on an Image; the others
 * derive from SimpleRectAnimation, which finds the rectangle in OnStart, passes it once to Begin
 * to record the resting state, then calls Animate each frame. The scaler and translator work out
 * each pose from that resting state and the time, so no error builds up, while the rotator adds to
 * its angle frame by frame.
 */
namespace Orvane.Core;

/// <summary>Shows its image for a while and hides it for a while, over and over.</summary>
public sealed class SimpleImageBlinker : Component
{
    public float onDuration = 0.5f, offDuration = 0.5f;
    public Image? objectImage;

    protected override void OnStart()
    {
        objectImage = Owner.Get<Image>();
        if (objectImage is null)
        {
            Log.Error("No Image on " + Owner.Name);
            // OnUpdate takes the image as present, so the component is switched off when there is
            // none.
            Enabled = false;
        }
    }

    /// <summary>
    /// With 0.5 on and 0.5 off, a time of 1.3 wraps to 0.3 and shows the image; 1.7 wraps to 0.7
    /// and hides it.
    /// </summary>
    public static bool isOn(float t, float on, float off) => Maths.Repeat(t, on + off) < on;

    protected override void OnUpdate() => objectImage!.Enabled = isOn(Clock.Now, onDuration, offDuration);
}

/// <summary>The base of the small looping animations: each needs its element's rectangle.</summary>
public abstract class SimpleRectAnimation : Component
{
    public UiRect? rect;

    protected override void OnStart()
    {
        rect = Owner.Get<UiRect>();
        if (rect is null)
        {
            Log.Error("No rectangle on " + Owner.Name);
            Enabled = false;
            return;
        }
        // Reached only with a rectangle, so Begin and Animate need no null check of their own.
        Begin(rect);
    }

    protected virtual void Begin(UiRect rect) { }

    protected abstract void Animate(UiRect rect);

    protected override void OnUpdate() => Animate(rect!);
}

/// <summary>Turns clockwise at a steady speed.</summary>
public sealed class SimpleRectRotator : SimpleRectAnimation
{
    public float rotateSpeed = 30;

    protected override void Animate(UiRect rect) => rect.Angle -= rotateSpeed * Clock.Delta;
}

/// <summary>Swells and shrinks along a curve.</summary>
public sealed class SimpleRectScaler : SimpleRectAnimation
{
    public float scaleSpeed = 1, scaleAmplitude = 0.05f;
    public Curve scaleCurve = new((0, 0), (0.5f, 1), (1, 0));
    public float initialScale = 1;

    protected override void Begin(UiRect rect) => initialScale = rect.Scale;

    /// <summary>
    /// At speed 1 and time 0.5 the curve is at its peak of 1, so an initial scale of 1 becomes
    /// 1.05.
    /// </summary>
    protected override void Animate(UiRect rect) =>
        rect.Scale = initialScale + scaleAmplitude * scaleCurve.At(Maths.Repeat(Clock.Now * scaleSpeed, 1));
}

/// <summary>Drifts up and sideways along two curves.</summary>
public sealed class SimpleRectTranslator : SimpleRectAnimation
{
    /// <summary>
    /// Both amplitudes start at 0, so the element stays put until one is set.
    /// </summary>
    public float upSpeed = 1, rightSpeed = 1, upAmplitude, rightAmplitude;
    public Curve upCurve = new((0, 0), (0.5f, 1), (1, 0)), rightCurve = new((0, 0), (0.5f, 1), (1, 0));
    public Vector2 initialPosition;

    protected override void Begin(UiRect rect) => initialPosition = rect.AnchoredPosition;

    protected override void Animate(UiRect rect) =>
        rect.AnchoredPosition = initialPosition
            + new Vector2(0, upAmplitude * upCurve.At(Maths.Repeat(Clock.Now * upSpeed, 1)))
            + new Vector2(rightAmplitude * rightCurve.At(Maths.Repeat(Clock.Now * rightSpeed, 1)), 0);
}
