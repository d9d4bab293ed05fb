using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>Draws a sprite at its object's pivot, turned and scaled with it, in a tint.</summary>
public sealed class SpriteRenderer : Renderer, ITintable
{
    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>The drawn sprite's box in world units (zero size at the object's position without a sprite).</summary>
    public Bounds bounds
    {
        get
        {
            if (sprite is not { } s) return new Bounds(transform.position, Vector3.Zero);
            var size = s.WorldSize;
            float x0 = -s.pivot.X * size.X, y0 = -s.pivot.Y * size.Y;
            var m = transform.localToWorldMatrix;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var corner in new[] { new Vector3(x0, y0, 0), new Vector3(x0 + size.X, y0, 0), new Vector3(x0, y0 + size.Y, 0), new Vector3(x0 + size.X, y0 + size.Y, 0) })
            {
                var w = Vector3.Transform(corner, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    public override void Draw(DrawContext context)
    {
        if (sprite is { } s) context.DrawSprite(s, transform.localToWorldMatrix, color, flipX, flipY);
    }
}
