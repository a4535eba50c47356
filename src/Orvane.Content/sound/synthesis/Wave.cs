/*
 * Converts between interleaved 16-bit samples and a WAV file in memory. Write lays down a fixed
 * 44-byte header and then the samples, all little-endian whatever the machine. Read relies on that
 * exact layout and does not search for chunks, so a change to the header must be made in both.
 */
using System.Buffers.Binary;

namespace Orvane.Content.Sound;

/// <summary>Plain 16-bit stereo WAV at the mixer's rate: what the bake writes, and any player can open to listen.</summary>
public static class Wave
{
    const int Header = 44;

    public static byte[] Write(short[] samples)
    {
        var bytes = new byte[Header + 2 * samples.Length];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own mark and size field: 100 samples make 244 bytes, with
        // 236 written here and 200 as the data size.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 2);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Take.Rate);
        // Bytes per second: a frame is two channels of two bytes, the same 4 written next as the
        // block size.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Take.Rate * 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], 2 * samples.Length);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(Header + 2 * i)..], samples[i]);
        return bytes;
    }

    /// <summary>The samples of a file this class wrote, or none when it is anything else.</summary>
    public static short[]? Read(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // The length is tested first so that the slices stay in range. The data size must match
        // everything after the header, so a file cut short or with chunks after its samples gives
        // null.
        if (bytes.Length < Header || !span[..4].SequenceEqual("RIFF"u8) || !span[36..40].SequenceEqual("data"u8) ||
            BinaryPrimitives.ReadInt32LittleEndian(span[40..]) != bytes.Length - Header)
            return null;
        var samples = new short[(bytes.Length - Header) / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(Header + 2 * i)..]);
        return samples;
    }
}
