namespace Orvane.Content.Kit;

/// <summary>
/// The cage in its onion form: a footed plinth, a gallery of arches between the bars, and an onion dome of swelling ribs drawn up
/// to a spire.
/// </summary>
public sealed class OnionBody(CageBuilder cage, Style style) : DrumBody(cage, style, new(Bars: 36, Ring: 500, BandAround: 3, BandAlong: 1,
    Shield: "M0 120 L340 120 L340 380 L300 380 L300 830 C400 870 430 960 370 1036 C300 1100 120 1112 0 1150", Eye: new(0, 1.12f, 2.35f),
    Target: new(0, 0.6f, 0), FirstSector: 30))
{
    public const float SpireTop = 1296;

    // A rosewood plinth with a cove, scalloped in eight lobes.
    protected override void Plinth(MeshBuilder mesh) => mesh.Lathe(
        "M0 8 L418 8 C428 8 432 14 432 22 C432 30 420 34 414 40 C424 46 428 54 422 60 L406 66 L400 70 L0 70", 128,
        flutes: (angle, point) => point.Y < 40 ? 6 * MathF.Cos(angle * 8) : 0);

    // Eight turned brass feet under the lobes.
    protected override void PlinthTrim(MeshBuilder mesh)
    {
        for (int i = 0; i < 8; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / 8);
            mesh.With(Matrix4x4.CreateTranslation(400 * sin, 0, 400 * cos), () => mesh.Lathe("M0 0 L14 0 C22 2 24 8 18 10 L0 10", 16));
        }
        mesh.Beads(404, 71, 4.5f, seat: new(-0.55f, -0.83f));
    }

    // Arches between the bars under the top ring, each with a bud at its crown.
    protected override void GalleryOrnament(MeshBuilder mesh)
    {
        InBays(mesh, 18, 4, () =>
        {
            var arch = Enumerable.Range(0, 13).Select(k =>
            {
                float t = k / 12f, x = (t - 0.5f) * 112;
                return new Vector3(x, 740 + 60 * MathF.Sin(t * MathF.PI) - 14 * MathF.Sin(t * MathF.Tau * 2), BarRadius);
            }).ToList();
            mesh.Tube(arch, 2.2f, 6);
            mesh.Ball(new(0, 806, BarRadius), 5, 10);
        });
    }

    /// <summary>The onion's outline, radius against height: it swells out past the bars, draws in to a neck and rises to a point.</summary>
    static readonly List<Vector2> Profile = Outline.Svg("M338 828 C440 856 476 960 404 1042 C336 1112 124 1124 42 1182 C22 1198 14 1212 12 1228", 16);

    /// <summary>Where the two rings round the swell sit, as shares of the way up the ribs.</summary>
    public static readonly float[] RingsAt = [0.16f, 0.42f];

    /// <summary>The radius and height of the onion's ribs a share of the way up them.</summary>
    public static Vector2 OnionAt(float t)
    {
        float at = t * (Profile.Count - 1);
        int i = Math.Min((int)at, Profile.Count - 2);
        return Vector2.Lerp(Profile[i], Profile[i + 1], at - i);
    }

    protected override void Crown(MeshBuilder mesh)
    {
        const int Ribs = 16;
        for (int i = 0; i < Ribs; i++)
        {
            float degrees = 360f * i / Ribs;
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            var rib = Enumerable.Range(0, 41).Select(k => { var p = OnionAt(k / 40f); return new Vector3(p.X * sin, p.Y, p.X * cos); }).ToList();
            // Thick enough, with eight sides, that seen from afar the ribs stay whole lines and do not break into dashes.
            mesh.Tube(rib, t => 6f - 2.2f * t, 8);
        }
        // Two rings round the swell, and a spire of knops and a bud. Each ring is a closed band as stout as a rib: its far half is
        // seen from inside, so it needs an inner face, and a thinner band breaks into dashes from afar.
        foreach (float t in RingsAt)
        {
            var p = OnionAt(t);
            mesh.Lathe(FormattableString.Invariant(
                $"M{p.X - 6} {p.Y - 6} L{p.X + 1} {p.Y - 6} C{p.X + 3} {p.Y - 5} {p.X + 3.5f} {p.Y - 2} {p.X + 3.5f} {p.Y} C{p.X + 3.5f} {p.Y + 2} {p.X + 3} {p.Y + 5} {p.X + 1} {p.Y + 6} L{p.X - 6} {p.Y + 6} C{p.X - 7.5f} {p.Y + 4} {p.X - 7.5f} {p.Y - 4} {p.X - 6} {p.Y - 6}"), 128);
        }
        float top = 1222;
        mesh.Lathe(FormattableString.Invariant(
            $"M0 {top - 6} L18 {top - 6} C24 {top} 22 {top + 8} 12 {top + 12} L9 {top + 24} C18 {top + 30} 18 {top + 42} 8 {top + 46} L6 {top + 56} C13 {top + 60} 12 {top + 70} 0 {SpireTop}"), 32);
    }
}
