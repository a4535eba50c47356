namespace Orvane.Core;

/// <summary>
/// Level 2: four picture drums brought into line free one half circle, three spheres set on their marks free the other; both
/// half circles in the lab raise it and free three rings; the rings in line raise a button, which sends the lab on and has its
/// slots hand out the key. The key's four bits set to the four quarters, it slides into the door lock and is turned.
/// </summary>
public class Level2 : LevelBase2
{
    public static bool imageRotatorSolved, spheresSolved, halfCirclesPlaced, circlesSolved, circlesButtonPushed, keyPlaced, keySolved;

    public static int imageRotatorNumHotspots = 8;
    public static float imageRotatorRotationSpeed = 1.2f;
    public static int[] imageRotatorStartPos = [4, 6, 5, 2];

    /// <summary>The stops the three spheres must stand on; the sphere doors carry the chart drawn from it.</summary>
    public static int[] sphereCorrectPositions = [3, 2, 5];

    public static int[] sphereStartPositions = [2, 4, 1];
    public static int[] circleStartPositions = [2, 5, 7];
    public static int keyNumHotspots = 4;
    public static float keyCloseEnough = 0.05f;

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        imageRotatorSolved = spheresSolved = halfCirclesPlaced = circlesSolved = circlesButtonPushed = keyPlaced = keySolved = false;

        registerZoomArea(puzzleZoom, camPuzzle);
        registerZoomArea(draggerZoom, camDragger);
        registerZoomArea(topZoom, camTop);
        registerZoomArea(keyZoom, camKey);
        registerZoomArea(null, camWholeCage);

        HalfCircle1.usable = false;
        HalfCircle1.take = itemCircle1;
        HalfCircle2.usable = false;
        HalfCircle2.take = itemCircle2;
        keyPickup.usable = false;
        keyPickup.take = itemKey;

        for (int i = 0; i < ImageRotatorList.Length; i++)
        {
            var rotator = ImageRotatorList[i];
            rotator.dragType = DragType.Circular;
            hotspotRepeatUniform(rotator, imageRotatorNumHotspots, 1);
            useVibration(rotator, 10);
            rotator.commited = rotator.current = imageRotatorStartPos[i] / (float)imageRotatorNumHotspots;
            // The test reads the committed stops, which the stepping sets only after the first update: all at 0 would be in line.
            rotator.commitedHotspot = rotator.currentHotspot = imageRotatorStartPos[i];
        }

        for (int i = 0; i < SphereList.Length; i++)
        {
            var sphere = SphereList[i];
            sphere.dragType = DragType.Linear;
            hotspotClampUniform(sphere, 6, 1);
            sphere.current = sphereStartPositions[i] / 6f;
            useVibration(sphere, 10);
        }

        HalfCirclePlaced1.visible = false;
        HalfCirclePlaced2.visible = false;

        for (int i = 0; i < circleList.Length; i++)
        {
            var ring = circleList[i];
            hotspotClampUniform(ring, 8, 1);
            ring.current = circleStartPositions[i] * 0.125f;
            ring.usable = false;
            useVibration(ring, 10);
        }

        buttonTop.usable = false;
        buttonTop.animateMaterialTo = 0.7f;
        SpecialKey.visible = false;
        SpecialKey.usable = false;
        useVibration(SpecialKey, 10);

