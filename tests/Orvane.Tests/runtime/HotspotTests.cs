/*
 * Checks how an element's value is turned into a hotspot index, and when an element counts as
 * being at, before or after a hotspot. Uniform hotspots come from a count and a length, explicit
 * ones from an array of values. Each test configures an element of a StepCage through LevelBase,
 * sets its current value and then queries it. The nearest explicit hotspot is remembered between
 * queries, so the order of changes and queries matters.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

public class HotspotTests
{
    /// <summary>
    /// The expected index is current / length * count, rounded. For count 4 and length 2, 1.25
    /// gives 2.5 and so 2. Clamping limits 2.6 to 2, while repeating wraps 10 to 2 and -1 to 7 on a
    /// count of 8. A count of 0 yields 0.
    /// </summary>
    public static TheoryData<HotspotType, int, float, float, int> UniformCases => new()
    {
        // Halves go to the even neighbour.
        { HotspotType.ClampUniform, 2, 1, 0.25f, 0 },
        { HotspotType.ClampUniform, 2, 1, 0.75f, 2 },
        { HotspotType.ClampUniform, 2, 1, 0.26f, 1 },
        { HotspotType.ClampUniform, 2, 1, 1.3f, 2 },
        { HotspotType.ClampUniform, 2, 1, -0.4f, 0 },
        { HotspotType.ClampUniform, 4, 2, 1.25f, 2 },
        { HotspotType.RepeatUniform, 8, 1, 0.97f, 0 },
        { HotspotType.RepeatUniform, 8, 1, 0.5f, 4 },
        { HotspotType.RepeatUniform, 8, 1, 0.1875f, 2 },
        { HotspotType.RepeatUniform, 8, 1, 0.3125f, 2 },
        { HotspotType.RepeatUniform, 8, 1, 1.25f, 2 },
        { HotspotType.RepeatUniform, 8, 1, -0.125f, 7 },
        { HotspotType.RepeatUniform, 0, 1, 0.5f, 0 },
        { HotspotType.None, 8, 1, 0.5f, 0 },
    };

    [Theory]
    [MemberData(nameof(UniformCases))]
    public void UniformHotspotIsTheNearestRoundingHalvesToEven(HotspotType type, int count, float length, float current, int expected)
    {
        var cage = new StepCage();
        var dial = cage.Add("dial");
        if (type == HotspotType.RepeatUniform)
            LevelBase.hotspotRepeatUniform(dial, count, length);
        else if (type == HotspotType.ClampUniform)
            LevelBase.hotspotClampUniform(dial, count, length);
        // For HotspotType.None neither setup call has run, so the dial keeps its initial type and
        // the answer is 0.
        dial.current = current;

        Assert.Equal(expected, LevelBase.getCurrentHotspot(dial));
    }

    /// <summary>
    /// A circle divides by the count, since 1 is the same place as 0: 4 gives steps of 0.25. An
    /// open range divides by the count less one to include both ends, and a single hotspot lies at
    /// 0.
    /// </summary>
    public static TheoryData<int, bool, float[]> CountedArrays => new()
    {
        { 4, true, [0, 0.25f, 0.5f, 0.75f] },
        { 4, false, [0, 1 / 3f, 2 / 3f, 1] },
        { 1, false, [0] },
    };

    [Theory]
    [MemberData(nameof(CountedArrays))]
    public void HotspotsMadeFromACountAreEvenlySpaced(int count, bool circular, float[] expected)
    {
        var cage = new StepCage();
        var lever = cage.Add("lever");
        LevelBase.setHotspots(lever, count, circular, autoSnapToHotspots: 2);

        Assert.Equal(expected, lever.hotspots);
        Assert.Equal((circular, 2f), (lever.circular, lever.hotspotSnapSpeed));
        // Another element still shares the default array, so setHotspots must replace the array
        // and not write into it.
        Assert.Same(Element.defaultHotspots, cage.Add("other").hotspots);
    }

    /// <summary>
    /// On a circle 0.95 is 0.05 from 0 but 0.2 from 0.75, so index 0 wins; on an open range index 3
    /// does. From 0.8, both 0.5 and 0.1 are 0.3 away and the lower index is taken. The descending
    /// array shows that a tie goes by index, not by value.
    /// </summary>
    public static TheoryData<float[], bool, float, int> NearestCases => new()
    {
        { [0, 0.25f, 0.5f, 0.75f], true, 0.95f, 0 },
        { [0, 0.25f, 0.5f, 0.75f], false, 0.95f, 3 },
        { [0, 0.5f, 1], false, 0.25f, 0 },
        { [1, 0.5f, 0], false, 0.75f, 0 },
        { [0.5f, 0.1f], true, 0.8f, 0 },
        { [0.5f, 0.1f], true, 0.9f, 1 },
    };

    [Theory]
    [MemberData(nameof(NearestCases))]
    public void NearestExplicitHotspotGoesTheShortWayOnACircleAndTheLowerIndexOnATie(float[] values, bool circular, float current,
        int expected)
    {
        var cage = new StepCage();
        var dial = cage.Add("dial");
        LevelBase.setHotspots(dial, values, circular);
        dial.current = current;

        Assert.Equal(expected, LevelBase.getHotspot(dial));
        Assert.Equal(expected, LevelBase.getHotspot(dial, current));
    }

    [Fact]
    public void NearestHotspotIsRememberedForItsValueAndClipOnly()
    {
        var cage = new StepCage();
        var dial = cage.Add("dial");
        LevelBase.setHotspots(dial, [0, 1]);
        dial.current = 0.9f;
        Assert.Equal(1, LevelBase.getHotspot(dial));

        // A new array does not clear the answer for the same value on the same clip, but another clip asks again.
        LevelBase.setHotspots(dial, [1, 0]);
        Assert.Equal(1, LevelBase.getHotspot(dial));
        // With the array now [1, 0], the value 0.9 is nearest to 1, which has moved to index 0.
        dial.animationClip = 1;
        Assert.Equal(0, LevelBase.getHotspot(dial));
    }

    public static TheoryData<bool, bool, bool, bool, bool, bool, bool> Gates => new()
    {
        // circular, animating, focused, ignoreAnimating, ignoreFocused -> at, after
        { false, false, false, false, false, true, true },
        { false, true, false, false, false, false, false },
        { false, true, false, true, false, true, true },
        { false, false, true, false, false, false, false },
        { false, false, true, false, true, true, true },
        { true, false, false, false, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void HotspotTestsWaitForTheElementToRest(bool circular, bool animating, bool focused, bool ignoreAnimating,
        bool ignoreFocused, bool at, bool after)
    {
        var cage = new StepCage();
        var slider = cage.Add("slider");
        LevelBase.setHotspots(slider, [0, 0.5f, 1], circular);
        (slider.animating, slider.focused, slider.current) = (animating, focused, 0.5005f);

        Assert.Equal(at, LevelBase.isAtHotspot(slider, 1, ignoreAnimating: ignoreAnimating, ignoreFocused: ignoreFocused));
        Assert.Equal(after, LevelBase.isAfterHotspot(slider, 1, ignoreAnimating, ignoreFocused));
        Assert.False(LevelBase.isBeforeHotspot(slider, 1, ignoreAnimating, ignoreFocused));
        // Hotspot 2 lies at 1, so the same value is before it whenever it may count as after
        // hotspot 1. On a circle neither order holds.
        Assert.Equal(after, LevelBase.isBeforeHotspot(slider, 2, ignoreAnimating, ignoreFocused));
    }

    [Fact]
    public void AValueJustBelowOneIsNotAtTheHotspotAtZeroEvenOnACircle()
    {
        var cage = new StepCage();
        var dial = cage.Add("dial");
        LevelBase.setHotspots(dial, 4, isCircular: true);
        // The gap to 1 is only 0.0001, smaller than the 0.0005 accepted in the test above, so the
        // refusal shows that the distance is not measured around the circle.
        dial.current = 0.9999f;
        Assert.False(LevelBase.isAtHotspot(dial, 0));

        LevelBase.setToHotspot(dial, 2);
        Assert.True(LevelBase.isAtHotspot(dial, 2, maxOffset: 1e-6f));
    }
}
