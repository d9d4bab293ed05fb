using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Backend;

/// <summary>
/// GPU textures by file path, each uploaded once with mipmaps and smooth filtering. A file that
/// is missing or unreadable is reported once and drawn as a checkered placeholder.
/// </summary>
internal sealed class TextureCache(LogSink log) : IDisposable
{
    private readonly Dictionary<string, Raylib_cs.Texture2D> loaded = new(StringComparer.Ordinal);
    private Raylib_cs.Texture2D? placeholder;

    public Raylib_cs.Texture2D Get(Engine.Texture2D texture)
    {
        if (loaded.TryGetValue(texture.Path, out var t)) return t;
        t = (texture.Unreadable ? null : Load(texture.Path)) ?? Placeholder();
        loaded[texture.Path] = t;
        return t;
    }

    private Raylib_cs.Texture2D? Load(string path)
    {
        if (!File.Exists(path))
        {
            log.Warning($"Texture file not found: {path} (drawing a placeholder)");
            return null;
        }
        var t = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(t))
        {
            log.Warning($"Texture file could not be read: {path} (drawing a placeholder)");
            return null;
        }
        Raylib.GenTextureMipmaps(ref t);
        Raylib.SetTextureFilter(t, t.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    private Raylib_cs.Texture2D Placeholder()
    {
        if (placeholder is { } p) return p;
        var image = Raylib.GenImageChecked(64, 64, 16, 16, new Raylib_cs.Color(255, 0, 220, 255), new Raylib_cs.Color(40, 40, 40, 255));
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        placeholder = t;
        return t;
    }

    public void Dispose()
    {
        foreach (var t in loaded.Values.Distinct())
            if (placeholder is not { } p || p.Id != t.Id) Raylib.UnloadTexture(t);
        if (placeholder is { } ph) Raylib.UnloadTexture(ph);
        loaded.Clear();
        placeholder = null;
    }
}
