/*
 * Pins down how elements of a cage advance frame by frame: clip playback, chained clips, plain
 * plays towards hotspots, idle snapping, sounds and the visible results on the scene object. A
 * test builds a StepCage, adds elements by name, starts motion through the static LevelBase calls
 * and then steps frames of a sixtieth of a second. Cage.Ended collects the name and final value of
 * each reported end, so the tests check both when something stops and how often it is reported.
 * Frame counts often allow one extra frame, since summed float steps may fall just short of the
 * end.
 */
using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.runtime;

public class SteppingTests
{
    // Clip 0 lifts the lid from x 0 to 1 in half a second; clip 1 carries it on to x 3 in a second.
    static ClipTimeline Lid() => new ClipTimeline("lid").Clip(0.5f, Pose.At(Vector3.Zero), Pose.At(Vector3.UnitX)).Clip(1, Pose.At(3 * Vector3.UnitX));

    /// <summary>
    /// Without a timeline a clip lasts one second, so the frame count is 60 divided by the size of
    /// the speed: 2 gives 30, -4 gives 15. The sign only picks the end, 1 forwards and 0 backwards.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 1)]
    [InlineData(2, 30, 1)]
    [InlineData(-1, 60, 0)]
    [InlineData(-4, 15, 0)]
    public void PlaybackRunsToItsEndAndReportsItOnce(float speed, int frames, float end)
    {
        var cage = new StepCage();
        var lid = cage.Add("lid");
        LevelBase.playAnimation(lid, animationSpeed: speed);

        Assert.InRange(cage.StepUntilEnded(), frames, frames + 1);
        // Ten more frames after the end would add a second entry to Ended if a finished element
        // were reported again.
        cage.Step(10);

        Assert.Equal([("lid", end)], cage.Ended);
        Assert.Equal(AnimationState.Finished, lid.animationState);
    }

