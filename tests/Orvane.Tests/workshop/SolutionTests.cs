using Orvane.Workshop.Commands;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.workshop;

/// <summary>Every level that has a solution is solved by the pilot, with what it hides, twice in one process.</summary>
public sealed class SolutionTests
{
    public static TheoryData<string> Levels => [.. Solution.ByLevel.Keys];

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheSolutionSolvesTheLevelTwice(string level)
    {
        string first = PlayCommand.PlayOnce(level, Solution.ByLevel[level]());
        string second = PlayCommand.PlayOnce(level, Solution.ByLevel[level]());
        // The tutorial and the epilogue hide no gems; levels 21 to 25 have no note.
        string found = level is "tutorial" or "epilogue" ? "gems=0 note=0" : string.CompareOrdinal(level, "level21") >= 0 ? "gems=3 note=0" : "gems=3 note=1";
        Assert.Matches(@"^steps=\d+ " + found + "$", first);
        Assert.Equal(first, second);
    }
}
