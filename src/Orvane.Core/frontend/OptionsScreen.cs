/*
 * Rewrites the sound, music and quality labels on every update from Audio and the save, so
 * whatever changes a setting need not notify the panel. The label helpers are static and take what
 * they need as arguments, so they work without an instance of this panel.
 */
namespace Orvane.Core;

/// <summary>Keeps the indicators of an options panel current.</summary>
public sealed class OptionsScreen : Component
{
    public Text? SoundIcon, MusicIcon, qualityText;

    protected override void OnUpdate()
    {
        SetSoundIcons();
        SetQualityText();
    }

    public void SetSoundIcons() => setSoundIcons(SoundIcon, MusicIcon);

    public void SetQualityText()
    {
        // Until a save is loaded, the quality text keeps what it had.
        if (PlayerSave.current is { } save)
            qualityText?.Value = qualityLabel(save.qualityLevel);
    }

    public static void setSoundIcons(Text? sound, Text? music)
    {
        sound?.Value = Audio.sfxsOn ? Menu.iconOn : Menu.iconOff;
        music?.Value = Audio.soundtrackOn ? Menu.iconOn : Menu.iconOff;
    }

    /// <summary>The level's name; a number that is no level reads "Quality".</summary>
    public static string qualityLabel(GraphicsQualityLevel level) => level switch
    {
        GraphicsQualityLevel.High => Localization.lookupInDictionary("qualityHigh"),
        GraphicsQualityLevel.Medium => Localization.lookupInDictionary("qualityMid"),
        GraphicsQualityLevel.Low => Localization.lookupInDictionary("qualityLow"),
        _ => "Quality",
    };
}
