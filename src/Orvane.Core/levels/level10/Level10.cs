namespace Orvane.Core;

/// <summary>
/// Level 10: the pipe box. Nine pipe tiles turned in quarter turns and two power sliders resting on their last notch carry the
/// flow; the box turns over and shows its key dial, which lights four clues as it turns and is then taken. In the door it becomes
/// the knob key, and the four shape buttons pressed in the clues' order bare the cage lock. A knob run the length of its groove
/// turns the small box over; its four lock buttons pressed, a sliding door pushed up frees the cage key.
/// </summary>
public partial class Level10 : LevelBase10
{
    public static bool pipePuzzleSolved, puzzleBoxKeyRotated, mainDoorKeyPlaced, mainDoorKeySolved, lineKnobSliderSolved, keyDoorSlideSolved;

    /// <summary>The knob's point in <see cref="LevelBase10.empWList"/>: its segment's start while dragged, the nearer end once let go.</summary>
    public static int lineKnobSliderIndex;

    /// <summary>World units a second at which a released knob glides to its point.</summary>
    public static float lineKnobSnapSpeed = 0.5f;

    /// <summary>Shape buttons pressed in the right order so far, 0 to 4.</summary>
    public static int currentMainDoorButtonIndex;

    /// <summary>The knob key's turn for each count of right presses; after the second press it turns back to rest.</summary>
    public static readonly float[] mainDoorKnobPositions = [0, 0.25f, 0, 0.5f, 0.75f];

    /// <summary>The shape buttons in the order that opens the door: square, circle, triangle, rhombus.</summary>
    public static readonly Element[] mainDoorButtons = new Element[4];

    // Kept from level start to level start: the knob key's smoothing carries on from wherever it was.
    public static float currentMainDoorKeyVelocity;

    public static float mainDoorKeyAnimTime = 0.5f;

    /// <summary>Speed of a piece holder's pop-out, and of a released piece's glide to its nearest quarter turn.</summary>
    public static float pipePuzzlePopOutSpeed = 5;

    public static int powerSlideRightCorrect = 9, powerSlideLeftCorrect = 9;

    /// <summary>Notches of each power slider, wrapping: a slider pushed to the very end rests on notch 0.</summary>
    public static int powerSliderNumberOfHotspots = 10;

    /// <summary>Each piece's start, in turns.</summary>
    public static readonly float[] pipePuzzleStartingPositions = [0.25f, 0.5f, 0.75f, 0.25f, 0.25f, 0, 0.25f, 0.5f, 0.75f];

    /// <summary>The two accepted patterns: all pieces at rest, or the straight middle piece turned half round.</summary>
    public static readonly float[][] pipePuzzleSolutions = [[0, 0, 0, 0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0.5f, 0, 0, 0, 0]];

    /// <summary>Key dial values past which the four clue lights come on.</summary>
    public static readonly float[] puzzleBoxKeyHintSolution = [0.1f, 0.35f, 0.6f, 0.85f];

    // The door's turned parts, made once a play so that no frame allocates them.
    static Element[] keyTurnedParts = [];

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        pipePuzzleSolved = puzzleBoxKeyRotated = mainDoorKeyPlaced = mainDoorKeySolved = lineKnobSliderSolved = keyDoorSlideSolved = false;
        lineKnobSliderIndex = 0;

        registerZoomArea(lockZoom, camLock);
        registerZoomArea(labyrinthZoom, camLabyrinth);
        registerZoomArea(labyrinth2Zoom, camLabyrinth2);
        registerZoomArea(doorZoom, camDoor);
        registerZoomArea(null, camWholeCage);

        keyPickup.take = itemKey;
        keyPickup.usable = false;
        foreach (var button in keyButtonLockList)
        {
            button.usable = false;
            button.animateMaterialTo = 1;
        }

        currentMainDoorButtonIndex = 0;
        (mainDoorButtons[0], mainDoorButtons[1], mainDoorButtons[2], mainDoorButtons[3]) = (squareButton, circleButton, triangleButton, rombButton);
        keySolved.visible = mainDoorKey.visible = keyPlace.visible = false;
        foreach (var button in mainDoorButtons)
            button.animateMaterialTo = 1;

        for (int i = 0; i < puzzlePieceList.Length; i++)
        {
            var piece = puzzlePieceList[i];
            piece.dragType = DragType.Circular;
            hotspotRepeatUniform(piece, 4, 1);
            piece.animationSpeed = pipePuzzlePopOutSpeed;
            piece.rotationAxis = -Vector3.UnitX;
            piece.current = pipePuzzleStartingPositions[i];
        }
        foreach (var slider in new[] { powerSlideLeft, powerSlideRight })
        {
            hotspotRepeatUniform(slider, powerSliderNumberOfHotspots, 1);
            useVibration(slider, 10);
        }

        keyDoorSlide.usable = false;
        useVibration(keyDoorSlide, 10);
        puzzleBoxKey.usable = true;
        useVibration(puzzleBoxKey, 10);

