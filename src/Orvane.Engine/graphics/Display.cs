namespace Orvane.Engine;

/// <summary>What the game asks of the window and the renderer.</summary>
public static class Display
{
    static Display() => Reset();

    /// <summary>0 low, 1 medium, 2 high.</summary>
    public static int Quality { get; set; }

    /// <summary>Limits drawing only.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Developers' overrides of what the quality level chooses.</summary>
    public static RenderOverrides Overrides { get; set; } = new();

    public static bool Fog { get; set; }

    public static bool KeepAwake { get; set; }

    /// <summary>Go on following the mouse outside the window while its button is held.</summary>
    public static bool ConfineCursor { get; set; }

    /// <summary>What the device can do. The renderer says so when it opens.</summary>
    public static GraphicsDevice Device { get; set; } = new();

    internal static void Reset() =>
        (Quality, TargetFrameRate, Fog, KeepAwake, ConfineCursor, Overrides) = (1, 60, true, false, false, new());
}

public enum Shadows
{
    Off,
    Hard,
    Soft,
}

/// <param name="Samples">For each pixel; 0 leaves it to the camera's target.</param>
/// <param name="TextureLimit">How many times textures are halved.</param>
public sealed record RenderOverrides(int Samples = 0, int TextureLimit = 0, Shadows Shadows = Shadows.Soft);

public sealed record GraphicsDevice(bool IsSoftware = false, bool CanPostProcess = true)
{
    /// <summary>Multisampling is half the frame on a software rasteriser, so there it is kept for the highest quality.</summary>
    public bool CanMultisample => !IsSoftware || Display.Quality == 2;
}
