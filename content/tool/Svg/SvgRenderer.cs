using SkiaSharp;
using Svg.Skia;

namespace TidyRooms.ContentTool.Svg;

/// <summary>Renders SVG text with Svg.Skia into a transparent bitmap of a requested size.</summary>
public static class SvgRenderer
{
    /// <summary>Renders so that the SVG's view box fills a square-or-not bitmap whose longest side is <paramref name="size"/>.</summary>
    public static SKBitmap Render(string svg, int size) => RenderExactly(ColorMatrixOffsetFix.Apply(svg), size);

    /// <summary>Renders without the feColorMatrix correction, to show what the correction is for.</summary>
    public static SKBitmap RenderUnfixed(string svg, int size) => RenderExactly(svg, size);

    private static SKBitmap RenderExactly(string svg, int size)
    {
        if (size <= 0)
            throw new ArgumentOutOfRangeException(nameof(size), "size must be positive");
        using var document = new SKSvg();
        var picture = document.FromSvg(svg)
            ?? throw new InvalidDataException("the SVG could not be parsed");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw new InvalidDataException("the SVG has an empty view box");
        var scale = size / Math.Max(bounds.Width, bounds.Height);
        var width = Math.Max(1, (int)Math.Round(bounds.Width * scale));
        var height = Math.Max(1, (int)Math.Round(bounds.Height * scale));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    public static SKBitmap Render(Icon icon, int size) => Render(SvgDocumentBuilder.Build(icon), size);
}
