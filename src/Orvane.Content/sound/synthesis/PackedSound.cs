using System.Buffers.Binary;
using System.IO.Compression;

namespace Orvane.Content.Sound;

/// <summary>
/// Baked clips, stored without loss in about half the room of plain samples: each channel's sample is predicted from the two
/// before it, and the small remainders are deflated with their low and high bytes apart. The music alone would otherwise make a
/// published build too heavy to download.
/// </summary>
public static class PackedSound
{
    public const string Extension = ".pcmz";

    static ReadOnlySpan<byte> Magic => "ORVS"u8;

    const int Header = 8, Channels = 2;

    /// <summary>Interleaved stereo samples, packed.</summary>
    public static byte[] Write(short[] samples)
    {
        int count = samples.Length;
        var planes = new byte[2 * count];
        for (int i = 0; i < count; i++)
        {
            ushort rest = (ushort)(samples[i] - Predict(samples, i));
            planes[i] = (byte)rest;
            planes[count + i] = (byte)(rest >> 8);
        }

        using var packed = new MemoryStream();
        packed.Write(Magic);
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, count);
        packed.Write(length);
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(planes);
        return packed.ToArray();
    }

    /// <summary>
    /// The samples of a file this class wrote, if it holds exactly <paramref name="expected"/> of them; none when it is anything
    /// else, damaged or cut short. Never allocates more than the expected clip.
    /// </summary>
    public static short[]? Read(byte[] bytes, int expected)
    {
        if (bytes.Length < Header || !bytes.AsSpan(0, 4).SequenceEqual(Magic) ||
            BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != expected || expected < 0)
            return null;

        var planes = new byte[2 * expected];
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(bytes, Header, bytes.Length - Header), CompressionMode.Decompress);
            deflate.ReadExactly(planes);
        }
        catch (Exception fault) when (fault is InvalidDataException or EndOfStreamException)
        {
            return null;
        }

        var samples = new short[expected];
        for (int i = 0; i < expected; i++)
            samples[i] = (short)(Predict(samples, i) + (planes[i] | planes[expected + i] << 8));
        return samples;
    }

    /// <summary>The same channel's last sample carried on by its last step; wrapping arithmetic makes it exact both ways.</summary>
    static short Predict(short[] samples, int i) => i < 2 * Channels
        ? (i < Channels ? (short)0 : samples[i - Channels])
        : (short)(2 * samples[i - Channels] - samples[i - 2 * Channels]);
}
