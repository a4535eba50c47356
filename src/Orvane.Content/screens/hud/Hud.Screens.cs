/*
 * Builds the panels that cover a level and stores their references on the game, whose static
 * methods serve as most of the button actions. A shared helper makes the dimmed cover, the panel
 * sized by its number of rows, the title and the back button; the hint is put together by hand
 * because its parts are switched separately. Every screen is left inactive. Gems are built before
 * the hint, whose back key must give way to them.
 */
using Orvane.Core;
using static Orvane.Content.HudKit;

namespace Orvane.Content;

/// <summary>The screens over the level: options, settings, the gems, the hint. Each has a way back, which the back key presses.</summary>
public static partial class Hud
{
    /// <summary>
    /// The pitch is the distance from one row to the next and also sets the panels' heights, so the
    /// two stay in step.
    /// </summary>
    const float RowPitch = 96, PanelWidth = 660;

    static void BuildScreens(SceneObject root, Game game)
    {
        BuildOptions(root, game);
        BuildSettings(root, game);
        var gems = BuildGems(root, game);
        BuildHint(root, game, gems);
        BuildNotes(root, game);
        // An empty, hidden cover, built only so that the game holds a reference to it.
        var promo = Cover(root, "CrossPromo").Owner;
        promo.Active = false;
        game.crossPromo = promo;
    }

    static void BuildOptions(SceneObject root, Game game)
    {
        // The row count must match the buttons below: seven rows run from -150 to -726 in a panel
        // 862 high.
        var (screen, panel) = Screen(root, "Options", "%options%", rows: 7, Game.HideOptionsScreen);
        var indicators = screen.Add(new OptionsScreen());
        float y = -150;
        WordButton(panel, "Resume", new(0, y), "%continue%", Game.HideOptionsScreen);
        // The assignment inside the argument moves y down and passes the new value, so the order
        // of these lines is the order on screen: music at -246, sound at -342. The returned texts
        // go to the options component, which can then show the current state.
        indicators.MusicIcon = ValueButton(panel, "Music", new(0, y -= RowPitch), "%music%", Core.Menu.iconOn, Game.ToggleMusic);
        indicators.SoundIcon = ValueButton(panel, "Sound", new(0, y -= RowPitch), "%sound%", Core.Menu.iconOn, Game.ToggleSound);
        indicators.qualityText = ValueButton(panel, "Graphics", new(0, y -= RowPitch), "%graphics%", "%qualityMid%", Game.CycleGraphicsQualityLevel);
        WordButton(panel, "Notes", new(0, y -= RowPitch), "%notes%", Game.ShowNotesScreen);
        WordButton(panel, "Achievements", new(0, y -= RowPitch), "%achievements%", Game.ShowAchievementsScreen);
        // The last row subtracts without storing, as nothing follows it; a row added after this
        // one needs the assignment form.
        WordButton(panel, "MainMenu", new(0, y - RowPitch), "%mainMenu%", Game.BackToMainMenu);
        game.optionsScreenRefrence = screen;
    }

    /// <summary>The device's settings; on a desktop its one row, the vibration, is hidden at the level's start.</summary>
    static void BuildSettings(SceneObject root, Game game)
    {
        // Going back leads to the options rather than straight to the level.
        var (screen, panel) = Screen(root, "Settings", "%settings%", rows: 2, Game.ShowOptionsScreen);
        var vibration = WordButton(panel, "Haptics", new(0, -150), "%hapticFeedbackOn%", Game.toggleHapticFeedback);
        // Keeps the label's node, found by name, so that the game can reach the wording and not
        // just the button.
        game.hapticFeedback = vibration.Owner.Find("Label");
        WordButton(panel, "Graphics", new(0, -150 - RowPitch), "%graphics%", Game.CycleGraphicsQualityLevel);
        game.settingsScreenRefrence = screen;
    }

