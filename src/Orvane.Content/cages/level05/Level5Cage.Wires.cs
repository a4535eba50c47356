using N = Orvane.Core.LevelBase5.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

// The wire box: a battery in its socket unlatches the big doors over eight wire tiles; the tiles in order close the circuit
// from one terminal to the other, and the small doors at the bottom open on the second battery.
public static partial class Level5Cage
{
    const float Tile = 46, GridY = 40, RailY = GridY + Tile + 7, WireZ = 4.6f;

    /// <summary>Out of the wire box's face, in millimetres: the top of the second battery's bed, and the battery's axis, which lies
    /// low enough in the bed for the niche's doors to shut in front of it.</summary>
    const float RewardBed = 0.8f, RewardAxis = 1;

    /// <summary>
    /// The wires each place's own tile carries, place 1 to 8, each a pair of the sides (N, E, S, W) whose middles it joins through
    /// the tile's centre; the crossing tile carries two that pass over each other. Laid in order they make one line from the left
    /// terminal to the right that takes in every wire, and no other order of the tiles does so.
    /// </summary>
    internal static readonly string[][] Wiring = [["NS"], ["SE"], ["NE"], ["NS", "EW"], ["NW"], ["NE"], ["SW"], ["NW"]];

    /// <summary>Where each place stands in the grid, as (row, column), place 1 to 8.</summary>
    internal static readonly (int Row, int Column)[] Cells = [(0, 0), (0, 1), (1, 0), (0, 2), (1, 1), (1, 2), (0, 3), (1, 3)];

    /// <summary>The two terminals, on the top edges of the first and the third column: the battery's and the latch's.</summary>
    internal static readonly (int Row, int Column, char Side)[] Terminals = [(0, 0, 'N'), (0, 2, 'N')];

