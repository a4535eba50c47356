using Orvane.Core;
using Orvane.Workshop.Pilot;

namespace Orvane.Workshop.Wander;

/// <summary>What a player could put a finger on now, found with the pilot's sight: parts that are drawn where the game's ray reaches them, items, and buttons.</summary>
static class Touchables
{
    /// <summary>A point where a visible part that answers touches is seen, or none when nothing is.</summary>
    public static (Element Part, Vector2 Point)? Part(Random random)
    {
        if (Camera.Main is null)
            return null;
        var parts = LevelBase.registered.ToArray().Where(IsTouchable).ToList();
        for (int tries = 0; tries < 6 && parts.Count > 0; tries++)
        {
            var part = parts[random.Next(parts.Count)];
            parts.Remove(part);
            var target = Target.Part(part);
            var candidates = target.Candidates().Take(24).ToList();
            for (int i = 0; i < 5 && candidates.Count > 0; i++)
            {
                var point = candidates[random.Next(candidates.Count)];
                candidates.Remove(point);
                if (OnStage(point) && Canvas.GraphicAt(point) is null && GameRay.At(point).Element == part && target.Unseen(point) is null)
                    return (part, point);
            }
        }
        return null;
    }

    /// <summary>A point over an item in the inventory, or none when it is empty.</summary>
    public static (Element Item, Vector2 Point)? Item(Random random)
    {
        var held = LevelBase.inventory.OfType<Element>().ToList();
        if (held.Count == 0)
            return null;
        var item = held[random.Next(held.Count)];
        var points = Target.Item(item).Candidates().Take(9).ToList();
        return points.Count == 0 ? null : (item, points[random.Next(points.Count)]);
    }

    /// <summary>The centre of a button of the HUD or of a screen over it that the pointer would reach, or none. Corner buttons sit in the window's corners, off the stage.</summary>
    public static Vector2? Button(Random random)
    {
        var buttons = new List<Vector2>();
        foreach (var scene in Scenes.All.Append(Scenes.Lasting))
        {
            foreach (var root in scene.Roots)
            {
                foreach (var button in root.AllInFamily<Button>())
                {
                    if (!button.IsRunning || !button.Owner.IsLive || button.Owner.Get<UiRect>() is not { } rect)
                        continue;
                    var centre = rect.Centre;
                    if (InWindow(centre) && Canvas.GraphicAt(centre) is { } top && top.Owner.IsWithin(button.Owner))
                        buttons.Add(centre);
                }
            }
        }
        return buttons.Count == 0 ? null : buttons[random.Next(buttons.Count)];
    }

    static bool IsTouchable(Element element) => element is { usable: true, visible: true }
        && (element.availableInMode == GameMode.Any || element.availableInMode == Game.gameMode) && element.gameObject.IsLive;

    static bool InWindow(Vector2 point) => Fingers.InWindow(point);

    static bool OnStage(Vector2 point) => point.X >= 0 && point.Y >= 0 && point.X <= Stage.Width && point.Y <= Stage.Height;
}
