/*
 * Looks up the painting method for a piece of scenery by its kind and runs it. The table maps kind
 * strings to static methods of the room classes, which share one delegate signature; Knows tests a
 * kind and Paint calls its method. The room classes call back into ColorOf and AccentOf to turn a
 * piece's optional colours into real ones.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Paints one piece of scenery by its kind; the kinds are grouped by the rooms that use them.</summary>
public static class FurniturePainter
{
    private delegate void Painter(SKCanvas c, FurniturePiece p, Perspective view);

    /// <summary>
    /// Keys match by exact case. A new kind needs an entry here, and a repeated key would silently
    /// replace the earlier entry, because index initialisers assign instead of adding.
    /// </summary>
    private static readonly Dictionary<string, Painter> Painters = new(StringComparer.Ordinal)
    {
        ["window"] = Windows.Window,
        ["wall-shelf"] = Storage.WallShelf,
        ["dresser"] = Storage.Dresser,
        ["cabinet"] = Storage.Cabinet,
        ["open-cabinet"] = Storage.OpenCabinet,
        ["bookshelf"] = Storage.Bookshelf,
        ["nightstand"] = Storage.Nightstand,
        ["bed"] = Seating.Bed,
        ["sofa"] = Seating.Sofa,
        ["armchair"] = Seating.Armchair,
        ["table"] = Tables.Table,
        ["desk"] = Tables.Desk,
        ["rug"] = Decor.Rug,
        ["lamp-base"] = Decor.LampBase,
        ["floor-lamp-base"] = Decor.FloorLampBase,
        ["ceiling-rose"] = Decor.CeilingRose,
        ["pot"] = Decor.Pot,
        ["bowl"] = Decor.Bowl,
        ["pet-bed"] = Decor.PetBed,
        ["plant"] = Decor.Plant,
        ["frame"] = Decor.Frame,
        ["mirror"] = Decor.Mirror,
        ["hooks"] = Decor.Hooks,
        ["letters"] = Decor.Letters,
        ["mobile"] = Decor.Mobile,
        ["fireplace"] = Decor.Fireplace,
        ["bathtub"] = Bathroom.Bathtub,
        ["sink"] = Bathroom.Sink,
        ["washing-machine"] = Bathroom.WashingMachine,
        ["towel-rail"] = Bathroom.TowelRail,
        ["toilet"] = Bathroom.Toilet,
        ["cup-holder"] = Bathroom.CupHolder,
        ["counter"] = Kitchen.Counter,
        ["open-cupboard"] = Kitchen.OpenCupboard,
        ["bread-box"] = Kitchen.BreadBox,
        ["kitchen-sink"] = Kitchen.KitchenSink,
        ["knife-block"] = Kitchen.KnifeBlock,
        ["utensil-jar"] = Kitchen.UtensilJar,
        ["stove"] = Kitchen.Stove,
        ["fridge"] = Kitchen.Fridge,
        ["hood"] = Kitchen.Hood,
        ["pen-holder"] = Study.PenHolder,
        ["inkwell"] = Study.Inkwell,
        ["toy-chest"] = Playroom.ToyChest,
        ["shoe-rack"] = Hall.ShoeRack,
        ["door"] = Hall.Door,
        ["bench"] = Hall.Bench,
        ["vanity"] = Dressing.Vanity,
        ["wardrobe"] = Dressing.Wardrobe,
    };

    public static bool Knows(string kind) => Painters.ContainsKey(kind);

    /// <summary>
    /// An unknown kind throws KeyNotFoundException, so test doubtful input with Knows first.
    /// </summary>
    public static void Paint(SKCanvas c, FurniturePiece piece, Perspective view) => Painters[piece.Kind](c, piece, view);

    /// <summary>
    /// The fallback stands in for null alone. The class name is qualified because plain Paint means
    /// the method above inside this class.
    /// </summary>
    public static SKColor ColorOf(FurniturePiece p, string fallback) => Rooms.Paint.Hex(p.Color ?? fallback);
    public static SKColor AccentOf(FurniturePiece p, string fallback) => Rooms.Paint.Hex(p.Accent ?? fallback);
}
