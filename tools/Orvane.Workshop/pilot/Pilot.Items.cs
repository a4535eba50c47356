using Orvane.Core;

namespace Orvane.Workshop.Pilot;

/// <summary>Items: dragged out of their inventory slot and let go over a place in the cage.</summary>
public partial class Pilot
{
    /// <summary>Drags an item from the inventory and releases it over a place; the place must take it.</summary>
    public void Use(Element item, Element on) => Use(item, on, when: null);

    /// <summary>
    /// Drags an item over a place and, given <paramref name="when"/>, holds it there until the place shows the moment, such as a
    /// socket coming round under a window, then lets go; the place must take it.
    /// </summary>
    public void Use(Element item, Element on, Func<bool>? when) => Gesture($"Use({item.localName}, on: {on.localName})", item.localName, () =>
    {
        if (!LevelBase.hasItem(item))
            throw Failure(item.localName, "is not in the inventory");
        Hand.Reach(AimAt(Target.Item(item)));
        Hand.Press();
        Hand.Hold(0.1f);
        Hand.Drag(AimAt(Target.Part(on)));
        Hand.Hold(0.15f);
        for (float waited = 0; when is not null && !when(); waited += Clock.Delta)
        {
            if (waited > LongestSettleSeconds)
                throw Failure(on.localName, $"never showed the moment for {item.localName}");
            Hand.Hold(Clock.Delta);
        }
        Hand.Release();
        Settle();
        if (LevelBase.hasItem(item))
            throw Failure(on.localName, $"did not take {item.localName}");
    });
}
