/*
 * Plays level 5 through a LevelScene, once from the lever to the freed bird and then puzzle by
 * puzzle, and checks Level5's flags, the puzzle number and LevelBase5's elements. The puzzles feed
 * each other: the drawer yields the first battery, that battery opens the wire box, the solved
 * wires yield the second, and both together drive the magnet that draws the key once the lever has
 * opened the ball. The helpers at the end carry out one such step each and wait for its clips, so
 * their order matters wherever one needs an item from another. Level state is static and is set up
 * anew with the scene built for each test.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase5;

namespace Orvane.Tests.levels;

public sealed class Level5Tests : IDisposable
{
    // The clips the script plays; the key's carrier ends last, the doors and the box have two clips.
    static readonly Dictionary<string, float[]> clips = new()
    {
        ["CageBaseEmpty"] = [3],
        ["powerLever#collisionSphere"] = [1],
        ["bottomDoor1"] = [1],
        ["bottomDoor2"] = [1],
        ["keyHolder1"] = [1],
        ["keyHolder2"] = [1],
        ["keyHolder3"] = [1],
        ["keyHolder4"] = [2],
        ["ballOpenR1"] = [1],
        ["ballOpenR2"] = [1],
        ["ballOpenR3"] = [1],
        ["ballOpenL1"] = [1],
        ["ballOpenL2"] = [1],
        ["ballOpenL3"] = [1],
        ["combLockContainer"] = [1],
        ["ballDoorLeft"] = [1],
        ["ballDoorRight"] = [1],
        ["doorLeft"] = [1, 1],
        ["doorRight"] = [1, 1],
        ["ballDoorSmallLeft"] = [1],
        ["ballDoorSmallRight"] = [1],
        ["doorSmallLeft"] = [1],
        ["doorSmallRight"] = [1],
        ["wire1"] = [1, 1],
        ["wire2"] = [1, 1],
        ["wire3"] = [1, 1],
        ["wire4"] = [1, 1],
        ["wire5"] = [1, 1],
        ["wire6"] = [1, 1],
        ["wire7"] = [1, 1],
        ["wire8"] = [1, 1],
        ["magnetBox"] = [1, 1],
        ["buttonMagnet#collisionConvex"] = [0.3f],
        ["buttonBattery#collisionConvex"] = [0.3f],
        ["keyInBall#collisionConvex"] = [1],
        ["keySolved#collisionBox"] = [1, 1],
        ["Doors"] = [2],
    };

    readonly LevelScene level = new(5, clips);

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheWholeWayFreesTheBirdThroughEveryStepOfTheChain()
    {
        PullLever();
        Assert.Equal((1, false, false), (Game.currentPuzzle, powerLever.usable, leverZoom.usable));
        Assert.Equal(camLever2, Game.currentZoomCamera);

        OpenDrawer();
        Assert.Equal(2, Game.currentPuzzle);
        level.Tap(batteryCombinationPlace);
        Assert.True(LevelBase.hasItem(itemBattery1));

        level.Use(itemBattery1, putBatteryFront);
        Assert.Equal((3, true), (Game.currentPuzzle, batteryWirePlace.visible));
        // The tiles can be touched only after the doors' first clip, which takes a second.
        level.Wait(1.5f);
        Assert.All(wirePlaceList, place => Assert.True(place.usable));
        SolveWires();
        Assert.Equal((4, false), (Game.currentPuzzle, wiresZoom.usable));
        // The doors have two clips: 0 ran when the battery went in, and 1 runs now that the wires
        // are solved.
        Assert.Equal(1, doorLeft.animationClip);
        level.Wait(1.5f);
        level.Tap(batteryWireReward);
        // The first battery has to be taken back out of the wire box, because the magnet box needs
        // two.
        level.Tap(batteryWirePlace);
        Assert.True(LevelBase.hasItem(itemBattery1) && LevelBase.hasItem(itemBattery2));

        PressAndWait(buttonMagnet);
        // Either battery fits either place: they go in crosswise here and the other way round in a
        // later test.
        level.Use(itemBattery2, batteryMagnetArea1);
        level.Use(itemBattery1, batteryMagnetArea2);
        // The lever was pulled long ago and the ball's clips are over, so the second battery sends
        // the key off at once.
        Assert.Equal((5, AnimationState.Playing), (Game.currentPuzzle, keyInBall.animationState));
        level.Wait(1.5f);
        // At the end of its way the moving key is hidden and another shown in its place, which
        // cannot be taken until the box is turned back.
        Assert.Equal((false, true, false), (keyInBall.visible, keyPickupable.visible, keyPickup.usable));

        PressAndWait(buttonBattery);
        Assert.True(keyPickup.usable);
        level.Tap(keyPickup);
        level.Use(itemKey, keyPlace);
        level.Wait(1.5f);
        level.Touch(keySolved);
        level.Circle(keySolved, -10, 24);
        level.Release();
        level.Wait(2.5f);
        Assert.True(LevelBase.levelCompleted);
    }

    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(0.92f, true)]
    public void TheLeverOpensTheBallOnlyWhenLetGoAboveNineTenths(float at, bool opens)
    {
        // The touch makes the lever the held element; its position is then written directly, to
        // land on the exact fraction. Clearing the finger's last movement keeps the release from
        // carrying it further, as the final check confirms.
        level.Touch(powerLever);
        (powerLever.current, powerLever.commited) = (at, at);
        LevelBase.changeRelative = Vector2.Zero;
        level.Release();

        // The limit itself is not enough: 0.9 leaves the lever usable for another try, 0.92 opens
        // the ball and fixes it.
        Assert.Equal(opens, Level5.handlePulled);
        Assert.Equal(!opens, powerLever.usable);
        Assert.Equal(opens, keyHolder4.animationState == AnimationState.Playing);
        Assert.Equal(at, powerLever.current, 3);
    }

    /// <summary>
    /// Each row gives one face per dial, in the order of combLockList, counted from 0 to 5 because
    /// a drum has six faces.
    /// </summary>
    public static TheoryData<int[]> WrongCodes => new() { { [3, 2, 1, 5] }, { [5, 1, 4, 1] }, { [0, 4, 1, 5] }, { [1, 5, 0, 4] } };

    [Theory]
    [MemberData(nameof(WrongCodes))]
    public void AWrongCodeKeepsTheDrawerShut(int[] code)
    {
        SetDials(code);
        // Long enough for the drawer's one-second clip, so a drawer opened by mistake would show.
        level.Wait(1.5f);
        Assert.False(Level5.rotatorsSolved);
        Assert.Equal(AnimationState.Stopped, combLockContainer.animationState);
        Assert.False(batteryCombinationPlace.usable);
        Assert.All(combLockList, dial => Assert.True(dial.usable));
    }

    [Fact]
    public void TheDrawerOpensOnceAndTheDrumsAreThenFixed()
    {
        OpenDrawer();
        level.Wait(1.5f);
        Assert.Equal(AnimationState.Finished, combLockContainer.animationState);
        // The dials still stand on the answer, so a further update must not start the drawer
        // again.
        level.Update();
        Assert.Equal(AnimationState.Finished, combLockContainer.animationState);
        Assert.All(combLockList, dial => Assert.False(dial.usable));
    }

    [Fact]
    public void ABatteryPutBackInTheWireBoxOpensNothingAgainAndOtherItemsDoNothing()
    {
        LevelBase.takeItem(null, itemKey);
        // The key is no battery: the place refuses it and nothing is marked as placed.
        level.Use(itemKey, putBatteryFront);
        Assert.False(batteryWirePlace.visible || Level5.swapBatteryPlaced);

        OpenDrawer();
        level.Tap(batteryCombinationPlace);
        level.Use(itemBattery1, putBatteryFront);
        level.Wait(1.5f);
        level.Tap(batteryWirePlace);
        Assert.True(LevelBase.hasItem(itemBattery1) && putBatteryFront.usable);

        // The doors already stand open. Were they opened a second time, their state would read
        // Playing here instead of Finished.
        level.Use(itemBattery1, putBatteryFront);
        Assert.True(batteryWirePlace.visible);
        Assert.Equal(AnimationState.Finished, doorLeft.animationState);
        Assert.Equal(0, doorLeft.animationClip);
    }

    [Fact]
    public void AlikeTilesMayChangePlacesButAWrongTileKeepsTheCircuitOpen()
    {
        OpenWireBox();
        // Tiles 1 and 7 put right leave 3 and 4 out of place.
        Swap(wirePlace6, wirePlace1);
        Assert.False(Level5.swapSolved);
        Swap(wirePlace7, wirePlace6);
        Assert.False(Level5.swapSolved);
        Assert.False(batteryWireReward.usable);

        // The last exchange leaves 6 on place 3, 3 on place 6, 8 on place 5 and 5 on place 8: alike, so solved.
        Swap(wirePlace5, wirePlace4);
        Assert.True(Level5.swapSolved);
        level.Wait(1.5f);
        Assert.True(batteryWireReward.usable);
    }

    [Fact]
    public void BatteriesPlacedBeforeTheLeverWaitForItAndTheKeyComesOutOnce()
    {
        // Skips the drawer and the wire box, since only the magnet and the lever matter here.
        GiveBatteries();
        PressAndWait(buttonMagnet);
        level.Use(itemBattery1, batteryMagnetArea1);
        level.Use(itemBattery2, batteryMagnetArea2);
        Assert.Equal(0, keyInBall.current);
        Assert.False(Level5.keyOnMagnet);

        PullLever();
        // The lever alone does not release the key: it waits for the ball's clips, of which
        // keyHolder4's is the longest at two seconds. The wait below goes just past that, while
        // the key's own one-second clip is still running.
        Assert.Equal(0, keyInBall.current);
        level.Wait(2.2f);
        Assert.True(Level5.keyOnMagnet);
        Assert.Equal(AnimationState.Playing, keyInBall.animationState);

        // The buttons do nothing while the key is on its way.
        level.Tap(buttonBattery);
        Assert.Equal(0, buttonBattery.current);
        level.Wait(1.5f);
        Assert.True(keyPickupable.visible);
        Assert.False(keyPickup.usable);

        PressAndWait(buttonBattery);
        Assert.True(keyPickup.usable);
        // Once the key hangs on the magnet the batteries are locked in, so the magnet cannot lose
        // its power under it.
        Assert.False(batteryMagnetPlaced1.usable || batteryMagnetPlaced2.usable);
        PressAndWait(buttonMagnet);
        Assert.False(keyPickup.usable);
        // Turning the box to the ball again must not draw a second key; a replay would no longer
        // read Finished.
        Assert.Equal(AnimationState.Finished, keyInBall.animationState);
    }

    [Fact]
    public void APlacedBatteryComesBackOnlyWhileTheOtherIsMissing()
    {
        GiveBatteries();
        PressAndWait(buttonMagnet);
        level.Use(itemBattery1, batteryMagnetArea1);
        level.Tap(batteryMagnetPlaced1);
        Assert.True(LevelBase.hasItem(itemBattery1) && batteryMagnetArea1.usable);

        level.Use(itemBattery1, batteryMagnetArea1);
        level.Use(itemBattery2, batteryMagnetArea2);
        // The lever has not been pulled and the key is still at rest, so it is the second battery
        // alone that locks both in.
        level.Tap(batteryMagnetPlaced1);
        Assert.False(LevelBase.hasItem(itemBattery1));
        Assert.True(batteryMagnetPlaced1.visible && batteryMagnetPlaced2.visible);
    }

    void PullLever()
    {
        level.Drag(powerLever, new(0, -0.05f), 10);
        // Far shorter than the ball's opening, so that callers can still see it under way.
        level.Wait(0.2f);
    }

    void OpenDrawer()
    {
        SetDials(Level5.DialAnswer);
        level.Wait(1.5f);
    }

    void OpenWireBox()
    {
        OpenDrawer();
        level.Tap(batteryCombinationPlace);
        level.Use(itemBattery1, putBatteryFront);
        level.Wait(1.5f);
    }

    void SolveWires()
    {
        // With the tiles written as they stand on places 1 to 8, the board begins as 6 2 7 5 8 3 1
        // 4. The exchanges make it 1 2 7 5 8 3 6 4, then 1 2 6 5 8 3 7 4, then 1 2 6 4 8 3 7 5,
        // which counts as solved because 3 and 6 are alike, as are 5 and 8.
        Swap(wirePlace6, wirePlace1);
        Swap(wirePlace7, wirePlace6);
        Swap(wirePlace5, wirePlace4);
    }

    void Swap(Element first, Element second)
    {
        // The first tap picks a tile and the second names its partner; the wait lets both come to
        // rest before the next exchange.
        level.Tap(first);
        level.Tap(second);
        level.Wait(1.5f);
    }

    void GiveBatteries()
    {
        LevelBase.takeItem(null, itemBattery1);
        LevelBase.takeItem(null, itemBattery2);
    }

    void PressAndWait(Element button)
    {
        level.Tap(button);
        // Covers the button's 0.3 seconds and the box's one-second turn.
        level.Wait(1.5f);
    }

    void SetDials(int[] faces)
    {
        for (int i = 0; i < faces.Length; i++)
        {
            var dial = combLockList[i];
            float distance = Vector3.Distance(level.Controller.sceneCamera!.Owner.Position, dial.gameObject.Position);
            // Works back from the wanted face to the finger's travel: a dial turns by five times
            // the camera's distance for each unit dragged, with the sign reversed. From 0 to face
            // 3 at distance 2 this gives 0.5 / 10, a drag of -0.05. Starting from the dial's
            // current value lets it be set from any face.
            level.Drag(dial, new(0, -(faces[i] / 6f - dial.current) / (5 * distance)), 1);
            // Gives the dial time to settle on its face before the next one is dragged.
            level.Wait(0.2f);
        }
    }
}
