namespace Orvane.Engine;

public sealed partial class SceneObject
{
    Vector3 localPosition, localScale = Vector3.One;
    Quaternion localRotation = Quaternion.Identity;
    Matrix4x4 localToWorld;
    bool worldIsKnown;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Parent.Rotation.Inverse() * value);
    }

    /// <summary>The product of the local scales up to the root: exact as long as the ancestors scale evenly.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? localScale : Parent.WorldScale * localScale;
        private set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            if (above.X * above.Y * above.Z != 0)
                LocalScale = value / above;
        }
    }

    public Vector3 Right => Rotation.Turn(Vector3.UnitX);
    public Vector3 Up => Rotation.Turn(Vector3.UnitY);
    public Vector3 Forward => Rotation.Turn(Vector3.UnitZ);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!worldIsKnown)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                local.Translation = localPosition;
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                worldIsKnown = true;
            }
            return localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>The point in this object's space; the origin if the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var toLocal) ? Vector3.Transform(worldPoint, toLocal) : Vector3.Zero;

    void Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;
        slot = value;
        Moved();
    }

    // A child's matrix is only ever known while its parent's is, so the walk can stop at the first unknown one.
    void Moved()
    {
        if (!worldIsKnown)
            return;
        worldIsKnown = false;
        foreach (var child in children)
            child.Moved();
    }
}
