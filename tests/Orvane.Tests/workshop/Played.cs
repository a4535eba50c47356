using Orvane.Workshop;
using Orvane.Workshop.Pilot;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.workshop;

/// <summary>A level's own solution played in the running session up to a moment, where a test takes over its hand.</summary>
static class Played
{
    sealed class Stop : Exception;

    /// <summary>Plays the solution of the level up to the first gesture that starts with the text, and gives its hand.</summary>
    public static Hand UpTo(string level, string gesture)
    {
        var solution = Solution.ByLevel[level]();
        solution.BeforeGesture = (_, text) =>
        {
            if (text.StartsWith(gesture, StringComparison.Ordinal))
                throw new Stop();
        };
        Assert.Throws<Stop>(() => solution.Play(level, frame => LevelSession.Step(frame)));
        return solution.Hand;
    }
}