    static void WireBox(CageBuilder cage, Spot spot)
    {
        var face = spot.Moved(0, 0, 40);
        cage.Part(N.wireBox).Shape(Brass, mesh => mesh.With(Frame(spot), () =>
        {
            mesh.Block(new(0, 0, 4), new(270, 206, 68), 3, 8);
            mesh.Use(Dark).Block(new(0, GridY, 38.6f), new(4 * Tile + 6, 2 * Tile + 6, 1), 0.3f, 3);
            mesh.Use(Pack.Band).Block(new(0, -56, 38.6f), new(250, 70, 1), 0.3f, 6);
            mesh.Use(Dark).Block(new(60, -56, 39), new(78, 54, 1.5f), 0.3f, 3);
        }));
        // The fixed circuit: battery socket, up the left and along the top to the first terminal; from the second terminal along the
        // top and down the right to the latch. Each terminal is a stud whose lead comes down to the middle of its tile's top edge.
        cage.Part(N.wireBox).Shape(Brass, mesh => mesh.With(Frame(face), () =>
        {
            mesh.With(Spot.AsSeen, () =>
            {
                float left = TerminalX(0), right = TerminalX(1);
                mesh.Tube([new(-94, -56, 2), new(-118, -56, 2), new(-118, RailY, 2), new(left, RailY, 2)], 2.4f, 6);
                mesh.Tube([new(right, RailY, 2), new(118, RailY, 2), new(118, -56, 2), new(102, -56, 2)], 2.4f, 6);
                foreach (float x in new[] { left, right })
                {
                    mesh.Ball(new(x, RailY, 3), 3.6f, 10);
                    mesh.Tube([new(x, RailY, 2.5f), new(x, GridY + Tile - 0.5f, 1 + WireZ)], 2.2f, 6);
                    mesh.Ball(new(x, GridY + Tile - 0.5f, 1 + WireZ), 2.6f, 8);
                }
            });
        }));

        for (int k = 1; k <= 8; k++)
        {
            var (row, column) = Cells[k - 1];
            var cell = face.Moved((column - 1.5f) * Tile, GridY + (0.5f - row) * Tile, 1);
            var area = cage.Part(N.wirePlaceList[k - 1]).At(cell.World(0, 0), cell.Rotation).Box(new(0, 0, 4), new(Tile - 2, Tile - 2, 12));
            area.Body.Add(Mechanisms.Slider());
            var piece = cage.Part(N.wireList[k - 1]).At(cell.World(0, 0), cell.Rotation);
            var wiring = Wiring[k - 1];
            piece.Own(Ivory, mesh => mesh.Block(new(0, 0, 2), new(Tile - 4, Tile - 4, 4), 1, 3));
            piece.Own(Brass, mesh => mesh.With(Spot.AsSeen, () => WiresOnTile(mesh, wiring, 2.4f)));
            piece.Slide(cell.Out * 12, 1).Slide(cell.Out * 12, 1);
            // Each wire glows once the finished circuit runs through it; a lifted tile shows a lit rim, so that the one waiting for its
            // partner is plain from straight in front.
            for (int g = 0; g < wiring.Length; g++)
            {
                string wire = wiring[g];
                Mount(cage, $"wire{k}Live{g}", piece.Body).Own(Live, mesh => mesh.With(Spot.AsSeen, () => WiresOnTile(mesh, [wire], 2.7f)));
            }
            var rim = Mount(cage, $"wire{k}Lifted", piece.Body).Own(Live, mesh =>
            {
                foreach (float side in new[] { -1f, 1f })
                {
                    mesh.Block(new(side * (Tile / 2 - 3.5f), 0, 4.2f), new(3, Tile - 4, 1), 0.3f, 1);
                    mesh.Block(new(0, side * (Tile / 2 - 3.5f), 4.2f), new(Tile - 4, 3, 1), 0.3f, 1);
                }
            });
            Telltale.Watching(rim, piece.Body.Name, Telltale.MovedFrom(piece.Body, 3));
        }
        Circuit.Wire(cage, [.. Enumerable.Range(1, 8).Select(k => N.wirePlaceList[k - 1])], [.. Cells.Select(cell => cell.Row * 4 + cell.Column)],
            Wiring, TerminalCells, N.batteryWirePlace);

        // The big doors close over the tiles, standing clear of them on a rim; each hangs on knuckles at the box's edge.
        const float DoorZ = 12, DoorHeight = 116;
        cage.Part(N.wireBox).Shape(Brass, mesh => mesh.With(Spot.AsSeen * Frame(face), () =>
        {
            mesh.Block(new(0, GridY + DoorHeight / 2 + 1, 4), new(252, 6, 12), 1, 1);
            mesh.Block(new(0, GridY - DoorHeight / 2 - 1, 4), new(224, 6, 12), 1, 1);
            foreach (float side in new[] { -1f, 1f })
                mesh.Block(new(side * 130, GridY, 4), new(8, DoorHeight + 8, 12), 1, 1);
        }));
        foreach (var (door, latch, side) in new[] { (N.doorLeft, N.ballDoorLeft, -1f), (N.doorRight, N.ballDoorRight, 1f) })
        {
            var hinge = face.Moved(side * 133, GridY, DoorZ);
            // They swing open when the battery goes in, and shut again over the finished circuit.
            var leaf = cage.Hang(door, hinge, leaf: -side * hinge.Right).Barrel(cage.Part(N.wireBox), Brass, DoorHeight, 3.4f)
                .Opens(100, 1.4f).Closes(100, 1.2f).Leaf;
            leaf.Shape(Brass, mesh => mesh.With(Spot.AsSeen * Frame(hinge), () =>
            {
                mesh.Block(new(-side * 67, 0, 2), new(130, DoorHeight, 4), 1.2f, 4);
                mesh.Use(Pack.Band).Block(new(-side * 67, 0, 4.3f), new(118, DoorHeight - 12, 0.8f), 0.3f, 4);
            }));

            var knob = hinge.Moved(-side * 120, 0, 6);
            var ball = cage.Part(latch).At(knob.World(0, 0), knob.Rotation);
            ball.Own(Ivory, mesh => mesh.Ball(new(0, 0, 4), 8, 12));
            ball.Own(Brass, mesh => mesh.Block(new(0, 0, 1), new(26, 6, 3), 0.8f, 1));
            ball.Body.Add(Mechanisms.Rotator());
            ball.Turn(knob.Out, side * 90, 0.5f);
        }

        // The second battery lies in a framed niche; its small doors hang on the frame and close in front of it, their latches clear.
        // It lies half sunk in the niche's dark bed, held at both ends by brass clips as the socket beside it holds the first, so
        // that once its doors are open it is seen to lie in something and not to hang before the box's face.
        var niche = face.Moved(60, -56, 0);
        const float NicheDoorZ = 14, NicheHalf = 44, NicheHeight = 56;
        cage.Pickup(N.batteryWireReward, niche.Moved(0, 0, RewardAxis), Bounds.Around(new(0, 0, 6), new(74, 40, 30)), item: Battery);
        cage.Part(N.wireBox).Shape(Dark, mesh => mesh.With(Frame(niche), () => mesh.Block(new(0, 0, RewardBed - 0.75f), new(2 * NicheHalf - 6, NicheHeight - 2, 1.5f), 0.3f, 2)));
        cage.Part(N.wireBox).Shape(Brass, mesh => mesh.With(Frame(niche), () =>
        {
            foreach (float end in new[] { -1f, 1f })
                mesh.Block(new(end * 26, 0, RewardBed + 4), new(4, 28, 10), 0.8f, 1);
        }));
        cage.Part(N.wireBox).Shape(Brass, mesh => mesh.With(Spot.AsSeen * Frame(niche), () =>
        {
            mesh.Block(new(0, NicheHeight / 2 + 2, 5), new(2 * NicheHalf - 4, 6, 14), 1, 1);
            mesh.Block(new(0, -NicheHeight / 2 - 2, 5), new(2 * NicheHalf - 4, 6, 14), 1, 1);
            foreach (float side in new[] { -1f, 1f })
                mesh.Block(new(side * (NicheHalf + 1), 0, 5), new(6, NicheHeight + 10, 14), 1, 1);
        }));
        foreach (var (door, latch, side) in new[] { (N.doorSmallLeft, N.ballDoorSmallLeft, -1f), (N.doorSmallRight, N.ballDoorSmallRight, 1f) })
        {
            var hinge = niche.Moved(side * NicheHalf, 0, NicheDoorZ);
            var small = cage.Hang(door, hinge, leaf: -side * hinge.Right, sound: Mechanisms.Lid).Opens(120, 1.2f);
            var leaf = small.Leaf;
            leaf.Shape(Brass, mesh => mesh.With(Spot.AsSeen * Frame(hinge), () =>
                mesh.Block(new(-side * (NicheHalf / 2), 0, 2), new(NicheHalf - 1, NicheHeight - 2, 4), 1, 3)));
            small.Barrel(cage.Part(N.wireBox), Brass, NicheHeight, 2.6f, knuckles: 3);
            var knob = hinge.Moved(-side * (NicheHalf - 7), 0, 4);
            var ball = cage.Part(latch).At(knob.World(0, 0), knob.Rotation);
            ball.Own(Ivory, mesh => mesh.Ball(new(0, 0, 3), 5, 10));
            ball.Turn(knob.Out, side * 90, 0.4f);
        }

        // The finished circuit lets its battery go: the clips fall open and it stands proud, to be taken back for the magnet.
        Socket(cage, N.putBatteryFront, N.batteryWirePlace, face.Moved(-60, -56, 0), upright: false, letGoWith: N.ballDoorSmallLeft);

        // A little turned finial on the box's crown.
        cage.Part(N.empRotatorsCombinaton).At(spot.World(0, 108, 10));
        cage.Part(N.rightBoxTopRotator).Shape(Brass, mesh => mesh.With(Matrix4x4.CreateTranslation(spot.At(0, 107, 10)), () =>
            mesh.Lathe("M0 0 L16 0 L18 4 L10 8 L12 16 L6 24 L0 26", 20)));
        Zoom.Frame(cage, N.wiresZoom, N.camWires, spot, new(280, 216), depth: 90);
    }

