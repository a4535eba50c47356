namespace Orvane.Engine;

/// <summary>Red, green, blue and opacity. Materials and lights take linear values; the interface takes them as shown on screen.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    public Vector3 Rgb => new(R, G, B);

    /// <summary>0xRRGGBB as it stands, for the interface.</summary>
    public static Colour Screen(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>0xRRGGBB as linear light, for materials and lamps.</summary>
    public static Colour Linear(uint rgb)
    {
        var shown = Screen(rgb);
        return new(MathF.Pow(shown.R, 2.2f), MathF.Pow(shown.G, 2.2f), MathF.Pow(shown.B, 2.2f));
    }

    public static Colour operator *(Colour c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A * factor);
}
