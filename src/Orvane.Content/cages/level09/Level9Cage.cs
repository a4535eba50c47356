using Orvane.Core;
using N = Orvane.Core.LevelBase9.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

/// <summary>
/// Level 9: a riveted crane house in steel, copper and walnut. The crane hangs folded in a housing under the roof; its controller
/// is on the drum's left, the breaker box on its right, a cupboard at the back. The door carries two latched gates over the first
/// breaker and a lock behind two walnut shutters. The key waits on a post behind the controller, and leaves through a framed gap
/// in the bars over the breaker box.
/// </summary>
public static partial class Level9Cage
{
    static readonly Style Pack = Style.Clockwork with { Band = Finishes.Engraved(ClockworkMotifs.WheelTrain(), Finishes.Copper, Finishes.Walnut) };
    static readonly Material PlainWalnut = Finishes.Plain(0x7a4222, 0.5f);
    // The lamps give off their own light, so that they read from the orbit, where they are only a few pixels across; a lamp that
    // is out shows as a dark lens.
    static readonly Material GreenLamp = Finishes.Plain(0x2f7a2a, 0.3f) with { EmissionColor = new Colour(0.2f, 0.85f, 0.12f) };
    static readonly Material RedLamp = Finishes.Plain(0x8a1a14, 0.3f) with { EmissionColor = new Colour(0.85f, 0.07f, 0.03f) };
    static readonly Material Glow = Finishes.Plain(0xb8ff8a, 0.2f) with { EmissionColor = new Colour(0.35f, 0.75f, 0.2f) };
    static readonly Material DarkLens = Finishes.Plain(0x1a2418, 0.25f);
    static readonly Material DeadLamp = Finishes.Plain(0x3a0e0b, 0.3f);
    static readonly Material Lens = Finishes.Glass;
    // The letter's seal in a dull, dark wax: the glossy red of a fresh seal glinted on the drum as the rubies do.
    static readonly Material Wax = Finishes.Plain(0x6e1712, 0.8f);
    // Pale wood with a little light of its own, as if a lamp in the cupboard lit it: in the drum's shade it would read as a hole.
    static readonly Material Lining = Finishes.Plain(0xc9a874, 0.7f) with { EmissionColor = new Colour(0.09f, 0.07f, 0.045f) };

    /// <summary>Where on the drum the controller, the breaker box and the cupboard stand, in degrees round from the door.</summary>
    const float ControllerDegrees = 90, BoxDegrees = 270, CupboardDegrees = 180;

    /// <summary>How high on the drum the controller's middle stands.</summary>
    const float ControllerHeight = 220;

    /// <summary>
    /// How far short of the controller the arm points at the head's first stop. It sets the key's holder aside from the line through
    /// the bird from the door to the cupboard, so that from neither side does the key sit on the bird. It brings the pickup round
    /// over the breaker box, well away from the doorway, where the gap has room to stand aside of the key, and far enough round
    /// from straight across the cage that, seen from the controller, the key handed out stands beside the bird and not behind it.
    /// </summary>
    const float ArmOffset = -50;

    /// <summary>
    /// How far round the gap's middle stands from where the arm hands the key out, in degrees: far enough that its face-on view,
    /// looking in through the gap's middle, sees the key beside the bird's whole room and not in front of it, and near enough that
    /// the key stays well clear of the gap's post.
    /// </summary>
    const float GapAside = 10;

    /// <summary>The arm's heading at a value of the head: short of the controller at 0, a full turn over the head's turn.</summary>
    static float Heading(float value) => ControllerDegrees + ArmOffset + 360 * value;

    static float HolderDegrees => Heading(Level9.HolderStop / 24f);

    static float GapDegrees => Heading(Level9.PickupStop / 24f);

    static float GapFrameDegrees => GapDegrees + GapAside;

    public static void Build(CageBuilder cage)
    {
        // From the crane's controller the view across the cage reaches the key handed out at the gap: the shield that keeps taps
        // out of the cage is cut through along that sight, at the heights it crosses the gallery, so that a tap there takes the key.
        var body = new GirderBody(cage, Pack, GapFrameDegrees, GapBottom, GapTop)
        {
            Sight = (HookEye(Spot.OnCylinder(GirderBody.DrumRadius, ControllerDegrees, ControllerHeight)), GripPoint(GapDegrees, 8), 80, 430, 700),
        };
        body.Build();
        GapFrame(cage);
        Crane(cage);
        KeyHolder(cage);
        Controller(cage, body.OnDrum(ControllerDegrees, ControllerHeight));
        BreakerBox(cage, body.OnDrum(BoxDegrees, 220));
        Cupboard(cage, body.OnDrum(CupboardDegrees, 220));
        Door(cage, body);
        Pilasters(cage);
        Gems(cage, body);
        Note(cage, body);
        Items(cage);
    }

