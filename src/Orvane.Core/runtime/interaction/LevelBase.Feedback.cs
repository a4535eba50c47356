namespace Orvane.Core;

// What the player hears and feels of the elements' movement. The save and the sound system come in later; until then the
// haptic option holds its default and the elements' sound sets stay silent.
public partial class LevelBase
{
    /// <summary>The activation set of the clip in the direction of play: clips 0 and 1 have sets, later clips none.</summary>
    internal static void playActivationSound(Element element, int clip, bool backward)
    {
        if (clip is not (0 or 1))
            return;
        activationSoundsRequested++;
        lastActivationSound = (element, clip, backward);
    }

    /// <summary>One of the element's hotspot clips, at random, when its value settles on or passes a hotspot.</summary>
    internal static void playHotspotSound(Element element) => hotspotSoundsRequested++;

    static bool hapticFeedbackWanted() => true;

    // What was asked for, so that the choice of set can be checked before there is a sound to hear.
    internal static int activationSoundsRequested;
    internal static (Element Element, int Clip, bool Backward) lastActivationSound;
    internal static int hotspotSoundsRequested;
}