        Element[] proxies = [keyPart1Zoom, keyPart2Zoom, keyPart3Zoom, keyPart4Zoom];
        for (int i = 0; i < keypartList.Length; i++)
        {
            var part = keypartList[i];
            hotspotRepeatUniform(part, keyNumHotspots, 1);
            part.area = proxies[i];
            useVibration(part, 10);
        }
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processImageRotator(type);
        processSpheres(type);
        processCageTop(type);
        processKey(type);
        processGems(type, gemList);
        processNote(type, note);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        setCurrentPuzzle();
    }

    /// <summary>The picture drums: in any common position the picture is whole and the two small doors open on a half circle.</summary>
    static void processImageRotator(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd when !imageRotatorSolved:
                foreach (var rotator in ImageRotatorList)
                {
                    if (rotator.focused)
                        spinRelative(rotator, imageRotatorRotationSpeed * changeRelative.X, type);
                }
                break;
            case InteractionEvent.Update when !imageRotatorSolved && rotatorsInLine():
                foreach (var rotator in ImageRotatorList)
                    rotator.usable = false;
                playAnimation(ImageRotatorDoor1, 0, 1, resetCurrent: true);
                playAnimation(ImageRotatorDoor2, 0, 1, resetCurrent: true);
                imageRotatorSolved = true;
                break;
            case InteractionEvent.Animation when animationEnded == ImageRotatorDoor1:
                HalfCircle1.usable = true;
                break;
        }
    }

    static bool rotatorsInLine()
    {
        int first = ImageRotator1.commitedHotspot % ImageRotator1.hotspotCount;
        foreach (var rotator in ImageRotatorList)
        {
            if (rotator.commitedHotspot % rotator.hotspotCount != first)
                return false;
        }
        return true;
    }

    /// <summary>The spheres, each on its own track: on their marks, and let go, they open the four doors on the other half circle.</summary>
    static void processSpheres(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd when !spheresSolved:
                foreach (var sphere in SphereList)
                {
                    if (sphere.focused)
                        dragElement(sphere, type, float.PositiveInfinity);
                }
                break;
            case InteractionEvent.Update when !spheresSolved && spheresOnMarks():
                foreach (var sphere in SphereList)
                    sphere.usable = false;
                foreach (var door in SphereDoorList)
                    playAnimation(door, 0, 1, resetCurrent: true);
                spheresSolved = true;
                break;
            case InteractionEvent.Animation when animationEnded == SphereDoor1:
                HalfCircle2.usable = true;
                break;
        }
    }

    static bool spheresOnMarks()
    {
        for (int i = 0; i < SphereList.Length; i++)
        {
            if (SphereList[i].focused || SphereList[i].commitedHotspot != sphereCorrectPositions[i])
                return false;
        }
        return true;
    }

    /// <summary>The lab on the cage's crown: the half circles, the three rings, the button and the key it hands out.</summary>
    static void processCageTop(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Up:
                bool placed = placeHalfCircle(HalfCircleSlot1, HalfCirclePlaced1) | placeHalfCircle(HalfCircleSlot2, HalfCirclePlaced2);
                if (placed && HalfCirclePlaced1.visible && HalfCirclePlaced2.visible)
                {
                    playAnimation(HalfCircleSlot1, 0, 1, resetCurrent: true);
                    playAnimation(HalfCircleSlot2, 0, 1, resetCurrent: true);
                }
                if (buttonTop.focused)
                {
                    playAnimation(buttonSlider2, 0, -1, resetCurrent: true);
                    playAnimation(buttonTop, 0, -1, resetCurrent: true);
                    circlesButtonPushed = true;
                }
                if (keyPickup.focused)
                    setVisible(KeyPickup, false);
                break;
            case InteractionEvent.Animation:
                if (animationEnded == HalfCircleSlot1 && HalfCircleSlot1.animationClip == 0)
                {
                    playAnimation(Empty, 0, 1, resetCurrent: true);
                    foreach (var ring in circleList)
                        ring.usable = true;
                    halfCirclesPlaced = true;
                }
                if (animationEnded == buttonTop)
                {
                    if (buttonTop.animationSpeed > 0)
                        buttonTop.usable = true;
                    else
                        playAnimation(Empty, 1, 1, resetCurrent: true);
                }
                if (animationEnded == Empty && Empty.animationClip == 1)
                {
                    playAnimation(HalfCircleSlot1, 1, 1, resetCurrent: true);
                    playAnimation(HalfCircleSlot2, 1, 1, resetCurrent: true);
                }
                if (animationEnded == HalfCircleSlot1 && HalfCircleSlot1.animationClip == 1)
                    keyPickup.usable = true;
                break;
            case InteractionEvent.Drag or InteractionEvent.DragEnd:
                foreach (var ring in circleList)
                {
                    if (ring.focused)
                        spinRotate(ring, -1, type, 0, float.PositiveInfinity, float.PositiveInfinity);
                }
                break;
            case InteractionEvent.Update when !circlesSolved && ringsInLine():
                circlesSolved = true;
                playAnimation(buttonSlider2, 0, 1, resetCurrent: true);
                playAnimation(buttonTop, 0, 1, resetCurrent: true);
                foreach (var ring in circleList)
                    ring.usable = false;
                break;
        }
    }

    /// <summary>A half circle held over a free slot goes into it; the held item is read anew, so one release places one.</summary>
    static bool placeHalfCircle(Element slot, Element placed)
    {
        if (selectedItem != itemCircle1 && selectedItem != itemCircle2 || !slot.hit)
            return false;
        setVisible(placed, true);
        slot.usable = false;
        removeSelectedItem();
        return true;
    }

    static bool ringsInLine()
    {
        if (Array.Exists(circleList, ring => ring.focused))
            return false;
        int first = getCurrentHotspot(circle1) % circle1.hotspotCount;
        return getCurrentHotspot(circle2) % circle2.hotspotCount == first && getCurrentHotspot(circle3) % circle3.hotspotCount == first;
    }

    /// <summary>The door's own lock: the key goes in held out, its four bits are turned to the four quarters, then it slides in and turns.</summary>
    static void processKey(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Up when selectedItem == itemKey && SpecialLock.hit:
                setVisible(SpecialKey, true);
                keyPlaced = true;
                removeSelectedItem();
                break;
            case InteractionEvent.Drag or InteractionEvent.DragEnd:
                if (!keySolved)
                {
                    foreach (var part in keypartList)
                    {
                        if (part.focused && spinRotate(part, -1, type, 0, float.PositiveInfinity, float.PositiveInfinity) == float.PositiveInfinity)
                            part.focused = false;
                    }
                }
                if (SpecialKey.animationClip == 1 && SpecialKey.focused)
                    turnKey(type);
                break;
            case InteractionEvent.Update when !keySolved && bitsShowQuarters():
                playAnimation(SpecialKey, 0, 1, resetCurrent: true);
                keySolved = true;
                break;
            case InteractionEvent.Animation when animationEnded == SpecialKey && SpecialKey.animationClip == 0:
                SpecialKey.usable = true;
                setAnimationClip(SpecialKey, 1, 0);
                break;
        }
    }

    static void turnKey(InteractionEvent type)
    {
        if (dragRotate(SpecialKey, -2.2f, type, 0, float.PositiveInfinity) == float.PositiveInfinity)
        {
            SpecialKey.focused = false;
            return;
        }
        topDoorRisers.current = topDoorRisers.commited = SpecialKey.current;
        bottomDoorRisers.current = bottomDoorRisers.commited = SpecialKey.current;
        if (SpecialKey.current <= 0.95f)
            return;
        playAnimation(SpecialKey, 1, 1, resetCurrent: false);
        playAnimation(Doors, 0, 1, parentAnimation: SpecialKey, resetCurrent: false);
        playAnimation(topDoorRisers, 0, 1, resetCurrent: false);
        playAnimation(bottomDoorRisers, 0, 1, resetCurrent: false);
        SpecialKey.usable = SpecialKey.focused = false;
        finishLevel(camWholeCage);
        if (Audio.lib?.level2OrvaneOpen is { clip: not null } open)
            Audio.playSound(open, loop: false, ignorePad: false);
    }

    /// <summary>Each quarter shown by at least one bit, in any order; a bit a hair short of a whole turn shows the first.</summary>
    static bool bitsShowQuarters()
    {
        if (Array.Exists(keypartList, part => part.focused))
            return false;
        return anyBitAt(0) && anyBitAt(0.25f) && anyBitAt(0.5f) && anyBitAt(0.75f);
    }

    // A loop, as this is asked every step and a lambda capturing the quarter would be allocated each time.
    static bool anyBitAt(float quarter)
    {
        foreach (var part in keypartList)
        {
            if (closeEnough(part.current, quarter, keyCloseEnough) || quarter == 0 && closeEnough(part.current, 1, keyCloseEnough))
                return true;
        }
        return false;
    }

    static void setCurrentPuzzle() =>
        Game.currentPuzzle = leadingSolved(imageRotatorSolved, spheresSolved, halfCirclesPlaced, circlesButtonPushed, keyPlaced);
}
