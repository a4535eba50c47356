using Orvane.Content.Kit;
using Orvane.Content.Sound;

namespace Orvane.Content;

/// <summary>
/// Level 6: an octagonal clock tower in steel, copper and walnut. Below the door a dial box keeps the second gear under a lid held
/// by twelve bolts; on the drum's faces three crank boxes each show bare pegs where gears are missing; the door carries its own
/// train, with a square socket for the crank handle and two empty pulleys for the belt, and a shutter over its keyhole.
/// </summary>
public static class Level6Cage
{
    const float Module = 3;

    /// <summary>Teeth of the loose gears, which fit every place; of each crank's pinion; of the fixed wheels.</summary>
    const int Loose = 16, Pinion = 10, Wheel = 18;

    static readonly Style Look = Style.Clockwork;
    static readonly Material Steel = Finishes.Steel, Copper = Finishes.Copper, Walnut = Finishes.Walnut, Brass = Finishes.Brass;
    static readonly Material Dark = Finishes.DarkMetal, Ivory = Finishes.Ivory, Belt = Finishes.Plain(0x2a1a14, 0.7f);
    static readonly Material Gemstone = Finishes.HiddenGem, Paper = Finishes.Plain(0xbfae8c, 0.8f);

    public static void Build(CageBuilder cage)
    {
        var body = new OctagonBody(cage, Look);
        body.Build();
        GearBox(cage, body.OnDrum(0, 220));
        HandleBox(cage, body.OnDrum(1, 220));
        RubberBox(cage, body.OnDrum(-1, 220));
        KeyBox(cage, body.OnDrum(2, 220));
        DoorTrain(cage, body);
        Gems(cage, body);
        Note(cage, body);
        Items(cage);
    }

    /// <summary>Maps a face's own axes (x right as seen, y up, z out) at a point of it into the cage's space.</summary>
    static Matrix4x4 Frame(Spot spot, float x, float y, float z = 0)
    {
        var o = spot.At(x, y, z);
        return new(spot.Right.X, spot.Right.Y, spot.Right.Z, 0, spot.Up.X, spot.Up.Y, spot.Up.Z, 0,
            spot.Out.X, spot.Out.Y, spot.Out.Z, 0, o.X, o.Y, o.Z, 1);
    }

    static Part On(this Part part, Material material, Spot spot, Vector2 at, float z, Action<MeshBuilder> draw) =>
        part.Shape(material, mesh => mesh.With(Frame(spot, at.X, at.Y, z), () => draw(mesh)));

    static Part Place(CageBuilder cage, string name, Spot spot, Vector2 at, float z = 0) =>
        cage.Part(name).At(spot.World(at.X, at.Y, z), spot.Rotation);

    /// <summary>Where a gear of <paramref name="teeth"/> meshes with one of <paramref name="from"/> teeth at a point, at an angle.</summary>
    static Vector2 Meshing(Vector2 at, int from, int teeth, float degrees) =>
        at + Outline.Direction(degrees * Maths.DegreesToRadians) * Module * (from + teeth) / 2;

