using System.Runtime.InteropServices;
using Raylib_cs;
using TidyRooms.Backend;
using TidyRooms.Content;

namespace TidyRooms.App.Tests;

/// <summary>The row-by-row PNG decoder gives the very pixels raylib's decoder gives, and refuses a damaged file.</summary>
public sealed class PngRowsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tidyrooms-png-").FullName;

    [Theory]
    [InlineData("rooms/Room6.png")]
    [InlineData("rooms/cards/Room1.png")]
    [InlineData("items/room1/Blanket_A.png")]
    [InlineData("items/room5/Chandelier.png")]
    [InlineData("ui/Panel.png")]
    [InlineData("ui/MapRoomCard.png")]
    public unsafe void Gives_the_pixels_raylib_gives(string asset)
    {
        var path = AssetFolder.PathOf(asset);
        var ours = PngRows.Decode(path) ?? throw new InvalidOperationException("left to raylib");
        var theirs = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((theirs.Width, theirs.Height, theirs.Format, 1), (ours.Width, ours.Height, ours.Format, ours.Mipmaps));
            int size = Raylib.GetPixelDataSize(ours.Width, ours.Height, ours.Format);
            Assert.True(new ReadOnlySpan<byte>(theirs.Data, size).SequenceEqual(new ReadOnlySpan<byte>(ours.Data, size)));
        }
        finally
        {
            Raylib.UnloadImage(ours);
            Raylib.UnloadImage(theirs);
        }
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.98)]
    public void A_cut_short_file_is_refused_as_damaged(double keep)
    {
        var whole = File.ReadAllBytes(AssetFolder.PathOf("items/room1/Candle.png"));
        var cut = Path.Combine(folder, "cut.png");
        File.WriteAllBytes(cut, whole[..(int)(whole.Length * keep)]);
        Assert.Throws<InvalidDataException>(() => PngRows.Decode(cut));
    }

    [Fact]
    public void A_file_that_is_not_a_png_is_refused()
    {
        var path = Path.Combine(folder, "fake.png");
        File.WriteAllText(path, "GIF89a and more");
        Assert.Throws<InvalidDataException>(() => PngRows.Decode(path));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
