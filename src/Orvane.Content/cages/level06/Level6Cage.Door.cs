using N = Orvane.Core.LevelBase6.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

public static partial class Level6Cage
{
    // The door carries the last train: square socket and pulley, belt, pulley and wheel, the two gear places, and the shutter.
    static void DoorTrain(CageBuilder cage, OctagonBody body)
    {
        float halfWidth = OctagonBody.BarApothem * OctagonBody.HalfFace;
        var plate = body.OnGallery(0, 570).Moved(0, 0, 6);
        var hinge = plate.Moved(-halfWidth, 0);
        var doors = cage.Part(N.Doors).At(hinge.World(0, 0), Quaternion.Identity);
        cage.Part(N.mainCage);
        doors.Drawn(Steel, plate, Vector2.Zero, 0, mesh =>
        {
            mesh.Tube([new(-halfWidth + 4, -180, 0), new(-halfWidth + 4, 240, 0), new(halfWidth - 4, 240, 0), new(halfWidth - 4, -180, 0), new(-halfWidth + 4, -180, 0)], 5, 8);
            for (int b = -3; b <= 3; b++)
                mesh.Tube([new(b * 36, 80, -2), new(b * 36, 240, -2)], 3, 6);
            mesh.Tube([new(-halfWidth + 4, 80, 0), new(halfWidth - 4, 80, 0)], 4, 8);
        });

        Vector2 drive = new(-80, -130), driven = new(80, -130);
        var right = Meshing(driven, 12, Loose, 90);
        var wheelA = new Vector2(80, -40);
        var wheelB = Meshing(wheelA, Loose, Loose, 135);
        var left = Meshing(wheelB, Loose, Loose, 180);
        var shutter = Meshing(left, Loose, 24, 180);
        var keyhole = shutter + new Vector2(-24, 0);

        // The mounting plate is split down the middle, each half the drop area of its side of the train.
        foreach (var (name, from, to) in new[] { (N.doorLeftr, -halfWidth + 8, 30f), (N.doorRight, 30f, halfWidth - 8) })
        {
            var middle = new Vector2((from + to) / 2, -60);
            cage.Placed(name, plate, middle, 0).Box(new(0, 0, 6), new(to - from, 250, 12))
                .Drawn(Walnut, plate, middle, 2, mesh => mesh.Block(Vector3.Zero, new(to - from - 2, 246, 4), 1, 3));
        }
        doors.Drawn(Steel, plate, drive, 4, mesh => mesh.Disc(Vector3.Zero, "M0 0 L22 0 L22 3 L18 4 L18 8 L22 9 L22 12 L0 12", 32));
        doors.Drawn(Dark, plate, drive, 16.2f, mesh => mesh.Block(Vector3.Zero, new(12, 12, 1), 0.2f, 0.5f));
        // The door's crank turns counter-clockwise, as do the belt's pulleys; each wheel after turns against the one before.
        cage.Part(N.empHandleDoorPlaced).At(plate.World(drive.X, drive.Y, 16), plate.Rotation);
        var crank = cage.Placed(N.handleDoorPlaced, plate, drive, 16);
        crank.Own(Steel, HandleArm).Box(new(0, 40, 14), new(16, 16, 16));
        crank.Turn(plate.Out, -360, 2, eased: false);
        cage.Seat(N.handleDoorPlaced, plate.Moved(drive.X, drive.Y, 16));
        cage.Placed(N.handle2, plate, drive, 16).Box(new(0, 38, 16), new(44, 44, 30))
            .Own(Ivory, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 40, 10), () => mesh.Knob(Ivory, Steel, 7))).TurnedAbout(plate.Out);

        var pulley = cage.Placed(N.gearMainStatic3, plate, driven, 8);
        cage.Part(N.empGearMainStatic3).At(plate.World(driven.X, driven.Y, 8), plate.Rotation);
        pulley.Own(Steel, mesh => mesh.Disc(new(0, 0, 4), "M0 0 L22 0 L22 3 L18 4 L18 8 L22 9 L22 12 L0 12", 32));
        pulley.Own(Copper, mesh => mesh.Block(new(0, 10, 14), new(4, 16, 1), 0.3f, 0.5f));
        pulley.Own(Steel, mesh => mesh.Gear(12, Module, 5));
        pulley.Turn(plate.Out, -360, 2, eased: false);

        var beltPath = BeltLoop(drive, driven, 19);
        cage.Seat(N.rubberDoorPlaced, plate.Moved(0, 0, 16))
            .Drawn(Belt, plate, Vector2.Zero, 16, mesh => mesh.Tube(beltPath, 2.6f, 8)).ShapeCollider();

        float turn12 = -360 * 12f, k = 1;
        // The two loose gears are copper and sit in sockets; the two fixed between them are steel.
        foreach (var (name, holder, at, placed) in new[] { (N.gearMain2, N.empGearMain2, right, true), (N.gearMainStatic1, N.empGearMainStatic1, wheelA, false),
            (N.gearMainStatic2, N.empGearMainStatic2, wheelB, false), (N.gearMain1, N.empGearMain1, left, true) })
        {
            k = -k;
            cage.Part(holder).At(plate.World(at.X, at.Y, 8), plate.Rotation);
            var wheel = cage.Placed(name, plate, at, 8);
            wheel.Own(placed ? Copper : Steel, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, 6), () => mesh.Gear(Loose, Module, 6)));
            wheel.Turn(plate.Out, k * turn12 / Loose, 2, eased: false);
            wheel.Body.Add(Mechanisms.Gear());
            if (placed)
                cage.Seat(name, plate.Moved(at.X, at.Y, 8), grip: Bounds.Around(new(0, 0, 16), new(72, 72, 20)));
        }
        doors.Drawn(Steel, plate, right, 8, Peg).Drawn(Steel, plate, left, 8, Peg);

        // The shutter wheel turns half a round for the crank's whole one, bringing its window over the keyhole.
        var cylinder = cage.Part(N.Cylinder).At(plate.World(shutter.X, shutter.Y, 8), plate.Rotation);
        var rotator = cage.Placed(N.keyRotator, plate, shutter, 10);
        rotator.Own(Steel, mesh => mesh.Gear(24, Module, 5, spokes: 3));
        rotator.Own(Copper, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, 3.5f), () =>
            mesh.Plate([.. Enumerable.Range(0, 13).Select(i => Outline.Direction(MathF.PI * i / 12 - MathF.PI / 2) * 31)], -1, 1, 0.4f)));
        rotator.Turn(plate.Out, 180, 2, eased: false);
        _ = cylinder;

        // The escutcheon is the lock's own, on the walnut board, so that the key is aimed at what is seen once the shutter has turned
        // away; its area stands deep, in front of the two door areas.
        cage.Keyhole(N.keyPlace, plate.Moved(keyhole.X, keyhole.Y, 4), touch: new(50, 50, 80), rim: Steel, radius: 12);
        cage.Part(N.keyEmpty).At(plate.World(keyhole.X, keyhole.Y, 20), plate.Rotation);
        cage.Key(N.keySolved, plate.Moved(keyhole.X, keyhole.Y, 14), Brass, length: 60, reach: 46);
        doors.Turn(Vector3.UnitY, 105, 1.8f);
        doors.Body.Add(Mechanisms.Door());

        Zoom.Frame(cage, N.mainZoom, N.camMain, plate.Moved(0, -50), new(280, 270), depth: 50);
        Zoom.Frame(cage, N.lockZoom, N.camKey, plate.Moved(keyhole.X, keyhole.Y), new(70, 70), depth: 70);
    }

    /// <summary>A closed belt round two pulleys of one radius, in the plate's plane.</summary>
    static List<Vector3> BeltLoop(Vector2 a, Vector2 b, float radius)
    {
        var points = new List<Vector3>();
        for (int i = 0; i <= 16; i++)
        {
            var d = Outline.Direction(MathF.PI / 2 + MathF.PI * i / 16) * radius;
            points.Add(new(a.X + d.X, a.Y + d.Y, 0));
        }
        for (int i = 0; i <= 16; i++)
        {
            var d = Outline.Direction(-MathF.PI / 2 + MathF.PI * i / 16) * radius;
            points.Add(new(b.X + d.X, b.Y + d.Y, 0));
        }
        points.Add(points[0]);
        return points;
    }
}
