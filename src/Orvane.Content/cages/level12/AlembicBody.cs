namespace Orvane.Content;

/// <summary>
/// The cage as an alchemist's still: a turned pearwood plinth, a lacquered drum banded with the four elements, a gallery of silver
/// bars ringed with element medallions, and over it the still's head: a swelling silver bell drawn up into a tall neck, whose
/// beak runs down and out to one side, and a knob on top.
/// </summary>
public sealed class AlembicBody(CageBuilder cage, Style style) : DrumBody(cage, style, new(Bars: 36, Ring: 560, BandAround: 8, BandAlong: 1.6f,
    Shield: "M0 120 L340 120 L340 380 L300 380 L300 830 C330 880 260 960 120 1010 L60 1040 L60 1160 L0 1160", Eye: new(0, 1.1f, 2.3f),
    Target: new(0, 0.6f, 0), FirstSector: 15))
{
    /// <summary>The top of the neck, where the knob stands, and the neck's radius.</summary>
    public const float NeckTop = 1150, NeckRadius = 34;

    /// <summary>
    /// The still's bell: a swelling from the gallery's top rail drawn in to the neck, with a rolled lip where they meet.
    /// </summary>
    public const string Bell = "M338 826 C352 900 300 960 190 1000 C120 1022 70 1030 44 1046 L46 1052 L34 1058 L0 1058";

    /// <summary>Degrees round from the door at which the beak leaves the neck.</summary>
    public const float BeakDegrees = 225;

    protected override void Plinth(MeshBuilder mesh) => mesh.Lathe(Skeleton.TurnedPlinth, 120);

    protected override void PlinthTrim(MeshBuilder mesh)
    {
        mesh.Beads(402, 71, 5, Skeleton.OnPlinth);
        for (int i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / 6);
            mesh.With(Matrix4x4.CreateTranslation(404 * sin, 0, 404 * cos), () => mesh.Lathe("M0 0 L18 0 C26 2 28 9 20 12 L0 12", 16));
        }
    }

    // Silver medallions between the bars under the top rail, each a ring round a small boss.
    protected override void GalleryOrnament(MeshBuilder mesh)
    {
        for (int i = 0; i < 12; i++)
        {
            float degrees = 360f * (i + 0.5f) / 12;
            if (MathF.Abs(Maths.Repeat(degrees + 180, 360) - 180) < DoorDegrees / 2 + 4)
                continue;
            var spot = Spot.OnCylinder(BarRadius + 2, degrees, 740);
            mesh.With(spot.Frame(0, 0), () =>
            {
                mesh.Tube([.. Enumerable.Range(0, 25).Select(k => new Vector3(Outline.Direction(MathF.Tau * k / 24) * 26, 0))], 2.6f, 6);
                mesh.Ball(Vector3.Zero, 7, 10);
                mesh.Tube([new(0, 26, 0), new(0, 62, 0)], 2.2f, 6);
                mesh.Tube([new(0, -26, 0), new(0, -60, 0)], 2.2f, 6);
            });
        }
    }

    protected override void Crown(MeshBuilder mesh)
    {
        // The bell itself is the cage's to dress; the body gives the neck that rises out of it.
        mesh.Lathe($"M{NeckRadius} 1052 L{NeckRadius} {NeckTop - 16} L{NeckRadius + 8} {NeckTop - 12} L{NeckRadius + 8} {NeckTop - 4} L20 {NeckTop} L0 {NeckTop}", 48);
        // The beak: a tapering pipe from the neck out and down over the gallery, ending in a lipped mouth.
        var (s, c) = MathF.SinCos(BeakDegrees * Maths.DegreesToRadians);
        var beak = new List<Vector3>();
        for (int k = 0; k <= 16; k++)
        {
            float t = k / 16f, r = NeckRadius + (430 - NeckRadius) * t, y = 1100 - 250 * t * t;
            beak.Add(new(r * s, y, r * c));
        }
        mesh.Tube(beak, t => 20 - 12 * t, 12);
        var mouth = beak[^1];
        mesh.With(Matrix4x4.CreateTranslation(mouth), () => mesh.Ball(Vector3.Zero, 11, 12));
    }
}
