using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Content;

/// <summary>Sprites from the asset folder, loaded once per file and pixels-per-unit.</summary>
public static class Art
{
    private static readonly Dictionary<string, Texture2D> Textures = new(StringComparer.Ordinal);

    public static Texture2D Texture(string relative)
    {
        if (Textures.TryGetValue(relative, out var t)) return t;
        var path = AssetFolder.PathOf(relative);
        if (!File.Exists(path)) throw new FileNotFoundException($"Missing picture \"{relative}\" (looked for {path})", path);
        return Textures[relative] = Texture2D.FromPng(path);
    }

    public static Sprite Sprite(string relative, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        var tex = Texture(relative);
        return new Sprite(tex, new RectF(0, 0, tex.width, tex.height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit,
            System.IO.Path.GetFileNameWithoutExtension(relative));
    }

    /// <summary>A UI picture by name ("Panel" is ui/Panel.png), or null when the art set has none.</summary>
    public static Sprite? Ui(string name) => AssetFolder.Exists($"ui/{name}.png") ? Sprite($"ui/{name}.png") : null;
}
