using Raylib_cs;
using TidyRooms.Backend;

namespace TidyRooms.App.Tests;

/// <summary>A texture kept at a smaller level holds the 2 × 2 block means the driver's own mipmaps would, laid out as raylib uploads them.</summary>
public class BoxHalvingTests
{
    private static unsafe Image Picture(int w, int h, Func<int, int, int, byte> value)
    {
        var data = (byte*)Raylib.MemAlloc((uint)(w * h * 4));
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int c = 0; c < 4; c++) data[(y * w + x) * 4 + c] = value(x, y, c);
        return new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    private static unsafe byte[] Bytes(Image image, long count) => new ReadOnlySpan<byte>(image.Data, (int)count).ToArray();

    [Fact]
    public void One_halving_averages_each_block_with_rounding()
    {
        // Columns of 0, 255, 10, 11 in red; rows alike; alpha 255.
        byte[] reds = [0, 255, 10, 11];
        var image = Picture(4, 2, (x, _, c) => c == 0 ? reds[x] : c == 3 ? (byte)255 : (byte)0);
        BoxHalving.Shrink(ref image, 1, mipmapped: false);
        try
        {
            Assert.Equal((2, 1, 1), (image.Width, image.Height, image.Mipmaps));
            Assert.Equal(new byte[] { 128, 0, 0, 255, 11, 0, 0, 255 }, Bytes(image, 8));
        }
        finally { Raylib.UnloadImage(image); }
    }

    [Theory]
    [InlineData(8, 4, 0, new[] { 8, 4, 4, 2, 2, 1, 1, 1 })]
    [InlineData(8, 4, 1, new[] { 4, 2, 2, 1, 1, 1 })]
    [InlineData(5, 3, 0, new[] { 5, 3, 2, 1, 1, 1 })]   // odd sizes round down, never under one pixel
    public void The_mipmap_chain_follows_the_kept_level_down_to_one_pixel(int w, int h, int halvings, int[] sizes)
    {
        var image = Picture(w, h, (x, y, c) => (byte)(x * 16 + y * 4 + c));
        BoxHalving.Shrink(ref image, halvings, mipmapped: true);
        try
        {
            Assert.Equal((sizes[0], sizes[1], sizes.Length / 2), (image.Width, image.Height, image.Mipmaps));
            long total = 0;
            for (int i = 0; i < sizes.Length; i += 2) total += sizes[i] * sizes[i + 1] * 4L;
            // Flat colour stays flat through the chain: every level of a one-colour picture is that colour.
            var flat = Picture(w, h, (_, _, c) => (byte)(40 + c));
            BoxHalving.Shrink(ref flat, halvings, mipmapped: true);
            try
            {
                var bytes = Bytes(flat, total);
                for (int i = 0; i < bytes.Length; i++) Assert.Equal((byte)(40 + i % 4), bytes[i]);
            }
            finally { Raylib.UnloadImage(flat); }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
