using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>
/// Every room built in the game at 4:3, 16:9 and 21:9: what a player must reach or look at lies inside the
/// window with room to spare, clear of the top bar and the tool tray, and nothing starts on the bin or on another item.
/// </summary>
public class PlayFrameTests : RoomFixture
{
    public static TheoryData<int, int, int> RoomsAndSizes()
    {
        var data = new TheoryData<int, int, int>();
        for (int room = 1; room <= 8; room++)
            foreach (var (w, h) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
                data.Add(room, w, h);
        return data;
    }

    [Theory, MemberData(nameof(RoomsAndSizes))]
    public void Everything_to_reach_lies_in_the_play_frame(int room, int width, int height)
    {
        Host.World.Screen.Resize(width, height);
        OpenRoom(room);

        var problems = PlayFrame.Problems(room);
        Assert.True(problems.Count == 0, $"room {room} at {width}x{height}:\n" + string.Join("\n", problems));
    }

    /// <summary>Room 1's candle place moved where a player could not reach it: the check names that place.</summary>
    [Theory]
    [InlineData("pause", 1280, 720)]
    [InlineData("left", 1024, 768)]
    [InlineData("tray", 2560, 1080)]
    [InlineData("bottom", 1280, 720)]
    public void A_place_moved_out_of_the_frame_is_named(string where, int width, int height)
    {
        Host.World.Screen.Resize(width, height);
        OpenRoom(1);
        var place = GameObject.Find("ImageBG/Room1/A24")!.transform;
        var camera = Camera.main!;
        place.position = where switch
        {
            "pause" => GameObject.Find("ButtonPause")!.transform.position,
            "left" => camera.ScreenToWorldPoint(new Vector3(10, height / 2f, 0)),
            "tray" => GameObject.Find("ToolTray")!.transform.position,
            _ => camera.ScreenToWorldPoint(new Vector3(width / 2f + 400, 8, 0)),
        } with { Z = place.position.Z };

        var problems = PlayFrame.Problems(1);

        Assert.Contains(problems, p => p.StartsWith("anchor A24 ", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("Candle at A24 ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_item_put_on_the_bin_is_named()
    {
        OpenRoom(1);
        var place = GameObject.Find("ImageBG/Room1/A24")!.transform;
        place.position = GameObject.Find("ImageBG/Room1/Trash")!.transform.position with { Z = place.position.Z };

        Assert.Contains("Candle at A24 starts on the bin", PlayFrame.Problems(1));
    }
}
