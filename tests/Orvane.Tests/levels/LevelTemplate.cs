using Orvane.Core;

namespace Orvane.Tests.levels;

/// <summary>The smallest complete level script over level 1's table: a turning base and a door that is its own lock.</summary>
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
}
