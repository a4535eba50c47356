namespace Orvane.Desktop.Rendering;

/// <summary>Tiling value noise for patina and grain: broad blotches (r), fine streaks (g), and a fine mottle (b).</summary>
static class NoiseTexture
{
    public const int Size = 512;

    /// <summary>One for every renderer, painted once: the window's and the one that draws portraits aside.</summary>
    public static Texture Shared { get; } = new(Size, Size, TextureKind.Data, Paint) { Repeats = true, KeepsPixels = true };

    static byte[] Paint()
    {
        var bytes = new byte[Size * Size * 4];
        Parallel.For(0, Size, y =>
        {
            for (int x = 0; x < Size; x++)
            {
                float u = (float)x / Size, v = (float)y / Size;
                int i = (y * Size + x) * 4;
                bytes[i] = ToByte(Fractal(u, v, 6, 6, 6, 0));
                bytes[i + 1] = ToByte(Fractal(u, v, 12, 160, 2, 11));
                bytes[i + 2] = ToByte(Fractal(u, v, 64, 64, 3, 21));
                bytes[i + 3] = 255;
            }
        });
        return bytes;
    }

    static byte ToByte(float value) => (byte)(Maths.Clamp01(value) * 255 + 0.5f);

    static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ h >> 13) * 1274126177;
        return ((h ^ h >> 16) & 0xffffff) / 16777216f;
    }

    /// <summary>Smoothly interpolated lattice noise with a period of one in both directions.</summary>
    static float Lattice(float x, float y, int cellsAcross, int cellsDown, int seed)
    {
        x *= cellsAcross;
        y *= cellsDown;
        int i = (int)MathF.Floor(x), j = (int)MathF.Floor(y);
        float u = ReflectedRoom.Edge(0, 1, x - i), v = ReflectedRoom.Edge(0, 1, y - j);
        float At(int a, int b) => Hash((a % cellsAcross + cellsAcross) % cellsAcross, (b % cellsDown + cellsDown) % cellsDown, seed);
        return float.Lerp(float.Lerp(At(i, j), At(i + 1, j), u), float.Lerp(At(i, j + 1), At(i + 1, j + 1), u), v);
    }

    static float Fractal(float x, float y, int cellsAcross, int cellsDown, int octaves, int seed)
    {
        float total = 0, amplitude = 1, weight = 0;
        for (int i = 0; i < octaves; i++)
        {
            total += amplitude * Lattice(x, y, cellsAcross << i, cellsDown << i, seed + i);
            weight += amplitude;
            amplitude *= 0.55f;
        }
        return total / weight;
    }
}
