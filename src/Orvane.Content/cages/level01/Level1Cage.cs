using Orvane.Core;
using N = Orvane.Core.LevelBase1.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

/// <summary>
/// Level 1: a round brass cage. At the front of the drum two latches hold a little flap shut over the triangle key; on its
/// right flank a barrel turns from a triangle socket to four symbol dials and then to the ball key; the ball, turned in the
/// crown, lifts the crown's shutter from the cage key; the key opens the lock beside the door. The door's plate shows the signs.
/// </summary>
public static partial class Level1Cage
{

    public static void Build(CageBuilder cage)
    {
        var body = new RoundBody(cage, Pack with { Floor = Floor });
        body.Build();
        Locker(cage, body.OnDrum(0, 220));
        CombinationBarrel(cage, body.OnDrum(-75, 222));
        Door(cage, body);
        Crown(cage);
        Gems(cage, body);
        Note(cage);
        Items(cage);
    }

    // The room's candles stand behind the cage, and the plain brushed floor, seen from the back, mirrors them nearly white: this
    // one is darker, rougher and only partly metal, so that it keeps its brass look from the front without the glare.
    static readonly Material Floor = Finishes.Brushed(Brass) with { Colour = new(0.30f, 0.19f, 0.07f), Metalness = 0.6f, Roughness = 0.92f };

    // Two latches, each an ivory knob in a slot, slide towards the middle and let the flap between them swing up.
    static void Locker(CageBuilder cage, Spot front)
    {
        var plate = front.Moved(0, -4, 1);
        cage.Part(N.locker).At(plate.World(0, 0), plate.Rotation)
            .Own(Brass, mesh => mesh.Block(new(0, 0, 2), new(330, 150, 4), 1.5f, 10))
            .Own(Pack.Band, mesh => mesh.Block(new(0, 0, 4.5f), new(310, 130, 1), 0.3f, 8));

        foreach (var (lockName, slotName, side) in new[] { (N.leftLock, N.slot1, -1f), (N.rightLock, N.slot2, 1f) })
        {
            var track = front.Moved(side * 120, -40, 6);
            var area = cage.Part(lockName).At(track.World(0, 0), track.Rotation).Box(Vector3.Zero, new(90, 44, 36));
            // The knob starts at the outer end and travels 55 mm towards the flap, in a slot cut into a brass plate.
            var run = new Run(track, new(side * 28, 0), new(-side * 55, 0));
            area.Slot(run, width: 8, margin: 8.5f, z: 3.5f, plate: Brass);
            area.Own(Brass, mesh => mesh.With(Spot.AsSeen, () => Arrow(mesh, side)));
            cage.Slider(slotName, run, height: 4).Knob(8, seat: -0.5f);
            // The plate's area stands in front of the knob, and a press on it drags the knob.
            area.DraggedAlong(run.Offset);
        }

        // The flap is hinged along its top edge and swings up and out to level, so that raised it stands out from the plate as a
        // canopy over the niche, under the plate's top rim and not up over the frame round it.
        var hinge = front.Moved(0, 56, 10);
        cage.Hang(N.cageMiniDoorsEmpty, hinge, leaf: -hinge.Up, sound: Mechanisms.Lid).Opens(90, 1.2f);
        cage.Part(N.cageMiniDoors).At(hinge.World(0, 0), hinge.Rotation)
            .Own(Brass, mesh => mesh.Block(new(0, -50, 2), new(120, 100, 7), 1.8f, 6))
            .Own(Pack.Band, mesh => mesh.Block(new(0, -50, 5.7f), new(108, 88, 0.8f), 0.3f, 4))
            .Own(Brass, mesh => mesh.Ball(new(0, -88, 8.5f), 4, 10))
            .Own(Brass, mesh => mesh.Tube([new(-59, 0, 2), new(59, 0, 2)], 4.5f, 10));

        // The flap's pin runs through two knuckles on brackets fixed to the plate, and a frame stands round what it closes on, so
        // that raised it plainly hangs from the plate.
        cage.Part(N.CageRotationBase).Drawn(Brass, hinge, Vector2.Zero, 0, mesh =>
        {
            foreach (float side in new[] { -1f, 1f })
            {
                mesh.Block(new(side * 67, 0, -3.5f), new(12, 14, 11), 1.5f, 3);
                mesh.Tube([new(side * 61, 0, 2), new(side * 73, 0, 2)], 4.5f, 10);
            }
            mesh.Tube([new(-75, 0, 2), new(75, 0, 2)], 1.6f, 6);
            foreach (var (at, size) in new[] { (new Vector3(0, -102, -5), new Vector3(132, 6, 5)), (new Vector3(-63, -50, -5), new Vector3(6, 98, 5)),
                (new Vector3(63, -50, -5), new Vector3(6, 98, 5)) })
                mesh.Block(at, size, 1, 2);
        });

        // Behind the flap, in a dark niche: the triangle key and the first gem.
        cage.Part(N.CageRotationBase).Shape(Dark, mesh => mesh.With(Matrix4x4.CreateFromQuaternion(front.Rotation)
            * Matrix4x4.CreateTranslation(front.At(0, 6, 3)), () => mesh.Block(Vector3.Zero, new(112, 92, 2), 0.5f, 5)));
        var keySpot = front.Moved(-22, 4, 5);
        cage.Pickup(N.triangleKey, keySpot, Bounds.Around(new(0, 0, 3), new(52, 52, 12)), item: TriangleKey);

        var lockerView = front.Moved(0, 0, 0);
        Zoom.Frame(cage, N.lockerZoom, N.camLocker, lockerView, new(340, 170), depth: 40);
    }