    static SceneObject BuildGems(SceneObject root, Game game)
    {
        var (screen, panel) = Screen(root, "Gems", "%gems%", rows: 4, Game.hideGemsScreen);
        // Makes Gem0 to Gem2 from left to right: the middle one is 110 wide at a height of -170,
        // the outer two are 90 wide, 130 to either side and 20 lower.
        for (int i = -1; i <= 1; i++)
            Box(panel, $"Gem{i + 1}", Top, new(i * 130, -170 - (i == 0 ? 0 : 20)), new(i == 0 ? 110 : 90)).Picture(HudArt.Gem);
        Box(panel, "Text", Top, new(0, -275), new(PanelWidth - 120, 150)).Words("%gemsText%", 40, italic: true);
        // Does the same as the panel's back button, so there is one way of closing however the
        // player leaves.
        WordButton(panel, "Continue", new(0, -450), "%continue%", Game.hideGemsScreen);
        game.gemTutorialScreenReference = screen;
        return screen;
    }

    static void BuildHint(SceneObject root, Game game, SceneObject gemsScreen)
    {
        var screen = Cover(root, "HintScreen", onWindow: true).Owner;
        var hints = screen.Add(new hintAdScreen());
        var background = Cover(screen, "Background", onWindow: true);
        background.Picture(null, new(0, 0, 0, 0.45f), takesPointer: true);

        // Built here rather than by the shared helper because the hint component needs the panel,
        // the dimming and the title as separate parts.
        var panel = Box(screen, "HintPanel", Centre, Vector2.Zero, new(PanelWidth, PanelHeight(5)));
        panel.Picture(HudArt.Panel((int)PanelWidth, (int)PanelHeight(5)), takesPointer: true);
        // The title hangs on the screen, not on the panel, so hiding the panel leaves it alone.
        // Its place is therefore measured from the centre: the panel is 670 high, so 335 - 78 puts
        // it 257 up.
        var title = Box(screen, "Title", Centre, new(0, PanelHeight(5) / 2 - 78), new(PanelWidth - 210, 96));
        Title(title, "%hint%");

        Box(panel.Owner, "Text", Top, new(0, -150), new(PanelWidth - 120, 120)).Words("%hintText%", 40, italic: true);
        WordButton(panel.Owner, "PlayHint", new(0, -290), "%showHint%", hints.PlayHint);
        // Created without words, since its label carries the count that is set below.
        var gems = WordButton(panel.Owner, "Gems", new(0, -290 - RowPitch), "", Game.showGemsScreen);
        Box(gems.Owner, "Gem", new(0, 0.5f), new(40, 0), new(52)).Picture(HudArt.Gem);
        // Relies on the word button having a child called Label with a text on it; renaming that
        // child would make this fail while the level is built.
        var count = gems.Owner.Find("Label")!.Get<Text>()!;
        count.Value = "0/3";
        // Adds to the array instead of replacing it, so counts registered earlier are still
        // updated with this one.
        game.gemsText = [.. game.gemsText, count];
        var notes = WordButton(panel.Owner, "Notes", new(0, -290 - 2 * RowPitch), "%notes%", Game.ShowNotesScreen);

        var corner = new Vector2(CornerMargin, -CornerMargin);
        var options = RoundButton(screen, "OptionsButton", TopRight, new(-CornerMargin, -CornerMargin), HudArt.Menu, Game.ShowOptionsScreen,
            CornerButton, onWindow: true);
        // It stays while the hint plays, and then it stops the hint.
        var back = RoundButton(screen, "BackButton", TopLeft, corner, HudArt.BackArrow, hints.Back, CornerButton, onWindow: true).BackKey(gemsScreen);

        // Strangers took the replay for their own game going wrong: while it plays, the window wears a frame and says what it is.
        var replaying = Cover(screen, "Replaying", onWindow: true);
        // Lets the frame stretch to the window's own proportions, so that it follows all four
        // edges.
        replaying.Picture(HudArt.ReplayFrame).KeepsShape = false;
        var band = Box(replaying.Owner, "Band", Top, new(0, -CornerMargin + 10), new(800, 130));
        band.Picture(HudArt.Band).KeepsShape = false;
        Box(band.Owner, "Title", Centre, new(0, 16), new(700, 44)).Words("%hintReplaying%", 38, HudArt.Brass);
        Box(band.Owner, "Words", Centre, new(0, -22), new(700, 36)).Words("%hintReplayingBack%", 28, HudArt.Cream, italic: true);
        // Hidden until the hint component, which is given this node on the next line, shows it for
        // a replay.
        replaying.Owner.Active = false;
        hints.replaying = replaying.Owner;

        (hints.hintScreen, hints.background, hints.title) = (panel, background, title);
        (hints.optionsButton, hints.backButton) = (options.Owner, back.Owner);
        (hints.hintsScreenDiamondsButton, hints.hintsScreenNotesButton) = (gems.Owner, notes.Owner);
        // Comes after the wiring, so the component already holds its parts when the screen is
        // first shown.
        screen.Active = false;
        game.hintAdScreenRefrence = screen;
    }

