namespace Orvane.Core;

/// <summary>
/// Level 6: the clock tower. Four hand cranks each drive a train of gears, and the player owns only two loose gears, which move
/// from mechanism to mechanism. The dial box frees the second gear; the handle box, with one gear, the crank handle; the belt
/// box, with both, the rubber belt; the key box, with both, the key; gears, handle and belt on the door's train uncover its lock.
/// </summary>
public class Level6 : LevelBase6
{
    public static bool gearBoxRotated, gears1Solved, gears3Solved, gears4Solved, gearsFinalSolved;

    /// <summary>The speed at which a crank let go short of its goal plays back to its start.</summary>
    public static float handleReturnSpeed = -5;

    /// <summary>A crank must be let go beyond this to finish its turn by itself.</summary>
    const float CrankGoal = 0.8f;

    public enum LockState
    {
        Opening,
        Closing,
        Opened,
        Closed,
    }

    // Made once a load, since the key's check runs with every event.
    static Element[] doorsTurnedByKey = [];

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);
        doorsTurnedByKey = [Doors];

        gearBoxRotated = gears1Solved = gears3Solved = gears4Solved = gearsFinalSolved = false;

        registerZoomArea(lockZoom, camKey);
        registerZoomArea(gearZoom, camGear);
        registerZoomArea(rubberZoom, camRubber);
        registerZoomArea(leverZoom, camLever);
        registerZoomArea(mainZoom, camMain);
        registerZoomArea(keyPickupZoom, camKeyPickup);
        registerZoomArea(null, camWholeCage);

        gearBoxGear.usable = false;
        gearBoxGear.take = itemGear2;
        gearStatic1KeyBox.visible = gearPlacedKeyBox.visible = false;
        keyPickup.usable = false;
        keyPickup.take = itemKey;
        gearPlacedHandleBox.visible = false;
        handlePickupable.usable = false;
        handlePickupable.take = itemHandle;
        rubberDoorPlaced.visible = false;
        gearMain1.take = itemGear1;
        gearMain2.visible = handleDoorPlaced.visible = false;
        keySolved.visible = false;
        useVibration(keySolved, 10);
        keyPlace.usable = false;
        rubberGearPlaced1.visible = rubberGearPlaced2.visible = false;
        rubberPickuable.usable = false;
        rubberPickuable.take = itemRubber;
        useVibration(gearBoxRotator, 10);
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processGearBox(type);
        processKeyBox(type);
        processHandleBox(type);
        processDoors(type);
        processRubberBox(type);
        processGems(type, gemList);
        processNote(type, note);
        processCageDoorKey(keySolved, itemKey, doorsTurnedByKey, keyPlace, type, null, camWholeCage, -1.8f, 0.95f, false);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        setCurrentPuzzle();
    }

    /// <summary>The dial on the lid: each twelfth of its turn opens the next lock, and a full turn lifts the lid from the gear.</summary>
    static void processGearBox(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd when gearBoxRotator.focused:
                dragRotate(gearBoxRotator, -1, type, 0, float.PositiveInfinity);
                int due = Math.Min((int)(lockList.Length * gearBoxRotator.current + 0.5f), lockList.Length);
                for (int i = 0; i < lockList.Length; i++)
                {
                    var alock = lockList[i];
                    if (i < due && lockShouldBeOpening(alock))
                    {
                        alock.animationState = AnimationState.Stopped;
                        playAnimation(alock, 0, 1, resetCurrent: false);
                    }
                    else if (i >= due && lockShouldBeClosing(alock))
                    {
                        alock.animationState = AnimationState.Stopped;
                        playAnimation(alock, 0, -1, resetCurrent: false);
                    }
                }
                if (type == InteractionEvent.DragEnd)
                    releaseDial(gearBoxRotator.commited);
                break;
            case InteractionEvent.Animation when animationEnded == gearBoxRotator:
                if (gearBoxRotator.current != 0)
                {
                    playAnimation(gearBoxBase, 0, 1, resetCurrent: true);
                }
                else
                {
                    gearBoxRotator.animationState = AnimationState.Stopped;
                    gearBoxRotator.usable = true;
                }
                break;
            case InteractionEvent.Animation when animationEnded == gearBoxBase:
                gearBoxGear.usable = true;
                gearBoxRotated = true;
                break;
            case InteractionEvent.Up when gearBoxGear.hit:
                takeItem(gearBoxGear, itemGear2, true, true);
                break;
        }
    }

    // Short of nine tenths the dial springs back and the locks close behind it; beyond, it finishes its turn and opens them all.
    static void releaseDial(float committed)
    {
        gearBoxRotator.usable = false;
        if (committed < 0.9f)
        {
            playAnimation(gearBoxRotator, 0, -3, resetCurrent: false);
            foreach (var alock in lockList)
            {
                if (!lockShouldBeClosing(alock))
                    continue;
                alock.animationState = AnimationState.Stopped;
                playAnimation(alock, 0, -1, resetCurrent: false);
            }
        }
        else if (committed < 1)
        {
            playAnimation(gearBoxRotator, 0, 1, resetCurrent: false);
            foreach (var alock in lockList)
            {
                if (lockShouldBeOpening(alock))
                    playAnimation(alock, 0, 1, resetCurrent: true);
            }
        }
        else
        {
            playAnimation(gearBoxBase, 0, 1, resetCurrent: true);
        }
    }

    public static LockState getLockState(Element alock)
    {
        if (alock.animationState == AnimationState.Playing)
            return alock.animationSpeed > 0 ? LockState.Opening : alock.animationSpeed < 0 ? LockState.Closing : LockState.Closed;
        return alock.current == 1 ? LockState.Opened : LockState.Closed;
    }

    public static bool lockShouldBeOpening(Element alock) => getLockState(alock) is LockState.Closing or LockState.Closed;

    public static bool lockShouldBeClosing(Element alock) => getLockState(alock) is LockState.Opening or LockState.Opened;

    /// <summary>The key box: a gear on the crank's arbor and one above it turn the six doors in front of the key.</summary>
    static void processKeyBox(InteractionEvent type)
    {
        var crank = handlePlacedKeyBox;
        if (crankSolved(type, handle4, crank, -1, gearPlacedKeyBox.visible && gearStatic1KeyBox.visible))
        {
            keyPickup.usable = true;
            gears4Solved = true;
        }
        if (type == InteractionEvent.Up && crank.animationState != AnimationState.Playing)
        {
            placeGear(gearPlaceTop, gearPlacedKeyBox);
            placeGear(gearPlaceBottom, gearStatic1KeyBox);
        }
        else if (type == InteractionEvent.Update)
        {
            follow(crank, gearStatic1KeyBox.visible, gearStatic1KeyBox);
            follow(crank, gearPlacedKeyBox.visible && gearStatic1KeyBox.visible, gearPlacedKeyBox, gearStaticRight);
            follow(crank, gearPlacedKeyBox.visible && gearStatic1KeyBox.visible, triDoorKeyList);
        }
    }

    /// <summary>The handle box: one gear between the crank's and the doors' turns the six doors in front of the handle.</summary>
    static void processHandleBox(InteractionEvent type)
    {
        var crank = handleStaticHandleBox;
        if (crankSolved(type, handle1, crank, -1, gearPlacedHandleBox.visible))
        {
            handlePickupable.usable = true;
            gears1Solved = true;
        }
        if (type == InteractionEvent.Up && crank.animationState != AnimationState.Playing)
        {
            placeGear(gearLeft, gearPlacedHandleBox);
        }
        else if (type == InteractionEvent.Update)
        {
            follow(crank, true, gearStatic1HandleBox);
            follow(crank, gearPlacedHandleBox.visible, gearPlacedHandleBox, gearStatic2HandleBox);
            follow(crank, gearPlacedHandleBox.visible, triDoorList);
        }
    }

    /// <summary>The door's train: the handle on its socket drives the belt, the belt the gears, the last gear the lock's shutter.</summary>
    static void processDoors(InteractionEvent type)
    {
        var crank = handleDoorPlaced;
        if (crankSolved(type, handle2, crank, 1, gearMain1.visible && gearMain2.visible && rubberDoorPlaced.visible))
        {
            keyPlace.usable = true;
            gearsFinalSolved = true;
            Game.switchZoomCamera(camKey, -1, -1);
        }
        if (type == InteractionEvent.Up && crank.animationState != AnimationState.Playing && (doorRight.hit || doorLeftr.hit))
        {
            if (isHoldingGear())
            {
                // The left door fills the left place first, the right door the right one; a full train refuses the gear.
                var place = doorLeftr.hit && !gearMain1.visible ? gearMain1
                    : doorRight.hit && gearMain2.visible ? gearMain1
                    : gearMain2;
                if (!place.visible)
                    placePart(place, keepsItem: true);
            }
            else if (selectedItem == itemHandle)
            {
                placePart(handleDoorPlaced, keepsItem: false);
            }
            else if (selectedItem == itemRubber)
            {
                placePart(rubberDoorPlaced, keepsItem: false);
            }
        }
        else if (type == InteractionEvent.Update)
        {
            bool belt = rubberDoorPlaced.visible, right = belt && gearMain2.visible, left = right && gearMain1.visible;
            follow(crank, belt, gearMainStatic3);
            follow(crank, right, gearMain2, gearMainStatic1, gearMainStatic2);
            follow(crank, left, gearMain1, keyRotator);
        }
    }

    /// <summary>The belt box: a gear on the crank's arbor and one beside it open the container with the rubber belt.</summary>
    static void processRubberBox(InteractionEvent type)
    {
        var crank = rubberHandle;
        if (crankSolved(type, handle3, crank, 1, rubberGearPlaced1.visible && rubberGearPlaced2.visible, byCurrent: true))
        {
            rubberPickuable.usable = true;
            gears3Solved = true;
        }
        if (type == InteractionEvent.Up && crank.animationState != AnimationState.Playing && putGearsRubber.hit)
        {
            // Each gear has its own place in this box, whichever comes first.
            if (selectedItem == itemGear1 && !rubberGearPlaced2.visible)
                placePart(rubberGearPlaced2, keepsItem: true);
            else if (selectedItem == itemGear2 && !rubberGearPlaced1.visible)
                placePart(rubberGearPlaced1, keepsItem: true);
        }
        else if (type == InteractionEvent.Update)
        {
            bool both = rubberGearPlaced1.visible && rubberGearPlaced2.visible;
            follow(crank, rubberGearPlaced1.visible, rubberGearPlaced1);
            follow(crank, both, rubberGearPlaced2, rubberGearStatic1, rubberGearStatic2, rubberContainerDoor);
        }
    }

    /// <summary>
    /// The pattern every crank shares: turned by circling it, it must be let go beyond its goal with every part in place to play
    /// on to its end; otherwise it springs back, and can be taken again once it is home. True on the release that solves it.
    /// </summary>
    /// <param name="byCurrent">Whether the crank's value under the hand counts, rather than the value its release committed.</param>
    static bool crankSolved(InteractionEvent type, Element touch, Element crank, float speed, bool ready, bool byCurrent = false)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && touch.focused)
        {
            dragRotate(crank, speed, type, 0, float.PositiveInfinity);
            if (type != InteractionEvent.DragEnd)
                return false;
            touch.usable = false;
            float value = byCurrent ? crank.current : crank.commited;
            if (ready && value > CrankGoal)
            {
                playAnimation(crank, 0, 1, resetCurrent: false);
                return true;
            }
            crank.animationState = AnimationState.Stopped;
            playAnimation(crank, 0, handleReturnSpeed, resetCurrent: false);
        }
        else if (type == InteractionEvent.Animation && animationEnded == crank && crank.current == 0)
        {
            touch.usable = true;
        }
        return false;
    }

    /// <summary>A gear held over a bare place goes onto it; a place that already shows a gear refuses the second.</summary>
    static void placeGear(Element place, Element placed)
    {
        if (place.hit && isHoldingGear() && !placed.visible)
            placePart(placed, keepsItem: true);
    }

    static bool isHoldingGear() => selectedItem == itemGear1 || selectedItem == itemGear2;

    // A placed gear keeps the item it was, so that a tap hands it back; the handle and the belt stay for good.
    static void placePart(Element placed, bool keepsItem)
    {
        setVisible(placed, true, true);
        if (keepsItem)
            placed.take = selectedItem;
        removeSelectedItem();
    }

    static void follow(Element crank, bool engaged, params ReadOnlySpan<Element> followers)
    {
        if (!engaged)
            return;
        foreach (var follower in followers)
            follower.current = crank.current;
    }

    static void setCurrentPuzzle() =>
        Game.currentPuzzle = leadingSolved(gearBoxRotated, gears1Solved, gears3Solved, gears4Solved, gearsFinalSolved);
}
