/*
 * Paints lamps, shades and candles on a Studio with coordinates of roughly 0 to 100, from back to
 * front. Glow is a radial gradient fading to full transparency, drawn straight onto s.Canvas
 * before whatever must stand in front of it. Bulb serves the side lamp and the chandelier,
 * ShadeCone both states of the loose shade, and SpringLamp both poses of the spring lamp. A path
 * that is filled and then clipped to is copied for s.Clip, so its builder can still use and
 * dispose it.
 */
using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Lamps, chandeliers, shades and candles.</summary>
public static class Lights
{
    /// <summary>
    /// The gradient reaches zero opacity at r * 3, the radius of the disc, so the glow has no
    /// visible edge; change both together. With r = 7 it spreads 21 units.
    /// </summary>
    private static void Bulb(Studio s, float cx, float cy, float r)
    {
        using (var glow = SKShader.CreateRadialGradient(P(cx, cy), r * 3, [Shade.Alpha(Shade.Hex("#FFE8A0"), 0.6f), Shade.Alpha(Shade.Hex("#FFE8A0"), 0)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = glow, IsAntialias = true })
            s.Canvas.DrawCircle(cx, cy, r * 3, paint);
        s.Fill(Circle(cx, cy, r), "#FFF4C2", Finish.Detail);
    }

    /// <summary>A side-table lamp: round base, stem and a dome or cone shade, knocked askew before it is set straight.</summary>
    public static Painter SideLamp(string colour, bool cone) => s =>
    {
        var c = Shade.Hex(colour);
        s.GroundShadow(50, 95, 24, 3);
        s.Fill(Ellipse(50, 91, 20, 5.5f), Shade.Darker(c, 0.2f));
        s.Fill(Ellipse(50, 88, 18, 5), "#C9A45C", Finish.Standard with { Gloss = 0.4f });
        s.Fill(RoundRect(47, 62, 6, 27, 3), "#D8B56A", Finish.Detail);
        // Goes before the shade, which ends at y 64 and covers the top of the bulb (y 59 to 73),
        // so only its lower part peeks out.
        Bulb(s, 50, 66, 7);
        // Either shape ends at y 64 and spans x 18 to 82, so the rim ellipse below fits both. Dome
        // builds its path with the foot at y 70, hence the shift of 6.
        using var shade = cone
            ? RoundedPolygon(3, P(40, 28), P(60, 28), P(82, 64), P(18, 64))
            : Shapes.Transformed(Dome(), SKMatrix.CreateTranslation(0, -6));
        Soft.Fill(s.Canvas, shade, c, Finish.Standard with { Light = 0.4f });
        s.Flat(Ellipse(50, 64, 30, 3.5f), Shade.Darker(c, 0.25f));
        s.Fill(RoundRect(47, cone ? 24 : 26, 6, 6, 2), "#C9A45C", Finish.Detail);
    };

    private static SKPath Dome()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(18, 70);
        b.CubicTo(18, 46, 32, 36, 50, 36);
        b.CubicTo(68, 36, 82, 46, 82, 70);
        b.Close();
        return b.Detach();
    }

    /// <summary>A table lamp with a pleated shade on a round base.</summary>
    public static void TableLamp(Studio s)
    {
        s.GroundShadow(50, 94, 20, 3);
        s.Fill(Ellipse(50, 90, 18, 5), "#C9A45C");
        s.Fill(RoundRect(47, 50, 6, 40, 3), "#D8B56A", Finish.Detail);
        s.Fill(Ellipse(50, 72, 12, 13), "#8FC9F4");
        var shade = RoundedPolygon(3, P(36, 14), P(64, 14), P(78, 52), P(22, 52));
        Soft.Fill(s.Canvas, shade, Shade.Hex("#FFF1D6"), Finish.Standard with { Light = 0.3f });
        // Pleats converge to half their distance from the centre, the same ratio as the shade's
        // sides (28 to 14). The outermost runs from x 20 to 35, outside the left edge (22 to 36),
        // and the clip removes it.
        using (s.Clip(new SKPath(shade)))
            for (var x = 20f; x < 80; x += 7)
                s.Line(x + (x - 50) * 0.0f, 52, 50 + (x - 50) * 0.5f, 14, Shade.Hex("#E3CFA8"), 1, 0.8f);
        shade.Dispose();
    }

