namespace Orvane.Desktop.Rendering;

/// <summary>What the quality level, the overrides and the device choose for a frame.</summary>
/// <param name="Lean">Meshes drawn with the cheaper shader, whose reflections and highlights ask less of each pixel.</param>
/// <param name="MovingShadowEvery">How many frames apart the shadows of moving parts are drawn again.</param>
readonly record struct FrameSettings(int ShadowTaps, bool Bloom, bool SmoothsEdges, int Samples, bool Lean = false, int MovingShadowEvery = 1)
{
    /// <summary>Multisampling the window, where it is allowed.</summary>
    const int HighSamples = 2;

    /// <summary>At the lowest quality a moving part's shadow is drawn again every third frame, trailing it by a twentieth of a second.</summary>
    const int LowMovingShadowEvery = 3;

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
        return new(taps, Bloom: quality > 0 && Display.Device.CanPostProcess, SmoothsEdges: samples < 2, samples, Lean: quality == 0,
            MovingShadowEvery: quality == 0 ? LowMovingShadowEvery : 1);
    }
}
