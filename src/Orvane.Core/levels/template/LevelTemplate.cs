namespace Orvane.Core;

/// <summary>
/// The smallest complete level script, to start a new level from: level 1's table, a turning base and a door that is its own
/// lock. No level index names it, so the game never runs it.
/// </summary>
public class LevelTemplate : LevelBase1
{
    public static void init()
    {
        initBase();
        initLevel();
        cageBaseRotationInit(baseRotation, CageRotationBase);
    }

    public static void processEvent(InteractionEvent type)
    {
        processCageDoorKey(keySolved, itemKey, [Doors], Doors, type, null, null, -1.8f, 0.95f, false);
        processCageBaseRotation(type, baseRotation, baseRotationCollider, CageRotationBase, -1);
    }

    // Where a new level's first mechanism goes; processEvent calls each handler in its fixed order.
    static void process(InteractionEvent type)
    {
    }
}
