/*
 * Builds the bytes of WAV and Ogg Vorbis files in memory for the tests to save. Wav writes its
 * chunks in one pass and then patches the total size. OggVorbis joins four pages made by OggPage,
 * which fills in header and packet first and adds the checksum from Crc last. The audio content is
 * filler, so the files serve for reading headers, not for decoding.
 */
using System.Buffers.Binary;
using System.Text;

namespace TidyRooms.Engine.Tests.Audio;

/// <summary>Writes small WAV and Ogg files byte by byte, with only the headers a length reader looks at.</summary>
internal static class SoundFileWriter
{
    public static byte[] Wav(int sampleRate, short channels, short bitsPerSample, int frames, short format = 1, bool extraChunkFirst = false)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        // Bytes per frame over all channels: 2 channels of 16 bits give 4. One channel of 4 bits
        // rounds down to 0, which leaves the data chunk empty.
        int blockAlign = channels * bitsPerSample / 8;
        int dataBytes = frames * blockAlign;
        w.Write("RIFF"u8);
        // Holds the place of the RIFF size, which is known only at the end.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunkFirst)
        {
            // An odd-sized chunk is followed by a pad byte.
            w.Write("LIST"u8);
            w.Write(5);
            w.Write("INFOx"u8);
            w.Write((byte)0);
        }
        w.Write("fmt "u8);
        // Size of the six fields that follow: 2 + 2 + 4 + 4 + 2 + 2 bytes.
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write((short)blockAlign);
        w.Write(bitsPerSample);
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size leaves out its own 8 bytes of id and size. 800 mono 16-bit frames make a
        // file of 44 + 1600 = 1644 bytes, so 1636 is stored.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    public static byte[] VorbisIdentification(int sampleRate, byte channels = 2)
    {
        var p = new byte[30];
        p[0] = 1;
        "vorbis"u8.CopyTo(p.AsSpan(1));
        p[11] = channels;
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(12), sampleRate);
        p[28] = 0xB8;
        p[29] = 1;
        return p;
    }

    /// <summary>One Ogg page holding one packet, with a correct checksum.</summary>
    public static byte[] OggPage(byte[] packet, long granule, int sequence, byte headerType = 0, uint serial = 0x1234)
    {
        // A packet is split into lengths of 255 and closed by one below 255: 300 bytes give 255
        // and 45. The extra segment is needed even for an exact multiple, where it is 0. The count
        // is stored in one byte, so a packet can have at most 65024 bytes.
        int segments = packet.Length / 255 + 1;
        var page = new byte[27 + segments + packet.Length];
        "OggS"u8.CopyTo(page);
        page[5] = headerType;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), serial);
        BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = (byte)segments;
        for (int i = 0; i < segments - 1; i++) page[27 + i] = 255;
        page[27 + segments - 1] = (byte)(packet.Length % 255);
        packet.CopyTo(page, 27 + segments);
        // The checksum covers the whole page with its own four bytes still zero, so it must be
        // written after everything else.
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), Crc(page));
        return page;
    }

    /// <summary>An Ogg Vorbis file: identification page, a comment page, audio pages up to the last granule.</summary>
    public static byte[] OggVorbis(int sampleRate, long lastGranule, byte[]? lastPacket = null)
    {
        // Header type 2 marks the first page of the stream and 4 the last. The third page carries
        // half the last granule, so a file that loses its final page still has a known length.
        var pages = new List<byte[]>
        {
            OggPage(VorbisIdentification(sampleRate), 0, 0, headerType: 2),
            OggPage(Encoding.ASCII.GetBytes("\u0003vorbis comments"), 0, 1),
            OggPage(new byte[300], lastGranule / 2, 2),
            OggPage(lastPacket ?? new byte[100], lastGranule, 3, headerType: 4),
        };
        return pages.SelectMany(p => p).ToArray();
    }

    /// <summary>
    /// Ogg's CRC-32 takes the highest bit first, starts at 0 and is not inverted at the end, so the
    /// usual CRC-32 of zip files gives other values.
    /// </summary>
    private static uint Crc(byte[] page)
    {
        uint crc = 0;
        foreach (var b in page)
        {
            crc ^= (uint)b << 24;
            for (int k = 0; k < 8; k++) crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ 0x04C11DB7 : crc << 1;
        }
        return crc;
    }
}
