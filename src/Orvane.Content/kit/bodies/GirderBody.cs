namespace Orvane.Content.Kit;

/// <summary>
/// The cage as a riveted crane house: a turned plinth, a drum between steel mouldings for the mechanisms, a gallery of bars ringed by
/// twelve lattice girders that stand up past a flat roof like a crown, a doorway between two posts, and a gap in the bars where a
/// crane may reach out. Under the roof's middle hangs a housing for whatever works from above. Heights and radii are millimetres;
/// the door is at +z.
/// </summary>
public sealed class GirderBody(CageBuilder cage, Style style, float gapDegrees, float gapBottom, float gapTop)
{
    public const float PlinthTop = 70, DrumBottom = 110, DrumTop = 330, GalleryFloor = 380, GalleryTop = 820, RoofTop = 850;
    public const float PlinthRadius = 430, DrumRadius = 360, BarRadius = 330, GirderRadius = 352;

    /// <summary>How wide the door is, and the gap in the bars, in degrees round the gallery.</summary>
    public const float DoorDegrees = 44, GapWidth = 30;

    /// <summary>Where the posts either side of the doorway stand, in degrees either way from the door, on the gap's posts' radius.</summary>
    public const float JambDegrees = DoorDegrees / 2 + 2.5f, JambRadius = BarRadius + 4;

    // The beads on the mouldings' tops sit on a slope that falls outwards.
    static readonly Vector2 OnSlope = new(-0.35f, -0.94f);

    /// <summary>
    /// A sight across the cage that the shield leaves open: from an eye outside to a point beyond the shield, a slot of a half
    /// width, upright between two heights, is cut through it, so that a view across the cage reaches what is handed out there.
    /// </summary>
    public (Vector3 Eye, Vector3 Target, float HalfWidth, float Low, float High)? Sight { get; init; }

    /// <summary>The radius of the shield over the gallery's floor, well inside the bars.</summary>
    const float ShieldRadius = 240;

    // Over the drum the shield fills the drum; over the floor it stands inside the bars, cut through along the sight when there is one.
    void Shield(SceneObject area)
    {
        if (Sight is not { } sight)
        {
            Skeleton.TouchArea(area, FormattableString.Invariant($"M0 120 L340 120 L340 380 L{ShieldRadius} 380 L{ShieldRadius} 800 L0 800"));
            return;
        }
        var mesh = new MeshBuilder(Finishes.Black);
        Matrix4x4.Invert(area.LocalToWorld, out var toArea);
        mesh.With(Matrix4x4.CreateScale(0.001f) * toArea * Matrix4x4.CreateScale(1000), () =>
        {
            mesh.Lathe(FormattableString.Invariant($"M0 120 L340 120 L340 380 L{ShieldRadius} 380 L{ShieldRadius} {sight.Low} L0 {sight.Low}"), 48);
            mesh.Lathe(FormattableString.Invariant($"M0 {sight.High} L{ShieldRadius} {sight.High} L{ShieldRadius} 800 L0 800"), 48);
            // Either side of the slot, what of the round lies beyond its wall, seen from above: an arc closed by its chord.
            var along = Vector2.Normalize(new Vector2(sight.Target.X - sight.Eye.X, sight.Target.Z - sight.Eye.Z));
            var across = new Vector2(-along.Y, along.X);
            float axis = -Vector2.Dot(new(sight.Eye.X, sight.Eye.Z), across);
            foreach (float side in new[] { -1f, 1f })
            {
                float wall = sight.HalfWidth - side * axis;
                if (wall >= ShieldRadius)
                    continue;
                float middle = MathF.Atan2(side * across.Y, side * across.X), half = MathF.Acos(wall / ShieldRadius);
                // The plate's outline is drawn in x and -z, and its thickness stands up the cage once turned a quarter round x.
                var outline = Enumerable.Range(0, 25).Select(k => middle - half + 2 * half * k / 24)
                    .Select(a => new Vector2(MathF.Cos(a), -MathF.Sin(a)) * ShieldRadius).ToList();
                mesh.With(Matrix4x4.CreateRotationX(-MathF.PI / 2), () => mesh.Plate(outline, sight.Low, sight.High, 1));
            }
        });
        area.Add(new MeshCollider(mesh.Build().Mesh));
    }

