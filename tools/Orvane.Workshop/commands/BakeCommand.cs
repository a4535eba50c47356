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
    /// Plays every solution with the hint recorder sampling each step and cutting where the level's hint step changes. Until the
    /// recorder lands, the solutions are played and checked, and nothing is written.
    /// </summary>
    static void BakeHints(string baked)
    {
        foreach (var (level, solution) in Solution.ByLevel)
            PlayCommand.PlayOnce(level, solution());
    }
}
