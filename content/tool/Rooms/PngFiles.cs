/*
 * Writes bitmaps as PNG files and reads pictures that may be absent, creating folders on the way
 * out and returning null on the way in.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

public static class PngFiles
{
    /// <summary>Writes a PNG with the strongest compression; folders are made as needed.</summary>
    public static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidDataException($"{path}: the picture could not be encoded");
        // Opened only after encoding has succeeded, so a failed encode leaves an earlier picture
        // at this path untouched.
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// The caller must dispose the bitmap it gets.
    /// </summary>
    public static SKBitmap? TryLoad(string path)
    {
        if (!File.Exists(path)) return null;
        var bitmap = SKBitmap.Decode(path);
        if (bitmap is null) Console.Error.WriteLine($"warning: {path} is not a readable picture; left out");
        return bitmap;
    }
}
