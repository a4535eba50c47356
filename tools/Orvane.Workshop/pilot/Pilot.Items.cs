using Orvane.Core;

namespace Orvane.Workshop.Pilot;

/// <summary>Items: dragged out of their inventory slot and let go over a place in the cage.</summary>
public partial class Pilot
{
    /// <summary>Drags an item from the inventory and releases it over a place; the place must take it.</summary>
    public void Use(Element item, Element on) => Gesture($"Use({item.localName}, on: {on.localName})", item.localName, () =>
    {
        if (!LevelBase.hasItem(item))
            throw Failure(item.localName, "is not in the inventory");
        Hand.Reach(AimAt(Target.Item(item)));
        Hand.Press();
        Hand.Hold(0.1f);
        Hand.Drag(AimAt(Target.Part(on)));
        Hand.Hold(0.15f);
        Hand.Release();
        Settle();
        if (LevelBase.hasItem(item))
            throw Failure(on.localName, $"did not take {item.localName}");
    });
}
