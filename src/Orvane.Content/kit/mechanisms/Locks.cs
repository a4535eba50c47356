
namespace Orvane.Content.Kit;

/// <summary>A lock's keyhole in its escutcheon, which the key is used on, and the bolts that the turning key draws back.</summary>
public static class Locks
{
    /// <summary>
    /// The keyhole: a round escutcheon standing out of the spot's face, with a dark keyhole let into its face, round head up and
    /// slot below, and the touch area round it, <paramref name="touch"/> millimetres, from just behind the face outwards.
    /// </summary>
    /// <param name="radius">The escutcheon's face, in millimetres; its rim stands 2 mm further out, and the keyhole scales with it.</param>
    /// <param name="turn">How far the key must be turned, in degrees clockwise as seen from outside, which an ivory arrow round the
    /// escutcheon shows from a start tick at the top: a player who stops at a quarter turn sees the way still to go. 0 for none.</param>
    /// <param name="arrow">The arrow's width, in millimetres: broader where the lock is seen from further off.</param>
    public static Part Keyhole(this CageBuilder cage, string name, Spot spot, Vector3 touch, Material? rim = null, float radius = 16,
        float turn = DoorKeys.TurnDegrees, float arrow = 1.8f)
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
        if (turn > 0)
            // Clear of the kit key's bow as it sweeps round, and drawn as seen, so that clockwise is the player's clockwise.
            part.Own(Finishes.Ivory, mesh => mesh.With(Spot.AsSeen, () => mesh.TurnArrow(Vector2.Zero, radius + 4.2f + arrow, 90, -turn, 0.5f, arrow, stop: true)));
        return part;
    }

    /// <summary>
    /// Makes the part a bolt that the door key draws back: clip 0, which follows the key's turn, slides it evenly
    /// <paramref name="travel"/> millimetres along <paramref name="back"/>, and clip 1, played once the key is home, runs it a
    /// further <paramref name="clear"/> millimetres clear of the door, or holds it there.
    /// </summary>
    /// <param name="from">The share of the key's turn over which the bolt stands still, so that a lock that wants the whole turn
    /// does not look open before it is.</param>
    public static Part Bolt(this Part part, Vector3 back, float travel, float clear = 0, float from = 0)
    {
        const float Seconds = 1.2f;
        var along = Vector3.Normalize(back);
        part.Slide(along * travel, Seconds * (1 - from), eased: false, after: Seconds * from);
        if (clear > 0)
            part.Slide(along * clear, 0.4f);
        else
            part.Hold(0.4f);
        part.Body.Add(Mechanisms.Drawer());
        return part;
    }
}
