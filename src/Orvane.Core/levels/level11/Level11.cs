namespace Orvane.Core;

/// <summary>
/// Level 11: the alchemist's still. Four buttons pressed in the order that the turning wheel beside them shows free the square.
/// Four stations each take a symbol and open their twelve-petal cover over the next: the square with its button held in, the
/// star with a second square beside it, the triangle with its handle pulled down, the circle with its button held in; the last
/// gives the rod. The rod turns the door's drum round to the sphere, which opens on a turning cylinder; each symbol dropped through
/// the window while its socket passes it stays there, and with all four the drum turns back and its casing gives up the key.
/// </summary>
public partial class Level11 : LevelBase11
{
    /// <summary>What a station's second condition is: a second item set beside the symbol, a button held in, a handle pulled down.</summary>
    public enum InteractableType
    {
        Placer,
        Button,
        Handle,
    }

    public static bool buttonsPressed, starTaken, triangleTaken, circleTaken, wheelTaken, wheelPlaced, allSymbolsPlaced;

    /// <summary>The button code as indices into <see cref="LevelBase11.buttonList"/>: buttons 2, 1, 4, 3, from any of them round.</summary>
    public static readonly List<int> symbolCorrectSequence = [1, 0, 3, 2];

    /// <summary>Turns a second of the wheel beside the buttons.</summary>
    public const float rotatorSpeed = 0.17f;

    /// <summary>The buttons pressed since the last release, as indices.</summary>
    public static List<int> buttonPushCurrent = [];

    /// <summary>Petals close five times as fast as they open.</summary>
    public const float closeCoverSpeed = 5;

    /// <summary>Where on the cylinder's turn the window opens on each symbol's socket, and how long it stays open.</summary>
    public static readonly float[] rotatorHotspots = [0, 0.25f, 0.5f, 0.75f];

    public const float rotatorInputOffset = 0.175f;

    /// <summary>The symbols of the cylinder; they hide the framework's world pickups, which this level does not use.</summary>
    public static new Element[] inventoryItems = [];

    /// <summary>Where each symbol shows on the cylinder once dropped in, by the same index.</summary>
    public static Element[] placedItems = [];

    public static int finalPuzzleNumPlaced;

    public static SoundId rotatorSoundId = Audio.INVALID_SOUND_ID;

    // The door the key opens and the bolt that turns with it, made once a play so that no frame allocates them.
    static Element[] keyTurnedParts = [], keyTurningParts = [];

    public static void init()
    {
        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        buttonsPressed = starTaken = triangleTaken = circleTaken = wheelTaken = wheelPlaced = allSymbolsPlaced = false;
        buttonPushCurrent = [];
        inventoryItems = [itemSquare, itemStar, itemTri, itemCircle];
        placedItems = [squarePlacedMain, starPlacedMain, trianglePlacedMain, circlePlacedMain];
        finalPuzzleNumPlaced = 0;

        registerZoomArea(doorZoom, camDoor);
        registerZoomArea(lockZoom, camLock);
        registerZoomArea(buttonZoom, camButton);
        registerZoomArea(squareZoom, camSquare);
        registerZoomArea(starZoom, camStar);
        registerZoomArea(triangleZoom, camTriangle);
        registerZoomArea(cylinderZoom, camCylinder);
        registerZoomArea(null, camWholeCage);

        squarePickup.usable = starPickup.usable = triPickup.usable = circlePickup.usable = rodPickup.usable = false;
        squarePlaced.visible = starPlaced.visible = squarePlaced2.visible = triPlaced.visible = circlePlaced.visible = false;
        rodPlacein.visible = false;

        squarePlaced.take = squarePlaced2.take = itemSquare;
        starPlaced.take = itemStar;
        triPlaced.take = itemTri;
        circlePlaced.take = itemCircle;
        squarePickup.take = itemSquare;
        starPickup.take = itemStar;
        triPickup.take = itemTri;
        circlePickup.take = itemCircle;
        rodPickup.take = itemRod;

        squarePlacedMain.visible = trianglePlacedMain.visible = circlePlacedMain.visible = starPlacedMain.visible = false;
        placeItem.usable = keyPickup.usable = false;
        keyPickup.take = itemKey;
        keySolved.visible = false;
        Doors.usable = false;

        foreach (var button in buttonList)
            button.animateMaterialTo = 1;
        buttonSquare.animateMaterialTo = buttonCircle.animateMaterialTo = 1;

        rotatorSoundId = Audio.INVALID_SOUND_ID;

        buttonTriangle.area = buttonTriangleZoom;
        useVibration(buttonTriangle, 10);
        useVibration(keySolved, 10);
        keyTurnedParts = [Doors];
        keyTurningParts = [locks];
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processPushButtonPuzzle(type);
        processPushPuzzle(type, itemSquare, squarePlaced, placeSquare, squareTubes, dList, starPickup, null, buttonSquare,
            InteractableType.Button, null, null);
        processPushPuzzle(type, itemStar, starPlaced, placeStar, starTubes, tDList, triPickup, null, squarePlaced2,
            InteractableType.Placer, placeSquare2, itemSquare);
        processPushPuzzle(type, itemTri, triPlaced, placeTri, triangleTubes, cDList, circlePickup, null, buttonTriangle,
            InteractableType.Handle, null, null);
        processPushPuzzle(type, itemCircle, circlePlaced, placeCircle, circleTubes, aList, rodPickup, null, buttonCircle,
            InteractableType.Button, null, null);
        processFinalPuzzle(type);
        processGems(type, gemList);
        processNote(type, note);
        flyToTheLock(type);
        processCageDoorKey(keySolved, itemKey, keyTurnedParts, KeyLock, type, keyTurningParts, camWholeCage, -1.8f, 0.95f, false);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        checkPickupablesForHintStatus();
        setCurrentPuzzle();
    }

