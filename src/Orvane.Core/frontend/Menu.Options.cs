/*
 * Handlers for the options buttons and for the answers about the camera. Sound and music go
 * straight to Audio, while quality and vibration are changed in the save, flushed and then applied
 * to the display or the label. The quality path ends in applyGraphicsQualityLevel, which OnStart
 * also calls so that the saved level takes effect when the menu opens. The camera callbacks
 * receive text and leave their results in fields; a refusal can queue the no-camera panel in
 * nextScreenIndex, which stepFade switches to once the overlay is opaque.
 */
namespace Orvane.Core;

/// <summary>The options: music, sound, graphics quality, vibration, and the play mode that this build keeps normal.</summary>
public sealed partial class Menu
{
    public void ToggleMusic() => Audio.toggleSoundtrack();

    public void ToggleSound() => Audio.toggleSfxs();

    public void CycleGraphicsQualityLevel()
    {
        // Wraps 2 back to 0. The added 3 brings a negative saved number into 0 to 2 as well: -5
        // gives -4, then -1, then 2.
        int next = (((int)save.qualityLevel + 1) % 3 + 3) % 3;
        save.qualityLevel = (GraphicsQualityLevel)next;
        PlayerSave.flush();
        applyGraphicsQualityLevel();
        PlayerSave.flush();
    }

    /// <summary>The saved level, clamped here because the save keeps whatever number it was given.</summary>
    public static int appliedQualityLevel => Math.Clamp((int)PlayerSave.current!.qualityLevel, 0, 2);

    public void applyGraphicsQualityLevel()
    {
        int level = appliedQualityLevel;
        Display.Quality = level;
        bool anyEnabled = false;
        if (Display.Device.CanPostProcess)
        {
            for (int i = 0; i < postProcessVolumes.Length; i++)
            {
                if (postProcessVolumes[i] is not { } volume)
                    continue;
                volume.Enabled = i == level;
                anyEnabled |= volume.Enabled;
            }
        }
        // The layer runs only if a volume sits at the level's index, so it goes off on a device
        // without post-processing.
        postProcessLayer?.Enabled = anyEnabled;
    }

    public void toggleHapticFeedback()
    {
        save.hapticFeedback = !save.hapticFeedback;
        PlayerSave.flush();
        hapticFeedback?.Value = Localization.lookupInDictionary(save.hapticFeedback ? "hapticFeedbackOn" : "hapticFeedbackOff");
        if (save.hapticFeedback)
            Host.Platform.Haptics?.Tick(Impact.Heavy);
    }

    public void buttonClick()
    {
        if (Audio.lib is { } lib)
            Audio.playSound(lib.buttonClick);
    }

    public void RateGame() { }

    public void ToggleArMode() => toggleArModeShared(arModeToggle, arToggle?.IsOn ?? false);

    /// <summary>This build plays in normal mode only.</summary>
    public static void toggleArModeShared(SceneObject? toggle, bool on) { }

    public void CameraPermissionCallback(string answer)
    {
        if (answer == "true")
            (save.gameMode, cameraAvailable) = (GameMode.AR, true);
        else
            nextScreenIndex = noCameraScreenIndex;
        checkingPermission = false;
    }

    public void CameraPermissionCallbackNoTransition(string answer)
    {
        if (answer == "true")
            save.gameMode = GameMode.AR;
    }

    public void checkCamera(string result)
    {
        cameraAvailable = result == "true";
        if (!cameraAvailable)
        {
            arToggle?.IsOn = false;
            normalToggle?.IsOn = true;
            nextScreenIndex = noCameraScreenIndex;
        }
        checkCamera_inProgress = false;
    }
}
