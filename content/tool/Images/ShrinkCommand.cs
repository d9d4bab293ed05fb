using SkiaSharp;
using TidyRooms.ContentTool.Common;

namespace TidyRooms.ContentTool.Images;

/// <summary>
/// "shrink FILE...": writes PNGs again with full zlib effort, as opaque RGB when no pixel is see-through.
/// Window captures come out as RGBA at a light compression; the screenshots under docs/ are
/// committed, so they are shrunk before they are.
/// </summary>
public static class ShrinkCommand
{
    public static int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: shrink FILE.png...");
            return 2;
        }
        long before = 0, after = 0;
        foreach (var path in args)
        {
            using var decoded = SKBitmap.Decode(path);
            if (decoded is null)
            {
                Console.Error.WriteLine($"shrink: {path} is not a picture");
                return 1;
            }
            before += new FileInfo(path).Length;
            using var bitmap = Opaque(decoded) ? Copy(decoded, SKAlphaType.Opaque) : decoded.Copy();
            PngWriter.Save(bitmap, path);
            after += new FileInfo(path).Length;
        }
        Console.WriteLine($"shrink: {args.Length} pictures, {before / 1024} KiB to {after / 1024} KiB");
        return 0;
    }

    private static bool Opaque(SKBitmap b)
    {
        for (int y = 0; y < b.Height; y++)
        for (int x = 0; x < b.Width; x++)
            if (b.GetPixel(x, y).Alpha != 255) return false;
        return true;
    }

    private static SKBitmap Copy(SKBitmap source, SKAlphaType alpha)
    {
        var copy = new SKBitmap(new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, alpha));
        using var pixels = source.PeekPixels();
        if (!pixels.ReadPixels(copy.Info, copy.GetPixels(), copy.RowBytes))
            throw new IOException("could not copy the picture's pixels");
        return copy;
    }
}
