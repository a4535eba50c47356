using Orvane.Core;
using N = Orvane.Core.LevelBase7.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The wall clock on the gallery's side: a walnut board, the movement, a dial whose four numerals slide in grooves between the
// hour places and the middle, and a trunk below whose front shows the pendulum's bob through a window, over a flap that hides
// the lever on its floor.
public static partial class Level7Cage
{
    const float DialCentre = 640, DialRadius = 128, SlotReach = 85, DialFace = 30, Groove = 0.6f;
    const float TrunkBottom = 356, TrunkTop = 512, DoorMiddle = 432, BobMiddle = 448, BobRadius = 22;

    /// <summary>The slots' places on the dial, in the script's order: the top, the right, the left, the bottom, the middle.</summary>
    static readonly Vector2[] Slots = [new(0, SlotReach), new(SlotReach, 0), new(-SlotReach, 0), new(0, -SlotReach), Vector2.Zero];

    /// <summary>
    /// The dial's straight grooves between the slots: along the four spokes from every rim slot to the middle, and round the rim
    /// along the diamond's sides, top, right, bottom, left. Opposite rim slots have none between them: that way runs through the middle.
    /// </summary>
    internal static readonly Grooves Board = Grooves.Between(Slots, (0, 4), (1, 4), (2, 4), (3, 4), (0, 1), (1, 3), (3, 2), (2, 0));

    /// <summary>The hour each rim slot stands at, as the chapter ring names it.</summary>
    static readonly string[] SlotHours = ["XII", "III", "IX", "VI"];

