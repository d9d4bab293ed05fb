using System.Text.Json;

namespace TidyRooms.Game.Tests;

/// <summary>
/// The room layouts (content/rooms/room{N}.json) against the room item tables: every anchor a table names is
/// laid out and no other, everything sits in the middle 4:3 area clear of the top bar and the tool tray,
/// and no two start places put item pictures on top of each other.
/// </summary>
public class RoomLayoutTests
{
    public static TheoryData<int> Rooms => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory, MemberData(nameof(Rooms))]
    public void LaysOutExactlyTheAnchorsOfTheTable(int room)
    {
        var expected = Table(room).SelectMany(r => r.Starts.Concat(r.Ends)).ToHashSet();
        var actual = Layout.Load(room).Anchors.Keys.ToHashSet();

        Assert.Empty(expected.Except(actual).Order());
        Assert.Empty(actual.Except(expected).Order());
    }

    [Theory, MemberData(nameof(Rooms))]
    public void KeepsAnchorsAndStartPicturesInTheSafeArea(int room)
    {
        var layout = Layout.Load(room);
        var outside = layout.Anchors
            .Where(a => !layout.InSafeArea(new Box(a.Value.X, a.Value.Y, a.Value.X, a.Value.Y)))
            .Select(a => a.Key)
            .Concat(StartBoxes(room, layout).Where(s => !layout.InSafeArea(s.Box)).Select(s => s.Name));

        Assert.Empty(outside);
    }

    [Theory, MemberData(nameof(Rooms))]
    public void PutsNoStartPictureOnAnother(int room)
    {
        var starts = StartBoxes(room, Layout.Load(room)).ToList();
        var overlapping = from a in starts.Select((s, i) => (s, i))
                          from b in starts.Skip(a.i + 1)
                          where a.s.Box.Overlaps(b.Box)
                          select $"{a.s.Name} / {b.Name}";

        Assert.Empty(overlapping);
    }

    /// <summary>Each item's picture at each of its start anchors, sized from the layout and turned by its start rotation.</summary>
    private static IEnumerable<(string Name, Box Box)> StartBoxes(int room, Layout layout)
    {
        var table = Table(room);
        foreach (var row in table)
        {
            var first = table.First(r => r.Template == row.Template);
            var width = layout.Sizes[row.Template] * row.ScaleX / first.ScaleX;
            var height = layout.Sizes[row.Template] * layout.Aspect(row.Template) * row.ScaleY / first.ScaleY;
            foreach (var anchor in row.Starts)
            {
                var p = layout.Anchors[anchor];
                yield return ($"{row.Key} at {anchor}", Box.Turned(p.X, p.Y, width, height, row.StartRot));
            }
        }
    }

    private sealed record Row(string Key, float ScaleX, float ScaleY, int StartRot, string[] Starts, string[] Ends)
    {
        public string Template => Key.Split('*')[0];
    }

    /// <summary>Per room: key, SCALE, START_ROT, start anchors, end anchors (END_POS_ANCHOR and its alternatives).</summary>
    private static List<Row> Table(int room) => Tables[room]
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(line => line.Split(' '))
        .Select(c => new Row(c[0], float.Parse(c[1].Split(',')[0]), float.Parse(c[1].Split(',')[1]), int.Parse(c[2]),
            c[3].Split(';'), c[4] == "-" ? [] : c[4].Split(';')))
        .ToList();

    private static readonly Dictionary<int, string> Tables = new()
    {
        [1] = """
            Cobweb*1 40,40 -45 A1;A3 -
            Cobweb*2 30,30 0 A2 -
            Stain*1 35,35 -170 A4;A5 -
            Stain*2 30,30 28 A6 -
            Dirt*1 40,30 0 A7;A9 -
            Dirt*2 40,30 0 A8 -
            Pillow_A 35,35 0 A18;A34 E2
            Knob_A 35,35 0 A21;A30 E5
            Blanket_A 35,35 0 A23 E7
            LampShade_A 35,35 0 A25 E9
            Drawer 37,35 90 A11 -
            Candle 35,35 0 A24 E8
            Sweater 35,35 0 A17;A32 E1
            Benkica 39,39 0 A20 E4
            Sock2 35,35 0 A26;A35 E10
            Sock1 45,45 0 A27;A28;A33 E11
            Shorts 35,35 0 A19;A31 E3
            Picture1 45,45 -25 A15 -
            Picture2 45,45 15 A16 -
            Picture3 45,45 -15 A14 -
            Rocket 35,35 90 A29;A36 E12
            PalmTree 45,45 0 A10 E6
            BabyMonitor 35,35 0 A12 E14
            PictureFrame 35,35 0 A13 E15
            """,
        [2] = """
            Cobweb*1 35,35 0 A1;A2 -
            Cobweb*2 35,35 0 A3;A4 -
            Stain*1 45,45 0 A5 -
            Stain*2 45,45 0 A6;A7 -
            Dirt*1 35,35 0 A8 -
            Dirt*2 35,35 0 A9 -
            Door 36,35 0 A10 -
            HairCurlers 36,36 0 A22;A36 E12
            HairBrushRound 35,35 0 A23;A35 E13
            HairGel 36,36 90 A25 E15
            HairDryer 30,30 0 A26;A37 E16
            HairBrushFlat 36,36 90 A27 E17
            DoorWashingMachine_A 40,40 0 A34 E11
            Shorts 36,36 0 A11 E1
            Sweater 36,36 0 A12 E2
            Benkica 40,40 0 A13 E3
            Sock1 36,36 0 A14 E4
            Sock2 36,36 0 A15 E5
            Apple1 36,36 0 A16;A17 E6
            Apple2 36,36 0 A18;A19 E7
            ShampooPurple 36,36 0 A20 E8
            Sponge 36,36 0 A21;A24 E9
            SoapBotle 36,36 0 A28 E10
            Towel_A 36,36 0 A29 E14
            HeartBottle_A 42,42 0 A30 E18
            ToothBrush_A 36,36 0 A31 E19
            ToothPaste_A 36,36 90 A32 E20
            """,
        [3] = """
            Cobweb*1 36,36 0 A1 -
            Cobweb*2 36,36 0 A2 -
            Dirt*1 36,36 0 A3 -
            Dirt*2 36,36 0 A4 -
            Stain*1 36,36 0 A5 -
            Stain*2 36,36 0 A6 -
            Stain*3 36,36 0 A32 -
            AppleBad*1 42,42 0 A7 -
            AppleBad*2 42,42 0 A8 -
            CrumpledPaper*1 42,42 0 A9 -
            CrumpledPaper*2 42,42 0 A10 -
            BrokenPlate 42,42 0 A11 -
            BananaBad 36,36 0 A12 -
            Cup 36,36 0 A13 E1
            Cactus*1 36,36 0 A14 E2;E3
            Cactus*2 36,36 0 A15 E3;E2
            Vinegar 36,36 0 A16;A17 E4
            Bread 42,42 0 A18 E5
            Door_A 35,35 90 A19 E6
            BreadBoxLid_A 35,35 0 A20 E7
            Cup2_A 35,35 90 A21 E8
            Plate_A 35,35 0 A22 E9
            Salt_A 35,35 0 A23 E10
            Heart_A 35,35 0 A24 E11
            CuttingBoard_A 35,35 0 A25 E12
            Fork_A 42,42 0 A26;A27 E13
            Spoon_A 42,42 25 A28 E14
            Knife_A 35,35 0 A29 E15
            Glowe_A 35,35 -25 A30 E16
            TeaTowel_A 35,35 0 A31 E17
            """,
        [4] = """
            Cobweb*1 45,45 -25 A1 -
            Cobweb*2 38,38 0 A2 -
            Stain*1 45,45 0 A5 -
            Stain*2 25,35 0 A6 -
            Dirt*1 30,25 0 A3 -
            Dirt*2 30,25 0 A4 -
            Picture1 30,32 0 A7 -
            Picture2 30,32 0 A8 -
            Lamp1 36,36 0 A9 -
            Lamp3 36,36 0 A10 -
            Chandelier 36,36 5 A11 -
            Crown 36,36 -15 A12 -
            VaseAndFlowers 30,30 0 A13 -
            Blanket_A 36,36 0 A14 E1
            BookBlue_A 36,36 0 A15 E2
            BookPink_A 36,36 0 A16;A37 E3
            Doily_A 36,36 0 A18 E5
            Flowers_A 36,36 0 A19;A39 E6
            WheelScrew_A 36,36 0 A20;A38 E7
            Cushion_A 35,35 0 A21 E8
            Curtain_A 45,45 0 A17 E4
            Cactus*1 45,45 0 A22 E9;E10
            Cactus*2 45,45 0 A23 E10;E9
            CandleBlue 36,36 0 A24 E11
            CandleWhite 36,36 0 A25 E12
            TeddyBear 36,36 0 A26 E13
            CoffeeCup*1 45,45 0 A27;A40 E14;E15
            CoffeeCup*2 45,45 0 A28;A36 E15;E14
            Kitty 36,36 0 A29 E16
            AppleBad*1 45,45 0 A30 -
            AppleBad*2 45,45 0 A31 -
            Paper 36,36 0 A32 -
            CrumpledPaper1*1 36,36 0 A33 -
            CrumpledPaper1*2 36,36 0 A34 -
            BananaBad 36,36 0 A35 -
            """,
        [5] = """
            Cobweb*1 35,35 85 A1 -
            Cobweb*2 35,35 20 A2 -
            Cobweb*3 35,35 65 A3;A4 -
            Stain*1 35,35 0 A13;A14 -
            Stain*2 35,35 32 A15 -
            Stain*3 30,30 40 A16;A17 -
            Dirt*1 30,30 0 A44;A45 -
            Dirt*2 30,30 0 A46 -
            Dirt*3 30,30 0 A47;A48 -
            Scissors_A 45,45 0 A5 E1
            Pen_A 45,45 0 A6;A7 E2
            Pencil_A 45,45 0 A8;A9 E3
            PinkBook_A 45,45 90 A22 E9
            GreenBook_A 55,55 -90 A39 E13
            BlueBook_A 45,45 -90 A41 E14
            BrownBook_A 45,45 0 A42 E15
            LampSpring_A 45,45 0 A10 E4
            Vase_A 45,45 90 A12 E6
            Box 45,45 0 A11 E5
            Quill 45,45 0 A18;A19 E7
            PinkCandle 45,45 0 A20;A21 E8
            PalmTree 45,45 0 A24 E10
            BlueCandle 45,45 0 A27;A28 E11
            CoffeeCup 45,45 0 A33;A34 E12
            Paper 45,45 0 A23 -
            BrokenPlate 45,45 0 A29 -
            CrumpledPaper1*1 45,45 0 A30 -
            CrumpledPaper1*2 45,45 0 A31 -
            Apple 45,45 0 A35;A36 -
            Banana 45,45 0 A37 -
            Painting3 45,45 0 A25 -
            Painting2 45,45 0 A26 -
            Chandelier 45,45 8 A38 -
            Clock 53,53 0 A43 -
            Curtain 110,110 0 A40 -
            """,
        [6] = """
            Cobweb*1 35,35 0 A1;A2 -
            Cobweb*2 35,35 0 A3 -
            Cobweb*3 35,35 0 A4 -
            Stain*1 35,35 0 A5 -
            Stain*2 35,35 0 A6;A7 -
            Dirt*1 30,25 0 A8 -
            Dirt*2 30,25 0 A9 -
            Apple*1 42,42 0 A10 -
            Apple*2 42,42 0 A11 -
            Banana 35,35 0 A12 -
            CrumpledPaper*1 42,42 0 A13 -
            CrumpledPaper*2 42,42 0 A14 -
            BrokenPlate 35,35 0 A15 -
            Poster 35,35 -13 A16 -
            MushrumShade 35,35 -20 A17 -
            O 35,35 70 A18 -
            Note 35,35 15 A19 -
            Painting 35,35 13 A20 -
            TeaPot 35,35 90 A21;A22 E1
            LavaLamp 30,30 0 A23 E2
            FlowerPot1 35,35 -90 A24;A25 E3;E4
            FlowerPot2 35,35 -90 A26;A27 E4;E3
            Lego1 35,35 0 A28 E5;E6
            Lego2 35,35 0 A29;A30 E6;E5
            Puppy 35,35 90 A31 E7
            Kitty 35,35 0 A32 E8
            TeddyBear 35,35 0 A33 E9
            TeaCup1 35,35 0 A36;A37 E11;E12
            TeaCup2 35,35 0 A38;A39 E12;E11
            LetterBricks 45,45 0 A34;A35 E10
            Ball 35,35 0 A40 E13
            RubberDucky 35,35 0 A41 E14
            Airplane 35,35 0 A42 E15
            Car 35,35 0 A43 E16
            Elephant 25,25 0 A44 E17
            Octopuss 25,25 0 A45 E18
            ToyChestLid_A 35,35 0 A46 E19
            Book_A 35,35 0 A47 E20
            Book2_A 35,35 0 A48 E21
            """,
        [7] = """
            Cobweb*1 35,35 0 A1 -
            Cobweb*2 35,35 65 A2 -
            Cobweb*3 35,35 0 A3 -
            Stain*1 35,35 0 A4 -
            Stain*2 35,35 0 A5 -
            Stain*3 35,35 148 A6 -
            Dirt*1 35,35 0 A7 -
            Dirt*2 35,35 0 A8 -
            Dirt*3 35,35 0 A9 -
            Drawer 35,35 0 A10 -
            Picture1 35,35 15 A11 -
            Picture2 35,35 -10 A12 -
            Picture3 35,35 20 A13 -
            BrokenPlate 35,35 0 A14 -
            CrumpledPaper*1 40,40 0 A15 -
            CrumpledPaper*2 40,40 0 A16 -
            CrumpledPaper*3 40,40 0 A17 -
            AppleBad*1 35,35 0 A18 -
            AppleBad*2 35,35 0 A19 -
            BananaBad 35,35 0 A20 -
            Shoes1 35,35 0 A21 E1
            Shoe2 35,35 0 A22;A23 E2
            Shoe3 35,35 0 A24;A25 E3
            Shoe4 35,35 0 A26;A27 E4
            Shoe5 35,35 0 A33 E9
            Stool_A 35,35 0 A28 E5
            Vase_A 35,35 90 A29 E6
            Knob_A 35,35 0 A30;A31 E7
            Vest_A 35,35 0 A32 E8
            Sweater_A 35,35 0 A34 E10
            Benka_A 35,35 0 A35 E11
            Jacket_A 35,35 0 A36 E12
            Shirt_A 35,35 0 A37 E13
            Shorts 35,35 0 A38 E14
            Sock1 35,35 0 A39 E15
            Sock2 35,35 0 A40 E16
            Sock3 35,35 0 A41 E17
            Sock4 35,35 0 A42 E18
            """,
        [8] = """
            Cobweb*1 35,35 0 A1 -
            Cobweb*2 35,35 0 A2 -
            Cobweb*3 35,35 0 A3 -
            Stain*1 45,45 0 A4 -
            Stain*2 45,45 0 A5 -
            Stain*3 30,40 0 A6 -
            Dirt*1 30,25 0 A7 -
            Dirt*2 30,25 0 A8 -
            Dirt*3 30,25 0 A9 -
            Drawer 36,36 0 A10 -
            Door_A 34,35 0 A11 E1
            Perfume_A 55,55 0 A12 E2
            Poster_A 21,22 0 A13 E3
            GreenBook_A 51,51 0 A14 E4
            PinkBook_A 51,51 0 A15 E5
            Shoe_A 36,36 -90 A16 E6
            Brush_A 33,33 0 A17 E7
            Flower_A 30,30 0 A18 E8
            EyeShadow_A 30,30 0 A19 E9
            Brush2_A 33,33 0 A20 E10
            Chandelier 40,40 5 A21 -
            Lamp 30,30 0 A22 -
            Picture1 25,25 0 A23 -
            Picture2 30,30 -18 A24 -
            CandlePink 36,36 0 A25 E11
            CandleWhite 36,36 0 A26 E12
            Powder 32,32 0 A27 E13
            Perfume2 36,36 0 A28 E14
            HairBrushRound 36,36 0 A29 E15
            HairBrushFlat 36,36 90 A30 E16
            HairDryer 28,28 0 A31 E17
            HairCurlers 36,36 0 A32 E18
            HairStraightener 30,30 0 A33 E19
            Wig1 30,30 0 A34 E20
            Wig2 30,30 0 A35 E21
            Comb 33,33 0 A36 E22
            Bracelete 33,33 0 A37 E23
            Necklace 33,33 0 A38 E24
            Tiara 33,33 0 A39 E25
            """,
    };

    private readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;

        public static Box Turned(float x, float y, float w, float h, float degrees)
        {
            var a = degrees * MathF.PI / 180;
            var cos = MathF.Abs(MathF.Cos(a)); var sin = MathF.Abs(MathF.Sin(a));
            var bw = w * cos + h * sin; var bh = w * sin + h * cos;
            return new Box(x - bw / 2, y - bh / 2, x + bw / 2, y + bh / 2);
        }
    }

    private sealed record Point(float X, float Y);

    /// <summary>The parts of a room layout file that the checks read.</summary>
    private sealed record Layout(float OffsetY, Dictionary<string, Point> Anchors, Dictionary<string, float> Sizes, Dictionary<string, float> Aspects)
    {
        public float Aspect(string template) => Aspects.TryGetValue(template, out var a) ? a : 1;

        /// <summary>Inside x 260..1660 and below the top bar once the scene has shifted the picture, and off the tool tray.</summary>
        public bool InSafeArea(Box picture)
        {
            var top = picture.Top - OffsetY; var bottom = picture.Bottom - OffsetY;
            var inside = picture.Left >= 260 && picture.Right <= 1660 && top >= 150 && bottom <= 1080;
            var onTray = picture.Left < 1220 && picture.Right > 700 && bottom > 940;
            return inside && !onTray;
        }

        public static Layout Load(int room)
        {
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoRoot(), "content", "rooms", $"room{room}.json")));
            var root = json.RootElement;
            var anchors = root.GetProperty("anchors").EnumerateObject()
                .ToDictionary(a => a.Name, a => new Point(a.Value.GetProperty("x").GetSingle(), a.Value.GetProperty("y").GetSingle()));
            var sizes = root.GetProperty("sizes").EnumerateObject().ToDictionary(s => s.Name, s => s.Value.GetSingle());
            var aspects = root.TryGetProperty("aspects", out var a)
                ? a.EnumerateObject().ToDictionary(s => s.Name, s => s.Value.GetSingle())
                : [];
            return new Layout(root.GetProperty("pictureOffsetY").GetSingle(), anchors, sizes, aspects);
        }

        private static string RepoRoot()
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "TidyRooms.slnx")))
                    return dir.FullName;
            throw new DirectoryNotFoundException("no TidyRooms.slnx above " + AppContext.BaseDirectory);
        }
    }
}
