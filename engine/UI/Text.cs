using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>Whether text breaks between words at the rectangle's width or runs past it.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

/// <summary>Whether lines below the rectangle are dropped or drawn anyway.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}

/// <summary>A label: text laid out in its rectangle with an alignment, wrapping and line spacing.</summary>
public sealed class Text : Graphic
{
    public string text { get; set; } = "";

    public Font? font { get; set; }

    /// <summary>Height of a line's letters in canvas units.</summary>
    public int fontSize { get; set; } = 14;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    // Overflow by default, so a rectangle a little too short never hides a whole label.
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    /// <summary>Distance between line tops as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Width of the longest line without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            var lines = TextLayout.Lines(text, font, fontSize, null, TextLayout.MeasurerFor(gameObject.World));
            return lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        }
    }

    /// <summary>Height of all lines as laid out at the current width.</summary>
    public float preferredHeight => BlockHeight(LayoutLines(TextLayout.MeasurerFor(gameObject.World)).Count);

    /// <summary>The lines as drawn, each with its top-left corner in this object's local units.</summary>
    public IReadOnlyList<(TextLine Line, Vector2 TopLeft)> Layout(TextMeasurer? measure = null)
    {
        var result = new List<(TextLine, Vector2)>();
        LayoutInto(measure ?? TextLayout.MeasurerFor(gameObject.World), new List<TextLine>(), result);
        return result;
    }

    private void LayoutInto(TextMeasurer measure, List<TextLine> lines, List<(TextLine, Vector2)> result)
    {
        lines.Clear();
        result.Clear();
        LayoutLines(measure, lines);
        var r = rectTransform?.rect ?? default;
        float h = alignment.Horizontal(), down = alignment.Downward();
        float lineHeight = fontSize * lineSpacing;
        float top = r.yMax - (r.height - BlockHeight(lines.Count)) * down;
        for (int i = 0; i < lines.Count; i++)
        {
            float x = r.xMin + (r.width - lines[i].Width) * h;
            result.Add((lines[i], new Vector2(x, top - i * lineHeight)));
        }
    }

    private List<TextLine> LayoutLines(TextMeasurer measure)
    {
        var lines = new List<TextLine>();
        LayoutLines(measure, lines);
        return lines;
    }

    private void LayoutLines(TextMeasurer measure, List<TextLine> lines)
    {
        var r = rectTransform?.rect ?? default;
        float? wrap = horizontalOverflow == HorizontalWrapMode.Wrap && r.width > 0 ? r.width : null;
        TextLayout.Lines(text, font, fontSize, wrap, measure, lines);
        if (verticalOverflow == VerticalWrapMode.Truncate)
        {
            int fit = r.height < fontSize ? 0 : 1 + (int)MathF.Floor((r.height - fontSize) / MathF.Max(0.0001f, fontSize * lineSpacing) + 1e-4f);
            if (lines.Count > fit) lines.RemoveRange(fit, lines.Count - fit);
        }
    }

    private float BlockHeight(int lineCount) => lineCount == 0 ? 0 : (lineCount - 1) * fontSize * lineSpacing + fontSize;

    // The layout last drawn and what it was made from: text is laid out again only when one of them
    // changes, into lists kept for the purpose, so a steady label (or a clock's new time) allocates nothing.
    private readonly List<TextLine> drawnLines = new();
    private readonly List<(TextLine Line, Vector2 TopLeft)> drawnLayout = new();
    private (string Text, Font? Font, int Size, TextAnchor Alignment, HorizontalWrapMode Wrap, VerticalWrapMode Cut, float Spacing, Rect Rect, float PixelSize, IGraphics? Graphics) drawnFrom;
    private DrawnSizeMeasurer? measurer;

    internal override void DrawGraphic(DrawContext context, float groupAlpha)
    {
        if (rectTransform is not { } rt || string.IsNullOrEmpty(text)) return;
        var tint = DrawColor(groupAlpha);
        if (tint.a <= 0.001f) return;
        var m = rt.localToWorldMatrix;
        float pixelSize = fontSize * MathF.Abs(rt.lossyScale.Y) * context.PixelsPerUnit;
        // World angles turn counter-clockwise; on the y-down screen that is clockwise-negative.
        float screenDegrees = -Angles.ZDegrees(rt.rotation);
        var from = (text, font, fontSize, alignment, horizontalOverflow, verticalOverflow, lineSpacing, rt.rect, pixelSize, (IGraphics?)context.Graphics);
        if (from != drawnFrom)
        {
            drawnFrom = from;
            measurer ??= new DrawnSizeMeasurer();
            measurer.Graphics = context.Graphics;
            measurer.PixelSize = pixelSize;
            LayoutInto(measurer.Measure, drawnLines, drawnLayout);
        }
        for (int i = 0; i < drawnLayout.Count; i++)
        {
            var (line, topLeft) = drawnLayout[i];
            if (line.Text.Length == 0) continue;
            var p = context.ToPixels(Vector3.Transform(new Vector3(topLeft, 0), m));
            context.DrawText(new TextCommand(font, line.Text, p, pixelSize, tint, screenDegrees));
        }
    }

    /// <summary>Widths measured with the font as rasterised at the drawn pixel size, given back in canvas units.</summary>
    private sealed class DrawnSizeMeasurer
    {
        public IGraphics Graphics = null!;
        public float PixelSize;
        public readonly TextMeasurer Measure;

        public DrawnSizeMeasurer() => Measure = MeasureAtDrawnSize;

        private Vector2 MeasureAtDrawnSize(Font? font, string s, float size) =>
            PixelSize <= 0 ? Graphics.MeasureText(font, s, size) : Graphics.MeasureText(font, s, PixelSize) * (size / PixelSize);
    }
}
