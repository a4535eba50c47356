namespace Orvane.Core;

// From the code boxes to the key: the zoom gating, the top dial with its lens, the door box's dials, and the butterfly slider.
public partial class Level8
{
    /// <summary>The door box opens on these faces: the symbols the lens shows, in the order of the plate behind the door box.</summary>
    public static readonly int[] DoorCombination = [3, 2, 5, 0];

    /// <summary>The first cage's dial answer on the same six symbols: entered here, it greets an old friend.</summary>
    public static readonly int[] HiddenCombination = [.. Level1.DialAnswer];

    /// <summary>Below this the wheel is taken to stand still.</summary>
    const float ButterflyRest = 0.05f;

    // From the top dial's view the boxes' close-ups cannot be tapped; from a close-up or the dial's own view, the dial's area.
    static void updateZooms(InteractionEvent type)
    {
        if (type != InteractionEvent.Update)
            return;
        var zoom = Game.currentZoomCamera;
        leverUpZoom.usable = tubesUpZoom.usable = rotatorsUpZoom.usable = memoryUpZoom.usable = zoom != camRotatorRound;
        rotatorZoom.usable = !isBoxCloseUp(zoom) && zoom != camRotatorRound;
    }

    /// <summary>The longest frame the top dial's speed cap counts, so that a finger held still and then flung cannot leap it.</summary>
    const float MaxDialFrame = 0.5f;

    /// <summary>How far the finger may move, as a share of the stage, for its touch on the top dial to be a tap.</summary>
    const float TopDialTap = 0.032f;

    static bool isBoxCloseUp(Element? zoom) => zoom == camLeverUp || zoom == camTubesUp || zoom == camRotatorsUp || zoom == camMemoryUp;

    /// <summary>The top dial, turned slowly whatever the finger's speed, and its lens slid up and down over the small boxes.</summary>
    static void processTopRotator(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            if (PlayerSave.current?.gameMode != GameMode.AR && isBoxCloseUp(Game.currentZoomCamera))
                return;
            if (rotatorTop.focused || magnifier.focused)
            {
                rotatorTop.focused = true;
                // The cap is on the dial's speed over the drawn frame: a slow window reports the pointer's movement in one step of
                // the several it draws in, and a cap of one step's length held the dial there to a crawl that snapped back.
                topDialStill += Clock.Delta;
                float frame = Math.Min(topDialStill, MaxDialFrame);
                if (changeRelative != Vector2.Zero || type == InteractionEvent.DragEnd)
                    topDialStill = 0;
                float most = 0.3f * frame;
                dragRelative(rotatorTop, Math.Clamp(-0.2f * changeRelative.X, -most, most), type, 0, 1);
                Game.preventNonArCamMovement = type == InteractionEvent.Drag;
            }
            if (magnifierGlass.focused)
            {
                dragRelative(magnifierGlass, -3.3f * changeRelative.Y, type, 0, 1);
                Game.preventNonArCamMovement = type == InteractionEvent.Drag;
            }
        }
        else if (type == InteractionEvent.Up && (rotatorTop.focused || magnifier.focused || magnifierGlass.focused)
            && Game.currentZoomCamera != camRotatorRound && !isBoxCloseUp(Game.currentZoomCamera) && PlayerSave.current?.gameMode != GameMode.AR
            && Vector2.Distance(pointerStartPositionRelative, pointerPositionRelative) < TopDialTap)
        {
            // From the whole cage's view the arm and its lens stand in front of the dial's area: a tap on them is meant for the
            // dial too, and flies to its view, where the arm is turned.
            Game.switchZoomCamera(camRotatorRound, -1, -1);
            Game.showUnzoomButton(true);
        }
        else if (type == InteractionEvent.Update)
        {
            rombCode.visible = isCodeVisible(button2, 6, 1);
            starCode.visible = isCodeVisible(button1, 2, 3);
            triCode.visible = isCodeVisible(button3, 13, 2);
            squareCode.visible = isCodeVisible(button4, 17, 0);
        }
    }

    /// <summary>A box's symbol shows once its button has risen, while the dial stands on the box and the lens on its mark.</summary>
    static bool isCodeVisible(Element buttonToBeActivated, int rotatorTopHotspot, int magnifierTargetHotspot) =>
        buttonToBeActivated.animationClip == 1 && rotatorTop.currentHotspot == rotatorTopHotspot
        && MathF.Abs(magnifierGlass.current - magnifierTargetHotspot / 3f) < 0.1f;

    /// <summary>The door box: its four dials open it on the door combination, and greet an old friend on the hidden one.</summary>
    static void processDoors(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd)
        {
            foreach (var dial in combLockList)
            {
                if (dial.focused)
                    spinRelative(dial, -5 * changeRelative.Y, type);
            }
        }
        else if (type == InteractionEvent.Update)
        {
            if (combinationLock(combLockList, DoorCombination))
            {
                if (playAnimation(boxDoor, 0, 1, resetCurrent: true))
                {
                    foreach (var dial in combLockList)
                        dial.usable = false;
                }
                doorCombinationSolved = true;
            }
            if (combinationLock(combLockList, HiddenCombination) && !didSecret)
            {
                Game.saveAchievement?.Invoke(Services.achievementAnOldFriend);
                didSecret = true;
            }
        }
        else if (type == InteractionEvent.Animation && animationEnded == boxDoor)
        {
            keyPickup.usable = true;
        }
    }

    /// <summary>The butterfly wheel: each tap spins it up, it winds down by itself, and as it turns it slides the keyhole's lid open.</summary>
    static void processCageLock(InteractionEvent type)
    {
        if (type == InteractionEvent.Up && sliderMech.focused)
        {
            butterflySpeed += 1;
        }
        else if (type == InteractionEvent.Update)
        {
            float t = Clock.Delta;
            if (butterflySpeed > ButterflyRest)
            {
                butterfly.current = Maths.Repeat(butterfly.current + butterflySpeed * t, 1);
                butterflySpeed *= MathF.Exp(-t);
                sliderMech.current += butterflySpeed * 0.125f * t;
                keyholeLid.current = sliderMech.current;
                Game.syncToDraggedSoundElements(butterfly, butterfly.current, 0.1f);
                Game.syncToDraggedSoundElements(sliderMech, sliderMech.current, 0.1f);
                Game.syncToDraggedSoundElements(keyholeLid, keyholeLid.current, 0.1f);
            }
            else
            {
                butterflySpeed = 0;
            }
            if (!butterflySliderSolved && sliderMech.current > 0.99f)
            {
                KeyLock.usable = true;
                Game.switchZoomCamera(camLock, -1, -1);
                keyButterflyZoom.usable = false;
                butterflySliderSolved = true;
            }
        }
    }
}
