/*
 * Checks the strokes a Hand makes and the judge that tells a human pace from an impossible one.
 * The first tests give the hand a callback that does nothing, so no level is needed: the hand
 * records its steps in Frames, and the assertions read the touches back from there. The last test
 * goes the other way, building short runs of frames with Idle, Down and Up and expecting
 * PaceJudge.Fault to name what is wrong; null from it means no fault.
 */
using Orvane.Workshop.Pilot;

namespace Orvane.Tests.workshop;

public sealed class HandTests
{
    // The pace is judged in the stage's own size, which a test that drew a small picture before may have left small.
    public HandTests() => Stage.FitInto(1280, 960);

    [Fact]
    public void DragsWithEasedSteadyPhasesAtAHumanPace()
    {
        var hand = new Hand(_ => { }, new(100, 100));
        hand.Press();
        hand.Drag(new(500, 100));
        hand.Release();

        var phases = hand.Frames.Select(frame => frame.First!.Value.Phase).ToArray();
        Assert.Equal(TouchPhase.Began, phases[0]);
        Assert.All(phases[1..^1], phase => Assert.Equal(TouchPhase.Moved, phase));
        Assert.Equal(TouchPhase.Ended, phases[^1]);

        // The press and the release are cut off, leaving the moves, which must add up to the 500 -
        // 100 = 400 pixels dragged.
        var moves = hand.Frames.Skip(1).SkipLast(1).Select(frame => frame.First!.Value.Movement.X).ToArray();
        Assert.Equal(400, moves.Sum(), 0.01);
        Assert.True(moves.Length * Clock.Delta >= Pace.ShortestMoveSeconds);
        Assert.True(moves[0] < moves[moves.Length / 2] / 4 && moves[^1] < moves[moves.Length / 2] / 4, "eases in and out");
        Assert.Null(PaceJudge.Fault(hand.Frames));
    }

    /// <summary>
    /// At 60 steps a second, a hand drawn at 5 frames a second spends 60 / 5 = 12 steps on each
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(60, 1)]
    [InlineData(5, 12)]
    public void AtAFewFramesASecondEachFramesMovementIsSharedAmongItsSteps(int framesPerSecond, int stepsPerFrame)
    {
        var hand = new Hand(_ => { }, new(100, 100)) { FramesPerSecond = framesPerSecond };
        hand.Press();
        hand.Drag(new(500, 100));
        hand.Release();

        var frames = hand.Frames;
        Assert.Equal(0, frames.Count % stepsPerFrame);
        Assert.Equal(TouchPhase.Began, frames[0].First!.Value.Phase);
        // Steps without a touch may follow the release, so the last touched step is sought, not
        // the last step.
        Assert.Equal(TouchPhase.Ended, frames.Last(frame => frame.First is not null).First!.Value.Phase);
        var moved = frames.Where(frame => frame.First is { Phase: TouchPhase.Moved }).ToArray();
        Assert.Equal(400, moved.Sum(frame => frame.First!.Value.Movement.X), 0.01);
        // The steps of one drawn frame share its movement evenly: the game sees few large moves, each cut into equal parts.
        foreach (var frame in frames.Chunk(stepsPerFrame))
        {
            // A chunk with no moved step gives an empty array, which Assert.All passes without
            // reading shares[0].
            var shares = frame.Where(step => step.First is { Phase: TouchPhase.Moved }).Select(step => step.First!.Value.Movement.X).ToArray();
            Assert.All(shares, share => Assert.Equal(shares[0], share, 0.01));
        }
    }

    [Fact]
    public void CirclesRoundACentreKeepingItsDistance()
    {
        var hand = new Hand(_ => { }, new(200, 100));
        hand.Press();
        // From 100 pixels right of the centre, a positive quarter turn goes towards greater y and
        // ends at (100, 200).
        hand.Circle(new(100, 100), 90);

        Assert.Equal(new Vector2(100, 200).X, hand.Position.X, 0.01);
        Assert.Equal(200, hand.Position.Y, 0.01);
        Assert.All(hand.Frames.Skip(1), frame => Assert.Equal(100, Vector2.Distance(frame.First!.Value.Position, new(100, 100)), 0.01));
    }

    /// <summary>
    /// Each row pairs a part of the expected message with its frames: a 500 pixel leap in one step,
    /// a release one step after the press, and a second press two steps after a release.
    /// </summary>
    public static TheoryData<string, InputFrame[]> Unhuman => new()
    {
        { "jumps", [Idle(100), Idle(600)] },
        { "held only", [Idle(100), Down(100), Up(100)] },
        { "after the last release", [Idle(100), Down(100), .. Enumerable.Repeat(Idle(100), 5), Up(100), Idle(100), Down(100)] },
    };

    [Theory]
    [MemberData(nameof(Unhuman))]
    public void JudgesWhatNoHandWouldDo(string fault, InputFrame[] frames) => Assert.Contains(fault, PaceJudge.Fault(frames));

    static InputFrame Idle(float x) => new() { Mouse = new(x, 100) };

    static InputFrame Down(float x) => new() { First = new(TouchPhase.Began, new(x, 100)), Mouse = new(x, 100) };

    static InputFrame Up(float x) => new() { First = new(TouchPhase.Ended, new(x, 100)), Mouse = new(x, 100) };
}