    /// <summary>A screen: the level dimmed behind a panel with a title, and a back button in the panel's corner.</summary>
    static (SceneObject Screen, SceneObject Panel) Screen(SceneObject root, string name, string title, int rows, Action back)
    {
        var screen = Cover(root, name, onWindow: true);
        // Takes the pointer over the whole window, so presses beside the panel do not reach the
        // level.
        screen.Picture(null, new(0, 0, 0, 0.45f), takesPointer: true);
        float height = PanelHeight(rows);
        var panel = Box(screen.Owner, "Panel", Centre, Vector2.Zero, new(PanelWidth, height));
        panel.Picture(HudArt.Panel((int)PanelWidth, (int)height), takesPointer: true);
        Title(Box(panel.Owner, "Title", Top, new(0, -30), new(PanelWidth - 210, 96)), title);
        // Tied to the back key with no exception, unlike the hint's, so the key and the button run
        // the same action.
        RoundButton(panel.Owner, "BackButton", TopLeft, new(26, -26), HudArt.BackArrow, back, 60).BackKey();
        screen.Owner.Active = false;
        return (screen.Owner, panel.Owner);
    }

    /// <summary>
    /// Allows 190 for the title and margins on top of the rows: two rows give 382, five give 670.
    /// </summary>
    static float PanelHeight(int rows) => 190 + rows * RowPitch;

    /// <summary>
    /// Reads the box's own size to draw the rule and to inset the words, so the box must have a
    /// fixed size: 450 by 96 leaves 390 by 72 for the text.
    /// </summary>
    static void Title(UiRect box, string words)
    {
        box.Picture(HudArt.TitleRule((int)box.SizeDelta.X, (int)box.SizeDelta.Y));
        Box(box.Owner, "Words", Centre, Vector2.Zero, box.SizeDelta - new Vector2(60, 24)).Words(words, 54, HudArt.Brass);
    }

    /// <summary>A capsule with its name on the left and its state on the right; the state's text is returned.</summary>
    static Text ValueButton(SceneObject parent, string name, Vector2 at, string words, string value, Action action)
    {
        // These are constants so that the capsule picture and the box it fills keep the same size.
        const float width = 520, height = 84;
        var button = Box(parent, name, Top, at, new(width, height));
        button.Picture(HudArt.Capsule((int)width, (int)height));
        Box(button.Owner, "Label", new(0, 0.5f), new(44, 0), new(280, 60)).Owner
            .Add(new Text { Value = words, Size = 40, Colour = HudArt.Cream, AlignLeft = true });
        button.Clicks(action);
        // Handing back the state's text alone lets the caller change the value without touching
        // the name beside it.
        return Box(button.Owner, "Value", Right, new(-36, 0), new(190, 58)).Words(value, 38, HudArt.Brass);
    }
}
