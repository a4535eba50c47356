using N = Orvane.Core.LevelBase9.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The breaker box on the drum's right: a row of six breakers, the two ends empty sockets under copper shutters that slide outward,
// a lamp on every breaker's toggle (a green bar up, a red ring down) and the quarter-turn switch below. At the back, the cupboard
// whose walnut door slides aside off the second breaker.
public static partial class Level9Cage
{
    // Close enough together that the end shutters can run clear of their sockets and still stop short of the box's edge.
    static readonly float[] BreakerColumns = [-115, -69, -23, 23, 69, 115];

    /// <summary>The breaker box's width, its height and how far it stands out from where its face touches the drum.</summary>
    const float BoxWidth = 390, BoxHeight = 190, BoxFace = 8;

    /// <summary>The end shutters' width and how far they run, which clears the socket under them with a little to spare.</summary>
    const float ShutterWidth = 44, ShutterTravel = 44;

    /// <summary>
    /// How far behind the box's face the shutters' origins stand. The script slides a shutter by the stroke times the view's
    /// distance to its origin, and a run of a breaker's width, seen from the box's view at its own distance, would go a quarter
    /// of the finger's way: from this far back it keeps pace with the finger.
    /// </summary>
    const float ShutterOriginBehind = 2330;

    const float BreakerRow = 25, Toggle = 24;

    /// <summary>Where an empty socket's prong slots stand, from the breakers' row: inside the foot of a placed breaker, both up
    /// and down.</summary>
    const float SlotRow = 5;

