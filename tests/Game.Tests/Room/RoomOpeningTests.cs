using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The first picture of a room after a switch shows the room as set up, never half-built.</summary>
public class RoomOpeningTests : RoomFixture
{
    [Theory]
    [InlineData(1, 3, 30)]
    [InlineData(6, 2, 27)]
    [InlineData(8, 1, 24)]
    public void The_first_drawn_frame_of_a_room_shows_one_bin_its_own_task_total_and_clock(int from, int to, int tasks)
    {
        var graphics = new RecordingGraphics();
        Host.World.Graphics = graphics;
        OpenRoom(from);
        Host.RunFrames(150);
        Assert.True(Host.World.LastFrameDrawn);

        RoomScene.selectedRoom = to;
        SceneManager.LoadScene("Room");
        // The old room's last frame; the switch lands at its end.
        Host.Step();
        int held = 0;
        for (Host.Step(); !Host.World.LastFrameDrawn; Host.Step()) held++;
        Assert.True(held < 3, $"{held} frames drew nothing");

        var bins = graphics.Quads.Count(q => q.Texture?.name == "IconTrash");
        var texts = graphics.Texts.Select(t => t.Text).ToList();
        Assert.Equal(1, bins);
        Assert.Contains(tasks.ToString(System.Globalization.CultureInfo.InvariantCulture), texts);
        Assert.Contains(GameTimer.Format(300 - 15 * to), texts);
        Assert.DoesNotContain(GameTimer.Format(300 - 15 * from), texts);
    }
}
