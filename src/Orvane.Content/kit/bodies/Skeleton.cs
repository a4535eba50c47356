namespace Orvane.Content.Kit;

/// <summary>
/// What every cage body gives the level's skeleton, whatever its silhouette: the turning body standing at the gallery's floor,
/// unseen touch areas turned from profiles, the parts that the placing of the cage shows, and cameras that look at a point.
/// </summary>
public static class Skeleton
{
    /// <summary>
    /// The turning body's origin is where the bird's perch stands: on the gallery's floor, or on a stand of the given height where
    /// the mechanisms on the door would hide a bird that stood lower.
    /// </summary>
    public static void StandBody(CageBuilder cage, float galleryFloor, float stand = 0) =>
        cage["CageRotationBase"].Position = new(0, (galleryFloor + stand) / 1000, 0);

    /// <summary>
    /// For the eagle's cages: the game stands the eagle 0.85 above the turning base's origin, so the base is set that far under the
    /// gallery's floor, where the eagle's own stand then meets the floor.
    /// </summary>
    public static void StandEagle(CageBuilder cage, float galleryFloor) =>
        cage["CageRotationBase"].Position = new(0, galleryFloor / 1000 - Birds.Eagles.FromTurningBase, 0);

    /// <summary>A turned stand under the perch, from the floor up to its height, in wood with a trim cap that the perch's foot sits on.</summary>
    public static void PerchStand(CageBuilder cage, Style style, float galleryFloor, float height)
    {
        var under = Birds.Birds.FromTurningBase * 1000;
        var at = Matrix4x4.CreateTranslation(under.X, galleryFloor, under.Z);
        cage.Part("CageRotationBase")
            .Shape(style.Wood, mesh => mesh.With(at, () => mesh.Lathe(
                $"M38 0 L38 5 C38 9 34 11 28 13 C22 15 18 20 18 28 L16 {height - 18} C16 {height - 12} 22 {height - 10} 28 {height - 9} L30 {height - 6} L0 {height - 6}", 32)))
            .Shape(style.Trim, mesh => mesh.With(at, () => mesh.Lathe($"M33 {height - 6} L34 {height - 3} L33 {height} L0 {height}", 32)));
    }

    /// <summary>The walnut plinth the round bodies share: a foot, a bead and a cove up to the drum's first moulding.</summary>
    public const string TurnedPlinth =
        "M0 0 L424 0 C432 0 436 6 436 14 L436 22 C436 28 430 30 426 32 C436 36 440 44 436 52 L428 60 L412 64 L404 70 L0 70";

    /// <summary>
    /// Beads on the plinth's top sit on it and lean a little out over its edge: the seat that leaves out their buried half.
    /// </summary>
    public static readonly Vector2 OnPlinth = new(-0.25f, -1);

    /// <summary>The brass moulding under the drum, and the one over it that carries the gallery's floor.</summary>
    public const string DrumFoot = "M0 70 L392 70 C398 72 402 78 400 84 C406 88 406 98 398 102 L370 106 L366 110 L0 110",
        DrumHead = "M0 330 L366 330 L372 336 C384 338 390 346 388 354 C396 358 398 368 390 374 L350 378 L346 382 L0 382";

    /// <summary>The plinth the body turns on, in wood with its trim, and over it an unseen drum of its radius that the finger meets.</summary>
    public static void Plinth(CageBuilder cage, Style style, float radius, float top, Action<MeshBuilder> wood, Action<MeshBuilder> trim)
    {
        cage.Part("baseRotation").Shape(style.Wood, wood).Shape(style.Trim, trim);
        TouchArea(cage["baseRotationCollider"], $"M0 0 L{radius} 0 L{radius} {top} L0 {top}");
    }

    /// <summary>The round drum's two mouldings, the lower with a row of beads on its gently falling top.</summary>
    public static void DrumMouldings(MeshBuilder mesh)
    {
        mesh.Lathe(DrumFoot, 120);
        mesh.Beads(384, 106, 3.2f, seat: new(-0.15f, -1));
        mesh.Lathe(DrumHead, 120);
    }

    /// <summary>Upright bars evenly round the gallery; those in the door's opening are left out, for the door carries its own.</summary>
    public static void Bars(MeshBuilder mesh, int count, float radius, float floor, float top, float doorDegrees)
    {
        for (int i = 0; i < count; i++)
        {
            float degrees = 360f * i / count;
            if (MathF.Abs(Maths.Repeat(degrees + 180, 360) - 180) < doorDegrees / 2 + 1)
                continue;
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            mesh.Tube([new(radius * sin, floor, radius * cos), new(radius * sin, top, radius * cos)], 3.2f, 6);
        }
    }

    /// <summary>An unseen turned body that the finger meets, from a profile in the cage's upright space, in millimetres.</summary>
    public static void TouchArea(SceneObject area, string profile, int segments = 48, float fromDegrees = 0)
    {
        var mesh = new MeshBuilder(Finishes.Black);
        Matrix4x4.Invert(area.LocalToWorld, out var toArea);
        mesh.With(Matrix4x4.CreateScale(0.001f) * toArea * Matrix4x4.CreateScale(1000), () => mesh.Lathe(profile, segments, fromDegrees: fromDegrees));
        area.Add(new MeshCollider(mesh.Build().Mesh));
    }

    /// <summary>The felt under the plinth, and what the placing of the cage shows: six wooden sectors of a ring over black ground.</summary>
    /// <param name="firstSector">Degrees round from the door at which the first sector begins.</param>
    public static void Foundations(CageBuilder cage, Style style, float feltRadius = 400, float ringRadius = 440, float firstSector = 0)
    {
        cage.Part("hiddenBase").Shape(style.Felt, mesh => mesh.Lathe($"M0 -2 L{feltRadius} -2 L{feltRadius} 0 L0 0", 64));
        for (int i = 1; i <= 6; i++)
        {
            float from = firstSector + 60 * (i - 1);
            cage.Part($"helloCage{i}").Shape(style.Wood, mesh => mesh.Lathe($"M0 -4 L{ringRadius} -4 L{ringRadius} 0 L0 0", 12, fromDegrees: from, sweepDegrees: 60));
        }
        float ground = ringRadius + 10;
        cage.Part("cageBlack").Shape(Finishes.Black, mesh => mesh.Lathe($"M0 -6 L{ground} -6 L{ground} -5 L0 -5", 48));
    }

    /// <summary>Puts a camera object where it sees the point, upright.</summary>
    public static void StandCamera(CageBuilder cage, string name, Vector3 position, Vector3 lookingAt)
    {
        var camera = cage[name];
        camera.Position = position;
        camera.Rotation = Rotations.Looking(lookingAt - position, Vector3.UnitY);
    }
}
