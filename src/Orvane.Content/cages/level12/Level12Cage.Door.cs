using Orvane.Core;
using N = Orvane.Core.LevelBase12.Names;
using static Orvane.Content.Kit.Alchemy;

namespace Orvane.Content;

// The door: silver bars under a plate of four rotators, across which one engraved line runs on only when each stands on its stop,
// and under them the key held by four silver balls. The lock is on the post at the door's right, with a bolt above and below.
public static partial class Level12Cage
{
    const float PlateY = 760, RotatorPitch = 60, RotatorRadius = 23, KeyY = 700;

    /// <summary>The gold of the rotators' lines and of the rotator parts.</summary>
    public static readonly Material RotatorLine = Gold;

    /// <summary>The gold of the door's fixed line, lit so that where the rotators' lines must meet it reads from the whole cage.</summary>
    public static readonly Material FixedLine = Finishes.Gold with { EmissionColor = new Colour(0.55f, 0.38f, 0.08f) };

    /// <summary>The wedges over the rotators that point at the line's place, lit brighter than the line.</summary>
    static readonly Material FixedMark = Finishes.Gold with { EmissionColor = new Colour(0.8f, 0.55f, 0.12f) };

    static void Door(CageBuilder cage, GlobeBody body)
    {
        cage.Barred(N.doors, body.OnGallery, DrumBody.GalleryFloor, DrumBody.GalleryTop, DrumBody.DoorDegrees, Silver, barPitch: 4.4f,
            rails: [640]);
        var plate = body.OnGallery(0, PlateY).Moved(0, 0, 8);
        var doors = cage.Part(N.doors);
        doors.Drawn(BlackLacquer, plate, Vector2.Zero, -3, mesh => mesh.Block(Vector3.Zero, new(250, 80, 6), 1, 4));
        doors.Drawn(Silver, plate, Vector2.Zero, 0, mesh =>
            mesh.Tube([.. Outline.RoundedRectangle(246, 76, 6).Select(p => new Vector3(p, 0)), new(123, 32, 0)], 2, 6));
        // The line's fixed pieces on the plate, lit gold like the rotators' own lines and broader, between them and out to the
        // plate's rim, with a lit wedge over each rotator pointing down at its top: a rotator's line runs on across the plate only
        // where it meets them, above its middle, and nothing below the middles looks like a place to meet.
        doors.Drawn(FixedLine, plate, Vector2.Zero, 0, mesh =>
        {
            for (int i = 0; i <= 4; i++)
            {
                float from = i == 0 ? -121 : RotatorX(i - 1) + RotatorRadius + 1.5f, to = i == 4 ? 121 : RotatorX(i) - RotatorRadius - 1.5f;
                mesh.Tube([new(from, LineAbove, 1), new(to, LineAbove, 1)], LineWidth * 1.6f, 6);
            }
        });
        doors.Drawn(FixedMark, plate, Vector2.Zero, 0, mesh =>
        {
            for (int i = 0; i < 4; i++)
            {
                float x = RotatorX(i), y = RotatorRadius + 3;
                mesh.Plate([new(x, y), new(x + 6, y + 9), new(x - 6, y + 9)], 0, 1.4f, 0.3f);
            }
        });
        // The door's collider lies behind the plate, so that everything on the plate is met first.
        Matrix4x4.Invert(doors.Body.LocalToWorld, out var toDoor);
        doors.Box(Vector3.Transform(plate.World(0, 0, -8), toDoor) * 1000, new(230, 70, 4));

        for (int i = 0; i < 4; i++)
            DoorRotator(cage, plate, i);
        // Under each rotator, the way it turns: a rotator is turned round by the finger, not pushed aside.
        doors.Drawn(Ivory, plate, Vector2.Zero, 0, mesh =>
        {
            for (int i = 0; i < 4; i++)
                mesh.TurnArrow(new(RotatorX(i), 0), RotatorRadius + 6, -25, -130, 0.6f, 1.8f, tick: false);
        });
        Zoom.Frame(cage, N.doorZoom, N.camDoor, plate.Moved(0, -26), new(240, 130), depth: 30);
        // Drawn back and to the left, so that the plate's right end and the lock's plate beside it stand clear of the inventory.
        Zoom.Aside(cage, N.camDoor, plate.World(0, -26, 15), 0.06f, farther: 1.2f);

        // The key lies flat on its bar, its bow seen whole, and four balls hold it across its bow and shank; when the rotators are
        // set they rise clear of it.
        var keySpot = body.OnGallery(0, KeyY).Moved(0, 0, 8);
        var pickup = cage.Pickup(N.keyPickup, keySpot, new(new(-46, -16, -4), new(46, 16, 14)), shows: cage.Placed(N.key, keySpot, Vector2.Zero, 2), material: Gold,
            item: mesh => mesh.With(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(11, 0, 2.5f), () => mesh.DoorKey(70)));
        cage.Part(N.key).Box(new(0, 0, 4), new(90, 36, 10));
        // The bar under the key is a lock of its own, reading as one: under each of the four pins that hold the key a dark lamp,
        // which lights while its rotator stands on its stop; once all four stand there the pins rise, and a ring lights round the
        // key only then, when a tap takes it.
        doors.Drawn(Silver, keySpot, new(0, -8), -2, mesh => mesh.Block(Vector3.Zero, new(116, 56, 3), 0.6f, 3));
        pickup.Waits(cage, PinLampLit, () => Level12.keyPickup, mesh => mesh.Wire(Outline.Closed(Outline.RoundedRectangle(104, 38, 10)), 1.3f, 1.2f));
        for (int i = 0; i < 4; i++)
        {
            var lampAt = new Vector2(-36 + 24 * i, -28);
            doors.Drawn(Silver, keySpot, lampAt, 0, mesh => mesh.Disc(Vector3.Zero, "M4.5 0 L6.5 0 L6.5 1.2 L4.5 1.2", 20));
            doors.Drawn(PinLampDark, keySpot, lampAt, 0, mesh => mesh.Disc(Vector3.Zero, "M0 0 L4.8 0 L4.4 1.4 L3 2.4 L0 2.8", 20));
            PinLamp(cage, doors, i).Drawn(PinLampLit, keySpot, lampAt, 0.2f, mesh => mesh.Disc(Vector3.Zero, "M0 0 L4.9 0 L4.5 1.5 L3.1 2.5 L0 2.9", 20));
        }
        for (int i = 0; i < 4; i++)
        {
            var ball = cage.Placed(N.DoorsCenterSphereList[i], keySpot, new(-36 + 24 * i, 0), 10);
            ball.Drawn(Silver, keySpot, new(-36 + 24 * i, 0), 10, mesh => mesh.Ball(Vector3.Zero, 6, 14));
            ball.Slide(keySpot.Up * 22, 0.8f);
            // Each ball runs in a dark slot of the bar up and clear of the key.
            doors.Drawn(Dark, keySpot, new(-36 + 24 * i, 10), -0.4f, mesh => mesh.Block(Vector3.Zero, new(8, 30, 0.6f), 0.2f, 3.5f));
        }

        Lock(cage, body);
    }

