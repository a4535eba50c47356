using Orvane.Core;

namespace Orvane.Tests;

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
        Assert.Equal((1, 2f, 0.3f), (lid.animationClip, lid.animationSpeed, lid.current));
    }

    [Fact]
    public void AFinishedPlaybackIsNotRepeatedInTheSameDirection()
    {
        var cage = new StepCage();
        var lid = cage.Add("lid");
        LevelBase.playAnimation(lid);
        lid.animationState = AnimationState.Finished;

        Assert.False(LevelBase.playAnimation(lid, animationSpeed: 3));
        Assert.True(LevelBase.playAnimation(lid, animationSpeed: 3, ignoreWithSameParams: false));
        lid.animationState = AnimationState.Finished;
        Assert.True(LevelBase.playAnimation(lid, animationSpeed: -1));
        LevelBase.stopAnimation(lid);
        Assert.True(LevelBase.playAnimation(lid, animationSpeed: -1));
    }

    public static TheoryData<int, float, bool, float, bool, bool> StartSounds => new()
    {
        // clip, speed, resetCurrent, current before -> sound, backward
        { 0, 1, true, 0.4f, true, false },
        { 1, -1, true, 0.4f, true, true },
        { 0, 1, false, 0.4f, false, false },
        { 0, 1, false, 0, true, false },
        { 0, -1, false, 1, true, true },
        { 2, 1, true, 0, false, false },
        { 0, 0, true, 0, false, false },
    };

    [Theory]
    [MemberData(nameof(StartSounds))]
    public void AStartFromTheClipsOwnEndSoundsTheSetOfItsClipAndDirection(int clip, float speed, bool resetCurrent, float before,
        bool sounds, bool backward)
    {
        var cage = new StepCage();
        var lid = cage.Add("lid");
        lid.current = before;

        LevelBase.playAnimation(lid, clip, speed, resetCurrent: resetCurrent);

        Assert.Equal(sounds ? 1 : 0, LevelBase.activationSoundsRequested);
        if (sounds)
            Assert.Equal((lid, clip, backward), LevelBase.lastActivationSound);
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

        Assert.Equal((0, expected, AnimationState.Playing), (lid.animationClip, lid.animationSpeed, lid.animationState));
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
        LevelBase.play(slider, animationClip: 1, startHotspot: 1);
        Assert.Equal((1, 0f), (slider.animationClip, slider.current));
    }

    [Fact]
    public void PlaySoundsOnlyWhenTheCallChangesSomething()
    {
        var cage = new StepCage();
        var drawer = cage.Add("drawer");
        LevelBase.play(drawer);
        LevelBase.play(drawer);
        Assert.Equal(1, LevelBase.activationSoundsRequested);

        LevelBase.play(drawer, delay: 0.5f);
        Assert.Equal(2, LevelBase.activationSoundsRequested);
        LevelBase.play(drawer, -1, supressAudio: true);
        LevelBase.play(drawer, 1, animationClip: 2);
        Assert.Equal(2, LevelBase.activationSoundsRequested);
    }

    public static TheoryData<float, float, bool> PlayDirections => new()
    {
        // speed, current -> backward set; the target is the default one for the speed
        { 1, 0.2f, false },
        { -1, 0.2f, false },
        { -1, 0f, false },
        { 1, 1f, true },
    };

    [Theory]
    [MemberData(nameof(PlayDirections))]
    public void PlaySoundsTheBackwardSetWhenSpeedAndSideOfTheTargetDisagree(float speed, float current, bool backward)
    {
        var cage = new StepCage();
        var drawer = cage.Add("drawer");
        drawer.current = current;

        LevelBase.play(drawer, speed);

        Assert.Equal((drawer, 0, backward), LevelBase.lastActivationSound);
    }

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
        LevelBase.currentEventType = InteractionEvent.Update;
        Assert.False(LevelBase.hasEnded(door));
    }
}
