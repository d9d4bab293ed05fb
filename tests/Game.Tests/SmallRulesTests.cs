/*
 * Checks static helpers by input and expected result alone, without launching the game, choosing
 * values at or near the points where each rule changes its answer.
 */
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>Small rules that stand on their own: countdown text, picture scale, tools per room, log markup.</summary>
public class SmallRulesTests
{
    /// <summary>
    /// Minutes are not padded but seconds are: 285 is 4 × 60 + 45, giving 4:45, while 9 gives 0:09.
    /// </summary>
    [Theory]
    [InlineData(285, "4:45")]
    [InlineData(65, "1:05")]
    [InlineData(9, "0:09")]
    [InlineData(0, "0:00")]
    [InlineData(60, "1:00")]
    public void Countdown_shows_minutes_and_two_digit_seconds(int seconds, string shown) =>
        Assert.Equal(shown, GameTimer.Format(seconds));

    /// <summary>
    /// The expected values lie on a line through 1.0 at 16:9 with a slope of 0.07: an aspect of 2
    /// is 0.2222 wider, which adds 0.015556.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, 1.0f)]
    [InlineData(4f / 3f, 0.968889f)]
    [InlineData(2f, 1.015556f)]
    [InlineData(16f / 10f, 0.987556f)]
    public void Room_picture_scale_follows_the_aspect(float aspect, float scale) =>
        Assert.Equal(scale, RoomScene.AspectScale(aspect), 5);

    /// <summary>
    /// Rooms 1 and 8 are the ends of the valid range, and the order of the tools is compared too.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void Every_room_has_duster_brush_and_sponge(int room) =>
        Assert.Equal([ToolType.duster, ToolType.brush, ToolType.sponge], CleaningTool.ReturnRoomTools(room));

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void Rooms_outside_one_to_eight_have_no_tools(int room) =>
        Assert.All(CleaningTool.ReturnRoomTools(room), t => Assert.Equal(ToolType.none, t));

    [Fact]
    public void Log_markup_wraps_the_message()
    {
        Assert.Equal("<color=red>abc</color>", "abc".Colored(Colors.red));
        Assert.Equal("<color=#ff0000>abc</color>", "abc".Colored("#ff0000"));
        Assert.Equal("<size=14>abc</size>", "abc".Sized(14));
        Assert.Equal("<b>abc</b>", "abc".Bold());
        Assert.Equal("<i>abc</i>", "abc".Italics());
    }

    /// <summary>
    /// Green gives way to yellow somewhere between 25 and 20, and yellow to red between 15 and 10.
    /// </summary>
    [Theory]
    [InlineData(60f, "green")]
    [InlineData(25f, "green")]
    [InlineData(20f, "yellow")]
    [InlineData(15f, "yellow")]
    [InlineData(10f, "red")]
    public void Frame_rate_colour_by_thresholds(float rate, string colour)
    {
        var expected = colour switch { "green" => Color.green, "yellow" => Color.yellow, _ => Color.red };
        Assert.Equal(expected, FPS_Counter.ColourFor(rate));
    }

    /// <summary>
    /// A refused identifier gives an empty string, not an exception. The refused ones hold an
    /// ampersand, which would add a query parameter, lack a dot, or contain a space.
    /// </summary>
    [Theory]
    [InlineData("com.tidyrooms.game", "market://details?id=com.tidyrooms.game")]
    [InlineData("com.tidyrooms.game&x=1", "")]
    [InlineData("nodots", "")]
    [InlineData("com.tidy rooms", "")]
    public void Store_address_only_for_a_plain_application_identifier(string id, string address) =>
        Assert.Equal(address, StoreAddress.ForApplication(id));
}
