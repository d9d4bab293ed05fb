/*
 * Covers the rewriting of feColorMatrix offsets, first on bare value lists and SVG text, then
 * through a full render. The text tests pin which numbers change, and the pixel test shows that
 * the colour coming out matches the 0 to 1 offsets in the SVG.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Svg;

namespace TidyRooms.ContentTool.Tests;

public class ColorMatrixOffsetFixTests
{
    [Fact]
    public void Divides_only_the_offset_column_by_255()
    {
        // The list is four rows of five, and only each row's fifth number changes: 255, 127.5, 51
        // and 25.5 become 1, 0.5, 0.2 and 0.1.
        var fixedValues = ColorMatrixOffsetFix.FixValues("1 0 0 0 255 0 1 0 0 127.5 0 0 1 0 51 0 0 0 1 25.5");

        Assert.Equal("1 0 0 0 1 0 1 0 0 0.5 0 0 1 0 0.2 0 0 0 1 0.1", fixedValues);
    }

    [Fact]
    public void Leaves_other_filter_types_and_short_lists_alone()
    {
        const string svg = "<feColorMatrix type=\"saturate\" values=\"0.5\"/><feColorMatrix type=\"hueRotate\" values=\"90\"/>";

        Assert.Equal(svg, ColorMatrixOffsetFix.Apply(svg));
    }

    [Fact]
    public void Rendered_offsets_give_the_colour_the_svg_asks_for()
    {
        // A white square whose colour comes only from the matrix offsets: (0.5, 0.25, 0.75).
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="32" height="32" viewBox="0 0 32 32">
              <filter id="f" x="0" y="0" width="32" height="32" filterUnits="userSpaceOnUse" color-interpolation-filters="sRGB">
                <feColorMatrix values="0 0 0 0 0.5 0 0 0 0 0.25 0 0 0 0 0.75 0 0 0 1 0"/>
              </filter>
              <rect width="32" height="32" fill="#FFFFFF" filter="url(#f)"/>
            </svg>
            """;

        using var bitmap = SvgRenderer.Render(svg, 32);
        var pixel = bitmap.GetPixel(16, 16);

        // Offsets times 255 give about 128, 64 and 191; each range allows 6 either way.
        Assert.InRange(pixel.Red, 122, 134);
        Assert.InRange(pixel.Green, 58, 70);
        Assert.InRange(pixel.Blue, 185, 197);
        Assert.Equal(255, pixel.Alpha);
    }
}
