using System.Globalization;

namespace Orvane.Core;

/// <summary>The scene between the menu or a finished level and the next level: it loads the room that the level stands in.</summary>
public sealed class AdsScreen : Component
{
    public SceneObject? loadScreen;
    public SceneObject? errorScreen;

    protected override void OnWake()
    {
        Localization.init();
        Localization.translateCurrentScene();
    }

    // Every level id goes somewhere: one without a room of its own returns to the menu rather than leave the player here.
    protected override void OnStart() => LoadNextLevel();

    public void LoadNextLevel()
    {
        bool levelExists = Scenes.IsDefined(Game.levelSceneName(Game.currentSelectedLevel));
        Scenes.Load(levelExists ? environmentFor(Game.currentSelectedLevel) ?? "LevelSelect" : "LevelSelect");
    }

    /// <summary>
    /// Starts building, behind the title of the level just finished, every scene that the way to the chosen level passes through,
    /// so that the screen does not stay black while they are built after it.
    /// </summary>
    public static void prepareNextLevel()
    {
        int level = Game.currentSelectedLevel;
        if (!Scenes.IsDefined(Game.levelSceneName(level)) || environmentFor(level) is not { } room)
            return;
        Scenes.Prepare("Ads");
        Scenes.Prepare(room);
        Scenes.Prepare(Game.levelSceneName(level));
        Scenes.Prepare(Game.birdSceneFor(level));
    }

    /// <summary>
    /// The room a level stands in: the first fifteen cages take turns in rooms 1 to 3, and the epilogue ends the game in the
    /// pavilion of the last five; none for an unknown id.
    /// </summary>
    public static string? environmentFor(int levelId)
    {
        int? room = levelId switch
        {
            Game.SecretLevelIndex => 5,
            Game.TutorialLevelIndex => 2,
            >= 0 and <= 14 => levelId % 3 + 1,
            >= 15 and <= 19 => 4,
            >= 20 and <= 24 => 5,
            _ => null,
        };
        return room is { } number ? "Environment" + number.ToString(CultureInfo.InvariantCulture) : null;
    }

    public void ShowErrorScreen()
    {
        if (loadScreen is not null)
            loadScreen.Active = false;
        if (errorScreen is not null)
            errorScreen.Active = true;
    }

    public void HideErrorScreen()
    {
        if (errorScreen is not null)
            errorScreen.Active = false;
        if (loadScreen is not null)
            loadScreen.Active = true;
        Scenes.Load("LevelSelect");
    }
}
