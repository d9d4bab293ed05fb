/*
 * Decides whether a sound's bytes are well formed, answering null for yes or a phrase saying what
 * is wrong. The path overload loads the file and passes its bytes to the span overload, which
 * picks a parser by the first four bytes. Wav walks chunks as far as the first data chunk, while
 * OggVorbis walks the pages to the end of the file, using OggCrc for checksums. Both stop at the
 * first problem, and no state outlives a call.
 */
using System.Buffers.Binary;

namespace TidyRooms.Engine;

/// <summary>
/// Checks a sound file in managed code before the native decoder sees it. The decoder trusts
/// the headers: a file that claims more samples than it holds, or none at all, can make a music
/// stream spin for ever. Here a WAV must be plain PCM or float with samples that are really there,
/// and an Ogg Vorbis file must be one whole stream of pages with good checksums, its three
/// Vorbis headers and at least one sample.
/// </summary>
public static class SoundFileCheck
{
    public const long MaxFileBytes = 64 * 1024 * 1024;

    /// <summary>Null when the sound can be handed on; otherwise why not.</summary>
    public static string? Problem(string path)
    {
        byte[] data;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return "the file is missing";
            // Tested before reading, so an oversized file is refused without being loaded; one of
            // exactly MaxFileBytes still passes.
            if (info.Length > MaxFileBytes) return "the file is far larger than the game's sounds";
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file cannot be read ({e.Message})";
        }
        return Problem(data);
    }

    public static string? Problem(ReadOnlySpan<byte> sound)
    {
        if (sound.Length >= 4 && sound[..4].SequenceEqual("RIFF"u8)) return Wav(sound);
        if (sound.Length >= 4 && sound[..4].SequenceEqual("OggS"u8)) return OggVorbis(sound);
        return "it is neither a WAV nor an Ogg Vorbis file";
    }

    private static string? Wav(ReadOnlySpan<byte> f)
    {
        if (f.Length < 12 || !f[8..12].SequenceEqual("WAVE"u8)) return "it has no RIFF/WAVE header";
        int at = 12;
        int format = 0, channels = 0, rate = 0, align = 0, bits = 0;
        bool haveFormat = false;
        while (at + 8 <= f.Length)
        {
            var id = f.Slice(at, 4);
            // Held as a long so that adding a size near 4 GiB to the offset cannot wrap round and
            // slip past the bounds test below.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(f[(at + 4)..]);
            long body = at + 8L;
            if (body + size > f.Length) return id.SequenceEqual("data"u8) ? "its samples are cut short" : "a chunk runs past the end of the file";
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) return "its format chunk is cut short";
                var fmt = f.Slice((int)body, 16);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]));
                align = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) return "its samples come before its format";
                if (format is not (1 or 3 or 0xFFFE)) return $"its samples are in encoding {format}, not PCM";
                // The frame size must agree with the other fields: 2 channels of 16 bits need
                // align 4. Passing this also means align is at least 1, which the division below
                // relies on.
                if (channels is < 1 or > 8 || rate is < 1000 or > 384000 || bits is not (8 or 16 or 24 or 32) || align != channels * bits / 8)
                    return "its format is not one a player can use";
                // Counts whole frames, so 3 bytes at align 4 are no samples, while 10 bytes count
                // as 2 frames and pass.
                return size / align == 0 ? "it holds no samples" : null;
            }
            // Chunks start on even offsets: a body at 20 with size 5 is followed by one pad byte,
            // so the next chunk is at 26.
            at = (int)Math.Min(int.MaxValue, body + size + (size & 1));
        }
        return haveFormat ? "it has no samples" : "it has no format chunk";
    }

    private static string? OggVorbis(ReadOnlySpan<byte> f)
    {
        const int header = 27;
        int at = 0, pages = 0, packets = 0;
        uint serial = 0;
        long lastGranule = -1;
        var packet = new List<byte>();
        while (at < f.Length)
        {
            // A page must start exactly where the last one ended, so stray bytes after the final
            // page are refused too.
            if (at + header > f.Length || !f.Slice(at, 4).SequenceEqual("OggS"u8)) return "its pages are cut short or damaged";
            var page = f[at..];
            if (page[4] != 0) return "it is not an Ogg stream of a known version";
            int segments = page[26];
            if (header + segments > page.Length) return "a page is cut short";
            int length = header + segments;
            // The page's length is its header, its lacing table and the sum of that table: lacing
            // values 255 and 10 give 27 + 2 + 265 = 294. The checksum needs this exact extent.
            for (int s = 0; s < segments; s++) length += page[header + s];
            if (length > page.Length) return "a page is cut short";
            if (!OggCrc.Matches(page[..length])) return "a page is damaged (checksum)";
            uint pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(page[14..]);
            if (pages == 0)
            {
                if ((page[5] & 2) == 0) return "its first page does not begin a stream";
                serial = pageSerial;
            }
            else if (pageSerial != serial) return "it holds more than one stream";
            long granule = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
            // A negative position marks a page on which no packet ends, so the last real one is
            // kept.
            if (granule >= 0) lastGranule = granule;

            // The first three packets are the Vorbis headers; each starts with its type and "vorbis".
            int body = header + segments;
            // Once three packets have been seen this loop is skipped, but later pages still go
            // through the framing, serial and checksum tests above.
            for (int s = 0; s < segments && packets < 3; s++)
            {
                int lace = page[header + s];
                // Seven bytes are enough to identify a header, and they may be gathered over
                // several segments.
                if (packet.Count < 7) foreach (var b in page.Slice(body, Math.Min(lace, 7 - packet.Count))) packet.Add(b);
                body += lace;
                // A value of 255 means the packet goes on in the next segment, even on the next
                // page, which is why packet lives outside the page loop. Lacing 255, 10 is one
                // packet of 265 bytes.
                if (lace == 255) continue;
                // Gives types 1, 3 and 5 for the first, second and third header.
                byte expected = (byte)(1 + 2 * packets);
                if (packet.Count < 7 || packet[0] != expected || !packet.Skip(1).Take(6).SequenceEqual("vorbis"u8.ToArray()))
                    return packets == 0 ? "its first packet is not a Vorbis identification header" : "its Vorbis headers are incomplete";
                packets++;
                packet.Clear();
            }
            pages++;
            at += length;
        }
        if (packets < 3) return "its Vorbis headers are incomplete";
        return lastGranule > 0 ? null : "it holds no samples";
    }
}