    public Spot OnDrum(float degrees, float height) => Spot.OnCylinder(DrumRadius, degrees, height);

    public Spot OnGallery(float degrees, float height) => Spot.OnCylinder(BarRadius, degrees, height);

    public void Build()
    {
        Skeleton.StandBody(cage, GalleryFloor);
        Skeleton.Plinth(cage, style, PlinthRadius, PlinthTop, Plinth, mesh => mesh.Beads(404, 71, 5, Skeleton.OnPlinth));

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Trim, Mouldings).Shape(style.Band, mesh => mesh.Lathe("M360 110 L360 330", 160, uvAround: 5, uvAlong: 2));
        body.Shape(style.Trim, Bars).Shape(style.Accent, Girders).Shape(style.Trim, Roof).Shape(style.Accent, Rivets);
        // A walnut floor inside the bars, warm under the bird against the steel.
        body.Shape(style.Wood, mesh => mesh.Lathe("M318 382 L316 383.5 L0 383.5", 96));
        // The wheels run round the roof's fascia too, between two rows of beads.
        body.Shape(style.Band, mesh => mesh.Lathe("M367 818 L367 836", 160, uvAround: 32, uvAlong: 1));
        body.Shape(style.Trim, mesh =>
        {
            mesh.Beads(368, 815, 2.4f, seat: new(-1, 0.5f));
            mesh.Beads(368, 839, 2.4f, seat: new(-1, -0.5f));
            mesh.Beads(392, 359, 2.6f, seat: new(-1, 0));
        });
        // The shield stands well inside the bars, so that what is handed out through the gap is met before it.
        Shield(cage["cageInsideCollider"]);

