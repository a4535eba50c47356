namespace Orvane.Core;

/// <summary>
/// Level 4: four dials set to their rest free the ball's handle; six buttons pressed in order open the panel with the
/// screwdriver; the screwdriver turned on the box's door frees the ball; ball and handle placed in the door's maze and led to its
/// end open the key box; the key turns home once both wooden doors have been slid aside.
/// </summary>
public partial class Level4 : LevelBase4
{
    public static bool rotatorsSolved, buttonsSolved, screwdriverBoxSolved, ballPlaced, ballMazeSolved, doorSlidersSolved;

    /// <summary>The number of buttons pressed in order so far: the index of the one that must come next.</summary>
    public static int currentPressableButton;

    /// <summary>The dials' start values: positions 2, 3, 4 and 7 of 8, none of them the answer.</summary>
    public static float[] rotatorStartingPositions = [0.25f, 0.375f, 0.5f, 0.875f];

    public static int rotatorNumHotspots = 8;

    /// <summary>How near the maze's end the ball must come before it glides the rest of the way by itself.</summary>
    public static float ballMazeSolveDistance = 0.02f;

    /// <summary>The first point of the maze segment the ball is on.</summary>
    public static int mazeCurrentPoint;

    public static SoundId handleDragId = Audio.INVALID_SOUND_ID;

    // The door's turned parts, made once a play so that no frame allocates them.
    static Element[] keyTurnedParts = [];

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        rotatorsSolved = buttonsSolved = screwdriverBoxSolved = ballPlaced = ballMazeSolved = doorSlidersSolved = false;
        currentPressableButton = 0;
        mazeCurrentPoint = 0;

        registerZoomArea(buttons1Zoom, camButtons1);
        registerZoomArea(buttons2Zoom, camButtons2);
        registerZoomArea(lockZoom, camKey);
        registerZoomArea(screwBoxZoom, camScrews);
        registerZoomArea(rotatorsZoom, camRotators);
        registerZoomArea(topZoom, camTop);
        registerZoomArea(topZoom2, camKeyPickup);
        registerZoomArea(null, camWholeCage);

