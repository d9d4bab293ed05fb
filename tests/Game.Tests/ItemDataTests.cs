/*
 * Checks the item record's defaults, the numbers behind its enumerations and the string rules that
 * turn item keys into template names, paths and lists. ItemData and ItemNames are used here
 * without a host or any game state, so the class does not derive from FreshGameState. The names
 * build on each other: a key loses its star suffix to become a template name, which then goes into
 * a room's path.
 */
using System.Numerics;

namespace TidyRooms.Game.Tests;

public class ItemDataTests
{
    // ---- the record and its enumerations ----

    [Fact]
    public void A_new_record_has_the_documented_defaults()
    {
        var data = new ItemData();

        Assert.Equal(ItemActionType.rotate, data.ACTION);
        Assert.Equal(new Vector2(45, 45), data.SCALE);
        Assert.Equal(1f, data.END_SCALE_FACTOR);
        Assert.Equal("", data.END_POS_ANCHOR);
        Assert.Equal("", data.START_POS_ANCHORS);
        Assert.Equal(0, data.START_ROT);
        Assert.Equal(-999f, data.END_ROT);
        // The zero value of ToolType is mop, so the record has to set none explicitly for an item
        // without a tool.
        Assert.Equal(ToolType.none, data.TOOL);
        Assert.Equal("", data.ITEM_HOLDER);
        Assert.False(data.DESTROY_WITH_I_H);
        Assert.Equal("", data.ITEMS_LIST);
        Assert.Equal("", data.END_POS_ANCHOR2);
        Assert.Equal("", data.PREFAB2);
    }

    /// <summary>
    /// The numbers are fixed one by one, so inserting or reordering a member fails here. Zero is
    /// rotate, which makes it the kind an unset value stands for; none comes last.
    /// </summary>
    [Theory]
    [InlineData(ItemActionType.rotate, 0)]
    [InlineData(ItemActionType.move, 1)]
    [InlineData(ItemActionType.moveAndChangeSprite, 2)]
    [InlineData(ItemActionType.dispose, 3)]
    [InlineData(ItemActionType.clean, 4)]
    [InlineData(ItemActionType.changeSprite, 5)]
    [InlineData(ItemActionType.eraseSprite, 6)]
    [InlineData(ItemActionType.hide, 7)]
    [InlineData(ItemActionType.none, 8)]
    public void Task_kinds_keep_their_numbers(ItemActionType kind, int value) => Assert.Equal(value, (int)kind);

    /// <summary>
    /// As with the task kinds, none is the highest number and not zero, so default(ToolType) is a
    /// real tool.
    /// </summary>
    [Theory]
    [InlineData(ToolType.mop, 0)]
    [InlineData(ToolType.cloth, 1)]
    [InlineData(ToolType.glass, 2)]
    [InlineData(ToolType.duster, 3)]
    [InlineData(ToolType.sponge, 4)]
    [InlineData(ToolType.broom, 5)]
    [InlineData(ToolType.brush, 6)]
    [InlineData(ToolType.none, 7)]
    public void Tool_kinds_keep_their_numbers(ToolType tool, int value) => Assert.Equal(value, (int)tool);

    // ---- end rotation ----

    [Theory]
    [InlineData(90, -999f, 90f)] // -999 ends where the item started
    [InlineData(-25, -999f, -25f)]
    [InlineData(0, -999f, 0f)]
    [InlineData(-25, 0.01f, 0.01f)]
    [InlineData(25, 0f, 0f)]
    [InlineData(90, -1f, -1f)]
    public void End_rotation_of_minus_999_means_the_start_rotation(int startRot, float endRot, float expected)
    {
        var data = new ItemData { START_ROT = startRot, END_ROT = endRot };

        // Only -999 stands for "same as the start". Zero and -1 are ordinary end angles: a start
        // of 25 with an end of 0 must give 0, not 25.
        Assert.Equal(expected, data.EndRotation());
    }

    // ---- names ----

    [Theory]
    [InlineData("Stain*3", "Stain")]
    [InlineData("Cobweb*1", "Cobweb")]
    [InlineData("CrumpledPaper1*2", "CrumpledPaper1")]
    [InlineData("Cup", "Cup")]
    [InlineData("Knob_A", "Knob_A")]
    [InlineData("A*1*2", "A")]
    [InlineData("", "")]
    public void Template_name_is_the_key_before_the_first_star(string key, string template) =>
        Assert.Equal(template, ItemNames.TemplateName(key));

    /// <summary>
    /// The match is case-sensitive and is not limited to the end of the name: "X_A_Y_A" changes in
    /// both places, while "Knob_a" stays. A name without the marker comes back unchanged, so before
    /// and after can be the same template.
    /// </summary>
    [Theory]
    [InlineData("Knob_A", "Knob_B")]
    [InlineData("Blanket_A", "Blanket_B")]
    [InlineData("Cup2_A", "Cup2_B")]
    [InlineData("DoorWashingMachine_A", "DoorWashingMachine_B")]
    [InlineData("X_A_Y_A", "X_B_Y_B")]
    [InlineData("Cup", "Cup")]
    [InlineData("Knob_a", "Knob_a")]
    [InlineData("Knob_B", "Knob_B")]
    public void After_name_replaces_every_A_marker_by_B(string name, string after) =>
        Assert.Equal(after, ItemNames.AfterName(name));

    /// <summary>
    /// The room number is part of the path, so rooms 1 and 2 can each have their own "Shorts".
    /// </summary>
    [Theory]
    [InlineData(1, "Shorts", "Items/Room1/Shorts")]
    [InlineData(2, "Shorts", "Items/Room2/Shorts")]
    [InlineData(7, "Shorts", "Items/Room7/Shorts")]
    [InlineData(3, "Cup2_B", "Items/Room3/Cup2_B")]
    public void Templates_load_from_their_own_room(int room, string template, string path) =>
        Assert.Equal(path, ItemNames.TemplatePath(room, template));

    // ---- lists ----

    [Theory]
    [InlineData("Cup;Cup2_B;Plate_B", new[] { "Cup", "Cup2_B", "Plate_B" })]
    [InlineData("Bread", new[] { "Bread" })]
    [InlineData(";E2;;E3;", new[] { "E2", "E3" })]
    [InlineData("", new string[0])]
    [InlineData(";", new string[0])]
    public void Lists_drop_empty_entries(string list, string[] entries) =>
        Assert.Equal(entries, ItemNames.SplitList(list));

    /// <summary>
    /// Unlike SplitList, this keeps empty entries, so each anchor stays at the index it was written
    /// at: "A1;;A2" leaves A2 at index 2. An empty string therefore gives one empty entry, not an
    /// empty array.
    /// </summary>
    [Theory]
    [InlineData("A27;A28;A33", new[] { "A27", "A28", "A33" })]
    [InlineData("A1", new[] { "A1" })]
    [InlineData("A1;;A2", new[] { "A1", "", "A2" })]
    [InlineData("A1;", new[] { "A1", "" })]
    [InlineData("", new[] { "" })]
    public void Start_anchors_are_split_as_written(string anchors, string[] entries) =>
        Assert.Equal(entries, ItemNames.SplitStartAnchors(anchors));
}
