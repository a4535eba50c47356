namespace Orvane.Core;

/// <summary>Developers' shortcuts through the player's progress. Their buttons are placed only in developers' builds.</summary>
public sealed partial class Menu
{
    public void DebugUnlockAllLevels()
    {
        save.unlockAllLevels();
        PlayerSave.flush();
    }

    public void DebugUnlockAll()
    {
        save.finishAllProgress();
        PlayerSave.flush();
    }

    public void DebugClearAll()
    {
        save.clearAllProgress();
        PlayerSave.flush();
    }

    /// <summary>Every regular level but the last is finished.</summary>
    public void DebugUnlockAllButOneLevel()
    {
        save.levelsFinished.AsSpan(0, PlayerSave.getMaxLevelCount() - 1).Fill(1);
        PlayerSave.flush();
    }
}
