namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>
    /// Puts an inventory item into the first free slot and hides the world element that handed it over. Refused while another
    /// item is in hand (unless <paramref name="emptyHanded"/> is false), when the item is already held, or when all slots are full.
    /// </summary>
    public static bool takeItem(Element? element, Element item, bool emptyHanded = true, bool playSound = true)
    {
        if ((emptyHanded && selectedItem is not null) || hasItem(item))
            return false;
        int slot = Array.IndexOf(inventory, null);
        if (slot < 0)
            return false;

        inventory[slot] = item;
        hangAtSlot(item, slot);
        item.visible = true;
        if (element is not null)
            element.visible = false;
        showIcon(item, slot);
        if (playSound && Audio.lib is { } lib)
            Audio.playRandomSound(lib.itemPickup);
        return true;
    }

    /// <summary>Empties every slot that holds the item and takes its icon off the HUD.</summary>
    public static void removeItem(Element item)
    {
        for (int i = 0; i < inventory.Length; i++)
        {
            if (inventory[i] != item)
                continue;
            item.visible = false;
            inventory[i] = null;
            if (iconOf(item) is { } icon)
            {
                icon.Owner.Active = false;
                icon.MoveUnder(null);
            }
        }
    }

    /// <summary>Uses up the item in hand. The frame loop lets go of it at the end of the release.</summary>
    public static void removeSelectedItem()
    {
        if (selectedItem is not null)
            removeItem(selectedItem);
    }

    public static bool hasItem(Element item) => Array.IndexOf(inventory, item) >= 0;

    public static bool isInventoryEmpty() => Array.TrueForAll(inventory, slot => slot is null);

    public static void initItems(Element[] worldItems, Element[] inventoryItems)
    {
        LevelBase.worldItems = worldItems;
        LevelBase.inventoryItems = inventoryItems;
    }

    /// <summary>Whether the item in hand was released over the place; it is used up unless <paramref name="keepSelectedItem"/>.</summary>
    public static bool checkItemPlaced(Element item, Element place, bool keepSelectedItem = false)
    {
        if (currentEventType != InteractionEvent.Up || selectedItem != item || !place.hit)
            return false;
        if (!keepSelectedItem)
            removeSelectedItem();
        return true;
    }

    /// <summary>Takes the item when the element is released under the finger.</summary>
    public static bool checkTakeItem(Element element, Element item) =>
        currentEventType == InteractionEvent.Up && element.focused && takeItem(element, item, true, true);

    // The slot object carries the collider that the finger picks the item by, so it hangs in front of the camera on the ray
    // through its HUD slot; a wider view brings it closer. The item itself is seen only as its icon.
    static void hangAtSlot(Element item, int slot)
    {
        if (item.gameObject.Get<MeshRenderer>() is { } mesh)
            mesh.Enabled = false;
        if (Game.instance is not { sceneCamera: { } camera } game || slot >= game.inventorySlots.Length
            || item.gameObject.Parent is not { } holder)
            return;

        var ray = camera.RayThrough(game.inventorySlots[slot].Centre * CustomSizeRenderTarget.screenPercentage);
        var scale = holder.LocalScale;
        holder.Position = ray.Origin + ray.Direction * (Game.itemInventoryDistanceFromCamera + (camera.FieldOfView - 50) / -50);
        holder.SetParent(camera.Owner, keepWorldPose: true);
        holder.LocalScale = scale;
        holder.LocalRotation = Rotations.About(Vector3.UnitX, 90) * Rotations.About(Vector3.UnitY, 180);
    }

    // The icon starts under the finger; the frame loop glides a slot's first child to the slot's centre, so the icon goes first.
    static void showIcon(Element item, int slot)
    {
        if (iconOf(item) is not { } icon || Game.instance is not { } game || slot >= game.inventorySlots.Length)
            return;

        var hudSlot = game.inventorySlots[slot];
        var formerFirst = hudSlot.Owner.Children.FirstOrDefault();
        icon.MoveUnder(hudSlot);
        icon.Scale = 1;
        icon.Position = hudSlot.ToStage(hudSlot.ToLocal(pointerPosition) + new Vector2(icon.Size.X / 2, 0));
        icon.Owner.Active = true;
        if (formerFirst is not null && formerFirst != icon.Owner)
            formerFirst.SetParent(hudSlot.Owner, keepWorldPose: true);
    }

    static UiRect? iconOf(Element item) => item.itemId >= 0 && item.itemId < Game.items2d.Length ? Game.items2d[item.itemId] : null;
}
