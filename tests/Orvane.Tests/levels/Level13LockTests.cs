using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.levels;

/// <summary>Level 13's door lock as built for play: the sign that a crank in hand is not its key.</summary>
public sealed class Level13LockTests : StandingCage
{
    public Level13LockTests()
        : base(13, Level13Cage.Build)
    {
        Host.Step();
    }

    // The crank, the one item a player has taken for the door's key, lights the lock's red ring before it is dropped there; the
    // key itself, and an empty hand, leave the lock plain.
    [Theory]
    [InlineData("crank", true)]
    [InlineData("key", false)]
    [InlineData("nothing", false)]
    public void TheDoorsLockStandsRedOnlyWhileTheCrankIsInHand(string held, bool refused)
    {
        var (lever, key, selected) = (Level13.itemLever, Level13.itemKey, Level13.selectedItem);
        (Level13.itemLever, Level13.itemKey) = (new(), new());
        Level13.selectedItem = held switch { "crank" => Level13.itemLever, "key" => Level13.itemKey, _ => null };
        try
        {
            Host.Step();
            var ring = cage.Cage.Family().Single(body => body.Name == $"{LevelBase13.Names.keyHit}Refused");
            Assert.Equal(refused, ring.Get<MeshRenderer>() is { Enabled: true });
        }
        finally
        {
            (Level13.itemLever, Level13.itemKey, Level13.selectedItem) = (lever, key, selected);
        }
    }
}