    static float RotatorX(int i) => (i - 1.5f) * RotatorPitch;

    /// <summary>The lamps under the key's pins: dark amber glass, and the same glass lit.</summary>
    static readonly Material PinLampDark = Finishes.Plain(0x2a1a08, 0.15f);
    static readonly Material PinLampLit = Finishes.Plain(0xffa830, 0.3f) with { EmissionColor = new Colour(1.6f, 0.9f, 0.25f) };

    /// <summary>
    /// The lit glass of the lamp under the key's pin <paramref name="i"/>, a part of its own on the door, shown while rotator i
    /// stands on its stop: on the door, and for a rotator part once its turn has begun.
    /// </summary>
    static Part PinLamp(CageBuilder cage, Part doors, int i)
    {
        var lamp = new Part(cage, new SceneObject($"keyPinLamp{i + 1}", doors.Body));
        return Telltale.Watching(lamp, N.DoorRotatorList[i], _ => OnStop(i));
    }

    /// <summary>
    /// Whether door rotator <paramref name="i"/> is in play and has come to rest on the stop the door wants of it, as the door
    /// itself counts it.
    /// </summary>
    public static bool OnStop(int i) =>
        Level12.DoorRotatorList is { Length: 4 } rotators && rotators[i] is { visible: true } rotator && (i is 0 or 3 || rotator.animationClip == 1)
        && rotator.commitedHotspot == Level12.doorRotatorSolution[i];