    static void BreakerBox(CageBuilder cage, Spot face)
    {
        cage.Part(N.empSecureBox).At(face.World(0, 0), face.Rotation);
        var box = Mount(cage, N.secureBox, face, 0, 0, 0);
        box.Own(Walnut, mesh => mesh.Block(new(0, 0, BoxFace - 30), new(BoxWidth, BoxHeight, 60), 2, 10))
            .Own(Walnut, BoxCheeks)
            .Own(Copper, BoxBeads)
            .Own(Copper, mesh => mesh.Plate(Outline.RoundedRectangle(378, 178, 8), 8, 10, 0.6f))
            .Own(Dark, mesh => mesh.With(Spot.AsSeen, () =>
            {
                foreach (float x in BreakerColumns)
                    mesh.Block(new(x, BreakerRow + Toggle / 2, 10.5f), new(12, Toggle + 22, 1), 0.3f, 3);
            }));
        string[] fixedBreakers = [N.secure3, N.secure4, N.secure5, N.secure6];
        string[] greens = [N.secureGreen3, N.secureGreen4, N.secureGreen5, N.secureGreen6], reds = [N.secureRed3, N.secureRed4, N.secureRed5, N.secureRed6];
        for (int i = 0; i < 4; i++)
            BreakerToggle(cage, face, fixedBreakers[i], BreakerColumns[i + 1], greens[i], reds[i]);
        BreakerToggle(cage, face, N.secure1Placed, BreakerColumns[0], N.secureGreen1Placed, N.secureRed1Placed);
        BreakerToggle(cage, face, N.secure2Placed, BreakerColumns[5], N.secureGreen2Placed, N.secureRed2Placed);

        foreach (var (area, placed, x) in new[] { (N.securePlacement1Area, N.secure1Placed, BreakerColumns[0]), (N.securePlacement2Area, N.secure2Placed, BreakerColumns[5]) })
        {
            // An empty socket in the breaker's own outline, with the two slots that the breaker's prongs go into; the breaker set
            // in it stands 2 mm proud. The slots lie where a placed breaker covers them, switched up or down: lower, they showed bare
            // under its foot once it was switched up, as if it stood above its socket.
            cage.Socket(area, placed, face.Moved(x, BreakerRow, 10), touch: new(40, 60, 8), seat: 2).Area
                .Own(Dark, mesh => mesh.Block(new(0, 0, 1), new(32, 48, 2), 0.4f, 3))
                .Own(Copper, mesh =>
                {
                    mesh.Plate(Outline.RoundedRectangle(36, 52, 3), 1.5f, 2.5f, 0.3f, hole: 0);
                    foreach (float x in new[] { -7f, 7f })
                        mesh.Plate(Outline.Rectangle(9, 8, new(x, SlotRow)), 2, 3, 0.3f);
                })
                .Own(Finishes.Plain(0x050505, 0.9f), mesh =>
                {
                    foreach (float x in new[] { -7f, 7f })
                        mesh.Plate(Outline.Rectangle(4.4f, 2.4f, new(x, SlotRow)), 3, 3.3f, 0.05f);
                });
        }
        foreach (var (gate, x, side) in new[] { (N.secureGate1, BreakerColumns[0], -1f), (N.secureGate2, BreakerColumns[5], 1f) })
            cage.Shutter(gate, new Run(face, new(x, BreakerRow), new(side * ShutterTravel, 0)), 24, Copper, new(ShutterWidth, 74), seconds: 0.6f,
                pull: 4, inset: 9, touch: new(ShutterWidth + 10, 92, 16), originBehind: ShutterOriginBehind);
        // Rails above and below the shutters, as long as their run and well inside the box's edge, with a stop at each outer end.
        box.Own(Steel, mesh => mesh.With(Spot.AsSeen, () =>
        {
            float inner = BreakerColumns[5] - ShutterWidth / 2 - 2, outer = BreakerColumns[5] + ShutterWidth / 2 + ShutterTravel + 2;
            foreach (float side in new[] { -1f, 1f })
                foreach (float y in new[] { BreakerRow + 41, BreakerRow - 41 })
                {
                    mesh.Block(new(side * (inner + outer) / 2, y, 22), new(outer - inner, 4, 6), 0.5f, 1);
                    mesh.Block(new(side * (outer + 2), BreakerRow + MathF.Sign(y - BreakerRow) * 35, 20), new(4, 16, 10), 0.5f, 1);
                }
        }));

        cage.Switch(N.switchPower, face.Moved(0, -55, 10), degrees: -90);
        Mount(cage, N.switchPowerZoom, face, 0, -55, 10).Box(new(0, 0, 8), new(70, 70, 20));
        // Off at the top, on a quarter turn counter-clockwise: a bar at the top, and at the left the stop that the handle's tip must
        // reach, with a bolt beyond it; between them a broad arrow round the knob, the way the handle turns.
        static Vector2 Round(float degrees, float radius = 34) => new Vector2(0, -55) + radius * Outline.Direction(degrees * Maths.DegreesToRadians);
        static void TurnArrow(MeshBuilder mesh, float rise)
        {
            mesh.Tube([.. Enumerable.Range(0, 12).Select(k => new Vector3(Round(100 + 6 * k), 10.6f + rise))], 2.2f, 6);
            var (tip, along) = (Round(170), Outline.Direction(170 * Maths.DegreesToRadians + MathF.PI / 2));
            var across = new Vector2(-along.Y, along.X) * 8;
            mesh.Plate([tip + along * 12, tip + across, tip - across], 10 + rise, 13 + rise, 0.3f);
        }
        box.Own(Brass, mesh => mesh.With(Spot.AsSeen, () =>
        {
            mesh.Block(new(0, -55 + 34, 10), new(3, 8, 1.4f), 0.2f, 0.3f);
            mesh.With(Matrix4x4.CreateTranslation(-16, 0, 0), () =>
                mesh.Plate([new(-38, -50), new(-30, -58), new(-34, -58), new(-28, -66), new(-38, -56), new(-34, -56)], 9.4f, 10.8f, 0.2f));
            TurnArrow(mesh, 0);
        }));
        // The switch turned with a breaker missing or down drops them all: its arrow lights only once all six are in and up, and
        // stays plain brass until then, so that the box says when it may be turned before it is.
        var ready = Mount(cage, "switchReady", face, 0, 0, 0, under: N.secureBox).Own(Glow, mesh => mesh.With(Spot.AsSeen, () => TurnArrow(mesh, 0.3f)));
        string[] upLamps = [N.secureGreen1Placed, N.secureGreen2Placed, N.secureGreen3, N.secureGreen4, N.secureGreen5, N.secureGreen6];
        SceneObject? watched = null;
        SceneObject[] lamps = [];
        Telltale.Watching(ready, N.empSecureBox, body =>
        {
            if (body != watched)
                (watched, lamps) = (body, [.. body.Family().Where(member => upLamps.Contains(member.Name))]);
            return lamps.Length == upLamps.Length && Array.TrueForAll(lamps, lamp => lamp.IsLive);
        });
        // The stop: a raised brass post on the knob's left, where the handle's tip comes to rest once the power is on.
        box.Own(Brass, mesh => mesh.With(Spot.AsSeen, () => mesh.Block(new(Round(184, 37), 15), new(14, 7, 10), 0.8f, 1.5f)));

        // The power lamp on the box's right, dark until the power is on, and then lit, with a glowing line down from it and round
        // the drum's foot to the crane's controller that the power works, for as long as the power stays on.
        var lampAt = new Vector2(70, -55);
        box.Own(DarkLens, mesh => mesh.With(Spot.AsSeen, () => mesh.Disc(new(lampAt, 11), "M0 0 L9 0 L9 1 L0 1", 20)))
            .Own(Brass, mesh => mesh.With(Spot.AsSeen, () => LampBezel(mesh, new(lampAt, 10), 9, 12.5f, 5)))
            .Own(Lens, mesh => mesh.With(Spot.AsSeen, () => LampGlass(mesh, new(lampAt, 14), 9, 3.2f)))
            .Own(Dark, mesh => mesh.With(Spot.AsSeen, () => mesh.Block(new(lampAt.X, -84, 10.5f), new(6, 22, 1), 0.3f, 1)));
        PowerTelltale(Mount(cage, "powerLamp", face, lampAt.X, lampAt.Y, 16.5f, under: N.secureBox)
            .Own(Glow, mesh => mesh.Disc(Vector3.Zero, "M0 0 L8 0 L8 1 C7 2.2 4 2.6 0 2.6", 20)));
        PowerTelltale(Mount(cage, "powerFeed", face, lampAt.X, -84, 11, under: N.secureBox)
            .Own(Glow, mesh => mesh.Block(Vector3.Zero, new(3, 20, 1.4f), 0.3f, 0.6f)));
        PowerLine(cage);

        Zoom.Frame(cage, N.lockerZoom, N.camLocker, face, new(400, 190), depth: 40);
    }

