using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// The item templates "Items/Room{N}/{name}": a sprite renderer, a collider fitted to the
/// picture and an <see cref="Item"/>. Pixels per unit follow from the layout's display width,
/// so a picture shows at the size the room was laid out for; an "_B" shares its "_A"'s scale.
/// </summary>
public static class ItemTemplates
{
    /// <summary>Display width (picture pixels) used when a layout names no size for a template.</summary>
    private const float FallbackWidth = 110f;

    public static void Register(ResourceRegistry resources)
    {
        for (int room = 1; room <= 8; room++)
        {
            int n = room;
            foreach (var (template, ppu) in PixelsPerUnit(n))
            {
                var path = ItemNames.TemplatePath(n, template);
                var file = $"items/room{n}/{template}.png";
                resources.RegisterTemplate(path, () => Build(template, file, ppu));
            }
        }
    }

    /// <summary>Every template of a room (and each "_A"'s "_B") with the pixels-per-unit it is drawn at.</summary>
    public static Dictionary<string, float> PixelsPerUnit(int room)
    {
        var table = ItemsData.Describe(room);
        RoomLayoutData? layout = null;
        try { layout = RoomLayoutData.Of(room); } catch (Exception e) when (e is IOException or InvalidDataException) { }
        var result = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var (key, d) in table)
        {
            var template = ItemNames.TemplateName(key);
            if (result.ContainsKey(template)) continue;
            var file = $"items/room{room}/{template}.png";
            float pngWidth = AssetFolder.Exists(file) ? Art.Texture(file).width : 256f;
            float width = layout?.Sizes.GetValueOrDefault(template, FallbackWidth) ?? FallbackWidth;
            float ppu = pngWidth * d.SCALE.X / MathF.Max(1f, width);
            result[template] = ppu;
            var after = ItemNames.AfterName(template);
            if (after != template) result.TryAdd(after, ppu);
        }
        return result;
    }

    private static GameObject Build(string name, string file, float ppu)
    {
        var go = new GameObject(name);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = "Default";
        if (AssetFolder.Exists(file))
        {
            sr.sprite = Art.Sprite(file, ppu);
        }
        else
        {
            World.Current.Log.Warning($"Item picture {file} is missing; the item shows as a plain square.");
            sr.sprite = null;
        }
        var box = go.AddComponent<BoxCollider2D>();
        if (sr.sprite is not null) box.FitToSprite(sr.sprite);
        else box.size = new Vector2(1, 1);
        go.AddComponent<Item>();
        return go;
    }
}
