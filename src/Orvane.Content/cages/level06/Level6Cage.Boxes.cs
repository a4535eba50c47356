using N = Orvane.Core.LevelBase6.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

public static partial class Level6Cage
{
    // The dial box below the door: twelve steel bolts round the dial hold its lid; a full clockwise turn draws them all.
    static void GearBox(CageBuilder cage, Spot front)
    {
        Panel(cage, N.gearBox, front, new(250, 200));
        // The lid hangs on a rod along its top edge, and swings up and out.
        var hinge = front.Moved(0, 80, 10);
        cage.Part(N.empLockBoxRotators).At(hinge.World(0, 0), hinge.Rotation);
        var lid = cage.Hang(N.gearBoxBase, hinge, leaf: -hinge.Up, sound: Mechanisms.Lid).Opens(105, 1.4f).Leaf;
        lid.Drawn(Steel, front, new(0, 0), 12, mesh => mesh.Block(Vector3.Zero, new(200, 170, 6), 1.5f, 8));
        lid.Drawn(Copper, front, new(0, 0), 15, mesh => mesh.Plate(Outline.Polygon(48, 86), 0, 1.5f, 0.4f, hole: 72));
        lid.Drawn(Steel, front, new(0, 80), 14, mesh => mesh.Tube([new(-90, 6, 0), new(90, 6, 0)], 4, 8));
        for (int i = 0; i < 12; i++)
        {
            float angle = (i + 0.5f) * 30 * Maths.DegreesToRadians;
            var along = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            var bolt = cage.Placed(N.lockList[i], front, along * 66, 18);
            bolt.Own(Steel, mesh => mesh.With(Matrix4x4.CreateRotationZ(-angle), () => mesh.Block(Vector3.Zero, new(7, 18, 5), 1, 1.5f)));
            var inward = -(front.Right * along.X + front.Up * along.Y);
            bolt.Slide(inward * 12, 0.25f);
            bolt.Body.Add(Mechanisms.Button());
        }
        // A raised arrow round the ring, almost a whole turn clockwise: the dial must go that far in one sweep to draw every bolt.
        Vector2 OnRing(float degrees, float radius) => radius * new Vector2(MathF.Sin(degrees * Maths.DegreesToRadians), MathF.Cos(degrees * Maths.DegreesToRadians));
        Vector3[] sweep = [.. Enumerable.Range(0, 41).Select(k => OnRing(20 + 7.75f * k, 79)).Select(p => new Vector3(p.X, p.Y, 0))];
        lid.Drawn(Steel, front, Vector2.Zero, 17, mesh => mesh.Tube(sweep, 1.6f, 6));
        lid.Drawn(Steel, front, Vector2.Zero, 17, mesh => mesh.Plate([OnRing(330, 73), OnRing(330, 85), OnRing(342, 79)], -1.6f, 1.6f, 0.5f));
        // The dial stands on the lid's face inside the copper ring.
        cage.Dial(N.gearBoxRotator, front, z: 15, seconds: 3).Knurled(Brass, 44, thickness: 12, hub: 22, flutes: 36).Pointer(Ivory, 18, 41, 12, width: 8);

        // Under the lid the second gear waits on a peg in a dark recess.
        cage.Part(N.gearBox).Drawn(Dark, front, Vector2.Zero, 8, mesh => mesh.Block(Vector3.Zero, new(180, 150, 1), 0.3f, 6));
        var gear = cage.Placed(N.gearBoxGear, front, Vector2.Zero, 9);
        gear.Own(Copper, mesh => mesh.Gear(Loose, Module, 6)).Sphere(Vector3.Zero, 30);
        Zoom.Frame(cage, N.gearZoom, N.camGear, front, new(260, 210), depth: 40);
        // The gear's handle swings out to the right, where the inventory bar stands.
        Zoom.Aside(cage, N.camGear, front.World(0, 0), 0.12f, farther: 1.2f);
    }

    /// <summary>Where each crank box has its crank, low on the left, so that its train runs to the right.</summary>
    static readonly Vector2 CrankAt = new(-100, -30);

    /// <summary>A crank box: its panel and the part its mechanisms hang on, what <paramref name="build"/> mounts, and the close view of it all.</summary>
    static void CrankBox(CageBuilder cage, string panel, string box, Spot face, string zoom, string camera, Action build)
    {
        Panel(cage, panel, face, new(290, 200));
        cage.Part(box).At(face.World(0, 0), face.Rotation);
        build();
        Zoom.Frame(cage, zoom, camera, face, new(300, 210), depth: 50);
    }

