using N = Orvane.Core.LevelBase10.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

public static partial class Level10Cage
{
    /// <summary>The pipe grid's pitch, a tile's side and how far a touched tile stands out of the box.</summary>
    internal const float Pitch = 40;

    const float Tile = 36, PopOut = 5, PivotHeight = 12;

    /// <summary>The radius of a pipe, and of the fluid that shows through it.</summary>
    const float PipeRadius = 4.5f, FluidRadius = 5;

    /// <summary>
    /// The power sliders run along the grid's foot and head, each over the grid's whole width and past it, so that a knob's long
    /// travel keeps up with the hand: the left one below, the right one above, each turned half round from the other. Each one's
    /// stub meets its pipe at its ninth notch of ten, <see cref="Contact"/> beyond the middle, and its slot runs on past it.
    /// </summary>
    internal const float Contact = 84, SlideTravel = 200, SlideRow = 88;

    /// <summary>
    /// How far behind the box's face the power sliders' origins stand. The script slides a slider by the stroke times the view's
    /// distance to its origin, and from the grid's view at their own distance their knobs went nine tenths of the finger's way:
    /// from this far back they keep pace with it.
    /// </summary>
    const float SliderOriginBehind = 60;

    /// <summary>How far from the grid's middle the inlet and outlet run past it towards their sliders' flanges.</summary>
    const float PipeRound = 66;

    [Flags]
    internal enum Ends { Up = 1, Right = 2, Down = 4, Left = 8 }

    /// <summary>
    /// The openings of tiles 1 to 9, row by row as seen, when the flow runs through: in at the middle row's left, out at its right,
    /// round a ring and down the straight middle tile. Only the middle tile is alike after a half turn; every other differs in
    /// all four quarters, and no other turn of them closes every opening.
    /// </summary>
    internal static readonly Ends[] Network =
    [
        Ends.Down | Ends.Right, Ends.Left | Ends.Right | Ends.Down, Ends.Left | Ends.Down,
        Ends.Left | Ends.Up | Ends.Down, Ends.Up | Ends.Down, Ends.Up | Ends.Down | Ends.Right,
        Ends.Up | Ends.Right, Ends.Left | Ends.Up | Ends.Right, Ends.Left | Ends.Up,
    ];

    /// <summary>The fluid's meshes: the inlet, the nine tiles, the outlet and the two sliders' stubs.</summary>
    internal static readonly string[] FlowGlows = ["flowInlet", .. Enumerable.Range(1, 9).Select(k => $"flowTile{k}"), "flowOutlet", "flowStubLeft", "flowStubRight"];

    /// <summary>A part of the cage's own that rides on <paramref name="under"/>, standing where it stands.</summary>
    static Part Mount(CageBuilder cage, string name, SceneObject under) =>
        new Part(cage, new SceneObject(name, under)).At(under.Position, under.Rotation);

    static Vector2 TileAt(int i) => new((i % 3 - 1) * Pitch, (1 - i / 3) * Pitch);

