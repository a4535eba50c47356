using Orvane.Content.Kit;
using Orvane.Content.Sound;

namespace Orvane.Content;

// The wire box: a battery in its socket unlatches the big doors over eight wire tiles; the tiles in order close the circuit
// from one terminal to the other, and the small doors at the bottom open on the second battery.
public static partial class Level5Cage
{
    const float Tile = 46, GridY = 40, TerminalY = GridY + Tile / 2 + Tile / 4;

    /// <summary>
    /// The wire each place's own tile carries, place 1 to 8, as two ports: a side (N, E, S, W) and which of its two points.
    /// Laid in order they make one line from the left terminal to the right; no other order of the tiles joins the two.
    /// </summary>
    static readonly (char Side, int Point)[][] Wiring =
    [
        [('S', 0), ('W', 0)], [('E', 1), ('S', 1)], [('E', 0), ('N', 0)], [('S', 0), ('W', 1)],
        [('N', 1), ('W', 0)], [('E', 0), ('N', 0)], [('E', 0), ('S', 1)], [('N', 1), ('W', 0)],
    ];

    /// <summary>Where each place stands in the grid, as (row, column), place 1 to 8.</summary>
    static readonly (int Row, int Column)[] Cells = [(0, 0), (0, 1), (1, 0), (0, 2), (1, 1), (1, 2), (0, 3), (1, 3)];

