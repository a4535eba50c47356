/*
 * Checks the calls that start, stop and query an element's playback, by the fields they leave on
 * it and the sounds they set off. playAnimation goes by animationState and refuses some starts,
 * while play runs towards a hotspot and sets animating. No test steps the elements, so a finished
 * state or an ended element is written in by hand. Sound tests call GiveSounds before playing, as
 * it sets up the audio and gives the element its clips.
 */
using Orvane.Core;

namespace Orvane.Tests.runtime;

/// <summary>Starting, stopping and asking about playback; the movement itself is the stepping's.</summary>
public class PlaybackTests
{
    [Fact]
    public void APlayingElementRefusesANewStart()
    {
        var cage = new StepCage();
        var lid = cage.Add("lid");
        Assert.True(LevelBase.playAnimation(lid, 1, 2));
        lid.current = 0.3f;

        Assert.False(LevelBase.playAnimation(lid, 0, -1));
        // The refused call must leave no trace: clip, speed and current are those of the running
        // playback.
        Assert.Equal((1, 2f, 0.3f), (lid.animationClip, lid.animationSpeed, lid.current));
    }

    [Fact]
    public void AFinishedPlaybackIsNotRepeatedInTheSameDirection()
    {
        var cage = new StepCage();
        var lid = cage.Add("lid");
        LevelBase.playAnimation(lid);
        lid.animationState = AnimationState.Finished;

        // Only the direction is compared: 3 is refused after the default forward start, and
        // ignoreWithSameParams: false lifts the refusal.
        Assert.False(LevelBase.playAnimation(lid, animationSpeed: 3));
        Assert.True(LevelBase.playAnimation(lid, animationSpeed: 3, ignoreWithSameParams: false));
        lid.animationState = AnimationState.Finished;
        Assert.True(LevelBase.playAnimation(lid, animationSpeed: -1));
        LevelBase.stopAnimation(lid);
        // The refusal holds for a finished playback, not for a stopped one, so the same direction
        // may start again.
        Assert.True(LevelBase.playAnimation(lid, animationSpeed: -1));
    }

    /// <summary>
    /// A sound needs a start from the end the direction runs from: 0 forward, 1 backward.
    /// resetCurrent puts current there first, so 0.4 sounds in the first two rows and is silent in
    /// the third. Clip 0 uses the sets ending in 1 and clip 1 those ending in 2; clip 2 and speed 0
    /// stay silent.
    /// </summary>
    public static TheoryData<int, float, bool, float, string[]> StartSounds => new()
    {
        // clip, speed, resetCurrent, current before -> heard
        { 0, 1, true, 0.4f, ["lid activate1"] },
        { 1, -1, true, 0.4f, ["lid activateRev2"] },
        { 0, 1, false, 0.4f, [] },
        { 1, 1, false, 0, ["lid activate2"] },
        { 0, -1, false, 1, ["lid activateRev1"] },
        { 2, 1, true, 0, [] },
        { 0, 0, true, 0, [] },
    };

    [Theory]
    [MemberData(nameof(StartSounds))]
    public void AStartFromTheClipsOwnEndSoundsTheSetOfItsClipAndDirection(int clip, float speed, bool resetCurrent, float before,
        string[] heard)
    {
        var cage = new StepCage();
        var lid = cage.Add("lid");
        cage.GiveSounds(lid);
        lid.current = before;

        LevelBase.playAnimation(lid, clip, speed, resetCurrent: resetCurrent);

        Assert.Equal(heard, cage.Heard);
    }

    [Theory]
    [InlineData(2, -2)]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    public void ReversedPlaybackRunsClipZeroAgainstTheLastDirection(float lastSpeed, float expected)
    {
        var cage = new StepCage();
        var lid = cage.Add("lid");
        (lid.animationClip, lid.animationSpeed, lid.animationState) = (1, lastSpeed, AnimationState.Finished);

        LevelBase.playReversed(lid);

        // Speed 2 turns into -2 and -1 into 1, on clip 0 although clip 1 ran last. A last speed of
        // 0 has no direction to reverse and gives 1.
        Assert.Equal((0, expected, AnimationState.Playing), (lid.animationClip, lid.animationSpeed, lid.animationState));
        // Playback begins at the end it runs away from: 0 forward, 1 backward.
        Assert.Equal(expected > 0 ? 0 : 1, lid.current);
    }

    [Theory]
    [InlineData(1, -1, 2)]
    [InlineData(-1, -1, 0)]
    [InlineData(-1, 1, 1)]
    public void PlayDefaultsToTheLastHotspotForwardAndTheFirstBackward(float speed, int target, int expected)
    {
        var cage = new StepCage();
        var slider = cage.Add("slider");
        LevelBase.setHotspots(slider, [0, 0.5f, 1]);

        // A target of -1 asks for the default: index 2, the last of three hotspots, going forward
        // and 0 going backward. An explicit 1 is kept.
        LevelBase.play(slider, speed, targetHotspot: target);

        Assert.Equal((true, expected), (slider.animating, slider.animTargetHotspot));
    }

