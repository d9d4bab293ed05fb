using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// TrueType fonts rasterised per (file, size bucket) so text is sharp at any window size. A file
/// that is missing or unreadable is reported once and raylib's built-in font stands in.
/// </summary>
internal sealed class FontCache(LogSink log) : IDisposable
{
    private readonly Dictionary<(string Path, int Size), Raylib_cs.Font> loaded = new();
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private readonly HashSet<string> sound = new(StringComparer.Ordinal);

    /// <summary>The font to draw with at a pixel size; null path means the built-in font.</summary>
    public Raylib_cs.Font Get(string? path, float pixelSize)
    {
        if (path is null || failed.Contains(path)) return Raylib.GetFontDefault();
        var key = (path, FontSizeBuckets.For(pixelSize));
        if (loaded.TryGetValue(key, out var f)) return f;
        // Checked here first: the native rasteriser trusts the file and a damaged one corrupts its memory.
        if (!File.Exists(path)) return Fail(path, "not found");
        if (!sound.Contains(path))
        {
            if (FontFileCheck.Problem(path) is { } why) return Fail(path, $"cannot be used ({why})");
            sound.Add(path);
        }
        f = Raylib.LoadFontEx(path, key.Item2, GlyphSet.Codepoints, GlyphSet.Codepoints.Length);
        if (!Raylib.IsFontValid(f) || f.Texture.Id == Raylib.GetFontDefault().Texture.Id) return Fail(path, "could not be read");
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        DropGlyphPictures(f);
        loaded[key] = f;
        return f;
    }

    // raylib keeps each glyph's own picture after packing them into the atlas; text is drawn from the
    // atlas alone, so those pictures (a few MB over the sizes a session uses) are freed at once.
    private static unsafe void DropGlyphPictures(Raylib_cs.Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private Raylib_cs.Font Fail(string path, string why)
    {
        failed.Add(path);
        log.Warning($"Font file {why}: {path} (drawing with the built-in font)");
        return Raylib.GetFontDefault();
    }

    public void Dispose()
    {
        foreach (var f in loaded.Values) Raylib.UnloadFont(f);
        loaded.Clear();
    }
}
