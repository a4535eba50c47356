/*
 * Plays each chosen level that has a solution at random over a range of seeds, printing a line for
 * each failed run, or one line for a level that had none. Parse turns the arguments into levels
 * and a seed range, which Run walks while it sums the failures. The exit code is 0 without
 * failures, 1 with them and 2 for bad arguments.
 */
using System.Globalization;
using Orvane.Workshop.Solutions;

namespace Orvane.Workshop.Commands;

/// <summary>Random play from every step of each solution; names the seed of every run that fails, so that it can be repeated.</summary>
static class WanderCommand
{
    public static int Run(string[] args)
    {
        // Parse gives null for bad syntax but null Levels for an unknown level name; both end in
        // the usage line.
        if (Parse(args) is not var (levels, seeds, first) || levels is null)
        {
            Console.Error.WriteLine("Say which level and how many seeds: ./workshop wander <level|all> --seeds N [--from S]");
            return 2;
        }

        int failures = 0;
        // A lone level without a solution must fail here, since the filter below would skip it and
        // return 0.
        if (levels is [var only] && !Solution.ByLevel.ContainsKey(only))
        {
            Console.WriteLine($"{only} has no solution to wander from yet");
            return 1;
        }
        foreach (var level in levels.Where(Solution.ByLevel.ContainsKey))
        {
            int failed = 0;
            // With --seeds 3 --from 5 this runs seeds 5, 6 and 7.
            for (int seed = first; seed < first + seeds; seed++)
            {
                if (Wander.Wander.Run(level, seed) is not { } failure)
                    continue;
                string step = failure.Step is { } from ? $" step={from.ToString(CultureInfo.InvariantCulture)}" : "";
                Console.WriteLine($"{level} failed seed={seed}{step}: {failure.What}");
                failed++;
            }
            if (failed == 0)
                Console.WriteLine($"{level} survived seeds={seeds}");
            failures += failed;
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The levels, the number of seeds, and the first seed; --seeds 1 --from S repeats one run.</summary>
    static (string[]? Levels, int Seeds, int First)? Parse(string[] args)
    {
        if (args.Length is not (3 or 5) || args[1] != "--seeds" || !int.TryParse(args[2], CultureInfo.InvariantCulture, out int seeds) || seeds < 1)
            return null;
        int first = 0;
        if (args.Length == 5 && (args[3] != "--from" || !int.TryParse(args[4], CultureInfo.InvariantCulture, out first) || first < 0))
            return null;
        return (Levels.Named(args[0]), seeds, first);
    }
}
