/*
 * Gives the front-end tests a Menu they can call directly. The constructor resets the game's
 * static state, prepares a save and loads LevelSelect, which Build fills; a test then acts on
 * Menu, runs Step or Settle, and reads Loads, Lines or Reloaded. Host, Scenes, Game and PlayerSave
 * are static, so a new rig takes over the state of the last one, and two cannot be used side by
 * side.
 */
using Orvane.Core;
using Orvane.Tests.persistence;

namespace Orvane.Tests.frontend;

/// <summary>A small menu scene made in code over a fresh data folder, with a stand-in for the scene between levels.</summary>
sealed class MenuRig : IDisposable
{
    public const int BirdCount = 8;

    readonly SaveFolder folder = new();

    public MenuRig(GameToMenu? routing = null, Action<PlayerSave>? progress = null, string otherGame = "")
    {
        Host.Boot(new Platform
        {
            DataFolder = folder.Folder,
            Log = (_, line) => folder.Lines.Add(line),
            OtherGameAddress = otherGame,
        });
        Content.Languages.Install();
        Localization.currentLanguage = "";
        Services.reset();
        (Menu.isPromoShowed, Audio.lib) = (false, null);
        Game.gameToMenu = routing ?? Game.gameToMenuStartScreen();
        // Dropping the current save first keeps an earlier test's progress from being carried into
        // this rig.
        PlayerSave.current = null;
        PlayerSave.init();
        // This must come before the scene loads, since the tests expect the menu to show this
        // progress from the start.
        progress?.Invoke(PlayerSave.current!);

        Scenes.Define("Ads", _ => { });
        Scenes.Define("LevelSelect", Build);
        // Subscribed before the first load, so Loads starts with LevelSelect; tests look at its
        // last entry for what came after.
        Scenes.Loaded += (scene, _) => Loads.Add(scene.Name);
        Scenes.Load("LevelSelect");
        Step();
        // Build adds the canvas as the only root and puts the Menu on it, so the first root holds
        // it.
        Menu = Scenes.Current.Roots[0].Require<Menu>();
    }

    public Menu Menu { get; private set; } = null!;

    public List<string> Loads { get; } = [];

    public List<string> Lines => folder.Lines;

    public string DataFolder => folder.Folder;

    public void Step(int steps = 1, InputFrame input = default)
    {
        // The same input is given to each step, so pass a press or Escape with a single step
        // unless it should repeat.
        for (int i = 0; i < steps; i++)
            Host.Step(input);
    }

    /// <summary>Long enough for the overlay to fade in, switch and fade out again.</summary>
    public void Settle() => Step(60);

    /// <summary>
    /// Reads the save through the folder instead of handing back PlayerSave.current, so changes
    /// made only in memory do not count.
    /// </summary>
    public PlayerSave Reloaded() => folder.Load();

    /// <summary>
    /// Panels start inactive by default, so a test that finds one active knows the menu switched it
    /// on.
    /// </summary>
    public static SceneObject Panel(SceneObject parent, string name, bool active = false)
    {
        var panel = new SceneObject(name, parent) { Active = active };
        panel.Add(new UiRect { Anchors = Rect.Unit });
        return panel;
    }

    static void Build(Scene scene)
    {
        var canvas = scene.Add("Canvas");
        canvas.Add(new Canvas());
        canvas.Add(new UiRect { Anchors = Rect.Unit });
        // Settle runs a fixed 60 steps, so a much longer fade would leave tests checking halfway
        // through it.
        var menu = new Menu { fadeTime = 0.25f };

        SceneObject screen(string name) => Panel(canvas, name);
        (menu.startScreen, menu.levelSelectScreen, menu.gameModeScreen, menu.optionsScreen) =
            (screen("start"), screen("levelSelect"), screen("gameMode"), screen("options"));
        (menu.settingsScreen, menu.moreGamesScreen, menu.creditsScreen, menu.noCameraScreen) =
            (screen("settings"), screen("moreGames"), screen("credits"), screen("noCamera"));
        (menu.notesScreen, menu.crossPromoScreen, menu.rateNowScreen) = (screen("notes"), screen("crossPromo"), screen("rateNow"));

        menu.levelDialog = Panel(canvas, "levelDialog");
        // The dialog must exist by now, as it is the parent of its five buttons, one for each
        // level of a pack.
        menu.levelSelectButtons = [.. Enumerable.Range(0, 5).Select(i => LevelButton(menu.levelDialog, i))];
        menu.packFinishDialog = [.. Enumerable.Range(0, 5).Select(i => Panel(canvas, "packFinished" + i))];
        menu.packChecks = [.. Enumerable.Range(0, 5).Select(i => Panel(canvas, "packCheck" + i))];
        (menu.gameFinishDialog, menu.epilogueFinishDialog) = (Panel(canvas, "gameFinished"), Panel(canvas, "epilogueFinished"));
        menu.birds = Panel(canvas, "birds", active: true);
        // The birds start active, so it is the menu that must hide those the save has not earned.
        for (int i = 0; i < BirdCount; i++)
            Panel(menu.birds, "bird" + i, active: true).Add(new LowPolyBird());

        var overlay = Panel(canvas, "overlay", active: true);
        menu.fadeOverlay = overlay.Add(new Image { Colour = Colour.Black });
        menu.QualityText = Panel(canvas, "quality", active: true).Add(new Text());
        // Added last, so the menu's fields are all filled before it joins the scene.
        canvas.Add(menu);
    }

    static LevelButtonNew LevelButton(SceneObject dialog, int i)
    {
        var button = Panel(dialog, "level" + i, active: true);
        button.Add(new Button());
        return button.Add(new LevelButtonNew
        {
            check = Panel(button, "check"),
            gems = [.. Enumerable.Range(0, 3).Select(j => Panel(button, "gem" + j))],
            title = Panel(button, "title", active: true).Add(new Text()),
        });
    }

    public void Dispose()
    {
        // Services are static and would otherwise outlive the rig.
        Services.reset();
        folder.Dispose();
    }
}
