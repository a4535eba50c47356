using System.Globalization;

namespace Orvane.Core;

/// <summary>The inventory's icons: one for every item, drawn by the renderer after the level's first frame, one a frame.</summary>
public sealed partial class Game
{
    /// <summary>
    /// The least real time between two icons drawn ahead of their showing. Each is a picture drawn twice by the renderer, which on
    /// a software device takes as long as a frame, and all of them in the step that starts the level would hold up its first
    /// frame by as long again; spaced out, the catching-up steps after a slow frame draw one among them, not one each.
    /// </summary>
    const double IconSpacingSeconds = 0.1;

    /// <summary>The icons still to draw, each with the name it is loaded by, in the order of the items.</summary>
    readonly List<(Image Image, string Name)> undrawnIcons = [];

    double lastIconDrawnAt;

    void makeInventoryIcons()
    {
        undrawnIcons.Clear();
        items2d = new UiRect[inventoryItems.Length];
        foreach (var item in inventoryItems)
        {
            if (item.Get<ElementReference>()?.reference is not { } element || (uint)element.itemId >= items2d.Length)
                continue;

            var icon = new SceneObject(item.Name, canvas?.Owner);
            var rect = icon.Add(new UiRect { SizeDelta = new(75, 75) });
            var name = "Items/Item_" + currentSelectedLevel.ToString(CultureInfo.InvariantCulture) + "_" + item.Name;
            var image = icon.Add(new Image { TakesPointer = false, KeepsShape = true });
            // Without a device an icon costs nothing until its pixels are read, so it is there at once.
            if (Host.Platform.Portraits is null)
                image.Sprite = Assets.Load<Texture>(name);
            else
                undrawnIcons.Add((image, name));
            icon.Active = false;
            items2d[element.itemId] = rect;
            if (item.Get<MeshRenderer>() is { } renderer)
                renderer.Enabled = false;
        }
        lastIconDrawnAt = Clock.RealSeconds;
    }

    /// <summary>An icon about to be shown is drawn now, whatever its turn, so that no frame shows a blank square for it.</summary>
    void drawShownIcons()
    {
        for (int i = undrawnIcons.Count - 1; i >= 0; i--)
        {
            if (undrawnIcons[i].Image.Owner.IsLive)
                drawIcon(i);
        }
    }

    /// <summary>The next icon in turn, once the last was drawn a while ago in real time.</summary>
    void drawNextIcon()
    {
        if (undrawnIcons.Count > 0 && Clock.RealSeconds - lastIconDrawnAt >= IconSpacingSeconds)
        {
            drawIcon(0);
            lastIconDrawnAt = Clock.RealSeconds;
        }
    }

    void drawIcon(int index)
    {
        var (image, name) = undrawnIcons[index];
        undrawnIcons.RemoveAt(index);
        image.Sprite = Assets.Load<Texture>(name);
    }
}
