using Orvane.Core;
using N = Orvane.Core.LevelBase13.Names;
using static Orvane.Content.Kit.Alchemy;

namespace Orvane.Content;

// The tiles: ivory discs that each carry a bend of one silver line. Where a face's tiles all stand at their first stop, each
// bend meets the line's run over the lacquer at both its ends and the line runs unbroken from one stud to the other; the bends
// never run straight across, so a tile looks different at every one of its stops.
public static partial class Level13Cage
{
    /// <summary>A tile's radius, its thickness, and the heights of the line on the tile and on the lacquer.</summary>
    const float TileRadius = 27, TileThick = 5, OnTile = 7.4f, OnFrame = 2.6f, LineRadius = 3.2f;

    /// <summary>The boxes' size: each fits its niche, and turns in it without reaching past the cage's radius.</summary>
    static readonly Vector3 BoxSize = new(280, 196, 56);

    /// <summary>
    /// Lays a line through tiles at the points given: from the stud at <paramref name="start"/> through each tile in turn to the
    /// stud at <paramref name="end"/>, or round and back to the first tile when neither is given.
    /// </summary>
    static void Line(Part frame, Spot face, IReadOnlyList<Vector2> tiles, Vector2? start, Vector2? end, float[]? radii = null)
    {
        var points = new List<Vector2>();
        if (start is { } s)
            points.Add(s);
        points.AddRange(tiles);
        if (end is { } e)
            points.Add(e);
        else
            points.Add(tiles[0]);
        float Radius(Vector2 p) => tiles.Contains(p) ? (radii?[IndexOf(tiles, p)] ?? TileRadius) : 0;
        frame.Drawn(Silver, face, Vector2.Zero, OnFrame, mesh =>
        {
            for (int i = 0; i + 1 < points.Count; i++)
            {
                var (a, b) = (points[i], points[i + 1]);
                var along = Vector2.Normalize(b - a);
                var from = a + along * (Radius(a) + 0.5f);
                var to = b - along * (Radius(b) + 0.5f);
                mesh.Tube([new(from, 0), new(to, 0)], LineRadius, 8);
            }
            foreach (var stud in new[] { start, end })
            {
                if (stud is { } at)
                    mesh.Boss(new(at, -OnFrame), "M0 0 L7 0 L7 3 L5 5 L0 5", 20);
            }
        });
    }

