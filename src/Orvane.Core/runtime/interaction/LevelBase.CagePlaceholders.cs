namespace Orvane.Core;

// Stand-ins for the cage's turning base and door key, so that level scripts can be written against their final signatures.
// Whoever builds the cage mechanics replaces this file.
public partial class LevelBase
{
    /// <summary>Makes the cage turn about its up axis, and the base, when given, tick twenty times a turn.</summary>
    public static void cageBaseRotationInit(Element cage, Element? rotationbase = null)
    {
        cage.rotationAxis = Vector3.UnitZ;
        if (rotationbase is null)
            return;
        cage.vibrate = true;
        cage.vibrationHotspotCount = 20;
        rotationbase.rotationAxis = Vector3.UnitZ;
    }

    public static void processCageBaseRotation(InteractionEvent type, Element rotationBase, Element rotationBaseCollider, Element cage,
        float speed = -1)
    {
    }

    public static void processCageDoorKey(Element key, Element itemKey, Element[] keyTurnedAnimationElements, Element lockCollider,
        InteractionEvent type, Element[]? keyTurningAnimationElements = null, Element? wholeCageZoomCam = null, float turnSpeed = -1.8f,
        float turnLimit = 0.95f, bool level13 = false)
    {
    }
}
