using Orvane.Core;
using N = Orvane.Core.LevelBase16.Names;
using static Orvane.Content.Kit.Stars;

namespace Orvane.Content;

// The drum's three panels: on its left as seen from the door a single dial on a lid, on its right the mover board on another,
// each lid shutting a bronze recess with a group's clue and running round the drum in a track to uncover it; at the front, under
// the door, two sliders either side of the little secret door that hides the third gem.
public static partial class Level16Cage
{
    /// <summary>How far the clue recesses stand out of the drum, and the lids' faces over them.</summary>
    const float RecessDepth = 20;

    /// <summary>
    /// A bronze recess box standing out of the drum, lined in lapis, with a group's clue plate at its back, as large as the box
    /// lets it be; drawn on the part that stands for it.
    /// </summary>
    static void Recess(Part box, Spot spot, Vector2 size, int group, float scale)
    {
        box.Drawn(Bronze, spot, Vector2.Zero, 0, mesh =>
        {
            mesh.Block(new(0, size.Y / 2 - 4, RecessDepth / 2), new(size.X, 8, RecessDepth), 1, 2);
            mesh.Block(new(0, -size.Y / 2 + 4, RecessDepth / 2), new(size.X, 8, RecessDepth), 1, 2);
            mesh.Block(new(size.X / 2 - 4, 0, RecessDepth / 2), new(8, size.Y - 16, RecessDepth), 1, 2);
            mesh.Block(new(-size.X / 2 + 4, 0, RecessDepth / 2), new(8, size.Y - 16, RecessDepth), 1, 2);
        });
        box.Drawn(StarLapis, spot, Vector2.Zero, 1, mesh => mesh.Plate(Outline.RoundedRectangle(size.X - 14, size.Y - 14, 2), -1, 0, 0.3f, uvSize: new(120, 120)));
        CluePlate(box, spot, Vector2.Zero, 3, group, scale);
    }

    /// <summary>
    /// The lid's track round the drum, drawn on the recess's part: a bronze shelf over the lid's top edge and under its foot, each
    /// with a lip in front of the edge, from the recess to where the lid comes to rest <paramref name="slides"/> degrees round,
    /// and a stop at either end.
    /// </summary>
    static void Track(Part frame, Spot spot, float degrees, Vector2 size, float slides)
    {
        const float Shelf = 352;
        float face = ObservatoryBody.DrumRadius + RecessDepth + 7;
        float half = MathF.Atan2(size.X / 2, face) * Maths.RadiansToDegrees;
        // The flat lid's corners stand further from the axis than its middle: the lip clears them.
        float lip = MathF.Sqrt(face * face + size.X * size.X / 4) + 2;
        float from = MathF.Min(degrees, degrees + slides) - half - 2, sweep = MathF.Abs(slides) + 2 * half + 4;
        float top = spot.Origin.Y + size.Y / 2 + 1, foot = spot.Origin.Y - size.Y / 2 - 1;
        frame.Shape(Bronze, mesh =>
        {
            mesh.Lathe($"M{Shelf} {top} L{lip} {top} L{lip} {top - 7} L{lip + 4} {top - 7} L{lip + 4} {top + 6} L{Shelf} {top + 6}", 32, fromDegrees: from, sweepDegrees: sweep);
            mesh.Lathe($"M{Shelf} {foot - 6} L{lip + 4} {foot - 6} L{lip + 4} {foot + 7} L{lip} {foot + 7} L{lip} {foot} L{Shelf} {foot}", 32, fromDegrees: from, sweepDegrees: sweep);
            // The track's bed on the drum between the shelves, so that where the lid is not it reads as a channel and not as an
            // empty frame standing off the drum.
            float bed = ObservatoryBody.DrumRadius + 1;
            mesh.Lathe($"M{bed} {foot} L{bed} {top}", 32, fromDegrees: from, sweepDegrees: sweep);
            foreach (float end in (ReadOnlySpan<float>)[from - 1.5f, from + sweep])
                mesh.Lathe($"M{Shelf} {foot - 6} L{lip + 4} {foot - 6} L{lip + 4} {top + 6} L{Shelf} {top + 6}", 2, fromDegrees: end, sweepDegrees: 1.5f);
        });
    }

