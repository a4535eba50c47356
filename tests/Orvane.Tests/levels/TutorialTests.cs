/*
 * Plays the tutorial level from its first frame to its completion, checking at each step the
 * guide's step, its texts, the camera restrictions and at last the saved progress. The other tests
 * look closely at two of its rules: when the key may go in, and when the slider opens the box or
 * runs back. The constructor makes a fresh scene for each test and Dispose ends it, while the
 * state that is checked lives mostly in static members of Game, Level1000 and LevelBase.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase1000;

namespace Orvane.Tests.levels;

public sealed class TutorialTests : IDisposable
{
    static readonly Dictionary<string, float[]> clips = new()
    {
        ["CageBaseEmpty"] = [3],
        ["buttonKeyHole"] = [1],
        ["keyHole"] = [1],
        ["sliderSmall"] = [1],
        ["sliderGhost"] = [1],
        ["keySolved#collisionBox.001"] = [1, 1],
        ["Doors"] = [2],
        ["keyRotator"] = [1],
    };

    readonly LevelScene level;

    public TutorialTests()
    {
        // A value the tutorial has no reason to set; the end of the full play checks that it is
        // still 7.
        Game.currentPuzzle = 7;
        level = new(1000, clips);
    }

    public void Dispose() => level.Dispose();

    static Text text => Game.instance!.tutorialText!;

    static CameraRestrictions restrictions => Game.cameraRestrictions;

    [Fact]
    public void TheGuideLeadsThroughTheWholeTutorialAndTheTutorialEnds()
    {
        LevelScene.Frame();
        Assert.Equal(TutorialStep.ZoomToDoors, Level1000.step);
        Assert.Equal("Click the glowing spot to look closer.", text.Value);
        Assert.Equal((DirectionRestriction.Nowhere, false, keyHoleZoom, false),
            (restrictions.move?.direction, restrictions.noZoom, restrictions.zoomArea, restrictions.noBack));
        LevelScene.Frame();
        Assert.True(Cube.visible);

        Game.switchZoomCamera(camButton);
        LevelScene.Frame();
        Assert.Equal((TutorialStep.PressButton, null, true), (Level1000.step, restrictions.move, restrictions.noBack));
        level.Wait(1);
        Assert.Equal("Click the red button.", text.Value);

        level.Tap(keyClick);
        Assert.Equal(AnimationState.Playing, buttonKeyHole.animationState);
        Assert.Same(camButton, Game.currentZoomCamera);
        // At 0.15 seconds the cover is still closing off the lock, so there is no way back and no
        // place for the key; after 0.85 seconds in all, both are free.
        level.Wait(0.15f);
        Assert.True(restrictions.noBack);
        Assert.False(keyPlace.usable);
        level.Wait(0.7f);
        Assert.True(keyPlace.usable);
        Assert.Equal((TutorialStep.MoveBackToFindKey, false), (Level1000.step, restrictions.noBack));

        Game.UnzoomCamera();
        LevelScene.Frame();
        Assert.Equal(TutorialStep.MoveRightToBox, Level1000.step);
        Assert.Equal((DirectionRestriction.OnlyRight, -1.013579f, true), (restrictions.move!.direction, restrictions.move.snapCameraAngle,
            restrictions.noZoom));
        // Input in the forbidden direction is swallowed whole: the target stays at 0 and does not
        // build up a debt that the next turn would have to work off.
        Orbit(0.1f, 3);
        Assert.Equal((TutorialStep.MoveRightToBox, 0f), (Level1000.step, Game.normalCameraAngleTarget));
        Orbit(-0.1f, 10);
        // The target is compared exactly, because it must end on the snap angle itself and not on
        // whatever the inputs add up to.
        Assert.Equal(-1.013579f, Game.normalCameraAngleTarget);
        Assert.Equal((TutorialStep.ZoomToBox, boxZoom), (Level1000.step, restrictions.zoomArea));

        Game.switchZoomCamera(camBox);
        LevelScene.Frame();
        Assert.Equal((TutorialStep.MoveSlider, true), (Level1000.step, restrictions.noBack));
        level.Drag(slider, new(-0.1f, 0), 2);
        Assert.Equal(TutorialStep.TakeKey, Level1000.step);
        // The parts in smallList have to follow the slider's own progress exactly.
        Assert.All(smallList, part => Assert.Equal(sliderSmall.current, part.current));

        level.Tap(keyPickup);
        LevelScene.Frame();
        Assert.Equal((TutorialStep.MoveBackFromBox, false), (Level1000.step, restrictions.noBack));
        Assert.True(Game.instance!.unzoomButtonHighlight!.Active);

        Game.UnzoomCamera();
        LevelScene.Frame();
        Assert.Equal((TutorialStep.MoveLeftToDoors, DirectionRestriction.OnlyLeft), (Level1000.step, restrictions.move!.direction));
        Assert.False(Game.instance.unzoomButtonHighlight.Active);
        Orbit(0.1f, 10);
        Assert.Equal((TutorialStep.ZoomBackToDoors, keyHoleZoom), (Level1000.step, restrictions.zoomArea));

        // The first visit to the doors used camButton; this one goes through the list of zoom
        // cameras and must end at camKey, where the key can be inserted.
        Game.switchZoomCamera(LevelBase.zoomCameras[1]!);
        Assert.Same(camKey, Game.currentZoomCamera);
        LevelScene.Frame();
        Assert.Equal((TutorialStep.InsertKey, true, true), (Level1000.step, restrictions.noZoom, restrictions.noBack));

        level.Use(itemKey, keyPlace);
        Assert.True(keySolved.visible);
        // The key needs this time to go in before the guide asks for the turn.
        level.Wait(1.2f);
        Assert.Equal(TutorialStep.RotateKey, Level1000.step);

        level.Touch(keySolved);
        level.Circle(keySolved, -10, 22);
        level.Release();
        Assert.Equal(TutorialStep.Finished, Level1000.step);
        Assert.Equal((null, false, false), (restrictions.move, restrictions.noZoom, restrictions.noBack));
        level.Wait(1);

        Assert.True(LevelBase.levelCompleted);
        Assert.True(PlayerSave.current!.tutorialFinished);
        // Only the flag of the mode that was played may be set.
        Assert.False(PlayerSave.current.tutorialFinishedAR);
        Assert.Equal(Game.levelAfterTutorial, Game.currentSelectedLevel);
        Assert.Equal(7, Game.currentPuzzle);
    }

    [Fact]
    public void TheKeyGoesInOnlyOnceTheCoverHasSlidOpen()
    {
        // Handing over the key directly skips the box, so the cover is the only thing in the key's
        // way.
        LevelBase.takeItem(null, itemKey);
        level.Tap(keyClick);
        level.Use(itemKey, keyPlace);
        Assert.False(keySolved.visible);

        level.Wait(0.2f);
        level.Use(itemKey, keyPlace);
        Assert.False(keySolved.visible);
        // A refused key must stay with the player, or the level could no longer be finished.
        Assert.True(LevelBase.hasItem(itemKey));

        // Together with the wait before, 0.9 seconds since the tap, by which time the cover is
        // open enough.
        level.Wait(0.7f);
        level.Use(itemKey, keyPlace);
        Assert.True(keySolved.visible);
        Assert.False(LevelBase.hasItem(itemKey));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.85f, false)]
    [InlineData(0.86f, true)]
    public void TheSliderOpensTheBoxAtOncePast85HundredthsAndElseRunsBack(float pushedTo, bool opens)
    {
        level.Touch(slider);
        // Turns the wanted progress into a pointer move, as the slider gains 6 times the camera
        // distance for each unit moved, to the left. At a distance of 0.5, a progress of 0.86
        // takes a move of -0.86 / 3, about -0.287.
        level.Move(new(-pushedTo / (6 * CameraDistance(sliderSmall)), 0));
        // Checked before the release and without a frame: past the limit the box opens at once and
        // the slider drops the finger. 0.85 itself is not past it.
        Assert.Equal(opens, keyPickup.usable);
        Assert.Equal(opens, !sliderSmall.focused);

        level.Release();
        level.Wait(1);
        // Either way the slider finishes by itself, at 1 when opened and at 0 when not.
        Assert.Equal((opens ? 1 : 0, opens), (sliderSmall.current, keyPickup.usable));
        Assert.Equal(!opens, sliderSmall.usable);
    }

    [Fact]
    public void TheSliderCanBeTakenAgainOnlyOnceItIsBackAtTheStart()
    {
        // Half way stays below the limit, so letting go sends the slider back, and it takes no
        // touch until it arrives.
        level.Drag(slider, new(-0.5f / (6 * CameraDistance(sliderSmall)), 0), 1);
        Assert.False(sliderSmall.usable);

        LevelScene.Frame();
        level.Touch(slider);
        Assert.False(sliderSmall.focused);
        level.Release();

        level.Wait(0.3f);
        Assert.Equal((0f, true), (sliderSmall.current, sliderSmall.usable));
        level.Touch(slider);
        Assert.True(sliderSmall.focused);
    }

    /// <summary>
    /// Measured at the time of the call, since the distance changes whenever the camera moves.
    /// </summary>
    float CameraDistance(Element element) =>
        Vector3.Distance(level.Controller.sceneCamera!.Owner.Position, element.gameObject.Position);

    // The camera's orbit as the frame loop feeds it, then a frame of the game.
    static void Orbit(float change, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Game.orbitInput(new(change, 0));
            LevelScene.Frame();
        }
    }
}
