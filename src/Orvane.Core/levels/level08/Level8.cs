namespace Orvane.Core;

/// <summary>
/// Level 8: the four code boxes. The lever, the dominoes, the two dial sets and the pipes each raise a button that opens a small box
/// on the cage top; the top dial's lens, turned to a box and set on its mark, shows the box's code symbol. The four symbols open the
/// door box with the cage key, and a wheel spun by taps slides the keyhole open.
/// </summary>
public partial class Level8 : LevelBase8
{
    public static bool button1Pushed, button2Pushed, button3Pushed, button4Pushed, doorCombinationSolved;
    public static bool pipes1Connected, pipes2Connected, pipes3Connected, rotatorPuzzleFinished, rotatorPuzzleHardFinished;

    /// <summary>The door box's dials start here, none on its answer.</summary>
    public static int[] rotatorStartingPos = [2, 4, 2, 5];

    public static Memory memory = new();
    public static SoundId leverSlideBackId = Audio.INVALID_SOUND_ID;

    /// <summary>The hidden combination's achievement has been reported; once a process.</summary>
    public static bool didSecret;

    /// <summary>Turns of the butterfly wheel a second.</summary>
    public static float butterflySpeed;

    public static bool butterflySliderSolved;

    /// <summary>Seconds the finger has held the top dial since the pointer last moved: the span its last movement was made over.</summary>
    public static float topDialStill;

    // The door key's turned part, made once a play so that no frame allocates it.
    static Element[] doorParts = [];

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        button1Pushed = button2Pushed = button3Pushed = button4Pushed = doorCombinationSolved = false;
        pipes1Connected = pipes2Connected = pipes3Connected = rotatorPuzzleFinished = rotatorPuzzleHardFinished = false;
        butterflySpeed = 0;
        butterflySliderSolved = false;
        topDialStill = 0;

        registerZoomArea(memoryZoom, camMemory);
        registerZoomArea(memoryUpZoom, camMemoryUp);
        registerZoomArea(rotatorsUpZoom, camRotatorsUp);
        registerZoomArea(tubesZoom, camTubes);
        registerZoomArea(tubesUpZoom, camTubesUp);
        registerZoomArea(leverZoom, camLever);
        registerZoomArea(leverUpZoom, camLeverUp);
        registerZoomArea(lockZoom, camLock);
        registerZoomArea(hintCombZoom, camPuzzleHint);
        registerZoomArea(combZoom, camCombination);
        registerZoomArea(keyButterflyZoom, camButterfly);
        registerZoomArea(rotatorsTopZoom, camRotatorsButton);
        registerZoomArea(rotatorsMiddleZoom, camRotators);
        registerZoomArea(rotatorsBottomZoom, camRotatorsBottom);
        registerZoomArea(null, camWholeCage);
        registerZoomArea(rotatorZoom, camRotatorRound);

        glow1.visible = glow2.visible = glow3.visible = glow4.visible = false;
        foreach (var button in buttonList)
            button.usable = false;
        keySolved.visible = false;
        useVibration(keySolved, 10);

        for (int i = 0; i < combLockList.Length; i++)
        {
            var dial = combLockList[i];
            dial.dragType = DragType.Circular;
            hotspotRepeatUniform(dial, 6, 1);
            dial.rotationAxis = new Vector3(1, 0, 0);
            dial.current = rotatorStartingPos[i] / 6f;
            useVibration(dial, 10);
        }

        keyPickup.usable = false;
        keyPickup.take = itemKey;

        playAnimation(pipeD1, 0, 1, resetCurrent: true);
        playAnimation(pipeT1, 0, 1, resetCurrent: true);

        hotspotRepeatUniform(rotatorTop, 19, 1);
        useVibration(rotatorTop, 10);
        hotspotClampUniform(magnifierGlass, 3, 1);
        useVibration(magnifierGlass, 10);

        rotatorPuzzleInit(starRotatorList, [0.125f, 0.375f, 0.625f, 0.75f], 8);
        rotatorPuzzleInit(complexRotatorList, [0.375f, 0.125f, 0.75f, 0.625f], 8);
        foreach (var dial in starRotatorList.Concat(complexRotatorList))
            useVibration(dial, 10);

        memory = memoryInit(dominoList, [domino1, domino11, domino2, domino9, domino3, domino10, domino4, domino8, domino5, domino6,
            domino7, domino12]);

        buttonPipes.animateMaterialTo = 1;
        buttonPipes.area = buttonPipesZoom;
        foreach (var button in buttonList)
            button.animateMaterialTo = 0;

        KeyLock.usable = lockZoom.usable = false;
        leverSlideBackId = Audio.INVALID_SOUND_ID;
        doorParts = [Doors];
        useVibration(lever, 20);
        useVibration(butterfly, 20);
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        updateZooms(type);
        processBoxLever(type);
        processBoxTubes(type);
        processBoxRotator(type);
        processBoxMemory(type);
        processTopRotator(type);
        processDoors(type);
        processCageLock(type);
        processGems(type, gemList);
        processNote(type, note);
        processCageDoorKey(keySolved, itemKey, doorParts, KeyLock, type, null, camWholeCage, -1.8f, 0.95f, false);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        setCurrentPuzzle();
    }

    // The boxes count in the chain's order, lever, memory, rotator, tubes, whatever order they were solved in.
    static void setCurrentPuzzle() =>
        Game.currentPuzzle = leadingSolved(button1Pushed, button2Pushed, button3Pushed, button4Pushed, doorCombinationSolved);
}
