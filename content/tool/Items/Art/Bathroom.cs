/*
 * Paints one bathroom item per public method, straight onto the Studio's 100 × 100 canvas; later
 * calls cover earlier ones, so statement order is the layering. Studio's Fill, Flat, Line and Clip
 * dispose the path they are given. A shape needed more than once is therefore filled through Soft,
 * clipped through a copy and disposed by the method that made it. HeartBottle and Tube are shared
 * by the before and after pictures of one item, which add the turn, shadow, spill or cap.
 * Irregular shapes take their seeds from s.Random, so the number and order of those draws affect
 * the result.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Bathroom and hair things: curlers, brushes, a dryer, gel, bottles, toothbrush and paste.</summary>
public static class Bathroom
{
    public static void HairCurlers(Studio s)
    {
        (float X, float Y, float Turn, string Colour)[] curlers = [(34, 60, 20, "#F48FB1"), (62, 50, -15, "#8FC9F4"), (50, 74, 80, "#B9A4F2")];
        // Each curler is drawn level around its own centre and the canvas is turned about that
        // point, so the offsets below ignore the angle.
        foreach (var (x, y, turn, colour) in curlers)
            using (s.Turn(turn, x, y))
            {
                var c = Shade.Hex(colour);
                var body = RoundRect(x - 24, y - 9, 48, 18, 9);
                Soft.Fill(s.Canvas, body, c, Finish.Standard with { ShadowAlpha = 0.2f });
                // Clip disposes its path at once, so it gets a copy; body is still needed for the
                // outline. The loops place nine columns of three holes.
                using (s.Clip(new SKPath(body)))
                    for (var px = x - 20; px <= x + 20; px += 5)
                        for (var py = y - 5; py <= y + 5; py += 5)
                            s.Flat(Circle(px, py, 1.3f), Shade.Darker(c, 0.3f));
                // Drawn once the clip has ended, so the edge line isn't cut off at the body's own
                // boundary.
                Soft.Outline(s.Canvas, body, Shade.Darker(c, 0.3f), 0.8f);
                body.Dispose();
                s.Fill(Ellipse(x - 24, y, 3.5f, 9), Shade.Lighter(c, 0.2f), Finish.Detail);
            }
    }

    public static void HairBrushRound(Studio s)
    {
        // The brush is laid out upright and turned 35 degrees clockwise as a whole, since Turn
        // counts counter-clockwise.
        using (s.Turn(-35, 50, 50))
        {
            s.Fill(RoundRect(44, 52, 12, 44, 6), "#8E6CD8");
            s.Fill(RoundRect(43, 46, 14, 8, 2), "#D7D3E0", Finish.Detail);
            s.Fill(RoundRect(42, 4, 16, 43, 7), "#F2E6D0");
            // Ten rows, y 7 to 43, with a bristle on both sides. Roots at 7 from the axis lie
            // inside the barrel's half-width of 8; the tips reach 15 out and 1.5 up.
            for (var y = 7f; y < 46; y += 4)
                for (var side = -1; side <= 1; side += 2)
                {
                    s.Line(50 + side * 7, y, 50 + side * 15, y - 1.5f, Shade.Hex("#6A5A4A"), 1.1f);
                    s.Fill(Circle(50 + side * 15, y - 1.5f, 1.4f), "#F48FB1", Finish.Detail);
                }
        }
    }

    public static void HairBrushFlat(Studio s)
    {
        s.Fill(RoundRect(44, 56, 12, 40, 6), "#F48FB1");
        var pad = Ellipse(50, 32, 22, 28);
        Soft.Fill(s.Canvas, pad, Shade.Hex("#F48FB1"));
        s.Fill(Ellipse(50, 32, 17, 23), "#3F3A4A", Finish.Detail);
        // The ellipse test keeps pins on the cushion: its half-axes are about 16.7 and 22.4, just
        // under the cushion's 17 and 23. Rows 14, 24, 34 and 44 shift by 2.5 to stagger the grid.
        // The exact comparison with 4 relies on y staying a whole number.
        for (var y = 14f; y < 52; y += 5)
            for (var x = 36f; x < 65; x += 5)
                if ((x - 50) * (x - 50) / 280f + (y - 32) * (y - 32) / 500f < 1)
                    s.Fill(Circle(x + (y % 10 == 4 ? 2.5f : 0), y, 1.3f), "#F7F1FA", Finish.Detail);
        pad.Dispose();
    }

    public static void HairDryer(Studio s)
    {
        var c = Shade.Hex("#F5A3C0");
        // The cord goes first so that the handle, which reaches down to y 94, hides its start at
        // (52, 92). Detach hands over the finished path, which Line then disposes.
        using (var cord = new SKPathBuilder())
        {
            cord.MoveTo(52, 92);
            cord.CubicTo(56, 100, 74, 96, 78, 88);
            cord.CubicTo(82, 80, 92, 84, 94, 92);
            s.Line(cord.Detach(), Shade.Hex("#6A6478"), 2.2f);
        }
        s.Fill(RoundedPolygon(5, P(40, 46), P(58, 46), P(56, 94), P(44, 94)), Shade.Darker(c, 0.05f));
        s.Fill(RoundRect(12, 22, 58, 32, 16), c, Finish.Standard with { Light = 0.35f });
        s.Fill(RoundRect(66, 26, 22, 24, 6), Shade.Darker(c, 0.08f));
        s.Fill(Ellipse(88, 38, 4, 12), "#6A6478", Finish.Detail);
        s.Fill(Circle(28, 38, 10), "#FFFFFF", Finish.Detail);
        // Six spokes, 60 degrees apart, inside the vent's radius of 10. For i = 1 the end is (28 +
        // 4, 38 + 6.9), about (32, 44.9).
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            s.Line(28, 38, 28 + MathF.Cos(a) * 8, 38 + MathF.Sin(a) * 8, Shade.Hex("#C9C3D6"), 1.3f);
        }
        s.Fill(RoundRect(45, 58, 8, 12, 3), "#FFFFFF", Finish.Detail);
    }

    /// <summary>A squat tub of hair gel with a screw lid.</summary>
    public static void HairGel(Studio s)
    {
        s.GroundShadow(50, 86, 32, 4);
        var jar = RoundRect(20, 40, 60, 46, 10);
        Soft.Fill(s.Canvas, jar, Shade.Alpha(Shade.Hex("#BDE7F5"), 0.95f), Finish.Standard with { Horizontal = true });
        // The gel's rectangle is larger than the jar on three sides; the clip trims it to the
        // rounded walls, leaving only its top edge at y 50 as the visible level.
        using (s.Clip(new SKPath(jar)))
            s.Flat(RoundRect(18, 50, 64, 40, 0), Shade.Alpha(Shade.Hex("#5FC4E8"), 0.7f));
        jar.Dispose();
        s.Fill(RoundRect(28, 56, 44, 18, 3), "#FFFFFF", Finish.Detail);
        s.Fill(Kit.Star(50, 65, 6, 2.8f), "#5FC4E8", Finish.Detail);
        s.Fill(RoundRect(17, 28, 66, 15, 5), "#3D7FD9");
        // Fifteen grip ridges, x 21 to 77, kept within the lid's sides at 17 and 83.
        for (var x = 21f; x < 80; x += 4)
            s.Line(x, 31, x, 40, Shade.Hex("#2F63AE"), 0.8f, 0.6f);
        s.Glint(27, 60, 2, 10, 0.5f);
    }

    /// <summary>A tall squeeze bottle with a flip cap.</summary>
    public static void ShampooPurple(Studio s)
    {
        var c = Shade.Hex("#A77BE0");
        s.GroundShadow(50, 93, 18, 3);
        // The cap's lower edge at y 20 is tucked under the bottle's shoulder, which starts at 18
        // and is drawn next.
        s.Fill(RoundRect(38, 6, 24, 14, 4), "#7E56C2");
        s.Fill(RoundedPolygon(8, P(32, 18), P(68, 18), P(72, 92), P(28, 92)), c, Finish.Standard with { Horizontal = true, Light = 0.4f });
        s.Fill(RoundRect(36, 42, 28, 32, 4), "#FFFFFF", Finish.Detail);
        s.Fill(Circle(50, 54, 5), "#C8A8F2", Finish.Detail);
        s.Fill(Circle(45, 62, 3), "#C8A8F2", Finish.Detail);
        s.Fill(Circle(55, 64, 2.5f), "#C8A8F2", Finish.Detail);
        s.Glint(36, 40, 1.8f, 14, 0.55f);
    }

    public static void SoapBottle(Studio s) => s.Icon("lotion-bottle", 50, 50, 90, 90);

    /// <summary>
    /// The last argument is the turn: 8 degrees counter-clockwise.
    /// </summary>
    public static void BathSponge(Studio s) => s.Icon("sponge", 50, 50, 88, 88, 8);

    /// <summary>A heart-shaped glass bottle with a neck, a collar and a paper label, so it reads as a bottle and not a heart.</summary>
    private static void HeartBottle(Studio s, bool capOn)
    {
        // Drawn upright with the neck at the top; callers turn the canvas to lay it down. The
        // glass is slightly see-through, so whatever lies beneath tints it.
        var glass = Shade.Alpha(Shade.Hex("#FF8FB8"), 0.92f);
        s.Fill(RoundRect(44, 14, 12, 22, 3), Shade.Alpha(Shade.Hex("#FFC2D8"), 0.95f), Finish.Detail);
        s.Fill(RoundRect(41, 31, 18, 6, 2.5f), "#E8407A", Finish.Detail);
        using var heart = Kit.Heart(50, 64, 66);
        Soft.Fill(s.Canvas, heart, glass, Finish.Standard with { Light = 0.45f, Gloss = 0.55f });
        using (s.Clip(new SKPath(heart)))
            s.Flat(RoundRect(10, 70, 80, 40, 0), Shade.Alpha(Shade.Hex("#E8407A"), 0.5f));
        s.Fill(RoundRect(33, 56, 34, 17, 4), "#FFFDF6", Finish.Flat with { Outline = 0.15f });
        using (var mark = Kit.Heart(50, 64, 11))
            s.Flat(mark, Shade.Hex("#E8407A"));
        s.Glint(33, 48, 4, 7, 0.7f);
        // Overlaps the neck's top, y 14, by three units so no gap shows. HeartBottleOpen repeats
        // this size and colour for the loose cap, so change both together.
        if (capOn)
            s.Fill(RoundRect(42, 4, 16, 13, 4), "#F6C445");
    }

    public static void HeartBottleOpen(Studio s)
    {
        // The puddle is drawn first so the bottle lies on it. Turning 75 degrees clockwise about
        // (50, 60) brings the neck's mouth from (50, 14) to about (94, 48), on the right.
        s.Flat(WobblyBlob(82, 84, 12, 4, s.Random.Next(), 0.25f, 8), Shade.Alpha(Shade.Hex("#F27AA8"), 0.7f));
        using (s.Turn(-75, 50, 60))
            HeartBottle(s, capOn: false);
        using (s.Turn(30, 20, 84))
            s.Fill(RoundRect(12, 78, 16, 13, 4), "#F6C445");
    }

    public static void HeartBottleClosed(Studio s)
    {
        s.GroundShadow(50, 96, 26, 3);
        HeartBottle(s, capOn: true);
    }

    public static void ToothBrushLying(Studio s)
    {
        s.Icon("toothbrush", 50, 50, 90, 90, -10);
        // The paste is placed outside the icon's turn, so changing the -10 above would leave it
        // behind.
        s.Fill(WobblyBlob(28, 24, 7, 4, s.Random.Next(), 0.2f, 7), "#FFFFFF", Finish.Detail with { ShadowAlpha = 0.2f });
        s.Flat(Ellipse(27, 23, 3, 1.2f), Shade.Hex("#7FD3F0"));
    }

    /// <summary>The toothbrush standing in its cup.</summary>
    public static void ToothBrushInCup(Studio s)
    {
        // The brush comes before the cup, whose 0.92 opacity lets the part inside show through
        // faintly.
        s.Icon("toothbrush", 46, 34, 70, 70, -35);
        var cup = RoundedPolygon(5, P(30, 52), P(70, 52), P(66, 94), P(34, 94));
        Soft.Fill(s.Canvas, cup, Shade.Alpha(Shade.Hex("#9FDDF2"), 0.92f), Finish.Standard with { Horizontal = true });
        cup.Dispose();
        s.Fill(Ellipse(50, 52, 20, 4), "#C9EEF8", Finish.Detail);
        s.Glint(37, 70, 2, 12, 0.55f);
    }

    private static void Tube(Studio s, bool neat)
    {
        // Both shapes stand upright with the sealed end at y 8 and the nozzle at y 80; callers add
        // the turn and the cap to match.
        var c = Shade.Hex("#FFFFFF");
        using var body = new SKPathBuilder();
        if (neat)
        {
            body.MoveTo(26, 8);
            body.LineTo(74, 8);
            body.CubicTo(74, 40, 62, 60, 60, 80);
            body.LineTo(40, 80);
            body.CubicTo(38, 60, 26, 40, 26, 8);
        }
        else
        {
            // Squeezed in the middle, the sealed end still flat and wide.
            body.MoveTo(24, 8);
            // The outline narrows from 52 wide at the seal to 24 at y 50 and 18 at the nozzle,
            // which makes the squeezed waist.
            body.LineTo(76, 8);
            body.CubicTo(74, 28, 64, 36, 62, 50);
            body.CubicTo(61, 62, 60, 70, 59, 80);
            body.LineTo(41, 80);
            body.CubicTo(40, 70, 39, 62, 38, 50);
            body.CubicTo(36, 36, 26, 28, 24, 8);
        }
        body.Close();
        using var tube = body.Detach();
        Soft.Fill(s.Canvas, tube, c, Finish.Standard with { Horizontal = true, Light = 0.1f, Dark = 0.12f });
        using (s.Clip(new SKPath(tube)))
        {
            // The stripes are wider than the tube and are cut to its outline, so they follow
            // either shape.
            s.Flat(RoundRect(20, 30, 60, 14, 0), Shade.Hex("#4FA8E8"));
            s.Flat(RoundRect(20, 46, 60, 5, 0), Shade.Hex("#E8505B"));
        }
        // Covers the body's top edge at y 8, so the crimped seal looks the same on both tubes.
        s.Fill(RoundRect(22, 4, 56, 7, 1.5f), "#D7DCE6", Finish.Detail);
        // Only the messy tube draws a random number here; the neat one leaves the sequence
        // untouched.
        if (!neat)
            Kit.Wrinkles(s, tube, c, 4, s.Random.Next(), 12, 1.3f);
    }

    /// <summary>The tube squeezed and creased, lying on its side with the cap off and paste oozing out.</summary>
    public static void ToothPasteMessy(Studio s)
    {
        s.GroundShadow(50, 70, 44, 4);
        // Turning 84 degrees clockwise about the centre moves the nozzle from (50, 80) to about
        // (20, 53), so the paste and the loose cap are placed at the left.
        using (s.Turn(-84, 50, 50))
            Tube(s, neat: false);
        s.Fill(Kit.Ribbon(P(12, 50), P(2, 48), P(4, 38), 7), "#BFEAF9", Finish.Detail with { ShadowAlpha = 0.2f });
        s.Fill(RoundRect(4, 62, 12, 10, 3), "#4FA8E8");
    }

    /// <summary>The tube neat and capped, standing on its cap.</summary>
    public static void ToothPasteNeat(Studio s)
    {
        s.GroundShadow(50, 96, 16, 3);
        Tube(s, neat: true);
        // The cap starts at y 80, exactly where the tube ends, and stops at 95, just above the
        // shadow's centre.
        s.Fill(RoundRect(42, 80, 16, 15, 3), "#4FA8E8");
    }
}
