namespace Orvane.Core;

/// <summary>
/// Level 5: the power lever opens the holders and the ball round the cage key; four dials free the first battery, which opens
/// the wire box; the wires put in order free the second battery; both batteries on the magnet box pull the key out of the ball,
/// and the box turned back with its battery button hands it over.
/// </summary>
public class Level5 : LevelBase5
{
    public static bool handlePulled, rotatorsSolved, swapBatteryPlaced, swapSolved, keyOnMagnet;

    public static Swap swap1 = new();

    /// <summary>Entry k names the piece, counted from 0, that stands on place k + 1 at the start.</summary>
    public static int[] swapStartingPositions = [5, 1, 6, 4, 7, 2, 0, 3];

    /// <summary>The dials' start positions, in sixths: none starts on its answer.</summary>
    public static int[] rotatorStartingPos = [3, 2, 1, 5];

    /// <summary>The faces the four dials must show; the four clue plates round the cage are drawn from it.</summary>
    public static readonly int[] DialAnswer = [5, 1, 4, 0];

    static Element[] doorTurnedParts = [];

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        handlePulled = rotatorsSolved = swapBatteryPlaced = swapSolved = keyOnMagnet = false;

        registerZoomArea(magnetZoom, camMagnet);
        registerZoomArea(oZoom, camO);
        registerZoomArea(eZoom, camE);
        registerZoomArea(dZoom, camD);
        registerZoomArea(rZoom, camR);
        registerZoomArea(lockZoom, camKey);
        registerZoomArea(leverZoom, camLever);
        registerZoomArea(null, camLever2);
        registerZoomArea(rotatorsZoom, camRotators);
        registerZoomArea(wiresZoom, camWires);
        registerZoomArea(null, camWholeCage);

        for (int k = 0; k < combLockList.Length; k++)
        {
            var dial = combLockList[k];
            dial.dragType = DragType.Circular;
            hotspotRepeatUniform(dial, 6, 1);
            dial.rotationAxis = new Vector3(1, 0, 0);
            dial.current = rotatorStartingPos[k] / 6f;
            useVibration(dial, 10);
        }

        keySolved.visible = false;
        useVibration(keySolved, 10);
        keyPickupable.visible = false;
        keyPickup.usable = false;
        keyPickup.take = itemKey;
        batteryCombinationPlace.usable = false;
        batteryCombinationPlace.take = itemBattery1;
        batteryWirePlace.visible = false;
        batteryWireReward.usable = false;
        batteryWireReward.take = itemBattery2;
        buttonBattery.usable = false;
        batteryMagnetPlaced1.visible = batteryMagnetPlaced2.visible = false;
        foreach (var place in wirePlaceList)
            place.usable = false;
        swap1 = swapInit(wirePlaceList, swapStartingPositions, [[wirePlace5, wirePlace8], [wirePlace3, wirePlace6]]);
        buttonBattery.animateMaterialTo = buttonMagnet.animateMaterialTo = 1;
        useVibration(powerLever, 10);

