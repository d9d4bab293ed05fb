using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Content;

/// <summary>Sprites from the asset folder, loaded once per file and pixels-per-unit.</summary>
public static class Art
{
    private static readonly Dictionary<string, Texture2D> Textures = new(StringComparer.Ordinal);

    /// <summary>The size given to a picture that cannot be read: the size of the item art.</summary>
    private const int PlaceholderSize = 256;

    public static Texture2D Texture(string relative)
    {
        if (Textures.TryGetValue(relative, out var t)) return t;
        var path = AssetFolder.PathOf(relative);
        if (!File.Exists(path)) throw new FileNotFoundException($"Missing picture \"{relative}\" (looked for {path})", path);
        try
        {
            return Textures[relative] = Texture2D.FromPng(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Damaged since the launch check: the room plays on with a placeholder where the picture was.
            World.Current.Log.Warning($"Picture \"{relative}\" cannot be read ({e.Message}); drawing a placeholder");
            return Textures[relative] = new Texture2D(path, PlaceholderSize, PlaceholderSize) { Unreadable = true };
        }
    }

    public static Sprite Sprite(string relative, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        var tex = Texture(relative);
        var name = System.IO.Path.GetFileNameWithoutExtension(relative);
        float edge = relative.StartsWith("ui/", StringComparison.Ordinal) ? SliceBorder(name) : 0f;
        return new Sprite(tex, new RectF(0, 0, tex.width, tex.height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, name)
        {
            border = new Vector4(edge, edge, edge, edge),
        };
    }

    /// <summary>A UI picture by name ("Panel" is ui/Panel.png), or null when the art set has none.</summary>
    public static Sprite? Ui(string name) => AssetFolder.Exists($"ui/{name}.png") ? Sprite($"ui/{name}.png") : null;

    /// <summary>A round or pill button's picture in a colour, with its pressed look.</summary>
    public static (Sprite? Normal, Sprite? Pressed) Button(bool round, Color colour)
    {
        var hue = HueOf(colour);
        var shape = round ? "ButtonRound" : "ButtonPill";
        return (Ui(shape + hue), Ui(shape + hue + "Pressed"));
    }

    /// <summary>
    /// How far above the picture's middle a pill's face is centred, as a share of the drawn height:
    /// the face fills the upper part of the picture and its lip the lower (content/tool/Ui/UiPieces).
    /// </summary>
    public const float PillFaceRaise = 0.112f;

    /// <summary>The caption colour a button picture is made for: dark on the light grey pill, white elsewhere.</summary>
    public static Color CaptionColour(Sprite? button) =>
        button?.name.StartsWith("ButtonPillGrey", StringComparison.Ordinal) == true ? Palette.Ink : Color.white;

    private static string HueOf(Color c) =>
        c == Palette.Mint ? "Green" : c == Palette.Sky ? "Blue" : c == Palette.Sun ? "Orange"
        : c == Palette.Coral ? "Pink" : c == Palette.Lilac ? "Purple" : "Grey";

    private static Dictionary<string, float>? slices;

    /// <summary>Stretch borders of the UI pictures that are drawn in nine pieces (ui/nine-slice.json).</summary>
    private static float SliceBorder(string name)
    {
        if (slices is null)
        {
            slices = new Dictionary<string, float>(StringComparer.Ordinal);
            var path = AssetFolder.PathOf("ui/nine-slice.json");
            try
            {
                if (File.Exists(path))
                    foreach (var (k, v) in System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, float>>(File.ReadAllText(path)) ?? [])
                        slices[k] = v;
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or IOException or UnauthorizedAccessException)
            {
                // Pictures then stretch whole: plainer, but every screen still shows.
                World.Current.Log.Warning($"Nine-slice table {path} cannot be read ({e.Message}); drawing pictures unsliced");
            }
        }
        return slices.GetValueOrDefault(name);
    }
}
