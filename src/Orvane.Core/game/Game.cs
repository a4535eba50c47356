namespace Orvane.Core;

/// <summary>
/// The game-scene controller. It knows the levels only through their two routines, and keeps the state that lasts across levels in
/// statics. One file a concern; this one holds the level registry.
/// </summary>
public sealed partial class Game : Component
{
    public const int TutorialLevelIndex = 999;
    public const int SecretLevelIndex = 1000;
    public const int FaceLevelIndex = 1001;
    public const int MAX_LEVELS = 25;

    /// <summary>The set-up and event routines of one level.</summary>
    public sealed record LevelDelegates(Action init, Action<InteractionEvent> processEvent);

    /// <summary>Entry i holds level i + 1; a level whose script does not exist yet has none.</summary>
    public static readonly LevelDelegates?[] levelDelegates = levelScripts();

    public static LevelDelegates? tutorialDelegates = tutorialScript();
    public static LevelDelegates? secretDelegates = secretScript();

    /// <summary>The number of leading steps of the current level's chain that are solved; written by the level scripts.</summary>
    public static int currentPuzzle;

    /// <summary>The play mode, as the save keeps it; the menu sets it before any level starts.</summary>
    public static GameMode gameMode => PlayerSave.current?.gameMode ?? GameMode.None;

    /// <summary>The timelines of the level that started last.</summary>
    public static AnimationFile? levelAnimationShared;

    /// <summary>The controller of the level scene that started last.</summary>
    public static Game? instance;

    public static LevelDelegates? getLevelDelegatesWithIndex(int index) => index switch
    {
        TutorialLevelIndex => tutorialDelegates,
        SecretLevelIndex => secretDelegates,
        >= 0 and < MAX_LEVELS => levelDelegates[index],
        _ => null,
    };
}
