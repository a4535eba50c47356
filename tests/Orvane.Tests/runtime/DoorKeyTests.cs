/*
 * Follows the cage door's key through its stages: dropped on the lock, slid in, turned by the
 * finger, and finally opening the door and ending the level. LevelBase has two versions of this
 * logic, one taking the event as an argument and one reading it from currentEventType, and the
 * helpers Door and NewerDoor wrap them. Stages depend on one another, so InsertKey and ReadyToTurn
 * play the earlier ones first. Animations are not run here: a test reports the end of one by
 * setting animationEnded and sending an Animation event.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

public class DoorKeyTests
{
    [Theory]
    [InlineData("key", true, true)]
    [InlineData("other item", true, false)]
    [InlineData("key", false, false)]
    public void TheKeyGoesInWhenItIsDroppedOnTheLock(string inHand, bool lockHit, bool inserted)
    {
        using var cage = new TinyCage();
        LevelBase.initKey(cage.key);
        // Both items are taken, so that the choice rests on selectedItem and not on what happens
        // to be carried.
        LevelBase.takeItem(null, cage.items[0]);
        LevelBase.takeItem(null, cage.itemKey);
        LevelBase.selectedItem = inHand == "key" ? cage.itemKey : cage.items[0];
        cage.keyLock.hit = lockHit;

        Door(cage, InteractionEvent.Up);

        Assert.Equal(inserted, cage.key.visible);
        Assert.Equal(inserted ? AnimationState.Playing : AnimationState.Stopped, cage.key.animationState);
        // The item is used up only if the key goes in; a wrong item or a miss must leave it with
        // the player.
        Assert.Equal(!inserted, LevelBase.hasItem(cage.itemKey));
        Assert.True(LevelBase.hasItem(cage.items[0]));
        Assert.Equal(!inserted, cage.keyLock.usable);
    }

    [Fact]
    public void AKeyThatHasSlidInIsReadyToTurn()
    {
        using var cage = new TinyCage();
        InsertKey(cage);
        // The slide is put at its end by hand. The 0 expected below then shows that the key was
        // rewound for clip 1, the turn.
        cage.key.current = 1;

        LevelBase.animationEnded = cage.key;
        Door(cage, InteractionEvent.Animation);

        Assert.Equal((1, 0f, AnimationState.Stopped), (cage.key.animationClip, cage.key.current, cage.key.animationState));
        Assert.False(LevelBase.levelCompleted);
    }

    /// <summary>
    /// Negative degrees turn the key on. From 0.9, 8 degrees fall short of the limit of 0.95 and 20
    /// degrees reach it. A key already at 0.95 goes on without any movement, and with a limit of 1
    /// the key must be able to reach exactly 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0.95f, false)]
    [InlineData(0.9f, -8, 0.95f, false)]
    [InlineData(0.9f, -20, 0.95f, true)]
    [InlineData(0.95f, 0, 0.95f, true)]
    [InlineData(0.9f, -40, 1, true)]
    public void TheKeyTurnsOnByItselfOnceItReachesTheLimit(float start, float degrees, float turnLimit, bool completes)
    {
        using var cage = new TinyCage();
        ReadyToTurn(cage, start);

        cage.Circle(cage.key, degrees);
        Door(cage, InteractionEvent.Drag, turnLimit);

        Assert.Equal(completes, cage.key.animationState == AnimationState.Playing);
        Assert.Equal(!completes, cage.key.usable);
        Assert.Equal(!completes, cage.key.focused);
        // The bolt is moved along with the key, whether or not the turn completes.
        Assert.Equal(cage.key.current, cage.bolt.current);
        Assert.Equal(completes, cage.bolt.animationState == AnimationState.Playing);
        Assert.InRange(cage.key.current, start - 0.001f, 1);
        // Reaching the limit only starts the rest of the turn. The level ends later, on the
        // Animation event.
        Assert.False(LevelBase.levelCompleted);
    }

    [Fact]
    public void AFingerThatStraysOntoTheKeysCentreLetsGoOfIt()
    {
        using var cage = new TinyCage();
        ReadyToTurn(cage, 0.5f);
        // The finger is put exactly on the key's centre on screen, where no angle about it can be
        // read. The key must drop the focus, yet keep its 0.5 and stay usable for another try.
        LevelBase.pointerPosition = cage.camera.Project(cage.key.gameObject.Position).XY();
        LevelBase.changeInPixels = new(5, 0);

        Door(cage, InteractionEvent.Drag);

        Assert.False(cage.key.focused);
        Assert.Equal(0.5f, cage.key.current);
        Assert.True(cage.key.usable);
    }

    [Fact]
    public void TheLevelEndsWhenTheKeysTurnHasRunOutAndOnlyOnce()
    {
        using var cage = new TinyCage(level: 4);
        ReadyToTurn(cage, 0.95f);
        cage.Circle(cage.key, 0);
        Door(cage, InteractionEvent.Drag);
        Assert.False(LevelBase.levelCompleted);
        // Stands for the turn having played out: the drag above left the key animating, and the
        // level may end only once it has come to rest.
        cage.key.current = 1;
        cage.key.animationState = AnimationState.Stopped;

        LevelBase.animationEnded = cage.key;
        Door(cage, InteractionEvent.Animation);
        // animationEnded still names the key, so the next event is a full repeat of the one
        // before. The bird flights and finished levels counted below must remain at 1.
        cage.fadeScreen.timer = 1;
        Door(cage, InteractionEvent.Animation);

        Assert.True(LevelBase.levelCompleted);
        Assert.Equal(AnimationState.Playing, cage.door.animationState);
        Assert.Equal((FadeTo.Menu, false, 1f, true), cage.Fade);
        Assert.Equal(1, cage.birdFlights);
        Assert.Equal(1, cage.save.levelsFinished[4]);
    }

    [Fact]
    public void TheNewerDoorTurnsWithTheFingerAboveTheKeyAndEndsTheLevel()
    {
        using var cage = new TinyCage(level: 21);
        LevelBase.initKey(cage.key);
        LevelBase.takeItem(null, cage.itemKey);
        LevelBase.selectedItem = cage.itemKey;
        cage.keyLock.hit = true;

        NewerDoor(cage, InteractionEvent.Up);
        Assert.True(cage.key.visible && cage.key.animating);
        Assert.False(LevelBase.hasItem(cage.itemKey));

        LevelBase.animationEnded = cage.key;
        NewerDoor(cage, InteractionEvent.Animation);
        Assert.Equal(1, cage.key.animationClip);

        cage.key.current = 0.95f;
        cage.key.focused = true;
        // The pointer is set 100 pixels beside the key's centre, clear of the spot where the key
        // would be let go. With no movement reported, it is the 0.95 set above that brings the
        // turn to its end.
        LevelBase.pointerPosition = cage.camera.Project(cage.key.gameObject.Position).XY() + new Vector2(100, 0);
        LevelBase.changeInPixels = Vector2.Zero;
        NewerDoor(cage, InteractionEvent.Drag);
        Assert.False(cage.key.usable);

        // animationEnded has named the key since it slid in. This time the key is no longer
        // usable, so the same event ends the level instead of readying the turn.
        NewerDoor(cage, InteractionEvent.Animation);
        Assert.True(LevelBase.levelCompleted);
        Assert.True(cage.door.animating);
        Assert.Equal(1, cage.save.levelsFinished[21]);
    }

    static void Door(TinyCage cage, InteractionEvent type, float turnLimit = 0.95f) =>
        LevelBase.processCageDoorKey(cage.key, cage.itemKey, [cage.door], cage.keyLock, type, [cage.bolt], turnLimit: turnLimit);

    /// <summary>
    /// The newer method has no event parameter, so the event must be in the static field before the
    /// call.
    /// </summary>
    static void NewerDoor(TinyCage cage, InteractionEvent type)
    {
        LevelBase.currentEventType = type;
        LevelBase.processCageDoorKeyNew(cage.key, cage.itemKey, [cage.door], cage.keyLock, [cage.bolt]);
    }

    /// <summary>
    /// Plays the drop of the key on the lock and leaves the slide running. The selection is cleared
    /// afterwards so that later events are not taken for another drop.
    /// </summary>
    static void InsertKey(TinyCage cage)
    {
        LevelBase.initKey(cage.key);
        LevelBase.takeItem(null, cage.itemKey);
        LevelBase.selectedItem = cage.itemKey;
        cage.keyLock.hit = true;
        Door(cage, InteractionEvent.Up);
        LevelBase.selectedItem = null;
    }

    /// <summary>
    /// Brings the key to the turning stage at the given position. The order matters: the Animation
    /// event rewinds the key to 0, so the position has to be written after it, and the focus is set
    /// last, as if the finger had just taken hold.
    /// </summary>
    static void ReadyToTurn(TinyCage cage, float at)
    {
        InsertKey(cage);
        LevelBase.animationEnded = cage.key;
        Door(cage, InteractionEvent.Animation);
        cage.key.current = cage.key.commited = at;
        cage.key.focused = true;
    }
}
