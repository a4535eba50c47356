/*
 * Switches the screens that lie over a level on and off, and carries out the choices made on them.
 * The methods are static and find the scene through `instance`; with no game running, the screen
 * methods have nothing to switch, while the saved settings can still be changed. No screen knows
 * of the others: each Show method itself closes the ones it replaces, and `isAnyMenuOpen` names
 * those that block play, so a new screen has to be entered in both. Quality runs in two steps,
 * first stored in the save, then read back from it and applied.
 */
namespace Orvane.Core;

/// <summary>What the level's HUD buttons do: its screens, the options, the graphics quality and the way back to the menu.</summary>
public sealed partial class Game
{
    public SceneObject? optionsScreenRefrence, settingsScreenRefrence, notesGridRefrence;
    public NotesScreen? notesScreenRefrence;
    public SceneObject? hintAdScreenRefrence, gemTutorialScreenReference, crossPromo;

    /// <summary>One volume a quality level, low to high.</summary>
    public PostProcessVolume?[] postProcessVolumes = [];

    public PostProcessLayer? postProcessLayer;

    /// <summary>Any screen over the level: the cage is not touched, nor the camera turned, while one is open.</summary>
    public static bool isAnyMenuOpen() => instance is { } game
        && (isOpen(game.placeCageScreenRefrence) || isOpen(game.optionsScreenRefrence) || isOpen(game.settingsScreenRefrence)
            || isOpen(game.notesGridRefrence) || game.notesScreenRefrence is { isNoteShowing: true } || isOpen(game.hintAdScreenRefrence)
            || isOpen(game.gemTutorialScreenReference) || isOpen(game.crossPromo));

    /// <summary>
    /// A screen that was never assigned counts as closed, the same as one that is not live.
    /// </summary>
    static bool isOpen(SceneObject? screen) => screen is { IsLive: true };

    public static void ShowOptionsScreen()
    {
        // One instance is taken for the whole switch, so all four screens belong to the same game.
        if (instance is not { } game)
            return;
        setActive(game.optionsScreenRefrence, true);
        setActive(game.settingsScreenRefrence, false);
        setActive(game.notesGridRefrence, false);
        setActive(game.hintAdScreenRefrence, false);
    }

    public static void HideOptionsScreen() => setActive(instance?.optionsScreenRefrence, false);

    public static void ShowSettingsScreen()
    {
        setActive(instance?.settingsScreenRefrence, true);
        setActive(instance?.optionsScreenRefrence, false);
    }

    public static void ShowNotesScreen()
    {
        if (instance is not { } game)
            return;
        game.notesScreenRefrence?.showNotesScreen();
        setActive(game.notesScreenRefrence?.Owner, true);
        setActive(game.notesGridRefrence, true);
        setActive(game.optionsScreenRefrence, false);
        setActive(game.hintAdScreenRefrence, false);
    }

    public static void closeNote() => instance?.notesScreenRefrence?.HideNote();

    public static void ShowAchievementsScreen() => Services.showAchievementsUI();

    /// <summary>The tutorial has no hints: its button opens the options instead.</summary>
    public static void ShowHintAdScreen()
    {
        if (instance is not { } game)
            return;
        if (game.levelIndex == TutorialLevelIndex)
            ShowOptionsScreen();
        else
            setActive(game.hintAdScreenRefrence, true);
    }

    public static void showGemsScreen() => setActive(instance?.gemTutorialScreenReference, true);

    public static void hideGemsScreen() => setActive(instance?.gemTutorialScreenReference, false);

    public static void ToggleMusic() => Audio.toggleSoundtrack();

    public static void ToggleSound() => Audio.toggleSfxs();

