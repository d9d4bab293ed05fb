/*
 * Opens rooms in the headless world and compares the built scene with ItemsData.Describe for the
 * same room, so the table itself supplies most of the expected values. One test follows the tasks
 * through the totals, tool counters, layers and tool objects; the other looks at the hint copies
 * under HintBg.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Building a room from its table: counts, anchors, layers, tool counters and hint copies.</summary>
public class RoomSetupTests : RoomFixture
{
    [Theory]
    [InlineData(1, 24)]
    [InlineData(2, 27)]
    [InlineData(3, 30)]
    [InlineData(4, 35)]
    [InlineData(5, 35)]
    [InlineData(6, 39)]
    [InlineData(7, 38)]
    [InlineData(8, 39)]
    public void Every_entry_becomes_one_task_with_its_tools(int room, int tasks)
    {
        OpenRoom(room);
        Assert.Equal(tasks, GameData.TotalTasks);
        Assert.Equal(tasks.ToString(System.Globalization.CultureInfo.InvariantCulture), Room.txtAllTasks!.text);
        // LiveItems leaves out the "HLP_" hint copies, which carry no task and would spoil the
        // count.
        Assert.Equal(tasks, LiveItems().Count(i => i.enabled));
        var table = ItemsData.Describe(room).Values.ToList();
        for (int slot = 0; slot < 3; slot++)
        {
            // Arrays use the slot from 0, names and ToolNo from 1: slot 0 goes with
            // "Tool1Interact", "Tool01Mask" and ToolNo 1.
            var tool = CleaningTool.ReturnRoomTools(room)[slot];
            Assert.Equal(table.Count(d => d.ACTION == ItemActionType.clean && d.TOOL == tool), RoomScene.ToolActionsLeft[slot]);
            var layer = LayerMask.NameToLayer("Tool" + (slot + 1) + "Interact");
            Assert.Equal(RoomScene.ToolActionsLeft[slot], LiveItems().Count(i => i.gameObject.layer == layer));
            var toolObject = GameObject.Find("Tool0" + (slot + 1) + "Mask")!.transform.GetChild(0);
            Assert.Equal(slot + 1, toolObject.GetComponent<CleaningTool>()!.ToolNo);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(8)]
    public void Hint_copies_stand_where_their_items_belong(int room)
    {
        OpenRoom(room);
        var table = ItemsData.Describe(room);
        // The DESTROY_WITH_I_H condition applies to both move kinds, since the pattern's "or"
        // binds before "&&". Moved items that vanish with their holder are not required to have a
        // copy.
        var expected = table.Values.Count(d => d.ACTION is ItemActionType.rotate or ItemActionType.changeSprite
            || (d.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite && !d.DESTROY_WITH_I_H));
        var copies = Room.HintBg!.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(r => r.name.StartsWith("HLP_", StringComparison.Ordinal)).ToList();
        // A lower bound, so more copies than counted records are accepted.
        Assert.True(copies.Count >= expected, $"{copies.Count} hint copies for {expected} records");
        Assert.All(copies, c =>
        {
            Assert.Equal("HINT", c.sortingLayerName);
            Assert.Equal("HelpImageBG", c.transform.parent!.parent!.parent!.name);
        });
    }
}
