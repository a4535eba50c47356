namespace Orvane.Core;

/// <summary>
/// Level 9: the crane. Two door sliders, each turning the latch of the other gate, open the gates over the first breaker; a floor
/// door slides off the second. Both breakers in the box, its two gates slid open, all six breakers up and the box's switch pulled
/// bring the power; the master switch then unfolds the crane. Turned to the holder with exactly four segments out its hooks close
/// on the key; turned to the gap in the bars with seven or more out the key can be taken. Two wooden doors slid aside let it turn.
/// </summary>
public partial class Level9 : LevelBase9
{
    public static bool cageSmallDoorOpened, breakersPlaced, masterSwitchPulled, keyGrabbed, extendHookReturningFromTop, doorSlidersSolved;

    /// <summary>The hooks whose closing has run to its end; 0 to 4.</summary>
    public static int hooksOpened;

    /// <summary>The head's stop at the key's holder, and at the gap in the bars where the key is handed out.</summary>
    public const int HolderStop = 6, PickupStop = 14;

    /// <summary>Segments out that put the hooks round the key in its holder; the fewest out that bring it within reach at the gap.</summary>
    public const int HolderReach = 4, PickupReach = 7;

    // The door's turned parts, made once a play so that no frame allocates them.
    static Element[] keyTurnedParts = [];

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        cageSmallDoorOpened = breakersPlaced = masterSwitchPulled = keyGrabbed = extendHookReturningFromTop = doorSlidersSolved = false;
        hooksOpened = 0;

        registerZoomArea(cupboardZoom, camCupboard);
        registerZoomArea(hookZoom, camHook);
        registerZoomArea(lockerZoom, camLocker);
        registerZoomArea(doorZoom, camDoor);
        registerZoomArea(lockZoom, camLock);
        registerZoomArea(keyPickupZoom, camKeyPickup);
        registerZoomArea(null, camWholeCage);

        keySolved.visible = false;
        secureTake1.take = itemSecure1;
        secureTake1.usable = false;
        rotator1click.usable = rotator2click.usable = false;

        secure1Placed.visible = secure2Placed.visible = false;
        secure1Placed.current = secure2Placed.current = 1;
        switchPower.usable = false;
        switchPower.area = switchPowerZoom;
        foreach (var breaker in secureList)
            breaker.current = 1;

        greenPower.visible = false;
        redPower.visible = true;
        keyPickupSolved.visible = false;
        keyPickup.usable = false;
        keyPickup.take = itemKey;

        rotateHook.usable = false;
        hotspotRepeatUniform(rotateHook, 24, 1);
        extendHook.usable = false;
        extendHook.current = 0.5f;
        takeHook.usable = false;
        takeHook.animateMaterialTo = 1;
        secureTake2.take = itemSecure2;
        secureTake2.usable = false;

        doorWood1.area = doorWood1Zoom;
        doorWood2.area = doorWood2Zoom;
        rotateHook.area = rotateHookZoom;