    /// <summary>The height on the drum, under both the breaker box and the controller, of the conduit that carries the power.</summary>
    const float LineLow = 112, LineHigh = 122;

    /// <summary>
    /// A dark conduit round the drum's foot from the breaker box to the controller, by the back, and inlaid in it a line that glows
    /// while the power is on.
    /// </summary>
    static void PowerLine(CageBuilder cage)
    {
        float from = MathF.Min(ControllerDegrees, BoxDegrees), sweep = MathF.Abs(BoxDegrees - ControllerDegrees);
        float r = GirderBody.DrumRadius - 1;
        cage.Part(N.cageBody2).Shape(Dark, mesh =>
            mesh.Lathe($"M{r} {LineLow} L{r + 6} {LineLow} L{r + 6} {LineHigh} L{r} {LineHigh} Z", 36, fromDegrees: from, sweepDegrees: sweep));
        var line = new Part(cage, new SceneObject("powerLine", cage[N.cageBody2]));
        PowerTelltale(line.Shape(Glow, mesh =>
            mesh.Lathe($"M{r + 6} {LineLow + 3} L{r + 7.5f} {LineLow + 3} L{r + 7.5f} {LineHigh - 3} L{r + 6} {LineHigh - 3} Z", 36,
                fromDegrees: from, sweepDegrees: sweep)));
    }

