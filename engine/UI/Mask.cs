using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>Limits drawing and pointer hits of everything below it to its own rectangle.</summary>
public abstract class ClipRect : Behaviour
{
    public RectTransform? rectTransform => transform as RectTransform;

    // Drawing asks for the rectangle every frame; one buffer per thread that draws.
    [ThreadStatic] private static Vector3[]? cornerBuffer;

    /// <summary>The rectangle on screen, in drawing pixels (origin top-left).</summary>
    internal RectF ScreenRect(DrawContext context)
    {
        if (rectTransform is not { } rt) return default;
        var corners = cornerBuffer ??= new Vector3[4];
        rt.GetWorldCorners(corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var p = context.ToPixels(c);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    internal bool Admits(Vector2 worldPoint) => rectTransform?.ContainsWorldPoint(worldPoint) ?? false;

    /// <summary>The first enabled clip on an object, if any.</summary>
    internal static ClipRect? On(GameObject go)
    {
        foreach (var c in go.GetComponents<ClipRect>())
            if (c.enabled) return c;
        return null;
    }
}

/// <summary>A clipping mask whose own graphic is drawn too (unless told otherwise).</summary>
public sealed class Mask : ClipRect
{
    public bool showMaskGraphic { get; set; } = true;
}

/// <summary>A clipping rectangle with no look of its own.</summary>
public sealed class RectMask2D : ClipRect;
