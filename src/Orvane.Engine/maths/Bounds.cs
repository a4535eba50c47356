namespace Orvane.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, and grows to exactly what it is given.</summary>
    public static readonly Bounds Empty = new(new(float.PositiveInfinity), new(float.NegativeInfinity));

    public Vector3 Centre => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 centre, Vector3 size) => new(centre - size / 2, centre + size / 2);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    /// <summary>Corner 0 to 7.</summary>
    public Vector3 Corner(int i) => new((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);

    /// <summary>The box that holds this one after it has been moved.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var result = Empty;
        for (int i = 0; i < 8; i++)
            result = result.Including(Vector3.Transform(Corner(i), matrix));
        return result;
    }

    /// <summary>Whether the ray passes through the box, and where it enters: at a negative distance if it starts inside.</summary>
    public bool IsCrossedBy(in Ray ray, out float entry)
    {
        entry = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = ray.Origin[axis], direction = ray.Direction[axis];
            if (direction == 0)
            {
                if (origin < Min[axis] || origin > Max[axis])
                    return false;
                continue;
            }

            float a = (Min[axis] - origin) / direction, b = (Max[axis] - origin) / direction;
            entry = MathF.Max(entry, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
        }
        return entry <= exit && exit >= 0;
    }
}
