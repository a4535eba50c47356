namespace Orvane.Core;

/// <summary>
/// Draws the game camera into a smaller picture on large screens and shows it over the whole screen. Its scale is used by every
/// conversion between finger positions and the camera's picture.
/// </summary>
public sealed class CustomSizeRenderTarget : Component
{
    /// <summary>Screen pixels to render-target pixels; -1 until the first scaler wakes.</summary>
    public static float screenPercentage = -1;

    public Camera? targetCamera;
    public RawImage? targetImage;
    public float lastWidth = -1, lastHeight = -1, lastPercentage = -1;

    /// <summary>The argument is not used: the scale depends only on the screen, up to half size for the largest.</summary>
    public static float screenScaleForQualityLevel(int qualityLevel = 0)
    {
        int larger = Math.Max(Stage.Width, Stage.Height);
        return larger <= 1280 ? 1 : MathF.Max(1280f / larger, 0.5f);
    }

    protected override void OnWake()
    {
        PlayerSave.init();
        screenPercentage = screenScaleForQualityLevel();
        if (targetImage is not null)
            targetImage.Owner.Active = true;
        syncSize();
    }

    protected override void OnUpdate()
    {
        if (screenPercentage == lastPercentage && Stage.Width == lastWidth && Stage.Height == lastHeight)
            return;
        (lastPercentage, lastWidth, lastHeight) = (screenPercentage, Stage.Width, Stage.Height);
        syncSize();
    }

    public void syncSize()
    {
        if (targetCamera is null)
            return;
        int width = (int)(Stage.Width * screenPercentage), height = (int)(Stage.Height * screenPercentage);
        var target = new RenderTarget(width, height, samples: Display.Device.CanMultisample ? 2 : 1);
        targetCamera.Target = target;
        if (targetImage is not null)
            targetImage.Target = target;
    }
}
