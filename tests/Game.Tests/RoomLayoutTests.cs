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

    /// <summary>Per room, from the game's own tables: key, SCALE, START_ROT, start anchors, end anchors (END_POS_ANCHOR and its alternatives).</summary>
    private static List<Row> Table(int room) => ItemsData.Describe(room)
        .Select(e => new Row(e.Key, e.Value.SCALE.X, e.Value.SCALE.Y, e.Value.START_ROT, ItemNames.SplitStartAnchors(e.Value.START_POS_ANCHORS),
            new[] { e.Value.END_POS_ANCHOR }.Concat(ItemNames.SplitList(e.Value.END_POS_ANCHOR2)).Where(a => a != "").ToArray()))
        .ToList();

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
