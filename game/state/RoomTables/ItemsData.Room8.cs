/*
 * Fills a room table that has two containers, a drawer with three items and a door with nine. As
 * in the other rooms, the method only adds literal entries to the caller's dictionary, and the
 * links between container and contents are strings matched by key. Both containers are added
 * before their contents, so the links can be followed only after the method has finished. A key
 * that is already present makes Add throw, and the entries after it are then missing.
 */
using static TidyRooms.Game.ItemActionType;

namespace TidyRooms.Game;

public static partial class ItemsData
{
    private static void AddRoom8(OrderedDictionary<string, ItemData> room)
    {
        // Here each item has exactly one start anchor, and the numbers follow the line order from
        // A1 to A39, as the end anchors do from E1 to E25. Inserting an item in the middle with
        // the next free number breaks that order but nothing in this method depends on it.
        room.Add("Cobweb*1", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A1", TOOL = ToolType.duster });
        room.Add("Cobweb*2", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A2", TOOL = ToolType.duster });
        room.Add("Cobweb*3", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A3", TOOL = ToolType.duster });
        room.Add("Stain*1", new() { ACTION = clean, SCALE = new(45, 45), START_POS_ANCHORS = "A4", TOOL = ToolType.sponge });
        room.Add("Stain*2", new() { ACTION = clean, SCALE = new(45, 45), START_POS_ANCHORS = "A5", TOOL = ToolType.sponge });
        // Width and height are separate values: this stain is 30 by 40, taller than wide, while
        // the dirt below is 30 by 25.
        room.Add("Stain*3", new() { ACTION = clean, SCALE = new(30, 40), START_POS_ANCHORS = "A6", TOOL = ToolType.sponge });
        room.Add("Dirt*1", new() { ACTION = clean, SCALE = new(30, 25), START_POS_ANCHORS = "A7", TOOL = ToolType.brush });
        room.Add("Dirt*2", new() { ACTION = clean, SCALE = new(30, 25), START_POS_ANCHORS = "A8", TOOL = ToolType.brush });
        room.Add("Dirt*3", new() { ACTION = clean, SCALE = new(30, 25), START_POS_ANCHORS = "A9", TOOL = ToolType.brush });
        // Names its three items in the order in which they are added further down. "Bracelete"
        // must keep this spelling, because it has to equal the key exactly.
        room.Add("Drawer", new() { ACTION = eraseSprite, SCALE = new(36, 36), START_POS_ANCHORS = "A10", ITEMS_LIST = "Bracelete;Necklace;Tiara" });
        // Lists nine keys in the reverse of the order in which they are added: Comb is first here
        // and last below, Powder is last here and first below. Each of the nine names "Door_A" as
        // its ITEM_HOLDER, including the "_A".
        room.Add("Door_A", new() { ACTION = changeSprite, SCALE = new(34, 35), START_POS_ANCHORS = "A11", END_POS_ANCHOR = "E1", END_ROT = 0.01f, ITEMS_LIST = "Comb;Wig2;Wig1;HairStraightener;HairCurlers;HairDryer;HairBrushFlat;HairBrushRound;Powder" });
        room.Add("Perfume_A", new() { ACTION = changeSprite, SCALE = new(55, 55), START_POS_ANCHORS = "A12", END_POS_ANCHOR = "E2", END_ROT = 0.01f });
        // The action comes from the entry, not from the name: this poster changes its sprite,
        // while the one in AddRoom6 is only rotated.
        room.Add("Poster_A", new() { ACTION = changeSprite, SCALE = new(21, 22), START_POS_ANCHORS = "A13", END_POS_ANCHOR = "E3", END_ROT = 0.01f });
        room.Add("GreenBook_A", new() { ACTION = moveAndChangeSprite, SCALE = new(51, 51), START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E4", END_SCALE_FACTOR = 0.7f });
        room.Add("PinkBook_A", new() { ACTION = moveAndChangeSprite, SCALE = new(51, 51), START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E5", END_SCALE_FACTOR = 0.7f });
        // Turns from -90 to 0.01f while it moves. The other entries down to Brush2_A that set an
        // end angle give no start angle.
        room.Add("Shoe_A", new() { ACTION = moveAndChangeSprite, SCALE = new(36, 36), START_POS_ANCHORS = "A16", START_ROT = -90, END_POS_ANCHOR = "E6", END_ROT = 0.01f });
        room.Add("Brush_A", new() { ACTION = moveAndChangeSprite, SCALE = new(33, 33), START_POS_ANCHORS = "A17", END_POS_ANCHOR = "E7", END_ROT = 0.01f });
        room.Add("Flower_A", new() { ACTION = moveAndChangeSprite, SCALE = new(30, 30), START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E8", END_ROT = 0.01f });
        room.Add("EyeShadow_A", new() { ACTION = moveAndChangeSprite, SCALE = new(30, 30), START_POS_ANCHORS = "A19", END_POS_ANCHOR = "E9", END_ROT = 0.01f });
        room.Add("Brush2_A", new() { ACTION = moveAndChangeSprite, SCALE = new(33, 33), START_POS_ANCHORS = "A20", END_POS_ANCHOR = "E10", END_ROT = 0.01f });
        room.Add("Chandelier", new() { ACTION = rotate, SCALE = new(40, 40), START_POS_ANCHORS = "A21", START_ROT = 5, END_ROT = -2 });
        room.Add("Lamp", new() { ACTION = rotate, SCALE = new(30, 30), START_POS_ANCHORS = "A22", END_ROT = 5 });
        room.Add("Picture1", new() { ACTION = rotate, SCALE = new(25, 25), START_POS_ANCHORS = "A23", END_ROT = -9 });
        // Ends at -3 after starting at -18, a turn of 15, so it stays slightly tilted, as do the
        // other three rotate entries with -2, 5 and -9.
        room.Add("Picture2", new() { ACTION = rotate, SCALE = new(30, 30), START_POS_ANCHORS = "A24", START_ROT = -18, END_ROT = -3 });
        room.Add("CandlePink", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E11" });
        room.Add("CandleWhite", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A26", END_POS_ANCHOR = "E12" });
        // The door's contents keep a visible share of their size, with end factors from 0.6f to
        // 0.8f, where the toys and clothes of the other rooms with containers use 0.001f. The
        // factor is set per item, so a new one needs its own value.
        room.Add("Powder", new() { ACTION = move, SCALE = new(32, 32), START_POS_ANCHORS = "A27", END_POS_ANCHOR = "E13", END_SCALE_FACTOR = 0.8f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        // Sits between door items but has no ITEM_HOLDER and is missing from both lists, so it
        // belongs to no container. Keep it that way when copying holder settings from its
        // neighbours.
        room.Add("Perfume2", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E14" });
        room.Add("HairBrushRound", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A29", END_POS_ANCHOR = "E15", END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        // Starts at 90 and sets no END_ROT, so its end angle is ItemData's default and not a
        // stated value.
        room.Add("HairBrushFlat", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A30", START_ROT = 90, END_POS_ANCHOR = "E16", END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        room.Add("HairDryer", new() { ACTION = move, SCALE = new(28, 28), START_POS_ANCHORS = "A31", END_POS_ANCHOR = "E17", END_SCALE_FACTOR = 0.6f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        room.Add("HairCurlers", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A32", END_POS_ANCHOR = "E18", END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        room.Add("HairStraightener", new() { ACTION = move, SCALE = new(30, 30), START_POS_ANCHORS = "A33", END_POS_ANCHOR = "E19", END_SCALE_FACTOR = 0.7f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        room.Add("Wig1", new() { ACTION = move, SCALE = new(30, 30), START_POS_ANCHORS = "A34", END_POS_ANCHOR = "E20", END_SCALE_FACTOR = 0.8f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        room.Add("Wig2", new() { ACTION = move, SCALE = new(30, 30), START_POS_ANCHORS = "A35", END_POS_ANCHOR = "E21", END_SCALE_FACTOR = 0.8f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        room.Add("Comb", new() { ACTION = move, SCALE = new(33, 33), START_POS_ANCHORS = "A36", END_POS_ANCHOR = "E22", END_SCALE_FACTOR = 0.8f, ITEM_HOLDER = "Door_A", DESTROY_WITH_I_H = true });
        // The drawer's three items share the end factor 0.45f, smaller than that of the door's
        // items. They name "Drawer", a key that AddRoom7 also uses, which is a further reason to
        // keep each room in a dictionary of its own.
        room.Add("Bracelete", new() { ACTION = move, SCALE = new(33, 33), START_POS_ANCHORS = "A37", END_POS_ANCHOR = "E23", END_SCALE_FACTOR = 0.45f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        room.Add("Necklace", new() { ACTION = move, SCALE = new(33, 33), START_POS_ANCHORS = "A38", END_POS_ANCHOR = "E24", END_SCALE_FACTOR = 0.45f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        room.Add("Tiara", new() { ACTION = move, SCALE = new(33, 33), START_POS_ANCHORS = "A39", END_POS_ANCHOR = "E25", END_SCALE_FACTOR = 0.45f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
    }
}
