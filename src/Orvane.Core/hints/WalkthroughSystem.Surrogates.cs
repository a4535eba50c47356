using System.Formats.Nrbf;

namespace Orvane.Core;

// Vectors and quaternions stand in a recording as small records of named singles. These map between the two, and nothing
// else: the stream never names a type that gets created.
public static partial class WalkthroughSystem
{
    /// <summary>The surrogates in force for a recording's vectors and quaternions.</summary>
    public sealed record SurrogateSelection(
        Vector2SerializationSurrogate vector2, Vector3SerializationSurrogate vector3, QuaternionSerializationSurrogate quaternion);

    public static SurrogateSelection surrogateForVectorsQuaternions() => new(new(), new(), new());

    /// <summary>Registered like the others, though no recording member is a 2D vector.</summary>
    public class Vector2SerializationSurrogate
    {
        public virtual void GetObjectData(object obj, List<(string name, float value)> info)
        {
            var v = (Vector2)obj;
            info.Add(("x", v.X));
            info.Add(("y", v.Y));
        }

        public virtual object SetObjectData(object? obj, ClassRecord info) => new Vector2(info.GetSingle("x"), info.GetSingle("y"));
    }

    public class Vector3SerializationSurrogate
    {
        public virtual void GetObjectData(object obj, List<(string name, float value)> info)
        {
            var v = (Vector3)obj;
            info.Add(("x", v.X));
            info.Add(("y", v.Y));
            info.Add(("z", v.Z));
        }

        public virtual object SetObjectData(object? obj, ClassRecord info) =>
            new Vector3(info.GetSingle("x"), info.GetSingle("y"), info.GetSingle("z"));
    }

    /// <summary>Written w first; read by name.</summary>
    public class QuaternionSerializationSurrogate
    {
        public virtual void GetObjectData(object obj, List<(string name, float value)> info)
        {
            var q = (Quaternion)obj;
            info.Add(("w", q.W));
            info.Add(("x", q.X));
            info.Add(("y", q.Y));
            info.Add(("z", q.Z));
        }

        public virtual object SetObjectData(object? obj, ClassRecord info) =>
            new Quaternion(info.GetSingle("x"), info.GetSingle("y"), info.GetSingle("z"), info.GetSingle("w"));
    }
}