    /// <summary>Stands a clue lid on the drum's axis, so that its one clip runs it round the drum by the degrees given.</summary>
    static Hinge RoundTheDrum(Part lid, Spot spot, float slides, float seconds)
    {
        var axis = spot with { Origin = new(0, spot.Origin.Y, 0) };
        var hinge = new Hinge(lid, axis, Vector3.UnitY, spot.Out, spot.Out);
        // Round the drum towards higher degrees is the spot's left as seen.
        hinge.Swings(slides > 0 ? -spot.Right : spot.Right, MathF.Abs(slides), seconds);
        lid.Body.Add(Mechanisms.Drawer());
        return hinge;
    }

    /// <summary>
    /// How far round the drum each clue lid runs to uncover its recess, in degrees: both to the left as seen, away from the
    /// inventory's side of the stage, where the board lid's movers would come to lie under its bar.
    /// </summary>
    const float DialLidSlides = 28, BoardLidSlides = 37;

    /// <summary>The single dial on its lid: its straight bar opens the lid once it stands along the lid's engraved line.</summary>
    static void DialPanel(CageBuilder cage, Spot spot)
    {
        var size = new Vector2(150, 176);
        Recess(cage.Part(N.Cube_041), spot, size, 1, scale: 1.15f);
        Track(cage.Part(N.Cube_041), spot, DialPanelDegrees, size, DialLidSlides);
        var lidPart = cage.Part(N.gateHint2).At(new(0, spot.Origin.Y * 0.001f, 0), spot.Rotation);
        var lid = RoundTheDrum(lidPart, spot, DialLidSlides, 1.4f);
        lid.Leaf.Drawn(Bronze, spot, Vector2.Zero, RecessDepth + 2, mesh => mesh.Plate(Outline.RoundedRectangle(size.X, size.Y, 6), 0, 5, 1.2f));
        lid.Leaf.Drawn(StarLapis, spot, Vector2.Zero, RecessDepth + 7, mesh => mesh.Plate(Outline.RoundedRectangle(size.X - 22, size.Y - 22, 4), -0.5f, 0.6f, 0.3f, uvSize: new(120, 120)));
        // The line the bar must stand along, above and below the dial.
        foreach (float sign in (ReadOnlySpan<float>)[-1, 1])
            lid.Leaf.Drawn(Gold, spot, new(0, sign * 64), RecessDepth + 7.6f, mesh => mesh.Block(Vector3.Zero, new(5, 30, 1.4f), 0.3f, 1));
        // In its corner, the turret whose clue the lid shuts: the second, by its two stars.
        TurretBadge(lid.Leaf, spot, new(-47, 56), RecessDepth + 7.6f, 1);

        var dial = cage.Dial(N.rotatorHint2, spot, Vector2.Zero, RecessDepth + 7.6f).Knurled(Bronze, 44, thickness: 8, hub: 10);
        dial.Own(Ivory, mesh => mesh.Block(new(0, 0, 9), new(10, 80, 3), 0.6f, 2));
        Zoom.Frame(cage, N.rotatorSingleZoom, N.camRotatorSingle, spot, size + new Vector2(30, 20), depth: 50);
    }

    /// <summary>
    /// The board's points, as seen: a chain that runs straight through its two junctions, with a siding off each at right angles,
    /// and the gate point 4 in the dial's middle. A mover that reaches a junction along the chain cannot slip into the siding. The
    /// upright lines are longer than the level ones, as the screen is taller than wide, so that a mover keeps pace with the finger
    /// either way.
    /// </summary>
    static readonly Vector2[] BoardPoints =
    [
        new(-36, 88), new(-36, 44), new(-72, 44), new(-36, 0), new(0, 0), new(36, 0), new(72, -44), new(36, -44), new(36, -88),
    ];

