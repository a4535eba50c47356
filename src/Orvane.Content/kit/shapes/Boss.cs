namespace Orvane.Content.Kit;

public static class BossShape
{
    /// <summary>A flat lathe lying in the xy plane and standing out towards +z, centred on (x, y): bezels, caps, dial faces.</summary>
    public static void Boss(this MeshBuilder mesh, Vector3 centre, string profile, int segments = 48, Func<float, Vector2, float>? flutes = null) =>
        mesh.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(centre), () => mesh.Lathe(profile, segments, flutes));
}
