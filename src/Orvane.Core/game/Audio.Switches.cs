namespace Orvane.Core;

/// <summary>The player's switches for music and effects, kept in the save.</summary>
public static partial class Audio
{
    public static void toggleSoundtrack()
    {
        soundtrackOn = !soundtrackOn;
        mixer[SOUNDTRACK_VOLUME] = soundtrackOn ? soundtrackMixerMax : SILENT_DB;
        PlayerSave.current!.musicEnabled = soundtrackOn;
        PlayerSave.flush();
    }

    public static void toggleSfxs()
    {
        sfxsOn = !sfxsOn;
        mixer[SFX_VOLUME] = sfxsOn ? sfxMixerMax : SILENT_DB;
        PlayerSave.current!.soundEnabled = sfxsOn;
        PlayerSave.flush();
    }

    internal static float decibelToLinear(float dB) => MathF.Pow(10, dB / 20);

    /// <summary>Silence has no level in decibels; it is given the mixer's floor.</summary>
    internal static float linearToDecibel(float linear) => linear == 0 ? SILENT_DB : 20 * MathF.Log10(linear);
}
