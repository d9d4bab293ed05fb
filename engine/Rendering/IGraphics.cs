using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>A textured quad in screen pixels (origin top-left, y down), corners in order top-left, bottom-left, bottom-right, top-right.</summary>
public readonly record struct QuadCommand(Texture2D? Texture, RectF Source, Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Color Tint);

/// <summary>One line of text, already laid out: its top-left corner in screen pixels and its pixel size.</summary>
public readonly record struct TextCommand(Font? Font, string Text, Vector2 TopLeft, float PixelSize, Color Color, float RotationDegrees = 0f);

/// <summary>A rectangle of floats (x, y, width, height).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public RectF Intersect(RectF o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float x2 = MathF.Min(XMax, o.XMax), y2 = MathF.Min(YMax, o.YMax);
        return new RectF(x, y, MathF.Max(0, x2 - x), MathF.Max(0, y2 - y));
    }
}

/// <summary>What a drawing backend does for the engine each frame. Only the backend touches the GPU.</summary>
public interface IGraphics
{
    void BeginFrame(Color clear);
    void DrawQuad(in QuadCommand quad);
    void DrawText(in TextCommand text);
    /// <summary>Limits drawing to a screen rectangle (pixels, origin top-left); null lifts the limit.</summary>
    void SetClip(RectF? clip);
    void EndFrame();
    /// <summary>Width and height of one line of text at a pixel size.</summary>
    Vector2 MeasureText(Font? font, string text, float pixelSize);
}

/// <summary>Text measurement without a window: a fixed advance per character, so layout is stable in tests.</summary>
public static class HeadlessTextMetrics
{
    public static Vector2 Measure(string text, float pixelSize) => new(text.Length * pixelSize * 0.55f, pixelSize);
}

/// <summary>
/// A drawing device that keeps textures uploaded: it can read pictures ahead, make a scene's
/// pictures ready before its first drawn frame, and let go of what no scene in view uses.
/// </summary>
public interface ITextureStore
{
    /// <summary>Starts decoding pictures in the background (a screen that is likely to come next).</summary>
    void ReadAhead(IEnumerable<Texture2D> textures);

    /// <summary>Makes the scene's pictures ready to draw, and releases those it does not use.</summary>
    void PrepareScene(IReadOnlyCollection<Texture2D> scene);
}
