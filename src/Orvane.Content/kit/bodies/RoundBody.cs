namespace Orvane.Content.Kit;

/// <summary>The cage in its round form: a turned plinth, a gallery hung with scrolls, and a ribbed dome with a finial.</summary>
/// <remarks>The vine runs round the whole drum, between the mouldings.</remarks>
public sealed class RoundBody(CageBuilder cage, Style style) : DrumBody(cage, style, new(Bars: 40, Ring: 604, BandAround: 6, BandAlong: 2,
    Shield: "M0 120 L340 120 L340 380 L300 380 L300 820 C260 900 180 960 0 980", Eye: new(0, 1.05f, 2.1f), Target: new(0, 0.52f, 0)))
{
    public const float DomeTop = 1060;

    protected override void Plinth(MeshBuilder mesh) => mesh.Lathe(Skeleton.TurnedPlinth, 120);

    protected override void PlinthTrim(MeshBuilder mesh) => mesh.Beads(402, 71, 5, Skeleton.OnPlinth);

    protected override void GalleryOrnament(MeshBuilder mesh)
    {
        InBays(mesh, 12, 0, () => mesh.Wire(Outline.Spiral(new(0, 700), 60, 0, 1, 1.4f), 2.4f, BarRadius));
    }

    protected override void Crown(MeshBuilder mesh)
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
}
