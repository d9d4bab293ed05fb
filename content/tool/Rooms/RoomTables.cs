using TidyRooms.Game;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>
/// The columns of the room item tables that the layout tools need: where each item starts, how it is scaled
/// and turned, and where it ends, read from the game's own tables.
/// </summary>
public sealed record TableItem(
    string Key, string Task, float ScaleX, float ScaleY, string StartAnchors, int StartRot,
    string EndAnchor, float EndRot, float EndScale, string Holder, string AltEnd, string List)
{
    public string Template => Key.Split('*')[0];
    public string[] Starts => StartAnchors.Split(';');
    public IEnumerable<string> Ends => new[] { EndAnchor }.Concat(AltEnd.Split(';')).Where(a => a.Length > 0);
    /// <summary>The rotation the item ends with: the table's -999 stands for the start rotation.</summary>
    public float FinalRot => EndRot == -999f ? StartRot : EndRot;
    public bool IsPlacedVisibly => EndAnchor.Length > 0 && EndScale > 0.01f && Task is "move" or "moveAndChangeSprite";
}

public static class RoomTables
{
    private static readonly Dictionary<int, TableItem[]> Rooms = new();

    /// <summary>A room's table as the game builds it, in the columns the layout tools read.</summary>
    public static IReadOnlyList<TableItem> Of(int room)
    {
        lock (Rooms)
        {
            if (!Rooms.TryGetValue(room, out var items))
                Rooms[room] = items = ItemsData.Describe(room).Select(e => new TableItem(
                    e.Key, e.Value.ACTION.ToString(), e.Value.SCALE.X, e.Value.SCALE.Y, e.Value.START_POS_ANCHORS, e.Value.START_ROT,
                    e.Value.END_POS_ANCHOR, e.Value.END_ROT, e.Value.END_SCALE_FACTOR, e.Value.ITEM_HOLDER, e.Value.END_POS_ANCHOR2,
                    e.Value.ITEMS_LIST)).ToArray();
            return items;
        }
    }

    /// <summary>The SCALE of a template's first entry in its room: the scale its display size is given at.</summary>
    public static (float X, float Y) FirstScale(int room, string template)
    {
        var first = Of(room).First(i => i.Template == template);
        return (first.ScaleX, first.ScaleY);
    }
}
