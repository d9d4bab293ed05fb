namespace TidyRooms.Game;

/// <summary>The naming conventions inside table keys and the list fields of <see cref="ItemData"/>.</summary>
public static class ItemNames
{
    /// <summary>Separates a template name from its copy number in a table key ("Cobweb*2").</summary>
    public const char CopySeparator = '*';

    /// <summary>Separates entries of the list fields.</summary>
    public const char ListSeparator = ';';

    /// <summary>Everything before the first "*": the template to load and the created object's name.</summary>
    public static string TemplateName(string key)
    {
        int star = key.IndexOf(CopySeparator);
        return star < 0 ? key : key[..star];
    }

    /// <summary>The template that shows the item after its task: every "_A" becomes "_B".</summary>
    public static string AfterName(string name) => name.Replace("_A", "_B", StringComparison.Ordinal);

    /// <summary>Resource path of a template of a room ("Items/Room3/Cup").</summary>
    public static string TemplatePath(int room, string templateName) => $"Items/Room{room}/{templateName}";

    /// <summary>Splits <c>ITEMS_LIST</c>, <c>END_POS_ANCHOR2</c> or <c>PREFAB2</c>, dropping empty entries.</summary>
    public static string[] SplitList(string list) =>
        list.Split(ListSeparator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Splits <c>START_POS_ANCHORS</c> as written: empty entries are kept, so the draw stays as the data says.</summary>
    public static string[] SplitStartAnchors(string anchors) => anchors.Split(ListSeparator);
}
