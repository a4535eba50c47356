namespace Orvane.Core;

/// <summary>The prompt that guides the player through placing the cage on a real surface, shown by the placement's state.</summary>
public sealed class PlaceCageScreen : Component
{
    public SceneObject? placeCageScreen, placeCageButton, playButton, placeCageText, moveCageText, arCagePosition, arLookLocation;

    protected override void OnUpdate()
    {
        var state = Game.currentSetupState;
        if (state == SetupState.SetupDone)
        {
            Owner.Active = false;
            return;
        }

        bool fadingOut = Game.instance?.fadeScreenRefrence is { state: FadeState.ToBlack };
        bool looking = state == SetupState.LookingForLocation;
        bool screen = !looking || !fadingOut;
        show(placeCageScreen, screen);
        show(placeCageText, looking ? screen : state == SetupState.PlacingCage);
        show(arLookLocation, looking && screen);
        show(moveCageText, state == SetupState.MovingCage);
        show(arCagePosition, state == SetupState.MovingCage);
        show(placeCageButton, state == SetupState.CageReady);
        show(playButton, state == SetupState.MovingCage);
    }

    /// <summary>The prompt's place and play buttons: the cage is set down, or the game begins.</summary>
    public void Play()
    {
        Game.currentSetupState = Game.currentSetupState switch
        {
            SetupState.CageReady => SetupState.AnimatingCage,
            SetupState.MovingCage => SetupState.SetupDone,
            var unchanged => unchanged,
        };
    }

    static void show(SceneObject? part, bool shown)
    {
        if (part is not null)
            part.Active = shown;
    }
}

/// <summary>Asks for the camera on a platform that wants asking; here no answer ever comes, and the menu keeps normal mode.</summary>
public static class iOSCameraPermission
{
    public static void VerifyPermission(string gameObjectName, string callbackName) { }
}
