using Orvane.Workshop.Wander;

namespace Orvane.Tests.Workshop;

/// <summary>
/// A few seeds of random play survive: from the middle of solutions and after the cage has opened. The first three once left an
/// item in hand after a touch that the window cancelled.
/// </summary>
public sealed class WanderTests
{
    public static TheoryData<string, int> Runs => new() { { "tutorial", 33 }, { "level01", 64 }, { "level06", 3 }, { "level01", 28 } };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ASeedOfRandomPlaySurvives(string level, int seed) => Assert.Null(Wander.Run(level, seed));
}