    [Fact]
    public void PlayStartsFromTheGivenHotspotAndANewClipStartsAtZero()
    {
        var cage = new StepCage();
        var slider = cage.Add("slider");
        LevelBase.setHotspots(slider, [0, 0.5f, 1]);

        LevelBase.play(slider, startHotspot: 1);
        Assert.Equal(0.5f, slider.current);
        // The change of clip wins over startHotspot: the value becomes 0, not the 0.5 of hotspot
        // 1.
        LevelBase.play(slider, animationClip: 1, startHotspot: 1);
        Assert.Equal((1, 0f), (slider.animationClip, slider.current));
    }

    [Fact]
    public void PlaySoundsOnlyWhenTheCallChangesSomething()
    {
        var cage = new StepCage();
        var drawer = cage.Add("drawer");
        cage.GiveSounds(drawer);
        LevelBase.play(drawer);
        // This moves the clock but not the drawer. Without it, the silence of the next call could
        // come from the limit on repeating a clip rather than from nothing having changed.
        StepCage.Wait();
        LevelBase.play(drawer);
        Assert.Single(cage.Heard);

        // A new delay counts as a change and sounds again. The two later calls stay silent, one
        // because its audio is suppressed and the other because clip 2 has no set.
        LevelBase.play(drawer, delay: 0.5f);
        StepCage.Wait();
        LevelBase.play(drawer, -1, supressAudio: true);
        LevelBase.play(drawer, 1, animationClip: 2);
        Assert.Equal(["drawer activate1", "drawer activate1"], cage.Heard);
    }

    /// <summary>
    /// From 0.2 the default target lies on the side the speed points to, in either direction, so
    /// activate1 sounds. At 1 the forward target is no longer ahead, and the backward set is used.
    /// </summary>
    public static TheoryData<float, float, string> PlayDirections => new()
    {
        // speed, current -> heard; the target is the default one for the speed
        { 1, 0.2f, "drawer activate1" },
        { -1, 0.2f, "drawer activate1" },
        { 1, 1f, "drawer activateRev1" },
    };

    [Theory]
    [MemberData(nameof(PlayDirections))]
    public void PlaySoundsTheBackwardSetWhenSpeedAndSideOfTheTargetDisagree(float speed, float current, string heard)
    {
        var cage = new StepCage();
        var drawer = cage.Add("drawer");
        cage.GiveSounds(drawer);
        drawer.current = current;

        LevelBase.play(drawer, speed);

        Assert.Equal([heard], cage.Heard);
    }

    /// <summary>
    /// The offset widens the end, so 0.95 with 0.05 already counts. On a circle 0 and 1 are the
    /// same place, and neither answer may be true there.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, true, false)]
    [InlineData(false, 1, 0, false, true)]
    [InlineData(false, 0.95f, 0.05f, false, true)]
    [InlineData(true, 0, 0, false, false)]
    [InlineData(true, 1, 0, false, false)]
    public void ACircleHasNoStartOrEnd(bool circular, float current, float offset, bool atStart, bool atEnd)
    {
        var cage = new StepCage();
        var dial = cage.Add("dial");
        (dial.circular, dial.current) = (circular, current);

        Assert.Equal((atStart, atEnd), (LevelBase.isAtStart(dial, offset), LevelBase.isAtEnd(dial, offset)));
    }

    [Theory]
    [InlineData(0.8f, false, false, false)]
    [InlineData(0.81f, false, false, true)]
    [InlineData(0.81f, true, false, false)]
    [InlineData(0.81f, true, true, true)]
    public void APartPushedPastItsLimitFinishesByItself(float current, bool focused, bool ignoreFocused, bool starts)
    {
        var cage = new StepCage();
        var bolt = cage.Add("bolt");
        (bolt.current, bolt.focused) = (current, focused);

        // The limit itself does not trigger: 0.8 stays put and 0.81 starts. A focused part is left
        // to the finger unless ignoreFocused is set.
        Assert.Equal(starts, LevelBase.animateToEnd(bolt, 0.8f, ignoreFocused: ignoreFocused));
        Assert.Equal(starts, bolt.animating);
        Assert.Equal(!starts, bolt.usable);
    }

    [Fact]
    public void HasEndedHoldsOnlyDuringTheAnimationEvent()
    {
        var cage = new StepCage();
        var door = cage.Add("door");
        LevelBase.animationEnded = door;

        LevelBase.currentEventType = InteractionEvent.Animation;
        Assert.True(LevelBase.hasEnded(door));
        Assert.False(LevelBase.hasEnded(cage.Add("other")));
        // animationEnded still names the door here; the change of event alone turns the answer to
        // false.
        LevelBase.currentEventType = InteractionEvent.Update;
        Assert.False(LevelBase.hasEnded(door));
    }
}
