/*
 * Builds the start, options, settings and more-games screens and the cross-promotion dialog. Each
 * method makes its objects, binds the buttons to methods of the menu and stores in the menu's
 * fields the parts it must reach later, so the menu needs these builders to have run before it
 * uses those fields. Screens lead to one another through the menu's FadeToScreen and its screen
 * indexes, while the dialog is shown and hidden by its Active flag.
 */
using Orvane.Core;

namespace Orvane.Content;

static partial class MenuScreen
{
    static SceneObject TitleScreen(SceneObject canvas, Menu menu, SceneObject dialogOpen)
    {
        var screen = Ui.Screen(canvas, "Start");
        Title(screen, 0.76f);
        // Labels and actions are matched by position and must stay equally long and in the same
        // order; a label without an action would throw in the loop below.
        string[] labels = ["%play%", "%notes%", "%options%", "%credits%", "%quit%"];
        Action[] actions =
        [
            () => menu.FadeToScreen(Menu.levelSelectScreenIndex), () => menu.FadeToScreen(Menu.notesScreenIndex),
            () => menu.FadeToScreen(Menu.optionsScreenIndex), () => menu.FadeToScreen(Menu.creditsScreenIndex), Host.Quit,
        ];
        for (int i = 0; i < labels.Length; i++)
        {
            // Taken out of the array for each turn, since the handlers share the one loop
            // variable: reading actions[i] on a click would find i at 5, past the end.
            var action = actions[i];
            Ui.Button(screen, "Button" + i, labels[i], 0.5f, 0.53f - i * 0.09f, () =>
            {
                // Comes first because the action may leave the screen or, for the last button,
                // quit.
                menu.buttonClick();
                action();
            });
        }

        menu.crossPromoButtons = [Ui.Button(screen, "MoreGames", "%moreGames%", 0.5f, 0.07f, menu.openCrossPromoLink, 360, 76, 32).Owner];
        return screen;
    }

    /// <summary>
    /// The icons, the quality text and the haptic text go to the menu, which can then change what
    /// they show without searching for them.
    /// </summary>
    static SceneObject OptionsScreen(SceneObject canvas, Menu menu, SceneObject dialogOpen)
    {
        var screen = Ui.Screen(canvas, "Options");
        Heading(screen, "%options%");
        var panel = Ui.Panel(screen, "Panel", 0.5f, 0.55f, 760, 640);
        menu.MusicIcon = Row(panel, "Music", "%music%", 0.82f, menu.ToggleMusic, menu);
        menu.SoundIcon = Row(panel, "Sound", "%sound%", 0.62f, menu.ToggleSound, menu);

        Ui.Label(panel, "GraphicsLabel", "%graphics%", 0.3f, 0.42f, 300, 70, 40, Look.Muted);
        var quality = Ui.Button(panel, "Quality", "", 0.7f, 0.42f, menu.CycleGraphicsQualityLevel, 300, 88);
        // Relies on Ui.Button naming its text child "Label"; the haptic button below does too.
        menu.QualityText = quality.Owner.Find("Label")!.Require<Text>();

        var haptics = Ui.At(panel, "HapticRow", 0.5f, 0.08f, 600, 90);
        menu.hapticFeedback = Ui.Button(haptics, "Haptic", "%hapticFeedbackOn%", 0.5f, 0.5f, menu.toggleHapticFeedback, 420, 80)
            .Owner.Find("Label")!.Require<Text>();

        // Named Settings after the screen it opens, but both the button and that screen's heading
        // read as achievements.
        Ui.Button(panel, "Settings", "%achievements%", 0.5f, 0.2f, () => menu.FadeToScreen(Menu.settingsScreenIndex), 420, 88);
        Ui.Back(screen, () => menu.FadeToScreen(Menu.startScreenIndex), dialogOpen);
        return screen;
    }

