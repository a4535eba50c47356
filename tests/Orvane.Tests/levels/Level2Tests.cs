/*
 * Plays level 2's script from its first puzzle to the opened doors, and tries each puzzle alone
 * with right and wrong answers. A test acts through the `LevelScene`, or writes an element's
 * `current` directly, then lets time pass with `Wait` or `Update` so that the script can react. It
 * then checks the `Level2` flags, the elements and `Game.currentPuzzle`. The elements and flags
 * are static, while the scene is made anew for each test and disposed after it. The helpers at the
 * end set one puzzle each, and `PlaceHalfCircles` and `PlaceKey` skip the puzzles before theirs.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase2;

namespace Orvane.Tests.levels;

public sealed class Level2Tests : IDisposable
{
    // The clips the script plays; two where a part plays on after its first stage.
    static readonly Dictionary<string, float[]> clips = new()
    {
        ["CageBaseEmpty"] = [3],
        ["ImageRotatorDoor1"] = [1],
        ["ImageRotatorDoor2"] = [1],
        ["SphereDoor1"] = [1],
        ["SphereDoor2"] = [1],
        ["SphereDoor3"] = [1],
        ["SphereDoor4"] = [1],
        ["HalfCircleSlot1#collisionBox"] = [1, 1],
        ["HalfCircleSlot2#collisionBox"] = [1, 1],
        ["Empty"] = [1.5f, 2],
        ["buttonSlider2"] = [1],
        ["buttonTop#collisionConvex"] = [1],
        ["SpecialKey#collisionBox"] = [1, 1],
        ["topDoorRisers"] = [1],
        ["bottomDoorRisers"] = [1],
        ["Doors"] = [2],
    };

    readonly LevelScene level = new(2, clips);

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheWholeSolutionFreesTheBirdAndCountsEachStepOfTheChain()
    {
        Assert.Equal(0, Game.currentPuzzle);
        // The puzzle is counted as soon as the drums agree, but the half circle stays locked until
        // a wait of 1.2 has outlasted the door clips' length of 1.
        SetRotators(3, 3, 3, 3);
        Assert.Equal((1, false), (Game.currentPuzzle, HalfCircle1.usable));
        Assert.All(ImageRotatorList, rotator => Assert.False(rotator.usable));
        level.Wait(1.2f);
        Assert.True(HalfCircle1.usable);
        level.Tap(HalfCircle1);

        SetSpheres(3, 2, 5);
        Assert.Equal(2, Game.currentPuzzle);
        Assert.All(SphereDoorList, door => Assert.Equal(AnimationState.Playing, door.animationState));
        level.Wait(1.2f);
        level.Tap(HalfCircle2);
        Assert.True(LevelBase.hasItem(itemCircle1) && LevelBase.hasItem(itemCircle2));

        // The half circles fit either slot: the second one found first here.
        level.Use(itemCircle2, HalfCircleSlot1);
        level.Use(itemCircle1, HalfCircleSlot2);
        Assert.True(HalfCirclePlaced1.visible && HalfCirclePlaced2.visible);
        Assert.All(circleList, ring => Assert.False(ring.usable));
        level.Wait(1.2f);
        Assert.Equal((3, AnimationState.Playing), (Game.currentPuzzle, Empty.animationState));
        Assert.All(circleList, ring => Assert.True(ring.usable));

        // `circle3` is left where it stands; the other two are brought into line with it.
        TurnRing(circle1, 5);
        TurnRing(circle2, 2);
        level.Wait(0.5f);
        Assert.True(Level2.circlesSolved);
        Assert.All(circleList, ring => Assert.False(ring.usable));
        // Lining up the rings does not raise the count; pressing the button they free does.
        Assert.Equal(3, Game.currentPuzzle);
        level.Wait(1.2f);
        Assert.True(buttonTop.usable);

        level.Tap(buttonTop);
        Assert.Equal((4, -1f), (Game.currentPuzzle, buttonTop.animationSpeed));
        level.Wait(1.2f);
        // `Empty` is now in its second stage, clip index 1, and the key stays locked until that
        // has run out.
        Assert.Equal((1, AnimationState.Playing), (Empty.animationClip, Empty.animationState));
        Assert.False(keyPickup.usable);
        level.Wait(3.5f);
        Assert.True(keyPickup.usable);

        level.Tap(keyPickup);
        // `keyPickup`, which is tapped, and `KeyPickup`, which disappears, are two elements whose
        // names differ only in case.
        Assert.False(KeyPickup.visible);
        Assert.True(LevelBase.hasItem(itemKey));
        level.Use(itemKey, SpecialLock);
        Assert.Equal((5, true), (Game.currentPuzzle, SpecialKey.visible));

        SetBits(0, 1, 2, 3);
        Assert.True(Level2.keySolved);
        Assert.Equal(AnimationState.Playing, SpecialKey.animationState);
        level.Wait(1.2f);
        Assert.Equal((1, true), (SpecialKey.animationClip, SpecialKey.usable));

        level.Touch(SpecialKey);
        // Ten steps of 10° make 100°: the door risers follow the key while it is still held, but
        // the level is not yet finished.
        level.Circle(SpecialKey, -10, 10);
        Assert.Equal(SpecialKey.current, topDoorRisers.current);
        Assert.Equal(SpecialKey.current, bottomDoorRisers.commited);
        Assert.False(LevelBase.levelCompleted);
        // Eight more steps bring the turn to 180° before the key is let go.
        level.Circle(SpecialKey, -10, 8);
        level.Release();
        level.Wait(1.5f);

        Assert.True(LevelBase.levelCompleted);
        Assert.False(SpecialKey.usable);
        Assert.Equal(AnimationState.Playing, Doors.animationState);
        // The list counts from zero, so level 2 is at index 1.
        Assert.Equal(1, PlayerSave.current!.levelsFinished[1]);
        Assert.Equal(5, Game.currentPuzzle);
    }

    /// <summary>
    /// Stops are eighths of a turn, 0 to 7. Which stop the drums share does not matter, but a
    /// single drum one stop off, as in 3, 3, 3, 4, keeps the half circle locked.
    /// </summary>
    public static TheoryData<int[], bool> Rotators => new()
    {
        { [0, 0, 0, 0], true },
        { [7, 7, 7, 7], true },
        { [4, 4, 4, 4], true },
        { [3, 3, 3, 4], false },
        { [4, 6, 5, 2], false },
        { [1, 2, 1, 1], false },
    };

    [Theory]
    [MemberData(nameof(Rotators))]
    public void AnyCommonPositionOfTheDrumsFreesTheFirstHalfCircle(int[] stops, bool frees)
    {
        SetRotators(stops);
        level.Wait(1.2f);

        Assert.Equal(frees, Level2.imageRotatorSolved);
        Assert.Equal(frees, HalfCircle1.usable);
        Assert.All(ImageRotatorList, rotator => Assert.Equal(!frees, rotator.usable));
    }

    /// <summary>
    /// The marks are 3, 2, 5. One case misses by the last sphere alone, and two have the right
    /// stops on the wrong spheres, so order counts here.
    /// </summary>
    public static TheoryData<int[]> WrongSpheres => new() { { [2, 4, 1] }, { [3, 2, 4] }, { [5, 2, 3] }, { [2, 3, 5] } };

    [Theory]
    [MemberData(nameof(WrongSpheres))]
    public void SpheresOffTheirMarksKeepTheDoorsShut(int[] stops)
    {
        SetSpheres(stops);
        level.Wait(1.2f);

        Assert.False(Level2.spheresSolved || HalfCircle2.usable);
        Assert.All(SphereDoorList, door => Assert.Equal(AnimationState.Stopped, door.animationState));
        Assert.All(SphereList, sphere => Assert.True(sphere.usable));
    }

    [Fact]
    public void ASphereStillHeldBlocksTheSpheresEvenOnTheirMarks()
    {
        // Solving once puts the spheres on their marks; the flag, the door clips and `usable` are
        // then put back by hand, so that only the touch can hold up the second solution.
        SetSpheres(3, 2, 5);
        Level2.spheresSolved = false;
        foreach (var door in SphereDoorList)
            LevelBase.setAnimationClip(door, 0);
        foreach (var sphere in SphereList)
            sphere.usable = true;

        level.Touch(Sphere2);
        level.Update();
        Assert.False(Level2.spheresSolved);
        level.Release();
        level.Update();
        Assert.True(Level2.spheresSolved);
    }

    [Fact]
    public void ASlotTakesOneHalfCircleAndNothingElse()
    {
        LevelBase.takeItem(null, itemCircle1);
        LevelBase.takeItem(null, itemCircle2);
        LevelBase.takeItem(null, itemKey);

        // A refused item must stay in hand: `itemCircle1` is tried on the lock first and still has
        // to fit the slot afterwards.
        level.Use(itemKey, HalfCircleSlot1);
        level.Use(itemCircle1, SpecialLock);
        Assert.False(HalfCirclePlaced1.visible || SpecialKey.visible || Level2.keyPlaced);

        level.Use(itemCircle1, HalfCircleSlot1);
        level.Use(itemCircle2, HalfCircleSlot1);
        level.Wait(1.2f);

        Assert.True(HalfCirclePlaced1.visible);
        Assert.False(HalfCirclePlaced2.visible);
        Assert.True(LevelBase.hasItem(itemCircle2) && LevelBase.hasItem(itemKey));
        // One filled slot does not start the slot's clip or free the rings; both must be filled.
        Assert.Equal(AnimationState.Stopped, HalfCircleSlot1.animationState);
        Assert.False(Level2.halfCirclesPlaced);
        Assert.All(circleList, ring => Assert.False(ring.usable));
    }

    [Fact]
    public void RingsAtRestInLineRaiseTheButtonWithoutARelease()
    {
        PlaceHalfCircles();
        // The values are set without any touch, so an update alone must find the rings in line.
        // The third starts an eighth of a turn short.
        circle1.current = circle2.current = 0.375f;
        circle3.current = 0.25f;
        level.Wait(0.5f);
        Assert.False(Level2.circlesSolved);

        // A whole turn is the first stop again.
        circle3.current = 0.375f;
        // At 1.375 the ring does not count as in line on this update, though the others stand at
        // 0.375; once it is set to 0.375, the next update solves the rings.
        circle1.current = 0.375f + 1;
        level.Update();
        Assert.False(Level2.circlesSolved);
        circle1.current = 0.375f;
        level.Update();
        Assert.True(Level2.circlesSolved);
        Assert.Equal(AnimationState.Playing, buttonTop.animationState);
    }

    /// <summary>
    /// Each quarter must appear once, so a repeated 0.5 fails. Being 0.02 off is accepted, also
    /// across the whole turn, where 0.98 counts as 0; being 0.1 off is not.
    /// </summary>
    public static TheoryData<float[], bool> Bits => new()
    {
        { [0, 0.25f, 0.5f, 0.75f], true },
        { [0.75f, 0.5f, 0.25f, 0], true },
        { [0.98f, 0.27f, 0.52f, 0.73f], true },
        { [0, 0.25f, 0.5f, 0.5f], false },
        { [0, 0, 0, 0], false },
        { [0.1f, 0.25f, 0.5f, 0.75f], false },
    };

    [Theory]
    [MemberData(nameof(Bits))]
    public void TheBitsMustShowTheFourQuartersInAnyOrder(float[] values, bool slides)
    {
        PlaceKey();
        for (int i = 0; i < values.Length; i++)
            keypartList[i].current = values[i];
        level.Update();

        Assert.Equal(slides, Level2.keySolved);
        Assert.Equal(slides ? AnimationState.Playing : AnimationState.Stopped, SpecialKey.animationState);
    }

    [Fact]
    public void TheKeyDoesNotTurnBeforeItHasSlidIn()
    {
        PlaceKey();
        // The key is unlocked by hand, so what stops it turning is the unsolved bits and not
        // `usable`. The 200° tried below is more than the 180° that finishes the level in the full
        // solution.
        SpecialKey.usable = true;
        level.Touch(SpecialKey);
        level.Circle(SpecialKey, -10, 20);
        level.Release();
        level.Wait(0.2f);

        Assert.Equal((0f, 0f), (topDoorRisers.current, bottomDoorRisers.current));
        Assert.Equal(AnimationState.Stopped, Doors.animationState);
        Assert.False(LevelBase.levelCompleted);
    }

    [Fact]
    public void StartingAgainClearsTheStepsAndSetsTheCageUpAsBefore()
    {
        // The first snapshot is also taken after `init` and one update, so both sides of the
        // comparison have gone through the same steps.
        Level2.init();
        level.Update();
        var fresh = Snapshot();
        SetRotators(1, 1, 1, 1);
        level.Wait(1.2f);
        // The later flags are raised by hand, which gives `init` something to clear without
        // playing those puzzles.
        Level2.spheresSolved = Level2.halfCirclesPlaced = Level2.circlesSolved = Level2.circlesButtonPushed = true;
        Level2.keyPlaced = Level2.keySolved = true;

        Level2.init();
        level.Update();

        Assert.Equal(string.Join("\n", fresh), string.Join("\n", Snapshot()));
        Assert.False(Level2.imageRotatorSolved || Level2.spheresSolved || Level2.halfCirclesPlaced || Level2.circlesSolved);
        Assert.False(Level2.circlesButtonPushed || Level2.keyPlaced || Level2.keySolved);
        Assert.Equal(0, Game.currentPuzzle);
    }

    // Each drum is dragged sideways onto its stop and let go, then given time to snap.
    void SetRotators(params int[] stops)
    {
        for (int i = 0; i < stops.Length; i++)
        {
            var rotator = ImageRotatorList[i];
            float distance = Vector3.Distance(level.Controller.sceneCamera!.Owner.Position, rotator.gameObject.Position);
            // Takes the shorter way round, from -0.5 up to 0.5 of a turn. From 0 to stop 7: 0.875
            // + 0.5 = 1.375, which repeats to 0.375, less 0.5 gives -0.125, one stop back.
            float turn = Maths.Repeat(stops[i] / 8f - rotator.current + 0.5f, 1) - 0.5f;
            // The movement is shared out over the drag's 4 steps, and the farther the drum is from
            // the camera, the less of it is needed for the same turn.
            level.Drag(rotator, new(turn / (1.2f * distance * 4), 0), 4);
            level.Wait(0.6f);
        }
    }

    // The test cage's clips have no line to drag along, so the spheres are put on their stops and left to settle.
    void SetSpheres(params int[] stops)
    {
        // Stops are sixths of the track, so 3, 2, 5 become 0.5, 0.333 and 0.833.
        for (int i = 0; i < stops.Length; i++)
            SphereList[i].current = stops[i] / 6f;
        level.Wait(0.5f);
    }

    void TurnRing(Element ring, int stops)
    {
        level.Touch(ring);
        // Three steps of 15° make one stop of 45°, so 5 stops are 225°.
        level.Circle(ring, -15, 3 * stops);
        level.Release();
        level.Wait(0.3f);
    }

    void SetBits(params int[] quarters)
    {
        for (int i = 0; i < quarters.Length; i++)
        {
            // A bit meant for quarter 0 is not touched at all, so this relies on it still being at
            // its start.
            if (quarters[i] == 0)
                continue;
            // The touch lands on the bit's `area`, while the circling goes round the bit itself.
            // Six steps of 15° make a quarter turn.
            level.Touch(keypartList[i].area);
            level.Circle(keypartList[i], -15, 6 * quarters[i]);
            level.Release();
            level.Wait(0.3f);
        }
    }

    void PlaceHalfCircles()
    {
        LevelBase.takeItem(null, itemCircle1);
        LevelBase.takeItem(null, itemCircle2);
        level.Use(itemCircle1, HalfCircleSlot1);
        level.Use(itemCircle2, HalfCircleSlot2);
        // The wait outlasts the first stage of the slots' clips, after which the rings can be
        // turned.
        level.Wait(1.2f);
    }

    void PlaceKey()
    {
        LevelBase.takeItem(null, itemKey);
        level.Use(itemKey, SpecialLock);
    }

    /// <summary>
    /// The text is built at once, so later changes to the elements do not alter an earlier
    /// snapshot. `current` is rounded to three decimals, which hides tiny float differences, and a
    /// missing `take` or `area` leaves a blank.
    /// </summary>
    static List<string> Snapshot() =>
    [
        .. LevelScene.Registered.Select(e =>
            $"{e.name} {e.visible} {e.usable} {e.current:0.###} {e.take?.localName} {e.area?.localName} {e.hotspotCount} {e.animationClip}"),
    ];
}
