namespace Orvane.Core;

/// <summary>Which dialog the menu shows when the player comes back from a level.</summary>
public sealed record GameToMenu(int packFinishDialog, int packShowDialog, bool gameFinishDialog, bool epilogueFinishDialog)
{
    public int packFinishDialog { get; set; } = packFinishDialog;
    public int packShowDialog { get; set; } = packShowDialog;
    public bool gameFinishDialog { get; set; } = gameFinishDialog;
    public bool epilogueFinishDialog { get; set; } = epilogueFinishDialog;
}

public sealed partial class Game
{
    /// <summary>The level the player chose, or the one that a finished level moved on to.</summary>
    public static int currentSelectedLevel;

    public static int levelThatWasLastStarted;

    /// <summary>The level chosen while the tutorial had to come first; the tutorial's end starts it.</summary>
    public static int levelAfterTutorial;

    public static GameToMenu gameToMenu = gameToMenuStartScreen();

    /// <summary>The room the level stands in; hidden while an AR camera shows the real one.</summary>
    public static SceneObject? currentEnvironment;

    public FadeScreen? fadeScreenRefrence;

    public static GameToMenu gameToMenuStartScreen() => new(-1, -1, false, false);

    /// <summary>"Level" followed by the level's number: "Level3" for index 2, "Level1000" for the tutorial.</summary>
    public static string levelSceneName(int levelIndex) => "Level" + (levelIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