        Skeleton.Foundations(cage, style);
        Skeleton.StandCamera(cage, "camWholeCage", new(0, 1.0f, 2.1f), new(0, 0.5f, 0));
    }

    static void Plinth(MeshBuilder mesh) => mesh.Lathe(
        "M0 0 L424 0 C432 0 436 6 436 14 L436 26 L428 30 L432 40 L432 54 L420 62 L404 70 L0 70", 96);

    static void Mouldings(MeshBuilder mesh)
    {
        mesh.Lathe("M0 70 L392 70 L398 76 L398 92 L386 100 L370 106 L366 110 L0 110", 96);
        mesh.Lathe("M0 330 L366 330 L372 336 L386 340 L390 352 L390 366 L362 378 L0 382", 96);
        mesh.Beads(378, 104, 3, OnSlope);
    }

    static bool Within(float degrees, float centre, float halfWidth) => MathF.Abs(Maths.Repeat(degrees - centre + 180, 360) - 180) < halfWidth;

    void Bars(MeshBuilder mesh)
    {
        for (int i = 0; i < 48; i++)
        {
            float degrees = 360f * i / 48;
            if (Within(degrees, 0, DoorDegrees / 2 + 1))
                continue;
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            Vector3 Bar(float y) => new(BarRadius * sin, y, BarRadius * cos);
            if (Within(degrees, gapDegrees, GapWidth / 2 + 1))
            {
                // Short bars above and below the gap, which has its own frame.
                mesh.Tube([Bar(GalleryFloor), Bar(gapBottom)], 3.2f, 6);
                mesh.Tube([Bar(gapTop), Bar(GalleryTop)], 3.2f, 6);
                continue;
            }
            mesh.Tube([Bar(GalleryFloor), Bar(GalleryTop)], 3.2f, 6);
        }
        // The ring round the bars' middle runs from the doorway's posts to the gap's, so that neither the door nor what is handed
        // out, nor the bird, meets it.
        foreach (var (from, to) in new[] { (JambDegrees, gapDegrees - GapWidth / 2), (gapDegrees + GapWidth / 2, 360 - JambDegrees) })
            mesh.Lathe("M318 598 L338 598 L340 604 L338 610 L318 610", Math.Max(4, (int)MathF.Round((to - from) / 3.6f)), fromDegrees: from, sweepDegrees: to - from);
        foreach (float side in new[] { -1f, 1f })
        {
            var jamb = Spot.OnCylinder(JambRadius, side * JambDegrees, 0).Origin;
            mesh.Tube([jamb with { Y = GalleryFloor }, jamb with { Y = GalleryTop }], 5, 8);
        }
        // The gap's frame: a sill and a lintel, and a post on each side.
        foreach (float y in new[] { gapBottom, gapTop })
        {
            var arc = Enumerable.Range(0, 9).Select(k => Spot.OnCylinder(BarRadius + 4, gapDegrees - GapWidth / 2 + GapWidth * k / 8, y).Origin).ToList();
            mesh.Tube(arc, 5, 8);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            var post = Spot.OnCylinder(BarRadius + 4, gapDegrees + side * GapWidth / 2, 0).Origin;
            mesh.Tube([post with { Y = gapBottom }, post with { Y = gapTop }], 5, 8);
        }
    }

    // Twelve lattice girders outside the bars: two flanges laced with a zigzag, standing past the roof.
    void Girders(MeshBuilder mesh)
    {
        for (int k = 0; k < 12; k++)
        {
            float degrees = 15 + 30 * k;
            if (Within(degrees, 0, DoorDegrees / 2) || Within(degrees, gapDegrees, GapWidth / 2 + 4))
                continue;
            var spot = Spot.OnCylinder(GirderRadius, degrees, 0);
            foreach (float side in new[] { -9f, 9f })
                mesh.Tube([spot.At(side, GalleryFloor - 4), spot.At(side, RoofTop + 60)], 3.4f, 6);
            var lacing = new List<Vector3>();
            for (int i = 0; i <= 24; i++)
                lacing.Add(spot.At(i % 2 == 0 ? -9 : 9, GalleryFloor + (RoofTop + 56 - GalleryFloor) * i / 24f));
            mesh.Tube(lacing, 1.8f, 5);
            // A shoe where it stands on the drum's moulding, a cap above the roof, and a ball on top.
            mesh.Block(spot.At(0, GalleryFloor, 2), new(30, 10, 16), 1.5f, 2);
            mesh.Block(spot.At(0, RoofTop + 62, 0), new(26, 6, 14), 1, 2);
            mesh.Ball(spot.At(0, RoofTop + 76), 9, 10);
        }
    }

    static void Roof(MeshBuilder mesh)
    {
        mesh.Lathe("M300 812 L362 812 L366 818 L366 836 L362 842 L300 842", 96);
        mesh.Lathe("M0 842 L340 842 L346 846 L330 852 L150 858 L146 866 L120 870 L116 880 L70 884 L0 884", 96);
        mesh.Beads(338, 850, 3, OnSlope);
        // The housing under the roof, open below for the crane's mast.
        mesh.Lathe("M44 742 L92 742 L98 748 L98 800 L104 812 L44 812", 48);
        // The block of the crane's sheave on the roof; the wheel between its cheeks is a part that turns with the crane.
        mesh.Disc(new(0, SheaveAxle, -12), "M0 0 L7 0 L7 24 L0 24", 20);
        foreach (float side in new[] { -9f, 9f })
            mesh.Block(new(0, 884 + 16, side), new(84, 32, 3), 1, 6);
        mesh.Block(new(0, 884 + 3, 0), new(96, 6, 30), 1, 2);
    }

    /// <summary>The height of the sheave's axle, which runs across the door's axis.</summary>
    public const float SheaveAxle = 884 + 26;

    /// <summary>The sheave on the roof: a small spoked wheel, drawn in the cage's space about its axle.</summary>
    public static void Sheave(MeshBuilder mesh)
    {
        const float Wheel = 30;
        var rim = Enumerable.Range(0, 33).Select(i => { var d = Outline.Direction(MathF.Tau * i / 32); return new Vector3(d.X * Wheel, SheaveAxle + d.Y * Wheel, 0); }).ToList();
        mesh.Tube(rim, 3.4f, 8);
        for (int k = 0; k < 6; k++)
        {
            var d = Outline.Direction(MathF.Tau * k / 6 + 0.26f);
            mesh.Tube([new(0, SheaveAxle, 0), new(d.X * (Wheel - 3), SheaveAxle + d.Y * (Wheel - 3), 0)], 1.8f, 6);
        }
    }

    static void Rivets(MeshBuilder mesh)
    {
        for (int i = 0; i < 48; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 48);
            mesh.Ball(new(346 * sin, 848, 346 * cos), 2.6f, 6);
        }
    }
}
