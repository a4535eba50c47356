namespace Orvane.Content.Kit;

/// <summary>
/// A tall cage in two tiers: a turned plinth, a broad enamelled drum whose top is a ledge for mechanisms, a narrow barred gallery
/// with the door at the front, a cornice, a smaller barred lantern above it and a spire. Heights and radii are millimetres; the
/// door is at +z.
/// </summary>
public sealed class TowerBody(CageBuilder cage, Style style)
{
    public const float PlinthTop = 70, DrumBottom = 110, DrumTop = 330, LedgeTop = 345, GalleryFloor = 345, GalleryTop = 780;
    public const float LanternBottom = 815, LanternTop = 1010, SpireTop = 1270;
    public const float PlinthRadius = 430, DrumRadius = 360, LedgeRadius = 372, BarRadius = 215, LanternRadius = 140;

    /// <summary>How wide the door is, in degrees round the gallery.</summary>
    public const float DoorDegrees = 56;

    public Spot OnDrum(float degrees, float height) => Spot.OnCylinder(DrumRadius, degrees, height);

    public Spot OnGallery(float degrees, float height) => Spot.OnCylinder(BarRadius, degrees, height);

    /// <summary>A point on the ledge round the gallery's foot, at a radius and an angle from the door.</summary>
    public static Vector3 OnLedge(float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new(radius * sin, LedgeTop, radius * cos);
    }

    public void Build()
    {
        Skeleton.StandBody(cage, GalleryFloor);
        Skeleton.Plinth(cage, style, PlinthRadius, PlinthTop, Plinth, mesh => mesh.Beads(402, 71, 5, Skeleton.OnPlinth));

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Trim, Mouldings).Shape(style.Floor, mesh => mesh.Lathe($"M{LedgeRadius - 4} {LedgeTop} L0 {LedgeTop}", 120)).Shape(style.Band, mesh => mesh.Lathe($"M{DrumRadius} {DrumBottom} L{DrumRadius} {DrumTop}", 160, uvAround: 3));
        body.Shape(style.Trim, Gallery).Shape(style.Trim, Lantern).Shape(style.Trim, Spire);
        body.Shape(style.Wood, mesh => mesh.Lathe($"M0 {LedgeTop - 1} L{BarRadius + 12} {LedgeTop - 1} L{BarRadius + 12} {LedgeTop + 8} L0 {LedgeTop + 8}", 96));
        ShieldFarSide(cage["cageInsideCollider"]);

        Skeleton.Foundations(cage, style);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.1f, 2.2f), new(0, 0.6f, 0));
    }

    static void Plinth(MeshBuilder mesh) => mesh.Lathe(Skeleton.TurnedPlinth, 120);

    static void Mouldings(MeshBuilder mesh)
    {
        mesh.Lathe(Skeleton.DrumFoot, 120);
        mesh.Beads(384, 106, 3.2f, seat: new(-0.15f, -1));
        // The ledge's lip: a bead and a rim that keep things on it.
        mesh.Lathe($"M0 {DrumTop} L366 {DrumTop} C378 {DrumTop + 2} {LedgeRadius} {DrumTop + 8} {LedgeRadius} {LedgeTop - 4} L{LedgeRadius - 4} {LedgeTop}", 120);
        mesh.Beads(LedgeRadius - 2, DrumTop + 4, 3.4f);
    }

    void Gallery(MeshBuilder mesh)
    {
        Skeleton.Bars(mesh, 30, BarRadius, GalleryFloor, GalleryTop, DoorDegrees);
        mesh.Lathe($"M{BarRadius - 8} 560 L{BarRadius + 6} 560 L{BarRadius + 8} 566 L{BarRadius + 6} 572 L{BarRadius - 8} 572", 96);
        // The cornice between the tiers: a broad moulding with a bead, a step in the silhouette.
        mesh.Lathe($"M0 {GalleryTop} L{BarRadius + 20} {GalleryTop} C{BarRadius + 40} {GalleryTop + 4} {BarRadius + 44} {GalleryTop + 16} {BarRadius + 30} {GalleryTop + 22} "
            + $"L{BarRadius + 12} {GalleryTop + 28} C{BarRadius} {GalleryTop + 32} {LanternRadius + 20} {LanternBottom - 6} {LanternRadius + 10} {LanternBottom} L0 {LanternBottom}", 96);
        mesh.Beads(BarRadius + 36, GalleryTop + 12, 3.6f);
        // Scrolls between the bars, each side of the door.
        for (int i = 0; i < 10; i++)
        {
            float degrees = 360f * (i + 0.5f) / 10;
            if (MathF.Abs(Maths.Repeat(degrees + 180, 360) - 180) < DoorDegrees / 2 + 4)
                continue;
            mesh.With(Matrix4x4.CreateRotationY(degrees * Maths.DegreesToRadians), () =>
                mesh.Wire(Outline.Spiral(new(0, 690), 45, 0, 1, 1.4f), 2.2f, BarRadius));
        }
    }

    static void Lantern(MeshBuilder mesh)
    {
        for (int i = 0; i < 16; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / 16);
            mesh.Tube([new(LanternRadius * sin, LanternBottom, LanternRadius * cos), new(LanternRadius * sin, LanternTop, LanternRadius * cos)], 2.6f, 6);
        }
        mesh.Lathe($"M0 {LanternTop} L{LanternRadius + 16} {LanternTop} C{LanternRadius + 26} {LanternTop + 4} {LanternRadius + 26} {LanternTop + 14} {LanternRadius + 14} {LanternTop + 18} L0 {LanternTop + 18}", 80);
        mesh.Beads(LanternRadius + 22, LanternTop + 9, 3);
    }

    static void Spire(MeshBuilder mesh)
    {
        float b = LanternTop + 18;
        mesh.Lathe($"M0 {b} L{LanternRadius + 2} {b} C{LanternRadius - 10} {b + 60} 60 {b + 120} 26 {b + 170} L18 {b + 196} C30 {b + 204} 30 {b + 220} 16 {b + 228} L6 {SpireTop - 10} L0 {SpireTop}", 64);
        mesh.Ball(new(0, SpireTop - 14, 0), 9, 12);
    }

    /// <summary>A closed body inside the bars: rays from the camera meet it before anything on the far side.</summary>
    static void ShieldFarSide(SceneObject shield) =>
        Skeleton.TouchArea(shield, $"M0 {LedgeTop + 10} L{BarRadius - 12} {LedgeTop + 10} L{BarRadius - 12} {GalleryTop - 10} L{LanternRadius - 10} {LanternBottom} L{LanternRadius - 10} {LanternTop} L0 {LanternTop}");
}
