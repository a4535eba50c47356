namespace Orvane.Core;

/// <summary>Everything the game remembers between runs. Callers change <see cref="current"/> directly, then call <see cref="flush"/>.</summary>
public sealed partial class PlayerSave
{
    public const int GAME_SAVE_VERSION = 1;
    public const string SAVE_FILE_NAME = "Orvane-v14.sav";
    public const int MAX_LEVELS = 900;

    const int LEVEL_COUNT = 25;
    const int GEMS_PER_LEVEL = 3;

    /// <summary>The one record of the process; none until <see cref="init"/> has run.</summary>
    public static PlayerSave? current;

    public bool musicEnabled = true;
    public bool soundEnabled = true;
    public GraphicsQualityLevel qualityLevel = GraphicsQualityLevel.Medium;

    /// <summary>In seconds.</summary>
    public double playTime;

    public readonly byte[] levelsFinished = new byte[MAX_LEVELS];
    public bool tutorialFinished;
    public bool tutorialFinishedAR;
    public bool secretFinished;

    /// <summary>Nonzero at level × 3 + gem.</summary>
    public readonly byte[] gemsCollected = new byte[MAX_LEVELS * GEMS_PER_LEVEL];

    public readonly byte[] notesCollected = new byte[MAX_LEVELS];
    public GameServicesState useGameServices = GameServicesState.Undefined;
    public bool hapticFeedback = true;

    /// <summary>Kept as read, so that a later version's data survives this one.</summary>
    public readonly byte[] reservedBytes = new byte[100];

    public bool reservedFlag1;
    public bool reservedFlag2;
    public bool reservedFlag3;
    public GameMode gameMode = GameMode.None;

    public static int getMaxLevelCount() => LEVEL_COUNT;

    public static int getMaxGemCount() => LEVEL_COUNT * GEMS_PER_LEVEL;

    public static int getCollectedGemCount() => getMaxGemCount() - current!.gemsCollected.AsSpan(0, getMaxGemCount()).Count((byte)0);

    public static bool allLevelsFinished() => !current!.levelsFinished.AsSpan(0, LEVEL_COUNT).Contains((byte)0);

    public static bool isEpilogueLevelUnlocked() => true;
}
