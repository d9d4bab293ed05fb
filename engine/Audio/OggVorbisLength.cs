using System.Buffers.Binary;

namespace TidyRooms.Engine;

/// <summary>
/// The playing time of an Ogg Vorbis file: the sample rate from the identification header on the
/// first page, and the sample count from the granule position of the stream's last complete page.
/// </summary>
internal static class OggVorbisLength
{
    private const int PageHeader = 27;
    // The largest page: header, 255 lacing values, 255 segments of 255 bytes.
    private const int MaxPage = PageHeader + 255 + 255 * 255;

    public static double Read(Stream f, string path)
    {
        var header = new byte[PageHeader + 255];
        if (f.ReadAtLeast(header.AsSpan(0, PageHeader), PageHeader, throwOnEndOfStream: false) < PageHeader)
            throw Bad(path, "the file is shorter than an Ogg page");
        if (!header.AsSpan(0, 4).SequenceEqual("OggS"u8)) throw Bad(path, "it does not start with an Ogg page");
        uint serial = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(14));
        int segments = header[26];
        var lacing = new byte[segments];
        if (f.ReadAtLeast(lacing, segments, throwOnEndOfStream: false) < segments) throw Bad(path, "its first page is cut short");

        var ident = new byte[30];
        int got = f.ReadAtLeast(ident, ident.Length, throwOnEndOfStream: false);
        if (got >= 8 && ident.AsSpan(0, 8).SequenceEqual("OpusHead"u8)) throw Bad(path, "it holds Opus, not Vorbis");
        if (got < ident.Length || ident[0] != 1 || !ident.AsSpan(1, 6).SequenceEqual("vorbis"u8))
            throw Bad(path, "its first packet is not a Vorbis identification header");
        uint sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(ident.AsSpan(12));
        if (ident[11] == 0 || sampleRate == 0) throw Bad(path, "its identification header gives no channels or sample rate");

        long granule = LastGranule(f, serial) ?? throw Bad(path, "it has no complete last page with a sample position");
        return (double)granule / sampleRate;
    }

    /// <summary>The granule position of the last page of the stream that is whole and checks out.</summary>
    private static long? LastGranule(Stream f, uint serial)
    {
        long start = Math.Max(0, f.Length - 2L * MaxPage);
        var tail = new byte[f.Length - start];
        f.Position = start;
        f.ReadExactly(tail);
        for (int i = tail.Length - PageHeader; i >= 0; i--)
        {
            if (tail[i] != (byte)'O' || !tail.AsSpan(i, 4).SequenceEqual("OggS"u8)) continue;
            var page = tail.AsSpan(i);
            if (page[4] != 0 || BinaryPrimitives.ReadUInt32LittleEndian(page[14..]) != serial) continue;
            int segments = page[26];
            if (PageHeader + segments > page.Length) continue;
            int body = 0;
            for (int s = 0; s < segments; s++) body += page[PageHeader + s];
            int length = PageHeader + segments + body;
            if (length > page.Length || !OggCrc.Matches(page[..length])) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
            // -1 marks a page on which no packet ends.
            if (granule < 0) continue;
            return granule;
        }
        return null;
    }

    private static InvalidDataException Bad(string path, string why) => new($"\"{path}\" is not a usable Ogg Vorbis file: {why}");
}

/// <summary>The page checksum of Ogg: CRC-32 with polynomial 0x04C11DB7, no reflection, over the page with its checksum field zeroed.</summary>
internal static class OggCrc
{
    private static readonly uint[] Table = BuildTable();

    public static bool Matches(ReadOnlySpan<byte> page) =>
        Compute(page) == BinaryPrimitives.ReadUInt32LittleEndian(page[22..]);

    public static uint Compute(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (int i = 0; i < page.Length; i++)
        {
            byte b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ Table[(crc >> 24) ^ b];
        }
        return crc;
    }

    private static uint[] BuildTable()
    {
        var t = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint r = i << 24;
            for (int k = 0; k < 8; k++) r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            t[i] = r;
        }
        return t;
    }
}
