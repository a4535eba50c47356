/*
 * Measures the frame rate and edits Display.Overrides. OnUpdate counts frames and turns the count
 * into a rate at the end of each period. The setters for samples, texture limit and shadows go
 * through change, which stores the new overrides and then has refreshSettingsDisplay read them
 * back into the labels.
 */
using System.Globalization;

namespace Orvane.Core;

/// <summary>Counts frames a second and lets a developer override the renderer's settings from a panel.</summary>
public sealed class QualityTester : Component
{
    public SceneObject? optionsPanel;
    public Text? fpsText, aaText, texText, shText, ppText, postLutText, postBloomText, postVignetteText, postAaText;
    public float fpsMeasurePeriod = 0.5f;
    public int fpsAccumulator;
    public float fpsNextPeriod;
    public int currentFps;

    protected override void OnUpdate()
    {
        fpsAccumulator++;
        if (Clock.RealSeconds <= fpsNextPeriod)
            return;
        fpsNextPeriod += fpsMeasurePeriod;
        // Thirty frames in a period of 0.5 s give 60; the cast drops any fraction.
        currentFps = (int)(fpsAccumulator / fpsMeasurePeriod);
        fpsAccumulator = 0;
        fpsText?.Value = string.Format(CultureInfo.InvariantCulture, "{0} FPS", currentFps);
    }

    /// <summary>
    /// Each step halves the size shown; a value outside 0 to 2, negative ones included, reads as
    /// 1/8.
    /// </summary>
    public static string textureLabel(int limit) => limit switch
    {
        0 => "Max",
        1 => "1/2",
        2 => "1/4",
        _ => "1/8",
    };

    public static string shadowLabel(Shadows shadows) => shadows switch
    {
        Shadows.Soft => "Soft",
        Shadows.Hard => "Hard",
        _ => "Off",
    };

    public void refreshSettingsDisplay()
    {
        var overrides = Display.Overrides;
        aaText?.Value = overrides.Samples.ToString(CultureInfo.InvariantCulture);
        texText?.Value = textureLabel(overrides.TextureLimit);
        shText?.Value = shadowLabel(overrides.Shadows);
    }

    public void toggleOptionsPanel()
    {
        // With no panel the right-hand side is not evaluated either, so the null is harmless.
        optionsPanel?.Active = !optionsPanel.Active;
        refreshSettingsDisplay();
    }

    /// <summary>
    /// The with expression changes one setting and carries the others over from the current
    /// overrides.
    /// </summary>
    public void setAaTo(int level) => change(Display.Overrides with { Samples = level });

    public void setTexTo(int level) => change(Display.Overrides with { TextureLimit = level });

    public void setShadowsTo(int level) =>
        change(Display.Overrides with { Shadows = level switch { 0 => Shadows.Off, 1 => Shadows.Hard, _ => Shadows.Soft } });

    public void togglePost() => refreshSettingsDisplay();

    public void setPostAaTo(int mode) => refreshSettingsDisplay();

    public void togglePostBloom() => refreshSettingsDisplay();

    public void togglePostLut() => refreshSettingsDisplay();

    public void togglePostVignette() => refreshSettingsDisplay();

    void change(RenderOverrides overrides)
    {
        // Must come before the refresh, which reads Display.Overrides and would otherwise show the
        // old values.
        Display.Overrides = overrides;
        refreshSettingsDisplay();
    }
}