        doorTurnedParts = [Doors];
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processCageInside(type);
        processCombLock(type);
        processDoors(type);
        processMagnetBox(type);
        processWireBox(type);
        processGems(type, gemList);
        processNote(type, note);
        processCageDoorKey(keySolved, itemKey, doorTurnedParts, keyPlace, type, null, camWholeCage, -1.8f, 0.95f, false);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        setCurrentPuzzle();
    }

    /// <summary>The holders open round the key, and the key, pulled, lands on the magnet.</summary>
    static void processCageInside(InteractionEvent type)
    {
        if (type != InteractionEvent.Animation)
            return;
        if (magnetBox.animationClip == 0 && animationEnded == keyHolder4)
            checkPullKey();
        if (animationEnded == keyInBall)
        {
            setVisible(keyInBall, false, true);
            setVisible(keyPickupable, true, true);
            keyPickup.usable = false;
        }
    }

    /// <summary>The magnet pulls the key once the lever is down and both batteries sit on the box, and only once.</summary>
    static void checkPullKey()
    {
        if (powerLever.usable || !batteryMagnetPlaced1.visible || !batteryMagnetPlaced2.visible || keyInBall.current > 0)
            return;
        play(keyInBall);
        keyOnMagnet = true;
        if (Audio.lib?.level5MagnetPull is { clip: not null } pull)
            Audio.playSound(pull);
    }

    static void processCombLock(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            foreach (var dial in combLockList)
            {
                if (dial.focused)
                    spinRelative(dial, changeRelative.Y * -5, type);
            }
        }
        // The container's playback refuses a second start, so the lock opens once.
        else if (type == InteractionEvent.Update && combinationLock(combLockList, DialAnswer) && play(combLockContainer))
        {
            foreach (var dial in combLockList)
                dial.usable = false;
            batteryCombinationPlace.usable = true;
            rotatorsSolved = true;
        }
    }

    /// <summary>The power lever: pulled past nine tenths and let go, it opens the holders and the ball and shows them.</summary>
    static void processDoors(InteractionEvent type)
    {
        if (type is not (InteractionEvent.Drag or InteractionEvent.DragEnd) || !powerLever.focused)
            return;
        dragRelative(powerLever, changeRelative.Y * -7.5f, type, 0, 1);
        if (type != InteractionEvent.DragEnd || powerLever.commited <= 0.9f)
            return;
        powerLever.usable = false;
        playAnimation(powerLever, 0, 1, resetCurrent: false);
        foreach (var part in (Element[])[bottomDoor1, bottomDoor2, keyHolder1, keyHolder2, keyHolder3, keyHolder4,
            ballOpenR1, ballOpenR2, ballOpenR3, ballOpenL1, ballOpenL2, ballOpenL3])
            play(part);
        Game.switchZoomCamera(camLever2, -1, -1);
        leverZoom.usable = false;
        handlePulled = true;
    }

    static void processMagnetBox(InteractionEvent type)
    {
        if (type == InteractionEvent.Animation)
            magnetBoxArrivals();
        else if (type == InteractionEvent.Up)
            magnetBoxTaps();
    }

    // Each button sends the box one way; its arrival brings the other button and the parts that face the player into use.
    static void magnetBoxArrivals()
    {
        if (animationEnded == buttonMagnet)
            playAnimation(magnetBox, 0, 2, resetCurrent: true);
        if (animationEnded == buttonBattery)
            playAnimation(magnetBox, 1, 2, resetCurrent: true);
        if (animationEnded == magnetBox && magnetBox.animationClip == 1)
        {
            popOut(buttonBattery);
            buttonMagnet.usable = true;
            if (keyPickupable.visible)
                keyPickup.usable = true;
            batteryMagnetPlaced1.usable = batteryMagnetPlaced2.usable = false;
        }
        if (animationEnded == magnetBox && magnetBox.animationClip == 0)
        {
            popOut(buttonMagnet);
            buttonBattery.usable = true;
            keyPickup.usable = false;
            batteryMagnetPlaced1.usable = batteryMagnetPlaced2.usable = true;
            checkPullKey();
        }
    }

    static void magnetBoxTaps()
    {
        // A key on its way out of the ball holds the box where it is.
        if (keyInBall.current is <= 0 or >= 1)
        {
            if (buttonMagnet.hit)
            {
                buttonMagnet.usable = false;
                play(buttonMagnet);
            }
            if (buttonBattery.hit)
            {
                buttonBattery.usable = false;
                play(buttonBattery);
            }
        }

        placeBattery(batteryMagnetArea1, batteryMagnetPlaced1, batteryMagnetPlaced2);
        placeBattery(batteryMagnetArea2, batteryMagnetPlaced2, batteryMagnetPlaced1);

        // The frame loop gives a tapped battery back and hides it.
        if (batteryMagnetPlaced1.focused)
            batteryMagnetArea1.usable = true;
        if (batteryMagnetPlaced2.focused)
            batteryMagnetArea2.usable = true;
    }

    static void placeBattery(Element area, Element placed, Element other)
    {
        if (!area.hit || !isBattery(selectedItem))
            return;
        area.usable = false;
        setVisible(placed, true, true);
        placed.take = selectedItem;
        removeSelectedItem();
        if (other.visible)
            placed.usable = other.usable = false;
        checkPullKey();
    }

    static void processWireBox(InteractionEvent type)
    {
        if (type == InteractionEvent.Animation)
        {
            if (animationEnded == doorSmallLeft)
                batteryWireReward.usable = true;
            if (animationEnded == doorLeft && doorLeft.animationClip == 0)
            {
                foreach (var place in wirePlaceList)
                    place.usable = true;
            }
        }
        else if (type == InteractionEvent.Up)
        {
            if (putBatteryFront.hit && isBattery(selectedItem))
            {
                putBatteryFront.usable = false;
                setVisible(batteryWirePlace, true, true);
                batteryWirePlace.take = selectedItem;
                removeSelectedItem();
                // Only the first battery opens the box; one put back later just sits there.
                if (ballDoorLeft.current == 0)
                {
                    foreach (var part in (Element[])[ballDoorLeft, ballDoorRight, doorLeft, doorRight])
                        play(part);
                    swapBatteryPlaced = true;
                }
            }
            if (batteryWirePlace.focused)
                putBatteryFront.usable = true;
        }

        if (swapUpdate(swap1, type) && ballDoorSmallLeft.current <= 0)
        {
            foreach (var part in (Element[])[ballDoorSmallLeft, ballDoorSmallRight, doorSmallLeft, doorSmallRight])
                play(part);
            playAnimation(doorLeft, 1, 1, resetCurrent: true);
            playAnimation(doorRight, 1, 1, resetCurrent: true);
            wiresZoom.usable = false;
            swapSolved = true;
        }
    }

    static bool isBattery(Element? item) => item == itemBattery1 || item == itemBattery2;

    static bool play(Element element) => playAnimation(element, 0, 1, resetCurrent: true);

    // A button jumps back out at once: its glow follows its value.
    static void popOut(Element button)
    {
        stopAnimation(button);
        button.current = button.commited = 0;
    }

    static void setCurrentPuzzle() =>
        Game.currentPuzzle = leadingSolved(handlePulled, rotatorsSolved, swapBatteryPlaced, swapSolved, keyOnMagnet);
}