    static void Arrow(MeshBuilder mesh, float side)
    {
        // An arrow engraved into the slot plate points the way the knob must go: towards the flap.
        float x = side * 48;
        mesh.Tube([new(x - side * 6, 0, 4), new(x + side * 6, 0, 4)], 1.2f, 5);
        mesh.Tube([new(x - side * 6, 0, 4), new(x - side * 2, 4, 4)], 1.2f, 5);
        mesh.Tube([new(x - side * 6, 0, 4), new(x - side * 2, -4, 4)], 1.2f, 5);
    }

    /// <summary>The triangle key: a bevelled triangle with a ring at its top, lying face on.</summary>
    static void TriangleKey(MeshBuilder mesh)
    {
        mesh.Plate(Outline.Polygon(3, 22), 0, 5, 1.5f, hole: 6);
        mesh.Tube([.. Enumerable.Range(0, 21).Select(i => { var d = Outline.Direction(MathF.Tau * i / 20); return new Vector3(d.X * 6, 26 + d.Y * 6, 2.5f); })], 1.8f, 6);
    }

    // A square barrel that rolls forward about its axle: first its triangle socket faces out, then its four dials, then the ball.
    static void CombinationBarrel(CageBuilder cage, Spot flank)
    {
        const float Side = 112, Length = 270;
        // How far from the axle the rolling barrel reaches, in millimetres: the corners of the mask over its dials.
        const float Swept = 82;
        var housing = flank.Moved(0, 0, 0);
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => mesh.With(Matrix4x4.CreateFromQuaternion(housing.Rotation)
            * Matrix4x4.CreateTranslation(housing.At(0, 0, 0)), () =>
            {
                // A hood over the top, deep enough to hide the dials until the barrel brings them round, and a sill below, both
                // just clear of what the rolling barrel sweeps: its corners, its dials' mask and the ball key standing up between rolls.
                mesh.Block(new(0, Swept + 2 + 7, 34), new(Length + 50, 14, 72), 2, 4);
                mesh.Block(new(0, -Swept - 2 - 6, 28), new(Length + 50, 12, 60), 2, 4);
                mesh.Block(new(-(Length / 2 + 18), 0.5f, 28), new(14, 2 * Swept + 30, 60), 2, 4);
                mesh.Block(new(Length / 2 + 18, 0.5f, 28), new(14, 2 * Swept + 30, 60), 2, 4);
            }));

