namespace Orvane.Content;

/// <summary>
/// The cage as a globe of the spheres: a turned ebony pedestal with a lacquered drum that carries the mechanisms, and on it an
/// armillary of silver rings, meridians meeting at the poles, latitudes, a broad band of signs round the equator and an inclined
/// band of the heavens, all broken across the front where the door stands, and over the north pole the polar axis that carries
/// the knob. Heights and radii are millimetres; the door is at +z.
/// </summary>
public sealed class GlobeBody(CageBuilder cage, Style style)
{
    /// <summary>The globe's centre above the table, and the radius its rings run at.</summary>
    public const float Centre = 600, Radius = 390;

    /// <summary>The top of the polar axis, where the knob stands, and the radius of its pole cap.</summary>
    public const float PoleTop = 1150, PoleRadius = 34;

    /// <summary>How far either side of the door the rings stop, to leave the door and the lock's post a clear opening.</summary>
    public const float OpeningDegrees = 32;

    /// <summary>The band of the heavens leans from the equator by this many degrees, about the axis across the door.</summary>
    static readonly Matrix4x4 Lean = Matrix4x4.CreateRotationX(-23.5f * Maths.DegreesToRadians) * Matrix4x4.CreateTranslation(0, Centre, 0);

    /// <summary>A place on the drum's face: its angle round the cage from the door, and its height above the table.</summary>
    public Spot OnDrum(float degrees, float height) => Spot.OnCylinder(DrumBody.DrumRadius, degrees, height);

    /// <summary>A place on the door's cylinder, in the globe's opening.</summary>
    public Spot OnGallery(float degrees, float height) => Spot.OnCylinder(DrumBody.BarRadius, degrees, height);

    public void Build()
    {
        Skeleton.StandBody(cage, DrumBody.GalleryFloor);
        Skeleton.Plinth(cage, style, DrumBody.PlinthRadius, DrumBody.PlinthTop, mesh => mesh.Lathe(Skeleton.TurnedPlinth, 120), PlinthTrim);

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Trim, Skeleton.DrumMouldings)
            .Shape(style.Band, mesh => mesh.Lathe("M360 110 L360 330", 160, uvAround: 8, uvAlong: 1.6f))
            .Shape(style.Floor, mesh => mesh.Lathe("M346 383 L0 383", 120))
            .Shape(style.Trim, Rings)
            .Shape(style.Trim, Cradle)
            .Shape(style.Trim, PolarAxis)
            .Shape(style.Band, Bands)
            .Shape(style.Trim, BandRims);
        // A closed body inside the rings and behind the door: rays from the camera meet it before anything on the far side.
        Skeleton.TouchArea(cage["cageInsideCollider"], "M0 120 L340 120 L340 380 L300 380 L300 820 C260 900 180 960 0 985");

