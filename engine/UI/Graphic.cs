using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// Something a canvas draws in its rect transform's rectangle: images and texts. It can be hit by
/// the pointer when <see cref="raycastTarget"/> is set.
/// </summary>
public abstract class Graphic : Behaviour, ITintable
{
    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>The nearest canvas at or above this object.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>A button's state tint, kept apart from <see cref="color"/> so the two never overwrite each other.</summary>
    internal Color StateTint { get; set; } = Color.white;

    /// <summary>Draws at the alpha the canvas groups above give.</summary>
    internal abstract void DrawGraphic(DrawContext context, float groupAlpha);

    /// <summary>Whether a world point hits this graphic (its whole rectangle).</summary>
    internal virtual bool HitTest(Vector2 worldPoint) => rectTransform?.ContainsWorldPoint(worldPoint) ?? false;

    protected Color DrawColor(float groupAlpha)
    {
        var c = color * StateTint;
        return c with { a = c.a * groupAlpha };
    }
}
