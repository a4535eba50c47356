using Orvane.Core;
namespace Orvane.Content;

/// <summary>
/// Serves the inventory's icons as "Items/Item_{level}_{item}": a picture baked by the renderer when there is one, otherwise the
/// item's own meshes drawn without a device. Each is drawn once, when it is first shown.
/// </summary>
public static class ItemIcons
{
    public const int Size = 128;

    /// <summary>The resource name of an item's icon, after "Items/".</summary>
    public static string Name(int levelIndex, string itemName) =>
        "Item_" + levelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + itemName;

    /// <summary>Makes the icons of a level's items available to the game, which loads them as the level starts.</summary>
    public static void Provide(int levelIndex, IReadOnlyList<SceneObject> items)
    {
        var icons = new Dictionary<string, Texture>(StringComparer.Ordinal);
        foreach (var item in items)
            icons[Name(levelIndex, item.Name)] = Baked(levelIndex, item.Name) ?? Drawn(item);
        Assets.Provide("Items/", name => icons.GetValueOrDefault(name));
    }

    /// <summary>Where the bake writes an icon's picture, within the baked folder.</summary>
    public static string BakedPath(string bakedFolder, int levelIndex, string itemName) =>
        Path.Combine(bakedFolder, "Items", Name(levelIndex, itemName) + ".png");

    static Texture? Baked(int levelIndex, string itemName)
    {
        if (Host.Platform.BakedFolder == "")
            return null;
        var path = BakedPath(Host.Platform.BakedFolder, levelIndex, itemName);
        return File.Exists(path) ? Painter.Decode(File.ReadAllBytes(path)) : null;
    }

    // Drawn in the item's own frame, so where the item stands when the icon is first shown does not matter.
    static Texture Drawn(SceneObject item)
    {
        var pixels = new Lazy<byte[]>(() => ItemPortrait.Pixels(item, Size));
        return new Texture(Size, Size, TextureKind.Picture, () => pixels.Value);
    }
}
