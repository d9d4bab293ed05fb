using System.Numerics;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// Draws the engine's commands in the open window. Quads go through rlgl's batch (any corner
/// positions, so rotation and skew cost nothing extra); a texture's source region is in its
/// pixels with the origin at the top-left, as in the image file.
/// </summary>
public sealed class RaylibGraphics : IGraphics, IDisposable
{
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private bool clipping;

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
        // Mirrored sprites arrive with their corners swapped; nothing in 2-D should be culled.
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(clear.ToRaylib());
    }

    public void DrawQuad(in QuadCommand quad)
    {
        uint textureId;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (quad.Texture is null)
        {
            textureId = Rlgl.GetTextureIdDefault();
        }
        else
        {
            textureId = textures.Get(quad.Texture).Id;
            var (w, h) = (Math.Max(1, quad.Texture.width), Math.Max(1, quad.Texture.height));
            var s = quad.Source;
            if (s.Width > 0 && s.Height > 0)
                (u0, v0, u1, v1) = (s.X / w, s.Y / h, s.XMax / w, s.YMax / h);
        }
        var (r, g, b, a) = quad.Tint.ToBytes();
        if (a == 0) return;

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

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void DrawText(in TextCommand text)
    {
        if (string.IsNullOrEmpty(text.Text) || text.PixelSize <= 0) return;
        var font = fonts.Get(text.Font?.Path ?? DefaultFontPath, text.PixelSize);
        var color = text.Color.ToRaylib();
        if (text.RotationDegrees == 0)
            Raylib.DrawTextEx(font, text.Text, text.TopLeft, text.PixelSize, LetterSpacing, color);
        else
            Raylib.DrawTextPro(font, text.Text, text.TopLeft, Vector2.Zero, text.RotationDegrees, text.PixelSize, LetterSpacing, color);
    }

    public Vector2 MeasureText(Engine.Font? font, string text, float pixelSize)
    {
        if (string.IsNullOrEmpty(text) || pixelSize <= 0) return new Vector2(0, Math.Max(0, pixelSize));
        var f = fonts.Get(font?.Path ?? DefaultFontPath, pixelSize);
        return Raylib.MeasureTextEx(f, text, pixelSize, LetterSpacing);
    }

    // Glyph advances already space a TrueType font; no extra gap between letters.
    private const float LetterSpacing = 0f;

    public void SetClip(RectF? clip)
    {
        if (clip is not { } c)
        {
            if (clipping) Raylib.EndScissorMode();
            clipping = false;
            return;
        }
        int x0 = (int)MathF.Round(c.X), y0 = (int)MathF.Round(c.Y);
        int x1 = (int)MathF.Round(c.XMax), y1 = (int)MathF.Round(c.YMax);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        clipping = true;
    }

    public void EndFrame()
    {
        SetClip(null);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
