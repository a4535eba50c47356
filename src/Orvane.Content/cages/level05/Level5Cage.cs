using Orvane.Core;
using N = Orvane.Core.LevelBase5.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

/// <summary>
/// Level 5: a tall brass tower in two tiers. On its drum a drawer of four symbol drums keeps a battery, and a wire box opens to a
/// battery and shuts its wires behind doors; on the ledge round the gallery a chimney holds the ball with the cage key, and a
/// turning magnet box beside it pulls the key out once both batteries sit in it. The power lever and the lock are on the door;
/// four small plates round the drum tell the drums' signs.
/// </summary>
public static partial class Level5Cage
{

    /// <summary>A wire that current runs through: a warm glow over the brass.</summary>
    static readonly Material Live = Finishes.Plain(0xf0b040, 0.3f) with { EmissionColor = Colour.Linear(0xf0b040) };

    public static void Build(CageBuilder cage)
    {
        var body = new TowerBody(cage, Pack);
        body.Build();
        Door(cage, body);
        Magnet(cage);
        CombinationDrawer(cage, body.OnDrum(100, 220));
        WireBox(cage, body.OnDrum(-100, 220));
        Clues(cage, body);
        Gems(cage);
        Note(cage);
        Items(cage);
    }

    /// <summary>A clip of keys made from a function of the time along it, after a wait; for parts that move later than their fellows.</summary>
    static Part Later(this Part part, float delay, float seconds, Func<float, Pose> at, float hold = 0)
    {
        var timeline = part.Timeline;
        float start = timeline.ClipEnds.Count > 0 ? timeline.ClipEnds[^1] : 0;
        if (timeline.Keys.Count == 0)
            timeline.Key(0, part.Rest);
        if (delay > 0)
            timeline.Key(start + delay, at(0));
        for (int i = 1; i <= 12; i++)
        {
            float t = i / 12f;
            timeline.Key(start + delay + seconds * t, at(Maths.SmoothStep(0, 1, t)));
        }
        if (hold > 0)
            timeline.Key(start + delay + seconds + hold, at(1));
        timeline.EndClip(start + delay + seconds + hold);
        return part;
    }

    /// <summary>A later clip that slides the part by an offset of the cage's space, in millimetres.</summary>
    static Part SlideLater(this Part part, float delay, Vector3 offset, float seconds, float hold = 0)
    {
        var (at, facing) = (part.Body.Position, part.Body.Rotation);
        return part.Later(delay, seconds, t => part.LocalPose(at + offset * (0.001f * t), facing), hold);
    }

    /// <summary>A later clip that turns the part about an axis through its own origin.</summary>
    static Part TurnLater(this Part part, float delay, Vector3 axis, float degrees, float seconds)
    {
        var (at, facing) = (part.Body.Position, part.Body.Rotation);
        return part.Later(delay, seconds, t => part.LocalPose(at, Rotations.About(axis, degrees * t) * facing));
    }

    static Matrix4x4 Frame(Spot spot) => Matrix4x4.CreateFromQuaternion(spot.Rotation) * Matrix4x4.CreateTranslation(spot.Origin);

    /// <summary>The battery: a rosewood-and-brass cell with a bolt on its band, lying along x, drawn round its middle.</summary>
    static void Battery(MeshBuilder mesh)
    {
        mesh.With(Matrix4x4.CreateRotationZ(MathF.PI / 2), () =>
        {
            mesh.Use(Brass).Lathe("M0 -30 L9 -30 L11 -28 L11 -20 L0 -20", 20);
            mesh.Use(Brass).Lathe("M0 20 L11 20 L11 28 L9 30 L5 30 L5 34 L0 34", 20);
            mesh.Use(Finishes.Lacquer).Lathe("M11 -20 L11.5 -18 L11.5 18 L11 20", 20);
        });
        mesh.Use(Brass).Tube([new(-6, 4, 11.6f), new(2, 1, 11.6f), new(-2, -1, 11.6f), new(6, -4, 11.6f)], 1.2f, 5);
    }

    // The door fills the front of the gallery; a brass plate across it carries the power lever, another the lock.
    static void Door(CageBuilder cage, TowerBody body)
    {
        const float Bottom = TowerBody.GalleryFloor + 6, Top = TowerBody.GalleryTop - 10;
        float half = TowerBody.DoorDegrees / 2;
        // It swings out about its hinge post.
        var doors = cage.Barred(N.Doors, body.OnGallery, TowerBody.GalleryFloor, TowerBody.GalleryTop, TowerBody.DoorDegrees, Brass, barPitch: 5.6f,
            rails: [], arch: new(Drop: 60, Bow: 50),
            dress: mesh => mesh.Tube([body.OnGallery(half, Bottom).At(0, 0, 4), body.OnGallery(half, Top).At(0, 0, 4)], 5, 8));

        // The lever's plate, low on the door, with a slot that shows its travel from up to down.
        var leverSpot = body.OnGallery(6, 470).Moved(0, 0, 8);
        doors.Shape(Brass, mesh => mesh.With(Frame(leverSpot), () =>
        {
            mesh.Block(new(0, 0, -2), new(86, 120, 5), 1.5f, 10);
            mesh.Use(Enamel).Block(new(0, 0, 0.8f), new(74, 108, 1), 0.3f, 8);
            mesh.Use(Brass).With(Spot.AsSeen, () => DrawBolt(mesh, new(24, 28, 2)));
        }));
        doors.Slot(new Run(leverSpot, new(0, 30), new(0, -72)), margin: 6, depth: 1, z: 1.5f);
        var pivot = leverSpot.Moved(0, 26, 4);
        cage.Part(N.empPowerLever).At(pivot.World(0, 0), pivot.Rotation);
        // Pulled down, the knob swings from over the pivot to under it; the drag scrubs it.
        cage.Lever(N.powerLever, pivot);
        Zoom.Frame(cage, N.leverZoom, N.camLever, leverSpot, new(120, 150), depth: 70);

        // The lock: an escutcheon on its own plate higher up, the key turned clockwise as a hand would turn it.
        var post = body.OnGallery(-8, 640).Moved(0, 0, 8);
        doors.Shape(Brass, mesh => mesh.With(Frame(post), () => mesh.Block(new(0, 0, -2), new(64, 92, 6), 1.5f, 10)));
        var hole = post.Moved(0, 8, 2);
        cage.Keyhole(N.keyPlace, hole, touch: new(70, 100, 16));
        cage.Part(N.keyEmpty).At(hole.World(0, 0, 40), hole.Rotation);
        cage.Key(N.keySolved, hole, Brass, length: 76);
        Zoom.Frame(cage, N.lockZoom, N.camKey, post, new(110, 130), depth: 60);
    }

