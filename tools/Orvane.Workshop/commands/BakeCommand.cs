using Orvane.Content.Sound;
using Orvane.Core;
using Orvane.Workshop.Hints;
using Orvane.Workshop.Solutions;

namespace Orvane.Workshop.Commands;

/// <summary>
/// Makes what the game reads but the repository does not hold: hint archives recorded from the solutions, sounds, and the
/// textures that are too slow to draw at start-up. It needs no display, and is quiet when all is well.
/// </summary>
static class BakeCommand
{
    /// <summary>The baked folder next to the game's executable, where the game reads it.</summary>
    static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "..", "..", "Orvane", "release", "baked");

    public static int Run(string[] args)
    {
        string baked = Path.GetFullPath(args is [var folder] ? folder : DefaultFolder);
        Directory.CreateDirectory(baked);
        int failures = 0;
        foreach (var (name, bake) in Bakers)
        {
            try
            {
                bake(baked);
            }
            catch (Exception fault) when (fault is Pilot.PilotFailure or LevelUnavailable or InvalidOperationException or IOException)
            {
                Console.Error.WriteLine($"bake {name}: {fault.Message}");
                failures++;
            }
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Each kind of baked data, in the order they are made.</summary>
    static readonly (string Name, Action<string> Bake)[] Bakers =
    [
        ("hints", BakeHints),
        ("sounds", folder => Sounds.Bake(folder)),
        // The slow textures plug in here, each written once under the folder.
    ];

    /// <summary>
    /// Plays every solution with the hint recorder sampling each step from the first gesture, leaving out what the solution does
    /// aside. A step's recording ends once the scene has settled after it, before the next gesture, so that it shows what the
    /// step set going; the last one ends with the level. One recording a step.
    /// </summary>
    public static void BakeHints(string baked)
    {
        foreach (var (level, solution) in Solution.ByLevel)
            BakeHints(baked, level, solution());
    }

    /// <summary>
    /// One level's hint archive, from a play of its solution, which <paramref name="also"/> may watch as well, so that the level
    /// need not be played again to be looked at. Returns what the play achieved, as the report line shows it.
    /// </summary>
    internal static string BakeHints(string baked, string level, Solution pilot, PlayCommand.Watch? also = null)
    {
        HintRecorder? recorder = null;
        int cut = 0;
        var recording = new PlayCommand.Watch(
            Begun: _ => pilot.BeforeGesture += (_, gesture) =>
            {
                if (recorder is null)
                {
                    var game = Game.instance!;
                    var camera = game.sceneCamera!;
                    recorder = new(Levels.Index(level)!.Value + 1, game.cage!, camera.Owner, () => camera.FieldOfView);
                    recorder.Start();
                }
                for (; cut < Game.currentPuzzle; cut++)
                    recorder.Cut();
                if (pilot.IsAside && PressedAside(gesture) is { } part)
                    recorder.LeaveOut(part.gameObject);
            },
            Stepped: frame =>
            {
                if (recorder is null)
                    return;
                if (pilot.IsAside)
                    recorder.Skip();
                else
                    recorder.Sample(Finger(frame), (frame.First?.Position ?? frame.Mouse ?? Vector2.Zero) / Stage.Size);
                // The last step is solved when the level is: its recording ends there.
                for (int solved = Game.currentPuzzle + 1; LevelBase.levelCompleted && cut < solved; cut++)
                    recorder.Cut();
            });
        string result = PlayCommand.PlayOnce(level, pilot, recording.And(also));
        if (recorder is null || recorder.Recordings.Count == 0)
            throw new InvalidOperationException($"{level}: the solution made no gesture to record");
        recorder.WriteArchive(baked);
        return result;
    }

    /// <summary>What a press aside picks up, such as a gem or the letter: the gesture names it.</summary>
    static Element? PressedAside(string gesture)
    {
        if (!gesture.StartsWith("Press(", StringComparison.Ordinal) || !gesture.EndsWith(')'))
            return null;
        foreach (var element in LevelBase.registered)
        {
            if (element.localName == gesture[6..^1])
                return element;
        }
        return null;
    }

    /// <summary>The finger as the hint recordings keep it.</summary>
    static FingerState Finger(InputFrame frame) => frame.First?.Phase switch
    {
        TouchPhase.Began => FingerState.Down,
        TouchPhase.Ended => FingerState.Up,
        TouchPhase.Moved or TouchPhase.Resting => FingerState.Moving,
        _ => FingerState.None,
    };
}
