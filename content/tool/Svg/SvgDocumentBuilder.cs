/*
 * Builds the SVG text for one icon: its flips and quarter turns become a transform on a group
 * around the body, and the view box is swapped to match a sideways turn. The body is inserted
 * unchanged, so it must already be valid SVG markup.
 */
using System.Globalization;

namespace TidyRooms.ContentTool.Svg;

/// <summary>Wraps an iconify icon body in a standalone SVG document.</summary>
public static class SvgDocumentBuilder
{
    public static string Build(Icon icon) => Build(icon.Body, icon.Width, icon.Height, icon.HFlip, icon.VFlip, icon.QuarterTurns);

    public static string Build(string body, double width = 32, double height = 32, bool hFlip = false, bool vFlip = false, int quarterTurns = 0)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "icon width and height must be positive");
        var transforms = new List<string>();
        var boxWidth = width;
        var boxHeight = height;
        // Same order iconify uses: flips inside, quarter turns outside.
        if (hFlip || vFlip)
            transforms.Add($"translate({F(hFlip ? width : 0)} {F(vFlip ? height : 0)}) scale({(hFlip ? "-1" : "1")} {(vFlip ? "-1" : "1")})");
        // C# keeps the sign of a remainder, so a negative count matches no case; IconSet.Get
        // delivers 0 to 3.
        switch (quarterTurns % 4)
        {
            case 1:
                // Turning about (h/2, h/2) lands the icon exactly in the swapped box. For 24 by 16
                // the centre is (8, 8): corner (0, 0) goes to (16, 0) and (24, 16) to (0, 24),
                // which fills 16 by 24. Inserting at the front makes the turn act after the flips,
                // as SVG applies the rightmost transform first.
                transforms.Insert(0, $"rotate(90 {F(height / 2)} {F(height / 2)})");
                (boxWidth, boxHeight) = (height, width);
                break;
            case 2:
                transforms.Insert(0, $"rotate(180 {F(width / 2)} {F(height / 2)})");
                break;
            case 3:
                // The turn back needs w/2 instead: for 24 by 16 the centre is (12, 12), and (0, 0)
                // goes to (0, 24), (24, 16) to (16, 0).
                transforms.Insert(0, $"rotate(-90 {F(width / 2)} {F(width / 2)})");
                (boxWidth, boxHeight) = (height, width);
                break;
        }
        var content = transforms.Count == 0 ? body : $"<g transform=\"{string.Join(" ", transforms)}\">{body}</g>";
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" " +
               $"width=\"{F(boxWidth)}\" height=\"{F(boxHeight)}\" viewBox=\"0 0 {F(boxWidth)} {F(boxHeight)}\">{content}</svg>";
    }

    /// <summary>
    /// The invariant culture keeps a decimal comma out of the SVG numbers.
    /// </summary>
    private static string F(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
