/*
 * Boots the game once for each language with no display and saves its front-end screens as PNG
 * files. Run makes the folders and joins each language's pictures into a contact sheet. Draw
 * prepares a fresh game and save, then works through Shots, which yields a screen, a picture name
 * and an optional action to carry out once the screen is up. Steps moves the game on between
 * pictures and Shoot writes them. The engine, save and services are static, so the languages must
 * run one after another.
 */
using Orvane.Content;
using Orvane.Core;
using Orvane.Desktop.Rendering;
using Orvane.Workshop.Sheets;

namespace Orvane.Workshop;

/// <summary>
/// Pictures of every screen of the front end in every language the game speaks, drawn with no display, for judging their look
/// and their words: one folder a language, and a contact sheet of each.
/// </summary>
static class MenuPictures
{
    const int Width = 720, Height = 960;

    public static readonly string[] Languages = ["en", "de", "fr", "es"];

    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Say where the pictures go: ./workshop sheet menu <folder>");
            return 2;
        }
        // SDL reads this when its video starts, so it is set before the first boot. A driver
        // already named in the environment is kept.
        Environment.SetEnvironmentVariable("SDL_VIDEO_DRIVER", Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") ?? "offscreen");
        foreach (var language in Languages)
        {
            string folder = Path.Combine(args[0], language);
            Directory.CreateDirectory(folder);
            var pictures = Draw(folder, language);
            ContactSheet.Compose(pictures, Path.Combine(args[0], $"menu-{language}.png"), columns: 6, width: 300);
        }
        return 0;
    }

    /// <summary>Starts the game afresh in the language, with some progress so that marks, gems and letters show, and draws each screen.</summary>
    static List<(string, string)> Draw(string folder, string language)
    {
        string data = Directory.CreateTempSubdirectory("orvane-menu-").FullName;
        try
        {
            Host.Boot(new Platform { DataFolder = data, Language = language });
            Services.reset();
            (Menu.isPromoShowed, Audio.lib, PlayerSave.current) = (true, null, null);
            Game.gameToMenu = Game.gameToMenuStartScreen();
            Screens.Define();
            // The save was set to null above and the data folder is new, so this fills
            // PlayerSave.current without progress from the language before.
            PlayerSave.init();
            var save = PlayerSave.current!;
            save.levelsFinished.AsSpan(0, 7).Fill(1);
            // Gems take three slots a level, so 13 fills levels 0 to 3 and one slot of level 4,
            // which shows both a full and a partial count.
            save.gemsCollected.AsSpan(0, 13).Fill(1);
            save.notesCollected.AsSpan(0, 4).Fill(1);

            var pictures = new List<(string, string)>();
            void shoot(string name) => pictures.Add((Shoot(folder, name), name));

            Scenes.Load(LoadingScreen.Name);
            Steps(30);
            shoot("loading");
            Steps(600);
            // Single throws unless exactly one running canvas carries a Menu, so a loading that
            // has not reached the menu by now ends the run here.
            var menu = Running<Canvas>.All.ToArray().Select(canvas => canvas.Owner.Get<Menu>()).OfType<Menu>().Single();
            foreach (var (screen, name, then) in Shots(menu))
            {
                // Shots leave their dialogs open, and several share the level select screen, so
                // all are closed before the next one. Missing dialogs are skipped.
                foreach (var dialog in (SceneObject?[])[menu.levelDialog, .. menu.packFinishDialog, menu.gameFinishDialog, menu.epilogueFinishDialog])
                    dialog?.Active = false;
                menu.FadeToScreen(screen);
                // The fade gets 90 steps before the action runs. After an action 150 more let its
                // dialog or scrolling settle; without one, 2 are enough.
                Steps(90);
                then?.Invoke();
                Steps(then is null ? 2 : 150);
                shoot(name);
            }

            // This list is opened through Services and not by a menu screen, so it is shot after
            // the loop.
            Services.loginGooglePlay();
            Services.saveAchievement(Services.achievementFinishFirstCage);
            Services.showAchievementsUI();
            Steps(30);
            shoot("achievements-list");
            return pictures;
        }
        finally
        {
            // Runs after a failed shot too, so the services are reset and the temporary save is
            // deleted. Pictures already written stay.
            Services.reset();
            Directory.Delete(data, recursive: true);
        }
    }

    static IEnumerable<(int Screen, string Name, Action? Then)> Shots(Menu menu)
    {
        yield return (Menu.startScreenIndex, "title", null);
        yield return (Menu.levelSelectScreenIndex, "tree", null);
        yield return (Menu.levelSelectScreenIndex, "pack", () => menu.showLevelDialog(0));
        // Packs count from 0 here and from 1 in the picture names.
        yield return (Menu.levelSelectScreenIndex, "pack-3", () => menu.showLevelDialog(2));
        for (int pack = 0; pack < menu.packFinishDialog.Length; pack++)
        {
            // A local of its own for each round, so that the action keeps its dialog whatever pack
            // has become when it is invoked.
            var dialog = menu.packFinishDialog[pack];
            yield return (Menu.levelSelectScreenIndex, $"pack-finished-{pack + 1}", () => dialog!.Active = true);
        }
        yield return (Menu.levelSelectScreenIndex, "game-finished", () => menu.gameFinishDialog!.Active = true);
        yield return (Menu.levelSelectScreenIndex, "epilogue-finished", () => menu.epilogueFinishDialog!.Active = true);
        yield return (Menu.gameModeScreenIndex, "game-mode", null);
        yield return (Menu.optionsScreenIndex, "options", null);
        yield return (Menu.settingsScreenIndex, "achievements", null);
        yield return (Menu.moreGamesScreenIndex, "more-games", null);
        yield return (Menu.creditsScreenIndex, "credits", null);
        yield return (Menu.noCameraScreenIndex, "no-camera", null);
        yield return (Menu.rateNowScreenIndex, "rate", null);
        yield return (Menu.notesScreenIndex, "letters", null);
        // Positions 2 and 6 lie on either side of the four notes, 0 to 3, that Draw marks as
        // collected.
        yield return (Menu.notesScreenIndex, "letter-open", () => menu.notesScreen!.AllInFamily<NotePageScroll>().Single().moveToPosition(2));
        yield return (Menu.notesScreenIndex, "letter-sealed", () => menu.notesScreen!.AllInFamily<NotePageScroll>().Single().moveToPosition(6));
    }

    static void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Host.Step returns false while a scene is still being built, so the step is tried
            // again and count covers completed steps only.
            while (!Host.Step())
                Thread.Sleep(1);
        }
    }

    static string Shoot(string folder, string name)
    {
        string path = Path.Combine(folder, name + ".png");
        Snapshot.Save(path, Width, Height);
        return path;
    }
}
