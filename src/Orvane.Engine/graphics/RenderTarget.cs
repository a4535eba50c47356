namespace Orvane.Engine;

/// <summary>
/// An off-screen picture for a camera. Its size is that of the stage within it: the renderer adds the rest of the window at the same
/// scale. The device's memory is given back when nothing draws into it any more.
/// </summary>
public sealed class RenderTarget(int width, int height, int samples)
{
    public int Width { get; } = Math.Max(1, width);
    public int Height { get; } = Math.Max(1, height);
    public int Samples => samples;
}
