namespace TidyRooms.Engine;

/// <summary>The named sorting layers, bottom to top.</summary>
public static class SortingLayers
{
    public static readonly IReadOnlyList<string> Names = ["Background", "Default", "HINT", "MOVE", "TOOL", "UI"];

    /// <summary>Draw rank of a layer name; an unknown name draws with "Default".</summary>
    public static int Rank(string? name)
    {
        var i = name is null ? -1 : IndexOf(name);
        return i >= 0 ? i : 1;
    }

    private static int IndexOf(string name)
    {
        for (int i = 0; i < Names.Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }
}