        // Rolling forward brings the top face round to the front, then the back face.
        var axle = flank.Moved(0, 0, 28);
        var barrel = cage.Carrier(N.CombinationBox, axle, axle: axle.Right).Shows(axle.Up, 1.6f).Shows(-axle.Out, 1.6f).Box;
        barrel.Own(Brass, mesh => mesh.Block(Vector3.Zero, new(Length, Side, Side), 3, 6));
        barrel.Own(Pack.Band, mesh =>
        {
            // Enamel panels on the faces that come round.
            mesh.Block(new(0, 0, Side / 2 + 0.5f), new(Length - 16, Side - 16, 1), 0.3f, 4);
            mesh.Block(new(0, Side / 2 + 0.5f, 0), new(Length - 16, 1, Side - 16), 0.3f, 4);
            mesh.Block(new(0, 0, -Side / 2 - 0.5f), new(Length - 16, Side - 16, 1), 0.3f, 4);
        });

        var rollAxis = flank.Right;

        // The socket on the front face turns a third of a round when the key goes in, and back when the barrel has moved on.
        var socketSpot = axle.Moved(0, 0, Side / 2 + 1);
        var (socket, _) = cage.Socket(N.triangleKeySlot, N.triangleKeySolved, socketSpot, touch: new(72, 72, 12), seat: 1, item: TriangleKey);
        // A triangular rim stands round a dark triangle sunk into the face, in a brass ring: plainly the place for the triangle key.
        socket.Bed(Outline.Polygon(3, 27), Brass)
            .Own(Brass, mesh => mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2), () => mesh.Lathe("M38 -1 L44 -1 L45 2 L42 4 L38 3", 36)));
        socket.Turn(axle.Out, -120, 0.8f).Turn(axle.Out, 120, 0.8f);

        // A brass mask on the dials' face leaves a window for each: only the face that looks out shows, and counts.
        barrel.Own(Brass, mesh =>
        {
            for (int n = 0; n <= 4; n++)
                mesh.Block(new((n - 2) * 62, Side / 2 + 9, 0), new(n is 0 or 4 ? 16 : 26, 20, 62), 1.2f, 2);
            foreach (float z in new[] { -24f, 24f })
                mesh.Block(new(0, Side / 2 + 9, z), new(Length - 10, 20, 14), 1.2f, 2);
        });

        // The dials stand half sunk in the top face, their axles along the barrel's; the level turns each about its own -z. Their
        // windows look up, out of that face, until the barrel rolls it round to the front.
        var top = new Spot(axle.Origin, axle.Right, -axle.Out, axle.Up);
        cage.SymbolDrums(N.CombinationLock_List, top, Symbols.Heavens, turnsAbout: -Vector3.UnitZ, pitch: 62, depth: Side / 2 - 16, radius: 34, length: 50);

        // The ball key waits half sunk in a cup on the back face, low enough that, brought round to the top, it passes under the hood.
        const float BallSunk = 17;
        var cup = axle.Moved(0, 0, -Side / 2 - 1);
        cage.Part(N.CageRotationBase);
        barrel.Own(Dark, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, -Side / 2 - 1), () => mesh.Lathe("M0 0 L20 0 L22 -3 L0 -3", 24)));
        var ball = cage.Part(N.BallKey).At(cup.World(0, 0, BallSunk - 1), Rotations.Looking(-axle.Out, axle.Up));
        ball.Own(Brass, BallKey).Sphere(new(0, 0, 16), 24);

        Zoom.Frame(cage, N.triangleZoom, N.camTriangle, flank, new(Length + 70, 170), depth: 100);
        // The gem tucked at the box's end would lie under the inventory bar.
        Zoom.Aside(cage, N.camTriangle, flank.World(0, 0), 0.14f);
    }

    /// <summary>The ball key: a brass ball with a wing on top that runs out to a point, so that a turn of it shows, and how far.</summary>
    static void BallKey(MeshBuilder mesh)
    {
        // The ball in satin brass, since a polished ball mirrors only the dark round it and in the inventory reads as a black blob.
        mesh.Use(Brass with { Roughness = 0.6f }).Ball(new(0, 0, 16), 16, 20);
        mesh.Use(Brass);
        // No longer than the plain wing was, so that the barrel carrying it still rolls clear of its hood.
        mesh.Block(new(0, 5, 34), new(6, 20, 14), 1.5f, 3);
        mesh.Tube([new(0, -5, 34), new(0, -15, 34)], t => 7 * (1 - 0.85f * t), 8);
        mesh.Tube([new(0, -15, 16), new(0, 15, 16)], 2, 8);
    }

    /// <summary>Degrees the name plate's close view looks down on it, over the gallery's floor behind the bars.</summary>
    const float NamePlateTilt = 12;

    /// <summary>Millimetres the key's face-on view is centred below the lock box.</summary>
    const float KeyViewBelowLock = 35;

    // The door fills the front of the gallery; a lock box on the fixed post beside it holds its two bolts.
    static void Door(CageBuilder cage, RoundBody body)
    {
        const float Bottom = RoundBody.GalleryFloor + 6, Top = RoundBody.GalleryTop - 10;
        float half = RoundBody.DoorDegrees / 2;
        cage.Barred(N.Doors, body.OnGallery, RoundBody.GalleryFloor, RoundBody.GalleryTop, RoundBody.DoorDegrees, Brass, barPitch: 4.4f,
            rails: [600], arch: new(Drop: 70, Bow: 60));

        var plateSpot = body.OnGallery(0, 470).Moved(0, 0, 6);
        var plate = cage.Part(N.namePlate).At(plateSpot.World(0, 0), plateSpot.Rotation);
        plate.Own(Brass, mesh => mesh.Block(new(0, 0, 1), new(200, 62, 4), 1.2f, 8));
        plate.Own(Finishes.Engraved(NamePlate(), Brass, Ivory), mesh => mesh.With(Spot.AsSeen, () => mesh.Block(new(0, 0, 3.5f), new(186, 50, 1), 0.3f, 5)));
        Zoom.Frame(cage, N.ordeZoom, N.camHint, plateSpot, new(230, 90), depth: 30, tilt: NamePlateTilt);

        // The lock box on the post at the latch side, with its keyhole and the bolts that reach into the door's edge.
        var post = body.OnGallery(-half - 1.5f, 600).Moved(0, 0, 8);
        cage.Part(N.CageRotationBase).Shape(Brass, mesh =>
        {
            mesh.Tube([body.OnGallery(-half - 1.5f, Bottom).At(0, 0, 4), body.OnGallery(-half - 1.5f, Top).At(0, 0, 4)], 7, 10);
            mesh.With(Matrix4x4.CreateFromQuaternion(post.Rotation) * Matrix4x4.CreateTranslation(post.Origin), () =>
            {
                mesh.Block(new(0, 0, 4), new(58, 92, 14), 2, 8);
            });
        });
        // The keyhole's escutcheon is the lock's touch area itself, so that the key is aimed at what is seen.
        var hole = post.Moved(0, 8, 12);
        cage.Keyhole(N.KeyHole, hole, touch: new(70, 100, 16));
        cage.Key(N.keySolved, hole, Brass, length: 76);

        foreach (var (name, y) in new[] { (N.keyTopUnlock, Top - 40f), (N.keyBottomUnlock, Bottom + 40f) })
        {
            var boltSpot = body.OnGallery(-half - 1.5f, y).Moved(0, 0, 10);
            // It draws back as the key turns, then clear of the door once the key is home.
            cage.Part(name).At(boltSpot.World(0, 0), boltSpot.Rotation).Own(Brass, mesh => mesh.Block(new(-10, 0, 0), new(36, 12, 10), 1.5f, 3))
                .Bolt(-boltSpot.Right, 18, clear: 8);
        }
        // Face-on, so that a hand circling the key's bow circles its keyhole.
        Zoom.Frame(cage, N.keyZoom, N.camKey, post.Moved(0, -KeyViewBelowLock), new(150, 170), depth: 60);
    }

    /// <summary>The four signs that the dials must show, left to right as the dials stand.</summary>
    static Texture NamePlate() => Engraving.Relief(744, 200, 2, canvas =>
    {
        canvas.DrawRoundRect(8, 8, 728, 184, 20, 20, Scrollwork.Stroke(6));
        for (int i = 0; i < Level1.DialAnswer.Length; i++)
            Symbols.Heavens.Draw(canvas, Level1.DialAnswer[i], 46 + i * 172, 32, 136);
    }, repeats: false);

    /// <summary>Heights of the crown's foot and top, in millimetres.</summary>
    const float CrownBase = 980, CrownTop = 1068;

    // The crown on the dome holds a cup for the ball; turning the ball raises a shutter on the crown's face from the cage key.
    static void Crown(CageBuilder cage)
    {
        const float Base = CrownBase, Top = CrownTop;
        cage.Part(N.CageRotationBase).Shape(Brass, mesh =>
        {
            mesh.Lathe($"M0 {Base} L66 {Base} C74 {Base + 4} 76 {Base + 12} 70 {Base + 18} L70 {Top - 10} L76 {Top - 4} L74 {Top} L26 {Top} L24 {Top - 8} L0 {Top - 8}", 48);
            mesh.Beads(70, Base + 18, 3);
        });
        var cup = new Vector3(0, Top - 8, 0);
        // The cup is the slot itself, so that what the finger aims at is what it sees.
        cage.Part(N.topSlot).At(cup * 0.001f).Box(new(0, 10, 0), new(70, 30, 70))
            .Shape(Dark, mesh => mesh.Lathe($"M0 {Top - 7.5f} L24 {Top - 7.5f} L25.5 {Top + 0.5f}", 32))
            .Shape(Brass, mesh => mesh.Lathe($"M24 {Top + 0.2f} L30 {Top + 0.2f} L31 {Top + 3} L28 {Top + 5} L25 {Top + 3}", 32));
        // It is shown above the cup, drops in, then turns a whole round clockwise as seen from above.
        var seat = new Spot(cup, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        cage.Key(N.BallKeySolved, seat, Brass, reach: 60, degrees: 360, shape: BallKey, facingOut: true);
        // A dark arrow round the cup, seen from above with the door below, starts under the wing's point, which faces away from the
        // door so that the drawer's shutter hides neither, and runs clockwise to where the turn opens the drawer: its head is the stop.
        var crownTop = new Spot(new(0, Top, 0), -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        cage.Part(N.CageRotationBase).Drawn(Dark, crownTop, Vector2.Zero, 0.8f,
            mesh => mesh.TurnArrow(Vector2.Zero, 54, 90, -360 * Level1.BallTurnOpens, 0, 4.5f));

        var face = Spot.OnCylinder(71, 0, Base + 44);
        var niche = cage.Part(N.CageRotationBase);
        niche.Shape(Dark, mesh => mesh.With(Matrix4x4.CreateFromQuaternion(face.Rotation) * Matrix4x4.CreateTranslation(face.Origin), () =>
            mesh.Block(new(0, 0, 0), new(56, 48, 3), 0.6f, 4)));
        niche.Shape(Brass, mesh => mesh.With(Matrix4x4.CreateFromQuaternion(face.Rotation) * Matrix4x4.CreateTranslation(face.Origin), () =>
        {
            mesh.Block(new(0, 25, 3), new(62, 4, 8), 0.8f, 1);
            mesh.Block(new(0, -25, 3), new(62, 4, 8), 0.8f, 1);
            mesh.Ball(new(0, 14, 4), 3, 8);
        }));
        var keySpot = face.Moved(0, 0, 2);
        var key = cage.Part(N.Key).At(keySpot.World(0, 0, 3), Rotations.Looking(keySpot.Right, keySpot.Out));
        cage.Pickup(N.keyPickup, keySpot, Bounds.Around(new(0, 0, 6), new(56, 50, 16)), shows: key, material: Finishes.Gold, item: mesh => mesh.DoorKey(52));

        // It follows the ball's turn, so evenly.
        var shutter = cage.Shutter(N.TopDrawer, face.Moved(0, 0, 6), face.Up).Opens(52, 1.4f, eased: false).Part;
        shutter.Own(Brass, mesh => mesh.Block(new(0, 0, 0), new(62, 54, 4), 1, 4));
        shutter.Own(Pack.Band, mesh => mesh.Block(new(0, 0, 2.3f), new(52, 44, 0.8f), 0.3f, 3));

        var view = Spot.OnCylinder(71, 0, Base + 60);
        Zoom.Frame(cage, N.topZoom, N.camTop, view, new(150, 170), depth: 40, tilt: 38);
        // Over the crown's top as well, round the cup and above it, so that a tap on the cup from the orbit opens the crown's view
        // rather than meeting the slot, which takes only the ball; in that view the area stands aside and the slot is met.
        var zone = cage[N.topZoom];
        var lid = Vector3.Transform(new Vector3(0, Top + 4, 0) * 0.001f - zone.Position, Quaternion.Inverse(zone.Rotation));
        zone.Add(new BoxCollider(Bounds.Around(lid, new Vector3(150, 46, 150) * 0.001f)));
        // And round the crown's body, just inside the key's place at the front and the gem's on the back, so that a tap on the
        // crown from whatever side the player stands opens its view: the frame at the front was met only from the plaque's side.
        Skeleton.TouchArea(zone, $"M0 {Base} L68 {Base} L72 {Base + 18} L72 {Top - 19} L0 {Top - 19}");
    }

    // Three gems: behind the flap, on the crown's back, and in the plinth's side.
    static void Gems(CageBuilder cage, RoundBody body)
    {
        // The first is set into the locker's plate under the flap, small and low enough for the closed flap to clear it.
        var places = new[]
        {
            (N.gem1, N.gem1Zoom1, body.OnDrum(0, 220).Moved(28, 6, 2), 10f),
            // On the solid crown, so that it is only seen from behind, where a finger reaches it; through the dome's bars from the
            // front it would be seen where the cage's far side shields it.
            (N.gem2, N.gem1Zoom2, Spot.OnCylinder(70, 180, (CrownBase + CrownTop) / 2 + 4).Moved(0, 0, 1), 11f),
            (N.gem3, N.gem1Zoom3, Spot.OnCylinder(410, 250, 92), 14f),
        };
        foreach (var (gem, area, spot, radius) in places)
            cage.Gem(gem, area, spot, Brass, radius);
    }

    static void Note(CageBuilder cage)
    {
        var ledge = Spot.OnCylinder(395, 150, RoundBody.PlinthTop);
        cage.Letter(N.note, ledge.World(0, 0), Rotations.Looking(ledge.Right, Vector3.UnitY));
    }

    static void Items(CageBuilder cage)
    {
        cage.Part(N.itemTriangleKey).Own(Brass, TriangleKey);
        cage.Part(N.itemBallKey).Own(Brass, BallKey);
        cage.Part(N.itemKey).Own(Brass, mesh => mesh.DoorKey(60));
        cage.TouchSlots();
    }
}
