/*
 * Finds function offsets by walking the ELF file's own tables. Find checks the header, reads the
 * section table, and for each symbol table loads the string table it links to; Collect then
 * matches names and fills the shared result. Reads are all or nothing: a range the file cannot
 * fill comes back as an empty array.
 */
using System.Buffers.Binary;
using System.Text;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// Reads where named functions sit in a 64-bit little-endian ELF library, from its full symbol
/// table (the one that also names functions the library does not export).
/// </summary>
internal static class ElfSymbols
{
    /// <summary>
    /// Equal to FunctionSymbol only by chance: this is a section's type, the other a symbol's.
    /// </summary>
    private const int SymbolTableSection = 2;
    private const int FunctionSymbol = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The offsets of the functions named in <paramref name="names"/> that the library has; none when it is no such library or carries no symbol table.</summary>
    public static Dictionary<string, long> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, long>(names.Count);
        using var file = File.OpenRead(path);
        var header = Read(file, 0, 64);
        // The length test comes first because a short file gives an empty array. Bytes 4 and 5
        // must say 64-bit and little-endian, which the fixed offsets and reads below rely on.
        if (header.Length < 64 || !header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1)
            return found;
        var sectionsAt = BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(0x28));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        var sections = Read(file, sectionsAt, sectionCount * SectionHeaderSize);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadInt32LittleEndian(section[4..]) != SymbolTableSection)
                continue;
            // A symbol table's link field holds the index of the section with its names.
            var namesSection = BinaryPrimitives.ReadInt32LittleEndian(section[40..]);
            var strings = ReadSection(file, sections.AsSpan(namesSection * SectionHeaderSize, SectionHeaderSize));
            Collect(ReadSection(file, section), strings, names, found);
        }
        return found;
    }

    private static void Collect(byte[] symbols, byte[] strings, IReadOnlyCollection<string> names, Dictionary<string, long> found)
    {
        // A trailing partial entry is left out: 50 bytes give entries at 0 and 24.
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            // The low four bits hold the type and the high four the binding, so 0x12 (global) and
            // 0x02 (local) both pass.
            if ((symbol[4] & 0xF) != FunctionSymbol)
                continue;
            var nameAt = BinaryPrimitives.ReadInt32LittleEndian(symbol);
            var end = Array.IndexOf(strings, (byte)0, nameAt);
            // Name offset 0 means an unnamed symbol; a negative end means no terminator was found.
            if (nameAt <= 0 || end < 0)
                continue;
            var name = Encoding.UTF8.GetString(strings, nameAt, end - nameAt);
            // A later symbol of the same name replaces the earlier one.
            if (names.Contains(name))
                found[name] = BinaryPrimitives.ReadInt64LittleEndian(symbol[8..]);
        }
    }

    private static byte[] ReadSection(FileStream file, ReadOnlySpan<byte> section) =>
        Read(file, BinaryPrimitives.ReadInt64LittleEndian(section[24..]), (int)BinaryPrimitives.ReadInt64LittleEndian(section[32..]));

    private static byte[] Read(FileStream file, long offset, int length)
    {
        var bytes = new byte[length];
        file.Position = offset;
        var read = file.ReadAtLeast(bytes, length, throwOnEndOfStream: false);
        return read == length ? bytes : [];
    }
}
