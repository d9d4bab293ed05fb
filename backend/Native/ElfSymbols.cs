/*
 * Finds function addresses by walking the ELF layout: file header to section headers, symbol table
 * to its linked string table, then the symbol entries one by one. Find works on one in-memory copy
 * of the file, taking ranges through Slice and fields through U16, U32 and U64. A file that cannot
 * be read or has another format gives an empty result, so a caller must check for each name it
 * needs.
 */
using System.Buffers.Binary;
using System.Text;

namespace TidyRooms.Backend;

/// <summary>
/// Reads the addresses (relative to the load base) of named functions from a 64-bit little-endian
/// ELF file's full symbol table, which also lists functions the library does not export.
/// </summary>
public static class ElfSymbols
{
    private const uint SymbolTable = 2;

    /// <summary>The value of each asked-for name that the file defines; missing names are left out.</summary>
    public static IReadOnlyDictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (IOException) { return found; }
        catch (UnauthorizedAccessException) { return found; }
        // The length test comes first because the header reads below reach offset 0x3D. Bytes 4
        // and 5 must say 64-bit and little-endian, the layout the fixed offsets here fit.
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F'
            || file[4] != 2 || file[5] != 1)
            return found;
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var data = file.AsSpan();
        ulong sectionsAt = U64(data, 0x28);
        int sectionSize = U16(data, 0x3A), sectionCount = U16(data, 0x3C);
        for (int i = 0; i < sectionCount; i++)
        {
            var section = Slice(data, sectionsAt + (ulong)(i * sectionSize), 64);
            if (section.IsEmpty || U32(section, 4) != SymbolTable) continue;
            // The link field at 0x28 is the index of the section holding the names: index 5 with
            // 64-byte headers lies 320 bytes past sectionsAt.
            var strings = Slice(data, sectionsAt + U32(section, 0x28) * (ulong)sectionSize, 64);
            if (strings.IsEmpty) continue;
            var nameTable = Slice(data, U64(strings, 0x18), U64(strings, 0x20));
            var symbols = Slice(data, U64(section, 0x18), U64(section, 0x20));
            for (int s = 0; s + 24 <= symbols.Length; s += 24)
            {
                var symbol = symbols.Slice(s, 24);
                ulong value = U64(symbol, 8);
                uint nameAt = U32(symbol, 0);
                // Undefined symbols, such as imports, have value 0 and give no address to call.
                if (value == 0 || nameAt >= nameTable.Length) continue;
                var rest = nameTable[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                // When a name occurs twice, TryAdd keeps the first value, where Add would throw.
                if (wanted.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }

    /// <summary>
    /// A range ending past the file gives an empty span, which Find treats as a missing section or
    /// a table without entries.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, ulong at, ulong length) =>
        at + length <= (ulong)data.Length ? data.Slice((int)at, (int)length) : ReadOnlySpan<byte>.Empty;

    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16LittleEndian(d[at..]);
    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32LittleEndian(d[at..]);
    private static ulong U64(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt64LittleEndian(d[at..]);
}
