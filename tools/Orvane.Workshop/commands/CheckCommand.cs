using Orvane.Workshop.Check;
using Orvane.Workshop.Pilot;

namespace Orvane.Workshop.Commands;

/// <summary>Runs the content check on a level or on all that have a scene, a line a finding; quiet and 0 when nothing is wrong.</summary>
static class CheckCommand
{
    public static int Run(string[] args)
    {
        if (args is not [var which] || Levels.Named(which) is not { } levels)
        {
            Console.Error.WriteLine("Say which level to check: ./workshop check <tutorial|level01..level25|epilogue|all>");
            return 2;
        }
        int faults = 0;
        foreach (var level in levels)
        {
            try
            {
                foreach (var finding in ContentCheck.Run(level))
                {
                    Console.WriteLine(finding);
                    faults++;
                }
            }
            catch (LevelUnavailable) when (which == "all")
            {
                // A level whose scene has not landed yet has nothing to check.
            }
            catch (Exception fault) when (fault is PilotFailure or LevelUnavailable or InvalidOperationException)
            {
                Console.WriteLine(fault is PilotFailure ? fault.Message : $"{level} cannot be checked: {fault.Message}");
                faults++;
            }
        }
        return faults == 0 ? 0 : 1;
    }
}
