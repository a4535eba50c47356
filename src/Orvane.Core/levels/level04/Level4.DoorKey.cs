namespace Orvane.Core;

// The cage door of level 4: the key may be turned at any time, but it goes home only once both wooden doors are open.
public partial class Level4
{
    static void processCageDoorKeyCustom(Element key, Element itemKey, Element[] keyTurnedAnimationElements, Element lockCollider,
        InteractionEvent type, Element[]? keyTurningAnimationElements, float turnSpeed, float turnLimit)
    {
        var turning = keyTurningAnimationElements ?? [];
        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd when key.animationClip == 1 && key.focused:
                if (dragRotate(key, turnSpeed, type, 0, float.PositiveInfinity) == float.PositiveInfinity)
                {
                    key.focused = false;
                    return;
                }
                foreach (var part in turning)
                    part.current = part.commited = key.current;
                break;
            // A key already turned past the limit waits there for the second wooden door, with or without a finger on it.
            case InteractionEvent.Update when key.current > turnLimit && key.animationClip == 1 && doorSlidersSolved:
                playAnimation(key, 1, 1, resetCurrent: false);
                foreach (var part in turning)
                    playAnimation(part, part.animationClip, 1, resetCurrent: false);
                key.usable = key.focused = false;
                break;
            case InteractionEvent.Up when selectedItem == itemKey && lockCollider.hit:
                lockCollider.usable = false;
                setVisible(key, true, true);
                playAnimation(key, 0, 1, resetCurrent: true);
                removeSelectedItem();
                break;
            case InteractionEvent.Animation when animationEnded == key:
                if (key.animationClip == 1)
                {
                    foreach (var part in turning)
                    {
                        if (Array.IndexOf(keyTurnedAnimationElements, part) >= 0)
                            setAnimationClip(part, 1, 0);
                    }
                    foreach (var part in keyTurnedAnimationElements)
                        playAnimation(part, part.animationClip, 1, resetCurrent: true);
                    finishLevel(camWholeCage);
                    if (Audio.lib?.level4OrvaneOpen is { } opening)
                        Audio.playSound(opening);
                }
                else if (key.animationClip == 0)
                {
                    setAnimationClip(key, 1, 0);
                }
                break;
        }
    }
}
