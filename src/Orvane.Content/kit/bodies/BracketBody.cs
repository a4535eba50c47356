namespace Orvane.Content.Kit;

/// <summary>
/// The cage as a bracket clock: a square moulded plinth, a square case whose four faces carry the mechanisms between turned
/// corner columns, a square gallery of bars with a door in the front face, a moulded cornice with ball finials at its corners, and
/// a bell top under a carrying handle. Heights and half sides are millimetres; the door's face is at +z. A cage whose door carries
/// a large lock stands the perch on a turned stand of <paramref name="perchStand"/> millimetres, so that the bird shows over it.
/// </summary>
public sealed class BracketBody(CageBuilder cage, Style style, float perchStand = 0)
{
    public const float PlinthTop = 70, CaseBottom = 84, CaseTop = 330, GalleryFloor = 350, GalleryTop = 780, Cornice = 800;
    public const float BellTop = 1010, HandleTop = 1140;
    public const float PlinthHalf = 318, CaseHalf = 270, BarHalf = 250;

    /// <summary>Half the width of the door's opening in the front face.</summary>
    public const float DoorHalf = 170;

    /// <summary>A place on a face of the case: the face's angle from the door's face (a multiple of 90), across it, and the height.</summary>
    public static Spot OnCase(float faceDegrees, float height, float across = 0) => Spot.OnCylinder(CaseHalf, faceDegrees, height).Moved(across, 0);

    /// <summary>A place on a face of the gallery, in the plane of its bars.</summary>
    public static Spot OnGallery(float faceDegrees, float height, float across = 0) => Spot.OnCylinder(BarHalf, faceDegrees, height).Moved(across, 0);

    public void Build()
    {
        Skeleton.StandBody(cage, GalleryFloor, perchStand);
        if (perchStand > 0)
            Skeleton.PerchStand(cage, style, GalleryFloor, perchStand);
        Skeleton.Plinth(cage, style, PlinthHalf + 10, PlinthTop, Plinth, mesh => mesh.SquareLathe($"M{PlinthHalf - 12} {PlinthTop} L{PlinthHalf - 12} {PlinthTop + 3} L0 {PlinthTop + 3}"));

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Wood, Case).Shape(style.Trim, Mouldings).Shape(style.Floor, mesh => mesh.SquareLathe($"M{CaseHalf + 8} {GalleryFloor} L0 {GalleryFloor}")).Shape(style.Trim, Columns).Shape(style.Trim, Gallery);
        body.Shape(style.Band, Frieze).Shape(style.Accent, Bell).Shape(style.Trim, Handle).Shape(style.Accent, Finials);
        body.Shape(style.Accent, Scrolls).Shape(style.Accent, PanelFrames).Shape(style.Trim, CorniceBeads);
        // Inside the bars: rays from the camera meet it before anything on the far side.
        Skeleton.TouchArea(cage["cageInsideCollider"], $"M0 100 L{CaseHalf - 10} 100 L{CaseHalf - 10} {GalleryFloor} L{BarHalf - 12} {GalleryFloor} L{BarHalf - 12} {GalleryTop} L0 {GalleryTop + 40}");

