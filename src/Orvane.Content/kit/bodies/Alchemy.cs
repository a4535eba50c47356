namespace Orvane.Content.Kit;

/// <summary>The alchemist's palette, for its cages to draw with: silver, oxblood lacquer and ivory, with glass and a little brass.</summary>
public static class Alchemy
{
    public static readonly Style Pack = Style.Alchemy;
    public static readonly Material Silver = Finishes.Silver, Lacquer = Finishes.Lacquer, Ivory = Finishes.Ivory, Ebony = Finishes.Ebony;
    public static readonly Material Brass = Finishes.Brass, Dark = Finishes.DarkMetal, Gold = Finishes.Gold, Glass = Finishes.Glass;
    public static readonly Material Gemstone = Finishes.HiddenGem;

    /// <summary>Black lacquer, for grounds that coloured signs and silver must stand out from.</summary>
    public static readonly Material BlackLacquer = Finishes.Plain(0x0e0b0c, 0.12f);
}
