using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>
/// Turns world-space drawing into screen-pixel commands for the backend, through the main
/// camera, and keeps the stack of clip rectangles (masks nest by intersection).
/// </summary>
public sealed class DrawContext(IGraphics graphics, Camera camera, ScreenState screen)
{
    private readonly Stack<RectF> clips = new();

    public IGraphics Graphics { get; } = graphics;
    public Camera Camera { get; } = camera;
    public ScreenState Screen { get; } = screen;

    /// <summary>Pixels per world unit at the current window size.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * Camera.orthographicSize);

    public Vector2 ToPixels(Vector3 world) => Camera.WorldToDrawPoint(world);

    /// <summary>Draws a sprite at its pivot with the object's world matrix and a tint.</summary>
    public void DrawSprite(Sprite sprite, Matrix4x4 localToWorld, Color tint, bool flipX = false, bool flipY = false)
    {
        var size = sprite.WorldSize;
        float x0 = -sprite.pivot.X * size.X, y0 = -sprite.pivot.Y * size.Y;
        float x1 = x0 + size.X, y1 = y0 + size.Y;
        if (flipX) (x0, x1) = (x1, x0);
        if (flipY) (y0, y1) = (y1, y0);
        DrawTexturedRect(sprite.texture, sprite.rect, localToWorld, x0, y0, x1, y1, tint);
    }

    /// <summary>Draws a texture region over a local rectangle (x0,y0 bottom-left to x1,y1 top-right).</summary>
    public void DrawTexturedRect(Texture2D? texture, RectF source, Matrix4x4 localToWorld, float x0, float y0, float x1, float y1, Color tint)
    {
        if (tint.a <= 0.001f) return;
        Vector2 P(float x, float y) => ToPixels(Vector3.Transform(new Vector3(x, y, 0), localToWorld));
        Graphics.DrawQuad(new QuadCommand(texture, source, P(x0, y1), P(x0, y0), P(x1, y0), P(x1, y1), tint));
    }

    public void DrawText(in TextCommand text)
    {
        if (text.Color.a <= 0.001f || string.IsNullOrEmpty(text.Text)) return;
        Graphics.DrawText(text);
    }

    public Vector2 MeasureText(Font? font, string text, float pixelSize) => Graphics.MeasureText(font, text, pixelSize);

    /// <summary>Limits drawing to a screen rectangle, within any limit already in force.</summary>
    public void PushClip(RectF pixels)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(pixels) : pixels;
        clips.Push(clip);
        Graphics.SetClip(clip);
    }

    public void PopClip()
    {
        clips.Pop();
        Graphics.SetClip(clips.Count > 0 ? clips.Peek() : null);
    }

    internal void ClearClips()
    {
        clips.Clear();
        Graphics.SetClip(null);
    }

    /// <summary>The clip in force, if any (draw sources can skip what lies outside).</summary>
    public RectF? CurrentClip => clips.Count > 0 ? clips.Peek() : null;
}
