namespace Orvane.Content.Kit;

/// <summary>
/// The cage as a tall four-sided lantern: a turned plinth, a square rosewood base with enamelled panels, a barred gallery between
/// four brass corner posts with a door in the front face, and a peaked roof of four engraved plates under a finial and a ring.
/// Heights and half-widths are millimetres; the door is at +z.
/// </summary>
public sealed class LanternBody(CageBuilder cage, Style style)
{
    public const float PlinthTop = 70, BaseBottom = 84, BaseTop = 326, GalleryFloor = 350, GalleryTop = 870, Eave = 900, Apex = 1150;
    public const float PlinthRadius = 432, BaseHalf = 225, Half = 205, EaveHalf = 240;

    /// <summary>Half the width of the door's opening in the front face.</summary>
    public const float DoorHalf = 150;

    /// <summary>A place on one of the four faces of the base: the face's angle from the door, across it, and the height.</summary>
    public static Spot OnBase(float faceDegrees, float across, float height) => Spot.OnCylinder(BaseHalf, faceDegrees, height).Moved(across, 0);

    /// <summary>A place on one of the gallery's four faces, in the plane of its bars.</summary>
    public static Spot OnGallery(float faceDegrees, float across, float height) => Spot.OnCylinder(Half, faceDegrees, height).Moved(across, 0);

