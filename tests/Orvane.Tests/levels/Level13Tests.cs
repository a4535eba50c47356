/*
 * Plays level 13's puzzle rules by writing values straight into the level's elements, letting the
 * scene run, and reading back Level13's solved flags and the elements' animation states. The
 * elements and flags are static, while the test framework builds a new instance, and so a new
 * LevelScene, for each test case and disposes it afterwards. The helpers at the end bring a test
 * to its starting point: tiles set and settled, an item taken and used, or the plug pulled. Time
 * must pass between a change and its check, so the waits are chosen against the clip lengths in
 * the table below.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase13;

namespace Orvane.Tests.levels;

public sealed class Level13Tests : IDisposable
{
    static readonly Dictionary<string, float[]> clips = Clips();

    /// <summary>
    /// Gives each animated part its clip lengths, indexed by clip number: lockTop's clip 0 lasts
    /// 1.2 and its clip 1 lasts 0.4. A key carries any "#collision" suffix as part of the part's
    /// name.
    /// </summary>
    static Dictionary<string, float[]> Clips()
    {
        var all = new Dictionary<string, float[]>
        {
            ["CageBaseEmpty"] = [3],
            ["empCircle"] = [2.4f],
            ["empTri"] = [2.4f],
            ["empCube"] = [2.4f],
            ["slider"] = [1],
            ["extrudeMid#collisionConvex"] = [0.8f],
            ["extrudeLong"] = [0.8f],
            ["plug#collisionBox"] = [0.5f],
            ["keyHolder#collisionConvex"] = [1.2f],
            ["leverPlaced#collisionSphere"] = [1.2f],
            ["triangleRot4#collisionSphere"] = [2],
            ["cubeRotPlaced#collisionSphere"] = [2],
            ["keySolved#collisionBox"] = [0.7f, 1.2f],
            ["lockTop"] = [1.2f, 0.4f],
            ["lockBottom"] = [1.2f, 0.4f],
            ["Doors"] = [1.8f],
        };
        for (int i = 1; i <= 8; i++)
            all[$"cubeRot{i}#collisionSphere"] = [2];
        for (int i = 1; i <= 6; i++)
            (all[$"sixRot{i}"], all[$"triDoor{i}"], all[$"gate{i}"], all[$"sphereOpen{i}"]) = ([2], [1.2f], [1], [1.2f]);
        for (int i = 1; i <= 4; i++)
            (all[$"circleRot{i}#collisionSphere"], all[$"cubeRotBack{i}#collisionSphere"], all[$"doorEnd{i}"]) = ([2], [2], [1.2f]);
        for (int i = 1; i <= 3; i++)
            all[$"triangleRot{i}"] = [2];
        // Clip 0 brings a swaper home and clip 1 spreads it, 4.8 together; the waits of 6 and 8
        // after the plug is pulled have to outlast both.
        for (int i = 1; i <= 7; i++)
            (all[$"swaperBig{i}#collisionMesh"], all[$"swaperSmall{i}#collisionMesh"]) = ([1.2f, 3.6f], [1.2f, 3.6f]);
        return all;
    }

    readonly LevelScene level = new(13, clips);

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheItemsAreNumberedInTheOrderTheyAreRegisteredAndNotByTheirSlots() =>
        Assert.Equal([0, 1, 2, 3], new[] { itemLever, itemTri, itemFour, itemKey }.Select(item => item.itemId));

    /// <summary>
    /// The other three tiles stand right in every row, so the outcome hangs on the fourth alone.
    /// The first row leaves it unplaced at the right stop, and that must not open anything.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 3, false)]
    public void TheTriangleTilesOpenOnlyWithTheTrianglePlacedAndAtItsFirstOfSevenStops(bool placed, int triangleStop, bool opens)
    {
        SettleAt(triangleRotList[..3], 0);
        if (placed)
            GiveAndUse(itemTri, placeTri);
        Assert.Equal(placed, triangleRot4.visible);
        Assert.Equal(7, triangleRot4.hotspotCount);
        // Stops are sevenths here, so stop 3 is 3/7, about 0.43, and the last is 6/7. The swapers
        // differ: their seven slots are sixths, running from 0 to 1 inclusive.
        SettleAt([triangleRot4], triangleStop / 7f);
        level.Wait(0.2f);

        Assert.Equal(opens, Level13.triangleRotatorSolved);
        Assert.Equal(opens, empTri.animationState != AnimationState.Stopped);
    }

    /// <summary>
    /// Stops are eighths of a turn: stop 2 is 0.25, a quarter turn, and counts as right, while stop
    /// 1 is 0.125 and does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    [InlineData(1, false)]
    [InlineData(5, false)]
    public void TheSquaresCrossIsRightEveryQuarterTurn(int stop, bool opens)
    {
        SettleAt(cubeRotList, 0);
        GiveAndUse(itemFour, placeFour);
        SettleAt([cubeRotPlaced], stop / 8f);

        Assert.Equal(opens, Level13.cubeRotatorSolved);
        Assert.Equal(opens, empCube.animationState != AnimationState.Stopped);
    }

    [Fact]
    public void TheSquareHeldAtARightStopDoesNotOpenTheCubeUntilItIsLetGo()
    {
        SettleAt(cubeRotList, 0);
        GiveAndUse(itemFour, placeFour);
        level.Touch(cubeRotPlaced);
        cubeRotPlaced.current = 0;
        for (int i = 0; i < 30; i++)
            level.Move(Vector2.Zero);
        Assert.False(Level13.cubeRotatorSolved);

        level.Release();
        level.Wait(0.5f);
        Assert.True(Level13.cubeRotatorSolved);
    }

    [Fact]
    public void ThePlugSetsTheSwapersOutAsSoonAsItPassesTheMarkAndTheyBecomeUsableOnceAllHaveSpread()
    {
        Assert.True(plug.usable);
        level.Touch(plug);
        // At most 400 moves of 0.002, 0.8 in all. Leaving the loop on the first frame that
        // swaperBig1 plays lets the checks below run with the finger still down.
        for (int i = 0; i < 400 && swaperBig1.animationState != AnimationState.Playing; i++)
            level.Move(new(0, -0.002f));
        // Still held: the swapers set out before the finger lifts.
        Assert.True(LevelBase.pointerPressed);
        Assert.Equal((false, false), (plug.focused, plug.usable));
        Assert.All(swaperSmallList, swaper => Assert.Equal(AnimationState.Playing, swaper.animationState));
        level.Release();
        level.Wait(8);

        Assert.True(Level13.swaperInitialized);
        for (int k = 0; k < 7; k++)
        {
            Assert.Equal((k, k), (swaperSmallList[k].commitedHotspot, swaperBigList[k].commitedHotspot));
            Assert.True(swaperBigList[k].usable && swaperSmallList[k].usable);
        }
    }

    /// <summary>
    /// The flag goes up, down and up again: set when the first swaper ends clip 0, cleared when
    /// swaperBig1 goes on to clip 1, and set once more after the spread. A true flag alone
    /// therefore does not tell that the swapers have spread.
    /// </summary>
    [Fact]
    public void TheFirstSwaperHomeSetsThemReadyTheFirstBigOneSpreadsThemAndTheLastToSpreadSetsThemReadyAgain()
    {
        level.Touch(plug);
        plug.current = 0.9f;
        level.Move(Vector2.Zero);
        level.Release();
        // The first big swaper is held back, so that the others come home before it.
        LevelBase.stopAnimation(swaperBig1);
        // Longer than clip 0's 1.2, so the swapers not held back are home by now.
        level.Wait(1.5f);
        Assert.True(Level13.swaperInitialized);

        LevelBase.playAnimation(swaperBig1, 0, 1, resetCurrent: false, ignoreWithSameParams: true);
        // Stops on the very frame swaperBig1 leaves clip 0, since the cleared flag and the others'
        // playing clip 1 must be seen before the spread ends.
        for (int i = 0; i < 2 * Clock.StepsPerSecond && swaperBig1.animationClip == 0; i++)
            LevelScene.Frame();
        Assert.False(Level13.swaperInitialized);
        Assert.All(swaperSmallList[1..], swaper => Assert.Equal((1, AnimationState.Playing), (swaper.animationClip, swaper.animationState)));

        level.Wait(5);
        Assert.True(Level13.swaperInitialized);
    }

    /// <summary>
    /// Entry k is the slot of big swaper k, counted from zero: the solving row puts swaperBig1 at
    /// 4/6. The third row swaps only the first two entries, and the second leaves the circle tiles
    /// as the level starts them.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { 4, 1, 5, 6, 0, 2, 3 }, true)]
    [InlineData(true, false, new[] { 4, 1, 5, 6, 0, 2, 3 }, false)]
    [InlineData(true, true, new[] { 1, 4, 5, 6, 0, 2, 3 }, false)]
    [InlineData(false, true, null, false)]
    public void TheSphereOpensOnceEveryBigSwaperStandsBesideItsPartnerWithTheCircleTilesRight(bool plugged, bool circleRight,
        int[]? slots, bool opens)
    {
        if (plugged)
            PullThePlug();
        if (slots is not null)
        {
            for (int k = 0; k < 7; k++)
                swaperBigList[k].current = slots[k] / 6f;
        }
        if (circleRight)
            SettleAt(circleRotList, 0);
        level.Wait(1);

        Assert.Equal(opens, Level13.circleBackSolved);
        Assert.Equal(opens, sphereOpen1.animationState != AnimationState.Stopped);
        Assert.Equal(!opens, circleZoom.usable);
    }

    /// <summary>
    /// The mark lies between the two turns. Short of it the holder stays where the lever was let
    /// go; past it the holder runs on to 1.
    /// </summary>
    [Theory]
    [InlineData(0.75f, false)]
    [InlineData(0.85f, true)]
    public void TheLeverTurnsOnOnlyPastTheMarkAndTheHolderFollowsIt(float turn, bool frees)
    {
        LevelBase.setVisible(leverPlaced, true, false);
        level.Touch(leverPlaced);
        leverPlaced.current = turn;
        level.Release();
        level.Wait(2);

        Assert.Equal(frees, keyPickup.usable);
        Assert.Equal(frees, Level13.circleBackHandleTurned);
        Assert.Equal(frees ? 1 : turn, keyHolder.current, 1);
    }

    [Fact]
    public void ALevelStartClearsEveryFlagAndTheHintStepCountsTheLeadingSolvedSteps()
    {
        SettleAt(sixRotList, 0);
        Assert.Equal(1, Game.currentPuzzle);
        // The cube's tiles alone do not count while the triangle's slider is still to come.
        SettleAt(cubeRotList, 0);
        GiveAndUse(itemFour, placeFour);
        SettleAt([cubeRotPlaced], 0);
        Assert.True(Level13.cubeRotatorSolved);
        Assert.Equal(1, Game.currentPuzzle);

        Level13.init();
        LevelScene.Frame();
        Assert.False(Level13.sixRotatorSolved || Level13.cubeRotatorSolved || Level13.swaperInitialized);
        Assert.Equal(0, Game.currentPuzzle);
    }

    void PullThePlug()
    {
        level.Touch(plug);
        plug.current = 0.9f;
        // A still move with the finger down lets the script see the plug past its mark before the
        // release.
        level.Move(Vector2.Zero);
        level.Release();
        level.Wait(6);
        Assert.True(Level13.swaperInitialized);
    }

    /// <summary>Sets the tiles to a value, lets go of them, and waits for them to settle on the stop there.</summary>
    void SettleAt(Element[] tiles, float value)
    {
        foreach (var tile in tiles)
            tile.current = value;
        level.Wait(0.5f);
    }

    void GiveAndUse(Element item, Element place)
    {
        LevelBase.takeItem(null, item);
        level.Use(item, place);
    }
}
