using SkiaSharp;

namespace TidyRooms.ContentTool.Common;

/// <summary>Writes bitmaps as PNG, creating folders as needed.</summary>
public static class PngWriter
{
    public static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var pixmap = bitmap.PeekPixels();
        // Full zlib effort: the PNGs are committed, so every kilobyte saved is kept forever.
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new IOException($"could not encode {path}");
        var temporary = path + ".tmp";
        using (var file = File.Create(temporary))
            data.SaveTo(file);
        File.Move(temporary, path, overwrite: true);
    }
}
