/*
 * Holds the fixed table of item templates for the eight rooms and answers the questions the items
 * command asks about it. All turns the raw rows into RoomTemplate records with every end angle
 * filled in, and DrawnByRooms tells which of them belong to the room pictures and must be neither
 * drawn nor deleted by that command. HasAfter and After work on the name alone: "_A" marks a
 * template with a before and an after picture, and "_B" names the second one. The task and angles
 * of a record then decide, in ItemsCommand, how far its pictures are turned back.
 */
namespace TidyRooms.ContentTool.Items;

/// <summary>What a picture is for: the kind of task decides how the game turns it.</summary>
public enum TaskKind { Rotate, Move, MoveAndChange, Dispose, Clean, Change, Erase }

/// <summary>One template of a room as the room tables use it: its task and its start and end rotation.</summary>
/// <param name="EndRot">The end rotation with "same as start" already resolved.</param>
public sealed record RoomTemplate(int Room, string Template, TaskKind Task, float StartRot, float EndRot);

/// <summary>
/// The templates the eight room tables name, one line per template (the first entry of a key wins),
/// with the rotations the game gives them. Templates the room pictures draw to fit their furniture
/// (drawers, doors, lids, curtains) are listed too and skipped by <see cref="DrawnByRooms"/>.
/// </summary>
public static class RoomItemList
{
    /// <summary>
    /// Marks an end angle that repeats the start angle. NaN serves because ordinary numbers, 0 and
    /// -1 among them, are real angles in the table. NaN never equals itself, so a test with ==
    /// would always fail; All uses float.IsNaN and swaps in the start angle. The marker must not
    /// get past All, since the end angle goes on into the canvas rotation and the captions. Room
    /// 2's HairGel is written as 90 and Same, so it leaves All as 90 and 90, and being a Move it is
    /// then baked by 90.
    /// </summary>
    private const float Same = float.NaN;

