namespace Orvane.Content;

/// <summary>
/// Serves the inventory's icons as "Items/Item_{level}_{item}": each item's own meshes drawn small, with nothing behind them, once,
/// when the level first asks for it. The renderer draws them where there is one; elsewhere they are drawn without a device.
/// </summary>
public static class ItemIcons
{
    public const int Size = 128;

    // The icons of the level last built: each holds its item, and with it the whole cage, so the level before lets go of them.
    static Func<string, object?>? provided;

    /// <summary>The resource name of an item's icon, after "Items/".</summary>
    public static string Name(int levelIndex, string itemName) =>
        "Item_" + levelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + itemName;

    /// <summary>Makes the icons of a level's items available to the game, which loads them as the level starts.</summary>
    public static void Provide(int levelIndex, IReadOnlyList<SceneObject> items)
    {
        var icons = new Dictionary<string, Lazy<Texture>>(StringComparer.Ordinal);
        foreach (var item in items)
            icons[Name(levelIndex, item.Name)] = new(() => Icon(item));
        if (provided is not null)
            Assets.Withdraw(provided);
        provided = name => icons.TryGetValue(name, out var icon) ? icon.Value : null;
        Assets.Provide("Items/", provided);
    }

    // The level asks as it starts, on the thread that draws, before the item is put away: the renderer can draw it then.
    static Texture Icon(SceneObject item)
    {
        if (Host.Platform.Portraits?.Paint(ItemPortrait.Parts(item), ItemPortrait.Lens(item), Size) is { } drawn)
        {
            var shown = IconShadow.Under(drawn, Size);
            return new Texture(Size, Size, TextureKind.Picture, () => shown);
        }
        return Drawn(item);
    }

    // Drawn in the item's own frame, so where the item stands when the icon is first shown does not matter.
    static Texture Drawn(SceneObject item)
    {
        var pixels = new Lazy<byte[]>(() => IconShadow.Under(ItemPortrait.Pixels(item, Size), Size));
        return new Texture(Size, Size, TextureKind.Picture, () => pixels.Value);
    }
}
