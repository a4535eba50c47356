/*
 * Checks how window events, which come at any moment, are dealt out to the fixed steps of the
 * game. Each test queues events with calls such as Press, MoveTo and Release, then takes one
 * InputFrame per step from Next, whose argument is the number of steps left in the window's frame,
 * this one included. Calls on the queue change its state, so their order is part of each test.
 */
using Orvane.Desktop;

namespace Orvane.Tests.desktop;

public sealed class InputQueueTests
{
    static readonly Vector2 At = new(100, 200);

    /// <summary>Deals out a frame of this many steps, as the window does.</summary>
    static List<InputFrame> Frame(InputQueue queue, int steps) => [.. Enumerable.Range(0, steps).Select(i => queue.Next(steps - i))];

    /// <summary>
    /// Stops at the first step with no finger down; OfType then turns the nullable phases into
    /// plain ones.
    /// </summary>
    static List<TouchPhase> PhasesUntilLetGo(IEnumerable<InputFrame> frames) =>
        [.. frames.Select(frame => frame.First?.Phase).TakeWhile(phase => phase is not null).OfType<TouchPhase>()];

    /// <summary>
    /// A click over inside one frame reaches the game as a press that rests a step before its release, so that a part which
    /// answers the held finger sees it at a few frames a second as it does at sixty; the rest of a slow frame is its own.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(15)]
    public void AClickThatComesInOneFrameRestsAStepBeforeItsRelease(int stepsInFrame)
    {
        var queue = new InputQueue();
        queue.Press(At);
        queue.Release(At);

        // One step a frame needs three frames for the three phases, and the fourth call shows the
        // finger gone. Frame fills its list at once, so the calls reach the queue from left to
        // right; if it were lazy, the final Next would run first.
        var phases = PhasesUntilLetGo(Frame(queue, stepsInFrame).Concat(Frame(queue, 1)).Concat(Frame(queue, 1)).Append(queue.Next(1)));

        Assert.Equal([TouchPhase.Began, TouchPhase.Resting, TouchPhase.Ended], phases);
    }

    [Fact]
    public void TwoClicksInOneFrameEachRestAStep()
    {
        var queue = new InputQueue();
        queue.Press(At);
        queue.Release(At);
        queue.Press(At + Vector2.One);
        queue.Release(At + Vector2.One);

        // Two clicks of three phases take six of the ten steps, and the other four have no finger.
        var phases = Frame(queue, 10).Select(frame => frame.First?.Phase).ToList();

        Assert.Equal([TouchPhase.Began, TouchPhase.Resting, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Resting, TouchPhase.Ended,
            null, null, null, null], phases);
    }

    [Fact]
    public void MovementIsSharedAmongTheStepsOfASlowFrame()
    {
        var queue = new InputQueue();
        queue.Press(At);
        Frame(queue, 1);
        queue.MoveTo(At + new Vector2(20, 0));
        queue.MoveTo(At + new Vector2(30, -60));

        // MoveTo takes positions, so the whole way is to the last one, (30, -60), and not the sum
        // of both. Shared among three steps it is (10, -20) each.
        var touches = Frame(queue, 3).Select(frame => frame.First!.Value).ToList();

        Assert.All(touches, touch => Assert.Equal(TouchPhase.Moved, touch.Phase));
        Assert.All(touches, touch => Assert.Equal(new Vector2(10, -20), touch.Movement));
        Assert.Equal(At + new Vector2(30, -60), touches[^1].Position);
        Assert.Equal(TouchPhase.Resting, queue.Next(1).First?.Phase);
    }

    [Fact]
    public void AMoveAndAReleaseInAFrameOfOneStepEndWithTheMovement()
    {
        var queue = new InputQueue();
        queue.Press(At);
        // The second step uses up the rest after the press, so that the release below need not
        // wait.
        Frame(queue, 2);
        queue.MoveTo(At + new Vector2(5, 5));
        queue.Release(At + new Vector2(8, 8));

        var touch = queue.Next(1).First!.Value;

        // The movement runs from the press to the point of release, (8, 8), and so includes the
        // last stretch after the move to (5, 5).
        Assert.Equal(new Touch(TouchPhase.Ended, At + new Vector2(8, 8), new(8, 8)), touch);
        Assert.Null(queue.Next(1).First);
    }

    [Fact]
    public void LosingTheFocusCancelsAHeldFinger()
    {
        var queue = new InputQueue();
        queue.Press(At);
        Frame(queue, 1);
        queue.Cancel();

        Assert.Equal(TouchPhase.Cancelled, queue.Next(1).First?.Phase);
        Assert.False(queue.IsDown);
    }

    [Fact]
    public void TheBackKeyAndThePinchCountOnceEach()
    {
        var queue = new InputQueue();
        queue.Back();
        queue.Pinch(1);
        queue.Pinch(2);

        var frames = Frame(queue, 2);

        Assert.Equal([true, false], frames.Select(frame => frame.Back));
        // Pinches queued before a step add up, 1 + 2 = 3, and the first step takes them all.
        Assert.Equal([3f, 0f], frames.Select(frame => frame.Pinch));
    }

    [Fact]
    public void AStepTakenBackLeavesTheInputForTheNext()
    {
        var queue = new InputQueue();
        queue.Press(At);
        queue.Back();

        queue.Next(1);
        // Undo hands back what the last Next took, so the press and the back key are both given
        // out again.
        queue.Undo();
        var frame = queue.Next(1);

        Assert.Equal(TouchPhase.Began, frame.First?.Phase);
        Assert.True(frame.Back);
    }

    [Fact]
    public void AResizeInMidDragDoesNotReadAsMovement()
    {
        var queue = new InputQueue();
        queue.Press(At);
        Frame(queue, 1);
        // Rebase carries the remembered finger into the new pixels, from (100, 200) to (200, 400).
        // The move to (204, 400) is then (4, 0); measured from the old point it would be (104,
        // 200).
        queue.Rebase(p => p * 2);
        queue.MoveTo(At * 2 + new Vector2(4, 0));

        Assert.Equal(new Vector2(4, 0), queue.Next(1).First?.Movement);
    }
}
