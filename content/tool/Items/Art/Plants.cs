/*
 * Paints potted plants, bouquets and vases in their fallen and upright states, combining
 * ready-made icons with drawn pots and glass. Flowers usually go down first, and the container
 * painted over them hides or tints the stem ends. Vase does the drawing for three of the scenes,
 * taking its outline from VaseShape, and callers place it by its mouth and height. VaseColour ties
 * the colour to the Studio's room, so the fallen and the standing vase match.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Plants in pots, flowers and vases.</summary>
public static class Plants
{
    public static Painter Potted(string plant, string pot, float plantHeight = 64) => s =>
    {
        // The centre is raised by half the height, so the icon's foot stays at y 62, where the pot
        // begins, for any plantHeight. At the default 64 the centre is y 30.
        s.Icon(plant, 50, 62 - plantHeight / 2, plantHeight, plantHeight);
        Kit.Pot(s, 50, 62, 46, 32, Shade.Hex(pot));
    };

    public static void FlowerPot1(Studio s) => s.Icon("potted-plant", 50, 50, 90, 90);

    public static void FlowerPot2(Studio s)
    {
        s.Icon("tulip", 40, 30, 42, 52, 8);
        s.Icon("tulip", 60, 28, 42, 54, -8);
        s.Icon("herb", 50, 44, 40, 30);
        Kit.Pot(s, 50, 58, 50, 36, Shade.Hex("#5FA8E8"));
    }

    /// <summary>
    /// Outlines a vase whose mouth is centred on (cx, top). Widths scale with height through k: at
    /// h 64, k is about 0.91, giving a neck some 16 wide and a base at top + 64. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath VaseShape(float cx, float top, float h)
    {
        var k = h / 70f;
        using var b = new SKPathBuilder();
        b.MoveTo(cx - 9 * k, top);
        b.LineTo(cx + 9 * k, top);
        b.CubicTo(cx + 8 * k, top + 12 * k, cx + 24 * k, top + 26 * k, cx + 22 * k, top + 46 * k);
        b.CubicTo(cx + 20 * k, top + 62 * k, cx + 12 * k, top + 70 * k, cx, top + 70 * k);
        b.CubicTo(cx - 12 * k, top + 70 * k, cx - 20 * k, top + 62 * k, cx - 22 * k, top + 46 * k);
        b.CubicTo(cx - 24 * k, top + 26 * k, cx - 8 * k, top + 12 * k, cx - 9 * k, top);
        b.Close();
        return b.Detach();
    }

    private static void Vase(Studio s, float cx, float top, float h, SKColor colour)
    {
        using var vase = VaseShape(cx, top, h);
        Soft.Fill(s.Canvas, vase, colour, Finish.Standard with { Horizontal = true, Light = 0.4f, Gloss = 0.5f });
        using (s.Clip(new SKPath(vase)))
        {
            var k = h / 70f;
            // The band is a fixed 60 wide and relies on the clip to follow the belly. That is
            // enough while 24 * k stays under 30, so for heights below about 87.
            s.Flat(RoundRect(cx - 30, top + 36 * k, 60, 4 * k, 0), Shade.Alpha(SKColors.White, 0.85f));
            for (var x = cx - 20 * k; x < cx + 22 * k; x += 7 * k)
                s.Fill(Circle(x, top + 46 * k, 1.8f * k), "#FFFFFF", Finish.Detail);
        }
        // The rim is slightly wider than the neck, so it is drawn outside the clip, over the flat
        // top edge.
        s.Fill(Ellipse(cx, top, 10 * h / 70f, 2.8f * h / 70f), Shade.Lighter(colour, 0.2f), Finish.Detail);
    }

    private static SKColor VaseColour(int room) => room == 7 ? Shade.Hex("#F28DB2") : Shade.Hex("#4F8FE0");

    /// <summary>The vase knocked over: lying on its side, flowers spilled, a puddle of water.</summary>
    public static void VaseFallen(Studio s)
    {
        s.Flat(WobblyBlob(24, 80, 22, 6, s.Random.Next(), 0.2f, 9), Shade.Alpha(Shade.Hex("#8FD3F5"), 0.7f));
        s.Icon("tulip", 22, 70, 30, 38, 95);
        s.Icon("rose", 30, 84, 28, 34, 70);
        // The vase is built upright, then turned about (58, 60). Its mouth at (58, 30) lands at
        // (28, 60), beside the spilled flowers, and its base at (92, 60).
        using (s.Turn(-90, 58, 60))
            Vase(s, 58, 30, 64, VaseColour(s.Room));
    }

    public static void VaseWithFlowers(Studio s)
    {
        s.GroundShadow(50, 96, 22, 3);
        s.Icon("tulip", 42, 26, 28, 40, 14);
        s.Icon("rose", 58, 24, 26, 40, -12);
        s.Icon("tulip", 50, 18, 26, 36);
        // Top plus height is 96, the same y as the ground shadow; keep that sum when resizing.
        Vase(s, 50, 34, 62, VaseColour(s.Room));
    }

    /// <summary>Flowers in a vase, the vase drawn upright (the game tilts it).</summary>
    public static void VaseAndFlowers(Studio s)
    {
        s.GroundShadow(50, 96, 20, 3);
        s.Icon("bouquet", 50, 26, 60, 50, -30);
        Vase(s, 50, 38, 58, Shade.Hex("#F2B441"));
    }

    public static void BouquetLying(Studio s)
    {
        s.GroundShadow(50, 76, 40, 5);
        s.Icon("bouquet", 50, 56, 90, 70, 65);
        s.Icon("white-flower", 82, 78, 12, 12);
    }

    /// <summary>The bouquet stood in a glass jar of water.</summary>
    public static void BouquetInJar(Studio s)
    {
        s.GroundShadow(50, 96, 20, 3);
        s.Icon("bouquet", 50, 32, 66, 62, -40);
        var jar = RoundRect(34, 58, 32, 38, 7);
        Soft.Fill(s.Canvas, jar, Shade.Alpha(Shade.Hex("#CFEFFA"), 0.75f), Finish.Standard with { Horizontal = true, Outline = 0.2f });
        // The water rectangle is wider and deeper than the jar, and the clip gives it the jar's
        // rounded bottom. Jar and water are both translucent, so the stems painted earlier show
        // through.
        using (s.Clip(new SKPath(jar)))
            s.Flat(RoundRect(30, 70, 40, 30, 0), Shade.Alpha(Shade.Hex("#8FD3F5"), 0.5f));
        jar.Dispose();
        s.Glint(39, 74, 1.6f, 10, 0.6f);
    }

    public static void FlowerFallen(Studio s)
    {
        s.GroundShadow(50, 64, 38, 4);
        s.Icon("tulip", 50, 50, 80, 80, 78);
        s.Fill(Kit.Ribbon(P(70, 66), P(74, 62), P(78, 66), 5), "#E84C9C", Finish.Detail);
    }

    /// <summary>The tulip stood up in a slim bud vase.</summary>
    public static void FlowerInBudVase(Studio s)
    {
        s.GroundShadow(50, 96, 12, 2.5f);
        s.Icon("tulip", 50, 30, 50, 58);
        using var vase = new SKPathBuilder();
        vase.MoveTo(46, 52);
        vase.LineTo(54, 52);
        vase.CubicTo(54, 64, 62, 72, 62, 84);
        vase.QuadTo(62, 96, 50, 96);
        vase.QuadTo(38, 96, 38, 84);
        vase.CubicTo(38, 72, 46, 64, 46, 52);
        vase.Close();
        // The vase is slightly see-through and goes over the tulip, whose lower end reaches below
        // the neck at y 52.
        s.Fill(vase.Detach(), Shade.Alpha(Shade.Hex("#BDE7F5"), 0.85f), Finish.Standard with { Horizontal = true, Outline = 0.2f });
        s.Glint(44, 78, 1.3f, 8, 0.6f);
    }

    public static void Crown(Studio s) => s.Icon("crown", 50, 50, 92, 92);
}
