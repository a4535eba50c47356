namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>
    /// Where the element's current clip lies on its timeline: clip k runs from split k - 1 (0 for the first) to split k. False when
    /// the element has no timeline in the level's file. A clip past either end counts as the nearest real one.
    /// </summary>
    internal static bool clipBounds(Element element, out float start, out float end)
    {
        (start, end) = (0, 1);
        if (element.timelineIndex < 0 || Game.levelAnimationShared is not { } file || element.timelineIndex >= file.timelines.Length)
            return false;

        var splits = file.timelines[element.timelineIndex].splits;
        if (splits.Length == 0)
            return false;
        int clip = Math.Clamp(element.animationClip, 0, splits.Length - 1);
        (start, end) = (clip > 0 ? splits[clip - 1] : 0, splits[clip]);
        return true;
    }

    /// <summary>The length of the element's current clip in timeline seconds; 1 for an element without a timeline.</summary>
    internal static float clipLength(Element element) => clipBounds(element, out float start, out float end) ? end - start : 1;
}
