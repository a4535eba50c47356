using Orvane.Core;
using N = Orvane.Core.LevelBase12.Names;
using static Orvane.Content.Kit.Alchemy;

namespace Orvane.Content;

/// <summary>
/// Level 12: the cage of the spheres, a silver armillary globe on a lacquered pedestal, in silver, lacquer and ivory. Two lacquered
/// barrels lie in silver bearings on the pedestal's drum, the big one on the left as seen from the door and the small one on the right; each rolls over to bring its second face round. The
/// back of the drum carries the plate of the back spheres' signs. The door bears the four rotators under a line that runs on
/// across them, and the lock is on the post beside it. A knob turns on top of the globe's polar axis.
/// </summary>
public static partial class Level12Cage
{
    /// <summary>Where on the drum the big box, the small box and the sign plate stand, in degrees round from the door.</summary>
    const float BigBoxDegrees = 90, SmallBoxDegrees = 270, PlateDegrees = 180;

    /// <summary>The height of the barrels' axles above the table.</summary>
    const float AxleHeight = 220;

    // Dark while the lamp is out, so that only a lit lamp reads as red; glossy, so that the dark glass still reads as a dome.
    static readonly Material LampRed = Finishes.Plain(0x3a0a06, 0.12f) with { EmissionColor = new Colour(1.4f, 0.12f, 0.05f) };
    static readonly Material GlowWhite = Finishes.Plain(0xd8d0b0, 0.3f) with { EmissionColor = new Colour(0.55f, 0.5f, 0.3f) };

    public static void Build(CageBuilder cage)
    {
        var body = new GlobeBody(cage, Pack);
        body.Build();
        BigBox(cage, body);
        SmallBox(cage, body);
        SignPlate(cage, body);
        Door(cage, body);
        TopKnob(cage);
        Dress(cage);
        Gems(cage, body);
        Note(cage, body);
        Items(cage);
    }

    /// <summary>
    /// A ball at the spot's origin that turns about <paramref name="axis"/> by <paramref name="degrees"/> over its clip, its faces
    /// painted where the clip brings each to the front at its value: a lacquer roundel with what the face shows drawn on it.
    /// </summary>
    static Part FacedBall(CageBuilder cage, string name, Spot spot, float radius, Vector3 axis, float degrees,
        IReadOnlyList<(float Value, Material Ground, Action<MeshBuilder> Draw)> faces, float seconds = 2, float faceShare = 0.62f)
    {
        var part = cage.Part(name).At(spot.World(0, 0), spot.Rotation);
        part.Shape(Silver, mesh => mesh.Ball(spot.Origin, radius, 24));
        foreach (var (value, ground, draw) in faces)
        {
            var turn = Rotations.About(axis, -degrees * value);
            var face = new Spot(spot.Origin, turn.Turn(spot.Right), turn.Turn(spot.Up), turn.Turn(spot.Out));
            float rise = radius * 0.9f, across = radius * faceShare;
            part.Drawn(ground, face, Vector2.Zero, rise, mesh => mesh.Plate(Outline.Polygon(28, across), 0, radius * 0.2f, 0.6f));
            part.Drawn(Ivory, face, Vector2.Zero, rise + radius * 0.2f, draw);
        }
        part.Turn(axis, degrees, seconds, eased: false);
        return part;
    }

    /// <summary>A sphere of the four elements: face k, painted in its lacquer and sign, comes to the front at a k-th quarter turn.</summary>
    static Part ElementBall(CageBuilder cage, string name, Spot spot, float radius) =>
        FacedBall(cage, name, spot, radius, spot.Up, 360, [.. Enumerable.Range(0, 4).Select(k =>
            (k / 4f, ElementColours[k], (Action<MeshBuilder>)(mesh => Sign(mesh, (Essence)k, Vector2.Zero, radius * 0.62f, 0.6f, radius * 0.06f))))])
            .Sphere(Vector3.Zero, radius);

