namespace Orvane.Content.Birds;

/// <summary>The eagle's painted plumage: its body seen from the side, and the one feather that its wings are laid from.</summary>
static class EaglePictures
{
    const int Side = 256;

    /// <summary>The body as <see cref="EagleShape.BodyUv"/> lays it out: dark brown under rows of paler feather tips, golden at the nape.</summary>
    public static Texture Body() => Picture(Side, Side, (x, y) =>
    {
        var p = EagleShape.BodyPoint(new((x + 0.5f) / Side, (y + 0.5f) / Side));
        float fluff = (Kit.Noise.Fractal(x / (float)Side, y / (float)Side, 24, 24, 3, 11) - 0.5f) * 8;
        // Rows of small feathers, each row offset by half a feather, each feather's rounded tip a little paler than its root.
        float row = (p.Y + fluff) / 11, column = p.Z / 12 + (MathF.Floor(row) % 2) * 0.5f;
        float inRow = row - MathF.Floor(row), across = column - MathF.Floor(column) - 0.5f;
        float tip = Ease.Step(0.45f, 0.05f, inRow + across * across * 1.6f);
        var brown = Vector3.Lerp(new(0.035f, 0.018f, 0.009f), new(0.11f, 0.058f, 0.026f), tip);
        var gold = Vector3.Lerp(new(0.16f, 0.09f, 0.03f), new(0.36f, 0.22f, 0.08f), tip);
        return Vector3.Lerp(brown, gold, Ease.Step(150, 176, p.Y + fluff * 2)) * (1 + fluff * 0.03f);
    });

    /// <summary>One flight feather, root at the left and tip at the right, round its width: dark, barred, with a paler edge and shaft.</summary>
    public static Texture Feather() => Picture(128, 64, (x, y) =>
    {
        float along = x / 127f, around = (y + 0.5f) / 64;
        float rim = MathF.Pow(MathF.Abs(MathF.Cos(MathF.Tau * around)), 6) * Ease.Step(0.2f, 1, along);
        float shaft = MathF.Pow(MathF.Abs(MathF.Sin(MathF.Tau * around)), 40) * Ease.Step(1, 0.6f, along);
        float bars = 0.88f + 0.12f * MathF.Cos(along * 26 + around * 2);
        var colour = Vector3.Lerp(new(0.07f, 0.038f, 0.018f), new(0.018f, 0.012f, 0.008f), Ease.Step(0.4f, 1, along)) * bars;
        colour = Vector3.Lerp(colour, new(0.16f, 0.1f, 0.05f), rim * 0.6f);
        return Vector3.Lerp(colour, new(0.2f, 0.15f, 0.1f), shaft * 0.5f);
    });

    static Texture Picture(int width, int height, Func<int, int, Vector3> colour) => new(width, height, TextureKind.Picture, () =>
    {
        var pixels = new byte[width * height * 4];
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
                Kit.Pixels.PutOpaque(pixels, (y * width + x) * 4, colour(x, y));
        });
        return pixels;
    });
}
