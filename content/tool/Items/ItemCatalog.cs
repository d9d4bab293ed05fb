/*
 * Maps a template name and a room number to the painters and pixel size that make up its art. Find
 * strips the "_A" ending, looks the name up in Entries and runs the factory stored there, which
 * builds an ItemArt through One or Pair. ItemRenderer then takes that record, measures what its
 * painters draw and scales them to the requested length. Entries is the only state and nothing
 * here changes it after it is set up, so adding an item means adding one line to it. Nothing is
 * painted here: the entries only refer to painters.
 */
using TidyRooms.ContentTool.Items.Art;

namespace TidyRooms.ContentTool.Items;

/// <summary>Which art each template gets. Keys are template names without "_A"; a few vary by room.</summary>
public static partial class ItemCatalog
{
    /// <summary>
    /// Returns null when no entry matches, so a caller has to handle a template without art.
    /// "Pillow_A" finds "Pillow" and gives a pair at 440, while "Lego1" has no ending to strip and
    /// is looked up as it stands. "Pillow_B" is not stripped and gives null, because the after
    /// picture comes with the "_A" template's record and is not a separate entry. An empty name
    /// also gives null, but a null name throws at EndsWith.
    /// </summary>
    public static ItemArt? Find(int room, string template)
    {
        // The range [..^2] drops the last two characters, exactly the length of "_A", so the
        // ending and the number must change together. The comparison is ordinal and
        // case-sensitive: "Pillow_a" keeps its ending and finds nothing. Only one ending is
        // removed, so "Pillow_A_A" becomes "Pillow_A" and has no match either.
        var key = template.EndsWith("_A", StringComparison.Ordinal) ? template[..^2] : template;
        // The factory runs only on a match and builds a new ItemArt on each call, so results are
        // not shared or cached. The room is not checked: entries that look at it have a fallback
        // branch, so an unlisted number still gets art. For example, "Picture1" in room 99 falls
        // through to the sunset picture, and "Sweater" in any room but 7 is the single lying one.
        return Entries.TryGetValue(key, out var make) ? make(room) : null;
    }

    /// <summary>
    /// For an item with one picture. After stays null, which makes ItemRenderer skip the second
    /// measurement and drawing and return null for the after bitmap; the scale then rests on this
    /// picture alone. The value of longest is in pixels, not design units: if the painter's ink is
    /// 88 units long and longest is 440, the renderer draws at 5 pixels per unit. A painter that
    /// leaves no visible ink makes the renderer throw.
    /// </summary>
    private static ItemArt One(Painter painter, int longest = 420) => new(painter, null, longest);

    /// <summary>
    /// For an item that changes when tidied. The messy painter comes first and the neat one second;
    /// both have the same type, so swapping them still compiles and silently exchanges the
    /// pictures. The longest value applies to whichever picture is bigger, and the other is drawn
    /// at the same scale. If the before ink were 88 units long and the after ink 80, a longest of
    /// 440 would give 5 pixels per unit, making them 440 and 400 pixels long.
    /// </summary>
    private static ItemArt Pair(Painter before, Painter after, int longest = 420) => new(before, after, longest);

