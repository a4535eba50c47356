namespace Orvane.Content.Kit;

/// <summary>
/// What every cage body gives the level's skeleton, whatever its silhouette: the turning body standing at the gallery's floor,
/// unseen touch areas turned from profiles, the parts that the placing of the cage shows, and cameras that look at a point.
/// </summary>
public static class Skeleton
{
    /// <summary>The turning body's origin is the gallery's floor, where the bird's perch stands.</summary>
    public static void StandBody(CageBuilder cage, float galleryFloor) => cage["CageRotationBase"].Position = new(0, galleryFloor / 1000, 0);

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
