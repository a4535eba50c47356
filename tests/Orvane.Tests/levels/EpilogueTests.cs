using Orvane.Content;
using Orvane.Content.Kit;
using Orvane.Core;
using Orvane.Desktop;
using static Orvane.Core.LevelBase1001;

namespace Orvane.Tests.levels;

public sealed class EpilogueTests : IDisposable
{
    // The clips of the pavilion itself, so that the ending runs on the lengths the player sees.
    static readonly Dictionary<string, float[]> clips = Clips();

    static Dictionary<string, float[]> Clips()
    {
        var cage = new CageBuilder(1001);
        Level1001Cage.Build(cage);
        var all = new Dictionary<string, float[]>();
        foreach (var body in cage.Cage.Family())
        {
            var ends = cage.Timeline(body).ClipEnds;
            if (ends.Count > 0)
                all[body.Name] = [.. ends.Select((end, i) => end - (i == 0 ? 0 : ends[i - 1]))];
        }
        return all;
    }

    readonly LevelScene level;

    public EpilogueTests()
    {
        // The code entered so far outlives a play of the epilogue; each of these tests starts with none.
        Level1001.currnetCode = "";
        level = new(1001, clips);
    }

    public void Dispose() => level.Dispose();

    int Cipher => level.Achievements.Count(id => id == Services.achievementAncientCipher);

    /// <summary>The buttons of box 2 by the letter they enter, with the face that must show for them to work.</summary>
    static (Element Button, int Face) ButtonFor(char letter) => letter switch
    {
        'r' => (p2_right, 0),
        'u' => (p2_top, 1),
        'd' => (p2_down, 2),
        _ => (p2_left, 3),
    };

    /// <summary>Pulls the lever down past its mark and lets go; the box turns on by a face.</summary>
    void PullLever(Element lever)
    {
        level.Drag(lever, new(0, -0.03f), 4);
        level.Wait(2);
    }

    /// <summary>Turns the button box to the letter's face with the lever, as often as it takes, and presses the letter's button.</summary>
    void Enter(char letter)
    {
        var (button, face) = ButtonFor(letter);
        for (int pulls = 0; pulls < 4 && boxButtons.currentHotspot != face; pulls++)
            PullLever(leverMorvel);
        Assert.Equal(face, boxButtons.currentHotspot);
        level.Tap(button);
        level.Wait(0.1f);
    }

    [Theory]
    [InlineData("dlrulrru", 1)]
    [InlineData("dlrulrrd", 0)]
    [InlineData("ulrdlrru", 0)]
    // A wrong letter starts the entry again, with itself when the code begins with it.
    [InlineData("ddlrulrru", 1)]
    [InlineData("dlrdlrulrru", 1)]
    [InlineData("dlrurdlrulrru", 1)]
    // Each completion is reported again, and the next letter begins a new entry.
    [InlineData("dlrulrrudlrulrru", 2)]
    public void TheCodeOnTheButtonBoxEarnsTheCipherAndNothingElseDoes(string letters, int earned)
    {
        foreach (char letter in letters)
            Enter(letter);

        Assert.Equal(earned, Cipher);
    }

    [Fact]
    public void TheLettersEnteredOutliveARestartOfTheEpilogue()
    {
        foreach (char letter in "dlru")
            Enter(letter);
        level.Dispose();
        using var again = new LevelScene(1001, clips);
        Assert.Equal("dlru", Level1001.currnetCode);
        Assert.True(Level1001.addCode('l') is false && Level1001.addCode('r') is false && Level1001.addCode('r') is false);
        Assert.True(Level1001.addCode('u'));
    }

    [Fact]
    public void AButtonOnAFaceThatDoesNotShowEntersNothingAndPushesNothing()
    {
        level.Tap(p2_top);
        level.Tap(p2_down);
        level.Tap(p2_left);

        Assert.Equal("", Level1001.currnetCode);
        Assert.Equal(Vector3.Zero, Level1001.movement2);
        Assert.All([p2_top, p2_down, p2_left], button => Assert.Equal(AnimationState.Stopped, button.animationState));
    }

