/*
 * Ties layer names to indices 0 to 31 and, through the current world's registry, turns names into
 * int masks with one bit per layer.
 */
namespace TidyRooms.Engine;

/// <summary>Named collision layers (0 to 31). Content defines the game's names.</summary>
public sealed class LayerRegistry
{
    private readonly string?[] names = new string?[32];

    public LayerRegistry()
    {
        names[0] = "Default";
        names[5] = "UI";
    }

    public void Define(int index, string name)
    {
        if (index is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(index), "layers are 0 to 31");
        // Overwrites any earlier name; if two indices share a name, IndexOf returns the lower.
        names[index] = name;
    }

    /// <summary>The layer's index, or -1 for a name no content defined.</summary>
    public int IndexOf(string name) => Array.IndexOf(names, name);

    public string NameOf(int index) => index is >= 0 and < 32 ? names[index] ?? "" : "";
}

public static class LayerMask
{
    public static int NameToLayer(string name) => World.Current.Layers.IndexOf(name);
    public static string LayerToName(int layer) => World.Current.Layers.NameOf(layer);

    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int i = NameToLayer(n);
            // An undefined name gives -1 and adds no bit; with the preset names, "Default" and
            // "UI" give 1 | 32 = 33.
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }
}
