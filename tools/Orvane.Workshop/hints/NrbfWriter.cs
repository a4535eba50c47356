using System.Text;

namespace Orvane.Workshop.Hints;

/// <summary>A class record to be written: its type name and its members in order.</summary>
public sealed record NrbfClass(string TypeName, IReadOnlyList<NrbfMember> Members);

/// <summary>
/// A member's value: a single, ushort, short, byte, bool or ulong is written as a primitive; an <see cref="NrbfClass"/> inline,
/// as a value type is; an <see cref="NrbfArray"/> as a reference to an array record that follows.
/// </summary>
public sealed record NrbfMember(string Name, object Value);

/// <summary>A single-dimensional array of class records of one type.</summary>
public sealed record NrbfArray(string ElementTypeName, IReadOnlyList<NrbfClass> Items);

/// <summary>
/// Writes a graph of class records and arrays as a binary serialization stream of one library. A class layout is described in
/// full once and referred to by id afterwards, as the format allows, which keeps long key arrays small.
/// </summary>
public sealed class NrbfWriter
{
    // Libraries and objects share one id space: the library takes 1 and the root object 2.
    const int LibraryId = 1;
    const int RootId = 2;

    readonly BinaryWriter output;
    readonly Dictionary<string, int> layouts = [];
    readonly Queue<(int Id, NrbfArray Array)> pendingArrays = [];
    int nextId = RootId;

    NrbfWriter(Stream stream) => output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);

    public static byte[] Write(NrbfClass root, string libraryName)
    {
        using var stream = new MemoryStream();
        var writer = new NrbfWriter(stream);
        writer.WriteStream(root, libraryName);
        return stream.ToArray();
    }

    void WriteStream(NrbfClass root, string libraryName)
    {
        output.Write((byte)RecordType.SerializedStreamHeader);
        output.Write(RootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);

        output.Write((byte)RecordType.BinaryLibrary);
        output.Write(LibraryId);
        output.Write(libraryName);

        WriteClass(root);
        while (pendingArrays.TryDequeue(out var pending))
            WriteArray(pending.Id, pending.Array);
        output.Write((byte)RecordType.MessageEnd);
        output.Flush();
    }

    void WriteClass(NrbfClass value)
    {
        int id = nextId++;
        string layout = value.TypeName + "|" + string.Join(",", value.Members.Select(member => member.Name + ":" + Describe(member.Value)));
        if (layouts.TryGetValue(layout, out int metadataId))
        {
            output.Write((byte)RecordType.ClassWithId);
            output.Write(id);
            output.Write(metadataId);
        }
        else
        {
            layouts[layout] = id;
            WriteClassHeader(id, value);
        }

        foreach (var member in value.Members)
            WriteValue(member.Value);
    }

    void WriteClassHeader(int id, NrbfClass value)
    {
        output.Write((byte)RecordType.ClassWithMembersAndTypes);
        output.Write(id);
        output.Write(value.TypeName);
        output.Write(value.Members.Count);
        foreach (var member in value.Members)
            output.Write(member.Name);
        foreach (var member in value.Members)
            output.Write((byte)(member.Value is NrbfClass or NrbfArray ? BinaryType.Class : BinaryType.Primitive));
        foreach (var member in value.Members)
        {
            switch (member.Value)
            {
                case NrbfClass nested:
                    output.Write(nested.TypeName);
                    output.Write(LibraryId);
                    break;
                case NrbfArray array:
                    output.Write(array.ElementTypeName + "[]");
                    output.Write(LibraryId);
                    break;
                default:
                    output.Write((byte)PrimitiveOf(member.Value));
                    break;
            }
        }
        output.Write(LibraryId);
    }

    void WriteValue(object value)
    {
        switch (value)
        {
            case NrbfClass nested:
                WriteClass(nested);
                break;
            case NrbfArray array:
                int id = nextId++;
                pendingArrays.Enqueue((id, array));
                output.Write((byte)RecordType.MemberReference);
                output.Write(id);
                break;
            case float single: output.Write(single); break;
            case ushort u16: output.Write(u16); break;
            case short s16: output.Write(s16); break;
            case byte u8: output.Write(u8); break;
            case bool flag: output.Write(flag); break;
            case ulong u64: output.Write(u64); break;
            default: throw new ArgumentException($"A {value.GetType().Name} member cannot be written.");
        }
    }

    void WriteArray(int id, NrbfArray array)
    {
        output.Write((byte)RecordType.BinaryArray);
        output.Write(id);
        output.Write((byte)0);
        output.Write(1);
        output.Write(array.Items.Count);
        output.Write((byte)BinaryType.Class);
        output.Write(array.ElementTypeName);
        output.Write(LibraryId);
        foreach (var item in array.Items)
            WriteClass(item);
    }

    static string Describe(object value) => value switch
    {
        NrbfClass nested => nested.TypeName,
        NrbfArray array => array.ElementTypeName + "[]",
        _ => PrimitiveOf(value).ToString(),
    };

    static Primitive PrimitiveOf(object value) => value switch
    {
        float => Primitive.Single,
        ushort => Primitive.UInt16,
        short => Primitive.Int16,
        byte => Primitive.Byte,
        bool => Primitive.Boolean,
        ulong => Primitive.UInt64,
        _ => throw new ArgumentException($"A {value.GetType().Name} member cannot be written."),
    };

    enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        ClassWithId = 1,
        ClassWithMembersAndTypes = 5,
        BinaryArray = 7,
        MemberReference = 9,
        MessageEnd = 11,
        BinaryLibrary = 12,
    }

    enum BinaryType : byte
    {
        Primitive = 0,
        Class = 4,
    }

    enum Primitive : byte
    {
        Boolean = 1,
        Byte = 2,
        Int16 = 7,
        Single = 11,
        UInt16 = 14,
        UInt64 = 16,
    }
}
