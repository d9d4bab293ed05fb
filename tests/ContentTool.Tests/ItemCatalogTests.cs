/*
 * Cross-checks the list of room items against the catalogue of drawings, leaving out the items
 * that the room pictures draw themselves. Failures come as room:template names.
 */
using TidyRooms.ContentTool.Items;

namespace TidyRooms.ContentTool.Tests;

public class ItemCatalogTests
{
    [Fact]
    public void Every_template_the_tool_draws_has_art_and_every_before_picture_an_after_picture()
    {
        var templates = RoomItemList.All.Where(t => !RoomItemList.DrawnByRooms(t.Room, t.Template)).ToList();

        var missing = templates.Where(t => ItemCatalog.Find(t.Room, t.Template) is null).Select(t => $"{t.Room}:{t.Template}").ToList();
        var withoutAfter = templates
            .Where(t => RoomItemList.HasAfter(t.Template) && ItemCatalog.Find(t.Room, t.Template)?.After is null)
            .Select(t => $"{t.Room}:{t.Template}").ToList();

        Assert.Empty(missing);
        Assert.Empty(withoutAfter);
        // Guards the two empty-list checks above, which would pass on no templates at all.
        Assert.Equal(8, templates.Select(t => t.Room).Distinct().Count());
    }

    [Fact]
    public void Holders_drawn_by_the_room_pictures_are_left_to_them()
    {
        // The answer depends on the room as well as the name: Drawer is left out in room 1 but not
        // in room 2.
        Assert.True(RoomItemList.DrawnByRooms(2, "DoorWashingMachine_B"));
        Assert.True(RoomItemList.DrawnByRooms(1, "Drawer"));
        Assert.False(RoomItemList.DrawnByRooms(2, "Drawer"));
        Assert.Equal("Cup2_B", RoomItemList.After("Cup2_A"));
    }
}
