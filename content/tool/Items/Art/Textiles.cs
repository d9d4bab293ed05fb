/*
 * Draws cloth items onto a Studio canvas in 100-unit design coordinates. The public methods either
 * match the Painter delegate or, for the towels, return one, and ItemCatalog pairs each messy
 * painter with its neat one as before and after. The neat versions use exact shapes; the messy
 * pillow, cushion, blanket and towel pass a flat shape through Kit.Crumple with seeds from
 * s.Random, so adding or reordering a draw changes the ones after it. Paint order matters
 * throughout: base fill first, then print, then creases and outline, each covering what came
 * before. The class has no fields, so a picture depends only on the Studio and the arguments.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Soft furnishings: pillows, cushions, blankets, towels, doilies, each messy (before) and neat (after).</summary>
public static class Textiles
{
    /// <summary>A plump pillow: corners pulled out, sides pinched in.</summary>
    private static SKPath PillowShape(float cx, float cy, float w, float h, float pinch)
    {
        // A quadratic curve moves only half way to its control point, so an edge bends by half of
        // pinch. With cy 50, h 50 and pinch 5, the top corners sit at y 25, the control point at
        // 30 and the middle of the edge at 27.5.
        float l = cx - w / 2, r = cx + w / 2, t = cy - h / 2, b = cy + h / 2;
        using var p = new SKPathBuilder();
        p.MoveTo(l, t);
        p.QuadTo(cx, t + pinch, r, t);
        p.QuadTo(r - pinch, cy, r, b);
        p.QuadTo(cx, b - pinch, l, b);
        p.QuadTo(l + pinch, cy, l, t);
        p.Close();
        // The corner effect works on a finished outline, so the sharp path is built first and then
        // traced through a paint that rounds its corners. The path returned is a new one, which
        // the caller must dispose.
        using var sharp = p.Detach();
        using var corner = SKPathEffect.CreateCorner(6);
        using var paint = new SKPaint { PathEffect = corner };
        return paint.GetFillPath(sharp);
    }

    /// <summary>
    /// Shared by pillows and cushions. It only borrows shape: the caller keeps it, may draw more on
    /// it afterwards, and disposes it. A null pattern leaves the cloth plain.
    /// </summary>
    private static void PillowBody(Studio s, SKPath shape, SKColor colour, Action<SKRect>? pattern)
    {
        Soft.Fill(s.Canvas, shape, colour, Finish.Standard with { Rim = 0.45f, Gloss = 0.35f, ShadowAlpha = 0.22f, ShadowDy = 3 });
        if (pattern is not null)
            Kit.Pattern(s, shape, pattern);
        // This second pass has a transparent colour and comes after the pattern, so its rim and
        // gloss lie over the print instead of being hidden by it. Clip gets a copy of the path
        // because shape is used again for the outline.
        using (s.Clip(new SKPath(shape)))
            Soft.Body(s.Canvas, shape, SKColors.Transparent, Finish.Standard with { Light = 0, Dark = 0, Rim = 0.35f, Gloss = 0.25f });
        Soft.Outline(s.Canvas, shape, Shade.Darker(colour, 0.3f), 0.9f);
    }

    public static void PillowNeat(Studio s)
    {
        var colour = Shade.Hex("#A9C8F5");
        using var shape = PillowShape(50, 50, 80, 50, 5);
        PillowBody(s, shape, colour, area => Kit.Dots(s, area, 9, 1.4f, Shade.Alpha(SKColors.White, 0.8f)));
        // The sides curve in to x 12.5 and 87.5 at mid height, so a line from 16 to 84 stays
        // inside the pillow.
        s.Line(16, 50, 84, 50, Shade.Darker(colour, 0.2f), 0.8f, 0.3f);
    }

    public static void PillowMessy(Studio s)
    {
        var colour = Shade.Hex("#A9C8F5");
        using (s.Turn(-24, 50, 50))
        {
            // A wider, flatter outline with a deeper pinch than the neat pillow (9 against 5)
            // gives Crumple a shape that already sags. The wrinkles go on after PillowBody, or its
            // fill would cover them.
            using var flat = PillowShape(50, 52, 80, 46, 9);
            using var shape = Kit.Crumple(flat, s.Random.Next(), 3.5f, 40);
            PillowBody(s, shape, colour, area => Kit.Dots(s, area, 9, 1.4f, Shade.Alpha(SKColors.White, 0.8f)));
            Kit.Wrinkles(s, shape, colour, 6, s.Random.Next(), 18, 1.8f);
        }
    }

    public static void CushionNeat(Studio s)
    {
        var colour = Shade.Hex("#F28DB2");
        using var shape = PillowShape(50, 50, 62, 62, 6);
        PillowBody(s, shape, colour, area => Kit.Stripes(s, area, 10, 3, Shade.Alpha(SKColors.White, 0.35f), vertical: true));
        s.Fill(Circle(50, 50, 4), Shade.Darker(colour, 0.15f), Finish.Detail);
        // The four points are the cushion's corners, 50 ± 31. Each tassel leans away from the
        // centre but hangs down, even at the top: from (19, 19) it goes by (16, 23) to (15, 29).
        foreach (var (x, y) in new[] { (19f, 19f), (81f, 19f), (19f, 81f), (81f, 81f) })
            s.Fill(Kit.Ribbon(P(x, y), P(x + (x < 50 ? -3 : 3), y + 4), P(x + (x < 50 ? -4 : 4), y + 10), 4.5f), "#F6C445", Finish.Detail);
    }

    public static void CushionMessy(Studio s)
    {
        var colour = Shade.Hex("#F28DB2");
        using (s.Turn(32, 50, 50))
        using (s.Place(0, 8, 1, 0.82f))
        {
            using var flat = PillowShape(50, 50, 62, 60, 12);
            using var shape = Kit.Crumple(flat, s.Random.Next(), 4, 40);
            PillowBody(s, shape, colour, area => Kit.Stripes(s, area, 10, 3, Shade.Alpha(SKColors.White, 0.35f), vertical: true));
            Kit.Wrinkles(s, shape, colour, 5, s.Random.Next(), 16, 1.6f);
            // Only two opposite corners get tassels here. Their points are fixed near the corners
            // of the flat shape and do not follow the crumpling, so a stronger crumple could pull
            // the cloth away from them.
            s.Fill(Kit.Ribbon(P(20, 20), P(16, 24), P(15, 30), 4.5f), "#F6C445", Finish.Detail);
            s.Fill(Kit.Ribbon(P(80, 82), P(86, 86), P(88, 92), 4.5f), "#F6C445", Finish.Detail);
        }
    }

    private static (SKColor Cloth, SKColor Print) BlanketColours(int room) =>
        room == 4 ? (Shade.Hex("#F2B441"), Shade.Hex("#FFF2CC")) : (Shade.Hex("#7EA6EE"), Shade.Hex("#FFFFFF"));

    /// <summary>
    /// Draws two sets of diagonals 12 units apart, one falling and one rising to the right. Each
    /// line spans 100 units across and down, so starting at -100 lets the slanted lines reach the
    /// left edge, and an area taller than 100 would be left partly bare. The lines run past the
    /// area and nothing here clips them.
    /// </summary>
    private static void Quilt(Studio s, SKRect area, SKColor print)
    {
        for (var d = -100f; d < 200; d += 12)
        {
            s.Line(area.Left + d, area.Top, area.Left + d + 100, area.Top + 100, Shade.Alpha(print, 0.55f), 0.8f);
            s.Line(area.Left + d, area.Top + 100, area.Left + d + 100, area.Top, Shade.Alpha(print, 0.55f), 0.8f);
        }
    }

    /// <summary>A blanket folded into a tidy stack of three layers.</summary>
    public static void BlanketNeat(Studio s)
    {
        var (cloth, print) = BlanketColours(s.Room);
        s.GroundShadow(50, 80, 40, 4);
        // Works from the bottom layer up so that each layer overlaps the one below. Bands are 16
        // tall but only 13 apart: they start at y 66, 53 and 40, giving a 3-unit overlap, and
        // lower ones are slightly darker.
        for (var layer = 2; layer >= 0; layer--)
        {
            var y = 40 + layer * 13f;
            var band = RoundRect(12, y, 76, 16, 8);
            var shade = Shade.Darker(cloth, layer * 0.04f);
            Soft.Fill(s.Canvas, band, shade, Finish.Standard with { ShadowAlpha = 0.15f, ShadowDy = 1.5f });
            Kit.Pattern(s, band, a => Quilt(s, a, print));
            s.Line(16, y + 13, 84, y + 13, Shade.Darker(shade, 0.2f), 1f, 0.4f);
            Soft.Outline(s.Canvas, band, Shade.Darker(shade, 0.3f), 0.9f);
            band.Dispose();
        }
        // The top fold covers y 28 to 46 and the upper band starts at 40, so it must be drawn
        // after the loop to hide that band's top edge.
        var topFold = RoundRect(12, 28, 76, 18, 9);
        Soft.Fill(s.Canvas, topFold, Shade.Lighter(cloth, 0.05f), Finish.Standard with { ShadowAlpha = 0.15f });
        Kit.Pattern(s, topFold, a => Quilt(s, a, print));
        Soft.Outline(s.Canvas, topFold, Shade.Darker(cloth, 0.3f), 0.9f);
        topFold.Dispose();
        // Room 4's blanket also has a fringe. It starts at y 80, inside the bottom band that ends
        // at 82, so no gap shows.
        if (s.Room == 4)
            for (var x = 15f; x < 86; x += 5)
                s.Fill(Kit.Bar(x, 80, x + 0.5f, 86, 2.2f), Shade.Darker(cloth, 0.1f), Finish.Detail);
    }

    /// <summary>A blanket dropped in a rumpled heap: the cloth crumpled, a corner turned over, folds showing.</summary>
    public static void BlanketMessy(Studio s)
    {
        var (cloth, print) = BlanketColours(s.Room);
        using (s.Turn(-8, 50, 55))
        {
            using var flat = RoundRect(6, 30, 88, 50, 6);
            using var heap = Kit.Crumple(flat, s.Random.Next(), 6.5f, 80);
            Soft.Fill(s.Canvas, heap, cloth, Finish.Standard with { ShadowAlpha = 0.22f, ShadowDy = 3, Gloss = 0.3f });
            Kit.Pattern(s, heap, a => Quilt(s, a, print));
            Kit.Wrinkles(s, heap, cloth, 9, s.Random.Next(), 22, 2.2f);
            Soft.Outline(s.Canvas, heap, Shade.Darker(cloth, 0.3f), 0.9f);
            // A corner flipped over shows the plain underside.
            using var corner = Kit.Crumple(RoundedPolygon(3, P(62, 28), P(92, 36), P(80, 60)), s.Random.Next(), 1.5f, 30);
            Soft.Fill(s.Canvas, corner, Shade.Lighter(cloth, 0.25f), Finish.Standard with { ShadowAlpha = 0.25f, ShadowDy = 2 });
            Soft.Outline(s.Canvas, corner, Shade.Darker(cloth, 0.3f), 0.8f);
            // Room 4's fringe must match the neat blanket's. It runs only from x 12 to 42, and its
            // start drops by 0.1 per unit, from y 80 to 83. It stays inside the Turn block so that
            // it tilts with the cloth.
            if (s.Room == 4)
                for (var x = 12f; x < 44; x += 5)
                    s.Fill(Kit.Bar(x, 80 + (x - 12) * 0.1f, x - 1, 87 + (x - 12) * 0.1f, 2.2f), Shade.Darker(cloth, 0.1f), Finish.Detail);
        }
    }

    private static void TowelStripes(Studio s, SKRect a, SKColor stripe) =>
        s.Flat(RoundRect(a.Left - 2, a.Bottom - 16, a.Width + 4, 5, 0), stripe);

    /// <summary>A towel folded and hung: a long band with its end stripes and fringe.</summary>
    public static Painter TowelNeat(string cloth, string stripe, bool checks) => s =>
    {
        var c = Shade.Hex(cloth);
        var body = RoundRect(28, 14, 44, 72, 5);
        Soft.Fill(s.Canvas, body, c, Finish.Standard with { Horizontal = true, ShadowAlpha = 0.2f });
        // The stripes and the shading are 48 wide on a body of 44, so they overrun it by 2 on both
        // sides and the clip trims them flush. The shading comes last, so it darkens the print as
        // well.
        using (s.Clip(new SKPath(body)))
        {
            if (checks)
                Kit.Gingham(s, body.Bounds, 6, Shade.Hex(stripe));
            else
            {
                s.Flat(RoundRect(26, 66, 48, 5, 0), Shade.Hex(stripe));
                s.Flat(RoundRect(26, 74, 48, 2.5f, 0), Shade.Hex(stripe));
            }
            s.Flat(RoundRect(26, 14, 48, 10, 0), Shade.Alpha(Shade.Darker(c, 0.2f), 0.35f));
        }
        Soft.Outline(s.Canvas, body, Shade.Darker(c, 0.3f), 0.9f);
        body.Dispose();
        // Threads start at y 86, exactly the bottom edge of the body, and 13 of them fit between x
        // 30 and 68.4.
        for (var x = 30f; x < 71; x += 3.2f)
            s.Line(x, 86, x + 0.3f, 91, Shade.Darker(c, 0.05f), 1.1f);
        if (checks)
        {
            s.Line(50, 14, 50, 5, Shade.Hex(stripe), 1.4f);
            using var loop = new SKPathBuilder();
            loop.AddOval(new SKRect(46, 2, 54, 10));
            s.Line(loop.Detach(), Shade.Hex(stripe), 1.4f);
        }
    };

    /// <summary>The same towel dropped crumpled on the floor, a corner turned over, its fringe showing.</summary>
    public static Painter TowelMessy(string cloth, string stripe, bool checks) => s =>
    {
        var c = Shade.Hex(cloth);
        using (s.Turn(16, 50, 55))
        {
            using var flat = RoundRect(14, 34, 72, 40, 5);
            using var heap = Kit.Crumple(flat, s.Random.Next(), 5, 70);
            Soft.Fill(s.Canvas, heap, c, Finish.Standard with { ShadowAlpha = 0.22f, ShadowDy = 2.5f });
            using (s.Clip(new SKPath(heap)))
            {
                // The cloth lies sideways here, so the end stripes run vertically, near the
                // fringed right edge at x 86. Checks and stripes reach beyond the flat cloth,
                // leaving spare print where crumpling pushes the outline outwards.
                if (checks)
                    Kit.Gingham(s, new SKRect(0, 20, 100, 100), 6, Shade.Hex(stripe));
                else
                {
                    s.Flat(RoundRect(70, 20, 5, 70, 0), Shade.Hex(stripe));
                    s.Flat(RoundRect(78, 20, 2.5f, 70, 0), Shade.Hex(stripe));
                }
            }
            Kit.Wrinkles(s, heap, c, 7, s.Random.Next(), 18, 1.8f);
            Soft.Outline(s.Canvas, heap, Shade.Darker(c, 0.3f), 0.9f);
            using var corner = Kit.Crumple(RoundedPolygon(3, P(14, 36), P(40, 32), P(26, 58)), s.Random.Next(), 1.2f, 30);
            Soft.Fill(s.Canvas, corner, Shade.Lighter(c, 0.15f), Finish.Standard with { ShadowAlpha = 0.25f, ShadowDy = 1.8f });
            // The turned corner is a separate shape filled over the heap, so a checked towel needs
            // its print drawn again; the blanket's corner stays plain.
            if (checks)
                Kit.Pattern(s, corner, a => Kit.Gingham(s, a, 6, Shade.Hex(stripe)));
            Soft.Outline(s.Canvas, corner, Shade.Darker(c, 0.3f), 0.8f);
            for (var y = 38f; y < 72; y += 3.4f)
                s.Line(86, y, 91, y + 0.6f, Shade.Darker(c, 0.05f), 1.1f);
        }
    };

    /// <summary>
    /// The angle term reduces to a × count, so the radius swings twice per count. With count 16
    /// there are 64 points, alternating between r and r + depth (42 and 47), which makes 32 bumps.
    /// </summary>
    private static SKPath Scallops(float cx, float cy, float r, int count, float depth)
    {
        var points = new List<SKPoint>();
        for (var i = 0; i < count * 4; i++)
        {
            var a = i * MathF.Tau / (count * 4);
            var k = r + depth * MathF.Abs(MathF.Sin(a * count / 2f * 2));
            points.Add(P(cx + MathF.Cos(a) * k, cy + MathF.Sin(a) * k));
        }
        return Blob(points);
    }

    private static void Lace(Studio s, float cx, float cy, float r)
    {
        var hole = Shade.Hex("#D8CFC0");
        for (var ring = 1; ring <= 3; ring++)
        {
            // With r 42 the rings lie at about 11.7, 23.3 and 35, with 8, 16 and 24 holes. The
            // outermost holes reach 37.4, short of the 42 where the scallops dip. The 0.2 turn per
            // ring staggers the holes.
            var rr = r * ring / 3.6f;
            var count = 8 * ring;
            for (var i = 0; i < count; i++)
            {
                var a = i * MathF.Tau / count + ring * 0.2f;
                s.Flat(Circle(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr, 1.5f + ring * 0.3f), hole);
            }
        }
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            s.Flat(Kit.Ribbon(P(cx, cy), P(cx + MathF.Cos(a + 0.3f) * r * 0.25f, cy + MathF.Sin(a + 0.3f) * r * 0.25f), P(cx + MathF.Cos(a) * r * 0.45f, cy + MathF.Sin(a) * r * 0.45f), 5), Shade.Alpha(hole, 0.8f));
        }
    }

    /// <summary>A round lace doily lying flat, seen a little from above.</summary>
    public static void DoilyNeat(Studio s)
    {
        using (s.Place(0, 22, 1, 0.56f))
        {
            using var shape = Scallops(50, 50, 42, 16, 5);
            Soft.Fill(s.Canvas, shape, Shade.Hex("#FFFDF7"), Finish.Standard with { ShadowAlpha = 0.2f, Gloss = 0.2f, Outline = 0.15f });
            Lace(s, 50, 50, 42);
        }
    }

    /// <summary>The doily folded in half and dropped askew: a scalloped half-moon with its lace showing and a crease along the fold.</summary>
    public static void DoilyMessy(Studio s)
    {
        using (s.Turn(-16, 50, 50))
        using (s.Place(0, 14, 1, 0.8f))
        {
            using var round = Scallops(50, 40, 42, 16, 5);
            // Keeps the part below y 40, the centre line of the circle. Op returns null when the
            // path operation fails, and the code takes it that this one succeeds.
            using var half = round.Op(RoundRect(0, 40, 100, 60, 0), SKPathOp.Intersect)!;
            Soft.Fill(s.Canvas, half, Shade.Hex("#F8F2E6"), Finish.Standard with { ShadowAlpha = 0.25f, Outline = 0.15f });
            using (s.Clip(new SKPath(half)))
                Lace(s, 50, 40, 42);
            // At 2.4 wide and centred on y 41, the crease spans 39.8 to 42.2 and so covers the cut
            // edge at 40.
            s.Line(6, 41, 94, 41, Shade.Hex("#D8CFC0"), 2.4f);
            Kit.Wrinkles(s, half, Shade.Hex("#E8DFCF"), 3, s.Random.Next(), 12, 1.3f);
        }
    }
}
