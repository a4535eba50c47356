using Orvane.Core;
using static Orvane.Core.LevelBase7;

namespace Orvane.Tests.levels;

public sealed class Level7Tests : IDisposable
{
    // The clips the script plays: the buttons press and part, their lights only glow, the lever goes in and is pulled.
    static readonly Dictionary<string, float[]> clips = Clips(new()
    {
        ["CageBaseEmpty"] = [3],
        ["piecePlaced"] = [0.6f],
        ["empPlacePiece"] = [1.4f],
        ["ClockPendulumHolder"] = [1.3f],
        ["ClockPendulum#collisionConvex"] = [2],
        ["LockHandleRotator#collisionConvex"] = [2],
        ["LockHandle#collisionBox"] = [0.6f, 1],
        ["LockMainRotator"] = [0.8f],
        ["LockRotator1#collisionConvex"] = [2],
        ["keyPlaced#collisionBox"] = [0.7f, 1.2f],
        ["Doors#collisionConvex"] = [1.8f],
        ["door1"] = [1, 0.2f],
        ["door2"] = [1, 0.2f],
    });

    static Dictionary<string, float[]> Clips(Dictionary<string, float[]> others)
    {
        for (int i = 1; i <= 5; i++)
        {
            others[$"Simon{i}#collisionMesh"] = [0.3f, 1.2f];
            others[$"SimonGlow{i}"] = [0.3f];
        }
        for (int i = 1; i <= 6; i++)
            others[$"doorCircle{i}"] = others[$"LockShell{i}"] = [1];
        return others;
    }

    /// <summary>The slots as the cage lays them out: the top, the right, the left, the bottom, the middle.</summary>
    static readonly Vector3[] slots = [new(0, 0.085f, 0), new(-0.085f, 0, 0), new(0.085f, 0, 0), new(0, -0.085f, 0), Vector3.Zero];

    readonly LevelScene level = new(7, clips);

    public Level7Tests()
    {
        // The test cage stands every object at its parent's origin: spread the clock's slots out and start again.
        for (int slot = 0; slot < slots.Length; slot++)
            ClockEmptyList[slot].gameObject.Position = slots[slot];
        for (int number = 0; number < 4; number++)
            ClockNumberList[number].gameObject.Position = slots[Level7.clockStartPositions[number]];
        Level7.init();
        LevelScene.Frame();
    }

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheWholeWayCountsEachStepOfTheChainAndOpensTheDoor()
    {
        PressButtons(4, 1, 2, 5, 3);
        level.Wait(2);
        level.Tap(PentaPickup);
        Assert.Equal(1, Game.currentPuzzle);

        level.Use(itemGoldenpart, piecePlacement);
        level.Wait(4);
        level.Tap(keyPickup);
        Assert.Equal(2, Game.currentPuzzle);

        Arrange(Level7.clockSolution);
        level.Tap(LockhandlePickup);
        Assert.Equal(3, Game.currentPuzzle);

        OpenShells();
        Assert.Equal(4, Game.currentPuzzle);
        SettleRotator(3);
        Assert.Equal((5, true), (Game.currentPuzzle, keyPlacement.usable));

        level.Use(itemKey, keyPlacement);
        Assert.True(keyPlaced.visible);
        Assert.False(LevelBase.hasItem(itemKey));
    }

    // Pressed in the engraved order, each button stays down; one from later in the order sends them all back up, and one from
    // earlier in the order changes nothing.
    [Theory]
    [InlineData(new[] { 4, 1 }, 2)]
    [InlineData(new[] { 4, 1, 3 }, 0)]
    [InlineData(new[] { 4, 1, 4 }, 2)]
    [InlineData(new[] { 4, 1, 4, 2 }, 3)]
    [InlineData(new[] { 1, 2, 5, 3 }, 0)]
    [InlineData(new[] { 3, 4, 1, 2, 5 }, 4)]
    public void AWrongButtonFromLaterInTheOrderStartsItAgain(int[] presses, int counted)
    {
        PressButtons(presses);
        level.Wait(1);
        Assert.Equal(counted, Level7.simonCurrent);
        Assert.False(Level7.simonSolved || PentaPickup.usable);
        // The counted buttons stay lit, the others have gone dark again.
        for (int k = 0; k < 5; k++)
            Assert.Equal(k < counted ? 1 : 0, SimonGlowList[Level7.simonSolution[k]].current);
    }

    [Fact]
    public void NothingLockedAwayCanBeTakenOrUsedBeforeItIsFreed()
    {
        foreach (var pickup in new[] { PentaPickup, keyPickup, LockhandlePickup })
            level.Tap(pickup);
        Assert.True(LevelBase.isInventoryEmpty());

        // The piece, the lever and the key all come too soon for their places.
        foreach (var item in new[] { itemGoldenpart, itemLever, itemKey })
            LevelBase.takeItem(null, item);
        level.Use(itemLever, LockHandleRotator);
        level.Use(itemKey, keyPlacement);
        Assert.False(LockHandle.visible || keyPlaced.visible);
        Assert.True(LevelBase.hasItem(itemLever) && LevelBase.hasItem(itemKey));
    }

    public static TheoryData<int[]> WrongClocks => new() { { [0, 1, 2, 3] }, { [1, 0, 3, 2] }, { [2, 0, 1, 3] }, { [1, 4, 2, 3] } };

