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
    public static int Run(string[] args)
    {
        string baked = Path.GetFullPath(args is [var folder] ? folder : Path.Combine("artifacts", "baked"));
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
        // The synthesized sounds plug in here: ("sounds", folder => Sounds.Bake(folder)).
        // The slow textures plug in here, each written once under the folder.
    ];

    /// <summary>
    /// Plays every solution with the hint recorder sampling each step, and cuts a recording wherever the level's hint step moves on:
    /// one recording a step, written as the level's archive.
    /// </summary>
    static void BakeHints(string baked)
    {
        foreach (var (level, solution) in Solution.ByLevel)
        {
            HintRecorder? recorder = null;
            int cut = 0;
            PlayCommand.PlayOnce(level, solution(), new(
                Begun: _ =>
                {
                    var game = Game.instance!;
                    var camera = game.sceneCamera!;
                    recorder = new(Levels.Index(level)!.Value + 1, game.cage!, camera.Owner, () => camera.FieldOfView);
                    recorder.Start();
                },
                Stepped: frame =>
                {
                    recorder!.Sample(Finger(frame), (frame.First?.Position ?? Vector2.Zero) / Stage.Size);
                    for (; cut < Game.currentPuzzle; cut++)
                        recorder.Cut();
                }));
            recorder!.WriteArchive(baked);
        }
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
