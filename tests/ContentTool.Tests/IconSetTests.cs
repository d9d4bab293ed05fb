/*
 * Parses a small icon set held in a string and checks lookup, alias resolution, errors and the SVG
 * built from an icon. The tests share the constant set but each parses it afresh, so its names and
 * sizes feed several assertions at once.
 */
using TidyRooms.ContentTool.Svg;

namespace TidyRooms.ContentTool.Tests;

public class IconSetTests
{
    private const string Set = """
        {
          "prefix": "t", "width": 32, "height": 32,
          "icons": { "hand-left": { "body": "<path d=\"M0 0h8v8z\"/>" }, "wide": { "body": "<g/>", "width": 48 } },
          "aliases": { "hand-right": { "parent": "hand-left", "hFlip": true }, "hand-right-up": { "parent": "hand-right", "rotate": 3 } }
        }
        """;

    [Fact]
    public void Aliases_resolve_to_their_parent_with_flips_and_turns_added_up()
    {
        var set = IconSet.Parse(Set);

        var right = set.Get("hand-right");
        var up = set.Get("hand-right-up");

        // The chain runs hand-right-up, hand-right, hand-left: the body comes from the last, the
        // flip from the middle and the three turns from the first.
        Assert.Equal("<path d=\"M0 0h8v8z\"/>", right.Body);
        Assert.True(right.HFlip);
        Assert.True(up.HFlip);
        Assert.Equal(3, up.QuarterTurns);
        Assert.Equal(48, set.Get("wide").Width);
        Assert.Equal(32, set.Get("wide").Height);
    }

    [Fact]
    public void Unknown_icons_and_bad_files_get_a_clear_error()
    {
        var set = IconSet.Parse(Set);

        var missing = Assert.Throws<KeyNotFoundException>(() => set.Get("nope"));
        Assert.Contains("\"nope\"", missing.Message);
        Assert.Throws<InvalidDataException>(() => IconSet.Parse("{\"prefix\":\"x\"}"));
    }

    [Fact]
    public void A_flipped_icon_is_wrapped_in_a_mirroring_group()
    {
        var svg = SvgDocumentBuilder.Build(IconSet.Parse(Set).Get("hand-right"));

        Assert.Contains("viewBox=\"0 0 32 32\"", svg);
        // The mirror sends x to 32 - x, so the shift must equal the icon's width to keep it inside
        // the viewBox.
        Assert.Contains("translate(32 0) scale(-1 1)", svg);
    }
}