    public void Build()
    {
        Skeleton.StandBody(cage, GalleryFloor);
        Skeleton.Plinth(cage, style, PlinthRadius, PlinthTop, Plinth, mesh => mesh.Beads(404, 71, 5));

        cage.Part("CageRotationBase").Shape(style.Wood, Base).Shape(style.Trim, BaseTrim).Shape(style.Trim, Gallery)
            .Shape(style.Trim, Ornament).Shape(style.Trim, Finial);
        var panels = Finishes.Engraved(Motifs.VinePanel(720, 380, 7), style.Trim, style.Ground);
        cage.Part("CageRotationBase").Shape(panels, BasePanels);
        var roof = Finishes.Engraved(Motifs.VinePanel(640, 460, 11), style.Trim, style.Ground);
        cage.Part("CageRotationBase").Shape(roof, Roof).Shape(style.Band, Frieze);
        // Inside the bars: rays from the camera meet it before anything on the far side.
        Skeleton.TouchArea(cage["cageInsideCollider"], $"M0 {GalleryFloor - 20} L{Half - 12} {GalleryFloor - 20} L{Half - 12} {GalleryTop} L0 {Apex - 40}");

        Skeleton.Foundations(cage, style);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.1f, 2.15f), new(0, 0.6f, 0));
    }

    /// <summary>Draws along a face's own axes: x across it as seen from outside, y up, z out of it, from the face's spot.</summary>
    public static void OnFace(MeshBuilder mesh, Spot face, Action draw) =>
        mesh.With(Spot.AsSeen * Matrix4x4.CreateFromQuaternion(face.Rotation) * Matrix4x4.CreateTranslation(face.Origin), draw);

    static readonly float[] Faces = [0, 90, 180, -90];

    static void Plinth(MeshBuilder mesh) => mesh.Lathe(
        "M0 0 L420 0 C428 0 432 5 432 12 L432 36 C432 44 426 48 418 50 L410 56 C414 60 412 66 404 68 L396 70 L0 70", 120);

    static void Base(MeshBuilder mesh)
    {
        float height = BaseTop - BaseBottom;
        mesh.Block(new(0, BaseBottom + height / 2, 0), new(2 * BaseHalf, height, 2 * BaseHalf), 3, 6);
    }

    static void BaseTrim(MeshBuilder mesh)
    {
        // Mouldings top and bottom, stepped as a joiner would, and a brass post at each corner.
        mesh.Block(new(0, PlinthTop + 8, 0), new(2 * BaseHalf + 30, 16, 2 * BaseHalf + 30), 4, 10);
        mesh.Block(new(0, BaseBottom + 6, 0), new(2 * BaseHalf + 14, 10, 2 * BaseHalf + 14), 3, 6);
        mesh.Block(new(0, BaseTop + 6, 0), new(2 * BaseHalf + 26, 12, 2 * BaseHalf + 26), 3, 8);
        mesh.Block(new(0, BaseTop + 17, 0), new(2 * BaseHalf + 8, 12, 2 * BaseHalf + 8), 2, 6);
        foreach (var (x, z) in Corners(BaseHalf + 2))
            mesh.Block(new(x, (BaseBottom + BaseTop) / 2, z), new(20, BaseTop - BaseBottom, 20), 3, 4);
    }

    static IEnumerable<(float X, float Z)> Corners(float half) => [(half, half), (-half, half), (half, -half), (-half, -half)];

    static void BasePanels(MeshBuilder mesh)
    {
        foreach (float face in Faces)
            OnFace(mesh, OnBase(face, 0, (BaseBottom + BaseTop) / 2), () => mesh.Block(new(0, 0, 1.5f), new(360, 190, 3), 0.8f, 8));
    }

    static void Frieze(MeshBuilder mesh)
    {
        foreach (float face in Faces)
            OnFace(mesh, OnGallery(face, 0, GalleryTop + 10), () => mesh.Block(new(0, 0, 8), new(2 * Half - 10, 28, 4), 0.6f, 2));
    }

    void Gallery(MeshBuilder mesh)
    {
        foreach (var (x, z) in Corners(Half))
            mesh.Block(new(x, (GalleryFloor + GalleryTop) / 2, z), new(18, GalleryTop - GalleryFloor, 18), 2.5f, 3);
        foreach (float face in Faces)
        {
            OnFace(mesh, OnGallery(face, 0, 0), () =>
            {
                // A rail at the foot, a band at the head and a thin rail at the waist; the door carries its own bars.
                mesh.Block(new(0, GalleryFloor + 8, 2), new(2 * Half, 16, 12), 2, 3);
                mesh.Block(new(0, GalleryTop + 10, 2), new(2 * Half + 16, 36, 12), 2, 3);
                if (face != 0)
                    mesh.Block(new(0, 620, 0), new(2 * Half, 8, 8), 1.5f, 2);
                for (float x = -Half + 24; x < Half - 20; x += 26)
                {
                    if (face == 0 && MathF.Abs(x) < DoorHalf + 8)
                        continue;
                    mesh.Tube([new(x, GalleryFloor + 10, 0), new(x, GalleryTop - 8, 0)], 3, 6);
                }
            });
        }
    }

    // Vines of brass wire under each head band, and a flower at each face's middle.
    void Ornament(MeshBuilder mesh)
    {
        foreach (float face in Faces)
        {
            OnFace(mesh, OnGallery(face, 0, 0), () =>
            {
                foreach (float side in new[] { -1f, 1f })
                {
                    mesh.Wire(Outline.Spiral(new(side * 95, GalleryTop - 58), 40, side > 0 ? 0 : MathF.PI, side, 1.3f), 2.2f, 4);
                    mesh.Tube([new(side * 16, GalleryTop - 20, 4), new(side * 60, GalleryTop - 32, 4), new(side * 95, GalleryTop - 18, 4)], 2, 5);
                }
                Flower(mesh, new(0, GalleryTop - 34, 8), 20);
            });
        }
    }

    /// <summary>A brass flower in a face's plane: six leaf petals round a ball.</summary>
    public static void Flower(MeshBuilder mesh, Vector3 centre, float radius)
    {
        for (int i = 0; i < 6; i++)
        {
            var d = Outline.Direction(MathF.Tau * i / 6 + 0.3f);
            mesh.Leaf(centre, centre + new Vector3(d * radius, 0), Vector3.UnitZ, radius * 0.32f, 1.6f, curl: 2);
        }
        mesh.Ball(centre + new Vector3(0, 0, 2), radius * 0.28f, 10);
    }

    // Four engraved plates rise from the eaves to the apex, with brass hips, eaves and a finial.
    void Roof(MeshBuilder mesh)
    {
        var triangle = new List<Vector2> { new(-EaveHalf, 0), new(EaveHalf, 0), new(0, Slope) };
        foreach (float face in Faces)
            mesh.With(RoofFace(face), () => mesh.Plate(triangle, -5, 0, 1.5f, uvSize: new(2 * EaveHalf, Slope)));
    }

    static float Slope => MathF.Sqrt(EaveHalf * EaveHalf + (Apex - Eave) * (Apex - Eave));

    /// <summary>The roof plate's own axes for a face: x along the eave, y up the slope, z out of the roof.</summary>
    static Matrix4x4 RoofFace(float faceDegrees)
    {
        var spot = Spot.OnCylinder(EaveHalf, faceDegrees, Eave);
        var up = Vector3.Normalize(new Vector3(0, Apex - Eave, 0) - spot.Out * EaveHalf);
        var outward = Vector3.Cross(spot.Right, up);
        if (Vector3.Dot(outward, spot.Out) < 0)
            outward = -outward;
        return new Matrix4x4(spot.Right.X, spot.Right.Y, spot.Right.Z, 0, up.X, up.Y, up.Z, 0, outward.X, outward.Y, outward.Z, 0,
            spot.Origin.X, spot.Origin.Y, spot.Origin.Z, 1);
    }

    static void Finial(MeshBuilder mesh)
    {
        foreach (var (x, z) in Corners(EaveHalf))
        {
            mesh.Tube([new(x, Eave + 2, z), new(0, Apex + 4, 0)], 5, 7);
            mesh.Ball(new(x * 1.04f, Eave - 2, z * 1.04f), 11, 10);
        }
        foreach (float face in Faces)
        {
            OnFace(mesh, Spot.OnCylinder(EaveHalf, face, Eave), () => mesh.Block(new(0, -6, 4), new(2 * EaveHalf + 12, 16, 14), 2.5f, 3));
        }
        mesh.Lathe($"M0 {Apex - 20} L34 {Apex - 20} C44 {Apex - 10} 40 {Apex + 6} 24 {Apex + 14} C14 {Apex + 22} 12 {Apex + 40} 18 {Apex + 52} " +
            $"C24 {Apex + 66} 16 {Apex + 80} 6 {Apex + 86} L6 {Apex + 96} L0 {Apex + 96}", 48);
        // The ring a lantern hangs by.
        var ring = Enumerable.Range(0, 33).Select(i => { var d = Outline.Direction(MathF.Tau * i / 32); return new Vector3(d.X * 24, Apex + 118 + d.Y * 24, 0); });
        mesh.Tube([.. ring], 4.5f, 8);
    }
}
