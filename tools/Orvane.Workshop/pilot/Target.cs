using Orvane.Core;

namespace Orvane.Workshop.Pilot;

/// <summary>What a press or a release aims at: what the game's ray must reach there, and what the picture must show.</summary>
public abstract class Target(string name)
{
    public string Name => name;

    /// <summary>Whether a press through this point reaches the target, as the game decides.</summary>
    public abstract bool IsReachedBy(GameRay.Reach reach);

    /// <summary>Why the picture at this point does not show the target, or none when it does.</summary>
    public abstract string? Unseen(Vector2 point);

    /// <summary>Points to try, the likeliest first: a hand aims at the middle of what it sees.</summary>
    public abstract IEnumerable<Vector2> Candidates();

    /// <summary>A part of the cage, pressed through its element's own colliders.</summary>
    public static Target Part(Element element) => new PartTarget(element);

    /// <summary>An item in its inventory slot, pressed through its slot object.</summary>
    public static Target Item(Element item) => new ItemTarget(item);

    /// <summary>Points over a rectangle of the stage, from its centre outwards.</summary>
    private protected static IEnumerable<Vector2> Spread(Vector2 min, Vector2 max)
    {
        const int Across = 9;
        var centre = (min + max) / 2;
        var grid = from i in Enumerable.Range(0, Across)
                   from j in Enumerable.Range(0, Across)
                   select min + (max - min) * new Vector2((i + 0.5f) / Across, (j + 0.5f) / Across);
        return grid.OrderBy(point => Vector2.DistanceSquared(point, centre)).Prepend(centre);
    }
}

sealed class PartTarget(Element element) : Target(element.localName)
{
    public override bool IsReachedBy(GameRay.Reach reach) => reach.Item is null && reach.Element == element;

    public override string? Unseen(Vector2 point)
    {
        var ray = GameRay.Through(point);
        var seen = Sight.Nearest(ray, owner => Shows(owner, null));
        if (seen is not { } drawn)
            return $"nothing is drawn at {Describe(point)}";
        return Shows(drawn.Renderer.Owner, drawn.Point) ? null : $"is hidden behind {drawn.Renderer.Owner.Name} at {Describe(point)}";
    }

    public override IEnumerable<Vector2> Candidates()
    {
        var camera = Camera.Main!;
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        foreach (var collider in element.gameObject.AllInFamily<Collider>().Where(c => c.Owner == element.gameObject && c.IsRunning))
        {
            var box = collider.WorldBounds;
            for (int i = 0; i < 8; i++)
            {
                var projected = camera.Project(box.Corner(i));
                if (projected.Z <= 0)
                    continue;
                var onStage = projected.XY() / GameRay.RenderScale;
                (min, max) = (Vector2.Min(min, onStage), Vector2.Max(max, onStage));
            }
        }
        return min.X > max.X ? [] : Spread(min, max);
    }

    /// <summary>
    /// The element's own meshes, those of the elements that name it as their area, and those of the item it hands over; for a zoom
    /// area, whatever it encloses.
    /// </summary>
    bool Shows(SceneObject drawn, Vector3? at)
    {
        if (drawn.IsWithin(element.gameObject) || (element.take is { } item && drawn.IsWithin(item.gameObject)))
            return true;
        foreach (var other in LevelBase.registered)
        {
            if (other.area == element && drawn.IsWithin(other.gameObject))
                return true;
        }
        return at is { } point && Array.IndexOf(LevelBase.zoomAreas, element, 0, LevelBase.zoomAreasCount) >= 0
            && element.gameObject.AllInFamily<Collider>().Any(c => c.Owner == element.gameObject && c.Contains(point));
    }

    internal static string Describe(Vector2 point) => FormattableString.Invariant($"({point.X:0}, {point.Y:0})");
}

sealed class ItemTarget(Element item) : Target(item.localName)
{
    public override bool IsReachedBy(GameRay.Reach reach) => reach.Item == item;

    public override string? Unseen(Vector2 point) =>
        Icon is { Owner.IsLive: true } icon && icon.Contains(point) ? null : $"shows no icon at {PartTarget.Describe(point)}";

    public override IEnumerable<Vector2> Candidates()
    {
        int slot = Array.IndexOf(LevelBase.inventory, item);
        if (slot < 0 || Game.instance is not { } game || slot >= game.inventorySlots.Length)
            return [];
        var rect = game.inventorySlots[slot].OnStage;
        return Spread(rect.Min, rect.Max);
    }

    UiRect? Icon => item.itemId >= 0 && item.itemId < Game.items2d.Length ? Game.items2d[item.itemId] : null;
}
