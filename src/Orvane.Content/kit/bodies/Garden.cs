namespace Orvane.Content.Kit;

/// <summary>The first pack's palette, for its cages to draw with: brass, ivory, rosewood and teal enamel, vines and flowers.</summary>
public static class Garden
{
    public static readonly Style Pack = Style.Garden;
    public static readonly Material Brass = Finishes.Brass, Ivory = Finishes.Ivory, Dark = Finishes.DarkMetal, Gemstone = Finishes.HiddenGem;
    public static readonly Material Wood = Finishes.Rosewood, Enamel = Finishes.Teal;

    /// <summary>The pavilion's porcelain, verdigris and its patina, gilding and glass.</summary>
    public static readonly Material Porcelain = Finishes.Porcelain, Verdigris = Finishes.Verdigris, Patina = Finishes.Patina,
        Gold = Finishes.Gold, Glass = Finishes.Glass;
}
