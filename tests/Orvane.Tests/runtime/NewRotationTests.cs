/*
 * Checks how a rotating part's value, where 1 is a full turn, answers to LevelBase's rotation
 * calls. rotateAbove reads the finger circling the part's centre, rotateFacing reads its travel
 * along the rim, and rotate picks between these two readings from the axis and the view. They take
 * the event from the static currentEventType and measure from one call to the next, so a test
 * moves the finger through DragCage and calls again after the move.
 */
using Orvane.Core;
using static Orvane.Core.InteractionEvent;

namespace Orvane.Tests.runtime;

public class NewRotationTests
{
    [Theory]
    [InlineData(true, 0.9f, 0.3f, 0.2f, 0.3f)]
    [InlineData(false, 0.9f, 0.3f, 1f, 0.1f)]
    [InlineData(true, 0.1f, -0.3f, 0.8f, -0.3f)]
    [InlineData(false, 0.1f, -0.3f, 0f, -0.1f)]
    public void AnOffsetWrapsOnCircularPartsAndReportsWhatItDid(bool circular, float start, float delta, float expected, float applied)
    {
        var cage = new DragCage();
        var knob = cage.Add("knob", Vector3.Zero);
        (knob.circular, knob.current) = (circular, start);

        // On a circular part 0.9 + 0.3 wraps to 0.2 and the full 0.3 is reported. Otherwise the
        // value stops at 1 and only the 0.1 that fitted is reported.
        Assert.Equal(applied, LevelBase.offset(knob, delta), 5);
        Assert.Equal(expected, knob.current, 5);
    }

    [Fact]
    public void APressIsAReleaseOnTheFocusedPart()
    {
        var cage = new DragCage();
        var button = cage.Add("button", Vector3.Zero);
        // pressed needs both the Up event and the focus; DragEnd on a focused part does not count.
        LevelBase.currentEventType = Up;
        Assert.True(LevelBase.pressed(button));
        button.focused = false;
        Assert.False(LevelBase.pressed(button));
        (button.focused, LevelBase.currentEventType) = (true, DragEnd);
        Assert.False(LevelBase.pressed(button));
    }

    // At radius 100 the finger's dead-zone measure is about 0.238; in AR the band shrinks to a quarter.
    [Theory]
    [InlineData(GameMode.Normal, 0.5f, float.PositiveInfinity, true)]
    [InlineData(GameMode.AR, 0.5f, float.PositiveInfinity, false)]
    [InlineData(GameMode.Normal, 0f, 0.5f, false)]
    [InlineData(GameMode.AR, 0f, 0.5f, true)]
    public void ATurnAboveEndsWhenTheFingerLeavesTheBand(GameMode mode, float deadZoneMin, float deadZoneMax, bool over)
    {
        var cage = new DragCage();
        var knob = cage.Add("knob", Vector3.Zero);
        knob.current = 0.5f;
        (PlayerSave.current ??= new PlayerSave()).gameMode = mode;
        LevelBase.currentEventType = Drag;

        bool ended = false;
        // The flag keeps a true from any step of the circle. A minimum of 0.5 shuts out 0.238 in
        // normal mode, but in AR it becomes 0.125 and lets it in; a maximum of 0.5 does the
        // reverse.
        cage.Circle(knob, 100, 0, 10, () => ended |= LevelBase.rotateAbove(knob, 1, deadZoneMin, deadZoneMax));
        Assert.Equal(over, ended);
        Assert.Equal(over ? 0.5f : 0.5f + 10f / 360, knob.current, 4);
    }

    [Fact]
    public void ATurnAboveEndsOnReleaseWithoutMoving()
    {
        var cage = new DragCage();
        var knob = cage.Add("knob", Vector3.Zero);
        // The empty callback leaves a finger movement waiting, so the release that follows must
        // end the turn without applying it.
        cage.Circle(knob, 100, 0, 10, () => { });
        LevelBase.currentEventType = DragEnd;

        Assert.True(LevelBase.rotateAbove(knob));
        Assert.Equal(0, knob.current);
        LevelBase.currentEventType = Drag;
        knob.focused = false;
        // Without the focus the answer is false even in mid-drag, so false does not prove that a
        // turn is going on.
        Assert.False(LevelBase.rotateAbove(knob));
    }

