namespace Orvane.Core;

/// <summary>
/// Level 7: the clock cage. Five buttons pressed in the engraved order free the golden five-sided piece; set in its socket, it
/// opens six round doors on the key. The stopped clock's four numerals slid into their places start the pendulum and free the
/// lever; the lever, set in the lock's ring once the ring is turned home and pulled, opens the lock's shells, and the rotator
/// behind them, turned to its middle stop, uncovers the keyhole.
/// </summary>
public class Level7 : LevelBase7
{
    public static bool simonSolved, starPlaced, clockSolved, lockRotatorCorrect, lockShellOpened, lockRotatorsCorrect;

    public static float lockHandleRotatorStartingPosition = 0.673f;
    public static int[] lockRotatorCorrectHotspots = [3, 3, 3];
    public static int lockRotatorNumberOfHotspots = 6;

    /// <summary>The index in <see cref="LevelBase7.ClockEmptyList"/> of the slot that no numeral fills.</summary>
    public static int clockCurrentEmpty = 4;

    /// <summary>For each numeral of <see cref="LevelBase7.ClockNumberList"/>, the index of the slot it stands in.</summary>
    public static int[] clockCurrentPositions = [3, 2, 1, 0];

    /// <summary>Where the numerals stand at the start, as the cage is built.</summary>
    public static readonly int[] clockStartPositions = [3, 2, 1, 0];

    /// <summary>How fast a numeral let go glides to its slot, in world units a second.</summary>
    public static float clockNumberSnapSpeed = 0.15f;

    public static int[] clockSolution = [1, 0, 2, 3];
    public static int[] simonSolution = [3, 0, 1, 4, 2];
    public static int simonCurrent;
    public static SoundId[] clockNumberIds = [];

    // Made once a play: the door key asks after them on every event.
    static Element[] keyTurnedParts = [], keyBolts = [];

    /// <summary>A numeral counts as home this near its answer slot, in world units.</summary>
    const float ClockTolerance = 0.001f;

    /// <summary>How far the finger may stray from a groove before the numeral is let go, in world units.</summary>
    const float GrooveReach = 0.03f;

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        simonSolved = starPlaced = clockSolved = lockRotatorCorrect = lockShellOpened = lockRotatorsCorrect = false;
        clockCurrentEmpty = 4;
        clockCurrentPositions = [.. clockStartPositions];
        simonCurrent = 0;
        (keyTurnedParts, keyBolts) = ([Doors, door1, door2], [door1, door2]);

        registerZoomArea(clockZoom, camClock);
        registerZoomArea(centerZoom, camCenter);
        registerZoomArea(keyZoom, camKey);
        registerZoomArea(simonZoom, camSimon);
        registerZoomArea(fiveSidesZoom, camFiveSides);
        registerZoomArea(null, camWholeCage);