    /// <summary>
    /// A door rotator, its line drawn turned back from the stop it must rest on, so that on that stop the line runs across. The
    /// first and last are on the door from the start; the second and third are the rotator parts, set into empty sockets.
    /// </summary>
    static void DoorRotator(CageBuilder cage, Spot plate, int i)
    {
        var at = new Vector2(RotatorX(i), 0);
        string name = N.DoorRotatorList[i];
        float lineDegrees = 60 * Level12.doorRotatorSolution[i];
        if (i is 1 or 2)
        {
            var (place, area) = i == 1 ? (N.DoorRotatorPlace1, N.rotatorTopPlace) : (N.DoorRotatorPlace2, N.rotatorBottomPlace);
            // An empty socket: a dark well with the six-sided pin the part's hub fits.
            // The drop area shows the socket itself, and the socket's own collider lies behind it.
            cage.Placed(place, plate, at).Box(new(0, 0, -4), new(48, 48, 3));
            cage.Placed(area, plate, at).Own(Dark, mesh => mesh.Disc(Vector3.Zero, $"M0 -2 L{RotatorRadius + 1} -2 L{RotatorRadius + 1} 0 L0 0", 32))
                .Own(Silver, mesh => mesh.Plate(Outline.Polygon(6, 5), 0, 6, 0.4f)).Box(new(0, 0, 8), new(56, 56, 18));
            var part = cage.Seat(name, plate.Moved(at.X, at.Y), from: 30, material: Silver, item: mesh => RotatorPart(mesh, RotatorRadius, Silver, RotatorLine, lineDegrees));
            part.Box(new(0, 0, 4), new(2 * RotatorRadius + 4, 2 * RotatorRadius + 4, 10));
            part.Turn(plate.Out, 360, 2, eased: false).TurnedAbout(plate.Out).Body.Add(Mechanisms.Dial());
            return;
        }
        cage.Dial(name, plate, at).Own(Silver, mesh => RotatorPart(mesh, RotatorRadius, Silver, RotatorLine, lineDegrees))
            .Box(new(0, 0, 4), new(2 * RotatorRadius + 4, 2 * RotatorRadius + 4, 10));
    }

    /// <summary>The lock on the post at the door's right: its keyhole in a turning silver rose, and two bolts into the door's edge.</summary>
    static void Lock(CageBuilder cage, GlobeBody body)
    {
        float post = -DrumBody.DoorDegrees / 2 - 1.5f;
        var face = FacingDoorView(cage, body.OnGallery(post, 600).Moved(0, 0, 8));
        var frame = cage.Part(N.CageRotationBase);
        // The post runs behind the lock's plate, whose face carries the keyhole and the bolts.
        frame.Shape(Silver, mesh => mesh.Tube([body.OnGallery(post, DrumBody.GalleryFloor).At(0, 0, -6), body.OnGallery(post, DrumBody.GalleryTop).At(0, 0, -6)], 7, 10));
        // Brushed, for a tall flat plate polished mirrors the key light and burns white at its top.
        frame.Drawn(Finishes.Brushed(Silver), face, Vector2.Zero, -2, mesh => mesh.Block(Vector3.Zero, new(LockWidth, 220, 8), 2, 6));
        // Let into the plate round the turning rose, which would hide the keyhole's own arrow: the key's turn from a tick at the top.
        frame.Drawn(Dark, face, Vector2.Zero, 2, mesh => mesh.TurnArrow(Vector2.Zero, ArrowRadius, 90, -DoorKeys.TurnDegrees, 0.2f, 2.2f));
        var hole = face.Moved(0, 0, 2);
        cage.Keyhole(N.keyPlace, hole, touch: new(60, 70, 16), rim: Silver, turn: 0);
        cage.Placed(N.keyLock, hole, Vector2.Zero, 2).Own(BlackLacquer, mesh => mesh.Disc(Vector3.Zero, "M17 0 L24 0 L24 2 L17 2", 24))
            .Own(Silver, mesh => mesh.Block(new(0, 21, 0.5f), new(3, 6, 1.4f), 0.3f, 0.5f)).Turn(hole.Out, 200, 1.2f, eased: false);
        // The hand that follows the arrow round the keyhole takes the key wherever it begins on the arrow.
        float reach = ArrowRadius + 5;
        cage.Key(N.keySolved, hole, Gold, length: 64, grip: new(new(-reach, -reach, -60), new(reach, reach, -16)));

        foreach (var (name, y) in new[] { (N.KeyHingeTop, 690f), (N.KeyHingeBot, 510f) })
        {
            var bolt = face.Moved(0, y - 600, 3);
            cage.Placed(name, bolt, Vector2.Zero).Own(Silver, mesh => mesh.Block(new(10, 0, 0), new(40, 12, 10), 1.5f, 3)).Bolt(bolt.Right, 18, clear: 8, from: BoltsWait);
        }
        // The lock's zoom area lies flat on the plate, behind the keyhole's touch, so that the key dropped on the keyhole from the
        // door's view goes in there rather than only flying to the lock; the rest of the plate still flies there.
        Zoom.Camera(cage, N.camLock, face, new(120, 200), depth: 50);
        var zone = cage[N.lockZoom];
        (zone.Position, zone.Rotation) = (face.World(0, 0), face.Rotation);
        zone.Add(new BoxCollider(Bounds.Around(new Vector3(0, 0, 1.5f) * 0.001f, new Vector3(140, 220, 13) * 0.001f)));
    }