    [Fact]
    public void TheLeverTurnsTheBoxOnlyWhenLetGoPastItsMarkAndFourPullsBringItRound()
    {
        level.Drag(leverMorvel, new(0, -0.005f), 4);
        level.Wait(2);
        Assert.Equal(0, boxButtons.currentHotspot);
        Assert.Equal(0, leverMorvel.current);

        int[] faces = [.. Enumerable.Range(0, 4).Select(_ =>
        {
            PullLever(leverMorvel);
            return boxButtons.currentHotspot;
        })];
        Assert.Equal([1, 2, 3, 0], faces);
    }

    /// <summary>Lays box 1's track out along its frame: its first point where the bead is, the second far to its right.</summary>
    void LayOutBox1()
    {
        var right = -box1.gameObject.Up;
        var start = p1Mover.gameObject.Position;
        empP1_1.gameObject.Position = start;
        empP1_2.gameObject.Position = start + right * 0.1f;
        empP1_3.gameObject.Position = start + right * 0.1f - box1.gameObject.Forward * 0.1f;
        // The button stands apart from the other parts, which the stand-in cage heaps at its middle.
        p1_right.gameObject.Position = new(0.2f, 0.9f, 0.3f);
    }

    /// <summary>Lays box 2's frame, track and bead out as the pavilion has them, the buttons and the lever apart from each other.</summary>
    static void LayOutBox2()
    {
        var pavilion = new CageBuilder(1001);
        Level1001Cage.Build(pavilion);
        (box2.gameObject.Position, box2.gameObject.Rotation) = (pavilion["box2"].Position, pavilion["box2"].Rotation);
        for (int i = 0; i < empP2_List.Length; i++)
            empP2_List[i].gameObject.Position = pavilion[$"empP2_{i + 1}"].Position;
        p2Mover.gameObject.Position = pavilion["p2Mover"].Position;
        (p2_right.gameObject.Position, p2_top.gameObject.Position) = (new(0.2f, 0.9f, 0.3f), new(-0.2f, 0.9f, 0.3f));
        (p2_down.gameObject.Position, p2_left.gameObject.Position) = (new(0.2f, 0.5f, 0.3f), new(-0.2f, 0.5f, 0.3f));
        leverMorvel.gameObject.Position = new(0, 0.2f, 0.4f);
    }

