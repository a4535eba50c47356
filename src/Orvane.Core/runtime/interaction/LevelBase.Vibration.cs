namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>Ticks as the value passes each of <paramref name="hotspotCount"/> even steps, when the element has no hotspots.</summary>
    public static void useVibration(Element element, int hotspotCount = 10)
    {
        element.vibrate = true;
        element.vibrationHotspotCount = hotspotCount;
    }

    /// <summary>Ticks for the newer drags; a count of -1 ticks whenever the nearest explicit hotspot changes.</summary>
    public static void setVibration(Element element, bool useVibration, int hotspotCountOverride = -1)
    {
        element.vibrate = useVibration;
        element.vibrationHotspotOverride = hotspotCountOverride;
    }

    /// <summary>One light tick, when the player wants them and the device has them.</summary>
    public static void vibrate()
    {
        if (hapticFeedbackWanted() && Host.Platform.Haptics is { } haptics)
            haptics.Tick(Impact.Light);
    }

    /// <summary>After an older drag changed the value: a tick when it crossed a midpoint between even steps.</summary>
    public static void checkElementVibration(Element element, float previous)
    {
        if (!element.vibrate)
            return;
        int steps = element.hotspotType != HotspotType.None ? element.hotspotCount : element.vibrationHotspotCount;
        if (stepIndex(previous, steps) != stepIndex(element.current, steps))
            vibrate();
    }

    /// <summary>After a newer rotation: compared with the value at the end of the previous frame.</summary>
    public static void checkElementVibrationNew(Element element)
    {
        if (!element.vibrate)
            return;
        int steps = element.vibrationHotspotOverride;
        bool crossed = steps == -1
            ? getHotspot(element, element.current) != getHotspot(element, element.currentPastFrame)
            : stepIndex(element.currentPastFrame, steps) != stepIndex(element.current, steps);
        if (crossed)
            vibrate();
    }

    /// <summary>After a drag through space: a tick every <paramref name="vibrateLength"/> of distance, -1 for none.</summary>
    public static void checkElementVibrationWorldSpace(Element element, float vibrateLength, float distanceTraveledThisFrame)
    {
        if (vibrateLength == -1)
            return;
        float travelled = element.worldSpaceVibrateCumulativeDistanceTraveled;
        int before = Maths.RoundToInt(travelled / vibrateLength);
        travelled += distanceTraveledThisFrame * (Game.gameMode == GameMode.AR ? 0.25f : 1);
        element.worldSpaceVibrateCumulativeDistanceTraveled = travelled;
        if (Maths.RoundToInt(travelled / vibrateLength) != before)
            vibrate();
    }

    // The nearest of `steps` even steps over 0..1, wrapped, so that 1 is step 0 again. No steps, no ticks.
    static int stepIndex(float value, int steps) =>
        steps > 0 ? Maths.RoundToInt(Maths.Repeat(value, 1) / (1f / steps)) % steps : 0;
}
