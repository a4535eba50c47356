namespace Orvane.Core;

/// <summary>
/// Level 3: the centre key from behind the sliding door turns the door's rotator, which uncovers the missing picture piece; the
/// piece opens the picture, and the picture put in order turns the right box to the star key. The star key turned in the left
/// box's placer brings out four levers, which set right free the second triangle; the cupboard holds the first. Both triangles
/// in their holders open the six star doors over the cage key.
/// </summary>
public class Level3 : LevelBase3
{
    public static bool doorRotatorRotated, swapMissingPlaced, swapSolved, allLeversCorrect, trianglesPlaced;

    public static Swap swapPuzzle = new();

    /// <summary>The picture's start layout: place k holds piece s + 1, s being entry k − 1; the missing piece's place is the centre.</summary>
    public static int[] swapStartingPositions = [5, 8, 1, 7, 0, 3, 2, 6, 4];

    /// <summary>The levers' answer, in thirds of their travel, levers 1 to 4; the moving tubes are cut from it.</summary>
    public static int[] leverSolution = [1, 0, 2, 1];

    /// <summary>How far the door's rotator must be turned for a release to let it run on and open the door front.</summary>
    public const float doorRotatorRunsOn = 0.7f;

    static Element[] keyTurnedParts = [];

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        doorRotatorRotated = swapMissingPlaced = swapSolved = allLeversCorrect = trianglesPlaced = false;

        registerZoomArea(starZoom, camStar);
        registerZoomArea(keyZoom, camKey);
        registerZoomArea(centerZoom, camCenter);
        registerZoomArea(puzzleZoom, camPuzzle);
        registerZoomArea(cupboardZoom, camCupboard);
        registerZoomArea(drawersZoom, camDrawers);
        registerZoomArea(null, camWholeCage);

        centerDoorKey.usable = false;
        centerDoorKey.take = itemCenterDoorKey;
        puzzlePieceMissing.take = itemPuzzlePiece;
        puzzlePieceMissing.usable = false;
        starKey.take = itemStarKey;
        starKey.usable = false;
        trianglePiece1.take = itemTriangle1;
        trianglePiece1.usable = false;
        gem1.usable = false;
        trianglePiece2.take = itemTriangle2;
        trianglePiece2.usable = false;
        topTriangleHolder.visible = bottomTriangleHolder.visible = false;
        keyPickup.take = itemKey;
        keyPickup.usable = false;
        mainDoorItemRotator.visible = mainDoorItemRotator.usable = false;
        useVibration(mainDoorRotator, 20);
        puzzlePiece1.visible = false;

        swapPuzzle = swapInit(puzzlePieceParentList, swapStartingPositions, null);
        foreach (var piece in puzzlePieceList)
            piece.usable = false;

        starKeyPlaced.visible = starKeyPlaced.usable = false;
        useVibration(starKeyPlacer, 10);
        for (int i = 0; i < leverList.Length; i++)
        {
            leverUseList[i].usable = false;
            hotspotRepeatUniform(leverList[i], 3, 1);
            useVibration(leverList[i], 10);
        }

