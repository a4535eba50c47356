/*
 * Plays level 11's puzzle through its own rules and checks where its elements end up. xUnit builds
 * a new instance for each test case, so each gets its own LevelScene, made from one shared table
 * of clip lengths and disposed afterwards. A test gives items and taps, touches or holds elements,
 * then waits for the clips to run before it reads static state on LevelBase11 and Level11. In
 * those checks current is how far an element is through its clip, from 0 to 1, and usable tells
 * whether a pickup or a place is open to the player.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase11;

namespace Orvane.Tests.levels;

public sealed class Level11Tests : IDisposable
{
    /// <summary>
    /// Built once and handed to the scene of each test, so a test must not alter it.
    /// </summary>
    static readonly Dictionary<string, float[]> clips = Clips();

    static Dictionary<string, float[]> Clips()
    {
        // Seconds per clip, keyed by element name; some elements have two. The waits in the tests
        // are chosen against these numbers, so a longer clip here may need a longer wait there.
        var all = new Dictionary<string, float[]>
        {
            ["CageBaseEmpty"] = [3],
            ["rotator"] = [5.9f],
            ["buttonSquare#collisionConvex"] = [0.4f],
            ["buttonCircle#collisionConvex"] = [0.4f],
            ["buttonTriangle#collisionBox"] = [0.8f],
            ["rodPlacein"] = [0.6f],
            ["empDoorRotate"] = [1.8f],
            ["cylinderRotating"] = [9],
            ["empKeyCasing"] = [1.2f],
            ["keySolved#collisionBox"] = [0.7f, 1.2f],
            ["Doors"] = [1.8f],
            ["locks"] = [1.2f, 0.4f],
        };
        for (int i = 1; i <= 4; i++)
            (all[$"button{i}#collisionConvex"], all[$"sqDoor{i}"]) = ([0.3f], [1.2f]);
        for (int i = 1; i <= 12; i++)
            (all[$"d{i}"], all[$"tD{i}"], all[$"cD{i}"], all[$"a{i}"]) = ([1.2f], [1.2f], [1.2f], [1.2f]);
        for (int i = 1; i <= 8; i++)
            all[$"sphereOpen{i}"] = [1.4f];
        foreach (var placed in new[] { "squarePlaced", "starPlaced", "squarePlaced2", "triPlaced", "circlePlaced" })
            all[placed + "#collisionConvex"] = [1.35f];
        foreach (var tubes in new[] { "squareTubes", "starTubes", "triangleTubes", "circleTubes" })
            all[tubes] = [0.6f];
        return all;
    }

    readonly LevelScene level = new(11, clips);

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Button numbers count from 1, code indices from 0: 2, 1, 4, 3 is the code 1, 0, 3, 2.
    /// Starting at 1 gives 0, 3, 2, 1, the same round entered one place later. In 2, 1, 3 the third
    /// press breaks it, since 4 follows 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 4, 3 }, true)]
    [InlineData(new[] { 1, 4, 3, 2 }, true)]
    [InlineData(new[] { 4, 3, 2, 1 }, true)]
    [InlineData(new[] { 3, 2, 1, 4 }, true)]
    [InlineData(new[] { 1, 2, 3, 4 }, false)]
    [InlineData(new[] { 2, 1, 3 }, false)]
    public void TheButtonsOpenTheSquareOnlyInTheWheelsOrderFromAnyStart(int[] presses, bool opens)
    {
        foreach (int n in presses)
        {
            level.Tap(buttonList[n - 1]);
            // Longer than the 0.3 second press, so a button is fully in before the next tap.
            level.Wait(0.5f);
        }
        level.Wait(1.5f);

        Assert.Equal((opens, opens), (Level11.buttonsPressed, squarePickup.usable));
        Assert.Equal(opens ? 1 : 0, sqDoor1.current);
        // A wrong press lets every button out once it is in, and the code starts again.
        Assert.All(buttonList, button => Assert.Equal(opens ? 1 : 0, button.current));
        // A solved code keeps its four entries, while a wrong press empties the list.
        Assert.Equal(opens ? 4 : 0, Level11.buttonPushCurrent.Count);
    }

    [Fact]
    public void AButtonSpringingOutCanBePressedAgainAtOnceButOneThatIsInCannot()
    {
        level.Tap(button2);
        level.Wait(0.5f);
        // The button is fully in by now, so this tap adds no second entry.
        level.Tap(button2);
        Assert.Equal([1], Level11.buttonPushCurrent);

        level.Tap(button3);
        // Button 3 is wrong after button 2. Its press takes 0.3 seconds and only then are the
        // buttons let out, so 0.45 catches button 2 about halfway back, still playing in reverse.
        level.Wait(0.45f);
        Assert.Empty(Level11.buttonPushCurrent);
        Assert.True(button2 is { animationState: AnimationState.Playing, animationSpeed: < 0 });
        level.Tap(button2);
        Assert.Equal([1], Level11.buttonPushCurrent);
    }

    /// <summary>
    /// A partial match accepts a shorter run, but not an empty one. The run may wrap: 2, 1 passes
    /// because 2 ends the code and 1 begins it, while 2, 0 skips the 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 3, 2 }, false, true)]
    [InlineData(new[] { 3, 2, 1, 0 }, false, true)]
    [InlineData(new[] { 1, 0, 3 }, false, false)]
    [InlineData(new[] { 1, 0, 3 }, true, true)]
    [InlineData(new[] { 2, 1 }, true, true)]
    [InlineData(new[] { 2, 0 }, true, false)]
    [InlineData(new int[0], true, false)]
    public void ASequenceMatchesWhenItRunsRoundTheCodeFromItsFirstPress(int[] current, bool partial, bool matches) =>
        Assert.Equal(matches, Level11.compareTwoSequences([.. current], [1, 0, 3, 2], partial));

    [Fact]
    public void TheHeldSquareButtonOpensThePetalsEvenWithoutTheSquareAndLetsThemCloseWhenReleased()
    {
        Hold(buttonSquare, 1.8f);
        Assert.True(d1.current > 0.5f);

        level.Release();
        level.Wait(0.6f);
        Assert.Equal((0f, 0f), (buttonSquare.current, d1.current));
        Assert.False(starPickup.usable);
    }

    [Fact]
    public void WithTheSquarePlacedTheButtonStaysInAndTheStarIsFreedOnceTheFirstPetalIsOpen()
    {
        GiveAndUse(itemSquare, placeSquare);
        // Outlasts the button's 0.4 second clip, so it is fully in before the release.
        Hold(buttonSquare, 0.6f);
        level.Release();
        level.Wait(2);

        Assert.Equal(1, buttonSquare.current);
        Assert.True(starPickup.usable);
        // The placed square rests halfway through its clip, not at the end.
        Assert.Equal(0.5f, squarePlaced.current, 3);

        level.Tap(squarePlaced);
        level.Wait(1);
        Assert.True(LevelBase.hasItem(itemSquare));
        Assert.False(starPickup.usable);
        Assert.Equal((0f, 0f), (d1.current, buttonSquare.current));
    }

    [Fact]
    public void TheStarTakenBackAndPlacedAgainOpensThePetalsOverTheRestingSquare()
    {
        GiveAndUse(itemStar, placeStar);
        GiveAndUse(itemSquare, placeSquare2);
        level.Wait(3.5f);
        Assert.Equal((1f, 0.5f, 0.75f), (tD1.current, Round(starPlaced.current), Round(squarePlaced2.current)));
        Assert.True(triPickup.usable);

        level.Tap(starPlaced);
        level.Wait(1);
        Assert.Equal(0, tD1.current);
        Assert.False(triPickup.usable);

        // Tapping the placed star put it back in the inventory, so it is used without being given
        // again.
        level.Use(itemStar, placeStar);
        level.Wait(3.5f);
        Assert.Equal(1, tD1.current);
        Assert.True(triPickup.usable);
    }

    [Fact]
    public void WithTheSquareButNoStarTheStarStationStaysShut()
    {
        GiveAndUse(itemSquare, placeSquare2);
        level.Wait(2.5f);
        // Petals that had only begun to open would already read above 0.
        Assert.Equal(0, tD1.current);
    }

    /// <summary>
    /// The mark lies between 0.95 and 1. With the triangle in, a handle let go at 0.95 stays there
    /// and opens nothing; without it, even a full pull falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(0.95f, true, false)]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    public void TheHandleStaysDownOnlyWithTheTriangleAndOpensThePetalsOnlyPastTheMark(float pulled, bool triangle, bool opens)
    {
        if (triangle)
            GiveAndUse(itemTri, placeTri);
        level.Touch(buttonTriangle);
        // Set directly while touched, so the release is judged at exactly this value and not at
        // one reached by dragging.
        buttonTriangle.current = pulled;
        level.Release();
        level.Wait(1.5f);

        Assert.Equal(triangle ? pulled : 0, buttonTriangle.current);
        Assert.Equal(opens ? 1 : 0, cD1.current);
        Assert.Equal(opens, circlePickup.usable);
    }

    [Fact]
    public void APulledHandleFollowsTheFingerDown()
    {
        level.Touch(buttonTriangle);
        level.Move(new(0, -0.05f));
        Assert.True(buttonTriangle.current > 0);
        level.Release();
    }

    /// <summary>
    /// Symbol 1 is taken at 0.3 but refused at 0.25 and 0.425, and symbol 0 is refused at the turn
    /// that suits symbol 1, so the windows belong to the symbols.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f, false)]
    [InlineData(1, 0.3f, true)]
    [InlineData(1, 0.425f, false)]
    [InlineData(0, 0.3f, false)]
    [InlineData(3, 0.8f, true)]
    public void ASymbolStaysOnTheCylinderOnlyWhileItsWindowIsOpen(int symbol, float turn, bool placed)
    {
        OpenTheSphere();
        var item = Level11.inventoryItems[symbol];
        LevelBase.takeItem(null, item);
        // Held still at the turn, so that the drop is judged there and not a frame on.
        LevelBase.stopAnimation(cylinderRotating);
        cylinderRotating.current = turn;
        level.Use(item, placeItem);

        Assert.Equal(placed, Level11.placedItems[symbol].visible);
        // A refused symbol stays in the inventory.
        Assert.Equal(!placed, LevelBase.hasItem(item));
    }

    [Fact]
    public void AllFourSymbolsTurnTheTumblerBackAndFreeTheKey()
    {
        OpenTheSphere();
        for (int i = 0; i < 4; i++)
        {
            LevelBase.takeItem(null, Level11.inventoryItems[i]);
            LevelBase.stopAnimation(cylinderRotating);
            cylinderRotating.current = Level11.rotatorHotspots[3 - i] + 0.08f;
            level.Use(Level11.inventoryItems[3 - i], placeItem);
        }
        level.Wait(4);

        Assert.True(Level11.allSymbolsPlaced);
        Assert.True(keyPickup.usable);
        // Zero is the start of the tumbler's clip, so it has turned all the way back.
        Assert.Equal(0, empDoorRotate.current);
    }

    void OpenTheSphere()
    {
        GiveAndUse(itemRod, placeItemFront);
        // The rod, tumbler and sphere clips come to 0.6 + 1.8 + 1.4 = 3.8 seconds even end to end.
        // The check below stops a test here if the place for the symbols has not opened.
        level.Wait(4.5f);
        Assert.True(placeItem.usable);
    }

    void GiveAndUse(Element item, Element place)
    {
        LevelBase.takeItem(null, item);
        level.Use(item, place);
    }

    /// <summary>
    /// Leaves the finger down, so the caller has to release it. A zero move for each clock step
    /// lets time pass without dragging.
    /// </summary>
    void Hold(Element button, float seconds)
    {
        level.Touch(button);
        for (int i = 0; i < seconds * Clock.StepsPerSecond; i++)
            level.Move(Vector2.Zero);
    }

    /// <summary>
    /// Elements resting partway through a clip may miss the exact fraction slightly, and the tuple
    /// comparison allows no tolerance.
    /// </summary>
    static float Round(float value) => MathF.Round(value, 3);
}