    static void WireBox(CageBuilder cage, Spot spot)
    {
        var face = spot.Moved(0, 0, 40);
        cage.Part("wireBox").Shape(Brass, mesh => mesh.With(Frame(spot), () =>
        {
            mesh.Block(new(0, 0, 4), new(270, 206, 68), 3, 8);
            mesh.Use(Dark).Block(new(0, GridY, 38.6f), new(4 * Tile + 6, 2 * Tile + 6, 1), 0.3f, 3);
            mesh.Use(Look.Band).Block(new(0, -56, 38.6f), new(250, 70, 1), 0.3f, 6);
            mesh.Use(Dark).Block(new(60, -56, 39), new(78, 54, 1.5f), 0.3f, 3);
        }));
        // The fixed circuit: battery socket, up the left to the first terminal; the last terminal, down the right to the latch.
        cage.Part("wireBox").Shape(Brass, mesh => mesh.With(Frame(face), () =>
        {
            mesh.With(Spot.AsSeen, () =>
            {
                mesh.Tube([new(-94, -56, 2), new(-118, -56, 2), new(-118, TerminalY, 2), new(-96, TerminalY, 2)], 2.4f, 6);
                mesh.Tube([new(96, TerminalY, 2), new(118, TerminalY, 2), new(118, -56, 2), new(102, -56, 2)], 2.4f, 6);
                mesh.Ball(new(-104, TerminalY, 3), 6, 10);
                mesh.Ball(new(104, TerminalY, 3), 6, 10);
            });
        }));

        for (int k = 1; k <= 8; k++)
        {
            var (row, column) = Cells[k - 1];
            var cell = face.Moved((column - 1.5f) * Tile, GridY + (0.5f - row) * Tile, 1);
            var area = cage.Part($"wirePlace{k}").At(cell.World(0, 0), cell.Rotation).Box(new(0, 0, 4), new(Tile - 2, Tile - 2, 12));
            area.Body.Add(Mechanisms.Slider());
            var piece = cage.Part($"wire{k}").At(cell.World(0, 0), cell.Rotation);
            var wiring = Wiring[k - 1];
            piece.Own(Ivory, mesh => mesh.Block(new(0, 0, 2), new(Tile - 3, Tile - 3, 4), 1, 3));
            piece.Own(Brass, mesh => mesh.With(Spot.AsSeen, () => WireOnTile(mesh, wiring)));
            piece.Slide(cell.Out * 12, 1).Slide(cell.Out * 12, 1);
        }

        // The big doors close over the tiles, standing clear of them on a rim; each hangs on knuckles at the box's edge.
        const float DoorZ = 12, DoorHeight = 116;
        cage.Part("wireBox").Shape(Brass, mesh => mesh.With(Spot.AsSeen * Frame(face), () =>
        {
            mesh.Block(new(0, GridY + DoorHeight / 2 + 1, 4), new(252, 6, 12), 1, 1);
            mesh.Block(new(0, GridY - DoorHeight / 2 - 1, 4), new(224, 6, 12), 1, 1);
            foreach (float side in new[] { -1f, 1f })
            {
                mesh.Block(new(side * 130, GridY, 4), new(8, DoorHeight + 8, 12), 1, 1);
                mesh.Knuckles(new(side * 133, GridY - DoorHeight / 2, DoorZ), new(side * 133, GridY + DoorHeight / 2, DoorZ), 3.4f, 5, leaf: false);
            }
        }));
        foreach (var (door, latch, side) in new[] { ("doorLeft", "ballDoorLeft", -1f), ("doorRight", "ballDoorRight", 1f) })
        {
            var hinge = face.Moved(side * 133, GridY, DoorZ);
            var leaf = cage.Part(door).At(hinge.World(0, 0), hinge.Rotation);
            leaf.Shape(Brass, mesh => mesh.With(Spot.AsSeen * Frame(hinge), () =>
            {
                mesh.Block(new(-side * 67, 0, 2), new(130, DoorHeight, 4), 1.2f, 4);
                mesh.Use(Look.Band).Block(new(-side * 67, 0, 4.3f), new(118, DoorHeight - 12, 0.8f), 0.3f, 4);
                mesh.Use(Brass).Knuckles(new(0, -DoorHeight / 2, 0), new(0, DoorHeight / 2, 0), 3.4f, 5, leaf: true);
            }));
            leaf.Body.Add(Mechanisms.Door());
            float outward = Vector3.Dot(Vector3.Transform(-side * face.Right, Rotations.About(face.Up, 90)), face.Out) > 0 ? 1 : -1;
            // They swing open when the battery goes in, and shut again over the finished circuit.
            leaf.Turn(face.Up, outward * 100, 1.4f).Turn(face.Up, -outward * 100, 1.2f);

            var knob = hinge.Moved(-side * 120, 0, 6);
            var ball = cage.Part(latch).At(knob.World(0, 0), knob.Rotation);
            ball.Own(Ivory, mesh => mesh.Ball(new(0, 0, 4), 8, 12));
            ball.Own(Brass, mesh => mesh.Block(new(0, 0, 1), new(26, 6, 3), 0.8f, 1));
            ball.Body.Add(Mechanisms.Rotator());
            ball.Turn(knob.Out, side * 90, 0.5f);
        }

        Socket(cage, "putBatteryFront", "batteryWirePlace", face.Moved(-60, -56, 0), upright: false);

        // The second battery lies in a framed niche; its small doors hang on the frame and close in front of it, their latches clear.
        var niche = face.Moved(60, -56, 0);
        const float NicheDoorZ = 14, NicheHalf = 44, NicheHeight = 56;
        cage.Part("batteryWireReward").At(niche.World(0, 0, -2), niche.Rotation).Own(Brass, Battery).Box(new(0, 0, 6), new(74, 40, 30));
        cage.Part("wireBox").Shape(Dark, mesh => mesh.With(Frame(niche), () => mesh.Block(new(0, 0, -14), new(78, 50, 2), 0.3f, 2)));
        cage.Part("wireBox").Shape(Brass, mesh => mesh.With(Spot.AsSeen * Frame(niche), () =>
        {
            mesh.Block(new(0, NicheHeight / 2 + 2, 5), new(2 * NicheHalf - 4, 6, 14), 1, 1);
            mesh.Block(new(0, -NicheHeight / 2 - 2, 5), new(2 * NicheHalf - 4, 6, 14), 1, 1);
            foreach (float side in new[] { -1f, 1f })
            {
                mesh.Block(new(side * (NicheHalf + 1), 0, 5), new(6, NicheHeight + 10, 14), 1, 1);
                mesh.Knuckles(new(side * NicheHalf, -NicheHeight / 2, NicheDoorZ), new(side * NicheHalf, NicheHeight / 2, NicheDoorZ), 2.6f, 3, leaf: false);
            }
        }));
        foreach (var (door, latch, side) in new[] { ("doorSmallLeft", "ballDoorSmallLeft", -1f), ("doorSmallRight", "ballDoorSmallRight", 1f) })
        {
            var hinge = niche.Moved(side * NicheHalf, 0, NicheDoorZ);
            var leaf = cage.Part(door).At(hinge.World(0, 0), hinge.Rotation);
            leaf.Shape(Brass, mesh => mesh.With(Spot.AsSeen * Frame(hinge), () =>
            {
                mesh.Block(new(-side * (NicheHalf / 2), 0, 2), new(NicheHalf - 1, NicheHeight - 2, 4), 1, 3);
                mesh.Use(Brass).Knuckles(new(0, -NicheHeight / 2, 0), new(0, NicheHeight / 2, 0), 2.6f, 3, leaf: true);
            }));
            leaf.Body.Add(Mechanisms.Lid());
            float outward = Vector3.Dot(Vector3.Transform(-side * niche.Right, Rotations.About(niche.Up, 90)), niche.Out) > 0 ? 1 : -1;
            leaf.Turn(niche.Up, outward * 120, 1.2f);
            var knob = hinge.Moved(-side * (NicheHalf - 7), 0, 4);
            var ball = cage.Part(latch).At(knob.World(0, 0), knob.Rotation);
            ball.Own(Ivory, mesh => mesh.Ball(new(0, 0, 3), 5, 10));
            ball.Turn(knob.Out, side * 90, 0.4f);
        }

        // A little turned finial on the box's crown.
        cage.Part("empRotatorsCombinaton").At(spot.World(0, 108, 10));
        cage.Part("rightBoxTopRotator").Shape(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(spot.At(0, 107, 10)), () =>
            mesh.Lathe("M0 0 L16 0 L18 4 L10 8 L12 16 L6 24 L0 26", 20)));
        Zoom.Frame(cage, "wiresZoom", "camWires", spot, new(280, 216), depth: 90);
    }

    /// <summary>A tile's wire, drawn as seen from the front: a curve between two ports, with a pad at each.</summary>
    static void WireOnTile(MeshBuilder mesh, (char Side, int Point)[] ports)
    {
        var (a, da) = Port(ports[0]);
        var (b, db) = Port(ports[1]);
        var c1 = a + da * Tile * 0.4f;
        var c2 = b + db * Tile * 0.4f;
        var points = Enumerable.Range(0, 17).Select(i =>
        {
            float t = i / 16f, u = 1 - t;
            var p = u * u * u * a + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * b;
            return new Vector3(p.X, p.Y, 4.6f);
        }).ToList();
        mesh.Tube(points, 2.6f, 6);
        foreach (var end in new[] { a + da * 3, b + db * 3 })
            mesh.Ball(new(end.X, end.Y, 4.6f), 3.6f, 8);
    }

    /// <summary>A port's point on the tile's edge and the way into the tile from it.</summary>
    static (Vector2 At, Vector2 Inward) Port((char Side, int Point) port)
    {
        float along = port.Point == 0 ? -Tile / 4 : Tile / 4, edge = Tile / 2 - 1.5f;
        return port.Side switch
        {
            'N' => (new(along, edge), -Vector2.UnitY),
            'S' => (new(along, -edge), Vector2.UnitY),
            'E' => (new(edge, -along), -Vector2.UnitX),
            _ => (new(-edge, -along), Vector2.UnitX),
        };
    }
}
