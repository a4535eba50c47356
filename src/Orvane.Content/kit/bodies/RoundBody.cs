namespace Orvane.Content.Kit;

/// <summary>
/// The cage every level shares, in its round form: a turned plinth, an enamelled drum between brass mouldings on which the
/// mechanisms are mounted, a gallery of bars with a door at the front, and a dome with a finial. Heights and radii are millimetres;
/// the door is at +z.
/// </summary>
public sealed class RoundBody(CageBuilder cage, Style style)
{
    public const float PlinthTop = 70, DrumBottom = 110, DrumTop = 330, GalleryFloor = 380, GalleryTop = 820, DomeTop = 1060;
    public const float PlinthRadius = 430, DrumRadius = 360, BarRadius = 330;

    /// <summary>How wide the door is, in degrees round the gallery.</summary>
    public const float DoorDegrees = 44;

    /// <summary>A place on the drum's face: its angle round the cage from the door, and its height above the table.</summary>
    public Spot OnDrum(float degrees, float height) => Spot.OnCylinder(DrumRadius, degrees, height);

    /// <summary>A place on the gallery's bars.</summary>
    public Spot OnGallery(float degrees, float height) => Spot.OnCylinder(BarRadius, degrees, height);

    public void Build()
    {
        Skeleton.StandBody(cage, GalleryFloor);
        Skeleton.Plinth(cage, style, PlinthRadius, PlinthTop, Plinth, PlinthBeads);

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Trim, Skeleton.DrumMouldings).Shape(style.Band, Frieze).Shape(style.Trim, Gallery).Shape(style.Trim, Dome);
        ShieldFarSide(cage["cageInsideCollider"]);

        Skeleton.Foundations(cage, style);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.05f, 2.1f), new(0, 0.52f, 0));
    }

    static void Plinth(MeshBuilder mesh) => mesh.Lathe(Skeleton.TurnedPlinth, 120);

    static void PlinthBeads(MeshBuilder mesh) => mesh.Beads(402, 71, 5, Skeleton.OnPlinth);

    // The vine runs round the whole drum, between the mouldings.
    static void Frieze(MeshBuilder mesh) => mesh.Lathe("M360 110 L360 330", 160, uvAround: 6, uvAlong: 2);

    void Gallery(MeshBuilder mesh)
    {
        Skeleton.Bars(mesh, 40, BarRadius, GalleryFloor, GalleryTop, DoorDegrees);
        mesh.Lathe("M318 604 L338 604 L340 610 L338 616 L318 616", 120);
        mesh.Lathe("M300 812 L342 812 C350 814 352 822 346 828 L300 830", 120);
        for (int i = 0; i < 12; i++)
        {
            float degrees = 360f * (i + 0.5f) / 12;
            if (MathF.Abs(Maths.Repeat(degrees + 180, 360) - 180) < DoorDegrees / 2)
                continue;
            mesh.With(Matrix4x4.CreateRotationY(degrees * Maths.DegreesToRadians), () =>
                mesh.Wire(Outline.Spiral(new(0, 700), 60, 0, 1, 1.4f), 2.4f, BarRadius));
        }
    }

    static void Dome(MeshBuilder mesh)
    {
        const int Ribs = 16;
        for (int i = 0; i < Ribs; i++)
        {
            var rib = new List<Vector3>();
            float degrees = 360f * i / Ribs;
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            for (int k = 0; k <= 16; k++)
            {
                float t = k / 16f, r = 338 * MathF.Cos(t * MathF.PI / 2) + 14 * t, y = 828 + (DomeTop - 60 - 828) * MathF.Sin(t * MathF.PI / 2);
                rib.Add(new(r * sin, y, r * cos));
            }
            mesh.Tube(rib, 4.2f, 6);
        }
        mesh.Lathe("M0 995 L60 995 C70 998 74 1006 70 1012 L40 1020 C48 1030 46 1044 36 1050 L20 1060 L0 1060", 48);
    }

    /// <summary>A closed body inside the bars: rays from the camera meet it before anything on the far side.</summary>
    static void ShieldFarSide(SceneObject shield) => Skeleton.TouchArea(shield, "M0 120 L340 120 L340 380 L300 380 L300 820 C260 900 180 960 0 980");
}
