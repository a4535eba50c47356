/*
 * Decides where the player goes after a solved level and what the save keeps of it. finishLevel
 * branches on the level's index to the tutorial, epilogue or regular ending; each of these marks
 * the save, flushes it and only then picks a destination. The destination travels through shared
 * Game state, currentSelectedLevel for a level or gameToMenu for the menu, written before the fade
 * starts.
 */
namespace Orvane.Core;

public partial class LevelBase
{
    const int LevelsPerPack = 5;
    const float LevelFadeDelay = -8;
    const float EpilogueFadeDelay = -2.5f;

    /// <summary>
    /// Ends the level once: stops the soundtrack, shows the whole cage, lets the bird go, records the progress and fades to the
    /// next level or to the menu with the dialogs the progress calls for. Later calls do nothing, so the dialogs and the saved
    /// progress of the first stand.
    /// </summary>
    public static void finishLevel(Element? zoomCam = null)
    {
        if (levelCompleted)
            return;
        // Set before the callbacks below run, so a nested call returns at once; processGems and
        // pickupGem also refuse gems from here on.
        levelCompleted = true;

        int level = Game.currentSelectedLevel;
        Host.Platform.UsageStatistics.LevelCompleted(level, "GameMode", savedMode == GameMode.AR ? "AR" : "Normal");
        Audio.stopSound(Game.ambientSoundId);
        Game.ambientSoundId = Audio.INVALID_SOUND_ID;
        if (zoomCam is not null)
            Game.switchZoomCamera(zoomCam, 1, 0.5f);
        Game.onBirdFlyAway?.Invoke();
        if (level == 0)
            Game.saveAchievement?.Invoke(GPGSIds.achievement_finish_first_cage);
        else if (level == Game.SecretLevelIndex)
            Game.saveAchievement?.Invoke(GPGSIds.achievement_foeturae);
        Game.hideHud = true;

        switch (level)
        {
            case Game.TutorialLevelIndex:
                finishTutorial(save);
                break;
            case Game.SecretLevelIndex:
                finishEpilogue(save);
                break;
            case >= 0 and < Game.MAX_LEVELS:
                finishRegularLevel(save, level);
                break;
            // An index outside the known ranges leaves the save untouched and just returns to the
            // menu.
            default:
                Game.gameToMenu = Game.gameToMenuStartScreen();
                fadeToBlack(FadeTo.Menu, secretLevel: false, LevelFadeDelay, showNote: false);
                break;
        }
    }

    static void finishTutorial(PlayerSave save)
    {
        if (save.gameMode == GameMode.Normal)
            save.tutorialFinished = true;
        else
            save.tutorialFinishedAR = true;
        PlayerSave.flush();
        Game.currentSelectedLevel = Game.levelAfterTutorial;
        fadeToBlack(FadeTo.NextLevel, secretLevel: false, LevelFadeDelay, showNote: true);
    }

    static void finishEpilogue(PlayerSave save)
    {
        // Read before the flag is set, since only the first completion gets the other menu
        // arguments.
        bool finishedBefore = save.secretFinished;
        save.secretFinished = true;
        PlayerSave.flush();
        Game.gameToMenu = finishedBefore ? Game.gameToMenuStartScreen() : new(-1, -1, false, true);
        fadeToBlack(FadeTo.Menu, secretLevel: true, EpilogueFadeDelay, showNote: true);
    }

    static void finishRegularLevel(PlayerSave save, int level)
    {
        // Level 9 gives pack 1 and 9 % 5 = 4, so it closes its pack; level 7 is also in pack 1 but
        // does not.
        int pack = level / LevelsPerPack;
        bool lastOfPack = level % LevelsPerPack == LevelsPerPack - 1;
        // Must be read before the write below, or each finish would count as a replay.
        bool replay = save.levelsFinished[level] != 0;
        save.levelsFinished[level] = 1;
        PlayerSave.flush();
        // Read for the last regular level too, so the array needs an entry beyond it.
        bool nextFinished = save.levelsFinished[level + 1] != 0;

        // Only now does the record say whether this was the last cage, which is what the achievement asks.
        Game.checkForAllCages();

        // Order matters: a replay must not repeat the completion dialogs, and a complete game also
        // has a complete pack, so it is tested before the pack.
        if (replay)
        {
            if (lastOfPack || nextFinished)
                toMenu(new(-1, pack, false, false), showNote: false);
            else
                toLevel(level + 1, showNote: false);
        }
        else if (PlayerSave.allLevelsFinished())
        {
            if (!save.secretFinished)
                toLevel(Game.SecretLevelIndex, showNote: true);
            else
                toMenu(new(pack, -1, true, false), showNote: true);
        }
        else if (packFinished(save, pack))
        {
            // Levels can be finished out of order: with 5, 6, 8 and 9 done, finishing 7 completes
            // pack 1 and lands here.
            toMenu(new(pack, pack, false, false), showNote: true);
        }
        else if (lastOfPack || nextFinished)
        {
            // The pack still has a gap, but the next level is done or belongs to another pack, so
            // the player chooses from the menu.
            toMenu(Game.gameToMenuStartScreen(), showNote: true);
        }
        else
        {
            toLevel(level + 1, showNote: true);
        }
    }

    /// <summary>
    /// Counts the level just played only because the caller has already marked it; pack 1 covers
    /// levels 5 to 9.
    /// </summary>
    static bool packFinished(PlayerSave save, int pack)
    {
        for (int i = pack * LevelsPerPack; i < (pack + 1) * LevelsPerPack; i++)
        {
            if (save.levelsFinished[i] == 0)
                return false;
        }
        return true;
    }

    static void toMenu(GameToMenu dialogs, bool showNote)
    {
        Game.gameToMenu = dialogs;
        fadeToBlack(FadeTo.Menu, secretLevel: false, LevelFadeDelay, showNote);
    }

    static void toLevel(int level, bool showNote)
    {
        Game.currentSelectedLevel = level;
        fadeToBlack(FadeTo.NextLevel, secretLevel: false, LevelFadeDelay, showNote);
    }

    /// <summary>
    /// Without a game instance or fade screen nothing fades, though progress and destination are
    /// already stored.
    /// </summary>
    static void fadeToBlack(FadeTo target, bool secretLevel, float delay, bool showNote) =>
        Game.instance?.fadeScreenRefrence?.fadeToBlack(target, secretLevel, delay, showNote);
}
