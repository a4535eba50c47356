namespace Orvane.Engine;

/// <summary>Game time. It advances in fixed steps whatever the rate of drawing, because several mechanisms count frames.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;
    public const float Delta = 1f / StepsPerSecond;

    /// <summary>The number of the current step.</summary>
    public static int Frame { get; private set; }

    /// <summary>Seconds of game time since the boot.</summary>
    public static float Now { get; private set; }

    /// <summary>Seconds by the wall clock, for measuring the game. Its rules never depend on this.</summary>
    public static double RealSeconds => Host.Platform.RealSeconds();

    internal static void Advance() => Now = (float)((double)++Frame / StepsPerSecond);

    internal static void Reset() => (Frame, Now) = (0, 0);
}
