namespace Orvane.Desktop;

/// <summary>Turns the real time between two frames into a number of fixed game steps.</summary>
sealed class Pacer
{
    /// <summary>After a slow frame the game catches up this far and no further, so that a stall never becomes a jump.</summary>
    public const double MostCatchUp = 0.25;

    const double Step = 1.0 / Clock.StepsPerSecond;

    double owed;
    double? last;

    /// <summary>How many steps the game owes at this moment of the monotonic clock, in seconds.</summary>
    public int StepsAt(double now)
    {
        double elapsed = last is { } then ? Math.Clamp(now - then, 0, MostCatchUp) : Step;
        last = now;
        owed += elapsed;

        // The small allowance keeps a frame of exactly one step from being read as a shade less.
        int steps = (int)Math.Floor((owed + 1e-9) / Step);
        owed = Math.Max(0, owed - steps * Step);
        return steps;
    }

    /// <summary>Forgets the time since the last frame, for a window that was minimised meanwhile.</summary>
    public void Pause() => (last, owed) = (null, 0);
}
