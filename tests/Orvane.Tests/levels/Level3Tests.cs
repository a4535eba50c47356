/*
 * Drives level 3's script with clip lengths given by hand, so each puzzle rule can be checked by
 * its state alone. A test acts through the level scene (drag, tap, use, wait) or writes a lever or
 * flag directly, then reads the parts and flags that the level keeps as statics. Directly written
 * values count only after an Update, and results tied to a clip only after a Wait that outlasts
 * it. The test framework builds a new instance for each test case and disposes it afterwards,
 * which brackets the level's life.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase3;

namespace Orvane.Tests.levels;

public sealed class Level3Tests : IDisposable
{
    // The clips the script plays; two where a part plays on after its first stage.
    static readonly Dictionary<string, float[]> clips = new()
    {
        ["CageBaseEmpty"] = [3],
        ["doorSlide1#collisionBox"] = [1],
        ["doorSlide2"] = [1],
        ["cupboardDoor1#collisionBox"] = [1],
        ["cupboardDoor2#collisionBox"] = [1],
        ["mainDoorRotator#collisionBox.001"] = [2],
        ["mainDoorItemRotator#collisionBox"] = [1],
        ["doorFrontTop"] = [1],
        ["doorFrontBottom"] = [1],
        ["doorPuzzle1"] = [1],
        ["doorPuzzle2"] = [1],
        ["empRightBox"] = [2],
        ["starKeyPlaced#collisionBox"] = [1],
        ["starKeyPlacer#collisionConvex"] = [2],
        ["empLeftBox"] = [1],
        ["rotatingDoor"] = [1],
        ["topTriangleHolder#collisionConvex"] = [1, 1],
        ["bottomTriangleHolder#collisionConvex"] = [1, 1],
        ["doorStar1"] = [1],
        ["doorStar2"] = [1],
        ["doorStar3"] = [1],
        ["doorStar4"] = [1],
        ["doorStar5"] = [1],
        ["doorStar6"] = [1],
        ["keySolved#collisionBox"] = [1, 1],
        ["Doors"] = [2],
    };

    /// <summary>
    /// Built per test case from the table above, whose lengths in seconds the waits below are
    /// chosen to exceed.
    /// </summary>
    readonly LevelScene level = new(3, clips);

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheSlidingDoorOpensOnlyLeftwardsAndThenGivesTheCentreKey()
    {
        level.Drag(doorSlide1, new(0.05f, 0), 4);
        level.Wait(1.5f);
        Assert.Equal((0f, false), (doorSlide1.current, centerDoorKey.usable));

        // A small pull the other way is enough. The 2.5 seconds cover the one-second clips of both
        // sliding doors, even played one after the other.
        level.Drag(doorSlide1, new(-0.01f, 0), 2);
        level.Wait(2.5f);
        Assert.True(centerDoorKey.usable);
        Assert.Equal(AnimationState.Finished, doorSlide2.animationState);
        level.Tap(centerDoorKey);
        Assert.True(LevelBase.hasItem(itemCenterDoorKey));
    }

    [Fact]
    public void TheCentreKeyGoesOnlyIntoTheDoorRotator()
    {
        // Puts the key straight into the bar, so this test does not depend on the sliding door.
        LevelBase.takeItem(null, itemCenterDoorKey);
        level.Use(itemCenterDoorKey, starKeyPlacer);
        level.Use(itemCenterDoorKey, puzzlePieceParent1);
        Assert.False(mainDoorItemRotator.visible || starKeyPlaced.visible || Level3.swapMissingPlaced);
        Assert.True(LevelBase.hasItem(itemCenterDoorKey));

        level.Use(itemCenterDoorKey, mainDoorRotator);
        // The key shows in the door at once but can be turned only after its one-second clip,
        // hence the wait of 1.5.
        Assert.Equal((true, false), (mainDoorItemRotator.visible, mainDoorItemRotator.usable));
        level.Wait(1.5f);
        Assert.True(mainDoorItemRotator.usable);
        Assert.False(LevelBase.hasItem(itemCenterDoorKey));
    }

    [Fact]
    public void ThePictureStartsShuffledWithTheMissingPlaceInTheMiddle()
    {
        // Numbers count from one, slots from zero: slot 4, the middle of the three by three,
        // expects 1, so it must hold the first entry of the parent list.
        int[] expected = [6, 9, 2, 8, 1, 4, 3, 7, 5];
        for (int k = 0; k < 9; k++)
            Assert.Same(puzzlePieceParentList[expected[k] - 1], Level3.swapPuzzle.pieces[k]);
        Assert.False(puzzlePiece1.visible);
        Assert.All(puzzlePieceList, piece => Assert.False(piece.usable));
    }

    [Fact]
    public void OnlyTheMissingPieceOnItsOwnPlaceOpensThePicture()
    {
        LevelBase.takeItem(null, itemPuzzlePiece);
        // Two wrong targets come first, another tile's place and a part outside the picture;
        // neither may set the tile.
        level.Use(itemPuzzlePiece, puzzlePieceParent5);
        level.Use(itemPuzzlePiece, mainDoorRotator);
        Assert.False(Level3.swapMissingPlaced || puzzlePiece1.visible);

        level.Use(itemPuzzlePiece, puzzlePieceParent1);
        Assert.True(Level3.swapMissingPlaced && puzzlePiece1.visible);
        Assert.All(puzzlePieceList, piece => Assert.True(piece.usable));
        Assert.Equal(AnimationState.Playing, doorPuzzle1.animationState);
        Assert.Equal(AnimationState.Playing, doorPuzzle2.animationState);
    }

    /// <summary>
    /// Levers stand at thirds of their range, and the answer is 1, 0, 2, 1 thirds. A lever 0.0033
    /// off still counts, one 0.0101 off does not. The far end, 1, is not taken for 0, and the right
    /// values on the wrong levers fail.
    /// </summary>
    public static TheoryData<float[], bool> LeverStands => new()
    {
        { [1 / 3f, 0, 2 / 3f, 1 / 3f], true },
        { [0.33f, 0, 2 / 3f, 1 / 3f], true },
        { [0.3434f, 0, 2 / 3f, 1 / 3f], false },
        { [1 / 3f, 1, 2 / 3f, 1 / 3f], false },
        { [0, 0, 0, 0], false },
        { [2 / 3f, 0, 1 / 3f, 1 / 3f], false },
    };

    [Theory]
    [MemberData(nameof(LeverStands))]
    public void TheLeversOpenTheRoundDoorOnlyOnTheAnswer(float[] stands, bool opens)
    {
        for (int i = 0; i < 4; i++)
            leverList[i].current = stands[i];
        level.Update();

        Assert.Equal(opens, Level3.allLeversCorrect);
        Assert.Equal(opens ? AnimationState.Playing : AnimationState.Stopped, rotatingDoor.animationState);
    }

    [Fact]
    public void ALeverStillHeldDoesNotCountUntilItIsLetGo()
    {
        // All four levers already stand on the answer, so the held one is all that can keep the
        // door shut.
        for (int i = 0; i < 4; i++)
            leverList[i].current = Level3.leverSolution[i] / 3f;
        leverUse3.focused = true;
        level.Update();
        Assert.False(Level3.allLeversCorrect);

        leverUse3.focused = false;
        level.Update();
        Assert.True(Level3.allLeversCorrect);
        // Once solved, the levers take no further hold, so the answer cannot be undone.
        Assert.All(leverUseList, use => Assert.False(use.usable));
    }

    [Fact]
    public void ASecondTriangleOnAFilledHolderIsRefusedAndKeptForTheOther()
    {
        LevelBase.takeItem(null, itemTriangle1);
        LevelBase.takeItem(null, itemTriangle2);
        level.Use(itemTriangle1, topTriangle);
        level.Wait(1.5f);

        // The top holder has finished its first clip by now. The refused triangle must neither
        // leave the bar nor restart that clip, so the holder still reads clip 0, finished.
        level.Use(itemTriangle2, topTriangle);
        Assert.True(LevelBase.hasItem(itemTriangle2));
        Assert.False(bottomTriangleHolder.visible || Level3.trianglesPlaced);
        Assert.Equal((0, AnimationState.Finished), (topTriangleHolder.animationClip, topTriangleHolder.animationState));

        level.Use(itemTriangle2, bottomTriangle);
        Assert.False(LevelBase.hasItem(itemTriangle2));
        // Outlasts the second triangle's one-second clip. Only then do both holders go on to clip
        // 1 and the star doors start; the key stays out of reach until a further wait.
        level.Wait(1.5f);
        Assert.True(Level3.trianglesPlaced);
        Assert.All(doorStarList, door => Assert.NotEqual(AnimationState.Stopped, door.animationState));
        Assert.Equal((1, 1), (topTriangleHolder.animationClip, bottomTriangleHolder.animationClip));
        Assert.False(keyPickup.usable);
        level.Wait(1.5f);
        Assert.True(keyPickup.usable);
    }

    [Fact]
    public void TheStepsCountOnlyInTheirOrder()
    {
        // These two later steps are set first, and alone they count for nothing.
        Level3.swapSolved = Level3.allLeversCorrect = true;
        level.Update();
        Assert.Equal(0, Game.currentPuzzle);
        Level3.doorRotatorRotated = true;
        level.Update();
        Assert.Equal(1, Game.currentPuzzle);
        // The count is the unbroken run of steps from the start: filling the gap takes it from 1
        // straight to 4, because the two flags set earlier now join on.
        Level3.swapMissingPlaced = true;
        level.Update();
        Assert.Equal(4, Game.currentPuzzle);
    }
}
