using Orvane.Core;
using N = Orvane.Core.LevelBase1000.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

/// <summary>
/// The tutorial: a brass and rosewood lantern. On the door a lock plate carries a push button and a key hole under a swinging
/// drop; round to the right, on a shelf at the lantern's foot, a little box shuts its key under a six-leaf iris that an ivory knob
/// opens. The guide's ghosts are gold glows over the lock, the box, the knob and the key.
/// </summary>
public static partial class Level1000Cage
{
    static readonly Material Enamel = Finishes.Plain(0x0e5a63, 0.2f), Velvet = Finishes.Plain(0x9a2436, 0.9f);

    /// <summary>The orbit angle of the box in degrees, round to the viewer's right of the door.</summary>
    const float BoxDegrees = -58.074f;

    /// <summary>How far the ivory knob travels along its slot, in millimetres: under the script's drag it then keeps up with the finger.</summary>
    const float KnobTravel = 110;

    /// <summary>Half the box's width, in millimetres, wide enough to hold the knob's whole slot on its front.</summary>
    const float BoxHalf = 82;

    /// <summary>The iris's opening, in millimetres.</summary>
    const float IrisRadius = 32;

    public static void Build(CageBuilder cage)
    {
        var body = new LanternBody(cage, Pack);
        body.Build();
        cage.Part(N.cageFloor).Shape(Wood, mesh => mesh.Block(new(0, LanternBody.GalleryFloor - 4, 0), new(2 * LanternBody.Half - 6, 8, 2 * LanternBody.Half - 6), 1, 2));
        Door(cage);
        Lock(cage);
        Box(cage);
        // The key in hand is bright gold with a bold bow, so that its icon reads at a glance in the dark inventory ring.
        cage.Part(N.itemKey).Own(Finishes.Gold, mesh => mesh.DoorKey(60, bow: 4.6f));
        cage.TouchSlots();
    }

    // The door fills the middle of the front face and swings out about its left edge, as seen from the front.
    static void Door(CageBuilder cage)
    {
        const float Bottom = LanternBody.GalleryFloor + 18, Top = LanternBody.GalleryTop - 10, Edge = LanternBody.DoorHalf;
        var face = LanternBody.OnGallery(0, 0, 0);
        var doors = cage.Part(N.Doors).At(face.World(-Edge, Bottom), Quaternion.Identity);
        doors.Shape(Brass, mesh => LanternBody.OnFace(mesh, face, () =>
        {
            mesh.Block(new(-Edge + 5, (Bottom + Top) / 2, 0), new(10, Top - Bottom, 10), 2, 2);
            mesh.Block(new(Edge - 5, (Bottom + Top) / 2, 0), new(10, Top - Bottom, 10), 2, 2);
            foreach (float y in new[] { Bottom + 5, 620, Top - 5 })
                mesh.Block(new(0, y, 0), new(2 * Edge, 10, 10), 2, 2);
            for (float x = -Edge + 25; x < Edge - 10; x += 25)
                mesh.Tube([new(x, Bottom, 0), new(x, Top, 0)], 2.6f, 6);
            // An arch of scrolls under the door's head.
            var arch = Enumerable.Range(0, 17).Select(i => { float t = i / 16f; return new Vector3(-Edge + 10 + (2 * Edge - 20) * t, Top - 80 + 60 * MathF.Sin(t * MathF.PI), 3); });
            mesh.Tube([.. arch], 3, 6);
            foreach (float side in new[] { -1f, 1f })
                mesh.Wire(Outline.Spiral(new(side * 62, Top - 40), 22, side > 0 ? 0 : MathF.PI, -side, 1.2f), 2, 3);
            LanternBody.Flower(mesh, new(0, Top - 22, 6), 14);
        }));
        // It swings out about the hinge at the left of the opening.
        doors.Turn(Vector3.UnitY, 105, 1.8f);
        doors.Body.Add(Mechanisms.Door());

        // Slide bolts at the free edge's head and foot; they stand for the door's catch and never move.
        foreach (var (name, y) in new[] { (N.topDoorRisers, Top - 50f), (N.bottomDoorRisers, Bottom + 50f) })
        {
            var spot = face.Moved(Edge - 14, y, 8);
            cage.Part(name).At(spot.World(0, 0), spot.Rotation)
                .Own(Brass, mesh => mesh.Block(Vector3.Zero, new(14, 44, 6), 1.2f, 3))
                .Own(Brass, mesh => mesh.Tube([new(0, -26, 4), new(0, 26, 4)], 3, 8))
                .Own(Ivory, mesh => mesh.Ball(new(0, 0, 9), 4, 10));
        }
    }