    static void WallClock(CageBuilder cage, Spot bars)
    {
        var body = cage.Part(N.CageRotationBase);
        body.Drawn(Walnut, bars, new(0, 566), 4, mesh => mesh.Block(new(0, 0, 4), new(300, 420, 8), 1.5f, 8));
        cage.Part(N.Cube).Drawn(Steel, bars, new(0, 640), 12, mesh => mesh.Block(new(0, 0, 7), new(130, 130, 14), 1.5f, 6));
        Trunk(body, bars);

        var dial = bars.Moved(0, DialCentre, DialFace);
        cage.Placed(N.Empty_007, dial, Vector2.Zero);
        Dial(cage.Part(N.Plane), dial);
        Board.Place(cage, N.ClockEmptyList, dial, Groove);
        for (int number = 0; number < Level7.clockSolution.Length; number++)
            Numeral(cage, number + 1, dial, Slots[Level7.clockStartPositions[number]], SlotHours[Level7.clockSolution[number]]);

        Pendulum(cage, bars);
        TrunkFront(body, bars);
        // The lever's flap, under the window, is hinged along its foot: let down, it swings out and on down to hang from its hinge
        // in front of the case, inside the plinth's outline and not out in the air. The going clock lets it down, never the hand,
        // so it has no knob to be pulled in vain.
        var foot = bars.Moved(0, TrunkBottom, 50);
        var hinge = cage.Hang(N.ClockPendulumHolder, foot, leaf: foot.Up, sound: Mechanisms.Lid).Opens(FlapFall, 1.3f);
        hinge.Leaf.Drawn(Walnut, bars, new(0, (TrunkBottom + FlapTop) / 2), 44, mesh => mesh.Block(new(0, 0, 3), new(200, FlapTop - TrunkBottom - 2, 6), 1.5f, 4));
        hinge.Barrel(body, Steel, length: 170, radius: 3);

        // The lever lies across the trunk's floor, under the bob's swing and close behind the door, where the high views looking
        // down through the window see only the floor in front of it.
        var lever = cage.Placed(N.LockhandlePickup, bars, new(30, TrunkBottom + 20), 36);
        lever.Own(Steel, mesh => mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2), () => Lever(mesh)))
            .Own(Copper, mesh => mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2), () => LeverArrow(mesh))).Sphere(new(LeverLength / 2, 0, 0), 32);

        // The clock's touch area stops under the garnet on its board, which the orbit's views see over the clock and must reach
        // first; its view still frames the whole board.
        Zoom.Frame(cage, N.clockZoom, N.camClock, bars.Moved(0, 538), new(310, 374), depth: 60);
        Zoom.Camera(cage, N.camClock, bars.Moved(0, 566), new(310, 430), depth: 60);
        // The door's latch stands at the right of the clock, where the inventory bar stands.
        Zoom.Aside(cage, N.camClock, bars.Moved(0, 566).World(0, 0), 0.11f);
    }

    /// <summary>
    /// The trunk front's window, from the trunk's middle: tall and wide enough to show the pendulum's rod over its bob and the bob's
    /// whole swing, so that it is seen to be the clock's pendulum; a bob alone in a round window was taken for a knob to press. Its
    /// foot stands well over the lever on the trunk's floor, which stays out of sight until the flap under it is down.
    /// </summary>
    static readonly Vector2 WindowSize = new(92, 78);

    const float WindowMiddle = 28;

    /// <summary>Where the lever's flap meets the fixed front over it, which holds the window, and how far the flap falls.</summary>
    const float FlapTop = 412, FlapFall = 180;

    /// <summary>The trunk's fixed front over the flap, stiles and rails round its window, and the window's frame and pane.</summary>
    static void TrunkFront(Part body, Spot bars)
    {
        const float Width = 200, Thick = 6, Face = 44;
        float top = WindowMiddle + WindowSize.Y / 2, bottom = WindowMiddle - WindowSize.Y / 2, stile = (Width - WindowSize.X) / 2;
        float from = FlapTop - DoorMiddle, to = TrunkTop - 2 - DoorMiddle;
        var middle = new Vector2(0, DoorMiddle);
        var window = middle + new Vector2(0, WindowMiddle);
        body.Drawn(Walnut, bars, middle, Face, mesh =>
        {
            foreach (float side in new[] { -1f, 1f })
                mesh.Block(new(side * (Width - stile) / 2, (from + to) / 2, Thick / 2), new(stile, to - from, Thick), 1.5f, 5);
            mesh.Block(new(0, (to + top) / 2, Thick / 2), new(WindowSize.X + 2, to - top, Thick), 1, 2);
            mesh.Block(new(0, (bottom + from) / 2, Thick / 2), new(WindowSize.X + 2, bottom - from, Thick), 1, 2);
        });
        body.Drawn(Copper, bars, window, Face + Thick, mesh => mesh.Wire(Closed(Outline.RoundedRectangle(WindowSize.X + 2, WindowSize.Y + 2, 3)), 1.4f))
            .Drawn(Finishes.Glass, bars, window, Face + 2.5f, mesh => mesh.Plate(Outline.RoundedRectangle(WindowSize.X + 6, WindowSize.Y + 6, 3), 0, 1, 0.2f));
    }

    static List<Vector2> Closed(List<Vector2> outline) => [.. outline, outline[0]];

    // The trunk: walnut walls, a floor and a top between the board and the door.
    static void Trunk(Part body, Spot bars)
    {
        float height = TrunkTop - TrunkBottom, middle = (TrunkTop + TrunkBottom) / 2;
        foreach (float x in new[] { -106f, 106f })
            body.Drawn(Walnut, bars, new(x, middle), 12, mesh => mesh.Block(new(0, 0, 16), new(8, height, 32), 1, 2));
        // A floor and a top: open above, the trunk let the orbit's high views look down into it past the door.
        foreach (float y in new[] { TrunkBottom - 2, TrunkTop + 2 })
            body.Drawn(Walnut, bars, new(0, y), 12, mesh => mesh.Block(new(0, 0, 16), new(220, 8, 32), 1, 2));
        body.Drawn(Dark, bars, new(0, middle), 12.2f, mesh => mesh.Block(Vector3.Zero, new(204, height, 0.4f), 0.1f, 1));
    }

    // The dial: a steel plate with straight grooves along the four spokes and the four sides of the diamond, a seat at every slot,
    // and a copper chapter ring naming the four hours where the rim slots stand.
    static void Dial(Part plane, Spot dial)
    {
        plane.Drawn(Steel, dial, Vector2.Zero, -4, mesh => mesh.Plate(Outline.Polygon(72, DialRadius), 0, 4, 1.2f));
        Board.Cut(plane, dial, Dark, width: 14, depth: Groove);
        // Every slot is a square bed the tile's shape in a copper frame, so that the one left empty reads as a tile's place
        // waiting for one: a round dark seat in the middle was taken for the hub of the clock's hands.
        foreach (var slot in Slots)
            plane.Drawn(Dark, dial, slot, 0, mesh => mesh.Plate(Outline.RoundedRectangle(SeatSize, SeatSize, 9), 0, Groove, 0.2f))
                .Drawn(Copper, dial, slot, Groove, mesh => mesh.Wire(Closed(Outline.RoundedRectangle(SeatSize + 3, SeatSize + 3, 10)), 1.5f));
        // A two-headed copper arrow along every groove, between the tiles' places: a counter slides along it to the slot at its
        // other end when that is empty, and back again. Arrowheads pointing inward only were read as a way that goes one way,
        // and arrows on the spokes alone hid the moves round the diamond's sides, which the answer needs.
        foreach (var (from, to) in Board.Lines)
            plane.Drawn(Copper, dial, Vector2.Zero, Groove, mesh => GrooveArrow(mesh, from, to));
        plane.Drawn(Copper, dial, Vector2.Zero, 0, mesh => mesh.Plate(Outline.Polygon(72, DialRadius - 2), 0, 1.2f, 0.4f, hole: 110));
        for (int hour = 0; hour < 12; hour++)
        {
            var along = Outline.Direction(MathF.PI / 2 - hour * MathF.Tau / 12);
            if (hour % 3 == 0)
            {
                string name = SlotHours[hour switch { 0 => 0, 3 => 1, 9 => 2, _ => 3 }];
                plane.Drawn(Dark, dial, along * 118, 1.2f, mesh => mesh.Numeral(name, 10, 1.8f, 0.8f));
            }
            else
            {
                plane.Drawn(Dark, dial, along * 118, 1.2f, mesh => mesh.Ball(Vector3.Zero, 2, 6));
            }
        }
    }

    /// <summary>
    /// A groove's two-headed arrow between two slots, each tip short of the tile there: a slender shaft and two barbed heads, each
    /// its own plate, since a plate's outline must be star-shaped about its middle.
    /// </summary>
    static void GrooveArrow(MeshBuilder mesh, Vector2 from, Vector2 to)
    {
        const float Short = 23.5f, Head = 9, Barb = 3, Half = 5.5f, Shaft = 1.4f, Thick = 0.4f;
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(along.Y, -along.X);
        float inner = Short, outer = Vector2.Distance(from, to) - Short;
        Vector2 At(float reach, float side) => from + along * reach + across * side;
        mesh.Plate([At(inner + Head - Barb - 1, Shaft), At(inner + Head - Barb - 1, -Shaft), At(outer - Head + Barb + 1, -Shaft), At(outer - Head + Barb + 1, Shaft)], 0, Thick, 0.1f);
        foreach (var (tip, back) in new[] { (inner, 1f), (outer, -1f) })
            mesh.Plate([At(tip, 0), At(tip + back * Head, Half), At(tip + back * (Head - Barb), 0), At(tip + back * Head, -Half)], 0, Thick, 0.1f);
    }

    /// <summary>The side of a slot's square bed: clear of the tile in it all round, inside the arrows' tips.</summary>
    const float SeatSize = 42;

    /// <summary>How far a counter's tile stands off the grooves, over the arrows in them.</summary>
    const float TileLift = 0.6f;

    /// <summary>
    /// A numeral: a square ivory tile, smooth-edged like a sliding piece and not round like a knob, with the hour it belongs at cut
    /// into its face, and its touch area round it.
    /// </summary>
    static void Numeral(CageBuilder cage, int number, Spot dial, Vector2 at, string hour)
    {
        var counter = cage.Placed(N.ClockNumberList[number - 1], dial, at, Groove);
        counter.Drawn(Ivory, dial, at, Groove + TileLift, mesh => mesh.Plate(Outline.RoundedRectangle(36, 36, 8), 0, 5.4f, 1.4f))
            .Drawn(Dark, dial, at, Groove + TileLift + 5.4f, mesh => mesh.Numeral(hour, 14, 2.6f, 1))
            .Box(new(0, 0, 3), new(44, 44, 8));
        cage.Placed(N.ClockNumberZoomList[number - 1], dial, at, Groove).Box(new(0, 0, 5), new(48, 48, 12));
    }

    // The pendulum hangs from the movement behind the dial and swings evenly for ever: its clip ends where it began.
    static void Pendulum(CageBuilder cage, Spot bars)
    {
        const float Pivot = 600, Swing = 7, Seconds = 2;
        var pendulum = cage.Placed(N.ClockPendulum, bars, new(0, Pivot), 18);
        pendulum.Drawn(Steel, bars, Vector2.Zero, 18, mesh => mesh.Tube([new(0, Pivot, 0), new(0, BobMiddle + BobRadius - 2, 0)], 2.2f, 6))
            .Drawn(Copper, bars, new(0, BobMiddle), 15, mesh => mesh.Disc(new(0, 0, 6), $"M0 0 L{BobRadius - 3} 0 L{BobRadius} 2 L{BobRadius} 5 L{BobRadius - 3} 6 L0 6", 32));
        var timeline = pendulum.Timeline;
        var (at, facing) = (pendulum.Body.Position, pendulum.Body.Rotation);
        const int Keys = 24;
        for (int i = 0; i <= Keys; i++)
        {
            float t = Seconds * i / Keys;
            timeline.Key(t, pendulum.LocalPose(at, Rotations.About(bars.Out, Swing * MathF.Sin(MathF.Tau * i / Keys)) * facing));
        }
        timeline.EndClip(Seconds);
        var tick = Mechanisms.Button();
        tick.activateRev1 = new();
        pendulum.Body.Add(tick);
    }
}
