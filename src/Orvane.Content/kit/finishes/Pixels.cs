namespace Orvane.Content.Kit;

/// <summary>Writing painted texels: a colour worked out as linear light is stored as a picture's sRGB bytes.</summary>
public static class Pixels
{
    /// <summary>Stores the colour, opaque, at byte index i of RGBA pixels.</summary>
    public static void PutOpaque(byte[] pixels, int i, Vector3 linear)
    {
        pixels[i] = ToScreen(linear.X);
        pixels[i + 1] = ToScreen(linear.Y);
        pixels[i + 2] = ToScreen(linear.Z);
        pixels[i + 3] = 255;
    }

    public static byte ToScreen(float linear) => (byte)(MathF.Pow(Maths.Clamp01(linear), 1 / 2.2f) * 255 + 0.5f);

    /// <summary>The linear light that a stored byte stands for: the way back from <see cref="ToScreen"/>.</summary>
    public static float ToLight(byte stored) => Light[stored];

    static readonly float[] Light = [.. Enumerable.Range(0, 256).Select(i => MathF.Pow(i / 255f, 2.2f))];
}