    [Fact]
    public void AChainOfTwoClipsRunsOnOneTimelineAndReportsOnlyAtItsEnd()
    {
        var cage = new StepCage(Lid());
        var lid = cage.Add("lid");
        Assert.Equal(0, lid.timelineIndex);
        LevelBase.playAnimation(lid, animationClipCount: 2);

        // Clip 0 takes half a second, so 30 frames land exactly on the change of clip: the value
        // restarts at 0 in clip 1, x is 1, and nothing is reported yet.
        cage.Step(30);
        Assert.Equal((1, 0f), (lid.animationClip, lid.current));
        Assert.Empty(cage.Ended);
        Assert.Equal(1, lid.gameObject.LocalPosition.X, 1e-5f);
        // Another 30 frames are half of clip 1's second, and halfway from x 1 to x 3 is 2.
        cage.Step(30);
        Assert.Equal(2, lid.gameObject.LocalPosition.X, 1e-4f);

        Assert.InRange(cage.StepUntilEnded(), 30, 31);
        Assert.Equal([("lid", 1f)], cage.Ended);
        Assert.Equal(3, lid.gameObject.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void AChainPlayedBackwardsRunsFromTheLastClipToTheFirst()
    {
        var cage = new StepCage(Lid());
        var lid = cage.Add("lid");
        // A backward chain has to start at the end of its last clip, and resetCurrent: false keeps
        // that value when playback begins. The run then takes 60 frames for clip 1 and 30 for clip
        // 0, 90 in all.
        LevelBase.setAnimationClip(lid, 1, 1);
        LevelBase.playAnimation(lid, 1, -1, animationClipCount: 2, resetCurrent: false);

        Assert.InRange(cage.StepUntilEnded(), 90, 91);
        Assert.Equal((0, 0f), (lid.animationClip, lid.current));
        Assert.Equal(0, lid.gameObject.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void ReversedPlaybackReturnsAFinishedLidWithTheBackwardSound()
    {
        var cage = new StepCage(Lid());
        var lid = cage.Add("lid");
        cage.GiveSounds(lid);
        LevelBase.playAnimation(lid);
        cage.StepUntilEnded();
        // Playing a finished lid forwards again is refused and makes no sound, which is why Heard
        // below holds a single forward sound before the reversed one.
        Assert.False(LevelBase.playAnimation(lid));

        LevelBase.playReversed(lid);
        Assert.Equal(["lid activate1", "lid activateRev1"], cage.Heard);
        Assert.InRange(cage.StepUntilEnded(), 30, 31);

        Assert.Equal([("lid", 1f), ("lid", 0f)], cage.Ended);
        Assert.Equal(0, lid.gameObject.LocalPosition.X, 1e-5f);
    }

    /// <summary>
    /// Elements are stepped in the order they were added. A bolt added after the door is stepped
    /// after the door's end in that same frame and already moves 1/60; one added before it has had
    /// its turn, so it stays at 0 until the next frame.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AChildWaitsForItsParentAndMovesInTheFrameItEndsOnlyWhenItComesLater(bool childLater, int framesMovedAtTheEnd)
    {
        var cage = new StepCage();
        // Arguments are evaluated from left to right, so the second branch registers the bolt
        // first; Swap only puts the pair back into door, bolt order.
        var (door, bolt) = childLater ? (cage.Add("door"), cage.Add("bolt")) : (Swap(cage.Add("bolt"), cage.Add("door")));
        LevelBase.playAnimation(door, animationSpeed: 2);
        LevelBase.playAnimation(bolt, parentAnimation: door);

        // The door at speed 2 ends after 30 frames, and that end also clears the bolt's parent.
        Assert.InRange(cage.StepUntilEnded(), 30, 31);
        Assert.Null(bolt.animationParent);
        Assert.Equal(framesMovedAtTheEnd / 60f, bolt.current, 1e-6f);
        cage.Step();
        Assert.Equal((framesMovedAtTheEnd + 1) / 60f, bolt.current, 1e-6f);

        static (Element, Element) Swap(Element bolt, Element door) => (door, bolt);
    }

    [Fact]
    public void PlaybackToAUniformHotspotStopsThereWithoutGoingOnToTheNextClip()
    {
        var cage = new StepCage();
        var gate = cage.Add("gate");
        // Four uniform steps put hotspots at 0, 0.25, 0.5, 0.75 and 1, so hotspot 2 is the value
        // 0.5.
        LevelBase.hotspotClampUniform(gate, 4);
        LevelBase.playAnimation(gate, animationClipCount: 3, animateToHotspot: 2);

        cage.StepUntilEnded();
        // Half a second more shows that the clip count of 3 does not carry the gate on once it has
        // reached its hotspot.
        cage.Step(30);

        Assert.Equal([("gate", 0.5f)], cage.Ended);
        Assert.Equal((0, -1, AnimationState.Finished), (gate.animationClip, gate.animateToHotspot, gate.animationState));
        Assert.Equal(2, gate.commitedHotspot);
    }

    [Fact]
    public void TwoEndsInOneFrameAreReportedInRegistryOrder()
    {
        var cage = new StepCage();
        var seen = new List<string>();
        var first = cage.Add("first");
        var second = cage.Add("second");
        // The second element is started first on purpose: the order of the reports must come from
        // the registry, not from the order of the calls.
        LevelBase.play(second, 2);
        LevelBase.playAnimation(first, animationSpeed: 2);
        // Each end is reported while its own element is being stepped, not after the whole frame,
        // so the first report still sees the second element animating.
        cage.OnAnimation = () => seen.Add($"{LevelBase.animationEnded!.localName} {first.animationState} {second.animating}");

        cage.Step(30);

        Assert.Equal(["first Finished True", "second Finished False"], seen);
    }

    /// <summary>
    /// A target of -1 means no hotspot, and then the sign of the speed picks the end. With a target
    /// the sign is ignored: from 0 at speed -1 towards hotspot 2 the value still rises to 1.
    /// </summary>
    public static TheoryData<float, float, int, float> BackwardPlays => new()
    {
        // start, speed, target hotspot of {0, 0.5, 1} -> where it comes to rest
        { 1, -1, -1, 0 },
        { 0, -1, 2, 1 },
        { 0.75f, -2, 1, 0.5f },
        { 0.25f, 3, 1, 0.5f },
    };

    [Theory]
    [MemberData(nameof(BackwardPlays))]
    public void PlayMovesTowardsItsTargetWhateverTheSignOfItsSpeed(float start, float speed, int target, float end)
    {
        var cage = new StepCage();
        var slider = cage.Add("slider");
        LevelBase.setHotspots(slider, [0, 0.5f, 1]);
        slider.current = start;
        LevelBase.play(slider, speed, targetHotspot: target);

        // The longest rows cross the whole range at 1 per second, which is 60 frames plus one for
        // rounding.
        Assert.InRange(cage.StepUntilEnded(200), 1, 61);
        Assert.Equal([("slider", end)], cage.Ended);
        Assert.False(slider.animating);
    }

    [Fact]
    public void PlayWaitsForItsDelay()
    {
        var cage = new StepCage();
        var slider = cage.Add("slider");
        // Speed 60 covers the whole range in one frame, so nearly all the time measured is the
        // delay: 30 frames for half a second, then one to move.
        LevelBase.play(slider, 60, delay: 0.5f);

        Assert.InRange(cage.StepUntilEnded(), 31, 32);
    }

    /// <summary>
    /// From 0.875 to 0.125 is 0.25 across the seam but 0.75 the other way. Speed 3.75 moves 0.0625
    /// a frame and so needs four frames; speed 15 moves 0.25 and gets there in one.
    /// </summary>
    public static TheoryData<float, float[]> SeamCrossings => new()
    {
        // speed -> the value after each frame, until the report; from 0.875 to the hotspot at 0.125
        { 3.75f, [0.9375f, 0, 0.0625f, 0.125f] },
        // The first step lands on the target moved across the seam, 1.125, which wraps to 0.125: the report waits a frame.
        { 15, [0.125f, 0.125f] },
    };

    [Theory]
    [MemberData(nameof(SeamCrossings))]
    public void ACircularPlayGoesTheShortWayAcrossTheSeam(float speed, float[] expected)
    {
        var cage = new StepCage();
        var dial = cage.Add("dial");
        LevelBase.setHotspots(dial, [0.125f, 0.5f], isCircular: true);
        dial.current = 0.875f;
        LevelBase.play(dial, speed, targetHotspot: 0);
        var values = new List<float>();

        // The limit of ten frames ends the loop even if no report comes, and the frame that brings
        // the report still adds its value.
        for (int frame = 0; frame < 10 && cage.Ended.Count == 0; frame++)
        {
            cage.Step();
            values.Add(dial.current);
        }

        Assert.Equal(expected, values);
        Assert.Equal([("dial", 0.125f)], cage.Ended);
    }

    /// <summary>
    /// A negative speed must not turn the slide away from the nearest hotspot. The value 0.375 is
    /// equally far from 0.25 and 0.5, and goes to the higher one.
    /// </summary>
    public static TheoryData<float, float, float, int> IdleSnaps => new()
    {
        // start, animationSpeed (negative after a reversed playback) -> rests at, commits
        { 0.3f, 1, 0.25f, 1 },
        { 0.3f, -1, 0.25f, 1 },
        { 0.375f, 2, 0.5f, 2 },
        { 0.9f, 1, 1, 4 },
    };

    [Theory]
    [MemberData(nameof(IdleSnaps))]
    public void AnIdleElementSlidesToTheNearestUniformHotspotAndCommitsIt(float start, float speed, float rest, int hotspot)
    {
        var cage = new StepCage();
        var lever = cage.Add("lever");
        LevelBase.hotspotClampUniform(lever, 4);
        (lever.current, lever.animationSpeed) = (start, speed);

        cage.Step(8);
        Assert.Equal(0, lever.commitedHotspot);
        cage.Step(60);

        Assert.Equal(rest, lever.current);
        Assert.Equal((hotspot, hotspot), (lever.currentHotspot, lever.commitedHotspot));
    }

    [Fact]
    public void AnIdleElementCommitsOnceWithinAHundredthOfItsHotspot()
    {
        var cage = new StepCage();
        var lever = cage.Add("lever");
        LevelBase.hotspotClampUniform(lever, 4);
        lever.current = 0.3f;

        // 0.3 per second is 0.005 a frame: 0.05 away, it is within 0.01 after nine frames.
        cage.Step(8);
        // Eight frames bring the value to about 0.26, right at the limit, which does not commit
        // yet; the ninth brings 0.255. The commit therefore comes before the lever has come to
        // rest.
        Assert.Equal(0, lever.commitedHotspot);
        cage.Step();
        Assert.Equal(1, lever.commitedHotspot);
    }

    /// <summary>
    /// While focused, an element keeps the value it is given. Four moves make only three sounds,
    /// because going from 0.6 to 0.62 reaches no new hotspot, and a scene half a second old stays
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 3)]
    public void AHeldElementIsNotSnappedAndTicksAfterTheScenesFirstSecond(float sceneAge, int sounds)
    {
        var cage = new StepCage { SceneAge = sceneAge };
        var dial = cage.Add("dial");
        cage.GiveSounds(dial);
        LevelBase.hotspotRepeatUniform(dial, 4);
        dial.focused = true;

        foreach (float value in (float[])[0.3f, 0.6f, 0.62f, 0.9f])
        {
            dial.current = value;
            cage.Step();
            StepCage.Wait();
            Assert.Equal(value, dial.current);
        }

        Assert.Equal(Enumerable.Repeat("dial hotspot", sounds), cage.Heard);
        Assert.Equal((0, 0), (dial.currentHotspot, dial.commitedHotspot));
    }

    /// <summary>
    /// The circular row has no hotspot at 1, as that is the same point as 0; from 0.9 the short way
    /// is up through the seam.
    /// </summary>
    public static TheoryData<bool, float, float> Glides => new()
    {
        { false, 0.4f, 0.5f },
        { false, 0.2f, 0 },
        { true, 0.9f, 0 },
    };

    [Theory]
    [MemberData(nameof(Glides))]
    public void ASnapSpeedGlidesAnIdleElementToItsNearestHotspot(bool circular, float start, float rest)
    {
        var cage = new StepCage();
        var dial = cage.Add("dial");
        LevelBase.setHotspots(dial, circular ? [0, 0.5f] : [0, 0.5f, 1], circular, autoSnapToHotspots: 1);
        dial.current = start;

        cage.Step(3);
        Assert.NotEqual(rest, dial.current);
        // After three frames the value must lie between start and rest. For the circular dial this
        // means 0.9 to 1, so a glide back down past 0.5 would fail.
        Assert.InRange(dial.current, circular ? 0.9f : Math.Min(start, rest), circular ? 1 : Math.Max(start, rest));
        cage.Step(12);

        Assert.Equal(rest, dial.current);
    }

    [Fact]
    public void VisibilityRotationAndGlowFollowTheValue()
    {
        var cage = new StepCage();
        var shared = new Material(Shading.Plain) { EmissionColor = new Colour(0.5f, 1, 0, 1) };
        var cageRoot = LevelBase.cageObject!;
        new SceneObject("lamp", cageRoot).Add(new MeshRenderer(new Mesh([], []), shared));
        var lamp = LevelBase.registerElement("lamp")!;
        lamp.animateMaterialTo = 2;
        lamp.rotationAxis = Vector3.UnitZ;
        lamp.originalLocalRotation = Rotations.About(Vector3.UnitX, 90);
        lamp.current = 0.25f;
        LevelBase.setVisible(lamp, false);

        // The lamp is hidden, yet its rotation and glow are still brought up to date in this step.
        cage.Step();

        Assert.False(lamp.gameObject.Active);
        // A value of 0.25 is a quarter turn, 90 degrees about the element's axis, applied on top
        // of its original rotation.
        var expected = Rotations.About(Vector3.UnitX, 90) * Rotations.About(Vector3.UnitZ, 90);
        Assert.True(Rotations.Angle(expected, lamp.gameObject.LocalRotation) < 0.01f);
        // The glow factor is the value times animateMaterialTo, 0.25 * 2 = 0.5, and it scales all
        // four channels, alpha too. The shared material must keep its own colour.
        Assert.Equal(new Colour(0.25f, 0.5f, 0, 0.5f), lamp.gameObject.Require<MeshRenderer>().Materials[0].EmissionColor);
        Assert.Equal(new Colour(0.5f, 1, 0, 1), shared.EmissionColor);

        LevelBase.setVisible(lamp, true);
        cage.Step();
        Assert.True(lamp.gameObject.Active);
    }

    [Fact]
    public void AnElementWithoutATimelineKeepsItsAuthoredPose()
    {
        var cage = new StepCage(Lid());
        var knob = cage.Add("knob");
        knob.gameObject.LocalPosition = new Vector3(0, 7, 0);
        // The cage has a timeline only for "lid", so the knob gets index -1: it plays and ends,
        // but no pose is written over its own.
        Assert.Equal(-1, knob.timelineIndex);
        LevelBase.playAnimation(knob);

        cage.StepUntilEnded();

        Assert.Equal(new Vector3(0, 7, 0), knob.gameObject.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SteppingAllocatesNothing(bool withTimelines)
    {
        var cage = withTimelines ? new StepCage(Lid()) : new StepCage();
        var lid = cage.Add("lid");
        var lever = cage.Add("lever");
        var dial = cage.Add("dial");
        LevelBase.hotspotClampUniform(lever, 4);
        lever.current = 0.3f;
        LevelBase.setHotspots(dial, [0, 0.5f], isCircular: true, autoSnapToHotspots: 0.2f);
        dial.current = 0.8f;
        LevelBase.useVibration(dial);
        // At a tenth of the speed the lid needs at least 300 frames for its first clip, so it is
        // still playing throughout the 122 frames stepped here, while the lever snaps and the dial
        // glides.
        LevelBase.playAnimation(lid, animationSpeed: 0.1f, animationClipCount: 2);
        // Two frames run before the measurement, so that work done only on the first steps is not
        // counted.
        cage.Step(2);

        // The counter covers this thread alone, so tests running on others do not disturb it. Keep
        // asserts out of the loop, as what they allocate would count too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++)
        {
            float previous = dial.current;
            cage.Step();
            LevelBase.checkElementVibration(dial, previous);
            LevelBase.checkElementVibrationNew(dial);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
