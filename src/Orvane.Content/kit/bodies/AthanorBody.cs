namespace Orvane.Content.Kit;

/// <summary>
/// The cage as an athanor, the alchemist's tower furnace: an eight-sided ebony plinth, a round drum, a gallery of bars, and over
/// it a stepped tower of four receding tiers, each a turned drum between mouldings with a row of round vents, under a ball that
/// carries a crescent.
/// </summary>
public sealed class AthanorBody(CageBuilder cage, Style style) : DrumBody(cage, style, new(Bars: 30, Ring: 604, BandAround: 8,
    BandAlong: 1.72f, Shield: "M0 120 L340 120 L340 380 L300 380 L300 836 L250 836 L250 920 L190 920 L190 1000 L130 1000 L130 1070 L0 1070",
    Eye: new(0, 1.1f, 2.2f), Target: new(0, 0.56f, 0)))
{
    /// <summary>Each tier's radius and the height of its foot, from the gallery's top up.</summary>
    static readonly (float Radius, float Foot, float Height)[] Tiers = [(300, 828, 20), (250, 848, 72), (190, 920, 80), (130, 1000, 70)];

    const float BallAt = 1120, BallRadius = 36;

    /// <summary>The plinth is eight-sided, a furnace's footing: its corners stand this much further out than its faces' middles.</summary>
    static readonly float ToCorner = 1 / MathF.Cos(22.5f * Maths.DegreesToRadians);

    protected override void Plinth(MeshBuilder mesh) =>
        mesh.With(Matrix4x4.CreateScale(ToCorner, 1, ToCorner), () => mesh.Lathe(Skeleton.TurnedPlinth, 8, fromDegrees: 22.5f));

    /// <summary>Beads along the plinth's top, and on each of its eight faces a silver fire sign, point up.</summary>
    protected override void PlinthTrim(MeshBuilder mesh)
    {
        mesh.Beads(402, 71, 5, Skeleton.OnPlinth);
        foreach (var face in Enumerable.Range(0, 8).Select(k => Spot.OnCylinder(436, 45 * k, 36)))
            mesh.With(face.Frame(0, 0), () => mesh.Wire(Outline.Polygon(3, 11), 1.6f));
    }

    /// <summary>Between every two bars but the door's, just over the ring that binds them, a silver lozenge.</summary>
    protected override void GalleryOrnament(MeshBuilder mesh)
    {
        var lozenge = Outline.Polygon(4, 7);
        foreach (float degrees in Enumerable.Range(0, 30).Select(i => 360f * (i + 0.5f) / 30)
            .Where(d => MathF.Abs(Maths.Repeat(d + 180, 360) - 180) >= DoorDegrees / 2 + 2))
            mesh.With(Spot.OnCylinder(BarRadius, degrees, 636).Frame(0, 0), () => mesh.Plate(lozenge, -1.2f, 1.2f, 0.4f));
    }

    protected override void Crown(MeshBuilder mesh)
    {
        foreach (var (radius, foot, height) in Tiers)
        {
            float top = foot + height;
            // The tier's drum, with a moulding at its foot that steps out over the tier below and a lip at its head.
            mesh.Lathe(FormattableString.Invariant(
                $"M0 {foot} L{radius + 10} {foot} C{radius + 16} {foot + 2} {radius + 16} {foot + 8} {radius + 8} {foot + 10} L{radius} {foot + 12} L{radius} {top - 8} L{radius + 6} {top - 6} L{radius + 6} {top} L0 {top}"), 96);
            if (height < 40)
                continue;
            int vents = (int)(radius / 12);
            for (int k = 0; k < vents; k++)
            {
                float degrees = 360f * (k + 0.5f) / vents;
                var face = Spot.OnCylinder(radius, degrees, foot + height / 2 + 2);
                mesh.With(face.Frame(0, 0), () => mesh.Boss(Vector3.Zero, "M0 0 L9 0 L10 2 L8 3.5 L5 2.5 L0 2.5", 16));
            }
        }
        // Ribs run up each tier's face between the vents' rows, binding the tower.
        for (int k = 0; k < 8; k++)
        {
            var (sin, cos) = MathF.SinCos(45f * k * Maths.DegreesToRadians);
            var outward = new Vector3(sin, 0, cos);
            foreach (var (radius, foot, height) in Tiers[1..])
                mesh.Tube([outward * (radius + 2) + new Vector3(0, foot + 12, 0), outward * (radius + 2) + new Vector3(0, foot + height - 8, 0)], 3, 6);
        }
        // The finial: a neck, a ball, and a crescent standing on it, horns up.
        mesh.Lathe(FormattableString.Invariant($"M0 1070 L60 1070 L54 1080 L30 1086 L22 1100 L26 {BallAt - BallRadius + 4} L0 {BallAt - BallRadius + 4}"), 40);
        mesh.Ball(new(0, BallAt, 0), BallRadius, 24);
        var crescent = Enumerable.Range(0, 17).Select(k =>
        {
            float a = (200 + 140f * k / 16) * Maths.DegreesToRadians;
            return new Vector3(MathF.Cos(a) * 52, BallAt + BallRadius + 58 + MathF.Sin(a) * 52, 0);
        }).ToList();
        mesh.Tube(crescent, t => 3 + 6 * MathF.Sin(t * MathF.PI), 10);
        mesh.Tube([new(0, BallAt + BallRadius - 2, 0), new(0, BallAt + BallRadius + 10, 0)], 5, 10);
    }
}
