using Orvane.Content;

namespace Orvane.Tests.levels;

/// <summary>Level 1's round cage as built for play: the locker's flap raised over the niche it covered.</summary>
public sealed class Level1CageTests : StandingCage
{
    public Level1CageTests()
        : base(1, Level1Cage.Build)
    {
        Risen();
    }

    // Raised, the locker's flap stands out from its plate under the plate's top edge, and does not poke up over the frame round it.
    [Fact]
    public void TheRaisedFlapStaysUnderTheLockerPlatesTop()
    {
        var hinge = cage["cageMiniDoorsEmpty"];
        AtEndOfClip(hinge);
        float plateTop = WorldVertices(cage["locker"]).Max(p => p.Y);
        float flapTop = WorldVertices(cage["cageMiniDoors"]).Max(p => p.Y);
        Assert.True(flapTop < plateTop, $"the raised flap stands {(flapTop - plateTop) / Millimetre:0.0} mm over the locker plate's top");
    }
}