    /// <summary>A wheel of the train: it turns a crank's full turn times the teeth ratio, against the wheel that drives it.</summary>
    static Part Wheeled(Part part, Spot spot, int teeth, float crankDegrees, Material material, float z = 6)
    {
        part.Own(material, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, z), () => mesh.Gear(teeth, Module, 6)));
        part.Turn(spot.Out, crankDegrees * Pinion / teeth, 2, eased: false);
        part.Body.Add(Mechanisms.Gear());
        return part;
    }

    /// <summary>A bare steel arbor standing out of the panel, where a gear can go.</summary>
    static void Peg(MeshBuilder mesh) => mesh.Disc(Vector3.Zero, "M0 0 L12 0 L12 2 L5 3 L5 14 L6 15 L4 17 L0 17", 20);

    static void Panel(CageBuilder cage, string box, Spot spot, Vector2 size)
    {
        cage.Part(box).At(spot.World(0, 0), spot.Rotation)
            .On(Walnut, spot, Vector2.Zero, 2, mesh => mesh.Block(Vector3.Zero, new(size.X, size.Y, 8), 2, 6))
            .On(Copper, spot, Vector2.Zero, 6, mesh => mesh.Plate(Outline.RoundedRectangle(size.X - 8, size.Y - 8, 6), 0, 1.5f, 0.5f))
            .On(Look.Band, spot, Vector2.Zero, 7.6f, mesh => mesh.Block(Vector3.Zero, new(size.X - 24, size.Y - 24, 0.4f), 0.1f, 4));
    }

    /// <summary>
    /// A crank of the clockwise or counter-clockwise sense: its pinion and arm turn one full turn, and the ivory knob is drawn on
    /// the touch area, which turns with it unless the area is its sibling.
    /// </summary>
    static Part Crank(CageBuilder cage, string crankName, string areaName, Spot spot, Vector2 at, float degrees, bool areaTurns = true)
    {
        var crank = Place(cage, crankName, spot, at, 8);
        crank.Own(Steel, mesh => mesh.Gear(Pinion, Module, 6));
        crank.Own(Steel, mesh => mesh.Block(new(0, 20, 10), new(10, 48, 4), 1, 2));
        crank.Box(new(0, 40, 18), new(16, 16, 16));
        crank.Turn(spot.Out, degrees, 2, eased: false);
        crank.Body.Add(Mechanisms.Gear());
        var area = cage.Part(areaName);
        if (areaTurns)
        {
            area.At(spot.World(at.X, at.Y, 8), spot.Rotation).Box(new(0, 38, 18), new(44, 44, 30));
            area.Own(Ivory, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 40, 12), () => mesh.Knob(Ivory, Brass, 7)));
        }
        return crank;
    }

    // The dial box below the door: twelve steel bolts round the dial hold its lid; a full clockwise turn draws them all.
    static void GearBox(CageBuilder cage, Spot front)
    {
        Panel(cage, "gearBox", front, new(250, 200));
        var hinge = front.Moved(0, 80, 10);
        var lid = cage.Part("gearBoxBase").At(hinge.World(0, 0), hinge.Rotation);
        cage.Part("empLockBoxRotators").At(hinge.World(0, 0), hinge.Rotation);
        lid.On(Steel, front, new(0, 0), 12, mesh => mesh.Block(Vector3.Zero, new(200, 170, 6), 1.5f, 8));
        lid.On(Copper, front, new(0, 0), 15, mesh => mesh.Plate(Outline.Polygon(48, 86), 0, 1.5f, 0.4f, hole: 72));
        lid.On(Steel, front, new(0, 80), 14, mesh => mesh.Tube([new(-90, 6, 0), new(90, 6, 0)], 4, 8));
        for (int i = 0; i < 12; i++)
        {
            float angle = (i + 0.5f) * 30 * Maths.DegreesToRadians;
            var along = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            var bolt = Place(cage, $"lock{i + 1}", front, along * 66, 18);
            bolt.Own(Steel, mesh => mesh.With(Matrix4x4.CreateRotationZ(-angle), () => mesh.Block(Vector3.Zero, new(7, 18, 5), 1, 1.5f)));
            var inward = -(front.Right * along.X + front.Up * along.Y);
            bolt.Slide(inward * 12, 0.25f);
            bolt.Body.Add(Mechanisms.Button());
        }
        // A raised arrow round the ring, almost a whole turn clockwise: the dial must go that far in one sweep to draw every bolt.
        Vector2 OnRing(float degrees, float radius) => radius * new Vector2(MathF.Sin(degrees * Maths.DegreesToRadians), MathF.Cos(degrees * Maths.DegreesToRadians));
        Vector3[] sweep = [.. Enumerable.Range(0, 41).Select(k => OnRing(20 + 7.75f * k, 79)).Select(p => new Vector3(p.X, p.Y, 0))];
        lid.On(Steel, front, Vector2.Zero, 17, mesh => mesh.Tube(sweep, 1.6f, 6));
        lid.On(Steel, front, Vector2.Zero, 17, mesh => mesh.Plate([OnRing(330, 73), OnRing(330, 85), OnRing(342, 79)], -1.6f, 1.6f, 0.5f));
        var dial = Place(cage, "gearBoxRotator", front, Vector2.Zero, 16);
        dial.Own(Brass, mesh => mesh.Disc(Vector3.Zero, "M0 0 L44 0 L46 3 L44 6 L30 8 L26 14 L0 14", 48, flutes: (a, p) => p.X > 40 ? 1.2f * MathF.Cos(a * 36) : 0));
        dial.Own(Ivory, mesh => mesh.Block(new(0, 30, 9), new(8, 24, 4), 1, 1.5f));
        dial.Box(new(0, 0, 8), new(100, 100, 20));
        dial.Turn(front.Out, 360, 3, eased: false);
        dial.Body.Add(Mechanisms.Dial());
        lid.Turn(front.Right, 105, 1.4f);
        lid.Body.Add(Mechanisms.Lid());

        // Under the lid the second gear waits on a peg in a dark recess.
        cage.Part("gearBox").On(Dark, front, Vector2.Zero, 8, mesh => mesh.Block(Vector3.Zero, new(180, 150, 1), 0.3f, 6));
        var gear = Place(cage, "gearBoxGear", front, Vector2.Zero, 9);
        gear.Own(Copper, mesh => mesh.Gear(Loose, Module, 6)).Sphere(Vector3.Zero, 30);
        Zoom.Frame(cage, "gearZoom", "camGear", front, new(260, 210), depth: 40);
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
    static void HandleBox(CageBuilder cage, Spot face) => CrankBox(cage, "empHandleBox", "handleBox", face, "leverZoom", "camLever", () =>
    {
        var first = Meshing(CrankAt, Pinion, Wheel, 0);
        var place = Meshing(first, Wheel, Loose, 60);
        var second = Meshing(place, Loose, Wheel, -20);
        var iris = new Vector2(90, 0);
        Crank(cage, "handleStaticHandleBox", "handle1", face, CrankAt, 360);
        Wheeled(Place(cage, "gearStatic1HandleBox", face, first, 8), face, Wheel, -360, Steel);
        DropPlace(cage, "gearLeft", "gearPlacedHandleBox", face, place, 360);
        Wheeled(Place(cage, "gearStatic2HandleBox", face, second, 8), face, Wheel, -360, Steel);
        Iris(cage, "empTriDoor", "triDoor", face, iris, 2, second);
        var handle = Place(cage, "handlePickupable", face, iris, 10);
        handle.Own(Steel, HandleItem).Sphere(Vector3.Zero, 34);
    });

    // The key box: the crank, a bare peg beside it and another above, a wheel, and six doors over the key.
    static void KeyBox(CageBuilder cage, Spot face) => CrankBox(cage, "empKeyBox", "keyBox", face, "keyPickupZoom", "camKeyPickup", () =>
    {
        var bottom = Meshing(CrankAt, Pinion, Loose, 0);
        var top = Meshing(bottom, Loose, Loose, 45);
        var right = Meshing(top, Loose, Wheel, 0);
        var iris = new Vector2(95, 0);
        Crank(cage, "handlePlacedKeyBox", "handle4", face, CrankAt, 360);
        DropPlace(cage, "gearPlaceBottom", "gearStatic1KeyBox", face, bottom, -360);
        DropPlace(cage, "gearPlaceTop", "gearPlacedKeyBox", face, top, 360);
        Wheeled(Place(cage, "gearStaticRight", face, right, 8), face, Wheel, -360, Steel);
        Iris(cage, "empTriDoorKey", "triDoorKey", face, iris, 1, right);
        var pickup = Place(cage, "keyPickup", face, iris, 6);
        pickup.Box(new(0, 0, 6), new(70, 70, 16));
        Place(cage, "key", face, iris, 10).Own(Brass, mesh => mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2), () => mesh.DoorKey(60)));
    });

    // The belt box: the crank turns counter-clockwise; two bare pegs, two wheels, and a flap over the rubber belt.
    static void RubberBox(CageBuilder cage, Spot face) => CrankBox(cage, "empRubberBox", "rubberBox", face, "rubberZoom", "camRubber", () =>
    {
        var one = Meshing(CrankAt, Pinion, Loose, 0);
        var two = Meshing(one, Loose, Loose, 45);
        var third = Meshing(two, Loose, Wheel, 0);
        var fourth = Meshing(third, Wheel, Wheel, -60);
        var pot = new Vector2(100, 30);

        Place(cage, "gear15", face, CrankAt, 8);
        Crank(cage, "rubberHandle", "handle3", face, CrankAt, -360, areaTurns: false);
        // The knob turns with the crank; the touch area round its whole sweep stands still and shows the track it runs in.
        cage.Part("rubberHandle").Own(Ivory, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 40, 12), () => mesh.Knob(Ivory, Brass, 7)));
        Place(cage, "handle3", face, CrankAt, 8).Box(new(0, 0, 22), new(124, 124, 44))
            .Own(Copper, mesh => mesh.Plate(Outline.Polygon(48, 58), 0, 1.5f, 0.4f, hole: 50));

        // Gear 2 goes on the peg beside the crank and gear 1 on the next; one area takes either.
        var area = Place(cage, "putGearsRubber", face, (one + two) / 2, 8);
        // Deep enough to stand in front of the crank's sweep where the pegs lie under it; the placed gears stand deeper still.
        area.Box(new(0, 0, 24), new(110, 110, 48));
        foreach (var peg in new[] { one, two })
            area.On(Steel, face, peg, 8, Peg);
        Placed(cage, "rubberGearPlaced1", face, one, 360);
        Placed(cage, "rubberGearPlaced2", face, two, -360);
        cage.Part("rubberGearPlaced1").Box(new(0, 0, 26), new(52, 52, 52));
        cage.Part("rubberGearPlaced2").Box(new(0, 0, 26), new(52, 52, 52));
        Wheeled(Place(cage, "rubberGearStatic1", face, third, 8), face, Wheel, 360, Steel);
        Wheeled(Place(cage, "rubberGearStatic2", face, fourth, 8), face, Wheel, -360, Steel);
        // A bridge over the last wheel holds its arbor.
        Place(cage, "rubberGearStatic3", face, fourth, 16).Own(Steel, mesh => mesh.Block(new(0, 0, 0), new(14, 70, 4), 1, 2));
        Place(cage, "rubberGearStaticParented", face, fourth, 18).Own(Copper, mesh => mesh.Ball(Vector3.Zero, 5, 8));

        cage.Part("rubberBox").On(Dark, face, pot, 8, mesh => mesh.Plate(Outline.Polygon(32, 36), 0, 2, 0.5f));
        var flap = Place(cage, "rubberContainerDoor", face, pot + new Vector2(0, -38), 12);
        flap.On(Copper, face, pot, 12, mesh => mesh.Plate(Outline.Polygon(32, 38), 0, 3, 0.8f));
        flap.On(Steel, face, pot, 15, mesh => mesh.Disc(Vector3.Zero, "M0 0 L8 0 L8 3 L0 4", 16));
        flap.Turn(face.Right, -100, 1.56f, eased: false).Hold(0.44f);
        flap.Body.Add(Mechanisms.Lid());
        var belt = Place(cage, "rubberPickuable", face, pot, 12);
        belt.Own(Belt, mesh => mesh.Tube([.. Enumerable.Range(0, 25).Select(i => { var d = Outline.Direction(MathF.Tau * i / 24); return new Vector3(d.X * 22, d.Y * 22, 0); })], 3, 8)).Sphere(Vector3.Zero, 34);
    });

    /// <summary>A gear place: its drop area shows a bare peg, and the placed gear, standing in front of the area, is tapped back.</summary>
    static void DropPlace(CageBuilder cage, string areaName, string placedName, Spot spot, Vector2 at, float crankDegrees)
    {
        Place(cage, areaName, spot, at, 8).Box(new(0, 0, 8), new(64, 64, 16)).On(Steel, spot, at, 8, Peg)
            .On(Copper, spot, at, 8, mesh => mesh.Plate(Outline.Polygon(32, 30), 0, 1, 0.3f, hole: 22));
        Placed(cage, placedName, spot, at, crankDegrees);
    }

    static void Placed(CageBuilder cage, string name, Spot spot, Vector2 at, float crankDegrees)
    {
        var gear = Place(cage, name, spot, at, 8);
        Wheeled(gear, spot, Loose, crankDegrees, Copper);
        gear.Box(new(0, 0, 14), new(72, 72, 20));
        var tag = Mechanisms.Socket();
        tag.visible = tag.activate1;
        gear.Body.Add(tag);
    }

    /// <summary>Six triangular doors round a point, hinged on their outer edges: they swing out, nearly open at 0.8 of the crank.</summary>
    static void Iris(CageBuilder cage, string holder, string prefix, Spot face, Vector2 centre, int seed, Vector2 driver)
    {
        const float Radius = 38;
        cage.Part(holder).At(face.World(centre.X, centre.Y, 8), face.Rotation)
            .On(Dark, face, centre, 8, mesh => mesh.Plate(Outline.Polygon(6, Radius + 2, 30), 0, 1, 0.2f))
            .On(Steel, face, centre, 8, mesh => mesh.Plate(Outline.Polygon(6, Radius + 9, 30), 0, 4, 1, hole: Radius + 1))
            // A copper rod from the last wheel's arbor to the frame, which the wheel winds to open the doors.
            .On(Copper, face, Vector2.Zero, 14, mesh => mesh.Tube([new(driver.X, driver.Y, 0), new(centre.X - Radius, centre.Y, 0)], 2.2f, 6));
        for (int k = 0; k < 6; k++)
        {
            float a0 = (30 + 60 * k) * Maths.DegreesToRadians, a1 = (90 + 60 * k) * Maths.DegreesToRadians;
            Vector2 p0 = Outline.Direction(a0) * Radius, p1 = Outline.Direction(a1) * Radius, mid = (p0 + p1) / 2;
            var door = Place(cage, $"{prefix}{k + 1}", face, centre + mid, 12);
            door.On(Copper, face, centre, 12, mesh => mesh.Plate([Vector2.Zero, p0 * 0.97f, p1 * 0.97f], -1.5f, 1.5f, 0.6f));
            var inward = Vector2.Normalize(-mid);
            var axis2 = new Vector2(-inward.Y, inward.X);
            var axis = face.Right * axis2.X + face.Up * axis2.Y;
            door.Turn(axis, 100, 1.56f, eased: false).Hold(0.44f);
            if (k == seed)
                door.Body.Add(Mechanisms.Iris());
        }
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

    // The door carries the last train: square socket and pulley, belt, pulley and wheel, the two gear places, and the shutter.
    static void DoorTrain(CageBuilder cage, OctagonBody body)
    {
        float halfWidth = OctagonBody.BarApothem * OctagonBody.HalfFace;
        var plate = body.OnGallery(0, 570).Moved(0, 0, 6);
        var hinge = plate.Moved(-halfWidth, 0);
        var doors = cage.Part("Doors").At(hinge.World(0, 0), Quaternion.Identity);
        cage.Part("mainCage");
        doors.On(Steel, plate, Vector2.Zero, 0, mesh =>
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
        foreach (var (name, from, to) in new[] { ("doorLeftr", -halfWidth + 8, 30f), ("doorRight", 30f, halfWidth - 8) })
        {
            var middle = new Vector2((from + to) / 2, -60);
            Place(cage, name, plate, middle, 0).Box(new(0, 0, 6), new(to - from, 250, 12))
                .On(Walnut, plate, middle, 2, mesh => mesh.Block(Vector3.Zero, new(to - from - 2, 246, 4), 1, 3));
        }
        doors.On(Steel, plate, drive, 4, mesh => mesh.Disc(Vector3.Zero, "M0 0 L22 0 L22 3 L18 4 L18 8 L22 9 L22 12 L0 12", 32));
        doors.On(Dark, plate, drive, 16.2f, mesh => mesh.Block(Vector3.Zero, new(12, 12, 1), 0.2f, 0.5f));
        // The door's crank turns counter-clockwise, as do the belt's pulleys; each wheel after turns against the one before.
        cage.Part("empHandleDoorPlaced").At(plate.World(drive.X, drive.Y, 16), plate.Rotation);
        var crank = Place(cage, "handleDoorPlaced", plate, drive, 16);
        crank.Own(Steel, HandleArm).Box(new(0, 40, 14), new(16, 16, 16));
        crank.Turn(plate.Out, -360, 2, eased: false);
        Place(cage, "handle2", plate, drive, 16).Box(new(0, 38, 16), new(44, 44, 30))
            .Own(Ivory, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 40, 10), () => mesh.Knob(Ivory, Steel, 7)));
        var socketTag = Mechanisms.Socket();
        socketTag.visible = socketTag.activate1;
        crank.Body.Add(socketTag);

        var pulley = Place(cage, "gearMainStatic3", plate, driven, 8);
        cage.Part("empGearMainStatic3").At(plate.World(driven.X, driven.Y, 8), plate.Rotation);
        pulley.Own(Steel, mesh => mesh.Disc(new(0, 0, 4), "M0 0 L22 0 L22 3 L18 4 L18 8 L22 9 L22 12 L0 12", 32));
        pulley.Own(Copper, mesh => mesh.Block(new(0, 10, 14), new(4, 16, 1), 0.3f, 0.5f));
        pulley.Own(Steel, mesh => mesh.Gear(12, Module, 5));
        pulley.Turn(plate.Out, -360, 2, eased: false);

        var beltPath = BeltLoop(drive, driven, 19);
        Place(cage, "rubberDoorPlaced", plate, Vector2.Zero, 16)
            .On(Belt, plate, Vector2.Zero, 16, mesh => mesh.Tube(beltPath, 2.6f, 8)).ShapeCollider();
        var beltTag = Mechanisms.Socket();
        beltTag.visible = beltTag.activate1;
        cage.Part("rubberDoorPlaced").Body.Add(beltTag);

        float turn12 = -360 * 12f, k = 1;
        foreach (var (name, holder, at) in new[] { ("gearMain2", "empGearMain2", right), ("gearMainStatic1", "empGearMainStatic1", wheelA),
            ("gearMainStatic2", "empGearMainStatic2", wheelB), ("gearMain1", "empGearMain1", left) })
        {
            k = -k;
            cage.Part(holder).At(plate.World(at.X, at.Y, 8), plate.Rotation);
            var wheel = Place(cage, name, plate, at, 8);
            wheel.Own(name.StartsWith("gearMainStatic", StringComparison.Ordinal) ? Steel : Copper, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, 6), () => mesh.Gear(Loose, Module, 6)));
            wheel.Turn(plate.Out, k * turn12 / Loose, 2, eased: false);
            wheel.Body.Add(Mechanisms.Gear());
            if (name.StartsWith("gearMain", StringComparison.Ordinal) && !name.Contains("Static", StringComparison.Ordinal))
            {
                wheel.Box(new(0, 0, 16), new(72, 72, 20));
                var tag = Mechanisms.Socket();
                tag.visible = tag.activate1;
                wheel.Body.Add(tag);
            }
        }
        doors.On(Steel, plate, right, 8, Peg).On(Steel, plate, left, 8, Peg);

        // The shutter wheel turns half a round for the crank's whole one, bringing its window over the keyhole.
        var cylinder = cage.Part("Cylinder").At(plate.World(shutter.X, shutter.Y, 8), plate.Rotation);
        var rotator = Place(cage, "keyRotator", plate, shutter, 10);
        rotator.Own(Steel, mesh => mesh.Gear(24, Module, 5, spokes: 3));
        rotator.Own(Copper, mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, 3.5f), () =>
            mesh.Plate([.. Enumerable.Range(0, 13).Select(i => Outline.Direction(MathF.PI * i / 12 - MathF.PI / 2) * 31)], -1, 1, 0.4f)));
        rotator.Turn(plate.Out, 180, 2, eased: false);
        _ = cylinder;

        var place = Place(cage, "keyPlace", plate, keyhole, 20);
        place.Box(new(0, 0, 30), new(50, 50, 64));
        // The escutcheon is the lock's own, so that the key is aimed at what is seen once the shutter has turned away.
        place.On(Steel, plate, keyhole, 2, mesh => mesh.Disc(Vector3.Zero, "M0 0 L14 0 L14 4 L0 4", 24));
        place.On(Dark, plate, keyhole, 6.2f, mesh => mesh.Block(new(0, -3, 0), new(5, 12, 1), 0.2f, 1));
        cage.Part("keyEmpty").At(plate.World(keyhole.X, keyhole.Y, 20), plate.Rotation);
        var key = cage.Part("keySolved").At(plate.World(keyhole.X, keyhole.Y, 60), Rotations.Looking(-plate.Out, plate.Up));
        key.Own(Brass, mesh => mesh.DoorKey(60)).Box(new(0, 0, -30), new(30, 30, 40));
        key.Slide(-plate.Out * 46, 0.7f).Turn(plate.Out, 200, 1.2f);
        key.Body.Add(Mechanisms.Key());
        doors.Turn(Vector3.UnitY, 105, 1.8f);
        doors.Body.Add(Mechanisms.Door());

        Zoom.Frame(cage, "mainZoom", "camMain", plate.Moved(0, -50), new(280, 270), depth: 50);
        Zoom.Frame(cage, "lockZoom", "camKey", plate.Moved(keyhole.X, keyhole.Y), new(70, 70), depth: 70);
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

    // Three emeralds: on the dial box's rim, on the back face of the drum, and low on the face beside it.
    static void Gems(CageBuilder cage, OctagonBody body)
    {
        var places = new[]
        {
            ("gem1", "gem1Zoom1", body.OnDrum(0, 220).Moved(112, -86, 8)),
            ("gem2", "gem1Zoom2", body.OnDrum(4, 250).Moved(0, 0, 4)),
            ("gem3", "gem1Zoom3", body.OnDrum(-3, 150).Moved(60, 0, 4)),
        };
        foreach (var (gem, area, spot) in places)
        {
            cage.Part(gem).At(spot.World(0, 0), spot.Rotation).Own(Gemstone, mesh => mesh.GemStone(10)).Own(Copper, mesh => mesh.Bezel(10));
            cage.Part(area).At(spot.World(0, 0), spot.Rotation).Box(new(0, 0, 10), new(80, 80, 30));
        }
    }

    // The letter is pinned to the panel of a face behind, beside the third gem.
    static void Note(CageBuilder cage, OctagonBody body)
    {
        var pin = body.OnDrum(-3, 270).Moved(-50, 0, 6);
        cage.Part("note").At(pin.World(0, 0), Rotations.Looking(pin.Up, pin.Out))
            .Own(Paper, mesh => mesh.Letter(Paper, Finishes.RedWax)).Box(new(0, 6, 0), new(96, 16, 66));
    }

    static void Items(CageBuilder cage)
    {
        cage.Part("itemHandle").Own(Steel, HandleItem);
        cage.Part("itemRubber").Own(Belt, mesh => mesh.Tube([.. Enumerable.Range(0, 25).Select(i => { var d = Outline.Direction(MathF.Tau * i / 24); return new Vector3(d.X * 22, d.Y * 22, 0); })], 3, 8));
        cage.Part("itemKey").Own(Brass, mesh => mesh.DoorKey(60));
        cage.Part("itemGear1").Own(Copper, mesh => mesh.Gear(Loose, Module, 6));
        cage.Part("itemGear2").Own(Copper, mesh => mesh.Gear(Loose, Module, 6));
        cage.TouchSlots();
    }
}
