namespace Orvane.Core;

/// <summary>
/// Level 1: two sliding locks free the triangle key and the first gem; the triangle key in its slot opens four dials; the right
/// combination releases the ball key, which turned in the top slot opens the drawer with the cage key.
/// </summary>
public class Level1 : LevelBase1
{
    public static bool locksSolved, trianglePlaced, rotatorsSolved, topBallPlaced, topBallRotated;

    /// <summary>The dials' start hotspots: none starts on its answer, so every dial has to be turned.</summary>
    public static int[] rotatorStartingPos = [5, 0, 0, 4];

    /// <summary>The faces the four dials must show, left to right; the door's name plate is engraved from it.</summary>
    public static readonly int[] DialAnswer = [4, 2, 3, 5];

    /// <summary>The share of a whole turn past which the ball in the crown opens the drawer; the crown marks where it is.</summary>
    public const float BallTurnOpens = 0.9f;

    // The door key's parts, made once a play so that no frame allocates them.
    static Element[] keyTurnedParts = [], keyTurningParts = [];

    public static void init()
    {
        locksSolved = trianglePlaced = rotatorsSolved = topBallPlaced = topBallRotated = false;

        initBase();
        initLevel();
        initGems(gemList, gem1ZoomList, null);
        initNote(note);
        cageBaseRotationInit(baseRotation, CageRotationBase);

        registerZoomArea(triangleZoom, camTriangle);
        registerZoomArea(lockerZoom, camLocker);
        registerZoomArea(ordeZoom, camHint);
        registerZoomArea(keyZoom, camKey);
        registerZoomArea(topZoom, camTop);
        registerZoomArea(null, camWholeCage);

        triangleKey.take = itemTriangleKey;
        triangleKey.usable = false;
        BallKey.take = itemBallKey;
        BallKey.visible = false;
        keyPickup.take = itemKey;
        keyPickup.usable = false;
        gem1.usable = false;
        triangleKeySolved.visible = false;

        for (int i = 0; i < CombinationLock_List.Length; i++)
        {
            var dial = CombinationLock_List[i];
            hotspotRepeatUniform(dial, 6, 1);
            dial.dragType = DragType.Circular;
            dial.rotationAxis = new Vector3(0, 0, -1);
            dial.usable = false;
            dial.current = rotatorStartingPos[i] / 6f;
            useVibration(dial, 10);
        }

        BallKeySolved.dragType = DragType.Circular;
        BallKeySolved.visible = false;
        BallKeySolved.usable = false;
        useVibration(BallKeySolved, 10);

        keySolved.visible = false;
        useVibration(keySolved, 6);
        keyTurnedParts = [Doors, keyTopUnlock, keyBottomUnlock];
        keyTurningParts = [keyTopUnlock, keyBottomUnlock];
    }

    public static void processEvent(InteractionEvent type)
    {
        processCagePlaceAnimation(type, helloCageList, topMask, cageBlack, CageBaseEmpty, hiddenBase);
        processHinges(type);
        processRotators(type);
        processCageTop(type);
        // The door comes before the gems and the note here, which the level's hint recordings were made with.
        processCageDoorKey(keySolved, itemKey, keyTurnedParts, KeyHole, type, keyTurningParts, camWholeCage, -1.8f, 0.95f, false);
        processGems(type, gemList);
        processNote(type, note);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
        setCurrentPuzzle();
    }

    /// <summary>The two sliding locks, moved the opposite ways; both open, they free the triangle key and the first gem.</summary>
    static void processHinges(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            if (leftLock.focused)
                dragRelative(slot1, 10 * changeRelative.X, type, 0, 1);
            if (rightLock.focused)
                dragRelative(slot2, -10 * changeRelative.X, type, 0, 1);
        }
        else if (type == InteractionEvent.Update && slot1.current > 0.85f && slot2.current > 0.85f)
        {
            leftLock.usable = rightLock.usable = false;
            leftLock.focused = rightLock.focused = false;
            triangleKey.usable = true;
            gem1.usable = true;
            playAnimation(slot1, 0, 1, resetCurrent: false);
            playAnimation(slot2, 0, 1, resetCurrent: false);
            playAnimation(cageMiniDoorsEmpty, 0, 1, resetCurrent: true);
            locksSolved = true;
        }
    }

    /// <summary>The triangle key opens the combination box; the four dials on the right numbers release the ball key.</summary>
    static void processRotators(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Up when triangleKeySlot.hit && selectedItem == itemTriangleKey:
                setVisible(triangleKeySolved, true);
                triangleKeySlot.usable = false;
                playAnimation(triangleKeySlot, 0, 1, resetCurrent: true);
                playAnimation(CombinationBox, 0, 1, parentAnimation: triangleKeySlot, resetCurrent: true);
                removeSelectedItem();
                trianglePlaced = true;
                break;
            case InteractionEvent.Animation when animationEnded == CombinationBox:
                if (CombinationBox.animationClip == 0)
                {
                    foreach (var dial in CombinationLock_List)
                        dial.usable = true;
                }
                else if (CombinationBox.animationClip == 1)
                {
                    setVisible(BallKey, true);
                }
                break;
            case InteractionEvent.Drag or InteractionEvent.DragEnd:
                foreach (var dial in CombinationLock_List)
                {
                    if (dial.focused)
                        spinRelative(dial, -5 * changeRelative.Y, type);
                }
                break;
            // The committed hotspots count only dials that have been let go and have snapped.
            case InteractionEvent.Update when !rotatorsSolved && combinationLock(CombinationLock_List, DialAnswer):
                foreach (var dial in CombinationLock_List)
                    dial.usable = dial.focused = false;
                playAnimation(CombinationBox, 1, 1, resetCurrent: true);
                playAnimation(triangleKeySlot, 1, 1, parentAnimation: CombinationBox, resetCurrent: true);
                rotatorsSolved = true;
                break;
        }
    }

    /// <summary>The ball key in the top slot, turned past 0.9, opens the drawer with the cage key; the drawer follows the ball.</summary>
    static void processCageTop(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Up when topSlot.hit && selectedItem == itemBallKey:
                setVisible(topSlot, false);
                setVisible(BallKeySolved, true);
                playAnimation(BallKeySolved, 0, 1, resetCurrent: true);
                removeSelectedItem();
                topBallPlaced = true;
                break;
            case InteractionEvent.Animation when animationEnded == BallKeySolved:
                // Also after the last turn: the ball rests at the start of its turn, and the flag keeps it from acting again.
                setAnimationClip(BallKeySolved, 1, 0);
                BallKeySolved.usable = true;
                break;
            case InteractionEvent.Drag or InteractionEvent.DragEnd when BallKeySolved.focused && !topBallRotated:
                if (dragRotate(BallKeySolved, -2, type, 0, float.PositiveInfinity) != float.PositiveInfinity)
                    TopDrawer.current = BallKeySolved.current;
                break;
            case InteractionEvent.Update when topBallPlaced && !topBallRotated && BallKeySolved.usable
                && BallKeySolved.animationClip == 1 && BallKeySolved.current > BallTurnOpens:
                BallKeySolved.usable = BallKeySolved.focused = false;
                keyPickup.usable = true;
                playAnimation(TopDrawer, 0, 1, resetCurrent: false);
                playAnimation(BallKeySolved, 1, 1, resetCurrent: false);
                topBallRotated = true;
                break;
        }
    }

    static void setCurrentPuzzle() =>
        Game.currentPuzzle = leadingSolved(locksSolved, trianglePlaced, rotatorsSolved, topBallRotated);
}
