/*
 * Plays level 1 through simulated touches, drags and item uses, and checks the script's flags, the
 * parts' states and the hint count in Game.currentPuzzle. One test walks the whole chain: two
 * sliding locks, triangle key, four dials, ball key, cage key. The others take a single link and
 * try it alone, with a wrong item or code, too early, or after a restart. The helpers build on
 * each other: OpenLocks makes the triangle key usable, PlaceTriangle calls it and waits until the
 * dials can be turned, and SetDials needs them in that state.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase1;

namespace Orvane.Tests.levels;

public sealed class Level1Tests : IDisposable
{
    // The clips the script plays, one second or two each; two clips where a part plays on after its first stage.
    static readonly Dictionary<string, float[]> clips = new()
    {
        ["CageBaseEmpty"] = [3],
        ["slot1"] = [1],
        ["slot2"] = [1],
        ["cageMiniDoorsEmpty"] = [1],
        ["triangleKeySlot#collisionConvex"] = [1, 1],
        ["CombinationBox"] = [2, 2],
        ["BallKeySolved#collisionSphere"] = [1, 2],
        ["TopDrawer"] = [1],
        ["keySolved#collisionBox"] = [1, 1],
        ["keyTopUnlock"] = [1, 1],
        ["keyBottomUnlock"] = [1, 1],
        ["Doors"] = [2],
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts on its own
    /// scene, although the elements and the script's flags are static.
    /// </summary>
    readonly LevelScene level = new(1, clips);

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheWholeSolutionFreesTheBirdAndCountsEachStepOfTheChain()
    {
        Assert.Equal(0, Game.currentPuzzle);
        OpenLocks();
        Assert.Equal((1, true, true), (Game.currentPuzzle, triangleKey.usable, gem1.usable));

        level.Tap(triangleKey);
        level.Use(itemTriangleKey, triangleKeySlot);
        Assert.Equal((2, true), (Game.currentPuzzle, triangleKeySolved.visible));
        Assert.All(CombinationLock_List, dial => Assert.False(dial.usable));
        // The dials stay locked while the placed key and the box play, so a code dragged in before
        // this wait would not turn them.
        level.Wait(3.5f);
        Assert.All(CombinationLock_List, dial => Assert.True(dial.usable));

        SetDials(4, 2, 3, 5);
        Assert.Equal(3, Game.currentPuzzle);
        Assert.All(CombinationLock_List, dial => Assert.False(dial.usable));
        // The count rises as soon as the code is right, but the ball key shows only later, within
        // the 2.5 seconds waited here.
        Assert.False(BallKey.visible);
        level.Wait(2.5f);
        Assert.True(BallKey.visible);

        level.Tap(BallKey);
        level.Use(itemBallKey, topSlot);
        // Placing the ball leaves the count at 3; turning it is what brings 4.
        Assert.Equal((3, false, true), (Game.currentPuzzle, topSlot.visible, BallKeySolved.visible));
        level.Wait(1.5f);
        Assert.Equal((1, 0f, true), (BallKeySolved.animationClip, BallKeySolved.current, BallKeySolved.usable));

        level.Touch(BallKeySolved);
        level.Circle(BallKeySolved, -10, 10);
        // The drawer takes its value from the ball. After 10 frames of 10 degrees both are under
        // way and the step is not yet counted; the 8 frames that follow make 180 degrees in all.
        Assert.Equal(BallKeySolved.current, TopDrawer.current);
        Assert.Equal(3, Game.currentPuzzle);
        level.Circle(BallKeySolved, -10, 8);
        level.Release();
        Assert.Equal((4, true, false), (Game.currentPuzzle, keyPickup.usable, BallKeySolved.usable));
        level.Wait(2.5f);
        Assert.Equal((1, 0f), (BallKeySolved.animationClip, BallKeySolved.current));

        level.Tap(keyPickup);
        level.Use(itemKey, KeyHole);
        level.Wait(1.5f);
        level.Touch(keySolved);
        // 120 degrees move the top bolt along with the key but do not finish the level; the next
        // 10 frames bring the turn to 220.
        level.Circle(keySolved, -10, 12);
        Assert.Equal(keySolved.current, keyTopUnlock.current);
        Assert.False(LevelBase.levelCompleted);
        level.Circle(keySolved, -10, 10);
        level.Release();
        level.Wait(1.5f);

        Assert.True(LevelBase.levelCompleted);
        Assert.Equal(AnimationState.Playing, Doors.animationState);
        Assert.Equal((1, 1), (keyTopUnlock.animationClip, keyBottomUnlock.animationClip));
        Assert.Equal(1, PlayerSave.current!.levelsFinished[0]);
        Assert.Contains("achievement_finish_first_cage", level.Achievements);
        // Four is the last hint step here: placing and turning the cage key add none.
        Assert.Equal(4, Game.currentPuzzle);
    }

    [Fact]
    public void OneSliderAloneOpensNothingAndTheLockerOpensWhenTheSecondFollows()
    {
        level.Drag(leftLock, new(0.05f, 0), 4);
        level.Wait(1);
        Assert.Equal(1, slot1.current);
        Assert.Equal((false, false, 0), (triangleKey.usable, Level1.locksSolved, Game.currentPuzzle));
        Assert.Equal(AnimationState.Stopped, cageMiniDoorsEmpty.animationState);

        // The other way round does nothing to the right lock.
        level.Drag(rightLock, new(0.05f, 0), 4);
        // The locks open in opposite directions, so the movement that opened the left one leaves
        // the right one at 0.
        Assert.Equal(0, slot2.current);

        level.Drag(rightLock, new(-0.05f, 0), 4);
        Assert.True(Level1.locksSolved);
        Assert.False(leftLock.usable || rightLock.usable);
        Assert.Equal(AnimationState.Playing, cageMiniDoorsEmpty.animationState);
    }

    [Fact]
    public void TheTriangleKeyFitsOnlyItsSlotAndTheSlotTakesOnlyIt()
    {
        OpenLocks();
        level.Tap(triangleKey);
        // The ball key is put straight into the inventory without solving the dials, so that both
        // items are in hand for the three wrong pairings below.
        LevelBase.takeItem(null, itemBallKey);

        level.Use(itemTriangleKey, topSlot);
        level.Use(itemTriangleKey, KeyHole);
        level.Use(itemBallKey, triangleKeySlot);

        Assert.False(Level1.trianglePlaced || Level1.topBallPlaced);
        Assert.False(triangleKeySolved.visible || BallKeySolved.visible || keySolved.visible);
        Assert.True(LevelBase.hasItem(itemTriangleKey) && LevelBase.hasItem(itemBallKey));
        Assert.Equal(AnimationState.Stopped, CombinationBox.animationState);
        Assert.Equal(1, Game.currentPuzzle);
    }

    /// <summary>
    /// The answer is 4, 2, 3, 5. The first two codes miss it by one face on one dial, the third has
    /// the right faces in the wrong places, and the last has no dial right.
    /// </summary>
    public static TheoryData<int[]> WrongCodes => new() { { [4, 2, 3, 4] }, { [5, 2, 3, 5] }, { [2, 4, 5, 3] }, { [5, 0, 0, 4] } };

    [Theory]
    [MemberData(nameof(WrongCodes))]
    public void AWrongCodeKeepsTheBoxShut(int[] code)
    {
        PlaceTriangle();
        SetDials(code);
        level.Wait(3);

        Assert.False(Level1.rotatorsSolved);
        Assert.Equal(0, CombinationBox.animationClip);
        Assert.False(BallKey.visible);
        Assert.All(CombinationLock_List, dial => Assert.True(dial.usable));
        Assert.Equal(2, Game.currentPuzzle);
    }

    [Fact]
    public void ADialCountsOnlyOnceItIsLetGo()
    {
        PlaceTriangle();
        SetDials(4, 2, 3, 4);
        var last = CombinationLock_List[3];

        // The last dial stands at 4, one face short. Held at 5 through ten still frames it shows
        // the whole answer, yet nothing is solved until the release.
        level.Touch(last);
        level.Move(DialTurn(last, 5));
        for (int i = 0; i < 10; i++)
            level.Move(Vector2.Zero);
        Assert.Equal(5, LevelBase.getCurrentHotspot(last));
        Assert.False(Level1.rotatorsSolved);

        level.Release();
        level.Wait(0.2f);
        Assert.True(Level1.rotatorsSolved);

        // Solved, the dials cannot be turned again.
        level.Drag(last, DialTurn(last, 0), 1);
        level.Wait(0.5f);
        Assert.Equal(5, last.commitedHotspot);
    }

    [Fact]
    public void TheBallCannotTurnBeforeItIsPlaced()
    {
        // Twenty frames of 10 degrees make 200, more than the 180 that open the drawer once the
        // ball is in, so a turn too short cannot be why nothing moves.
        level.Touch(BallKeySolved);
        level.Circle(BallKeySolved, -10, 20);
        level.Release();
        level.Wait(0.2f);

        Assert.Equal((0f, 0f), (BallKeySolved.current, TopDrawer.current));
        Assert.False(keyPickup.usable || Level1.topBallRotated);
    }

    [Fact]
    public void StartingAgainClearsTheStepsAndSetsTheCageUpAsBefore()
    {
        // The baseline is taken after an init and one update, the same two calls that precede the
        // second snapshot, so the two differ only by what init fails to reset.
        Level1.init();
        level.Update();
        var fresh = Snapshot();
        OpenLocks();
        level.Wait(1);
        // A taken item leaves the cage for the camera, so the flags of the later steps are set by hand.
        Level1.trianglePlaced = Level1.rotatorsSolved = Level1.topBallPlaced = Level1.topBallRotated = true;

        Level1.init();
        level.Update();

        Assert.Equal(string.Join("\n", fresh), string.Join("\n", Snapshot()));
        // The flags belong to the script and not to any element, so the snapshot does not cover
        // them.
        Assert.False(Level1.locksSolved || Level1.trianglePlaced || Level1.rotatorsSolved || Level1.topBallPlaced || Level1.topBallRotated);
        Assert.Equal(0, Game.currentPuzzle);
        Assert.True(LevelBase.isInventoryEmpty());
    }

    void OpenLocks()
    {
        level.Drag(leftLock, new(0.05f, 0), 4);
        level.Drag(rightLock, new(-0.05f, 0), 4);
    }

    void PlaceTriangle()
    {
        OpenLocks();
        level.Tap(triangleKey);
        level.Use(itemTriangleKey, triangleKeySlot);
        level.Wait(3.5f);
    }

    // Each dial is dragged onto its face and let go, then given time to snap.
    void SetDials(params int[] faces)
    {
        for (int i = 0; i < faces.Length; i++)
        {
            var dial = CombinationLock_List[i];
            level.Drag(dial, DialTurn(dial, faces[i]), 1);
            level.Wait(0.2f);
        }
    }

    /// <summary>The mouse movement, as a share of the screen, that turns the dial from where it stands to the face.</summary>
    Vector2 DialTurn(Element dial, int face)
    {
        float distance = Vector3.Distance(level.Controller.sceneCamera!.Owner.Position, dial.gameObject.Position);
        // Faces are sixths of a turn, and a movement turns the dial by five times the camera's
        // distance, so dividing by that gives the movement needed. From face 4 to 5 at a distance
        // of 0.5 it is -(1/6) / 2.5, about -0.067. It starts from the dial's present value, so
        // each call must come after the dial has settled.
        return new(0, -(face / 6f - dial.current) / (5 * distance));
    }

    /// <summary>
    /// One line of text per registered element, with its value rounded to three decimals so that
    /// tiny float differences do not count as a change.
    /// </summary>
    static List<string> Snapshot() =>
    [
        .. LevelScene.Registered.Select(e =>
            $"{e.name} {e.visible} {e.usable} {e.current:0.###} {e.take?.localName} {e.area?.localName} {e.hotspotCount} {e.rotationAxis} {e.animationClip}"),
    ];
}
