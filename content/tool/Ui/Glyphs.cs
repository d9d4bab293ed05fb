/*
 * Holds the button symbols as a table from name to painter, each laid out in a box 100 units wide
 * and high. Every entry passes its shapes to Draw as a callback that takes a colour, and Draw runs
 * that callback once for the shadow and once in white. Speaker, Waves and Note hold shapes for the
 * sound and music entries. UiCommand walks the table to write one picture per entry, and
 * UiPieces.HintButton draws the "Video" entry by its key.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using TidyRooms.ContentTool.Items.Art;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Ui;

/// <summary>White symbols that sit on the coloured buttons, each with a soft shadow so it reads on any colour.</summary>
public static class Glyphs
{
    private static readonly SKColor Ink = SKColors.White;

    /// <summary>Draws a glyph's shapes twice: a soft dark shadow below, then white.</summary>
    private static void Draw(Studio s, Action<SKColor> shapes)
    {
        // The callback runs here and again below, so it must draw in the colour it is given and
        // carry nothing over from the first run. Both scopes close before the white run, which is
        // therefore neither shifted nor faded.
        using (s.Place(0, 2.2f))
        using (s.Layer(0.28f))
            shapes(Shade.Hex("#3A2A50"));
        shapes(Ink);
    }

    private static void Stroke(Studio s, SKPath path, SKColor colour, float width) => s.Line(path, colour, width);

    /// <summary>
    /// The key becomes part of the file name in UiCommand ("Play" gives GlyphPlay.png), so renaming
    /// one renames a picture. Lookup is case-sensitive.
    /// </summary>
    public static readonly Dictionary<string, Action<Studio>> All = new(StringComparer.Ordinal)
    {
        ["Pause"] = s => Draw(s, c => { s.Flat(RoundRect(28, 22, 14, 56, 5), c); s.Flat(RoundRect(58, 22, 14, 56, 5), c); }),
        ["Play"] = s => Draw(s, c => s.Flat(RoundedPolygon(6, P(32, 20), P(80, 50), P(32, 80)), c)),
        ["Next"] = s => Draw(s, c => { s.Flat(RoundedPolygon(5, P(22, 24), P(58, 50), P(22, 76)), c); s.Flat(RoundedPolygon(5, P(48, 24), P(84, 50), P(48, 76)), c); }),
        ["Close"] = s => Draw(s, c => { s.Line(28, 28, 72, 72, c, 13); s.Line(72, 28, 28, 72, c, 13); }),
        ["Check"] = s => Draw(s, c =>
        {
            using var b = new SKPathBuilder();
            // One path with a corner at (42, 70), so that the two strokes are joined rather than
            // laid over each other.
            b.MoveTo(24, 52); b.LineTo(42, 70); b.LineTo(76, 30);
            Stroke(s, b.Detach(), c, 13);
        }),
        ["ArrowLeft"] = s => Draw(s, c =>
        {
            using var b = new SKPathBuilder();
            // ArrowRight is this shape mirrored about x = 50 (60 becomes 40, 32 becomes 68);
            // change the two together.
            b.MoveTo(60, 22); b.LineTo(32, 50); b.LineTo(60, 78);
            Stroke(s, b.Detach(), c, 14);
        }),
        ["ArrowRight"] = s => Draw(s, c =>
        {
            using var b = new SKPathBuilder();
            b.MoveTo(40, 22); b.LineTo(68, 50); b.LineTo(40, 78);
            Stroke(s, b.Detach(), c, 14);
        }),
        ["Home"] = s => Draw(s, c =>
        {
            s.Flat(RoundedPolygon(4, P(50, 16), P(86, 48), P(14, 48)), c);
            // The walls start at 42, six units above the roof's lower edge at 48, so no gap shows
            // between them.
            s.Flat(RoundRect(24, 42, 52, 40, 6), c);
        }),
        ["Replay"] = s => Draw(s, c =>
        {
            using var b = new SKPathBuilder();
            // The circle has radius 28 around (50, 50). The arc starts at -60 degrees, about (64,
            // 26), and sweeps 290 degrees clockwise, leaving a gap of 70. The triangle below sits
            // on the start of the arc as its arrowhead.
            b.ArcTo(new SKRect(22, 22, 78, 78), -60, 290, true);
            Stroke(s, b.Detach(), c, 11);
            s.Flat(RoundedPolygon(3, P(58, 12), P(82, 28), P(58, 42)), c);
        }),
        ["MoreApps"] = s => Draw(s, c =>
        {
            for (var i = 0; i < 3; i++)
                for (var j = 0; j < 3; j++)
                    s.Flat(RoundRect(20 + i * 22, 20 + j * 22, 16, 16, 5), c);
        }),
        ["Menu"] = s => Draw(s, c =>
        {
            for (var i = 0; i < 3; i++)
                s.Flat(Circle(26 + i * 24, 50, 8.5f), c);
        }),
        ["Settings"] = s => Draw(s, c =>
        {
            var points = new List<SKPoint>();
            for (var i = 0; i < 32; i++)
            {
                var a = i * MathF.Tau / 32;
                // Points go in pairs, two at radius 36 and then two at 27: i = 0 and 1 are out, 2
                // and 3 are in. Four points make one tooth, so 32 give eight.
                var r = (i / 2) % 2 == 0 ? 36 : 27;
                points.Add(P(50 + MathF.Cos(a) * r, 50 + MathF.Sin(a) * r));
            }
            using var teeth = RoundedPolygon(2, [.. points]);
            using var hole = Circle(50, 50, 12);
            // The hole is cut out of the path rather than painted over, so that the button's own
            // colour shows through it.
            s.Flat(teeth.Op(hole, SKPathOp.Difference)!, c);
        }),
        ["SoundOn"] = s => Draw(s, c => { Speaker(s, c); Waves(s, c); }),
        ["SoundOff"] = s => Draw(s, c => { Speaker(s, c); s.Line(64, 38, 84, 62, c, 8); s.Line(84, 38, 64, 62, c, 8); }),
        ["MusicOn"] = s => Draw(s, c => Note(s, c)),
        ["MusicOff"] = s => Draw(s, c => { Note(s, c); s.Line(18, 18, 84, 84, c, 9); }),
        ["Lock"] = s => Draw(s, c =>
        {
            using var b = new SKPathBuilder();
            // The upper half of a circle of radius 18, from (32, 32) to (68, 32). The two lines
            // carry its ends down to 44, two units into the body that starts at 42.
            b.AddArc(new SKRect(32, 14, 68, 50), 180, 180);
            Stroke(s, b.Detach(), c, 9);
            s.Line(32, 32, 32, 44, c, 9);
            s.Line(68, 32, 68, 44, c, 9);
            s.Flat(RoundRect(22, 42, 56, 42, 8), c);
        }),
        ["Star"] = s => Draw(s, c => s.Flat(Kit.Star(50, 54, 40, 18), c)),
        ["Heart"] = s => Draw(s, c => s.Flat(Kit.Heart(50, 52, 76), c)),
        ["Video"] = s => Draw(s, c =>
        {
            s.Flat(RoundRect(12, 30, 56, 42, 8), c);
            // The lens begins at 66, inside the body's right edge at 68, to keep the two joined.
            s.Flat(RoundedPolygon(3, P(66, 46), P(88, 32), P(88, 70), P(66, 56)), c);
        }),
        ["Timer"] = s => Draw(s, c =>
        {
            // The stroke reaches 4.5 units outside radius 30, so its top lies at 19.5 and meets
            // the knob, which ends at 20.
            using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = c })
                s.Canvas.DrawCircle(50, 54, 30, ring);
            s.Flat(RoundRect(42, 10, 16, 10, 3), c);
            s.Line(50, 54, 50, 36, c, 7);
            s.Line(50, 54, 62, 62, c, 7);
        }),
        ["Hint"] = s => Draw(s, c =>
        {
            s.Flat(Circle(50, 40, 26), c);
            s.Flat(RoundRect(38, 58, 24, 16, 4), c);
            s.Flat(RoundRect(40, 76, 20, 8, 4), c);
        }),
    };

    private static void Speaker(Studio s, SKColor c)
    {
        s.Flat(RoundRect(14, 38, 18, 24, 4), c);
        // The cone's narrow side spans 38 to 62, the same as the box, and starts inside it at 26,
        // so that both read as one shape.
        s.Flat(RoundedPolygon(4, P(26, 38), P(52, 18), P(52, 82), P(26, 62)), c);
    }

    private static void Waves(Studio s, SKColor c)
    {
        // Both arcs are centred on (52, 50), at the cone's wide edge, and run from -50 to 50
        // degrees, so they open evenly to the right.
        foreach (var r in new[] { 14f, 28f })
        {
            using var b = new SKPathBuilder();
            b.AddArc(new SKRect(52 - r, 50 - r, 52 + r, 50 + r), -50, 100);
            s.Line(b.Detach(), c, 8);
        }
    }

    private static void Note(Studio s, SKColor c)
    {
        s.Flat(Ellipse(32, 72, 12, 9), c);
        s.Flat(Ellipse(68, 64, 12, 9), c);
        s.Line(42, 70, 42, 22, c, 7);
        s.Line(78, 62, 78, 16, c, 7);
        // Drawn over the tops of both stems. The beam rises six units to the right, and so do the
        // stem tops, from 22 to 16; a new slant has to change both.
        s.Flat(RoundedPolygon(2, P(39, 18), P(81, 12), P(81, 26), P(39, 32)), c);
    }
}
