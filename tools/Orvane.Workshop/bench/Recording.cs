using Orvane.Workshop.Commands;
using Orvane.Workshop.Solutions;

namespace Orvane.Workshop.Bench;

/// <summary>
/// A level's solution played with no window, kept as the frames its hand gave, with the stretch of one drag of a part: replayed
/// a frame a step, it brings the real window's game to the same moment and moves the same mechanism.
/// </summary>
sealed record Recording(IReadOnlyList<InputFrame> Frames, int DragStart, int DragEnd)
{
    /// <summary>Plays the level's solution and picks its longest drag of a slider, a drum or a dial.</summary>
    public static Recording? Of(string level)
    {
        if (!Solution.ByLevel.TryGetValue(level, out var make))
            return null;
        var frames = new List<InputFrame>();
        var gestures = new List<(int Start, bool Drags)>();
        try
        {
            PlayCommand.PlayOnce(level, make(), new(Begun: pilot => pilot.BeforeGesture = (_, gesture) =>
                gestures.Add((frames.Count, gesture.StartsWith("Slide", StringComparison.Ordinal) || gesture.StartsWith("Spin", StringComparison.Ordinal)
                    || gesture.StartsWith("Turn", StringComparison.Ordinal))), Stepped: frames.Add));
        }
        catch (Exception fault) when (fault is Pilot.PilotFailure or InvalidOperationException)
        {
            // What was played up to the fault still holds its drags.
            Console.Error.WriteLine($"bench: the solution of {level} failed ({fault.Message}); its drags up to there are used");
        }
        gestures.Add((frames.Count, false));

        var (start, end, moves) = (0, 0, 0);
        for (int i = 0; i + 1 < gestures.Count; i++)
        {
            if (!gestures[i].Drags)
                continue;
            int count = 0;
            for (int f = gestures[i].Start; f < gestures[i + 1].Start; f++)
                count += frames[f].First is { Phase: TouchPhase.Moved } ? 1 : 0;
            if (count > moves)
                (start, end, moves) = (gestures[i].Start, gestures[i + 1].Start, count);
        }
        return moves == 0 ? null : new(frames, start, end);
    }
}
