/*
 * Fills the item table of one room: each entry maps an item key to an ItemData holding its start
 * state, the action that tidies it and, for some actions, its end state. AddRoom4 runs straight
 * through and returns nothing; its result is the change made to the dictionary passed in. That
 * dictionary must not be null or already hold one of these keys, because Add throws on a
 * duplicate. Insertion order is kept, so moving a line changes the order in which the items are
 * enumerated.
 */
using static TidyRooms.Game.ItemActionType;

namespace TidyRooms.Game;

public static partial class ItemsData
{
    /// <summary>
    /// Needs a dictionary of its own: AddRoom5 to AddRoom8 also start with "Cobweb*1", so putting
    /// two rooms into one table, or calling this twice on the same one, throws at the first Add.
    /// </summary>
    private static void AddRoom4(OrderedDictionary<string, ItemData> room)
    {
        // The star and number keep the keys of like items distinct. The clean entries pair the
        // action with a TOOL and give no end anchor.
        room.Add("Cobweb*1", new() { ACTION = clean, SCALE = new(45, 45), START_POS_ANCHORS = "A1", START_ROT = -25, TOOL = ToolType.duster });
        room.Add("Cobweb*2", new() { ACTION = clean, SCALE = new(38, 38), START_POS_ANCHORS = "A2", TOOL = ToolType.duster });
        room.Add("Stain*1", new() { ACTION = clean, SCALE = new(45, 45), START_POS_ANCHORS = "A5", TOOL = ToolType.sponge });
        room.Add("Stain*2", new() { ACTION = clean, SCALE = new(25, 35), START_POS_ANCHORS = "A6", TOOL = ToolType.sponge });
        room.Add("Dirt*1", new() { ACTION = clean, SCALE = new(30, 25), START_POS_ANCHORS = "A3", TOOL = ToolType.brush });
        room.Add("Dirt*2", new() { ACTION = clean, SCALE = new(30, 25), START_POS_ANCHORS = "A4", TOOL = ToolType.brush });
        room.Add("Picture1", new() { ACTION = rotate, SCALE = new(30, 32), START_POS_ANCHORS = "A7", END_ROT = 8 });
        room.Add("Picture2", new() { ACTION = rotate, SCALE = new(30, 32), START_POS_ANCHORS = "A8", END_ROT = -8 });
        room.Add("Lamp1", new() { ACTION = rotate, SCALE = new(36, 36), START_POS_ANCHORS = "A9", END_ROT = -33 });
        room.Add("Lamp3", new() { ACTION = rotate, SCALE = new(36, 36), START_POS_ANCHORS = "A10", END_ROT = -20 });
        // Goes from 5 to -2, a turn of 7 that passes zero; the crown below turns 25, from -15 to
        // 10. The end angle is set per item and need not be 0.
        room.Add("Chandelier", new() { ACTION = rotate, SCALE = new(36, 36), START_POS_ANCHORS = "A11", START_ROT = 5, END_ROT = -2 });
        room.Add("Crown", new() { ACTION = rotate, SCALE = new(36, 36), START_POS_ANCHORS = "A12", START_ROT = -15, END_ROT = 10 });
        room.Add("VaseAndFlowers", new() { ACTION = rotate, SCALE = new(30, 30), START_POS_ANCHORS = "A13", END_ROT = 18 });
        room.Add("Blanket_A", new() { ACTION = moveAndChangeSprite, SCALE = new(36, 36), START_POS_ANCHORS = "A14", END_POS_ANCHOR = "E1" });
        room.Add("BookBlue_A", new() { ACTION = moveAndChangeSprite, SCALE = new(36, 36), START_POS_ANCHORS = "A15", END_POS_ANCHOR = "E2" });
        // One string names two start anchors, split by a semicolon. Five entries do this, so the
        // 35 items use 40 anchors, A1 to A40, each named once.
        room.Add("BookPink_A", new() { ACTION = moveAndChangeSprite, SCALE = new(36, 36), START_POS_ANCHORS = "A16;A37", END_POS_ANCHOR = "E3" });
        room.Add("Doily_A", new() { ACTION = moveAndChangeSprite, SCALE = new(36, 36), START_POS_ANCHORS = "A18", END_POS_ANCHOR = "E5" });
        room.Add("Flowers_A", new() { ACTION = moveAndChangeSprite, SCALE = new(36, 36), START_POS_ANCHORS = "A19;A39", END_POS_ANCHOR = "E6" });
        room.Add("WheelScrew_A", new() { ACTION = moveAndChangeSprite, SCALE = new(36, 36), START_POS_ANCHORS = "A20;A38", END_POS_ANCHOR = "E7" });
        room.Add("Cushion_A", new() { ACTION = moveAndChangeSprite, SCALE = new(35, 35), START_POS_ANCHORS = "A21", END_POS_ANCHOR = "E8" });
        room.Add("Curtain_A", new() { ACTION = changeSprite, SCALE = new(45, 45), START_POS_ANCHORS = "A17", END_POS_ANCHOR = "E4" });
        // The two cacti mirror each other: this one has E9 first and E10 second, the next has E10
        // first and E9 second. PREFAB2 is the key without its star suffix, so it is the same for
        // both. Change one line and the other must follow; the coffee cups below are tied in the
        // same way.
        room.Add("Cactus*1", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A22", END_POS_ANCHOR = "E9", END_POS_ANCHOR2 = "E10", PREFAB2 = "Cactus" });
        room.Add("Cactus*2", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A23", END_POS_ANCHOR = "E10", END_POS_ANCHOR2 = "E9", PREFAB2 = "Cactus" });
        room.Add("CandleBlue", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A24", END_POS_ANCHOR = "E11" });
        room.Add("CandleWhite", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A25", END_POS_ANCHOR = "E12" });
        room.Add("TeddyBear", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A26", END_POS_ANCHOR = "E13" });
        room.Add("CoffeeCup*1", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A27;A40", END_POS_ANCHOR = "E14", END_POS_ANCHOR2 = "E15", PREFAB2 = "CoffeeCup" });
        room.Add("CoffeeCup*2", new() { ACTION = move, SCALE = new(45, 45), START_POS_ANCHORS = "A28;A36", END_POS_ANCHOR = "E15", END_POS_ANCHOR2 = "E14", PREFAB2 = "CoffeeCup" });
        room.Add("Kitty", new() { ACTION = move, SCALE = new(36, 36), START_POS_ANCHORS = "A29", END_POS_ANCHOR = "E16" });
        room.Add("AppleBad*1", new() { ACTION = dispose, SCALE = new(45, 45), START_POS_ANCHORS = "A30" });
        room.Add("AppleBad*2", new() { ACTION = dispose, SCALE = new(45, 45), START_POS_ANCHORS = "A31" });
        room.Add("Paper", new() { ACTION = dispose, SCALE = new(36, 36), START_POS_ANCHORS = "A32" });
        room.Add("CrumpledPaper1*1", new() { ACTION = dispose, SCALE = new(36, 36), START_POS_ANCHORS = "A33" });
        room.Add("CrumpledPaper1*2", new() { ACTION = dispose, SCALE = new(36, 36), START_POS_ANCHORS = "A34" });
        room.Add("BananaBad", new() { ACTION = dispose, SCALE = new(36, 36), START_POS_ANCHORS = "A35" });
    }
}
