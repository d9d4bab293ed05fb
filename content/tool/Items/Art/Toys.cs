/*
 * Paints toys in the 100 × 100 design box, either from a named icon or from simple shapes stacked
 * back to front. IconToy and Brick take settings and return a painter that keeps them, while
 * LetterBricks and RubberDucky are painters themselves. Later shapes cover earlier ones, so the
 * order of the calls is part of each drawing.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Toys and animals.</summary>
public static class Toys
{
    public static Painter IconToy(string icon, float size = 90, float turn = 0) => s => s.Icon(icon, 50, 50, size, size, turn);

    /// <summary>A toy building brick with studs, seen from the front and a little above.</summary>
    public static Painter Brick(string colour, int studs) => s =>
    {
        var c = Shade.Hex(colour);
        var width = studs * 18f;
        // Each stud adds 18 units and the front is centred on x 50: three studs give 54, from 23
        // to 77. The side face adds 10 more on the right, so four studs still fit the box and five
        // would reach 105.
        var left = 50 - width / 2;
        s.GroundShadow(50, 82, width * 0.55f, 4);
        s.Fill(RoundedPolygon(3, P(left, 44), P(left + width, 44), P(left + width + 10, 36), P(left + 10, 36)), Shade.Lighter(c, 0.15f), Finish.Flat with { Outline = 0.3f });
        s.Fill(RoundedPolygon(3, P(left + width, 44), P(left + width + 10, 36), P(left + width + 10, 70), P(left + width, 80)), Shade.Darker(c, 0.18f), Finish.Flat with { Outline = 0.3f });
        s.Fill(RoundRect(left, 44, width, 36, 3), c, Finish.Standard with { ShadowAlpha = 0 });
        for (var i = 0; i < studs; i++)
            foreach (var back in new[] { 0f, 1f })
            {
                // Back studs shift by (5, -5) to follow the slant of the top face. With two studs
                // the front ones sit at x 41 and 59, the back ones at 46 and 64.
                var x = left + 9 + i * 18 + back * 5;
                var y = 40 - back * 5;
                s.Fill(RoundRect(x - 6, y - 5, 12, 6, 2), Shade.Darker(c, 0.1f), Finish.Detail);
                s.Fill(Ellipse(x, y - 5, 6, 2.4f), Shade.Lighter(c, 0.25f), Finish.Detail);
            }
    };

    /// <summary>Three letter blocks, two in a row and one on top.</summary>
    public static void LetterBricks(Studio s)
    {
        (float X, float Y, string Letter, string Colour, float Turn)[] blocks =
            [(30, 66, "A", "#F25C7A", -4), (64, 66, "B", "#5FA8E8", 3), (47, 36, "C", "#6CC04A", 6)];
        // The shadow is drawn before the loop so it stays level while each block turns about its
        // own centre.
        s.GroundShadow(48, 88, 40, 4);
        foreach (var (x, y, letter, colour, turn) in blocks)
            using (s.Turn(turn, x, y))
            {
                var c = Shade.Hex(colour);
                s.Fill(RoundRect(x - 15, y - 15, 30, 30, 4), "#FFF1D6", Finish.Standard with { ShadowAlpha = 0.2f });
                s.Fill(RoundRect(x - 12, y - 12, 24, 24, 3), c, Finish.Detail);
                using var font = s.Type.Font(22);
                using var path = font.GetTextPath(letter, P(0, 0));
                var b = path.Bounds;
                // Moves the middle of the glyph's actual outline to the block's centre, since text
                // is placed by its baseline and letters differ in width.
                path.Offset(x - b.MidX, y - b.MidY);
                Soft.Fill(s.Canvas, path, SKColors.White, Finish.Detail with { Outline = 0 });
            }
    }

    public static void RubberDucky(Studio s)
    {
        var yellow = Shade.Hex("#FFD23F");
        s.GroundShadow(50, 88, 34, 4);
        // Body first, then head, wing, beak and eye, since each overlaps what is already there.
        s.Fill(Blob([P(14, 62), P(24, 50), P(48, 54), P(70, 48), P(86, 50), P(84, 72), P(62, 88), P(30, 88), P(16, 78)]), yellow);
        s.Fill(Circle(40, 36, 20), yellow);
        s.Fill(Kit.Ribbon(P(52, 62), P(66, 56), P(76, 66), 12), Shade.Darker(yellow, 0.08f), Finish.Detail);
        s.Fill(Ellipse(20, 40, 10, 5), "#FF8A3C", Finish.Detail);
        s.Fill(Ellipse(21, 44, 8, 3), "#F2702A", Finish.Detail);
        s.Flat(Circle(36, 31, 3.4f), Shade.Hex("#2B2233"));
        s.Flat(Circle(35, 30, 1.2f), SKColors.White);
        s.Flat(Ellipse(46, 40, 4, 2.5f), Shade.Alpha(Shade.Hex("#FF8FA3"), 0.6f));
    }
}
