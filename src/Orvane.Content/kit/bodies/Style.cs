namespace Orvane.Content.Kit;

/// <summary>The materials one pack's cages are made of.</summary>
public sealed record Style(Material Trim, Material Ground, Material Band, Material Wood, Material Accent, Material Felt)
{
    /// <summary>The trim brushed, for the floor the bird stands on and the broad ledges round it; a cage may give its own.</summary>
    public Material Floor { get => floor ?? Finishes.Brushed(Trim); init => floor = value; }

    readonly Material? floor;

    /// <summary>Brass, teal enamel with brass vines, rosewood and ivory: the first pack.</summary>
    public static Style Garden { get; } = new(Finishes.Brass, Finishes.Teal, Finishes.Engraved(Motifs.VineBand(), Finishes.Brass, Finishes.Teal),
        Finishes.Rosewood, Finishes.Ivory, Finishes.Felt);

    /// <summary>Verdigris bronze, porcelain with gilded vines, rosewood and ivory: the garden pavilion's pack.</summary>
    public static Style Pavilion { get; } = new(Finishes.Verdigris, Finishes.Porcelain, Finishes.Engraved(Motifs.VineBand(), Finishes.Gold, Finishes.Porcelain),
        Finishes.Rosewood, Finishes.Ivory, Finishes.Plain(0x23402f, 0.95f));

    /// <summary>Steel, copper and walnut, with a frieze of meshing wheels: the clockmaker's pack.</summary>
    public static Style Clockwork { get; } = new(Finishes.Steel, Finishes.Walnut, Finishes.Engraved(ClockworkMotifs.GearBand(), Finishes.Copper, Finishes.Walnut),
        Finishes.Walnut, Finishes.Copper, Finishes.Felt);

    /// <summary>Silver, oxblood lacquer with a silver frieze of the alchemist's signs, ebony and ivory: the alchemist's pack.</summary>
    public static Style Alchemy { get; } = new(Finishes.Silver, Finishes.Lacquer, Finishes.Engraved(AlchemyMotifs.SignBand(), Finishes.Silver, Finishes.Lacquer),
        Finishes.Ebony, Finishes.Ivory, Finishes.Felt);
    /// <summary>Bronze, dressed stone and lapis, with a frieze of constellations in gold: the observatory's pack.</summary>
    public static Style Stars { get; } = new(Finishes.Bronze, StarsMotifs.Stone, Finishes.Engraved(StarsMotifs.StarBand(), Finishes.Gold, Finishes.Lapis),
        StarsMotifs.Stone, Finishes.Lapis, Finishes.Felt);
}
