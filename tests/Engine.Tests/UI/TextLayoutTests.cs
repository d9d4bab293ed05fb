/*
 * Checks how Text splits its content into lines, where it places them in the rect and what it
 * finally draws. Most tests call Layout directly and need no frame; the last one steps the host
 * and reads the recorded draw commands. Layout positions are canvas units from the pivot with y
 * upwards, while drawn positions are screen pixels with y downwards.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

// Headless metrics: every character is 0.55 × the size wide, so at size 10 a character is 5.5 units.
public class TextLayoutTests
{
    private static Text MakeText(UiScene s, string content, float width, float height, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var text = s.AddRect("Label", Vector2.Zero, new Vector2(width, height), null, typeof(Text)).GetComponent<Text>()!;
        text.text = content;
        text.fontSize = 10;
        text.alignment = alignment;
        return text;
    }

    [Theory]
    [InlineData("hello world again", 61f, new[] { "hello world", "again" })]
    [InlineData("hello world again", 60f, new[] { "hello", "world", "again" })]
    [InlineData("one\ntwo three", 200f, new[] { "one", "two three" })]
    [InlineData("abcdefghij", 22f, new[] { "abcd", "efgh", "ij" })]     // a word wider than the line breaks between letters
    [InlineData("", 100f, new string[0])]
    public void Wrapping_breaks_between_words_to_fit_the_width(string content, float width, string[] expected)
    {
        using var s = new UiScene();
        var text = MakeText(s, content, width, 100);
        // "hello world" has 11 characters, so it is 60.5 units wide: it fits in 61 but not in 60.
        // Four letters fill 22 units exactly and still count as fitting. Empty text gives no line
        // at all.
        Assert.Equal(expected, text.Layout().Select(l => l.Line.Text));
    }

    [Fact]
    public void Overflow_keeps_each_paragraph_on_one_line()
    {
        using var s = new UiScene();
        var text = MakeText(s, "a rather long label\nsecond", 20, 20);
        // The first paragraph is 19 × 5.5 = 104.5 units wide in a 20 unit rect, so it would wrap
        // without this mode; the line break in the text still splits.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(new[] { "a rather long label", "second" }, text.Layout().Select(l => l.Line.Text));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -50f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, -11f, 5f)]
    [InlineData(TextAnchor.LowerRight, 28f, -40f)]
    public void Alignment_places_the_block_inside_the_rectangle(TextAnchor alignment, float x, float top)
    {
        using var s = new UiScene();
        // "abcd" is 22 units wide, one line 10 high, in a 100 × 100 rect centred on its pivot.
        var line = Assert.Single(MakeText(s, "abcd", 100, 100, alignment).Layout());
        // The rect runs from -50 to 50 on both axes. Lower right puts the left edge at 50 - 22 =
        // 28 and the top at -50 + 10 = -40.
        Assert.Equal(new Vector2(x, top), line.TopLeft, new Vector2Comparer(0.001f));
    }

    [Fact]
    public void Line_spacing_sets_the_distance_between_line_tops_and_truncation_drops_lines_below()
    {
        using var s = new UiScene();
        var text = MakeText(s, "a\nb\nc\nd", 100, 100);
        text.lineSpacing = 1.5f;
        Assert.Equal(new[] { 50f, 35f, 20f, 5f }, text.Layout().Select(l => l.TopLeft.Y));
        // Three steps of 15 plus the last line's own 10 make 55; the extra spacing is not added
        // below the last line.
        Assert.Equal(55f, text.preferredHeight, 3);

        // Two lines need 15 + 10 = 25 units and fit in 30; a third would need 40 and is dropped.
        text.rectTransform!.sizeDelta = new Vector2(100, 30);
        text.verticalOverflow = VerticalWrapMode.Truncate;
        Assert.Equal(new[] { "a", "b" }, text.Layout().Select(l => l.Line.Text));
    }

    [Fact]
    public void Drawn_lines_are_in_screen_pixels_at_the_scaled_size()
    {
        using var s = new UiScene();
        var g = s.UseRecordingGraphics();
        var text = MakeText(s, "Tasks 3/24", 600, 90, TextAnchor.MiddleCenter);
        text.fontSize = 54;
        text.color = Color.yellow;
        s.Host.Step();
        var cmd = Assert.Single(g.Texts);
        // 54 canvas units are 36 pixels at 720 pixels high; the line is centred on the screen.
        Assert.Equal(36f, cmd.PixelSize, 3);
        // Ten characters at 36 pixels are 198 pixels wide, so the line starts at x = 640 - 99 =
        // 541 and y = 342.
        var width = HeadlessTextMetrics.Measure("Tasks 3/24", 36).X;
        Assert.Equal(new Vector2(640 - width / 2, 360 - 18), cmd.TopLeft, new Vector2Comparer(0.01f));
        Assert.Equal("Tasks 3/24", cmd.Text);
        Assert.Equal(Color.yellow, cmd.Color);
    }
}
