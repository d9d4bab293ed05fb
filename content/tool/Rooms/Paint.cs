/*
 * Supplies the colours, paints and basic shapes from which furniture pictures are built. The
 * factory methods return a new SKPaint that the caller owns and should dispose, while the shape
 * helpers create and dispose their own. Gradients are placed in canvas coordinates, so their
 * limits must match the shape to be painted.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Small painting helpers for the soft, shaded look of the rooms: gradients, soft shadows, rounded shapes.</summary>
public static class Paint
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Moves each channel, alpha included, from a towards b and drops the fraction: 100 to 200 at
    /// 0.25 gives 125. Keep t between 0 and 1, since the byte casts are not clamped.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);
    /// <summary>
    /// Mixes towards a warm dark tone and keeps the alpha. White at 0.45 becomes (158, 151, 153).
    /// </summary>
    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(40, 24, 30, c.Alpha), t);
    /// <summary>
    /// Replaces the colour's alpha instead of multiplying it; 0.35 gives 89.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0, 255));

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps extend a line by half its width at both ends.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The colours are spaced evenly, so the middle one of three lies halfway. Clamp continues the
    /// end colours beyond top and bottom.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint Horizontal(float left, float right, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0), colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The lower limit on sigma matters because Skia creates no blur filter for zero or less.
    /// </summary>
    public static SKPaint Blurred(SKColor c, float sigma) => new()
    {
        IsAntialias = true, Color = c, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(sigma, 0.1f)),
    };

    /// <summary>A soft contact shadow: a blurred ellipse on the floor under an object.</summary>
    public static void FloorShadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.28f)
    {
        // Alpha must stay within 0 to 1 because the cast is unclamped. The blur grows with ry but
        // is at least 4: ry 6 would give 3.6 and gets 4, ry 12 gets 7.2.
        using var p = Blurred(new SKColor(70, 40, 30, (byte)(alpha * 255)), Math.Max(ry * 0.6f, 4));
        c.DrawOval(cx, cy, rx, ry, p);
    }

    /// <summary>A soft shadow cast on the wall behind a shape.</summary>
    public static void WallShadow(SKCanvas c, SKRect r, float radius, float dx = 10, float dy = 14, float alpha = 0.18f, float sigma = 12)
    {
        using var p = Blurred(new SKColor(80, 45, 40, (byte)(alpha * 255)), sigma);
        c.DrawRoundRect(new SKRect(r.Left + dx, r.Top + dy, r.Right + dx, r.Bottom + dy), radius, radius, p);
    }

    /// <summary>A rounded box with a top-lit gradient and a soft highlight along its upper edge.</summary>
    public static void SoftBox(SKCanvas c, SKRect r, float radius, SKColor color, float shade = 0.18f)
    {
        using (var body = Vertical(r.Top, r.Bottom, Lighter(color, 0.12f), color, Darker(color, shade)))
            c.DrawRoundRect(r, radius, radius, body);
        // The highlight covers 35 percent of the height, at most 40: a box 100 high gets 35, one
        // 300 high gets 40. It fades out exactly at its lower edge, so no line shows there.
        using var hi = Vertical(r.Top, r.Top + Math.Min(r.Height * 0.35f, 40), Alpha(SKColors.White, 0.35f), Alpha(SKColors.White, 0f));
        c.DrawRoundRect(new SKRect(r.Left + 3, r.Top + 2, r.Right - 3, r.Top + Math.Min(r.Height * 0.35f, 40)), radius * 0.8f, radius * 0.8f, hi);
    }

    public static void Polygon(SKCanvas c, SKPaint p, params SKPoint[] pts)
    {
        using var path = new SKPathBuilder();
        // The outline is closed here, so callers need not repeat the first point.
        path.AddPoly(pts, true);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Lets a path builder be drawn directly. The snapshot is disposed here, while the builder
    /// still belongs to the caller; the inner call takes an SKPath and so reaches the canvas's own
    /// method.
    /// </summary>
    public static void DrawPath(this SKCanvas c, SKPathBuilder builder, SKPaint p)
    {
        using var path = builder.Snapshot();
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Narrows the current clip, which lasts until the canvas is restored, so wrap the call in Save
    /// and Restore.
    /// </summary>
    public static void ClipPath(this SKCanvas c, SKPathBuilder builder, bool antialias)
    {
        using var path = builder.Snapshot();
        c.ClipPath(path, SKClipOperation.Intersect, antialias);
    }

    /// <summary>A repeatable pseudo-random source, so that pictures come out the same on every run.</summary>
    public static Random Seeded(int seed) => new(seed);
}
