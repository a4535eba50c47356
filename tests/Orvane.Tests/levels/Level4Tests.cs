/*
 * Plays level 4 through a LevelScene, with taps, touches, circling drags, used items and waits,
 * and reads the outcome from Level4's flags and LevelBase4's elements. Those are static, so
 * nothing in a test is private to it; xUnit builds this class anew for each case, which gives each
 * one a fresh scene, and Dispose closes it. The waits are measured against the clip lengths in the
 * table: a shorter one looks at a clip under way, a longer one at what its end sets off. Some
 * tests write an element's state directly to reach a position without playing the steps before it.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase4;

namespace Orvane.Tests.levels;

public sealed class Level4Tests : IDisposable
{
    // The clips the script plays; two where a part plays on after its first stage.
    static readonly Dictionary<string, float[]> clips = new()
    {
        ["CageBaseEmpty"] = [3],
        ["RotatorDoor1"] = [1],
        ["RotatorDoor2"] = [1],
        ["RotatorDoor3"] = [1],
        ["RotatorDoor4"] = [1],
        ["Button1#collisionConvex"] = [0.25f],
        ["Button2#collisionConvex"] = [0.25f],
        ["Button3#collisionConvex"] = [0.25f],
        ["Button4#collisionConvex"] = [0.25f],
        ["Button5#collisionConvex"] = [0.25f],
        ["Button6#collisionConvex"] = [0.25f],
        ["ButtonPanelDoor1"] = [1],
        ["ButtonPanelDoor2"] = [1],
        ["Screwdriver#collisionBox"] = [1, 0.5f],
        ["Screw"] = [1, 0.5f],
        ["ScrewdriverBoxDoor#collisionConvex"] = [2],
        ["door3_1"] = [1],
        ["door3_2"] = [1],
        ["door3_3"] = [1],
        ["door3_4"] = [1],
        ["doorWood1#collisionConvex"] = [1],
        ["doorWood2#collisionConvex"] = [1],
        ["CageDoorKey#collisionBox"] = [1, 1],
        ["Doors"] = [2],
    };

    readonly LevelScene level = new(4, clips);

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Each row holds the buttons pressed, numbered from one, the count they leave and whether the
    /// panel is solved. In the last row the leading 6 is wrong while the count is 0 and leaves it
    /// there, so the six presses after it still run from 1 to 6.
    /// </summary>
    public static TheoryData<int[], int, bool> Presses => new()
    {
        // Right presses climb; one beyond the next starts again; one already pressed changes nothing.
        { [1, 2, 3], 3, false },
        { [1, 2, 3, 5], 0, false },
        { [1, 2, 1], 2, false },
        { [2], 0, false },
        { [6, 1, 2, 3, 4, 5, 6], 6, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void ButtonsCountOnlyTheOrderOneToSix(int[] presses, int counted, bool solved)
    {
        foreach (int n in presses)
            level.Tap(buttonClickList[n - 1]);
        // Twice the buttons' 0.25 second clip, so that a pressed button has reached 1 and one let
        // out by a mistake is back at 0.
        level.Wait(0.5f);

        Assert.Equal((counted, solved), (Level4.currentPressableButton, Level4.buttonsSolved));
        // The pressed buttons stay in, the rest stand out.
        for (int j = 0; j < 6; j++)
            Assert.Equal(j < counted ? 1f : 0f, ButtonList[j].current);
        // The door has begun to move by now, but its clip lasts a second, so the screwdriver is
        // only looked for after a further wait.
        Assert.Equal(solved, ButtonPanelDoor1.animationState != AnimationState.Stopped);
        level.Wait(1);
        Assert.Equal(solved, ScrewdriverPickup.usable);
    }

    [Fact]
    public void TheViewGoesToTheRowAfterTheFirstBackAfterTheFifthAndBackAfterAMistake()
    {
        level.Tap(buttonClick1);
        Assert.Equal(camButtons2, Game.currentZoomCamera);
        level.Tap(buttonClick2);
        // Button 3 is due here, so 4 is the mistake: it clears the count and brings the first view
        // back.
        level.Tap(buttonClick4);
        Assert.Equal(camButtons1, Game.currentZoomCamera);
        Assert.Equal(0, Level4.currentPressableButton);

        foreach (int n in new[] { 1, 2, 3, 4 })
            level.Tap(buttonClickList[n - 1]);
        Assert.Equal(camButtons2, Game.currentZoomCamera);
        level.Tap(buttonClick5);
        Assert.Equal(camButtons1, Game.currentZoomCamera);
    }

    [Fact]
    public void TheRotatorsOpenOnlyWhenEveryOneRestsOnItsFirstPosition()
    {
        // None of the dials starts on 0, so all four have to be moved.
        Assert.Equal([2, 3, 4, 7], RotatorList.Select(r => LevelBase.getCurrentHotspot(r)));
        foreach (var rotator in RotatorList.Take(3))
            LetGoAtZero(rotator);
        // The fourth dial still rests on 7, and half a second of updates must not open anything.
        level.Wait(0.5f);
        Assert.False(Level4.rotatorsSolved);
        Assert.Equal(AnimationState.Stopped, RotatorDoor1.animationState);

        LetGoAtZero(RotatorList[3]);
        // A single update is enough to notice the last dial; the handle behind the doors becomes
        // usable only once their one-second clips are over.
        level.Update();
        Assert.True(Level4.rotatorsSolved);
        Assert.False(BallHandlePickup.usable);
        level.Wait(1.5f);
        Assert.True(BallHandlePickup.usable);
        Assert.Equal(1, Game.currentPuzzle);
    }

    [Fact]
    public void TheScrewdriverGoesOnlyOnTheBoxDoorAndOpensItPastFourFifthsOfATurn()
    {
        LevelBase.takeItem(null, itemScrewdriver);
        LevelBase.takeItem(null, itemBall);
        // Both items are offered to the wrong element. A refused item must stay in the inventory
        // and leave nothing standing in the scene.
        level.Use(itemScrewdriver, Maze);
        level.Use(itemBall, ScrewdriverBoxDoor);
        Assert.False(Screwdriver.visible);
        Assert.True(LevelBase.hasItem(itemScrewdriver));

        level.Use(itemScrewdriver, ScrewdriverBoxDoor);
        Assert.True(Screwdriver.visible);
        level.Touch(Screwdriver);
        // Clockwise does nothing; counter-clockwise draws the screw with it.
        level.Circle(Screwdriver, -10, 10);
        Assert.Equal(0, Screwdriver.current);
        // Twenty-seven steps of 10 degrees make 270, or 0.75 of a turn, still short of four
        // fifths. The three steps further down bring it to 300, or 0.83, which is past it.
        level.Circle(Screwdriver, 10, 27);
        Assert.Equal(Screwdriver.current, Screw.current);
        Assert.False(Level4.screwdriverBoxSolved);
        level.Circle(Screwdriver, 10, 3);
        Assert.True(Level4.screwdriverBoxSolved);
        Assert.True(BallPickup.usable);
        // The finger is still down here: the box opens as the limit is passed and does not wait
        // for the release.
        Assert.Equal(AnimationState.Playing, ScrewdriverBoxDoor.animationState);
        level.Release();

        // Outlasts the door's two seconds and the half-second second stage of screwdriver and
        // screw. Clip numbers count from zero, so 1 is that second stage.
        level.Wait(2.5f);
        Assert.False(Screwdriver.visible || Screw.visible);
        Assert.Equal((1, 1), (Screwdriver.animationClip, Screw.animationClip));
    }

    [Fact]
    public void TheHandleFitsOnlyABallAlreadyInTheMaze()
    {
        LevelBase.takeItem(null, itemBallHandle);
        LevelBase.takeItem(null, itemBall);
        level.Use(itemBallHandle, Maze);
        Assert.False(BallHandle.visible);
        Assert.True(LevelBase.hasItem(itemBallHandle));

        level.Use(itemBall, Maze);
        // The ball cannot be moved on its own; fitting the handle is what makes both usable.
        Assert.Equal((true, false), (Ball.visible, Ball.usable));
        level.Use(itemBallHandle, Maze);
        Assert.True(BallHandle.visible && BallHandle.usable && Ball.usable);
        Assert.True(LevelBase.isInventoryEmpty());
    }

    [Theory]
    [InlineData(0.019f, true)]
    [InlineData(0.021f, false)]
    public void TheBallIsTakenOverOnlyNearerThanTwoCentimetresFromTheEnd(float distance, bool takenOver)
    {
        // The test cage stands every object at its origin; the path's end is put apart from the ball's start.
        var end = empMaze22.gameObject.Position = new Vector3(0.1f, 0, 0);
        Level4.init();
        // The offset lies along one axis, so its length is the distance under test: 0.119 against
        // 0.1 leaves 0.019, inside the limit of 0.02.
        ballPlacer.gameObject.Position = end + new Vector3(distance, 0, 0);
        // Makes both usable without placing them from the inventory, so that losing this state
        // shows that the level has taken the ball over.
        Ball.usable = BallHandle.usable = true;
        level.Wait(0.2f);
        // The takeover comes in two steps: first the ball is withdrawn from the finger, then it is
        // brought to the end, and only its arrival solves the maze. Hence one look at 0.2 seconds
        // and another at 0.6.
        Assert.Equal(!takenOver, Ball.usable);
        Assert.False(Level4.ballMazeSolved);

        level.Wait(0.4f);
        Assert.Equal(takenOver, Level4.ballMazeSolved);
        Assert.Equal(takenOver, Vector3.Distance(ballPlacer.gameObject.Position, end) < 0.001f);
        Assert.Equal(takenOver, door3_4.animationState != AnimationState.Stopped);
        Assert.False(keyPickup.usable);
        // The key waits for the one-second clip of the doors, which had only started at the last
        // look.
        level.Wait(1);
        Assert.Equal(takenOver, keyPickup.usable);
        Assert.Equal(!takenOver, topZoom.usable);
    }

    [Fact]
    public void AKeyTurnedHomeWaitsForTheSecondWoodenDoorThenTurnsByItself()
    {
        LevelBase.takeItem(null, itemKey);
        level.Use(itemKey, KeyHole);
        // The key's first clip puts it in the hole and takes a second; after it the key stands at
        // the start of clip 1, the one the finger turns.
        level.Wait(1.2f);
        Assert.Equal((1, 0f), (CageDoorKey.animationClip, CageDoorKey.current));

        level.Touch(CageDoorKey);
        // Thirty-six steps of 10 degrees are one full turn, clockwise this time.
        level.Circle(CageDoorKey, -10, 36);
        level.Release();
        Assert.True(CageDoorKey.current > 0.95f);
        OpenDoor(doorWood1);
        level.Wait(1.2f);
        Assert.False(Level4.doorSlidersSolved);
        // One door is not enough: the key stays where it was turned to and plays nothing.
        Assert.Equal(AnimationState.Stopped, CageDoorKey.animationState);
        Assert.False(LevelBase.levelCompleted);

        OpenDoor(doorWood2);
        level.Wait(1.2f);
        Assert.True(Level4.doorSlidersSolved);
        // With both doors home the key plays its own one-second clip, and the end of that
        // completes the level.
        level.Wait(1.2f);
        Assert.True(LevelBase.levelCompleted);
        Assert.NotEqual(AnimationState.Stopped, Doors.animationState);
    }

    [Fact]
    public void StartingAgainClearsTheStepsAndTheCount()
    {
        level.Tap(buttonClick1);
        level.Tap(buttonClick2);
        // Sets these flags by hand, so that init has something to clear without the puzzles being
        // played.
        Level4.rotatorsSolved = Level4.ballPlaced = Level4.doorSlidersSolved = true;

        Level4.init();

        Assert.Equal(0, Level4.currentPressableButton);
        Assert.False(Level4.rotatorsSolved || Level4.buttonsSolved || Level4.ballPlaced || Level4.doorSlidersSolved);
        // These are eighths of a turn, matching the starting positions 2, 3, 4 and 7: 0.375 times
        // 8 is 3.
        Assert.Equal([0.25f, 0.375f, 0.5f, 0.875f], RotatorList.Select(r => r.current));
        Assert.False(Screwdriver.visible || Ball.visible || BallHandle.visible || CageDoorKey.visible);
    }

    // A dial let go on its first position, as the finger leaves it once it has snapped.
    static void LetGoAtZero(Element rotator)
    {
        // All three values are set together, so that the dial reads as resting on position 0 and
        // not as halfway through a move.
        rotator.current = rotator.commited = 0;
        rotator.commitedHotspot = 0;
    }

    // A door drawn most of the way by the finger: the level lets go of it at 0.95 and it runs on to its end.
    static void OpenDoor(Element door)
    {
        door.current = 0.96f;
        // Keeping the current value lets the clip run on from 0.96; a reset would start the door
        // from shut again.
        LevelBase.playAnimation(door, 0, 1, resetCurrent: false);
        door.usable = false;
    }
}
