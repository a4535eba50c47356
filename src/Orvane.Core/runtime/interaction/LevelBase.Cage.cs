/*
 * Turns the cage on its base and raises it through the floor, in each case depending on the saved
 * game mode. Turning responds only in AR; in Normal mode the placement code simply holds the cage
 * at its end position, 1. Otherwise placement follows Game.currentSetupState: cage and doors are
 * rewound on each update until the rise begins, AnimatingCage starts it, and the end of the cage's
 * own animation moves the state on to MovingCage. The methods ending in New take their event from
 * currentEventType, which must therefore be set before they are called.
 */
namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>The save record, read from its file the first time it is needed.</summary>
    static PlayerSave save
    {
        get
        {
            // Runs on every read, so a caller needs no set-up of its own before asking for the
            // save.
            PlayerSave.init();
            return PlayerSave.current!;
        }
    }

    static GameMode savedMode => save.gameMode;

    /// <summary>Lets the cage turn about its upright axis; the turning base, when given, ticks twenty times a turn.</summary>
    public static void cageBaseRotationInit(Element cage, Element? rotationbase = null)
    {
        cage.rotationAxis = Vector3.UnitZ;
        if (rotationbase is null)
            return;
        // Ticking is switched on for the cage itself, and only when a base is passed; the base
        // receives nothing but its axis. Twenty ticks a turn puts them 18 degrees apart.
        cage.vibrate = true;
        cage.vibrationHotspotCount = 20;
        rotationbase.rotationAxis = Vector3.UnitZ;
    }

    public static void initCageRotation(Element rotationBase)
    {
        setHotspots(rotationBase, 2, isCircular: true, autoSnapToHotspots: 0);
        rotationBase.vibrate = true;
        rotationBase.vibrationHotspotOverride = 20;
    }

    /// <summary>In the room, the player spins the cage on its base; the cage follows the base.</summary>
    public static void processCageBaseRotation(InteractionEvent type, Element rotationBase, Element rotationBaseCollider, Element cage,
        float speed = -1)
    {
        if (savedMode != GameMode.AR)
            return;

        float turned;
        // The focus test applies to Drag and DragEnd alike, since the pattern binds before the &&.
        // The finger holds the collider, but it is the base that turns.
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && rotationBaseCollider.focused)
        {
            spinRotate(rotationBase, speed, type, 0, float.PositiveInfinity, float.PositiveInfinity);
            turned = rotationBase.current;
        }
        else if (type == InteractionEvent.ResetCage)
        {
            rotationBase.current = rotationBase.commited = 0;
            turned = 0;
        }
        else
        {
            return;
        }
        // Reached after a drag or a reset only. Writing both values keeps the cage's committed
        // angle equal to the shown one, so the cage matches the base even in mid-drag.
        cage.current = cage.commited = turned;
    }

    public static void processCageBaseRotationNew(Element rotationBase, Element rotationBaseCollider, float speed = -1)
    {
        if (savedMode != GameMode.AR)
            return;

        // Focus is tested on the collider here, so rotateAbove is told to skip its own check on
        // the base. Unlike the older method, this one never writes to a cage element.
        if (currentEventType is InteractionEvent.Drag or InteractionEvent.DragEnd && rotationBaseCollider.focused)
            rotateAbove(rotationBase, speed, 0.2f, float.PositiveInfinity, overrideFocusedCheck: true);
        else if (currentEventType == InteractionEvent.ResetCage)
            rotationBase.current = 0;
    }

    /// <summary>Raises the cage out of a hole in the floor once it is placed in the room; otherwise keeps it standing placed.</summary>
    public static void processCagePlaceAnimation(InteractionEvent type, Element[] bottomDoorList, Element depthMask, Element hole,
        Element cageBaseEmpty, Element cageBottom) =>
        placeCage(type, bottomDoorList, depthMask, hole, cageBaseEmpty, cageBottom, newer: false);

    public static void processCagePlaceAnimationNew(Element[] bottomDoorList, Element depthMask, Element hole, Element cageBaseEmpty,
        Element cageBottom) =>
        placeCage(currentEventType, bottomDoorList, depthMask, hole, cageBaseEmpty, cageBottom, newer: true);

    static void placeCage(InteractionEvent type, Element[] doors, Element depthMask, Element hole, Element cageBase, Element cageBottom,
        bool newer)
    {
        if (savedMode == GameMode.Normal)
        {
            showFloorOpen(false, doors, depthMask, hole, cageBottom);
            setPlaced(cageBase, 1, newer);
            return;
        }

        // Must come before the Update guard, which would drop this event. Only the cage's own end
        // counts: a door that finishes earlier leaves the opening showing and the state unchanged.
        if (type == InteractionEvent.Animation && animationEnded == cageBase)
        {
            showFloorOpen(false, doors, depthMask, hole, cageBottom);
            Game.currentSetupState = SetupState.MovingCage;
            return;
        }
        if (type != InteractionEvent.Update)
            return;

        switch (Game.currentSetupState)
        {
            // Repeated on each update while the player is still choosing a place, so the rise
            // starts from 0 with the doors showing, even after an earlier attempt.
            case SetupState.LookingForLocation or SetupState.PlacingCage or SetupState.CageReady:
                showFloorOpen(true, doors, depthMask, hole, cageBottom);
                foreach (var door in doors)
                {
                    door.visible = true;
                    rewind(door, newer);
                }
                rewind(cageBase, newer);
                break;
            // The test for a resting cage keeps later updates from starting the rise again while
            // it runs. The doors were already made visible by the states before this one.
            case SetupState.AnimatingCage when newer ? !cageBase.animating : cageBase.animationState == AnimationState.Stopped:
                showFloorOpen(true, doors, depthMask, hole, cageBottom);
                raise(cageBase, doors, newer);
                break;
            // Puts everything in its end position without relying on the animation having run.
            // Once cageSetupFinished is true, the case no longer matches and the values are left
            // alone.
            case SetupState.SetupDone when !Game.cageSetupFinished:
                showFloorOpen(false, doors, depthMask, hole, cageBottom);
                setPlaced(cageBase, 1, newer);
                foreach (var door in doors)
                    setPlaced(door, 1, newer);
                break;
        }
    }

    // The mask and the hole let the cage rise through the floor; the doors of the opening show only while it is open.
    static void showFloorOpen(bool open, Element[] doors, Element depthMask, Element hole, Element cageBottom)
    {
        depthMask.visible = open;
        hole.visible = open;
        cageBottom.visible = !open;
        // Opening does not show the doors; a caller that needs them visible must do that itself.
        // Only closing changes them, by hiding them.
        if (open)
            return;
        foreach (var door in doors)
            door.visible = false;
    }

    /// <summary>
    /// Newer levels work with current alone, so commited is left untouched for them.
    /// </summary>
    static void setPlaced(Element element, float value, bool newer)
    {
        element.current = value;
        if (!newer)
            element.commited = value;
    }

    static void rewind(Element element, bool newer)
    {
        setPlaced(element, 0, newer);
        if (newer)
            element.animating = false;
        else
            element.animationState = AnimationState.Stopped;
    }

    /// <summary>
    /// Doors run at 3 against the cage's 2, so for clips of equal length the opening is clear
    /// before the cage is fully up.
    /// </summary>
    static void raise(Element cageBase, Element[] doors, bool newer)
    {
        if (newer)
        {
            play(cageBase, 2);
            foreach (var door in doors)
                play(door, 3);
            return;
        }
        playAnimation(cageBase, 0, 2, parentAnimation: null, animationClipCount: 1, resetCurrent: true, ignoreWithSameParams: true,
            animateToHotspot: -1);
        foreach (var door in doors)
            playAnimation(door, 0, 3, parentAnimation: null, animationClipCount: 1, resetCurrent: true, ignoreWithSameParams: false,
                animateToHotspot: -1);
    }
}
