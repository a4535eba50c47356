namespace Orvane.Content.Birds;

/// <summary>The colours of one of the songbird's three looks, in screen sRGB.</summary>
/// <param name="Back">Crown, back and the tail's upper side.</param>
/// <param name="Sheen">The lighter crown and nape.</param>
/// <param name="Breast">Throat and breast.</param>
/// <param name="Belly">Lower belly and under the tail.</param>
/// <param name="Face">A cap or mask round the beak, or none.</param>
/// <param name="Primaries">The long flight feathers: their root, their tip and their light edge.</param>
/// <param name="Secondaries">The inner flight feathers, likewise.</param>
/// <param name="Coverts">The small feathers of the shoulder, likewise.</param>
sealed record Plumage(uint Back, uint Sheen, uint Breast, uint Belly, uint? Face, (uint Root, uint Tip, uint Edge) Primaries,
    (uint Root, uint Tip, uint Edge) Secondaries, (uint Root, uint Tip, uint Edge) Coverts, uint Crest, uint Beak)
{
    /// <summary>Blue back, orange breast, white belly.</summary>
    public static readonly Plumage Bluebird = new(0x2f7fdc, 0x6cbcf2, 0xf07a30, 0xf6efe0, null,
        (0x1a4fa8, 0x0e2250, 0x7cc4f4), (0x2a6fd0, 0x173f90, 0x8ccaf4), (0x3d93ea, 0x2a74d0, 0x9ad4fa), 0x2f7fdc, 0x3a3028);

    /// <summary>Lemon yellow with a black cap and black wings barred in white.</summary>
    public static readonly Plumage Goldfinch = new(0xe8b818, 0xf4d040, 0xf2c21c, 0xf4ecc8, 0x151210,
        (0x1c1814, 0x0c0a08, 0xf0ece0), (0x24201a, 0x14100c, 0xe8e2d0), (0xf0f0e6, 0x2a241c, 0xf8f4e8), 0x1c1814, 0xe89a70);

    /// <summary>Scarlet with a black mask round its beak.</summary>
    public static readonly Plumage Scarlet = new(0xb01c1c, 0xd83a2a, 0xd82c24, 0xe47a68, 0x140c0c,
        (0x801414, 0x3c0a0a, 0xe05a48), (0x961818, 0x5a0e0e, 0xe86850), (0xc42420, 0x9a1818, 0xf07858), 0xc42420, 0xf08a2c);

    /// <summary>In the order of the game's colour variants.</summary>
    public static readonly Plumage[] All = [Bluebird, Goldfinch, Scarlet];
}
