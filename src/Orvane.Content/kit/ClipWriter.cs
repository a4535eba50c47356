using System.Text;

namespace Orvane.Content;

/// <summary>Writes timelines in the level animation format, which the game reads back as the level's clips.</summary>
public static class ClipWriter
{
    const int NameBytes = 64;

    public static byte[] Write(IReadOnlyList<ClipTimeline> timelines)
    {
        var bytes = new MemoryStream();
        using (var file = new BinaryWriter(bytes, Encoding.Latin1, leaveOpen: true))
        {
            file.Write("QTA"u8);
            file.Write((byte)1);
            file.Write(timelines.Count);
            foreach (var timeline in timelines)
                file.Write(NameField(timeline.Name));
            foreach (var timeline in timelines)
                WriteTimeline(file, timeline);
        }
        return bytes.ToArray();
    }

    static byte[] NameField(string name)
    {
        if (name.Length is 0 or > NameBytes || name.Any(c => c is '\0' or > '\x7f'))
            throw new ArgumentException($"'{name}' cannot be a timeline's name: it must be 1 to {NameBytes} ASCII characters.", nameof(name));
        var field = new byte[NameBytes];
        Encoding.ASCII.GetBytes(name, field);
        return field;
    }

    static void WriteTimeline(BinaryWriter file, ClipTimeline timeline)
    {
        file.Write(timeline.Duration);

        // The last clip ends at the duration, which the game knows without a split of its own.
        int splits = Math.Max(timeline.ClipEnds.Count - 1, 0);
        file.Write(splits);
        for (int i = 0; i < splits; i++)
            file.Write(timeline.ClipEnds[i]);

        file.Write(timeline.Keys.Count);
        foreach (var (time, pose) in timeline.Keys)
        {
            // The format's x axis is mirrored against ours, and the reader mirrors it back.
            var (p, r, s) = (pose.Position, pose.Rotation, pose.Scale);
            foreach (float value in (ReadOnlySpan<float>)[-p.X, p.Y, p.Z, r.X, -r.Y, -r.Z, r.W, s.X, s.Y, s.Z, time])
                file.Write(value);
        }
    }
}
