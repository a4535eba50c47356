/*
 * Binds each level index to a script's init and processEvent pair. Index i belongs to the class
 * numbered i + 1, so slot 2 holds Level3. The slots left unfilled stay null, and
 * getLevelDelegatesWithIndex hands that null to its caller. The tutorial and secret pairs stay out
 * of the array because their indices, 999 and 1000, lie beyond MAX_LEVELS.
 */
namespace Orvane.Core;

// The levels whose scripts exist, bound to their indices; a level that has no script yet has no entry.
public sealed partial class Game
{
    static LevelDelegates?[] levelScripts()
    {
        var levels = new LevelDelegates?[MAX_LEVELS];
        levels[0] = new(Level1.init, Level1.processEvent);
        levels[1] = new(Level2.init, Level2.processEvent);
        levels[2] = new(Level3.init, Level3.processEvent);
        levels[3] = new(Level4.init, Level4.processEvent);
        levels[4] = new(Level5.init, Level5.processEvent);
        levels[5] = new(Level6.init, Level6.processEvent);
        levels[6] = new(Level7.init, Level7.processEvent);
        levels[7] = new(Level8.init, Level8.processEvent);
        levels[8] = new(Level9.init, Level9.processEvent);
        levels[9] = new(Level10.init, Level10.processEvent);
        levels[10] = new(Level11.init, Level11.processEvent);
        levels[11] = new(Level12.init, Level12.processEvent);
        levels[12] = new(Level13.init, Level13.processEvent);
        // Slots 13 and 14 are skipped, so this one must keep its explicit index.
        levels[15] = new(Level16.init, Level16.processEvent);
        return levels;
    }

    static LevelDelegates tutorialScript() => new(Level1000.init, Level1000.processEvent);

    static LevelDelegates secretScript() => new(Level1001.init, Level1001.processEvent);
}
