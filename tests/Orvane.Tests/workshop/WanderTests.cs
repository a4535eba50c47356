using Orvane.Workshop.Solutions;
using Orvane.Workshop.Wander;
using static Orvane.Core.LevelBase1000;

namespace Orvane.Tests.workshop;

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

    /// <summary>A solution that the pilot cannot play fails the seed, with the pilot's reason, before any step is chosen; the wander goes on.</summary>
    [Fact]
    public void ASolutionThatThePilotCannotPlayIsAFailingSeedAndNoEscape()
    {
        var failure = Wander.Run("tutorial", 5, () => new Stumbling());

        Assert.NotNull(failure);
        Assert.Null(failure.Step);
        Assert.StartsWith("the solution fails before the wander begins: tutorial step 2 Take(keyPickup", failure.What, StringComparison.Ordinal);
    }

    sealed class Stumbling : Solution
    {
        protected override void Script()
        {
            Zoom(keyHoleZoom);
            // The key lies in the box round the other side of the cage.
            Take(keyPickup);
        }
    }
}
