namespace Orvane.Core;

/// <summary>The keys of one scene object, cut into clips: clip k ends at <c>splits[k]</c>, the last entry being <c>duration</c>.</summary>
public record struct Timeline(float[] splits, Frame[] frames, float duration)
{
    /// <summary>Where the sampler starts its search; a hint only, so a stale value costs time and never a wrong answer.</summary>
    public int lastLookupCache;
}