    // The handle box: crank, fixed wheel, the place for one gear, a second wheel, and six doors over the crank handle.
    static void HandleBox(CageBuilder cage, Spot face) => CrankBox(cage, N.empHandleBox, N.handleBox, face, N.leverZoom, N.camLever, () =>
    {
        var first = Meshing(CrankAt, Pinion, Wheel, 0);
        var place = Meshing(first, Wheel, Loose, 60);
        var second = Meshing(place, Loose, Wheel, -20);
        var iris = new Vector2(90, 0);
        Crank(cage, N.handleStaticHandleBox, N.handle1, face, CrankAt, 360);
        Wheeled(cage.Placed(N.gearStatic1HandleBox, face, first, 8), face, Wheel, -360, Steel);
        DropPlace(cage, N.gearLeft, N.gearPlacedHandleBox, face, place, 360);
        Wheeled(cage.Placed(N.gearStatic2HandleBox, face, second, 8), face, Wheel, -360, Steel);
        TriangleDoors(cage, N.empTriDoor, N.triDoorList, face, iris, 2, second);
        var handle = cage.Placed(N.handlePickupable, face, iris, 10);
        handle.Own(Steel, HandleItem).Sphere(Vector3.Zero, 34);
    });

    // The key box: the crank, a bare peg beside it and another above, a wheel, and six doors over the key.
    static void KeyBox(CageBuilder cage, Spot face) => CrankBox(cage, N.empKeyBox, N.keyBox, face, N.keyPickupZoom, N.camKeyPickup, () =>
    {
        var bottom = Meshing(CrankAt, Pinion, Loose, 0);
        var top = Meshing(bottom, Loose, Loose, 45);
        var right = Meshing(top, Loose, Wheel, 0);
        var iris = new Vector2(95, 0);
        Crank(cage, N.handlePlacedKeyBox, N.handle4, face, CrankAt, 360);
        DropPlace(cage, N.gearPlaceBottom, N.gearStatic1KeyBox, face, bottom, -360);
        DropPlace(cage, N.gearPlaceTop, N.gearPlacedKeyBox, face, top, 360);
        Wheeled(cage.Placed(N.gearStaticRight, face, right, 8), face, Wheel, -360, Steel);
        TriangleDoors(cage, N.empTriDoorKey, N.triDoorKeyList, face, iris, 1, right);
        // The key lies flat behind the doors, bow and bit face up and wholly within their six sides, its bow to the top corner.
        var flat = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 8) * Matrix4x4.CreateRotationX(MathF.PI / 2);
        cage.Pickup(N.keyPickup, face.Moved(iris.X, iris.Y, 6), Bounds.Around(new(0, 0, 6), new(70, 70, 16)), shows: cage.Placed(N.key, face, iris, 9.5f),
            item: mesh => mesh.With(flat, () => mesh.DoorKey(54)));
    });

    // The belt box: the crank turns counter-clockwise; two bare pegs, two wheels, and a flap over the rubber belt.
    static void RubberBox(CageBuilder cage, Spot face) => CrankBox(cage, N.empRubberBox, N.rubberBox, face, N.rubberZoom, N.camRubber, () =>
    {
        var one = Meshing(CrankAt, Pinion, Loose, 0);
        var two = Meshing(one, Loose, Loose, 45);
        var third = Meshing(two, Loose, Wheel, 0);
        var fourth = Meshing(third, Wheel, Wheel, -60);
        var pot = new Vector2(100, 30);

        cage.Placed(N.gear15, face, CrankAt, 8);
        Crank(cage, N.rubberHandle, N.handle3, face, CrankAt, -360, areaTurns: false);
        // The knob turns with the crank; the touch area round its whole sweep stands still and shows the track it runs in.
        cage.Part(N.rubberHandle).Own(Ivory, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 40, 12), () => mesh.Knob(Ivory, Brass, 7)));
        cage.Placed(N.handle3, face, CrankAt, 8).Box(new(0, 0, 22), new(124, 124, 44))
            .Own(Copper, mesh => mesh.Plate(Outline.Polygon(48, 58), 0, 1.5f, 0.4f, hole: 50)).TurnedAbout(face.Out);

        // Gear 2 goes on the peg beside the crank and gear 1 on the next; one area takes either.
        var area = cage.Placed(N.putGearsRubber, face, (one + two) / 2, 8);
        // Deep enough to stand in front of the crank's sweep where the pegs lie under it; the placed gears stand deeper still.
        area.Box(new(0, 0, 24), new(110, 110, 48));
        foreach (var peg in new[] { one, two })
            area.Drawn(Steel, face, peg, 8, Peg);
        Placed(cage, N.rubberGearPlaced1, face, one, 360);
        Placed(cage, N.rubberGearPlaced2, face, two, -360);
        cage.Part(N.rubberGearPlaced1).Box(new(0, 0, 26), new(52, 52, 52));
        cage.Part(N.rubberGearPlaced2).Box(new(0, 0, 26), new(52, 52, 52));
        Wheeled(cage.Placed(N.rubberGearStatic1, face, third, 8), face, Wheel, 360, Steel);
        Wheeled(cage.Placed(N.rubberGearStatic2, face, fourth, 8), face, Wheel, -360, Steel);
        // A bridge over the last wheel holds its arbor.
        cage.Placed(N.rubberGearStatic3, face, fourth, 16).Own(Steel, mesh => mesh.Block(new(0, 0, 0), new(14, 70, 4), 1, 2));
        cage.Placed(N.rubberGearStaticParented, face, fourth, 18).Own(Copper, mesh => mesh.Ball(Vector3.Zero, 5, 8));

        cage.Part(N.rubberBox).Drawn(Dark, face, pot, 8, mesh => mesh.Plate(Outline.Polygon(32, 36), 0, 2, 0.5f));
        // The flap hangs at its foot; it follows the crank, evenly, and is open before the crank's turn is done.
        var foot = face.Moved(pot.X, pot.Y - 38, 12);
        var flap = cage.Hang(N.rubberContainerDoor, foot, leaf: foot.Up, sound: Mechanisms.Lid).Opens(100, 1.56f, eased: false).Leaf;
        flap.Drawn(Copper, face, pot, 12, mesh => mesh.Plate(Outline.Polygon(32, 38), 0, 3, 0.8f));
        flap.Drawn(Steel, face, pot, 15, mesh => mesh.Disc(Vector3.Zero, "M0 0 L8 0 L8 3 L0 4", 16)).Hold(0.44f);
        var belt = cage.Placed(N.rubberPickuable, face, pot, 12);
        belt.Own(Belt, mesh => mesh.Tube([.. Enumerable.Range(0, 25).Select(i => { var d = Outline.Direction(MathF.Tau * i / 24); return new Vector3(d.X * 22, d.Y * 22, 0); })], 3, 8)).Sphere(Vector3.Zero, 34);
    });

    /// <summary>A gear place: its drop area shows a bare peg, and the placed gear, standing in front of the area, is tapped back.</summary>
    static void DropPlace(CageBuilder cage, string areaName, string placedName, Spot spot, Vector2 at, float crankDegrees)
    {
        Wheeled(cage.Placed(placedName, spot, at, 8), spot, Loose, crankDegrees, Copper);
        // Seated once it is a wheel, so that it whirrs with the train and is heard going on.
        var (area, _) = cage.Socket(areaName, placedName, spot.Moved(at.X, at.Y, 8), touch: new(64, 64, 16), grip: PlacedGear);
        area.Drawn(Steel, spot, at, 8, Peg).Drawn(Copper, spot, at, 8, mesh => mesh.Plate(Outline.Polygon(32, 30), 0, 1, 0.3f, hole: 22));
    }

    /// <summary>A placed gear's box, in front of its place, where a tap takes it back.</summary>
    static readonly Bounds PlacedGear = Bounds.Around(new(0, 0, 14), new(72, 72, 20));

    static void Placed(CageBuilder cage, string name, Spot spot, Vector2 at, float crankDegrees)
    {
        Wheeled(cage.Placed(name, spot, at, 8), spot, Loose, crankDegrees, Copper);
        cage.Seat(name, spot.Moved(at.X, at.Y, 8), grip: PlacedGear);
    }

    /// <summary>Six triangular doors round a point, hinged on their outer edges: they swing out, nearly open at 0.8 of the crank.</summary>
    static void TriangleDoors(CageBuilder cage, string holder, string[] leaves, Spot face, Vector2 centre, int seed, Vector2 driver)
    {
        const float Radius = 38;
        cage.Part(holder).At(face.World(centre.X, centre.Y, 8), face.Rotation)
            .Drawn(Dark, face, centre, 8, mesh => mesh.Plate(Outline.Polygon(6, Radius + 2, 30), 0, 1, 0.2f))
            .Drawn(Steel, face, centre, 8, mesh => mesh.Plate(Outline.Polygon(6, Radius + 9, 30), 0, 4, 1, hole: Radius + 1))
            // A copper rod from the last wheel's arbor to the frame, which the wheel winds to open the doors.
            .Drawn(Copper, face, Vector2.Zero, 14, mesh => mesh.Tube([new(driver.X, driver.Y, 0), new(centre.X - Radius, centre.Y, 0)], 2.2f, 6));
        Iris.Hinged(cage, leaves, face, centre, 12, Radius, Copper, swing: 100, seconds: 1.56f, thickness: 3, bevel: 0.6f, rivets: false,
            eased: false, hold: 0.44f, voiced: seed);
    }

    /// <summary>The crank handle: a bent steel arm with a square boss and an ivory knob.</summary>
    static void HandleItem(MeshBuilder mesh)
    {
        HandleArm(mesh);
        mesh.With(Matrix4x4.CreateTranslation(0, 40, 10), () => mesh.Knob(Ivory, Steel, 7));
    }

    static void HandleArm(MeshBuilder mesh)
    {
        mesh.Block(new(0, 0, 4), new(12, 12, 10), 1, 1);
        mesh.Block(new(0, 20, 8), new(9, 48, 4), 1, 2);
    }
}
