using SkiaSharp;
using TidyRooms.ContentTool.Rooms;

namespace TidyRooms.ContentTool.Tests;

/// <summary>A map card's picture is its room picture shrunk, each pixel the mean of its block.</summary>
public sealed class RoomCardTests
{
    [Fact]
    public void Each_card_pixel_is_the_rounded_mean_of_its_block_and_a_partial_edge_block_is_dropped()
    {
        int n = RoomCards.Shrink;
        var colours = new SKColor[(2 * n + 1) * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < 2 * n + 1; x++)
                // The left block alternates black and white; the right block is one flat colour; the last column is a stray.
                colours[y * (2 * n + 1) + x] = x < n ? ((x + y) % 2 == 0 ? SKColors.White : SKColors.Black)
                    : x < 2 * n ? new SKColor(10, 200, 31, 255) : SKColors.Red;
        using var room = new SKBitmap(new SKImageInfo(2 * n + 1, n, SKColorType.Rgba8888, SKAlphaType.Unpremul)) { Pixels = colours };

        using var card = RoomCards.Make(room);

        Assert.Equal((2, 1), (card.Width, card.Height));
        Assert.Equal(new SKColor(128, 128, 128, 255), card.GetPixel(0, 0));
        Assert.Equal(new SKColor(10, 200, 31, 255), card.GetPixel(1, 0));
    }
}
