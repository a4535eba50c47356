namespace Orvane.Content.Kit;

/// <summary>
/// The cage as an alembic: a twelve-sided ebony plinth, a round drum, a gallery of bars whose ribs draw in over a round shoulder
/// to a tall neck, and from the neck's head a beak that bends down and away, as a still's does, with a stopper on top.
/// </summary>
/// <remarks>The shoulder's ribs are the bars run on, so the gallery and the flask read as one vessel. The bird may stand on a
/// stand of <paramref name="stand"/> millimetres, where the door carries something tall.</remarks>
public sealed class AlembicBody(CageBuilder cage, Style style, float stand = 0) : DrumBody(cage, style, new(Bars: 36, Ring: 604, BandAround: 8,
    BandAlong: 1.72f, Shield: "M0 120 L340 120 L340 380 L300 380 L300 820 C280 900 160 960 60 990 L0 990", Eye: new(0, 1.1f, 2.2f),
    Target: new(0, 0.56f, 0), Stand: stand))
{
    /// <summary>Where the neck begins over the shoulder, its radius, and the top of the stopper.</summary>
    public const float NeckFoot = 990, NeckRadius = 52, Top = 1270;

    /// <summary>The beak leaves the neck at this height and ends this far out, turned this far round from the door.</summary>
    const float BeakFoot = 1170, BeakReach = 300, BeakDegrees = 150;

    static readonly float ToCorner = 1 / MathF.Cos(15 * Maths.DegreesToRadians);

    protected override void Plinth(MeshBuilder mesh) =>
        mesh.With(Matrix4x4.CreateScale(ToCorner, 1, ToCorner), () => mesh.Lathe(Skeleton.TurnedPlinth, 12, fromDegrees: 15));

    protected override void PlinthTrim(MeshBuilder mesh)
    {
        mesh.Beads(402, 71, 5, Skeleton.OnPlinth);
        // A silver boss on each of the twelve faces.
        for (int k = 0; k < 12; k++)
        {
            var face = Spot.OnCylinder(436, 30 * k, 36);
            mesh.With(face.Frame(0, 0), () =>
                mesh.Boss(Vector3.Zero, "M0 0 L9 0 L10 2 L8 4 L0 5", 16));
        }
    }

    protected override void GalleryOrnament(MeshBuilder mesh)
    {
        // A ring of small rounds under the gallery's top rail, like the seals on a vessel's lip.
        for (int i = 0; i < 36; i++)
        {
            float degrees = 360f * (i + 0.5f) / 36;
            if (MathF.Abs(Maths.Repeat(degrees + 180, 360) - 180) < DoorDegrees / 2 + 2)
                continue;
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            mesh.Ball(new(BarRadius * sin, 790, BarRadius * cos), 5, 8);
        }
    }

    protected override void Crown(MeshBuilder mesh)
    {
        const int Ribs = 18;
        for (int i = 0; i < Ribs; i++)
        {
            var (sin, cos) = MathF.SinCos(360f * i / Ribs * Maths.DegreesToRadians);
            var rib = Enumerable.Range(0, 21).Select(k =>
            {
                float t = k / 20f, r = NeckRadius + (BarRadius + 8 - NeckRadius) * MathF.Cos(t * MathF.PI / 2) * (1 - 0.1f * t);
                float y = 828 + (NeckFoot - 828) * MathF.Sin(t * MathF.PI / 2);
                return new Vector3(r * sin, y, r * cos);
            }).ToList();
            mesh.Tube(rib, 4.4f, 6);
        }
        // Rings bind the shoulder halfway up and at the neck's foot.
        mesh.Lathe("M236 930 L262 930 L266 936 L262 942 L236 942", 96);
        mesh.Lathe($"M{NeckRadius - 4} {NeckFoot - 14} L{NeckRadius + 14} {NeckFoot - 14} C{NeckRadius + 22} {NeckFoot - 10} {NeckRadius + 22} {NeckFoot + 4} {NeckRadius + 12} {NeckFoot + 8} L{NeckRadius - 4} {NeckFoot + 8}", 48);
        // The neck, with collars, and the stopper's knob.
        mesh.Lathe($"M0 {NeckFoot} L{NeckRadius} {NeckFoot} L{NeckRadius - 8} 1060 L{NeckRadius - 12} 1160 L{NeckRadius - 2} 1166 L{NeckRadius - 2} 1180 " +
            $"L{NeckRadius - 14} 1186 L{NeckRadius - 16} 1210 L24 1214 C34 1222 36 1240 26 1252 C18 {Top - 8} 8 {Top} 0 {Top}", 40);
        foreach (float y in new[] { 1030f, 1100f })
            mesh.Lathe($"M{NeckRadius - 12} {y} L{NeckRadius - 2} {y} L{NeckRadius} {y + 5} L{NeckRadius - 2} {y + 10} L{NeckRadius - 12} {y + 10}", 40);
        Beak(mesh);
    }

    // The beak leaves the neck's head, bends over and runs down and out to a lipped mouth.
    static void Beak(MeshBuilder mesh)
    {
        var (sin, cos) = MathF.SinCos(BeakDegrees * Maths.DegreesToRadians);
        var along = new Vector3(sin, 0, cos);
        var path = Enumerable.Range(0, 17).Select(k =>
        {
            float t = k / 16f, reach = NeckRadius - 20 + (BeakReach - NeckRadius + 20) * t;
            float y = BeakFoot + 40 * MathF.Sin(MathF.Min(t * 2.2f, 1) * MathF.PI / 2) - 150 * t * t;
            return along * reach + new Vector3(0, y, 0);
        }).ToList();
        mesh.Tube(path, t => 16 - 8 * t, 12);
        mesh.Tube([path[^2], path[^1], path[^1] + Vector3.Normalize(path[^1] - path[^2]) * 5], 11, 12);
    }
}
