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
        context.DrawTexturedRect(s?.texture, source, rt.localToWorldMatrix, area.xMin, area.yMin, area.xMax, area.yMax, DrawColor(groupAlpha));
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

    public enum Type
    {
        Simple,
        Filled,
    }

    public enum FillMethod
    {
        Horizontal,
        Vertical,
    }
}