    /// <summary>An option's name and its switch, whose icon shows its state.</summary>
    static Text Row(SceneObject panel, string name, string label, float y, Action toggle, Menu menu)
    {
        Ui.Label(panel, name + "Label", label, 0.3f, y, 300, 70, 40, Look.Muted);
        var button = Ui.Round(panel, name, Ui.EmptyFace, 0.7f, y, () =>
        {
            // The switch turns before the click is reported, so buttonClick already meets the new
            // setting.
            toggle();
            menu.buttonClick();
        }, 116);
        // Starts as on, whatever the setting is; the caller keeps the returned text so that the
        // icon can be changed.
        return Ui.At(button.Owner, "Icon", 0.5f, 0.5f, 70, 70).Add(new Text { Value = Menu.iconOn });
    }

    /// <summary>
    /// The three buttons have separate heights, 0.68, 0.5 and 0.32, so whichever of them the menu
    /// shows, none takes another's place.
    /// </summary>
    static SceneObject SettingsScreen(SceneObject canvas, Menu menu, SceneObject dialogOpen)
    {
        var screen = Ui.Screen(canvas, "Settings");
        Heading(screen, "%achievements%");
        var panel = Ui.Panel(screen, "Panel", 0.5f, 0.62f, 720, 400);
        menu.buttonGooglePlayServicesLogin = Ui.Button(panel, "SignIn", "%signIn%", 0.5f, 0.5f, menu.googlePlayServicesLogin, 520).Owner;
        menu.buttonAchievements = Ui.Button(panel, "Achievements", "%achievements%", 0.5f, 0.68f, menu.ShowAchievements, 520).Owner;
        menu.buttonGooglePlayServicesLogout = Ui.Button(panel, "SignOut", "%signOut%", 0.5f, 0.32f, menu.googlePlayServicesLogout, 520).Owner;
        // The buttons' few words cannot say what recording is for; a line under them does, whichever of them show.
        Ui.Label(screen, "Caption", "%achievementsCaption%", 0.5f, 0.37f, 700, 190, 32, Look.Muted, italic: true);
        Ui.Back(screen, () => menu.FadeToScreen(Menu.optionsScreenIndex), dialogOpen);
        return screen;
    }

    static SceneObject MoreGamesScreen(SceneObject canvas, Menu menu, SceneObject dialogOpen)
    {
        var screen = Ui.Screen(canvas, "MoreGames");
        Heading(screen, "%moreGames%");
        // Clear until it is given a colour, so an empty promotion leaves no blank square on the
        // screen.
        menu.moreGamesPromo = Ui.At(screen, "Promo", 0.5f, 0.55f, 760, 760).Add(new Image { Colour = Colour.Clear });
        var button = Ui.Button(screen, "Open", "%moreGames%", 0.5f, 0.18f, menu.openMoreGamesPromoLink);
        menu.moreGamesButton = button.Owner;
        menu.coverPromo = Ui.At(screen, "Cover", 0.5f, 0.55f, 10, 10).Add(new Image { Colour = Colour.Clear });
        Ui.Back(screen, () => menu.FadeToScreen(Menu.startScreenIndex), dialogOpen);
        return screen;
    }

    /// <summary>
    /// Closing only deactivates the dialog, so the returned object can be shown again without being
    /// rebuilt.
    /// </summary>
    static SceneObject CrossPromotion(SceneObject canvas, Menu menu)
    {
        var dialog = Ui.Dialog(canvas, "CrossPromotion", 700, 480, out var panel);
        Ui.Label(panel, "Text", "%moreGames%", 0.5f, 0.68f, 560, 100, 56);
        Ui.Button(panel, "Open", "%continue%", 0.5f, 0.3f, menu.openCrossPromoLink, 420);
        Close(panel, () => dialog.Active = false);
        return dialog;
    }

    static void Close(SceneObject panel, Action closed)
    {
        var button = Ui.Round(panel, "Close", Ui.CloseFace, 1, 1, closed, 92);
        // Measured from the panel's top right corner, so the negative offsets move the button
        // inwards, left and down.
        button.Owner.Require<UiRect>().AnchoredPosition = new(-34, -34);
        button.Owner.Add(new AndroidBackButton());
    }
}