    /// <summary>The element a sphere shows at a value of eighths of a turn, as the script counts.</summary>
    static Essence Showing(int eighths) => (Essence)(eighths / 2 % 4);

    /// <summary>
    /// A silver ring turned by the finger round a sphere: a knurled disc with an ivory notch at its top, on which the sphere sits,
    /// four fluted grips standing off its rim for the fingertips, and cut into its face either side two dark arrows that run
    /// clockwise, the way it turns; and the touch area round its rim.
    /// </summary>
    static void TurningRing(CageBuilder cage, string ring, string area, Spot face, Vector2 at, float radius)
    {
        var dial = cage.Dial(ring, face, at, z: 0).Knurled(Silver, radius, thickness: 8).Pointer(Ivory, radius - 9, radius - 1, 8, width: 6);
        dial.Own(Silver, mesh =>
        {
            foreach (float degrees in new[] { 45f, 135f, 225f, 315f })
            {
                var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
                mesh.With(Matrix4x4.CreateRotationZ(degrees * Maths.DegreesToRadians) * Matrix4x4.CreateTranslation(cos * (radius + 1), sin * (radius + 1), 0),
                    () => mesh.Block(new(0, 0, 3.5f), new(7, 9, 7), 1.2f, 3));
            }
        });
        dial.Own(Dark, mesh =>
        {
            foreach (float from in new[] { 66f, 246f })
                mesh.TurnArrow(Vector2.Zero, radius - 7, from, -110, 6.1f, 2.8f, tick: false);
        });
        cage.Placed(area, face, at).Box(new(0, 0, 8), new(2 * radius + 12, 2 * radius + 12, 20));
    }

    /// <summary>
    /// The bearings a barrel rolls in: a silver cheek at each end standing off the drum, a boss round the axle's end, and a beaded
    /// lacquer hood over the barrel's top that hides what its turned-away faces carry.
    /// </summary>
    static void Bearings(CageBuilder cage, Spot middle, float length, float section)
    {
        cage.Part(N.CageRotationBase).Shape(Silver, mesh =>
        {
            foreach (float side in new[] { -1f, 1f })
                mesh.With(middle.Frame(side * (length / 2 + 9), 0), () =>
                {
                    mesh.Block(new(0, 0, -section / 2 + 20), new(12, section + 30, section + 10), 2, 4);
                    mesh.Disc(new(side * 6, 0, 0), "M0 0 L16 0 L18 2 L16 6 L0 6", 24);
                });
        });
        cage.Part(N.CageRotationBase).Shape(BlackLacquer, mesh => mesh.With(middle.Frame(0, section / 2 + 12), () =>
            mesh.Block(new(0, 0, -section / 2 + 24), new(length + 32, 10, section - 4), 2, 4)));
        cage.Part(N.CageRotationBase).Shape(Silver, mesh => mesh.With(middle.Frame(0, section / 2 + 17), () =>
        {
            for (float x = -length / 2 - 10; x <= length / 2 + 10; x += 14)
                mesh.Ball(new(x, 0, 26), 3, 8);
        }));
    }

    /// <summary>
    /// A barrel on the drum at <paramref name="drum"/>, its front <paramref name="front"/> millimetres out from the cage's axis, in its
    /// bearings, that rolls over in its clip, after a wait of <paramref name="after"/> seconds, to bring its back face round; its inner part, which carries both faces, each with a
    /// silver panel; and the zoom that looks at whichever face is at the front.
    /// </summary>
    static (Part Box, Spot Front, Spot Back) Barrel(CageBuilder cage, Spot drum, float front, string carrier, string inner, float length, float section,
        float seconds, string area, string camera, float after = 0)
    {
        var middle = drum.Moved(0, 0, front - section / 2 - DrumBody.DrumRadius);
        Bearings(cage, middle, length, section);
        var barrel = cage.Carrier(carrier, middle, axle: middle.Right).Shows(-middle.Out, seconds, after);
        var box = cage.Part(inner).At(middle.World(0, 0), middle.Rotation);
        Barrel(box, middle, length, section);
        var faces = (barrel.Face(middle.Out, section / 2), barrel.Face(-middle.Out, section / 2));
        foreach (var face in new[] { faces.Item1, faces.Item2 })
            box.Drawn(Silver, face, Vector2.Zero, 0, mesh => mesh.Plate(Outline.RoundedRectangle(length - 14, section - 14, 6), 0, 1.5f, 0.4f));
        Zoom.Frame(cage, area, camera, middle.Moved(0, 0, section / 2), new(length + 20, section + 20), depth: 40);
        return (box, faces.Item1, faces.Item2);
    }

