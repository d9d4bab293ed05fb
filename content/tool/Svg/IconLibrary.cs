using SkiaSharp;
using Svg.Skia;

namespace TidyRooms.ContentTool.Svg;

/// <summary>Icons of the set as vector pictures, so drawn pictures can place, scale and recolour them crisply.</summary>
public sealed class IconLibrary : IDisposable
{
    private readonly IconSet set;
    private readonly Dictionary<string, SKSvg> loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SKRect> inkBounds = new(StringComparer.Ordinal);

    public IconLibrary(IconSet set) => this.set = set;

    public bool Contains(string name) => set.Contains(name);

    /// <summary>The icon as a picture in its own units (32 × 32 for this set).</summary>
    public SKPicture Picture(string name)
    {
        if (!loaded.TryGetValue(name, out var svg))
        {
            svg = new SKSvg();
            var text = ColorMatrixOffsetFix.Apply(SvgDocumentBuilder.Build(set.Get(name)));
            if (svg.FromSvg(text) is null)
                throw new InvalidDataException($"icon \"{name}\" could not be rendered");
            loaded[name] = svg;
        }
        return svg.Picture!;
    }

    /// <summary>Where the icon actually has paint, in icon units, measured once from a raster.</summary>
    public SKRect Ink(string name)
    {
        if (inkBounds.TryGetValue(name, out var known))
            return known;
        const int size = 256;
        var picture = Picture(name);
        var box = picture.CullRect;
        var scale = size / Math.Max(box.Width, box.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }
        var ink = Images.ImageOps.AlphaBounds(bitmap, 8);
        var rect = ink.IsEmpty ? box : new SKRect(ink.Left / scale, ink.Top / scale, ink.Right / scale, ink.Bottom / scale);
        inkBounds[name] = rect;
        return rect;
    }

    /// <summary>Draws the icon's inked part fitted into <paramref name="target"/> (aspect kept, centred).</summary>
    public void Draw(SKCanvas canvas, string name, SKRect target, SKColorFilter? filter = null, bool flipX = false)
    {
        var ink = Ink(name);
        var scale = Math.Min(target.Width / ink.Width, target.Height / ink.Height);
        canvas.Save();
        canvas.Translate(target.MidX, target.MidY);
        canvas.Scale(flipX ? -scale : scale, scale);
        canvas.Translate(-ink.MidX, -ink.MidY);
        Draw(canvas, name, filter);
        canvas.Restore();
    }

    /// <summary>Draws the icon at the canvas's current transform, in icon units.</summary>
    public void Draw(SKCanvas canvas, string name, SKColorFilter? filter = null)
    {
        var picture = Picture(name);
        if (filter is null)
        {
            canvas.DrawPicture(picture);
            return;
        }
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.DrawPicture(picture, paint);
    }

    public void Dispose()
    {
        foreach (var svg in loaded.Values)
            svg.Dispose();
        loaded.Clear();
    }
}
