/*
 * Builds an in-memory tree of NrbfClass and NrbfArray nodes from a recording, then hands its root
 * to NrbfWriter, which turns it into bytes. Write lays out the root and the camera, inventory and
 * finger samples itself, and leaves each object's tracks to ObjectData. Vectors and quaternions at
 * every level end in Surrogated, which asks the game's own surrogate for their members. Nothing is
 * kept between calls: the surrogates are fetched once per Write and passed down.
 */
using Orvane.Core;
using static Orvane.Core.WalkthroughSystem;

namespace Orvane.Workshop.Hints;

/// <summary>Turns a hint recording into the stream that the game reads, its vectors and quaternions through the game's surrogates.</summary>
public static class RecordingWriter
{
    /// <summary>
    /// The plus sign is how .NET type names join a nested type to its outer one, so
    /// RecordingCompressed becomes Orvane.Core.WalkthroughSystem+RecordingCompressed.
    /// </summary>
    const string Prefix = "Orvane.Core.WalkthroughSystem+";

    /// <summary>
    /// The data, camera, inventory and finger sequences must not be null, since Array enumerates
    /// them without a fallback; empty ones give empty arrays.
    /// </summary>
    public static byte[] Write(RecordingCompressed recording)
    {
        var surrogates = surrogateForVectorsQuaternions();
        // Member names are literals while type names come from nameof, so renaming a type in code
        // also changes the name in the stream, but renaming a field does not.
        var root = new NrbfClass(Prefix + nameof(RecordingCompressed),
        [
            new("data", Array(nameof(ObjectDataCompressed), recording.data, track => ObjectData(track, surrogates))),
            new("camera", Array(nameof(CameraDataCompressed), recording.camera, key => new NrbfClass(Prefix + nameof(CameraDataCompressed),
            [
                new("position", Vector(key.position, surrogates)),
                new("rotation", Rotation(key.rotation, surrogates)),
                new("timestamp", key.timestamp),
            ]))),
            new("inventory", Array(nameof(ItemData), recording.inventory, sample => new NrbfClass(Prefix + nameof(ItemData),
            [
                new("items", sample.items),
                new("selected", sample.selected),
                new("timestamp", sample.timestamp),
            ]))),
            new("finger", Array(nameof(FingerData), recording.finger, sample => new NrbfClass(Prefix + nameof(FingerData),
            [
                new("position", Vector(sample.position, surrogates)),
                new("state", sample.state),
                new("timestamp", sample.timestamp),
            ]))),
            new("duration", recording.duration),
            new("fieldOfView", recording.fieldOfView),
        ]);
        return NrbfWriter.Write(root, "Orvane.Core");
    }

    /// <summary>
    /// A track that is null is written as an empty array, so all four members are present for each
    /// object.
    /// </summary>
    static NrbfClass ObjectData(ObjectDataCompressed track, SurrogateSelection surrogates) =>
        new(Prefix + nameof(ObjectDataCompressed),
        [
            new("position", Array(nameof(Vector3Compressed), track.position ?? [], key => VectorKey(key, surrogates))),
            new("rotation", Array(nameof(QuaternionCompressed), track.rotation ?? [], key => new NrbfClass(Prefix + nameof(QuaternionCompressed),
            [
                new("data", Rotation(key.data, surrogates)),
                new("timestamp", key.timestamp),
            ]))),
            new("scale", Array(nameof(Vector3Compressed), track.scale ?? [], key => VectorKey(key, surrogates))),
            new("meta", Array(nameof(MetaCompressed), track.meta ?? [], key => new NrbfClass(Prefix + nameof(MetaCompressed),
            [
                new("animateMaterialTo", key.animateMaterialTo),
                new("current", key.current),
                new("visible", key.visible),
                new("timestamp", key.timestamp),
            ]))),
        ]);

    static NrbfClass VectorKey(Vector3Compressed key, SurrogateSelection surrogates) =>
        new(Prefix + nameof(Vector3Compressed), [new("data", Vector(key.data, surrogates)), new("timestamp", key.timestamp)]);

    /// <summary>
    /// The element type is passed by name rather than taken from the items, so an empty array still
    /// states what it holds.
    /// </summary>
    static NrbfArray Array<T>(string elementType, IEnumerable<T> items, Func<T, NrbfClass> write) =>
        new(Prefix + elementType, [.. items.Select(write)]);

    static NrbfClass Vector(Vector3 value, SurrogateSelection surrogates) => Surrogated("System.Numerics.Vector3", value,
        surrogates.vector3.GetObjectData);

    static NrbfClass Rotation(Quaternion value, SurrogateSelection surrogates) => Surrogated("System.Numerics.Quaternion", value,
        surrogates.quaternion.GetObjectData);

    /// <summary>
    /// The surrogate fills a fresh list with name and value pairs, and these become the members in
    /// the order it added them. The type name is used as given, without Prefix, because these types
    /// are not nested in the game's class.
    /// </summary>
    static NrbfClass Surrogated(string typeName, object value, Action<object, List<(string name, float value)>> getObjectData)
    {
        var info = new List<(string name, float value)>();
        getObjectData(value, info);
        return new(typeName, [.. info.Select(entry => new NrbfMember(entry.name, entry.value))]);
    }
}