    /// <summary>Lights a part of its own while the controller's green lamp, the level's sign of the power, is shown.</summary>
    static Part PowerTelltale(Part lamp) => Telltale.Watching(lamp, N.greenPower, _ => true);

    /// <summary>
    /// The box's flat face meets the round drum only at its middle; at each end a walnut cheek, the box's own height, curves from
    /// the face's edge back into the drum, so that the box reads as built into it and not stuck on. A copper bead runs along the
    /// top and the bottom edge of face and cheeks alike: the cheeks then read as the box's own sides, where taller than the box
    /// and unbound they stood beside it like two posts. Drawn in the box's own axes, the cheek's plan laid in x and z and stood
    /// up along y.
    /// </summary>
    static void BoxCheeks(MeshBuilder mesh)
    {
        const float Half = BoxHeight / 2, Foot = CheekFoot;
        float edge = BoxWidth / 2 - 2;
        var plan = CheekCurve();
        // Back along the drum, a little inside it, to the box's side.
        for (int i = 1; i <= 4; i++)
        {
            float x = Foot + (edge - Foot) * i / 4;
            plan.Add(new(x, Drum(x) - 3));
        }
        // The plan's y is the cage's z, and the plate's depth runs down the drum.
        foreach (float side in new[] { -1f, 1f })
            mesh.With(Matrix4x4.CreateScale(side, 1, 1) * Matrix4x4.CreateRotationX(MathF.PI / 2), () =>
                mesh.Plate([.. plan.Select(point => new Vector2(point.X, point.Y))], -Half, Half, 1.5f, uvSize: new(200, 200)));
    }

    const float CheekFoot = 240;

    static float Drum(float x) => MathF.Sqrt(GirderBody.DrumRadius * GirderBody.DrumRadius - x * x) - GirderBody.DrumRadius;

    /// <summary>The right cheek's face in plan, x across and y out of the drum: from the box's edge round to where it meets the drum.</summary>
    static List<Vector2> CheekCurve()
    {
        var start = new Vector2(BoxWidth / 2 - 2, BoxFace);
        var bend = new Vector2(CheekFoot, BoxFace);
        var foot = new Vector2(CheekFoot, Drum(CheekFoot));
        return [.. Enumerable.Range(0, 13).Select(i => i / 12f).Select(t => (1 - t) * (1 - t) * start + 2 * t * (1 - t) * bend + t * t * foot)];
    }

    /// <summary>The bead along the top and the bottom edge of the box's face and both its cheeks, from the drum round to the drum.</summary>
    static void BoxBeads(MeshBuilder mesh)
    {
        var right = CheekCurve();
        var plan = right.AsEnumerable().Reverse().Select(p => p with { X = -p.X }).Concat(right).ToList();
        foreach (float y in new[] { -BoxHeight / 2, BoxHeight / 2 })
            mesh.Tube([.. plan.Select(p => new Vector3(p.X, y, p.Y))], 2.6f, 6);
    }

