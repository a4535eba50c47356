namespace Orvane.Core;

/// <summary>
/// Level 13: the alchemist's athanor. Five groups of tiles, each right when its line runs on unbroken: six on the hexagonal drum
/// free the triangle; the triangle completes the four of the triangle box, which turns over to a slider that opens six gates on
/// the square; the square completes the cube's, which turns over to four more that open on the lever. The circle box's four turn
/// it over to a ring of swapers that the plug sets out; each big swaper turned to its small partner's sign opens the sphere in
/// the ring, which pushes out the key holder; the lever turns the holder round to give up the key.
/// </summary>
public partial class Level13 : LevelBase13
{
    public static bool sixRotatorSolved, triangleRotatorSolved, triangleBackSolved, cubeRotatorSolved, cubeBackRotatorSolved;
    public static bool circleRotatorSolved, swaperInitialized, circleBackSolved, circleBackHandleTurned;

    /// <summary>Which small swaper each big swaper must stand beside, as (big, small) rows, from zero: they carry the same sign.</summary>
    public static readonly int[,] circleBackSolution = { { 0, 4 }, { 1, 1 }, { 2, 5 }, { 3, 6 }, { 4, 0 }, { 5, 2 }, { 6, 3 } };

    public static readonly int[] triangleRotatorSolution = new int[4];

    /// <summary>Where each group's tiles start, as fractions of a turn, in list order.</summary>
    public static readonly float[] circleRotStart = [0.375f, 0.5f, 0.25f, 0.625f], sixRotStart = [1 / 6f, 0.5f, 5 / 6f, 0.5f, 2 / 3f, 1],
        triangleRotStart = [0.125f, 0.625f, 0.75f, 0.125f], cubeRotStart = [0.5f, 0.5f, 0.875f, 0.875f, 0.75f, 0.25f, 0.625f, 0.75f],
        cubeRotBackStart = [0.5f, 0.625f, 0.875f, 0.25f];

    // The door and the two lock plates that turn with the key, listed once a play so that no frame allocates them.
    static Element[] keyTurned = [], keyTurning = [];

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        sixRotatorSolved = triangleRotatorSolved = triangleBackSolved = cubeRotatorSolved = cubeBackRotatorSolved = false;
        circleRotatorSolved = swaperInitialized = circleBackSolved = circleBackHandleTurned = false;
        swaperHeld = null;

        registerZoomArea(lockZoom, camLock);
        registerZoomArea(circleZoom, camCircle);
        registerZoomArea(circle2Zoom, camCircle2);
        registerZoomArea(squareZoom, camSquare);
        registerZoomArea(triZoom, camTri);
        registerZoomArea(sixZoom, camSix);
        registerZoomArea(null, camWholeCage);
        circle2Zoom.usable = false;

        triPickup.take = itemTri;
        fourPickup.take = itemFour;
        leverPickup.take = itemLever;
        keyPickup.take = itemKey;
        triPickup.usable = fourPickup.usable = leverPickup.usable = keyPickup.usable = false;

        rotatorPuzzleInit(circleRotList, circleRotStart, 8);
        rotatorPuzzleInit(sixRotList, sixRotStart, 6);
        rotatorPuzzleInit(triangleRotList, triangleRotStart, 8);
        rotatorPuzzleInit(cubeRotList, cubeRotStart, 8);
        rotatorPuzzleInit(cubeRotBackList, cubeRotBackStart, 8);

        // The triangle's own tile has seven stops where its neighbours have eight, and starts between two of them.
        hotspotRepeatUniform(triangleRot4, 7, 1);
        triangleRot4.visible = false;
        triangleRot4.current = 0.5f;

        hotspotRepeatUniform(cubeRotPlaced, 8, 1);
        cubeRotPlaced.current = cubeRotPlaced.commited = 0.125f;
        cubeRotPlaced.visible = false;

        slider.usable = false;
        hotspotClampUniform(slider, 1, 1);

        foreach (var swaper in swaperBigList)
        {
            hotspotClampUniform(swaper, 6, 1);
            swaper.usable = false;
            useVibration(swaper, 10);
        }
        foreach (var swaper in swaperSmallList)
        {
            hotspotClampUniform(swaper, 6, 1);
            swaper.usable = false;
        }

        keyHolder.usable = false;
        leverPlaced.visible = keySolved.visible = false;

