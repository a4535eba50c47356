using Orvane.Content;
using Orvane.Core;
using Orvane.Desktop.Rendering;

namespace Orvane.Workshop;

/// <summary>Pictures of the front end's screens, drawn with no display, for judging their look.</summary>
static class MenuPictures
{
    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Say where the pictures go: ./workshop menu <folder>");
            return 2;
        }
        string data = Directory.CreateTempSubdirectory("orvane-menu-").FullName;
        Host.Boot(new Platform { DataFolder = data, GameService = new LocalGameService(data) });
        Screens.Define();
        PlayerSave.init();
        var save = PlayerSave.current!;
        save.levelsFinished.AsSpan(0, 7).Fill(1);
        save.gemsCollected.AsSpan(0, 13).Fill(1);
        save.notesCollected.AsSpan(0, 4).Fill(1);

        Scenes.Load(LoadingScreen.Name);
        Steps(30);
        Shoot(args[0], "loading");
        Steps(600);

        var menu = Running<Canvas>.All.ToArray().Select(canvas => canvas.Owner.Get<Menu>()).OfType<Menu>().Single();
        (int Screen, string Name, Action? Then)[] shots =
        [
            (Menu.startScreenIndex, "title", null),
            (Menu.levelSelectScreenIndex, "tree", null),
            (Menu.levelSelectScreenIndex, "pack", () => menu.showLevelDialog(0)),
            (Menu.optionsScreenIndex, "options", null),
            (Menu.settingsScreenIndex, "achievements", null),
            (Menu.creditsScreenIndex, "credits", null),
            (Menu.notesScreenIndex, "letters", null),
            (Menu.levelSelectScreenIndex, "pack-finished", () => menu.packFinishDialog[0]!.Active = true),
            (Menu.levelSelectScreenIndex, "game-finished", () => menu.gameFinishDialog!.Active = true),
        ];
        foreach (var (screen, name, then) in shots)
        {
            foreach (var dialog in (SceneObject?[])[menu.levelDialog, .. menu.packFinishDialog, menu.gameFinishDialog])
                dialog?.Active = false;
            menu.FadeToScreen(screen);
            Steps(90);
            then?.Invoke();
            Steps(2);
            Shoot(args[0], name);
        }

        Services.loginGooglePlay();
        Services.saveAchievement(Services.achievementFinishFirstCage);
        Services.showAchievementsUI();
        Steps(3);
        Shoot(args[0], "achievements-list");
        return 0;
    }

    static void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            while (!Host.Step())
                Thread.Sleep(1);
        }
    }

    static void Shoot(string folder, string name)
    {
        string path = Path.Combine(folder, name + ".png");
        Snapshot.Save(path, 720, 960);
        Console.WriteLine(path);
    }
}