    /// <summary>
    /// A breaker's toggle, down at rest and up at the end of its clip: a walnut plate with the steel lever at its top and, under
    /// it, a lamp, big and bright enough to be counted from the orbit: its sign lights on a dark ground under a glass dome, in a
    /// knurled brass bezel.
    /// </summary>
    static void BreakerToggle(CageBuilder cage, Spot face, string name, float x, string green, string red)
    {
        const float Lamp = -11, Plate = 4;
        var toggle = Mount(cage, name, face, x, BreakerRow, 12);
        toggle.Own(Walnut, mesh => mesh.Block(new(0, -4, Plate / 2), new(26, 40, Plate), 1, 2))
            .Own(Steel, mesh => mesh.Block(new(0, 7, 7), new(12, 12, 8), 1, 1.5f))
            .Own(DarkLens, mesh => mesh.Disc(new(0, Lamp, Plate + 0.3f), "M0 0 L6.2 0 L6.2 0.4 L0 0.4", 16))
            .Own(Brass, mesh => LampBezel(mesh, new(0, Lamp, Plate - 0.5f), 6.2f, 8.8f, 4.5f))
            .Own(Lens, mesh => LampGlass(mesh, new(0, Lamp, Plate + 2.6f), 6.2f, 2.6f))
            .Sphere(new(0, 0, 8), 18);
        PushButton.Toggle(toggle, face.Up * Toggle, 0.3f);
        // Up shows an upright green bar, down a red ring, so that the shape says it as well as the colour.
        Mount(cage, green, face, x, BreakerRow + Lamp, 12 + Plate).Own(GreenLamp, mesh => mesh.Block(new(0, 0, 1.25f), new(4, 10, 2.5f), 0.6f, 0.8f));
        Mount(cage, red, face, x, BreakerRow + Lamp, 12 + Plate).Own(RedLamp, mesh => mesh.Plate(Outline.Polygon(16, 5.5f), 0, 2.5f, 0.5f, hole: 2.8f));
    }

    /// <summary>The cupboard's opening, from its sill to its lintel; its rails run just outside them, 5 mm either side of their
    /// middles, and its door's edges lie on the rails' inner faces.</summary>
    const float CupboardLow = 162, CupboardHigh = 278, DoorFoot = CupboardLow - 3, DoorHead = CupboardHigh + 3;

    // The cupboard's walnut door is a piece of the drum's own curve: it turns round the cage's axis along two copper rails.

