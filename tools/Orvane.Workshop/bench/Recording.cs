using Orvane.Core;
using Orvane.Workshop.Commands;
using Orvane.Workshop.Solutions;

namespace Orvane.Workshop.Bench;

/// <summary>
/// A level's solution played with no window, kept as the frames its hand gave and the moment each step left, with the stretch of
/// one drag of a part and the element the hand moved in it: replayed a frame a step, it brings the real window's game to the same moment and
/// moves the same mechanism. <see cref="Moments"/> holds one more than <see cref="Frames"/>: the first is the game before any.
/// </summary>
sealed record Recording(IReadOnlyList<InputFrame> Frames, IReadOnlyList<Moment> Moments, IReadOnlyList<(int Start, string Text)> Gestures,
    int DragStart, int DragEnd, int Dragged)
{
    /// <summary>Plays the level's solution and picks its longest drag of a slider, a drum or a dial.</summary>
    public static Recording? Of(string level, (int Width, int Height) window)
    {
        if (!Solution.ByLevel.TryGetValue(level, out var make))
            return null;
        var frames = new List<InputFrame>();
        var moments = new List<Moment>();
        var gestures = new List<(int Start, string Text)>();
        var strokes = new List<(int End, int Element)>();
        int firstStep = 0;
        // The hand aims in stage pixels, and the window's stage is the one its size makes.
        LevelSession.Window = window;
        try
        {
            PlayCommand.PlayOnce(level, make(), new(Begun: pilot =>
            {
                firstStep = Clock.Frame;
                moments.Add(Moment.Now(firstStep));
                pilot.BeforeGesture = (_, gesture) => gestures.Add((frames.Count, gesture));
                pilot.Stroked = (part, _) => strokes.Add((frames.Count, LevelBase.registered.IndexOf(part)));
            }, Stepped: frame =>
            {
                frames.Add(frame);
                moments.Add(Moment.Now(firstStep, moments[^1]));
            }));
        }
        catch (Exception fault) when (fault is Pilot.PilotFailure or InvalidOperationException)
        {
            // What was played up to the fault still holds its drags.
            Console.Error.WriteLine($"bench: the solution of {level} failed ({fault.Message}); its drags up to there are used");
        }
        finally
        {
            LevelSession.Window = null;
        }
        gestures.Add((frames.Count, ""));

        var (start, end, moves) = (0, 0, 0);
        for (int i = 0; i + 1 < gestures.Count; i++)
        {
            if (!Drags(gestures[i].Text))
                continue;
            int count = 0;
            for (int f = gestures[i].Start; f < gestures[i + 1].Start; f++)
                count += frames[f].First is { Phase: TouchPhase.Moved } ? 1 : 0;
            if (count > moves)
                (start, end, moves) = (gestures[i].Start, gestures[i + 1].Start, count);
        }
        int dragged = strokes.FirstOrDefault(s => s.End > start && s.End <= end, (End: 0, Element: -1)).Element;
        return moves == 0 ? null : new(frames, moments, gestures, start, end, dragged);
    }

    static bool Drags(string gesture) => gesture.StartsWith("Slide", StringComparison.Ordinal)
        || gesture.StartsWith("Spin", StringComparison.Ordinal) || gesture.StartsWith("Turn", StringComparison.Ordinal);

    /// <summary>The gesture that the frame belongs to.</summary>
    public string GestureAt(int frame) => Gestures.LastOrDefault(g => g.Start <= frame).Text ?? "";
}
