namespace Orvane.Core;

// The cage door of level 4: the key may be turned at any time, but it goes home only once both wooden doors are open.
public partial class Level4
{
    static void processCageDoorKeyCustom(Element key, Element itemKey, Element[] keyTurnedAnimationElements, Element lockCollider,
        InteractionEvent type, Element[]? keyTurningAnimationElements, float turnSpeed, float turnLimit) =>
        processCageDoorKeyGated(key, itemKey, keyTurnedAnimationElements, lockCollider, type, keyTurningAnimationElements, turnSpeed,
            turnLimit, doorSlidersSolved, camWholeCage, Audio.lib?.level4OrvaneOpen);
}
