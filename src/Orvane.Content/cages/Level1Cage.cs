using Orvane.Content.Kit;

namespace Orvane.Content;

/// <summary>Level 1: a round brass cage with a vine-engraved drum.</summary>
public static class Level1Cage
{
    public static void Build(CageBuilder cage)
    {
        var body = new RoundBody(cage, Style.Garden);
        body.Build();
    }
}
