using System.Diagnostics;
using Orvane.Core;

namespace Orvane.Workshop.Bench;

sealed partial class BenchProbe
{
    /// <summary>What is drawn of the next level before the hand-over counts as done: its first second under its cover.</summary>
    const int NextLevelFrames = 60;

    /// <summary>
    /// Ends the level as its last step would, lets the bird go undrawn, then draws from the finished level's title until the next
    /// level has been up for a second, timing the longest frame and the time from the finished level's last frame to the next's first.
    /// </summary>
    IEnumerable<bool> Handover()
    {
        phase = "handing over to the next level";
        // The last cage built so far hands over to none: its end goes to the menu, which is not what these figures time.
        if (!Content.LevelScene.Cages.ContainsKey(Game.currentSelectedLevel + 2))
            yield break;
        // The level ends as its cage's last step ends it; replaying a whole solution in the window would not reach the same end.
        LevelBase.finishLevel();
        var finished = Game.instance;
        drawing = false;
        for (int i = 0; finished?.fadeScreenRefrence is not { state: FadeState.ToBlack, timer: > 0 }; i++)
        {
            if (i > 30 * Clock.StepsPerSecond)
                throw new InvalidOperationException($"{heaviest} did not fade out after its end in the window");
            yield return true;
        }

        drawing = true;
        double longest = 0;
        long lastFrame = Stopwatch.GetTimestamp(), left = 0;
        for (int next = 0, i = 0; next < NextLevelFrames; next++, i++)
        {
            if (i > 60 * Clock.StepsPerSecond)
                throw new InvalidOperationException($"the level after {heaviest} did not start in the window");
            yield return true;
            long now = Stopwatch.GetTimestamp();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(lastFrame, now).TotalMilliseconds);
            lastFrame = now;
            bool finishedShown = finished is { Owner.IsLive: true };
            if (finishedShown)
                left = now;
            if (finishedShown || Game.instance is not { IsRunning: true } || ReferenceEquals(Game.instance, finished))
                next = -1;
            else if (next == 0)
                figures["handover_ms"] = Inv(Math.Round(Stopwatch.GetElapsedTime(left, now).TotalMilliseconds));
        }
        figures["handover_longest_frame_ms"] = Inv(Math.Round(longest));
    }
}