    /// <summary>
    /// Keys must match the template names letter for letter, so a spelling such as "Bracelete" or
    /// "Glowe" cannot be tidied up here alone. A repeated key would not fail: with this indexer
    /// syntax the later line silently replaces the earlier one. Values are functions of the room,
    /// so painters such as Clothes.Sock(0) are made only when asked for.
    /// </summary>
    private static readonly Dictionary<string, Func<int, ItemArt>> Entries = new(StringComparer.Ordinal)
    {
        ["Cobweb"] = _ => One(Cleaning.Cobweb, 440),
        ["Stain"] = _ => One(Cleaning.Stain, 400),
        ["Dirt"] = _ => One(Cleaning.Dirt, 420),
        ["CrumpledPaper"] = _ => One(Rubbish.CrumpledPaper, 360),
        ["CrumpledPaper1"] = _ => One(Rubbish.CrumpledLinedPaper, 360),
        ["BrokenPlate"] = _ => One(Rubbish.BrokenPlate, 420),
        ["AppleBad"] = _ => One(Rubbish.AppleBad, 360),
        ["BananaBad"] = _ => One(Rubbish.BananaBad, 380),
        ["Apple"] = _ => One(Rubbish.AppleCore, 360),
        ["Banana"] = _ => One(Rubbish.BananaPeel, 400),
        ["Paper"] = _ => One(Rubbish.Paper, 380),

        ["Sock1"] = _ => One(Clothes.Sock(0), 360),
        ["Sock2"] = _ => One(Clothes.Sock(150), 360),
        ["Sock3"] = _ => One(Clothes.Sock(-80), 360),
        ["Sock4"] = _ => One(Clothes.Sock(60), 360),
        ["Shorts"] = _ => One(Clothes.Shorts, 380),
        ["Benkica"] = _ => One(Clothes.Lying(Clothes.Cut.Onesie, 10), 380),
        ["Vest"] = _ => Pair(Clothes.Crumpled(Clothes.Cut.Vest, 18), Clothes.Folded(Clothes.Cut.Vest)),
        ["Sweater"] = room => room == 7
            ? Pair(Clothes.Crumpled(Clothes.Cut.Sweater, -16), Clothes.Folded(Clothes.Cut.Sweater))
            : One(Clothes.Lying(Clothes.Cut.Sweater, -8), 420),
        ["Benka"] = _ => Pair(Clothes.Crumpled(Clothes.Cut.Onesie, 22), Clothes.Folded(Clothes.Cut.Onesie), 380),
        ["Jacket"] = _ => Pair(Clothes.Crumpled(Clothes.Cut.Jacket, 12), Clothes.Folded(Clothes.Cut.Jacket), 440),
        ["Shirt"] = _ => Pair(Clothes.Crumpled(Clothes.Cut.Shirt, -20), Clothes.Folded(Clothes.Cut.Shirt)),

        ["Pillow"] = _ => Pair(Textiles.PillowMessy, Textiles.PillowNeat, 440),
        ["Cushion"] = _ => Pair(Textiles.CushionMessy, Textiles.CushionNeat),
        ["Blanket"] = _ => Pair(Textiles.BlanketMessy, Textiles.BlanketNeat, 560),
        ["Towel"] = _ => Pair(Textiles.TowelMessy("#7FC8E8", "#FFFFFF", false), Textiles.TowelNeat("#7FC8E8", "#FFFFFF", false), 440),
        ["TeaTowel"] = _ => Pair(Textiles.TowelMessy("#FFFFFF", "#E8505B", true), Textiles.TowelNeat("#FFFFFF", "#E8505B", true)),
        ["Doily"] = _ => Pair(Textiles.DoilyMessy, Textiles.DoilyNeat),

        ["Cup"] = _ => One(Kitchen.Cup, 380),
        ["Cup2"] = _ => Pair(Kitchen.Cup2Fallen, Kitchen.Cup2Upright, 400),
        ["Plate"] = _ => Pair(Kitchen.PlateDirty, Kitchen.PlatesStacked),
        ["Salt"] = _ => Pair(Kitchen.SaltFallen, Kitchen.SaltUpright, 380),
        ["Heart"] = _ => Pair(Kitchen.HeartFallen, Kitchen.HeartHanging, 380),
        ["CuttingBoard"] = _ => Pair(Kitchen.BoardMessy, Kitchen.BoardNeat),
        ["Fork"] = _ => Pair(Kitchen.ForkDirty, Kitchen.ForkClean, 400),
        ["Spoon"] = _ => Pair(Kitchen.SpoonDirty, Kitchen.SpoonClean, 400),
        ["Knife"] = _ => Pair(Kitchen.KnifeDirty, Kitchen.KnifeClean, 400),
        ["Glowe"] = _ => Pair(Kitchen.MittMessy, Kitchen.MittHanging, 400),
        ["Vinegar"] = _ => One(Kitchen.Vinegar, 420),
        ["Bread"] = _ => One(Toys.IconToy("bread", 90), 400),
        ["TeaCup1"] = _ => One(Kitchen.TeaCup("#F7B3CC", "#FFFFFF"), 360),
        ["TeaCup2"] = _ => One(Kitchen.TeaCup("#8FC9F4", "#FFFFFF"), 360),
        ["TeaPot"] = _ => One(Toys.IconToy("teapot"), 400),
        ["CoffeeCup"] = _ => One(Toys.IconToy("hot-beverage", 88), 360),

        ["HairCurlers"] = _ => One(Bathroom.HairCurlers, 400),
        ["HairBrushRound"] = _ => One(Bathroom.HairBrushRound, 420),
        ["HairBrushFlat"] = _ => One(Bathroom.HairBrushFlat, 420),
        ["HairDryer"] = _ => One(Bathroom.HairDryer, 420),
        ["HairGel"] = _ => One(Bathroom.HairGel, 360),
        ["ShampooPurple"] = _ => One(Bathroom.ShampooPurple, 420),
        ["SoapBotle"] = _ => One(Bathroom.SoapBottle, 400),
        ["Sponge"] = _ => One(Bathroom.BathSponge, 360),
        ["HeartBottle"] = _ => Pair(Bathroom.HeartBottleOpen, Bathroom.HeartBottleClosed, 400),
        ["ToothBrush"] = _ => Pair(Bathroom.ToothBrushLying, Bathroom.ToothBrushInCup, 420),
        ["ToothPaste"] = _ => Pair(Bathroom.ToothPasteMessy, Bathroom.ToothPasteNeat, 420),
        ["Apple1"] = _ => One(Toys.IconToy("red-apple", 88), 340),
        ["Apple2"] = _ => One(Toys.IconToy("green-apple", 88), 340),

        ["Picture1"] = room => One(room switch
        {
            1 => Toys.IconToy("framed-picture", 90),
            4 => Walls.Picture("sunrise-over-mountains", "#C9A45C", 64, 76),
            7 => Walls.Picture("national-park", "#8E6CD8"),
            _ => Walls.Picture("sunset", "#E8A0B4", 60, 74),
        }, 440),
        ["Picture2"] = room => One(room switch
        {
            1 => Walls.Picture("sunrise-over-mountains", "#5FA8E8"),
            4 => Walls.Picture("national-park", "#B9804A", 76, 60),
            7 => Walls.Picture("sunset", "#D99A5B", 76, 60),
            _ => Walls.Picture("desert-island", "#C9A45C", 70, 56),
        }, 440),
        ["Picture3"] = room => One(room == 1 ? Walls.Picture("national-park", "#6CC04A", 76, 60) : Walls.Picture("rainbow", "#F2B441", 60, 74), 440),
        ["PictureFrame"] = _ => One(Walls.StandingFrame, 400),
        ["Painting"] = _ => One(Walls.Picture("sunflower", "#F2B441", 62, 76), 440),
        ["Painting2"] = _ => One(Walls.Picture("snow-capped-mountain", "#C9A45C", 80, 60, 9), 460),
        ["Painting3"] = _ => One(Walls.Picture("night-with-stars", "#5FA8E8", 62, 76), 440),
        ["Poster"] = room => room == 8
            ? Pair(Walls.Poster("unicorn", "#FFF0F6", peeling: true), Walls.Poster("unicorn", "#FFF0F6", peeling: false), 460)
            : One(Walls.Poster("ringed-planet", "#EAF4FF", peeling: false), 440),
        ["Note"] = _ => One(Walls.Note, 380),
        ["O"] = _ => One(Walls.LetterO, 400),
        ["Clock"] = _ => One(Walls.Clock, 440),

        ["Lamp1"] = _ => One(Lights.SideLamp("#5FB0A8", cone: false), 420),
        ["Lamp3"] = _ => One(Lights.SideLamp("#F2B441", cone: true), 420),
        ["Lamp"] = _ => One(Lights.TableLamp, 420),
        ["Chandelier"] = _ => One(Lights.Chandelier, 500),
        ["LampShade"] = _ => Pair(Lights.LampShadeFallen, Lights.LampShadeOnLamp, 420),
        ["LampSpring"] = _ => Pair(Lights.SpringLampFallen, Lights.SpringLampStanding, 440),
        ["MushrumShade"] = _ => One(Lights.MushroomLamp, 420),
        ["LavaLamp"] = _ => One(Lights.LavaLamp, 440),
        ["Candle"] = _ => One(Lights.Candle(null, null), 400),
        ["CandleWhite"] = _ => One(Lights.Candle(null, null), 400),
        ["CandleBlue"] = _ => One(Lights.Candle("#2F63AE", "#BFE0FF"), 400),
        ["BlueCandle"] = _ => One(Lights.Candle("#2F63AE", "#BFE0FF"), 400),
        ["PinkCandle"] = _ => One(Lights.Candle("#C23A78", "#FFD0E4"), 400),
        ["CandlePink"] = _ => One(Lights.Candle("#C23A78", "#FFD0E4"), 400),

        ["Cactus"] = _ => One(Plants.Potted("cactus", "#E8875A"), 420),
        ["PalmTree"] = _ => One(Plants.Potted("palm-tree", "#5FA8E8", 70), 440),
        ["FlowerPot1"] = _ => One(Plants.FlowerPot1, 420),
        ["FlowerPot2"] = _ => One(Plants.FlowerPot2, 420),
        ["Vase"] = _ => Pair(Plants.VaseFallen, Plants.VaseWithFlowers, 440),
        ["VaseAndFlowers"] = _ => One(Plants.VaseAndFlowers, 440),
        ["Flowers"] = _ => Pair(Plants.BouquetLying, Plants.BouquetInJar, 440),
        ["Flower"] = _ => Pair(Plants.FlowerFallen, Plants.FlowerInBudVase, 400),
        ["Crown"] = _ => One(Plants.Crown, 400),

        ["Scissors"] = _ => Pair(Desk.ScissorsOpen, Desk.ScissorsClosed, 400),
        ["Pen"] = _ => Pair(Desk.PenLying, Desk.PenUpright, 400),
        ["Pencil"] = _ => Pair(Desk.PencilLying, Desk.PencilUpright, 400),
        ["Quill"] = _ => One(Desk.Quill, 420),
        ["Box"] = _ => One(Desk.Box, 400),
        ["Rocket"] = _ => One(Desk.Rocket, 420),
        ["BabyMonitor"] = _ => One(Desk.BabyMonitor, 380),
        ["Knob"] = _ => Pair(Desk.KnobLoose, Desk.KnobFixed, 320),
        ["WheelScrew"] = _ => Pair(Desk.CasterLoose, Desk.CasterFixed, 360),
        ["Stool"] = _ => Pair(Desk.StoolFallen, Desk.StoolUpright, 440),

        ["BookBlue"] = _ => Pair(Books.Tent("#4F8FE0"), Books.Spine("#4F8FE0"), 420),
        ["BookPink"] = _ => Pair(Books.Open("#F28DB2"), Books.Spine("#F28DB2"), 420),
        ["PinkBook"] = room => room == 8 ? Pair(Books.Tent("#F28DB2"), Books.Spine("#F28DB2"), 420) : Pair(Books.Open("#F28DB2"), Books.Spine("#F28DB2"), 420),
        ["GreenBook"] = room => room == 8 ? Pair(Books.Open("#5DBB6A"), Books.Spine("#5DBB6A"), 420) : Pair(Books.Tent("#5DBB6A"), Books.Spine("#5DBB6A"), 420),
        ["BlueBook"] = _ => Pair(Books.Open("#4F8FE0"), Books.Spine("#4F8FE0"), 420),
        ["BrownBook"] = _ => Pair(Books.Tent("#A8754A"), Books.Spine("#A8754A"), 420),
        ["Book"] = _ => Pair(Books.Open("#F2A03C"), Books.Spine("#F2A03C"), 420),
        ["Book2"] = _ => Pair(Books.Tent("#9B7CF0"), Books.Spine("#9B7CF0"), 420),

        ["Lego1"] = _ => One(Toys.Brick("#F25C5C", 2), 340),
        ["Lego2"] = _ => One(Toys.Brick("#4F8FE0", 3), 380),
        ["LetterBricks"] = _ => One(Toys.LetterBricks, 400),
        ["RubberDucky"] = _ => One(Toys.RubberDucky, 380),
        ["Ball"] = _ => One(Toys.IconToy("soccer-ball", 88), 360),
        ["Airplane"] = _ => One(Toys.IconToy("airplane", 90), 400),
        ["Car"] = _ => One(Toys.IconToy("automobile", 90), 400),
        ["Elephant"] = _ => One(Toys.IconToy("elephant", 90), 400),
        ["Octopuss"] = _ => One(Toys.IconToy("octopus", 90), 400),
        ["Puppy"] = _ => One(Toys.IconToy("dog", 90), 420),
        ["Kitty"] = _ => One(Toys.IconToy("cat", 90), 420),
        ["TeddyBear"] = _ => One(Toys.IconToy("teddy-bear", 90), 400),

        ["Perfume"] = _ => Pair(Beauty.PerfumeFallen, Beauty.PerfumeUpright, 420),
        ["Perfume2"] = _ => One(Beauty.Perfume2, 380),
        ["Brush"] = _ => Pair(Beauty.BrushLying("#F28DB2", "#F6D8C4", 22, "#F6D0C0"), Beauty.BrushUpright("#F28DB2", "#F6D8C4", 22), 420),
        ["Brush2"] = _ => Pair(Beauty.BrushLying("#3F3A4A", "#B98E5E", 10, "#C9A4F2"), Beauty.BrushUpright("#3F3A4A", "#B98E5E", 10), 420),
        ["EyeShadow"] = _ => Pair(Beauty.EyeShadowMessy, Beauty.EyeShadowClosed, 400),
        ["Powder"] = _ => One(Beauty.Powder, 380),
        ["HairStraightener"] = _ => One(Beauty.HairStraightener, 420),
        ["Wig1"] = _ => One(Beauty.Wig("#F6C445", curly: false), 400),
        ["Wig2"] = _ => One(Beauty.Wig("#F28DB2", curly: true), 400),
        ["Comb"] = _ => One(Beauty.Comb, 400),
        ["Bracelete"] = _ => One(Beauty.Bracelet, 340),
        ["Necklace"] = _ => One(Beauty.Necklace, 380),
        ["Tiara"] = _ => One(Beauty.Tiara, 400),
        ["Shoe"] = _ => Pair(Beauty.Shoe("high-heeled-shoe", -100), Beauty.ShoePair("high-heeled-shoe"), 400),
        ["Shoes1"] = _ => One(Beauty.Trainers, 420),
        ["Shoe2"] = _ => One(Beauty.Shoe("mans-shoe"), 400),
        ["Shoe3"] = _ => One(Beauty.Shoe("womans-boot"), 400),
        ["Shoe4"] = _ => One(Beauty.Shoe("hiking-boot"), 400),
        ["Shoe5"] = _ => One(Beauty.Shoe("flat-shoe"), 400),
    };
}