    /// <summary>The gap in the bars where the key is handed out: its sill's and its lintel's heights.</summary>
    const float GapBottom = 520, GapTop = 700;

    /// <summary>
    /// The gap's frame made a thing of its own, and not a stretch of the bars: a copper bracket at each corner. It carries no lamp: the
    /// key handed out in it carries the sign that it can be taken, and a light round the opening reads as a door made ready.
    /// </summary>
    static void GapFrame(CageBuilder cage)
    {
        const float R = GirderBody.BarRadius + 4, Half = GirderBody.GapWidth / 2;
        float middle = (GapBottom + GapTop) / 2;
        cage.Part(N.cageBody2).Shape(Copper, mesh =>
        {
            foreach (float side in new[] { -1f, 1f })
                foreach (float y in new[] { GapBottom, GapTop })
                {
                    var corner = Spot.OnCylinder(R + 5, GapFrameDegrees + side * Half, y);
                    float inward = MathF.Sign(middle - y);
                    // Round the drum the degrees grow to the left as seen, so the opening lies to the right of a corner on the side
                    // of greater degrees.
                    mesh.With(Frame(corner, 0, 0), () =>
                    {
                        mesh.Block(new(side * 12, inward * 3, 0), new(30, 10, 4), 0.8f, 1.5f);
                        mesh.Block(new(side * 3, inward * 12, 0), new(10, 30, 4), 0.8f, 1.5f);
                    });
                }
        });
    }

    /// <summary>A part stood at a point of a surface, facing out of it; its own x runs to the left as seen.</summary>
    /// <remarks>A part made <paramref name="under"/> an object is the cage's own, outside the outline: the level's rules never see it.</remarks>
    static Part Mount(CageBuilder cage, string name, Spot spot, float x, float y, float z = 0, string? under = null) =>
        (under is null ? cage.Part(name) : new Part(cage, new SceneObject(name, cage[under]))).At(spot.World(x, y, z), spot.Rotation);

    /// <summary>
    /// A panel lamp's glass: a low clear dome over what lights under it. With its knurled bezel it reads as a lamp, glass that the
    /// light shines up through, and not as a cut stone in a smooth setting, which is what the player hunts on this cage.
    /// </summary>
    /// <remarks>A disc's profile runs back from its face, so the dome is drawn from its crown at <paramref name="rise"/> over its
    /// base at <paramref name="at"/>.</remarks>
    static void LampGlass(MeshBuilder mesh, Vector3 at, float radius, float rise) =>
        mesh.Disc(at + new Vector3(0, 0, rise), $"M0 0 C{radius * 0.55f} 0 {radius} {rise * 0.45f} {radius} {rise} L0 {rise}", 24);

    /// <summary>
    /// A panel lamp's brass bezel: a collar as high as the lamp's glass sits, and on it a rolled ring round the glass, whose round
    /// catches the light from any side where a flat rim only mirrored the dark.
    /// </summary>
    static void LampBezel(MeshBuilder mesh, Vector3 at, float inner, float outer, float height)
    {
        float roll = (outer - inner) / 2, collar = height - roll;
        mesh.Disc(at + new Vector3(0, 0, collar), $"M{inner} {collar} L{inner} 0 L{outer} 0 L{outer} {collar} L{inner} {collar}", 32);
        mesh.Tube([.. Enumerable.Range(0, 33).Select(i =>
        {
            var d = Outline.Direction(MathF.Tau * i / 32) * (inner + roll);
            return at + new Vector3(d.X, d.Y, collar);
        })], roll, 8);
    }

    /// <summary>
    /// A loose breaker, the same as the box's six: a walnut block with the steel toggle at its top and its lamp, dark while it is
    /// out of the box, under it; and out of its foot two copper prongs, which say that it is a thing that plugs in and not a
    /// socket to put something in.
    /// </summary>
    static void Breaker(MeshBuilder mesh) => Breaker(mesh, Walnut);