        Skeleton.Foundations(cage, style, firstSector: 15);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.1f, 2.3f), new(0, 0.62f, 0));
    }

    void PlinthTrim(MeshBuilder mesh)
    {
        mesh.Beads(402, 71, 5, Skeleton.OnPlinth);
        for (int i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / 6);
            mesh.With(Matrix4x4.CreateTranslation(404 * sin, 0, 404 * cos), () => mesh.Lathe("M0 0 L18 0 C26 2 28 9 20 12 L0 12", 16));
        }
    }

    /// <summary>A point on the globe at a longitude from the door and a latitude above its equator, both in degrees, at a radius.</summary>
    static Vector3 OnGlobe(float longitude, float latitude, float radius = Radius)
    {
        var (sinLong, cosLong) = MathF.SinCos(longitude * Maths.DegreesToRadians);
        var (sinLat, cosLat) = MathF.SinCos(latitude * Maths.DegreesToRadians);
        return new(radius * cosLat * sinLong, Centre + radius * sinLat, radius * cosLat * cosLong);
    }

    /// <summary>The latitude at which the globe meets the stand's top moulding.</summary>
    static readonly float Foot = MathF.Asin((DrumBody.GalleryFloor - Centre) / Radius) / Maths.DegreesToRadians;

    // Meridians every thirty degrees from the stand up to the pole cap, those at the opening's edges framing it, and the latitudes
    // either side of the equator, each a rounded silver strip ending in a bead at the opening.
    void Rings(MeshBuilder mesh)
    {
        foreach (float longitude in new[] { OpeningDegrees, 60, 90, 120, 150, 180, 210, 240, 270, 300, 360 - OpeningDegrees })
        {
            var arc = Enumerable.Range(0, 41).Select(k => OnGlobe(longitude, Foot + (86 - Foot) * k / 40f)).ToList();
            mesh.Tube(arc, longitude is OpeningDegrees or 360 - OpeningDegrees ? 5.5f : 4, 8);
        }
        foreach (float latitude in new[] { -20f, 20, 42, 62 })
        {
            float radius = Radius * MathF.Cos(latitude * Maths.DegreesToRadians), height = Centre + Radius * MathF.Sin(latitude * Maths.DegreesToRadians);
            mesh.Lathe(FormattableString.Invariant($"M{radius - 3} {height - 4} L{radius + 2} {height - 4} L{radius + 4} {height} L{radius + 2} {height + 4} L{radius - 3} {height + 4}"),
                96, fromDegrees: OpeningDegrees, sweepDegrees: 360 - 2 * OpeningDegrees);
            foreach (float end in new[] { OpeningDegrees, -OpeningDegrees })
                mesh.Ball(OnGlobe(end, latitude, Radius + 1), 6.5f, 10);
        }
    }

    // The band round the equator and the band of the heavens leaning across it, both engraved with the signs and stopping at the
    // opening; the leaning one stands a little further out, so that the two cross without meeting.
    void Bands(MeshBuilder mesh)
    {
        mesh.Lathe(FormattableString.Invariant($"M{Radius + 6} {Centre - 22} L{Radius + 6} {Centre + 22}"), 120, fromDegrees: OpeningDegrees,
            sweepDegrees: 360 - 2 * OpeningDegrees, uvAround: 9, uvAlong: 1);
        mesh.With(Lean, () => mesh.Lathe(FormattableString.Invariant($"M{Radius + 16} -15 L{Radius + 16} 15"), 120, fromDegrees: OpeningDegrees + 6,
            sweepDegrees: 348 - 2 * OpeningDegrees, uvAround: 8, uvAlong: 0.7f));
    }

    // Silver rims along the leaning band's edges.
    void BandRims(MeshBuilder mesh)
    {
        foreach (float edge in new[] { -16f, 16f })
            mesh.With(Lean, () => mesh.Lathe(FormattableString.Invariant($"M{Radius + 13} {edge - 2.5f} L{Radius + 18} {edge - 2.5f} L{Radius + 19} {edge} L{Radius + 18} {edge + 2.5f} L{Radius + 13} {edge + 2.5f}"),
                120, fromDegrees: OpeningDegrees + 6, sweepDegrees: 348 - 2 * OpeningDegrees));
    }

    // Three silver arms curve up from the drum's head and out to hold the globe under its equator, as a stand's cradle does.
    void Cradle(MeshBuilder mesh)
    {
        // The equator band's rims, the lower of which the arms end under.
        mesh.Lathe(FormattableString.Invariant($"M{Radius + 2} {Centre - 26} L{Radius + 10} {Centre - 26} L{Radius + 12} {Centre - 23} L{Radius + 10} {Centre - 20} L{Radius + 2} {Centre - 20}"),
            120, fromDegrees: OpeningDegrees, sweepDegrees: 360 - 2 * OpeningDegrees);
        mesh.Lathe(FormattableString.Invariant($"M{Radius + 2} {Centre + 20} L{Radius + 10} {Centre + 20} L{Radius + 12} {Centre + 23} L{Radius + 10} {Centre + 26} L{Radius + 2} {Centre + 26}"),
            120, fromDegrees: OpeningDegrees, sweepDegrees: 360 - 2 * OpeningDegrees);
        foreach (float longitude in new[] { 60f, 180, 300 })
        {
            var (sin, cos) = MathF.SinCos(longitude * Maths.DegreesToRadians);
            var arm = Enumerable.Range(0, 17).Select(k =>
            {
                float t = k / 16f, r = 350 + 60 * MathF.Sin(t * MathF.PI / 2) - 12 * MathF.Sin(t * MathF.PI), y = 384 + (Centre - 30 - 384) * t;
                return new Vector3(r * sin, y, r * cos);
            }).ToList();
            mesh.Tube(arm, t => 9 - 3 * t, 10);
            mesh.With(Matrix4x4.CreateTranslation(arm[0]), () => mesh.Lathe("M0 -4 L16 -4 L18 0 L14 6 L0 8", 16));
            mesh.Ball(arm[^1] + new Vector3(0, 4, 0), 9, 12);
        }
    }

    // The polar axis rises from the north pole, where the meridians meet in a ring, through a turned cap to the knob's seat.
    void PolarAxis(MeshBuilder mesh)
    {
        float pole = Centre + Radius * MathF.Sin(86 * Maths.DegreesToRadians), ring = Radius * MathF.Cos(86 * Maths.DegreesToRadians);
        mesh.Lathe(FormattableString.Invariant($"M{ring - 8} {pole - 6} L{ring + 8} {pole - 6} L{ring + 10} {pole} L{ring + 8} {pole + 6} L{ring - 8} {pole + 6}"), 48);
        mesh.Lathe(FormattableString.Invariant(
            $"M0 {pole - 4} L14 {pole - 4} L14 1060 L{PoleRadius + 10} 1066 L{PoleRadius + 10} 1074 L{PoleRadius} 1080 L{PoleRadius} {PoleTop - 16} L{PoleRadius + 8} {PoleTop - 12} L{PoleRadius + 8} {PoleTop - 4} L20 {PoleTop} L0 {PoleTop}"), 48);
        mesh.Beads(PoleRadius + 9, 1064, 3, seat: new(0, -1));
    }
}