    // The pipe box: nine tiles between two power sliders; turned over, its crank and the four shuttered clues.
    static void PipeBox(CageBuilder cage, Spot middle)
    {
        var carrier = cage.Carrier(N.empPuzzleBox, middle, axle: middle.Right).Shows(-middle.Out, 1.8f, after: FlowSeconds)
            .Shields(Vector3.Zero, BoxSize - new Vector3(4, 4, 4));
        var box = cage.Placed(N.puzzleBox, middle, Vector2.Zero);
        BoxBody(box, middle);
        var front = middle.Moved(0, 0, BoxSize.Z / 2 + 2);
        cage.Placed(N.empPuzzleMaster, front, Vector2.Zero);

        for (int i = 0; i < 9; i++)
        {
            var at = TileAt(i);
            box.Drawn(Dark, front, at, -1, mesh => mesh.Block(Vector3.Zero, new(Tile + 4, Tile + 4, 2), 0.3f, 3));
            cage.Placed(N.empPuzzlePieceList[i], front, at, 0).Slide(front.Out * PopOut, 1);
            // The tile's pivot lies at the height of its pipes, where the eye takes it to turn.
            var tile = cage.Part(N.puzzlePieceList[i]).At(front.World(at.X, at.Y, PivotHeight), TurnedOutward(front));
            var ends = Network[i];
            tile.Drawn(Brass, front, at, 0, mesh => mesh.Block(new(0, 0, 3), new(Tile, Tile, 6), 1.2f, 4));
            tile.Drawn(Copper, front, at, 6, mesh => PipeRun(mesh, ends, PipeRadius));
            Mount(cage, FlowGlows[1 + i], tile.Body).Drawn(Fluid, front, at, 6, mesh => PipeRun(mesh, ends, FluidRadius));
            foreach (var d in Directions(ends))
                Mount(cage, SpillName(i, d), tile.Body).Drawn(Fluid, front, at, 6, mesh => Spill(mesh, d * (Tile / 2), d, floor: 0));
            tile.Drawn(Steel, front, at, 6, mesh => PipeJoints(mesh, ends));
            // An arrow cut into the tile along its rim round two corners, clear of the pipes: the tile turns, and a click alone does not.
            tile.Drawn(Dark, front, at, 6, mesh =>
            {
                foreach (float corner in new[] { 1f, -1f })
                    RimArrow(mesh, corner);
            });
            // Its own -x looks out of the box, so its box reaches from the box's face out along -x.
            tile.Box(new(PivotHeight - 9, 0, 0), new(18, Tile, Tile)).TurnedAbout(front.Out);
        }

        // The fixed inlet and outlet: from the middle row's outer edges out, round the grid's corner and along its foot or head to a
        // flange over the slider's ninth notch; the outlet is the inlet turned half round.
        foreach (float side in new[] { -1f, 1f })
        {
            float edge = side * (Pitch + Tile / 2), outside = side * (Pitch * 1.5f + Tile / 2);
            var pipe = Bent([new(edge, 0), new(outside, 0), new(outside, side * PipeRound), new(-side * Contact, side * PipeRound),
                new(-side * Contact, side * (SlideRow - 16))], 6);
            box.Drawn(Copper, front, Vector2.Zero, 6, mesh => mesh.Tube(pipe, PipeRadius, 10));
            Mount(cage, side < 0 ? FlowGlows[0] : FlowGlows[10], box.Body).Drawn(Fluid, front, Vector2.Zero, 6, mesh => mesh.Tube(pipe, FluidRadius, 10));
            if (side > 0)
                Mount(cage, FlangeSpill, box.Body).Drawn(Fluid, front, Vector2.Zero, 6, mesh => Spill(mesh, pipe[^1].XY(), Vector2.UnitY, floor: -6.2f));
            box.Drawn(Steel, front, new(-side * Contact, side * (SlideRow - 18)), 6, mesh =>
                mesh.With(Matrix4x4.CreateRotationX(-side * MathF.PI / 2), () => mesh.Boss(Vector3.Zero, "M0 -2 L7 -2 L8 0 L7 3 L0 3", 20)));
            box.Drawn(Steel, front, new(edge + side * 4, 0), 6, mesh =>
                mesh.With(Matrix4x4.CreateRotationY(MathF.PI / 2), () => mesh.Boss(Vector3.Zero, "M0 -2 L7 -2 L8 0 L7 2 L0 2", 20)));
            PowerSlider(cage, box, front, side);
        }

        Flow.Watch(cage, box, front, N.puzzlePieceList, FlowGlows,
            [(N.powerSlideLeft, front.Right * (0.9f * SlideTravel)), (N.powerSlideRight, -front.Right * (0.9f * SlideTravel))]);
        KeyDial(cage, carrier.Face(-middle.Out, BoxSize.Z / 2 + 2), box);
        // The view takes in the sliders' slots and the grid between them, no more, so that the tiles are large enough to circle.
        CloseView(cage, N.labyrinthZoom, N.camLabyrinth, middle.Moved(0, 0, BoxSize.Z / 2), new(BoxSize.X, BoxSize.Y), depth: 60,
            view: new(2 * (SlideTravel * 0.9f - Contact) + 40, BoxSize.Y));
    }

    /// <summary>The fluid that pours out of a tile's opening towards <paramref name="d"/>, as seen at rest, when it meets no pipe.</summary>
    internal static string SpillName(int tile, Vector2 d) => $"flowSpill{tile + 1}{(d.X > 0.5f ? "Right" : d.X < -0.5f ? "Left" : d.Y > 0 ? "Up" : "Down")}";

    /// <summary>The fluid that pours out of the outlet's flange when the right slider's stub stands elsewhere.</summary>
    internal const string FlangeSpill = "flowSpillOutlet";

