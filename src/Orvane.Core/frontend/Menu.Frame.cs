using System.Globalization;

namespace Orvane.Core;

/// <summary>The menu's step: services, sound, the back key, the indicators, play time and the fade.</summary>
public sealed partial class Menu
{
    /// <summary>Seconds of game time before the menu starts the game service, so that the first screen comes up at once.</summary>
    public const float servicesDelay = 10;

    public const string iconOn = "\uF028", iconOff = "\uF026";

    protected override void OnUpdate()
    {
        if (Clock.Now > servicesDelay)
            Services.init();
        syncServiceButtons();
        Audio.update(Vector3.Zero, Quaternion.Identity);

        if (Input.Frame.Back && startScreen is { IsLive: true })
        {
            Log.Info("Quitting");
            Host.Quit();
        }

        syncPlayModeToggles();
        Services.update();
        syncPromos();

        if (endLevelGemsText is not null)
            endLevelGemsText.Value = PlayerSave.getCollectedGemCount().ToString(CultureInfo.InvariantCulture) + "/"
                + PlayerSave.getMaxGemCount().ToString(CultureInfo.InvariantCulture);
        endLevelPlayText?.Active = true;
        save.playTime += Clock.Delta;

        OptionsScreen.setSoundIcons(SoundIcon, MusicIcon);
        hidePlayModeWidgets();
        save.gameMode = GameMode.Normal;
        QualityText?.Value = OptionsScreen.qualityLabel(save.qualityLevel);

        stepFade();
    }

    protected override void OnLateUpdate()
    {
        if (logLabel is not null)
            Services.onGUI(logLabel);
    }

    void syncPlayModeToggles()
    {
        arToggle?.IsOn = save.gameMode == GameMode.AR;
        normalToggle?.IsOn = save.gameMode == GameMode.Normal;
    }

    void hidePlayModeWidgets()
    {
        foreach (var widget in (SceneObject?[])[arModeOff, arModeOn, arModeToggleOff, arModeToggleOn, arModeContainer])
            widget?.Active = false;
    }
}
