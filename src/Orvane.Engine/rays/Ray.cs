namespace Orvane.Engine;

/// <summary>A half-line. Distances along it are in lengths of its direction, which in the world is a unit vector.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>The same ray in another space. The direction is not normalised, so distances carry over.</summary>
    public Ray Transformed(in Matrix4x4 matrix) => new(Vector3.Transform(Origin, matrix), Vector3.TransformNormal(Direction, matrix));

    /// <summary>Whether the plane lies ahead, and how far.</summary>
    public bool MeetsPlane(Vector3 normal, Vector3 point, out float distance)
    {
        float approach = Vector3.Dot(Direction, normal);
        distance = MathF.Abs(approach) < 1e-9f ? 0 : Vector3.Dot(point - Origin, normal) / approach;
        return distance > 0;
    }

    /// <summary>Whether the ray strikes the triangle's front, the side that (b - a) x (c - a) points to.</summary>
    public bool MeetsTriangle(Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0;
        Vector3 ab = b - a, ac = c - a, p = Vector3.Cross(Direction, ac);
        float determinant = Vector3.Dot(ab, p);
        if (determinant <= 0)
            return false;

        // A little slack, so that a ray along the edge between two triangles does not slip between them.
        float slack = determinant * 1e-5f;
        Vector3 offset = Origin - a, q = Vector3.Cross(offset, ab);
        float u = Vector3.Dot(offset, p), v = Vector3.Dot(Direction, q);
        if (u < -slack || v < -slack || u + v > determinant + slack)
            return false;

        distance = Vector3.Dot(ac, q) / determinant;
        return distance > 0;
    }
}