    /// <summary>The lock plate on the door: the button on the right, the key hole under its drop on the left.</summary>
    static void Lock(CageBuilder cage)
    {
        var plate = LanternBody.OnGallery(0, 84, 560).Moved(0, 0, 6);
        var hole = plate.Moved(-24, -4, 6);
        var button = plate.Moved(30, -4, 6);

        cage.Part(N.Doors).Shape(Brass, mesh => LanternBody.OnFace(mesh, plate, () =>
        {
            mesh.Block(new(0, 0, 3), new(120, 96, 6), 1.5f, 12);
            // A lock case behind the plate takes the key's bit.
            mesh.Block(new(0, 0, -14), new(96, 78, 28), 2, 6);
            mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(30, -4, 6), () =>
                mesh.Lathe("M13 0 L17 0 L18 5 L16 9 L13 8", 28));
            foreach (var (x, y) in new[] { (-50f, 38f), (50f, 38f), (-50f, -38f), (50f, -38f) })
                mesh.Ball(new(x, y, 6), 3.2f, 8);
        }));
        cage.Part(N.Doors).Shape(Enamel, mesh => LanternBody.OnFace(mesh, plate, () => mesh.Block(new(0, 0, 6.3f), new(108, 84, 0.8f), 0.3f, 9)));
        cage.Part(N.Cube_002).At(plate.World(0, 0), plate.Rotation);

        // The button stands well proud of its collar on a bright brass skirt; pressed, it sinks flush and stays in, so that the lock
        // shows it has been worked.
        PushButton.Round(cage, N.buttonKeyHole, button, cap: new(Finishes.Lacquer, "M0 8 L11.5 8 L12 12 C12.5 14 12 16 10 16 L0 16"),
            collar: new(Brass, "M0 -2 L12.5 -2 L12.5 9 L0 9"), press: 12, seconds: 1, touch: PushButton.Touch.None);
        cage.Part(N.keyClick).At(button.World(0, 0), button.Rotation).Box(new(0, 0, 6), new(42, 42, 20));

        // The escutcheon and the key hole are what the key is aimed at; they answer once the drop has swung clear.
        cage.Keyhole(N.keyPlace, hole, touch: new(40, 52, 16), radius: 14);

        // The drop hangs from a pin above the hole and swings aside to the left when the button is pressed. It is all brass, with
        // none of the ivory that marks what the hand works, so that the red button is plainly the thing to press.
        var pin = hole.Moved(0, 15, 3.4f);
        cage.Hang(N.keyHole, pin, leaf: -pin.Up, along: pin.Out, sound: Mechanisms.Lid).Swings(-pin.Right, 90, 1.4f).Leaf
            .Own(Brass, mesh => mesh.With(Spot.AsSeen, () => mesh.Plate(Outline.Svg("M0 5 C5 5 6 -2 11 -9 C15 -15 13 -28 0 -31 C-13 -28 -15 -15 -11 -9 C-6 -2 -5 5 0 5 Z"), 0, 2.6f, 0.8f)))
            .Own(Brass, mesh => mesh.Ball(new(0, 0, 3), 3.4f, 10));

        // The guide's glows are soft lines of light round what they point at, so that the thing itself stays clear to see.
        var round = Outline.RoundedRectangle(140, 116, 16).Select(p => new Vector3(p, 9)).ToList();
        cage.Part(N.Cube).At(plate.World(0, 0), plate.Rotation).Own(Finishes.Ghost(), mesh => mesh.Tube([.. round, round[0]], 6, 10));
        Zoom.Frame(cage, N.keyHoleZoom, N.camButton, plate, new(130, 100), depth: 30);
        // Looking a little down on the plate, the button's skirt shows above its collar, and is gone once it has been pressed.
        var near = cage[N.camButton];
        Stand(near, plate.World(0, 0), Vector3.Normalize(plate.Out * 0.95f + Vector3.UnitY * 0.31f), Vector3.Distance(near.Position, plate.World(0, 0)));

