/*
 * Supplies the entries of room 3, in walking order, to the table that ItemsData.Fill passes in.
 * Besides cleaning and moving, the room has things to dispose of, two interchangeable cacti, and
 * two holders, Door_A and BreadBoxLid_A. Names tie the entries together, and those in a holder's
 * ITEMS_LIST are the names items have after placement.
 */
using static TidyRooms.Game.ItemActionType;

namespace TidyRooms.Game;

public static partial class ItemsData
{
    /// <summary>
    /// Needs an empty table, since Add throws on a repeated key. The copy numbers after the star
    /// keep keys unique and are cut off before the template is loaded.
    /// </summary>
    private static void AddRoom3(OrderedDictionary<string, ItemData> room)
    {
        room.Add("Cobweb*1", new() { ACTION = clean, SCALE = new(36, 36), START_POS_ANCHORS = "A1", TOOL = ToolType.duster });
        room.Add("Cobweb*2", new() { ACTION = clean, SCALE = new(36, 36), START_POS_ANCHORS = "A2", TOOL = ToolType.duster });
        room.Add("Dirt*1", new() { ACTION = clean, SCALE = new(36, 36), START_POS_ANCHORS = "A3", TOOL = ToolType.brush });
        room.Add("Dirt*2", new() { ACTION = clean, SCALE = new(36, 36), START_POS_ANCHORS = "A4", TOOL = ToolType.brush });
        room.Add("Stain*1", new() { ACTION = clean, SCALE = new(36, 36), START_POS_ANCHORS = "A5", TOOL = ToolType.sponge });
        room.Add("Stain*2", new() { ACTION = clean, SCALE = new(36, 36), START_POS_ANCHORS = "A6", TOOL = ToolType.sponge });
        room.Add("Stain*3", new() { ACTION = clean, SCALE = new(36, 36), START_POS_ANCHORS = "A32", TOOL = ToolType.sponge });
        // Disposed items have neither a tool nor an end anchor. Both copies load
        // Items/Room3/AppleBad.
        room.Add("AppleBad*1", new() { ACTION = dispose, SCALE = new(42, 42), START_POS_ANCHORS = "A7" });
        room.Add("AppleBad*2", new() { ACTION = dispose, SCALE = new(42, 42), START_POS_ANCHORS = "A8" });
        room.Add("CrumpledPaper*1", new() { ACTION = dispose, SCALE = new(42, 42), START_POS_ANCHORS = "A9" });
        room.Add("CrumpledPaper*2", new() { ACTION = dispose, SCALE = new(42, 42), START_POS_ANCHORS = "A10" });
        room.Add("BrokenPlate", new() { ACTION = dispose, SCALE = new(42, 42), START_POS_ANCHORS = "A11" });
        room.Add("BananaBad", new() { ACTION = dispose, SCALE = new(36, 36), START_POS_ANCHORS = "A12" });
        // Keeps its name when placed, so the door lists it as plain Cup.
        room.Add("Cup", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A13", END_POS_ANCHOR = "E1", ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        // Either cactus may stand in either place: this one has E2 with E3 as its alternative, and
        // the next has the reverse. PREFAB2 pairs with END_POS_ANCHOR2 by position, so both lists
        // need the same number of entries.
        room.Add("Cactus*1", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E2", END_POS_ANCHOR2 = "E3", PREFAB2 = "Cactus" });
        room.Add("Cactus*2", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E3", END_POS_ANCHOR2 = "E2", PREFAB2 = "Cactus" });
        room.Add("Vinegar", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A16;A17", END_POS_ANCHOR = "E4" });
        room.Add("Bread", new() { ACTION = move, SCALE = new(42, 42), START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E5", ITEM_HOLDER = "BreadBoxLid_A", DESTROY_WITH_I_H = true });
        // Cup2 and Plate are listed with _B because they change sprite when placed: AfterName
        // turns Cup2_A into Cup2_B. Listing the _A names would not match the placed items. The
        // items themselves still name their holder as Door_A.
        room.Add("Door_A", new() { ACTION = changeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A19", START_ROT = 90, END_POS_ANCHOR = "E6", END_ROT = 0.01f, ITEMS_LIST = "Cup;Cup2_B;Plate_B" });
        // Waits for a single item, Bread, whose ITEM_HOLDER points back here. With END_ROT left
        // out, the lid ends at its start angle, 0.
        room.Add("BreadBoxLid_A", new() { ACTION = changeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E7", ITEMS_LIST = "Bread" });
        // Here -1 is a real angle; only -999 means the start rotation. The cup therefore turns
        // from 90 to -1 degrees.
        room.Add("Cup2_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A21", START_ROT = 90, END_POS_ANCHOR = "E8", END_ROT = -1, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        room.Add("Plate_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A22", END_POS_ANCHOR = "E9", ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        room.Add("Salt_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E10" });
        room.Add("Heart_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A24", END_POS_ANCHOR = "E11" });
        room.Add("CuttingBoard_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E12" });
        // Drawn from two start anchors, while the spoon and knife have one each.
        room.Add("Fork_A", new() { ACTION = moveAndChangeSprite, SCALE = new(42, 42), START_POS_ANCHORS = "A26;A27", END_POS_ANCHOR = "E13" });
        room.Add("Spoon_A", new() { ACTION = moveAndChangeSprite, SCALE = new(42, 42), START_POS_ANCHORS = "A28", START_ROT = 25, END_POS_ANCHOR = "E14", END_ROT = 0.01f });
        room.Add("Knife_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A29", END_POS_ANCHOR = "E15" });
        // Tilted at -25 degrees to begin with and set to 0.01 at the end; without END_ROT it would
        // stay tilted.
        room.Add("Glowe_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A30", START_ROT = -25, END_POS_ANCHOR = "E16", END_ROT = 0.01f });
        room.Add("TeaTowel_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A31", END_POS_ANCHOR = "E17" });
    }
}
