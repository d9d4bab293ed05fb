/*
 * Checks the item tables of the eight rooms in two ways: how ItemsData.Init fills them and
 * switches ActiveRoom, and whether their rows keep the counts, names and anchor patterns expected
 * of them. Table maps a room number to its own static dictionary, so a test can compare it with
 * ActiveRoom by reference. Tables stay filled from one Init to the next, so each test needs the
 * empty start that the first test asserts.
 */
namespace TidyRooms.Game.Tests;

public class ItemsDataTests : FreshGameState
{
    /// <summary>
    /// Rooms count from 1, and any other number throws, so a mistyped room fails at once instead of
    /// checking some other table.
    /// </summary>
    private static OrderedDictionary<string, ItemData> Table(int room) => room switch
    {
        1 => ItemsData.Room1,
        2 => ItemsData.Room2,
        3 => ItemsData.Room3,
        4 => ItemsData.Room4,
        5 => ItemsData.Room5,
        6 => ItemsData.Room6,
        7 => ItemsData.Room7,
        8 => ItemsData.Room8,
        _ => throw new ArgumentOutOfRangeException(nameof(room)),
    };

    /// <summary>
    /// Feeds both the loops and the Rooms theory data. A number added here also needs an arm in
    /// Table, or the tests that use it throw.
    /// </summary>
    private static readonly int[] AllRooms = [1, 2, 3, 4, 5, 6, 7, 8];

    public static TheoryData<int> Rooms => new(AllRooms);

    // ---- Init ----

