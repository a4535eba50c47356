namespace Orvane.Content;

/// <summary>
/// The epilogue's own form, a garden pavilion: a porcelain plinth, a gallery of verdigris bars garlanded with gilded leaves, and over
/// it a dome of glass panes between verdigris ribs, drawn up to a gilded bud.
/// </summary>
sealed class PavilionBody(CageBuilder cage, Style style) : DrumBody(cage, style, new(Bars: 32, Ring: 470, BandAround: 6, BandAlong: 2,
    Shield: "M0 120 L340 120 L340 380 L300 380 L300 820 C300 960 200 1080 0 1100", Eye: new(0, 1.16f, 2.3f), Target: new(0, 0.6f, 0),
    FirstSector: 15))
{
    /// <summary>How many ribs the dome has, and the height of its crown.</summary>
    const int Ribs = 12;
    public const float DomeTop = 1150;

    /// <summary>The dome's outline, radius against height: a bell that rises from the gallery's top ring to the bud.</summary>
    static readonly List<Vector2> Profile = Outline.Svg("M338 826 C370 900 350 1000 250 1070 C190 1110 90 1130 24 1136", 16);

    static Vector2 DomeAt(float t)
    {
        float at = t * (Profile.Count - 1);
        int i = Math.Min((int)at, Profile.Count - 2);
        return Vector2.Lerp(Profile[i], Profile[i + 1], at - i);
    }

    protected override void Plinth(MeshBuilder mesh) => mesh.Lathe(Skeleton.TurnedPlinth, 120);

    // Out on the plinth's shoulder, clear of the bulge of the drum's foot, which from a low view hid the ring's middle.
    protected override void PlinthTrim(MeshBuilder mesh) => mesh.Beads(414, 64.5f, 5, Skeleton.OnPlinth);

    // Between the bars above the ring, a garland: a swag of wire from bar to bar with a leaf hung at its lowest point.
    protected override void GalleryOrnament(MeshBuilder mesh)
    {
        InBays(mesh, 16, 6, () =>
        {
            var swag = Enumerable.Range(0, 13).Select(k =>
            {
                float t = k / 12f, x = (t - 0.5f) * 126;
                return new Vector3(x, 780 - 34 * MathF.Sin(t * MathF.PI), BarRadius + 1);
            }).ToList();
            mesh.Tube(swag, 1.8f, 6);
            mesh.Leaf(new(0, 746, BarRadius + 2), new(0, 722, BarRadius + 6), Vector3.UnitZ, 7, 1.4f, 2);
        });
    }

    /// <summary>The ribs of the dome and its bud; the panes between them are glass, drawn by <see cref="Panes"/>.</summary>
    protected override void Crown(MeshBuilder mesh)
    {
        for (int i = 0; i < Ribs; i++)
        {
            float degrees = 360f * i / Ribs;
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            var rib = Enumerable.Range(0, 33).Select(k => { var p = DomeAt(k / 32f); return new Vector3(p.X * sin, p.Y, p.X * cos); }).ToList();
            mesh.Tube(rib, t => 5f - 2f * t, 8);
        }
        foreach (float t in (float[])[0.3f, 0.62f])
        {
            var p = DomeAt(t);
            mesh.Lathe(FormattableString.Invariant(
                $"M{p.X - 5} {p.Y - 4} L{p.X + 1} {p.Y - 4} C{p.X + 3} {p.Y - 3} {p.X + 3} {p.Y + 3} {p.X + 1} {p.Y + 4} L{p.X - 5} {p.Y + 4} C{p.X - 6.5f} {p.Y + 2} {p.X - 6.5f} {p.Y - 2} {p.X - 5} {p.Y - 4}"), 96);
        }
        mesh.Lathe("M0 1128 L34 1128 C42 1132 42 1140 30 1144 L14 1150 L0 1150", 32);
    }

    /// <summary>The dome's panes of glass, and the gilded bud on its crown.</summary>
    public void Panes(CageBuilder cage)
    {
        var dome = cage.Part("CageRotationBase");
        dome.Shape(Finishes.Glass, mesh => mesh.Lathe("M338 826 C370 900 350 1000 250 1070 C190 1110 90 1130 24 1136 L0 1137", 96));
        dome.Shape(Finishes.Gold, mesh =>
        {
            mesh.Lathe("M0 1150 L16 1150 C30 1160 30 1186 12 1204 C8 1210 4 1214 0 1222", 24);
            for (int k = 0; k < 4; k++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * k / 4);
                mesh.Leaf(new(10 * sin, 1154, 10 * cos), new(34 * sin, 1150, 34 * cos), Vector3.UnitY, 8, 1.5f, 4);
            }
        });
    }
}
