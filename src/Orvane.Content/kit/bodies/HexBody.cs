namespace Orvane.Content.Kit;

/// <summary>
/// The cage in its six-sided form, a pavilion: a hexagonal plinth, a six-paned drum between brass mouldings for the mechanisms,
/// a gallery of bars between six corner posts with a door in the front pane, and a tent roof of six curved ribs under a lantern
/// collar. Heights and radii are millimetres; the front pane faces +z, and the panes face every 60 degrees from it.
/// </summary>
public sealed class HexBody(CageBuilder cage, Style style)
{
    public const float PlinthTop = 70, DrumBottom = 110, DrumTop = 330, GalleryFloor = 380, GalleryTop = 820, RoofTop = 1000;

    /// <summary>Corner radii; a pane's middle stands at the radius times cos 30 degrees.</summary>
    public const float PlinthRadius = 440, DrumRadius = 400, BarRadius = 370;

    /// <summary>The top of the lantern collar on the roof, and its corner radius.</summary>
    public const float CollarTop = 1140, CollarRadius = 112;

    static readonly float Cos30 = MathF.Cos(MathF.PI / 6);

    /// <summary>How far a pane of the drum stands from the axis.</summary>
    public static float DrumApothem => DrumRadius * Cos30;

    public static float BarApothem => BarRadius * Cos30;

    /// <summary>A place on a pane of the drum, by the pane's angle from the front (a multiple of 60) and a height.</summary>
    public Spot OnDrum(float degrees, float height) => Spot.OnCylinder(DrumApothem, degrees, height);

    /// <summary>A place on a pane of the gallery.</summary>
    public Spot OnGallery(float degrees, float height) => Spot.OnCylinder(BarApothem, degrees, height);

    public void Build()
    {
        Skeleton.StandBody(cage, GalleryFloor);
        Skeleton.Plinth(cage, style, PlinthRadius, PlinthTop, Plinth, mesh => mesh.Beads(PlinthRadius * Cos30 - 24, PlinthTop + 1, 4.5f));

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Trim, Mouldings).Shape(style.Band, Panes).Shape(style.Trim, Gallery).Shape(style.Trim, Roof);
        body.Shape(style.Floor, Floor);
        ShieldFarSide(cage["cageInsideCollider"]);

