/*
 * Plays level 9's script from the player's side: touches, taps and turns go in through a
 * LevelScene, and the checks read the static elements of LevelBase9 and the static flags of
 * Level9. The puzzle's stages must come in order, so the helpers build on one another: UnfoldCrane
 * calls PowerOn, which opens the breaker box, places both breakers and pulls the power switch, and
 * then pulls the master switch. From there SetHead and SetSegmentsOut write the crane's state
 * straight into its elements, while TurnHead and HoldLever work it by hand, frame by frame.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase9;

namespace Orvane.Tests.levels;

public sealed class Level9Tests : IDisposable
{
    // The clips the script plays; two where a part plays on after its first stage. The smallest cylinder's is the longest.
    static readonly Dictionary<string, float[]> clips = Clips();

    static Dictionary<string, float[]> Clips()
    {
        // An entry's index in its array is the clip's number: extendBase's clip 0 is 2.9 long and
        // its clip 1 is 4, the one that UnfoldCrane expects to find selected at the end.
        var all = new Dictionary<string, float[]>
        {
            ["CageBaseEmpty"] = [3],
            ["slider1"] = [0.3f],
            ["slider2"] = [0.3f],
            ["rotator1"] = [0.5f],
            ["rotator2"] = [0.5f],
            ["gate1"] = [1],
            ["gate2"] = [1],
            ["doorback1#collisionConvex"] = [0.8f],
            ["secureGate1#collisionConvex"] = [0.6f],
            ["secureGate2#collisionConvex"] = [0.6f],
            ["switchPower#collisionBox"] = [0.6f],
            ["secure1Placed#collisionSphere"] = [0.3f],
            ["secure2Placed#collisionSphere"] = [0.3f],
            ["mainPowerSwitch#collisionBox"] = [0.5f],
            ["empHookController"] = [0.5f],
            ["keyHolder"] = [2],
            ["keyHolder2"] = [1.6f],
            ["bigCylinderMid"] = [1.4f],
            ["middleCylinderMid"] = [2.1f],
            ["smallCylinderMid"] = [3.3f],
            ["extendBase"] = [2.9f, 4],
            ["doorMid1"] = [0.7f],
            ["doorMid2"] = [0.7f],
            ["extendHook#collisionSphere"] = [0.6f],
            ["takeHook#collisionSphere"] = [0.2f],
            ["doorWood1#collisionConvex"] = [0.8f],
            ["doorWood2#collisionConvex"] = [0.8f],
            ["keySolved#collisionBox"] = [0.7f, 1.2f],
            ["Doors"] = [1.8f],
        };
        for (int i = 1; i <= 9; i++)
            all[$"extend{i}"] = [0.3f];
        for (int i = 1; i <= 8; i++)
            (all[$"bS{i}"], all[$"mB{i}"]) = ([0.5f], [2.3f]);
        // Breakers 3 to 6 go by their own names; 1 and 2 are listed above as secure1Placed and
        // secure2Placed, with the same length.
        for (int i = 3; i <= 6; i++)
            all[$"secure{i}#collisionSphere"] = [0.3f];
        for (int i = 1; i <= 4; i++)
            all[$"hook{i}"] = [2.9f, 0.5f];
        return all;
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each case gets its own scene,
    /// while the table of clips is built once and shared.
    /// </summary>
    readonly LevelScene level = new(9, clips);

    public void Dispose() => level.Dispose();

    [Theory]
    [InlineData(new[] { 1 }, false)]
    [InlineData(new[] { 2 }, false)]
    [InlineData(new[] { 1, 2 }, true)]
    [InlineData(new[] { 2, 1 }, true)]
    public void TheGatesOpenOnlyWhenBothSlidersArePushedThrough(int[] sliders, bool open)
    {
        // The hand touches the rotator's slider area, but the value that moves is the slider's
        // own.
        foreach (int n in sliders)
            Push(n == 1 ? rotator1slider : rotator2slider, n == 1 ? slider1 : slider2, 0.6f);
        level.Wait(1.2f);

        Assert.Equal((open, open), (Level9.cageSmallDoorOpened, secureTake1.usable));
        Assert.Equal(open ? 1 : 0, gate1.current);
        // A slider pushed alone still runs home to 1; only the gates wait for the other.
        Assert.All(sliders, n => Assert.Equal(1, (n == 1 ? slider1 : slider2).current));
        Assert.Equal(open ? 1 : 0, Game.currentPuzzle);
    }

    [Fact]
    public void ASliderLetGoAtHalfStaysThereAndOpensNothing()
    {
        Push(rotator1slider, slider1, 0.5f);
        // The second slider goes past half, so that the first, let go at exactly 0.5, is what
        // keeps the gates shut.
        Push(rotator2slider, slider2, 0.6f);
        level.Wait(1);
        Assert.Equal(0.5f, slider1.current);
        Assert.True(rotator1slider.usable);
        Assert.False(Level9.cageSmallDoorOpened || secureTake1.usable);
    }

    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0.3f, true)]
    public void TheFloorDoorLetGoPastAQuarterRunsOpenOffTheSecondBreaker(float value, bool opens)
    {
        Push(doorback1, doorback1, value);
        level.Wait(1.2f);
        Assert.Equal(opens ? 1 : value, doorback1.current);
        // The cupboard's second door has no touch of its own here: it must show the same value as
        // the one that was pushed, open or not.
        Assert.Equal(doorback1.current, doorBack2.current);
        Assert.Equal(opens, secureTake2.usable);
        // Tapped in both cases, so that a closed door is also shown to keep the breaker from being
        // taken.
        level.Tap(secureTake2);
        Assert.Equal(opens, LevelBase.hasItem(itemSecure2));
    }

    public static TheoryData<bool, int> FailedPulls => new()
    {
        // A breaker missing from its place, or one of the row down.
        { false, -1 },
        { true, 1 },
    };

    [Theory]
    [MemberData(nameof(FailedPulls))]
    public void AFailedPullDropsEveryBreakerAndTheRowCanBeRaisedAndPulledAgain(bool bothPlaced, int down)
    {
        OpenBreakerBox();
        PlaceBreakers(bothPlaced ? 2 : 1);
        // -1 lowers none, as the missing breaker is then the cause of the failure; 1 lowers the
        // second of the row while both placed ones are in.
        if (down >= 0)
            secureList[down].current = 0;
        PullPowerSwitch();

        Assert.False(greenPower.visible);
        Assert.True(redPower.visible);
        // The switch must come back to 0 and stay usable, or the second pull below could not be
        // made.
        Assert.Equal((0f, true), (switchPower.current, switchPower.usable));
        Assert.All(secureList, breaker => Assert.Equal(0, breaker.current));
        Assert.Equal(0, secure1Placed.current);
        Assert.True(secureRed1Placed.visible && !secureGreen1Placed.visible);
        Assert.All(secureRedList, lamp => Assert.True(lamp.visible));

        // Mended: the missing breaker placed, every breaker tapped up, the switch pulled again.
        if (!bothPlaced)
            PlaceBreakers(1, second: true);
        // The two placed breakers are not in secureList, so they are appended: all of them fell
        // and all must be raised.
        foreach (var breaker in secureList.Append(secure1Placed).Append(secure2Placed))
            level.Tap(breaker);
        // Outlasts a breaker's 0.3 clip, so that the last one tapped is up before the switch is
        // pulled.
        level.Wait(0.5f);
        PullPowerSwitch();
        Assert.True(greenPower.visible && !redPower.visible);
        Assert.False(switchPower.usable);
    }

    [Fact]
    public void ABreakerThatIsUpCannotBeTappedDown()
    {
        level.Tap(secure4);
        level.Wait(0.5f);
        Assert.Equal(1, secure4.current);
        Assert.True(secureGreen4.visible && !secureRed4.visible);
    }

    [Fact]
    public void ThePowerSwitchNeedsOnlyBothGatesOfItsBox()
    {
        // No breaker has been placed here: the gates alone make the switch usable, though a pull
        // would then fail.
        Open(secureGate1, 0.4f);
        Assert.False(switchPower.usable);
        Open(secureGate2, 0.4f);
        Assert.True(switchPower.usable);
    }

    [Fact]
    public void ThePowerSoundPlaysOnceAndNotAgainAtLaterClicks()
    {
        Audio.init(new AudioLib(), new Mixer(("Sfx", 0), ("Soundtrack", 0)));
        // Audio.lib is static, so the level's own sound is kept here and put back in the finally
        // block even when the check fails; otherwise later tests would find this test's clip in
        // its place.
        var power = Audio.lib!.level9Switch;
        short[] samples = new short[960];
        var clip = new LoadedAudioClip { clip = new AudioClip("level9power", 0.01f, () => samples) };
        Audio.lib.level9Switch = clip;
        try
        {
            PowerOn();
            level.Wait(1);
            // The switch stays past its mark; a release elsewhere must not count as its pull again.
            level.Tap(secure3);
            Assert.NotEqual(Audio.INVALID_SOUND_ID, Audio.playSound(clip));
        }
        finally
        {
            Audio.lib.level9Switch = power;
        }
    }

    [Fact]
    public void TheMasterSwitchSpringsBackWithoutPower()
    {
        // The same pull that unfolds the crane in UnfoldCrane, but with PowerOn left out.
        PullMasterSwitch();
        Assert.Equal((0f, true, false), (mainPowerSwitch.current, mainPowerSwitch.usable, Level9.masterSwitchPulled));
        Assert.False(rotateHook.usable);
    }

    /// <summary>
    /// Each row that fails changes one number of the one that grips: a segment too few, or the head
    /// one stop to either side.
    /// </summary>
    public static TheoryData<int, int, bool> Grips => new()
    {
        { 6, 4, true },
        { 6, 3, false },
        { 5, 4, false },
        { 7, 4, false },
    };

    [Theory]
    [MemberData(nameof(Grips))]
    public void TheHooksGripTheKeyOnlyAtItsStopWithExactlyFourSegmentsOut(int stop, int segments, bool grips)
    {
        UnfoldCrane();
        SetHead(stop);
        SetSegmentsOut(segments);
        level.Tap(takeHook);
        Assert.False(takeHook.usable);
        // Outlasts the button's clip and the hooks' second clip run both ways: 0.2 + 0.5 + 0.5 =
        // 1.2.
        level.Wait(1.5f);

        Assert.Equal(grips, Level9.keyGrabbed);
        Assert.Equal((grips, !grips), (keyPickupSolved.visible, keyUnhide.visible));
        // A miss lets the hooks open again and gives the button back; a grip keeps them closed.
        Assert.Equal(grips ? 4 : 0, Level9.hooksOpened);
        Assert.Equal(!grips, takeHook.usable);
        Assert.All(hookList, hook => Assert.Equal(grips ? 1 : 0, hook.current));
    }

    [Fact]
    public void HeldUpAtTheHolderTheLeverPushesOutNoMoreThanFourSegments()
    {
        UnfoldCrane();
        SetHead(Level9.HolderStop);
        // Three seconds would be time for ten segments at 0.3 each, so it is the holder that stops
        // the arm at four and not the clock.
        HoldLever(0.1f, 3);
        Assert.Equal(4, SegmentsOut());
        // Let go, the lever rests in the middle at 0.5; values below it push segments out and
        // values above it draw them in.
        Assert.Equal(0.5f, extendHook.current);
    }

    [Theory]
    [InlineData(3, -3, 5)]
    [InlineData(9, 3, 7)]
    public void WithTheKeyInItsHolderALongArmStopsBesideIt(int from, float degreesPerFrame, int stopsAt)
    {
        UnfoldCrane();
        SetHead(from);
        SetSegmentsOut(5);
        // The hand sweeps 3° × 40 = 120°, eight stops of 15°. From stop 3 that would run on to 11,
        // and from 9 down to 1, so either way the head must be held one stop short of the key at
        // 6. A negative sweep raises the stop.
        TurnHead(degreesPerFrame, 40);
        Assert.Equal(stopsAt / 24f, rotateHook.current, 4);
    }

    [Fact]
    public void AtTheGapTheKeyComesWithinReachFromTheSeventhSegmentAndGoesOnlyWithTheEighth()
    {
        UnfoldCrane();
        SetHead(Level9.PickupStop);
        // Puts the key in the hooks by swapping which of the two keys is shown, without going
        // through a grip.
        LevelBase.setVisible(keyUnhide, false, false);
        LevelBase.setVisible(keyPickupSolved, true, false);

        level.Touch(extendHook);
        extendHook.current = 0.1f;
        var reachable = new List<(bool SeventhGoing, bool Usable)>();
        // 240 frames are four seconds, more than the 9 × 0.3 = 2.7 that the whole arm needs.
        for (int frame = 0; frame < 240; frame++)
        {
            level.Move(Vector2.Zero);
            reachable.Add((extend7.current > 0 || extend7.animationState == AnimationState.Playing, keyPickup.usable));
        }
        level.Release();
        level.Wait(0.5f);
        Assert.Equal(9, SegmentsOut());
        // No frame may offer the key before the seventh segment has begun to move; the next check
        // wants it offered in some frame after that.
        Assert.DoesNotContain((false, true), reachable);
        Assert.Contains((true, true), reachable);
        Assert.True(keyPickup.usable);

        // With the arm out through the gap the head holds its place.
        TurnHead(3, 20);
        Assert.Equal(Level9.PickupStop / 24f, rotateHook.current, 4);

        // Pulled in: the ninth leaves it in reach, the eighth takes it away.
        level.Touch(extendHook);
        extendHook.current = 0.9f;
        bool usableAfterNinth = false;
        // Runs until the eighth is wholly in, its value 0 and its clip ended; the flag keeps any
        // frame in which the key was in reach while the ninth was moving.
        while (extend8.current != 0 || extend8.animationState == AnimationState.Playing)
        {
            level.Move(Vector2.Zero);
            usableAfterNinth |= extend9.animationState == AnimationState.Playing && keyPickup.usable;
        }
        Assert.True(usableAfterNinth);
        Assert.False(keyPickup.usable);
        level.Release();
        level.Wait(0.6f);

        // Once fewer than seven are out, the head may turn away again.
        Assert.True(SegmentsOut() < Level9.PickupReach);
        TurnHead(3, 20);
        Assert.NotEqual(Level9.PickupStop / 24f, rotateHook.current, 3);
    }

    [Fact]
    public void TheKeyTakenFromTheHooksIsHeldAndTheDoorAnswers()
    {
        UnfoldCrane();
        SetHead(Level9.PickupStop);
        LevelBase.setVisible(keyUnhide, false, false);
        LevelBase.setVisible(keyPickupSolved, true, false);
        HoldLever(0.1f, 3);
        level.Tap(keyPickup);
        Assert.True(LevelBase.hasItem(itemKey));
        Assert.True(Doors.usable);
    }

    [Fact]
    public void TheKeyInItsHolderCannotBeTakenThroughTheBars()
    {
        level.Tap(keyUnhide);
        level.Tap(keyPickup);
        level.Tap(secureTake1);
        level.Tap(secureTake2);
        Assert.False(LevelBase.hasItem(itemKey) || LevelBase.hasItem(itemSecure1) || LevelBase.hasItem(itemSecure2));
    }

    [Fact]
    public void AKeyTurnedHomeWaitsForTheSecondWoodenDoor()
    {
        LevelBase.takeItem(null, itemKey);
        level.Use(itemKey, KeyLock);
        level.Wait(1);
        level.Touch(keySolved);
        // 36 steps of 10° make one full turn.
        level.Circle(keySolved, -10, 36);
        level.Release();
        Assert.True(keySolved.current > 0.95f);
        OpenDoor(doorWood1);
        level.Wait(1.5f);
        Assert.False(Level9.doorSlidersSolved || LevelBase.levelCompleted);
        // The key is home but its second clip must not start while the other wooden door is shut.
        Assert.Equal(AnimationState.Stopped, keySolved.animationState);

        OpenDoor(doorWood2);
        level.Wait(2.5f);
        Assert.True(Level9.doorSlidersSolved && LevelBase.levelCompleted);
    }

    [Fact]
    public void StartingAgainCountsTheWoodenDoorsClosedAndTheHooksOpen()
    {
        // These statics outlive a play of the level, so they are set as a finished game leaves
        // them before init has to clear them.
        Level9.doorSlidersSolved = Level9.keyGrabbed = true;
        Level9.hooksOpened = 4;
        Level9.init();
        Assert.False(Level9.doorSlidersSolved || Level9.keyGrabbed || Level9.cageSmallDoorOpened);
        Assert.Equal(0, Level9.hooksOpened);
        Assert.Equal(0.5f, extendHook.current);
        Assert.All(secureList, breaker => Assert.Equal(1, breaker.current));
    }

    // A wooden door drawn most of the way: the level lets go of it at 0.95 and it runs on; the next release counts both.
    void OpenDoor(Element door)
    {
        door.current = 0.96f;
        LevelBase.playAnimation(door, 0, 1, resetCurrent: false);
        door.usable = false;
        // Any release makes the script count the doors; this breaker is already up, so the tap
        // changes nothing else.
        level.Tap(secure3);
    }

    /// <summary>
    /// The value is set under the hand and one frame passes before the release, so the script sees
    /// the part both held at that value and let go there.
    /// </summary>
    void Push(Element touched, Element moved, float value)
    {
        level.Touch(touched);
        moved.current = value;
        level.Move(Vector2.Zero);
        level.Release();
    }

    void Open(Element gate, float value)
    {
        Push(gate, gate, value);
        level.Wait(1);
    }

    void OpenBreakerBox()
    {
        Open(secureGate1, 0.4f);
        Open(secureGate2, 0.4f);
    }

    /// <summary>
    /// With second set, only the second place is filled and count is ignored.
    /// </summary>
    void PlaceBreakers(int count, bool second = false)
    {
        var places = second ? new[] { securePlacement2Area } : new[] { securePlacement1Area, securePlacement2Area }.Take(count).ToArray();
        foreach (var place in places)
        {
            var item = LevelBase.hasItem(itemSecure1) || second ? itemSecure2 : itemSecure1;
            LevelBase.takeItem(null, item);
            level.Use(item, place);
        }
    }

    void PullPowerSwitch()
    {
        level.Touch(switchPowerZoom);
        switchPower.current = 0.9f;
        level.Move(Vector2.Zero);
        level.Release();
        level.Wait(1.5f);
    }

    void PowerOn()
    {
        OpenBreakerBox();
        PlaceBreakers(2);
        PullPowerSwitch();
    }

    void PullMasterSwitch()
    {
        Push(mainPowerSwitch, mainPowerSwitch, 0.8f);
        level.Wait(1);
    }

    void UnfoldCrane()
    {
        PowerOn();
        PullMasterSwitch();
        level.Wait(3.5f);
        // Checked here so that a crane that failed to unfold is reported as such, and not as a
        // fault of the test that needed it.
        Assert.True(rotateHook.usable && extendHook.usable && takeHook.usable);
        Assert.Equal(1, extendBase.animationClip);
    }

    /// <summary>
    /// The value is a fraction of a full turn in 24 stops: stop 6 gives 0.25, a quarter turn.
    /// </summary>
    static void SetHead(int stop) => rotateHook.current = rotateHook.commited = stop / 24f;

    static void SetSegmentsOut(int count)
    {
        for (int i = 0; i < extendList.Length; i++)
            extendList[i].current = i < count ? 1 : 0;
    }

    /// <summary>
    /// Counts the unbroken run from the first segment, a moving one included: values 1, 1, 0.5, 0
    /// give 3.
    /// </summary>
    static int SegmentsOut() => extendList.TakeWhile(segment => segment.current != 0).Count();

    void TurnHead(float degreesPerFrame, int frames)
    {
        level.Touch(rotateHookZoom);
        level.Circle(rotateHook, degreesPerFrame, frames);
        level.Release();
        level.Wait(0.5f);
    }

    void HoldLever(float value, float seconds)
    {
        level.Touch(extendHook);
        extendHook.current = value;
        // The lever's value is set once and held through 60 frames to the second.
        for (int frame = 0; frame < seconds * 60; frame++)
            level.Move(Vector2.Zero);
        level.Release();
        level.Wait(0.6f);
    }
}
