/*
 * Writes gem and note pickups into the save and raises the achievements they complete. Each
 * register method checks its indices, sets one byte, flushes, then counts from the stored arrays.
 * A repeated pickup therefore changes no byte, but can report its achievement again.
 */
namespace Orvane.Core;

public sealed partial class Game
{
    /// <summary>The level's soundtrack.</summary>
    public static SoundId ambientSoundId = Audio.INVALID_SOUND_ID;

    static PlayerSave save
    {
        get
        {
            // Runs on each access, before current is dereferenced, so callers need no set-up of
            // their own.
            PlayerSave.init();
            return PlayerSave.current!;
        }
    }

    /// <summary>Records a collected gem and reports what it completes.</summary>
    public static void registerGemPickup(int levelIndex, int gemIndex)
    {
        var gems = save.gemsCollected;
        // Three gems a level: index 2 owns slots 6 to 8 and needs a length of at least 9. Anything
        // outside the array is ignored without a sound or a report.
        if (levelIndex < 0 || (levelIndex + 1) * 3 > gems.Length || gemIndex is < 0 or > 2)
            return;
        gems[levelIndex * 3 + gemIndex] = 1;
        PlayerSave.flush();
        if (gems[levelIndex * 3] != 0 && gems[levelIndex * 3 + 1] != 0 && gems[levelIndex * 3 + 2] != 0)
            saveAchievement?.Invoke(GPGSIds.achievement_find_all_gems_in_one_level);
        checkForAllGems();
        if (Audio.lib is { } lib)
            Audio.playRandomSound(lib.diamondPickup);
    }

    public static void checkForAllGems()
    {
        // One empty slot among those counted ends the check with no report.
        for (int i = 0; i < PlayerSave.getMaxGemCount(); i++)
        {
            if (save.gemsCollected[i] == 0)
                return;
        }
        saveAchievement?.Invoke(GPGSIds.achievement_find_all_gems_in_the_game);
    }

    /// <summary>Reports the all-cages achievement once every level is finished; the services layer calls it after a sign-in.</summary>
    public static void checkForAllCages()
    {
        if (PlayerSave.allLevelsFinished())
            saveAchievement?.Invoke(GPGSIds.achievement_finish_all_cages);
    }

    /// <summary>Records a collected note and reports the third one.</summary>
    public static void registerNotePickup(int levelIndex)
    {
        var notes = save.notesCollected;
        if (levelIndex < 0 || levelIndex >= notes.Length)
            return;
        notes[levelIndex] = 1;
        PlayerSave.flush();
        int found = 0;
        foreach (byte note in notes)
        {
            // Stops at the third note found, whichever levels the notes came from.
            if (note != 0 && ++found == 3)
            {
                saveAchievement?.Invoke(GPGSIds.achievement_find_3_letters);
                return;
            }
        }
    }
}
