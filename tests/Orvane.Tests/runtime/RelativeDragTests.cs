/*
 * Checks drags that add a change to a part's value instead of following a point under the finger.
 * Sliders clamp, wheels wrap at 1, and snapping parts start a playback on release when pulled far
 * enough. Each call gets its event as an argument: Drag alters current, and DragEnd settles it, by
 * copying it to commited or by choosing a playback. The camera distance doubles each change, so
 * inputs are half the movement expected.
 */
using Orvane.Core;
using static Orvane.Core.InteractionEvent;

namespace Orvane.Tests.runtime;

public class RelativeDragTests
{
    // The camera stands 2 from the part, so a change moves the value twice as far.
    [Theory]
    [InlineData(0.2f, 0.05f, 0f, 1f, 0.3f)]
    [InlineData(0.9f, 0.1f, 0f, 1f, 1f)]
    [InlineData(0.1f, -0.1f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0.2f, 0f, 0.6f, 0.6f)]
    public void ASliderMovesByTheChangeScaledByDistanceAndCommitsOnRelease(float start, float change, float min, float max, float expected)
    {
        var cage = new DragCage();
        var slider = cage.Add("slider", Vector3.Zero);
        slider.current = slider.commited = start;

        // The factor 3 cancels out, so the call passes change itself. 0.2 + 2 * 0.05 gives 0.3,
        // while 0.5 + 2 * 0.2 is held to the maximum of 0.6.
        LevelBase.changeRelative = new(change / 3, 0);
        LevelBase.dragRelative(slider, 3 * LevelBase.changeRelative.X, Drag, min, max);
        Assert.Equal(expected, slider.current, 5);
        Assert.Equal(start, slider.commited);

        // The release frame still carries the last movement; it must commit without moving again.
        LevelBase.dragRelative(slider, 3 * LevelBase.changeRelative.X, DragEnd, min, max);
        // An Update after the release must not move the slider either, although it is handed the
        // same change.
        LevelBase.dragRelative(slider, 3 * LevelBase.changeRelative.X, Update, min, max);
        Assert.Equal(expected, slider.current, 5);
        Assert.Equal(expected, slider.commited, 5);
    }

    [Theory]
    [InlineData(0.9f, 0.1f, 0.1f)]
    [InlineData(0.1f, -0.1f, 0.9f)]
    [InlineData(0.25f, 0.5f, 0.25f)]
    public void AWheelWrapsAroundOne(float start, float change, float expected)
    {
        var cage = new DragCage();
        var wheel = cage.Add("wheel", Vector3.Zero);
        wheel.current = start;

        // 0.9 + 0.2 passes 1 and becomes 0.1, and 0.1 - 0.2 becomes 0.9. A change of 0.5 is one
        // full turn and lands where it began.
        LevelBase.spinRelative(wheel, change, Drag);
        Assert.Equal(expected, wheel.current, 4);
        LevelBase.spinRelative(wheel, change, DragEnd);
        Assert.Equal(expected, wheel.commited, 4);
    }

    [Fact]
    public void AnAdvanceIntoTheCallersVariablesLeavesTheWheelAlone()
    {
        var cage = new DragCage();
        var wheel = cage.Add("wheel", Vector3.Zero);
        wheel.current = 0.9f;
        float current = 0, commited = 0;

        // The advance starts from the wheel's 0.9, not from the 0 passed in: 0.9 + 0.2 wraps to
        // 0.1. The variable only receives the result.
        LevelBase.spinAdvance(wheel, 0.1f, Drag, ref current, ref commited);
        Assert.Equal(0.1f, current, 4);
        Assert.Equal(0.9f, wheel.current);
    }

    [Theory]
    [InlineData(false, 0.3f, false)]
    [InlineData(false, 0.9f, true)]
    [InlineData(true, 0.9f, true)]
    public void ASnapDragRunsOnToTheEndWhenReleasedPastTheThreshold(bool unfocusedButForced, float releasedAt, bool snaps)
    {
        var cage = new DragCage();
        var lever = cage.Add("lever", Vector3.Zero);
        lever.focused = !unfocusedButForced;
        lever.animationClip = 1;

        // Here a focusPredicate of false lets the drag work on a lever without the focus, as in
        // the third row. The answer is false during the drag, since it reports a snap and that
        // comes on release.
        bool moved = LevelBase.dragSnapToEnd(Drag, lever, releasedAt / 2, focusPredicate: !unfocusedButForced);
        Assert.False(moved);
        Assert.Equal(releasedAt, lever.current, 5);

        // Released at 0.9 the lever plays on along its own clip and is made unusable; at 0.3 it is
        // left stopped and usable.
        Assert.Equal(snaps, LevelBase.dragSnapToEnd(DragEnd, lever, 0, focusPredicate: !unfocusedButForced));
        Assert.Equal(!snaps, lever.usable);
        Assert.Equal(snaps ? AnimationState.Playing : AnimationState.Stopped, lever.animationState);
        if (snaps)
            Assert.Equal((1, 1f), (lever.animationClip, lever.animationSpeed));
    }

    [Fact]
    public void AnUnfocusedPartIsLeftAloneUnlessTheFocusIsWaived()
    {
        var cage = new DragCage();
        var lever = cage.Add("lever", Vector3.Zero);
        lever.focused = false;

        LevelBase.dragSnapToEnd(Drag, lever, 0.2f);
        // In dragSnapToStartEnd a focusPredicate of false does not stand in for the focus as it
        // does in dragSnapToEnd: the unfocused lever stays at 0.
        LevelBase.dragSnapToStartEnd(Drag, lever, 0.2f, focusPredicate: false);
        Assert.Equal(0, lever.current);
    }

    [Theory]
    [InlineData(0.5f, false, true, -1f)]
    [InlineData(0.81f, true, false, 1f)]
    public void ASpringLoadedPartRunsBackOrSnapsOnClipZero(float releasedAt, bool snaps, bool usable, float speed)
    {
        var cage = new DragCage();
        var button = cage.Add("button", Vector3.Zero);
        button.animationClip = 1;

        LevelBase.dragSnapToStartEnd(Drag, button, releasedAt / 2);
        // The answer tells a snap from a return, as both start a playback. From 0.5 the button
        // runs back on its clip 1 and stays usable; from 0.81 it switches to clip 0, plays forward
        // and is made unusable.
        Assert.Equal(snaps, LevelBase.dragSnapToStartEnd(DragEnd, button, 0));
        Assert.Equal(usable, button.usable);
        Assert.Equal(AnimationState.Playing, button.animationState);
        Assert.Equal((snaps ? 0 : 1, speed), (button.animationClip, button.animationSpeed));
    }

    [Fact]
    public void GrabbingASpringLoadedPartAsItRunsBackStopsIt()
    {
        var cage = new DragCage();
        var button = cage.Add("button", Vector3.Zero);
        LevelBase.dragSnapToStartEnd(Drag, button, 0.2f);
        LevelBase.dragSnapToStartEnd(DragEnd, button, 0);
        Assert.Equal(AnimationState.Playing, button.animationState);

        // A Drag without movement is enough to stop the return, so holding the part still also
        // catches it.
        LevelBase.dragSnapToStartEnd(Drag, button, 0);
        Assert.Equal(AnimationState.Stopped, button.animationState);
    }
}
