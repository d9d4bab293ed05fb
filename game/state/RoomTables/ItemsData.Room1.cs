/*
 * Supplies the entries of room 1, in the order they are walked. ItemsData.Fill calls the method
 * for the shared table and for the fresh copies made by Describe, so it creates new ItemData
 * objects on each call. Entries refer to each other by name through ITEMS_LIST and ITEM_HOLDER,
 * and to scene anchors by their A and E names.
 */
using static TidyRooms.Game.ItemActionType;

namespace TidyRooms.Game;

public static partial class ItemsData
{
    /// <summary>
    /// The table must be empty on entry, because Add throws on a key that is already there. Start
    /// anchors do not repeat between entries, so no two items can draw the same place.
    /// </summary>
    private static void AddRoom1(OrderedDictionary<string, ItemData> room)
    {
        // The copy number keeps the keys unique while both cobwebs load the template Cobweb.
        // END_ROT is left out, so it resolves to the start rotation, -45.
        room.Add("Cobweb*1", new() { ACTION = clean, SCALE = new(40, 40), START_POS_ANCHORS = "A1;A3", START_ROT = -45, TOOL = ToolType.duster });
        room.Add("Cobweb*2", new() { ACTION = clean, SCALE = new(30, 30), START_POS_ANCHORS = "A2", TOOL = ToolType.duster });
        room.Add("Stain*1", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A4;A5", START_ROT = -170, TOOL = ToolType.sponge });
        room.Add("Stain*2", new() { ACTION = clean, SCALE = new(30, 30), START_POS_ANCHORS = "A6", START_ROT = 28, TOOL = ToolType.sponge });
        room.Add("Dirt*1", new() { ACTION = clean, SCALE = new(40, 30), START_POS_ANCHORS = "A7;A9", TOOL = ToolType.brush });
        room.Add("Dirt*2", new() { ACTION = clean, SCALE = new(40, 30), START_POS_ANCHORS = "A8", TOOL = ToolType.brush });
        // The _A suffix matters: AfterName turns Pillow_A into Pillow_B, the template shown after
        // the task.
        room.Add("Pillow_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A18;A34", END_POS_ANCHOR = "E2", END_ROT = 0.01f });
        room.Add("Knob_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A21;A30", END_POS_ANCHOR = "E5", END_ROT = 0.01f });
        room.Add("Blanket_A", new() { ACTION = changeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E7", END_ROT = 0.01f });
        // Starts at the default 0 degrees and ends at -90.
        room.Add("LampShade_A", new() { ACTION = changeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E9", END_ROT = -90 });
        // Lists the five garments that must be placed before the drawer's own task counts. Each
        // name must match an entry below whose ITEM_HOLDER is Drawer, so rename both sides
        // together.
        room.Add("Drawer", new() { ACTION = eraseSprite, SCALE = new(37, 35), START_POS_ANCHORS = "A11", START_ROT = 90, END_ROT = 90, ITEMS_LIST = "Benkica;Sweater;Sock2;Sock1;Shorts" });
        room.Add("Candle", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A24", END_POS_ANCHOR = "E8", END_ROT = 0.01f });
        // Shrinks on placement from 35 to 21 (35 x 0.6), then fades and dies with the drawer.
        room.Add("Sweater", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A17;A32", END_POS_ANCHOR = "E1", END_SCALE_FACTOR = 0.6f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        room.Add("Benkica", new() { ACTION = move, SCALE = new(39, 39), START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E4", END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        room.Add("Sock2", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A26;A35", END_POS_ANCHOR = "E10", END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        // Three start anchors are offered and one is drawn per build.
        room.Add("Sock1", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A27;A28;A33", END_POS_ANCHOR = "E11", END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        room.Add("Shorts", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A19;A31", END_POS_ANCHOR = "E3", END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        // Rotation tasks stay where they are, so they have a start angle but no end anchor.
        room.Add("Picture1", new() { ACTION = rotate, SCALE = new(45, 45), START_POS_ANCHORS = "A15", START_ROT = -25, END_ROT = 0.01f });
        room.Add("Picture2", new() { ACTION = rotate, SCALE = new(45, 45), START_POS_ANCHORS = "A16", START_ROT = 15, END_ROT = 0.01f });
        room.Add("Picture3", new() { ACTION = rotate, SCALE = new(45, 45), START_POS_ANCHORS = "A14", START_ROT = -15, END_ROT = 0.01f });
        room.Add("Rocket", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A29;A36", START_ROT = 90, END_POS_ANCHOR = "E12", END_ROT = 90 });
        // With no END_ROT, the -999 default resolves to START_ROT, here 0.
        room.Add("PalmTree", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A10", END_POS_ANCHOR = "E6" });
        room.Add("BabyMonitor", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A12", END_POS_ANCHOR = "E14" });
        room.Add("PictureFrame", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A13", END_POS_ANCHOR = "E15", END_ROT = 0.01f });
    }
}
