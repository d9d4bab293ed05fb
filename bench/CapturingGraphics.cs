/*
 * Wraps another IGraphics, forwarding each call and copying quads and texts into lists while
 * Capturing is on. Starting a frame while capturing empties the lists, so they hold one frame at
 * most; switching it off after EndFrame keeps that frame for reading. Clip changes are forwarded
 * but not recorded.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Bench;

/// <summary>Passes drawing on to the window's graphics and, when asked, keeps one frame's commands (for the bare loop to draw the same).</summary>
public sealed class CapturingGraphics(IGraphics inner) : IGraphics, ITextureStore
{
    public bool Capturing { get; set; }
    public List<QuadCommand> Quads { get; } = new();
    public List<TextCommand> Texts { get; } = new();

    public void BeginFrame(Color clear)
    {
        if (Capturing) { Quads.Clear(); Texts.Clear(); }
        inner.BeginFrame(clear);
    }

    public void DrawQuad(in QuadCommand quad)
    {
        if (Capturing) Quads.Add(quad);
        inner.DrawQuad(quad);
    }

    public void DrawText(in TextCommand text)
    {
        if (Capturing) Texts.Add(text);
        inner.DrawText(text);
    }

    public void SetClip(RectF? clip) => inner.SetClip(clip);
    public void EndFrame() => inner.EndFrame();
    public Vector2 MeasureText(Font? font, string text, float pixelSize) => inner.MeasureText(font, text, pixelSize);
    /// <summary>
    /// The wrapped graphics may not be a texture store; the call then does nothing.
    /// </summary>
    public void ReadAhead(IEnumerable<Texture2D> textures) => (inner as ITextureStore)?.ReadAhead(textures);
    public void PrepareScene(IReadOnlyCollection<Texture2D> scene) => (inner as ITextureStore)?.PrepareScene(scene);
}
