namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>Hotspots evenly round a circle: the value <paramref name="length"/> is hotspot 0 again.</summary>
    public static void hotspotRepeatUniform(Element element, int sides, float length = 1) =>
        setUniformHotspots(element, HotspotType.RepeatUniform, sides, length);

    /// <summary>Hotspots evenly along a range, both ends included.</summary>
    public static void hotspotClampUniform(Element element, int sides, float length = 1) =>
        setUniformHotspots(element, HotspotType.ClampUniform, sides, length);

    public static float hotspotIntervalSize(Element element) => element.hotspotsLength / element.hotspotCount;

    public static float getHotspotValue(Element element, int hotspot) => element.hotspotsLength / element.hotspotCount * hotspot;

    /// <summary>The uniform hotspot nearest to the value; 0 when the element has none.</summary>
    public static int getCurrentHotspot(Element element)
    {
        int count = element.hotspotCount;
        float length = element.hotspotsLength;
        float spacing = length / count;
        switch (element.hotspotType)
        {
            case HotspotType.ClampUniform:
                return Maths.RoundToInt(Math.Clamp(element.current, 0, length) / spacing);
            case HotspotType.RepeatUniform when count > 0:
                return Maths.RoundToInt(Maths.Repeat(element.current, length) / spacing) % count;
            default:
                return 0;
        }
    }

    /// <summary>A fresh array of <paramref name="num"/> evenly spaced hotspots; round a circle the last one stops short of 1.</summary>
    public static void setHotspots(Element element, int num, bool isCircular = false, float autoSnapToHotspots = 0)
    {
        var values = new float[num];
        float spacing = isCircular ? num : num - 1;
        for (int i = 0; i < num; i++)
            values[i] = spacing > 0 ? i / spacing : 0;
        setHotspots(element, values, isCircular, autoSnapToHotspots);
    }

    /// <summary>Takes the caller's array itself, so a script may share one array between elements.</summary>
    public static void setHotspots(Element element, float[] hotspotValues, bool isCircular = false, float autoSnapToHotspots = 0)
    {
        element.hotspots = hotspotValues;
        element.circular = isCircular;
        element.hotspotSnapSpeed = autoSnapToHotspots;
    }

    /// <summary>The index of the explicit hotspot nearest to the value (the lower index on a tie), the short way on a circle.</summary>
    public static int getHotspot(Element element, float currentOverride = -1)
    {
        float value = currentOverride == -1 ? element.current : currentOverride;
        if (value == element.cachedHotspotCurrent && element.animationClip == element.cachedHotspotAnimClip)
            return element.cachedHotspot;

        var hotspots = element.hotspots;
        int nearest = 0;
        float nearestDistance = float.PositiveInfinity;
        for (int i = 0; i < hotspots.Length; i++)
        {
            float distance = MathF.Abs(value - hotspots[i]);
            if (element.circular && distance > 0.5f)
                distance = 1 - distance;
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (i, distance);
        }

        element.cachedHotspot = nearest;
        element.cachedHotspotCurrent = value;
        element.cachedHotspotAnimClip = element.animationClip;
        return nearest;
    }

    /// <summary>Whether the value is within the offset of the hotspot; never while the element moves or is held, unless told to.</summary>
    public static bool isAtHotspot(Element element, int hotspotNum, float maxOffset = 0.001f, bool ignoreAnimating = false,
        bool ignoreFocused = false) =>
        isSettled(element, ignoreAnimating, ignoreFocused) && MathF.Abs(element.current - element.hotspots[hotspotNum]) < maxOffset;

    /// <summary>Past the hotspot; a circle has no before and after.</summary>
    public static bool isAfterHotspot(Element element, int hotspotNum, bool ignoreAnimating = false, bool ignoreFocused = false) =>
        !element.circular && isSettled(element, ignoreAnimating, ignoreFocused) && element.current > element.hotspots[hotspotNum];

    public static bool isBeforeHotspot(Element element, int hotspotNum, bool ignoreAnimating = false, bool ignoreFocused = false) =>
        !element.circular && isSettled(element, ignoreAnimating, ignoreFocused) && element.current < element.hotspots[hotspotNum];

    public static void setToHotspot(Element element, int num) => element.current = element.hotspots[num];

    public static bool closeEnough(float numberA, float numberB, float maxDifference = 0.01f) =>
        MathF.Abs(numberA - numberB) < maxDifference;

    static void setUniformHotspots(Element element, HotspotType type, int sides, float length)
    {
        element.hotspotsLength = length;
        element.hotspotCount = sides;
        element.hotspotType = type;
    }

    static bool isSettled(Element element, bool ignoreAnimating, bool ignoreFocused) =>
        (!element.animating || ignoreAnimating) && (!element.focused || ignoreFocused);
}
