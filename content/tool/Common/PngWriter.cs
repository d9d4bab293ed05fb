using SkiaSharp;

namespace TidyRooms.ContentTool.Common;

/// <summary>Writes bitmaps as PNG, creating folders as needed.</summary>
public static class PngWriter
{
    public static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new IOException($"could not encode {path}");
        var temporary = path + ".tmp";
        using (var file = File.Create(temporary))
            data.SaveTo(file);
        File.Move(temporary, path, overwrite: true);
    }
}
