/*
 * Replays one recorded game frame straight through Raylib, as a baseline to time the game against.
 * The constructor resolves each quad to a GPU texture id with texture coordinates and each text to
 * a loaded font, so DrawFrame loads nothing and can be repeated. Loading, drawing and Dispose need
 * the window's OpenGL context, so the window has to open first and close last. Quads are drawn in
 * list order, then the texts on top of them.
 */
using System.Numerics;
using Raylib_cs;
using TidyRooms.Backend;
using TidyRooms.Engine;

namespace TidyRooms.Bench;

/// <summary>
/// Plain Raylib-cs drawing the quads and texts of one captured game frame: the same textures
/// (bilinear, mipmaps where the game gave them), the same corners, tints and text, nothing else.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private readonly List<(uint Texture, QuadCommand Quad, float U0, float V0, float U1, float V1)> quads = new();
    private readonly List<(Raylib_cs.Font Font, TextCommand Text)> texts = new();
    private readonly Dictionary<string, Raylib_cs.Texture2D> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, int), Raylib_cs.Font> fonts = new();

    public BareLoop(IReadOnlyList<QuadCommand> frameQuads, IReadOnlyList<TextCommand> frameTexts, string fontPath)
    {
        foreach (var q in frameQuads)
        {
            // A quad without a texture samples Raylib's default white texture, so its tint alone
            // gives the colour.
            uint id = Rlgl.GetTextureIdDefault();
            float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
            if (q.Texture is { } t)
            {
                if (!textures.TryGetValue(t.Path, out var tex))
                {
                    tex = Raylib.LoadTexture(t.Path);
                    Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                    textures[t.Path] = tex;
                }
                // An empty source stands for the whole texture. A 400-pixel source drawn 100 wide
                // gives 0.25, below half size, so it gets mipmaps.
                float sw = q.Source.Width > 0 ? q.Source.Width : t.width;
                if (Vector2.Distance(q.TopLeft, q.TopRight) / Math.Max(1, sw) < 0.5f && tex.Mipmaps <= 1)
                {
                    Raylib.GenTextureMipmaps(ref tex);
                    Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
                    // The texture is a struct, so the copy with the new mipmap count must go back,
                    // or the next small quad would generate them again. The id stays the same, so
                    // quads already listed use the mipmaps too.
                    textures[t.Path] = tex;
                }
                id = tex.Id;
                var s = q.Source;
                if (s.Width > 0 && s.Height > 0) (u0, v0, u1, v1) = (s.X / t.width, s.Y / t.height, s.XMax / t.width, s.YMax / t.height);
            }
            quads.Add((id, q, u0, v0, u1, v1));
        }
        foreach (var text in frameTexts)
        {
            // Texts whose sizes fall in one bucket share a font; DrawTextEx later scales it to the
            // exact size.
            int size = FontSizeBuckets.For(text.PixelSize);
            if (!fonts.TryGetValue((fontPath, size), out var font))
            {
                font = Raylib.LoadFontEx(fontPath, size, null, 0);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                fonts[(fontPath, size)] = font;
            }
            texts.Add((font, text));
        }
    }

    public int QuadCount => quads.Count;
    public int TextureCount => textures.Count;
    public int TextCount => texts.Count;

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.DisableBackfaceCulling();
        foreach (var (id, q, u0, v0, u1, v1) in quads)
        {
            var (r, g, b, a) = q.Tint.ToBytes();
            // Flushes the batch first when four more vertices would not fit, so a quad is not
            // split.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(r, g, b, a);
            Rlgl.Normal3f(0, 0, 1);
            Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
            Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
            Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
            Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        foreach (var (font, t) in texts)
        {
            var (r, g, b, a) = t.Color.ToBytes();
            Raylib.DrawTextEx(font, t.Text, t.TopLeft, t.PixelSize, 0, new Raylib_cs.Color(r, g, b, a));
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // The default texture is not in this dictionary, so Raylib's own stays loaded.
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        foreach (var f in fonts.Values) Raylib.UnloadFont(f);
    }
}
