/*
 * Paints crockery, cutlery, a cutting board, an oven glove, bottles and a hanging heart, many of
 * them in a messy and a tidy version. The two versions share private helpers (Mug, Board with
 * Wood, ForkIcon, MittShape with Mitt), and the messy one adds a turn, stains or crumbs. Stains
 * and crumbs draw on the studio's random source, so the order of those calls affects the picture.
 * Shapes that are filled, patterned and outlined are kept in a variable and disposed at the end,
 * with clips working on copies.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Kitchen things: mugs, plates, cutlery, salt, a cutting board, an oven glove, bottles, tea cups.</summary>
public static class Kitchen
{
    /// <summary>A mug standing upright, body centred on x 46, bottom at y 82.</summary>
    public static void Mug(Studio s, SKColor colour, bool dots, bool tea = true)
    {
        s.GroundShadow(46, 84, 26, 4);
        // The handle is a stroked oval from x 60 to 84, painted before the body. The body reaches
        // x 70 and covers the oval's left part, which leaves a loop at the side.
        using (var handle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Shade.Darker(colour, 0.08f), StrokeCap = SKStrokeCap.Round })
            s.Canvas.DrawOval(new SKRect(60, 40, 84, 68), handle);
        var body = RoundRect(22, 30, 48, 54, 9);
        Soft.Fill(s.Canvas, body, colour, Finish.Standard with { Horizontal = true, Light = 0.35f });
        // Dots go between the fill and the outline, so that the edge line stays unbroken on top of
        // them. The body can only be disposed after that outline.
        if (dots)
            Kit.Pattern(s, body, a => Kit.Dots(s, a, 10, 2, Shade.Alpha(SKColors.White, 0.85f)));
        Soft.Outline(s.Canvas, body, Shade.Darker(colour, 0.3f), 0.9f);
        body.Dispose();
        s.Fill(Ellipse(46, 31, 24, 5.5f), Shade.Lighter(colour, 0.2f), Finish.Detail);
        // This ellipse is 3.5 narrower at each side than the one beneath, which leaves a rim.
        // Without tea it takes a darker shade of the mug and reads as an empty inside.
        s.Flat(Ellipse(46, 31.5f, 20.5f, 4), tea ? Shade.Hex("#9A5B36") : Shade.Darker(colour, 0.3f));
        s.Glint(30, 48, 2.5f, 10, 0.5f);
    }

    public static void Cup(Studio s) => Mug(s, Shade.Hex("#5BA8E8"), dots: true);

    /// <summary>A mug knocked over on its side, the last of the tea spilt beside it.</summary>
    public static void Cup2Fallen(Studio s)
    {
        // The spill is painted first and outside the turn, so it stays level and the mug lies over
        // it.
        s.Flat(WobblyBlob(22, 80, 18, 6, s.Random.Next(), 0.2f, 8), Shade.Alpha(Shade.Hex("#A8683F"), 0.75f));
        using (s.Turn(90, 50, 60))
        using (s.Place(4, 4))
            Mug(s, Shade.Hex("#F28DB2"), dots: false, tea: true);
    }

    public static void Cup2Upright(Studio s) => Mug(s, Shade.Hex("#F28DB2"), dots: false, tea: false);

    /// <summary>A dirty plate lying on the floor: crumbs and a smear of sauce.</summary>
    public static void PlateDirty(Studio s)
    {
        // The plate is drawn as a full circle and flattened to 0.56 of its height, so that it
        // looks laid on the floor. Stains and crumbs inside the block are flattened with it.
        using (s.Place(0, 22, 1, 0.56f))
        {
            // This path serves for the shadow and the outline, both painted outside the clip,
            // which would cut off whatever lies beyond the edge. The clip gets a circle of its
            // own.
            using var edge = Circle(50, 50, 47);
            Soft.Shadow(s.Canvas, edge, 4, 3, 0.25f);
            using (s.Clip(Circle(50, 50, 47)))
                Rubbish.PlateFace(s, P(50, 50));
            Soft.Outline(s.Canvas, edge, Shade.Hex("#B8BFCC"), 0.9f);
            s.Flat(WobblyBlob(44, 52, 15, 10, s.Random.Next(), 0.3f, 8), Shade.Alpha(Shade.Hex("#D0452F"), 0.8f), 0.8f);
            s.Flat(WobblyBlob(60, 44, 7, 5, s.Random.Next(), 0.3f, 7), Shade.Alpha(Shade.Hex("#E3A23A"), 0.8f), 0.6f);
            // No clip is needed here: the farthest corner of the range is about 26 units from the
            // centre, well within the radius of 47.
            for (var i = 0; i < 8; i++)
                s.Fill(Circle(s.Next(30, 70), s.Next(36, 66), s.Next(1, 2.2f)), "#B98E5E", Finish.Detail);
        }
    }

    /// <summary>Clean plates stacked on their edge side, seen from the front.</summary>
    public static void PlatesStacked(Studio s)
    {
        s.GroundShadow(50, 74, 44, 4);
        // Counts down so that the lowest plate, at y 67, is painted first and the top one, at y
        // 52, last; each plate then covers the back of the one below.
        for (var i = 3; i >= 0; i--)
        {
            var y = 52 + i * 5f;
            s.Fill(Ellipse(50, y, 47, 9), "#F7F8FB", Finish.Standard with { ShadowAlpha = 0.12f, ShadowDy = 1, Outline = 0.2f });
            s.Flat(Ellipse(50, y + 2, 44, 2.2f), Shade.Alpha(Shade.Hex("#5B8FD6"), 0.8f));
        }
        s.Flat(Ellipse(50, 51, 28, 4.5f), Shade.Hex("#E8ECF3"));
        s.Glint(34, 49, 8, 1.5f, 0.8f);
    }

    public static void SaltFallen(Studio s)
    {
        s.Fill(WobblyBlob(24, 80, 18, 5, s.Random.Next(), 0.25f, 9), "#FBFBFD", Finish.Standard with { ShadowAlpha = 0.3f, ShadowDy = 1, Outline = 0.25f, OutlineWidth = 0.5f });
        // The loose grains range over x 4 to 46 and y 70 to 88, a little wider than the heap,
        // which frays its edge. The shaker is painted last and lies over both.
        for (var i = 0; i < 36; i++)
            s.Fill(Circle(s.Next(4, 46), s.Next(70, 88), s.Next(0.7f, 1.4f)), "#FFFFFF", Finish.Detail with { ShadowAlpha = 0.35f, ShadowDy = 0.5f, ShadowBlur = 0.4f, Outline = 0.3f, OutlineWidth = 0.35f });
        s.Icon("salt", 60, 62, 56, 56, 100);
    }

    public static void SaltUpright(Studio s)
    {
        s.GroundShadow(50, 90, 16, 3);
        s.Icon("salt", 50, 50, 80, 80);
    }

    /// <summary>The heart decoration fallen off its nail, its cord loose.</summary>
    public static void HeartFallen(Studio s)
    {
        using (var cord = new SKPathBuilder())
        {
            // The cord is painted before the heart, so the icon can hide the end where it is
            // attached.
            cord.MoveTo(36, 36);
            cord.CubicTo(20, 28, 14, 50, 8, 44);
            s.Line(cord.Detach(), Shade.Hex("#C9A45C"), 1.6f);
        }
        s.Icon("red-heart", 56, 56, 66, 66, 145);
    }

    /// <summary>The heart hanging straight from its cord and bow.</summary>
    public static void HeartHanging(Studio s)
    {
        using (var cord = new SKPathBuilder())
        {
            cord.MoveTo(34, 34);
            cord.LineTo(50, 8);
            cord.LineTo(66, 34);
            s.Line(cord.Detach(), Shade.Hex("#C9A45C"), 1.6f);
        }
        s.Fill(Circle(50, 8, 2.5f), "#C9A45C", Finish.Detail);
        s.Icon("red-heart", 50, 58, 66, 66);
        // The two halves of the bow mirror each other about x 50, so a change to one needs the
        // matching change in the other. They come after the icon to lie on top of it.
        s.Fill(Kit.Ribbon(P(50, 30), P(42, 24), P(38, 30), 7), "#F6C445", Finish.Detail);
        s.Fill(Kit.Ribbon(P(50, 30), P(58, 24), P(62, 30), 7), "#F6C445", Finish.Detail);
    }

    /// <summary>
    /// Body and handle overlap between y 26 and 30, so their union is one outline with no seam. The
    /// hole is cut out, so the background shows through and the outline follows it as well. The
    /// parts are disposed here and the result belongs to the caller.
    /// </summary>
    private static SKPath Board()
    {
        using var outer = RoundRect(28, 26, 44, 64, 8);
        using var handle = RoundRect(42, 10, 16, 20, 6);
        using var hole = Circle(50, 18, 3.2f);
        using var joined = outer.Op(handle, SKPathOp.Union)!;
        return joined.Op(hole, SKPathOp.Difference)!;
    }

    private static void Wood(Studio s, SKPath board)
    {
        var wood = Shade.Hex("#D9A066");
        Soft.Fill(s.Canvas, board, wood, Finish.Standard with { ShadowAlpha = 0.22f, ShadowDy = 2.5f });
        // The step is drawn afresh on each pass, so both spacing and number vary: steps of 5 to 8
        // over the range 32 to 70 give 5 to 8 grain lines.
        using (s.Clip(new SKPath(board)))
            for (var x = 32f; x < 70; x += s.Next(5, 8))
            {
                using var grain = new SKPathBuilder();
                grain.MoveTo(x, 26);
                grain.CubicTo(x + s.Next(-3, 3), 45, x + s.Next(-3, 3), 70, x + s.Next(-2, 2), 90);
                s.Line(grain.Detach(), Shade.Darker(wood, 0.22f), 0.7f, 0.5f);
            }
        Soft.Outline(s.Canvas, board, Shade.Darker(wood, 0.35f), 0.9f);
    }

    /// <summary>The cutting board left lying about with bits of vegetable on it.</summary>
    public static void BoardMessy(Studio s)
    {
        // Slices and crumbs are painted inside the turn, in the board's own upright coordinates,
        // and so stay on it at any angle.
        using (s.Turn(62, 50, 50))
        {
            using var board = Board();
            Wood(s, board);
            foreach (var (x, y) in new[] { (40f, 50f), (54f, 60f), (46f, 72f) })
            {
                s.Fill(Circle(x, y, 5), "#F28A2E", Finish.Detail);
                s.Flat(Circle(x, y, 2.4f), Shade.Hex("#FFB45E"));
            }
            // The range keeps the bits inside the body of the board (x 28 to 72, y 26 to 90)
            // without a clip.
            for (var i = 0; i < 7; i++)
                s.Fill(Ellipse(s.Next(36, 64), s.Next(40, 84), 2.2f, 1.2f), "#5DBB4A", Finish.Detail);
            s.Line(38, 80, 60, 40, Shade.Hex("#B37A45"), 0.8f, 0.7f);
        }
    }

    public static void BoardNeat(Studio s)
    {
        s.GroundShadow(50, 92, 22, 3);
        using var board = Board();
        Wood(s, board);
        s.Glint(36, 40, 2, 10, 0.5f);
    }

    /// <summary>
    /// Shared by the dirty fork and the dirty knife, so their stains match.
    /// </summary>
    private static readonly SKColor Sauce = Shade.Hex("#D0452F");

    /// <summary>The fork from the fork-and-knife icon (its left half), tines up before any turn.</summary>
    private static void ForkIcon(Studio s, float cx, float cy, float height, float turn)
    {
        var ink = s.Icons.Ink("fork-and-knife");
        // The turn encloses the clip, so the cutting edge rotates together with the fork. Clipping
        // first would slice the turned icon along an upright line.
        using (s.Turn(turn, cx, cy))
        {
            var scale = height / ink.Height;
            // The clip and the shift of the icon below work as a pair. With a scaled width of 80
            // at cx 50, the icon spans 30 to 110 and the clip 10 to 51.6, so the part from 30 to
            // 51.6 shows. The clip is twice the height, so it cuts only at the sides.
            using (s.Clip(RoundRect(cx - ink.Width * scale * 0.5f, cy - height, ink.Width * scale * 0.52f, height * 2, 0)))
            {
                s.Canvas.Save();
                s.Canvas.Translate(cx + ink.Width * scale * 0.25f, cy);
                s.Canvas.Scale(scale);
                s.Canvas.Translate(-ink.MidX, -ink.MidY);
                s.Icons.Draw(s.Canvas, "fork-and-knife");
                s.Canvas.Restore();
            }
        }
    }

    public static void ForkDirty(Studio s)
    {
        ForkIcon(s, 50, 50, 90, -58);
        // The stain and the strands have fixed places that suit this turn of -58 and are not
        // rotated with the icon. Changing the angle means moving them too.
        s.Flat(WobblyBlob(28, 34, 7, 5, s.Random.Next(), 0.3f, 7), Shade.Alpha(Sauce, 0.85f), 0.5f);
        Spaghetti(s, 22, 30);
    }

    public static void ForkClean(Studio s)
    {
        ForkIcon(s, 50, 50, 90, 0);
        Sparkle(s, 62, 18, 5);
    }

    private static void Spaghetti(Studio s, float x, float y)
    {
        // Strands start 3 apart and end 4 apart, 20 units lower, so they spread slightly: from x
        // 22 they start at 22, 25 and 28 and end at 18, 22 and 26.
        for (var i = 0; i < 3; i++)
        {
            using var strand = new SKPathBuilder();
            strand.MoveTo(x + i * 3, y);
            strand.CubicTo(x - 8 + i * 2, y + 8, x + 6, y + 14, x - 4 + i * 4, y + 20);
            s.Line(strand.Detach(), Shade.Hex("#F2C95B"), 1.4f);
        }
    }

    /// <summary>A small four-pointed glint: "clean".</summary>
    public static void Sparkle(Studio s, float cx, float cy, float r)
    {
        // All four curves use the centre as control point, which pulls the sides inwards between
        // the tips.
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy - r);
        b.QuadTo(cx, cy, cx + r, cy);
        b.QuadTo(cx, cy, cx, cy + r);
        b.QuadTo(cx, cy, cx - r, cy);
        b.QuadTo(cx, cy, cx, cy - r);
        b.Close();
        s.Flat(b.Detach(), Shade.Alpha(SKColors.White, 0.95f), 0.15f);
    }

    public static void SpoonDirty(Studio s)
    {
        s.Icon("spoon", 50, 50, 88, 88, 20);
        s.Flat(WobblyBlob(30, 28, 8, 6, s.Random.Next(), 0.3f, 7), Shade.Alpha(Shade.Hex("#9A5B36"), 0.85f), 0.5f);
    }

    public static void SpoonClean(Studio s)
    {
        s.Icon("spoon", 50, 50, 88, 88, -45);
        Sparkle(s, 58, 14, 5);
    }

    public static void KnifeDirty(Studio s)
    {
        s.Icon("kitchen-knife", 50, 50, 88, 88, 30);
        s.Flat(WobblyBlob(70, 40, 9, 4, s.Random.Next(), 0.3f, 7), Shade.Alpha(Sauce, 0.8f), 0.5f);
    }

    public static void KnifeClean(Studio s)
    {
        s.Icon("kitchen-knife", 50, 50, 88, 88, 135);
        Sparkle(s, 42, 74, 5);
    }

    private static SKPath MittShape() => RoundedPolygon(6, P(30, 30), P(40, 18), P(58, 16), P(70, 24), P(72, 44), P(84, 46), P(88, 56),
        P(78, 68), P(72, 70), P(72, 84), P(30, 84));

    private static void Mitt(Studio s, SKPath shape)
    {
        var cloth = Shade.Hex("#F0695E");
        Soft.Fill(s.Canvas, shape, cloth, Finish.Standard with { Gloss = 0.25f });
        Kit.Pattern(s, shape, a =>
        {
            // Two sets of diagonals cross to form a quilted grid. Starting at -60 and running on
            // to 138 covers the glove in both directions, and the clip removes the rest. The pale
            // band comes afterwards so that it hides the lines beneath it.
            for (var d = -60f; d < 140; d += 9)
            {
                s.Line(d, 0, d + 100, 100, Shade.Alpha(Shade.Darker(cloth, 0.25f), 0.5f), 0.8f);
                s.Line(d, 100, d + 100, 0, Shade.Alpha(Shade.Darker(cloth, 0.25f), 0.5f), 0.8f);
            }
            s.Flat(RoundRect(26, 76, 50, 10, 0), Shade.Hex("#FFF1E6"));
        });
        Soft.Outline(s.Canvas, shape, Shade.Darker(cloth, 0.3f), 0.9f);
    }

    public static void MittMessy(Studio s)
    {
        using (s.Turn(-70, 50, 50))
        using (s.Place(0, 12, 1, 0.85f))
        {
            using var flat = MittShape();
            using var shape = Kit.Crumple(flat, s.Random.Next(), 2.5f, 60);
            Mitt(s, shape);
            // The colour repeats the cloth colour set in Mitt; change both together or the folds
            // will no longer match the glove.
            Kit.Wrinkles(s, shape, Shade.Hex("#F0695E"), 4, s.Random.Next(), 14, 1.5f);
        }
    }

    public static void MittHanging(Studio s)
    {
        using var loop = new SKPathBuilder();
        loop.AddOval(new SKRect(46, 82, 56, 96));
        s.Line(loop.Detach(), Shade.Hex("#FFF1E6"), 2);
        // A half turn about (50, 52) sends y to 104 - y, so the edge at y 16 lands at y 88. There
        // it covers the upper part of the loop, which was painted first and spans y 82 to 96.
        using (s.Turn(180, 50, 52))
        {
            using var shape = MittShape();
            Mitt(s, shape);
        }
    }

    public static void Vinegar(Studio s)
    {
        s.GroundShadow(50, 92, 15, 3);
        var glass = Shade.Alpha(Shade.Hex("#E9F3E2"), 0.9f);
        using var body = new SKPathBuilder();
        // The outline mirrors itself about x 50: a neck from 44 to 56 widens to a body from 34 to
        // 66. Keep the two sides in step when changing a point.
        body.MoveTo(44, 10);
        body.LineTo(56, 10);
        body.LineTo(56, 30);
        body.CubicTo(56, 38, 66, 40, 66, 50);
        body.LineTo(66, 86);
        body.QuadTo(66, 92, 60, 92);
        body.LineTo(40, 92);
        body.QuadTo(34, 92, 34, 86);
        body.LineTo(34, 50);
        body.CubicTo(34, 40, 44, 38, 44, 30);
        body.Close();
        using var shape = body.Detach();
        Soft.Fill(s.Canvas, shape, glass, Finish.Standard with { Horizontal = true, Outline = 0.25f });
        // The liquid is a plain rectangle wider than the bottle; the clip gives it the shape of
        // the glass, and its top at y 46 sets the level.
        using (s.Clip(new SKPath(shape)))
            s.Flat(RoundRect(30, 46, 40, 50, 0), Shade.Alpha(Shade.Hex("#E8C95A"), 0.75f));
        s.Fill(RoundRect(36, 58, 28, 20, 2), "#FFF8E8", Finish.Detail);
        s.Fill(Kit.Heart(50, 68, 10), "#7FB65A", Finish.Detail);
        s.Fill(RoundRect(43, 4, 14, 9, 2), "#B07A4A", Finish.Detail);
        s.Glint(39, 64, 1.6f, 14, 0.6f);
    }

    /// <summary>A tea cup on its saucer.</summary>
    public static Painter TeaCup(string colour, string pattern) => s =>
    {
        var c = Shade.Hex(colour);
        s.Fill(Ellipse(50, 78, 42, 9), Shade.Lighter(c, 0.2f), Finish.Standard with { ShadowAlpha = 0.22f });
        s.Flat(Ellipse(50, 77, 24, 4.5f), Shade.Darker(c, 0.12f));
        // The handle is stroked before the cup is filled, so the cup covers the part of the oval
        // that falls inside it.
        using (var handle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5.5f, Color = c })
            s.Canvas.DrawOval(new SKRect(66, 44, 84, 62), handle);
        using var body = new SKPathBuilder();
        body.MoveTo(22, 40);
        body.LineTo(78, 40);
        body.CubicTo(78, 62, 66, 76, 50, 76);
        body.CubicTo(34, 76, 22, 62, 22, 40);
        body.Close();
        using var cup = body.Detach();
        Soft.Fill(s.Canvas, cup, c, Finish.Standard with { Horizontal = true });
        Kit.Pattern(s, cup, a =>
        {
            // Hearts stand at x 28, 40, 52 and 64, since 76 is excluded, and the clip trims
            // whatever reaches past the cup's curved side.
            for (var x = 28f; x < 76; x += 12)
                s.Fill(Kit.Heart(x, 56, 7), pattern, Finish.Detail);
        });
        // The rim and the tea come last, closing the opening over the top edge of the cup at y 40.
        s.Fill(Ellipse(50, 40, 28, 5.5f), Shade.Lighter(c, 0.25f), Finish.Detail);
        s.Flat(Ellipse(50, 40.5f, 24, 4), Shade.Hex("#C98A4B"));
    };
}
