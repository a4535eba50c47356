namespace Orvane.Content.Kit;

/// <summary>The clockmaker's palette, for its cages to draw with: steel, copper and walnut, brass and ivory, glass over the works.</summary>
public static class Clockwork
{
    public static readonly Style Pack = Style.Clockwork;
    public static readonly Material Steel = Finishes.Steel, Copper = Finishes.Copper, Walnut = Finishes.Walnut, Brass = Finishes.Brass;
    public static readonly Material Dark = Finishes.DarkMetal, Ivory = Finishes.Ivory, Gold = Finishes.Gold, Glass = Finishes.Glass;
    public static readonly Material Gemstone = Finishes.HiddenGem;
}
