/*
 * Paints desk and shelf items from named icons, layered shapes or both, on a Studio with
 * coordinates of roughly 0 to 100. Shapes go from back to front, so reordering statements changes
 * what hides what. The caster and the stool each have one private drawing for both states: the
 * loose or fallen picture runs it inside s.Turn, the other runs it as it is. Their ground shadows
 * are drawn before the turn and stay level.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Desk and shelf things: scissors, pens, books, a quill, boxes, a rocket, knobs, a caster wheel, a stool.</summary>
public static class Desk
{
    public static void ScissorsOpen(Studio s) => s.Icon("scissors", 50, 50, 90, 90, 20);

    /// <summary>Scissors shut, handles up, as they stand in a pen pot.</summary>
    public static void ScissorsClosed(Studio s)
    {
        var blade = Shade.Hex("#C9C3E0");
        s.Fill(RoundedPolygon(2, P(45, 44), P(52, 44), P(51, 96), P(48, 96)), blade);
        s.Fill(RoundedPolygon(2, P(49, 44), P(56, 44), P(52, 96)), Shade.Darker(blade, 0.08f));
        s.Fill(Circle(50.5f, 47, 2.2f), "#8E88A8", Finish.Detail);
        foreach (var (x, colour) in new[] { (37f, "#F25C7A"), (63f, "#F28A3C") })
        {
            // Cutting the inner ellipse out of the outer leaves a real hole that shows the
            // background. The inner centre is 1 higher, so the ring is 5 thick at the top and 7 at
            // the bottom. Both rings reach x 50, where they meet.
            using var outer = Ellipse(x, 24, 13, 17);
            using var inner = Ellipse(x, 23, 7, 11);
            using var ring = outer.Op(inner, SKPathOp.Difference)!;
            Soft.Fill(s.Canvas, ring, Shade.Hex(colour), Finish.Standard with { Gloss = 0.5f });
        }
        s.Fill(RoundedPolygon(3, P(44, 36), P(56, 36), P(53, 46), P(47, 46)), "#F25C7A", Finish.Detail);
    }

    public static void PenLying(Studio s)
    {
        s.Icon("pen", 44, 54, 80, 80, -6);
        // Both bars rise 1 unit for every 2 across, which keeps the thin yellow one parallel on
        // the blue one; move or tilt them together.
        s.Fill(Kit.Bar(70, 20, 86, 12, 8), "#2E5FB8");
        s.Fill(Kit.Bar(72, 16, 80, 12, 2), "#F6C445", Finish.Detail);
    }

    public static void PenUpright(Studio s)
    {
        s.Icon("pen", 50, 50, 90, 90, 45);
        Kitchen.Sparkle(s, 62, 16, 4);
    }

    public static void PencilLying(Studio s)
    {
        s.Icon("pencil", 50, 44, 78, 78, 0);
        for (var i = 0; i < 3; i++)
        {
            // Shavings start at x 16, 27 and 38 and are 9 wide, which leaves 2 units between their
            // end points.
            var x = 16 + i * 11f;
            s.Fill(Kit.Ribbon(P(x, 84), P(x + 4, 76), P(x + 9, 84), 5, t => 1 - t * 0.5f), i % 2 == 0 ? "#F6B37A" : "#F28A3C", Finish.Detail);
        }
    }

    public static void PencilUpright(Studio s) => s.Icon("pencil", 50, 50, 90, 90, 45);

    public static void Quill(Studio s)
    {
        // A deep blue with a shadow under it, so the feather stands out on a pale floor.
        s.GroundShadow(50, 80, 36, 5, 0.3f);
        // The tone has to stay alive until the icon is drawn, so the using encloses the call.
        using (var deep = Recolour.Tone(Shade.Hex("#2F4FA8"), Shade.Hex("#BFD0FF")))
            s.Icon("feather", 52, 46, 84, 84, 0, deep);
        s.Fill(Polygon(P(10, 90), P(17, 80), P(20, 84)), "#3F3A4A", Finish.Detail);
    }

    public static void Box(Studio s) => s.Icon("package", 50, 50, 90, 90);

    public static void Rocket(Studio s) => s.Icon("rocket", 50, 50, 92, 92, 45);

    public static void BabyMonitor(Studio s)
    {
        s.GroundShadow(50, 94, 22, 3);
        // The aerial goes first so that the body, which starts at y 26, hides its lower end at y
        // 30.
        s.Fill(Kit.Bar(62, 30, 70, 8, 3.5f), "#C9C3D6");
        s.Fill(Circle(70, 8, 3.2f), "#F26D7D", Finish.Detail);
        s.Fill(RoundRect(28, 26, 44, 68, 14), "#FFFFFF", Finish.Standard with { Light = 0.1f });
        s.Fill(RoundRect(34, 34, 32, 22, 6), "#7FD3F0", Finish.Detail);
        s.Fill(Kit.Star(50, 45, 6, 2.6f), "#FFF4C2", Finish.Detail);
        for (var y = 64f; y < 84; y += 5)
            for (var x = 40f; x < 62; x += 5)
                s.Flat(Circle(x, y, 1.3f), Shade.Hex("#B8B2C8"));
        s.Fill(Circle(62, 88, 2), "#6CD48A", Finish.Detail);
    }

    /// <summary>
    /// The rings scale with r. For the 24 that KnobFixed passes, the half-transparent ring reaches
    /// 14.4 and the bright centre 12, so 2.4 units of ring stay visible as a groove.
    /// </summary>
    private static void KnobFront(Studio s, float cx, float cy, float r)
    {
        s.Fill(Circle(cx, cy, r), "#E0B04A", Finish.Standard with { Gloss = 0.55f, Light = 0.4f });
        s.Flat(Circle(cx, cy, r * 0.6f), Shade.Alpha(Shade.Darker(Shade.Hex("#E0B04A"), 0.2f), 0.5f));
        s.Fill(Circle(cx, cy, r * 0.5f), "#F2CC6A", Finish.Detail);
    }

    /// <summary>A knob come off: tipped on its side with its round face towards the viewer and its screw sticking out behind.</summary>
    public static void KnobLoose(Studio s)
    {
        s.GroundShadow(52, 76, 38, 5);
        s.Fill(Kit.Bar(54, 58, 86, 70, 8), "#B8BFCC", Finish.Detail);
        // The factor 0.37 makes the thread marks follow the screw, which drops 12 units over 32.
        // The first mark runs from (60, 55.2) to (58, 64.2).
        for (var x = 60f; x < 84; x += 4)
            s.Line(x, 53 + (x - 54) * 0.37f, x - 2, 62 + (x - 54) * 0.37f, Shade.Hex("#8A92A3"), 1f);
        s.Fill(Polygon(P(85, 66), P(94, 72), P(84, 74)), "#9AA3B5", Finish.Detail);
        s.Fill(Ellipse(52, 56, 8, 12), "#B8862E");
        s.Fill(Ellipse(40, 52, 18, 24), "#C99A3A");
        s.Fill(Ellipse(35, 52, 16, 22), "#E0B04A", Finish.Standard with { Gloss = 0.55f, Light = 0.4f });
        s.Fill(Ellipse(35, 52, 9, 13), "#F2CC6A", Finish.Detail);
    }

    public static void KnobFixed(Studio s) => KnobFront(s, 50, 50, 24);

    /// <summary>A furniture caster: screw, mounting plate with its holes, swivel, a fork and a tyred wheel on its axle.</summary>
    private static void Caster(Studio s)
    {
        s.Fill(RoundRect(46, 4, 8, 18, 2), "#B8BFCC", Finish.Detail);
        // Five thread marks, from y 6 to 20. The last one ends at 21.5, where the plate painted
        // next covers it.
        for (var y = 6f; y < 21; y += 3.5f)
            s.Line(46, y, 54, y + 1.5f, Shade.Hex("#8A92A3"), 0.8f);
        s.Fill(RoundRect(26, 21, 48, 9, 3), "#9AA3B5");
        s.Flat(Circle(32, 25.5f, 2.2f), Shade.Hex("#5E6678"));
        s.Flat(Circle(68, 25.5f, 2.2f), Shade.Hex("#5E6678"));
        s.Fill(RoundRect(40, 30, 20, 6, 2), "#7F889A", Finish.Detail);
        s.Fill(Circle(50, 66, 23), "#3E3A4A", Finish.Standard with { Gloss = 0.3f });
        s.Fill(Circle(50, 66, 15), "#D5D9E2", Finish.Detail);
        s.Fill(RoundedPolygon(3, P(37, 35), P(63, 35), P(57, 68), P(43, 68)), "#B8BFCC");
        s.Fill(Circle(50, 66, 5), "#8A92A3", Finish.Detail);
    }

    public static void CasterLoose(Studio s)
    {
        s.GroundShadow(50, 80, 34, 4);
        using (s.Turn(-100, 50, 50))
            Caster(s);
    }

    public static void CasterFixed(Studio s)
    {
        s.GroundShadow(50, 88, 20, 3);
        Caster(s);
    }

    /// <summary>
    /// The seat goes on last and hides the leg tops at y 40. The middle leg is darker and ends at
    /// 90 instead of 94, so it reads as farther back. Two equal ellipses 4 units apart give the
    /// seat its thickness.
    /// </summary>
    private static void StoolShape(Studio s)
    {
        var wood = Shade.Hex("#D9A066");
        s.Fill(Kit.Bar(30, 40, 22, 94, 6), Shade.Darker(wood, 0.1f));
        s.Fill(Kit.Bar(70, 40, 78, 94, 6), Shade.Darker(wood, 0.1f));
        s.Fill(Kit.Bar(50, 40, 50, 90, 6), Shade.Darker(wood, 0.18f));
        s.Fill(Kit.Bar(26, 72, 74, 72, 4), Shade.Darker(wood, 0.15f));
        s.Fill(Ellipse(50, 36, 34, 9), Shade.Darker(wood, 0.12f));
        s.Fill(Ellipse(50, 32, 34, 9), "#F28DB2", Finish.Standard with { Gloss = 0.45f });
    }

    public static void StoolFallen(Studio s)
    {
        s.GroundShadow(50, 78, 44, 5);
        // The shadow is not turned, so changing the angle or the pivot shifts the stool against
        // it.
        using (s.Turn(-84, 50, 56))
            StoolShape(s);
    }

    public static void StoolUpright(Studio s)
    {
        s.GroundShadow(50, 96, 34, 4);
        StoolShape(s);
    }
}
