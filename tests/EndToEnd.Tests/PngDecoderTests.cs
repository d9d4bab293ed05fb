/*
 * Tests PngDecoder against PNGs built in memory and against one picture from the game's assets.
 * Encode filters known pixels the way a PNG writer would, and Png, Header and Chunk wrap them into
 * a file, so decoding must give the same pixels back. The refusal cases use the same helpers to
 * make files with one thing wrong and check the message.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using TidyRooms.Content;
using TidyRooms.Content.Scenes;
using TidyRooms.EndToEnd.Tests.Harness;
using TidyRooms.EndToEnd.Tests.Png;

namespace TidyRooms.EndToEnd.Tests;

public class PngDecoderTests
{
    [Theory]
    [InlineData(3, new byte[] { 0 })]
    [InlineData(3, new byte[] { 1 })]
    [InlineData(3, new byte[] { 2 })]
    [InlineData(3, new byte[] { 3 })]
    [InlineData(3, new byte[] { 4 })]
    [InlineData(4, new byte[] { 0 })]
    [InlineData(4, new byte[] { 1 })]
    [InlineData(4, new byte[] { 2 })]
    [InlineData(4, new byte[] { 3 })]
    [InlineData(4, new byte[] { 4 })]
    [InlineData(4, new byte[] { 4, 3, 2, 1, 0 })]
    [InlineData(3, new byte[] { 2, 4, 1, 0, 3 })]
    public void Every_row_filter_decodes_to_the_pixels_encoded(int channels, byte[] filters)
    {
        // Width and height differ, so mixing them up cannot pass. The 7 rows also let a list of
        // five filters wrap round.
        const int width = 9, height = 7;
        // The seed depends only on the case, so a failure repeats with the same pixels.
        var rng = new Random(channels * 31 + filters[0]);
        var pixels = new byte[width * height * channels];
        rng.NextBytes(pixels);

        var image = PngDecoder.Decode(Encode(width, height, channels, pixels, filters));

        Assert.Equal((width, height), (image.Width, image.Height));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var i = (y * width + x) * channels;
                var expected = new Rgba(pixels[i], pixels[i + 1], pixels[i + 2], channels == 4 ? pixels[i + 3] : (byte)255);
                Assert.Equal(expected, image[x, y]);
            }
    }

    [Fact]
    public void Check_picture_has_its_four_colours_in_place()
    {
        var image = PngDecoder.Load(AssetFiles.PathOf("check/quadrants.png"));
        // ToRgba drops the alpha of the expected colour and leaves it at 255, so these pixels must
        // be opaque as well as equal.
        Assert.Equal(PictureAssert.ToRgba(BackendCheckLayout.QuadrantTopLeft), image[5, 5]);
        Assert.Equal(PictureAssert.ToRgba(BackendCheckLayout.QuadrantTopRight), image[58, 5]);
        Assert.Equal(PictureAssert.ToRgba(BackendCheckLayout.QuadrantBottomLeft), image[5, 58]);
        Assert.Equal(PictureAssert.ToRgba(BackendCheckLayout.QuadrantBottomRight), image[58, 58]);
    }

    /// <summary>
    /// Each text must occur in the exception's message. The header cases fail while IHDR is read,
    /// before their pixel data is inflated. The cut at 40 bytes leaves the signature (8), the IHDR
    /// chunk (25) and 7 more, one too few for the next length and type.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "not a PNG file", "GIF89a...."u8.ToArray() },
        { "bit depth 16", WithHeader(bitDepth: 16, colorType: 6, interlace: 0) },
        { "colour type 3", WithHeader(bitDepth: 8, colorType: 3, interlace: 0) },
        { "interlaced", WithHeader(bitDepth: 8, colorType: 6, interlace: 1) },
        { "ends before its IEND", Encode(4, 4, 4, new byte[64], [0])[..40] },
        { "unknown filter", Encode(2, 2, 3, new byte[12], [5]) },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Unreadable_files_are_refused_with_the_reason(string reason, byte[] file)
    {
        // Assert.Throws accepts this exact type only, so an index or range error from the decoder
        // fails the test.
        var e = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(file));
        Assert.Contains(reason, e.Message);
    }

    /// <summary>A minimal PNG with the given filter per row (cycling through the list).</summary>
    private static byte[] Encode(int width, int height, int channels, byte[] pixels, byte[] filters)
    {
        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        for (int y = 0; y < height; y++)
        {
            var f = filters[y % filters.Length];
            raw[y * (stride + 1)] = f;
            for (int i = 0; i < stride; i++)
            {
                int x = pixels[y * stride + i];
                // Predictions use the original pixels, which equal what the decoder has restored
                // by then. Neighbours outside the picture count as 0 on both sides.
                int a = i >= channels ? pixels[y * stride + i - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = i >= channels && y > 0 ? pixels[(y - 1) * stride + i - channels] : 0;
                // An unknown filter predicts 0 but its number is still written, which is how the
                // case with filter 5 is made.
                int predicted = f switch { 1 => a, 2 => b, 3 => (a + b) >> 1, 4 => Paeth(a, b, c), _ => 0 };
                // Wraps modulo 256: 10 - 20 is stored as 246, and the decoder's 246 + 20 = 266
                // wraps back to 10.
                raw[y * (stride + 1) + 1 + i] = (byte)(x - predicted);
            }
        }
        using var z = new MemoryStream();
        // The compressor must be disposed before z is read, since that writes out the last of its
        // data; leaveOpen keeps z usable afterwards.
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(raw);
        return Png(Header(width, height, 8, (byte)(channels == 4 ? 6 : 2), 0), z.ToArray());
    }

    private static byte[] WithHeader(byte bitDepth, byte colorType, byte interlace) =>
        Png(Header(2, 2, bitDepth, colorType, interlace), [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01]);

    /// <summary>
    /// The 13 bytes of IHDR, numbers big-endian. Bytes 10 and 11, the compression and filter
    /// methods, stay 0, the only value the format defines.
    /// </summary>
    private static byte[] Header(int width, int height, byte bitDepth, byte colorType, byte interlace)
    {
        var h = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(h, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(h.AsSpan(4), (uint)height);
        (h[8], h[9], h[12]) = (bitDepth, colorType, interlace);
        return h;
    }

    private static byte[] Png(byte[] header, byte[] idat)
    {
        using var s = new MemoryStream();
        s.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(s, "IHDR", header);
        Chunk(s, "IDAT", idat);
        Chunk(s, "IEND", []);
        return s.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> n = stackalloc byte[4];
        // The length counts the data alone, while the checksum covers type and data. IEND
        // therefore has length 0 and a checksum over its four letters.
        BinaryPrimitives.WriteUInt32BigEndian(n, (uint)data.Length);
        s.Write(n);
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(n, Crc32(typed));
        s.Write(n);
    }

    /// <summary>
    /// Must agree with the decoder's predictor, tie order included, or rows with filter 4 would not
    /// come back as encoded.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit from the lowest, starting from all ones and
    /// inverted at the end. An empty IEND chunk gives 0xAE426082.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var d in data)
        {
            crc ^= d;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