    /// <summary>
    /// Fluid welling out of a pipe's open mouth at <paramref name="mouth"/>, facing <paramref name="d"/> in the face's plane: a
    /// swelling bead in the mouth, a splash of drops flung on past it and a pool on the face at <paramref name="floor"/> under the pipe's axis, bright where the copper is dark.
    /// </summary>
    static void Spill(MeshBuilder mesh, Vector2 mouth, Vector2 d, float floor)
    {
        var across = new Vector2(-d.Y, d.X);
        Vector3 At(float on, float side, float z) => new(mouth + d * on + across * side, z);
        mesh.Ball(At(1.5f, 0, 0), FluidRadius + 1.6f, 10);
        foreach (var (on, side, radius) in new[] { (6.5f, 3.5f, 2.2f), (7.5f, -3, 1.9f), (11, 0.5f, 1.7f), (13.5f, -4.5f, 1.3f) })
            mesh.Ball(At(on, side, floor + 1.2f), radius, 6);
        var pool = Enumerable.Range(0, 14).Select(k =>
        {
            float angle = MathF.Tau * k / 14, reach = 1 + 0.22f * MathF.Sin(3 * angle + 1) + 0.12f * MathF.Sin(5 * angle);
            var o = Outline.Direction(angle) * reach;
            return mouth + d * (5 + 6 * o.X) + across * (7 * o.Y);
        }).ToList();
        mesh.Plate(pool, floor - 0.5f, floor + 0.9f, 0.4f);
    }

    /// <summary>A pipe along straight runs in the face's plane, each corner between them bent round at <paramref name="radius"/>.</summary>
    static List<Vector3> Bent(Vector2[] corners, float radius)
    {
        List<Vector3> path = [new(corners[0], 0)];
        for (int k = 1; k < corners.Length - 1; k++)
        {
            var (into, outOf) = (Vector2.Normalize(corners[k] - corners[k - 1]), Vector2.Normalize(corners[k + 1] - corners[k]));
            var (from, to) = (corners[k] - into * radius, corners[k] + outOf * radius);
            // A quarter bend drawn as a quadratic curve through the corner's neighbourhood: close enough to a circle at this size.
            for (int step = 0; step <= 6; step++)
            {
                float t = step / 6f;
                path.Add(new((1 - t) * (1 - t) * from + 2 * t * (1 - t) * corners[k] + t * t * to, 0));
            }
        }
        path.Add(new(corners[^1], 0));
        return path;
    }

    /// <summary>A rotation whose own -x looks out of the face, y up: the pipe tiles turn about their own -x.</summary>
    static Quaternion TurnedOutward(Spot face)
    {
        foreach (var forward in new[] { -face.Right, face.Right })
        {
            var turn = Rotations.Looking(forward, face.Up);
            if (Vector3.Dot(turn.Turn(-Vector3.UnitX), face.Out) > 0.999f)
                return turn;
        }
        throw new InvalidOperationException("No upright turn looks out of the face along -x.");
    }

    /// <summary>A tile's pipes, in copper: a corner bends round between its two openings, any other joins them at its middle.</summary>
    static void PipeRun(MeshBuilder mesh, Ends ends, float radius)
    {
        var open = Directions(ends).ToList();
        if (open.Count == 2 && Vector2.Dot(open[0], open[1]) == 0)
        {
            var corner = (open[0] + open[1]) * (Tile / 2);
            float from = MathF.Atan2(open[0].Y * Tile / 2 - corner.Y, open[0].X * Tile / 2 - corner.X);
            float to = MathF.Atan2(open[1].Y * Tile / 2 - corner.Y, open[1].X * Tile / 2 - corner.X);
            if (to - from > MathF.PI)
                to -= MathF.Tau;
            if (from - to > MathF.PI)
                to += MathF.Tau;
            mesh.Tube([.. Enumerable.Range(0, 13).Select(k => Outline.Direction(from + (to - from) * k / 12) * (Tile / 2) + corner).Select(p => new Vector3(p.X, p.Y, 0))],
                radius, 10);
            return;
        }
        foreach (var d in open)
            mesh.Tube([Vector3.Zero, new(d.X * Tile / 2, d.Y * Tile / 2, 0)], radius, 10);
        mesh.Ball(Vector3.Zero, radius + 3, 12);
    }

    /// <summary>
    /// An arrow sunk into a tile's face along its rim, clockwise as seen round the corner at (<paramref name="corner"/>,
    /// <paramref name="corner"/>): from beside one side's opening round the corner to a head beside the next side's.
    /// </summary>
    static void RimArrow(MeshBuilder mesh, float corner)
    {
        const float Inset = Tile / 2 - 3, Bend = 5, Clear = 7.5f, Width = 1.6f, Sunk = -0.55f;
        var bend = new Vector2(Inset - Bend);
        List<Vector2> path = [new(Clear, Inset)];
        for (int step = 0; step <= 8; step++)
            path.Add(bend + Bend * Outline.Direction(MathF.PI / 2 * (1 - step / 8f)));
        path.Add(new(Inset, Clear + 3.5f));
        // Seen from the face, the corner at (-1, -1) is the one at (1, 1) turned half round, its arrow running the same way.
        var points = path.Select(p => new Vector3(p * corner, Sunk)).ToList();
        mesh.Tube(points, Width / 2, 6);
        var (foot, tip) = (new Vector2(Inset, Clear + 3.5f) * corner, new Vector2(Inset, Clear - 2) * corner);
        var across = new Vector2(Width * 1.6f, 0) * corner;
        mesh.Plate([tip, foot + across, foot - across], Sunk - Width / 2, Sunk + Width / 2, 0.3f);
    }

