using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TidyRooms.Backend;

/// <summary>
/// Decodes an 8-bit RGBA or RGB PNG (not interlaced) row by row straight into the image's own pixels.
/// raylib's decoder inflates the whole picture into a second buffer first, so a 2560 × 1080 room
/// picture briefly took twice its 10.5 MB; here only the picture and two rows are held. Any other
/// kind of PNG is left to raylib (null), and a damaged one throws <see cref="InvalidDataException"/>.
/// </summary>
public static class PngRows
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The picture, its pixels allocated by raylib (free with UnloadImage); null when raylib should decode it.</summary>
    public static unsafe Image? Decode(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 64 * 1024);
        Span<byte> head = stackalloc byte[8];
        file.ReadExactly(head);
        if (!head.SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        var chunks = new ChunkStream(file);
        if (!chunks.NextIs("IHDR"u8) || chunks.Remaining < 13) throw new InvalidDataException("no header");
        Span<byte> header = stackalloc byte[13];
        chunks.ReadExactly(header);
        int width = BinaryPrimitives.ReadInt32BigEndian(header), height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        byte depth = header[8], colour = header[9], interlace = header[12];
        if (depth != 8 || interlace != 0 || colour is not (6 or 2)) return null;
        int channels = colour == 6 ? 4 : 3;
        if (width <= 0 || height <= 0 || (long)width * height > 1 << 26) throw new InvalidDataException("an impossible size");
        // Chunks before the picture data (colour notes, text) are passed over; the stream then reads the data chunks as one.
        while (!chunks.NextIs("IDAT"u8)) { }
        chunks.JoinDataChunks = true;

        int stride = width * channels;
        long size = (long)stride * height;
        byte* pixels = (byte*)Raylib.MemAlloc((uint)size);
        try
        {
            using var rows = new ZLibStream(chunks, CompressionMode.Decompress);
            var image = new Span<byte>(pixels, (int)size);
            Span<byte> filter = stackalloc byte[1];
            for (int y = 0; y < height; y++)
            {
                var row = image.Slice(y * stride, stride);
                if (rows.ReadAtLeast(filter, 1, throwOnEndOfStream: false) < 1 || rows.ReadAtLeast(row, stride, throwOnEndOfStream: false) < stride)
                    throw new InvalidDataException("the picture data ends early");
                Unfilter(filter[0], row, y == 0 ? default : image.Slice((y - 1) * stride, stride), channels);
            }
        }
        catch (EndOfStreamException e)
        {
            Raylib.MemFree(pixels);
            throw new InvalidDataException("the file ends inside a chunk", e);
        }
        catch
        {
            Raylib.MemFree(pixels);
            throw;
        }
        return new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = channels == 4 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedR8G8B8,
        };
    }

    /// <summary>Reads a PNG's chunks from the file: one chunk's data at a time, or the picture data chunks end to end.</summary>
    private sealed class ChunkStream(Stream file) : Stream
    {
        private readonly byte[] tag = new byte[8];

        public int Remaining { get; private set; }
        public bool JoinDataChunks { get; set; }
        private bool inData;

        /// <summary>Skips what is left of the current chunk and its checksum, then reads the next chunk's header.</summary>
        public bool NextIs(ReadOnlySpan<byte> type)
        {
            Advance();
            if (tag.AsSpan(4).SequenceEqual("IEND"u8)) throw new InvalidDataException("the picture data is missing");
            return tag.AsSpan(4).SequenceEqual(type);
        }

        private void Advance()
        {
            Skip();
            file.ReadExactly(tag);
            Remaining = BinaryPrimitives.ReadInt32BigEndian(tag);
            if (Remaining < 0) throw new InvalidDataException("a chunk of impossible length");
            inData = tag.AsSpan(4).SequenceEqual("IDAT"u8);
        }

        private void Skip()
        {
            if (tag[4] == 0) return;
            Span<byte> scrap = stackalloc byte[512];
            for (int left = Remaining + 4; left > 0;)
            {
                int n = file.Read(scrap[..Math.Min(left, scrap.Length)]);
                if (n == 0) throw new InvalidDataException("the file ends inside a chunk");
                left -= n;
            }
            Remaining = 0;
        }

        public override int Read(Span<byte> buffer)
        {
            while (Remaining == 0)
            {
                if (!JoinDataChunks || !inData) return 0;
                // Past the last data chunk the compressed stream has ended; what follows is not read.
                Advance();
                if (!inData) return 0;
            }
            int n = file.Read(buffer[..Math.Min(buffer.Length, Remaining)]);
            if (n == 0) throw new InvalidDataException("the file ends inside a chunk");
            Remaining -= n;
            return n;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>Undoes a row's filter in place; an empty previous row is the first row's (all zero).</summary>
    public static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> previous, int bytesPerPixel)
    {
        bool first = previous.IsEmpty;
        switch (filter)
        {
            case 0: break;
            case 1:
                for (int i = bytesPerPixel; i < row.Length; i++) row[i] += row[i - bytesPerPixel];
                break;
            case 2:
                if (!first)
                    for (int i = 0; i < row.Length; i++) row[i] += previous[i];
                break;
            case 3:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= bytesPerPixel ? row[i - bytesPerPixel] : 0, up = first ? 0 : previous[i];
                    row[i] += (byte)((left + up) >> 1);
                }
                break;
            case 4:
                for (int i = 0; i < row.Length; i++)
                {
                    int a = i >= bytesPerPixel ? row[i - bytesPerPixel] : 0, b = first ? 0 : previous[i];
                    int c = i >= bytesPerPixel && !first ? previous[i - bytesPerPixel] : 0;
                    row[i] += Paeth(a, b, c);
                }
                break;
            default: throw new InvalidDataException($"an unknown row filter ({filter})");
        }
    }

    private static byte Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }
}
