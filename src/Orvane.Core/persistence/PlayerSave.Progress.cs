namespace Orvane.Core;

/// <summary>Whole-progress changes, for the developers' shortcuts. The options and the game-service state are left alone.</summary>
public sealed partial class PlayerSave
{
    public void unlockAllLevels()
    {
        playTime = 0;
        tutorialFinished = tutorialFinishedAR = secretFinished = true;
        levelsFinished.AsSpan().Fill(1);
    }

    public void finishAllProgress()
    {
        unlockAllLevels();
        gemsCollected.AsSpan().Fill(1);
        notesCollected.AsSpan().Fill(1);
    }

    public void clearAllProgress()
    {
        playTime = 0;
        levelsFinished.AsSpan().Clear();
        tutorialFinished = tutorialFinishedAR = secretFinished = false;
        gemsCollected.AsSpan().Clear();
        notesCollected.AsSpan().Clear();
    }
}
