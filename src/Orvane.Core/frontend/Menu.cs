namespace Orvane.Core;

/// <summary>
/// The menu scene's controller: switches its panels behind a fading overlay, shows the dialog a finished level asked for, keeps the
/// options and the game-service buttons current, and starts the chosen level. One file a concern.
/// </summary>
public sealed partial class Menu : Component
{
    public const int startScreenIndex = 0, levelSelectScreenIndex = 1, gameModeScreenIndex = 2, optionsScreenIndex = 3,
        settingsScreenIndex = 4, moreGamesScreenIndex = 5, creditsScreenIndex = 6, noCameraScreenIndex = 7, notesScreenIndex = 9,
        crossPromoScreenIndex = 10, rateNowScreenIndex = 11;

    /// <summary>The cross-promotion screen has been shown in this run.</summary>
    public static bool isPromoShowed;

    public static bool cameraAvailable;
    public static bool firstTime = true;

    public float fadeTime = 0.3f;
    public SceneObject? startScreen, levelSelectScreen, gameModeScreen, optionsScreen, settingsScreen, moreGamesScreen, creditsScreen,
        noCameraScreen, notesScreen, crossPromoScreen, rateNowScreen;

    /// <summary>The panels by screen index; slot 8 stays empty.</summary>
    public SceneObject?[] screens = [];

    public Image? fadeOverlay;
    public SceneObject? LoadingStatic;
    public Text? MusicIcon, SoundIcon, QualityText, hapticFeedback;
    public Image? coverPromo, moreGamesPromo;
    public SceneObject? moreGamesButton;
    public SceneObject? arModeToggle, arModeToggleOn, arModeToggleOff, arModeOff, arModeOn, arModeContainer;
    public Toggle? arToggle, normalToggle;
    public SceneObject? toggleGroup;
    public CanvasGroup? playButtonGroup;
    public AudioLib? audioLib;
    public Mixer? masterMixer;
    public LevelButtonNew[] levelSelectButtons = [];
    public SceneObject? levelDialog, birds;
    public Text? endLevelGemsText;
    public SceneObject? endLevelPlayText;
    public SceneObject? buttonAchievements, buttonGooglePlayServicesLogin, buttonGooglePlayServicesLogout;

    /// <summary>Buttons that lead to our other game; hidden while there is none.</summary>
    public SceneObject[] crossPromoButtons = [];

    public Texture[] noteGraphics = [];
    public SceneObject?[] packFinishDialog = [];
    public SceneObject? gameFinishDialog, epilogueFinishDialog;
    public SceneObject?[] packChecks = [];
    public PostProcessVolume?[] postProcessVolumes = [];
    public PostProcessLayer? postProcessLayer;

    /// <summary>Where the game's log is drawn when it is shown on screen.</summary>
    public Text? logLabel;

    public bool showMoreGamesSignal;
    public float fadeTimer;
    public int nextScreenIndex;
    public int playLevelIndex;
    public bool readyToStartGame;
    public bool checkingPermission, checkCamera_inProgress;

    static PlayerSave save => PlayerSave.current!;

    protected override void OnStart()
    {
        Log.Info("time!!!");
        Display.TargetFrameRate = 30;
        NotesScreen.noteGraphics = noteGraphics;
        (nextScreenIndex, playLevelIndex, fadeTimer, readyToStartGame) = (-1, -1, 1, false);

        PlayerSave.init();
        Audio.init(audioLib ?? new AudioLib(), masterMixer ?? Mixer.Main ?? new Mixer(("Sfx", 0), ("Soundtrack", 0)));
        Audio.stopAllSounds();
        if (Audio.lib is { } lib)
            Audio.playSound(lib.soundtrackMenu, loop: true, mixerGroup: MixerGroup.SOUNDTRACK);

        toggleGroup?.Active = false;
        playButtonGroup?.Owner.Active = true;
        save.gameMode = GameMode.Normal;
        syncPlayModeToggles();
        moreGamesButton?.Active = false;

        screens = [startScreen, levelSelectScreen, gameModeScreen, optionsScreen, settingsScreen, moreGamesScreen, creditsScreen,
            noCameraScreen, null, notesScreen, crossPromoScreen, rateNowScreen];

        Localization.init();
        Localization.translateCurrentScene();
        routeFromGame();

        LoadingStatic?.Active = false;
        applyGraphicsQualityLevel();
        setBirdsOnTree();
        hapticFeedback?.Owner.Parent?.Active = false;
        syncPackChecks();
    }
}
