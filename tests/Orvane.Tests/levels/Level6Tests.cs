/*
 * Plays level 6's puzzles through a simulated hand and checks the state that the level's script
 * leaves behind. Each test drives a LevelScene with touches, moves, releases, taps and used items,
 * lets time run with Wait, then reads the static elements of LevelBase6 and the flags of Level6
 * and Game. Crank and Solve wrap the repeated gesture of turning a handle. The early tests pin one
 * rule each, often at its boundary value, and the last joins the puzzles in playing order,
 * carrying items from one to the next.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase6;

namespace Orvane.Tests.levels;

public sealed class Level6Tests : IDisposable
{
    // The clips the script plays: the cranks and the dial a full turn each, the locks short, the lid and the door.
    static readonly Dictionary<string, float[]> clips = Locks(new()
    {
        ["CageBaseEmpty"] = [3],
        ["gearBoxRotator#collisionBox"] = [2],
        ["gearBoxBase"] = [1],
        ["handleStaticHandleBox#collisionConvex"] = [2],
        ["rubberHandle#collisionBox"] = [2],
        ["handlePlacedKeyBox#collisionBox"] = [2],
        ["handleDoorPlaced#collisionBox"] = [2],
        ["keySolved#collisionBox"] = [1, 1],
        ["Doors"] = [2],
    });

    /// <summary>
    /// Adds lock1 to lock12 to the dictionary it is given and returns that same instance, so that
    /// the initializer of clips can wrap its literal in one call.
    /// </summary>
    static Dictionary<string, float[]> Locks(Dictionary<string, float[]> others)
    {
        for (int i = 1; i <= 12; i++)
            others[$"lock{i}"] = [0.25f];
        return others;
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own scene and Dispose ends it; only the clip table is shared.
    /// </summary>
    readonly LevelScene level = new(6, clips);

    public void Dispose() => level.Dispose();

    /// <summary>
    /// The cases fit a dial share times twelve, rounded: 0.04 gives 0.48 and no lock, 0.5 / 12
    /// gives one, 11.5 / 12 gives all twelve.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 6)]
    [InlineData(0.04f, 0)]
    [InlineData(0.5f / 12, 1)]
    [InlineData(11.5f / 12, 12)]
    public void TheDialOpensTheLocksInTurn(float value, int open)
    {
        gearBoxRotator.current = value;
        level.Touch(gearBoxRotator);
        // A move of zero adds no turn of its own, so the script answers to exactly the value set
        // above.
        level.Move(Vector2.Zero);
        level.Wait(0.5f);
        Assert.Equal(open, lockList.Count(alock => alock.current == 1));
        // The count alone would pass with the wrong locks open; this demands that they are the
        // first ones in the list.
        Assert.All(lockList.Take(open), alock => Assert.Equal(1, alock.current));
    }

    [Theory]
    [InlineData(0.8999f, false)]
    [InlineData(0.9f, true)]
    [InlineData(1f, true)]
    public void TheDialLetGoShortOfNineTenthsSpringsBack(float value, bool opens)
    {
        gearBoxRotator.current = value;
        level.Touch(gearBoxRotator);
        level.Move(Vector2.Zero);
        level.Release();
        level.Wait(3);
        Assert.Equal(opens, Level6.gearBoxRotated);
        Assert.Equal(opens, gearBoxGear.usable);
        Assert.Equal(opens ? 1 : 0, gearBoxRotator.current);
        Assert.Equal(opens ? 12 : 0, lockList.Count(alock => alock.current == 1));
    }

    [Fact]
    public void ASecondGearOnAFullPlaceIsRefusedAndBothStayInPlay()
    {
        level.Tap(gearMain1);
        // Puts the second gear straight in hand, without solving the gear box that yields it in
        // play.
        LevelBase.takeItem(null, itemGear2);
        level.Use(itemGear1, gearLeft);
        Assert.Same(itemGear1, gearPlacedHandleBox.take);

        // The full place refuses the other gear, which stays in hand, and the first can still be taken back.
        level.Use(itemGear2, gearLeft);
        Assert.True(LevelBase.hasItem(itemGear2));
        Assert.Same(itemGear1, gearPlacedHandleBox.take);
        level.Tap(gearPlacedHandleBox);
        Assert.True(LevelBase.hasItem(itemGear1) && LevelBase.hasItem(itemGear2));
        Assert.False(gearPlacedHandleBox.visible);
    }

    [Fact]
    public void TheDoorsFillTheirOwnSideFirstAndRefuseAThirdGear()
    {
        level.Tap(gearMain1);
        LevelBase.takeItem(null, itemGear2);
        level.Use(itemGear1, doorRight);
        // gearMain1 is empty because its gear was tapped off at the start, so the right door's own
        // place is gearMain2.
        Assert.Equal((false, true), (gearMain1.visible, gearMain2.visible));
        // The right place is full, so the right door fills the left one.
        level.Use(itemGear2, doorRight);
        Assert.Equal((itemGear1, itemGear2), (gearMain2.take, gearMain1.take));

        level.Tap(gearMain1);
        level.Use(itemGear2, doorLeftr);
        Assert.Same(itemGear2, gearMain1.take);
    }

    /// <summary>
    /// The bound is exclusive, unlike the dial's: 0.8 itself springs back.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.85f, true)]
    public void ACrankMustPassFourFifthsWithItsGear(float value, bool solves)
    {
        level.Tap(gearMain1);
        level.Use(itemGear1, gearLeft);
        Crank(handle1, handleStaticHandleBox, value);
        Assert.Equal(value, gearPlacedHandleBox.current);
        level.Release();
        // The handle takes no touch while the crank runs on by itself, and afterwards becomes
        // usable again only if the crank fell back.
        Assert.False(handle1.usable);
        level.Wait(1);
        Assert.Equal((solves, solves), (Level6.gears1Solved, handlePickupable.usable));
        Assert.Equal(solves ? 1 : 0, handleStaticHandleBox.current);
        Assert.Equal(!solves, handle1.usable);
    }

    [Fact]
    public void ACrankWithoutItsGearsTurnsOnlyItsOwnWheelAndSpringsBack()
    {
        // 0.95 is well past the bound that solves with the gear in, so only the missing gear can
        // keep this from solving.
        Crank(handle1, handleStaticHandleBox, 0.95f);
        Assert.Equal((0.95f, 0f), (gearStatic1HandleBox.current, triDoor1.current));
        level.Release();
        level.Wait(1);
        Assert.False(Level6.gears1Solved || handlePickupable.usable);
        Assert.Equal(0, handleStaticHandleBox.current);
    }

    [Fact]
    public void WhileACrankReturnsItsPlaceRefusesAGear()
    {
        level.Tap(gearMain1);
        Crank(handle1, handleStaticHandleBox, 0.7f);
        level.Release();
        // There is no Wait after the release, so the crank, let go at 0.7, is still on its way
        // back when the gear is tried.
        level.Use(itemGear1, gearLeft);
        Assert.False(gearPlacedHandleBox.visible);
        Assert.True(LevelBase.hasItem(itemGear1));
    }

    [Fact]
    public void TheDoorTrainFollowsOnlyAsFarAsItsPartsReach()
    {
        level.Tap(gearMain1);
        foreach (var item in new[] { itemHandle, itemRubber })
            LevelBase.takeItem(null, item);
        level.Use(itemHandle, doorLeftr);
        level.Use(itemRubber, doorRight);
        level.Use(itemGear1, doorRight);

        Crank(handle2, handleDoorPlaced, 0.6f);
        Assert.All([gearMainStatic3, gearMain2, gearMainStatic1, gearMainStatic2], part => Assert.Equal(0.6f, part.current));
        // The left place was never refilled, so the motion ends before the key's rotator.
        Assert.Equal(0, keyRotator.current);
        level.Release();
        level.Wait(1);
        Assert.False(keyPlace.usable || Level6.gearsFinalSolved);
    }

    [Fact]
    public void TheWholeChainOpensTheDoor()
    {
        // Nothing is handed over with takeItem in this test: each item used must come from an
        // earlier tap, and the gears must be taken back from one puzzle before the next can use
        // them.
        level.Tap(gearMain1);
        gearBoxRotator.current = 1;
        level.Touch(gearBoxRotator);
        level.Move(Vector2.Zero);
        level.Release();
        level.Wait(1.5f);
        level.Tap(gearBoxGear);
        Assert.Equal(1, Game.currentPuzzle);

        level.Use(itemGear1, gearLeft);
        Solve(handle1, handleStaticHandleBox);
        level.Tap(handlePickupable);
        level.Tap(gearPlacedHandleBox);
        Assert.Equal(2, Game.currentPuzzle);

        level.Use(itemGear1, putGearsRubber);
        level.Use(itemGear2, putGearsRubber);
        Assert.True(rubberGearPlaced2.visible && rubberGearPlaced1.visible);
        Solve(handle3, rubberHandle);
        level.Tap(rubberPickuable);
        level.Tap(rubberGearPlaced1);
        level.Tap(rubberGearPlaced2);
        Assert.Equal(3, Game.currentPuzzle);

        level.Use(itemGear1, gearPlaceBottom);
        level.Use(itemGear2, gearPlaceTop);
        Solve(handle4, handlePlacedKeyBox);
        level.Tap(keyPickup);
        level.Tap(gearStatic1KeyBox);
        level.Tap(gearPlacedKeyBox);
        Assert.Equal(4, Game.currentPuzzle);

        foreach (var (item, door) in new[] { (itemGear1, doorLeftr), (itemGear2, doorRight), (itemHandle, doorLeftr), (itemRubber, doorRight) })
            level.Use(item, door);
        Solve(handle2, handleDoorPlaced);
        Assert.Equal((5, true, 1f), (Game.currentPuzzle, keyPlace.usable, keyRotator.current));
        // The key is still in hand, as the test stops once keyPlace has become usable.
        Assert.True(LevelBase.hasItem(itemKey));
    }

    /// <summary>
    /// Sets the crank's value between touch and move, standing in for a real drag, and leaves the
    /// hand down so that callers can check the parts in mid-turn before they release.
    /// </summary>
    void Crank(Element touch, Element crank, float value)
    {
        level.Touch(touch);
        crank.current = value;
        level.Move(Vector2.Zero);
    }

    void Solve(Element touch, Element crank)
    {
        // 0.9 is past the four-fifths bound, so after the release the crank finishes its turn
        // alone during the wait.
        Crank(touch, crank, 0.9f);
        level.Release();
        level.Wait(1);
    }
}
