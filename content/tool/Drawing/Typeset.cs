/*
 * Loads one typeface from a file and measures or draws text with it. Every call makes a
 * short-lived SKFont at the requested size through Font, so the typeface is the only thing kept
 * between calls. Centered draws plain text, while Title turns the text into a path so that it can
 * be stroked and shaded. Dispose releases the typeface and belongs after the last drawing.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Drawing;

/// <summary>Text in the game's font, with the soft shadow and rim the UI uses.</summary>
public sealed class Typeset : IDisposable
{
    private readonly SKTypeface typeface;

    public Typeset(string fontFile)
    {
        // Checked apart from the load below, so a missing file points to the font command and an
        // unreadable one is reported as not a font.
        if (!File.Exists(fontFile))
            throw new FileNotFoundException($"font not found: {fontFile} (run the font command first)", fontFile);
        typeface = SKTypeface.FromFile(fontFile) ?? throw new InvalidDataException($"not a font file: {fontFile}");
    }

    /// <summary>
    /// The caller disposes the returned font; the typeface stays with this object.
    /// </summary>
    public SKFont Font(float size) => new(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    public float Measure(string text, float size)
    {
        using var font = Font(size);
        return font.MeasureText(text);
    }

    /// <summary>Plain text centred on <paramref name="cx"/>, baseline at <paramref name="baseline"/>.</summary>
    public void Centered(SKCanvas canvas, string text, float cx, float baseline, float size, SKColor colour)
    {
        using var font = Font(size);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
    }

    /// <summary>Title text: a darker rim, a soft drop shadow and a top-lit gradient fill.</summary>
    public void Title(SKCanvas canvas, string text, float cx, float baseline, float size, SKColor colour, SKColor rim)
    {
        using var font = Font(size);
        using var path = font.GetTextPath(text, new SKPoint(0, 0));
        var width = font.MeasureText(text);
        // The path is built at the origin, then moved left by half the measured advance width to
        // centre it, with the baseline at the given height.
        path.Offset(cx - width / 2f, baseline);
        // Shadow, rim and fill are painted in that order, each over the last. The shadow is
        // stroked as wide as the rim so that it reaches past it.
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.05f))
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(60, 30, 50, 90), MaskFilter = blur, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = size * 0.14f })
        {
            canvas.Save();
            canvas.Translate(0, size * 0.07f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        // The stroke is centred on the letter edges and the fill then covers its inner half. At
        // size 40 it is 5.6 wide, of which 2.8 shows as the rim.
        using (var stroke = new SKPaint { IsAntialias = true, Color = rim, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.14f, StrokeJoin = SKStrokeJoin.Round })
            canvas.DrawPath(path, stroke);
        // The gradient spans the actual letters, so its stops shift with the text: a descender
        // moves the bottom stop down.
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [Shade.Lighter(colour, 0.45f), colour, Shade.Darker(colour, 0.08f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, fill);
    }

    public void Dispose() => typeface.Dispose();
}