    /// <summary>
    /// The mover board on its lid: grooves from the level's own table of lines, the two movers on their starting points, each
    /// goal marked with its mover's colour and shape, and the gate dial whose slot lets a mover through point 4 only when it lies
    /// along the track.
    /// </summary>
    static void Board(CageBuilder cage, Spot spot)
    {
        var size = new Vector2(218, 218);
        Recess(cage.Part(N.CubeHint3).At(spot.World(0, 0), spot.Rotation), spot, size, 2, scale: 1.4f);
        // The board's own axes: out of it, to the left as seen, and up, as the level's mover reads the pointer.
        var axes = new Matrix4x4(spot.Out.X, spot.Out.Y, spot.Out.Z, 0, -spot.Right.X, -spot.Right.Y, -spot.Right.Z, 0,
            spot.Up.X, spot.Up.Y, spot.Up.Z, 0, 0, 0, 0, 1);
        Track(cage.Part(N.CubeHint3), spot, BoardDegrees, size, BoardLidSlides);
        var lidPart = cage.Part(N.gateHint3).At(new(0, spot.Origin.Y * 0.001f, 0), Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes)));
        // Slowly, so that the lid is seen to run aside out of the board's view.
        RoundTheDrum(lidPart, spot, BoardLidSlides, 2.4f);
        lidPart.Drawn(Bronze, spot, Vector2.Zero, RecessDepth + 2, mesh => mesh.Plate(Outline.RoundedRectangle(size.X, size.Y, 6), 0, 5, 1.2f));
        var face = spot.Moved(0, 0, RecessDepth + 7);
        lidPart.Drawn(Lapis, face, Vector2.Zero, 0, mesh => mesh.Plate(Outline.RoundedRectangle(size.X - 20, size.Y - 20, 4), -0.5f, 0.6f, 0.3f));

        var lines = Level16.boardLines.Select(line => (line[0], line[1])).ToArray();
        var grooves = Grooves.Between(BoardPoints, lines);
        grooves.Cut(lidPart, face.Moved(0, 0, 0.6f), Dark, width: 11, depth: 0.8f, seat: 9);
        grooves.Place(cage, N.empSliderList, face, height: 10);
        // Each goal a hollow ring with its mover's shape inside, so that it reads as a place to go and not as a piece; the ring
        // lights while its mover stands on it, and the legend in the free corner says which peg goes to which ring.
        var star = Outline.Polygon(10, 12).Select((p, i) => i % 2 == 0 ? p : p * 0.42f).ToList();
        var marks = new[] { (N.moverHint3_1, Level16.Mover1Goal, star), (N.moverHint3_2, Level16.Mover2Goal, Crescent(8)) };
        foreach (var (mover, goal, mark) in marks)
        {
            var at = BoardPoints[goal];
            lidPart.Drawn(Gold, face, at, 0.6f, mesh => mesh.Plate(Outline.Polygon(24, 18), 0, 1.2f, 0.3f, hole: 14));
            lidPart.Drawn(Dark, face, at, 0.6f, mesh => mesh.Plate(mark.Select(p => p * 0.8f).ToList(), 0, 0.5f, 0.1f));
            var point = cage[N.empSliderList[goal]].LocalPosition;
            var lamp = new Part(cage, new SceneObject($"{mover}AtGoal", lidPart.Body))
                .Drawn(GoalLamp, face, at, 0.6f, mesh => mesh.Plate(Outline.Polygon(24, 18.6f), 0.2f, 1.6f, 0.3f, hole: 13.4f));
            Telltale.Watching(lamp, mover, body => Vector3.Distance(body.LocalPosition, point) < 0.003f);
        }
        BoardLegend(lidPart, face, star);
        // In its free corner, the turret whose clue the board's lid shuts: the third, by its three stars.
        TurretBadge(lidPart, face, new(72, 78), 0.6f, 2);

        var gate = cage.Dial(N.rotatorHint3, face, BoardPoints[Level16.GatePoint], 1.5f);
        gate.Own(Bronze, mesh => mesh.Disc(Vector3.Zero, "M0 0 L25 0 L25 3 L23 4 L0 4", 40))
            .Own(Dark, mesh => mesh.Block(new(0, 0, 4), new(48, 11, 0.6f), 0.1f, 2))
            .Own(Gold, mesh => mesh.Disc(new(21, 0, 4.4f), "M0 0 L2.5 0 L2.5 1 L0 1.5", 10))
            .Box(new(0, 0, 2), new(54, 54, 8));

        Mover(cage, N.moverHint3_1, N.moverHint3Help_1, N.empSliderList[Level16.Mover1Start], Gold, star);
        Mover(cage, N.moverHint3_2, N.moverHint3Help_2, N.empSliderList[Level16.Mover2Start], Gold, Crescent(8));
        Zoom.Frame(cage, N.slidersZoom, N.camSliders, spot, size + new Vector2(20, 10), depth: 60);
    }

    /// <summary>The lit gold of a goal ring with its mover on it.</summary>
    static readonly Material GoalLamp = Gold with { EmissionColor = new Colour(1f, 0.62f, 0.18f) };

    /// <summary>
    /// The board's rule in its free lower left corner, a row for each mover: its peg, an arrow, and the ring it must reach; both
    /// rows end in a bracket on a little open lid, as both movers must stand on their rings together.
    /// </summary>
    static void BoardLegend(Part lid, Spot face, List<Vector2> star)
    {
        var rows = new[] { (-46f, star), (-80f, Crescent(8)) };
        foreach (var (y, mark) in rows)
        {
            lid.Drawn(Gold, face, new(-82, y), 0.6f, mesh => mesh.Boss(Vector3.Zero, "M0 0 L8 0 L8.5 1.5 L7 5 L0 5.5", 16));
            lid.Drawn(Dark, face, new(-82, y), 6.2f, mesh => mesh.Plate(mark.Select(p => p * 0.62f).ToList(), 0, 0.4f, 0.1f));
            lid.Drawn(Ivory, face, new(-59, y), 0.6f, mesh =>
            {
                mesh.Block(new(-3, 0, 0.6f), new(16, 2.6f, 1.2f), 0.3f, 0.5f);
                mesh.Plate([new(11, 0), new(4, 5), new(4, -5)], 0, 1.2f, 0.3f);
            });
            lid.Drawn(Gold, face, new(-36, y), 0.6f, mesh => mesh.Plate(Outline.Polygon(20, 10), 0, 1, 0.3f, hole: 7.6f));
            lid.Drawn(Dark, face, new(-36, y), 0.6f, mesh => mesh.Plate(mark.Select(p => p * 0.5f).ToList(), 0, 0.5f, 0.1f));
        }
        // Both rows join in a bracket to the sign of the lid running aside.
        lid.Drawn(Ivory, face, new(-21, -63), 0.6f, mesh =>
        {
            mesh.Block(new(0, 0, 0.6f), new(2.4f, 36, 1.2f), 0.3f, 0.5f);
            mesh.Block(new(-2, 17, 0.6f), new(6, 2.4f, 1.2f), 0.3f, 0.5f);
            mesh.Block(new(-2, -17, 0.6f), new(6, 2.4f, 1.2f), 0.3f, 0.5f);
            mesh.Block(new(4, 0, 0.6f), new(8, 2.4f, 1.2f), 0.3f, 0.5f);
        });
        lid.Drawn(Gold, face, new(-4, -63), 0.6f, mesh =>
        {
            mesh.Block(new(0, 0, 0.8f), new(12, 16, 1.6f), 0.3f, 1);
            mesh.Plate([new(-4, 10), new(4, 10), new(0, 14)], 0, 1.2f, 0.2f);
        });
    }

    /// <summary>A crescent, its horns to the right as seen.</summary>
    static List<Vector2> Crescent(float radius)
    {
        var outline = new List<Vector2>();
        for (int i = 0; i <= 16; i++)
            outline.Add(Outline.Direction(MathF.PI * 0.25f + MathF.PI * 1.5f * i / 16) * radius);
        for (int i = 16; i >= 0; i--)
            outline.Add(Outline.Direction(MathF.PI * 0.35f + MathF.PI * 1.3f * i / 16) * radius * 0.72f + new Vector2(-radius * 0.2f, 0));
        return outline;
    }

    /// <summary>A mover: a turned peg on its point, capped with its shape, and the fingertip's area round it.</summary>
    static void Mover(CageBuilder cage, string name, string area, string point, Material metal, List<Vector2> cap)
    {
        var at = cage[point];
        var mover = cage.Part(name).At(at.Position, at.Rotation);
        mover.Own(metal, mesh => mesh.Boss(new(0, 0, -6), "M0 0 L11 0 L12 2 L9 6 L8 12 L10 14 L0 15", 24));
        mover.Own(Dark, mesh => mesh.With(Spot.AsSeen, () => mesh.Plate(cap, 9, 9.8f, 0.2f)));
        mover.Box(new(0, 0, 1), new(24, 24, 16));
        cage.Part(area).At(at.Position, at.Rotation).Box(new(0, 0, 2), new(34, 34, 22));
        mover.Body.Add(Mechanisms.Slider());
    }

    /// <summary>The gem panel under the door: two sliders pushed down their slots open the little door over the third gem.</summary>
    static void GemPanel(CageBuilder cage, Spot spot)
    {
        var plate = cage.Part(N.cageBody);
        plate.Drawn(Bronze, spot, Vector2.Zero, 0, mesh => mesh.Plate(Outline.RoundedRectangle(230, 126, 8), -2, 4, 1));
        plate.Drawn(StarLapis, spot, Vector2.Zero, 4, mesh => mesh.Plate(Outline.RoundedRectangle(214, 110, 5), -0.5f, 0.5f, 0.3f, uvSize: new(120, 120)));
        plate.Drawn(Dark, spot, Vector2.Zero, 4.5f, mesh => mesh.Plate(Outline.RoundedRectangle(46, 52, 6), -0.5f, 0.2f, 0.2f));
        cage.Gem(N.gem3, N.gem1Zoom3, spot.Moved(0, 0, 5), Gold, 8, touch: 44, touchDepth: 20);

        // A lid on a gold hinge along its foot, swung well past square so that its broad back, which has a face of its own, lies
        // open under the hole rather than standing edge on, and clear of the sliders' slots and knobs on either side.
        var door = cage.Hang(N.secretDoor, spot.Moved(0, -29, 7), leaf: spot.Up).Opens(150, 0.9f).Barrel(plate, Gold, 48, 2.6f);
        door.Leaf.Drawn(Bronze, spot, Vector2.Zero, 7, mesh => mesh.Plate(Outline.RoundedRectangle(52, 58, 5), 0, 3.5f, 0.8f));
        door.Leaf.Drawn(Bronze, spot, Vector2.Zero, 7, mesh => mesh.With(Matrix4x4.CreateRotationY(MathF.PI),
            () => mesh.Plate(Outline.RoundedRectangle(52, 58, 5), -0.3f, 0.1f, 0.2f)));
        door.Leaf.Drawn(Gold, spot, Vector2.Zero, 10.5f, mesh => mesh.Plate(Outline.Polygon(10, 12).Select((p, i) => i % 2 == 0 ? p : p * 0.42f).ToList(), 0, 1.5f, 0.3f));

        foreach (var (slider, help, x) in new[] { (N.gemSlider1, N.gemSliderHelp1, -76f), (N.gemSlider2, N.gemSliderHelp2, 76f) })
        {
            var run = new Run(spot, new(x, 30), new(0, -62));
            plate.Slot(run, width: 10, margin: 10, z: 4.5f, rails: Gold);
            cage.Slider(slider, run, height: 5).Knob(8, Bronze);
            cage.Part(help).At(run.World(5), spot.Rotation).Box(new(0, 0, 12), new(34, 36, 30));
        }
        Zoom.Frame(cage, N.gem3CloseZoom, N.camGem3, spot, new(236, 136), depth: 50);
    }
}