    /// <summary>A lacquered barrel of square section with silver edges, drawn about the spot's origin in its own frame.</summary>
    static void Barrel(Part part, Spot middle, float length, float section)
    {
        part.Drawn(BlackLacquer, middle, Vector2.Zero, 0, mesh => mesh.Block(Vector3.Zero, new(length, section, section), 3, 6));
        part.Drawn(Silver, middle, Vector2.Zero, 0, mesh =>
        {
            float h = section / 2;
            foreach (var (y, z) in new[] { (h, h), (-h, h), (h, -h), (-h, -h) })
                mesh.Tube([new(-length / 2, y, z), new(length / 2, y, z)], 3.2f, 8);
            foreach (float x in new[] { -length / 2, length / 2 })
                mesh.Tube([new(x, h, h), new(x, -h, h), new(x, -h, -h), new(x, h, -h), new(x, h, h)], 3.2f, 8);
        });
    }

    /// <summary>Two ivory columns with silver collars stand on the drum either side of the door.</summary>
    static void Dress(CageBuilder cage)
    {
        var body = cage.Part(N.CageRotationBase);
        foreach (float degrees in new[] { 40f, 320f })
        {
            var foot = Spot.OnCylinder(DrumBody.DrumRadius + 14, degrees, 0).Origin;
            body.Shape(Ivory, mesh => mesh.With(Matrix4x4.CreateTranslation(foot), () => mesh.Lathe("M0 112 L11 112 L12 118 L9 124 L8 318 L10 324 L0 326", 20)));
            body.Shape(Silver, mesh => mesh.With(Matrix4x4.CreateTranslation(foot), () =>
            {
                foreach (float y in new[] { 116f, 220f, 322f })
                    mesh.Lathe($"M0 {y - 4} L12 {y - 4} L13 {y} L12 {y + 4} L0 {y + 4}", 20);
            }));
        }
    }

    static void TopKnob(CageBuilder cage)
    {
        var at = new Vector3(0, GlobeBody.PoleTop, 0);
        var knob = cage.Part(N.topKnob).At(at * 0.001f, Quaternion.Identity);
        knob.Shape(Silver, mesh => mesh.With(Matrix4x4.CreateTranslation(at), () =>
            mesh.Lathe("M0 0 L26 0 L28 4 L26 8 L14 10 L12 14 L0 14", 32, flutes: (a, p) => p.X > 22 ? 1.2f * MathF.Cos(a * 24) : 0)));
        knob.Shape(Ivory, mesh => mesh.Ball(at + new Vector3(0, 30, 0), 17, 20));
        // A pointer lies along the knob's collar, so that its turn shows.
        knob.Shape(BlackLacquer, mesh => mesh.Block(at + new Vector3(0, 10, 20), new(4, 3, 10), 0.5f, 1));
        knob.Sphere(new(0, 24, 0), 34);
        // It rises anticlockwise as seen from above.
        knob.Turn(Vector3.UnitY, 360, 2, eased: false).Body.Add(Mechanisms.Dial());
    }

