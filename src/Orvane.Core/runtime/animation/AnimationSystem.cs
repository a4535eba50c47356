using System.Text;

namespace Orvane.Core;

/// <summary>Reads level animation files and poses scene objects from them. It keeps no state of its own.</summary>
public static partial class AnimationSystem
{
    const int NameBytes = 64;
    const int FrameBytes = 44;

    // A timeline block holds at least its duration and its two counts.
    const int EmptyTimelineBytes = 12;

    /// <summary>The file from the reader's position to its end, or none, with the reason logged, when it cannot be read.</summary>
    public static AnimationFile? loadAnimationFromStream(BinaryReader reader, string debugPath = "")
    {
        try
        {
            // The whole file is wanted in memory anyway, and there every count can be weighed against the bytes left.
            var bytes = new MemoryStream();
            reader.BaseStream.CopyTo(bytes);
            bytes.Position = 0;
            using var data = new BinaryReader(bytes);
            return read(data, debugPath);
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsRefusal(error))
        {
            Log.Error($"The .qta file '{debugPath}' cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>The file packaged at the path, or none when there is no such resource or it cannot be read.</summary>
    public static AnimationFile? loadAnimationFromResource(string path)
    {
        using var stream = Assets.Load<object>(path) switch
        {
            byte[] bytes => new MemoryStream(bytes, writable: false),
            Stream resource => resource,
            _ => null,
        };
        if (stream is null)
        {
            Log.Error($"There is no animation resource at '{path}'.");
            return null;
        }

        using var reader = new BinaryReader(stream);
        return loadAnimationFromStream(reader, path);
    }

    /// <summary>A field of one-byte characters, without the zero bytes that pad its end.</summary>
    public static string readFixedSizeString(BinaryReader reader, int count)
    {
        var bytes = reader.ReadBytes(count);
        if (bytes.Length < count)
            throw new EndOfStreamException($"a text field of {count} bytes runs past the end");
        return Encoding.Latin1.GetString(bytes).TrimEnd('\0');
    }

    static AnimationFile read(BinaryReader data, string debugPath)
    {
        need(data, 8, "the header");
        bool magicIsRight = readFixedSizeString(data, 3) == "QTA";
        if (data.ReadByte() != 1 || !magicIsRight)
            Log.Error($".qta file is not correct! for file: '{debugPath}'");

        int count = readCount(data, NameBytes + EmptyTimelineBytes, "timelines");
        var names = new string[count];
        for (int i = 0; i < count; i++)
            names[i] = readFixedSizeString(data, NameBytes);

        var timelines = new Timeline[count];
        for (int i = 0; i < count; i++)
            timelines[i] = readTimeline(data, names[i]);
        return new AnimationFile(names, timelines);
    }

    static Timeline readTimeline(BinaryReader data, string name)
    {
        need(data, EmptyTimelineBytes, $"the timeline '{name}'");
        float duration = data.ReadSingle();
        int splitCount = readCount(data, 4, $"split times of '{name}'", reserved: 4);
        var splits = new float[splitCount + 1];
        for (int i = 0; i < splitCount; i++)
            splits[i] = data.ReadSingle();
        splits[splitCount] = duration;

        int frameCount = readCount(data, FrameBytes, $"frames of '{name}'");
        var frames = new Frame[frameCount];
        for (int i = 0; i < frameCount; i++)
            frames[i] = readFrame(data);
        return new Timeline(splits, frames, duration);
    }

    // The file's axes are mirrored in x against ours: position x and the rotation's y and z change sign.
    static Frame readFrame(BinaryReader data)
    {
        var position = new Vector3(-data.ReadSingle(), data.ReadSingle(), data.ReadSingle());
        float x = data.ReadSingle(), y = data.ReadSingle(), z = data.ReadSingle(), w = data.ReadSingle();
        var scale = new Vector3(data.ReadSingle(), data.ReadSingle(), data.ReadSingle());
        return new Frame(position, new Quaternion(x, -y, -z, w), scale, data.ReadSingle());
    }

    /// <summary>A count that is read before its items, checked against the bytes left, so that a damaged one cannot ask for gigabytes.</summary>
    static int readCount(BinaryReader data, int bytesEach, string what, int reserved = 0)
    {
        need(data, 4, $"the number of {what}");
        int count = data.ReadInt32();
        long room = (bytesLeft(data) - reserved) / bytesEach;
        if (count < 0 || count > room)
            throw new InvalidDataException($"it claims {count} {what} where at most {Math.Max(room, 0)} fit");
        return count;
    }

    static void need(BinaryReader data, int bytes, string what)
    {
        if (bytesLeft(data) < bytes)
            throw new InvalidDataException($"it ends inside {what}");
    }

    static long bytesLeft(BinaryReader data) => data.BaseStream.Length - data.BaseStream.Position;
}
