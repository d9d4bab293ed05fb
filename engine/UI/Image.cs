using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// A sprite stretched over its rectangle (a plain coloured rectangle without one), optionally
/// cut to a fraction of its width or height for bars and timers.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmountField = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>Shown instead of <see cref="sprite"/> while set (a button's pressed or disabled look).</summary>
    public Sprite? overrideSprite { get; set; }

    public Type type { get; set; } = Type.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Which side the fill grows from: 0 left (or bottom), 1 right (or top).</summary>
    public int fillOrigin { get; set; }

    public float fillAmount
    {
        get => fillAmountField;
        set => fillAmountField = Mathf.Clamp01(value);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>
    /// An opaque picture in front of this one: while it is shown, only the bands of this image it
    /// leaves uncovered are drawn (a surround behind a room picture), not the whole hidden area.
    /// Both must be upright; a simple image only.
    /// </summary>
    public Image? coveredBy { get; set; }

    /// <summary>The sprite actually drawn.</summary>
    public Sprite? activeSprite => overrideSprite ?? sprite;

    /// <summary>Sizes the rectangle to the sprite's pixels (one pixel per canvas unit at 100 pixels per unit).</summary>
    public void SetNativeSize()
    {
        if (activeSprite is not { } s || rectTransform is not { } rt) return;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.Width, s.rect.Height) * (100f / s.pixelsPerUnit);
    }

    internal override void DrawGraphic(DrawContext context, float groupAlpha)
    {
        if (rectTransform is not { } rt) return;
        var area = DrawnArea(rt.rect);
        var s = activeSprite;
        var source = s?.rect ?? default;
        if (type == Type.Filled)
        {
            if (fillAmountField <= 0f) return;
            (area, source) = Cut(area, source, fillAmountField);
        }
        if (type == Type.Sliced && s is not null && s.border != Vector4.Zero)
        {
            DrawSliced(context, s, rt, area, DrawColor(groupAlpha));
            return;
        }
        if (type == Type.Simple && CoveredPart(rt, area) is { } covered)
        {
            DrawAround(context, s, source, rt, area, covered, DrawColor(groupAlpha));
            return;
        }
        context.DrawTexturedRect(s?.texture, source, rt.localToWorldMatrix, area.xMin, area.yMin, area.xMax, area.yMax, DrawColor(groupAlpha));
    }

    /// <summary>The part of the area the covering image hides, in this image's local units (null: it hides nothing, or is not shown).</summary>
    private Rect? CoveredPart(RectTransform rt, Rect area)
    {
        if (coveredBy is not { } cover || cover.IsDestroyed || !cover.isActiveAndEnabled || cover.rectTransform is not { } ct) return null;
        if (cover.activeSprite is null || cover.color.a < 1f) return null;
        var r = cover.DrawnArea(ct.rect);
        var toLocal = ct.localToWorldMatrix * rt.worldToLocalMatrix;
        var a = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), toLocal);
        var b = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), toLocal);
        float x0 = MathF.Max(area.xMin, MathF.Min(a.X, b.X)), x1 = MathF.Min(area.xMax, MathF.Max(a.X, b.X));
        float y0 = MathF.Max(area.yMin, MathF.Min(a.Y, b.Y)), y1 = MathF.Min(area.yMax, MathF.Max(a.Y, b.Y));
        if (x1 <= x0 || y1 <= y0) return null;
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Draws the (up to four) bands of the area outside the covered part, each with its own piece of the picture.</summary>
    private static void DrawAround(DrawContext context, Sprite? s, RectF source, RectTransform rt, Rect area, Rect covered, Color colour)
    {
        var m = rt.localToWorldMatrix;
        Band(area.xMin, area.yMin, area.xMax, covered.yMin);
        Band(area.xMin, covered.yMax, area.xMax, area.yMax);
        Band(area.xMin, covered.yMin, covered.xMin, covered.yMax);
        Band(covered.xMax, covered.yMin, area.xMax, covered.yMax);

        void Band(float x0, float y0, float x1, float y1)
        {
            if (x1 - x0 <= 0.01f || y1 - y0 <= 0.01f) return;
            // Texture rows run top to bottom, so the band's top edge gives the smaller row.
            var piece = source.Width <= 0 || source.Height <= 0 ? source : new RectF(
                source.X + (x0 - area.xMin) / area.width * source.Width,
                source.Y + (area.yMax - y1) / area.height * source.Height,
                (x1 - x0) / area.width * source.Width,
                (y1 - y0) / area.height * source.Height);
            context.DrawTexturedRect(s?.texture, piece, m, x0, y0, x1, y1, colour);
        }
    }

    /// <summary>The part of the rectangle the picture covers (all of it, unless the aspect is kept).</summary>
    internal Rect DrawnArea(Rect r)
    {
        if (!preserveAspect || activeSprite is not { } s || s.rect.Width <= 0 || s.rect.Height <= 0 || r.width <= 0 || r.height <= 0)
            return r;
        float aspect = s.rect.Width / s.rect.Height;
        var pivot = rectTransform!.pivot;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return r with { x = r.x + (r.width - w) * pivot.X, width = w };
        }
        float h = r.width / aspect;
        return r with { y = r.y + (r.height - h) * pivot.Y, height = h };
    }

    // Texture rows run top to bottom (as the backend samples them), so the bottom of the picture has the larger y.
    private (Rect Area, RectF Source) Cut(Rect a, RectF src, float f)
    {
        bool fromFar = fillOrigin == 1;
        if (fillMethod == FillMethod.Horizontal)
        {
            float w = a.width * f, sw = src.Width * f;
            return fromFar
                ? (a with { x = a.xMax - w, width = w }, src with { X = src.X + src.Width - sw, Width = sw })
                : (a with { width = w }, src with { Width = sw });
        }
        float h = a.height * f, sh = src.Height * f;
        return fromFar
            ? (a with { y = a.yMax - h, height = h }, src with { Height = sh })
            : (a with { height = h }, src with { Y = src.Y + src.Height - sh, Height = sh });
    }

    /// <summary>
    /// Nine pieces: the corners keep their size, the edges stretch along one axis and the middle
    /// along both, so rounded panels and pills stay round at any size. Borders are drawn at one
    /// canvas unit per pixel at 100 pixels per unit, and shrink together when the rect is smaller.
    /// </summary>
    private static void DrawSliced(DrawContext context, Sprite s, RectTransform rt, Rect area, Color colour)
    {
        var b = s.border * (100f / s.pixelsPerUnit);
        float fit = MathF.Min(1f, MathF.Min(area.width / MathF.Max(1e-3f, b.X + b.Z), area.height / MathF.Max(1e-3f, b.Y + b.W)));
        b *= fit;
        var src = s.rect;
        // Local x/y edges of the nine pieces, and the matching source columns/rows (texture rows run top to bottom).
        Span<float> xs = [area.xMin, area.xMin + b.X, area.xMax - b.Z, area.xMax];
        Span<float> ys = [area.yMin, area.yMin + b.Y, area.yMax - b.W, area.yMax];
        Span<float> us = [src.X, src.X + s.border.X, src.XMax - s.border.Z, src.XMax];
        Span<float> vs = [src.YMax, src.YMax - s.border.Y, src.Y + s.border.W, src.Y];
        var m = rt.localToWorldMatrix;
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (xs[col + 1] - xs[col] <= 0 || ys[row + 1] - ys[row] <= 0) continue;
            var piece = new RectF(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
            context.DrawTexturedRect(s.texture, piece, m, xs[col], ys[row], xs[col + 1], ys[row + 1], colour);
        }
    }

    public enum Type
    {
        Simple,
        Filled,
        Sliced,
    }

    public enum FillMethod
    {
        Horizontal,
        Vertical,
    }
}
