/*
 * Runs the room guide as a state machine over the static step field. initTutorial resets it with
 * the level, and processGuide then calls processTutorial on Update events once the camera's intro
 * is over. A case draws its hints first and then tests the game state that ends the step. The
 * transition sets new camera limits, queues the next text, restarts the clocks of the coming hints
 * and stores the next step, so at most one step passes per update. The timestamps and the pending
 * text are shared with the hint methods, and step with the AR guide.
 */
namespace Orvane.Core;

// The guide in the room: each step shows its instruction and its hint, and shuts the camera off from all but the next action.
// It only reads the mechanisms, and never moves one.
public partial class Level1000
{
    /// <summary>The orbit angle at which the camera faces the box; the doors are at 0.</summary>
    const float BoxAngle = -1.013579f;

    /// <summary>
    /// Static, so it outlives a play; initTutorial must put it back to Start or a replay would
    /// resume at the old step.
    /// </summary>
    public static TutorialStep step;

    // Kept across plays within one run, so the first run of a timed hint in a replay may come at once.
    static float ghostBoxTimestamp = -1, sliderGhostTimestamp = -1, keyRotatorTimestamp = -1, backButtonTimestamp = -1;
    /// <summary>
    /// At -1, with the clock at 0 or later, animateTutorialText sees at least 1 s gone, past both
    /// 0.4 s fades, so the first text simply brightens.
    /// </summary>
    static float dragTimestamp = -1, tutorialTextTimestamp = -1;
    /// <summary>
    /// Empty means that no text is waiting; animateTutorialText empties it once the text is in
    /// place.
    /// </summary>
    static string nextTutorialText = "";

    static float now => Clock.Now;

    static void initTutorial()
    {
        sliderGhost.usable = ghostBox.usable = Cube.usable = keyRotator.usable = false;
        sliderGhost.visible = ghostBox.visible = Cube.visible = keyRotator.visible = false;
        foreach (var shown in new[] { textGraphic, backgroundGraphic })
        {
            if (shown is null)
                continue;
            // From 0 the first text fades up at 3 per second, in about a third of a second;
            // setTextAtOnce leaves the opacity alone.
            shown.Opacity = 0;
            shown.Owner.Active = false;
        }
        step = TutorialStep.Start;
    }