    static void Cupboard(CageBuilder cage, Spot face)
    {
        const float Half = 8, Low = CupboardLow, High = CupboardHigh, Door = 384;
        float d = CupboardDegrees;
        var housing = Mount(cage, N.Cube, face, 0, 0, 0);
        // The cupboard is lined in pale wood, back, sides, floor and ceiling, so that the breaker in it shows against it.
        housing.Shape(Lining, mesh =>
        {
            mesh.Lathe($"M361 {Low} L361 {High}", 16, fromDegrees: d - Half, sweepDegrees: 2 * Half);
            foreach (float y in new[] { Low, High })
                mesh.Lathe($"M360 {y - 2} L{Door} {y - 2} L{Door} {y + 2} L360 {y + 2} Z", 16, fromDegrees: d - Half, sweepDegrees: 2 * Half);
            foreach (float side in new[] { -1f, 1f })
                mesh.Lathe($"M360 {Low} L{Door} {Low} L{Door} {High} L360 {High} Z", 2, fromDegrees: d + side * Half - 0.5f, sweepDegrees: 1);
        });
        housing.Shape(Copper, mesh =>
        {
            foreach (float y in new[] { Low - 8, High + 8 })
                mesh.Lathe($"M358 {y - 5} L394 {y - 5} L398 {y} L394 {y + 5} L358 {y + 5}", 40, fromDegrees: d - Half - 2, sweepDegrees: 2 * Half + 36);
            foreach (float side in new[] { -1f, 1f })
                mesh.Lathe($"M358 {Low - 4} L372 {Low - 4} L372 {High + 4} L358 {High + 4}", 4, fromDegrees: d + side * Half - 1.2f, sweepDegrees: 2.4f);
        });
        // A steel post closes the rails' near end; the pocket's own end closes the far one.
        cage.Part(N.Cylinder).Shape(Steel, mesh =>
        {
            var post = Spot.OnCylinder(360, d - Half - 2, 0).Origin;
            mesh.Tube([post with { Y = Low - 14 }, post with { Y = High + 14 }], 3, 8);
        });
        // The door runs into a pocket beside the opening: a walnut case over the rails' far half, with a copper lip where the door
        // goes in, so that it slides behind it and not out over the drum. The case is closed above, below and at its far end down
        // to the drum, so that from either side it reads as a box built onto the drum, not a board held off it.
        float pocketFrom = d + Half + 2, pocketSweep = 2 * Half + 4 + 2;
        housing.Shape(Walnut, mesh =>
        {
            mesh.Lathe($"M402 {Low - 14} L407 {Low - 12} L407 {High + 12} L402 {High + 14} Z", 12, fromDegrees: pocketFrom, sweepDegrees: pocketSweep);
            foreach (var (from, to) in new[] { (Low - 17, Low - 14), (High + 14, High + 17) })
                mesh.Lathe($"M{GirderBody.DrumRadius - 1} {from} L407 {from} L407 {to} L{GirderBody.DrumRadius - 1} {to} Z", 12,
                    fromDegrees: pocketFrom, sweepDegrees: pocketSweep);
            mesh.Lathe($"M{GirderBody.DrumRadius - 1} {Low - 17} L407 {Low - 17} L407 {High + 17} L{GirderBody.DrumRadius - 1} {High + 17} Z", 2,
                fromDegrees: pocketFrom + pocketSweep, sweepDegrees: 1.2f);
        });
        housing.Shape(Copper, mesh => mesh.Lathe($"M400 {Low - 14} L409 {Low - 14} L409 {High + 14} L400 {High + 14} Z", 2,
            fromDegrees: d + Half + 1, sweepDegrees: 1.5f));
        var door = cage.Part(N.doorBack2).At(new Vector3(0, 0.22f, 0), Quaternion.Identity);
        door.Turn(Vector3.UnitY, 2 * Half + 4, 0.8f, eased: false);
        var panel = cage.Part(N.doorback1).At(new Vector3(0, 0.22f, 0), Quaternion.Identity);
        // The door's edges stand on the lower rail and under the upper one, so that it runs on them wherever it is slid.
        panel.Shape(Walnut, mesh => mesh.Lathe($"M{Door} {DoorFoot} L{Door + 8} {DoorFoot} L{Door + 8} {DoorHead} L{Door} {DoorHead} Z", 16,
            fromDegrees: d - Half, sweepDegrees: 2 * Half));
        var grip = Spot.OnCylinder(Door + 8, d + Half - 4, 220);
        panel.Shape(Ivory, mesh => mesh.Ball(grip.At(0, 0, 4), 5, 12));
        // Above the grip, a brass arrow towards the pocket: the way the door is pushed.
        var mark = Spot.OnCylinder(Door + 8, d, 252);
        float way = MathF.Sign(Vector3.Dot(mark.Right, Spot.OnCylinder(Door + 8, d + Half, 252).Origin - mark.Origin));
        panel.Drawn(Brass, mark, Vector2.Zero, 1.2f, mesh =>
        {
            mesh.Block(new(-way * 4, 0, 0.5f), new(26, 3, 1), 0.2f, 0.4f);
            mesh.Plate([new(way * 8, 6), new(way * 17, 0), new(way * 8, -6)], 0, 1, 0.2f);
        });
        // The door stands at the back, across the cage's z.
        panel.Box(new(0, 0, -(Door + 4)), new(180, 116, 24));
        panel.Hold(0.8f).Body.Add(Mechanisms.Slider());
        // Its run round the drum is short against the drum's round, and the hand pushes it sideways: its arrow is straight, along
        // the drum's face at its middle.
        panel.DraggedAlong(mark.Right);

        // The spare breaker stands loose and askew on the cupboard's floor, its prongs down, leaning as it was put away: a thing to
        // take out, where square and level on the back it read as a socket in the wall.
        var spare = Mount(cage, N.secureTake2, face, -16, -25, 2);
        spare.Own(Walnut, mesh => mesh.With(Matrix4x4.CreateRotationZ(-14 * Maths.DegreesToRadians), () => Breaker(mesh))).Sphere(new(0, -4, 8), 30);
        Zoom.Frame(cage, N.cupboardZoom, N.camCupboard, face, new(300, 160), depth: 44);
        // The note at the cupboard's right end would lie under the inventory bar.
        Zoom.Aside(cage, N.camCupboard, face.World(0, 0), 0.14f, farther: 1.25f);
    }
}
