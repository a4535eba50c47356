using N = Orvane.Core.LevelBase2.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

public static partial class Level2Cage
{
    /// <summary>Where the four bits stand on the key's bow, in its own millimetres.</summary>
    static readonly Vector2[] BitPlaces = [new(22, 22), new(-22, 22), new(22, -22), new(-22, -22)];

    // The door fills the front pane. Its lock is on the door itself, at the latch side: a round escutcheon with a cross-shaped
    // hole, and a bolt above and below that the key draws back.
    static void Door(CageBuilder cage, HexBody body)
    {
        const float Bottom = HexBody.GalleryFloor + 6, Top = HexBody.GalleryTop - 8, Half = HexBody.BarRadius / 2 - 8;
        var face = body.OnGallery(0, 0);
        var hinge = face.Moved(Half, Bottom, 4);
        var doors = cage.Part(N.Doors).At(hinge.World(0, 0), Quaternion.Identity);
        doors.Shape(Brass, mesh => On(mesh, face, () =>
        {
            for (float x = -Half + 6; x < Half - 4; x += 26)
                mesh.Tube([new(x, Bottom, 4), new(x, Top, 4)], 3, 6);
            foreach (float y in new[] { Bottom + 4, 604f, Top - 4 })
                mesh.Tube([new(-Half, y, 5), new(Half, y, 5)], 4.5f, 8);
            mesh.Tube([new(-Half, Bottom, 5), new(-Half, Top, 5)], 5, 8);
            mesh.Tube([new(Half, Bottom, 5), new(Half, Top, 5)], 5, 8);
            var arch = Enumerable.Range(0, 17).Select(i => { float t = i / 16f; return new Vector3(-Half + 2 * Half * t, Top - 80 + 64 * MathF.Sin(t * MathF.PI), 5); }).ToList();
            mesh.Tube(arch, 3, 6);
            mesh.Block(new(-Half + 50, 600, 7), new(92, 150, 6), 1.5f, 10);
        }));
        doors.Shape(Pack.Band, mesh => On(mesh, face, () => mesh.Block(new(-Half + 50, 600, 10.2f), new(80, 138, 0.8f), 0.3f, 8)));
        // It swings out about its hinge at the right, as seen from the front.
        doors.Turn(Vector3.UnitY, -105, 1.8f);
        doors.Body.Add(Mechanisms.Door());

        var lockSpot = face.Moved(-Half + 50, 600, 12);
        var escutcheon = cage.Part(N.SpecialLock).At(lockSpot.World(0, 0), lockSpot.Rotation).Box(new(0, 0, 6), new(84, 84, 16));
        escutcheon.Own(Brass, mesh => Facing(mesh, "M0 0 L34 0 L36 2 L34 5 L0 5", 40));
        cage.Part(N.Cube).At(lockSpot.World(0, 0), lockSpot.Rotation).Own(Dark, mesh =>
        {
            // The cross: four arms, one for each bit, let into the escutcheon's face.
            mesh.Block(new(0, 0, 5.1f), new(44, 10, 0.6f), 0.1f, 2);
            mesh.Block(new(0, 0, 5.1f), new(10, 44, 0.6f), 0.1f, 2);
        });

        // Round the lock a brass ring shows the key's half turn: a tick where the bow's index starts and an arrow clockwise down to
        // where it opens, so that a bow left part way round reads as on its way and not as knocked askew.
        doors.Shape(Brass, mesh => On(mesh, lockSpot, () => mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2), () =>
            mesh.Lathe($"M{EscutcheonReach} -1.5 L{TurnRing + 6} -1.5 L{TurnRing + 8} -0.5 L{TurnRing + 6} 0 L{EscutcheonReach} 0", 64))));
        doors.Shape(Ivory, mesh => On(mesh, lockSpot, () => mesh.TurnArrow(Vector2.Zero, TurnRing, 90, -180, 0.4f, 2.4f)));

        // The key comes held out of the lock, its bits to be set; then it slides in and turns clockwise. The finger turns it by its
        // bow or by the ring's arrow round it, which is what a hand reaches for first, in front of the bits' own areas.
        cage.Key(N.SpecialKey, lockSpot.Moved(0, 0, 8), Brass, reach: 36, degrees: 180,
            grip: Bounds.Around(new(0, 0, -24), new(2 * TurnRing + 16, 2 * TurnRing + 16, 8)),
            facingOut: true, shape: mesh =>
            {
                KeyBody(mesh, withDials: false);
                BowCross(mesh.Use(Dark));
                // The bow's index, at its top edge, which runs along the ring's arrow as the key turns.
                mesh.Use(Ivory).Plate([new(0, 44), new(-4, 50), new(4, 50)], 5.5f, 7.5f, 0.3f);
            });
        for (int i = 0; i < 4; i++)
        {
            var place = lockSpot.Moved(-BitPlaces[i].X, BitPlaces[i].Y, 44 + BowTop);
            cage.Dial(N.keypartList[i], lockSpot, new(-BitPlaces[i].X, BitPlaces[i].Y), 44 + BowTop, seconds: 8).Own(Brass, Bit).Own(Ivory, BitPointer);
            // Round, so that it stays clear of its neighbours at any angle.
            cage.Part($"keyPart{i + 1}Zoom").At(place.World(0, 0), lockSpot.Rotation).Sphere(new(0, 0, 2), 19);
        }

        foreach (var (name, y, way) in new[] { (N.topDoorRisers, Top - 30f, -1f), (N.bottomDoorRisers, Bottom + 30f, 1f) })
        {
            var spot = face.Moved(-Half + 4, y, 10);
            var bolt = cage.Part(name).At(spot.World(0, 0), spot.Rotation);
            bolt.Own(Brass, mesh => mesh.Block(new(0, -way * 12, 0), new(12, 44, 10), 1.5f, 3));
            bolt.Own(Ivory, mesh => mesh.Ball(new(0, way * 4, 6), 3, 6));
            // It draws back towards the lock as the key turns.
            bolt.Bolt(Vector3.UnitY * way, 28);
        }
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => On(mesh, face, () =>
        {
            mesh.Block(new(-Half - 6, Top - 4, 8), new(20, 14, 12), 1, 2);
            mesh.Block(new(-Half - 6, Bottom + 4, 8), new(20, 14, 12), 1, 2);
        }));
        Zoom.Frame(cage, N.keyZoom, N.camKey, lockSpot.Moved(0, 0, 0), new(2 * TurnRing + 16, 2 * TurnRing + 16), depth: 90);
    }

    /// <summary>The radius of the half-turn arrow round the lock, clear of the bow's corners as they sweep, and where its ring begins.</summary>
    internal const float TurnRing = 72, EscutcheonReach = 30;

    /// <summary>The face of the key's bow, where the bits sit.</summary>
    const float BowTop = 6;

    /// <summary>A quarter bit: a brass disc on its own axle, standing on the bow, with a raised arm that points one way.</summary>
    static void Bit(MeshBuilder mesh) => Facing(mesh, "M0 0 L15 0 L16 2 L15 4 L0 4", 32);

    /// <summary>
    /// The bit's arm, as broad for its disc as an arm of the keyhole's cross is for the cross, from the axle out to a point: four
    /// bits turned four ways lay the whole cross between them, and any bit may lie in any arm.
    /// </summary>
    static void BitPointer(MeshBuilder mesh) =>
        mesh.Plate([new(0, 15), new(-3.5f, 11), new(-3.5f, -3.5f), new(3.5f, -3.5f), new(3.5f, 11)], 4, 6, 0.6f);

    /// <summary>A turned disc rising from its part's face towards the viewer, along +z.</summary>
    static void Facing(MeshBuilder mesh, string profile, int segments) =>
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2), () => mesh.Lathe(profile, segments));

    /// <summary>
    /// The keyhole's cross, small, let into the middle of the bow between the bits: it stays in sight while the key hides the lock,
    /// and its four arms are the four ways for the bits.
    /// </summary>
    static void BowCross(MeshBuilder mesh, float scale = 1) => mesh.With(Matrix4x4.CreateScale(scale), () =>
    {
        mesh.Block(new(0, 0, BowTop + 0.2f), new(18, 4.5f, 0.6f), 0.1f, 1);
        mesh.Block(new(0, 0, BowTop + 0.2f), new(4.5f, 18, 0.6f), 0.1f, 1);
    });

    /// <summary>
    /// The cage key: a square bow with a rim, a shank to the lock and a cross-shaped tip; its bow faces +z and the shank runs to
    /// -z. The item and the pickup show the bits as well, all pointing up as the key comes to the lock, so that they show no
    /// setting of their own for the player to copy.
    /// </summary>
    static void KeyBody(MeshBuilder mesh, bool withDials, float scale = 1)
    {
        mesh.With(Matrix4x4.CreateScale(scale), () =>
        {
            mesh.Block(new(0, 0, 3), new(96, 96, 6), 2, 14);
            mesh.Tube([new(-44, -44, 7), new(44, -44, 7), new(44, 44, 7), new(-44, 44, 7), new(-44, -44, 7)], 2.2f, 6);
            mesh.Tube([new(0, 0, 0), new(0, 0, -40)], 6, 10);
            mesh.Block(new(0, 0, -42), new(34, 8, 6), 1, 1);
            mesh.Block(new(0, 0, -42), new(8, 34, 6), 1, 1);
            if (!withDials)
                return;
            foreach (var place in BitPlaces)
            {
                mesh.With(Matrix4x4.CreateTranslation(place.X, place.Y, BowTop), () => Bit(mesh));
                mesh.With(Matrix4x4.CreateTranslation(place.X, place.Y, BowTop), () => BitPointer(mesh));
            }
        });
    }
}
