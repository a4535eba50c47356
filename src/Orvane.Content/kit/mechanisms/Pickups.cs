using Orvane.Core;

namespace Orvane.Content.Kit;

/// <summary>An item to take where it lies in its setting, and the area the finger takes it from.</summary>
public static class Pickups
{
    /// <summary>
    /// The area at the spot, facing out of it, a box of <paramref name="touch"/> in its own millimetres, grown to cover all of the
    /// item wherever it runs past the box, so that nothing seen of the item is pressed in vain. The item is drawn on the part that
    /// <paramref name="shows"/> it, standing as it has been stood, or on the area itself.
    /// </summary>
    public static Part Pickup(this CageBuilder cage, string area, Spot spot, Bounds touch, Part? shows = null, Material? material = null,
        Action<MeshBuilder>? item = null)
    {
        var zone = cage.Part(area).At(spot.World(0, 0), spot.Rotation);
        if (item is null)
            return Grip.Box(zone, touch);
        var showing = shows ?? zone;
        showing.Own(material ?? Finishes.Brass, item);
        // The item's extent, from the part that shows it into the area's own millimetres.
        Matrix4x4.Invert(zone.Body.LocalToWorld, out var toArea);
        var into = Matrix4x4.CreateScale(0.001f) * showing.Body.LocalToWorld * toArea * Matrix4x4.CreateScale(1000);
        var extent = Grip.Extent(material ?? Finishes.Brass, mesh => mesh.With(into, () => item(mesh)));
        return Grip.Box(zone, new(Vector3.Min(touch.Min, extent.Min), Vector3.Max(touch.Max, extent.Max)));
    }

    /// <summary>The deep amber that the lamp round a piece to take burns in, in every cage, so that it reads as one sign.</summary>
    public static readonly Material WaitingAmber = Finishes.Plain(0xd06010, 0.3f);

    /// <summary>
    /// That amber as the lit ring burns in, for a sign elsewhere that pictures a piece waiting to be taken: the same ring, so that
    /// the two read as one.
    /// </summary>
    public static readonly Material WaitingLit = Sockets.Lit(WaitingAmber);

    /// <summary>
    /// A bright lamp round an item lying to be taken, in the shape drawn where the area stands, lit while a tap on the area takes it
    /// (the area is usable and shown): an item that waits to be picked up reads as a piece to take and not as part of the picture
    /// it lies in, as a drop place that waits for a piece lights while the piece is had; it goes dark once the item is taken.
    /// </summary>
    public static Part Waits(this Part area, CageBuilder cage, Material glow, Func<Element?> pickup, Action<MeshBuilder> shape) =>
        area.Waits(cage, glow, area.Body.Name, _ => pickup() is { usable: true, visible: true }, shape);

    /// <summary>
    /// The same lamp round an item that can always be taken back, such as a piece seated in a socket, lit while <paramref name="wanted"/>
    /// holds for the object named <paramref name="watched"/>: while some other place wants the piece, so that it reads as lying ready
    /// to take and not as set for good.
    /// </summary>
    public static Part Waits(this Part area, CageBuilder cage, Material glow, string watched, Func<SceneObject, bool> wanted,
        Action<MeshBuilder> shape)
    {
        var (lamp, lit) = Sockets.Lamp(area, cage, glow, "Waits");
        return Telltale.Watching(lamp.Own(lit, shape), watched, wanted);
    }
}
