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
    /// aside, and cuts a recording wherever the level's hint step moves on and where the level ends: one recording a step.
    /// </summary>
    static void BakeHints(string baked)
    {
        foreach (var (level, solution) in Solution.ByLevel)
            BakeHints(baked, level, solution());
    }

    /// <summary>One level's hint archive, from a play of its solution.</summary>
    internal static void BakeHints(string baked, string level, Solution solution)
    {
        HintRecorder? recorder = null;
        Pilot.Pilot? pilot = null;
        int cut = 0;
        PlayCommand.PlayOnce(level, solution, new(
            Begun: player => (pilot = player).BeforeGesture = (_, _) =>
            {
                if (recorder is not null)
                    return;
                var game = Game.instance!;
                var camera = game.sceneCamera!;
                recorder = new(Levels.Index(level)!.Value + 1, game.cage!, camera.Owner, () => camera.FieldOfView);
                recorder.Start();
            },
            Stepped: frame =>
            {
                if (recorder is null)
                    return;
                if (pilot!.IsAside)
                    recorder.Skip();
                else
                    recorder.Sample(Finger(frame), (frame.First?.Position ?? Vector2.Zero) / Stage.Size);
                // The last step is solved when the level is: its recording ends there.
                for (int solved = LevelBase.levelCompleted ? Game.currentPuzzle + 1 : Game.currentPuzzle; cut < solved; cut++)
                    recorder.Cut();
            }));
        if (recorder is null || recorder.Recordings.Count == 0)
            throw new InvalidOperationException($"{level}: the solution made no gesture to record");
        recorder.WriteArchive(baked);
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