        foreach (var element in new[] { mainPowerSwitch, switchPower, rotateHook, extendHook, keySolved })
            useVibration(element, 10);
        keyTurnedParts = [Doors];
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processDoors(type);
        processSecureBox(type);
        processHookController(type);
        processCageDoor(type);
        processGems(type, gemList);
        processNote(type, note);
        processCageDoorKeyCustom(keySolved, itemKey, keyTurnedParts, KeyLock, type, null, -1.8f, 0.95f);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        setCurrentPuzzle();
    }

    /// <summary>Each door slider, pushed through, turns the latch on the other gate; the floor door slides off the second breaker.</summary>
    static void processDoors(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            if (rotator1slider.focused && dragSnapToEnd(type, slider1, -40 * changeRelative.X, 0.5f, focusPredicate: false))
            {
                rotator1slider.usable = false;
                playAnimation(rotator1, 0, 1, resetCurrent: true);
                openSmallDoors();
            }
            if (rotator2slider.focused && dragSnapToEnd(type, slider2, 40 * changeRelative.X, 0.5f, focusPredicate: false))
            {
                rotator2slider.usable = false;
                playAnimation(rotator2, 0, 1, resetCurrent: true);
                openSmallDoors();
            }
        }
        if (dragSnapToEnd(type, doorback1, -5 * changeRelative.X, 0.25f))
            secureTake2.usable = true;
        doorBack2.current = doorback1.current;
    }

    static void openSmallDoors()
    {
        if (rotator2slider.usable || rotator1slider.usable)
            return;
        playAnimation(gate1, 0, 1, resetCurrent: true);
        playAnimation(gate2, 0, 1, resetCurrent: true);
        secureTake1.usable = true;
        cageSmallDoorOpened = true;
    }

    /// <summary>The two placed breakers complete a row of six; all up, the switch turns the power on, else every breaker falls.</summary>
    static void processSecureBox(InteractionEvent type)
    {
        if (dragSnapToEnd(type, secureGate1, -4 * changeRelative.X, 0.3f))
            switchPower.usable = !secureGate2.usable;
        if (dragSnapToEnd(type, secureGate2, 4 * changeRelative.X, 0.3f))
            switchPower.usable = !secureGate1.usable;

        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd when switchPower.focused:
                dragRotate(switchPower, 4, type, 0, float.PositiveInfinity);
                // Only the release of the switch itself counts: once on, it stays where it was let go, past the mark.
                if (type == InteractionEvent.DragEnd && switchPower.current > 0.8f)
                    pullPowerSwitch();
                break;
            case InteractionEvent.Update:
                breakersPlaced |= secure1Placed.visible && secure2Placed.visible;
                showPlacedLights(secure1Placed, secureRed1Placed, secureGreen1Placed);
                showPlacedLights(secure2Placed, secureRed2Placed, secureGreen2Placed);
                for (int i = 0; i < secureList.Length; i++)
                {
                    secureGreenList[i].visible = secureList[i].current == 1;
                    secureRedList[i].visible = secureList[i].current != 1;
                }
                break;
            case InteractionEvent.Up when switchPower.animationState != AnimationState.Playing && switchPower.current <= 0.8f:
                foreach (var breaker in secureList)
                    flipUp(breaker);
                flipUp(secure1Placed);
                flipUp(secure2Placed);
                placeBreaker(securePlacement1Area, secure1Placed);
                placeBreaker(securePlacement2Area, secure2Placed);
                break;
            case InteractionEvent.Animation when animationEnded == switchPower && switchPower.current == 0:
                switchPower.usable = true;
                break;
        }
    }

    static void pullPowerSwitch()
    {
        switchPower.usable = false;
        bool allUp = Array.TrueForAll(secureList, breaker => breaker.current >= 1);
        if (allUp && secure1Placed is { visible: true, current: 1 } && secure2Placed is { visible: true, current: 1 })
        {
            setVisible(greenPower, true, true);
            setVisible(redPower, false, true);
            if (Audio.lib?.level9Switch is { clip: not null } power)
                Audio.playSound(power);
            return;
        }
        playAnimation(switchPower, 0, -1, resetCurrent: false, ignoreWithSameParams: false);
        foreach (var breaker in secureList)
            playAnimation(breaker, 0, -1, resetCurrent: true);
        foreach (var placed in new[] { secure1Placed, secure2Placed })
        {
            if (placed.visible)
                playAnimation(placed, 0, -1, resetCurrent: true);
        }
    }

    static void showPlacedLights(Element placed, Element red, Element green)
    {
        if (!placed.visible)
            return;
        bool up = placed.current == 1;
        setVisible(red, !up, true);
        setVisible(green, up, true);
    }

    // A breaker that is down flips up at a tap; one that is up cannot be tapped down.
    static void flipUp(Element breaker)
    {
        if (breaker.hit && breaker.current == 0 && breaker.animationState != AnimationState.Playing)
            playAnimation(breaker, 0, 1, resetCurrent: true);
    }

    // Either loose breaker fits either place.
    static void placeBreaker(Element place, Element placed)
    {
        if (!place.hit || (selectedItem != itemSecure1 && selectedItem != itemSecure2))
            return;
        removeSelectedItem();
        place.usable = false;
        setVisible(placed, true, true);
    }

    /// <summary>The wooden doors slide aside along their lines; once both have run open, the key may turn home.</summary>
    static void processCageDoor(InteractionEvent type)
    {
        if (type is not (InteractionEvent.Drag or InteractionEvent.DragEnd))
            return;
        foreach (var door in doorWoodList)
        {
            if (!door.focused)
                continue;
            dragElement(door, type, float.PositiveInfinity);
            if (door.current >= 0.95f)
            {
                playAnimation(door, 0, 1, resetCurrent: false);
                door.usable = door.focused = false;
            }
        }
        if (!doorWood1.usable && !doorWood2.usable)
            doorSlidersSolved = true;
    }

    static void processCageDoorKeyCustom(Element key, Element itemKey, Element[] keyTurnedAnimationElements, Element lockCollider,
        InteractionEvent type, Element[]? keyTurningAnimationElements, float turnSpeed, float turnLimit) =>
        processCageDoorKeyGated(key, itemKey, keyTurnedAnimationElements, lockCollider, type, keyTurningAnimationElements, turnSpeed,
            turnLimit, doorSlidersSolved, camWholeCage, Audio.lib?.orvaneOpen);

    static void setCurrentPuzzle() => Game.currentPuzzle = leadingSolved(cageSmallDoorOpened, breakersPlaced, masterSwitchPulled, keyGrabbed);
}
