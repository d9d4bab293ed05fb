/*
 * Works out how long a WAV file plays without decoding it. Read checks the RIFF/WAVE header, then
 * goes through the chunks in file order, keeping the format numbers and the data size and jumping
 * over other content. The stream must be seekable and stand at the file's start. A file it cannot
 * use ends in an InvalidDataException built by Bad.
 */
using System.Buffers.Binary;

namespace TidyRooms.Engine;

/// <summary>The playing time of a WAV file, from its format and data chunk headers (the samples are not read).</summary>
internal static class WavLength
{
    private const ushort Pcm = 1, IeeeFloat = 3, Extensible = 0xFFFE;

    public static double Read(Stream f, string path)
    {
        Span<byte> riff = stackalloc byte[12];
        if (!ReadAll(f, riff)) throw Bad(path, "the file is shorter than a WAV header");
        if (!riff[..4].SequenceEqual("RIFF"u8) || !riff[8..12].SequenceEqual("WAVE"u8))
            throw Bad(path, "it does not start with a RIFF/WAVE header");

        ushort format = 0, channels = 0, blockAlign = 0;
        uint sampleRate = 0;
        bool haveFormat = false;
        long? dataBytes = null;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (ReadAll(f, chunk))
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long remaining = f.Length - f.Position;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || !ReadAll(f, fmt)) throw Bad(path, "its format chunk is cut short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                haveFormat = true;
                // The first 16 bytes are already read, and chunks are padded to an even length:
                // size 16 skips nothing more, size 17 or 18 skips 2.
                Skip(f, size - 16L + (size & 1));
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                // Writers that stream sometimes leave the size open; the rest of the file is the data then.
                dataBytes = Math.Min(size, remaining);
                // Once the format is known nothing later matters; if the data came first, the loop
                // goes on to look for the format.
                if (haveFormat) break;
                Skip(f, size + (size & 1));
            }
            else Skip(f, size + (size & 1));
        }

        if (!haveFormat) throw Bad(path, "it has no format chunk");
        if (dataBytes is null) throw Bad(path, "it has no data chunk");
        if (format is not (Pcm or IeeeFloat or Extensible)) throw Bad(path, $"its samples are in encoding {format}, not PCM");
        if (channels == 0 || sampleRate == 0 || blockAlign == 0) throw Bad(path, "its format gives no channels, sample rate or frame size");
        // The integer division drops a partial last frame: 176,403 bytes at 4 per frame give
        // 44,100 frames, which at 44,100 Hz is 1 second.
        return (double)(dataBytes.Value / blockAlign) / sampleRate;
    }

    /// <summary>
    /// A short read gives false instead of throwing, so fewer than 8 leftover bytes simply end the
    /// chunk loop.
    /// </summary>
    private static bool ReadAll(Stream f, Span<byte> buffer) => f.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;

    private static void Skip(Stream f, long bytes) => f.Position = Math.Min(f.Length, f.Position + bytes);

    private static InvalidDataException Bad(string path, string why) => new($"\"{path}\" is not a usable WAV file: {why}");
}
