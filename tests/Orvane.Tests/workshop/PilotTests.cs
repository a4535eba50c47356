using Orvane.Workshop.Pilot;

namespace Orvane.Tests;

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
        Assert.Equal(("broken", 1, part), (failure.Level, failure.Step, failure.Part));
        Assert.Contains(reason, failure.Reason);
    }

    [Fact]
    public void RefusesAPartThatMovesAgainstTheHand()
    {
        using var cage = new BrokenCage();
        var failure = Assert.Throws<PilotFailure>(() => cage.Pilot.Slide(cage["contrary"], to: 0.5f));
        Assert.Equal("contrary", failure.Part);
        Assert.Contains("against the hand", failure.Reason);
    }

    [Fact]
    public void PlaysFairPartsToTheirValues()
    {
        using var cage = new BrokenCage();
        cage.Pilot.Press(cage["fair"]);
        cage.Pilot.Slide(cage["slider"], to: 0.6f);
        cage.Pilot.Slide(cage["slider"], to: 0.1f);

        Assert.InRange(cage["slider"].current, 0.08f, 0.12f);
        Assert.Equal(3, cage.Pilot.StepNumber);
        Assert.Null(PaceJudge.Fault(cage.Pilot.Hand.Frames));
    }
}