    static void Gems(CageBuilder cage, GlobeBody body)
    {
        var places = new[]
        {
            (N.gem1, N.gem1Zoom1, body.OnDrum(205, 140).Moved(0, 0, 2)),
            (N.gem2, N.gem1Zoom2, body.OnDrum(140, 170).Moved(0, 0, 2)),
            (N.gem3, N.gem1Zoom3, Spot.OnCylinder(GlobeBody.PoleRadius, 20, 1095).Moved(0, 0, 1)),
        };
        foreach (var (gem, area, spot) in places)
            cage.Gem(gem, area, spot, Silver, 9, touch: 70);
    }

    // The letter is tucked under a silver clip in a lacquered holder on the drum, between the small box and the sign plate: a
    // backing with a silver rim and a ledge under the letter, so that once it is taken the clip is plainly the holder's.
    static void Note(CageBuilder cage, GlobeBody body)
    {
        var pin = body.OnDrum(225, 250).Moved(0, 0, 4);
        var holder = cage.Part(N.CageRotationBase);
        holder.Drawn(BlackLacquer, pin, new(0, -10), -2, mesh => mesh.Block(Vector3.Zero, new(106, 78, 4), 1, 4));
        holder.Drawn(Silver, pin, new(0, -10), 0, mesh =>
        {
            var rim = Outline.RoundedRectangle(102, 74, 4);
            mesh.Tube([.. rim.Select(p => new Vector3(p, 0)), new(rim[0], 0)], 1.2f, 6);
            mesh.Block(new(0, -36, 5), new(100, 3, 10), 0.6f, 2);
        });
        holder.Shape(Silver, mesh => mesh.With(pin.Frame(0, 0), () =>
        {
            mesh.Block(new(0, 2, 1), new(7, 26, 1.6f), 0.5f, 2.5f);
            mesh.Ball(new(0, 12, 2), 2.6f, 8);
        }));
        cage.Letter(N.note, pin.World(0, -10, 8), Rotations.Looking(pin.Up, pin.Out), seal: Lacquer);
    }

    /// <summary>A rotator part: a silver disc with a gold line across it above its middle, on a six-sided hub.</summary>
    static void RotatorPart(MeshBuilder mesh, float radius, Material metal, Material line, float lineDegrees)
    {
        // A disc's profile runs back from its face, which stands 7 mm out.
        mesh.Use(metal).Disc(new(0, 0, 7), $"M0 0 L{radius - 2} 0 L{radius} 2 L{radius} 7 L0 7", 36, flutes: (a, p) => p.X > radius - 3 ? 0.5f * MathF.Cos(a * 36) : 0);
        mesh.Use(Dark).Plate(Outline.Polygon(6, 6), 7, 9, 0.4f);
        var (sin, cos) = MathF.SinCos(lineDegrees * Maths.DegreesToRadians);
        float y = LineAbove, half = MathF.Sqrt(radius * radius - y * y) - 1.5f;
        Vector3 P(float x) => new(x * cos - y * sin, x * sin + y * cos, 7.4f);
        // Laid out as seen, so that the line turned back by the stop's angle comes level when the rotator turns clockwise to it.
        mesh.With(Spot.AsSeen, () => mesh.Use(line).Tube([P(-half), P(half)], LineWidth, 6));
    }

    /// <summary>How far above a rotator's middle its line runs, so that a half turn does not leave it looking the same.</summary>
    const float LineAbove = 10;

    /// <summary>The radius of the line's tube, on the rotators and on the plate between them.</summary>
    const float LineWidth = 1.8f;

    static void Items(CageBuilder cage)
    {
        cage.Part(N.itemRot1).Own(Silver, mesh => RotatorPart(mesh, 22, Silver, Gold, 0));
        cage.Part(N.itemRot2).Own(Silver, mesh => RotatorPart(mesh, 22, Silver, Gold, 0));
        cage.Part(N.itemKey).Own(Gold, mesh => mesh.DoorKey(60));
        cage.TouchSlots();
    }
}
