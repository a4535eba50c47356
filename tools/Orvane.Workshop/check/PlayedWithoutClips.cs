using System.Globalization;

namespace Orvane.Workshop.Check;

/// <summary>A part that the level moves along a clip, where the clips file has no timeline for it or too few clips.</summary>
sealed class PlayedWithoutClips : IRule
{
    public IEnumerable<Finding> Find(CheckedLevel level)
    {
        foreach (var (element, clip) in level.Played.OrderBy(pair => pair.Key.id))
        {
            int count = level.ClipCount(element);
            if (count == 0)
                yield return new(level.Name, element.name, "is played, but the clips file has no timeline for it");
            else if (clip >= count)
                yield return new(level.Name, element.name, string.Create(CultureInfo.InvariantCulture,
                    $"is played on clip {clip}, but its timeline has only {count} clip{(count == 1 ? "" : "s")}"));
        }
    }
}
