namespace Orvane.Content.Kit;

/// <summary>
/// The observatory: a stone plinth, a broad lapis drum under a frieze of constellations whose top is a ledge for mechanisms, a
/// barred gallery with the door at the front, and over it a ribbed dome with a shutter slit, crowned by a small armillary
/// sphere. The cage is drawn on the part named to the constructor, which hangs under the turning base; the eagle stands on the
/// gallery's floor. Heights and radii are millimetres; the door is at +z.
/// </summary>
public sealed class ObservatoryBody(CageBuilder cage, Style style, string body)
{
    public const float PlinthTop = 70, DrumBottom = 110, DrumTop = 330, LedgeTop = 345, GalleryFloor = 345, GalleryTop = 760;
    public const float DomeBottom = 790, DomeTop = 1010, FinialTop = 1110;
    public const float PlinthRadius = 430, DrumRadius = 360, LedgeRadius = 372, BarRadius = 215, DomeRadius = 232;

    /// <summary>How wide the door is, in degrees round the gallery.</summary>
    public const float DoorDegrees = 64;

    /// <summary>The dome's ribs; the shutter slit takes the place of one panel between two of them at the back.</summary>
    const int Ribs = 16;

    /// <summary>
    /// How far round from the door, in degrees, the whole cage is seen from: a cage whose door swings open towards a side looks
    /// from the other, so that the open leaf shows its face and not its edge.
    /// </summary>
    public float WholeCageDegrees { get; init; }

    public Spot OnDrum(float degrees, float height) => Spot.OnCylinder(DrumRadius, degrees, height);

    /// <summary>A point on the ledge round the gallery's foot, at a radius and an angle from the door.</summary>
    public static Vector3 OnLedge(float radius, float degrees) => Spot.OnCylinder(radius, degrees, LedgeTop).Origin;

    public void Build()
    {
        Skeleton.StandEagle(cage, GalleryFloor);
        Skeleton.Plinth(cage, style, PlinthRadius, PlinthTop, Plinth, mesh => mesh.Beads(404, 71, 5, Skeleton.OnPlinth));

        var part = cage.Part(body);
        part.Shape(style.Trim, Mouldings).Shape(style.Band, mesh => mesh.Lathe($"M{DrumRadius} {DrumBottom} L{DrumRadius} {DrumTop}", 160, uvAround: 3));
        part.Shape(style.Floor, mesh => mesh.Lathe($"M{LedgeRadius - 4} {LedgeTop} L0 {LedgeTop}", 120));
        part.Shape(style.Trim, Gallery).Shape(style.Trim, DomeRibs).Shape(Stars.StarLapis, DomePanels).Shape(Finishes.DarkMetal, Slit);
        part.Shape(style.Trim, Finial).Shape(Finishes.Gold, mesh => mesh.Ball(new(0, FinialTop - 8, 0), 8, 14)).Shape(Finishes.Gold, CorniceStars);
        Skeleton.TouchArea(cage["cageInsideCollider"], $"M0 {LedgeTop + 10} L{BarRadius - 12} {LedgeTop + 10} L{BarRadius - 12} {GalleryTop - 10} L0 {GalleryTop - 10}");

        Skeleton.Foundations(cage, style);
        var (sin, cos) = MathF.SinCos(WholeCageDegrees * Maths.DegreesToRadians);
        Skeleton.StandCamera(cage, "camWholeCage", new(2.25f * sin, 1.1f, 2.25f * cos), new(0, 0.58f, 0));
    }

    // A stone plinth on a bronze foot, stepped twice like an observatory's terrace.
    static void Plinth(MeshBuilder mesh) => mesh.Lathe(
        "M0 0 L426 0 C434 0 438 6 438 12 L438 24 L430 28 L430 44 C430 50 424 52 418 54 L418 62 L406 66 L402 70 L0 70", 120, uvAround: 4);