    [Fact]
    public void Before_any_Init_every_table_is_empty_and_the_active_one_is_its_own()
    {
        Assert.All(AllRooms, room => Assert.Empty(Table(room)));
        Assert.Empty(ItemsData.ActiveRoom);
        // ActiveRoom starts as a separate empty dictionary, so testing that it is empty would not
        // show whether it already pointed at a room.
        Assert.All(AllRooms, room => Assert.NotSame(Table(room), ItemsData.ActiveRoom));
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Init_fills_only_that_room_and_makes_its_table_active(int room)
    {
        ItemsData.Init(room);

        Assert.Same(Table(room), ItemsData.ActiveRoom);
        Assert.NotEmpty(ItemsData.ActiveRoom);
        Assert.All(AllRooms.Where(r => r != room), other => Assert.Empty(Table(other)));
    }

    [Fact]
    public void Init_twice_adds_nothing_the_second_time()
    {
        ItemsData.Init(3);
        // Kept to tell a skipped Init from a rebuild: a table cleared and filled again would also
        // hold 30 entries, but not this same object.
        var firstEntry = ItemsData.Room3["Cobweb*1"];

        ItemsData.Init(3);

        Assert.Equal(30, ItemsData.Room3.Count);
        Assert.Same(ItemsData.Room3, ItemsData.ActiveRoom);
        Assert.Same(firstEntry, ItemsData.Room3["Cobweb*1"]);
    }

    [Fact]
    public void Switching_rooms_keeps_the_tables_already_built()
    {
        ItemsData.Init(1);
        var room1Entry = ItemsData.Room1["Drawer"];
        ItemsData.Init(2);

        Assert.Equal(24, ItemsData.Room1.Count);
        // Only the active table changes: it now has room 2's 27 entries, while Room1 still holds
        // its 24.
        Assert.Equal(27, ItemsData.ActiveRoom.Count);
        Assert.Same(ItemsData.Room2, ItemsData.ActiveRoom);

        ItemsData.Init(1);

        Assert.Same(ItemsData.Room1, ItemsData.ActiveRoom);
        Assert.Equal(24, ItemsData.Room1.Count);
        Assert.Same(room1Entry, ItemsData.Room1["Drawer"]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Init_outside_the_eight_rooms_changes_nothing(int room)
    {
        // With nothing built yet, this is the empty starting table, which belongs to none of the
        // rooms.
        var before = ItemsData.ActiveRoom;

        ItemsData.Init(room);

        Assert.Same(before, ItemsData.ActiveRoom);
        Assert.Empty(ItemsData.ActiveRoom);
        Assert.All(AllRooms, r => Assert.Empty(Table(r)));

        // Repeats the bad number after a valid room, to show that it leaves Room5 active rather
        // than resetting ActiveRoom to the starting table.
        ItemsData.Init(5);
        ItemsData.Init(room);

        Assert.Same(ItemsData.Room5, ItemsData.ActiveRoom);
    }

    // ---- contents ----

    [Theory]
    [InlineData(1, "Cobweb*1", "PictureFrame")]
    [InlineData(2, "Cobweb*1", "ToothPaste_A")]
    [InlineData(3, "Cobweb*1", "TeaTowel_A")]
    [InlineData(4, "Cobweb*1", "BananaBad")]
    [InlineData(5, "Cobweb*1", "Curtain")]
    [InlineData(6, "Cobweb*1", "Book2_A")]
    [InlineData(7, "Cobweb*1", "Sock4")]
    [InlineData(8, "Cobweb*1", "Tiara")]
    public void Walking_a_table_yields_its_entries_in_table_order(int room, string first, string last)
    {
        ItemsData.Init(room);

        // The dictionary keeps insertion order, so a row added before the first or after the last
        // one changes the expected keys.
        var keys = ItemsData.ActiveRoom.Keys.ToList();
        Assert.Equal(first, keys[0]);
        Assert.Equal(last, keys[^1]);
    }

    /// <summary>
    /// The seven kind counts in a row add up to its entries, and the three tool counts to its clean
    /// tasks. For room 1, 3+10+2+0+6+2+1 = 24 and 2+2+2 = 6. A new table row therefore changes two
    /// numbers here, or three if it is a cleaning task.
    /// </summary>
    [Theory]
    //          room entries rot move mACS disp clean chS erase duster brush sponge
    [InlineData(1, 24, 3, 10, 2, 0, 6, 2, 1, 2, 2, 2)]
    [InlineData(2, 27, 0, 15, 4, 0, 6, 1, 1, 2, 2, 2)]
    [InlineData(3, 30, 0, 5, 10, 6, 7, 2, 0, 2, 2, 3)]
    [InlineData(4, 35, 7, 8, 7, 6, 6, 1, 0, 2, 2, 2)]
    [InlineData(5, 35, 4, 6, 7, 6, 9, 2, 1, 3, 3, 3)]
    [InlineData(6, 39, 5, 18, 2, 6, 7, 1, 0, 3, 2, 2)]
    [InlineData(7, 38, 3, 10, 6, 7, 9, 2, 1, 3, 3, 3)]
    [InlineData(8, 39, 4, 15, 7, 0, 9, 3, 1, 3, 3, 3)]
    public void Each_room_has_its_tasks_by_kind_and_tool(int room, int entries, int rotate, int move,
        int moveAndChangeSprite, int dispose, int clean, int changeSprite, int eraseSprite,
        int duster, int brush, int sponge)
    {
        ItemsData.Init(room);
        var items = ItemsData.ActiveRoom.Values.ToList();
        int Tasks(ItemActionType kind) => items.Count(i => i.ACTION == kind);
        int CleanedWith(ToolType tool) => items.Count(i => i.ACTION == ItemActionType.clean && i.TOOL == tool);

        Assert.Equal(entries, items.Count);
        Assert.Equal(rotate, Tasks(ItemActionType.rotate));
        Assert.Equal(move, Tasks(ItemActionType.move));
        Assert.Equal(moveAndChangeSprite, Tasks(ItemActionType.moveAndChangeSprite));
        Assert.Equal(dispose, Tasks(ItemActionType.dispose));
        Assert.Equal(clean, Tasks(ItemActionType.clean));
        Assert.Equal(changeSprite, Tasks(ItemActionType.changeSprite));
        Assert.Equal(eraseSprite, Tasks(ItemActionType.eraseSprite));
        Assert.Equal(duster, CleanedWith(ToolType.duster));
        Assert.Equal(brush, CleanedWith(ToolType.brush));
        Assert.Equal(sponge, CleanedWith(ToolType.sponge));
        // The tool is set on cleaning rows alone; a tool on any other kind would not show in the
        // counts above.
        Assert.All(items.Where(i => i.ACTION != ItemActionType.clean), i => Assert.Equal(ToolType.none, i.TOOL));
    }

    [Fact]
    public void Entries_keep_the_defaults_for_what_their_row_leaves_out()
    {
        ItemsData.Init(1);
        var sock = ItemsData.Room1["Sock1"];

        Assert.Equal(ItemActionType.move, sock.ACTION);
        Assert.Equal("A27;A28;A33", sock.START_POS_ANCHORS);
        Assert.Equal(0, sock.START_ROT);
        // START_ROT falls back to 0 but END_ROT to -999f, so a row that really asks for an end
        // rotation of 0 can still be told from one that gives none.
        Assert.Equal(-999f, sock.END_ROT);
        Assert.Equal(ToolType.none, sock.TOOL);
        Assert.Equal("", sock.ITEMS_LIST);
        Assert.Equal("", sock.END_POS_ANCHOR2);
        Assert.Equal("", sock.PREFAB2);
        Assert.Equal(0.7f, sock.END_SCALE_FACTOR);
        Assert.True(sock.DESTROY_WITH_I_H);

        var rocket = ItemsData.Room1["Rocket"];
        Assert.Equal(90f, rocket.EndRotation());
        Assert.Equal(1f, rocket.END_SCALE_FACTOR);
    }

    [Fact]
    public void Washing_machine_contents_stay_behind_while_drawer_contents_go_with_it()
    {
        ItemsData.Init(2);
        Assert.All(new[] { "Shorts", "Sweater", "Benkica", "Sock1", "Sock2" }, key =>
        {
            Assert.Equal("DoorWashingMachine_A", ItemsData.Room2[key].ITEM_HOLDER);
            Assert.False(ItemsData.Room2[key].DESTROY_WITH_I_H);
        });
        // The contrast case: contents destroyed along with their holder have the flag set, as
        // Sock1 in room 1 does without its row saying so.
        Assert.True(ItemsData.Room2["HairGel"].DESTROY_WITH_I_H);
    }

    [Fact]
    public void Upright_end_rotations_are_0_01_except_one_plain_0()
    {
        // Works because each Init keeps the tables built before it, so all eight are filled when
        // they are joined below.
        foreach (var room in AllRooms) ItemsData.Init(room);
        var all = AllRooms.SelectMany(r => Table(r).Values).ToList();

        // Counted over all eight rooms and compared exactly, so a new upright row must use 0.01f
        // and raises this total.
        Assert.Equal(39, all.Count(i => i.END_ROT == 0.01f));
        // Assert.Single returns the only match, so this checks both that there is one such row and
        // that it is Book_A.
        Assert.Same(ItemsData.Room6["Book_A"], Assert.Single(all, i => i.END_ROT == 0f));
    }

    // ---- patterns the tables rely on ----

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_holder_lists_exactly_the_items_that_name_it(int room)
    {
        ItemsData.Init(room);
        var table = ItemsData.ActiveRoom;
        // Holders are named by object name, not by table key, so the keys are converted before the
        // lookup.
        var objectNames = table.Keys.Select(ItemNames.TemplateName).ToHashSet();

        foreach (var (key, item) in table)
        {
            // An empty ITEM_HOLDER means the item lies in no holder; any other value must name an
            // object of the same room.
            if (item.ITEM_HOLDER != "") Assert.Contains(item.ITEM_HOLDER, objectNames);
            if (item.ITEMS_LIST == "") continue;

            // A placed item is recorded under its "after" name.
            var placedInside = table.Where(e => e.Value.ITEM_HOLDER == key)
                .Select(e => ItemNames.AfterName(ItemNames.TemplateName(e.Key)))
                .Order(StringComparer.Ordinal);
            // Both sides are sorted, so the order within ITEMS_LIST is free, but a missing, extra
            // or repeated name still fails.
            Assert.Equal(placedInside, ItemNames.SplitList(item.ITEMS_LIST).Order(StringComparer.Ordinal));
        }
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Interchangeable_pairs_point_at_each_other(int room)
    {
        ItemsData.Init(room);
        var items = ItemsData.ActiveRoom.Values.ToList();

        foreach (var item in items.Where(i => i.END_POS_ANCHOR2 != ""))
        {
            var alternatives = ItemNames.SplitList(item.END_POS_ANCHOR2);
            // The two lists run in parallel, one prefab for each alternative anchor, so two
            // anchors need two prefabs.
            Assert.Equal(alternatives.Length, ItemNames.SplitList(item.PREFAB2).Length);
            foreach (var anchor in alternatives)
            {
                // An alternative anchor must be the main end anchor of exactly one item, and that
                // item must list this one's in return. If the item for E1 lists E2, the item for
                // E2 has to list E1.
                var partner = Assert.Single(items, i => i.END_POS_ANCHOR == anchor);
                Assert.Contains(item.END_POS_ANCHOR, ItemNames.SplitList(partner.END_POS_ANCHOR2));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void No_anchor_is_used_twice_in_a_room(int room)
    {
        ItemsData.Init(room);
        var items = ItemsData.ActiveRoom.Values.ToList();
        // Every possible start counts, not just the one an item ends up on: "A27;A28;A33" reserves
        // three anchors for one sock.
        var starts = items.SelectMany(i => ItemNames.SplitStartAnchors(i.START_POS_ANCHORS)).ToList();
        // Rows without an end anchor are dropped, or their empty strings would count as
        // duplicates. END_POS_ANCHOR2 is left out because it repeats a partner's anchor on
        // purpose.
        var ends = items.Select(i => i.END_POS_ANCHOR).Where(a => a != "").ToList();

        Assert.All(starts, a => Assert.Matches("^A[0-9]+$", a));
        Assert.All(ends, a => Assert.Matches("^E[0-9]+$", a));
        Assert.Equal(starts.Count, starts.Distinct().Count());
        Assert.Equal(ends.Count, ends.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Exactly_the_items_that_are_replaced_have_a_before_picture_name(int room)
    {
        ItemsData.Init(room);

        foreach (var (key, item) in ItemsData.ActiveRoom)
        {
            bool replaced = item.ACTION is ItemActionType.changeSprite or ItemActionType.moveAndChangeSprite;
            // Comparing the two booleans fails in both directions: a replaced item without "_A" in
            // its key, and "_A" on an item that is not replaced.
            Assert.True(replaced == key.Contains("_A", StringComparison.Ordinal), $"{key} ({item.ACTION})");
        }
    }
}