    /// <summary>A chandelier: gold arms with candle bulbs and hanging crystals, chain on top.</summary>
    public static void Chandelier(Studio s)
    {
        var gold = Shade.Hex("#E0B04A");
        // Six links, each 4.8 tall on a step of 4, so neighbours overlap and the chain looks
        // joined.
        for (var y = 0f; y < 24; y += 4)
            s.Fill(Ellipse(50, y + 2, 1.8f, 2.4f), gold, Finish.Detail);
        s.Fill(Ellipse(50, 30, 5, 6), gold);
        // Arms sag towards y 62 and rise to end at y 48. The hub is painted after them and hides
        // where they meet.
        foreach (var dx in new[] { -34f, -18f, 18f, 34f, 0f })
        {
            using var arm = new SKPathBuilder();
            arm.MoveTo(50, 40);
            arm.CubicTo(50 + dx * 0.5f, 62, 50 + dx, 62, 50 + dx, 48);
            s.Line(arm.Detach(), gold, 3);
        }
        s.Fill(Ellipse(50, 46, 7, 12), gold, Finish.Standard with { Light = 0.45f });
        foreach (var dx in new[] { -34f, -18f, 0f, 18f, 34f })
        {
            var x = 50 + dx;
            // For the outer candles the cup at y + 8 lands on 48, the end of the arm. The centre
            // candle stands 10 higher, on top of the hub.
            var y = dx == 0 ? 30f : 40f;
            s.Fill(Ellipse(x, y + 8, 5, 2), gold, Finish.Detail);
            s.Fill(RoundRect(x - 2.5f, y - 4, 5, 12, 1.5f), "#FFF8EC", Finish.Detail);
            Bulb(s, x, y - 7, 3.2f);
        }
        foreach (var dx in new[] { -26f, -9f, 9f, 26f })
        {
            s.Line(50 + dx, 57, 50 + dx, 64, gold, 0.8f);
            s.Fill(RoundedPolygon(1, P(50 + dx, 63), P(53 + dx, 68), P(50 + dx, 75), P(47 + dx, 68)), "#D6F0FF", Finish.Detail);
        }
        s.Fill(RoundedPolygon(1, P(50, 58), P(54, 65), P(50, 74), P(46, 65)), "#D6F0FF", Finish.Detail);
    }

    private static void ShadeCone(Studio s, float cx, float cy)
    {
        var shape = RoundedPolygon(4, P(cx - 18, cy - 22), P(cx + 18, cy - 22), P(cx + 34, cy + 22), P(cx - 34, cy + 22));
        Soft.Fill(s.Canvas, shape, Shade.Hex("#F7C9D4"), Finish.Standard with { Light = 0.3f });
        // The dots fill the bounding box, which is wider than the shade near the top, so the clip
        // has to trim them to the slanted sides.
        using (s.Clip(new SKPath(shape)))
            Kit.Dots(s, shape.Bounds, 9, 1.6f, Shade.Alpha(SKColors.White, 0.8f));
        shape.Dispose();
        s.Fill(RoundRect(cx - 34, cy + 18, 68, 5, 2.5f), Shade.Hex("#E8A0B4"), Finish.Detail);
        s.Fill(RoundRect(cx - 18, cy - 24, 36, 4, 2), Shade.Hex("#E8A0B4"), Finish.Detail);
    }

    /// <summary>The lamp shade knocked off, lying on its side on the floor.</summary>
    public static void LampShadeFallen(Studio s)
    {
        s.GroundShadow(50, 78, 36, 5);
        // The pivot is the centre passed to ShadeCone, so the shade tips over on the spot.
        using (s.Turn(-104, 50, 52))
            ShadeCone(s, 50, 52);
    }

