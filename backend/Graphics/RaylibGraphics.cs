using System.Numerics;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// Draws the engine's commands in the open window. Quads go through rlgl's batch (any corner
/// positions, so rotation and skew cost nothing extra); a texture's source region is in its
/// pixels with the origin at the top-left, as in the image file.
/// </summary>
public sealed class RaylibGraphics : IGraphics, ITextureStore, IDisposable
{
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly Utf8Texts utf8 = new();
    // A frame that draws a texture not made yet is kept and drawn at its end, once the textures are made.
    private readonly FrameRecording recording = new();
    private bool replaying;
    // The clip asked for, and the one the GPU has: a change costs a batch flush, so it is made only
    // when something is drawn under it (a mask popped and the next one pushed flush once, not twice).
    private (int X, int Y, int W, int H)? wantedClip, appliedClip;

    public RaylibGraphics(LogSink log)
    {
        textures = new TextureCache(log);
        fonts = new FontCache(log);
    }

    /// <summary>The font used for text commands that name none (null: raylib's built-in font).</summary>
    public string? DefaultFontPath { get; set; }

    public void BeginFrame(Engine.Color clear)
    {
        // A frame's drawing begins here, so a world frame that draws nothing leaves the window's picture alone.
        Raylib.BeginDrawing();
        SetClip(null);
        ApplyClip();
        // Mirrored sprites arrive with their corners swapped; nothing in 2-D should be culled.
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(clear.ToRaylib());
    }

    public void DrawQuad(in QuadCommand quad)
    {
        float scale = quad.Texture is null ? 1f : DrawnScale(quad);
        if (!recording.Active && quad.Texture is { } t && !replaying && !textures.Ready(t, scale)) recording.Begin();
        if (recording.Active)
        {
            recording.Quad(quad, scale);
            return;
        }
        uint textureId;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (quad.Texture is null)
        {
            textureId = Rlgl.GetTextureIdDefault();
        }
        else
        {
            textureId = textures.Get(quad.Texture, scale).Id;
            var (w, h) = (Math.Max(1, quad.Texture.width), Math.Max(1, quad.Texture.height));
            var s = quad.Source;
            if (s.Width > 0 && s.Height > 0)
                (u0, v0, u1, v1) = (s.X / w, s.Y / h, s.XMax / w, s.YMax / h);
        }
        var (r, g, b, a) = quad.Tint.ToBytes();
        if (a == 0) return;

        ApplyClip();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.Normal3f(0, 0, 1);
        Vertex(quad.TopLeft, u0, v0);
        Vertex(quad.BottomLeft, u0, v1);
        Vertex(quad.BottomRight, u1, v1);
        Vertex(quad.TopRight, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>How large the quad is on screen against its source pixels (the larger of its two sides).</summary>
    private static float DrawnScale(in QuadCommand quad)
    {
        var s = quad.Source;
        float sw = s.Width > 0 ? s.Width : quad.Texture!.width, sh = s.Height > 0 ? s.Height : quad.Texture!.height;
        float w = Vector2.Distance(quad.TopLeft, quad.TopRight), h = Vector2.Distance(quad.TopLeft, quad.BottomLeft);
        return MathF.Max(w / MathF.Max(1, sw), h / MathF.Max(1, sh));
    }

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public unsafe void DrawText(in TextCommand text)
    {
        if (string.IsNullOrEmpty(text.Text) || text.PixelSize <= 0) return;
        if (recording.Active)
        {
            recording.Text(text);
            return;
        }
        var font = fonts.Get(text.Font?.Path ?? DefaultFontPath, text.PixelSize);
        var color = text.Color.ToRaylib();
        ApplyClip();
        fixed (byte* bytes = utf8.Of(text.Text))
        {
            if (text.RotationDegrees == 0)
                Raylib.DrawTextEx(font, (sbyte*)bytes, text.TopLeft, text.PixelSize, LetterSpacing, color);
            else
                Raylib.DrawTextPro(font, (sbyte*)bytes, text.TopLeft, Vector2.Zero, text.RotationDegrees, text.PixelSize, LetterSpacing, color);
        }
    }

    public unsafe Vector2 MeasureText(Engine.Font? font, string text, float pixelSize)
    {
        if (string.IsNullOrEmpty(text) || pixelSize <= 0) return new Vector2(0, Math.Max(0, pixelSize));
        var f = fonts.Get(font?.Path ?? DefaultFontPath, pixelSize);
        fixed (byte* bytes = utf8.Of(text))
            return Raylib.MeasureTextEx(f, (sbyte*)bytes, pixelSize, LetterSpacing);
    }

    // Glyph advances already space a TrueType font; no extra gap between letters.
    private const float LetterSpacing = 0f;

    public void SetClip(RectF? clip)
    {
        if (recording.Active)
        {
            recording.Clip(clip);
            return;
        }
        if (clip is not { } c)
        {
            wantedClip = null;
            return;
        }
        int x0 = (int)MathF.Round(c.X), y0 = (int)MathF.Round(c.Y);
        int x1 = (int)MathF.Round(c.XMax), y1 = (int)MathF.Round(c.YMax);
        wantedClip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void ApplyClip()
    {
        if (wantedClip == appliedClip) return;
        // Both flush the batch first, so what was drawn keeps the clip it was drawn under.
        if (wantedClip is { } c) Raylib.BeginScissorMode(c.X, c.Y, c.W, c.H);
        else Raylib.EndScissorMode();
        appliedClip = wantedClip;
    }

    public void EndFrame()
    {
        if (recording.Active)
        {
            // Every texture the frame asked for is made side by side, then the kept drawing goes out.
            textures.Make(recording.Textures.ToList());
            replaying = true;
            try { recording.Replay(this); }
            finally { replaying = false; }
        }
        SetClip(null);
        ApplyClip();
        Rlgl.DrawRenderBatchActive();
    }

    // A picture already found broken is drawn as the placeholder and was reported once: it is not read again.
    public void ReadAhead(IEnumerable<Engine.Texture2D> pictures) => textures.ReadAhead(pictures.Where(t => !t.Unreadable).Select(t => t.Path));

    // Only the new scene's pictures are kept: holding the previous scene's too kept a room's art through
    // the map and the map's through the room. The scene's own are made in its first drawn frame, when the
    // size each is drawn at is known (a picture read ahead is taken from there).
    public void PrepareScene(IReadOnlyCollection<Engine.Texture2D> scene)
    {
        var keep = new HashSet<string>(scene.Select(t => t.Path), StringComparer.Ordinal);
        if (textures.ReleaseAllBut(keep) > 0) NativeMemory.GiveBack();
    }

    /// <summary>Textures on the GPU now (for measurements).</summary>
    public int UploadedTextures => textures.UploadedCount;

    /// <summary>The textures' share of memory and the decoded pictures waiting for their upload (for measurements).</summary>
    public TextureMemory TextureMemory => textures.Memory;

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
