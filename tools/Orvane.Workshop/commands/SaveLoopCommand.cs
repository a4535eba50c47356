using Orvane.Core;

namespace Orvane.Workshop.Commands;

/// <summary>
/// Saves again and again into a folder, through the game's own saving, and prints each round's number once its save has returned.
/// A test kills it at random moments and reads what is left on the disk; it is no command a developer needs, so help leaves it out.
/// </summary>
static class SaveLoopCommand
{
    public const string Name = "save-loop";

    public static int Run(string[] args)
    {
        if (args is not [var folder, var given] || !int.TryParse(given, out int rounds))
        {
            Console.Error.WriteLine($"Say where and how often: ./workshop {Name} <folder> <rounds>");
            return 2;
        }
        bool refused = false;
        Host.Boot(new Platform
        {
            DataFolder = folder,
            Log = (level, line) =>
            {
                refused |= level != LogLevel.Info;
                Console.Error.WriteLine(line);
            },
        });
        PlayerSave.current = null;
        PlayerSave.init();
        // A damaged save said so as it was read; what was read of it is what the rounds go on from.
        refused = false;

        // A killed run is followed by one that goes on counting from whichever save it finds.
        for (int round = (int)PlayerSave.current!.playTime + 1, last = round + rounds; round < last && !refused; round++)
        {
            Stamp(PlayerSave.current, round);
            PlayerSave.flush();
            if (!refused)
                Console.WriteLine(round);
        }
        return refused ? 1 : 0;
    }

    /// <summary>Writes the round's number into every field, so that a file that mixes two rounds, or ends early, shows it.</summary>
    public static void Stamp(PlayerSave save, int round)
    {
        save.playTime = round;
        foreach (var block in new[] { save.levelsFinished, save.gemsCollected, save.notesCollected, save.reservedBytes })
            block.AsSpan().Fill((byte)round);
        save.tutorialFinished = save.secretFinished = save.reservedFlag2 = round % 2 == 1;
    }
}
