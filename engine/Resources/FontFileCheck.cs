using System.Buffers.Binary;

namespace TidyRooms.Engine;

/// <summary>
/// Checks a TrueType or OpenType font in managed code before a native rasteriser reads it. The
/// rasteriser trusts the file's offsets, so a cut or damaged font could make it read past its
/// buffer; here every table must lie inside the file and match its checksum, the tables it reads
/// must be there, and the glyph locations must stay inside the glyph table.
/// </summary>
public static class FontFileCheck
{
    public const long MaxFileBytes = 32 * 1024 * 1024;

    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when the font can be handed on; otherwise why not.</summary>
    public static string? Problem(string path)
    {
        byte[] data;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return "the file is missing";
            if (info.Length > MaxFileBytes) return "the file is far larger than a font";
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file cannot be read ({e.Message})";
        }
        return Problem(data);
    }

    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "it is shorter than a font header";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) return "it is not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables is 0 or > 256 || 12 + 16 * tables > font.Length) return "its table directory is cut short";

        var found = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + 16 * i, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint sum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length) return $"its \"{tag}\" table runs past the end of the file";
            var table = font.Slice((int)offset, (int)length);
            if (Checksum(table, tag == "head") != sum) return $"its \"{tag}\" table is damaged (checksum)";
            found[tag] = ((int)offset, (int)length);
        }
        foreach (var tag in Required)
            if (!found.ContainsKey(tag)) return $"it has no \"{tag}\" table";
        var head = Table(font, found["head"]);
        if (head.Length < 54 || BinaryPrimitives.ReadUInt32BigEndian(head[12..]) != 0x5F0F3CF5) return "its \"head\" table is not one";
        var maxp = Table(font, found["maxp"]);
        if (maxp.Length < 6) return "its \"maxp\" table is cut short";
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        if (glyphs == 0) return "it has no glyphs";
        if (found.ContainsKey("CFF ")) return null;
        if (!found.TryGetValue("glyf", out var glyf) || !found.TryGetValue("loca", out var loca)) return "it has neither TrueType nor CFF outlines";
        return GlyphLocations(Table(font, loca), glyf.Length, glyphs, longOffsets: BinaryPrimitives.ReadInt16BigEndian(head[50..]) == 1);
    }

    private static string? GlyphLocations(ReadOnlySpan<byte> loca, int glyfLength, int glyphs, bool longOffsets)
    {
        int size = longOffsets ? 4 : 2;
        if (loca.Length < (glyphs + 1) * size) return "its glyph locations are cut short";
        long previous = 0;
        for (int g = 0; g <= glyphs; g++)
        {
            long at = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(loca[(g * 4)..]) : 2L * BinaryPrimitives.ReadUInt16BigEndian(loca[(g * 2)..]);
            if (at < previous || at > glyfLength) return "its glyph locations point outside the glyph table";
            previous = at;
        }
        return null;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, (int Offset, int Length) t) => font.Slice(t.Offset, t.Length);

    /// <summary>The table checksum: the sum of big-endian 32-bit words, the last padded with zeros; "head" counts its adjustment field as 0.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        for (int i = 0; i < table.Length; i += 4)
        {
            if (isHead && i == 8) continue;
            uint word = 0;
            for (int k = 0; k < 4; k++) word = (word << 8) | (i + k < table.Length ? table[i + k] : 0u);
            sum = unchecked(sum + word);
        }
        return sum;
    }
}
