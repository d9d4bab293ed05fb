/*
 * Paints dressing-table items as layered vector shapes on a Studio, in coordinates of roughly 0 to
 * 100 with y growing downwards. Later calls cover earlier ones, so statement order is stacking
 * order. Perfume, brush and palette share private helpers between their messy and tidy pictures,
 * and the public methods add the turn, spill, shadow or lid. Public methods that take colours or
 * an icon name return a Painter, which draws only when invoked. Wobbly blobs draw their seeds from
 * s.Random, so adding or dropping one shifts the seeds of those after it.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Dressing-table things: perfume, make-up brushes, eye shadow, powder, wigs, jewellery, shoes.</summary>
public static class Beauty
{
    private static void PerfumeBottle(Studio s, bool capOn)
    {
        var glass = Shade.Alpha(Shade.Hex("#F7A8C8"), 0.9f);
        s.Fill(RoundRect(43, 26, 14, 10, 2), "#E0B04A", Finish.Detail);
        var body = RoundedPolygon(6, P(30, 36), P(70, 36), P(80, 60), P(70, 90), P(30, 90), P(20, 60));
        Soft.Fill(s.Canvas, body, glass, Finish.Standard with { Light = 0.45f, Gloss = 0.55f });
        // The liquid rectangle is wider than the bottle; the clip trims it to the slanted walls
        // and leaves a level surface at y 58. The clip gets its own copy of the path, so body
        // stays this method's to dispose.
        using (s.Clip(new SKPath(body)))
            s.Flat(RoundRect(10, 58, 80, 40, 0), Shade.Alpha(Shade.Hex("#E8407A"), 0.45f));
        body.Dispose();
        s.Line(50, 40, 50, 86, SKColors.White, 1, 0.4f);
        s.Fill(RoundRect(38, 58, 24, 12, 2), "#FFF8E8", Finish.Detail);
        if (capOn)
            s.Fill(Circle(50, 18, 10), "#E0B04A", Finish.Standard with { Gloss = 0.55f });
    }

    /// <summary>
    /// The puddle and the loose cap are placed outside the turn, so their coordinates are plain
    /// canvas positions and do not swing with the bottle.
    /// </summary>
    public static void PerfumeFallen(Studio s)
    {
        s.Flat(WobblyBlob(18, 84, 14, 4, s.Random.Next(), 0.25f, 8), Shade.Alpha(Shade.Hex("#F7A8C8"), 0.6f));
        using (s.Turn(100, 52, 62))
            PerfumeBottle(s, capOn: false);
        s.Fill(Circle(86, 82, 9), "#E0B04A", Finish.Standard with { Gloss = 0.55f });
    }

    public static void PerfumeUpright(Studio s)
    {
        s.GroundShadow(50, 92, 28, 3);
        PerfumeBottle(s, capOn: true);
    }

    public static void Perfume2(Studio s)
    {
        s.GroundShadow(50, 92, 24, 3);
        s.Fill(RoundRect(44, 18, 12, 14, 2), "#C9C3D6", Finish.Detail);
        s.Fill(Circle(50, 12, 7), "#9B7CF0", Finish.Standard with { Gloss = 0.5f });
        s.Fill(Circle(50, 62, 30), Shade.Alpha(Shade.Hex("#B49CF2"), 0.92f), Finish.Standard with { Light = 0.45f, Gloss = 0.6f });
        s.Fill(Kit.Star(50, 64, 9, 4), "#FFF4C2", Finish.Detail);
    }

    /// <summary>
    /// Lays out the parts as fractions of length, centred on y 50. With length 88 the bristles span
    /// y 6 to 34.2, the metal band 32.4 to 44.7 and the handle 43 to 94; the overlaps keep the
    /// joints closed.
    /// </summary>
    private static void MakeupBrush(Studio s, string handle, string tip, float tipWidth, float length)
    {
        var top = 50 - length / 2;
        s.Fill(RoundedPolygon(3, P(46, top + length * 0.42f), P(54, top + length * 0.42f), P(53, top + length), P(47, top + length)), handle);
        s.Fill(RoundRect(45, top + length * 0.3f, 10, length * 0.14f, 2), "#D8DCE6", Finish.Detail);
        // The width factor falls from about 1.02 at the band (t = 0) to 0.22 at the tip (t = 1).
        // The added 0.05 keeps the tip blunt and the root valid: MathF.Sin(MathF.PI) comes out
        // slightly below zero, which would give NaN.
        s.Fill(Kit.Ribbon(P(50, top + length * 0.32f), P(50, top + length * 0.15f), P(50, top), tipWidth, t => MathF.Sqrt(MathF.Sin(MathF.PI * (0.5f + t * 0.5f)) + 0.05f)), tip,
            Finish.Standard with { Gloss = 0.3f });
    }

    public static Painter BrushLying(string handle, string tip, float tipWidth, string powder) => s =>
    {
        s.Flat(WobblyBlob(22, 30, 12, 6, s.Random.Next(), 0.3f, 8), Shade.Alpha(Shade.Hex(powder), 0.5f), 2);
        using (s.Turn(58, 50, 50))
            MakeupBrush(s, handle, tip, tipWidth, 88);
    };

    public static Painter BrushUpright(string handle, string tip, float tipWidth) => s => MakeupBrush(s, handle, tip, tipWidth, 88);

    /// <summary>
    /// One colour per well, indexed by the loop in Palette, so the length must match its six wells.
    /// </summary>
    private static readonly string[] Pans = ["#F7B3CC", "#C9A4F2", "#8FC9F4", "#F6C445", "#B98E5E", "#7FD39A"];

    private static void Palette(Studio s, bool messy)
    {
        s.Fill(RoundRect(12, 30, 76, 46, 8), "#3F3A4A", Finish.Standard with { Gloss = 0.3f });
        for (var i = 0; i < 6; i++)
        {
            // The remainder picks one of three columns and the integer division one of two rows,
            // so i = 4 gives x 50, y 63.
            var x = 24 + (i % 3) * 26f;
            var y = 43 + (i / 3) * 20f;
            s.Fill(Ellipse(x, y, 9, 7), "#D8DCE6", Finish.Detail);
            // Wells 1, 3 and 5 crumble, taking two seeds each from s.Random; the tidy palette
            // takes none.
            if (messy && i % 2 == 1)
            {
                s.Fill(WobblyBlob(x, y, 6, 4.5f, s.Random.Next(), 0.3f, 7), Pans[i], Finish.Detail);
                s.Flat(WobblyBlob(x + 8, y + 6, 6, 3, s.Random.Next(), 0.3f, 6), Shade.Alpha(Shade.Hex(Pans[i]), 0.6f), 1);
            }
            else
                s.Fill(Ellipse(x, y, 7.5f, 5.8f), Pans[i], Finish.Detail);
        }
    }

    /// <summary>The eye-shadow palette left open with its colours crumbled and smudged.</summary>
    public static void EyeShadowMessy(Studio s)
    {
        // Lid and tray turn as one. The lid ends at y 30, where the tray drawn by Palette begins,
        // so they meet along the hinge.
        using (s.Turn(-14, 50, 50))
        {
            s.Fill(RoundRect(12, 0, 76, 30, 8), "#5A5468");
            s.Fill(RoundRect(18, 5, 64, 20, 4), "#C9E6F5", Finish.Detail);
            Palette(s, messy: true);
        }
        s.Flat(WobblyBlob(82, 86, 10, 4, s.Random.Next(), 0.3f, 8), Shade.Alpha(Shade.Hex("#F7B3CC"), 0.6f), 1.5f);
    }

    /// <summary>The palette shut under its clear lid: the colours show through, so it reads as make-up and not a purse.</summary>
    public static void EyeShadowClosed(Studio s)
    {
        s.GroundShadow(50, 82, 42, 4);
        Palette(s, messy: false);
        // The film and the rim after it repeat the tray rectangle from Palette, so a new tray size
        // has to be entered in all three places. The low opacity keeps the pans visible.
        s.Flat(RoundRect(12, 30, 76, 46, 8), Shade.Alpha(Shade.Hex("#EAF6FF"), 0.28f));
        using (var rim = RoundRect(12, 30, 76, 46, 8))
            s.Line(rim, Shade.Hex("#FFFFFF"), 2.2f, 0.8f);
        s.Glint(26, 36, 10, 3, 0.55f);
        s.Flat(RoundRect(44, 74, 12, 4, 2), Shade.Hex("#C9C3D6"));
    }

    public static void Powder(Studio s)
    {
        s.GroundShadow(50, 82, 40, 4);
        s.Fill(Ellipse(50, 66, 40, 14), "#E0B04A");
        s.Fill(Ellipse(50, 62, 40, 14), "#F2CC6A", Finish.Detail);
        s.Fill(Ellipse(50, 61, 32, 10), "#F6D8C4", Finish.Detail);
        s.Fill(Ellipse(58, 54, 22, 9), "#FFF1F4", Finish.Standard with { ShadowAlpha = 0.2f });
        s.Fill(Ellipse(58, 51, 8, 3), "#F7B3CC", Finish.Detail);
    }

    public static void HairStraightener(Studio s)
    {
        using (s.Turn(-30, 50, 50))
        {
            using (var cord = new SKPathBuilder())
            {
                cord.MoveTo(50, 94);
                cord.CubicTo(54, 104, 70, 96, 66, 110);
                s.Line(cord.Detach(), Shade.Hex("#6A6478"), 2);
            }
            s.Fill(RoundedPolygon(4, P(42, 4), P(48, 4), P(49, 92), P(41, 92)), "#9B7CF0");
            s.Fill(RoundedPolygon(4, P(52, 4), P(58, 4), P(59, 92), P(51, 92)), "#B49CF2");
            s.Fill(RoundRect(40, 4, 20, 34, 3), "#D8DCE6", Finish.Detail);
            s.Fill(Circle(50, 70, 3), "#F26D7D", Finish.Detail);
        }
    }

    /// <summary>A wig: a crown of hair with a fringe, its sides falling down; the curly one a mass of curls.</summary>
    public static Painter Wig(string hair, bool curly) => s =>
    {
        var c = Shade.Hex(hair);
        s.GroundShadow(50, 94, 36, 3);
        if (curly)
        {
            // Curls are gathered first so that they can be sorted: 7 + 10 + 13 in the three arcs
            // and 4 down either side, 38 in all.
            var curls = new List<(float X, float Y, float R)>();
            for (var ring = 0; ring < 3; ring++)
                for (var i = 0; i < 7 + ring * 3; i++)
                {
                    // Spreads a ring over 0.9 pi across the top of the head. The divisor is the
                    // ring's count less one, so the last curl lands on the arc's end, and the cast
                    // avoids integer division. In ring 0, i = 3 gives 1.5 pi, straight up: centre
                    // (50, 20), radius 11.
                    var a = MathF.PI * (1.05f + i / (float)(6 + ring * 3) * 0.9f) - ring * 0.1f;
                    var r = 40 - ring * 13;
                    curls.Add((50 + MathF.Cos(a) * r * 1.05f, 60 + MathF.Sin(a) * r, 11 - ring));
                }
            foreach (var side in new[] { -1f, 1f })
                for (var y = 60f; y < 92; y += 9)
                    curls.Add((50 + side * (36 - (y - 60) * 0.1f), y, 9));
            // Painting in order of y lets a lower curl overlap the one above it, as hanging hair
            // would.
            foreach (var (x, y, r) in curls.OrderBy(p => p.Y))
            {
                s.Fill(Circle(x, y, r), c, Finish.Standard with { ShadowAlpha = 0.1f, ShadowDy = 1, Gloss = 0.45f, OutlineWidth = 0.6f });
                using var swirl = new SKPathBuilder();
                swirl.AddArc(new SKRect(x - r * 0.5f, y - r * 0.5f, x + r * 0.5f, y + r * 0.5f), 200, 220);
                s.Line(swirl.Detach(), Shade.Darker(c, 0.25f), 0.9f, 0.7f);
            }
            s.Fill(Kit.Ribbon(P(28, 26), P(50, 16), P(72, 26), 6, _ => 1), "#FFFFFF", Finish.Detail);
            // Ends the painter for curly hair; the rest draws the straight wig.
            return;
        }
        // Runs from the crown down the right lock, up to the parting at (50, 44) and down the left
        // lock, which leaves the face open.
        var outline = Blob([P(50, 8), P(78, 14), P(90, 40), P(92, 88), P(74, 94), P(70, 56), P(50, 44), P(30, 56), P(26, 94), P(8, 88), P(10, 40), P(22, 14)]);
        Soft.Fill(s.Canvas, outline, c, Finish.Standard with { Gloss = 0.5f });
        using (s.Clip(new SKPath(outline)))
        {
            s.Flat(Ellipse(50, 72, 19, 26), Shade.Darker(c, 0.4f));
            for (var i = 0; i < 11; i++)
            {
                // Strands fan out from the crown with x from 12 to 88, and their ends flare 3
                // units outwards, to 9 and 91. The clip cuts whatever leaves the hair.
                var x = 12 + i * 7.6f;
                using var strand = new SKPathBuilder();
                strand.MoveTo(50, 10);
                strand.QuadTo(x, 26, x + (x < 50 ? -3 : 3), 96);
                s.Line(strand.Detach(), Shade.Lighter(c, 0.3f), 1.1f, 0.55f);
            }
        }
        // Fringe across the forehead.
        s.Fill(Blob([P(28, 40), P(40, 28), P(56, 26), P(72, 34), P(74, 48), P(64, 44), P(56, 50), P(46, 44), P(36, 50)]), Shade.Lighter(c, 0.06f), Finish.Standard with { ShadowAlpha = 0.18f, ShadowDy = 1.2f });
        outline.Dispose();
    };

    public static void Comb(Studio s)
    {
        var c = Shade.Hex("#5FB0E8");
        using (s.Turn(-20, 50, 50))
        {
            s.Fill(RoundRect(8, 36, 84, 12, 5), c);
            // Nineteen teeth, the last at x 87.6, within the spine's right edge at 92. They start
            // 4 units inside the spine, so no gap shows.
            for (var x = 12f; x < 90; x += 4.2f)
                s.Fill(RoundRect(x, 44, 2.6f, 20, 1.3f), c, Finish.Detail with { Outline = 0.2f, OutlineWidth = 0.3f });
        }
    }

    public static void Bracelet(Studio s)
    {
        SKColor[] beads = [Shade.Hex("#F7B3CC"), Shade.Hex("#FFFFFF"), Shade.Hex("#8FC9F4"), Shade.Hex("#FFFFFF")];
        s.Line(Ellipse(50, 52, 34, 26), Shade.Hex("#C9C3D6"), 0.8f);
        for (var i = 0; i < 18; i++)
        {
            // Beads follow the thread's 34 by 26 ellipse in steps of 20 degrees. The four colours
            // do not divide 18 evenly, but white falls on odd positions, so bead 17 (white) still
            // alternates with bead 0 (pink).
            var a = i * MathF.Tau / 18;
            s.Fill(Circle(50 + MathF.Cos(a) * 34, 52 + MathF.Sin(a) * 26, 5.2f), beads[i % beads.Length], Finish.Standard with { Gloss = 0.6f, ShadowAlpha = 0.12f, ShadowDy = 1 });
        }
        s.Fill(Kit.Heart(50, 82, 14), "#E0B04A", Finish.Detail);
    }

    public static void Necklace(Studio s)
    {
        for (var i = 0; i <= 22; i++)
        {
            // Runs from 0.05 pi to 0.95 pi, left to right because the cosine is subtracted. The
            // middle pearl, i = 11, lands on (50, 70), the top point of the pendant.
            var a = MathF.PI * (0.05f + 0.9f * i / 22f);
            s.Fill(Circle(50 - MathF.Cos(a) * 38, 18 + MathF.Sin(a) * 52, 3.6f), "#FFF8F0", Finish.Standard with { Gloss = 0.7f, ShadowAlpha = 0.12f, ShadowDy = 0.8f });
        }
        s.Fill(RoundedPolygon(2, P(50, 70), P(58, 80), P(50, 94), P(42, 80)), "#F25C9A", Finish.Standard with { Gloss = 0.6f });
    }

    public static void Tiara(Studio s)
    {
        var silver = Shade.Hex("#D8DCE6");
        s.Fill(Kit.Ribbon(P(8, 70), P(50, 56), P(92, 70), 8, _ => 1), silver);
        s.Fill(RoundedPolygon(2, P(30, 64), P(40, 40), P(50, 60)), silver);
        s.Fill(RoundedPolygon(2, P(50, 60), P(60, 40), P(70, 64)), silver);
        s.Fill(RoundedPolygon(2, P(38, 60), P(50, 22), P(62, 60)), silver);
        s.Fill(RoundedPolygon(1.5f, P(50, 38), P(55, 45), P(50, 53), P(45, 45)), "#F25C9A", Finish.Standard with { Gloss = 0.6f });
        s.Fill(Circle(40, 48, 3), "#8FC9F4", Finish.Detail);
        s.Fill(Circle(60, 48, 3), "#8FC9F4", Finish.Detail);
    }

    public static Painter Shoe(string icon, float turn = 0, SKColor? tone = null) => s =>
    {
        s.GroundShadow(50, 82, 38, 4);
        s.Icon(icon, 50, 50, 86, 86, turn);
    };

    /// <summary>A pair set down neatly side by side, so the tidy picture differs from the one fallen shoe at a glance.</summary>
    public static Painter ShoePair(string icon) => s =>
    {
        s.GroundShadow(50, 84, 44, 4);
        s.Icon(icon, 40, 46, 72, 72);
        // Painted last, lower and to the right, so this shoe reads as the nearer one.
        s.Icon(icon, 60, 56, 72, 72);
    };

    /// <summary>A pair of trainers side by side.</summary>
    public static void Trainers(Studio s)
    {
        s.GroundShadow(50, 86, 44, 4);
        s.Icon("running-shoe", 42, 50, 70, 70);
        s.Icon("running-shoe", 58, 58, 70, 70);
    }
}