        lineKnob.area = lineKnobZoom;
        for (int i = 0; i < keyButtonLockList.Length; i++)
            keyButtonLockList[i].area = buttonLockList[i];
        useVibration(keySolved, 10);
        useVibration(lineKnob, 10);
        keyTurnedParts = [Doors];
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processKnobSlider(type);
        processKeyButtonLock(type);
        processPipePuzzle(type);
        processPuzzleBoxBack(type);
        processCageDoorPuzzle(type);
        processGems(type, gemList);
        processNote(type, note);
        processCageDoorKey(keySolved, itemKey, keyTurnedParts, keyPlace, type, null, camWholeCage, -1.8f, 0.95f, false);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        setCurrentPuzzle();
    }

    /// <summary>The knob runs along its groove; let go, it glides to the nearer end of its stretch, and at the last point the small box turns.</summary>
    static void processKnobSlider(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && lineKnob.focused)
        {
            dragAlongPoints(lineKnob, empWList, ref lineKnobSliderIndex, type, snapping: true, turnRadius: 0.02f,
                maxCursorPerpendicularDistance: float.PositiveInfinity, numHotspots: 20);
            Game.syncToDraggedSoundElements(lineKnob, lineKnob.gameObject.Position, 0.01f);
        }
        else if (type == InteractionEvent.Update && !lineKnobSliderSolved && !lineKnob.focused)
        {
            setPosition(lineKnob, Vectors.StepTowards(lineKnob.gameObject.Position, empWList[lineKnobSliderIndex].gameObject.Position,
                lineKnobSnapSpeed * Clock.Delta));
            // The last point counts at once; the glide there goes on while the box turns.
            if (lineKnobSliderIndex == empWList.Length - 1)
            {
                playAnimation(empSmallPuzzle, 0, 1, resetCurrent: true);
                lineKnob.usable = false;
                lineKnobSliderSolved = true;
            }
        }
        // The lock buttons come forward with the small box's back, and wake when its turn ends.
        if (animationEnded == empSmallPuzzle)
        {
            foreach (var button in keyButtonLockList)
                button.usable = true;
        }
    }

    /// <summary>Each lock button is pressed once, in any order; all four in, the sliding door pushed up frees the key.</summary>
    static void processKeyButtonLock(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd when keyDoorSlide.focused:
                dragSnapToEnd(type, keyDoorSlide, changeRelative.Y * 5, 0.4f, true, true, 0, 1);
                break;
            case InteractionEvent.Animation:
                if (!keyDoorSlideSolved && Array.IndexOf(keyButtonLockList, animationEnded) >= 0
                    && Array.TrueForAll(keyButtonLockList, button => button.animationState == AnimationState.Finished))
                    keyDoorSlide.usable = true;
                if (animationEnded == keyDoorSlide)
                {
                    keyPickup.usable = true;
                    keyDoorSlideSolved = true;
                }
                break;
            case InteractionEvent.Up:
                // The press is read from the touch areas, which take a touch from the start.
                for (int i = 0; i < buttonLockList.Length; i++)
                {
                    if (!buttonLockList[i].focused)
                        continue;
                    playAnimation(keyButtonLockList[i], 0, 1, resetCurrent: true);
                    keyButtonLockList[i].usable = false;
                }
                break;
        }
    }

    /// <summary>A touched piece pops out while it turns and sinks back when let go; the box opens once the flow runs through.</summary>
    static void processPipePuzzle(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            for (int i = 0; i < puzzlePieceList.Length; i++)
            {
                var piece = puzzlePieceList[i];
                if (!piece.focused)
                    continue;
                var holder = empPuzzlePieceList[i];
                stopAnimation(holder);
                playAnimation(holder, 0, pipePuzzlePopOutSpeed, resetCurrent: false);
                float turned = spinRotate(piece, -1, type, 0, float.PositiveInfinity, float.PositiveInfinity);
                if (type == InteractionEvent.DragEnd || float.IsPositiveInfinity(turned))
                {
                    stopAnimation(holder);
                    playAnimation(holder, 0, -pipePuzzlePopOutSpeed, resetCurrent: false);
                }
            }
            // The two sliders face each other, so each rises towards the box's middle.
            if (powerSlideLeft.focused)
                dragRelative(powerSlideLeft, changeRelative.X * 3, type, 0, 1);
            if (powerSlideRight.focused)
                dragRelative(powerSlideRight, changeRelative.X * -3, type, 0, 1);
        }
        else if (type == InteractionEvent.Update && !pipePuzzleSolved)
        {
            if (powerSlideLeft.commitedHotspot != powerSlideLeftCorrect || powerSlideRight.commitedHotspot != powerSlideRightCorrect)
                return;
            if (!Array.Exists(pipePuzzleSolutions, matchesPipes))
                return;
            powerSlideLeft.usable = powerSlideRight.usable = false;
            foreach (var piece in puzzlePieceList)
                piece.usable = false;
            puzzleBoxKey.usable = true;
            playAnimation(empPuzzleBox, 0, 1, resetCurrent: true);
            pipePuzzleSolved = true;
        }
    }

    // A piece resting on a whole turn counts as at rest.
    static bool matchesPipes(float[] pattern)
    {
        for (int j = 0; j < puzzlePieceList.Length; j++)
        {
            var piece = puzzlePieceList[j];
            if (piece.focused || !(MathF.Abs(piece.current - pattern[j]) < 0.01f || MathF.Abs(piece.current - 1 - pattern[j]) < 0.01f))
                return false;
        }
        return true;
    }

    /// <summary>The key dial on the box's back lights a clue at each mark it passes; near the end it turns home and lifts out.</summary>
    static void processPuzzleBoxBack(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            if (!pipePuzzleSolved || puzzleBoxKeyRotated || !puzzleBoxKey.focused)
                return;
            dragRotate(puzzleBoxKey, -1.06f, type, 0, float.PositiveInfinity);
            for (int i = 0; i < hintList.Length; i++)
            {
                if (puzzleBoxKey.current > puzzleBoxKeyHintSolution[i])
                    playAnimation(hintList[i], 0, 1, resetCurrent: true);
            }
            if (puzzleBoxKey.current > 0.95f)
            {
                puzzleBoxKey.usable = puzzleBoxKey.focused = false;
                playAnimation(puzzleBoxKey, 0, 1, resetCurrent: false);
                puzzleBoxKeyRotated = true;
            }
        }
        else if (type == InteractionEvent.Animation)
        {
            if (animationEnded == puzzleBoxKey && puzzleBoxKey.animationClip == 0)
                playAnimation(puzzleBoxKey, 1, 1, resetCurrent: true);
            // Takeable from the end of the turn on, while the lift still plays.
            if (animationEnded == puzzleBoxKey && puzzleBoxKey.animationClip == 1)
            {
                puzzleBoxKey.usable = true;
                puzzleBoxKey.take = itemPuzzleKey;
            }
        }
    }

    /// <summary>The knob key goes into the door; the shape buttons in the clues' order turn it step by step and bare the cage lock.</summary>
    static void processCageDoorPuzzle(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Up:
                if (selectedItem == itemPuzzleKey && mainDoorKeyPlace.hit)
                {
                    removeSelectedItem();
                    setVisible(mainDoorKey, true, true);
                    setVisible(mainDoorKeyPlace, false, true);
                    playAnimation(mainDoorKey, 0, 1, resetCurrent: true);
                }
                if (mainDoorKeyPlaced && !mainDoorKeySolved)
                {
                    for (int i = 0; i < mainDoorButtons.Length; i++)
                    {
                        if (mainDoorButtons[i].focused)
                            currentMainDoorButtonIndex = i == currentMainDoorButtonIndex ? currentMainDoorButtonIndex + 1 : 0;
                    }
                }
                break;
            case InteractionEvent.Update:
                if (mainDoorKeyPlaced && !mainDoorKeySolved)
                    pressShapeButtons();
                if (mainDoorKeyPlaced && currentMainDoorButtonIndex is >= 0 and <= 4)
                    mainDoorKey.current = Maths.Damp(mainDoorKey.current, mainDoorKnobPositions[currentMainDoorButtonIndex],
                        ref currentMainDoorKeyVelocity, mainDoorKeyAnimTime);
                break;
            case InteractionEvent.Animation:
                if (animationEnded == mainDoorKey)
                {
                    setAnimationClip(mainDoorKey, 1, 0);
                    foreach (var cover in new[] { circleCover, squareCover, triCover, rombCover })
                        playAnimation(cover, 0, 1, resetCurrent: true);
                    mainDoorKeyPlaced = true;
                }
                if (animationEnded == keyHoleDown)
                    setVisible(keyPlace, true, true);
                break;
        }
    }

    // Buttons pressed rightly so far stay in, the rest spring out; one still moving follows on a later frame.
    static void pressShapeButtons()
    {
        for (int i = 0; i < mainDoorButtons.Length; i++)
            playAnimation(mainDoorButtons[i], 0, i < currentMainDoorButtonIndex ? 1 : -1, resetCurrent: false);
        if (currentMainDoorButtonIndex != 4)
            return;
        mainDoorKey.usable = false;
        playAnimation(keyHoleTop, 0, 1, resetCurrent: true);
        playAnimation(keyHoleDown, 0, 1, resetCurrent: true);
        mainDoorKeySolved = true;
        Game.switchZoomCamera(camLock, -1, -1);
    }

    static void setCurrentPuzzle() =>
        Game.currentPuzzle = leadingSolved(pipePuzzleSolved, mainDoorKeyPlaced, mainDoorKeySolved, lineKnobSliderSolved, keyDoorSlideSolved);
}
