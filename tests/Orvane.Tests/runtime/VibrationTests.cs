/*
 * Checks when moving an element makes the phone tick, by setting its value by hand and calling the
 * check directly. A StepCage supplies the element and a haptics double that counts ticks. The
 * older check is handed the previous value, the newer one reads currentPastFrame, and the
 * world-space one adds up distance instead.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

public class VibrationTests
{
    /// <summary>
    /// With a count of 10 the steps are 0.1 apart and the midpoints lie at 0.05, 0.15 and so on:
    /// 0.14 to 0.16 ticks, 0.16 to 0.24 stays nearest 0.2. Whole turns drop out, so 0.96 to 0.04
    /// stays on the same step, 1.0 being 0.
    /// </summary>
    public static TheoryData<int, float, float, bool> OlderCases => new()
    {
        { 10, 0.14f, 0.16f, true },
        { 10, 0.16f, 0.24f, false },
        { 10, 0.96f, 0.04f, false },
        { 10, 0.94f, 0.96f, true },
        { 10, 1.16f, 0.24f, false },
        { 0, 0.1f, 0.9f, false },
        { -1, 0.1f, 0.9f, false },
    };

    [Theory]
    [MemberData(nameof(OlderCases))]
    public void OlderDragsTickWhenTheValueCrossesAMidpoint(int count, float previous, float current, bool ticks)
    {
        var cage = new StepCage();
        var dial = cage.Add("dial");
        LevelBase.useVibration(dial, count);
        dial.current = current;

        LevelBase.checkElementVibration(dial, previous);

        Assert.Equal(ticks ? 1 : 0, cage.Haptics.Ticks);
    }

    [Fact]
    public void UniformHotspotsSetTheTickCountAndTheRangeIsAlwaysZeroToOne()
    {
        var cage = new StepCage();
        var dial = cage.Add("dial");
        LevelBase.useVibration(dial, 100);
        LevelBase.hotspotRepeatUniform(dial, 4, length: 2);
        dial.current = 0.2f;
        // Four steps put the first midpoint at 0.125, so this move ticks and the next, nearest
        // 0.25 throughout, does not. The earlier count of 100 would tick on both.
        LevelBase.checkElementVibration(dial, 0.05f);
        dial.current = 0.3f;
        LevelBase.checkElementVibration(dial, 0.2f);

        Assert.Equal(1, cage.Haptics.Ticks);
    }

    [Fact]
    public void NoTickWhenThePlayerTurnedTicksOff()
    {
        var cage = new StepCage();
        var dial = cage.Add("dial");
        LevelBase.useVibration(dial, 10);
        PlayerSave.current!.hapticFeedback = false;
        dial.current = 0.9f;
        LevelBase.checkElementVibration(dial, 0.1f);

        Assert.Equal(0, cage.Haptics.Ticks);
    }

    [Fact]
    public void NoTickWithoutTheFlag()
    {
        var cage = new StepCage();
        var dial = cage.Add("dial");
        // Setting the count directly leaves the vibration flag off, which useVibration would have
        // switched on.
        dial.vibrationHotspotCount = 10;
        dial.current = 0.9f;
        LevelBase.checkElementVibration(dial, 0.1f);
        LevelBase.checkElementVibrationNew(dial);

        Assert.Equal(0, cage.Haptics.Ticks);
    }

    /// <summary>
    /// A count of -1 takes the steps from the hotspots: 0.1 to 0.2 passes 0.125, halfway between 0
    /// and 0.25. Zero gives no ticks.
    /// </summary>
    public static TheoryData<int, float, float, bool> NewerCases => new()
    {
        { -1, 0.1f, 0.2f, true },
        { -1, 0.2f, 0.3f, false },
        { 10, 0.14f, 0.16f, true },
        { 10, 0.96f, 0.04f, false },
        { 0, 0.1f, 0.9f, false },
    };

    [Theory]
    [MemberData(nameof(NewerCases))]
    public void NewerRotationsCompareWithTheEndOfThePreviousFrame(int count, float pastFrame, float current, bool ticks)
    {
        var cage = new StepCage();
        var dial = cage.Add("dial");
        LevelBase.setHotspots(dial, [0, 0.25f, 0.5f, 0.75f], isCircular: true);
        LevelBase.setVibration(dial, true, count);
        (dial.currentPastFrame, dial.current) = (pastFrame, current);

        LevelBase.checkElementVibrationNew(dial);

        Assert.Equal(ticks ? 1 : 0, cage.Haptics.Ticks);
    }

    [Theory]
    [InlineData(GameMode.Normal, 1)]
    [InlineData(GameMode.AR, 4)]
    public void DistanceThroughSpaceTicksAQuarterAsOftenInTheRoom(GameMode mode, int framesPerTick)
    {
        var cage = new StepCage();
        var pin = cage.Add("pin");
        (PlayerSave.current ??= new()).gameMode = mode;
        for (int frame = 0; frame < 8 * framesPerTick; frame++)
            LevelBase.checkElementVibrationWorldSpace(pin, 0.01f, 0.01f);
        // A negative first argument must add neither a tick nor distance. The total stays 0.08 in
        // both modes: 8 × 0.01, or 32 × 0.01 / 4 in the room.
        LevelBase.checkElementVibrationWorldSpace(pin, -1, 5);

        Assert.Equal(8, cage.Haptics.Ticks);
        Assert.Equal(0.08f, pin.worldSpaceVibrateCumulativeDistanceTraveled, 1e-5f);
    }
}
