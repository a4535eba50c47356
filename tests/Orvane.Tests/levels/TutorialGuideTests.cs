/*
 * Runs the tutorial level in a simulated scene and checks what its guide shows: the text and its
 * fade, the hand with its arrow, the slider's ghost, the back button and the current step. A test
 * brings the guide to the step it needs, either through the helpers at the end or by setting the
 * step, then runs frames and reads the static state of Game, Level1000 and LevelBase.
 * GoToTheSlider builds on ZoomIntoTheDoors, and both assert the step they reach, so a broken
 * approach fails there and not in the test's own checks. The language test reads only the text
 * files and makes no scene.
 */
using Orvane.Content;
using Orvane.Core;
using static Orvane.Core.LevelBase1000;

namespace Orvane.Tests.levels;

public sealed class TutorialGuideTests : IDisposable
{
    /// <summary>
    /// One number for each animation clip of an element. keySolved has two, because the tests
    /// select its clip with index 1.
    /// </summary>
    static readonly Dictionary<string, float[]> clips = new()
    {
        ["buttonKeyHole"] = [1],
        ["keyHole"] = [1],
        ["sliderSmall"] = [1],
        ["sliderGhost"] = [1],
        ["keySolved#collisionBox.001"] = [1, 1],
    };

    // Each test makes the scene in the mode it needs.
    LevelScene level = null!;

    /// <summary>
    /// The language test never makes a scene, so level may still be null here.
    /// </summary>
    public void Dispose() => level?.Dispose();

    /// <summary>
    /// Looked up at each use, because the Game instance exists only once a test has made its scene.
    /// </summary>
    static SceneObject hand => Game.instance!.tutorialDrag!;

    static Text text => Game.instance!.tutorialText!;

    [Fact]
    public void ASecondTextChangeWithinTheFadeShowsOnlyTheLastText()
    {
        level = new(1000, clips);
        ZoomIntoTheDoors();
        // Gives the first text time to fade in fully; the check that before is above 0.9 rests on
        // this.
        level.Wait(1.5f);
        level.Tap(keyClick);
        while (Level1000.step != TutorialStep.MoveBackToFindKey)
            LevelScene.Frame();
        // Taken in the very frame the step changed, so the old text still stands at nearly full
        // opacity and the unzoom brings the second change before the fade is over.
        float before = text.Opacity;
        Game.UnzoomCamera();

        var seen = new List<string>();
        for (int i = 0; i < 60; i++)
        {
            LevelScene.Frame();
            seen.Add(text.Value);
        }

        Assert.True(before > 0.9f);
        // Distinct keeps the order of first appearance, so exactly two values in this order also
        // prove that the text of the step between them was never shown.
        Assert.Equal(["Click the red button.", "Drag sideways to move round the cage."], seen.Distinct());
        Assert.True(text.Opacity > 0.9f && text.Owner.Active);
    }

    [Fact]
    public void TheSwipeHandShowsOnlyWhileTheOrbitRestsAndNoFingerIsDownAndStartsAfreshAfter()
    {
        level = new(1000, clips);
        ZoomIntoTheDoors();
        level.Tap(keyClick);
        while (Level1000.step != TutorialStep.MoveBackToFindKey)
            LevelScene.Frame();
        Game.UnzoomCamera();
        level.Wait(0.5f);
        Assert.Equal(TutorialStep.MoveRightToBox, Level1000.step);
        // One arrow, the way the hand sweeps: to the left, the only way this orbit turns.
        Assert.Equal(-1, SwipeArrow(), 0.01f);
        var rect = hand.Require<UiRect>();
        // The hand sweeps along a line at a fifth of the stage's height and keeps 50 units from
        // either edge.
        Assert.Equal(0.2f * Stage.Height, rect.Position.Y, 0.5f);
        Assert.InRange(rect.Position.X, 50, Stage.Width - 50);

        LevelBase.pointerPressed = true;
        level.Update();
        Assert.False(hand.Active);
        LevelBase.pointerPressed = false;
        level.Update();
        Assert.True(hand.Active);
        // After the finger lifts, the sweep begins again at its right end instead of going on from
        // where it was hidden.
        Assert.Equal(Stage.Width - 50, rect.Position.X, 0.5f);

        // Moving only the target leaves the camera a way to go, which counts as an orbit that is
        // not at rest. Putting it back lets the hand return for the next check.
        Game.normalCameraAngleTarget -= 0.1f;
        level.Update();
        Assert.False(hand.Active);
        Game.normalCameraAngleTarget += 0.1f;

        // On the way back the hand sweeps the other way, and its arrow with it.
        Level1000.step = TutorialStep.MoveLeftToDoors;
        level.Update();
        Assert.Equal(1, SwipeArrow(), 0.01f);
    }

