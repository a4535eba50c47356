/*
 * Runs the script of level 10 headlessly in a LevelScene and checks its puzzles: the pipe box, the
 * key dial, the four door shapes, the knob path and the cage lock. Tests act through the scene's
 * touches, taps, drags and item uses, or write a control's state directly, then let the level's
 * clock run and read the static state of Level10, LevelBase10 and Game. The later puzzles are
 * reached by helpers: PlaceKnobKey starts from OpenPipeBox, while FinishKnobPath jumps straight to
 * the end of the knob's path. Since that state is static, a test must use it only while its own
 * scene is alive.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase10;

namespace Orvane.Tests.levels;

public sealed class Level10Tests : IDisposable
{
    // The clips the script plays; the box's key and the knob key have a second clip after their first.
    static readonly Dictionary<string, float[]> clips = Clips();

    /// <summary>
    /// Maps an object's name to the lengths of its clips, in playing order. The waits in the tests
    /// must outlast these lengths: a shape button's 0.3 fits in the 0.5 waited after its tap, so a
    /// longer clip here needs a longer wait there.
    /// </summary>
    static Dictionary<string, float[]> Clips()
    {
        var all = new Dictionary<string, float[]>
        {
            ["CageBaseEmpty"] = [3],
            ["empPuzzleBox"] = [1.8f],
            ["powerSlideLeft#collisionConvex"] = [1],
            ["powerSlideRight#collisionConvex"] = [1],
            ["puzzleBoxKey#collisionBox"] = [2.4f, 0.9f],
            ["mainDoorKey#collisionSphere"] = [0.9f, 2],
            ["keyHoleTop"] = [0.7f],
            ["keyHoleDown"] = [0.7f],
            ["empSmallPuzzle"] = [1.8f],
            ["keyDoorSlide#collisionBox"] = [0.9f],
            ["keySolved#collisionBox"] = [0.7f, 1.2f],
            ["Doors#collisionConvex"] = [1.8f],
        };
        for (int i = 1; i <= 9; i++)
            all[$"empPuzzlePiece{i}"] = [1];
        for (int i = 1; i <= 4; i++)
        {
            all[$"hint{i}"] = [0.6f];
            all[$"keyButtonLock{i}#collisionConvex"] = [0.35f];
        }
        foreach (string name in new[] { "squareCover", "circleCover", "rombCover", "triCover" })
            all[name] = [0.8f];
        foreach (string name in new[] { "squareButton#collisionBox", "circleButton#collisionBox", "triangleButton#collisionBox", "rombButton#collisionBox" })
            all[name] = [0.3f];
        return all;
    }

    /// <summary>
    /// xUnit constructs the class anew for each test case, so each one gets its own scene, and
    /// Dispose ends it.
    /// </summary>
    readonly LevelScene level = new(10, clips);

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Each row holds the turns of the nine pieces, the left and right slider positions, and
    /// whether the box should open.
    /// </summary>
    public static TheoryData<float[], float, float, bool> Boxes => new()
    {
        // Every piece at rest, both sliders on their ninth notch.
        { [0, 0, 0, 0, 0, 0, 0, 0, 0], 0.9f, 0.9f, true },
        // The straight middle piece turned half round carries the flow as well; a piece on a whole turn is at rest.
        { [0, 0, 0, 0, 0.5f, 0, 1, 0, 0], 0.9f, 0.9f, true },
        // Any other piece turned half round breaks it.
        { [0, 0.5f, 0, 0, 0, 0, 0, 0, 0], 0.9f, 0.9f, false },
        // A slider pushed to the very end of its slot rests on notch 0, not 9.
        { [0, 0, 0, 0, 0, 0, 0, 0, 0], 1, 0.9f, false },
        { [0, 0, 0, 0, 0, 0, 0, 0, 0], 0.9f, 0.8f, false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void ThePipeBoxOpensOnlyWhenTheFlowRunsFromInletToOutlet(float[] pieces, float left, float right, bool opens)
    {
        // The positions are written straight into the controls, with no touch; the wait then gives
        // the script time to judge them.
        for (int i = 0; i < 9; i++)
            puzzlePieceList[i].current = pieces[i];
        powerSlideLeft.current = left;
        powerSlideRight.current = right;
        level.Wait(1);

        Assert.Equal(opens, Level10.pipePuzzleSolved);
        Assert.Equal(!opens, powerSlideLeft.usable);
        Assert.All(puzzlePieceList, piece => Assert.Equal(!opens, piece.usable));
        Assert.Equal(opens ? 1 : 0, Game.currentPuzzle);
    }

    [Fact]
    public void ATouchedPieceStandsOutWhileHeldAndSinksBackWhenLetGo()
    {
        level.Touch(puzzlePiece3);
        // Moves of zero length pass frames with the finger still down, so the piece is held
        // without being turned.
        for (int i = 0; i < 30; i++)
            level.Move(Vector2.Zero);
        Assert.Equal(1, empPuzzlePiece3.current);
        level.Release();
        level.Wait(0.5f);
        Assert.Equal(0, empPuzzlePiece3.current);
        Assert.Equal(0.75f, puzzlePiece3.current, 3);
    }

    [Fact]
    public void TheKeyDialLightsItsCluesInTurnAndIsTakenAfterItsTurn()
    {
        OpenPipeBox();
        level.Touch(puzzleBoxKey);
        var lit = new List<int>();
        // The limit of 400 frames ends the loop even if the dial keeps its focus. Each clue is
        // noted only the first time it is seen playing, so the list records the order of lighting.
        for (int frame = 0; frame < 400 && puzzleBoxKey.focused; frame++)
        {
            level.Circle(puzzleBoxKey, -2, 1);
            foreach (var (hint, i) in hintList.Select((hint, i) => (hint, i)))
                if (hint.animationState != AnimationState.Stopped && !lit.Contains(i))
                    lit.Add(i);
        }
        level.Release();
        Assert.Equal([0, 1, 2, 3], lit);
        Assert.True(Level10.puzzleBoxKeyRotated);

        // Outlasts the key's first clip of 2.4, after which the key can be tapped.
        level.Wait(2.6f);
        Assert.True(puzzleBoxKey.usable);
        level.Tap(puzzleBoxKey);
        Assert.True(LevelBase.hasItem(itemPuzzleKey));
    }

    /// <summary>
    /// The number is how many buttons stay in. In the second row the repeated square clears the
    /// sequence and does not count as a new first press, so the result is 0, not 1.
    /// </summary>
    public static TheoryData<string[], int> Presses => new()
    {
        { ["squareButton", "circleButton", "circleButton"], 0 },
        { ["squareButton", "squareButton"], 0 },
        { ["circleButton"], 0 },
        { ["squareButton", "circleButton", "triangleButton"], 3 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void AWrongShapeStartsTheDoorsSequenceAgainAndTheButtonsSpringBack(string[] pressed, int count)
    {
        PlaceKnobKey();
        foreach (string name in pressed)
        {
            // Object names carry a collision suffix, hence the match by prefix; Single fails the
            // test if a prefix fits no button or several.
            level.Tap(Level10.mainDoorButtons.Single(button => button.localName.StartsWith(name, StringComparison.Ordinal)));
            level.Wait(0.5f);
        }
        level.Wait(1.5f);

        Assert.Equal(count, Level10.currentMainDoorButtonIndex);
        // The accepted presses are the first entries of mainDoorButtons: with a count of 3,
        // buttons 0 to 2 stand at 1 and button 3 at 0.
        for (int i = 0; i < 4; i++)
            Assert.Equal(i < count ? 1 : 0, Level10.mainDoorButtons[i].current);
        Assert.Equal(Level10.mainDoorKnobPositions[count], mainDoorKey.current, 2);
        Assert.False(Level10.mainDoorKeySolved);
    }

    [Fact]
    public void TheFourShapesInOrderBareTheCageLock()
    {
        PlaceKnobKey();
        // The list is itself in the order the lock expects, so walking it enters the right
        // sequence.
        foreach (var button in Level10.mainDoorButtons)
        {
            level.Tap(button);
            level.Wait(0.5f);
        }
        Assert.True(Level10.mainDoorKeySolved);
        Assert.False(keyPlace.visible);
        level.Wait(1);
        Assert.True(keyPlace.visible);
        Assert.Equal(3, Game.currentPuzzle);
        level.Wait(2);
        Assert.Equal(0.75f, mainDoorKey.current, 3);
    }

    [Fact]
    public void TheKnobKeyGoesOnlyIntoItsSocket()
    {
        OpenPipeBox();
        // Puts the key in the inventory directly, without playing the dial.
        LevelBase.takeItem(puzzleBoxKey, itemPuzzleKey, true, false);
        level.Use(itemPuzzleKey, keyPlace);
        level.Use(itemPuzzleKey, lineKnobZoom);
        Assert.False(mainDoorKey.visible);
        Assert.True(LevelBase.hasItem(itemPuzzleKey));
        level.Use(itemPuzzleKey, mainDoorKeyPlace);
        Assert.True(mainDoorKey.visible);
        Assert.False(LevelBase.hasItem(itemPuzzleKey));
    }

    [Fact]
    public void TheLockButtonsInAnyOrderFreeTheShutterOnlyOnceAllFourHavePressedIn()
    {
        FinishKnobPath();
        level.Wait(2);
        foreach (int i in new[] { 2, 0, 3 })
            level.Tap(buttonLockList[i]);
        level.Wait(1);
        Assert.False(keyDoorSlide.usable);
        level.Tap(buttonLockList[1]);
        // Checked straight after the fourth tap, while that button's 0.35 clip has yet to run; the
        // 0.5 wait then covers it.
        Assert.False(keyDoorSlide.usable);
        level.Wait(0.5f);
        Assert.True(keyDoorSlide.usable);

        level.Drag(keyDoorSlide, new(0, 0.05f), 3);
        level.Wait(1.2f);
        Assert.True(Level10.keyDoorSlideSolved);
        Assert.True(keyPickup.usable);
    }

    [Fact]
    public void TheKnobCountsTheLastPointOnlyOnceLetGo()
    {
        // Focus is set by hand to act as a finger on the knob, with the index already at the last
        // point, so only letting go differs between the two updates.
        lineKnob.focused = true;
        Level10.lineKnobSliderIndex = 14;
        level.Update();
        Assert.False(Level10.lineKnobSliderSolved);
        lineKnob.focused = false;
        level.Update();
        Assert.True(Level10.lineKnobSliderSolved);
        Assert.False(lineKnob.usable);
    }

    /// <summary>
    /// Sets the solved layout of the first row of Boxes. The assertion makes a broken setup fail
    /// here and not later in the calling test.
    /// </summary>
    void OpenPipeBox()
    {
        foreach (var piece in puzzlePieceList)
            piece.current = 0;
        powerSlideLeft.current = powerSlideRight.current = 0.9f;
        level.Wait(2);
        Assert.True(Level10.pipePuzzleSolved);
    }

    void PlaceKnobKey()
    {
        OpenPipeBox();
        LevelBase.takeItem(puzzleBoxKey, itemPuzzleKey, true, false);
        level.Use(itemPuzzleKey, mainDoorKeyPlace);
        // Outlasts the 0.9 of the knob key's first clip, so that the key counts as placed.
        level.Wait(1.2f);
        Assert.True(Level10.mainDoorKeyPlaced);
    }

    /// <summary>
    /// Needs the knob unfocused, since the last point is not counted while it is held.
    /// </summary>
    void FinishKnobPath()
    {
        Level10.lineKnobSliderIndex = 14;
        level.Update();
        Assert.True(Level10.lineKnobSliderSolved);
    }
}
