using Orvane.Content;

namespace Orvane.Workshop.Check;

/// <summary>An inventory item for which the game finds no icon to show in its slot.</summary>
sealed class ItemWithoutIcon : IRule
{
    public IEnumerable<Finding> Find(CheckedLevel level)
    {
        foreach (var item in level.Items)
        {
            string name = "Items/" + ItemIcons.Name(level.Index, item.Name);
            if (Assets.Load<Texture>(name) is null)
                yield return new(level.Name, item.Name, $"has no icon: the game finds no {name}");
        }
    }
}
