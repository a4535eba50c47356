using Orvane.Desktop.Rendering;

namespace Orvane.Desktop;

/// <summary>
/// Rides along the window's own loop for a benchmark: before each frame it may move the pointer through the window's input or
/// end the run, and it is told what each step and each draw cost.
/// </summary>
public abstract class FrameProbe
{
    /// <summary>The window's size in pixels, in place of a share of the desktop.</summary>
    public abstract (int Width, int Height) WindowSize { get; }

    /// <summary>Before each frame, with the window's pointer. False closes the window.</summary>
    public abstract bool BeforeFrame(ProbePointer pointer);

    /// <summary>The time the steps are paced by, given the real one: a probe may step the game exactly once a frame.</summary>
    public virtual double Now(double realSeconds) => realSeconds;

    /// <summary>Whether this frame is drawn; a probe hurrying to a moment of the game may skip the drawing.</summary>
    public virtual bool Draws => true;

    /// <summary>One game step, in seconds.</summary>
    public virtual void Stepped(double seconds) { }

    /// <summary>The steps of one frame, with the bytes this thread allocated while taking them and feeding them their input.</summary>
    public virtual void Advanced(int steps, long bytes) { }

    /// <summary>One frame drawn and finished by the device, in seconds.</summary>
    public virtual void Drew(double seconds, Renderer renderer) { }
}

/// <summary>The pointer as the window's events move it, in stage pixels.</summary>
public sealed class ProbePointer
{
    readonly InputQueue input;

    internal ProbePointer(InputQueue input) => this.input = input;

    public void Press(Vector2 at) => input.Press(at);

    public void MoveTo(Vector2 to) => input.MoveTo(to);

    public void Release(Vector2 at) => input.Release(at);

    public void Pinch(float amount) => input.Pinch(amount);

    public void Back() => input.Back();
}