    static void processTutorial()
    {
        // Finished and MoveCloserToKey, which only the AR guide sets, have no case, so after the
        // key has turned this does nothing.
        switch (step)
        {
            case TutorialStep.Start:
                // The ZoomToDoors step asks only whether the camera is zoomed, not where, so
                // keyHoleZoom has to be the area named here.
                Game.setCameraRestrictions(stay(), noZoom: false, keyHoleZoom, noBack: false);
                // Cube and ghostBox share this timestamp; setting it to now starts the pulse at
                // alpha 0, since sin 0 is 0.
                ghostBoxTimestamp = now;
                setTextAtOnce("tutorialMoveCloser");
                step = TutorialStep.ZoomToDoors;
                break;
            case TutorialStep.ZoomToDoors:
                animateTutorialText();
                pulsateGhost(Cube);
                if (Game.cameraZoomed)
                {
                    // Back is shut because PressButton has no branch for a camera that leaves the
                    // doors early.
                    Game.setCameraRestrictions(null, noZoom: false, null, noBack: true);
                    next("tutorialButton");
                    step = TutorialStep.PressButton;
                }
                break;
            case TutorialStep.PressButton:
                animateTutorialText();
                fadeGhost(Cube);
                // Waits for the cover, not the press: processDoors plays the button's animation
                // first and starts the cover's when that ends.
                if (keyHole.current > 0.95f)
                {
                    Game.clearCameraRestrictions();
                    next("tutorialBack");
                    // Starts the glow at its low point, opacity 0.3 and scale 0.7.
                    backButtonTimestamp = now;
                    step = TutorialStep.MoveBackToFindKey;
                }
                break;
            case TutorialStep.MoveBackToFindKey:
                animateTutorialText();
                pulsateBackButton();
                if (!Game.cameraZoomed)
                {
                    Game.setCameraRestrictions(orbit(DirectionRestriction.OnlyRight, BoxAngle), noZoom: true, null, noBack: false);
                    // Must follow pulsateBackButton, which has switched the highlight on in this
                    // same update.
                    showBackButtonHighlight(false);
                    dragTimestamp = now;
                    next("tutorialSwipe");
                    ghostBoxTimestamp = now;
                    step = TutorialStep.MoveRightToBox;
                }
                break;
            case TutorialStep.MoveRightToBox:
                animateTutorialText();
                animateSwipe(fromRight: true);
                pulsateGhost(ghostBox);
                if (Game.isRestrictedCameraSnapped())
                {
                    Game.setCameraRestrictions(stay(), noZoom: false, boxZoom, noBack: false);
                    next("tutorialMoveCloser");
                    // animateSwipe may have just shown the hand, and the next steps do not touch
                    // it, so it would stay on screen.
                    hideHand();
                    step = TutorialStep.ZoomToBox;
                }
                break;
            case TutorialStep.ZoomToBox:
                animateTutorialText();
                pulsateGhost(ghostBox);
                if (Game.cameraZoomed)
                {
                    Game.setCameraRestrictions(null, noZoom: false, null, noBack: true);
                    next("tutorialDrag");
                    step = TutorialStep.MoveSlider;
                }
                break;
            case TutorialStep.MoveSlider:
                animateTutorialText();
                fadeGhost(ghostBox);
                animateSlider();
                // processBox sets this once the slider passes 0.85, and it runs before the guide,
                // so the step ends in the same update.
                if (keyPickup.usable)
                {
                    next("tutorialTakeKey");
                    step = TutorialStep.TakeKey;
                }
                break;
            case TutorialStep.TakeKey:
                animateTutorialText();
                if (hasItem(itemKey))
                {
                    Game.clearCameraRestrictions();
                    next("tutorialBack");
                    showBackButtonHighlight(true);
                    backButtonTimestamp = now;
                    step = TutorialStep.MoveBackFromBox;
                }
                break;
            case TutorialStep.MoveBackFromBox:
                animateTutorialText();
                pulsateBackButton();
                if (!Game.cameraZoomed)
                {
                    Game.setCameraRestrictions(orbit(DirectionRestriction.OnlyLeft, 0), noZoom: true, null, noBack: false);
                    showBackButtonHighlight(false);
                    next("tutorialSwipe");
                    dragTimestamp = now;
                    ghostBoxTimestamp = now;
                    step = TutorialStep.MoveLeftToDoors;
                }
                break;
            case TutorialStep.MoveLeftToDoors:
                animateSwipe(fromRight: false);
                pulsateGhost(Cube);
                animateTutorialText();
                if (Game.isRestrictedCameraSnapped())
                {
                    Game.setCameraRestrictions(stay(), noZoom: false, keyHoleZoom, noBack: false);
                    next("tutorialMoveCloser");
                    hideHand();
                    step = TutorialStep.ZoomBackToDoors;
                }
                break;
            case TutorialStep.ZoomBackToDoors:
                animateTutorialText();
                pulsateGhost(Cube);
                if (Game.cameraZoomed)
                {
                    // Neither back nor taps: the player stays at the lock until the key has turned.
                    Game.setCameraRestrictions(null, noZoom: true, null, noBack: true);
                    dragTimestamp = now;
                    next("tutorialInsertKey");
                    step = TutorialStep.InsertKey;
                }
                break;
            case TutorialStep.InsertKey:
                animateTutorialText();
                fadeGhost(Cube);
                animateInsertKey();
                if (keyInLock())
                {
                    hideHand();
                    next("tutorialRotateKey");
                    dragTimestamp = now;
                    step = TutorialStep.RotateKey;
                }
                break;
            case TutorialStep.RotateKey:
                animateDragKey();
                animateTutorialText();
                if (keyTurned())
                {
                    Game.clearCameraRestrictions();
                    // animateTutorialText may have switched the background on in this update, and
                    // no later step runs to switch it off.
                    setActive(Game.instance?.tutorialTextBackground, false);
                    hideHand();
                    step = TutorialStep.Finished;
                }
                break;
        }
    }

    static MoveRestriction stay() => new() { direction = DirectionRestriction.Nowhere };

    static MoveRestriction orbit(DirectionRestriction direction, float snapAngle) =>
        new() { direction = direction, snapCameraAngle = snapAngle };

    /// <summary>The key has slid into the lock and waits to be turned.</summary>
    static bool keyInLock() => keySolved.visible && keySolved.animationClip == 1;

    /// <summary>
    /// The clip is checked too, because current alone does not tell which clip it measures; 0.95
    /// matches the value given to processCageDoorKey.
    /// </summary>
    static bool keyTurned() => keySolved.current > 0.95f && keySolved.animationClip == 1;

    /// <summary>The pending text for the middle of the next text change: a later change within 0.4 s replaces it.</summary>
    static void next(string key)
    {
        nextTutorialText = Localization.lookupInDictionary(key);
        // Starts the cross-fade: queued at 10 s, the old text is dark by 10.4, the new one goes in
        // on the first update from then, and it is full at 10.8.
        tutorialTextTimestamp = now;
    }

    /// <summary>
    /// Leaves tutorialTextTimestamp alone, so no fade-out begins, and drops any pending text, which
    /// a running fade would otherwise put over this one.
    /// </summary>
    static void setTextAtOnce(string key)
    {
        nextTutorialText = "";
        if (Game.instance?.tutorialText is { } text)
            text.Value = Localization.lookupInDictionary(key);
    }
}
