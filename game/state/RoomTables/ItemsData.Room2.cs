/*
 * Supplies the entries of room 2, in walking order, to whichever table ItemsData.Fill passes in.
 * Two holders shape the room: Door waits for five hair items and DoorWashingMachine_A for five
 * garments. The link is written twice, as a list on the holder and as ITEM_HOLDER on each item,
 * and the two sides must agree. The remaining entries stand alone.
 */
using static TidyRooms.Game.ItemActionType;

namespace TidyRooms.Game;

public static partial class ItemsData
{
    /// <summary>
    /// Needs an empty table, since Add throws on a repeated key. Start and end anchors are each
    /// used by one entry only, so a new item needs anchors of its own.
    /// </summary>
    private static void AddRoom2(OrderedDictionary<string, ItemData> room)
    {
        // One of A1 and A2 is drawn per build; the second cobweb draws from A3 and A4, so they
        // cannot overlap.
        room.Add("Cobweb*1", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A1;A2", TOOL = ToolType.duster });
        room.Add("Cobweb*2", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A3;A4", TOOL = ToolType.duster });
        room.Add("Stain*1", new() { ACTION = clean, SCALE = new(45, 45), START_POS_ANCHORS = "A5", TOOL = ToolType.sponge });
        room.Add("Stain*2", new() { ACTION = clean, SCALE = new(45, 45), START_POS_ANCHORS = "A6;A7", TOOL = ToolType.sponge });
        room.Add("Dirt*1", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A8", TOOL = ToolType.brush });
        room.Add("Dirt*2", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A9", TOOL = ToolType.brush });
        // Its own task counts only after the five listed items are placed. It has no end anchor,
        // as nothing is moved.
        room.Add("Door", new() { ACTION = eraseSprite, SCALE = new(36, 35), START_POS_ANCHORS = "A10", ITEMS_LIST = "HairCurlers;HairBrushRound;HairGel;HairDryer;HairBrushFlat" });
        // The factor leaves almost nothing visible: 36 x 0.001 is 0.036. The item then becomes the
        // door's child and goes when the door does.
        room.Add("HairCurlers", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A22;A36", END_POS_ANCHOR = "E12", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        room.Add("HairBrushRound", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A23;A35", END_POS_ANCHOR = "E13", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        // Without END_ROT the end angle resolves to the start angle, so the gel stays at 90
        // degrees.
        room.Add("HairGel", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A25", START_ROT = 90, END_POS_ANCHOR = "E15", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        room.Add("HairDryer", new() { ACTION = move, SCALE = new(30, 30), START_POS_ANCHORS = "A26;A37", END_POS_ANCHOR = "E16", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        room.Add("HairBrushFlat", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A27", START_ROT = 90, END_POS_ANCHOR = "E17", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Door", DESTROY_WITH_I_H = true });
        // Turns from the default 0 to 90 degrees when its sprite changes to DoorWashingMachine_B.
        // Its garments name the holder by this _A key, so the suffix must be kept there too.
        room.Add("DoorWashingMachine_A", new() { ACTION = changeSprite, SCALE = new(40, 40), START_POS_ANCHORS = "A34", END_POS_ANCHOR = "E11", END_ROT = 90, ITEMS_LIST = "Shorts;Sweater;Benkica;Sock1;Sock2" });
        // Ends at about 25.2 (36 x 0.701). DESTROY_WITH_I_H stays false for these five garments,
        // so they do not become children of the holder as the hair items do.
        room.Add("Shorts", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A11", END_POS_ANCHOR = "E1", END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        room.Add("Sweater", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A12", END_POS_ANCHOR = "E2", END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        room.Add("Benkica", new() { ACTION = move, SCALE = new(40, 40), START_POS_ANCHORS = "A13", END_POS_ANCHOR = "E3", END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        room.Add("Sock1", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E4", END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        room.Add("Sock2", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E5", END_SCALE_FACTOR = 0.701f, ITEM_HOLDER = "DoorWashingMachine_A" });
        // Each apple has its own single end anchor and no alternative, so the two are not
        // interchangeable.
        room.Add("Apple1", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A16;A17", END_POS_ANCHOR = "E6" });
        room.Add("Apple2", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A18;A19", END_POS_ANCHOR = "E7" });
        room.Add("ShampooPurple", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E8" });
        room.Add("Sponge", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A21;A24", END_POS_ANCHOR = "E9" });
        room.Add("SoapBotle", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E10" });
        room.Add("Towel_A", new() { ACTION = moveAndChangeSprite, SCALE = new(36, 36), START_POS_ANCHORS = "A29", END_POS_ANCHOR = "E14", END_ROT = 0.01f });
        room.Add("HeartBottle_A", new() { ACTION = moveAndChangeSprite, SCALE = new(42, 42), START_POS_ANCHORS = "A30", END_POS_ANCHOR = "E18", END_ROT = 0.01f });
        room.Add("ToothBrush_A", new() { ACTION = moveAndChangeSprite, SCALE = new(36, 36), START_POS_ANCHORS = "A31", END_POS_ANCHOR = "E19", END_ROT = 0.01f });
        // Starts at 90 degrees and ends at 0.01; leaving END_ROT out would keep it at 90.
        room.Add("ToothPaste_A", new() { ACTION = moveAndChangeSprite, SCALE = new(36, 36), START_POS_ANCHORS = "A32", START_ROT = 90, END_POS_ANCHOR = "E20", END_ROT = 0.01f });
    }
}
