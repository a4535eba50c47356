/*
 * Checks the pilot against a cage of deliberately fair and unfair parts, a new one for each case.
 * Unfair parts must end in a PilotFailure that names the part and the reason; fair ones must reach
 * the values asked for at a pace that PaceJudge accepts.
 */
using Orvane.Workshop.Pilot;

namespace Orvane.Tests.workshop;

public sealed class PilotTests
{
    [Theory]
    [InlineData("hidden", "hidden behind wall")]
    [InlineData("offStage", "off the stage")]
    [InlineData("tiny", "too small")]
    public void RefusesToPressAnUnfairPart(string part, string reason)
    {
        using var cage = new BrokenCage();
        var failure = Assert.Throws<PilotFailure>(() => cage.Pilot.Press(cage[part]));
        // The refused press is the pilot's first gesture, and it already counts as step 1.
        Assert.Equal(("broken", 1, part), (failure.Level, failure.Step, failure.Part));
        Assert.Contains(reason, failure.Reason);
    }

    [Theory]
    [InlineData("contrary", "moves against the hand")]
    [InlineData("contraryDial", "turns against the hand")]
    public void RefusesAPartThatMovesAgainstTheHand(string part, string reason)
    {
        using var cage = new BrokenCage();
        var failure = Assert.Throws<PilotFailure>(() =>
        {
            // The slider and the dial need different gestures, so the part's name chooses which
            // one is tried.
            if (part == "contrary")
                cage.Pilot.Slide(cage[part], to: 0.5f);
            else
                cage.Pilot.Turn(cage[part], to: 0.3f);
        });
        Assert.Equal(part, failure.Part);
        Assert.Contains(reason, failure.Reason);
    }

    [Fact]
    public void PlaysFairPartsToTheirValues()
    {
        using var cage = new BrokenCage();
        cage.Pilot.Press(cage["fair"]);
        cage.Pilot.Slide(cage["slider"], to: 0.6f);
        cage.Pilot.Slide(cage["slider"], to: 0.1f);
        cage.Pilot.Turn(cage["dial"], to: -0.7f);

        // Only the last slide's target, 0.1, is checked, within 0.02; the slide to 0.6 before it
        // makes the pilot work the part both ways.
        Assert.InRange(cage["slider"].current, 0.08f, 0.12f);
        Assert.InRange(cage["dial"].current, -0.72f, -0.68f);
        Assert.Equal(4, cage.Pilot.StepNumber);
        Assert.Null(PaceJudge.Fault(cage.Pilot.Hand.Frames));
    }
}
