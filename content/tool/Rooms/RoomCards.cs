using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>
/// "cards [N…]": the map card's picture of each room, content/assets/rooms/cards/Room{N}.png, made
/// from the room picture. The map draws a room a sixth of its size; drawing the full picture there
/// kept all eight room pictures in memory while the map showed and through every room opened from it.
/// </summary>
public static class RoomCards
{
    /// <summary>A card pixel is the mean of this many room pixels across and down (as a texture's mip level would be).</summary>
    public const int Shrink = 4;

    public static int Run(string[] args)
    {
        if (!RoomArgs.TryParse(args, out var rooms)) return 2;
        var failed = false;
        foreach (var room in rooms)
        {
            using var picture = PngFiles.TryLoad(RepoPaths.RoomPicture(room));
            if (picture is null)
            {
                Console.Error.WriteLine($"room {room}: no picture at {RepoPaths.RoomPicture(room)}; run \"rooms {room}\" first");
                failed = true;
                continue;
            }
            Save(room, picture);
        }
        return failed ? 1 : 0;
    }

    public static void Save(int room, SKBitmap picture)
    {
        using var card = Make(picture);
        PngFiles.Save(card, RepoPaths.CardPicture(room));
        Console.WriteLine($"room {room}: {RepoPaths.CardPicture(room)}");
    }

    /// <summary>The picture shrunk by <see cref="Shrink"/>, each pixel the plain mean of its block (edge pixels that do not fill a block are dropped).</summary>
    public static SKBitmap Make(SKBitmap picture)
    {
        using var source = picture.Copy(SKColorType.Rgba8888) ?? throw new InvalidDataException("the room picture could not be read as RGBA");
        int w = source.Width / Shrink, h = source.Height / Shrink;
        var card = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, source.AlphaType));
        var from = source.GetPixelSpan();
        var to = new byte[w * h * 4];
        int stride = source.RowBytes;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int c = 0; c < 4; c++)
                {
                    int sum = 0;
                    for (int dy = 0; dy < Shrink; dy++)
                    {
                        int row = (y * Shrink + dy) * stride + x * Shrink * 4 + c;
                        for (int dx = 0; dx < Shrink; dx++) sum += from[row + dx * 4];
                    }
                    to[(y * w + x) * 4 + c] = (byte)((sum + Shrink * Shrink / 2) / (Shrink * Shrink));
                }
        System.Runtime.InteropServices.Marshal.Copy(to, 0, card.GetPixels(), to.Length);
        return card;
    }
}
