/*
 * Checks how command-line text and environment variables become values: room lists, scheduled
 * window resizes and the data folder. Each theory calls one static parser or lookup and compares
 * its result. Both parsers answer null for bad text, and the room list also gives a reason through
 * its out parameter.
 */
using TidyRooms.Backend;

namespace TidyRooms.App.Tests;

public class SelectionParsingTests
{
    /// <summary>
    /// Rooms keep the order typed, so "5,1" stays 5 then 1, and a room named again is dropped:
    /// "1-3,2,7" gives 1, 2, 3, 7.
    /// </summary>
    [Theory]
    [InlineData("3", new[] { 3 })]
    [InlineData("1-8", new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData("1,3,5", new[] { 1, 3, 5 })]
    [InlineData("5,1", new[] { 5, 1 })]
    [InlineData("1-3,2,7", new[] { 1, 2, 3, 7 })]
    [InlineData(" 2 - 4 ", new[] { 2, 3, 4 })]
    public void Room_selections_give_rooms_in_order_each_once(string text, int[] rooms)
    {
        Assert.Equal(rooms, RoomList.Parse(text, out var error));
        Assert.Null(error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("9")]
    [InlineData("1-9")]
    [InlineData("4-2")]
    [InlineData("1,")]
    [InlineData("a")]
    [InlineData("-3")]
    [InlineData("+3")]
    [InlineData("1-2-3")]
    public void Text_that_is_no_selection_is_refused_with_a_reason(string text)
    {
        Assert.Null(RoomList.Parse(text, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Theory]
    [InlineData("1024x768@1.5", 1.5, 1024, 768)]
    [InlineData("2560X1080@0", 0.0, 2560, 1080)]
    public void Resize_specs_read_size_and_moment(string text, double at, int w, int h) =>
        Assert.Equal(new ScheduledResize(at, w, h), ResizeSpec.Parse(text, out _));

    /// <summary>
    /// The last case is well formed, so it is refused for its size rather than its syntax.
    /// </summary>
    [Theory]
    [InlineData("1024x768")]
    [InlineData("1024@1")]
    [InlineData("axb@1")]
    [InlineData("1024x768@-1")]
    [InlineData("1024x768@1@2")]
    [InlineData("799x600@1")]
    public void Bad_resize_specs_are_refused(string text) => Assert.Null(ResizeSpec.Parse(text, out _));

    /// <summary>
    /// Only an absolute XDG_DATA_HOME counts; unset, empty or relative falls back to .local/share
    /// under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/p", "/data/xdg/tidyrooms")]
    [InlineData(null, "/home/p", "/home/p/.local/share/tidyrooms")]
    [InlineData("", "/home/p", "/home/p/.local/share/tidyrooms")]
    [InlineData("relative/dir", "/home/p", "/home/p/.local/share/tidyrooms")]
    public void Data_folder_follows_the_base_directory_rules(string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataDirectory.Default(n => env.GetValueOrDefault(n)));
    }
}
