
namespace Orvane.Content.Kit;

/// <summary>A lock's keyhole in its escutcheon, which the key is used on, and the bolts that the turning key draws back.</summary>
public static class Locks
{
    /// <summary>
    /// The keyhole: a round escutcheon standing out of the spot's face, with a dark keyhole let into its face, round head up and
    /// slot below, and the touch area round it, <paramref name="touch"/> millimetres, from just behind the face outwards.
    /// </summary>
    /// <param name="radius">The escutcheon's face, in millimetres; its rim stands 2 mm further out, and the keyhole scales with it.</param>
    public static Part Keyhole(this CageBuilder cage, string name, Spot spot, Vector3 touch, Material? rim = null, float radius = 16)
    {
        const float Face = 2.5f, Inlay = 0.6f;
        float head = radius * 0.3f;
        var part = cage.Part(name).At(spot.World(0, 0), spot.Rotation).Box(new(0, 0, touch.Z / 2 - 4), touch);
        part.Own(rim ?? Finishes.Brass, mesh => mesh.Boss(Vector3.Zero, FormattableString.Invariant(
            $"M0 -0.5 L{radius} -0.5 L{radius + 2} 1 L{radius} {Face} L0 {Face}"), 24));
        // Let into the face by a hair, so that it is neither drawn in the face's plane nor seen to stand off it.
        part.Own(Finishes.DarkMetal, mesh =>
        {
            mesh.Boss(new(0, head, Face - 0.1f), FormattableString.Invariant($"M0 0 L{head} 0 L{head} {Inlay} L0 {Inlay}"), 16);
            mesh.Block(new(0, -radius * 0.15f, Face - 0.1f + Inlay / 2), new(head * 1.25f, radius, Inlay), 0.2f, 1);
        });
        return part;
    }

    /// <summary>
    /// Makes the part a bolt that the door key draws back: clip 0, which follows the key's turn, slides it evenly
    /// <paramref name="travel"/> millimetres along <paramref name="back"/>, and clip 1, played once the key is home, runs it a
    /// further <paramref name="clear"/> millimetres clear of the door, or holds it there. With <paramref name="late"/>, the share of
    /// the turn given, the bolt stands still through that much of it and draws back over the rest.
    /// </summary>
    public static Part Bolt(this Part part, Vector3 back, float travel, float clear = 0, float late = 0)
    {
        const float Seconds = 1.2f;
        var along = Vector3.Normalize(back);
        part.Slide(along * travel, Seconds * (1 - late), eased: false, after: Seconds * late);
        if (clear > 0)
            part.Slide(along * clear, 0.4f);
        else
            part.Hold(0.4f);
        part.Body.Add(Mechanisms.Drawer());
        return part;
    }
}
