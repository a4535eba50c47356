namespace Orvane.Core;

/// <summary>
/// Level 12: the alchemist's two boxes. The small box's dial at the half turn turns the box round; its two power wheels at their
/// first mark let its lamp buttons be pressed, and both lamps lit open six small doors over the first rotator part. The big box's
/// three selectors each ask for a pattern of its three spheres, printed on the middle sphere; all three done turn the big box
/// round, where four back spheres set right open six back doors over the second part. Both parts on the door make its four
/// rotators, which set to their line free the key.
/// </summary>
public partial class Level12 : LevelBase12
{
    public static bool smallColorSphereSolved, smallPowerRotatorSolved, smallButtonsSolved, allSpherePuzzleSolved, sphereBackPuzzleSolved,
        doorRotatorSolved;

    /// <summary>Pattern i of the big box is done.</summary>
    public static bool[] spherePuzzleSolved = new bool[3];

    /// <summary>The door rotators' start values, and the stop (of six) each must rest on.</summary>
    public static readonly float[] doorRotatorsStartingPositions = [0.5f, 0, 0, 0.5f];
    public static readonly int[] doorRotatorSolution = [0, 4, 3, 0];

    /// <summary>The selected pattern, 0 to 2.</summary>
    public static int spheresPuzzleActiveButton;

    /// <summary>How fast the middle sphere turns to the selected pattern, and how fast the selectors and their glows move.</summary>
    public const float SpherePuzzleMidSpeed = 0.5f, spherePuzzleButtonSpeed = 10;

    /// <summary>Row r is the pattern of selector r; column i the value of sphere i, in eighths of a turn.</summary>
    public static readonly int[,] spherePuzzleSolution = { { 2, 6, 2 }, { 4, 4, 4 }, { 6, 2, 6 } };

    /// <summary>The value of each back sphere, in eighths of a turn.</summary>
    public static readonly int[] sphereBackPuzzleSolution = [6, 2, 2, 6];

    // The door's parts, made once a play so that no frame allocates them.
    static Element[] keyTurnedParts = [], keyTurningParts = [];

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        smallColorSphereSolved = smallPowerRotatorSolved = smallButtonsSolved = allSpherePuzzleSolved = sphereBackPuzzleSolved = false;
        doorRotatorSolved = false;
        spherePuzzleSolved = new bool[3];
        spheresPuzzleActiveButton = 0;

        registerZoomArea(doorZoom, camDoor);
        registerZoomArea(lockZoom, camLock);
        registerZoomArea(hint3Zoom, camHint3);
        registerZoomArea(ballsZoom, camBalls);
        registerZoomArea(balls2Zoom, camBalls2);
        registerZoomArea(null, camWholeCage);

        collectRot1.usable = false;
        collectRot1.take = itemRot1;
        collectRot2.usable = false;
        collectRot2.take = itemRot2;
        keyPickup.usable = false;
        keyPickup.take = itemKey;

        hotspotRepeatUniform(smallDial, 4, 1);
        useVibration(smallDial, 10);

        foreach (var rotator in smallPowerRotatorList)
        {
            rotator.usable = false;
            useVibration(rotator, 10);
        }
        smallButtonLeft.usable = smallButtonRight.usable = false;
        smallButtonLeftRed.animateMaterialTo = smallButtonRightRed.animateMaterialTo = 1;
        rotatorPuzzleInit(smallPowerRotatorList, [0.5f, 0.5f], 6);
        smallButtonLeft.current = smallButtonLeft.commited = 1;
        smallButtonRight.current = smallButtonRight.commited = 1;

        foreach (var turned in SpherePuzzleRingList.Concat(SpherePuzzleSphereList))
        {
            hotspotRepeatUniform(turned, 4, 1);
            useVibration(turned, 10);
        }
        foreach (var glow in sphereButtonGlowList)
            glow.animateMaterialTo = 1;
        spheresPuzzleActiveButton = 0;
        playOn(sphereButtonGlow1, spherePuzzleButtonSpeed);
        playOn(SpherePuzzleButton1, spherePuzzleButtonSpeed);

