using System.Runtime.CompilerServices;

namespace Orvane.Content.Kit;

/// <summary>
/// The materials the cages are made of. Light albedos stay under 0.6, since a warm key light on a pale surface otherwise burns
/// white. Each is shared: a part that must glow on its own takes a copy through its renderer.
/// </summary>
public static class Finishes
{
    public static readonly Material Brass = Metal(0.78f, 0.49f, 0.18f, 0.30f);
    public static readonly Material Gold = Metal(0.98f, 0.67f, 0.27f, 0.22f);
    public static readonly Material Copper = Metal(0.90f, 0.42f, 0.24f, 0.30f);
    public static readonly Material Steel = Metal(0.62f, 0.66f, 0.70f, 0.28f);
    // Silver is whiter and a little smoother than steel, so that the two read apart under the same light.
    public static readonly Material Silver = Metal(0.84f, 0.84f, 0.86f, 0.22f);
    public static readonly Material Bronze = Metal(0.62f, 0.38f, 0.20f, 0.38f);
    public static readonly Material DarkMetal = Metal(0.055f, 0.05f, 0.05f, 0.45f);

    public static readonly Material Ivory = Plain(0xc4b394, 0.25f);

    /// <summary>A glazed white, kept under the brightest albedo that still shows its shading.</summary>
    public static readonly Material Porcelain = Plain(0xc9cbc4, 0.14f);

    /// <summary>A bronze gone green in the garden's air, and the dull patina itself, for the broad faces that the metal would mirror.</summary>
    public static readonly Material Verdigris = Metal(0.42f, 0.58f, 0.48f, 0.42f), Patina = Plain(0x3d7464, 0.6f);
    public static readonly Material Teal = Plain(0x0b4a52, 0.18f);
    public static readonly Material Lapis = Plain(0x1b2f7a, 0.2f);
    public static readonly Material Lacquer = Plain(0x6a0d12, 0.15f);
    public static readonly Material RedWax = Plain(0x8c1418, 0.3f);
    public static readonly Material Black = Plain(0x050505, 1);
    public static readonly Material Felt = Plain(0x3a0c14, 0.95f);

    /// <summary>A red lamp lit where the cage says no: a locked part, a refused drop, a blocked turn, the same in every cage.</summary>
    public static readonly Material RefusedLamp = Plain(0xb01818, 0.3f) with { EmissionColor = new Colour(0.95f, 0.08f, 0.05f) };

    /// <summary>An amber lamp lit where the cage says a move is waiting: where a part is to go, or what is ready to be pressed.</summary>
    public static readonly Material WaitingLamp = Plain(0xe0902a, 0.3f) with { EmissionColor = new Colour(1.1f, 0.55f, 0.12f) };

    /// <summary>The letters' paper, the same in every cage.</summary>
    public static readonly Material Paper = Plain(0xbfae8c, 0.8f);

    public static readonly Material Rosewood = Wood(0.72f, 0.60f, 0.56f, seed: 1);
    public static readonly Material Walnut = Wood(0.55f, 0.48f, 0.42f, seed: 2);
    public static readonly Material Ebony = Wood(0.16f, 0.13f, 0.12f, seed: 3);

    public static readonly Material Glass = new(Shading.Glass) { Colour = new(0.9f, 0.95f, 1, 0.25f), Roughness = 0.05f };

    public static Material Metal(float r, float g, float b, float roughness) =>
        new(Shading.Metal) { Colour = new(r, g, b), Metalness = 1, Roughness = roughness };

    /// <summary>
    /// A metal brushed dull and a shade darker, for a broad flat top such as a gallery's floor: polished, the whole top mirrors the
    /// key light and the room's brightest soft box at once and burns white, with the bird standing in it. One metal gives one
    /// brushed material, shared like the rest.
    /// </summary>
    public static Material Brushed(Material metal) => brushed.GetValue(metal, polished =>
    {
        var (r, g, b, a) = polished.Colour;
        float shade = MathF.Min(0.7f, 0.55f / MathF.Max(r, MathF.Max(g, b)));
        return polished with { Colour = new(r * shade, g * shade, b * shade, a), Roughness = MathF.Max(polished.Roughness, 0.7f) };
    });

    static readonly ConditionalWeakTable<Material, Material> brushed = new();

    public static Material Plain(uint rgb, float roughness) => new(Shading.Plain) { Colour = Colour.Linear(rgb), Roughness = roughness };

    /// <summary>A figure in one material standing on a ground of another: brass scrollwork on enamel, numerals on ivory.</summary>
    public static Material Engraved(Texture relief, Material figure, Material ground, float depth = 1) =>
        new(Shading.Engraved)
        {
            Texture = relief,
            Colour = figure.Colour,
            Metalness = figure.Metalness,
            Roughness = figure.Roughness,
            GroundColour = ground.Colour,
            GroundMetalness = ground.Metalness,
            GroundRoughness = ground.Roughness,
            Relief = depth,
        };

    /// <summary>The gems a cage hides: the red of the HUD's counter in every cage, so that a player knows them for what they are.</summary>
    public static readonly Material HiddenGem = Gem(0xd81a2a);

    /// <summary>A cut stone; its colour is what it glints.</summary>
    public static Material Gem(uint rgb) => new(Shading.Gem) { Colour = Colour.Linear(rgb), Roughness = 0.05f };

    /// <summary>A ghost of a part, showing the player what to do. It blends by its opacity.</summary>
    public static Material Ghost(float opacity = 0.35f) => new(Shading.Ghost) { Colour = new(1f, 0.7f, 0.3f, opacity) };

    /// <summary>A varnished wood: the grain is painted along v, its rings across it.</summary>
    public static Material Wood(float r, float g, float b, int seed) =>
        new(Shading.Plain) { Colour = new(r, g, b), Roughness = 0.24f, Texture = Grain(seed) };

    static Texture Grain(int seed) => new(512, 512, TextureKind.Picture, () =>
    {
        const int Side = 512;
        var pixels = new byte[Side * Side * 4];
        Parallel.For(0, Side, y =>
        {
            for (int x = 0; x < Side; x++)
            {
                float u = x / (float)Side, v = y / (float)Side;
                float rings = v * 17 + Noise.Fractal(u, v, 2, 5, 3, seed) * 5;
                rings -= MathF.Floor(rings);
                float ring = Maths.SmoothStep(0, 1, rings / 0.75f) * Maths.SmoothStep(1, 0, (rings - 0.85f) / 0.15f);
                float fibre = Noise.Fractal(u, v, 7, 220, 2, seed + 7), broad = Noise.Fractal(u, v, 2, 9, 3, seed + 3);
                float pore = Maths.SmoothStep(0, 1, (Noise.At(u, v, 60, 500, seed + 9) - 0.68f) / 0.22f);
                float light = Maths.Clamp01(0.62f - ring * 0.26f + (fibre - 0.5f) * 0.6f + (broad - 0.5f) * 0.9f);
                var colour = Vector3.Lerp(new(0.22f, 0.115f, 0.065f), new(0.50f, 0.30f, 0.16f), light) * (1 - pore * 0.22f);
                int i = (y * Side + x) * 4;
                Pixels.PutOpaque(pixels, i, colour);
            }
        });
        return pixels;
    })
    { Repeats = true };
}
