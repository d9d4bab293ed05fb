/*
 * Turns icon-set JSON into two name maps, one of drawn icons and one of aliases, and answers
 * lookups from them. Load reads the file and hands its text to Parse, which checks the root and
 * builds the instance; the maps stay as they are after that. Get walks from an alias through its
 * parents to a drawn icon, gathering flips, turns and sizes on the way, and its result is what
 * SvgDocumentBuilder wraps into an SVG.
 */
using System.Text.Json;

namespace TidyRooms.ContentTool.Svg;

/// <summary>One icon of an iconify set, aliases already resolved into flips and quarter turns.</summary>
public sealed record Icon(string Name, string Body, double Width, double Height, bool HFlip, bool VFlip, int QuarterTurns);

/// <summary>Reads an iconify JSON icon set (icons.json) and looks icons up by name.</summary>
public sealed class IconSet
{
    private const double DefaultSize = 32;
    private readonly Dictionary<string, JsonElement> icons;
    private readonly Dictionary<string, JsonElement> aliases;
    private readonly double defaultWidth;
    private readonly double defaultHeight;

    private IconSet(JsonElement root)
    {
        icons = ReadMap(root, "icons");
        aliases = ReadMap(root, "aliases");
        defaultWidth = ReadNumber(root, "width") ?? DefaultSize;
        defaultHeight = ReadNumber(root, "height") ?? DefaultSize;
    }

    public static IconSet Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("icons", out _))
            throw new InvalidDataException("not an iconify icon set: no \"icons\" object");
        // The document is disposed on return and elements still tied to it would then throw, so
        // the maps are built from a clone that owns its data.
        return new IconSet(document.RootElement.Clone());
    }

    public static IconSet Load(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"icon set not found: {path} (run npm ci in content/tool first)", path);
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"icon set {path} is not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// Tests the name itself, not an alias's parent, so Get can still throw for a name found here.
    /// </summary>
    public bool Contains(string name) => icons.ContainsKey(name) || aliases.ContainsKey(name);

    /// <summary>The icon of that name; an alias adds its flips and turns on top of its parent's.</summary>
    public Icon Get(string name)
    {
        bool hFlip = false, vFlip = false;
        int turns = 0;
        var current = name;
        double? width = null, height = null;
        // The bound ends a cycle of aliases: at most 15 can be followed before an icon must turn
        // up, else the lookup fails like an unknown name.
        for (var depth = 0; depth < 16; depth++)
        {
            if (icons.TryGetValue(current, out var icon))
            {
                var body = icon.GetProperty("body").GetString() ?? "";
                // Flips combine by exclusive or, so a flip on both alias and parent cancels out.
                hFlip ^= ReadBool(icon, "hFlip");
                vFlip ^= ReadBool(icon, "vFlip");
                turns += (int)(ReadNumber(icon, "rotate") ?? 0);
                // The asked-for name is kept, not the parent's. Turns are brought into 0 to 3 even
                // when negative: -1 % 4 is -1, plus 4 gives 3.
                return new Icon(name, body,
                    width ?? ReadNumber(icon, "width") ?? defaultWidth,
                    height ?? ReadNumber(icon, "height") ?? defaultHeight,
                    hFlip, vFlip, ((turns % 4) + 4) % 4);
            }
            if (!aliases.TryGetValue(current, out var alias))
                break;
            hFlip ^= ReadBool(alias, "hFlip");
            vFlip ^= ReadBool(alias, "vFlip");
            turns += (int)(ReadNumber(alias, "rotate") ?? 0);
            // The first size met on the walk wins, so an alias overrides its parents.
            width ??= ReadNumber(alias, "width");
            height ??= ReadNumber(alias, "height");
            current = alias.GetProperty("parent").GetString() ?? "";
        }
        throw new KeyNotFoundException($"icon \"{name}\" is not in the icon set");
    }

    private static Dictionary<string, JsonElement> ReadMap(JsonElement root, string property)
    {
        var map = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (root.TryGetProperty(property, out var element) && element.ValueKind == JsonValueKind.Object)
            foreach (var entry in element.EnumerateObject())
                map[entry.Name] = entry.Value;
        return map;
    }

    /// <summary>
    /// A missing property and a non-number, such as the string "24", both give null, which lets
    /// callers fall back with ??.
    /// </summary>
    private static double? ReadNumber(JsonElement element, string property) =>
        element.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetDouble() : null;

    private static bool ReadBool(JsonElement element, string property) =>
        element.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.True;
}
