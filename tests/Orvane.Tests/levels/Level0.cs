using Orvane.Core;

namespace Orvane.Tests.levels;

/// <summary>A bare script over a four-object cage, its table made from the outline beside it as the game's tables are.</summary>
public class Level0 : LevelBase0
{
    public static void init()
    {
        initBase();
        initLevel();
    }

    public static void processEvent(InteractionEvent type)
    {
    }
}
