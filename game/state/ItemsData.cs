namespace TidyRooms.Game;

/// <summary>
/// The item tables of the eight rooms, in walking order. A room's table is filled the first time
/// the room is played and is then shared read-only for the rest of the run.
/// </summary>
public static partial class ItemsData
{
    public static readonly OrderedDictionary<string, ItemData> Room1 = new();
    public static readonly OrderedDictionary<string, ItemData> Room2 = new();
    public static readonly OrderedDictionary<string, ItemData> Room3 = new();
    public static readonly OrderedDictionary<string, ItemData> Room4 = new();
    public static readonly OrderedDictionary<string, ItemData> Room5 = new();
    public static readonly OrderedDictionary<string, ItemData> Room6 = new();
    public static readonly OrderedDictionary<string, ItemData> Room7 = new();
    public static readonly OrderedDictionary<string, ItemData> Room8 = new();

    /// <summary>The table of the room being played: the room's own table object, not a copy.</summary>
    public static OrderedDictionary<string, ItemData> ActiveRoom = new();

    /// <summary>Fills the room's table if it is still empty and makes it active; other numbers change nothing.</summary>
    public static void Init(int room)
    {
        if (TableOf(room) is not { } table) return;
        if (table.Count == 0) Fill(room, table);
        ActiveRoom = table;
    }

    /// <summary>A fresh copy of a room's entries that leaves the shared tables alone (content builds its templates from it).</summary>
    public static OrderedDictionary<string, ItemData> Describe(int room)
    {
        var copy = new OrderedDictionary<string, ItemData>();
        if (TableOf(room) is not null) Fill(room, copy);
        return copy;
    }

    private static OrderedDictionary<string, ItemData>? TableOf(int room) => room switch
    {
        1 => Room1,
        2 => Room2,
        3 => Room3,
        4 => Room4,
        5 => Room5,
        6 => Room6,
        7 => Room7,
        8 => Room8,
        _ => null,
    };

    private static void Fill(int room, OrderedDictionary<string, ItemData> table)
    {
        switch (room)
        {
            case 1: AddRoom1(table); break;
            case 2: AddRoom2(table); break;
            case 3: AddRoom3(table); break;
            case 4: AddRoom4(table); break;
            case 5: AddRoom5(table); break;
            case 6: AddRoom6(table); break;
            case 7: AddRoom7(table); break;
            case 8: AddRoom8(table); break;
        }
    }

    /// <summary>Back to program start: all tables empty, an empty table of its own active.</summary>
    internal static void ResetForTests()
    {
        for (int room = 1; room <= 8; room++) TableOf(room)!.Clear();
        ActiveRoom = new();
    }
}
