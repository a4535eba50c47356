using Orvane.Core;
using Orvane.Workshop.Pilot;
using Orvane.Workshop.Solutions;

namespace Orvane.Workshop.Commands;

/// <summary>Plays solutions, each level twice in one process so that state left over from the first play shows in the second.</summary>
static class PlayCommand
{
    /// <summary>After the last gesture the level must end, and its flight be seen, within this time.</summary>
    const float LongestEndSeconds = 30;

    public static int Run(string[] args)
    {
        if (args is not [var which] || Levels.Named(which) is not { } levels)
        {
            Console.Error.WriteLine("Say which level to play: ./workshop play <tutorial|level01..level25|epilogue|all>");
            return 2;
        }

        int failures = 0;
        foreach (var level in levels)
        {
            if (!Solution.ByLevel.TryGetValue(level, out var solution))
            {
                Console.WriteLine($"{level} has no solution yet");
                failures += which == "all" ? 0 : 1;
                continue;
            }
            try
            {
                var lagging = new SortedSet<string>(StringComparer.Ordinal);
                var told = new Watch(Begun: pilot => pilot.Stroked = (part, follow) =>
                {
                    if (follow.Lag is { } lag)
                        lagging.Add($"{level} {part.localName}: {lag}");
                });
                string first = PlayOnce(level, solution(), told), second = PlayOnce(level, solution());
                foreach (string line in lagging)
                    Console.WriteLine(line);
                if (first != second)
                    throw new InvalidOperationException($"the second play differs: {first} then {second}");
                Console.WriteLine($"{level} solved {first}");
            }
            catch (Exception fault) when (fault is PilotFailure or LevelUnavailable or InvalidOperationException)
            {
                Console.WriteLine(fault is PilotFailure ? fault.Message : $"{level} failed: {fault.Message}");
                failures++;
            }
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// What a command watches during a play: its start, every step, and the end in place of a plain wait; and what paints the item
    /// icons, for a command that shows them as the game's window does.
    /// </summary>
    public sealed record Watch(Action<Pilot.Pilot>? Begun = null, Action<InputFrame>? Stepped = null, Action? Solved = null,
        IPortraitPainter? Portraits = null)
    {
        /// <summary>This watch and another on the same play, this one told first; the other's portraits, if any, paint the icons.</summary>
        public Watch And(Watch? other) => other is null ? this
            : new(Begun + other.Begun, Stepped + other.Stepped, Solved + other.Solved, other.Portraits ?? Portraits);
    }

    /// <summary>One play from a fresh start of the level; returns what it achieved, as the report line shows it.</summary>
    public static string PlayOnce(string level, Solution solution, Watch? watch = null)
    {
        using var session = LevelSession.Start(level, portraits: watch?.Portraits);
        int steps = 0;
        watch?.Begun?.Invoke(solution);
        solution.Play(level, frame =>
        {
            LevelSession.Step(frame);
            steps = Math.Max(steps, Game.currentPuzzle);
            watch?.Stepped?.Invoke(frame);
        });
        for (int i = 0; !LevelBase.levelCompleted; i++)
        {
            if (i > LongestEndSeconds * Clock.StepsPerSecond)
                throw new InvalidOperationException("the solution has ended but the level is not solved");
            solution.Hand.Hold(Clock.Delta);
        }
        if (watch?.Solved is { } solved)
            solved();
        else
            solution.Hand.Hold(Pace.StudySeconds);
        if (PaceJudge.Fault(solution.Hand.Frames) is { } hurried)
            throw new InvalidOperationException($"the pilot moved as no hand would: {hurried}");
        return $"steps={steps} gems={session.Gems} note={session.Notes}";
    }
}
