namespace Orvane.Content.Kit;

/// <summary>
/// The cage as a three-sided clock spire: a plinth, a case and a gallery, each a triangle with its corners cut off, turned steel
/// posts at the cut corners, and over the gallery a three-sided spire that bows inwards to a finial, a clock face on its front.
/// Heights and apothems (centre to the middle of a broad face) are millimetres; the door's face is at +z, and the broad faces stand
/// at 0, 120 and 240 degrees, the cut corners between them. A broad face of the case named in <paramref name="windows"/> opens on a
/// lined recess in place of its panel, for a box that turns over in it; a door that carries a large lock stands the perch on a
/// stand of <paramref name="perchStand"/> millimetres, so that the bird shows over it.
/// </summary>
public sealed class TriangleBody(CageBuilder cage, Style style, float perchStand = 0, params int[] windows)
{
    public const float PlinthTop = 70, CaseBottom = 110, CaseTop = 370, GalleryFloor = 420, GalleryTop = 840, SpireTop = 1296;
    public const float PlinthApothem = 300, CaseApothem = 262, BarApothem = 236;

    /// <summary>How far each cut corner's face stands from the axis, for each millimetre of apothem.</summary>
    public const float CornerCut = 1.38f;

    /// <summary>The middle of a broad face of the case, k from the door's face round to the right as seen from above, at a height.</summary>
    public Spot OnCase(int face, float height) => Spot.OnCylinder(CaseApothem, 120 * face, height);

    /// <summary>A place on a broad face of the gallery.</summary>
    public Spot OnGallery(int face, float height) => Spot.OnCylinder(BarApothem, 120 * face, height);

    /// <summary>A place on a cut corner of the case, between broad faces k and k + 1.</summary>
    public Spot OnCorner(int corner, float height) => Spot.OnCylinder(CaseApothem * CornerCut, 60 + 120 * corner, height);

    /// <summary>Half the width of a broad face at an apothem, where the cut corners begin.</summary>
    public static float HalfFace(float apothem) => (apothem * CornerCut - apothem * 0.5f) / MathF.Sin(MathF.PI / 3);

    public void Build()
    {
        Skeleton.StandBody(cage, GalleryFloor, perchStand);
        if (perchStand > 0)
            Skeleton.PerchStand(cage, style, GalleryFloor, perchStand);
        Skeleton.Plinth(cage, style, PlinthApothem * CornerCut, PlinthTop, Plinth, mesh => Slab(mesh, PlinthApothem - 26, PlinthTop, PlinthTop + 2, 0.6f));

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Trim, Mouldings).Shape(style.Band, Panels).Shape(style.Trim, Gallery).Shape(Roofing, Spire);
        body.Shape(style.Trim, SpireTrim).Shape(style.Ground, Floor).Shape(Finishes.Ivory, ClockFace).Shape(Finishes.DarkMetal, ClockHands);
        Skeleton.TouchArea(cage["cageInsideCollider"],
            $"M0 120 L{CaseApothem - 24} 120 L{CaseApothem - 24} {GalleryFloor} L{BarApothem - 28} {GalleryFloor} L{BarApothem - 28} {GalleryTop} L120 1000 L0 1000");

