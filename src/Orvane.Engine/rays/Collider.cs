/*
 * Tests rays and points against boxes, spheres and meshes. The base class inverts the owner's
 * matrix and hands the local ray or point to the shape's own test; Rays.CastAll asks this of the
 * running colliders. Local distances hold in the world because Ray.Transformed leaves the
 * direction unnormalised.
 */
namespace Orvane.Engine;

/// <summary>A shape that rays can hit. It follows its object's pose. A ray that starts inside does not hit it.</summary>
public abstract class Collider : Listed<Collider>
{
    public abstract Bounds LocalBounds { get; }

    public Bounds WorldBounds => LocalBounds.Transformed(Owner.LocalToWorld);

    /// <summary>
    /// An object scaled to nothing has no inverse, so it contains no point.
    /// </summary>
    public bool Contains(Vector3 worldPoint) =>
        Matrix4x4.Invert(Owner.LocalToWorld, out var toLocal) && ContainsLocal(Vector3.Transform(worldPoint, toLocal));

    public bool IsHitBy(in Ray worldRay, out float distance)
    {
        distance = 0;
        return Matrix4x4.Invert(Owner.LocalToWorld, out var toLocal) && IsHitByLocal(worldRay.Transformed(toLocal), out distance);
    }

    protected abstract bool ContainsLocal(Vector3 point);

    protected abstract bool IsHitByLocal(in Ray ray, out float distance);
}

public sealed class BoxCollider(Bounds box) : Collider
{
    public override Bounds LocalBounds => box;

    protected override bool ContainsLocal(Vector3 point) => box.Contains(point);

    protected override bool IsHitByLocal(in Ray ray, out float distance) => box.IsCrossedBy(ray, out distance) && distance > 0;
}

public sealed class SphereCollider(Vector3 centre, float radius) : Collider
{
    public override Bounds LocalBounds => Bounds.Around(centre, new(2 * radius));

    protected override bool ContainsLocal(Vector3 point) => Vector3.Distance(point, centre) <= radius;

    protected override bool IsHitByLocal(in Ray ray, out float distance)
    {
        float speedSquared = ray.Direction.LengthSquared();
        // Counted in lengths of the direction, which a scaled owner makes longer or shorter than
        // one, hence the division.
        float nearest = Vector3.Dot(centre - ray.Origin, ray.Direction) / speedSquared;
        float depthSquared = radius * radius - Vector3.DistanceSquared(ray.At(nearest), centre);
        // With radius 1, a unit direction and the centre 5 straight ahead, nearest is 5,
        // depthSquared 1 and distance 4. From inside, the entry lies behind and distance is
        // negative. The clamp keeps a miss from giving NaN.
        distance = nearest - MathF.Sqrt(MathF.Max(depthSquared, 0) / speedSquared);
        return depthSquared >= 0 && distance > 0;
    }
}

/// <summary>A closed mesh, convex or not. Only the fronts of its triangles are hit.</summary>
public sealed class MeshCollider : Collider
{
    readonly Mesh mesh;

    public MeshCollider(Mesh mesh)
    {
        mesh.ReadyForRays();
        this.mesh = mesh;
    }

    public override Bounds LocalBounds => mesh.Bounds;

    protected override bool ContainsLocal(Vector3 point) => mesh.Encloses(point);

    protected override bool IsHitByLocal(in Ray ray, out float distance) => mesh.IsHitBy(ray, out distance);
}
