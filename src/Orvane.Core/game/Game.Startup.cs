using System.Globalization;

namespace Orvane.Core;

/// <summary>What the controller does from the moment the level scene wakes until its first frame.</summary>
public sealed partial class Game
{
    public const int christmasMelodyIndex = 6;
    public const float qualityAutoSetDelay = 1.0f, qualityAutoSetPeriod = 4.0f, qualityAutoSetMinFps = 30;

    /// <summary>Which room scene each level stands in is the transition scene's business; nothing reads this old table.</summary>
    public static readonly string[] levelMapping =
    [
        "Level6", "Level7", "Level8", "Level9", "Level10", "Level11", "Level12", "Level13", "Level14", "Level15",
        "Level1", "Level2", "Level3", "Level4", "Level5",
        "Level16", "Level17", "Level18", "Level19", "Level20", "Level21", "Level22", "Level23", "Level24", "Level25",
    ];

    public static bool storeReviewRequested;

    // The level's routines are looked up once a level, and the event routine kept as one delegate, so that passing it on
    // every frame allocates nothing.
    LevelDelegates? level;

    int qualityAutoSetTimer, qualityAutoSetFrameCounter;

    /// <summary>The objects in which an AR facility shows the points and surfaces it has found.</summary>
    const string ArFeaturePointsName = "ArFeaturePoints", ArPlanesName = "ArPlanes";

    public static bool isChristmasLevel() => false;

    /// <summary>Does nothing: the game keeps its state when the window loses focus.</summary>
    public void pauseEvent(bool isPaused) { }

    protected override void OnWake()
    {
        Localization.init();
        Localization.translateCurrentScene();
        PlayerSave.init();
        if (gameMode != GameMode.AR)
            currentSetupState = SetupState.SetupDone;
    }

    protected override void OnStart()
    {
        if (cage is null)
        {
            Log.Error("A level scene without its cage cannot start.");
            return;
        }

        levelThatWasLastStarted = currentSelectedLevel;
        Host.Platform.UsageStatistics.LevelStarted(currentSelectedLevel, "GameMode", gameMode == GameMode.AR ? "AR" : "Normal");
        Display.TargetFrameRate = 60;
        Display.KeepAwake = true;

        NotesScreen.noteGraphics = noteGraphics;
        instance = this;
        storeReviewRequested = false;
        startTimestamp = Clock.Now;

        PlayerSave.init();
        if (masterMixer is not null)
            Audio.init(audioLib, masterMixer);
        moveSoundId = Audio.INVALID_SOUND_ID;
        Audio.stopAllSounds();
        startSoundtrack();

        Services.init();
        onShowNote = (note, from, to) => notesScreenRefrence?.ShowNote(note, from, to);
        onShowGemsScreen = showGemsScreen;
        hideHud = gameMode == GameMode.Normal && cameraInIntroModeTimer > 0;
        arModeParticles = Scenes.Find(ArFeaturePointsName);
        arModeDebugPlane = Scenes.Find(ArPlanesName);

        levelAnimation = levelAnimationShared = AnimationSystem.loadAnimationFromStream(new BinaryReader(new MemoryStream(cageAnimation)), "asset");
        if (levelAnimation is null)
        {
            // A cage whose clips cannot be read cannot be played; the player is taken back rather than left with a frozen cage.
            Log.Error($"The clips of {cage.Name} cannot be read; back to the menu.");
            Scenes.Load("LevelSelect");
            return;
        }

        Display.ConfineCursor = true;
        LevelBase.cageObject = null;
        levelIndex = levelIndexOf(cage.Name);
        LevelBase.cageObject = cage;

        cameraRestrictions = new CameraRestrictions();
        clearCameraRestrictions();
        forgetPreviousLevel();

        level = getLevelDelegatesWithIndex(levelIndex);
        level?.init();

        makeInventoryIcons();
        bindElements();

        colliderScreenBlocker = cage.AllInFamily<ColliderScreenBlocker>().FirstOrDefault();
        (originalCagePosition, originalCageScale) = (cage.Position, cage.LocalScale);
        showUnzoomButton(false);

        (normalCameraAngle, normalCameraHeightTarget, normalCameraHeight, normalCameraDistance) = (0, 1, 1, 1.75f);
        (normalCameraAngleTarget, normalCameraDistanceTarget) = (0, 1.75f);
        (preventNonArCamMovement, cameraFlyMode, cameraZoomed) = (false, false, false);
        (cameraTranslationTimeOverride, cameraRotationTimeOverride, cameraUnzoomSmoothCurrent) = (-1, -1, 0);
        (cameraInIntroModeTimer, cameraInIntroModeTimerDelay) = (cameraInIntroModeTime, 2.5f);
        (qualityAutoSetTimer, qualityAutoSetFrameCounter) = (0, 0);

        applyGraphicsQualityLevel();
        pointerPositionLast = new(Stage.Width / 2f, Stage.Height / 2f, 0);
        wasMultiTouched = false;

        Scenes.Load(birdSceneFor(currentSelectedLevel), LoadMode.Additive);
        Scenes.Loaded += onBirdSceneLoaded;

        foreach (var hidden in new[] { tutorialTextBackground, tutorialDrag, hapticFeedback?.Parent })
        {
            if (hidden is not null)
                hidden.Active = false;
        }
        syncArMode();
    }

    protected override void OnDestroyed() => Scenes.Loaded -= onBirdSceneLoaded;

    /// <summary>The number after the cage name's first underscore, less one: "Cage_17" is level index 16.</summary>
    public static int levelIndexOf(string cageName)
    {
        var parts = cageName.Split('_');
        return parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number - 1 : -1;
    }

    public static string birdSceneFor(int levelIndex) => levelIndex switch
    {
        >= 15 and <= 19 => "Eagle",
        >= 20 and <= 24 => "Dove",
        _ => "Bird",
    };

    void startSoundtrack()
    {
        int count = audioLib.soundtracksGame.Length;
        ambientSoundId = Audio.INVALID_SOUND_ID;
        arCageDragId = Audio.INVALID_SOUND_ID;
        if (count == 0)
            return;

        // The seventh tune is kept for a season of its own, so a level never opens with it.
        int chosen = Chance.Below(count);
        if (chosen == christmasMelodyIndex)
            chosen = 5;
        ambientSoundIndex = chosen;
        ambientSoundId = Audio.playSound(audioLib.soundtracksGame[chosen], loop: false, ignorePad: false, MixerGroup.SOUNDTRACK);
    }

    // The previous level's zoom, its smoothing and its hint go with it; otherwise the new level would start zoomed into nothing.
    static void forgetPreviousLevel()
    {
        currentZoomCamera = currentZoomElement = null;
        cameraCurrentVelocity = Vector3.Zero;
        cameraCurrentAngleVelocity = 0;
        unzoomRotation = Quaternion.Identity;
        LevelBase.resetDragState();
        WalkthroughSystem.reset();
    }

    void bindElements()
    {
        foreach (var element in LevelBase.registered)
        {
            element.timelineIndex = levelAnimation is { } file ? AnimationSystem.timelineIndexForName(file, element.localName) : -1;
            if (element.gameObject.Get<AudioTag>() is { loop.Length: > 0 } tag)
                Audio.playRandomSound(tag.loop, loop: true);
            if (element.animateMaterialTo != -1 && element.gameObject.Get<MeshRenderer>() is { } renderer)
                renderer.OwnMaterial().EmissionColor = element.originalEmissionColor * (element.animateMaterialTo * element.current);
        }
    }
}
