using Orvane.Core;

namespace Orvane.Workshop.Commands;

/// <summary>Opens the real window on one level, with a save in a throw-away folder that is deleted afterwards.</summary>
static class OpenCommand
{
    public static int Run(string[] args)
    {
        if (args is not [var level] || Levels.Index(level) is not { } index)
        {
            Console.Error.WriteLine("Say which level: ./workshop open <tutorial|level01..level25|epilogue>");
            return 2;
        }
        GameScenes.Define();
        if (!Scenes.IsDefined(Game.levelSceneName(index)))
        {
            Console.Error.WriteLine($"{level} cannot be opened: the game defines no scene {Game.levelSceneName(index)} yet.");
            return 1;
        }

        // The window finds the player's folder through this variable, so the real save is never touched.
        string folder = Directory.CreateTempSubdirectory("orvane-open-").FullName;
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
        try
        {
            return Desktop.Desktop.Run(start: () =>
            {
                GameScenes.Define();
                PlayerSave.current = null;
                PlayerSave.init();
                PlayerSave.current!.gameMode = GameMode.Normal;
                Game.currentSelectedLevel = index;
                Scenes.Load(Levels.StartScene(index));
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
