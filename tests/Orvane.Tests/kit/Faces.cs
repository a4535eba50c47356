using Orvane.Content.Kit;

namespace Orvane.Tests.kit;

/// <summary>Faces of a cage that a mechanism may stand on, each turned its own way, by the names the kit's tests give them.</summary>
static class Faces
{
    static readonly Spot Flank = Spot.OnCylinder(300, -75, 220);

    static readonly Dictionary<string, Spot> named = new()
    {
        ["the door"] = Spot.OnCylinder(300, 0, 200),
        ["a flank"] = Flank,
        // A barrel's top face, which looks up until the barrel rolls it round to the front.
        ["a top"] = new(new(0, 300, 200), Flank.Right, -Flank.Out, Vector3.UnitY),
        ["a deck"] = DeckBody.OnDeck(30, 120),
    };

    public static Spot Named(string name) => named[name];
}
