using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using TidyRooms.ContentTool.Images;
using TidyRooms.ContentTool.Svg;

namespace TidyRooms.ContentTool.Items;

/// <summary>Turns an item's painters into cropped bitmaps at one shared pixel scale.</summary>
public sealed class ItemRenderer(IconLibrary icons, Typeset type)
{
    private const float RegionStart = -60f;
    private const float RegionSize = 220f;
    private const float ProbeScale = 1.5f;
    public const int Padding = 4;

    /// <summary>Renders the before picture and, if there is one, the after picture.</summary>
    /// <param name="bakeBefore">Counter-clockwise turn the game will give the before picture; the file is turned back by it.</param>
    public (SKBitmap Before, SKBitmap? After) Render(ItemArt art, int room, string seedName, float bakeBefore, float bakeAfter)
    {
        var seed = StableSeed(seedName, room);
        var longest = Ink(art.Before, room, seed, bakeBefore);
        if (art.After is not null)
            longest = Math.Max(longest, Ink(art.After, room, seed + 1, bakeAfter));
        var scale = art.Longest / longest;
        var before = Draw(art.Before, room, seed, bakeBefore, scale);
        var after = art.After is null ? null : Draw(art.After, room, seed + 1, bakeAfter, scale);
        return (before, after);
    }

    /// <summary>The longer side of the painted area in design units, from a small probe render.</summary>
    private float Ink(Painter painter, int room, int seed, float bake)
    {
        using var probe = Paint(painter, room, seed, bake, ProbeScale);
        var ink = ImageOps.AlphaBounds(probe, 8);
        if (ink.IsEmpty)
            throw new InvalidOperationException("the painter drew nothing");
        return Math.Max(ink.Width, ink.Height) / ProbeScale;
    }

    private SKBitmap Draw(Painter painter, int room, int seed, float bake, float scale)
    {
        using var full = Paint(painter, room, seed, bake, scale);
        return ImageOps.Crop(full, Padding);
    }

    private SKBitmap Paint(Painter painter, int room, int seed, float bake, float scale)
    {
        var pixels = (int)Math.Ceiling(RegionSize * scale);
        var bitmap = new SKBitmap(new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.Translate(-RegionStart, -RegionStart);
        // The game turns the picture counter-clockwise by the bake angle; turning it clockwise here cancels that.
        if (bake != 0)
            canvas.RotateDegrees(bake, 50, 50);
        painter(new Studio(canvas, icons, type, room, seed));
        canvas.Flush();
        return bitmap;
    }

    /// <summary>A seed that is the same on every run and machine (string hashes are not).</summary>
    public static int StableSeed(string name, int room)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var ch in name)
                hash = (hash ^ ch) * 16777619;
            return Math.Abs(hash ^ (room * 7919)) % 1_000_000;
        }
    }
}
