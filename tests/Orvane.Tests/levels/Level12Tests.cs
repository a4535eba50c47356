/*
 * Checks level 12's rules by playing its script in a LevelScene set up from a table of clip
 * lengths. A test brings the level to the puzzle it is about with the helpers at the end, which
 * set a control's value directly or tap it and then wait. It then reads the outcome from the flags
 * on Level12, the parts' current and usable values, and Game. Those are static, so the tests reach
 * the parts by name without holding them. Waits matter throughout: the script advances only while
 * the scene is stepped, so each is chosen against the clips that have to run.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase12;

namespace Orvane.Tests.levels;

public sealed class Level12Tests : IDisposable
{
    // The clips the script plays; the placed rotators place, then turn.
    static readonly Dictionary<string, float[]> clips = Clips();

    /// <summary>
    /// Each part's array has one length per clip, and the position in it is the clip's index: for
    /// DoorRotator2, 0.6 is clip 0, the placing, and 2 is clip 1, the turn.
    /// </summary>
    static Dictionary<string, float[]> Clips()
    {
        var all = new Dictionary<string, float[]>
        {
            ["CageBaseEmpty"] = [3],
            ["empPuzzleBoxSmall"] = [2],
            ["empPuzzleBoxBig"] = [2.4f],
            ["smallButtonLeft#collisionSphere"] = [0.3f],
            ["smallButtonRight#collisionSphere"] = [0.3f],
            ["smallButtonLeftRed"] = [0.3f],
            ["smallButtonRightRed"] = [0.3f],
            ["smallDoorLeft"] = [1],
            ["smallDoorRight"] = [1],
            ["DoorRotator2#collisionConvex"] = [0.6f, 2],
            ["DoorRotator3#collisionConvex"] = [0.6f, 2],
            ["keySolved#collisionMesh"] = [0.7f, 1.2f],
            ["doors#collisionConvex"] = [1.8f],
            ["keyLock"] = [1.2f],
            ["KeyHingeTop"] = [1.2f, 0.4f],
            ["KeyHingeBot"] = [1.2f, 0.4f],
        };
        for (int i = 1; i <= 4; i++)
            (all[$"smallDoorLeft{i}"], all[$"DoorsCenterSphere{i}"]) = ([1], [0.8f]);
        for (int i = 1; i <= 6; i++)
            all[$"SphereBackPuzzleDoor{i}"] = [1];
        for (int i = 1; i <= 3; i++)
            (all[$"SpherePuzzleButton{i}#collisionConvex"], all[$"sphereButtonGlow{i}"], all[$"sphereButton{i}"]) = ([0.3f], [0.3f], [0.6f]);
        return all;
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts from its own
    /// scene and disposes it; only the clip table is shared between them.
    /// </summary>
    readonly LevelScene level = new(12, clips);

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheTableRegistersEveryObjectWithTheItemsAndListsInNumberOrder()
    {
        Assert.Equal(124, LevelBase.elementCount);
        Assert.Equal((0, 1, 2), (itemRot1.itemId, itemRot2.itemId, itemKey.itemId));
        // Registered 3, 2, 4, 5, 6, 1, and listed by number.
        Assert.Equal(["SphereBackPuzzleDoor1", "SphereBackPuzzleDoor2", "SphereBackPuzzleDoor3", "SphereBackPuzzleDoor4", "SphereBackPuzzleDoor5",
            "SphereBackPuzzleDoor6"], SphereBackPuzzleDoorList.Select(door => door.localName));
        // This list holds camBalls2 alone.
        Assert.Equal([camBalls2], camBallsList);
        Assert.Equal([smallDoorLeft1, smallDoorLeft2, smallDoorLeft3, smallDoorLeft4], smallDoorLeftList);
    }

    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0.75f, false)]
    [InlineData(0.5f, true)]
    public void OnlyTheDialRestingOnTheHalfTurnOpensTheSmallBox(float value, bool opens)
    {
        // Both values are set because a dial at rest has them equal; no touch is played.
        smallDial.current = smallDial.commited = value;
        level.Wait(0.5f);

        Assert.Equal(opens, Level12.smallColorSphereSolved);
        Assert.Equal(value, SmallDialSphere.current);
        Assert.Equal(opens, smallPowerRotator1.usable && smallPowerRotator2.usable);
        Assert.Equal(!opens, smallDial.usable);
        // The puzzle count moves from 0 to 1 with the small box, and to 2 once the first part is
        // collected.
        Assert.Equal(opens ? 1 : 0, Game.currentPuzzle);
    }

    [Theory]
    [InlineData(new[] { 0, 0 }, true)]
    [InlineData(new[] { 0, 3 }, false)]
    [InlineData(new[] { 1, 0 }, false)]
    public void BothPowerWheelsOnTheirFirstStopPopTheLampButtonsOut(int[] stops, bool popped)
    {
        OpenSmallBox();
        // Stops are sixths of a turn, so stop 3 gives 0.5 and stop 1 about 0.167; only 0 on both
        // wheels counts.
        for (int i = 0; i < 2; i++)
            smallPowerRotatorList[i].current = smallPowerRotatorList[i].commited = stops[i] / 6f;
        level.Wait(1);

        Assert.Equal(popped, Level12.smallPowerRotatorSolved);
        // A button at 1 is in and at 0 is out, so the popped ones wait at 0 until a tap sends them
        // back to 1.
        Assert.Equal(popped ? 0 : 1, smallButtonLeft.current);
        Assert.Equal(popped ? 0 : 1, smallButtonRight.current);
        Assert.Equal(!popped, smallPowerRotator1.usable);
    }

    [Fact]
    public void PressesBeforeThePowerIsOnCountForNothing()
    {
        OpenSmallBox();
        level.Tap(smallButtonLeft);
        level.Tap(smallButtonRight);
        level.Wait(1);
        // The taps fall while the wheels are still unsolved, so neither red lamp may leave 0.
        Assert.Equal((0f, 0f), (smallButtonLeftRed.current, smallButtonRightRed.current));
        Assert.False(Level12.smallButtonsSolved);
    }

    [Fact]
    public void OneLampLitOpensNothingAndTheSecondOpensTheDoorsOverTheFirstPart()
    {
        PowerOn();
        level.Tap(smallButtonLeft);
        level.Wait(1);
        Assert.Equal((1f, 1f), (smallButtonLeft.current, smallButtonLeftRed.current));
        Assert.False(Level12.smallButtonsSolved);
        Assert.Equal(0, smallDoorLeft.current);

        level.Tap(smallButtonRight);
        // Long enough for the button's 0.3 s and then the doors' 1 s, 1.3 s together.
        level.Wait(1.5f);
        Assert.True(Level12.smallButtonsSolved);
        Assert.All(new[] { smallDoorLeft, smallDoorRight }.Concat(smallDoorLeftList), door => Assert.Equal(1, door.current));
        Assert.True(collectRot1.usable);
        level.Tap(collectRot1);
        Assert.True(LevelBase.hasItem(itemRot1));
        Assert.Equal(2, Game.currentPuzzle);
    }

    /// <summary>
    /// The selector, the three sphere values and whether they solve it. The false rows give a
    /// selector another one's pattern, so a check that ignored the selector would fail here.
    /// </summary>
    public static TheoryData<int, float[], bool> Patterns => new()
    {
        { 0, [0.25f, 0.75f, 0.25f], true },
        { 1, [0.5f, 0.5f, 0.5f], true },
        { 2, [0.75f, 0.25f, 0.75f], true },
        { 0, [0.5f, 0.5f, 0.5f], false },
        { 1, [0.25f, 0.75f, 0.25f], false },
        // A sphere resting at a whole turn shows its first face, which no pattern asks for.
        { 1, [0.5f, 1, 0.5f], false },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void ThePatternOfTheSelectedButtonIsDoneWhenTheSpheresShowIt(int selector, float[] spheres, bool done)
    {
        Select(selector);
        SetSpheres(spheres);

        Assert.Equal(done, Level12.spherePuzzleSolved[selector]);
        Assert.Equal(done ? 1 : 0, sphereButtonList[selector].current);
        Assert.Equal(!done, SpherePuzzleButtonList[selector].usable);
        Assert.All(SpherePuzzleRingList, ring => Assert.Equal(!done, ring.usable));
        // The middle sphere follows the selector: 0, 0.5 and 1 for selectors 0, 1 and 2.
        Assert.Equal(selector * 0.5f, SpherePuzzleSphereMid.current, 3);
    }

    [Fact]
    public void AnotherSelectorGivesTheRingsBackAndADoneOneCannotBeChosenAgain()
    {
        Select(1);
        SetSpheres([0.5f, 0.5f, 0.5f]);
        // Solving pattern 1 has locked the rings; choosing a selector still to be done must unlock
        // them, or the remaining patterns could not be set.
        Select(0);
        Assert.Equal(0, Level12.spheresPuzzleActiveButton);
        Assert.All(SpherePuzzleRingList, ring => Assert.True(ring.usable));

        // Selector 1 is done, so this tap must leave 0 active. The spheres still show 0.5 each,
        // which is not pattern 0, so that stays unsolved.
        Select(1);
        Assert.Equal(0, Level12.spheresPuzzleActiveButton);
        Assert.False(Level12.spherePuzzleSolved[0]);
    }

    [Fact]
    public void APatternTheSpheresAlreadyShowIsDoneAsSoonAsItIsChosen()
    {
        SetSpheres([0.5f, 0.5f, 0.5f]);
        // Selector 0 is active from the start, so the spheres showing pattern 1 count for nothing
        // until 1 is chosen.
        Assert.False(Level12.spherePuzzleSolved[1]);
        Select(1);
        Assert.True(Level12.spherePuzzleSolved[1]);
    }

    [Fact]
    public void AllThreePatternsTurnTheBigBoxAndThenTheBackSpheresFreeTheSecondPart()
    {
        SolvePatterns();
        Assert.True(Level12.allSpherePuzzleSolved);
        Assert.Equal(1, empPuzzleBoxBig.current);
        Assert.All(SphereBackPuzzleRingList, ring => Assert.True(ring.usable));
        Assert.All(SpherePuzzleButtonList, selector => Assert.False(selector.usable));

        float[] wanted = [0.75f, 0.25f, 0.25f, 0.75f];
        for (int i = 0; i < 4; i++)
        {
            // Runs before each sphere is set, so it sees none, one, two and three of them right;
            // only the fourth may solve the puzzle.
            Assert.False(Level12.sphereBackPuzzleSolved);
            SphereBackPuzzleSphereList[i].current = SphereBackPuzzleSphereList[i].commited = wanted[i];
            level.Wait(0.2f);
        }
        level.Wait(1.2f);
        Assert.True(Level12.sphereBackPuzzleSolved);
        Assert.All(SphereBackPuzzleDoorList, door => Assert.Equal(1, door.current));
        Assert.All(SphereBackPuzzleRingList, ring => Assert.False(ring.usable));
        Assert.True(collectRot2.usable);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void EitherPartFitsEitherPlaceAndTurnsOnceItIsIn(int part, bool top)
    {
        var (item, place, rotator) = (itemRotList[part], top ? rotatorTopPlace : rotatorBottomPlace, top ? DoorRotator2 : DoorRotator3);
        LevelBase.takeItem(null, item);
        level.Use(item, place);
        Assert.True(rotator.visible);
        // While the part is being placed neither can be used: the place is already filled and the
        // rotator cannot turn yet.
        Assert.False(place.usable || rotator.usable);
        Assert.False(LevelBase.hasItem(item));
        level.Wait(1);
        // After 1 s the 0.6 s placing clip is over, and the rotator stands at the start of its
        // turning clip.
        Assert.Equal((1, 0f, true), (rotator.animationClip, rotator.current, rotator.usable));
    }

    [Fact]
    public void TheDoorCombinationWaitsForBothPlacedRotatorsToTurnIn()
    {
        // The combination is 0, 4, 3, 0 in sixths of a turn. The two outer rotators are set first,
        // so that only the placed ones can hold it back.
        DoorRotator1.current = DoorRotator4.current = 0;
        LevelBase.takeItem(null, itemRot1);
        LevelBase.takeItem(null, itemRot2);
        level.Use(itemRot1, rotatorTopPlace);
        level.Wait(1);
        // The first rests on its stop while the second is not yet in.
        DoorRotator2.current = 4 / 6f;
        level.Wait(0.5f);
        Assert.False(Level12.doorRotatorSolved);

        level.Use(itemRot2, rotatorBottomPlace);
        // Placing, the second stands at its start, so a combination of 0, 4, 3, 0 it cannot yet make.
        level.Wait(0.2f);
        Assert.False(Level12.doorRotatorSolved);
        level.Wait(0.8f);
        // Three sixths, the last value missing; by now 1 s has passed since the part was used,
        // beyond its 0.6 s placing.
        DoorRotator3.current = 0.5f;
        level.Wait(0.2f);
        Assert.True(Level12.doorRotatorSolved);
        Assert.True(keyPickup.usable);
        level.Wait(1);
        Assert.All(DoorsCenterSphereList, sphere => Assert.Equal(1, sphere.current));
    }

    [Fact]
    public void TheTopKnobHoldsTheCameraOnlyWhileItIsHeld()
    {
        level.Touch(topKnob);
        level.Circle(topKnob, 4, 10);
        Assert.True(Game.preventNonArCamMovement);
        Assert.NotEqual(0, topKnob.current);
        level.Release();
        Assert.False(Game.preventNonArCamMovement);
        // Turning this knob must not count as solving the small box, which hangs on the dial.
        Assert.False(Level12.smallColorSphereSolved);
    }

    [Fact]
    public void AKnobTouchThatEndsWithoutAReleaseLeavesTheCameraFreeOnTheNextFrame()
    {
        level.Touch(topKnob);
        level.Circle(topKnob, 4, 10);
        Assert.True(Game.preventNonArCamMovement);
        // A cancelled touch or a lost window: no DragEnd comes, only a frame in which nothing is held.
        LevelBase.pointerPressed = false;
        // A single frame has to be enough to drop the focus and free the camera.
        LevelScene.Frame();
        Assert.False(topKnob.focused);
        Assert.False(Game.preventNonArCamMovement);
    }

    /// <summary>
    /// Leaves the power wheels usable; the wait outlasts the 2 s clip of empPuzzleBoxSmall.
    /// </summary>
    void OpenSmallBox()
    {
        smallDial.current = smallDial.commited = 0.5f;
        level.Wait(2.5f);
    }

    /// <summary>
    /// Goes through the small box first, since the wheels cannot be used before it is open.
    /// </summary>
    void PowerOn()
    {
        OpenSmallBox();
        foreach (var wheel in smallPowerRotatorList)
            wheel.current = wheel.commited = 0;
        level.Wait(1);
    }

    void Select(int selector)
    {
        level.Tap(SpherePuzzleButtonList[selector]);
        level.Wait(1.2f);
    }

    // Sets each sphere with its ring, as a drag leaves them, and lets them settle.
    void SetSpheres(float[] values)
    {
        for (int i = 0; i < 3; i++)
        {
            SpherePuzzleSphereList[i].current = SpherePuzzleSphereList[i].commited = values[i];
            SpherePuzzleRingList[i].current = SpherePuzzleRingList[i].commited = values[i];
        }
        level.Wait(1);
    }

    /// <summary>
    /// Needs a fresh level: selector 0 is already active there, so its pattern is set without a
    /// tap. The others must be selected before their spheres are set. The last wait covers the big
    /// box's 2.4 s turn.
    /// </summary>
    void SolvePatterns()
    {
        SetSpheres([0.25f, 0.75f, 0.25f]);
        Select(1);
        SetSpheres([0.5f, 0.5f, 0.5f]);
        Select(2);
        SetSpheres([0.75f, 0.25f, 0.75f]);
        level.Wait(3.5f);
    }
}
