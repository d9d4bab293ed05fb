/*
 * Registers the 38 items of a room in the dictionary supplied by the caller, in a fixed order and
 * without any branching. The drawer and the five pieces of clothing that belong in it are linked
 * in both directions by key, while the remaining items do not refer to each other. The drawer is
 * added long before its contents, so whoever follows those links has to wait until the method has
 * returned. Each key may be added only once, otherwise Add throws and the table stays partly
 * filled.
 */
using static TidyRooms.Game.ItemActionType;

namespace TidyRooms.Game;

public static partial class ItemsData
{
    private static void AddRoom7(OrderedDictionary<string, ItemData> room)
    {
        room.Add("Cobweb*1", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A1", TOOL = ToolType.duster });
        // Only this cobweb and the third stain set a START_ROT among the cleaning items; the
        // others rely on ItemData's default.
        room.Add("Cobweb*2", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A2", START_ROT = 65, TOOL = ToolType.duster });
        room.Add("Cobweb*3", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A3", TOOL = ToolType.duster });
        room.Add("Stain*1", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A4", TOOL = ToolType.sponge });
        room.Add("Stain*2", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A5", TOOL = ToolType.sponge });
        room.Add("Stain*3", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A6", START_ROT = 148, TOOL = ToolType.sponge });
        room.Add("Dirt*1", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A7", TOOL = ToolType.brush });
        room.Add("Dirt*2", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A8", TOOL = ToolType.brush });
        room.Add("Dirt*3", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A9", TOOL = ToolType.brush });
        // Holds five items, named here by their exact keys, and each of them points back with
        // ITEM_HOLDER "Drawer". Both sides have to agree when an item is added, removed or
        // renamed. Its action is eraseSprite, so unlike the chest lid in AddRoom6 it has no end
        // anchor and no "_A" in its key.
        room.Add("Drawer", new() { ACTION = eraseSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A10", ITEMS_LIST = "Shorts;Sock1;Sock2;Sock3;Sock4" });
        // The pictures turn by about 15, 10 and 20 to reach the same end angle, the second one in
        // the opposite direction because it starts at -10.
        room.Add("Picture1", new() { ACTION = rotate, SCALE = new(35, 35), START_POS_ANCHORS = "A11", START_ROT = 15, END_ROT = 0.01f });
        room.Add("Picture2", new() { ACTION = rotate, SCALE = new(35, 35), START_POS_ANCHORS = "A12", START_ROT = -10, END_ROT = 0.01f });
        room.Add("Picture3", new() { ACTION = rotate, SCALE = new(35, 35), START_POS_ANCHORS = "A13", START_ROT = 20, END_ROT = 0.01f });
        room.Add("BrokenPlate", new() { ACTION = dispose, SCALE = new(35, 35), START_POS_ANCHORS = "A14" });
        room.Add("CrumpledPaper*1", new() { ACTION = dispose, SCALE = new(40, 40), START_POS_ANCHORS = "A15" });
        room.Add("CrumpledPaper*2", new() { ACTION = dispose, SCALE = new(40, 40), START_POS_ANCHORS = "A16" });
        room.Add("CrumpledPaper*3", new() { ACTION = dispose, SCALE = new(40, 40), START_POS_ANCHORS = "A17" });
        room.Add("AppleBad*1", new() { ACTION = dispose, SCALE = new(35, 35), START_POS_ANCHORS = "A18" });
        room.Add("AppleBad*2", new() { ACTION = dispose, SCALE = new(35, 35), START_POS_ANCHORS = "A19" });
        room.Add("BananaBad", new() { ACTION = dispose, SCALE = new(35, 35), START_POS_ANCHORS = "A20" });
        // Every shoe entry has a single end anchor and no PREFAB2, so the shoes are not
        // interchangeable in the way the tea cups of AddRoom6 are.
        room.Add("Shoes1", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A21", END_POS_ANCHOR = "E1" });
        room.Add("Shoe2", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A22;A23", END_POS_ANCHOR = "E2" });
        room.Add("Shoe3", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A24;A25", END_POS_ANCHOR = "E3" });
        room.Add("Shoe4", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A26;A27", END_POS_ANCHOR = "E4" });
        // Runs from A33 to E9, out of step with the shoes above, which end at E1 to E4. Anchor
        // numbers follow neither the line order nor the number in the key, so look them up instead
        // of counting on.
        room.Add("Shoe5", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A33", END_POS_ANCHOR = "E9" });
        room.Add("Stool_A", new() { ACTION = changeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E5", END_ROT = -90 });
        // Starts at 90 and ends at 0.01f, a quarter turn, with the sprite changing as well. The
        // stool above goes the other way and ends at -90.
        room.Add("Vase_A", new() { ACTION = changeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A29", START_ROT = 90, END_POS_ANCHOR = "E6", END_ROT = 0.01f });
        room.Add("Knob_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A30;A31", END_POS_ANCHOR = "E7" });
        room.Add("Vest_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A32", END_POS_ANCHOR = "E8" });
        room.Add("Sweater_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A34", END_POS_ANCHOR = "E10" });
        room.Add("Benka_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A35", END_POS_ANCHOR = "E11" });
        room.Add("Jacket_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A36", END_POS_ANCHOR = "E12" });
        // The only garment in this group with an end angle; the vest, sweater, Benka_A and jacket
        // leave END_ROT at its default.
        room.Add("Shirt_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A37", END_POS_ANCHOR = "E13", END_ROT = 90 });
        // The shorts and the four socks repeat the holder settings: ITEM_HOLDER, DESTROY_WITH_I_H
        // and an end factor of 0.001f. Each still needs its own end anchor, E14 to E18, although
        // they share one drawer.
        room.Add("Shorts", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A38", END_POS_ANCHOR = "E14", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        room.Add("Sock1", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A39", END_POS_ANCHOR = "E15", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        room.Add("Sock2", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A40", END_POS_ANCHOR = "E16", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        room.Add("Sock3", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A41", END_POS_ANCHOR = "E17", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
        room.Add("Sock4", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A42", END_POS_ANCHOR = "E18", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "Drawer", DESTROY_WITH_I_H = true });
    }
}
