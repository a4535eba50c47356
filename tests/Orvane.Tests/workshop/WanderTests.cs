using Orvane.Workshop.Wander;

namespace Orvane.Tests.Workshop;

/// <summary>
/// A few seeds of random play survive: from the middle of solutions and after the cage has opened. The first two once left an
/// item in hand after a touch that the window cancelled, the third after a second finger came down.
/// </summary>
public sealed class WanderTests
{
    public static TheoryData<string, int> Runs => new() { { "tutorial", 33 }, { "level01", 64 }, { "level06", 448 }, { "level01", 28 } };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ASeedOfRandomPlaySurvives(string level, int seed) => Assert.Null(Wander.Run(level, seed));
}