        foreach (var button in ButtonList)
            button.animateMaterialTo = 1.75f;
        ScrewdriverPickup.usable = false;
        ScrewdriverPickup.take = itemScrewdriver;
        BallPickup.usable = false;
        BallPickup.take = itemBall;
        BallHandlePickup.usable = false;
        BallHandlePickup.take = itemBallHandle;
        keyPickup.usable = false;
        keyPickup.take = itemKey;
        Screwdriver.visible = false;
        useVibration(Screwdriver, 20);
        rotatorPuzzleInit(RotatorList, rotatorStartingPositions, rotatorNumHotspots);
        foreach (var rotator in RotatorList)
            useVibration(rotator, 10);
        BallHandle.visible = BallHandle.usable = false;
        useVibration(BallHandle, 10);
        Ball.visible = Ball.usable = false;
        topZoom2.usable = false;
        CageDoorKey.visible = false;
        useVibration(CageDoorKey, 10);
        handleDragId = Audio.INVALID_SOUND_ID;
        keyTurnedParts = [Doors];
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processRotators(type);
        processButtons(type);
        processScrewdriverBox(type);
        processTopMaze(type);
        processCageDoor(type);
        processGems(type, gemList);
        processNote(type, note);
        processCageDoorKeyCustom(CageDoorKey, itemKey, keyTurnedParts, KeyHole, type, null, -1.8f, 0.95f);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        setCurrentPuzzle();
    }

    /// <summary>The four dials, each back at its rest, open the four little doors over the ball's handle.</summary>
    static void processRotators(InteractionEvent type)
    {
        if (!rotatorsSolved)
        {
            rotatorsSolved = rotatorPuzzleUpdate(RotatorList, type, 1, null);
            if (rotatorsSolved)
            {
                foreach (var door in RotatorDoorList)
                    playAnimation(door);
            }
        }
        if (type == InteractionEvent.Animation && animationEnded == RotatorDoor1)
            BallHandlePickup.usable = true;
    }

    /// <summary>Six buttons in the order 1 to 6; one pressed out of turn lets them all spring back, and the count starts again.</summary>
    static void processButtons(InteractionEvent type)
    {
        if (type == InteractionEvent.Animation)
        {
            if (animationEnded == ButtonPanelDoor1)
                ScrewdriverPickup.usable = true;
            return;
        }
        if (type != InteractionEvent.Up || buttonsSolved)
            return;

        for (int i = 0; i < 6; i++)
        {
            if (!buttonClickList[i].focused)
                continue;
            int next = currentPressableButton;
            if (i == next)
            {
                currentPressableButton = i + 1;
                if (currentPressableButton == 1)
                    Game.switchZoomCamera(camButtons2, 0.8f, 0.8f);
                if (currentPressableButton == 5)
                    Game.switchZoomCamera(camButtons1, 0.8f, 0.8f);
            }
            else if (i > next)
            {
                currentPressableButton = 0;
                Game.switchZoomCamera(camButtons1, 0.8f, 0.8f);
            }
        }

        for (int j = 0; j < 6; j++)
        {
            stopAnimation(ButtonList[j]);
            playAnimation(ButtonList[j], 0, j < currentPressableButton ? 1 : -1, resetCurrent: false);
        }

        if (currentPressableButton == 6)
        {
            buttonsSolved = true;
            playAnimation(ButtonPanelDoor1);
            playAnimation(ButtonPanelDoor2);
        }
    }

    /// <summary>The screwdriver on the box's door, turned most of a round, draws the screw and lets the door swing open.</summary>
    static void processScrewdriverBox(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && !screwdriverBoxSolved)
        {
            if (Screwdriver.focused)
            {
                dragRotate(Screwdriver, 1, type, 0, float.PositiveInfinity);
                Screw.current = Screwdriver.current;
                Screw.commited = Screwdriver.commited;
            }
            // It opens while the hand is still turning, without waiting for the release.
            if (Screwdriver.current > 0.8f && Screwdriver.animationClip == 0)
            {
                playAnimation(ScrewdriverBoxDoor);
                playAnimation(Screwdriver, resetCurrent: false);
                playAnimation(Screw, resetCurrent: false);
                Screwdriver.usable = false;
                BallPickup.usable = true;
                screwdriverBoxSolved = true;
            }
        }
        else if (type == InteractionEvent.Up && !screwdriverBoxSolved)
        {
            if (selectedItem == itemScrewdriver && ScrewdriverBoxDoor.hit)
            {
                setVisible(Screwdriver, true, true);
                removeSelectedItem();
            }
        }
        else if (type == InteractionEvent.Animation && animationEnded == Screwdriver)
        {
            if (Screwdriver.animationClip == 0)
            {
                setAnimationClip(Screwdriver, 1, 0);
                playAnimation(Screwdriver, 1, 1, resetCurrent: true);
                setAnimationClip(Screw, 1, 0);
                playAnimation(Screw, 1, 1, resetCurrent: true);
            }
            else if (Screwdriver.animationClip == 1)
            {
                setVisible(Screwdriver, false, true);
                setVisible(Screw, false, true);
            }
        }
    }

    /// <summary>The ball, then its handle, set in the door's maze; led along the path to its end, it opens the key box.</summary>
    static void processTopMaze(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Up:
                if (selectedItem == itemBall && Maze.hit)
                {
                    setVisible(Ball, true, true);
                    ballPlaced = true;
                    removeSelectedItem();
                }
                // The handle fits only a ball that is already in, and the ball moves only by its handle.
                if (ballPlaced && selectedItem == itemBallHandle && Maze.hit)
                {
                    setVisible(BallHandle, true, true);
                    BallHandle.usable = Ball.usable = true;
                    removeSelectedItem();
                }
                break;
            case InteractionEvent.Drag or InteractionEvent.DragEnd when Ball.focused || BallHandle.focused:
                if (handleDragId == Audio.INVALID_SOUND_ID && Audio.lib?.level4DragKey is { } dragClip && dragClip.clip is not null)
                    handleDragId = Audio.playSound(dragClip, loop: true);
                if (!dragAlongPoints(ballPlacer, empMazeList, ref mazeCurrentPoint, type, false, 0.01f, float.PositiveInfinity, 10))
                    Ball.focused = BallHandle.focused = false;
                break;
            case InteractionEvent.Update:
                if (!ballMazeSolved)
                    glideToTheEnd();
                if (!Ball.focused && !BallHandle.focused && handleDragId != Audio.INVALID_SOUND_ID)
                {
                    Audio.stopSound(handleDragId);
                    handleDragId = Audio.INVALID_SOUND_ID;
                }
                break;
            case InteractionEvent.Animation when animationEnded == door3_1:
                keyPickup.usable = true;
                break;
        }
    }

    /// <summary>Near the end the finger loses the ball, which rolls the rest of the way by itself and opens the key box.</summary>
    static void glideToTheEnd()
    {
        var end = empMaze22.gameObject.Position;
        if (!(Vector3.Distance(ballPlacer.gameObject.Position, end) < ballMazeSolveDistance))
            return;
        BallHandle.focused = Ball.focused = false;
        BallHandle.usable = Ball.usable = false;
        setPosition(ballPlacer, Vectors.StepTowards(ballPlacer.gameObject.Position, end, 0.05f * Clock.Delta));
        if (!closeEnough(Vector3.Distance(ballPlacer.gameObject.Position, end), 0, 0.001f))
            return;
        ballMazeSolved = true;
        Game.switchZoomCamera(camKeyPickup, -1, -1);
        foreach (var door in door3_List)
            playAnimation(door);
        topZoom.usable = false;
    }

    /// <summary>The two wooden doors over the lock, each slid aside; both open, the key may turn home.</summary>
    static void processCageDoor(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            slideDoor(doorWood1, type);
            slideDoor(doorWood2, type);
        }
        else if (type == InteractionEvent.Animation && (animationEnded == doorWood1 || animationEnded == doorWood2)
            && doorWood1.current > 0.95f && doorWood2.current > 0.95f)
        {
            doorSlidersSolved = true;
        }
    }

    static void slideDoor(Element door, InteractionEvent type)
    {
        if (!door.focused)
            return;
        dragElement(door, type, float.PositiveInfinity);
        if (door.current >= 0.95f)
        {
            playAnimation(door, resetCurrent: false);
            door.usable = door.focused = false;
        }
    }

    static void setCurrentPuzzle() =>
        Game.currentPuzzle = leadingSolved(rotatorsSolved, buttonsSolved, screwdriverBoxSolved, ballMazeSolved);
}