        keySolved.visible = false;
        useVibration(keySolved, 6);
        keyTurnedParts = [Doors];
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processMainDoorRotator(type);
        processSwap(type);
        processStarKey(type);
        processLevers(type);
        processItems(type);
        processGems(type, gemList);
        processNote(type, note);
        processCageDoorKey(keySolved, itemKey, keyTurnedParts, LockCollider, type, null, camWholeCage, -1.8f, 0.95f, false);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        setCurrentPuzzle();
    }

    /// <summary>The centre key in the door's rotator, turned past <see cref="doorRotatorRunsOn"/>, swings the door front open over the missing piece.</summary>
    static void processMainDoorRotator(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd when mainDoorItemRotator.focused:
                dragRotate(mainDoorRotator, -1, type, 0, float.PositiveInfinity);
                doorFrontTop.current = doorFrontBottom.current = mainDoorRotator.current;
                if (type == InteractionEvent.DragEnd && mainDoorRotator.current > doorRotatorRunsOn)
                {
                    playAnimation(mainDoorRotator, 0, 1, resetCurrent: false);
                    playAnimation(doorFrontTop, 0, 1, resetCurrent: false);
                    playAnimation(doorFrontBottom, 0, 1, resetCurrent: false);
                    mainDoorRotator.usable = false;
                    doorRotatorRotated = true;
                }
                break;
            case InteractionEvent.Up when mainDoorRotator.hit && selectedItem == itemCenterDoorKey:
                setVisible(mainDoorItemRotator, true, true);
                removeSelectedItem();
                playAnimation(mainDoorItemRotator, 0, 1, resetCurrent: true);
                break;
            case InteractionEvent.Animation when animationEnded == mainDoorItemRotator && mainDoorItemRotator.animationClip == 0:
                mainDoorItemRotator.usable = true;
                break;
        }
    }

    /// <summary>The missing piece opens the picture's doors; the nine pieces in order turn the right box from the star key.</summary>
    static void processSwap(InteractionEvent type)
    {
        if (swapMissingPlaced && !swapSolved)
        {
            var before = swapPuzzle.state;
            swapSolved = swapUpdate(swapPuzzle, type);
            if (swapPuzzle.state != before && swapPuzzle.state == SwapState.Swapping && Audio.lib?.level3Swap.clip is not null)
                Audio.playSound(Audio.lib.level3Swap);
            if (swapSolved)
                playAnimation(empRightBox, 0, 1, resetCurrent: true);
        }

        switch (type)
        {
            case InteractionEvent.Animation when animationEnded == mainDoorRotator:
                puzzlePieceMissing.usable = true;
                break;
            case InteractionEvent.Up when puzzlePieceParent1.hit && selectedItem == itemPuzzlePiece:
                setVisible(puzzlePiece1, true, true);
                foreach (var piece in puzzlePieceList)
                    piece.usable = true;
                removeSelectedItem();
                swapMissingPlaced = true;
                playAnimation(doorPuzzle1, 0, 1, resetCurrent: true);
                playAnimation(doorPuzzle2, 0, 1, resetCurrent: true);
                break;
        }
    }

    /// <summary>The star key turned in its placer pushes the four tubes out, and then the left box opens on the levers.</summary>
    static void processStarKey(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd when starKeyPlaced.focused:
                dragRotate(starKeyPlacer, -1, type, 0, float.PositiveInfinity);
                foreach (var tube in movingTubeList)
                    tube.current = starKeyPlacer.current;
                // It goes home in mid-drag, without waiting for the finger to lift.
                if (starKeyPlacer.current > 0.95f)
                {
                    playAnimation(starKeyPlacer, 0, 1, resetCurrent: false);
                    foreach (var tube in movingTubeList)
                        playAnimation(tube, 0, 1, resetCurrent: false);
                    starKeyPlaced.usable = starKeyPlaced.focused = false;
                }
                break;
            case InteractionEvent.Animation when animationEnded == empRightBox:
                starKey.usable = true;
                break;
            case InteractionEvent.Animation when animationEnded == starKeyPlaced:
                starKeyPlaced.usable = true;
                break;
            case InteractionEvent.Animation when animationEnded == starKeyPlacer:
                playAnimation(empLeftBox, 0, 1, resetCurrent: true);
                break;
            case InteractionEvent.Up when starKeyPlacer.hit && selectedItem == itemStarKey:
                setVisible(starKeyPlaced, true, true);
                playAnimation(starKeyPlaced, 0, 1, resetCurrent: true);
                removeSelectedItem();
                break;
        }
    }

    /// <summary>Four sliding levers, each with four stops; all four on the answer turn the door from the second triangle.</summary>
    static void processLevers(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd:
                for (int i = 0; i < leverList.Length; i++)
                {
                    if (leverUseList[i].focused)
                        dragElement(leverList[i], type, float.PositiveInfinity);
                }
                break;
            case InteractionEvent.Update when !allLeversCorrect && leversCorrect():
                allLeversCorrect = true;
                playAnimation(rotatingDoor, 0, 1, resetCurrent: true);
                foreach (var use in leverUseList)
                    use.usable = false;
                break;
            case InteractionEvent.Animation when animationEnded == empLeftBox && !leverUse1.usable:
                foreach (var use in leverUseList)
                    use.usable = true;
                break;
            case InteractionEvent.Animation when animationEnded == rotatingDoor:
                trianglePiece2.usable = true;
                break;
        }
    }

    // A lever still under the finger does not count: only levers let go and settled are read.
    static bool leversCorrect()
    {
        for (int i = 0; i < leverList.Length; i++)
        {
            if (leverUseList[i].focused || !closeEnough(leverList[i].current, leverSolution[i] / 3f))
                return false;
        }
        return true;
    }

    /// <summary>The sliding door, the cupboard's two doors, the two triangle holders, and the cage key behind the star doors.</summary>
    static void processItems(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd:
                dragSnapToEnd(type, doorSlide1, changeRelative.X * -5, 0.1f, true, true, 0, 1);
                dragSnapToEnd(type, cupboardDoor1, changeRelative.X * -5, 0.1f, true, true, 0, 1);
                dragSnapToEnd(type, cupboardDoor2, changeRelative.X * 5, 0.1f, true, true, 0, 1);
                break;
            case InteractionEvent.Up:
                // A holder already filled refuses a second triangle, which would otherwise be used up and the level lost.
                if (selectedItem is { } held && (held == itemTriangle1 || held == itemTriangle2))
                {
                    if (topTriangle.hit && !topTriangleHolder.visible)
                        placeTriangle(topTriangleHolder);
                    else if (bottomTriangle.hit && !bottomTriangleHolder.visible)
                        placeTriangle(bottomTriangleHolder);
                }
                if (keyPickup.focused)
                    setVisible(Key, false, true);
                break;
            case InteractionEvent.Animation:
                processItemAnimations();
                break;
        }
    }

    static void placeTriangle(Element holder)
    {
        setVisible(holder, true, true);
        playAnimation(holder, 0, 1, resetCurrent: true);
        removeSelectedItem();
    }

    static void processItemAnimations()
    {
        if (animationEnded == doorStar1)
            keyPickup.usable = true;
        if (animationEnded == doorSlide1)
        {
            playAnimation(doorSlide2, 0, 1, resetCurrent: true);
            centerDoorKey.usable = true;
        }
        if (animationEnded == cupboardDoor2)
            trianglePiece1.usable = true;
        if (animationEnded == cupboardDoor1)
            gem1.usable = true;

        bool holderPlaced = animationEnded is { animationClip: 0 } ended && (ended == topTriangleHolder || ended == bottomTriangleHolder);
        if (holderPlaced && topTriangleHolder.visible && bottomTriangleHolder.visible)
        {
            foreach (var door in doorStarList)
                playAnimation(door, 0, 1, resetCurrent: true);
            playAnimation(topTriangleHolder, 1, 1, resetCurrent: true);
            playAnimation(bottomTriangleHolder, 1, 1, resetCurrent: true);
            trianglesPlaced = true;
        }
    }

    static void setCurrentPuzzle() =>
        Game.currentPuzzle = leadingSolved(doorRotatorRotated, swapMissingPlaced, swapSolved, allLeversCorrect, trianglesPlaced);
}
