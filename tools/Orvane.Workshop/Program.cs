/*
 * Picks a developer command by the first argument and returns its result as the exit code. The
 * table gives each word a summary, which help prints, and a function that receives the arguments
 * after the word.
 */
using Orvane.Workshop.Commands;

// The developers' commands, each a word; more join them as the game grows.
var commands = new Dictionary<string, (string Summary, Func<string[], int> Run)>();
// The lambda reads the table only when run, so it also lists commands added below.
commands["help"] = ("lists the commands", _ =>
{
    foreach (var (name, (summary, _)) in commands)
        Console.WriteLine($"{name,-10} {summary}");
    return 0;
}
);
commands["play"] = ("<level|all>: plays the solutions, twice each, and says what each achieved", PlayCommand.Run);
commands["elements"] = ("<level>: the paths the level registers, in order", ElementsCommand.Run);
commands["sheet"] = ("<level|menu|icons> <folder> [--quality low|medium|high]: pictures of the cage's sides, of each gesture and of the flight; of every screen in every language; or of every level's item icons", SheetCommand.Run);
commands["open"] = ("<level>: the real window on the level, with a throw-away save", OpenCommand.Run);
commands["check"] = ("<level|all>: looks for faults in the level's content that a play may not show", CheckCommand.Run);
commands["wander"] = ("<level|all> --seeds N [--from S]: random play from every step of the solutions", WanderCommand.Run);
commands["bench"] = ("[level [--draw low|medium|high]]: frame, step, load and memory figures of the real window, as name value lines; with --draw, only that quality's frames, quickly; with ORVANE_BENCH_MEMORY=1, where the resident memory lies at each load; with ORVANE_BENCH_PICTURES=<folder>, the first and last timed frames", BenchCommand.Run);
commands["bake"] = ("[folder]: hint archives, sounds and slow textures; needs no display", BakeCommand.Run);

// Matched before the table and not entered in it, so help does not list this command.
if (args is [SaveLoopCommand.Name, .. var rest])
    return SaveLoopCommand.Run(rest);
if (args.Length > 0 && commands.TryGetValue(args[0], out var command))
    return command.Run(args[1..]);

// The complaint goes to standard error and the list to standard output. The 0 that help returns is
// dropped, so a missing or unknown word exits with 2.
Console.Error.WriteLine(args.Length == 0 ? "Say what to do: ./workshop help lists the commands." : $"There is no command {args[0]}.");
commands["help"].Run([]);
return 2;
