namespace Orvane.Content.Birds;

/// <summary>The songbird's body and wing pictures, painted from a plumage.</summary>
static class PlumagePictures
{
    const int Side = 256;

    /// <summary>The body seen from its side, as <see cref="SongbirdShape.BodyUv"/> lays it out; the colours meet in soft, feathery edges.</summary>
    public static Texture Body(Plumage look) => Texture(Side, Side, (x, y) =>
    {
        var p = SongbirdShape.BodyPoint(new((x + 0.5f) / Side, (y + 0.5f) / Side));
        float fluff = (Kit.Noise.Fractal(x / (float)Side, y / (float)Side, 24, 24, 3, 5) - 0.5f) * 9;
        float front = Ease.Step(-5, 5, p.Z - 6 - MathF.Max(0, p.Y - 100) * 2.2f + MathF.Max(0, 62 - p.Y) * 1.9f + fluff);
        var under = Vector3.Lerp(Rgb(look.Belly), Rgb(look.Breast), Ease.Step(46, 76, p.Y + fluff * 2));
        var back = Vector3.Lerp(Rgb(look.Back), Rgb(look.Sheen), Ease.Step(118, 160, p.Y + fluff) * 0.7f);
        var colour = Vector3.Lerp(back, under, front);
        if (look.Face is { } face)
        {
            // A cap over the brow for the yellow bird, a mask round the beak for the red one.
            float cap = look == Plumage.Goldfinch
                ? Ease.Step(-3, 3, p.Y - 132 - fluff * 0.4f + (p.Z - 40) * 0.5f) * Ease.Step(-3, 3, p.Z - 18)
                : Ease.Step(3, -3, MathF.Abs(p.Y - 119) - 7 - (p.Z - 40) * 0.45f + fluff * 0.3f) * Ease.Step(-3, 3, p.Z - 37);
            colour = Vector3.Lerp(colour, Rgb(face), cap);
        }
        return colour * (1 + fluff * 0.025f);
    });

    /// <summary>Three bands, one for each rank of feathers, each shaded from root (left) to tip (right) with a light edge.</summary>
    public static Texture Wings(Plumage look) => Texture(128, 96, (x, y) =>
    {
        var (root, tip, edge) = (y / 32) switch { 0 => look.Primaries, 1 => look.Secondaries, _ => look.Coverts };
        float along = x / 127f, around = (y % 32 + 0.5f) / 32;
        // Round a leaf, its width's extremes lie at a quarter and three quarters of the way round.
        float rim = MathF.Pow(MathF.Abs(MathF.Cos(MathF.Tau * around)), 6) * Ease.Step(0.25f, 1, along);
        float vane = 0.94f + 0.06f * MathF.Sin(x * 1.7f + y * 0.4f);
        var colour = Vector3.Lerp(Rgb(root), Rgb(tip), Ease.Step(0.35f, 1, along));
        return Vector3.Lerp(colour, Rgb(edge), rim * 0.75f) * vane;
    });

    static Vector3 Rgb(uint rgb) => Colour.Linear(rgb).Rgb;

    static Texture Texture(int width, int height, Func<int, int, Vector3> colour) => new(width, height, TextureKind.Picture, () =>
    {
        var pixels = new byte[width * height * 4];
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
            {
                var c = colour(x, y);
                int i = (y * width + x) * 4;
                Kit.Pixels.PutOpaque(pixels, i, c);
            }
        });
        return pixels;
    });
}
