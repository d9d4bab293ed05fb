/*
 * Draws socks and shorts from icons, and five cuts of garment from shapes laid out around a centre
 * of (50, 50). Crumpled and Folded return a closure; when it runs, it reads the studio's room and
 * asks For for the colours. Crumpled takes the outline from Silhouette, distorts it with
 * Kit.Crumple, then lays Details and Kit.Wrinkles over the fill. Folded uses a rounded rectangle
 * instead and has its own set of details, so a change to a garment's look usually has to be made
 * in both places.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Clothes: socks and shorts from the icon set, and drawn garments, crumpled on the floor or folded neatly.</summary>
public static class Clothes
{
    /// <summary>
    /// A value added here falls into the default arms of For and Silhouette, so it gets the teal
    /// and yellow colours and the onesie outline. Folded and Details draw nothing specific for it
    /// until each has a case.
    /// </summary>
    public enum Cut { Sweater, Shirt, Vest, Jacket, Onesie }

    /// <summary>
    /// Colour is the cloth, and creases, hems, pockets and outlines are derived from it by
    /// darkening. Trim is the contrast colour for hearts, collars, stripes and the jacket's front
    /// line.
    /// </summary>
    private sealed record Garment(Cut Cut, SKColor Colour, SKColor Trim);

    // Socks come in pairs in the icon set; the different socks of a room get different colours.
    public static Painter Sock(float hue) => s =>
    {
        // Hue 0 means the icon keeps its own colours: no filter is made, and a using statement
        // accepts null, so there is nothing to dispose.
        using var filter = hue == 0 ? null : Recolour.Hue(hue);
        s.Icon("socks", 50, 50, 90, 90, 0, filter);
    };

    public static void Shorts(Studio s)
    {
        // Room 2 differs in both hue and tilt (6 instead of -5), room 7 in hue alone, and other
        // rooms get the unfiltered icon.
        using var filter = s.Room == 7 ? Recolour.Hue(200) : s.Room == 2 ? Recolour.Hue(100) : null;
        s.Icon("shorts", 50, 50, 92, 92, s.Room == 2 ? 6 : -5, filter);
    }

    /// <summary>
    /// The room matters for sweaters and onesies only. Rooms 1 and 2 have their own arms and the
    /// rest share one, so a sweater in room 5 gets "#8E6CD8"; shirts, vests and jackets look the
    /// same everywhere.
    /// </summary>
    private static Garment For(Cut cut, int room) => (cut, room) switch
    {
        (Cut.Sweater, 1) => new(cut, Shade.Hex("#E8505B"), Shade.Hex("#FFF3F0")),
        (Cut.Sweater, 2) => new(cut, Shade.Hex("#4FB07A"), Shade.Hex("#F2FFF6")),
        (Cut.Sweater, _) => new(cut, Shade.Hex("#8E6CD8"), Shade.Hex("#F4EEFF")),
        (Cut.Onesie, 1) => new(cut, Shade.Hex("#9BD3F5"), Shade.Hex("#FFFFFF")),
        (Cut.Onesie, 2) => new(cut, Shade.Hex("#F7B3CC"), Shade.Hex("#FFFFFF")),
        (Cut.Onesie, _) => new(cut, Shade.Hex("#FFD56B"), Shade.Hex("#FFFFFF")),
        (Cut.Shirt, _) => new(cut, Shade.Hex("#6FA8F0"), Shade.Hex("#FFFFFF")),
        (Cut.Vest, _) => new(cut, Shade.Hex("#E89A4C"), Shade.Hex("#FFE3B8")),
        _ => new(cut, Shade.Hex("#3F8F8C"), Shade.Hex("#F6C445")),
    };

    /// <summary>A garment dropped on the floor: its silhouette crumpled, creased and askew.</summary>
    public static Painter Crumpled(Cut cut, float turn = 14, float amount = 4.5f) => s =>
    {
        // The colours are looked up while painting, not when the painter is made, so one painter
        // can serve several rooms.
        var g = For(cut, s.Room);
        using (s.Turn(turn, 50, 55))
        using (s.Place(0, 10, 1, 0.86f))
        {
            using var flat = Silhouette(cut);
            // The outline and the wrinkles each take a seed from the studio's random source, in
            // this order. An extra draw before either one changes the picture that a given random
            // state produces. The 90 samples replace Crumple's default of 48, which follows
            // sleeves and neckline more closely.
            var shape = Kit.Crumple(flat, s.Random.Next(), amount, 90);
            Soft.Fill(s.Canvas, shape, g.Colour, Finish.Standard with { Gloss = 0.25f });
            // Details sit at fixed coordinates and are not crumpled themselves; the clip to the
            // crumpled outline is what fits them to it. Wrinkles come afterwards so that the folds
            // run across the details too.
            Details(s, g, shape);
            Kit.Wrinkles(s, shape, g.Colour, 7, s.Random.Next(), 20, 1.8f);
            shape.Dispose();
        }
    };

    /// <summary>The same garment folded into a neat square with its tell-tale details on top.</summary>
    public static Painter Folded(Cut cut) => s =>
    {
        var g = For(cut, s.Room);
        // The sizes feed all the positions below. A 58 by 40 garment gets x = 21 and y = 32 and so
        // covers 21 to 79 and 32 to 72; a onesie covers 28 to 72 and 35 to 69.
        var w = cut == Cut.Onesie ? 44f : 58f;
        var h = cut == Cut.Onesie ? 34f : 40f;
        var x = 50 - w / 2;
        var y = 52 - h / 2;
        s.GroundShadow(50, y + h + 6, w * 0.55f, 3.5f);
        // The lower layer of the fold is drawn first, 6 units down and 1 unit in at each side. The
        // top then hides all but a strip along the bottom edge.
        s.Fill(RoundRect(x + 1, y + 6, w - 2, h, 7), Shade.Darker(g.Colour, 0.12f));
        var top = RoundRect(x, y, w, h, 7);
        Soft.Fill(s.Canvas, top, g.Colour, Finish.Standard with { ShadowAlpha = 0.12f, ShadowDy = 1.2f });
        // The clip works on a copy because top is still needed for the outline below. Necklines
        // and collars start at or above y, and the clip cuts them off at the edge of the fold.
        using (s.Clip(new SKPath(top)))
        {
            // Sleeves folded back leave two soft creases.
            s.Line(x + w * 0.2f, y, x + w * 0.2f, y + h, Shade.Darker(g.Colour, 0.25f), 1.2f, 0.6f);
            s.Line(x + w * 0.8f, y, x + w * 0.8f, y + h, Shade.Darker(g.Colour, 0.25f), 1.2f, 0.6f);
            s.Line(x + w * 0.2f + 1.2f, y, x + w * 0.2f + 1.2f, y + h, Shade.Lighter(g.Colour, 0.4f), 0.8f, 0.6f);
            switch (cut)
            {
                case Cut.Sweater:
                    s.Flat(RoundRect(x, y + h - 7, w, 7, 0), Shade.Darker(g.Colour, 0.1f));
                    // Ribs stand 3 apart across the hem strip: with x = 21 and w = 58 they run
                    // from 23 to 77, which makes 19.
                    for (var rx = x + 2; rx < x + w; rx += 3)
                        s.Line(rx, y + h - 6, rx, y + h, Shade.Darker(g.Colour, 0.3f), 0.7f, 0.6f);
                    s.Fill(Ellipse(50, y, 10, 6), Shade.Darker(g.Colour, 0.2f), Finish.Detail);
                    s.Fill(Kit.Heart(50, y + h * 0.48f, 13), g.Trim, Finish.Detail);
                    break;
                case Cut.Shirt:
                    s.Fill(Polygon(P(50, y + 11), P(38, y - 1), P(47, y - 1)), g.Trim, Finish.Detail);
                    s.Fill(Polygon(P(50, y + 11), P(62, y - 1), P(53, y - 1)), g.Trim, Finish.Detail);
                    // The bound keeps buttons clear of the bottom edge. With y = 32 and h = 40
                    // they land at 48, 55 and 62, and 69 is already excluded.
                    for (var by = y + 16; by < y + h - 3; by += 7)
                        s.Fill(Circle(50, by, 1.6f), "#FFFFFF", Finish.Detail);
                    s.Fill(RoundRect(56, y + 14, 9, 8, 1.5f), Shade.Darker(g.Colour, 0.08f), Finish.Detail);
                    break;
                case Cut.Vest:
                    s.Flat(Polygon(P(41, y - 1), P(59, y - 1), P(50, y + 14)), Shade.Darker(g.Colour, 0.35f));
                    Kit.Stripes(s, new SKRect(x, y + 16, x + w, y + h), 6, 2, Shade.Alpha(g.Trim, 0.5f));
                    break;
                case Cut.Jacket:
                    s.Line(50, y, 50, y + h, g.Trim, 1.6f);
                    s.Fill(RoundRect(49, y + 4, 4, 6, 1), g.Trim, Finish.Detail);
                    s.Fill(Ellipse(50, y - 1, 14, 6), Shade.Darker(g.Colour, 0.18f), Finish.Detail);
                    s.Fill(RoundRect(x + 8, y + h - 16, 12, 9, 2), Shade.Darker(g.Colour, 0.1f), Finish.Detail);
                    s.Fill(RoundRect(x + w - 20, y + h - 16, 12, 9, 2), Shade.Darker(g.Colour, 0.1f), Finish.Detail);
                    break;
                case Cut.Onesie:
                    s.Fill(Ellipse(50, y, 8, 5), Shade.Darker(g.Colour, 0.2f), Finish.Detail);
                    s.Fill(Kit.Star(50, y + h * 0.52f, 8, 3.6f), "#FFFFFF", Finish.Detail);
                    break;
            }
        }
        // Outlined after the clip has ended, since inside it the outer half of the stroke would be
        // cut away.
        Soft.Outline(s.Canvas, top, Shade.Darker(g.Colour, 0.3f), 0.9f);
        top.Dispose();
    };

    /// <summary>A garment lying out flat, only a little rumpled (laundry waiting to be put away).</summary>
    public static Painter Lying(Cut cut, float turn) => Crumpled(cut, turn, 2.2f);

    /// <summary>
    /// Clips to a copy, so the caller keeps ownership of shape and can go on to draw wrinkles in
    /// it.
    /// </summary>
    private static void Details(Studio s, Garment g, SKPath shape)
    {
        using (s.Clip(new SKPath(shape)))
        {
            switch (g.Cut)
            {
                case Cut.Sweater:
                    s.Fill(Ellipse(50, 19, 11, 6), Shade.Darker(g.Colour, 0.22f), Finish.Detail);
                    s.Flat(RoundRect(20, 80, 60, 8, 2), Shade.Darker(g.Colour, 0.1f));
                    s.Fill(Kit.Heart(50, 52, 18), g.Trim, Finish.Detail);
                    break;
                case Cut.Shirt:
                    s.Fill(Polygon(P(50, 30), P(39, 16), P(47, 16)), g.Trim, Finish.Detail);
                    s.Fill(Polygon(P(50, 30), P(61, 16), P(53, 16)), g.Trim, Finish.Detail);
                    for (var by = 36f; by < 84; by += 9)
                        s.Fill(Circle(50, by, 1.7f), "#FFFFFF", Finish.Detail);
                    break;
                case Cut.Vest:
                    Kit.Stripes(s, new SKRect(20, 46, 80, 90), 7, 2.2f, Shade.Alpha(g.Trim, 0.5f));
                    break;
                case Cut.Jacket:
                    s.Line(50, 20, 50, 88, g.Trim, 1.8f);
                    s.Fill(RoundRect(34, 62, 12, 10, 2), Shade.Darker(g.Colour, 0.1f), Finish.Detail);
                    s.Fill(RoundRect(54, 62, 12, 10, 2), Shade.Darker(g.Colour, 0.1f), Finish.Detail);
                    // These two patches lie over the sleeve ends of the jacket outline, near (6,
                    // 70) and (94, 70), and the clip trims them to the sleeve.
                    s.Flat(RoundRect(8, 72, 14, 6, 2), Shade.Darker(g.Colour, 0.15f));
                    s.Flat(RoundRect(78, 72, 14, 6, 2), Shade.Darker(g.Colour, 0.15f));
                    break;
                case Cut.Onesie:
                    s.Fill(Kit.Star(50, 50, 10, 4.5f), "#FFFFFF", Finish.Detail);
                    s.Fill(Circle(46, 84, 1.5f), "#FFFFFF", Finish.Detail);
                    s.Fill(Circle(54, 84, 1.5f), "#FFFFFF", Finish.Detail);
                    break;
            }
        }
    }

    /// <summary>
    /// Points run around the outline from the left side of the neck. Details places necklines, hems
    /// and buttons by the same coordinates, so moving a neck point or the hem at y 88 means
    /// adjusting it as well. The caller disposes the path.
    /// </summary>
    private static SKPath Silhouette(Cut cut) => cut switch
    {
        Cut.Sweater or Cut.Jacket => RoundedPolygon(4, P(40, 15), P(50, 20), P(60, 15), P(74, 20), P(94, 70), P(82, 76), P(72, 44),
            P(73, 88), P(27, 88), P(28, 44), P(18, 76), P(6, 70), P(26, 20)),
        Cut.Shirt => RoundedPolygon(3.5f, P(40, 15), P(50, 20), P(60, 15), P(74, 20), P(92, 40), P(82, 50), P(72, 42),
            P(73, 88), P(27, 88), P(28, 42), P(18, 50), P(8, 40), P(26, 20)),
        Cut.Vest => RoundedPolygon(3.5f, P(38, 14), P(50, 40), P(62, 14), P(70, 16), P(70, 30), P(76, 44), P(75, 88), P(25, 88),
            P(24, 44), P(30, 30), P(30, 16)),
        _ => RoundedPolygon(4, P(40, 16), P(50, 21), P(60, 16), P(70, 20), P(84, 32), P(76, 42), P(69, 36), P(71, 64),
            P(63, 80), P(56, 90), P(44, 90), P(37, 80), P(29, 64), P(31, 36), P(24, 42), P(16, 32), P(30, 20)),
    };
}
