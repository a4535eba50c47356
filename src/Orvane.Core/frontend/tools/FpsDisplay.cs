/*
 * Turns measured work time into a smoothed rate and its jitter. For each frame the caller runs
 * resetTimer, then one or more pairs of startTiming and stopTiming, whose spans add up in
 * totalTime, then updateDisplay. Smoothing runs on every call, but the texts change only once
 * displayUpdatePeriod has passed, so they stay readable.
 */
using System.Globalization;

namespace Orvane.Core;

/// <summary>Shows how fast the game's own work for a frame could run, smoothed, with its jitter. The game controller feeds it.</summary>
public sealed class FpsDisplay : Component
{
    public Text? fpsText, jitterText;
    public float fpsSmoothTime = 0.5f, displayUpdatePeriod = 0.25f;
    public float frameStartTime, totalTime, smoothFps, fpsVelocity, smoothJitter, jitterVelocity, displayUpdateTimer;

    protected override void OnWake() => (smoothJitter, smoothFps, displayUpdateTimer) = (0, 60, 0);

    public void startTiming() => frameStartTime = (float)Clock.RealSeconds;

    public void stopTiming() => totalTime += (float)Clock.RealSeconds - frameStartTime;

    public void resetTimer() => totalTime = 0;

    public void updateDisplay()
    {
        displayUpdateTimer += Clock.Delta;
        // Work of 0.004 s gives a rate of 250. With nothing measured, the smoothed value stands
        // in, which avoids a division by zero.
        float rate = totalTime > 0 ? 1 / totalTime : smoothFps;
        smoothFps = Maths.Damp(smoothFps, rate, ref fpsVelocity, fpsSmoothTime);
        smoothJitter = Maths.Damp(smoothJitter, MathF.Abs(smoothFps - rate), ref jitterVelocity, fpsSmoothTime);
        if (displayUpdateTimer <= displayUpdatePeriod)
            return;
        displayUpdateTimer = 0;
        jitterText?.Value = smoothJitter.ToString("0", CultureInfo.InvariantCulture);
        fpsText?.Value = smoothFps.ToString("0", CultureInfo.InvariantCulture);
    }
}