    /// <summary>
    /// Room and name together identify a row, so "Cobweb" can stand in every room, but a pair must
    /// not occur twice in one room: both rows would write the same file, possibly at the same time.
    /// Row order within a room is the order on its contact sheet. Change and MoveAndChange rows
    /// carry "_A" in their names, which makes the items command expect an after picture. Clean and
    /// Dispose angles reach the caption but not the drawing: room 1's Cobweb is captioned -45° yet
    /// baked by 0. An end of 0.01f is a real angle, not another way to write Same.
    /// </summary>
    private static readonly (int Room, string Name, TaskKind Task, float Start, float End)[] Rows =
    [
        (1, "Cobweb", TaskKind.Clean, -45, Same), (1, "Stain", TaskKind.Clean, -170, Same), (1, "Dirt", TaskKind.Clean, 0, Same),
        (1, "Pillow_A", TaskKind.MoveAndChange, 0, 0.01f), (1, "Knob_A", TaskKind.MoveAndChange, 0, 0.01f),
        (1, "Blanket_A", TaskKind.Change, 0, 0.01f), (1, "LampShade_A", TaskKind.Change, 0, -90), (1, "Drawer", TaskKind.Erase, 90, 90),
        (1, "Candle", TaskKind.Move, 0, 0.01f), (1, "Sweater", TaskKind.Move, 0, Same), (1, "Benkica", TaskKind.Move, 0, Same),
        (1, "Sock2", TaskKind.Move, 0, Same), (1, "Sock1", TaskKind.Move, 0, Same), (1, "Shorts", TaskKind.Move, 0, Same),
        (1, "Picture1", TaskKind.Rotate, -25, 0.01f), (1, "Picture2", TaskKind.Rotate, 15, 0.01f), (1, "Picture3", TaskKind.Rotate, -15, 0.01f),
        (1, "Rocket", TaskKind.Move, 90, 90), (1, "PalmTree", TaskKind.Move, 0, Same), (1, "BabyMonitor", TaskKind.Move, 0, Same),
        (1, "PictureFrame", TaskKind.Move, 0, 0.01f),

        (2, "Cobweb", TaskKind.Clean, 0, Same), (2, "Stain", TaskKind.Clean, 0, Same), (2, "Dirt", TaskKind.Clean, 0, Same),
        (2, "Door", TaskKind.Erase, 0, Same), (2, "HairCurlers", TaskKind.Move, 0, Same), (2, "HairBrushRound", TaskKind.Move, 0, Same),
        (2, "HairGel", TaskKind.Move, 90, Same), (2, "HairDryer", TaskKind.Move, 0, Same), (2, "HairBrushFlat", TaskKind.Move, 90, Same),
        (2, "DoorWashingMachine_A", TaskKind.Change, 0, 90), (2, "Shorts", TaskKind.Move, 0, Same), (2, "Sweater", TaskKind.Move, 0, Same),
        (2, "Benkica", TaskKind.Move, 0, Same), (2, "Sock1", TaskKind.Move, 0, Same), (2, "Sock2", TaskKind.Move, 0, Same),
        (2, "Apple1", TaskKind.Move, 0, Same), (2, "Apple2", TaskKind.Move, 0, Same), (2, "ShampooPurple", TaskKind.Move, 0, Same),
        (2, "Sponge", TaskKind.Move, 0, Same), (2, "SoapBotle", TaskKind.Move, 0, Same), (2, "Towel_A", TaskKind.MoveAndChange, 0, 0.01f),
        (2, "HeartBottle_A", TaskKind.MoveAndChange, 0, 0.01f), (2, "ToothBrush_A", TaskKind.MoveAndChange, 0, 0.01f),
        (2, "ToothPaste_A", TaskKind.MoveAndChange, 90, 0.01f),

        (3, "Cobweb", TaskKind.Clean, 0, Same), (3, "Dirt", TaskKind.Clean, 0, Same), (3, "Stain", TaskKind.Clean, 0, Same),
        (3, "AppleBad", TaskKind.Dispose, 0, Same), (3, "CrumpledPaper", TaskKind.Dispose, 0, Same), (3, "BrokenPlate", TaskKind.Dispose, 0, Same),
        (3, "BananaBad", TaskKind.Dispose, 0, Same), (3, "Cup", TaskKind.Move, 0, Same), (3, "Cactus", TaskKind.Move, 0, Same),
        (3, "Vinegar", TaskKind.Move, 0, Same), (3, "Bread", TaskKind.Move, 0, Same), (3, "Door_A", TaskKind.Change, 90, 0.01f),
        (3, "BreadBoxLid_A", TaskKind.Change, 0, Same), (3, "Cup2_A", TaskKind.MoveAndChange, 90, -1), (3, "Plate_A", TaskKind.MoveAndChange, 0, Same),
        (3, "Salt_A", TaskKind.MoveAndChange, 0, Same), (3, "Heart_A", TaskKind.MoveAndChange, 0, Same),
        (3, "CuttingBoard_A", TaskKind.MoveAndChange, 0, Same), (3, "Fork_A", TaskKind.MoveAndChange, 0, Same),
        (3, "Spoon_A", TaskKind.MoveAndChange, 25, 0.01f), (3, "Knife_A", TaskKind.MoveAndChange, 0, Same),
        (3, "Glowe_A", TaskKind.MoveAndChange, -25, 0.01f), (3, "TeaTowel_A", TaskKind.MoveAndChange, 0, Same),

        (4, "Cobweb", TaskKind.Clean, -25, Same), (4, "Stain", TaskKind.Clean, 0, Same), (4, "Dirt", TaskKind.Clean, 0, Same),
        (4, "Picture1", TaskKind.Rotate, 0, 8), (4, "Picture2", TaskKind.Rotate, 0, -8), (4, "Lamp1", TaskKind.Rotate, 0, -33),
        (4, "Lamp3", TaskKind.Rotate, 0, -20), (4, "Chandelier", TaskKind.Rotate, 5, -2), (4, "Crown", TaskKind.Rotate, -15, 10),
        (4, "VaseAndFlowers", TaskKind.Rotate, 0, 18), (4, "Blanket_A", TaskKind.MoveAndChange, 0, Same),
        (4, "BookBlue_A", TaskKind.MoveAndChange, 0, Same), (4, "BookPink_A", TaskKind.MoveAndChange, 0, Same),
        (4, "Doily_A", TaskKind.MoveAndChange, 0, Same), (4, "Flowers_A", TaskKind.MoveAndChange, 0, Same),
        (4, "WheelScrew_A", TaskKind.MoveAndChange, 0, Same), (4, "Cushion_A", TaskKind.MoveAndChange, 0, Same),
        (4, "Curtain_A", TaskKind.Change, 0, Same), (4, "Cactus", TaskKind.Move, 0, Same), (4, "CandleBlue", TaskKind.Move, 0, Same),
        (4, "CandleWhite", TaskKind.Move, 0, Same), (4, "TeddyBear", TaskKind.Move, 0, Same), (4, "CoffeeCup", TaskKind.Move, 0, Same),
        (4, "Kitty", TaskKind.Move, 0, Same), (4, "AppleBad", TaskKind.Dispose, 0, Same), (4, "Paper", TaskKind.Dispose, 0, Same),
        (4, "CrumpledPaper1", TaskKind.Dispose, 0, Same), (4, "BananaBad", TaskKind.Dispose, 0, Same),

        (5, "Cobweb", TaskKind.Clean, 85, Same), (5, "Stain", TaskKind.Clean, 0, Same), (5, "Dirt", TaskKind.Clean, 0, Same),
        (5, "Scissors_A", TaskKind.MoveAndChange, 0, 91), (5, "Pen_A", TaskKind.MoveAndChange, 0, 0.01f),
        (5, "Pencil_A", TaskKind.MoveAndChange, 0, 85), (5, "PinkBook_A", TaskKind.MoveAndChange, 90, 0.01f),
        (5, "GreenBook_A", TaskKind.MoveAndChange, -90, 0.01f), (5, "BlueBook_A", TaskKind.MoveAndChange, -90, 0.01f),
        (5, "BrownBook_A", TaskKind.MoveAndChange, 0, 0.01f), (5, "LampSpring_A", TaskKind.Change, 0, 42),
        (5, "Vase_A", TaskKind.Change, 90, 0.01f), (5, "Box", TaskKind.Move, 0, Same), (5, "Quill", TaskKind.Move, 0, Same),
        (5, "PinkCandle", TaskKind.Move, 0, Same), (5, "PalmTree", TaskKind.Move, 0, Same), (5, "BlueCandle", TaskKind.Move, 0, Same),
        (5, "CoffeeCup", TaskKind.Move, 0, Same), (5, "Paper", TaskKind.Dispose, 0, Same), (5, "BrokenPlate", TaskKind.Dispose, 0, Same),
        (5, "CrumpledPaper1", TaskKind.Dispose, 0, Same), (5, "Apple", TaskKind.Dispose, 0, Same), (5, "Banana", TaskKind.Dispose, 0, Same),
        (5, "Painting3", TaskKind.Rotate, 0, -8), (5, "Painting2", TaskKind.Rotate, 0, 6), (5, "Chandelier", TaskKind.Rotate, 8, -2),
        (5, "Clock", TaskKind.Rotate, 0, -5), (5, "Curtain", TaskKind.Erase, 0, Same),

        (6, "Cobweb", TaskKind.Clean, 0, Same), (6, "Stain", TaskKind.Clean, 0, Same), (6, "Dirt", TaskKind.Clean, 0, Same),
        (6, "Apple", TaskKind.Dispose, 0, Same), (6, "Banana", TaskKind.Dispose, 0, Same), (6, "CrumpledPaper", TaskKind.Dispose, 0, Same),
        (6, "BrokenPlate", TaskKind.Dispose, 0, Same), (6, "Poster", TaskKind.Rotate, -13, 0.01f), (6, "MushrumShade", TaskKind.Rotate, -20, 0.01f),
        (6, "O", TaskKind.Rotate, 70, 0.01f), (6, "Note", TaskKind.Rotate, 15, 0.01f), (6, "Painting", TaskKind.Rotate, 13, 0.01f),
        (6, "TeaPot", TaskKind.Move, 90, 90), (6, "LavaLamp", TaskKind.Move, 0, Same), (6, "FlowerPot1", TaskKind.Move, -90, -90),
        (6, "FlowerPot2", TaskKind.Move, -90, -90), (6, "Lego1", TaskKind.Move, 0, Same), (6, "Lego2", TaskKind.Move, 0, Same),
        (6, "Puppy", TaskKind.Move, 90, 90), (6, "Kitty", TaskKind.Move, 0, Same), (6, "TeddyBear", TaskKind.Move, 0, Same),
        (6, "TeaCup1", TaskKind.Move, 0, Same), (6, "TeaCup2", TaskKind.Move, 0, Same), (6, "LetterBricks", TaskKind.Move, 0, Same),
        (6, "Ball", TaskKind.Move, 0, Same), (6, "RubberDucky", TaskKind.Move, 0, Same), (6, "Airplane", TaskKind.Move, 0, Same),
        (6, "Car", TaskKind.Move, 0, Same), (6, "Elephant", TaskKind.Move, 0, Same), (6, "Octopuss", TaskKind.Move, 0, Same),
        (6, "ToyChestLid_A", TaskKind.Change, 0, 0.01f), (6, "Book_A", TaskKind.MoveAndChange, 0, 0), (6, "Book2_A", TaskKind.MoveAndChange, 0, 90),

        (7, "Cobweb", TaskKind.Clean, 0, Same), (7, "Stain", TaskKind.Clean, 0, Same), (7, "Dirt", TaskKind.Clean, 0, Same),
        (7, "Drawer", TaskKind.Erase, 0, Same), (7, "Picture1", TaskKind.Rotate, 15, 0.01f), (7, "Picture2", TaskKind.Rotate, -10, 0.01f),
        (7, "Picture3", TaskKind.Rotate, 20, 0.01f), (7, "BrokenPlate", TaskKind.Dispose, 0, Same), (7, "CrumpledPaper", TaskKind.Dispose, 0, Same),
        (7, "AppleBad", TaskKind.Dispose, 0, Same), (7, "BananaBad", TaskKind.Dispose, 0, Same), (7, "Shoes1", TaskKind.Move, 0, Same),
        (7, "Shoe2", TaskKind.Move, 0, Same), (7, "Shoe3", TaskKind.Move, 0, Same), (7, "Shoe4", TaskKind.Move, 0, Same),
        (7, "Shoe5", TaskKind.Move, 0, Same), (7, "Stool_A", TaskKind.Change, 0, -90), (7, "Vase_A", TaskKind.Change, 90, 0.01f),
        (7, "Knob_A", TaskKind.MoveAndChange, 0, Same), (7, "Vest_A", TaskKind.MoveAndChange, 0, Same), (7, "Sweater_A", TaskKind.MoveAndChange, 0, Same),
        (7, "Benka_A", TaskKind.MoveAndChange, 0, Same), (7, "Jacket_A", TaskKind.MoveAndChange, 0, Same), (7, "Shirt_A", TaskKind.MoveAndChange, 0, 90),
        (7, "Shorts", TaskKind.Move, 0, Same), (7, "Sock1", TaskKind.Move, 0, Same), (7, "Sock2", TaskKind.Move, 0, Same),
        (7, "Sock3", TaskKind.Move, 0, Same), (7, "Sock4", TaskKind.Move, 0, Same),

        (8, "Cobweb", TaskKind.Clean, 0, Same), (8, "Stain", TaskKind.Clean, 0, Same), (8, "Dirt", TaskKind.Clean, 0, Same),
        (8, "Drawer", TaskKind.Erase, 0, Same), (8, "Door_A", TaskKind.Change, 0, 0.01f), (8, "Perfume_A", TaskKind.Change, 0, 0.01f),
        (8, "Poster_A", TaskKind.Change, 0, 0.01f), (8, "GreenBook_A", TaskKind.MoveAndChange, 0, Same), (8, "PinkBook_A", TaskKind.MoveAndChange, 0, Same),
        (8, "Shoe_A", TaskKind.MoveAndChange, -90, 0.01f), (8, "Brush_A", TaskKind.MoveAndChange, 0, 0.01f), (8, "Flower_A", TaskKind.MoveAndChange, 0, 0.01f),
        (8, "EyeShadow_A", TaskKind.MoveAndChange, 0, 0.01f), (8, "Brush2_A", TaskKind.MoveAndChange, 0, 0.01f),
        (8, "Chandelier", TaskKind.Rotate, 5, -2), (8, "Lamp", TaskKind.Rotate, 0, 5), (8, "Picture1", TaskKind.Rotate, 0, -9),
        (8, "Picture2", TaskKind.Rotate, -18, -3), (8, "CandlePink", TaskKind.Move, 0, Same), (8, "CandleWhite", TaskKind.Move, 0, Same),
        (8, "Powder", TaskKind.Move, 0, Same), (8, "Perfume2", TaskKind.Move, 0, Same), (8, "HairBrushRound", TaskKind.Move, 0, Same),
        (8, "HairBrushFlat", TaskKind.Move, 90, Same), (8, "HairDryer", TaskKind.Move, 0, Same), (8, "HairCurlers", TaskKind.Move, 0, Same),
        (8, "HairStraightener", TaskKind.Move, 0, Same), (8, "Wig1", TaskKind.Move, 0, Same), (8, "Wig2", TaskKind.Move, 0, Same),
        (8, "Comb", TaskKind.Move, 0, Same), (8, "Bracelete", TaskKind.Move, 0, Same), (8, "Necklace", TaskKind.Move, 0, Same),
        (8, "Tiara", TaskKind.Move, 0, Same),
    ];

