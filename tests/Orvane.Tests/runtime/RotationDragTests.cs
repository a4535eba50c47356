/*
 * Checks dials and wheels turned by a finger that circles them on the stage. A call turns the
 * angle swept by the latest finger movement into a share of a full turn, so 90 degrees add 0.25.
 * Dials clamp at their ends and wheels wrap. The finger has to move before each call, which is why
 * the drag calls sit in the callback of DragCage.Circle.
 */
using Orvane.Core;
using static Orvane.Core.InteractionEvent;

namespace Orvane.Tests.runtime;

public class RotationDragTests
{
    // Counter-clockwise is positive on the stage; a negative speed turns the other way, so it follows a clockwise finger.
    [Theory]
    [InlineData(0f, 90f, 1f, 0.25f)]
    [InlineData(0f, 90f, -1f, -0.25f)]
    [InlineData(90f, 0f, -1f, 0.25f)]
    [InlineData(90f, 0f, 1f, -0.25f)]
    [InlineData(0f, 180f, 2f, 0.5f)]
    public void ADialFollowsACirclingFinger(float fromDegrees, float toDegrees, float speed, float expectedTurn)
    {
        var cage = new DragCage();
        var dial = cage.Add("dial", new(0.1f, 0.05f, 0));
        dial.current = 0.5f;

        float turned = 0;
        cage.Circle(dial, 100, fromDegrees, toDegrees, () => turned += LevelBase.dragRotate(dial, speed, Drag));
        // The last row turns at double speed, a whole turn from 0.5, so the dial stops at 1 and
        // gains only 0.5.
        Assert.Equal(0.5f + expectedTurn, dial.current, 3);
        // The returned degrees are not cut by that stop: the last row still adds up to 360.
        Assert.Equal((toDegrees - fromDegrees) * speed, turned, 1);
    }

    [Fact]
    public void ADialStopsAtItsEnds()
    {
        var cage = new DragCage();
        var dial = cage.Add("dial", Vector3.Zero);
        dial.current = 0.9f;

        cage.Circle(dial, 100, 0, 90, () => LevelBase.dragRotate(dial, 1, Drag));
        Assert.Equal(1, dial.current);
    }

    // At radius 100 the finger's dead-zone measure is 2 * 100 / 840, about 0.238.
    [Theory]
    [InlineData(100f, 0f, float.PositiveInfinity, true)]
    [InlineData(0f, 0f, float.PositiveInfinity, false)]
    [InlineData(100f, 0.3f, float.PositiveInfinity, false)]
    [InlineData(100f, 0f, 0.2f, false)]
    public void AFingerOutsideTheDeadZoneBandLetsGo(float radius, float deadZoneMin, float deadZoneMax, bool inside)
    {
        var cage = new DragCage();
        var dial = cage.Add("dial", Vector3.Zero);
        (dial.current, dial.commited) = (0.5f, 0.4f);
        cage.Circle(dial, radius, 0, 30, () => { });
        // Circling at radius 0 gives no movement, so one is put in by hand. The refusal then comes
        // from the finger being at the centre, not from its standing still.
        if (radius == 0)
            LevelBase.changeInPixels = new(3, 4);

        // Positive infinity is the answer for a finger outside the band, so test for it before
        // adding results up.
        float result = LevelBase.dragRotate(dial, 1, Drag, deadZoneMin, deadZoneMax);
        LevelBase.dragRotate(dial, 1, DragEnd, deadZoneMin, deadZoneMax);
        Assert.Equal(inside, !float.IsPositiveInfinity(result));
        Assert.Equal(inside, dial.current != 0.5f);
        // After the finger has left the band, the DragEnd commits nothing either and commited
        // keeps its 0.4.
        Assert.Equal(inside ? dial.current : 0.4f, dial.commited);
    }

    // Before the scaler has woken the scale is -1, and the picture is full size.
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 1f)]
    public void DialsProjectThroughTheRenderScale(float screenPercentage, float pictureScale)
    {
        var cage = new DragCage();
        var dial = cage.Add("dial", new(0.2f, -0.1f, 0));
        // Taken before the render scale and target change, so that both rows circle the same stage
        // point.
        var centre = cage.OnStage(dial.gameObject.Position);
        CustomSizeRenderTarget.screenPercentage = screenPercentage;
        cage.Camera.Target = new RenderTarget((int)(Stage.Width * pictureScale), (int)(Stage.Height * pictureScale), 1);
        // The first step is measured from this point at angle 0.
        LevelBase.pointerPosition = centre + new Vector2(100, 0);

        for (int step = 1; step <= 18; step++)
        {
            float angle = step * 5 * Maths.DegreesToRadians;
            cage.MoveTo(centre + 100 * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            LevelBase.dragRotate(dial, 1, Drag);
        }
        // Eighteen steps of 5 degrees make a quarter turn whatever the picture size; a centre
        // projected at the wrong scale would give other angles.
        Assert.Equal(0.25f, dial.current, 3);
    }

    [Theory]
    [InlineData(0.9f, 90f, float.PositiveInfinity, 0.15f)]
    [InlineData(0.5f, 90f, 0.01f, 0.68f)]
    [InlineData(0.1f, -90f, float.PositiveInfinity, 0.85f)]
    public void AWheelSpinsEndlesslyWithinItsLimit(float start, float degrees, float limit, float expected)
    {
        var cage = new DragCage();
        var wheel = cage.Add("wheel", Vector3.Zero);
        wheel.current = start;

        cage.Circle(wheel, 100, 0, degrees, () => LevelBase.spinRotate(wheel, 1, Drag, limit: limit));
        // 0.9 + 0.25 wraps to 0.15. The limit caps each call, not the whole turn: 18 steps of 5
        // degrees, about 0.0139 each, are cut to 0.01 and add 0.18.
        Assert.Equal(expected, wheel.current, 3);
    }

    [Fact]
    public void ATrialTurnLeavesTheWheelWhereItWas()
    {
        var cage = new DragCage();
        var wheel = cage.Add("wheel", Vector3.Zero);
        wheel.current = wheel.commited = 0.5f;
        float current = 0, commited = 0, steps = 0;

        cage.Circle(wheel, 100, 0, 45, () => steps += LevelBase.spinRotateAdvance(wheel, 1, Drag, ref current, ref commited));
        Assert.Equal(0.5f, wheel.current);
        // Each trial starts again from the wheel's unchanged 0.5, so current holds only the last
        // step of 5 degrees. The returned steps are shares of a turn, not degrees as from
        // dragRotate, and add up to 45 / 360 = 0.125.
        Assert.Equal(0.5f + 5f / 360, current, 4);
        Assert.Equal(0.125f, steps, 4);
    }
}
