/*
 * Paints paths on a Skia canvas in the soft style. Fill is the full treatment and layers Shadow,
 * Body and Outline in that order, with strengths taken from a Finish; the other methods draw
 * single effects. Shapes are drawn in the canvas's current units, so they follow its transform.
 * Methods that move or clip the canvas restore it before returning, and paths passed in remain the
 * caller's to dispose.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Drawing;

/// <summary>
/// The soft-gradient painter: every drawn shape gets a drop shadow, a top-lit vertical gradient, a darker
/// inner rim, a gloss spot and a thin outline a shade deeper than its fill, to sit beside the emoji set.
/// </summary>
public static class Soft
{
    public static void Fill(SKCanvas canvas, SKPath path, SKColor colour, Finish? finish = null)
    {
        finish ??= Finish.Standard;
        // A path without area is skipped, as the gradient and rim are sized from its bounds. A
        // straight horizontal line has zero height and draws nothing here; Line is the method for
        // strokes.
        var bounds = path.Bounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        // The shadow goes first so that the body covers its middle and only the offset, blurred
        // edge shows.
        if (finish.ShadowAlpha > 0)
            Shadow(canvas, path, finish.ShadowDy, finish.ShadowBlur, finish.ShadowAlpha);
        Body(canvas, path, colour, finish);
        // Drawn after Body has dropped its clip, so the stroke straddles the edge with half its
        // width outside the shape.
        if (finish.Outline > 0 && finish.OutlineWidth > 0)
            Outline(canvas, path, Shade.Darker(colour, finish.Outline), finish.OutlineWidth);
    }

    /// <summary>Gradient, rim and gloss without shadow or outline, for layering several fills on one shape.</summary>
    public static void Body(SKCanvas canvas, SKPath path, SKColor colour, Finish finish)
    {
        var b = path.Bounds;
        var top = Shade.Lighter(colour, finish.Light);
        var bottom = Shade.Darker(colour, finish.Dark);
        // The gradient spans the path's bounds, from the lighter tone at the top to the darker at
        // the bottom, or left to right when Horizontal is set. The plain colour sits at 45% of the
        // way.
        var start = finish.Horizontal ? new SKPoint(b.Left, b.MidY) : new SKPoint(b.MidX, b.Top);
        var end = finish.Horizontal ? new SKPoint(b.Right, b.MidY) : new SKPoint(b.MidX, b.Bottom);
        using (var shader = SKShader.CreateLinearGradient(start, end, [top, colour, bottom], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            canvas.DrawPath(path, paint);

        // Rim and blur sizes scale with the shorter side, so a long thin shape isn't swamped by
        // its own rim.
        var small = Math.Min(b.Width, b.Height);
        canvas.Save();
        // The clip keeps the blurred rim and gloss inside the shape. The rim stroke is centred on
        // the edge, so only its inner half shows: with a shorter side of 50 it is 7 wide and 3.5
        // of that lies inside.
        canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
        if (finish.Rim > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, small * 0.06f);
            using var rim = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = small * 0.14f,
                Color = Shade.Alpha(Shade.Darker(colour, 0.35f), finish.Rim), MaskFilter = blur,
            };
            canvas.DrawPath(path, rim);
        }
        if (finish.Gloss > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, small * 0.09f);
            using var gloss = new SKPaint { IsAntialias = true, Color = Shade.Alpha(SKColors.White, finish.Gloss), MaskFilter = blur };
            // An oval in the upper left: on a 100 × 100 shape it runs from 12 to 55 across and
            // from 8 to 36 down.
            canvas.DrawOval(new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.08f, b.Left + b.Width * 0.55f, b.Top + b.Height * 0.36f), gloss);
        }
        canvas.Restore();
    }

    public static void Shadow(SKCanvas canvas, SKPath path, float dy, float blur, float alpha)
    {
        // The floor keeps the blur above zero when a caller asks for none.
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.01f, blur));
        // Alpha is a fraction from 0 to 1, and the cast drops the remainder: 0.18 * 255 = 45.9
        // becomes 45.
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(60, 40, 50, (byte)(alpha * 255)), MaskFilter = mask };
        canvas.Save();
        // The offset is in the canvas's current axes, so on a turned canvas the shadow turns with
        // the shape.
        canvas.Translate(0, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A round-capped line or curve, lightly shaded along its length.</summary>
    public static void Line(SKCanvas canvas, SKPath path, SKColor colour, float width, float alpha = 1f)
    {
        // One even colour along the whole stroke. The alpha argument multiplies the colour's own:
        // 0.5 on a colour with alpha 128 gives about 64.
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = Shade.Alpha(colour, alpha * colour.Alpha / 255f),
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor colour, float width, float alpha = 1f)
    {
        // Builds a two-point path for the overload above and disposes it after drawing.
        using var builder = new SKPathBuilder();
        builder.MoveTo(x0, y0);
        builder.LineTo(x1, y1);
        using var path = builder.Detach();
        Line(canvas, path, colour, width, alpha);
    }

    /// <summary>A soft light spot (no clip): for glints on glass, metal and fruit.</summary>
    public static void Glint(SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 0.7f)
    {
        // The blur is half the smaller radius, so the spot fades out beyond the oval's nominal
        // edge.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.01f, Math.Min(rx, ry) * 0.5f));
        using var paint = new SKPaint { IsAntialias = true, Color = Shade.Alpha(SKColors.White, alpha), MaskFilter = blur };
        canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>A plain fill with no finish, for small details.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor colour, float blur = 0)
    {
        // Without blur the mask is null, which using accepts and which leaves the paint's edge
        // crisp.
        using var mask = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint { IsAntialias = true, Color = colour, MaskFilter = mask };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft shadow ellipse on the ground under an object.</summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 0.22f)
    {
        using var path = Shapes.Ellipse(cx, cy, rx, ry);
        // The blur follows the vertical radius, with a floor of 0.5 so that a very flat ellipse
        // still has a soft edge.
        Flat(canvas, path, new SKColor(60, 40, 50, (byte)(alpha * 255)), Math.Max(0.5f, ry * 0.6f));
    }
}