    /// <summary>The shade sitting on its lamp base, lit.</summary>
    public static void LampShadeOnLamp(Studio s)
    {
        s.GroundShadow(50, 96, 16, 3);
        s.Fill(Ellipse(50, 92, 14, 4.5f), "#C9A45C");
        s.Fill(RoundRect(47, 56, 6, 36, 3), "#D8B56A", Finish.Detail);
        // The glow lies over the stem but goes under the shade, which ends near y 59, so the light
        // shows below it, down to y 80.
        using (var glow = SKShader.CreateRadialGradient(P(50, 60), 20, [Shade.Alpha(Shade.Hex("#FFE8A0"), 0.7f), Shade.Alpha(Shade.Hex("#FFE8A0"), 0)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = glow, IsAntialias = true })
            s.Canvas.DrawCircle(50, 60, 20, paint);
        ShadeCone(s, 50, 36);
    }

    /// <summary>
    /// Both poses are fixed joints: one arm ends where the next starts, under a blue circle at (30,
    /// 50) standing or (56, 74) fallen. Moving a joint means moving its bars, circle and, when
    /// standing, the spring.
    /// </summary>
    private static void SpringLamp(Studio s, bool standing)
    {
        var metal = Shade.Hex("#5FB0E8");
        if (standing)
        {
            s.GroundShadow(50, 94, 24, 3.5f);
            s.Fill(Ellipse(40, 90, 20, 6), metal);
            s.Fill(Kit.Bar(40, 88, 30, 50, 4.5f), metal);
            s.Fill(Kit.Bar(30, 50, 62, 30, 4.5f), metal);
            s.Fill(Circle(30, 50, 4), "#3D7FD9", Finish.Detail);
            Spring(s, 40, 86, 30, 54);
            // Turning about the point passed to Head tilts it without shifting it off the arm, and
            // its glow tilts too.
            using (s.Turn(-35, 66, 30))
                Head(s, 66, 30, lit: true);
        }
        else
        {
            s.GroundShadow(50, 84, 42, 4);
            s.Fill(Ellipse(20, 78, 6, 18), metal);
            s.Fill(Kit.Bar(24, 78, 56, 74, 4.5f), metal);
            s.Fill(Kit.Bar(56, 74, 76, 60, 4.5f), metal);
            s.Fill(Circle(56, 74, 4), "#3D7FD9", Finish.Detail);
            using (s.Turn(80, 80, 62))
                Head(s, 80, 62, lit: false);
        }
    }

    /// <summary>
    /// Lays short slanted strokes along the line between the points, starting a tenth of the way in
    /// so the ends stay bare. The standing lamp's first stroke runs from (35.5, 82.8) to (42.5,
    /// 80.8).
    /// </summary>
    private static void Spring(Studio s, float x0, float y0, float x1, float y1)
    {
        for (var t = 0.1f; t < 0.9f; t += 0.08f)
        {
            var x = x0 + (x1 - x0) * t;
            var y = y0 + (y1 - y0) * t;
            s.Line(x - 3.5f, y, x + 3.5f, y - 2, Shade.Hex("#9AA3B5"), 1.2f);
        }
    }

    /// <summary>
    /// The point (x, y) lies near the top of the housing, which runs from y - 4 to y + 16 and opens
    /// downwards. The glow is centred below the opening and goes first, so the housing covers its
    /// upper part.
    /// </summary>
    private static void Head(Studio s, float x, float y, bool lit)
    {
        if (lit)
            using (var glow = SKShader.CreateRadialGradient(P(x + 2, y + 22), 22, [Shade.Alpha(Shade.Hex("#FFE8A0"), 0.8f), Shade.Alpha(Shade.Hex("#FFE8A0"), 0)], SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { Shader = glow, IsAntialias = true })
                s.Canvas.DrawCircle(x + 2, y + 22, 22, paint);
        using var head = new SKPathBuilder();
        head.MoveTo(x - 4, y - 4);
        head.LineTo(x + 6, y - 4);
        head.LineTo(x + 18, y + 16);
        head.LineTo(x - 14, y + 16);
        head.Close();
        s.Fill(head.Detach(), "#3D7FD9", Finish.Standard with { Light = 0.4f });
        s.Flat(Ellipse(x + 2, y + 16, 15, 3), Shade.Hex(lit ? "#FFF4C2" : "#2F63AE"));
    }

    public static void SpringLampFallen(Studio s) => SpringLamp(s, standing: false);

    public static void SpringLampStanding(Studio s) => SpringLamp(s, standing: true);

    public static void MushroomLamp(Studio s)
    {
        using (var glow = SKShader.CreateRadialGradient(P(50, 48), 46, [Shade.Alpha(Shade.Hex("#FFE3A0"), 0.5f), Shade.Alpha(Shade.Hex("#FFE3A0"), 0)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = glow, IsAntialias = true })
            s.Canvas.DrawCircle(50, 48, 46, paint);
        s.Icon("mushroom", 50, 50, 84, 84);
    }

    public static void LavaLamp(Studio s)
    {
        s.GroundShadow(50, 96, 16, 3);
        s.Fill(RoundedPolygon(3, P(36, 76), P(64, 76), P(70, 96), P(30, 96)), "#B0B8C8");
        s.Fill(RoundedPolygon(3, P(44, 4), P(56, 4), P(62, 14), P(38, 14)), "#B0B8C8");
        var glass = RoundedPolygon(10, P(38, 14), P(62, 14), P(68, 76), P(32, 76));
        Soft.Fill(s.Canvas, glass, Shade.Hex("#9B7CF0"), Finish.Standard with { Horizontal = true, Light = 0.35f });
        // Keeps the blobs inside the glass whatever outline their random seeds give them.
        using (s.Clip(new SKPath(glass)))
        {
            s.Fill(WobblyBlob(50, 66, 14, 9, s.Random.Next(), 0.2f, 7), "#FF8FB8", Finish.Detail);
            s.Fill(WobblyBlob(46, 40, 7, 8, s.Random.Next(), 0.2f, 7), "#FF8FB8", Finish.Detail);
            s.Fill(WobblyBlob(55, 24, 4, 5, s.Random.Next(), 0.2f, 6), "#FF8FB8", Finish.Detail);
        }
        glass.Dispose();
        s.Glint(40, 40, 1.8f, 14, 0.5f);
    }

    /// <summary>The candle icon with only its wax recoloured (the flame stays a flame).</summary>
    public static Painter Candle(string? waxDark, string? waxLight) => s =>
    {
        s.Icon("candle", 50, 50, 90, 90);
        // A tone needs both colours; with either missing, the plain icon above is the finished
        // picture.
        if (waxDark is null || waxLight is null)
            return;
        // Repaints the icon at the same place and size, limited to y 42 and below, so the
        // recoloured wax covers the first exactly and the flame above keeps its colours. Both Icon
        // calls must keep equal positions.
        using (s.Clip(RoundRect(0, 42, 100, 60, 0)))
        using (var tone = Recolour.Tone(Shade.Hex(waxDark), Shade.Hex(waxLight)))
            s.Icon("candle", 50, 50, 90, 90, 0, tone);
    };
}
