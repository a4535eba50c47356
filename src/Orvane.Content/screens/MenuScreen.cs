using Orvane.Core;

namespace Orvane.Content;

/// <summary>The menu scene: the title, the tree of cages, the letters, the options and the dialogs, over one room.</summary>
static partial class MenuScreen
{
    public const string Name = "LevelSelect";

    public static SceneObject Canvas(Scene scene)
    {
        var canvas = scene.Add("Canvas");
        canvas.Add(new Canvas());
        canvas.Add(new UiRect { Anchors = Rect.Unit });
        return canvas;
    }

    /// <summary>The game's name with a brass rule and its tagline.</summary>
    public static void Title(SceneObject parent, float y)
    {
        Ui.Label(parent, "Title", "Orvane", 0.5f, y, 820, 200, 150, Look.Ivory);
        Ui.Picture(parent, "Rule", Look.Rule, 0.5f, y - 0.075f, 560, 36);
        Ui.Label(parent, "Tagline", "%tagline%", 0.5f, y - 0.115f, 760, 60, 36, Look.Muted, italic: true);
    }

    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { Background = CameraBackground.SolidColour, BackgroundColour = Colour.Black });
        var canvas = Canvas(scene);
        var menu = new Menu
        {
            fadeTime = 0.35f,
            noteGraphics = LetterDrawings.All,
            // The menu is the first scene to set sound up, so it brings the game's whole library and mixer.
            audioLib = Sounds.Library(),
            masterMixer = Mixer.Main ??= Sounds.Mixer(),
        };

        // Back buttons hold still while a dialog is open; the dialog's own close button takes the key.
        var dialogOpen = Ui.Fill(canvas, "DialogOpen", active: false);

        menu.startScreen = TitleScreen(canvas, menu, dialogOpen);
        menu.levelSelectScreen = LevelScreen(canvas, menu, dialogOpen);
        menu.gameModeScreen = Message(canvas, "GameMode", "%play%", menu, dialogOpen);
        menu.optionsScreen = OptionsScreen(canvas, menu, dialogOpen);
        menu.settingsScreen = SettingsScreen(canvas, menu, dialogOpen);
        menu.moreGamesScreen = MoreGamesScreen(canvas, menu, dialogOpen);
        menu.creditsScreen = Message(canvas, "Credits", "%credits%", menu, dialogOpen, "%creditsText%");
        menu.noCameraScreen = Message(canvas, "NoCamera", "%noCameraTitle%", menu, dialogOpen, "%noCamera%");
        menu.notesScreen = NotesAlbum(canvas, menu, dialogOpen);
        menu.rateNowScreen = Message(canvas, "RateNow", "%rateGame%", menu, dialogOpen);

        PackDialog(canvas, menu);
        EndDialogs(canvas, menu);
        menu.crossPromoScreen = CrossPromotion(canvas, menu);
        canvas.Add(new OpenWhileAny
        {
            overlay = AchievementsScreen.Name,
            marker = dialogOpen,
            watched = [menu.levelDialog!, .. menu.packFinishDialog!, menu.gameFinishDialog!, menu.epilogueFinishDialog!, menu.crossPromoScreen],
        });
        DeveloperTools(menu.startScreen, menu);

        menu.fadeOverlay = Ui.Fill(canvas, "FadeOverlay", window: true).Add(new Image { Colour = Colour.Black, TakesPointer = true });
        menu.LoadingStatic = Ui.Label(canvas, "LoadingStatic", "%loading%", 0.5f, 0.5f, 600, 80, 40, Look.Muted, italic: true).Owner;
        menu.logLabel = Ui.Fill(canvas, "Log", active: false).Add(new Text { Size = 22, AlignLeft = true });
        canvas.Add(menu);
    }

    /// <summary>A screen with a heading, an optional text and a back button to the title.</summary>
    static SceneObject Message(SceneObject canvas, string name, string heading, Menu menu, SceneObject dialogOpen, string? text = null)
    {
        var screen = Ui.Screen(canvas, name);
        Heading(screen, heading);
        if (text is not null)
        {
            var panel = Ui.Panel(screen, "Panel", 0.5f, 0.5f, 780, 640);
            Ui.Label(panel, "Text", text, 0.5f, 0.5f, 660, 540, 38);
        }
        Ui.Back(screen, () => menu.FadeToScreen(Menu.startScreenIndex), dialogOpen);
        return screen;
    }

    static void Heading(SceneObject screen, string text, float y = 0.9f)
    {
        Ui.Label(screen, "Heading", text, 0.5f, y, 620, 100, 70);
        Ui.Picture(screen, "Rule", Look.Rule, 0.5f, y - 0.05f, 460, 30);
    }

    /// <summary>Keeps a marker active while any of the dialogs is; set after the step, so that it stands for the whole next one.</summary>
    sealed class OpenWhileAny : Component
    {
        public SceneObject marker = null!;
        public SceneObject[] watched = [];

        /// <summary>A scene laid over the menu, which takes the back key while it is there.</summary>
        public string overlay = "";

        protected override void OnLateUpdate() =>
            marker.Active = watched.Any(dialog => dialog.Active) || Scenes.All.Any(scene => scene.Name == overlay);
    }
}
