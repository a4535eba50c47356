
namespace Orvane.Content;

/// <summary>Wood laid in boards, its grain running along x; it repeats across x, so it can also run round a table's edge.</summary>
static class Boards
{
    /// <param name="dark">The late wood, as linear colour.</param>
    /// <param name="light">The early wood.</param>
    /// <param name="boards">How many boards lie side by side down the picture.</param>
    /// <param name="wear">How pale and scratched the surface is, 0 for polished.</param>
    public static Texture Paint(int size, Vector3 dark, Vector3 light, int boards, int seed, float wear = 0) =>
        new(size, size, TextureKind.Picture, () =>
        {
            var pixels = new byte[size * size * 4];
            Parallel.For(0, size, y =>
            {
                float v = y / (float)size;
                int board = Math.Min(boards - 1, (int)(v * boards));
                float across = v * boards - board;
                float tone = (Noise.Hash(board, seed) - 0.5f) * 0.35f;
                for (int x = 0; x < size; x++)
                {
                    float u = x / (float)size;
                    // Rings: stripes along the board, bent by a slow warp, each board cut from a different part of the log.
                    float warp = Noise.Fractal(u, v, 3, boards * 2, 3, seed + board) * 2.2f;
                    float rings = across * 6 + warp + Noise.Hash(board, seed, 1) * 9;
                    rings -= MathF.Floor(rings);
                    float ring = Maths.SmoothStep(0, 1, rings / 0.7f) * Maths.SmoothStep(0, 1, (1 - rings) / 0.2f);
                    float fibre = Noise.Fractal(u, v, 8, 320, 2, seed + 5);
                    float broad = Noise.Fractal(u, v, 2, 7, 3, seed + 3);
                    float pore = Maths.SmoothStep(0, 1, (Noise.At(u, v, 90, 700, seed + 9) - 0.7f) / 0.2f);
                    float light01 = Maths.Clamp01(0.55f - ring * 0.3f + (fibre - 0.5f) * 0.5f + (broad - 0.5f) * 0.8f + tone);
                    var colour = Vector3.Lerp(dark, light, light01) * (1 - pore * 0.25f);
                    if (wear > 0)
                    {
                        float scratch = Maths.SmoothStep(0, 1, (Noise.At(u, v, 400, 6, seed + 11) - 0.8f) / 0.15f);
                        colour = Vector3.Lerp(colour, light * 1.1f, wear * (0.25f * broad + 0.5f * scratch));
                    }
                    // The joint between two boards, a dark line with a bevel either side.
                    float joint = MathF.Min(across, 1 - across) * size / boards;
                    colour *= 0.35f + 0.65f * Maths.SmoothStep(0, 1, joint / 3);
                    int i = (y * size + x) * 4;
                    Pixels.PutOpaque(pixels, i, colour);
                }
            });
            return pixels;
        })
        { Repeats = true };

    /// <summary>A table's finish over painted boards: the picture carries the colour.</summary>
    public static Material Varnished(Texture boards, float roughness = 0.26f) =>
        new(Shading.Plain) { Colour = new(0.9f, 0.9f, 0.9f), Roughness = roughness, Texture = boards };
}
