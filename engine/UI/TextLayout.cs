using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>Measures one line of text at a size: width and height in the same units as the size.</summary>
public delegate Vector2 TextMeasurer(Font? font, string text, float size);

/// <summary>One laid-out line and its measured width.</summary>
public readonly record struct TextLine(string Text, float Width);

/// <summary>
/// Breaks text into lines: at line breaks always, and between words when a width is given.
/// A word wider than the whole width is broken between characters so nothing runs out.
/// </summary>
public static class TextLayout
{
    /// <summary>The measurer in force: the drawing backend's, or fixed headless metrics without one.</summary>
    public static TextMeasurer MeasurerFor(World world) =>
        world.Graphics is { } g ? g.MeasureText : (_, text, size) => HeadlessTextMetrics.Measure(text, size);

    public static List<TextLine> Lines(string text, Font? font, float size, float? wrapWidth, TextMeasurer measure)
    {
        var lines = new List<TextLine>();
        Lines(text, font, size, wrapWidth, measure, lines);
        return lines;
    }

    /// <summary>Adds the lines to a list the caller keeps; a single line that fits makes no new string.</summary>
    public static void Lines(string text, Font? font, float size, float? wrapWidth, TextMeasurer measure, List<TextLine> lines)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (text.AsSpan().IndexOfAny('\r', '\n') < 0)
        {
            var whole = Measured(text);
            if (wrapWidth is not { } w || whole.Width <= w)
            {
                lines.Add(whole);
                return;
            }
        }
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth is not { } width) lines.Add(Measured(paragraph));
            else Wrap(paragraph, width);
        }

        TextLine Measured(string s) => new(s, s.Length == 0 ? 0 : measure(font, s, size).X);

        void Wrap(string paragraph, float width)
        {
            var words = paragraph.Split(' ');
            string current = "";
            foreach (var word in words)
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (measure(font, candidate, size).X <= width || candidate.Length == 0)
                {
                    current = candidate;
                    continue;
                }
                if (current.Length > 0) lines.Add(Measured(current));
                current = BreakLongWord(word, width);
            }
            lines.Add(Measured(current));
        }

        // Emits full-width pieces of a word that cannot fit on a line; returns the remainder.
        string BreakLongWord(string word, float width)
        {
            while (word.Length > 1 && measure(font, word, size).X > width)
            {
                int fit = 1;
                while (fit < word.Length && measure(font, word[..(fit + 1)], size).X <= width) fit++;
                lines.Add(Measured(word[..fit]));
                word = word[fit..];
            }
            return word;
        }
    }
}