        Skeleton.Foundations(cage, style, feltRadius: 420, ringRadius: 450, firstSector: 15);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.1f, 2.2f), new(0, 0.56f, 0));
    }

    // A walnut plinth with an ogee and a cove, square in plan.
    static void Plinth(MeshBuilder mesh) => mesh.SquareLathe(
        $"M{PlinthHalf} 0 L{PlinthHalf} 18 C{PlinthHalf + 4} 24 {PlinthHalf} 34 {PlinthHalf - 10} 38 C{PlinthHalf - 24} 44 {PlinthHalf - 26} 58 {PlinthHalf - 36} 62 L{PlinthHalf - 40} {PlinthTop} L0 {PlinthTop}", across: 24);

    static void Case(MeshBuilder mesh) => mesh.SquareLathe($"M{CaseHalf} {CaseBottom} L{CaseHalf} {CaseTop}", across: 12);

    static void Mouldings(MeshBuilder mesh)
    {
        mesh.SquareLathe($"M0 {PlinthTop} L{CaseHalf + 14} {PlinthTop} L{CaseHalf + 14} {PlinthTop + 6} C{CaseHalf + 14} {PlinthTop + 12} {CaseHalf + 4} {CaseBottom - 2} {CaseHalf} {CaseBottom}");
        mesh.SquareLathe($"M{CaseHalf} {CaseTop} C{CaseHalf + 10} {CaseTop + 2} {CaseHalf + 16} {CaseTop + 8} {CaseHalf + 16} {CaseTop + 14} L{CaseHalf + 8} {GalleryFloor}");
        // The cornice over the bars: a fillet, an ovolo and a flat for the bell to stand on.
        mesh.SquareLathe($"M0 {GalleryTop - 4} L{BarHalf + 10} {GalleryTop - 4} C{BarHalf + 22} {GalleryTop} {BarHalf + 24} {GalleryTop + 10} {BarHalf + 20} {Cornice - 6} L{BarHalf + 14} {Cornice} L0 {Cornice}");
        Band(mesh);
    }

    // A steel rail round the bars at mid height, broken at the door's opening so that the door swings clear of it.
    static void Band(MeshBuilder mesh)
    {
        for (int face = 0; face < 4; face++)
        {
            var spot = OnGallery(90 * face, 603);
            (float From, float To)[] runs = face == 0 ? [(-BarHalf, -DoorHalf - 10), (DoorHalf + 10, BarHalf)] : [(-BarHalf, BarHalf)];
            foreach (var (from, to) in runs)
                mesh.Tube([spot.At(from, 0, 6), spot.At(to, 0, 6)], 4, 8);
        }
    }

    // Turned steel columns stand at the case's corners and the gallery's, each with a base and a capital.
    static void Columns(MeshBuilder mesh)
    {
        foreach (var (x, z) in Corners(CaseHalf + 2))
            LatheAt(mesh, new(x, 0, z), "M0 84 L14 84 L16 92 L11 100 L10 314 L14 322 L16 330 L0 330", 12);
        foreach (var (x, z) in Corners(BarHalf + 2))
            LatheAt(mesh, new(x, 0, z), "M0 350 L12 350 L13 360 L8 370 L7 760 L12 770 L13 780 L0 780", 12);
    }

    static void LatheAt(MeshBuilder mesh, Vector3 at, string profile, int segments) =>
        mesh.With(Matrix4x4.CreateTranslation(at), () => mesh.Lathe(profile, segments));

    static IEnumerable<(float X, float Z)> Corners(float half) => [(half, half), (-half, half), (half, -half), (-half, -half)];

    void Gallery(MeshBuilder mesh)
    {
        for (int face = 0; face < 4; face++)
        {
            for (int b = -6; b <= 6; b++)
            {
                // The front face leaves the door's opening to the door, which carries its own bars.
                if (face == 0 && MathF.Abs(b * 36) < DoorHalf + 14)
                    continue;
                var spot = OnGallery(90 * face, 0, b * 36);
                mesh.Tube([spot.At(0, GalleryFloor), spot.At(0, GalleryTop)], 3.2f, 6);
            }
        }
    }

    // Copper C-scrolls in pairs between the bars under the cornice, on every face but across the door.
    static void Scrolls(MeshBuilder mesh)
    {
        for (int face = 0; face < 4; face++)
        {
            mesh.With(Matrix4x4.CreateRotationY(face * MathF.PI / 2), () =>
            {
                for (int b = -6; b < 6; b++)
                {
                    float x = b * 36 + 18;
                    if (face == 0 && MathF.Abs(x) < DoorHalf + 14)
                        continue;
                    mesh.Wire(Outline.Spiral(new(x - 9, GalleryTop - 40), 12, 0, 1, 1.3f), 2.2f, BarHalf);
                    mesh.Wire(Outline.Spiral(new(x + 9, GalleryTop - 40), 12, MathF.PI, 1, 1.3f), 2.2f, BarHalf);
                }
            });
        }
    }

    // A copper bead framing each face of the case, inset from its columns and mouldings.
    static void PanelFrames(MeshBuilder mesh)
    {
        for (int face = 0; face < 4; face++)
        {
            var spot = OnCase(90 * face, 0).Moved(0, 0, 1.5f);
            float half = CaseHalf - 26, low = CaseBottom + 14, high = CaseTop - 34;
            mesh.Tube([spot.At(-half, low), spot.At(-half, high), spot.At(half, high), spot.At(half, low), spot.At(-half, low)], 2.6f, 6);
        }
    }

    // Steel beads along the cornice's foot.
    static void CorniceBeads(MeshBuilder mesh)
    {
        for (int face = 0; face < 4; face++)
        {
            var spot = OnGallery(90 * face, GalleryTop + 2).Moved(0, 0, 12);
            for (float x = -BarHalf; x <= BarHalf; x += 11)
                mesh.Ball(spot.At(x, 0), 3.4f, 6);
        }
    }

    // Bands of meshing wheels engraved round the top of the case, and a narrow one round its foot.
    static void Frieze(MeshBuilder mesh)
    {
        mesh.SquareLathe($"M{CaseHalf + 0.6f} {CaseTop - 26} L{CaseHalf + 0.6f} {CaseTop - 4}", across: 8);
        mesh.SquareLathe($"M{CaseHalf + 0.6f} {CaseBottom + 2} L{CaseHalf + 0.6f} {CaseBottom + 12}", across: 8);
    }

    // The bell top: a cove sweeping in from the cornice, then the swell of the bell up to a flat for the handle's pommels.
    static void Bell(MeshBuilder mesh) => mesh.SquareLathe(
        $"M{BarHalf + 8} {Cornice} C{BarHalf - 20} {Cornice + 20} 150 {Cornice + 40} 140 {Cornice + 80} C130 {Cornice + 150} 190 {Cornice + 170} 110 {BellTop - 20} L90 {BellTop} L0 {BellTop}", across: 16);

    static void Handle(MeshBuilder mesh)
    {
        foreach (float x in new[] { -70f, 70f })
            LatheAt(mesh, new(x, 0, 0), $"M0 {BellTop} L16 {BellTop} L18 {BellTop + 8} L8 {BellTop + 16} L8 {BellTop + 30} L0 {BellTop + 34}", 16);
        var arc = Enumerable.Range(0, 17).Select(i =>
        {
            float a = MathF.PI * i / 16;
            return new Vector3(-70 * MathF.Cos(a), BellTop + 30 + (HandleTop - BellTop - 30) * MathF.Sin(a), 0);
        }).ToList();
        mesh.Tube(arc, 6, 8);
    }

    // Copper balls on steel spikes at the cornice's corners.
    static void Finials(MeshBuilder mesh)
    {
        foreach (var (x, z) in Corners(BarHalf + 6))
        {
            LatheAt(mesh, new(x, 0, z), $"M0 {Cornice} L18 {Cornice} L20 {Cornice + 6} L8 {Cornice + 14} L0 {Cornice + 14}", 16);
            mesh.Ball(new(x, Cornice + 30, z), 16, 12);
            LatheAt(mesh, new(x, 0, z), $"M0 {Cornice + 44} L4 {Cornice + 44} L0 {Cornice + 70}", 8);
        }
    }
}
