/*
 * Runs the AR guide as a state machine over the same step field as the room guide. processGuide
 * calls processTutorialAR on updates once setup is done, and hideGuide on those before. An update
 * reads the puzzle's progress, draws the current step's hints and may then change step, mostly
 * through moveTo. Because the player can act from anywhere, progress can skip a step, while
 * leaving a zoom area's bounds can lead back to an earlier one.
 */
namespace Orvane.Core;

// The guide in AR: no camera restrictions, since the player walks; the steps follow how near the device is to the doors or the
// box, and step back when the player walks away.
public partial class Level1000
{
    static void processTutorialAR()
    {
        // processDoors and processBox have already run in this update, so these values show its
        // latest state.
        bool coverOpen = keyHole.current > 0.95f;
        bool boxOpen = keyPickup.usable;
        bool keyTaken = hasItem(itemKey);
        bool inLock = keyInLock();
        bool turned = keyTurned();

        switch (step)
        {
            case TutorialStep.Start:
                ghostBoxTimestamp = now;
                setTextAtOnce("tutorialMoveToDoorsAR");
                step = TutorialStep.ZoomToDoors;
                break;
            case TutorialStep.ZoomToDoors:
                animateTutorialText();
                pulsateGhost(Cube);
                // An open cover makes the button step pointless, so the guide goes straight to the
                // box wherever the player stands.
                if (coverOpen)
                    moveTo(TutorialStep.ZoomToBox, "tutorialFindTheKeyAR");
                else if (isCameraNearDoors())
                    moveTo(TutorialStep.PressButton, "tutorialButton");
                break;
            case TutorialStep.PressButton:
                animateTutorialText();
                fadeGhost(Cube);
                if (coverOpen)
                {
                    moveTo(TutorialStep.ZoomToBox, "tutorialFindTheKeyAR");
                }
                else if (!isCameraNearDoors())
                {
                    // Restarts the pulse from alpha 0 instead of partway through its wave.
                    ghostBoxTimestamp = now;
                    moveTo(TutorialStep.ZoomToDoors, "tutorialMoveToDoorsAR");
                }
                break;
            case TutorialStep.ZoomToBox:
                // The step can begin while Cube is still pulsing or half faded, and nothing here
                // fades it further.
                Cube.visible = false;
                animateTutorialText();
                pulsateGhost(ghostBox);
                if (boxOpen)
                    moveTo(TutorialStep.TakeKey, "tutorialTakeKey");
                else if (isCameraNearBox())
                    moveTo(TutorialStep.MoveSlider, "tutorialDrag");
                break;
            case TutorialStep.MoveSlider:
                animateTutorialText();
                fadeGhost(ghostBox);
                animateSlider();
                if (boxOpen)
                {
                    moveTo(TutorialStep.TakeKey, "tutorialTakeKey");
                }
                else if (!isCameraNearBox())
                {
                    // animateSlider may have left its ghost showing in this update, and ZoomToBox
                    // does not run it again to hide it.
                    sliderGhost.visible = false;
                    moveTo(TutorialStep.ZoomToBox, "tutorialMoveToDoorsAR");
                }
                break;
            case TutorialStep.TakeKey:
                // An open box can end ZoomToBox in mid-pulse or MoveSlider in mid-fade, so the
                // ghost is hidden outright.
                ghostBox.visible = false;
                animateTutorialText();
                if (keyTaken)
                    moveTo(TutorialStep.ZoomBackToDoors, "tutorialGoBackToDoorsAR");
                break;
            case TutorialStep.ZoomBackToDoors:
                pulsateGhost(Cube);
                animateTutorialText();
                // Tested before nearness, so a key already in the lock skips the insert hint.
                if (inLock)
                    moveTo(TutorialStep.RotateKey, "tutorialRotateKey");
                else if (isCameraNearDoors())
                    moveTo(TutorialStep.InsertKey, "tutorialInsertKey");
                break;
            case TutorialStep.InsertKey:
                animateTutorialText();
                animateInsertKey();
                fadeGhost(Cube);
                if (inLock)
                {
                    moveTo(TutorialStep.RotateKey, "tutorialRotateKey");
                }
                else if (!isCameraNearDoors())
                {
                    hideHand();
                    moveTo(TutorialStep.ZoomBackToDoors, "tutorialMoveToDoorsAR");
                }
                break;
            case TutorialStep.RotateKey:
                fadeGhost(Cube);
                animateTutorialText();
                animateKeyRotator3D();
                bool near = isCameraNearDoors();
                // A key turned while the player is away takes the other branch: this update goes
                // to MoveCloserToKey, whose own test of turned finishes the guide on a later one.
                if (near && turned)
                {
                    step = TutorialStep.Finished;
                }
                else if (!near)
                {
                    // Only RotateKey runs this ghost, so it would stay frozen in view after the
                    // step changes.
                    keyRotator.visible = false;
                    moveTo(TutorialStep.MoveCloserToKey, "tutorialMoveToDoorsAR");
                }
                break;
            case TutorialStep.MoveCloserToKey:
                hideHand();
                pulsateGhost(Cube);
                animateTutorialText();
                if (isCameraNearDoors())
                    moveTo(TutorialStep.RotateKey, "tutorialRotateKey");
                else if (turned)
                    step = TutorialStep.Finished;
                break;
            // Repeats on later updates because the fade needs time: at 0.4 per second, a Cube left
            // at alpha 0.5 takes 1.25 s to vanish.
            case TutorialStep.Finished:
                setActive(Game.instance?.tutorialTextBackground, false);
                hideHand();
                keyRotator.visible = false;
                fadeGhost(Cube);
                break;
        }
    }

    /// <summary>
    /// Changes only the text and the step; restarting a pulse or hiding a ghost or the hand is left
    /// to the caller.
    /// </summary>
    static void moveTo(TutorialStep nextStep, string textKey)
    {
        next(textKey);
        step = nextStep;
    }

    /// <summary>Before the cage stands in the room, the guide shows nothing.</summary>
    static void hideGuide()
    {
        // step is left alone, so the guide goes on from the same step once the cage stands.
        setActive(textGraphic?.Owner, false);
        setActive(Game.instance?.tutorialTextBackground, false);
        Cube.visible = sliderGhost.visible = ghostBox.visible = false;
        hideHand();
    }

    static bool isCameraNearDoors() => isCameraInside(keyHoleZoom);

    static bool isCameraNearBox() => isCameraInside(boxZoom);

    /// <summary>
    /// Tests the collider's world bounds, not its exact shape. A missing camera or collider counts
    /// as not near, which holds back the steps that wait for the player to arrive.
    /// </summary>
    static bool isCameraInside(Element zoomArea) =>
        Game.instance?.sceneCamera is { } camera && zoomArea.gameObject.Get<Collider>() is { } collider
        && collider.WorldBounds.Contains(camera.Owner.Position);

    /// <summary>Whether the scene camera is nearer the position than the square root of <paramref name="distance"/>.</summary>
    internal static bool cameraCloseEnough(Vector3 position, float distance) =>
        Game.instance?.sceneCamera is { } camera && Vector3.DistanceSquared(camera.Owner.Position, position) < distance;
}