    static int IndexOf(IReadOnlyList<Vector2> list, Vector2 p)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == p)
                return i;
        }
        return -1;
    }

    /// <summary>The degrees, anticlockwise from the right as seen, at which the line leaves tile i towards its neighbours.</summary>
    static (float Entry, float Exit) Bends(IReadOnlyList<Vector2> tiles, int i, Vector2? start, Vector2? end)
    {
        var previous = i > 0 ? tiles[i - 1] : start ?? tiles[^1];
        var next = i + 1 < tiles.Count ? tiles[i + 1] : end ?? tiles[0];
        return (Degrees(previous - tiles[i]), Degrees(next - tiles[i]));
    }

    static float Degrees(Vector2 d) => MathF.Atan2(d.Y, d.X) * Maths.RadiansToDegrees;

    /// <summary>
    /// A tile turned by its area or by itself: a knurled ivory disc on a dial that turns clockwise as its value rises, the line's
    /// bend in silver over it between the two rim points, and a silver pin at its middle.
    /// </summary>
    static Part Tile(CageBuilder cage, string name, Spot face, Vector2 at, float entry, float exit, float radius = TileRadius)
    {
        var tile = cage.Dial(name, face, at, z: 0.5f, sound: Mechanisms.Dial());
        TileDisc(tile, face, at, radius);
        tile.Drawn(Silver, face, at, OnTile, mesh => Bend(mesh, entry, exit, radius));
        tile.Drawn(Silver, face, at, TileThick + 0.5f, mesh => mesh.Boss(Vector3.Zero, "M0 0 L4.5 0 L4.5 2 L3 3.4 L0 3.4", 16));
        return tile;
    }

    /// <summary>A tile's disc: ivory with a bevelled edge in a thin silver bezel, and what the finger meets round it.</summary>
    static void TileDisc(Part tile, Spot face, Vector2 at, float radius)
    {
        tile.Drawn(Ivory, face, at, 0.5f, mesh => mesh.Boss(Vector3.Zero, FormattableString.Invariant(
            $"M0 0 L{radius - 1} 0 L{radius - 1} {TileThick * 0.5f} L{radius - 3} {TileThick} L0 {TileThick}"), 48));
        tile.Drawn(Silver, face, at, 0.5f, mesh => mesh.Boss(Vector3.Zero, FormattableString.Invariant(
            $"M{radius - 1.2f} 0 L{radius + 1} 0 L{radius + 1.2f} {TileThick * 0.4f} L{radius} {TileThick * 0.6f} L{radius - 1.2f} {TileThick * 0.6f}"), 48));
        tile.Box(new(0, 0, TileThick / 2), new(2 * radius + 4, 2 * radius + 4, TileThick + 4));
    }

    /// <summary>
    /// The line's bend on a tile: a broad pipe straight in from one rim point to the middle, round a tight corner there and straight
    /// out to the other, each end in a collar on the rim, so that at every stop it reads as a pipe elbow whose arms meet the rim; a
    /// bend that swept round off the middle read, turned aside, as a thin crescent along the tile's edge.
    /// </summary>
    static void Bend(MeshBuilder mesh, float entry, float exit, float radius)
    {
        var a = Outline.Direction(entry * Maths.DegreesToRadians) * (radius - 0.5f);
        var b = Outline.Direction(exit * Maths.DegreesToRadians) * (radius - 0.5f);
        var (inA, inB) = (Vector2.Normalize(a) * 7, Vector2.Normalize(b) * 7);
        var points = new List<Vector3> { new(a, 0) };
        points.AddRange(Enumerable.Range(0, 9).Select(k =>
        {
            float t = k / 8f;
            return new Vector3((1 - t) * (1 - t) * inA + t * t * inB, 0);
        }));
        points.Add(new(b, 0));
        mesh.Tube(points, LineRadius, 8);
        foreach (var end in new[] { a, b })
        {
            var inward = -Vector2.Normalize(end);
            mesh.Tube([new(end, 0), new(end + inward * 4, 0)], LineRadius + 1.1f, 10);
        }
    }

    /// <summary>A touch area for a tile, a box round it from the face out.</summary>
    static void TileArea(CageBuilder cage, string area, Spot face, Vector2 at, float radius = TileRadius) =>
        cage.Placed(area, face, at).Box(new(0, 0, 8), new(2 * radius + 6, 2 * radius + 6, 18));

    /// <summary>The tiles of a face along a line, with their areas; the line's runs are drawn on the frame.</summary>
    static void Tiles(CageBuilder cage, Part frame, Spot face, IReadOnlyList<string> tiles, IReadOnlyList<string>? areas, Vector2[] at,
        Vector2? start, Vector2? end)
    {
        Line(frame, face, at, start, end);
        for (int i = 0; i < tiles.Count; i++)
        {
            var (entry, exit) = Bends(at, i, start, end);
            Tile(cage, tiles[i], face, at[i], entry, exit);
            if (areas is not null)
                TileArea(cage, areas[i], face, at[i]);
        }
    }

    /// <summary>How long a box stands still, its face lit, between the moment its face is right and its turn.</summary>
    const float FlipPause = 0.8f;

    /// <summary>The lacquered box that tumbles: it turns half round on the pivots of its niche to bring its back to the front.</summary>
    static Carrier Box(CageBuilder cage, string name, Spot middle)
    {
        var carrier = cage.Carrier(name, middle, axle: middle.Right);
        var box = carrier.Box;
        box.Drawn(Lacquer, middle, Vector2.Zero, 0, mesh => mesh.Block(Vector3.Zero, BoxSize, 3, 8));
        // Both broad faces carry the engraved panel, each laid out upright as it comes to the front.
        foreach (var side in new[] { middle.Out, -middle.Out })
        {
            var face = carrier.Face(side, BoxSize.Z / 2);
            box.Drawn(Panel, face, Vector2.Zero, 0, mesh => mesh.Plate(Outline.RoundedRectangle(BoxSize.X - 10, BoxSize.Y - 10, 6), -0.5f, 0.4f, 0.2f,
                uvSize: new(BoxSize.X - 10, BoxSize.Y - 10)));
        }
        box.Drawn(Silver, middle, Vector2.Zero, 0, mesh =>
        {
            float x = BoxSize.X / 2 + 1, y = BoxSize.Y / 2 + 1, z = BoxSize.Z / 2 + 1;
            foreach (float side in new[] { -z, z })
            {
                mesh.Tube([new(-x, -y, side), new(x, -y, side), new(x, y, side), new(-x, y, side), new(-x, -y, side)], 2.6f, 8);
                foreach (var corner in new[] { new Vector2(-x, -y), new(x, -y), new(-x, y), new(x, y) })
                    mesh.Ball(new(corner, side), 4.5f, 10);
            }
            foreach (var corner in new[] { new Vector2(-x, -y), new(x, -y), new(-x, y), new(x, y) })
                mesh.Tube([new(corner, -z), new(corner, z)], 2.6f, 8);
        });
        // It waits a moment before it turns, so that the face just set right is seen lit and still: a hand in the middle of a run of
        // turns sees which one finished it.
        carrier.Shows(-middle.Out, 2.4f, after: FlipPause);
        carrier.Shields(new(0, 0, 0), BoxSize - new Vector3(4, 4, 12));
        return carrier;
    }

    /// <summary>
    /// The close view of a box's front, face-on: it stands a little aside, so that the box's right edge clears the
    /// inventory bar at the stage's right; <paramref name="share"/> and <paramref name="farther"/> are those of <see cref="Zoom.Aside"/>.
    /// </summary>
    static void BoxView(CageBuilder cage, string area, string camera, Spot front, float depth = 50, float tilt = 0, float share = 0.08f,
        float farther = 1)
    {
        Zoom.Frame(cage, area, camera, front, new(BoxSize.X + 16, BoxSize.Y + 16), depth, tilt);
        Zoom.Aside(cage, camera, front.World(0, 0, depth / 2), share, farther);
    }

    /// <summary>The 2 by 2 run of four tiles: in at the top left, down, across, up and out at the top right.</summary>
    static Vector2[] Meander4(Vector2 centre, float pitch = 70) =>
        [centre + new Vector2(-pitch / 2, pitch / 2), centre + new Vector2(-pitch / 2, -pitch / 2), centre + new Vector2(pitch / 2, -pitch / 2),
            centre + new Vector2(pitch / 2, pitch / 2)];

    // The hexagonal plate: six tiles in a ring round the triangle's iris; the line runs round the ring.
    static void SixPlate(CageBuilder cage, Spot face)
    {
        var plate = cage.Part(N.empSix).At(face.World(0, 0), face.Rotation);
        var front = face.Moved(0, 0, 16);
        // The plate stands on a block that reaches back into the drum, so its ends do not stand off the drum's curve.
        plate.Drawn(Lacquer, face, Vector2.Zero, -24, mesh => mesh.Plate(Outline.Polygon(6, 104, 0), 0, 24, 1));
        plate.Drawn(Lacquer, face, Vector2.Zero, 0, mesh => mesh.Plate(Outline.Polygon(6, 116, 0), 0, 16, 2));
        plate.Drawn(Silver, face, Vector2.Zero, 16, mesh =>
        {
            mesh.Wire(Outline.Closed(Outline.Polygon(6, 114, 0)), 2.6f);
            mesh.Wire(Outline.Closed(Outline.Polygon(6, 104, 0)), 1.1f);
        });
        plate.Drawn(Silver, face, Vector2.Zero, 16, mesh =>
        {
            for (int k = 0; k < 6; k++)
                mesh.Ball(new(Outline.Direction(60 * k * Maths.DegreesToRadians) * 106, 1), 3.6f, 10);
        });
        var step = cage.Part(N.Cylinder_034).At(front.World(0, 0), front.Rotation);
        var at = Enumerable.Range(0, 6).Select(k => Outline.Direction((60 + 60 * k) * Maths.DegreesToRadians) * 80).ToArray();
        Tiles(cage, plate, front, N.sixRotList, N.sixRotZoomList, at, null, null);

        // The iris of six triangular doors over the triangle's well, hinged on the rim's top so that they fold right back over it:
        // doors that only stood up round the well closed it again to every eye that looked at the plate from aside.
        plate.Drawn(Ebony, front, Vector2.Zero, 0, mesh => mesh.Boss(Vector3.Zero, "M0 0 L31 0 L31 0.4 L0 0.4", 32));
        plate.Drawn(Silver, front, Vector2.Zero, 0, mesh => mesh.Boss(Vector3.Zero, "M31 0 L37 0 L37 9 L35 11 L31 11", 32));
        const float IrisAt = 11.8f, IrisRadius = 32, IrisLeaf = 1.6f;
        Iris.Hinged(cage, N.triDoorList, front, Vector2.Zero, IrisAt, IrisRadius, Silver, swing: 172, seconds: 1.6f, thickness: IrisLeaf);
        // Folded back, a door shows its underside, which the kit's leaf leaves open: each gets a face there too.
        for (int k = 0; k < 6; k++)
        {
            var p0 = Outline.Direction((30 + 60 * k) * Maths.DegreesToRadians) * IrisRadius * 0.97f;
            var p1 = Outline.Direction((90 + 60 * k) * Maths.DegreesToRadians) * IrisRadius * 0.97f;
            cage.Part(N.triDoorList[k]).Drawn(Silver, front, Vector2.Zero, IrisAt, mesh => mesh.With(Matrix4x4.CreateScale(1, 1, -1),
                () => mesh.Plate([Vector2.Zero, p0, p1], -IrisLeaf / 2, IrisLeaf / 2, 0.5f)));
        }
        // The triangle stands proud of the well's floor on a silver stem, just under the closed iris, and once the iris has opened a
        // gold ring lights round it until it is taken: it reads as a piece to take and not as the plate's finished middle.
        var pickup = cage.Pickup(N.triPickup, front.Moved(0, 0, 0.5f), Bounds.Around(new(0, 0, 5), new(48, 48, 12)), material: Ivory, item: mesh =>
        {
            mesh.Use(Silver).Boss(Vector3.Zero, $"M0 0 L{TokenStem + 5} 0 L{TokenStem + 3} 1 L{TokenStem} {TokenRaised} L0 {TokenRaised}", 24);
            mesh.With(Matrix4x4.CreateTranslation(0, 0, TokenRaised), () => TriangleToken(mesh));
        });
        // The ring stands in the gap round it nearly level with the rim's top, where no side of the rim hides it from an eye aslant,
        // and burns a deep amber, which the ivory beside it does not swallow as it does a pale gold.
        pickup.Waits(cage, Pickups.WaitingAmber, () => Level13.triPickup, mesh => mesh.Wire(Outline.Closed(Outline.Polygon(40, TileRadius + 2.2f)), 1.7f, 8.4f));
        Zoom.Frame(cage, N.sixZoom, N.camSix, front, new(232, 202), depth: 30);
        _ = step;
    }

    // The triangle's box: on its front three tiles and the triangle's socket along the line; on its back the slider and the six
    // gates over the square.
    static void TriangleBox(CageBuilder cage, Spot middle)
    {
        var carrier = Box(cage, N.empTri, middle);
        var front = carrier.Face(middle.Out, BoxSize.Z / 2);
        cage.Part(N.Cube_036).At(front.World(0, 0), front.Rotation);
        var at = Meander4(new(-10, 0), 76);
        Vector2 start = new(-118, at[0].Y), end = new(112, at[3].Y);
        Line(carrier.Box, front, at, start, end);
        for (int i = 0; i < 3; i++)
        {
            var (entry, exit) = Bends(at, i, start, end);
            Tile(cage, N.triangleRotList[i], front, at[i], entry, exit);
            TileArea(cage, N.triangleRotZoomList[i], front, at[i]);
        }
        // The fourth place is the triangle's socket; the triangle set in it is the fourth tile, turned by itself.
        var (e4, x4) = Bends(at, 3, start, end);
        var (zone, _) = cage.Socket(N.placeTri, N.triangleRot4, front.Moved(at[3].X, at[3].Y, 0.6f), new(2 * TileRadius + 16, 2 * TileRadius + 16, 20));
        zone.Bed(Outline.Polygon(40, TileRadius + 1), Silver);
        zone.Own(Silver, mesh => mesh.With(Spot.AsSeen, () => mesh.Wire(Outline.Closed(Outline.Polygon(3, 15)), 1.2f, 0.5f)));
        // While the triangle is in the bar its socket lights in its shape, bright enough to be seen from all round the athanor.
        zone.Asks(cage, Gold, () => Level13.itemTri, mesh => mesh.With(Spot.AsSeen, () =>
        {
            mesh.Wire(Outline.Closed(Outline.Polygon(3, 20)), 2, 1);
            mesh.Wire(Outline.Closed(Outline.Polygon(40, TileRadius + 6)), 2.2f, 1);
        }));
        var placed = cage.Part(N.triangleRot4);
        placed.Turn(front.Out, 360, 2, eased: false).TurnedAbout(front.Out).Body.Add(Mechanisms.Dial());
        placed.Drawn(Ivory, front, at[3], 0.5f, mesh => TriangleToken(mesh));
        placed.Drawn(Silver, front, at[3], OnTile, mesh => Bend(mesh, e4, x4, TileRadius));
        placed.Sphere(new(0, 0, 6), TileRadius + 4);
        // The line lights the moment the triangle and the three tiles stand right, and stays lit as the box turns over.
        TrackLamps(cage, carrier.Box, front, start, end, N.Cube_036, N.triangleRotList[0], () => Level13.triangleRotatorSolved
            || (AllRight(Level13.triangleRotList) && Level13.triangleRot4 is { visible: true }));

        TriangleBack(cage, carrier.Face(-middle.Out, BoxSize.Z / 2), carrier.Box);
        BoxView(cage, N.triZoom, N.camTri, middle.Moved(0, 0, BoxSize.Z / 2));
    }

    /// <summary>The lit ring's colour round the triangle while it waits in the well.</summary>

    /// <summary>How high the triangle stands on its stem in the plate's well, under the closed iris, and the stem's radius.</summary>
    const float TokenRaised = 3.6f, TokenStem = 9;

    /// <summary>The triangle: an ivory disc with a silver triangle raised on it, the line's bend across it.</summary>
    static void TriangleToken(MeshBuilder mesh)
    {
        mesh.Use(Ivory).Boss(Vector3.Zero, $"M0 0 L{TileRadius} 0 L{TileRadius} 3 L{TileRadius - 2} {TileThick} L0 {TileThick}", 40);
        mesh.Use(Silver).Plate(Outline.Polygon(3, 20), TileThick, TileThick + 1.2f, 0.4f, hole: 0);
        mesh.Use(Ivory).Plate(Outline.Polygon(3, 16), TileThick, TileThick + 1.6f, 0.4f);
    }

    // The back of the triangle's box: a window of six gates over the square, and the slider whose run lies across it.
    static void TriangleBack(CageBuilder cage, Spot back, Part box)
    {
        cage.Part(N.Cube_021).At(back.World(0, 0), back.Rotation);
        // The window: an ebony well with the square in it, framed in silver.
        Well(box, back, Vector2.Zero, new(150, 64), 16);
        cage.Pickup(N.fourPickup, back.Moved(0, 0, WellFloor + 0.1f), Bounds.Around(new(0, 0, 4), new(56, 56, 10)), item: SquareToken, material: Ivory);
        for (int k = 0; k < 6; k++)
        {
            var gate = cage.Placed(N.gateList[k], back, new(-62.5f + 25 * k, 0), 12);
            gate.Own(Silver, mesh => mesh.Tube([new(0, -34, 0), new(0, 34, 0)], 3.2f, 10));
            gate.Own(Silver, mesh => mesh.Ball(new(0, -34, 0), 4.5f, 10));
            gate.Slide(back.Up * 66, 1.0f);
        }
        // The gates' head rail hides them once they are up.
        box.Drawn(Lacquer, back, new(0, 66), 0, mesh => mesh.Block(new(0, 0, 10), new(170, 56, 20), 1, 3));
        box.Drawn(Silver, back, new(0, 66), 20, mesh => mesh.Wire(Outline.RoundedRectangle(166, 52, 3), 1.6f));

        var run = new Run(back, new(-106, -64), new(200, 0));
        box.Slot(run, width: 12, margin: 14, rails: Silver);
        var slider = cage.Slider(N.slider, run, height: 2, seconds: 1);
        slider.Own(Silver, mesh => mesh.Block(new(0, 0, 5), new(24, 20, 10), 1.5f, 3));
        slider.Knob(radius: 9, trim: Silver, seat: 10);
        cage.Part(N.sliderZoom).At(run.World(12), back.Rotation).Box(Vector3.Zero, new(40, 40, 36));
        // An arrow at the slot's far end says which way the gates go.
        box.Drawn(Ivory, back, new(114, -64), 0, mesh => mesh.Plate([new(6, 0), new(-4, 6), new(-4, -6)], 0, 1.6f, 0.3f));
    }

    /// <summary>The square: an ivory plate with a silver cross whose four arms reach its sides' middles, alike every quarter turn.</summary>
    static void SquareToken(MeshBuilder mesh)
    {
        mesh.Use(Ivory).Plate(Outline.RoundedRectangle(48, 48, 4), 0, TileThick, 1);
        mesh.Use(Silver).Tube([new(-23, 0, OnTile), new(23, 0, OnTile)], LineRadius, 8);
        mesh.Use(Silver).Tube([new(0, -23, OnTile), new(0, 23, OnTile)], LineRadius, 8);
        mesh.Use(Silver).Boss(new(0, 0, TileThick), "M0 0 L6 0 L6 3 L4 4.5 L0 4.5", 16);
    }

    // The square's box: on its front eight tiles meandering along the line, and below them the square's socket with the four
    // runs its cross meets; on its back four tiles whose line runs into the lever's shutters.
    static void SquareBox(CageBuilder cage, Spot middle)
    {
        var carrier = Box(cage, N.empCube, middle);
        var front = carrier.Face(middle.Out, BoxSize.Z / 2);
        cage.Part(N.Cube_003).At(front.World(0, 0), front.Rotation);
        // The tiles are smaller than the other faces' and stand apart, so that the line's runs between them show plainly.
        const float P = 60, Small = 22;
        var columns = new[] { -1.5f * P, -0.5f * P, 0.5f * P, 1.5f * P };
        float top = 60, low = 2;
        Vector2[] at = [new(columns[0], top), new(columns[0], low), new(columns[1], low), new(columns[1], top), new(columns[2], top),
            new(columns[2], low), new(columns[3], low), new(columns[3], top)];
        Vector2 start = new(-128, top), end = new(128, top);
        Line(carrier.Box, front, at, start, end, [.. Enumerable.Repeat(Small, at.Length)]);
        for (int i = 0; i < 8; i++)
        {
            var (entry, exit) = Bends(at, i, start, end);
            Tile(cage, N.cubeRotList[i], front, at[i], entry, exit, radius: Small);
        }
        // The eight tiles' line lights while all eight stand right, plainly whole before the square is set in below it.
        TrackLamps(cage, carrier.Box, front, start, end, N.Cube_003, N.cubeRotList[0], () => Level13.cubeRotatorSolved || AllRight(Level13.cubeRotList));
        var back = carrier.Face(-middle.Out, BoxSize.Z / 2);
        cage.Part(N.Cube_001).At(back.World(0, 0), back.Rotation);
        for (int i = 0; i < 8; i++)
            TileArea(cage, N.cubeRotZoomList[i], front, at[i], Small);

        // The square's socket and the four runs that its cross meets.
        Vector2 socket = new(0, -58);
        var (zone, _) = cage.Socket(N.placeFour, N.cubeRotPlaced, front.Moved(socket.X, socket.Y, 0.6f), new(66, 66, 20));
        zone.Bed(Outline.RoundedRectangle(50, 50, 4), Silver);
        // While the square is in the bar its socket lights in its shape, as the triangle's does: a bold ring round its edge and the
        // square's cross over the dark bed, so that the eight tiles set right plainly wait for the piece that goes below them.
        zone.Asks(cage, Gold, () => Level13.itemFour, mesh => mesh.With(Spot.AsSeen, () =>
        {
            mesh.Wire(Outline.Closed(Outline.RoundedRectangle(60, 60, 6)), 2.6f, 1);
            mesh.Wire(Outline.Closed(Outline.RoundedRectangle(40, 40, 3)), 1.2f, 1);
            mesh.Tube([new(-17, 0, 1), new(17, 0, 1)], 1.6f, 8);
            mesh.Tube([new(0, -17, 1), new(0, 17, 1)], 1.6f, 8);
        }));
        var placed = cage.Part(N.cubeRotPlaced);
        placed.Turn(front.Out, 360, 2, eased: false).TurnedAbout(front.Out).Body.Add(Mechanisms.Dial());
        placed.Drawn(Ivory, front, socket, 0.5f, SquareToken);
        placed.Sphere(new(0, 0, 6), 34);
        // Each of the four runs that the cross meets ends in a stud just past the socket's edge. None runs on up between the two
        // middle columns: there a low tile's arm turned into the gap ended beside the run and read as joined to it, so that a line
        // broken at that tile looked whole.
        carrier.Box.Drawn(Silver, front, socket, OnFrame, mesh =>
        {
            foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
            {
                mesh.Tube([new(d * 26.5f, 0), new(d * 34, 0)], LineRadius, 8);
                mesh.Boss(new(d * 34, -OnFrame), "M0 0 L5 0 L5 3 L3.5 4 L0 4", 16);
            }
        });

        SquareBack(cage, back, carrier.Box);
        BoxView(cage, N.squareZoom, N.camSquare, middle.Moved(0, 0, BoxSize.Z / 2));
    }

    /// <summary>
    /// Round both studs of a face's line, a gold ring that lights while <paramref name="whole"/> holds: the line is plainly whole
    /// the moment its last tile is set, seen before the box turns over.
    /// </summary>
    static void TrackLamps(CageBuilder cage, Part box, Spot front, Vector2 start, Vector2 end, string owner, string watched, Func<bool> whole)
    {
        var lit = PushButton.Glowing(Gold) with { EmissionColor = Gold.Colour * 1.8f };
        foreach (var (stud, k) in new[] { (start, 0), (end, 1) })
        {
            var lamp = new Part(cage, new SceneObject($"{owner}Track{k}", box.Body))
                .Drawn(lit, front, stud, OnFrame, mesh => mesh.Wire(Outline.Closed(Outline.Polygon(24, 12)), 2));
            Telltale.Watching(lamp, watched, _ => whole());
        }
    }

    /// <summary>Whether every tile of a list stands at its first stop and none is in the hand.</summary>
    static bool AllRight(Element[]? tiles) =>
        tiles is { Length: > 0 } && Array.TrueForAll(tiles, tile => tile is not null && LevelBase.getCurrentHotspot(tile) == 0 && !tile.focused);

    // The back of the square's box: four tiles, their line running on into a shuttered well that holds the lever.
    static void SquareBack(CageBuilder cage, Spot back, Part box)
    {
        var at = Meander4(new(-62, 0), 60);
        Vector2 start = new(-128, at[0].Y), end = new(10, at[3].Y);
        Tiles(cage, box, back, N.cubeRotBackList, N.CRBackZoomList, at, start, end);

        // The well: ebony, framed in silver, closed by two folding doors of two leaves each.
        Vector2 well = new(76, 0);
        Well(box, back, well, new(96, 120), 16);
        cage.Pickup(N.leverPickup, back.Moved(well.X, well.Y, WellFloor + 0.1f), Bounds.Around(new(0, 0, 6), new(60, 100, 16)),
            item: mesh => mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2), () => Crank(mesh)), material: Silver);
        FoldingDoor(cage, back, N.doorEnd1, N.empHelper, N.doorEnd3, well, -1);
        FoldingDoor(cage, back, N.doorEnd2, null, N.doorEnd4, well, 1);
    }

    /// <summary>A door of two silver leaves on the well's side: the outer swings out on its hinge, the inner folds back on it.</summary>
    static void FoldingDoor(CageBuilder cage, Spot back, string outer, string? helper, string inner, Vector2 well, float side)
    {
        const float Leaf = 24, Height = 118;
        var hinge = well + new Vector2(side * 2 * Leaf, 0);
        var fold = well + new Vector2(side * Leaf, 0);
        const float Z = 14;
        var outerLeaf = cage.Placed(outer, back, hinge, Z);
        outerLeaf.Drawn(Silver, back, hinge - new Vector2(side * Leaf / 2, 0), Z, mesh => mesh.Block(Vector3.Zero, new(Leaf - 1, Height, 2.4f), 0.6f, 1));
        outerLeaf.Drawn(Lacquer, back, hinge - new Vector2(side * Leaf / 2, 0), Z + 1.4f, mesh => mesh.Plate(Outline.Polygon(4, 8), 0, 1, 0.3f));
        outerLeaf.Turn(back.Up, side * -100, 1.2f);
        if (helper is not null)
            cage.Placed(helper, back, fold, Z);
        var innerLeaf = cage.Placed(inner, back, fold, Z);
        innerLeaf.Drawn(Silver, back, fold - new Vector2(side * Leaf / 2, 0), Z, mesh => mesh.Block(Vector3.Zero, new(Leaf - 1, Height, 2.4f), 0.6f, 1));
        innerLeaf.Drawn(Ivory, back, fold - new Vector2(side * Leaf / 2, 0), Z + 1.4f, mesh => mesh.Boss(Vector3.Zero, "M0 0 L3.5 0 L3.5 1.5 L0 2", 12));
        innerLeaf.Turn(back.Up, side * 150, 1.2f);
        if (side < 0)
            outerLeaf.Body.Add(Mechanisms.Lid());
    }

    /// <summary>The height of a well's floor over the face, where what lies in the well stands.</summary>
    const float WellFloor = 1.2f;

    /// <summary>A well on a face: an ebony floor inside a raised ebony surround, rimmed in silver, the inside the size given.</summary>
    static void Well(Part box, Spot face, Vector2 at, Vector2 size, float height)
    {
        const float Wall = 8;
        box.Drawn(Ebony, face, at, 0, mesh =>
        {
            // The floor stands clear of the engraved panel under it, whose face would otherwise show through it in patches.
            mesh.Block(new(0, 0, WellFloor - 0.4f), new(size.X, size.Y, 0.8f), 0.1f, 1);
            foreach (float side in new[] { -1f, 1f })
            {
                mesh.Block(new(side * (size.X + Wall) / 2, 0, height / 2), new(Wall, size.Y + 2 * Wall, height), 1, 2);
                mesh.Block(new(0, side * (size.Y + Wall) / 2, height / 2), new(size.X, Wall, height), 1, 2);
            }
        });
        box.Drawn(Silver, face, at, height, mesh => mesh.Wire(Outline.RoundedRectangle(size.X + Wall, size.Y + Wall, 4), 2.2f));
    }

    /// <summary>The lever: a silver crank, its square boss to fit the holder and an ivory knob at its arm's end. Its round collar is
    /// no wider than the square's corners, so that, seated and turned, it leaves the key that the turn brings up in sight.</summary>
    static void Crank(MeshBuilder mesh)
    {
        mesh.Use(Silver).Block(new(0, 0, 3), new(12, 12, 6), 0.8f, 1);
        mesh.Use(Silver).Boss(new(0, 0, 6), "M0 0 L7.5 0 L8.5 2 L7 5 L0 5", 20);
        mesh.Use(Silver).Tube([new(0, 0, 9), new(0, 42, 9)], 3.5f, 10);
        mesh.Use(Ivory).Tube([new(0, 42, 9), new(0, 42, 22)], 5, 12);
        mesh.Use(Ivory).Ball(new(0, 42, 23), 6, 12);
    }
}
