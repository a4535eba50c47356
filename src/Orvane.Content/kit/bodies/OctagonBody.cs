namespace Orvane.Content.Kit;

/// <summary>
/// The cage every level shares, as an octagonal clock tower: a walnut plinth, an eight-sided drum whose faces carry the
/// mechanisms, a gallery of bars with a door in the front face, and a pointed roof with a clock face and a finial. Heights and
/// apothems (centre to the middle of a face) are millimetres; the door face is at +z, and face k stands at 45 k degrees.
/// </summary>
public sealed class OctagonBody(CageBuilder cage, Style style)
{
    public const float PlinthTop = 70, DrumBottom = 110, DrumTop = 330, GalleryFloor = 380, GalleryTop = 820, RoofTop = 1200;
    public const float PlinthApothem = 430, DrumApothem = 360, BarApothem = 330;

    /// <summary>Half a face's width for each millimetre of apothem.</summary>
    public static readonly float HalfFace = MathF.Tan(22.5f * Maths.DegreesToRadians);

    // A lathe of eight segments turned half a segment puts a face, not a corner, in front; its radius reaches the corners.
    static readonly float ToCorner = 1 / MathF.Cos(22.5f * Maths.DegreesToRadians);

    /// <summary>The middle of a drum face, k from the door's face round to the right as seen from above, at a height.</summary>
    public Spot OnDrum(int face, float height) => Spot.OnCylinder(DrumApothem, 45 * face, height);

    /// <summary>A place on a face of the gallery.</summary>
    public Spot OnGallery(int face, float height) => Spot.OnCylinder(BarApothem, 45 * face, height);

    public void Build()
    {
        Skeleton.StandBody(cage, GalleryFloor);
        Skeleton.Plinth(cage, style, PlinthApothem * ToCorner, PlinthTop, Plinth, mesh => Octagon(mesh, "M404 70 L408 72 L404 76 L0 76"));

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Trim, Mouldings).Shape(style.Band, Frieze).Shape(style.Trim, Gallery).Shape(style.Accent, Roof);
        body.Shape(style.Trim, RoofTrim);
        Skeleton.TouchArea(cage["cageInsideCollider"], "M0 120 L340 120 L340 380 L300 380 L300 820 C260 900 180 960 0 980");

        Skeleton.Foundations(cage, style);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.1f, 2.2f), new(0, 0.56f, 0));
    }

    /// <summary>An eight-sided turned profile, its radii given to the middles of the faces.</summary>
    public static void Octagon(MeshBuilder mesh, string profile) =>
        mesh.With(Matrix4x4.CreateScale(ToCorner, 1, ToCorner), () => mesh.Lathe(profile, 8, fromDegrees: 22.5f));

    static void Plinth(MeshBuilder mesh) =>
        Octagon(mesh, Skeleton.TurnedPlinth);

    static void Mouldings(MeshBuilder mesh)
    {
        Octagon(mesh, Skeleton.DrumFoot);
        Octagon(mesh, Skeleton.DrumHead);
        // Corner posts of turned steel up the drum's edges.
        for (int k = 0; k < 8; k++)
        {
            var (sin, cos) = MathF.SinCos((45 * k + 22.5f) * Maths.DegreesToRadians);
            float r = DrumApothem * ToCorner + 2;
            mesh.Tube([new(r * sin, DrumBottom, r * cos), new(r * sin, DrumTop, r * cos)], 7, 8);
        }
    }

    static void Frieze(MeshBuilder mesh) => Octagon(mesh, "M360 300 L360 330");

    void Gallery(MeshBuilder mesh)
    {
        for (int k = 1; k < 8; k++)
        {
            for (int b = -3; b <= 3; b++)
                mesh.Tube([OnFace(k, b / 3.6f, GalleryFloor), OnFace(k, b / 3.6f, GalleryTop)], 3.2f, 6);
        }
        for (int k = 0; k < 8; k++)
        {
            var (sin, cos) = MathF.SinCos((45 * k + 22.5f) * Maths.DegreesToRadians);
            float r = BarApothem * ToCorner;
            mesh.Tube([new(r * sin, GalleryFloor, r * cos), new(r * sin, GalleryTop, r * cos)], 6, 8);
        }
        Octagon(mesh, "M318 604 L338 604 L340 610 L338 616 L318 616");
        Octagon(mesh, "M300 812 L342 812 C350 814 352 822 346 828 L300 830");
    }

    /// <summary>A point across a gallery face: along -1 to 1 from its left edge to its right edge as seen from outside.</summary>
    static Vector3 OnFace(int face, float along, float height)
    {
        var spot = Spot.OnCylinder(BarApothem, 45 * face, height);
        return spot.At(along * BarApothem * HalfFace, 0);
    }

    // A steep eight-sided roof in copper over steel ribs, with a bell lantern and a finial.
    static void Roof(MeshBuilder mesh) => Octagon(mesh, "M346 830 L340 842 C300 900 200 1000 120 1060 L110 1068 L0 1068");

    static void RoofTrim(MeshBuilder mesh)
    {
        for (int k = 0; k < 8; k++)
        {
            var (sin, cos) = MathF.SinCos((45 * k + 22.5f) * Maths.DegreesToRadians);
            var rib = Enumerable.Range(0, 9).Select(i =>
            {
                float t = i / 8f, r = (344 - 224 * t) * ToCorner, y = 840 + 226 * MathF.Pow(t, 0.8f);
                return new Vector3(r * sin, y, r * cos);
            }).ToList();
            mesh.Tube(rib, 4.5f, 6);
        }
        Octagon(mesh, "M0 1066 L116 1066 L118 1074 L60 1080 L60 1130 L70 1134 L20 1160 L8 1196 L0 1200");
        mesh.Ball(new(0, 1172, 0), 16, 12);
    }
}