    // Along a rim of radius 0.1, 0.0628 is a tenth of the way round; which way depends on the way the finger goes.
    [Theory]
    [InlineData(0.0628f, GameMode.Normal, -0.1f)]
    [InlineData(-0.0628f, GameMode.Normal, 0.1f)]
    [InlineData(0.0628f / 4, GameMode.AR, -0.1f)]
    public void ARimTurnFollowsTheFingersTravelAlongTheRim(float travel, GameMode mode, float expectedTurn)
    {
        var cage = new DragCage();
        var drum = cage.Add("drum", Vector3.Zero);
        drum.current = 0.5f;
        (PlayerSave.current ??= new PlayerSave()).gameMode = mode;
        LevelBase.currentEventType = Drag;

        cage.PressAt(new(0.02f, 0.05f, 0));
        // The first call only takes the finger's position; the turn is measured from it on the
        // next one.
        Assert.False(LevelBase.rotateFacing(drum, Vector3.UnitY));
        cage.MoveTo(new Vector3(0.02f + travel, 0.05f, 0));
        Assert.False(LevelBase.rotateFacing(drum, Vector3.UnitY));
        // Travel along +x lowers current from 0.5 to 0.4. In AR a quarter of the travel gives the
        // same tenth of a turn.
        Assert.Equal(0.5f + expectedTurn, drum.current, 3);

        LevelBase.currentEventType = DragEnd;
        Assert.True(LevelBase.rotateFacing(drum, Vector3.UnitY));
        // The release clears the remembered position, so that the next drag does not measure from
        // where this one ended.
        Assert.Equal(Vector3.Zero, LevelBase.rotateFacingPointerPosLastFrame);
    }

    // The camera looks along +z. Seen from behind the axis, the turn around the centre is reversed.
    [Theory]
    [InlineData(0f, 0f, 1f, DragRotateMode.Above, 1f)]
    [InlineData(0f, 0f, -1f, DragRotateMode.Above, -1f)]
    [InlineData(0f, 1f, 0f, DragRotateMode.Facing, 0f)]
    [InlineData(0f, 1.8f, 1f, DragRotateMode.Facing, 0f)]
    [InlineData(0f, 1f, 1.8f, DragRotateMode.Above, 1f)]
    public void ARotationReadsTheDragAsTheViewSuitsUntilRelease(float x, float y, float z, DragRotateMode expected, float sense)
    {
        var cage = new DragCage();
        var gear = cage.Add("gear", Vector3.Zero);
        gear.current = 0.5f;
        var axis = new Vector3(x, y, z);
        LevelBase.currentEventType = Drag;

        cage.Circle(gear, 100, 0, 30, () => LevelBase.rotate(gear, axis));
        // The axis need not point straight along the view: 1.8 along it to 1 across still reads as
        // Above, and 1 to 1.8 as Facing.
        Assert.Equal(expected, gear.dragRotateMode);
        if (expected == DragRotateMode.Above)
            Assert.Equal(0.5f + sense * 30 / 360, gear.current, 4);

        // After this quarter turn the camera sees the z axis from the side, which would suit
        // Facing. The mode must hold until release, or the drag would change its meaning under the
        // finger.
        cage.Camera.Owner.Rotation = Rotations.Euler(0, 90, 0);
        LevelBase.rotate(gear, axis);
        Assert.Equal(expected, gear.dragRotateMode);

        LevelBase.currentEventType = DragEnd;
        LevelBase.rotate(gear, axis);
        Assert.Equal(DragRotateMode.None, gear.dragRotateMode);
    }
}