    static void Mouldings(MeshBuilder mesh)
    {
        mesh.Lathe(Skeleton.DrumFoot, 120);
        mesh.Beads(384, 106, 3.2f, seat: new(-0.15f, -1));
        // The ledge's lip: a rolled edge with a bead that keeps things on it.
        mesh.Lathe($"M0 {DrumTop} L366 {DrumTop} C378 {DrumTop + 2} {LedgeRadius} {DrumTop + 8} {LedgeRadius} {LedgeTop - 4} L{LedgeRadius - 4} {LedgeTop}", 120);
        mesh.Beads(LedgeRadius - 2, DrumTop + 4, 3.4f);
        // The gallery's sill, where the bars stand.
        mesh.Lathe($"M0 {LedgeTop - 1} L{BarRadius + 14} {LedgeTop - 1} L{BarRadius + 16} {LedgeTop + 4} L{BarRadius + 12} {LedgeTop + 10} L0 {LedgeTop + 10}", 96);
    }

    void Gallery(MeshBuilder mesh)
    {
        Skeleton.Bars(mesh, 32, BarRadius, GalleryFloor, GalleryTop, DoorDegrees);
        // A ring of stars between the bars, half way up, and the cornice that carries the dome.
        mesh.Lathe($"M{BarRadius - 6} 560 L{BarRadius + 5} 560 L{BarRadius + 7} 565 L{BarRadius + 5} 570 L{BarRadius - 6} 570", 96, fromDegrees: DoorDegrees / 2, sweepDegrees: 360 - DoorDegrees);
        mesh.Lathe($"M0 {GalleryTop} L{BarRadius + 24} {GalleryTop} C{BarRadius + 42} {GalleryTop + 4} {BarRadius + 46} {GalleryTop + 16} {BarRadius + 32} {GalleryTop + 22} "
            + $"L{DomeRadius + 10} {DomeBottom - 6} L{DomeRadius + 10} {DomeBottom} L0 {DomeBottom}", 96);
        // Beads set into the cornice's round, standing a millimetre out of it: the buried halves of two hundred would be drawn for
        // nothing.
        mesh.Beads(BarRadius + 38, GalleryTop + 12, 3.6f, seat: new(-1, 0));
        // Pointed arches between the bars under the cornice, as an observatory's windows, each bar's head capped by a bead.
        for (int i = 0; i < 16; i++)
        {
            float degrees = 360f * (i + 0.5f) / 16;
            if (MathF.Abs(Maths.Repeat(degrees + 180, 360) - 180) < DoorDegrees / 2 + 6)
                continue;
            mesh.With(Matrix4x4.CreateRotationY(degrees * Maths.DegreesToRadians), () =>
            {
                float half = BarRadius * MathF.Tan(MathF.PI / 16) * 0.96f;
                var arch = Enumerable.Range(0, 13).Select(k =>
                {
                    float t = k / 12f, x = (t - 0.5f) * 2 * half, rise = 1 - MathF.Pow(MathF.Abs(2 * t - 1), 1.6f);
                    return new Vector3(x, GalleryTop - 62 + 46 * rise, BarRadius);
                }).ToList();
                mesh.Tube(arch, 2.2f, 6);
                mesh.Ball(new(0, GalleryTop - 12, BarRadius), 3.4f, 8);
            });
        }
    }

    /// <summary>Small gold stars standing round the cornice's edge, over the gallery's bars.</summary>
    static void CorniceStars(MeshBuilder mesh)
    {
        var star = Outline.Polygon(10, 11).Select((p, i) => i % 2 == 0 ? p : p * 0.42f).ToList();
        for (int i = 0; i < 24; i++)
        {
            float degrees = 360f * (i + 0.5f) / 24;
            mesh.With(Matrix4x4.CreateTranslation(0, GalleryTop + 42, DomeRadius + 6) * Matrix4x4.CreateRotationY(degrees * Maths.DegreesToRadians), () =>
                mesh.Plate(star, -1.2f, 1.2f, 0.5f));
        }
    }

