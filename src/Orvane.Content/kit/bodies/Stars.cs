namespace Orvane.Content.Kit;

/// <summary>The observatory's palette, for its cages to draw with: bronze, dressed stone and lapis, gold stars, ivory for the hand.</summary>
public static class Stars
{
    public static readonly Style Pack = Style.Stars;
    public static readonly Material Bronze = Finishes.Bronze, Lapis = Finishes.Lapis, Gold = Finishes.Gold, Ivory = Finishes.Ivory;
    public static readonly Material Dark = Finishes.DarkMetal, Glass = Finishes.Glass, Gemstone = Finishes.HiddenGem;

    public static readonly Material Stone = StarsMotifs.Stone;

    /// <summary>Gold stars on lapis, for faces that show the sky: a dial's face, a dome's panels.</summary>
    public static readonly Material StarLapis = Finishes.Engraved(StarsMotifs.StarField(), Finishes.Gold, Finishes.Lapis, depth: 0.6f);
}
