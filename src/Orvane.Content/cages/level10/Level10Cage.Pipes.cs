using N = Orvane.Core.LevelBase10.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

public static partial class Level10Cage
{
    /// <summary>The pipe grid's pitch, a tile's side and how far a touched tile stands out of the box.</summary>
    const float Pitch = 64, Tile = 58, PopOut = 6, PivotHeight = 12;

    /// <summary>Where each power slider's stub meets its pipe: at its ninth notch of ten, with its slot running on past it.</summary>
    internal const float Contact = 130, SlideTravel = 90, SlideY = -66;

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

    // The pipe box: nine tiles between two power sliders; turned over, its winding key and the four shuttered clues.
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
            tile.Drawn(Copper, front, at, 6, mesh => PipeRun(mesh, ends, 6.5f));
            Mount(cage, FlowGlows[1 + i], tile.Body).Drawn(Fluid, front, at, 6, mesh => PipeRun(mesh, ends, 7));
            tile.Drawn(Steel, front, at, 6, mesh => PipeJoints(mesh, ends));
            // A curved arrow engraved in two corners, clear of the pipes: the tile turns, and a click alone does not.
            tile.Drawn(Dark, front, at, 6, mesh =>
            {
                foreach (float corner in new[] { 1f, -1f })
                    mesh.TurnArrow(new Vector2(corner, corner) * 19, 7, corner > 0 ? 250 : 70, -240, 0.4f, 1.8f, tick: false);
            });
            // Its own -x looks out of the box, so its box reaches from the box's face out along -x.
            tile.Box(new(PivotHeight - 9, 0, 0), new(18, Tile, Tile));
        }

        // The fixed inlet and outlet: from the middle row's outer edges out and down to a flange over each slider's ninth notch.
        foreach (float side in new[] { -1f, 1f })
        {
            float edge = side * (Pitch + Tile / 2);
            List<Vector3> pipe = [new(edge, 0, 0), new(side * (Contact - 14), 0, 0), new(side * Contact, -14, 0), new(side * Contact, SlideY + 16, 0)];
            box.Drawn(Copper, front, Vector2.Zero, 6, mesh => mesh.Tube(pipe, 6.5f, 10));
            Mount(cage, side < 0 ? FlowGlows[0] : FlowGlows[10], box.Body).Drawn(Fluid, front, Vector2.Zero, 6, mesh => mesh.Tube(pipe, 7, 10));
            box.Drawn(Steel, front, new(side * Contact, SlideY + 18), 6, mesh =>
                mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2), () => mesh.Boss(Vector3.Zero, "M0 -2 L10 -2 L11 0 L10 3 L0 3", 20)));
            box.Drawn(Steel, front, new(edge + side * 4, 0), 6, mesh =>
                mesh.With(Matrix4x4.CreateRotationY(MathF.PI / 2), () => mesh.Boss(Vector3.Zero, "M0 -2 L10 -2 L11 0 L10 2 L0 2", 20)));
            PowerSlider(cage, box, front, side);
        }

        Flow.Watch(cage, box, front, N.puzzlePieceList, FlowGlows,
            [(N.powerSlideLeft, front.Right * (0.9f * SlideTravel)), (N.powerSlideRight, -front.Right * (0.9f * SlideTravel))]);
        KeyDial(cage, carrier.Face(-middle.Out, BoxSize.Z / 2 + 2), box);
        CloseView(cage, N.labyrinthZoom, N.camLabyrinth, middle.Moved(0, 0, BoxSize.Z / 2), new(BoxSize.X, BoxSize.Y), depth: 60);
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

    /// <summary>A steel collar at every opening, where the tile's pipe meets its neighbour's.</summary>
    static void PipeJoints(MeshBuilder mesh, Ends ends)
    {
        foreach (var d in Directions(ends))
        {
            var at = new Vector3(d.X, d.Y, 0) * (Tile / 2 - 3);
            var turn = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationZ(MathF.Atan2(d.Y, d.X) - MathF.PI / 2);
            mesh.With(turn * Matrix4x4.CreateTranslation(at), () => mesh.Boss(Vector3.Zero, "M0 -3 L8.5 -3 L9 0 L8.5 3 L0 3", 16));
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
    /// A power slider at one side of the grid: it runs towards the middle, and at its ninth notch its stub stands under the pipe's
    /// flange; its slot runs a notch further, where the stub would stand past the flange.
    /// </summary>
    static void PowerSlider(CageBuilder cage, Part box, Spot front, float side)
    {
        float start = side * (Contact + 0.9f * SlideTravel);
        var run = new Run(front, new(start, SlideY), new(-side * SlideTravel, 0));
        box.Slot(run, width: 12, margin: 14, rails: Steel);
        // A tick at every notch but the ninth, where a large ivory mark points up at the flange, so that it reads as the one.
        for (int notch = 0; notch <= 10; notch++)
        {
            float x = start - side * SlideTravel * notch / 10f;
            if (notch != 9)
                box.Drawn(Steel, front, new(x, SlideY - 17), 0, mesh => mesh.Block(Vector3.Zero, new(2.2f, 6, 1.6f), 0.3f, 0.5f));
        }
        box.Drawn(Ivory, front, new(side * Contact, SlideY - 19), 0,
            mesh => mesh.Plate([new(0, 8), new(-9, -8), new(9, -8)], 0, 2, 0.4f));

        string name = side < 0 ? N.powerSlideLeft : N.powerSlideRight;
        var slider = cage.Slider(name, run, height: 2, seconds: 1);
        slider.Own(Copper, mesh => mesh.Block(new(0, 0, 7), new(26, 18, 12), 1.5f, 3));
        slider.Own(Copper, mesh => mesh.Tube([new(0, 0, 10), new(0, 12, 10)], 6.5f, 10));
        Mount(cage, side < 0 ? FlowGlows[11] : FlowGlows[12], slider.Body).Own(Fluid, mesh => mesh.Tube([new(0, 0, 10), new(0, 12, 10)], 7, 10));
        slider.Own(Steel, mesh => mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 12, 10),
            () => mesh.Boss(Vector3.Zero, "M0 -2 L10 -2 L11 0 L10 2 L0 2", 20)));
        slider.Knob(7, Steel, seat: 13);
        slider.Box(new(0, 4, 10), new(34, 34, 22));
    }
}
