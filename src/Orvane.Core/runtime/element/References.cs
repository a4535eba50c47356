namespace Orvane.Core;

/// <summary>Leads from a hit scene object to its element.</summary>
public sealed class ElementReference : Component
{
    public Element reference = null!;
}

/// <summary>On an inventory slot object: leads from the slot the finger is over to the item it holds.</summary>
public sealed class ItemReference : Component
{
    public Element item = null!;
}

/// <summary>A scene object's authored id. Hint playback matches these to its tracks by hierarchy order.</summary>
public sealed class LevelObjectId : Component
{
    public int id;
}