    /// <summary>The swipe hand shows its one arrow alone; this is how far it points to the right (1) or the left (-1).</summary>
    static float SwipeArrow()
    {
        var ahead = hand.Find("Ahead")!;
        Assert.True(hand.Active && ahead.Active && !hand.Find("Left")!.Active && !hand.Find("Right")!.Active);
        // The arrow points left at angle 0 and right at 180: an angle of 180 gives cos 0 = 1, an
        // angle of 0 gives cos -180 = -1. An upright arrow would give about 0 and fail either
        // check.
        return MathF.Cos((ahead.Require<UiRect>().Angle - 180) * Maths.DegreesToRadians);
    }

    [Fact]
    public void TheKeyTurnHandCirclesClockwiseWithOneArrowPointingTheWayItGoes()
    {
        level = new(1000, clips);
        ZoomIntoTheDoors();
        Game.switchZoomCamera(camKey);
        (keySolved.visible, keySolved.animationClip) = (true, 1);
        // The key's bow before the camera, and the circle's reach beside it.
        roPos1.gameObject.Position = new(0, 0.5f, 0.4f);
        roPos2.gameObject.Position = new(0.04f, 0.5f, 0.4f);
        // Set by hand, which skips the way through the box; the key's visibility and clip above
        // stand in for having inserted it.
        Level1000.step = TutorialStep.RotateKey;
        // Once the camera has come to rest at the lock.
        level.Wait(3);
        var rect = hand.Require<UiRect>();

        // The hand moves in stage coordinates, so the key's place in the scene is projected before
        // the two are compared.
        var centre = Game.instance!.sceneCamera!.Project(roPos1.gameObject.Position).XY();
        for (int i = 0; i < 3; i++)
        {
            level.Wait(0.25f);
            var from = rect.Position;
            var ahead = hand.Find("Ahead")!;
            float pointing = (ahead.Require<UiRect>().Angle - 180) * Maths.DegreesToRadians;
            LevelScene.Frame();
            var way = rect.Position - from;

            Assert.True(hand.Active && ahead.Active && !hand.Find("Left")!.Active && !hand.Find("Right")!.Active);
            // The dot product with a unit vector is the length of the way times the cosine of the
            // angle between them, so the arrow may be off by about 25 degrees. A hand that stands
            // still fails too, since 0 is not greater than 0.
            Assert.True(Vector2.Dot(way, new(MathF.Cos(pointing), MathF.Sin(pointing))) > 0.9f * way.Length(), $"the arrow points at {pointing * Maths.RadiansToDegrees:0} degrees, away from {way}");
            // Clockwise on a stage whose y is up is the sense that turns the key on.
            var (a, b) = (from - centre, rect.Position - centre);
            // The sign of the cross product gives the sense of turning: from (1, 0) to (0, -1) is
            // clockwise and gives 1 * -1 - 0 * 0 = -1.
            Assert.True(a.X * b.Y - a.Y * b.X < 0, $"the hand goes round anticlockwise at {from}");
        }
    }

    [Fact]
    public void TheSliderGhostRunsOnlyWhileTheSliderRestsAndTriesAgainASecondAfterAStop()
    {
        level = new(1000, clips);
        GoToTheSlider();
        level.Wait(1.2f);
        Assert.Equal(AnimationState.Playing, sliderGhost.animationState);
        Assert.True(sliderGhost.visible);

        level.Touch(slider);
        level.Move(new(-0.01f, 0));
        // A touch that moves the slider even a little must stop the ghost, hide it and rewind it,
        // all without a frame in between.
        Assert.Equal((AnimationState.Stopped, false, 0f), (sliderGhost.animationState, sliderGhost.visible, sliderGhost.current));
        level.Release();

        // The two waits bracket the pause: 0.8 seconds after the release the ghost still rests
        // although the slider is back at 0, and at 1.2 seconds it plays.
        level.Wait(0.8f);
        Assert.Equal(0, sliderSmall.current);
        Assert.NotEqual(AnimationState.Playing, sliderGhost.animationState);
        level.Wait(0.4f);
        Assert.Equal(AnimationState.Playing, sliderGhost.animationState);
    }

    [Fact]
    public void TheBackButtonStaysHiddenAtTheDoorsUntilTheCoverHasOpened()
    {
        level = new(1000, clips);
        ZoomIntoTheDoors();
        level.Tap(keyClick);
        while (keyHole.current <= 0.95f)
        {
            Assert.True(Game.cameraRestrictions.noBack);
            LevelScene.Frame();
        }
        // One more frame lets the guide act on a cover that has just passed 0.95.
        LevelScene.Frame();
        Assert.False(Game.cameraRestrictions.noBack);
    }

    [Fact]
    public void StartingAgainSetsTheGuideBackToItsFirstStep()
    {
        level = new(1000, clips);
        // The first snapshot follows an init as well, so both are taken after the same calls and
        // differ only by what the play between them left behind.
        Level1000.init();
        level.Update();
        var fresh = Snapshot();
        GoToTheSlider();
        level.Drag(slider, new(-0.1f, 0), 2);
        Game.UnzoomCamera();

        Level1000.init();
        level.Update();

        Assert.Equal(string.Join("\n", fresh), string.Join("\n", Snapshot()));
        Assert.Equal(TutorialStep.ZoomToDoors, Level1000.step);
    }