    /// <summary>The terminals by cell, row times four plus column, and side.</summary>
    internal static (int Cell, char Side)[] TerminalCells => [.. Terminals.Select(t => (t.Row * 4 + t.Column, t.Side))];

    /// <summary>The left of a terminal, as seen, in millimetres from the box's middle.</summary>
    static float TerminalX(int terminal) => (Terminals[terminal].Column - 1.5f) * Tile;

    /// <summary>An object of the cage's own under a part, where the part stands, for a shape that shows and hides by itself.</summary>
    static Part Mount(CageBuilder cage, string name, SceneObject under) =>
        new Part(cage, new SceneObject(name, under)).At(under.Position, under.Rotation);

    /// <summary>
    /// A tile's wires, drawn as seen from the front: each runs from the middle of one side through the centre to the middle of
    /// another, ending in a contact at the edge; where two cross, the second arches over the first.
    /// </summary>
    static void WiresOnTile(MeshBuilder mesh, string[] wires, float radius)
    {
        const float Edge = Tile / 2 - 3.5f;
        for (int w = 0; w < wires.Length; w++)
        {
            var (a, b) = (Side(wires[w][0]) * Edge, Side(wires[w][1]) * Edge);
            float lift = w * 7;
            bool straight = Vector2.Dot(a, b) < 0;
            // A corner bends round the centre on a small radius; a straight wire, or one bridging another, runs through it.
            var points = straight
                ? Enumerable.Range(0, 17).Select(i =>
                {
                    float t = i / 16f;
                    var p = Vector2.Lerp(a, b, t);
                    return new Vector3(p.X, p.Y, WireZ + lift * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * t)), 0.6f));
                })
                : Enumerable.Range(0, 13).Select(i =>
                {
                    float t = i / 12f;
                    var p = t < 0.5f ? Vector2.Lerp(a, Vector2.Zero, t * 2) : Vector2.Lerp(Vector2.Zero, b, t * 2 - 1);
                    // Round the corner: pull the points near the centre a little towards the bend's inside.
                    float near = 1 - MathF.Min(1, MathF.Abs(t - 0.5f) * 4);
                    p += (a + b) / Edge * 3 * near * near;
                    return new Vector3(p.X, p.Y, WireZ);
                });
            mesh.Tube([.. points], radius, 8);
            foreach (var end in new[] { a, b })
                mesh.Block(new(end.X, end.Y, WireZ), new(MathF.Abs(end.Y) > 1 ? 8 : 3, MathF.Abs(end.X) > 1 ? 8 : 3, radius * 2), 0.6f, 1);
        }
    }

    /// <summary>The middle of a side of a tile of unit half-width, as seen.</summary>
    static Vector2 Side(char side) => side switch
    {
        'N' => Vector2.UnitY,
        'S' => -Vector2.UnitY,
        'E' => Vector2.UnitX,
        _ => -Vector2.UnitX,
    };
}