    /// <summary>A breaker in a wood of a plain colour, for the item in hand, whose icon is drawn without the grain.</summary>
    static void Breaker(MeshBuilder mesh, Material wood)
    {
        mesh.Use(wood).Block(new(0, 0, 6), new(28, 42, 12), 1.5f, 3);
        mesh.Use(Steel).Block(new(0, 9, 14), new(12, 12, 6), 1, 1.5f);
        mesh.Use(DarkLens).Disc(new(0, -9, 12.3f), "M0 0 L6.2 0 L6.2 0.4 L0 0.4", 16);
        // A plain brass collar round the lamp, without the mounted lamps' rolled ring: it is seen only close by.
        mesh.Use(Brass).Disc(new(0, -9, 15), "M6.2 3.5 L6.2 0 L8.8 0 L8.8 3.5 L6.2 3.5", 16);
        foreach (float x in new[] { -7f, 7f })
            mesh.Use(Copper).Plate(Outline.Rectangle(4, 10, new(x, -25)), 5, 7, 0.3f);
    }

    // Two turned steel columns with copper collars frame the front of the drum, either side of the door.
    static void Pilasters(CageBuilder cage) => cage.Part(N.cageBody2).Shape(Steel, mesh =>
    {
        foreach (float degrees in new[] { 45f, 315f })
        {
            var foot = Spot.OnCylinder(372, degrees, 0).Origin;
            mesh.With(Matrix4x4.CreateTranslation(foot), () =>
                mesh.Lathe("M0 112 L11 112 L12 118 L9 122 L8 300 L10 306 L13 312 L13 326 L0 328", 20));
        }
    }).Shape(Copper, mesh =>
    {
        foreach (float degrees in new[] { 45f, 315f })
        {
            var foot = Spot.OnCylinder(372, degrees, 0).Origin;
            foreach (float y in new[] { 150f, 220f, 290f })
                mesh.With(Matrix4x4.CreateTranslation(foot), () => mesh.Lathe($"M0 {y - 3} L10.5 {y - 3} L10.5 {y + 3} L0 {y + 3}", 20));
        }
    });

    /// <summary>Where the first ruby sits on the breaker box's copper face, left of and below its middle as seen: its setting well
    /// inside the face's edge, clear of the bead along the box's bottom and of the end shutter's stop above it.</summary>
    static readonly Vector2 GemOnBox = new(-170, -64);

    // Three rubies: on the breaker box's copper face, above the cupboard's lintel, its setting clear of the rail, and on the drum
    // beside the door.
    static void Gems(CageBuilder cage, GirderBody body)
    {
        var places = new[]
        {
            (N.gem1, N.gem1Zoom1, body.OnDrum(BoxDegrees, 220).Moved(GemOnBox.X, GemOnBox.Y, 10)),
            (N.gem2, N.gem1Zoom2, body.OnDrum(CupboardDegrees, 220).Moved(96, 86, 10)),
            (N.gem3, N.gem1Zoom3, body.OnDrum(22, 150).Moved(0, 0, 2)),
        };
        foreach (var (gem, area, spot) in places)
            cage.Gem(gem, area, spot, Copper, 9, touch: 70);
    }

    // The letter is tucked under a brass spring clip on the drum, behind the controller: a riveted tongue that still reads as a
    // clip once the letter is gone.
    static void Note(CageBuilder cage, GirderBody body)
    {
        var pin = body.OnDrum(135, 250).Moved(0, 0, 4);
        cage.Part(N.cageBody).At(pin.World(0, 0), pin.Rotation).Own(Brass, mesh =>
        {
            mesh.Block(new(0, 2, 1), new(7, 26, 1.6f), 0.5f, 2.5f);
            mesh.Ball(new(0, 12, 2), 2.6f, 8);
        });
        cage.Letter(N.note, pin.World(0, -10, 8), Rotations.Looking(pin.Up, pin.Out), seal: Wax);
    }

    static void Items(CageBuilder cage)
    {
        cage.Part(N.itemSecure1).Own(PlainWalnut, mesh => Breaker(mesh, PlainWalnut));
        cage.Part(N.itemSecure2).Own(PlainWalnut, mesh => Breaker(mesh, PlainWalnut));
        // The key in hand is the same gold as the key in the hooks and the lock.
        cage.Part(N.itemKey).Own(Gold, mesh => mesh.DoorKey(60));
        cage.TouchSlots();
    }
}