    [Fact]
    public void BoxTwosBeadStaysStillWhereItRestsAfterEveryPressAndPull()
    {
        // Along the snake to its end, then the code, which shuttles the bead between the last two points.
        LayOutBox2();
        foreach (char letter in "rulur" + Level1001.neededCode)
        {
            Enter(letter);
            level.Wait(0.8f);
            var rest = p2Mover.gameObject.Position;
            Assert.Contains(empP2_List, point => Vector3.Distance(point.gameObject.Position, rest) < 0.001f);
            for (int frame = 0; frame < 90; frame++)
            {
                level.Wait(1f / 60);
                Assert.True(p2Mover.gameObject.Position == rest, $"the bead moves by itself after {letter}");
            }
        }
        Assert.Equal(1, Cipher);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void AClickPushesTheBeadAsFarHoweverFastThePictureIsDrawn(int framesPerSecond)
    {
        LayOutBox1();
        var start = p1Mover.gameObject.Position;
        var input = new InputQueue();
        var stepper = new Stepper(input);
        var button = level.Controller.sceneCamera!.Project(p1_right.gameObject.Position).XY();
        float farthest = 0;
        double now = 0;
        stepper.Advance(now, Step);

        input.Press(button);
        for (int frame = 0; frame < framesPerSecond / 10; frame++)
            stepper.Advance(now += 1.0 / framesPerSecond, Step);
        input.Release(button);
        // Long enough for the push to die away, short of the bead's slide back.
        for (int frame = 0; frame < framesPerSecond / 3; frame++)
            stepper.Advance(now += 1.0 / framesPerSecond, Step);

        // A push of 0.005 a step that falls by e^(-1/3) a step carries the bead 0.005 / (1 - e^(-1/3)) in all.
        Assert.Equal(0.005f / (1 - MathF.Exp(-1 / 3f)), farthest, 0.0015f);

        bool Step(InputFrame frame)
        {
            Host.Step(frame);
            farthest = MathF.Max(farthest, Vector3.Distance(p1Mover.gameObject.Position, start));
            return true;
        }
    }

    /// <summary>Fills lever B2's charge, so that lever B3 may be pulled.</summary>
    void ChargeFull()
    {
        Level1001.strenght = 1;
        level.Update();
        Assert.True(leverB3.usable);
    }

    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(0.85f, true)]
    [InlineData(0.97f, true)]
    [InlineData(1, true)]
    public void LeverB3LetGoPastItsMarkOpensTheKeyBoxWhereverItIsLetGo(float pulled, bool opens)
    {
        ChargeFull();
        level.Touch(leverB3);
        // The lever's gain is 15 a screen height, by the part's distance from the camera.
        float perFrame = pulled / 10 / (15 * Vector3.Distance(level.Controller.sceneCamera!.Owner.Position, leverB3.gameObject.Position));
        for (int i = 0; i < 10; i++)
            level.Move(new(0, -perFrame));
        level.Release();
        level.Wait(1.5f);

        Assert.Equal(opens, Level1001.keyDoorOpened);
        Assert.Equal(opens, keyPickupZoom.usable);
        Assert.Equal(opens ? 1 : 0, door3_1.current);
    }

    /// <summary>The key box opened with levers B2 and B3, and the key taken from it.</summary>
    void TakeTheKey()
    {
        ChargeFull();
        level.Drag(leverB3, new(0, -0.05f), 6);
        level.Wait(1.5f);
        Assert.True(Level1001.keyDoorOpened);
        level.Tap(keyPickupZoom);
        Assert.True(LevelBase.hasItem(itemKey));
    }

    /// <summary>The key put in its lock and turned from the close view until it runs home.</summary>
    void TurnTheKey(Action? justBeforeTheLastTurn = null)
    {
        level.Use(itemKey, keyPlace);
        level.Wait(1);
        Assert.Equal(1, keyPlaced.animationClip);
        level.Touch(keyPlaced);
        level.Circle(keyPlaced, -6, 25);
        Assert.InRange(keyPlaced.current, 0.5f, 0.94f);
        justBeforeTheLastTurn?.Invoke();
        level.Touch(keyPlaced);
        level.Circle(keyPlaced, -6, 25);
        level.Release();
    }

