/*
 * Plays level 8's script in a LevelScene given only clip lengths, and checks what touches do to
 * the level's parts, its camera and its puzzle count. A test touches, taps or drags parts through
 * the scene, lets time run with Wait or Update, then reads the static state of LevelBase8, Level8
 * and Game. Pull, SolveMemory, Turn and SetDrums bring one mechanism to a wanted state, some by
 * writing a part's position directly. Since that state is static, a test that measures twice or
 * starts a second play resets what it needs first.
 */
using Orvane.Core;
using static Orvane.Core.LevelBase8;

namespace Orvane.Tests.levels;

public sealed class Level8Tests : IDisposable
{
    // The clips the script plays: buttons rise and are pressed, pipes swing in a second, catches close in half of one.
    static readonly Dictionary<string, float[]> clips = Clips(new()
    {
        ["CageBaseEmpty"] = [3],
        ["lever#collisionSphere"] = [1],
        ["buttonPipes#collisionBox"] = [0.2f],
        ["boxDoor"] = [1],
        ["keySolved#collisionBox"] = [1, 1],
        ["Doors"] = [2],
    });

    /// <summary>
    /// Fills the dictionary it is given and returns that same one. Each array holds a part's clip
    /// lengths in seconds, in clip order, so a button's two halves are its rise and its press.
    /// </summary>
    static Dictionary<string, float[]> Clips(Dictionary<string, float[]> others)
    {
        for (int i = 1; i <= 4; i++)
            others[$"button{i}#collisionConvex"] = [0.5f, 0.5f];
        foreach (string box in new[] { "boxStar", "boxSquare", "boxTriangle", "boxTubesTop", "star1", "star2" })
            others[box] = [0.5f];
        // Names run from aD1 to dD6, 24 parts of half a second each.
        foreach (char set in "abcd")
        {
            for (int i = 1; i <= 6; i++)
                others[$"{set}D{i}"] = [0.5f];
        }
        for (int i = 1; i <= 12; i++)
            (others[$"domino{i}#collisionConvex"], others[$"domPuller{i}"]) = ([0.5f], [0.5f]);
        for (int i = 1; i <= 3; i++)
            (others[$"pipeD{i}"], others[$"pipeT{i}"], others[$"grabbers{i}"]) = ([1], [1], [0.5f]);
        return others;
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own scene;
    /// only the clip table is shared.
    /// </summary>
    readonly LevelScene level = new(8, clips);

    public void Dispose() => level.Dispose();

    /// <summary>
    /// The two cases bracket the threshold: 0.8 itself still slides back, and 0.85 runs on to the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.85f, true)]
    public void TheLeverStaysOnlyWhenPulledBeyondFourFifths(float value, bool stays)
    {
        Pull(value);
        // Longer than the lever's one-second clip, so it has come to rest at 0 or 1 before it is
        // read.
        level.Wait(1.5f);
        Assert.Equal(stays ? 1 : 0, lever.current);
        Assert.Equal(!stays, lever.usable);
        Assert.Equal(stays, button1.usable);
        Assert.All(aDList, part => Assert.Equal(stays ? 1 : 0, part.current));
    }

    [Fact]
    public void ALeverThatSlidBackRunsRightDownOnTheNextGoodPull()
    {
        // Half way is too little, so the lever slides back; the second pull shows that the failed
        // one leaves nothing behind that stops it reaching 1.
        Pull(0.5f);
        level.Wait(1.5f);
        Pull(0.9f);
        level.Wait(1.5f);
        Assert.Equal((1f, true), (lever.current, button1.usable));
    }

    [Fact]
    public void TheBoxesCountInTheChainsOrderWhateverOrderTheyArePressedIn()
    {
        SolveMemory();
        level.Tap(button2);
        Assert.True(Level8.button2Pushed);
        // The count only moves along an unbroken run from the first box: with the second alone
        // pressed it stays at 0, and pressing the first then takes it straight to 2.
        Assert.Equal(0, Game.currentPuzzle);
        Assert.True(glow2.visible);

        Pull(0.9f);
        level.Wait(1.5f);
        level.Tap(button1);
        Assert.Equal(2, Game.currentPuzzle);
        // A pressed button cannot be pressed again.
        Assert.False(button1.usable || button2.usable);
    }

    [Fact]
    public void AWrongPairOfDominoesTurnsBackAndTheRightPairStays()
    {
        // Domino 1 belongs with 11 and domino 2 with 9, so this pair is wrong.
        level.Tap(domino1);
        level.Tap(domino2);
        level.Wait(1.5f);
        Assert.Equal((0f, 0f), (domino1.current, domino2.current));
        Assert.True(domino1.usable && domino2.usable);

        level.Tap(domino1);
        level.Tap(domino11);
        level.Wait(1.5f);
        Assert.Equal((1f, 1f, 1f), (domino1.current, domino11.current, domPuller1.current));
        // One pair of six is matched, so the memory is unfinished and its button still refuses a
        // press.
        Assert.False(domino1.usable || Level8.memory.finished || button2.usable);
    }

    [Fact]
    public void AMissedCatchOpensAgainAndTheStageCanStillBeCaught()
    {
        // A pipe swings in one second, so after 0.3 it is well short of the 0.8 checked next, and
        // the catch closes on nothing.
        level.Wait(0.3f);
        Assert.True(pipeD1.current < 0.8f);
        level.Tap(buttonPipesZoom);
        Assert.False(buttonPipes.usable);
        level.Wait(1.2f);
        Assert.False(Level8.pipes1Connected);
        Assert.Equal(0, grabbers1.current);
        Assert.True(buttonPipes.usable);

        for (int stage = 0; stage < 3; stage++)
        {
            var pipe = pipeDList[stage];
            // Waits for a pipe that is past 0.85 and still moving; the limit of 600 frames keeps a
            // pipe that never gets there from hanging the test.
            for (int i = 0; i < 600 && !(pipe.current > 0.85f && pipe.animationState == AnimationState.Playing); i++)
                LevelScene.Frame();
            level.Tap(buttonPipesZoom);
            level.Wait(1.5f);
            Assert.Equal(1, pipe.current);
        }
        Assert.True(Level8.pipes3Connected);
        Assert.True(button4.usable);
    }

    [Fact]
    public void ACodeShowsOnlyOnceItsBoxIsSolvedWithTheDialAndTheLensOnIt()
    {
        // Dial and lens are already right here, so only the unsolved memory keeps the code hidden.
        // Later the lens alone is moved off, then the dial alone.
        Turn(6, 1 / 3f);
        Assert.False(rombCode.visible);
        SolveMemory();
        level.Update();
        Assert.True(rombCode.visible);
        magnifierGlass.current = 0.44f;
        level.Update();
        Assert.False(rombCode.visible);
        Turn(7, 1 / 3f);
        Assert.False(rombCode.visible);
    }

    [Fact]
    public void TheDoorOpensOnItsCombinationAloneAndOnlyThenFreesTheKey()
    {
        level.Tap(keyPickup);
        Assert.False(LevelBase.hasItem(itemKey));

        // Only the last drum is off, by one face.
        SetDrums(3, 2, 5, 1);
        level.Wait(1.5f);
        Assert.False(Level8.doorCombinationSolved || keyPickup.usable);

        SetDrums(3, 2, 5, 0);
        Assert.True(Level8.doorCombinationSolved);
        Assert.All(combLockList, dial => Assert.False(dial.usable));
        // The door's clip lasts one second, and the key is tapped after it has run.
        level.Wait(1.5f);
        level.Tap(keyPickup);
        Assert.True(LevelBase.hasItem(itemKey));
        // No box was solved: the chain still stands at its start.
        Assert.Equal(0, Game.currentPuzzle);
    }

    [Fact]
    public void TheHiddenCombinationGreetsOnceAProcess()
    {
        // The flag outlives a play, since Level8.init leaves it set, so it is cleared here in case
        // an earlier test has set it.
        Level8.didSecret = false;
        SetDrums(Level1.DialAnswer);
        // Leaves the answer and returns to it, so that it is dialled a second time and not merely
        // left standing.
        SetDrums(2, 4, 2, 5);
        SetDrums(Level1.DialAnswer);
        Assert.Single(level.Achievements);
        Level8.init();
        level.Update();
        Assert.Single(level.Achievements);
    }

    [Fact]
    public void TheWingNutOpensTheKeyholeAndTheLockCanBeZoomedOnceTheCameraLeavesIt()
    {
        Assert.False(KeyLock.usable || lockZoom.usable);
        level.Tap(sliderMech);
        // One tap carries the nut 0.1 to 0.14 along, and six seconds are enough for its spin to
        // die to exactly 0.
        level.Wait(6);
        Assert.InRange(sliderMech.current, 0.1f, 0.14f);
        Assert.Equal(0, Level8.butterflySpeed);

        for (int taps = 0; taps < 9; taps++)
        {
            level.Tap(sliderMech);
            level.Wait(0.5f);
        }
        level.Wait(6);
        Assert.True(KeyLock.usable && Level8.butterflySliderSolved);
        // The camera has moved to the lock by itself, so lockZoom only becomes usable after the
        // unzoom below.
        Assert.Same(camLock, Game.currentZoomCamera);
        Assert.False(keyButterflyZoom.usable);

        Game.UnzoomCamera();
        Assert.True(lockZoom.usable);
        level.Tap(sliderMech);
        level.Wait(6);
        Assert.True(sliderMech.current > 1);

        // A second play in the same process starts with the wheel still and the keyhole shut.
        Level8.init();
        Assert.False(Level8.butterflySliderSolved || KeyLock.usable);
        Assert.Equal(0, Level8.butterflySpeed);
    }

    [Fact]
    public void AButtonAndTheLockRefuseATouchBeforeTheirTime()
    {
        level.Tap(button1);
        Assert.False(Level8.button1Pushed || glow1.visible);
        Assert.Equal(0, boxStar.current);

        // Puts the key in hand without opening the door, so the refusal comes from the lock alone
        // and the key is kept.
        LevelBase.takeItem(null, itemKey);
        level.Use(itemKey, KeyLock);
        Assert.False(keySolved.visible);
        Assert.True(LevelBase.hasItem(itemKey));
    }

    /// <summary>From the whole cage's view a tap on the arm, its lens or the dial flies to the dial's view; a drag there does not.</summary>
    [Fact]
    public void ATapOnTheArmOrItsLensFromTheWholeCageFliesToTheDialsView()
    {
        foreach (var touched in new[] { magnifier, magnifierGlass, rotatorTop })
        {
            Game.UnzoomCamera();
            level.Touch(touched);
            level.Release();
            Assert.True(Game.currentZoomCamera == camRotatorRound, $"a tap on {touched.name}");

            Game.UnzoomCamera();
            level.Touch(touched);
            // A shift of 0.2 between touch and release makes this a drag; it is undone afterwards
            // so the next part starts from an unmoved pointer.
            LevelBase.pointerPositionRelative = LevelBase.pointerStartPositionRelative + new Vector2(0.2f, 0);
            level.Release();
            LevelBase.pointerPositionRelative = LevelBase.pointerStartPositionRelative;
            Assert.True(Game.currentZoomCamera != camRotatorRound, $"a drag on {touched.name}");
        }
    }

    /// <summary>
    /// A slow window reports the pointer in one step of the several it draws in: the dial's speed cap is counted over that whole
    /// frame, so that the same stroke turns it as far at five frames a second as at sixty.
    /// </summary>
    [Fact]
    public void TheTopDialTurnsAsFarForAStrokeAtFiveFramesASecondAsAtSixty()
    {
        // Returns how far the dial turns for a stroke of 0.2 to the left spread over one second.
        // At 60 steps, 1 step a report gives 60 moves of 0.0033, and 12 give 5 moves of 0.04, each
        // after 11 still steps.
        float Turned(int stepsPerReport)
        {
            rotatorTop.current = rotatorTop.commited = 0;
            Game.switchZoomCamera(camRotatorRound);
            level.Touch(magnifier);
            // A second of a finger crossing a fifth of the stage.
            for (int frame = 0; frame < Clock.StepsPerSecond / stepsPerReport; frame++)
            {
                for (int still = 1; still < stepsPerReport; still++)
                    level.Move(Vector2.Zero);
                level.Move(new(-0.2f * stepsPerReport / Clock.StepsPerSecond, 0));
            }
            // Read before the release, because letting go short of a stop makes the dial spring
            // back.
            float turned = rotatorTop.current;
            level.Release();
            return turned;
        }

        float atSixty = Turned(1), atFive = Turned(12);
        Assert.True(atSixty > 0);
        Assert.Equal(atSixty, atFive, 3);
    }

    [Fact]
    public void TheTopDialStandsStillFromABoxCloseUpAndOtherwiseTurnsNoFasterForAFasterFinger()
    {
        Game.switchZoomCamera(camLeverUp);
        level.Touch(rotatorTop);
        level.Move(new(-0.5f, 0));
        Assert.Equal(0, rotatorTop.current);
        level.Release();

        Game.switchZoomCamera(camRotatorRound);
        level.Touch(magnifier);
        level.Move(new(-0.5f, 0));
        float fast = rotatorTop.current;
        // Twice the stroke adds only as much turn as the first, because both are over the speed
        // cap; hence the total of twice fast.
        level.Move(new(-1, 0));
        Assert.True(fast > 0);
        Assert.Equal(2 * fast, rotatorTop.current, 4);
        Assert.True(Game.preventNonArCamMovement);
        level.Release();
        Assert.False(Game.preventNonArCamMovement);
        // From the dial's own view the boxes' close-ups cannot be tapped.
        Assert.False(leverUpZoom.usable || memoryUpZoom.usable || rotatorZoom.usable);
    }

    /// <summary>
    /// Writes the lever's position while it is held; the zero move lets the drag handling see that
    /// value before the release decides whether it stays.
    /// </summary>
    void Pull(float value)
    {
        level.Touch(lever);
        lever.current = value;
        level.Move(Vector2.Zero);
        level.Release();
    }

    /// <summary>
    /// Matches all six pairs. The 1.2 seconds after each outlast a domino's half-second turn and
    /// its puller's half second, so one pair has settled before the next is tapped.
    /// </summary>
    void SolveMemory()
    {
        foreach (var (a, b) in new[] { (domino1, domino11), (domino2, domino9), (domino3, domino10), (domino4, domino8), (domino5, domino6), (domino7, domino12) })
        {
            level.Tap(a);
            level.Tap(b);
            level.Wait(1.2f);
        }
        level.Wait(1);
    }

    /// <summary>
    /// Sets the dial without a drag, so position and stop must both be written and must agree: stop
    /// 6 is 6/19, about 0.316. The update then lets the script react.
    /// </summary>
    void Turn(int dialStop, float lens)
    {
        rotatorTop.current = dialStop / 19f;
        rotatorTop.currentHotspot = dialStop;
        magnifierGlass.current = lens;
        level.Update();
    }

    // Each drum is let go on its face; the framework commits it there.
    void SetDrums(params int[] faces)
    {
        for (int i = 0; i < faces.Length; i++)
        {
            var dial = combLockList[i];
            level.Touch(dial);
            // Six faces share one turn, so face 5 stands at 5/6, about 0.833.
            dial.current = faces[i] / 6f;
            level.Move(Vector2.Zero);
            level.Release();
            level.Wait(0.3f);
        }
    }
}
