/*
 * Checks how clock time turns into whole game steps, sixty a second. Three tests drive Pacer alone
 * with rising times in seconds; the others drive Stepper over an InputQueue, whose callback takes
 * one InputFrame a step and returns true to accept it. Each test first calls at time 0, so that
 * later gaps are measured from there.
 */
using Orvane.Desktop;

namespace Orvane.Tests.desktop;

public sealed class StepperTests
{
    [Theory]
    [InlineData(1.0 / 60, 1)]
    [InlineData(0.1, 6)]
    [InlineData(0.25, 15)]
    [InlineData(0.5, 15)]
    [InlineData(10, 15)]
    public void AfterASlowFrameTheGameCatchesUpAQuarterOfASecondAtMost(double frameSeconds, int steps)
    {
        var pacer = new Pacer();
        pacer.StepsAt(0);

        Assert.Equal(steps, pacer.StepsAt(frameSeconds));
        // Time beyond the cap is dropped: after a ten-second gap gives 15 steps, the next sixtieth
        // gives one, not hundreds.
        Assert.Equal(1, pacer.StepsAt(frameSeconds + 1.0 / 60));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void TheStepsKeepToTheClockWhateverTheRateOfDrawing(int framesPerSecond)
    {
        var pacer = new Pacer();
        pacer.StepsAt(0);

        int steps = Enumerable.Range(1, framesPerSecond * 2).Sum(frame => pacer.StepsAt((double)frame / framesPerSecond));

        // Two seconds hold 120 steps; rounding in the frame times may leave the last one still
        // due.
        Assert.InRange(steps, 119, 120);
    }

    [Fact]
    public void AMinimisedWindowOwesNothingWhenItComesBack()
    {
        var pacer = new Pacer();
        pacer.StepsAt(0);
        pacer.Pause();

        Assert.Equal(1, pacer.StepsAt(30));
    }

    [Fact]
    public void AClickDuringAStallIsDeliveredWhole()
    {
        var input = new InputQueue();
        var stepper = new Stepper(input);
        var phases = new List<TouchPhase?>();
        stepper.Advance(0, Record);
        input.Press(new(5, 5));
        input.Release(new(5, 5));

        stepper.Advance(10, Record);

        // One step at time 0, then the 15 that a ten-second gap allows.
        Assert.Equal(16, phases.Count);
        // OfType drops the null phases of steps without a touch.
        Assert.Equal([TouchPhase.Began, TouchPhase.Resting, TouchPhase.Ended], phases.OfType<TouchPhase>());

        bool Record(InputFrame frame)
        {
            phases.Add(frame.First?.Phase);
            return true;
        }
    }

    [Fact]
    public void WhileASceneIsBuiltTheInputWaits()
    {
        var input = new InputQueue();
        var stepper = new Stepper(input);
        stepper.Advance(0, _ => true);
        input.Press(new(5, 5));

        Assert.Equal(0, stepper.Advance(0.1, _ => false));
        TouchPhase? first = null;
        // The pattern matches even null, so the lambda stores the phase and returns true.
        stepper.Advance(0.1 + 1.0 / 60, frame => (first = frame.First?.Phase) is var _);

        Assert.Equal(TouchPhase.Began, first);
    }
}