        LockhandlePickup.usable = false;
        LockhandlePickup.take = itemLever;
        keyPickup.usable = false;
        keyPickup.take = itemKey;
        PentaPickup.usable = false;
        PentaPickup.take = itemGoldenpart;
        LockHandleRotator.current = LockHandleRotator.commited = lockHandleRotatorStartingPosition;
        useVibration(LockHandleRotator, 10);
        LockHandle.visible = false;
        LockHandle.usable = true;
        useVibration(LockHandle, 10);
        keyPlaced.visible = false;
        useVibration(keyPlaced, 10);
        keyPlacement.usable = false;
        piecePlaced.visible = false;
        foreach (var rotator in LockRotatorList)
        {
            rotator.usable = false;
            hotspotClampUniform(rotator, lockRotatorNumberOfHotspots, 1);
        }
        keyZoom.usable = false;
        foreach (var glow in SimonGlowList)
            glow.animateMaterialTo = 0.8f;
        for (int i = 0; i < ClockNumberList.Length; i++)
            ClockNumberList[i].area = ClockNumberZoomList[i];
        clockNumberIds = [.. ClockNumberList.Select(_ => Audio.INVALID_SOUND_ID)];
        useVibration(LockRotator1, 10);
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processLock(type);
        processClock(type);
        processSimon(type);
        processPentaPiecePlacePuzzle(type);
        processGems(type, gemList);
        processNote(type, note);
        processCageDoorKey(keyPlaced, itemKey, keyTurnedParts, keyPlacement, type, keyBolts, camWholeCage, -1.8f, 0.95f, false);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        setCurrentPuzzle();
    }

    /// <summary>The door's lock: the ring turned home takes the lever, the lever pulled opens the shells, the rotator frees the keyhole.</summary>
    static void processLock(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            if (!lockRotatorCorrect && LockHandleRotator.focused)
                spinRotate(LockHandleRotator, -1, type, 0, float.PositiveInfinity, float.PositiveInfinity);
            if (LockHandle.focused && LockHandle.animationClip == 1)
                dragElement(LockHandle, type, float.PositiveInfinity);
            foreach (var rotator in LockRotatorList)
            {
                if (rotator.focused)
                    dragRotate(rotator, 3, type, 0, float.PositiveInfinity);
            }
        }
        else if (type == InteractionEvent.Update)
        {
            updateLock();
        }
        else if (type == InteractionEvent.Up)
        {
            if (lockRotatorCorrect && selectedItem == itemLever && LockHandleRotator.hit)
            {
                setVisible(LockHandle, true, true);
                playAnimation(LockHandle, 0, 1, resetCurrent: true);
                LockHandleRotator.usable = false;
                removeSelectedItem();
            }
        }
        else if (type == InteractionEvent.Animation)
        {
            if (animationEnded == LockHandle && LockHandle.animationClip == 0)
            {
                LockHandle.current = 0;
                LockHandle.animationState = AnimationState.Stopped;
                LockHandle.animationClip = 1;
                LockHandle.usable = true;
            }
            else if (animationEnded == LockMainRotator)
            {
                LockRotator1.usable = true;
            }
        }
    }

    static void updateLock()
    {
        // The ring counts only home, within a twentieth of a turn either side of its notch, and then rests there for good.
        if (!lockRotatorCorrect && !LockHandleRotator.focused)
        {
            if (LockHandleRotator.commited < 0.05f)
            {
                playAnimation(LockHandleRotator, 0, -1, resetCurrent: false);
                lockRotatorCorrect = true;
            }
            else if (LockHandleRotator.commited > 0.95f)
            {
                playAnimation(LockHandleRotator, 0, 1, resetCurrent: false);
                lockRotatorCorrect = true;
            }
        }

        if (lockRotatorCorrect && !lockShellOpened && !LockHandle.focused && LockHandle.commited > 0.8f)
        {
            playAnimation(LockHandle, 1, 1, resetCurrent: false);
            foreach (var shell in LockShellList)
                playAnimation(shell, 0, 1, resetCurrent: true);
            playAnimation(LockMainRotator, 0, 1, resetCurrent: true);
            Game.switchZoomCamera(camKey, -1, -1);
            centerZoom.usable = false;
            LockHandle.usable = false;
            lockShellOpened = true;
        }

        if (lockShellOpened)
        {
            bool allCorrect = true;
            for (int i = 0; i < LockRotatorList.Length; i++)
                allCorrect &= LockRotatorList[i].commitedHotspot == lockRotatorCorrectHotspots[i];
            if (allCorrect)
            {
                foreach (var rotator in LockRotatorList)
                    rotator.usable = false;
                keyPlacement.usable = true;
                lockRotatorsCorrect = true;
            }
        }
    }

    /// <summary>The stopped clock: four numerals slide along the grooves into the one empty slot, and set right start the pendulum.</summary>
    static void processClock(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            for (int i = 0; i < ClockNumberList.Length; i++)
            {
                if (ClockNumberList[i].focused)
                    dragNumber(i, type);
            }
        }
        else if (type == InteractionEvent.Update)
        {
            if (!clockSolved)
                glideNumbers();
            for (int i = 0; i < ClockNumberList.Length; i++)
            {
                if (!ClockNumberList[i].focused && clockNumberIds[i] != Audio.INVALID_SOUND_ID)
                {
                    Audio.stopSound(clockNumberIds[i]);
                    clockNumberIds[i] = Audio.INVALID_SOUND_ID;
                }
            }
        }
        else if (type == InteractionEvent.Animation && animationEnded == ClockPendulum)
        {
            playAnimation(ClockPendulum, 0, 1, resetCurrent: true, ignoreWithSameParams: false);
        }
    }

    static void dragNumber(int i, InteractionEvent type)
    {
        var number = ClockNumberList[i];
        int from = clockCurrentPositions[i], to = clockCurrentEmpty;
        // Opposite slots have no groove between them: the way across the middle runs through the centre slot.
        if (from + to == 3)
            return;

        Element own = ClockEmptyList[from], empty = ClockEmptyList[to];
        if (!dragFromTo(number, own, empty, type, GrooveReach))
        {
            var at = number.gameObject.Position;
            if (Vector3.Distance(at, empty.gameObject.Position) < Vector3.Distance(at, own.gameObject.Position))
            {
                clockCurrentPositions[i] = to;
                clockCurrentEmpty = from;
            }
        }
        if (clockNumberIds[i] == Audio.INVALID_SOUND_ID && Audio.lib?.level7DragClockNumber is { clip: not null } drag)
            clockNumberIds[i] = Audio.playSound(drag, true, false, MixerGroup.SFX);
    }

    static void glideNumbers()
    {
        for (int i = 0; i < ClockNumberList.Length; i++)
        {
            var number = ClockNumberList[i];
            if (!number.focused)
                setPosition(number, Vectors.StepTowards(number.gameObject.Position, slotOf(clockCurrentPositions[i]), clockNumberSnapSpeed * Clock.Delta));
        }

        for (int i = 0; i < ClockNumberList.Length; i++)
        {
            if (Vector3.Distance(ClockNumberList[i].gameObject.Position, slotOf(clockSolution[i])) > ClockTolerance)
                return;
        }

        clockSolved = true;
        for (int i = 0; i < ClockNumberList.Length; i++)
        {
            var number = ClockNumberList[i];
            setPosition(number, slotOf(clockSolution[i]));
            number.focused = false;
            number.usable = false;
        }
        playAnimation(ClockPendulumHolder, 0, 1, resetCurrent: true);
        playAnimation(ClockPendulum, 0, 1, parentAnimation: ClockPendulumHolder, resetCurrent: true);
        LockhandlePickup.usable = true;
    }

    static Vector3 slotOf(int slot) => ClockEmptyList[slot].gameObject.Position;

    /// <summary>The five buttons: the right one stays down and lit, one from later in the order lets them all rise again.</summary>
    static void processSimon(InteractionEvent type)
    {
        if (type == InteractionEvent.Up && !simonSolved)
        {
            for (int i = 0; i < SimonList.Length; i++)
            {
                if (!SimonList[i].focused)
                    continue;
                playAnimation(SimonList[i], 0, 1, resetCurrent: false);
                playAnimation(SimonGlowList[i], 0, 1, resetCurrent: false);
                int c = simonCurrent;
                if (c < simonSolution.Length && i == simonSolution[c])
                    simonCurrent = c + 1;
                else if (Array.IndexOf(simonSolution, i) > c)
                    simonCurrent = 0;
            }
            simonSolved = simonCurrent == SimonList.Length;
        }
        else if (type == InteractionEvent.Animation)
        {
            if (!simonSolved && anyButtonPlaying(includeGlows: true))
            {
                for (int k = 0; k < simonSolution.Length; k++)
                {
                    int button = simonSolution[k];
                    float speed = k < simonCurrent ? 1 : -1;
                    playAnimation(SimonList[button], 0, speed, resetCurrent: false);
                    playAnimation(SimonGlowList[button], 0, speed, resetCurrent: false);
                }
            }
            else if (simonSolved && !anyButtonPlaying(includeGlows: false))
            {
                foreach (var button in SimonList)
                    playAnimation(button, 1, 1, resetCurrent: true);
            }
            if (animationEnded == Simon1 && Simon1.animationClip == 1)
                PentaPickup.usable = true;
        }
    }

    static bool anyButtonPlaying(bool includeGlows) =>
        Array.Exists(SimonList, button => button.animationState == AnimationState.Playing)
        || includeGlows && Array.Exists(SimonGlowList, glow => glow.animationState == AnimationState.Playing);

    /// <summary>The five-sided socket: the piece set in it turns the socket, which opens the six round doors on the key.</summary>
    static void processPentaPiecePlacePuzzle(InteractionEvent type)
    {
        if (type == InteractionEvent.Up && selectedItem == itemGoldenpart && piecePlacement.hit)
        {
            removeSelectedItem();
            setVisible(piecePlaced, true, true);
            playAnimation(piecePlaced, 0, 1, resetCurrent: true);
            starPlaced = true;
        }
        else if (type == InteractionEvent.Animation)
        {
            if (animationEnded == piecePlaced)
            {
                playAnimation(empPlacePiece, 0, 1, resetCurrent: true);
            }
            else if (animationEnded == empPlacePiece)
            {
                foreach (var door in doorCircleList)
                    playAnimation(door, 0, 1, resetCurrent: true);
            }
            else if (animationEnded == doorCircle1)
            {
                keyPickup.usable = true;
            }
        }
    }

    static void setCurrentPuzzle() =>
        Game.currentPuzzle = leadingSolved(simonSolved, starPlaced, clockSolved, lockShellOpened, lockRotatorsCorrect);
}
