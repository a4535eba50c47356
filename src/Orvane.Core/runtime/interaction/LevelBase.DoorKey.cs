/*
 * Runs the cage door's key from insertion to the end of the level, as a sequence held in the key's
 * animationClip. Dropping the item on the lock shows the key and plays clip 0; when that ends, the
 * key is set to clip 1 at 0, where a drag can turn it. Reaching the limit takes the key from the
 * player and lets clip 1 run out, and that ending plays the door parts and finishes the level. The
 * older method takes the event as an argument and keeps commited in step; the newer one reads
 * currentEventType and writes current only.
 */
namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>The key in the lock stays hidden until it is inserted, and ticks six times a turn.</summary>
    public static void initKey(Element keyElement)
    {
        setVisible(keyElement, false, playSound: false);
        keyElement.vibrate = true;
        keyElement.vibrationHotspotOverride = 6;
    }

    /// <summary>
    /// The cage door: the key dropped on the lock slides in (clip 0), the player turns it (clip 1) with the turning parts, and once
    /// it reaches <paramref name="turnLimit"/> it turns on by itself; when that turn ends the door parts play and the level ends.
    /// </summary>
    public static void processCageDoorKey(Element key, Element itemKey, Element[] keyTurnedAnimationElements, Element lockCollider,
        InteractionEvent type, Element[]? keyTurningAnimationElements = null, Element? wholeCageZoomCam = null, float turnSpeed = -1.8f,
        float turnLimit = 0.95f, bool level13 = false)
    {
        var turning = keyTurningAnimationElements ?? [];
        if (type == InteractionEvent.Up && keyNotTurned(key, turnLimit) && isKeyDroppedOnLock(itemKey, lockCollider))
        {
            insertKey(key, lockCollider);
            playAnimation(key, 0, 1, parentAnimation: null, animationClipCount: 1, resetCurrent: true, ignoreWithSameParams: true,
                animateToHotspot: -1);
            playClip(level13 ? Audio.lib?.level13keyInsert : Audio.lib?.keyInsert);
        }
        else if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && keyTurnable(key))
        {
            // An infinite result drops the focus and leaves at once, so the turning parts keep
            // their last position and the limit is not tested in this call.
            if (dragRotate(key, turnSpeed, type, 0, float.PositiveInfinity) == float.PositiveInfinity)
            {
                key.focused = false;
                return;
            }
            // Done before the limit test, so that the parts stand level with the key when they
            // start to run on by themselves.
            foreach (var part in turning)
                part.current = part.commited = key.current;
            if (key.current < turnLimit)
                return;

            // Not resetting current lets the turn go on from where the finger left it: with the
            // default limit, from 0.95 or just above rather than from 0.
            playAnimation(key, 1, 1, parentAnimation: null, animationClipCount: 1, resetCurrent: false, ignoreWithSameParams: true,
                animateToHotspot: -1);
            foreach (var part in turning)
                playAnimation(part, part.animationClip, 1, parentAnimation: null, animationClipCount: 1, resetCurrent: false,
                    ignoreWithSameParams: true, animateToHotspot: -1);
            letGoOfKey(key);
        }
        else if (type == InteractionEvent.Animation && animationEnded == key)
        {
            if (key.animationClip == 1)
            {
                foreach (var part in turning)
                {
                    // A part in both arrays has just played its turning clip, so it is set to clip
                    // 1 at 0 for the loop below to play. Parts that only turned are left as they
                    // are.
                    if (Array.IndexOf(keyTurnedAnimationElements, part) < 0)
                        continue;
                    part.animationState = AnimationState.Stopped;
                    part.animationClip = 1;
                    part.current = 0;
                }
                foreach (var part in keyTurnedAnimationElements)
                    playAnimation(part, part.animationClip, 1, parentAnimation: null, animationClipCount: 1, resetCurrent: true,
                        ignoreWithSameParams: true, animateToHotspot: -1);
                finishLevel(wholeCageZoomCam);
                // The level index is one below the number in the clip's name: 15 to 19 take the
                // sound for levels 16 to 20, while 14 and 20 take the general one.
                playClip(Game.currentSelectedLevel is >= 15 and <= 19 ? Audio.lib?.level16_20OrvaneOpen : Audio.lib?.orvaneOpen);
            }
            else if (key.animationClip == 0)
            {
                // Without this step the inserted key could not be turned, because keyTurnable
                // accepts clip 1 only.
                key.current = 0;
                key.animationState = AnimationState.Stopped;
                key.animationClip = 1;
            }
        }
    }

    /// <summary>The same door for the newer levels, which store the event in <see cref="currentEventType"/> first.</summary>
    public static void processCageDoorKeyNew(Element element, Element itemKey, Element[] keyTurnedAnimationElements,
        Element lockCollider, Element[]? keyTurningAnimationElements = null, Element? wholeCageZoomCam = null, float turnSpeed = -1.8f,
        float turnLimit = 0.95f)
    {
        var key = element;
        var turning = keyTurningAnimationElements ?? [];
        var type = currentEventType;
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && keyTurnable(key))
        {
            // True plays the part of the infinite result in the older method: the focus goes, and
            // neither the parts nor the limit are looked at.
            if (rotateAbove(key, turnSpeed, 0, float.PositiveInfinity, overrideFocusedCheck: false))
            {
                key.focused = false;
            }
            else
            {
                foreach (var part in turning)
                    part.current = key.current;
                if (key.current >= turnLimit)
                {
                    play(key, 1, 1);
                    foreach (var part in turning)
                        play(part, 1);
                    letGoOfKey(key);
                }
            }
        }
        if (type == InteractionEvent.Up && keyNotTurned(key, turnLimit) && isKeyDroppedOnLock(itemKey, lockCollider))
        {
            insertKey(key, lockCollider);
            play(key, 1);
            playClip(Audio.lib?.keyInsert);
        }

        if (type != InteractionEvent.Animation || animationEnded != key)
            return;
        if (key.animationClip == 1)
        {
            // Has to run before the next loop, which plays each part on whatever clip it is then
            // set to.
            foreach (var part in turning)
            {
                if (Array.IndexOf(keyTurnedAnimationElements, part) >= 0)
                    setClip(part, 1);
            }
            foreach (var part in keyTurnedAnimationElements)
                play(part, 1);
            finishLevel(wholeCageZoomCam);
            playClip(Audio.lib?.orvaneOpen);
        }
        else if (key.animationClip == 0)
        {
            setClip(key, 1);
        }
    }

    /// <summary>
    /// Stops a finished key from being inserted again. With a limit of 0.95, a key on clip 0 passes
    /// at any position, and one on clip 1 passes at 0.94 but not at 0.95.
    /// </summary>
    static bool keyNotTurned(Element key, float turnLimit) => key.animationClip != 1 || key.current < turnLimit;

    // A key resting exactly at the limit is still held and usable, so it completes on the next drag instead of sticking there.
    static bool keyTurnable(Element key) => key.animationClip == 1 && key.focused && key.usable;

    static bool isKeyDroppedOnLock(Element itemKey, Element lockCollider) => selectedItem == itemKey && lockCollider.hit;

    /// <summary>
    /// Call only after isKeyDroppedOnLock has returned true: removeSelectedItem takes no argument,
    /// so that check is what ties the removal to the key.
    /// </summary>
    static void insertKey(Element key, Element lockCollider)
    {
        lockCollider.usable = false;
        key.visible = true;
        removeSelectedItem();
    }

    /// <summary>
    /// Either flag alone makes keyTurnable false, so later drags cannot disturb the turn that is
    /// now running by itself.
    /// </summary>
    static void letGoOfKey(Element key)
    {
        key.usable = false;
        key.focused = false;
    }

    /// <summary>
    /// A null clip, as when Audio.lib is not loaded, is passed over in silence and the door still
    /// opens.
    /// </summary>
    static void playClip(LoadedAudioClip? clip)
    {
        if (clip is not null)
            Audio.playSound(clip);
    }
}
