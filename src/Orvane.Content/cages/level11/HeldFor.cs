using Orvane.Core;

namespace Orvane.Content;

/// <summary>
/// A lamp of a held button's ring: lit while the button has been held longer than its share of the time it takes to go in. The
/// count runs by the game's clock while the button's element is pressed, stands full while the button stays in, and runs back
/// within a moment of an early release, so that a short click shows a small arc that falls back. It reads the element and the
/// clock and writes only its own lamp.
/// </summary>
sealed class HeldFor(Func<Element?> button, float seconds, float share) : Component
{
    /// <summary>How long a full ring takes to drain once let go early, in seconds.</summary>
    public const float Drain = 0.3f;

    float held, last = float.NaN;
    MeshRenderer? lamp;

    // A copy counts for its own cage from nothing.
    protected override void OnCopied() => (held, last, lamp) = (0, float.NaN, null);

    protected override void OnLateUpdate()
    {
        lamp ??= Owner.Get<MeshRenderer>();
        float step = float.IsNaN(last) ? 0 : Math.Clamp(Clock.Now - last, 0, 0.25f);
        last = Clock.Now;
        if (button() is not { } element)
            held = 0;
        else if (element.focused)
            held = MathF.Min(1, held + step / seconds);
        else if (element.current >= 0.95f)
            held = 1;
        else
            held = MathF.Max(0, held - step / Drain);
        if (lamp is not null)
            lamp.Enabled = held > share;
    }
}
