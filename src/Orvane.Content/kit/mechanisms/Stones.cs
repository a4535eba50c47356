namespace Orvane.Content.Kit;

/// <summary>The gems a cage hides: each a stone in a bezel on a face, with a tap area round it.</summary>
public static class Stones
{
    /// <summary>
    /// A stone in its bezel at a spot, standing <paramref name="lift"/> off it, and round it a tap area <paramref name="touch"/>
    /// across: a gem is small, and its area is as large as a fingertip at the orbit's distance.
    /// </summary>
    public static Part Gem(this CageBuilder cage, string gem, string area, Spot spot, Material setting, float radius = 10, float lift = 0,
        float touch = 80, float touchDepth = 30)
    {
        var stone = cage.Part(gem).At(spot.World(0, 0, lift), spot.Rotation).GemInBezel(Finishes.HiddenGem, setting, radius);
        cage.Part(area).At(spot.World(0, 0), spot.Rotation).Box(new(0, 0, 10), new(touch, touch, touchDepth));
        return stone;
    }

    /// <summary>The level's gems, all of one size in settings of one metal.</summary>
    public static void Gems(this CageBuilder cage, Material setting, float radius, params (string Gem, string Area, Spot Spot)[] places)
    {
        foreach (var (gem, area, spot) in places)
            cage.Gem(gem, area, spot, setting, radius);
    }
}
