/*
 * Turns the bytes of one recording into a RecordingCompressed. readRecording decodes the root
 * record, and readArray walks each array member, handing every element to a small reader;
 * readObjectData nests the same step for the four key arrays of a track. Vectors and quaternions
 * go through the surrogates passed down from the caller. Only shape and types are settled here: a
 * mismatch throws, which loadWalkthrough catches, and misfit judges the values afterwards.
 */
using System.Formats.Nrbf;

namespace Orvane.Core;

// A recording is read record by record from the decoded stream, by its members' names and types; nothing in the stream chooses
// a type to create.
public static partial class WalkthroughSystem
{
    /// <summary>The recording in a stream; throws when a record lacks a member or has it in another type.</summary>
    public static RecordingCompressed readRecording(byte[] bytes, SurrogateSelection surrogates)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        var root = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);
        // Object and camera keys keep their stored 1/256 s stamps, so 512 means 2 s and playback
        // converts it; inventory and finger samples carry plain seconds.
        return new RecordingCompressed
        {
            data = readArray(root, "data", record => readObjectData(record, surrogates)),
            camera = readArray(root, "camera", record => new CameraDataCompressed
            {
                position = vector3(record, "position", surrogates),
                rotation = quaternion(record, "rotation", surrogates),
                timestamp = record.GetUInt16("timestamp"),
            }),
            inventory = readArray(root, "inventory", record => new ItemData
            {
                items = record.GetUInt64("items"),
                selected = record.GetByte("selected"),
                timestamp = record.GetSingle("timestamp"),
            }),
            finger = readArray(root, "finger", record => new FingerData
            {
                position = vector3(record, "position", surrogates),
                state = record.GetByte("state"),
                timestamp = record.GetSingle("timestamp"),
            }),
            duration = root.GetSingle("duration"),
            fieldOfView = root.GetSingle("fieldOfView"),
        };
    }

    /// <summary>
    /// All four arrays must be present even for an untouched property: an empty one reads as length
    /// 0, which playback skips, while a null one throws in readArray.
    /// </summary>
    static ObjectDataCompressed readObjectData(ClassRecord record, SurrogateSelection surrogates) => new()
    {
        position = readArray(record, "position", key => new Vector3Compressed
        {
            data = vector3(key, "data", surrogates),
            timestamp = key.GetUInt16("timestamp"),
        }),
        rotation = readArray(record, "rotation", key => new QuaternionCompressed
        {
            data = quaternion(key, "data", surrogates),
            timestamp = key.GetUInt16("timestamp"),
        }),
        scale = readArray(record, "scale", key => new Vector3Compressed
        {
            data = vector3(key, "data", surrogates),
            timestamp = key.GetUInt16("timestamp"),
        }),
        meta = readArray(record, "meta", key => new MetaCompressed
        {
            animateMaterialTo = key.GetInt16("animateMaterialTo"),
            current = key.GetByte("current"),
            visible = key.GetBoolean("visible"),
            timestamp = key.GetUInt16("timestamp"),
        }),
    };

    /// <summary>
    /// Keeps the stream's order, on which playback relies: track j belongs to playback object j,
    /// and the key searches scan forward in time.
    /// </summary>
    static T[] readArray<T>(ClassRecord owner, string member, Func<ClassRecord, T> read)
    {
        // A null member fails this pattern as well, so the result is never null.
        if (owner.GetArrayRecord(member) is not SZArrayRecord<SerializationRecord> array)
            throw new InvalidDataException($"{member} is not a single-dimensional array of records");

        // With allowNulls false a null element throws here instead of reaching the cast below.
        var records = array.GetArray(allowNulls: false);
        var result = new T[records.Length];
        for (int i = 0; i < records.Length; i++)
            result[i] = read(records[i] as ClassRecord ?? throw new InvalidDataException($"{member}[{i}] is not a record"));
        return result;
    }

    /// <summary>
    /// The surrogate ignores its first argument and returns a new boxed vector, hence the null and
    /// the cast.
    /// </summary>
    static Vector3 vector3(ClassRecord owner, string member, SurrogateSelection surrogates) =>
        (Vector3)surrogates.vector3.SetObjectData(null, required(owner, member));

    /// <summary>
    /// Components are fetched by name, so their order in the record does not matter; the length is
    /// left for misfit to check.
    /// </summary>
    static Quaternion quaternion(ClassRecord owner, string member, SurrogateSelection surrogates) =>
        (Quaternion)surrogates.quaternion.SetObjectData(null, required(owner, member));

    /// <summary>
    /// Turns a null member into an error that names it, before a surrogate would dereference it.
    /// </summary>
    static ClassRecord required(ClassRecord owner, string member) =>
        owner.GetClassRecord(member) ?? throw new InvalidDataException($"{member} is missing");
}
