namespace Orvane.Core;

/// <summary>The steps of placing the cage in the room.</summary>
public enum SetupState
{
    LookingForLocation,
    PlacingCage,
    CageReady,
    AnimatingCage,
    MovingCage,
    SetupDone,
}

// The places where the level runtime hands over to the HUD screens, the birds and the platform services.
// Whoever builds those pieces sets the hook; while a hook is empty the runtime goes on without it.
public sealed partial class Game
{
    /// <summary>Reports an achievement, named as the platform service knows it, as complete.</summary>
    public static Action<string>? saveAchievement;

    /// <summary>Lets the level's bird, eagle or dove fly out of the opened cage.</summary>
    public static Action? onBirdFlyAway;

    /// <summary>Empties <see cref="onBirdFlyAway"/> when it still lets this bird go, and leaves another bird's alone.</summary>
    public static void letGoOfBirdFlyAway(Action flyAway)
    {
        if (onBirdFlyAway == flyAway)
            onBirdFlyAway = null;
    }

    /// <summary>Opens the letter of a level's note, flying from a screen point to another.</summary>
    public static Action<int, Vector2, Vector2>? onShowNote;

    /// <summary>Opens the screen that explains gems, when the first gem of the game arrives.</summary>
    public static Action? onShowGemsScreen;

    public static SetupState currentSetupState = SetupState.LookingForLocation;

    /// <summary>The cage has risen out of the floor and been placed.</summary>
    public static bool cageSetupFinished;
}