        Skeleton.Foundations(cage, style, ringRadius: 460);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.05f, 2.1f), new(0, 0.56f, 0));
    }

    /// <summary>The six corners at a radius and height, from the front right one round to the left.</summary>
    public static IEnumerable<Vector3> Corners(float radius, float height) =>
        Enumerable.Range(0, 6).Select(i =>
        {
            var (sin, cos) = MathF.SinCos((30 + 60 * i) * Maths.DegreesToRadians);
            return new Vector3(radius * sin, height, radius * cos);
        });

    /// <summary>A flat hexagon slab with its panes facing the front, from one height to another.</summary>
    public static void Slab(MeshBuilder mesh, float radius, float bottom, float top, float bevel) =>
        mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2), () => mesh.Plate(Outline.Polygon(6, radius, 0), bottom, top, bevel));

    static void Plinth(MeshBuilder mesh)
    {
        Slab(mesh, PlinthRadius, 0, 30, 4);
        Slab(mesh, PlinthRadius - 14, 30, 52, 6);
        Slab(mesh, PlinthRadius - 30, 52, PlinthTop, 4);
    }

    static void Mouldings(MeshBuilder mesh)
    {
        Slab(mesh, DrumRadius + 10, PlinthTop, 84, 3);
        Slab(mesh, DrumRadius + 12, 84, 102, 5);
        Slab(mesh, DrumRadius + 4, 102, DrumBottom, 2);
        Slab(mesh, DrumRadius + 4, DrumTop, 340, 2);
        Slab(mesh, DrumRadius + 18, 340, 362, 6);
        Slab(mesh, DrumRadius + 6, 362, GalleryFloor, 3);
        // Turned posts at the drum's corners.
        foreach (var corner in Corners(DrumRadius + 2, 0))
            mesh.Tube([corner + new Vector3(0, DrumBottom, 0), corner + new Vector3(0, DrumTop, 0)], 9, 10);
    }

    // The six panes of the drum, each a flat enamel panel with the vine running along it.
    static void Panes(MeshBuilder mesh)
    {
        float side = DrumRadius, apothem = DrumApothem - 2;
        for (int i = 0; i < 6; i++)
        {
            var spot = Spot.OnCylinder(apothem, 60 * i, (DrumBottom + DrumTop) / 2);
            mesh.With(Matrix4x4.CreateFromQuaternion(spot.Rotation) * Matrix4x4.CreateTranslation(spot.Origin), () =>
                mesh.Block(new(0, 0, -4), new(side - 6, DrumTop - DrumBottom, 8), 0.5f, 1));
        }
    }

    static void Floor(MeshBuilder mesh) => Slab(mesh, BarRadius - 4, GalleryFloor - 1, GalleryFloor + 1, 0.5f);

    static void Gallery(MeshBuilder mesh)
    {
        var corners = Corners(BarRadius, 0).ToList();
        for (int i = 0; i < 6; i++)
        {
            Vector3 a = corners[i], b = corners[(i + 1) % 6];
            mesh.Tube([a + new Vector3(0, GalleryFloor, 0), a + new Vector3(0, GalleryTop + 10, 0)], 8, 10);
            // The front pane (between the first and the last corner) is the door's, which carries its own bars.
            bool front = i == 5;
            for (int k = 1; k < 8 && !front; k++)
            {
                var at = Vector3.Lerp(a, b, k / 8f);
                mesh.Tube([at + new Vector3(0, GalleryFloor, 0), at + new Vector3(0, GalleryTop, 0)], 3, 6);
            }
            foreach (float y in new[] { 604f, GalleryTop })
                if (!front || y == GalleryTop)
                    mesh.Tube([a + new Vector3(0, y, 0), b + new Vector3(0, y, 0)], y == GalleryTop ? 6 : 3.5f, 8);
            if (!front)
            {
                // A scroll in each pane's upper field.
                var middle = Vector3.Lerp(a, b, 0.5f);
                mesh.With(Matrix4x4.CreateWorld(middle + new Vector3(0, 0, 0), Vector3.Normalize(new Vector3(middle.X, 0, middle.Z)), Vector3.UnitY), () =>
                    mesh.Wire(Outline.Spiral(new(0, 712), 70, 0, 1, 1.4f), 2.4f));
            }
        }
    }

    // Six ribs sweep up from the gallery's corners in a tent curve to the collar, a ring halfway up ties them.
    static void Roof(MeshBuilder mesh)
    {
        var feet = Corners(BarRadius + 8, 0).ToList();
        foreach (var foot in feet)
        {
            var flat = Vector3.Normalize(foot);
            var rib = Enumerable.Range(0, 17).Select(k =>
            {
                float t = k / 16f, r = (BarRadius + 8) - (BarRadius + 8 - CollarRadius) * MathF.Pow(t, 0.7f);
                float y = GalleryTop + 10 + (RoofTop - GalleryTop - 10) * MathF.Sin(t * MathF.PI / 2) * (0.55f + 0.45f * t);
                return flat * r + new Vector3(0, y, 0);
            }).ToList();
            mesh.Tube(rib, 6, 8);
            mesh.Ball(rib[0] + new Vector3(0, 4, 0), 11, 10);
        }
        var tie = Corners(230, 948).ToList();
        for (int i = 0; i < 6; i++)
            mesh.Tube([tie[i], tie[(i + 1) % 6]], 3.5f, 6);
        // The collar that the lantern's lab sinks into.
        Slab(mesh, CollarRadius + 14, RoofTop - 14, RoofTop + 6, 3);
        for (int i = 0; i < 6; i++)
        {
            // The panels stop inside the top slab, so that their tops and the slab's never share a plane.
            var spot = Spot.OnCylinder(CollarRadius * Cos30, 60 * i, (RoofTop + CollarTop - 3) / 2);
            mesh.With(Matrix4x4.CreateFromQuaternion(spot.Rotation) * Matrix4x4.CreateTranslation(spot.Origin), () =>
                mesh.Block(new(0, 0, -3), new(CollarRadius - 2, CollarTop - 3 - RoofTop, 6), 1, 1));
        }
        foreach (var corner in Corners(CollarRadius + 3, 0))
            mesh.Tube([corner + new Vector3(0, RoofTop, 0), corner + new Vector3(0, CollarTop + 4, 0)], 5, 8);
        Slab(mesh, CollarRadius + 10, CollarTop - 6, CollarTop, 2);
    }

    /// <summary>A closed body inside the bars: rays from the camera meet it before anything on the far side.</summary>
    static void ShieldFarSide(SceneObject shield) =>
        Skeleton.TouchArea(shield, $"M0 120 L{DrumApothem - 20} 120 L{DrumApothem - 20} 380 L{BarApothem - 24} 380 L{BarApothem - 24} 820 L120 990 L0 990", 6, 30);
}
