namespace Orvane.Content.Kit;

/// <summary>Tileable value noise, for grain and patina that never show a seam.</summary>
public static class Noise
{
    public static float Hash(int x, int y, int z = 0)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + z * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xffffff) / 16777216f;
    }

    /// <summary>Smooth noise over the unit square, repeating every 1 / <paramref name="periodX"/> and 1 / <paramref name="periodY"/>.</summary>
    public static float At(float x, float y, int periodX, int periodY, int seed = 0)
    {
        x *= periodX;
        y *= periodY;
        int i = (int)MathF.Floor(x), j = (int)MathF.Floor(y);
        float u = Maths.SmoothStep(0, 1, x - i), v = Maths.SmoothStep(0, 1, y - j);
        return Lerp(Lerp(Cell(i, j), Cell(i + 1, j), u), Lerp(Cell(i, j + 1), Cell(i + 1, j + 1), u), v);

        float Cell(int a, int b) => Hash(((a % periodX) + periodX) % periodX, ((b % periodY) + periodY) % periodY, seed);
    }

    /// <summary>Several octaves of <see cref="At"/>, each finer and fainter.</summary>
    public static float Fractal(float x, float y, int periodX, int periodY, int octaves, int seed = 0)
    {
        float total = 0, amplitude = 1, weight = 0;
        for (int i = 0; i < octaves; i++)
        {
            total += amplitude * At(x, y, periodX << i, periodY << i, seed + i);
            weight += amplitude;
            amplitude *= 0.55f;
        }
        return total / weight;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
