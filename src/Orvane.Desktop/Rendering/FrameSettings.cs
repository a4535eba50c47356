namespace Orvane.Desktop.Rendering;

/// <summary>What the quality level, the overrides and the device choose for a frame.</summary>
readonly record struct FrameSettings(int ShadowTaps, bool Bloom, bool SmoothsEdges, int Samples)
{
    /// <summary>Multisampling the window, where it is allowed.</summary>
    const int HighSamples = 2;

    public static FrameSettings Now()
    {
        int quality = Math.Clamp(Display.Quality, 0, 2);
        int taps = Display.Overrides.Shadows switch
        {
            Shadows.Off => 0,
            Shadows.Hard => 1,
            _ => quality == 0 ? 1 : 6,
        };
        int samples = Display.Overrides.Samples > 0 ? Display.Overrides.Samples : quality == 2 ? HighSamples : 0;
        if (!Display.Device.CanMultisample)
            samples = 0;
        return new(taps, Bloom: quality > 0 && Display.Device.CanPostProcess, SmoothsEdges: samples < 2, samples);
    }
}
