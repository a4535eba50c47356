namespace Orvane.Core;

public sealed partial class Game
{
    /// <summary>One icon per inventory item, indexed by the item's <see cref="Element.itemId"/>.</summary>
    public static UiRect[] items2d = [];

    /// <summary>How far in front of the camera an inventory object hangs, at a vertical field of view of 50 degrees.</summary>
    public static float itemInventoryDistanceFromCamera = 1.8f;

    /// <summary>The five inventory slots of the HUD, in slot order.</summary>
    public UiRect[] inventorySlots = [];

    /// <summary>The icon that flies from a collected gem to the help button; enabled while it flies.</summary>
    public Image? gem2D;

    public UiRect? helpButton;

    /// <summary>The count of the cage's gems under the help button, shown only where the level has gems.</summary>
    public SceneObject? gemCounter;

    /// <summary>Whether the level has gems to find: the numbered cages have three, the tutorial and the epilogue none.</summary>
    public bool levelHasGems => levelIndex is >= 0 and < PlayerSave.MAX_LEVELS;

    /// <summary>The HUD's canvas, which holds the inventory icons.</summary>
    public Canvas? canvas;
}
