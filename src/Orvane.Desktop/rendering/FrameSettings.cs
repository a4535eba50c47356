namespace Orvane.Desktop.Rendering;

/// <summary>What the quality level, the overrides and the device choose for a frame.</summary>
/// <param name="Lean">Meshes drawn with the cheaper shader, whose reflections and highlights ask less of each pixel.</param>
/// <param name="MovingShadowEvery">How many frames apart the shadows of moving parts are drawn again.</param>
/// <param name="Coarse">Meshes drawn from their coarse copies, in fewer triangles, where they have them.</param>
/// <param name="WindowScale">The share of each side of the window that the scene is drawn at, before it is filtered up to fill it.</param>
/// <param name="NearestFirst">
/// Solid meshes drawn nearest first, whatever their shaders, so that fewer pixels are lit that something nearer then covers: on
/// a software rasteriser at every quality, where lighting pixels is most of a frame, and at the lowest quality everywhere; on a
/// graphics card otherwise they are drawn a shader at a time.
/// </param>
readonly record struct FrameSettings(int ShadowTaps, bool Bloom, bool SmoothsEdges, int Samples, bool Lean = false, int MovingShadowEvery = 1,
    bool Coarse = false, float WindowScale = 1, bool NearestFirst = false)
{
    /// <summary>Multisampling the window, where it is allowed.</summary>
    const int HighSamples = 2;

    /// <summary>At the lowest quality a moving part's shadow is drawn again every third frame, trailing it by a twentieth of a second.</summary>
    const int LowMovingShadowEvery = 3;

    /// <summary>
    /// At the lowest quality the scene fills a window of half the width and height, a quarter of the pixels, and the finish fills
    /// the window from it, its edges smoothed first; the interface is drawn over it at full size, as sharp as ever. A software
    /// rasteriser spends most of such a frame lighting pixels, the more so in a close view that a part fills: this is what
    /// brings a machine with no graphics card to forty frames a second, at the cost of a softer picture, where leaving the edges
    /// unsmoothed instead showed their steps. At three fifths of each side, a third of the pixels, a close view with a part
    /// turning in it took as long as the reference scene's lowest quality.
    /// </summary>
    const float LowWindowScale = 0.5f;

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
            MovingShadowEvery: quality == 0 ? LowMovingShadowEvery : 1, Coarse: quality == 0, WindowScale: quality == 0 ? LowWindowScale : 1, NearestFirst: quality == 0 || Display.Device.IsSoftware);
    }
}
