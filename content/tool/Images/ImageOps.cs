/*
 * Measures, crops, turns and scales Skia bitmaps without changing the one passed in. AlphaBounds
 * finds the painted rectangle, and Crop relies on it to decide what to keep; Turned and Fit work
 * on the full bitmap instead. Crop, Turned and Fit each draw onto a new transparent premultiplied
 * RGBA bitmap, which the caller then owns and must dispose.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Images;

/// <summary>Bitmap chores: finding the painted area, cropping with padding, turning.</summary>
public static class ImageOps
{
    /// <summary>The smallest rectangle holding every pixel whose alpha exceeds <paramref name="threshold"/>; empty if none.</summary>
    public static SKRectI AlphaBounds(SKBitmap bitmap, byte threshold = 3)
    {
        // The limits start inside out, so the first painted pixel replaces them all. A single
        // pixel at (3, 4) ends as left = right = 3 and top = bottom = 4.
        int left = bitmap.Width, top = bitmap.Height, right = -1, bottom = -1;
        // Reading Pixels builds a whole array, so it is fetched once, outside the loops.
        var pixels = bitmap.Pixels;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = y * bitmap.Width;
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (pixels[row + x].Alpha <= threshold)
                    continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                if (y > bottom) bottom = y;
            }
        }
        // The right and bottom edges are exclusive, hence the + 1: the single pixel at (3, 4)
        // gives (3, 4, 4, 5), one wide and one high. A right still at -1 means nothing passed the
        // threshold.
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }

    /// <summary>Cuts the bitmap down to its painted area plus <paramref name="padding"/> transparent pixels each side.</summary>
    public static SKBitmap Crop(SKBitmap source, int padding)
    {
        var ink = AlphaBounds(source);
        if (ink.IsEmpty)
            throw new InvalidOperationException("the picture is empty");
        // Padding counts on both sides: 30 by 20 of ink with padding 4 gives 38 by 28.
        var result = new SKBitmap(new SKImageInfo(ink.Width + 2 * padding, ink.Height + 2 * padding, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(result);
        canvas.Clear(SKColors.Transparent);
        using var image = SKImage.FromBitmap(source);
        canvas.DrawImage(image, new SKRect(ink.Left, ink.Top, ink.Right, ink.Bottom),
            new SKRect(padding, padding, padding + ink.Width, padding + ink.Height), SKSamplingOptions.Default);
        return result;
    }

    /// <summary>The bitmap turned counter-clockwise on screen by <paramref name="degrees"/>, on a canvas grown to fit.</summary>
    public static SKBitmap Turned(SKBitmap source, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var cos = MathF.Abs(MathF.Cos(radians));
        var sin = MathF.Abs(MathF.Sin(radians));
        // A turned rectangle needs w·cos + h·sin across and w·sin + h·cos down; absolute values
        // keep this true in all quadrants. 100 by 50 at 30 degrees needs 111.6 by 93.3, so 114 by
        // 96 with the spare pixels.
        var width = (int)MathF.Ceiling(source.Width * cos + source.Height * sin) + 2;
        var height = (int)MathF.Ceiling(source.Width * sin + source.Height * cos) + 2;
        var result = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(result);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(width / 2f, height / 2f);
        // Skia turns clockwise for positive angles, hence the minus. The move to the centre must
        // come first, so that the turn pivots there.
        canvas.RotateDegrees(-degrees);
        using var image = SKImage.FromBitmap(source);
        canvas.DrawImage(image, -source.Width / 2f, -source.Height / 2f, new SKSamplingOptions(SKCubicResampler.Mitchell));
        return result;
    }

    /// <summary>A copy scaled to fit inside a box, aspect kept.</summary>
    public static SKBitmap Fit(SKBitmap source, int maxWidth, int maxHeight)
    {
        // The tighter side decides: 200 by 100 into 50 by 50 takes 0.25, not 0.5, and gives 50 by
        // 25. A ratio above 1 enlarges a small picture.
        var scale = Math.Min((float)maxWidth / source.Width, (float)maxHeight / source.Height);
        // A very thin picture could round to 0, so each side keeps at least one pixel.
        var width = Math.Max(1, (int)Math.Round(source.Width * scale));
        var height = Math.Max(1, (int)Math.Round(source.Height * scale));
        var result = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(result);
        canvas.Clear(SKColors.Transparent);
        using var image = SKImage.FromBitmap(source);
        canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        return result;
    }
}
