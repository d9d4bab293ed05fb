/*
 * Adds one room's 39 items to the given dictionary, including a container and the items that
 * belong to it. Most entries stand alone, but some refer to others by key: swap partners through
 * PREFAB2, and the toy chest lid and its toys through ITEMS_LIST and ITEM_HOLDER. These references
 * are plain strings that Add does not check, so they can be resolved only once the table is
 * filled, and a renamed key must be changed wherever it is quoted. The dictionary must start
 * without these keys, or Add throws.
 */
using static TidyRooms.Game.ItemActionType;

namespace TidyRooms.Game;

public static partial class ItemsData
{
    private static void AddRoom6(OrderedDictionary<string, ItemData> room)
    {
        // Start anchors A1 to A48 are each used once in this room: 39 items, nine of them with two
        // anchors, make 48. A new item needs a number beyond these and a matching anchor in the
        // room.
        room.Add("Cobweb*1", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A1;A2", TOOL = ToolType.duster });
        room.Add("Cobweb*2", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A3", TOOL = ToolType.duster });
        room.Add("Cobweb*3", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A4", TOOL = ToolType.duster });
        room.Add("Stain*1", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A5", TOOL = ToolType.sponge });
        room.Add("Stain*2", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A6;A7", TOOL = ToolType.sponge });
        room.Add("Dirt*1", new() { ACTION = clean, SCALE = new(30, 25), START_POS_ANCHORS = "A8", TOOL = ToolType.brush });
        room.Add("Dirt*2", new() { ACTION = clean, SCALE = new(30, 25), START_POS_ANCHORS = "A9", TOOL = ToolType.brush });
        room.Add("Apple*1", new() { ACTION = dispose, SCALE = new(42, 42), START_POS_ANCHORS = "A10" });
        room.Add("Apple*2", new() { ACTION = dispose, SCALE = new(42, 42), START_POS_ANCHORS = "A11" });
        room.Add("Banana", new() { ACTION = dispose, SCALE = new(35, 35), START_POS_ANCHORS = "A12" });
        room.Add("CrumpledPaper*1", new() { ACTION = dispose, SCALE = new(42, 42), START_POS_ANCHORS = "A13" });
        room.Add("CrumpledPaper*2", new() { ACTION = dispose, SCALE = new(42, 42), START_POS_ANCHORS = "A14" });
        room.Add("BrokenPlate", new() { ACTION = dispose, SCALE = new(35, 35), START_POS_ANCHORS = "A15" });
        // The five rotate entries start at different tilts, from -20 to 70, and share the end
        // angle 0.01f, so here the start angle alone decides how far each one turns.
        room.Add("Poster", new() { ACTION = rotate, SCALE = new(35, 35), START_POS_ANCHORS = "A16", START_ROT = -13, END_ROT = 0.01f });
        room.Add("MushrumShade", new() { ACTION = rotate, SCALE = new(35, 35), START_POS_ANCHORS = "A17", START_ROT = -20, END_ROT = 0.01f });
        room.Add("O", new() { ACTION = rotate, SCALE = new(35, 35), START_POS_ANCHORS = "A18", START_ROT = 70, END_ROT = 0.01f });
        room.Add("Note", new() { ACTION = rotate, SCALE = new(35, 35), START_POS_ANCHORS = "A19", START_ROT = 15, END_ROT = 0.01f });
        room.Add("Painting", new() { ACTION = rotate, SCALE = new(35, 35), START_POS_ANCHORS = "A20", START_ROT = 13, END_ROT = 0.01f });
        // Start and end angle are both 90, so the pot keeps its orientation while it moves. The
        // puppy does the same with 90 and the flower pots with -90; changing only one of the two
        // values would add a turn.
        room.Add("TeaPot", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A21;A22", START_ROT = 90, END_POS_ANCHOR = "E1", END_ROT = 90 });
        room.Add("LavaLamp", new() { ACTION = move, SCALE = new(30, 30), START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E2" });
        // FlowerPot1 and FlowerPot2 can stand in each other's place: each has the partner's main
        // end anchor as its second one and the partner's key as PREFAB2. Here that is E3, then E4
        // with "FlowerPot2"; the next line reverses it. Lego1 with Lego2 and TeaCup1 with TeaCup2
        // follow the same pattern, so edit such lines in pairs.
        room.Add("FlowerPot1", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A24;A25", START_ROT = -90, END_POS_ANCHOR = "E3", END_ROT = -90, END_POS_ANCHOR2 = "E4", PREFAB2 = "FlowerPot2" });
        room.Add("FlowerPot2", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A26;A27", START_ROT = -90, END_POS_ANCHOR = "E4", END_ROT = -90, END_POS_ANCHOR2 = "E3", PREFAB2 = "FlowerPot1" });
        room.Add("Lego1", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A28", END_POS_ANCHOR = "E5", END_POS_ANCHOR2 = "E6", PREFAB2 = "Lego2" });
        room.Add("Lego2", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A29;A30", END_POS_ANCHOR = "E6", END_POS_ANCHOR2 = "E5", PREFAB2 = "Lego1" });
        room.Add("Puppy", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A31", START_ROT = 90, END_POS_ANCHOR = "E7", END_ROT = 90 });
        room.Add("Kitty", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A32", END_POS_ANCHOR = "E8" });
        room.Add("TeddyBear", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A33", END_POS_ANCHOR = "E9" });
        room.Add("TeaCup1", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A36;A37", END_POS_ANCHOR = "E11", END_POS_ANCHOR2 = "E12", PREFAB2 = "TeaCup2" });
        room.Add("TeaCup2", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A38;A39", END_POS_ANCHOR = "E12", END_POS_ANCHOR2 = "E11", PREFAB2 = "TeaCup1" });
        // First of seven toys held by the chest lid. Each names "ToyChestLid_A" as ITEM_HOLDER,
        // sets DESTROY_WITH_I_H, and has an end anchor of its own and an end factor of 0.001f,
        // which leaves next to nothing of its size.
        room.Add("LetterBricks", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A34;A35", END_POS_ANCHOR = "E10", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        room.Add("Ball", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A40", END_POS_ANCHOR = "E13", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        room.Add("RubberDucky", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A41", END_POS_ANCHOR = "E14", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        room.Add("Airplane", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A42", END_POS_ANCHOR = "E15", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        room.Add("Car", new() { ACTION = move, SCALE = new(35, 35), START_POS_ANCHORS = "A43", END_POS_ANCHOR = "E16", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        room.Add("Elephant", new() { ACTION = move, SCALE = new(25, 25), START_POS_ANCHORS = "A44", END_POS_ANCHOR = "E17", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        room.Add("Octopuss", new() { ACTION = move, SCALE = new(25, 25), START_POS_ANCHORS = "A45", END_POS_ANCHOR = "E18", END_SCALE_FACTOR = 0.001f, ITEM_HOLDER = "ToyChestLid_A", DESTROY_WITH_I_H = true });
        // The list must name the same seven keys whose ITEM_HOLDER is this lid, spelled exactly
        // alike, "Octopuss" included. The order may differ: LetterBricks is added first but listed
        // fourth. To add a toy, write its entry and extend this string.
        room.Add("ToyChestLid_A", new() { ACTION = changeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A46", END_POS_ANCHOR = "E19", END_ROT = 0.01f, ITEMS_LIST = "Ball;RubberDucky;Airplane;LetterBricks;Car;Elephant;Octopuss" });
        // Uses a plain 0 as end angle, unlike the 0.01f of the lid above, so the two values occur
        // side by side in this table.
        room.Add("Book_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A47", END_POS_ANCHOR = "E20", END_ROT = 0 });
        room.Add("Book2_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A48", END_POS_ANCHOR = "E21", END_ROT = 90 });
    }
}
