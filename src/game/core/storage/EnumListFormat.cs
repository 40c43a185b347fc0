using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Bixie.Game.Core;

/// <summary>A generic list of a 32-bit enumeration in MS-NRBF, the published binary format of .NET objects.</summary>
internal static class EnumListFormat<T> where T : struct, Enum
{
    private const string ItemsMember = "_items";
    private const string SizeMember = "_size";
    private const string ValueMember = "value__";

    private const int ListId = 1;
    private const int LibraryId = 2;
    private const int ItemsId = 3;

    /// <summary>Values that nothing refers to count down from here.</summary>
    private const int FirstValueId = -4;

    private const byte PrimitiveKind = 0;
    private const byte ClassKind = 4;
    private const byte Int32Primitive = 8;
    private const byte PlainArray = 0;

    public static byte[] Write(IReadOnlyList<T> list)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        Record(writer, SerializationRecordType.SerializedStreamHeader, ListId, -1, 1, 0);
        Record(writer, SerializationRecordType.BinaryLibrary, LibraryId, typeof(T).Assembly.FullName!);
        Record(
            writer, SerializationRecordType.SystemClassWithMembersAndTypes, ListId, typeof(List<T>).FullName!,
            3, ItemsMember, SizeMember, "_version",
            ClassKind, PrimitiveKind, PrimitiveKind,
            typeof(T[]).FullName!, LibraryId, Int32Primitive, Int32Primitive);
        Record(writer, SerializationRecordType.MemberReference, ItemsId);
        Fields(writer, list.Count, 0);

        Record(
            writer, SerializationRecordType.BinaryArray, ItemsId, PlainArray, 1, list.Count,
            ClassKind, typeof(T).FullName!, LibraryId);
        foreach (var (index, value) in list.Index())
            WriteValue(writer, index, Unsafe.BitCast<T, int>(value));
        Record(writer, SerializationRecordType.MessageEnd);
        return stream.ToArray();
    }

    /// <summary>
    /// Null for anything but such a list. The file's records are only looked at: no type that it names is made.
    /// </summary>
    public static List<T>? Read(byte[] bytes)
    {
        try
        {
            // The decoder stops at the end record, so padding after it does no harm.
            return ReadList(NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)), mostItems: bytes.Length);
        }
        catch (Exception refusal) when (refusal is SerializationException or EndOfStreamException or NotSupportedException
            or ArgumentException or InvalidOperationException or InvalidCastException or KeyNotFoundException)
        {
            return null;
        }
    }

    // The first value describes its class; the others point at that description.
    private static void WriteValue(BinaryWriter writer, int index, int value)
    {
        if (index == 0)
        {
            Record(
                writer, SerializationRecordType.ClassWithMembersAndTypes, FirstValueId, typeof(T).FullName!,
                1, ValueMember, PrimitiveKind, Int32Primitive, LibraryId);
        }
        else
        {
            Record(writer, SerializationRecordType.ClassWithId, FirstValueId - index, FirstValueId);
        }

        writer.Write(value);
    }

    private static void Record(BinaryWriter writer, SerializationRecordType type, params object[] fields) =>
        Fields(writer, [(byte)type, .. fields]);

    private static void Fields(BinaryWriter writer, params object[] fields)
    {
        foreach (var field in fields)
        {
            if (field is string text)
                writer.Write(text);
            else if (field is byte code)
                writer.Write(code);
            else
                writer.Write((int)field);
        }
    }

    private static List<T>? ReadList(ClassRecord list, int mostItems)
    {
        // A few bytes can claim a huge array of nulls, so the length is doubted before the array is made.
        if (!IsListOfT(list.TypeName) || list.GetArrayRecord(ItemsMember) is not SZArrayRecord<SerializationRecord> items
            || items.Length > mostItems)
        {
            return null;
        }

        // The array is the list's capacity, which may be more than it holds.
        var size = list.GetInt32(SizeMember);
        var values = items.GetArray().Take(size).OfType<ClassRecord>().Select(item => item.GetInt32(ValueMember)).ToList();
        return values.Count == size ? values.ConvertAll(Unsafe.BitCast<int, T>) : null;
    }

    // The enumeration counts by its own name alone, so that a file outlives a move to another namespace or assembly.
    private static bool IsListOfT(TypeName name) => name.IsConstructedGenericType
        && name.GetGenericTypeDefinition().FullName == typeof(List<>).FullName
        && name.GetGenericArguments() is [var item] && item.Name == typeof(T).Name;
}
