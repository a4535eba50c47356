/*
 * Holds the player's progress in memory, answers sound calls with one shared id, and sets the
 * fields that start an element moving. Playback has two routes: playAnimation marks the element
 * Playing, while play sets animating. Game's per-frame stepping reads those marks, moves current,
 * and clears them when the movement ends. The drag routines record the value reached once DragEnd
 * arrives.
 */
namespace Orvane.Core;

// Stand-ins for the save, the sound and the element playback and drags, which are being written alongside: just enough for the
// level ending to build and be tested. Each block goes when the real one is merged.

/// <summary>The save record: the fields the level ending reads and writes.</summary>
public sealed class PlayerSave
{
    /// <summary>
    /// Sizes the save arrays; it is separate from Game.MAX_LEVELS, which is 25 and bounds the
    /// script table.
    /// </summary>
    public const int MAX_LEVELS = 900;

    public static PlayerSave current = new();

    public byte[] levelsFinished = new byte[MAX_LEVELS];
    public bool tutorialFinished;
    public bool tutorialFinishedAR;
    public bool secretFinished;
    /// <summary>
    /// Three bytes a level, addressed as levelIndex * 3 + gemIndex, where nonzero means collected.
    /// </summary>
    public byte[] gemsCollected = new byte[MAX_LEVELS * 3];
    public byte[] notesCollected = new byte[MAX_LEVELS];
    public GameMode gameMode = GameMode.None;

    public static void flush() { }

    /// <summary>
    /// Three gems for each of 25 levels, so checkForAllGems reads slots 0 to 74 only.
    /// </summary>
    public static int getMaxGemCount() => 75;

    /// <summary>
    /// Looks at the first 25 entries only; the tutorial and secret flags play no part.
    /// </summary>
    public static bool allLevelsFinished()
    {
        for (int i = 0; i < 25; i++)
        {
            if (current.levelsFinished[i] == 0)
                return false;
        }
        return true;
    }
}

public enum MixerGroup
{
    SFX,
    SOUNDTRACK,
}

public sealed class SoundId
{
    public uint value;
}

public sealed class LoadedAudioClip;

public sealed class AudioLib
{
    public LoadedAudioClip[] itemPickup = [];
    public LoadedAudioClip[] diamondPickup = [];
    public LoadedAudioClip? notePickup;
    public LoadedAudioClip? keyInsert;
    public LoadedAudioClip? orvaneOpen;
    public LoadedAudioClip? level13keyInsert;
    public LoadedAudioClip? level16_20OrvaneOpen;
}

public static class Audio
{
    public static AudioLib? lib;
    /// <summary>
    /// One shared instance, returned by both play methods, so a write to its value would show in
    /// every holder.
    /// </summary>
    public static SoundId INVALID_SOUND_ID = new();

    public static SoundId playSound(LoadedAudioClip? clip, bool loop = false, bool ignorePad = false,
        MixerGroup mixerGroup = MixerGroup.SFX) => INVALID_SOUND_ID;

    public static SoundId playRandomSound(LoadedAudioClip[] clips, bool loop = false, bool ignorePad = false,
        MixerGroup mixerGroup = MixerGroup.SFX) => INVALID_SOUND_ID;

    public static void stopSound(SoundId id) { }
}

public partial class LevelBase
{
    /// <summary>
    /// Starts the clip route: the element's state becomes Playing, and stepping then moves current
    /// towards the end that the speed's sign selects.
    /// </summary>
    public static bool playAnimation(Element element, int animationClip = 0, float animationSpeed = 1, float delay = 0,
        float endDelay = 0, Element? parentAnimation = null, int animationClipCount = 1, bool resetCurrent = true,
        bool ignoreWithSameParams = true, int animateToHotspot = -1)
    {
        element.animationClip = animationClip;
        element.animationSpeed = animationSpeed;
        element.animationState = AnimationState.Playing;
        // A clip starts at the end it runs away from: speed 1 starts at 0, speed -1 at 1. Without
        // the reset it carries on from its present value.
        if (resetCurrent)
            element.current = animationSpeed >= 0 ? 0 : 1;
        return true;
    }

    /// <summary>
    /// Starts the hotspot route. The default clip of -1 keeps the element's present clip, and
    /// current is left where it stands.
    /// </summary>
    public static void play(Element element, float animationSpeed = 1, int animationClip = -1, float delay = 0,
        int targetHotspot = -1, int startHotspot = -1, bool supressAudio = false)
    {
        if (animationClip >= 0)
            element.animationClip = animationClip;
        // A separate field from the animationSpeed that playAnimation sets, so neither route
        // changes the other's speed.
        element.animSpeed = animationSpeed;
        element.animating = true;
    }

    public static void setClip(Element element, int animationClip)
    {
        element.animationClip = animationClip;
        element.current = 0;
        // Ends a hotspot movement under way, which would otherwise carry the value off the new
        // clip's start.
        element.animating = false;
    }

    public static void setHotspots(Element element, int num, bool isCircular = false, float autoSnapToHotspots = 0)
    {
        // Spaces the hotspots evenly. Five on a line give 0, 0.25, 0.5, 0.75 and 1; four on a
        // circle give 0, 0.25, 0.5 and 0.75, since 1 is the same place as 0 there. A line needs at
        // least two, because it divides by num - 1.
        element.hotspots = [.. Enumerable.Range(0, num).Select(i => (float)i / (isCircular ? num : num - 1))];
        element.circular = isCircular;
        // Zero turns the glide to the nearest hotspot off.
        element.hotspotSnapSpeed = autoSnapToHotspots;
    }

    public static float dragRotate(Element element, float dragSpeed, InteractionEvent type, float deadZoneMin = 0,
        float deadZoneMax = float.PositiveInfinity)
    {
        // Only the end of a drag commits the value; earlier events leave the last committed one in
        // place.
        if (type == InteractionEvent.DragEnd)
            element.commited = element.current;
        return 0;
    }

    public static float spinRotate(Element element, float dragSpeed, InteractionEvent type, float deadZoneMin = 0,
        float deadZoneMax = float.PositiveInfinity, float limit = float.PositiveInfinity)
    {
        if (type == InteractionEvent.DragEnd)
            element.commited = element.current;
        return 0;
    }

    /// <summary>
    /// The answer depends on the event being handled, not on the element's angle: true during
    /// DragEnd, false otherwise.
    /// </summary>
    public static bool rotateAbove(Element element, float rotateSpeed = 1, float deadZoneMin = 0,
        float deadZoneMax = float.PositiveInfinity, bool overrideFocusedCheck = false) =>
        currentEventType == InteractionEvent.DragEnd;
}
