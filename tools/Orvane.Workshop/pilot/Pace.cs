namespace Orvane.Workshop.Pilot;

/// <summary>How fast a hand moves, in seconds and stage heights, and the limits past which a gesture no longer looks like one.</summary>
public static class Pace
{
    /// <summary>A tap holds the button this long: a press and a release in one step would be no hand's.</summary>
    public const float TapSeconds = 0.12f;

    /// <summary>The hand rests this long between gestures, and after every animation has ended, so that each can be seen.</summary>
    public const float PauseSeconds = 0.3f;

    /// <summary>A clue is looked at this long.</summary>
    public const float StudySeconds = 1.5f;

    /// <summary>No drag or reach is quicker than this.</summary>
    public const float ShortestMoveSeconds = 0.3f;

    /// <summary>The fastest a hand sweeps, in stage heights a second, at the peak of an eased move.</summary>
    public const float FastestSweep = 3.5f;

    /// <summary>The fewest steps between a release and the next press.</summary>
    public const int StepsBetweenPresses = 9;

    /// <summary>The fewest steps that a press lasts.</summary>
    public const int StepsOfPress = 4;

    /// <summary>A straight move over a distance in stage pixels: a quarter second to start, then about half a second a stage height.</summary>
    public static float MoveSeconds(float pixels) => Math.Clamp(0.25f + 0.55f * pixels / Stage.Height, ShortestMoveSeconds, 1.6f);

    /// <summary>A circling hand goes round once in a little over a second.</summary>
    public static float CircleSeconds(float degrees) => Math.Clamp(1.2f * MathF.Abs(degrees) / 360, ShortestMoveSeconds, 2.4f);

    /// <summary>Minimum jerk: how far along its path a reaching hand is at a share of the time.</summary>
    public static float Ease(float t)
    {
        t = Maths.Clamp01(t);
        return t * t * t * (10 + t * (6 * t - 15));
    }

    /// <summary>Whole steps for a span of seconds, at least one.</summary>
    public static int Steps(float seconds) => Math.Max(1, (int)MathF.Ceiling(seconds * Clock.StepsPerSecond - 1e-3f));
}