        cage.Key(N.keySolved, hole, Brass);
        // The guide's hand circles the key's bow: the first point rides at the bow's middle, the second marks the circle's reach,
        // short of the bow's ends, so that the hand's circle begins on the bow, where a press takes the key, and not beside it.
        cage.Part(N.roPos1).At(hole.World(0, 0, 40 + 45));
        cage.Part(N.roPos2).At(hole.World(12, 0, 45));
        cage.Part(N.keyRotator).At(hole.World(0, 0), Rotations.Looking(-hole.Out, hole.Up))
            .Own(Finishes.Ghost(), mesh => mesh.DoorKey(70)).Turn(hole.Out, 200, 1.2f);

        // The second visit looks straight into the key hole, so that the bow stands over the hole on screen and circling the bow
        // turns the key as far as the hand goes round. It aims a little right of the hole, which stands the plate left of the
        // inventory bar at the screen's right.
        Stand(cage[N.camKey], hole.World(KeyViewAside, 0), hole.Out, 0.28f);
    }

    /// <summary>How far right of the key hole the second visit's view is aimed, in millimetres.</summary>
    const float KeyViewAside = 18;

    /// <summary>Puts a camera at a distance from a point along a direction, looking at the point, upright.</summary>
    static void Stand(SceneObject camera, Vector3 target, Vector3 from, float distance)
    {
        camera.Position = target + from * distance;
        camera.Rotation = Rotations.Looking(-from, Vector3.UnitY);
    }

    // The box stands on a shelf at the lantern's foot; a knob at its front opens the iris in its lid, over the key on a cushion.
    static void Box(CageBuilder cage)
    {
        var centre = Spot.OnCylinder(370, BoxDegrees, 200);
        var mover = cage.Part(N.moverBox).At(centre.World(0, 0), centre.Rotation);
        mover.Shape(Wood, mesh => LanternBody.OnFace(mesh, centre, () =>
        {
            mesh.Block(new(0, 55, 60), new(2 * BoxHalf, 110, 10), 1.5f, 2);
            mesh.Block(new(0, 55, -60), new(2 * BoxHalf, 110, 10), 1.5f, 2);
            mesh.Block(new(BoxHalf - 5, 55, 0), new(10, 110, 110), 1.5f, 2);
            mesh.Block(new(5 - BoxHalf, 55, 0), new(10, 110, 110), 1.5f, 2);
            mesh.Block(new(0, 5, 0), new(2 * BoxHalf, 10, 130), 1.5f, 2);
            // The shelf, reaching back into the base, on a solid pedestal that stands on the plinth.
            mesh.Block(new(0, -7, -30), new(2 * BoxHalf + 6, 14, 170), 2, 4);
            mesh.Block(new(0, -70, -20), new(108, 112, 120), 2, 4);
            mesh.Block(new(0, -124, -20), new(122, 12, 134), 2, 4);
        }));
        mover.Shape(Brass, mesh => LanternBody.OnFace(mesh, centre, () =>
        {
            foreach (var (x, z) in new[] { (BoxHalf - 1, 64f), (1 - BoxHalf, 64f), (BoxHalf - 1, -64f), (1 - BoxHalf, -64f) })
                mesh.Block(new(x, 55, z), new(8, 112, 8), 1.5f, 2);
            mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 110, 0), () =>
                mesh.Plate(Outline.RoundedRectangle(2 * BoxHalf + 8, 138, 6), 0, 6, 1.5f, hole: 46));
            // A round bezel hides the plate's cut and frames the iris.
            mesh.With(Matrix4x4.CreateTranslation(0, 116, 0), () => mesh.Lathe($"M54 0 L50 4 L{IrisRadius + 3} 4 L{IrisRadius} 2 L{IrisRadius} 0", 48));
            // A brass band where the pedestal meets the shelf.
            mesh.Block(new(0, -17, -20), new(112, 6, 124), 1, 2);
        }));
        // An ivory arrow inlaid above the slot shows the knob's way.
        mover.Shape(Ivory, mesh => LanternBody.OnFace(mesh, centre, () =>
        {
            mesh.Tube([new(34, 72, 66), new(-32, 72, 66)], 2.4f, 6);
            mesh.Tube([new(-22, 82, 66), new(-35, 72, 66), new(-22, 62, 66)], 2.4f, 6);
        }));
        mover.Shape(Velvet, mesh => LanternBody.OnFace(mesh, centre, () => mesh.Block(new(0, 53, 0), new(2 * BoxHalf - 30, 86, 100), 4, 10)));

        // The knob runs to the left along its slot, in a brass plate on the box's front.
        var run = new Run(centre.Moved(0, 45, 68), new(KnobTravel / 2, 0), new(-KnobTravel, 0));
        mover.Slot(run, width: 6, plate: Brass, border: 10);
        // Ivory ticks across the plate mark how far the knob must go to open the box, and a brass stop closes the slot at its end.
        // They stand halfway between where it opens and the end, so that a knob left on the ticks is past the opening and stays.
        var ticks = run.From + run.Travel * ((Level1000.SliderOpens + 1) / 2);
        mover.Shape(Ivory, mesh => LanternBody.OnFace(mesh, run.Face, () =>
        {
            foreach (float side in new[] { -1f, 1f })
                mesh.Tube([new(ticks.X, ticks.Y + side * 5, 1), new(ticks.X, ticks.Y + side * 11, 1)], 1.3f, 6);
        }));
        var end = run.To + Vector2.Normalize(run.Travel) * 9.5f;
        mover.Shape(Brass, mesh => LanternBody.OnFace(mesh, run.Face, () => mesh.Block(new(end.X, end.Y, 1.5f), new(5, 8, 5), 1, 2)));
        cage.Slider(N.sliderSmall, run).Knob(7);
        cage.Part(N.slider).At(run.World(), run.Face.Rotation).Box(new(0, 0, 10), new(34, 30, 26));
        cage.Part(N.sliderGhost).At(run.World(), run.Face.Rotation)
            .Own(Finishes.Ghost(), mesh =>
            {
                // A swollen knob with a chevron ahead of it, so that the faint glow reads against the dark wood.
                mesh.Ball(new(0, 0, 8), 8.5f, 16);
                mesh.With(Spot.AsSeen, () => mesh.Tube([new(-16, 10, 12), new(-26, 0, 12), new(-16, -10, 12)], 3.5f, 8));
            })
            .Slide(run.Offset, 1, eased: false);

        Iris.Pivoted(cage, N.smallList, centre.Moved(0, 108, 0), IrisRadius, Finishes.Bronze, Brass);

        // The key lies on the cushion just under the lid.
        var bed = centre.Moved(0, 97, -14);
        // An ivory tag on its bow makes it plain that the key is a thing to take. It lies along the shelf, bit down.
        var along = new Spot(bed.At(10, 0), Vector3.Cross(bed.Right, Vector3.UnitY), Vector3.UnitY, bed.Right);
        cage.Pickup(N.keyPickup, along, Bounds.Around(new(0, 0, -10), new(40, 30, 66)), item: mesh =>
        {
            mesh.DoorKey(50);
            mesh.Use(Ivory).Block(new(0, -1, -32), new(26, 2, 18), 0.6f, 3);
        });

        // The box's twelve edges, a little outside it.
        cage.Part(N.ghostBox).At(centre.World(0, 0), centre.Rotation).Own(Finishes.Ghost(), mesh =>
        {
            // A little outside the box, and within the room a cage may take.
            const float X = BoxHalf + 6, Z = 74, Low = -4, High = 124;
            foreach (float y in new[] { Low, High })
                mesh.Tube([new(-X, y, -Z), new(X, y, -Z), new(X, y, Z), new(-X, y, Z), new(-X, y, -Z)], 6, 10);
            foreach (var (x, z) in new[] { (-X, -Z), (X, -Z), (X, Z), (-X, Z) })
                mesh.Tube([new(x, Low, z), new(x, High, z)], 6, 10);
        });

        var zone = cage[N.boxZoom];
        zone.Position = centre.World(0, 60);
        zone.Rotation = centre.Rotation;
        zone.Add(new BoxCollider(Bounds.Around(Vector3.Zero, new Vector3(2 * BoxHalf + 60, 150, 180) * 0.001f)));
        float tilt = 42 * Maths.DegreesToRadians;
        Stand(cage[N.camBox], centre.World(0, 74, 30), Vector3.Normalize(centre.Out * MathF.Cos(tilt) + Vector3.UnitY * MathF.Sin(tilt)), 0.31f);
    }
}
