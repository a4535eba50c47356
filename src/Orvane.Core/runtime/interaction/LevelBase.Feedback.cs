namespace Orvane.Core;

// What the player hears and feels of the elements' movement, from the sound sets on each element's object.
public partial class LevelBase
{
    /// <summary>The activation set of the clip in the direction of play: clips 0 and 1 have sets, later clips none.</summary>
    internal static void playActivationSound(Element element, int clip, bool backward)
    {
        if (element.gameObject.Get<AudioTag>() is not { } tag)
            return;
        var set = (clip, backward) switch
        {
            (0, false) => tag.activate1,
            (1, false) => tag.activate2,
            (0, true) => tag.activateRev1,
            (1, true) => tag.activateRev2,
            _ => null,
        };
        set?.play();
    }

    /// <summary>One of the element's hotspot clips, at random, when its value settles on or passes a hotspot.</summary>
    internal static void playHotspotSound(Element element)
    {
        if (element.gameObject.Get<AudioTag>() is { hotspot.Length: > 0 } tag)
            Audio.playRandomSound(tag.hotspot);
    }

    static bool hapticFeedbackWanted() => PlayerSave.current?.hapticFeedback == true;
}
