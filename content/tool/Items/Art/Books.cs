using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Books: left open or dropped face down (before), standing spine out on the shelf (after).</summary>
public static class Books
{
    /// <summary>Open and lying flat, pages up, seen a little from above.</summary>
    public static Painter Open(string cover) => s =>
    {
        var c = Shade.Hex(cover);
        s.GroundShadow(50, 74, 46, 6);
        s.Fill(RoundedPolygon(3, P(6, 40), P(50, 34), P(94, 40), P(90, 74), P(50, 70), P(10, 74)), c);
        // One page is worked out as an offset from the fold at x 50 and mirrored by side. Pages
        // reach 42 out and the cover 44, leaving a thin border of cover.
        foreach (var side in new[] { -1, 1 })
        {
            var page = RoundedPolygon(2, P(50, 34), P(50 + side * 42, 37), P(50 + side * 39, 69), P(50, 66));
            Soft.Fill(s.Canvas, page, Shade.Hex("#FFFDF6"), Finish.Flat with { Light = 0.05f, Outline = 0.12f });
            page.Dispose();
            for (var i = 0; i < 6; i++)
            {
                // Six lines of text go down the page and flatten as they go: the first drops 2.1
                // from fold to edge, the last, at t = 0.8, only 0.9.
                var t = 0.2f + i * 0.12f;
                var y0 = 34 + 32 * t + 2;
                s.Line(50 + side * 6, y0, 50 + side * 36, y0 + 2.5f - t * 2, Shade.Hex("#C9C3D6"), 1, 0.8f);
            }
        }
        s.Line(50, 34, 50, 66, Shade.Hex("#D9D3C6"), 1.4f);
    };

    /// <summary>
    /// Dropped face down and open, seen from the front and a little above: the two covers slope away from the
    /// spine, the fanned page block shows between them, and the spine carries its bands.
    /// </summary>
    public static Painter Tent(string cover) => s =>
    {
        var c = Shade.Hex(cover);
        s.GroundShadow(50, 79, 47, 7);
        // The page block, fanned where the book lies open.
        s.Fill(RoundedPolygon(2, P(10, 70), P(50, 44), P(90, 70), P(86, 79), P(50, 60), P(14, 79)), "#FFFDF6", Finish.Flat);
        foreach (var side in new[] { -1f, 1f })
            for (var i = 1; i <= 4; i++)
            {
                var t = i / 5f;
                s.Line(50, 47 + 13 * t, 50 + side * (38 - 2 * t), 71 + 7 * t, Shade.Hex("#D8D0BE"), 1.1f, 0.9f);
            }
        // Covers: the far one darker, each with a light edge where its board shows its thickness.
        s.Fill(RoundedPolygon(3, P(50, 36), P(95, 62), P(90, 71), P(50, 47)), Shade.Darker(c, 0.12f));
        s.Fill(RoundedPolygon(3, P(50, 36), P(5, 62), P(10, 71), P(50, 47)), c);
        s.Line(10, 71, 50, 47, Shade.Lighter(c, 0.35f), 1.6f, 0.8f);
        s.Line(90, 71, 50, 47, Shade.Lighter(c, 0.2f), 1.6f, 0.7f);
        // A title plate on the near cover.
        s.Fill(RoundedPolygon(1.5f, P(20, 59), P(36, 50), P(40, 53), P(24, 62)), "#FFF4C2", Finish.Detail);
        // The spine along the ridge, with its two bands.
        s.Fill(RoundRect(44, 32, 12, 16, 4), Shade.Darker(c, 0.25f), Finish.Detail);
        s.Flat(RoundRect(44, 36, 12, 2.2f, 0), Shade.Hex("#F6C445"));
        s.Flat(RoundRect(44, 42, 12, 2.2f, 0), Shade.Hex("#F6C445"));
    };

    /// <summary>Standing on the shelf: the spine with its bands, a sliver of the front cover beside it.</summary>
    public static Painter Spine(string cover) => s =>
    {
        var c = Shade.Hex(cover);
        s.GroundShadow(52, 86, 16, 2.5f);
        // The front cover starts at x 58 and the spine ends at 59; the overlap of 1 prevents a
        // visible gap.
        s.Fill(RoundedPolygon(1.5f, P(58, 20), P(66, 22), P(66, 84), P(58, 86)), Shade.Darker(c, 0.15f));
        var spine = RoundRect(40, 18, 19, 68, 3);
        Soft.Fill(s.Canvas, spine, c, Finish.Standard with { Horizontal = true, Light = 0.35f });
        spine.Dispose();
        foreach (var y in new[] { 24f, 76f })
            s.Flat(RoundRect(40, y, 19, 3, 0), Shade.Hex("#F6C445"));
        s.Fill(RoundRect(43, 38, 13, 26, 2), "#FFF8E8", Finish.Detail);
        for (var y = 43f; y < 62; y += 5)
            s.Line(46, y, 53, y, Shade.Darker(c, 0.1f), 1.2f);
    };
}