        foreach (var ring in SphereBackPuzzleRingList)
        {
            ring.usable = false;
            hotspotRepeatUniform(ring, 4, 1);
            useVibration(ring, 10);
        }
        foreach (var sphere in SphereBackPuzzleSphereList)
            hotspotRepeatUniform(sphere, 4, 1);

        DoorRotator2.visible = DoorRotator3.visible = false;
        DoorRotator2.usable = DoorRotator3.usable = false;
        rotatorPuzzleInit(DoorRotatorList, doorRotatorsStartingPositions, 6);
        foreach (var rotator in DoorRotatorList)
            useVibration(rotator, 10);

        keySolved.visible = false;

        for (int i = 0; i < 3; i++)
        {
            SpherePuzzleRingList[i].area = SPRingZoomList[i];
            SpherePuzzleButtonList[i].area = SPButtonZoomList[i];
        }
        for (int i = 0; i < 4; i++)
            SphereBackPuzzleRingList[i].area = SBPuzzleRingZoomList[i];
        smallDial.area = smallDialZoom;

        useVibration(keySolved, 10);
        keyTurnedParts = [doors, KeyHingeTop, KeyHingeBot];
        keyTurningParts = [keyLock, KeyHingeTop, KeyHingeBot];
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processSmallDialPuzzle(type);
        processSmallPowerPuzzle(type);
        processSpheresPuzzle(type);
        processSpheresBackPuzzle(type);
        processTopKnob(type);
        processDoorPuzzle(type);
        processGems(type, gemList);
        processNote(type, note);
        processCageDoorKey(keySolved, itemKey, keyTurnedParts, keyPlace, type, keyTurningParts, camWholeCage, -1.8f, 0.95f, false);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        setCurrentPuzzle();
    }

    /// <summary>Plays clip 0 on from where the element stands, at the given speed.</summary>
    static void playOn(Element element, float speed) => playAnimation(element, 0, speed, resetCurrent: false);

    /// <summary>Plays clip 0 from its start.</summary>
    static void playFromStart(Element element, float speed = 1) => playAnimation(element, 0, speed, resetCurrent: true);

    /// <summary>A sphere shows a value when it rests within a hundredth of it; one resting at a whole turn shows 0.</summary>
    public static bool matches(Element sphere, float value) =>
        MathF.Abs(sphere.current - value) < 0.01f || MathF.Abs(sphere.current - 1 - value) < 0.01f;

    static void makeUnusable(Element element) => element.usable = element.focused = false;

    /// <summary>The dial turns in quarter turns and its sphere follows it; resting on the half turn, it turns the small box round.</summary>
    static void processSmallDialPuzzle(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && smallDial.focused)
            spinRotate(smallDial, -1, type);
        if (type != InteractionEvent.Update)
            return;
        SmallDialSphere.current = smallDial.current;
        if (smallColorSphereSolved || smallDial.focused || MathF.Abs(smallDial.current - 0.5f) >= 0.01f)
            return;
        playFromStart(empPuzzleBoxSmall);
        smallDial.usable = false;
        foreach (var rotator in smallPowerRotatorList)
            rotator.usable = true;
        smallButtonLeft.usable = smallButtonRight.usable = true;
        smallColorSphereSolved = true;
    }

    /// <summary>
    /// Both power wheels on their first mark pop the lamp buttons out; each press pushes a button in for good and lights its lamp,
    /// and the second lamp coming full on with the first already lit opens the six small doors over the first rotator part.
    /// </summary>
    static void processSmallPowerPuzzle(InteractionEvent type)
    {
        if (!smallPowerRotatorSolved && rotatorPuzzleUpdate(smallPowerRotatorList, type, -1, null))
        {
            smallPowerRotatorSolved = true;
            foreach (var rotator in smallPowerRotatorList)
                makeUnusable(rotator);
            smallButtonLeft.usable = smallButtonRight.usable = true;
            playAnimation(smallButtonRight, 0, -8, resetCurrent: true);
            playAnimation(smallButtonLeft, 0, -8, resetCurrent: true);
        }

        if (type == InteractionEvent.Animation)
        {
            if (!smallButtonsSolved && (animationEnded == smallButtonLeftRed && smallButtonRightRed.current == 1
                || animationEnded == smallButtonRightRed && smallButtonLeftRed.current == 1))
            {
                foreach (var door in new[] { smallDoorLeft, smallDoorRight, smallDoorLeft1, smallDoorLeft2, smallDoorLeft3, smallDoorLeft4 })
                    playFromStart(door);
                smallButtonLeft.usable = smallButtonRight.usable = false;
                smallButtonsSolved = true;
            }
            if (animationEnded == smallDoorLeft)
                collectRot1.usable = true;
        }

        if (type == InteractionEvent.Up && smallPowerRotatorSolved && !smallButtonsSolved)
        {
            pressLampButton(smallButtonLeft, smallButtonLeftRed);
            pressLampButton(smallButtonRight, smallButtonRightRed);
        }
    }

    static void pressLampButton(Element button, Element lamp)
    {
        if (!button.focused)
            return;
        stopAnimation(button);
        playOn(button, 5);
        playOn(lamp, 5);
    }

    /// <summary>
    /// The knob on top turns freely and solves nothing; while it is held the camera stays put. The hold ends with its release, or
    /// with any frame in which the knob is no longer held, for a touch that is cancelled or loses the window sends no release.
    /// </summary>
    static void processTopKnob(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && topKnob.focused)
        {
            spinRotate(topKnob, 1, type);
            Game.preventNonArCamMovement = type == InteractionEvent.Drag;
        }
        else if (type == InteractionEvent.Update && !topKnob.focused)
            Game.preventNonArCamMovement = false;
    }

    /// <summary>
    /// The two rotator parts, dropped on either place of the door, turn in as its second and third rotators; with both in and all
    /// four on their line, the centre spheres turn and the key is freed.
    /// </summary>
    static void processDoorPuzzle(InteractionEvent type)
    {
        if (!doorRotatorSolved)
        {
            bool set = rotatorPuzzleUpdate(DoorRotatorList, type, -1, doorRotatorSolution);
            if (DoorRotator2.animationClip == 1 && DoorRotator3.animationClip == 1 && set)
            {
                doorRotatorSolved = true;
                foreach (var sphere in DoorsCenterSphereList)
                    playFromStart(sphere);
                keyPickup.usable = true;
            }
        }

        if (type == InteractionEvent.Animation)
        {
            foreach (var rotator in new[] { DoorRotator2, DoorRotator3 })
            {
                if (animationEnded == rotator && rotator.animationClip == 0)
                {
                    setAnimationClip(rotator, 1, 0);
                    rotator.usable = true;
                }
            }
        }

        if (type == InteractionEvent.Up && (selectedItem == itemRot1 || selectedItem == itemRot2))
        {
            if (rotatorTopPlace.hit)
                placeRotator(DoorRotator2, rotatorTopPlace);
            if (rotatorBottomPlace.hit)
                placeRotator(DoorRotator3, rotatorBottomPlace);
        }
    }

    // Either rotator part fits either place.
    static void placeRotator(Element rotator, Element place)
    {
        rotator.visible = true;
        place.usable = false;
        playFromStart(rotator);
        removeSelectedItem();
    }

    static void setCurrentPuzzle() => Game.currentPuzzle =
        leadingSolved(smallColorSphereSolved, smallButtonsSolved, allSpherePuzzleSolved, sphereBackPuzzleSolved, doorRotatorSolved);
}