    const float LockWidth = 66, ArrowRadius = 29;

    /// <summary>
    /// The lock's plate turned on its post about the upright towards the door's view, from which the key is dropped in and turned
    /// as often as from the lock's own: from there too the key stands out of its hole towards the eye and turns about its shank,
    /// and the hand circles it where it is seen.
    /// </summary>
    static Spot FacingDoorView(CageBuilder cage, Spot face)
    {
        var towards = cage[N.camDoor].Position * 1000 - face.Origin;
        towards -= Vector3.Dot(towards, face.Up) * face.Up;
        float angle = MathF.Atan2(Vector3.Dot(Vector3.Cross(face.Out, towards), face.Up), Vector3.Dot(face.Out, towards));
        var turn = Quaternion.CreateFromAxisAngle(face.Up, angle);
        return face with { Right = Vector3.Transform(face.Right, turn), Out = Vector3.Transform(face.Out, turn) };
    }

    /// <summary>The share of the key's turn before the bolts begin to draw back: the lock wants the whole turn, and looks it.</summary>
    const float BoltsWait = 0.7f;

    /// <summary>
    /// The plate at the back of the drum: the four back spheres' elements, left to right, inlaid flush in the lacquer as square
    /// tiles in silver wire, so that it reads as a plate to be read and not as buttons to be pressed.
    /// </summary>
    static void SignPlate(CageBuilder cage, GlobeBody body)
    {
        var spot = body.OnDrum(PlateDegrees, AxleHeight).Moved(0, 0, 4);
        var plate = cage.Part(N.CageRotationBase);
        plate.Drawn(Silver, spot, Vector2.Zero, 0, mesh => mesh.Block(new(0, 0, 2), new(240, 96, 6), 1, 6));
        plate.Drawn(BlackLacquer, spot, Vector2.Zero, 5, mesh => mesh.Block(Vector3.Zero, new(226, 82, 1), 0.3f, 4));
        for (int i = 0; i < 4; i++)
        {
            var essence = Showing(Level12.sphereBackPuzzleSolution[i]);
            var at = new Vector2(-84 + 56 * i, 0);
            var tile = Outline.RoundedRectangle(44, 44, 4);
            plate.Drawn(ElementColours[(int)essence], spot, at, 5.3f, mesh => mesh.Plate(tile, 0, 0.35f, 0.1f));
            plate.Drawn(Silver, spot, at, 5.5f, mesh => mesh.Tube([.. tile.Select(p => new Vector3(p, 0)), new(tile[0], 0)], 0.8f, 6));
            plate.Drawn(Ivory, spot, at, 5.6f, mesh => Sign(mesh, essence, Vector2.Zero, 22, 0, 1.1f));
        }
        Zoom.Frame(cage, N.hint3Zoom, N.camHint3, spot, new(250, 110), depth: 20);
    }
}