        Skeleton.Foundations(cage, style, feltRadius: 380, ringRadius: 430);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.1f, 2.2f), new(0, 0.6f, 0));
    }

    /// <summary>
    /// The cut triangle's outline at an apothem, in the plane that <see cref="Slab"/> stands up: broad faces and cut corners in turn
    /// round from the door's face.
    /// </summary>
    public static List<Vector2> Outline(float apothem)
    {
        var corners = new List<Vector2>();
        for (int i = 0; i < 6; i++)
        {
            // Face lines alternate broad and cut; each corner is where one line meets the next.
            float a = i * 60 * Maths.DegreesToRadians, b = (i + 1) * 60 * Maths.DegreesToRadians;
            float da = i % 2 == 0 ? apothem : apothem * CornerCut, db = i % 2 == 0 ? apothem * CornerCut : apothem;
            Vector2 na = new(MathF.Sin(a), MathF.Cos(a)), nb = new(MathF.Sin(b), MathF.Cos(b));
            float det = na.X * nb.Y - na.Y * nb.X;
            var p = new Vector2((da * nb.Y - db * na.Y) / det, (na.X * db - nb.X * da) / det);
            // World x and z become the plate's x and -y once it is stood up.
            corners.Add(new(p.X, -p.Y));
        }
        return corners;
    }

    /// <summary>The six corners at an apothem and height, in the cage's upright space.</summary>
    public static IEnumerable<Vector3> Corners(float apothem, float height) => Outline(apothem).Select(p => new Vector3(p.X, height, -p.Y));

    /// <summary>A flat slab of the cut triangle from one height to another.</summary>
    public static void Slab(MeshBuilder mesh, float apothem, float bottom, float top, float bevel) =>
        mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2), () => mesh.Plate(Outline(apothem), bottom, top, bevel));

    static void Plinth(MeshBuilder mesh)
    {
        Slab(mesh, PlinthApothem, 0, 28, 4);
        Slab(mesh, PlinthApothem - 10, 28, 50, 7);
        Slab(mesh, PlinthApothem - 22, 50, PlinthTop, 4);
    }

    static void Mouldings(MeshBuilder mesh)
    {
        Slab(mesh, CaseApothem + 12, PlinthTop, 86, 3);
        Slab(mesh, CaseApothem + 16, 86, 102, 5);
        Slab(mesh, CaseApothem + 4, 102, CaseBottom, 2);
        Slab(mesh, CaseApothem + 4, CaseTop, 380, 2);
        Slab(mesh, CaseApothem + 22, 380, 402, 6);
        Slab(mesh, CaseApothem + 8, 402, GalleryFloor, 3);
        // Turned posts at the case's six corners, between the mouldings.
        foreach (var corner in Corners(CaseApothem + 3, 0))
            mesh.Tube([corner + new Vector3(0, CaseBottom, 0), corner + new Vector3(0, CaseTop, 0)], 9, 10);
    }

    /// <summary>A window's opening in the case: its width, its height and how deep its recess runs in, in millimetres.</summary>
    public static readonly Vector3 Window = new(2 * HalfFace(CaseApothem) - 44, CaseTop - CaseBottom - 24, 120);

    // Each face of the case is a flat panel of the frieze, broad or narrow; a window's face is a dark recess lined in wood.
    void Panels(MeshBuilder mesh)
    {
        var corners = Corners(CaseApothem - 2, 0).ToList();
        for (int i = 0; i < 6; i++)
        {
            if (i % 2 == 0 && windows.Contains(i / 2))
            {
                var spot = OnCase(i / 2, (CaseBottom + CaseTop) / 2);
                mesh.With(spot.Frame(0, 0), () => mesh.Lining(new(0, 0, -Window.Z / 2), Window, 6, Finishes.DarkMetal, style.Wood));
                mesh.Use(style.Band);
                continue;
            }
            Vector3 a = corners[(i + 5) % 6], b = corners[i];
            var middle = (a + b) / 2;
            var outward = Vector3.Normalize(middle);
            float width = Vector3.Distance(a, b);
            mesh.With(Matrix4x4.CreateWorld(middle + new Vector3(0, (CaseBottom + CaseTop) / 2, 0), -outward, Vector3.UnitY), () =>
                mesh.Block(new(0, 0, 4), new(width - 14, CaseTop - CaseBottom, 8), 0.5f, 1));
        }
    }

    static void Floor(MeshBuilder mesh) => Slab(mesh, BarApothem - 4, GalleryFloor - 1, GalleryFloor + 1, 0.5f);

    static void Gallery(MeshBuilder mesh)
    {
        var corners = Corners(BarApothem, 0).ToList();
        for (int i = 0; i < 6; i++)
        {
            // Side i runs from corner i - 1 to corner i; side 0, the door's, carries its own bars.
            Vector3 a = corners[(i + 5) % 6], b = corners[i];
            mesh.Tube([b + new Vector3(0, GalleryFloor, 0), b + new Vector3(0, GalleryTop + 10, 0)], 7, 10);
            int bars = i % 2 == 0 ? 11 : 3;
            for (int k = 1; k <= bars && i != 0; k++)
            {
                var at = Vector3.Lerp(a, b, k / (bars + 1f));
                mesh.Tube([at + new Vector3(0, GalleryFloor, 0), at + new Vector3(0, GalleryTop, 0)], 3, 6);
            }
            foreach (float y in new[] { 630f, GalleryTop })
                if (i != 0 || y == GalleryTop)
                    mesh.Tube([a + new Vector3(0, y, 0), b + new Vector3(0, y, 0)], y == GalleryTop ? 6 : 3.5f, 8);
            if (i % 2 == 0 && i != 0)
            {
                // A wheel-and-spoke scroll in each broad side's upper field.
                var middle = Vector3.Lerp(a, b, 0.5f);
                mesh.With(Matrix4x4.CreateWorld(middle, Vector3.Normalize(new Vector3(middle.X, 0, middle.Z)), Vector3.UnitY), () =>
                {
                    mesh.Wire(Kit.Outline.Polygon(24, 60), 2.4f);
                    for (int s = 0; s < 6; s++)
                    {
                        var d = Kit.Outline.Direction(MathF.Tau * s / 6);
                        mesh.Tube([new(d.X * 14, 736 + d.Y * 14, 0), new(d.X * 58, 736 + d.Y * 58, 0)], 1.8f, 5);
                    }
                    mesh.Wire(Kit.Outline.Polygon(16, 14).Select(p => p + new Vector2(0, 736)), 2.4f);
                });
            }
        }
        Slab(mesh, BarApothem + 8, GalleryTop, GalleryTop + 16, 4);
        Slab(mesh, BarApothem + 18, GalleryTop + 16, GalleryTop + 34, 6);
    }

    /// <summary>
    /// The spire's apothem at a height: from inside the cornice its sides curve in hard and then rise slender to the finial's
    /// collar, as a steeple's do, where an even bow read as a flared roof.
    /// </summary>
    static float SpireApothem(float t) => 24 + (BarApothem - 44 - 24) * MathF.Pow(1 - t, 1.8f);

    const float SpireBottom = GalleryTop + 34, SpireCollar = 1206;

    /// <summary>
    /// The spire's sheet copper, weathered darker and rough: polished, its broad faces mirrored the key light and burned white
    /// from behind.
    /// </summary>
    static readonly Material Roofing = Finishes.Metal(0.52f, 0.27f, 0.17f, 0.62f);

    // Six flat sides drawn up in a curve; each side's band of quads is its own, so the edges stay sharp.
    static void Spire(MeshBuilder mesh)
    {
        const int Rows = 12;
        var rings = Enumerable.Range(0, Rows + 1).Select(j =>
        {
            float t = j / (float)Rows;
            return Corners(SpireApothem(t), SpireBottom + (SpireCollar - SpireBottom) * t).ToList();
        }).ToList();
        for (int side = 0; side < 6; side++)
        {
            for (int j = 0; j < Rows; j++)
            {
                Vector3 a = rings[j][(side + 5) % 6], b = rings[j][side], c = rings[j + 1][side], d = rings[j + 1][(side + 5) % 6];
                var normal = Vector3.Normalize(Vector3.Cross(b - a, d - a));
                if (Vector3.Dot(normal, (a + b) with { Y = 0 }) < 0)
                    normal = -normal;
                int ia = mesh.Vertex(a, normal, new(0, j / (float)Rows)), ib = mesh.Vertex(b, normal, new(1, j / (float)Rows));
                int ic = mesh.Vertex(c, normal, new(1, (j + 1) / (float)Rows)), id = mesh.Vertex(d, normal, new(0, (j + 1) / (float)Rows));
                mesh.Triangle(ia, ib, ic);
                mesh.Triangle(ia, ic, id);
            }
        }
    }

    static void SpireTrim(MeshBuilder mesh)
    {
        // Steel ribs up the spire's six edges, and the collar, the lantern and the finial above.
        for (int edge = 0; edge < 6; edge++)
        {
            var rib = Enumerable.Range(0, 13).Select(j =>
            {
                float t = j / 12f;
                return Corners(SpireApothem(t) + 3, SpireBottom + (SpireCollar - SpireBottom) * t).ElementAt(edge);
            }).ToList();
            mesh.Tube(rib, 4.5f, 6);
        }
        Slab(mesh, 32, SpireCollar, SpireCollar + 10, 3);
        // The finial: a knop, a ball and a spike, which make the spire's point.
        float c = SpireCollar + 10;
        mesh.Lathe($"M0 {c} L18 {c} L20 {c + 6} L12 {c + 12} L12 {c + 22} L17 {c + 27} L8 {c + 36} L0 {c + 36}", 24);
        mesh.Ball(new(0, c + 44, 0), 9, 12);
        mesh.Lathe($"M0 {c + 51} L4 {c + 51} L2.5 {c + 64} L0.8 {SpireTop - 2} L0 {SpireTop}", 12);
    }

    /// <summary>Where the clock on the spire's front face stands: its middle, facing out and a little up with the spire's slope.</summary>
    public static Spot ClockSpot
    {
        get
        {
            const float T = 0.28f;
            float y = SpireBottom + (SpireCollar - SpireBottom) * T;
            float dr = SpireApothem(T + 0.01f) - SpireApothem(T - 0.01f), dh = (SpireCollar - SpireBottom) * 0.02f;
            var outward = Vector3.Normalize(new Vector3(0, -dr, dh));
            var up = Vector3.Normalize(new Vector3(0, dh, dr));
            return new Spot(new Vector3(0, y, SpireApothem(T) + 1), -Vector3.UnitX, up, outward);
        }
    }

    static void ClockFace(MeshBuilder mesh)
    {
        var spot = ClockSpot;
        mesh.With(spot.Frame(0, 0), () => mesh.Plate(Kit.Outline.Polygon(48, 62), 0, 3, 1));
    }

    static void ClockHands(MeshBuilder mesh)
    {
        var spot = ClockSpot;
        mesh.With(spot.Frame(0, 0), () =>
        {
            // Twelve hour marks round the rim, the quarters heavier.
            for (int h = 0; h < 12; h++)
            {
                var d = Kit.Outline.Direction(MathF.Tau * h / 12);
                mesh.Tube([new(d.X * 50, d.Y * 50, 3.4f), new(d.X * 58, d.Y * 58, 3.4f)], h % 3 == 0 ? 2.2f : 1.2f, 5);
            }
            mesh.Tube([new(0, 0, 5), new(-26, 24, 5)], 2.6f, 5);
            mesh.Tube([new(0, 0, 6), new(34, 32, 6)], 1.6f, 5);
            mesh.Ball(new(0, 0, 6), 4.5f, 8);
        });
    }
}