    [Fact]
    public void InArTheGuideFollowsTheDeviceToTheDoorsAndTheBoxAndBack()
    {
        // Set before the scene is made, so that the guide meets an unplaced cage from its first
        // update and has to wait at Start.
        Game.currentSetupState = SetupState.PlacingCage;
        level = new(1000, clips, GameMode.AR);
        var camera = level.Controller.sceneCamera!.Owner;
        // The two spots lie 2 apart, so a camera standing at one is clearly not at the other.
        keyHoleZoom.gameObject.Position = new(1, 0, 0);
        boxZoom.gameObject.Position = new(-1, 0, 0);

        level.Update();
        Assert.False(text.Owner.Active || Cube.visible);
        Assert.Equal(TutorialStep.Start, Level1000.step);
        Game.currentSetupState = SetupState.SetupDone;

        // The starting place serves as the spot near neither target. Every row below builds on the
        // state the rows before it left, so their order matters; the rows that go away and come
        // back check that the guide also steps backwards.
        var away = camera.Position;
        (Action Change, TutorialStep Step)[] walk =
        [
            (() => { }, TutorialStep.ZoomToDoors),
            (() => camera.Position = keyHoleZoom.gameObject.Position, TutorialStep.PressButton),
            (() => camera.Position = away, TutorialStep.ZoomToDoors),
            (() => camera.Position = keyHoleZoom.gameObject.Position, TutorialStep.PressButton),
            (() => keyHole.current = 1, TutorialStep.ZoomToBox),
            (() => camera.Position = boxZoom.gameObject.Position, TutorialStep.MoveSlider),
            (() => camera.Position = away, TutorialStep.ZoomToBox),
            (() => camera.Position = boxZoom.gameObject.Position, TutorialStep.MoveSlider),
            (() => keyPickup.usable = true, TutorialStep.TakeKey),
            (() => LevelBase.takeItem(null, itemKey), TutorialStep.ZoomBackToDoors),
            (() => camera.Position = keyHoleZoom.gameObject.Position, TutorialStep.InsertKey),
            (() => camera.Position = away, TutorialStep.ZoomBackToDoors),
            (() => camera.Position = keyHoleZoom.gameObject.Position, TutorialStep.InsertKey),
            (() => (keySolved.visible, keySolved.animationClip) = (true, 1), TutorialStep.RotateKey),
            (() => camera.Position = away, TutorialStep.MoveCloserToKey),
            (() => camera.Position = keyHoleZoom.gameObject.Position, TutorialStep.RotateKey),
            (() => keySolved.current = 0.96f, TutorialStep.Finished),
        ];
        foreach (var (change, step) in walk)
        {
            change();
            // A single update has to be enough for the guide to notice each change.
            level.Update();
            Assert.Equal(step, Level1000.step);
        }
        Assert.Null(Game.cameraRestrictions.move);
    }

    /// <summary>
    /// The full name is needed because this property is itself called Languages.
    /// </summary>
    public static TheoryData<string> Languages => [.. Orvane.Content.Languages.All];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLanguageHasEveryInstructionOfTheGuide(string language)
    {
        var texts = Localization.parseYaml(Orvane.Content.Languages.Read(language)!, language)!;
        string[] keys =
        [
            "tutorialMoveCloser", "tutorialButton", "tutorialBack", "tutorialSwipe", "tutorialDrag", "tutorialTakeKey", "tutorialInsertKey",
            "tutorialRotateKey", "tutorialMoveToDoorsAR", "tutorialFindTheKeyAR", "tutorialGoBackToDoorsAR",
        ];
        // A missing key yields null, so it fails just as a blank text does, and the key is passed
        // as the message to name it.
        Assert.All(keys, key => Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(key)), key));
    }

    static void ZoomIntoTheDoors()
    {
        // The guide needs a frame at its opening step before the zoom, and another after it to
        // notice the new camera.
        LevelScene.Frame();
        Game.switchZoomCamera(camButton);
        LevelScene.Frame();
        Assert.Equal(TutorialStep.PressButton, Level1000.step);
    }

    void GoToTheSlider()
    {
        ZoomIntoTheDoors();
        level.Tap(keyClick);
        // Long enough for the cover to open, which ends the step at the doors and allows the way
        // back.
        level.Wait(1);
        Game.UnzoomCamera();
        LevelScene.Frame();
        // Turns the one way the guide allows here, far enough to bring the box before the camera.
        for (int i = 0; i < 10; i++)
        {
            Game.orbitInput(new(-0.1f, 0));
            LevelScene.Frame();
        }
        Game.switchZoomCamera(camBox);
        LevelScene.Frame();
        Assert.Equal(TutorialStep.MoveSlider, Level1000.step);
    }

    /// <summary>
    /// One line for each registered element with the state that play changes; rounding to three
    /// decimals keeps tiny float differences from counting.
    /// </summary>
    static List<string> Snapshot() =>
    [
        .. LevelScene.Registered.Select(e => $"{e.name} {e.visible} {e.usable} {e.current:0.###} {e.take?.localName} {e.area?.localName} {e.vibrationHotspotCount}"),
    ];
}