    /// <summary>The dome's profile, radius against height: a quarter round from the cornice up to its crown.</summary>
    static Vector2 DomeAt(float t)
    {
        var (sin, cos) = MathF.SinCos(t * MathF.PI / 2);
        return new(DomeRadius * cos, DomeBottom + (DomeTop - DomeBottom) * sin);
    }

    /// <summary>The dome's shell in lapis strewn with gold stars, left open at the back where the shutter slit runs.</summary>
    static void DomePanels(MeshBuilder mesh)
    {
        var profile = string.Join(" ", Enumerable.Range(0, 13).Select(i =>
        {
            var p = DomeAt(i / 12f);
            return FormattableString.Invariant($"{(i == 0 ? "M" : "L")}{p.X:0.##} {p.Y:0.##}");
        }));
        float slit = 360f / Ribs;
        mesh.Lathe(profile + FormattableString.Invariant($" L0 {DomeTop}"), 96, fromDegrees: 180 + slit / 2, sweepDegrees: 360 - slit, uvAround: 6, uvAlong: 1.5f);
    }

    /// <summary>Bronze ribs over the dome, each a rounded bar from the cornice to the crown's ring.</summary>
    static void DomeRibs(MeshBuilder mesh)
    {
        for (int r = 0; r < Ribs; r++)
        {
            float degrees = 360f * (r + 0.5f) / Ribs;
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            var rib = Enumerable.Range(0, 11).Select(i =>
            {
                var p = DomeAt(i / 10f * 0.92f);
                return new Vector3((p.X + 3) * sin, p.Y + 2, (p.X + 3) * cos);
            }).ToList();
            mesh.Tube(rib, 4.5f, 8);
        }
        mesh.Lathe($"M{DomeRadius + 4} {DomeBottom} L{DomeRadius + 8} {DomeBottom + 4} L{DomeRadius + 4} {DomeBottom + 9} L{DomeRadius - 2} {DomeBottom + 9}", 96);
        var crown = DomeAt(0.92f);
        mesh.Lathe($"M{crown.X + 8} {crown.Y - 4} L{crown.X + 10} {crown.Y} L{crown.X + 6} {crown.Y + 6} L0 {crown.Y + 14}", 48);
    }

    /// <summary>The shutter slit at the back, dark where the sky would show, between two bronze runners.</summary>
    static void Slit(MeshBuilder mesh)
    {
        float half = 180f / Ribs;
        mesh.Lathe(string.Join(" ", Enumerable.Range(0, 11).Select(i =>
        {
            var p = DomeAt(i / 10f * 0.9f);
            return FormattableString.Invariant($"{(i == 0 ? "M" : "L")}{p.X - 6:0.##} {p.Y:0.##}");
        })), 8, fromDegrees: 180 - half, sweepDegrees: 2 * half);
    }

    /// <summary>An armillary sphere on a turned stem over the crown: two crossed rings round a ball, and a ring for the horizon.</summary>
    static void Finial(MeshBuilder mesh)
    {
        mesh.Lathe($"M0 {DomeTop + 6} L16 {DomeTop + 6} C18 {DomeTop + 14} 8 {DomeTop + 18} 6 {DomeTop + 30} L5 {FinialTop - 70} L9 {FinialTop - 66} L0 {FinialTop - 62}", 24);
        var centre = new Vector3(0, FinialTop - 40, 0);
        foreach (var turn in new[] { Matrix4x4.Identity, Matrix4x4.CreateRotationY(MathF.PI / 2), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationZ(0.4f) })
        {
            mesh.With(turn * Matrix4x4.CreateTranslation(centre), () => mesh.Tube([.. Enumerable.Range(0, 25).Select(i =>
            {
                var d = Outline.Direction(MathF.Tau * i / 24) * 26;
                return new Vector3(d.X, d.Y, 0);
            })], 2, 6));
        }
        mesh.Ball(centre, 8, 12);
    }
}
