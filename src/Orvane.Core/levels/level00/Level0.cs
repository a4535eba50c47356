namespace Orvane.Core;

/// <summary>A bare script over a four-object test cage. No level index names it, so the game never runs it.</summary>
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
