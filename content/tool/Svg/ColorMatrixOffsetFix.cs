using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace TidyRooms.ContentTool.Svg;

/// <summary>
/// Svg.Skia scales the offset column of a 5×4 feColorMatrix by 255, as if offsets were bytes; the SVG
/// standard has them in 0..1. Dividing them by 255 first cancels that, so the icons' inner shadows
/// keep their colour instead of washing out to white.
/// </summary>
public static partial class ColorMatrixOffsetFix
{
    private static readonly int[] OffsetIndices = [4, 9, 14, 19];

    public static string Apply(string svg)
    {
        ArgumentNullException.ThrowIfNull(svg);
        return ColorMatrixElement().Replace(svg, FixElement);
    }

    private static string FixElement(Match element)
    {
        var tag = element.Value;
        var type = TypeAttribute().Match(tag);
        if (type.Success && type.Groups["v"].Value.Trim() != "matrix")
            return tag;
        return ValuesAttribute().Replace(tag, m => m.Groups["pre"].Value + FixValues(m.Groups["v"].Value) + m.Groups["post"].Value, 1);
    }

    /// <summary>Divides the 5th, 10th, 15th and 20th of 20 values by 255; other lists stay as they are.</summary>
    public static string FixValues(string values)
    {
        var parts = values.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 20)
            return values;
        var numbers = new double[20];
        for (var i = 0; i < 20; i++)
            if (!double.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
                return values;
        foreach (var i in OffsetIndices)
            numbers[i] /= 255.0;
        var text = new StringBuilder();
        for (var i = 0; i < 20; i++)
        {
            if (i > 0) text.Append(' ');
            text.Append(numbers[i].ToString("0.#########", CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    [GeneratedRegex(@"<feColorMatrix\b[^>]*>", RegexOptions.CultureInvariant)]
    private static partial Regex ColorMatrixElement();

    [GeneratedRegex(@"\stype\s*=\s*[""'](?<v>[^""']*)[""']", RegexOptions.CultureInvariant)]
    private static partial Regex TypeAttribute();

    [GeneratedRegex(@"(?<pre>\svalues\s*=\s*[""'])(?<v>[^""']*)(?<post>[""'])", RegexOptions.CultureInvariant)]
    private static partial Regex ValuesAttribute();
}
