/*
 * Builds the table for another room by adding 35 entries to the dictionary it is given, grouped by
 * action from cleaning to the single eraseSprite entry. Every value is a literal, so a misspelt
 * anchor or key compiles and is not noticed here. The static import lets the action names stand
 * alone, while ToolType members still need their prefix. AddRoom5 is private, so only ItemsData
 * can call it, and a repeated key makes Add throw with the earlier entries already in the table.
 */
using static TidyRooms.Game.ItemActionType;

namespace TidyRooms.Game;

public static partial class ItemsData
{
    private static void AddRoom5(OrderedDictionary<string, ItemData> room)
    {
        room.Add("Cobweb*1", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A1", START_ROT = 85, TOOL = ToolType.duster });
        room.Add("Cobweb*2", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A2", START_ROT = 20, TOOL = ToolType.duster });
        // Two start anchors for a single cobweb, with one START_ROT that is given once for both,
        // not per anchor.
        room.Add("Cobweb*3", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A3;A4", START_ROT = 65, TOOL = ToolType.duster });
        room.Add("Stain*1", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A13;A14", TOOL = ToolType.sponge });
        room.Add("Stain*2", new() { ACTION = clean, SCALE = new(35, 35), START_POS_ANCHORS = "A15", START_ROT = 32, TOOL = ToolType.sponge });
        room.Add("Stain*3", new() { ACTION = clean, SCALE = new(30, 30), START_POS_ANCHORS = "A16;A17", START_ROT = 40, TOOL = ToolType.sponge });
        room.Add("Dirt*1", new() { ACTION = clean, SCALE = new(30, 30), START_POS_ANCHORS = "A44;A45", TOOL = ToolType.brush });
        room.Add("Dirt*2", new() { ACTION = clean, SCALE = new(30, 30), START_POS_ANCHORS = "A46", TOOL = ToolType.brush });
        room.Add("Dirt*3", new() { ACTION = clean, SCALE = new(30, 30), START_POS_ANCHORS = "A47;A48", TOOL = ToolType.brush });
        room.Add("Scissors_A", new() { ACTION = moveAndChangeSprite, SCALE = new(45, 45), START_POS_ANCHORS = "A5", END_POS_ANCHOR = "E1", END_ROT = 91 });
        // 0.01f is almost no tilt, but it does not compare equal to 0. Leaving END_ROT out is
        // different again, since the property then keeps whatever default ItemData gives it; do
        // not swap these three forms for one another without checking the code that reads them.
        room.Add("Pen_A", new() { ACTION = moveAndChangeSprite, SCALE = new(45, 45), START_POS_ANCHORS = "A6;A7", END_POS_ANCHOR = "E2", END_ROT = 0.01f });
        room.Add("Pencil_A", new() { ACTION = moveAndChangeSprite, SCALE = new(45, 45), START_POS_ANCHORS = "A8;A9", END_POS_ANCHOR = "E3", END_ROT = 85 });
        room.Add("PinkBook_A", new() { ACTION = moveAndChangeSprite, SCALE = new(45, 45), START_POS_ANCHORS = "A22", START_ROT = 90, END_POS_ANCHOR = "E9", END_ROT = 0.01f });
        // The end factor differs from book to book: 0.7f here, 0.8f for the blue one and 1.2f for
        // the brown one, while the pink one leaves it at the default. Copying a book line
        // therefore means checking this value too.
        room.Add("GreenBook_A", new() { ACTION = moveAndChangeSprite, SCALE = new(55, 55), START_POS_ANCHORS = "A39", START_ROT = -90, END_POS_ANCHOR = "E13", END_ROT = 0.01f, END_SCALE_FACTOR = 0.7f });
        room.Add("BlueBook_A", new() { ACTION = moveAndChangeSprite, SCALE = new(45, 45), START_POS_ANCHORS = "A41", START_ROT = -90, END_POS_ANCHOR = "E14", END_ROT = 0.01f, END_SCALE_FACTOR = 0.8f });
        room.Add("BrownBook_A", new() { ACTION = moveAndChangeSprite, SCALE = new(45, 45), START_POS_ANCHORS = "A42", END_POS_ANCHOR = "E15", END_ROT = 0.01f, END_SCALE_FACTOR = 1.2f });
        // A changeSprite entry has an end anchor and an end angle just like the moving ones, so
        // keep both when editing it. Keys using changeSprite or moveAndChangeSprite end in "_A";
        // keys using other actions do not.
        room.Add("LampSpring_A", new() { ACTION = changeSprite, SCALE = new(45, 45), START_POS_ANCHORS = "A10", END_POS_ANCHOR = "E4", END_ROT = 42 });
        room.Add("Vase_A", new() { ACTION = changeSprite, SCALE = new(45, 45), START_POS_ANCHORS = "A12", START_ROT = 90, END_POS_ANCHOR = "E6", END_ROT = 0.01f });
        room.Add("Box", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A11", END_POS_ANCHOR = "E5" });
        room.Add("Quill", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A18;A19", END_POS_ANCHOR = "E7" });
        room.Add("PinkCandle", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A20;A21", END_POS_ANCHOR = "E8" });
        room.Add("PalmTree", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A24", END_POS_ANCHOR = "E10" });
        room.Add("BlueCandle", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A27;A28", END_POS_ANCHOR = "E11" });
        room.Add("CoffeeCup", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A33;A34", END_POS_ANCHOR = "E12" });
        // Dispose entries stop at the start anchor: they set no end anchor, no end angle and no
        // tool.
        room.Add("Paper", new() { ACTION = dispose, SCALE = new(45, 45), START_POS_ANCHORS = "A23" });
        room.Add("BrokenPlate", new() { ACTION = dispose, SCALE = new(45, 45), START_POS_ANCHORS = "A29" });
        room.Add("CrumpledPaper1*1", new() { ACTION = dispose, SCALE = new(45, 45), START_POS_ANCHORS = "A30" });
        room.Add("CrumpledPaper1*2", new() { ACTION = dispose, SCALE = new(45, 45), START_POS_ANCHORS = "A31" });
        room.Add("Apple", new() { ACTION = dispose, SCALE = new(45, 45), START_POS_ANCHORS = "A35;A36" });
        room.Add("Banana", new() { ACTION = dispose, SCALE = new(45, 45), START_POS_ANCHORS = "A37" });
        room.Add("Painting3", new() { ACTION = rotate, SCALE = new(45, 45), START_POS_ANCHORS = "A25", END_ROT = -8 });
        room.Add("Painting2", new() { ACTION = rotate, SCALE = new(45, 45), START_POS_ANCHORS = "A26", END_ROT = 6 });
        // Swings from 8 to -2, a turn of 10, whereas the paintings and the clock give only the end
        // angle and start from the default.
        room.Add("Chandelier", new() { ACTION = rotate, SCALE = new(45, 45), START_POS_ANCHORS = "A38", START_ROT = 8, END_ROT = -2 });
        room.Add("Clock", new() { ACTION = rotate, SCALE = new(53, 53), START_POS_ANCHORS = "A43", END_ROT = -5 });
        // Has neither an end anchor nor an end angle, unlike the changeSprite entries. Its SCALE
        // of 110 by 110 is twice the next largest in this room, the 55 of GreenBook_A.
        room.Add("Curtain", new() { ACTION = eraseSprite, SCALE = new(110, 110), START_POS_ANCHORS = "A40" });
    }
}
