namespace Orvane.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

public static class Rays
{
    /// <summary>Writes one hit for each collider on the ray, in no order, until the buffer is full. Returns how many.</summary>
    public static int CastAll(in Ray ray, Span<RayHit> hits)
    {
        int count = 0;
        foreach (var collider in Running<Collider>.All)
        {
            if (count == hits.Length)
                break;
            if (collider.IsHitBy(ray, out float distance))
                hits[count++] = new(collider, ray.At(distance), distance);
        }
        return count;
    }
}
