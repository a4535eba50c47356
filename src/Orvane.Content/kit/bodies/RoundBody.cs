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

    public CageBuilder Cage => cage;
    public Style Style => style;

    /// <summary>A place on the drum's face: its angle round the cage from the door, and its height above the table.</summary>
    public Spot OnDrum(float degrees, float height) => Spot.OnCylinder(DrumRadius, degrees, height);

    /// <summary>A place on the gallery's bars.</summary>
    public Spot OnGallery(float degrees, float height) => Spot.OnCylinder(BarRadius, degrees, height);

    public void Build()
    {
        // The turning body's origin is the gallery's floor, where the bird's perch stands.
        Skeleton.StandBody(cage, GalleryFloor);
        cage.Part("baseRotation").Shape(style.Wood, Plinth).Shape(style.Trim, PlinthBeads);
        Skeleton.TouchArea(cage["baseRotationCollider"], $"M0 0 L{PlinthRadius} 0 L{PlinthRadius} {PlinthTop} L0 {PlinthTop}");

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Trim, Mouldings).Shape(style.Band, Frieze).Shape(style.Trim, Gallery).Shape(style.Trim, Dome);
        ShieldFarSide(cage["cageInsideCollider"]);

        Skeleton.Foundations(cage, style);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.05f, 2.1f), new(0, 0.52f, 0));
    }


    static void Plinth(MeshBuilder mesh) => mesh.Lathe(
        "M0 0 L424 0 C432 0 436 6 436 14 L436 22 C436 28 430 30 426 32 C436 36 440 44 436 52 L428 60 L412 64 L404 70 L0 70", 120);

    static void PlinthBeads(MeshBuilder mesh) => mesh.Beads(402, 71, 5);

    static void Mouldings(MeshBuilder mesh)
    {
        mesh.Lathe("M0 70 L392 70 C398 72 402 78 400 84 C406 88 406 98 398 102 L370 106 L366 110 L0 110", 120);
        mesh.Beads(384, 106, 3.2f);
        mesh.Lathe("M0 330 L366 330 L372 336 C384 338 390 346 388 354 C396 358 398 368 390 374 L350 378 L346 382 L0 382", 120);
        mesh.Beads(380, 364, 3.6f);
    }

    // The vine runs round the whole drum, between the mouldings.
    static void Frieze(MeshBuilder mesh) => mesh.Lathe("M360 110 L360 330", 160, uvAround: 6, uvAlong: 2);

    void Gallery(MeshBuilder mesh)
    {
        // The bars stop either side of the door, which carries its own.
        int bars = 40;
        for (int i = 0; i < bars; i++)
        {
            float degrees = 360f * i / bars;
            if (MathF.Abs(Maths.Repeat(degrees + 180, 360) - 180) < DoorDegrees / 2 + 1)
                continue;
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            mesh.Tube([new(BarRadius * sin, GalleryFloor, BarRadius * cos), new(BarRadius * sin, GalleryTop, BarRadius * cos)], 3.2f, 6);
        }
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