    /// <summary>
    /// The four buttons beside the turning wheel: each press goes in and stays while the presses so far follow the code round from
    /// wherever they began; a wrong one lets them all spring out once it is in. The whole code opens the square's doors.
    /// </summary>
    static void processPushButtonPuzzle(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Up:
                for (int i = 0; i < buttonList.Length; i++)
                {
                    var button = buttonList[i];
                    bool returning = button.animationState == AnimationState.Playing && button.animationSpeed < 0;
                    if (!button.focused || !(button.current == 0 || returning))
                        continue;
                    stopAnimation(button);
                    playAnimation(button, 0, 1, resetCurrent: false, ignoreWithSameParams: true);
                    buttonPushCurrent.Add(i);
                }
                break;
            case InteractionEvent.Update:
                rotator.current = Maths.Repeat(rotator.current + rotatorSpeed * Clock.Delta, 1);
                if (compareTwoSequences(buttonPushCurrent, symbolCorrectSequence, false))
                {
                    foreach (var door in sqDoorList)
                        playAnimation(door, 0, 1, resetCurrent: true, ignoreWithSameParams: true);
                }
                if (buttonPushCurrent.Count > 0 && !IsAnyObjectAnimating(buttonList)
                    && !compareTwoSequences(buttonPushCurrent, symbolCorrectSequence, true))
                {
                    buttonPushCurrent.Clear();
                    foreach (var button in buttonList)
                    {
                        if (button.current == 1)
                            playAnimation(button, 0, -1, resetCurrent: true, ignoreWithSameParams: true);
                    }
                }
                break;
            case InteractionEvent.Animation when animationEnded == sqDoor1:
                squarePickup.usable = true;
                buttonsPressed = true;
                break;
        }
    }

    /// <summary>
    /// The key put in from another view, or a tap there on the key standing unturned in its hole or on the lock, flies to the lock's
    /// own view: from afar the key's bow is small and a circling hand turns it hardly at all, while close by it follows the hand.
    /// </summary>
    static void flyToTheLock(InteractionEvent type)
    {
        if (type != InteractionEvent.Up || Game.isZoomCamera(camLock, false) || keySolved.current != 0)
            return;
        bool putIn = selectedItem == itemKey && KeyLock.hit && !keySolved.visible;
        bool tapped = selectedItem is null && keySolved.visible && keySolved.animationState != AnimationState.Playing
            && (keySolved.hit || KeyLock.hit);
        if (putIn || tapped)
            Game.switchZoomCamera(camLock, -1, -1);
    }

    static void checkPickupablesForHintStatus()
    {
        starTaken |= !starPickup.visible;
        triangleTaken |= !triPickup.visible;
        circleTaken |= !circlePickup.visible;
        wheelTaken |= !rodPickup.visible;
    }

    static void setCurrentPuzzle() => Game.currentPuzzle =
        leadingSolved(buttonsPressed, starTaken, triangleTaken, circleTaken, wheelTaken, wheelPlaced, allSymbolsPlaced);

    static bool IsAnyObjectAnimating(Element[] array) => Array.Exists(array, element => element.animationState == AnimationState.Playing);

    /// <summary>
    /// Whether <paramref name="current"/> runs round <paramref name="correct"/> from the first place that holds its first member; a
    /// whole match must be as long, a <paramref name="partial"/> one may be shorter.
    /// </summary>
    public static bool compareTwoSequences<T>(List<T> current, List<T> correct, bool partial)
    {
        if (current.Count != correct.Count && !partial)
            return false;
        if (current.Count == 0)
            return false;
        int start = correct.IndexOf(current[0]);
        if (start < 0)
            return false;
        for (int k = 0; k < current.Count; k++)
        {
            if (!EqualityComparer<T>.Default.Equals(current[k], correct[(start + k) % correct.Count]))
                return false;
        }
        return true;
    }
}
