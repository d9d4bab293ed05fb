using System.Text.Json;

namespace TidyRooms.Game.Tests;

/// <summary>
/// The room layouts (content/rooms/room{N}.json) against the room item tables: every anchor a table names is
/// laid out and no other, and places are turned only where a turn belongs. Where things lie on screen is
/// checked in the built room (<see cref="PlayFrameTests"/>).
/// </summary>
public class RoomLayoutTests
{
    public static TheoryData<int> Rooms => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory, MemberData(nameof(Rooms))]
    public void LaysOutExactlyTheAnchorsOfTheTable(int room)
    {
        var expected = ItemsData.Describe(room).Values
            .SelectMany(d => ItemNames.SplitStartAnchors(d.START_POS_ANCHORS).Concat(Ends(d)))
            .ToHashSet();
        var actual = Anchors(room).Keys.ToHashSet();

        Assert.Empty(expected.Except(actual).Order());
        Assert.Empty(actual.Except(expected).Order());
    }

    /// <summary>
    /// A start place may lay its item down askew, a little: never an end place (a placed item stands as its record
    /// says) and never the place of an item that is tapped, whose turn starts from its record's angle.
    /// </summary>
    [Theory, MemberData(nameof(Rooms))]
    public void TurnsOnlyStartPlacesOfItemsPickedUpAndOnlyALittle(int room)
    {
        var table = ItemsData.Describe(room);
        var faults = new List<string>();
        foreach (var (name, angle) in Anchors(room).Where(a => a.Value != 0))
        {
            if (MathF.Abs(angle) > 25) faults.Add($"{name} turned {angle}");
            foreach (var (key, d) in table)
            {
                if (ItemNames.SplitStartAnchors(d.START_POS_ANCHORS).Contains(name)
                    && d.ACTION is not (ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.dispose))
                    faults.Add($"{name} turns {key}, which is not picked up");
                if (Ends(d).Contains(name)) faults.Add($"{name} is where {key} ends");
            }
        }

        Assert.Empty(faults);
    }

    private static IEnumerable<string> Ends(ItemData d) =>
        new[] { d.END_POS_ANCHOR }.Concat(ItemNames.SplitList(d.END_POS_ANCHOR2)).Where(a => a != "");

    /// <summary>A layout's anchors by name, with the turn each carries (0 when none).</summary>
    private static Dictionary<string, float> Anchors(int room)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoRoot(), "content", "rooms", $"room{room}.json")));
        return json.RootElement.GetProperty("anchors").EnumerateObject()
            .ToDictionary(a => a.Name, a => a.Value.TryGetProperty("angle", out var turn) ? turn.GetSingle() : 0f);
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TidyRooms.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("no TidyRooms.slnx above " + AppContext.BaseDirectory);
    }
}
