using Orvane.Core;

namespace Orvane.Content;

/// <summary>Defines the front end's scenes.</summary>
public static class Screens
{
    public const string Transition = "Ads";
    public const string TreeScene = "Level0";

    public static void Define()
    {
        Languages.Install();
        Text.Icons[Menu.iconOn] = Look.Speaker(on: true);
        Text.Icons[Menu.iconOff] = Look.Speaker(on: false);
        Mixer.Main ??= new Mixer(("Sfx", 0), ("Soundtrack", -8));

        Scenes.Define(LoadingScreen.Name, LoadingScreen.Build);
        Scenes.Define(MenuScreen.Name, MenuScreen.Build);
        Scenes.Define(AchievementsScreen.Name, AchievementsScreen.Build);
        Scenes.Define(TreeScene, BuildTree);
        AchievementsScreen.Install();
        SaveNotice.Install();

        // Until the scene between levels exists, a choice comes back to its pack, since no cage can be shown yet.
        if (!Scenes.IsDefined(Transition))
            Scenes.Define(Transition, scene => scene.Add("Return").Add(new ReturnToMenu()));
    }

    sealed class ReturnToMenu : Component
    {
        protected override void OnStart()
        {
            int level = Game.currentSelectedLevel == Game.TutorialLevelIndex ? Game.levelAfterTutorial : Game.currentSelectedLevel;
            Game.gameToMenu = Game.gameToMenuStartScreen() with { packShowDialog = level is >= 0 and < Game.MAX_LEVELS ? level / 5 : -1 };
            Scenes.Load(MenuScreen.Name);
        }
    }

    /// <summary>The tree on its own, with the game's music, and a way back.</summary>
    static void BuildTree(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { Background = CameraBackground.SolidColour, BackgroundColour = Colour.Black });
        var canvas = MenuScreen.Canvas(scene);
        Ui.Fill(canvas, "Backdrop", window: true).Add(new Image { Sprite = Look.Backdrop });
        Ui.At(canvas, "Tree", 0.5f, 0.52f, 900, 900).Add(new Image { Sprite = Tree.Picture });
        var ui = canvas.Add(new TreeLevelUi());
        Ui.Back(canvas, ui.BackToMenu);
    }
}