    /// <summary>Holders drawn by the room pictures so they fit the furniture they belong to.</summary>
    private static readonly HashSet<(int, string)> RoomDrawn =
    [
        (1, "Drawer"), (7, "Drawer"), (8, "Drawer"), (2, "Door"), (2, "DoorWashingMachine_A"),
        (3, "Door_A"), (8, "Door_A"), (3, "BreadBoxLid_A"), (6, "ToyChestLid_A"), (4, "Curtain_A"), (5, "Curtain"),
    ];

    /// <summary>
    /// The query is lazy: each enumeration walks Rows again and builds new records, in table order.
    /// It includes the holders that the room pictures draw, so a caller that wants only the item
    /// pictures has to filter with DrawnByRooms, as ItemsCommand does. A real end angle passes
    /// unchanged and only the NaN marker is replaced: room 1's Picture1 keeps -25 and 0.01, while
    /// its Stain, written as -170 and Same, becomes -170 and -170. Note and Bakes can therefore use
    /// EndRot without testing for the marker.
    /// </summary>
    public static IEnumerable<RoomTemplate> All =>
        Rows.Select(r => new RoomTemplate(r.Room, r.Name, r.Task, r.Start, float.IsNaN(r.End) ? r.Start : r.End));

    /// <summary>
    /// Accepts either half of a pair, because the items command asks about table names and also
    /// about file names found on disk. "Door_B" in room 3 becomes "Door_A", which is in the set, so
    /// the after picture is kept too; a plain name such as "Drawer" is looked up as it is. The room
    /// is part of the key: "Curtain" counts in room 5, but room 4 has "Curtain_A". The match is
    /// case-sensitive, and a name not in the set gives false, so its PNG is deleted as stale. A new
    /// holder drawn by the room pictures therefore needs an entry in RoomDrawn.
    /// </summary>
    public static bool DrawnByRooms(int room, string template) =>
        RoomDrawn.Contains((room, template.Replace("_B", "_A", StringComparison.Ordinal)));

    /// <summary>The "after" template of a name: every "_A" becomes "_B".</summary>
    public static string After(string template) => template.Replace("_A", "_B", StringComparison.Ordinal);

    /// <summary>
    /// Looks for "_A" anywhere in the name, just as After replaces it anywhere, so the two agree:
    /// when this is true, After returns a different name and the two pictures land in separate
    /// files, such as Vase_A.png and Vase_B.png. The test is case-sensitive and needs the
    /// underscore, so "AppleBad" and "Apple1" have no after picture. It says what the name
    /// promises, not what the art delivers; ItemsCommand compares it with the rendered result and
    /// records a failure if the after picture is missing, though the before picture is still saved.
    /// </summary>
    public static bool HasAfter(string template) => template.Contains("_A", StringComparison.Ordinal);
}
