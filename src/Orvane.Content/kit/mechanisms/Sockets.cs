using Orvane.Core;

namespace Orvane.Content.Kit;

/// <summary>
/// A socket that takes an item, and the part placed in it once the item is used there, which the level hides until then: the drop
/// area over the socket, showing the item's outline, and the placed part standing in it or sliding home into it.
/// </summary>
public static class Sockets
{
    /// <summary>How long a placed part takes to slide home.</summary>
    const float InSeconds = 0.6f;

    /// <summary>
    /// The socket at a spot: the drop area, a box of <paramref name="touch"/> millimetres from just behind the spot's face
    /// outwards, and the placed part, seated as <see cref="Seat"/> seats it.
    /// </summary>
    public static (Part Area, Part Placed) Socket(this CageBuilder cage, string area, string placed, Spot spot, Vector3 touch,
        float seat = 0, float from = 0, Material? material = null, Action<MeshBuilder>? item = null, Bounds? grip = null)
    {
        var zone = cage.Part(area).At(spot.World(0, 0), spot.Rotation).Box(new(0, 0, touch.Z / 2 - 2), touch);
        return (zone, cage.Seat(placed, spot, seat, from, material, item, grip));
    }

    /// <summary>
    /// A part placed in a socket, facing out of the spot <paramref name="seat"/> millimetres out of it: drawn as the item when given
    /// one, met by the finger in <paramref name="grip"/> when that is given (a part taken back again stands it in front of its
    /// area), and heard as it appears. Given <paramref name="from"/>, it is shown that much further out and slides home in its
    /// first clip, and is heard going in. A part with a sound set of its own already keeps it, with the socket's added.
    /// </summary>
    /// <param name="grip">The box the finger meets, in the part's own millimetres; it is grown to cover the item wherever it runs
    /// past it.</param>
    public static Part Seat(this CageBuilder cage, string placed, Spot spot, float seat = 0, float from = 0, Material? material = null,
        Action<MeshBuilder>? item = null, Bounds? grip = null)
    {
        var part = cage.Part(placed).At(spot.World(0, 0, seat + from), spot.Rotation);
        if (item is not null)
            part.Own(material ?? Finishes.Brass, item);
        if (grip is { } box)
            Grip.Box(part, item is null ? box : Covering(box, Grip.Extent(material ?? Finishes.Brass, item)));
        if (from > 0)
            part.Slide(-spot.Out * from, InSeconds);
        var tag = part.Body.Get<AudioTag>() ?? part.Body.Add(new AudioTag());
        var sound = Mechanisms.Socket();
        if (from > 0)
            (tag.activate1, tag.activateRev1) = (sound.activate1, sound.activateRev1);
        else
            tag.visible = sound.activate1;
        return part;
    }

    /// <summary>
    /// The item's outline on the socket's face: a dark bed of that shape sunk <paramref name="depth"/> millimetres into it, and a
    /// bar of the rim's material along each of its sides just outside it, so that an empty socket asks for that item.
    /// </summary>
    /// <param name="width">The bar's radius; it stands on the face and overlaps the bed's edge by a third of itself.</param>
    /// <param name="floor">The bed's finish, dark metal unless given: a cage whose lacquer the metal mirrors as a noisy picture in
    /// the hollow gives a plain dark one, which reads as empty.</param>
    public static Part Bed(this Part area, IReadOnlyList<Vector2> outline, Material rim, float width = 3.2f, float depth = 3,
        Material? floor = null)
    {
        area.Own(floor ?? Finishes.DarkMetal, mesh => mesh.Bed(outline, rim, width, depth, floor));
        return area;
    }

    /// <summary>The same bed drawn where the mesh stands, for a socket carried on a moving part among other shapes.</summary>
    public static MeshBuilder Bed(this MeshBuilder mesh, IReadOnlyList<Vector2> outline, Material rim, float width = 3.2f, float depth = 3,
        Material? floor = null)
    {
        mesh.Use(floor ?? Finishes.DarkMetal).Plate(outline, -depth, 0, 0.6f);
        var around = Outside(outline, width * 0.625f);
        mesh.Use(rim);
        for (int k = 0; k < around.Count; k++)
            mesh.Tube([new(around[k], width * 0.625f), new(around[(k + 1) % around.Count], width * 0.625f)], width, 8);
        return mesh;
    }

    /// <summary>
    /// A bright lamp over a drop area, in the shape drawn where the area stands, lit while the item that goes there is in the
    /// inventory bar or in hand: every place that waits for a piece the player has lights alike, and goes dark once it is used.
    /// </summary>
    public static Part Asks(this Part area, CageBuilder cage, Material glow, Func<Element?> item, Action<MeshBuilder> shape) =>
        area.Asks(cage, glow, item, (lamp, lit) => lamp.Own(lit, shape));

    /// <summary>The same lamp, drawn by <paramref name="draw"/> in the lit material, as where it stands on a spot of the cage.</summary>
    public static Part Asks(this Part area, CageBuilder cage, Material glow, Func<Element?> item, Action<Part, Material> draw)
    {
        var (lamp, lit) = Lamp(area, cage, glow, "Lit");
        draw(lamp, lit);
        return Telltale.Watching(lamp, area.Body.Name, _ => item() is { } token && LevelBase.hasItem(token));
    }

    /// <summary>
    /// The bright lamp that an area lights to call for the player, a part of its own under the area, and the lit material to draw
    /// it in: named by the area's name in the level's table, without the suffix its collider's kind adds, and what it is for.
    /// </summary>
    internal static (Part Lamp, Material Lit) Lamp(Part area, CageBuilder cage, Material glow, string suffix) =>
        (new Part(cage, new SceneObject($"{area.Body.Name.Split('#')[0]}{suffix}", area.Body)), Lit(glow));

    /// <summary>The finish a lamp of that glow burns in while it is lit.</summary>
    internal static Material Lit(Material glow) => PushButton.Glowing(glow) with { EmissionColor = glow.Colour * 2.2f };

    /// <summary>The box, grown wherever the item runs past it.</summary>
    static Bounds Covering(Bounds box, Bounds item) => new(Vector3.Min(box.Min, item.Min), Vector3.Max(box.Max, item.Max));

    /// <summary>The outline moved outwards by a distance, each side parallel to its own, whichever way it winds.</summary>
    static List<Vector2> Outside(IReadOnlyList<Vector2> outline, float distance)
    {
        var corners = Vector2.Distance(outline[0], outline[^1]) < 0.01f ? outline.Take(outline.Count - 1).ToList() : [.. outline];
        int n = corners.Count;
        float area = 0;
        for (int i = 0; i < n; i++)
            area += corners[i].X * corners[(i + 1) % n].Y - corners[(i + 1) % n].X * corners[i].Y;
        float winding = MathF.Sign(area);
        Vector2 Normal(int from)
        {
            var along = Vector2.Normalize(corners[(from + 1) % n] - corners[from]);
            return new Vector2(along.Y, -along.X) * winding;
        }
        return [.. Enumerable.Range(0, n).Select(i =>
        {
            Vector2 before = Normal((i - 1 + n) % n), after = Normal(i), mitre = Vector2.Normalize(before + after);
            return corners[i] + mitre * distance / Vector2.Dot(mitre, after);
        })];
    }
}