    /// <summary>Frames until the level is complete, or the time is up.</summary>
    bool EndsWithin(float seconds)
    {
        for (int i = 0; i < seconds * Clock.StepsPerSecond && !LevelBase.levelCompleted; i++)
            LevelScene.Frame();
        return LevelBase.levelCompleted;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void TheDoorRunsTheMechanismsBackAndTheEggOpensToTheEndOfTheGameAtAnyRingHeight(float ring)
    {
        // A screw that runs on after its drill has come back lets the ring be set to its lowest mark before the last screw is in.
        leverB1.current = ring;
        level.Update();
        TakeTheKey();
        TurnTheKey();

        Assert.True(EndsWithin(40));
        Assert.Equal(Level1001.RewindState.Casings, Level1001.rewindState);
        Assert.All(screwList, screw => Assert.Equal(0, screw.current));
        Assert.False(eggWholesome.visible);
        Assert.All(Level1001.eggPart, Assert.True);
        // The last part opens after every other: the side pieces have opened when the game ends.
        Assert.Equal(1, egg8_1.current);
        Assert.True(PlayerSave.current!.secretFinished);
        Assert.True(Game.gameToMenu.epilogueFinishDialog);
        Assert.Equal(0, Cipher);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADrillLeverPulledOnceTheKeyBoxIsOpenDoesNotHoldTheEndingUp(bool left)
    {
        var (lever, joint) = left ? (leverLeft, pelka1) : (leverDrill2, drill2_1);
        TakeTheKey();
        TurnTheKey(() => level.Drag(lever, new(0, -0.05f), 4));

        Assert.Equal(0, joint.current);
        Assert.True(EndsWithin(40));
    }

    [Fact]
    public void TheBackKeyLeavesTheCloseViewThatTheKeyOpensThoughItShowsNoBackButton()
    {
        TakeTheKey();
        level.Use(itemKey, keyPlace);
        level.Wait(1);
        Assert.True(Game.cameraZoomed);

        Host.Step(new InputFrame { Back = true });
        Assert.False(Game.cameraZoomed);
    }

    [Fact]
    public void AKeyStandingAtItsMarkExactlyRunsHome()
    {
        TakeTheKey();
        level.Use(itemKey, keyPlace);
        level.Wait(1);
        level.Touch(keyPlaced);
        keyPlaced.current = 0.95f;
        level.Move(Vector2.Zero);
        level.Release();
        level.Wait(3.5f);

        Assert.Equal(1, Doors.current);
        Assert.True(Level1001.rewind);
    }

    [Fact]
    public void TheDrillsRunFromTheStartAndTurnNoScrewWithTheRingAtItsLowestMark()
    {
        level.Drag(leverLeft, new(0, -0.05f), 4);
        level.Wait(0.5f);
        Assert.Equal(AnimationState.Playing, pelka1.animationState);
        level.Wait(3.5f);

        Assert.Equal(0, pelka1.current);
        Assert.True(leverLeft.usable);
        Assert.All(screwList, screw => Assert.Equal(AnimationState.Stopped, screw.animationState));
    }

    /// <summary>Sets lever B1 at a mark by a drag from where it stands, and lets it snap there.</summary>
    void SetRing(float mark)
    {
        float perFrame = (mark - leverB1.current) / 10 / (15 * Vector3.Distance(level.Controller.sceneCamera!.Owner.Position, leverB1.gameObject.Position));
        level.Touch(leverB1);
        for (int i = 0; i < 10; i++)
            level.Move(new(0, -perFrame));
        level.Release();
        level.Wait(0.5f);
        Assert.Equal(mark, leverB1.current, 0.01f);
    }

    /// <summary>Both drill levers pulled past their marks together, and the drills let run out and back.</summary>
    void RunBothDrills()
    {
        level.Drag(leverLeft, new(0, -0.05f), 4);
        level.Drag(leverDrill2, new(0, -0.05f), 4);
        level.Wait(4);
        Assert.Equal(0, pelka1.current);
        Assert.Equal(0, drill2_1.current);
    }

    [Fact]
    public void TheLowerRowFirstThenTheUpperDrivesAllFourScrewsAndFreesLeverB2()
    {
        // The bare scene stands every bead on the end of its groove: the casings open and their holders come back.
        for (int i = 0; i < 60 * Clock.StepsPerSecond && !leverB1.usable; i++)
            LevelScene.Frame();
        Assert.True(leverB1.usable);

        SetRing(1);
        RunBothDrills();
        Assert.Equal(1, screw2.current);
        Assert.Equal(1, screw3.current);
        Assert.True(leverB1.usable);

        SetRing(0.5f);
        RunBothDrills();
        Assert.Equal(1, screw1.current);
        Assert.Equal(1, screw4.current);
        level.Update();
        Assert.True(Level1001.screwsMidScrewed && Level1001.screwsBotScrewed);
        Assert.True(leverB2.usable);
        Assert.False(leverB1.usable);
    }
}
