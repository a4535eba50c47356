/*
 * Handles a door key whose turning and completion are separate steps. Drags only move the key and
 * its turning parts, while the Update case compares the stored position with the limit and the
 * gate, so a key turned early waits where it was left. Insertion and the final opening follow the
 * same clip 0, then clip 1 order as the ungated door, and share its helpers.
 */
namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>
    /// A cage door whose key may be turned at any time but goes home only once the level's own gate is open: the turn completes on
    /// the first update after <paramref name="gateOpen"/>, with or without a finger on the key. No key-insert sound plays.
    /// </summary>
    public static void processCageDoorKeyGated(Element key, Element itemKey, Element[] keyTurnedAnimationElements, Element lockCollider,
        InteractionEvent type, Element[]? keyTurningAnimationElements, float turnSpeed, float turnLimit, bool gateOpen,
        Element wholeCageZoomCam, LoadedAudioClip? opening)
    {
        var turning = keyTurningAnimationElements ?? [];
        switch (type)
        {
            // The when clause covers both events. Unlike keyTurnable, it does not look at usable.
            case InteractionEvent.Drag or InteractionEvent.DragEnd when key.animationClip == 1 && key.focused:
                if (dragRotate(key, turnSpeed, type, 0, float.PositiveInfinity) == float.PositiveInfinity)
                {
                    key.focused = false;
                    return;
                }
                foreach (var part in turning)
                    part.current = part.commited = key.current;
                break;
            // Strictly above the limit: with 0.95, a key resting at exactly 0.95 stays put even
            // with the gate open.
            case InteractionEvent.Update when key.current > turnLimit && key.animationClip == 1 && gateOpen:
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
                    // Parts that both turn and open go to clip 1 first, so that the loop below
                    // plays their opening and not the turn again.
                    foreach (var part in turning)
                    {
                        if (Array.IndexOf(keyTurnedAnimationElements, part) >= 0)
                            setAnimationClip(part, 1, 0);
                    }
                    foreach (var part in keyTurnedAnimationElements)
                        playAnimation(part, part.animationClip, 1, resetCurrent: true);
                    finishLevel(wholeCageZoomCam);
                    playClip(opening);
                }
                else if (key.animationClip == 0)
                {
                    setAnimationClip(key, 1, 0);
                }
                break;
        }
    }
}