    [Theory]
    [MemberData(nameof(WrongClocks))]
    public void AWrongArrangementOfTheNumeralsLeavesTheClockStopped(int[] arrangement)
    {
        Arrange(arrangement);
        Assert.False(Level7.clockSolved || LockhandlePickup.usable);
        Assert.NotEqual(AnimationState.Playing, ClockPendulum.animationState);
    }

    [Fact]
    public void TheRightArrangementStartsThePendulumForGoodAndFreezesTheNumerals()
    {
        Arrange(Level7.clockSolution);
        Assert.True(Level7.clockSolved && LockhandlePickup.usable);
        Assert.All(ClockNumberList, number => Assert.False(number.usable));
        level.Wait(6);
        Assert.Equal(AnimationState.Playing, ClockPendulum.animationState);
    }

    [Fact]
    public void ANumeralHasNoGrooveAcrossToTheOppositeSlot()
    {
        // Numeral 4 stands in the top slot; with the bottom one empty it must not move.
        Level7.clockCurrentEmpty = 3;
        Level7.clockCurrentPositions = [4, 2, 1, 0];
        level.Wait(1);
        Drag(ClockNumberZoomList[3], slots[0], slots[3]);
        Assert.Equal(slots[0], ClockNumberList[3].gameObject.Position);
        Assert.Equal((0, 3), (Level7.clockCurrentPositions[3], Level7.clockCurrentEmpty));
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(0.4f, false)]
    public void ANumeralLetGoPastHalfWayTakesTheEmptySlot(float share, bool moves)
    {
        // Numeral 1, at the bottom, goes up its spoke towards the empty middle.
        var number = ClockNumberList[0];
        Drag(ClockNumberZoomList[0], slots[3], Vector3.Lerp(slots[3], slots[4], share));
        level.Wait(1.5f);
        Assert.Equal(moves ? 4 : 3, Level7.clockCurrentPositions[0]);
        Assert.Equal(moves ? 3 : 4, Level7.clockCurrentEmpty);
        Assert.True(Vector3.Distance(number.gameObject.Position, slots[Level7.clockCurrentPositions[0]]) < 0.001f);
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.95f, false)]
    [InlineData(0.673f, false)]
    [InlineData(0.04f, true)]
    [InlineData(0.96f, true)]
    public void TheRingTakesTheLeverOnlyOnceTurnedHome(float value, bool home)
    {
        LevelBase.takeItem(null, itemLever);
        TurnRing(value);
        Assert.Equal(home, Level7.lockRotatorCorrect);
        level.Use(itemLever, LockHandleRotator);
        Assert.Equal(home, LockHandle.visible);
        Assert.Equal(!home, LevelBase.hasItem(itemLever));
    }

    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.85f, true)]
    public void TheLeverOpensTheShellsOnlyWhenPulledBeyondFourFifths(float pull, bool opens)
    {
        InsertLever();
        Pull(pull);
        level.Wait(2);
        Assert.Equal(opens, Level7.lockShellOpened);
        Assert.Equal(opens, LockRotator1.usable);
        Assert.Equal(opens ? 1 : 0, LockShell1.current);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(6, false)]
    [InlineData(3, true)]
    public void OnlyTheMiddleStopOfTheRotatorUncoversTheKeyhole(int stop, bool opens)
    {
        OpenShells();
        SettleRotator(stop);
        Assert.Equal(opens, keyPlacement.usable);
        Assert.Equal(opens, Level7.lockRotatorsCorrect);
        if (opens)
            return;
        // Turned on to the middle stop later, it still opens.
        SettleRotator(3);
        Assert.True(keyPlacement.usable && !LockRotator1.usable);
    }

    void PressButtons(params int[] buttons)
    {
        foreach (int button in buttons)
        {
            level.Tap(SimonList[button - 1]);
            level.Wait(0.6f);
        }
    }

    /// <summary>Stands the numerals in the slots given (the middle left empty), as if slid there, and lets them settle.</summary>
    void Arrange(int[] arrangement)
    {
        Level7.clockCurrentPositions = [.. arrangement];
        Level7.clockCurrentEmpty = Enumerable.Range(0, 5).First(slot => Array.IndexOf(arrangement, slot) < 0);
        level.Wait(3);
    }

    /// <summary>Holds the numeral by its touch area and leads it on screen from one point to another, then lets go.</summary>
    void Drag(Element area, Vector3 from, Vector3 to)
    {
        var camera = level.Controller.sceneCamera!;
        LevelBase.pointerPosition = camera.Project(from).XY();
        level.Touch(area);
        for (int i = 1; i <= 20; i++)
        {
            LevelBase.pointerPosition = camera.Project(Vector3.Lerp(from, to, i / 20f)).XY();
            level.Move(Vector2.Zero);
        }
        level.Release();
    }

    void TurnRing(float value)
    {
        level.Touch(LockHandleRotator);
        level.Move(Vector2.Zero);
        LockHandleRotator.current = value;
        level.Release();
        level.Wait(2.5f);
    }

    void InsertLever()
    {
        LevelBase.takeItem(null, itemLever);
        TurnRing(0.99f);
        level.Use(itemLever, LockHandleRotator);
        level.Wait(1);
    }

    void Pull(float share)
    {
        level.Touch(LockHandle);
        level.Move(Vector2.Zero);
        LockHandle.current = share;
        level.Release();
    }

    void OpenShells()
    {
        InsertLever();
        Pull(0.9f);
        level.Wait(2);
    }

    void SettleRotator(int stop)
    {
        LockRotator1.current = stop / 6f;
        level.Wait(1);
    }
}