    /// <summary>A lightning bolt in relief, the sign of the power it switches.</summary>
    static void DrawBolt(MeshBuilder mesh, Vector3 at) =>
        mesh.Tube([at + new Vector3(3, 9, 0), at + new Vector3(-3, 1, 0), at + new Vector3(3, -1, 0), at + new Vector3(-3, -9, 0)], 1.4f, 5);

    // Each plate shows one drum's sign and, in pips, which drum: the same pips stand over that drum.
    static void Clues(CageBuilder cage, TowerBody body)
    {
        var places = new[] { (N.disp1, N.oZoom, N.camO, -32f), (N.disp2, N.eZoom, N.camE, 150f), (N.disp3, N.rZoom, N.camR, -150f), (N.disp4, N.dZoom, N.camD, 32f) };
        for (int k = 0; k < places.Length; k++)
        {
            var (name, area, camera, degrees) = places[k];
            var spot = body.OnDrum(degrees, 220).Moved(0, 0, 3);
            var plate = cage.Part(name).At(spot.World(0, 0), spot.Rotation);
            plate.Own(Brass, mesh => mesh.Block(new(0, 0, 1), new(100, 128, 5), 1.5f, 12));
            plate.Own(Finishes.Engraved(CluePlate(Level5.DialAnswer[k], k + 1), Brass, Ivory), mesh =>
                mesh.With(Spot.AsSeen, () => mesh.Block(new(0, 0, 4), new(88, 116, 1), 0.3f, 10)));
            Zoom.Frame(cage, area, camera, spot, new(110, 140), depth: 30);
        }
    }

    static Texture CluePlate(int sign, int pips) => Engraving.Relief(352, 464, 2, canvas =>
    {
        canvas.DrawRoundRect(10, 10, 332, 444, 30, 30, Scrollwork.Stroke(7));
        Pips(canvas, pips, 176, 70, 22);
        Symbols.Forge.Draw(canvas, sign, 56, 150, 240);
        Scrollwork.Leaf(canvas, new(60, 420), -0.5f, 60, 0.4f);
        Scrollwork.Leaf(canvas, new(292, 420), MathF.PI + 0.5f, 60, -0.4f);
        Scrollwork.Flower(canvas, new(176, 412), 22);
    }, repeats: false);

    /// <summary>A row of round pips centred on x, which tell the plates and the drums apart.</summary>
    static void Pips(SkiaSharp.SKCanvas canvas, int count, float x, float y, float radius)
    {
        using var fill = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White, IsAntialias = true };
        for (int i = 0; i < count; i++)
            canvas.DrawCircle(x + (i - (count - 1) / 2f) * radius * 2.8f, y, radius, fill);
    }

    // Three gems: on the cornice at the back, in the spire's collar, and in the plinth's side.
    static void Gems(CageBuilder cage)
    {
        var places = new[]
        {
            (N.gem1, N.gem1Zoom1, Spot.OnCylinder(TowerBody.BarRadius + 40, 200, TowerBody.GalleryTop + 12)),
            (N.gem2, N.gem1Zoom2, Spot.OnCylinder(TowerBody.LanternRadius + 24, 120, TowerBody.LanternTop + 9)),
            (N.gem3, N.gem1Zoom3, Spot.OnCylinder(TowerBody.PlinthRadius + 10, -60, 44)),
        };
        foreach (var (gem, area, spot) in places)
            cage.Gem(gem, area, spot, Brass, 9).Box(Vector3.Zero, new(30, 30, 20));
    }

    static void Note(CageBuilder cage)
    {
        // A whole letter stands in a little brass rack on the ledge outside the bars, leaning back a touch, its seal to the player.
        const float Lean = 12;
        var foot = Spot.OnCylinder(256, 125, TowerBody.LedgeTop);
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => mesh.With(Frame(foot), () =>
        {
            mesh.Block(new(0, 3, 0), new(84, 6, 18), 1, 2);
            mesh.Block(new(0, 8, 6), new(80, 8, 3), 0.8f, 1);
            mesh.Block(new(0, 8, -6), new(80, 8, 3), 0.8f, 1);
        }));
        var centre = foot.At(0, 4 + 30 * MathF.Cos(Lean * Maths.DegreesToRadians), -30 * MathF.Sin(Lean * Maths.DegreesToRadians));
        cage.Letter(N.note, centre * 0.001f, Rotations.About(foot.Right, Lean) * Rotations.Looking(Vector3.UnitY, foot.Out));
    }

    static void Items(CageBuilder cage)
    {
        cage.Part(N.itemKey).Own(Brass, mesh => mesh.DoorKey(60));
        cage.Part(N.itemBattery1).Own(Brass, Battery);
        cage.Part(N.itemBattery2).Own(Brass, Battery);
        cage.TouchSlots();
    }
}