    /// <summary>A steel collar at every opening, where the tile's pipe meets its neighbour's.</summary>
    static void PipeJoints(MeshBuilder mesh, Ends ends)
    {
        foreach (var d in Directions(ends))
        {
            var at = new Vector3(d.X, d.Y, 0) * (Tile / 2 - 3);
            var turn = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationZ(MathF.Atan2(d.Y, d.X) - MathF.PI / 2);
            mesh.With(turn * Matrix4x4.CreateTranslation(at), () => mesh.Boss(Vector3.Zero, "M0 -3 L6 -3 L6.5 0 L6 3 L0 3", 16));
        }
    }

    static IEnumerable<Vector2> Directions(Ends ends)
    {
        if (ends.HasFlag(Ends.Up))
            yield return Vector2.UnitY;
        if (ends.HasFlag(Ends.Right))
            yield return Vector2.UnitX;
        if (ends.HasFlag(Ends.Down))
            yield return -Vector2.UnitY;
        if (ends.HasFlag(Ends.Left))
            yield return -Vector2.UnitX;
    }

    /// <summary>
    /// A power slider along the grid's foot (the left one) or head (the right one, turned half round): it runs from its outer end
    /// across the box, and at its ninth notch its stub stands under the pipe's flange; its slot runs a notch further, where the
    /// stub stands past the flange and a cross says the notch is too far.
    /// </summary>
    static void PowerSlider(CageBuilder cage, Part box, Spot front, float side)
    {
        float start = side * (0.9f * SlideTravel - Contact), row = side * SlideRow;
        var run = new Run(front, new(start, row), new(-side * SlideTravel, 0));
        box.Slot(run, width: 10, margin: 10, rails: Steel);
        // A tick at every notch but the last two, on the slot's outer side: a large ivory mark points at the flange from the
        // ninth, a cross marks the tenth.
        float marks = row + side * 13;
        for (int notch = 0; notch <= 8; notch++)
        {
            float x = start - side * SlideTravel * notch / 10f;
            box.Drawn(Steel, front, new(x, marks), 0, mesh => mesh.Block(Vector3.Zero, new(2.2f, 6, 1.6f), 0.3f, 0.5f));
        }
        box.Drawn(Ivory, front, new(-side * Contact, marks + side), 0,
            mesh => mesh.Plate([new(0, -side * 6), new(-7, side * 6), new(7, side * 6)], 0, 2, 0.4f));
        box.Drawn(Steel, front, new(start - side * SlideTravel, marks), 0, mesh =>
        {
            foreach (float slant in new[] { -1f, 1f })
                mesh.With(Matrix4x4.CreateRotationZ(slant * MathF.PI / 4), () => mesh.Block(Vector3.Zero, new(2.2f, 10, 1.6f), 0.3f, 0.5f));
        });

        string name = side < 0 ? N.powerSlideLeft : N.powerSlideRight;
        var slider = cage.Part(name).At(run.World(2 - SliderOriginBehind), run.Face.Rotation).Travel(run, 1);
        var onFace = Matrix4x4.CreateTranslation(0, 0, SliderOriginBehind);
        // Its stub points at the grid, where its pipe's flange waits.
        float up = -side;
        slider.Own(Copper, mesh => mesh.With(onFace, () =>
        {
            mesh.Block(new(0, 0, 7), new(24, 14, 12), 1.5f, 3);
            mesh.Tube([new(0, 0, 10), new(0, up * 12, 10)], PipeRadius, 10);
        }));
        Mount(cage, side < 0 ? FlowGlows[11] : FlowGlows[12], slider.Body)
            .Own(Fluid, mesh => mesh.With(onFace, () => mesh.Tube([new(0, 0, 10), new(0, up * 12, 10)], FluidRadius, 10)));
        slider.Own(Steel, mesh => mesh.With(Matrix4x4.CreateRotationX(-up * MathF.PI / 2) * Matrix4x4.CreateTranslation(0, up * 12, 10) * onFace,
            () => mesh.Boss(Vector3.Zero, "M0 -2 L7 -2 L8 0 L7 2 L0 2", 20)));
        slider.Own(Finishes.Ivory, mesh => mesh.With(onFace, () => mesh.Knob(Finishes.Ivory, Steel, 7, seat: new(0, 0, 13))));
        slider.Box(new(0, up * 4, 10 + SliderOriginBehind), new(34, 30, 22));
    }
}