        giveAreas(circleRotList, circleRotZoomList);
        giveAreas(sixRotList, sixRotZoomList);
        giveAreas(triangleRotList[..3], triangleRotZoomList);
        giveAreas(cubeRotList, cubeRotZoomList);
        giveAreas(cubeRotBackList, CRBackZoomList);
        slider.area = sliderZoom;
        useVibration(slider, 10);
        useVibration(plug, 10);
        useVibration(leverPlaced, 10);
        useVibration(keySolved, 10);
        keyTurned = [Doors, lockTop, lockBottom];
        keyTurning = [lockTop, lockBottom];
    }

    /// <summary>Each rotator is touched through its area, and ticks as it turns.</summary>
    static void giveAreas(Element[] rotators, Element[] areas)
    {
        for (int i = 0; i < rotators.Length; i++)
        {
            rotators[i].area = areas[i];
            useVibration(rotators[i], 10);
        }
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processCircleRotator(type);
        processSixRotator(type);
        processTriangleRotator(type);
        processCubeRotator(type);
        processTriangleBack(type);
        processCubeBack(type);
        processCircleBack(type);
        processKeyLever(type);
        processGems(type, gemList);
        processNote(type, note);
        processCageDoorKey(keySolved, itemKey, keyTurned, keyHit, type, keyTurning, camWholeCage, -1.8f, 0.95f, true);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        setCurrentPuzzle();
    }

    /// <summary>Plays clip 0 of the element once, from its start.</summary>
    static void play(Element element, bool resetCurrent = true) =>
        playAnimation(element, 0, 1, resetCurrent: resetCurrent, ignoreWithSameParams: true);

    static void processCircleRotator(InteractionEvent type)
    {
        if (circleRotatorSolved)
            return;
        circleRotatorSolved = rotatorPuzzleUpdate(circleRotList, type, -1);
        if (!circleRotatorSolved)
            return;
        foreach (var rotator in circleRotList)
            rotator.usable = false;
        play(empCircle);
    }

    static void processSixRotator(InteractionEvent type)
    {
        if (!sixRotatorSolved)
        {
            sixRotatorSolved = rotatorPuzzleUpdate(sixRotList, type, -1);
            if (sixRotatorSolved)
            {
                foreach (var door in triDoorList)
                    play(door);
                foreach (var rotator in sixRotList)
                    rotator.usable = false;
            }
        }
        if (type == InteractionEvent.Animation && animationEnded == triDoor1)
            triPickup.usable = true;
    }

    static void processTriangleRotator(InteractionEvent type)
    {
        if (!triangleRotatorSolved && rotatorPuzzleUpdate(triangleRotList, type, -1, triangleRotatorSolution) && triangleRot4.visible)
        {
            triangleRotatorSolved = true;
            triangleRot4.usable = false;
            play(empTri);
        }
        if (type == InteractionEvent.Up && selectedItem == itemTri && placeTri.hit)
        {
            setVisible(triangleRot4, true, true);
            setVisible(placeTri, false, true);
            removeSelectedItem();
        }
    }

    static void processCubeRotator(InteractionEvent type)
    {
        if (!cubeRotatorSolved)
        {
            bool turned = rotatorPuzzleUpdate(cubeRotList, type, -1);
            // The square piece's cross looks the same every quarter turn.
            if (getCurrentHotspot(cubeRotPlaced) % 2 == 0 && turned && !cubeRotPlaced.focused)
            {
                cubeRotatorSolved = true;
                cubeRotPlaced.usable = false;
                play(empCube);
            }
        }
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && cubeRotPlaced.focused)
            spinRotate(cubeRotPlaced, -1, type, 0, float.PositiveInfinity, float.PositiveInfinity);
        if (type == InteractionEvent.Up && selectedItem == itemFour && placeFour.hit)
        {
            setVisible(cubeRotPlaced, true, true);
            setVisible(placeFour, false, true);
            removeSelectedItem();
        }
    }

    static void processTriangleBack(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && slider.focused)
        {
            dragElement(slider, type, float.PositiveInfinity);
            if (type == InteractionEvent.DragEnd && getCurrentHotspot(slider) == 1)
            {
                slider.usable = false;
                triangleBackSolved = true;
                foreach (var gate in gateList)
                    play(gate, resetCurrent: false);
            }
        }
        if (type == InteractionEvent.Update && triangleRotatorSolved && !triangleBackSolved)
        {
            foreach (var gate in gateList)
                gate.current = slider.current;
        }
        if (type == InteractionEvent.Animation)
        {
            if (animationEnded == empTri)
                slider.usable = true;
            if (animationEnded == gate1)
                fourPickup.usable = true;
        }
    }

    static void processCubeBack(InteractionEvent type)
    {
        if (cubeRotatorSolved && !cubeBackRotatorSolved)
        {
            cubeBackRotatorSolved = rotatorPuzzleUpdate(cubeRotBackList, type, -1);
            if (cubeBackRotatorSolved)
            {
                foreach (var door in doorEndList)
                    play(door);
            }
        }
        if (type == InteractionEvent.Animation && animationEnded == doorEnd1)
            leverPickup.usable = true;
    }

    static void setCurrentPuzzle() => Game.currentPuzzle = leadingSolved(sixRotatorSolved, triangleBackSolved, cubeRotatorSolved,
        cubeBackRotatorSolved, circleRotatorSolved, swaperInitialized, circleBackSolved, circleBackHandleTurned);
}
