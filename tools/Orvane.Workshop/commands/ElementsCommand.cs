/*
 * Starts the one named level and prints its registry, returning 0, or 1 when the level is
 * unavailable and 2 for a bad argument.
 */
using Orvane.Core;

namespace Orvane.Workshop.Commands;

/// <summary>Lists the paths a level registered when it really started, one a line, in order.</summary>
static class ElementsCommand
{
    public static int Run(string[] args)
    {
        if (args is not [var level] || Levels.Index(level) is null)
        {
            Console.Error.WriteLine("Say which level: ./workshop elements <tutorial|level01..level25|epilogue>");
            return 2;
        }
        try
        {
            using var session = LevelSession.Start(level);
            // The registry is static, so it is read here, before the session that filled it is
            // disposed.
            foreach (var element in LevelBase.registered)
                Console.WriteLine(element.name);
            return 0;
        }
        catch (LevelUnavailable unavailable)
        {
            Console.Error.WriteLine(unavailable.Message);
            return 1;
        }
    }
}
