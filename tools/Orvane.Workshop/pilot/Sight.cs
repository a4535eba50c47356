namespace Orvane.Workshop.Pilot;

/// <summary>What the picture shows at a point: a ray against every mesh that is drawn, at its object's pose.</summary>
public static class Sight
{
    public readonly record struct Seen(MeshRenderer Renderer, Vector3 Point, float Distance);

    /// <summary>
    /// The nearest drawn surface on the ray. Glass and ghosts are looked through unless <paramref name="wanted"/> names them,
    /// so that a ghost part can still be aimed at while a pane does not hide what lies behind it.
    /// </summary>
    public static Seen? Nearest(in Ray ray, Func<SceneObject, bool>? wanted = null)
    {
        Seen? nearest = null;
        foreach (var renderer in Running<MeshRenderer>.All)
        {
            if (renderer.Materials.All(m => m.IsSeeThrough || m.Colour.A <= 0) && wanted?.Invoke(renderer.Owner) != true)
                continue;
            if (!Matrix4x4.Invert(renderer.Owner.LocalToWorld, out var toLocal))
                continue;
            // The transformed direction keeps its length, so the distance found is the world's.
            if (renderer.Mesh.IsHitBy(ray.Transformed(toLocal), out float distance) && distance < (nearest?.Distance ?? float.PositiveInfinity))
                nearest = new(renderer, ray.At(distance), distance);
        }
        return nearest;
    }
}
