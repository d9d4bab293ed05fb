/*
 * Turns a PNG file into an RgbaImage that tests can read pixel by pixel. Decode walks the chunks
 * in file order, takes size and channel count from IHDR and collects the IDAT bytes. At IEND it
 * inflates them and undoes the row filters. Its own checks report a bad file as
 * InvalidDataException, with a message the tests look for.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace TidyRooms.EndToEnd.Tests.Png;

/// <summary>
/// Reads the PNGs the game writes: 8-bit RGB or RGBA, not interlaced, any of the five row
/// filters. Anything else is refused with the reason.
/// </summary>
public static class PngDecoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static RgbaImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static RgbaImage Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 8 || !file[..8].SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        var pos = 8;
        while (true)
        {
            if (pos + 8 > file.Length) throw new InvalidDataException("the file ends before its IEND chunk");
            // A length of 2^31 or more turns negative in this cast and is refused two lines down.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file[pos..]);
            var type = Encoding.ASCII.GetString(file.Slice(pos + 4, 4));
            if (length < 0 || pos + 12 + length > file.Length) throw new InvalidDataException($"chunk {type} runs past the end of the file");
            var data = file.Slice(pos + 8, length);
            // A chunk is 12 bytes longer than its data: length, type and checksum take 4 each.
            // Types without a case below are skipped by this step alone.
            pos += 12 + length;
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    channels = Header(data[8], data[9], data[12]);
                    break;
                case "IDAT":
                    // The IDAT chunks are pieces of one compressed stream and can be split
                    // anywhere, so they are joined before inflating.
                    idat.Write(data);
                    break;
                case "IEND":
                    // Header returns only 3 or 4, so 0 means that no IHDR came before this point.
                    if (channels == 0) throw new InvalidDataException("no IHDR chunk");
                    return Unfilter(Inflate(idat.ToArray()), width, height, channels);
            }
        }
    }

    private static int Header(byte bitDepth, byte colorType, byte interlace)
    {
        if (bitDepth != 8) throw new InvalidDataException($"bit depth {bitDepth} is not supported (8 only)");
        if (interlace != 0) throw new InvalidDataException("interlaced pictures are not supported");
        return colorType switch
        {
            2 => 3,
            6 => 4,
            _ => throw new InvalidDataException($"colour type {colorType} is not supported (RGB or RGBA only)"),
        };
    }

    private static byte[] Inflate(byte[] compressed)
    {
        using var z = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return raw.ToArray();
    }

    private static RgbaImage Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Each row has one filter byte ahead of its pixels: 9 RGB pixels make a stride of 27 and a
        // row of 28 bytes.
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException("the picture data is shorter than its size says");
        var current = new byte[stride];
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // swap after each row, and the old content of current is overwritten before it is read.
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            var rowStart = y * (stride + 1);
            var filter = raw[rowStart];
            for (int i = 0; i < stride; i++)
            {
                int x = raw[rowStart + 1 + i];
                // Neighbours are a whole pixel back, so red is predicted from red. They are
                // decoded values, which is why a row must be undone from left to right.
                int a = i >= channels ? current[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the sum modulo 256, as the format requires: 200 + 100 = 300
                // becomes 44.
                current[i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + ((a + b) >> 1),
                    4 => x + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"row {y} has unknown filter {filter}"),
                });
            }
            for (int px = 0; px < width; px++)
            {
                var o = (y * width + px) * 4;
                rgba[o] = current[px * channels];
                rgba[o + 1] = current[px * channels + 1];
                rgba[o + 2] = current[px * channels + 2];
                rgba[o + 3] = channels == 4 ? current[px * channels + 3] : (byte)255;
            }
            (current, previous) = (previous, current);
        }
        return new RgbaImage(width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. For a = 10, b = 20, c = 12 that is 18, with
    /// distances 8, 2 and 6, so b wins. Ties go to a, then b, and this order must stay or pictures
    /// decode wrongly.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