    public static void toggleHapticFeedback()
    {
        // The setting lives only in the save, so without one there is nothing to toggle and the
        // label stays as it is.
        if (PlayerSave.current is not { } save)
            return;
        save.hapticFeedback = !save.hapticFeedback;
        PlayerSave.flush();
        // The label is looked up after the flip, so it names the new state.
        if (instance?.hapticFeedback?.Get<Text>() is { } label)
            label.Value = Localization.lookupInDictionary(save.hapticFeedback ? "hapticFeedbackOn" : "hapticFeedbackOff");
        // The tick comes only on switching on, letting the player feel what was just chosen; a
        // platform without haptics skips it.
        if (save.hapticFeedback)
            Host.Platform.Haptics?.Tick(Impact.Heavy);
    }

    public static void CycleGraphicsQualityLevel()
    {
        if (PlayerSave.current is not { } save)
            return;
        // Steps through 0, 1, 2 and back: from 2 it is (2 + 1) % 3 = 0. The new level must be
        // stored before the next call, which takes its level from the save and not from an
        // argument.
        SetQualityLevel((GraphicsQualityLevel)(((int)save.qualityLevel + 1) % 3));
        applyGraphicsQualityLevel();
        PlayerSave.flush();
    }

    /// <summary>
    /// Only stores the level; the picture stays as it was until `applyGraphicsQualityLevel` runs.
    /// </summary>
    public static void SetQualityLevel(GraphicsQualityLevel qualityLevel)
    {
        if (PlayerSave.current is not { } save)
            return;
        save.qualityLevel = qualityLevel;
        PlayerSave.flush();
    }

    /// <summary>Applies the saved quality. A stored value out of range is kept in the save but drawn as the nearest level.</summary>
    public static void applyGraphicsQualityLevel()
    {
        // Without a save the level is Medium. The clamp turns a stored 5 into 2, and the result
        // also serves as the index into `postProcessVolumes`.
        int quality = Math.Clamp((int)(PlayerSave.current?.qualityLevel ?? GraphicsQualityLevel.Medium), 0, 2);
        Display.Quality = quality;
        if (instance is { } game)
        {
            // Becomes true only if the chosen level has a volume. With a shorter array or an empty
            // entry there it stays false, and the layer below is switched off as well.
            bool any = false;
            for (int i = 0; i < game.postProcessVolumes.Length; i++)
            {
                if (game.postProcessVolumes[i] is { } volume)
                {
                    // Turns the other levels' volumes off in the same pass, so at most one array
                    // position is left enabled.
                    volume.Enabled = i == quality;
                    any |= volume.Enabled;
                }
            }
            if (game.postProcessLayer is not null)
                game.postProcessLayer.Enabled = any && Display.Device.CanPostProcess;
        }
        // Set even when no game is running. `poseInventory` multiplies slot positions by this
        // scale, so the two must agree.
        CustomSizeRenderTarget.screenPercentage = CustomSizeRenderTarget.screenScaleForQualityLevel(quality);
    }

    public static void BackToMainMenu()
    {
        if (instance is not { } game)
            return;
        // Only an AR game has its AR state refreshed, whereas the stop below runs in every mode.
        if (gameMode == GameMode.AR)
            game.refreshAR();
        HollinAR.Stop();
        // This field is static and outlives the game object, so without the reset the next cage
        // placement would begin in the state this one ended in.
        currentSetupState = SetupState.LookingForLocation;
        gameToMenu = gameToMenuStartScreen();
        game.fadeScreenRefrence?.fadeToBlack(FadeTo.Menu, secretLevel: false, delay: 0, showNote: true);
        HideOptionsScreen();
    }

    public static void openCrossPromoLink() => Services.openOV2Link();

    public static void buttonClick()
    {
        // Until the sound library is there, a click is simply silent.
        if (Audio.lib is { } lib)
            Audio.playSound(lib.buttonClick);
    }

    /// <summary>The middle of a HUD rectangle in the camera's pixels, over the render scale. Nothing in the game calls it.</summary>
    public static Vector3 RectCenterToScreenSpace(UiRect rect, Camera camera) =>
        new(rect.Centre / MathF.Max(CustomSizeRenderTarget.screenPercentage, 1e-6f), 0);
}
