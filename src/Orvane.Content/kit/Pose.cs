namespace Orvane.Content;

/// <summary>Where a moving part stands in its parent's space.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static Pose At(Vector3 position) => new(position, Quaternion.Identity, Vector3.One);

    public static Pose At(Vector3 position, Quaternion rotation) => new(position, rotation, Vector3.One);
}
