/*
 * Turns one GameData into the bytes that GameDataFile.Write stores and GameDataNrbfReader later
 * decodes. Write fills a memory buffer strictly front to back: header and library, root class,
 * list, string array, end marker. Records point at each other by id, so the root names the list,
 * and the list names its array, before the target has been written. The order of the writes is the
 * format itself: a value moved or left out shifts the meaning of the bytes after it.
 */
using System.Text;

namespace Railwright.Game.Shell;

/// <summary>
/// Writes a <see cref="GameData"/> in the binary object format the file has always had: header,
/// library, the class with its members and types, the list as a system class, its string array
/// sized to the list's capacity, and the message end.
/// </summary>
public static class GameDataNrbfWriter
{
    public const string LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string ClassName = "GameData";
    public const string ListTypeName =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    /// <summary>
    /// Each id must be unique within the file. Strings are numbered from 5 upwards, so they cannot
    /// collide with the four fixed records.
    /// </summary>
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int ListId = 3;
    private const int ItemsId = 4;
    private const int FirstStringId = 5;

    private enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ObjectNullMultiple256 = 13,
        ObjectNullMultiple = 14,
        ArraySingleString = 17,
    }

    private enum BinaryType : byte
    {
        Primitive = 0,
        SystemClass = 3,
        StringArray = 6,
    }

    private enum PrimitiveType : byte
    {
        Boolean = 1,
        Int32 = 8,
    }

    // A package name that cannot be encoded is refused rather than stored as replacement characters.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Text that cannot be encoded throws EncoderFallbackException here, before GameDataFile.Write
    /// has called AtomicFile, so the file on disk stays as it was.
    /// </summary>
    public static byte[] Write(GameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, StrictUtf8, leaveOpen: true))
        {
            WriteHeader(writer);
            WriteRecordClass(writer, data);
            WriteList(writer, data.miniMoregames);
            writer.Write((byte)RecordType.MessageEnd);
        }
        return buffer.ToArray();
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write((byte)RecordType.SerializedStreamHeader);
        writer.Write(RootId);
        // Header id, then the format's major version 1 and minor version 0.
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        writer.Write((byte)RecordType.BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(LibraryName);
    }

    private static void WriteRecordClass(BinaryWriter writer, GameData data)
    {
        writer.Write((byte)RecordType.ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(ClassName);
        // This order must match the type codes and the values below. The reader looks members up
        // by the same names, so renaming a field makes existing files unreadable to it.
        WriteMemberNames(writer, nameof(GameData.isPromoCodeApplied), nameof(GameData.isRated),
            nameof(GameData.miniMoregames), nameof(GameData.miniMoregamesVersion));
        // All four type codes come first, then the extra detail for each in member order: Boolean,
        // Boolean, the list's class name, Int32.
        WriteBinaryTypes(writer, BinaryType.Primitive, BinaryType.Primitive, BinaryType.SystemClass, BinaryType.Primitive);
        writer.Write((byte)PrimitiveType.Boolean);
        writer.Write((byte)PrimitiveType.Boolean);
        writer.Write(ListTypeName);
        writer.Write((byte)PrimitiveType.Int32);
        // Ties the class to the library record in the header; the list, being a system class,
        // carries no such id.
        writer.Write(LibraryId);
        writer.Write(data.isPromoCodeApplied);
        writer.Write(data.isRated);
        WriteReference(writer, ListId);
        writer.Write(data.miniMoregamesVersion);
    }

    // The list's change counter is not ours to read; a list built by adding its items counts one change per item.
    private static void WriteList(BinaryWriter writer, List<string> list)
    {
        writer.Write((byte)RecordType.SystemClassWithMembersAndTypes);
        writer.Write(ListId);
        writer.Write(ListTypeName);
        WriteMemberNames(writer, "_items", "_size", "_version");
        WriteBinaryTypes(writer, BinaryType.StringArray, BinaryType.Primitive, BinaryType.Primitive);
        // Two details for three members: a string array's type code needs none.
        writer.Write((byte)PrimitiveType.Int32);
        writer.Write((byte)PrimitiveType.Int32);
        WriteReference(writer, ItemsId);
        writer.Write(list.Count);
        writer.Write(list.Count);
        WriteItems(writer, list);
    }

    /// <summary>
    /// Writes one entry per capacity slot, gathering neighbouring nulls into a run. With capacity
    /// 4, "a", null, "b" becomes string 5, one null, string 6, one null. An empty list with
    /// capacity 0 writes just the array's start.
    /// </summary>
    private static void WriteItems(BinaryWriter writer, List<string> list)
    {
        writer.Write((byte)RecordType.ArraySingleString);
        writer.Write(ItemsId);
        writer.Write(list.Capacity);
        var nulls = 0;
        var nextId = FirstStringId;
        for (var i = 0; i < list.Capacity; i++)
        {
            var item = i < list.Count ? list[i] : null;
            if (item is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(writer, nulls);
            nulls = 0;
            writer.Write((byte)RecordType.BinaryObjectString);
            // Only real strings use up an id, and equal strings each get their own record.
            writer.Write(nextId++);
            writer.Write(item);
        }
        // Flushes the unused slots at the end; without it the array would hold fewer entries than
        // its declared length.
        WriteNulls(writer, nulls);
    }

    /// <summary>
    /// Picks the record by run length: 0 writes nothing, 1 takes one byte, 2 to 255 take two
    /// because the count fits a byte, and 256 or more take five.
    /// </summary>
    private static void WriteNulls(BinaryWriter writer, int count)
    {
        if (count == 1)
        {
            writer.Write((byte)RecordType.ObjectNull);
        }
        else if (count is > 1 and < 256)
        {
            writer.Write((byte)RecordType.ObjectNullMultiple256);
            writer.Write((byte)count);
        }
        else if (count >= 256)
        {
            writer.Write((byte)RecordType.ObjectNullMultiple);
            writer.Write(count);
        }
    }

    private static void WriteMemberNames(BinaryWriter writer, params string[] names)
    {
        writer.Write(names.Length);
        foreach (var name in names)
            writer.Write(name);
    }

    private static void WriteBinaryTypes(BinaryWriter writer, params BinaryType[] types)
    {
        foreach (var type in types)
            writer.Write((byte)type);
    }

    private static void WriteReference(BinaryWriter writer, int id)
    {
        writer.Write((byte)RecordType.MemberReference);
        writer.Write(id);
    }
}
