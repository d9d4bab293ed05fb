using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using TidyRooms.ContentTool.Items.Art;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Ui;

/// <summary>Buttons, panels, bars, badges, effects and cards, drawn in a box 100 units wide.</summary>
public static class UiPieces
{
    /// <summary>
    /// UiCommand makes four pictures for each entry and puts the name in their file names.
    /// </summary>
    public static readonly (string Name, string Hex)[] ButtonColours =
        [("Green", "#6CC04A"), ("Blue", "#4FA8E8"), ("Orange", "#F5A23A"), ("Pink", "#F2709C"), ("Purple", "#9B7CF0"), ("Grey", "#B9B4C0")];

    /// <summary>
    /// Pills carry captions, so their faces are deeper shades of the same hues: white text on them
    /// reads at 4.5:1 or better. The grey pill stays light and takes dark text.
    /// </summary>
    public static readonly (string Name, string Hex)[] PillColours =
        [("Green", "#247838"), ("Blue", "#1F6BBF"), ("Orange", "#B8560E"), ("Pink", "#C2336A"), ("Purple", "#6C48D0"), ("Grey", "#ECE8F1")];

    /// <summary>Pill pictures are this tall, with a nine-slice border of just under half of it, so a pill drawn at any height scales as a whole.</summary>
    public const int PillHeight = 150;

    /// <summary>A raised round button: a darker lip under a glossy face; pressed, the face sinks onto the lip.</summary>
    public static void RoundButton(Studio s, SKColor colour, bool pressed)
    {
        // Raised, the centres lie at 55 for the shadow, 51 for the lip and 46 for the face, so
        // five units of lip show below the face. Pressed, they are 51.5, 47.5 and 49.5: the face
        // drops by 3.5 and no lip shows beneath it.
        var lift = pressed ? 1.5f : 5f;
        var top = pressed ? 8.5f : 5f;
        s.Flat(Circle(50, 50 + lift, 44), Shade.Alpha(Shade.Hex("#3A2A50"), 0.22f), 2.5f);
        s.Flat(Circle(50, 46 + lift, 44), Shade.Darker(colour, 0.3f));
        Face(s, Circle(50, 46 + top - 5, 44), pressed ? Shade.Darker(colour, 0.06f) : colour);
    }

    /// <summary>
    /// A raised pill button, the same build as the round one. The face sits in the upper part of
    /// the picture with its lip below; captions go on the face's middle (see the game's caption raise),
    /// where the gloss, kept to a thin band at the top, does not reach.
    /// </summary>
    public static void PillButton(Studio s, float height, SKColor colour, bool pressed)
    {
        var h = height - 12;
        var lift = pressed ? 1.2f : 4f;
        var y = pressed ? 5f : 2f;
        var light = colour.Red + colour.Green + colour.Blue > 600;
        s.Flat(RoundRect(3, 4 + lift, 94, h, h / 2), Shade.Alpha(Shade.Hex("#3A2A50"), 0.22f), 2f);
        s.Flat(RoundRect(3, 2 + lift, 94, h, h / 2), light ? Shade.Hex("#B9B2C6") : Shade.Darker(colour, 0.3f));
        using var face = RoundRect(3, y, 94, h, h / 2);
        var fill = pressed ? Shade.Darker(colour, 0.06f) : colour;
        s.Flat(new SKPath(face), fill);
        var b = face.Bounds;
        using (s.Clip(new SKPath(face)))
        {
            // A soft lower shade and a thin gloss along the top edge, both clear of the caption band.
            using (var shader = SKShader.CreateLinearGradient(P(0, b.Top + b.Height * 0.7f), P(0, b.Bottom), [Shade.Alpha(Shade.Darker(fill, 0.12f), 0), Shade.Darker(fill, 0.12f)], SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
                s.Canvas.DrawRect(b, paint);
            s.Flat(RoundRect(b.Left + b.Height * 0.45f, b.Top + b.Height * 0.045f, b.Width - b.Height * 0.9f, b.Height * 0.09f, b.Height * 0.045f), Shade.Alpha(SKColors.White, light ? 0.7f : 0.24f), 0.3f);
        }
        Soft.Outline(s.Canvas, face, Shade.Alpha(light ? Shade.Hex("#CFC8DA") : SKColors.White, 0.9f), 1.2f);
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so callers pass a fresh one and do not use it
    /// again.
    /// </summary>
    private static void Face(Studio s, SKPath face, SKColor colour)
    {
        using (face)
        {
            Soft.Body(s.Canvas, face, colour, Finish.Standard with { Light = 0.35f, Dark = 0.08f, Rim = 0.25f, Gloss = 0 });
            var b = face.Bounds;
            // The clip gets its own copy of the path, because the face is still needed for the
            // outline. That outline comes after the clip has closed, so it is drawn at full width
            // and the highlight cannot cover it.
            using (s.Clip(new SKPath(face)))
                s.Flat(RoundRect(b.Left + b.Width * 0.1f, b.Top + b.Height * 0.06f, b.Width * 0.8f, b.Height * 0.38f, b.Height * 0.19f), Shade.Alpha(SKColors.White, 0.28f), 1);
            Soft.Outline(s.Canvas, face, Shade.Alpha(SKColors.White, 0.9f), 1.6f);
        }
    }

    /// <summary>The pop-up card: warm white with a soft rim and shadow; nine-slice friendly (even corners).</summary>
    public static void Panel(Studio s, float height)
    {
        // The left edge at 5 plus the radius of 10 fixes the nine-slice border that UiCommand
        // gives for this picture. The card ends at height - 8, which is also where the gradient
        // stops.
        var card = RoundRect(5, 4, 90, height - 12, 10);
        Soft.Shadow(s.Canvas, card, 2.5f, 3f, 0.28f);
        using (var shader = SKShader.CreateLinearGradient(P(50, 4), P(50, height - 8), [Shade.Hex("#FFFFFF"), Shade.Hex("#FFF6EA")], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            s.Canvas.DrawPath(card, paint);
        Soft.Outline(s.Canvas, card, Shade.Hex("#F2D9C4"), 1.6f);
        // Three units inside the card on all four sides.
        using var inner = RoundRect(8, 7, 84, height - 18, 8);
        Soft.Outline(s.Canvas, inner, Shade.Alpha(Shade.Hex("#F7E6D6"), 0.9f), 0.8f);
        card.Dispose();
    }

    /// <summary>The ribbon banner that carries a pop-up's title.</summary>
    public static void Ribbon(Studio s, float height, SKColor colour)
    {
        var h = height;
        // The tails come first, because the band, which starts at 10, has to cover their inner
        // ends at 16. The point at x = 7 cuts the notch. The right tail below is the same shape
        // with x replaced by 100 - x.
        s.Fill(RoundedPolygon(1.5f, P(2, h * 0.3f), P(16, h * 0.3f), P(16, h * 0.86f), P(2, h * 0.86f), P(7, h * 0.58f)), Shade.Darker(colour, 0.22f), Finish.Flat with { ShadowAlpha = 0.2f });
        s.Fill(RoundedPolygon(1.5f, P(98, h * 0.3f), P(84, h * 0.3f), P(84, h * 0.86f), P(98, h * 0.86f), P(93, h * 0.58f)), Shade.Darker(colour, 0.22f), Finish.Flat with { ShadowAlpha = 0.2f });
        s.Fill(RoundRect(10, h * 0.12f, 80, h * 0.62f, 4), colour, Finish.Standard with { Gloss = 0.3f, ShadowAlpha = 0.25f });
        s.Flat(RoundRect(13, h * 0.16f, 74, 1, 0.5f), Shade.Alpha(SKColors.White, 0.5f));
    }

    /// <summary>A round digit badge for the hints left.</summary>
    public static void Badge(Studio s, string digit)
    {
        s.Fill(Circle(50, 48, 42), "#F2507A", Finish.Standard with { ShadowAlpha = 0.25f, Outline = 0 });
        // The ring spans radius 36.5 to 43.5 and so covers the disc's edge at 42.
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = SKColors.White })
            s.Canvas.DrawCircle(50, 48, 40, ring);
        // The y value is the text's baseline, hence 70 and not the disc's centre of 48.
        s.Type.Title(s.Canvas, digit, 50, 70, 60, SKColors.White, Shade.Hex("#C23A5E"));
    }

    /// <summary>The hint button: a yellow round button with the light bulb.</summary>
    public static void HintButton(Studio s, bool off, bool video)
    {
        if (off)
            using (var grey = Recolour.Greyed(1f, 0.25f))
            using (var paint = new SKPaint { ColorFilter = grey })
            {
                // The whole button is drawn in colour into a layer, and the grey filter acts on it
                // when the layer is restored, so face, icon and badge are greyed alike. The inner
                // call passes off as false, which ends the recursion.
                s.Canvas.SaveLayer(paint);
                HintButton(s, false, video);
                s.Canvas.Restore();
                return;
            }
        RoundButton(s, Shade.Hex("#FFC93C"), pressed: false);
        s.Icon("light-bulb", 50, 44, 60, 60);
        if (video)
        {
            s.Fill(Circle(78, 76, 19), "#4FA8E8", Finish.Standard with { ShadowAlpha = 0.25f, Outline = 0 });
            using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = SKColors.White })
                s.Canvas.DrawCircle(78, 76, 18, ring);
            // Shrinks the glyph's 100 unit box to 26 and moves it by half of that, so its middle
            // falls on the badge's centre at (78, 76).
            using (s.Place(78 - 13, 76 - 13, 0.26f))
                Glyphs.All["Video"](s);
        }
    }

    public static void ProgressFrame(Studio s, float height)
    {
        // At 480 by 64 pixels the height is 13.3 and h is 9.3. The white frame runs from 1 to h
        // and the well from 3 to h - 2, so two units of frame show all round. The height must be
        // above 9, or the well has no height left.
        var h = height - 4;
        s.Flat(RoundRect(1, 3, 98, h - 1, (h - 1) / 2), Shade.Alpha(Shade.Hex("#3A2A50"), 0.18f), 1.2f);
        s.Fill(RoundRect(1, 1, 98, h - 1, (h - 1) / 2), "#FFFFFF", Finish.Flat with { Outline = 0.2f, OutlineWidth = 0.8f });
        using var well = RoundRect(3, 3, 94, h - 5, (h - 5) / 2);
        using (var shader = SKShader.CreateLinearGradient(P(0, 3), P(0, h), [Shade.Hex("#D9D2E4"), Shade.Hex("#EEEAF3")], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            s.Canvas.DrawPath(well, paint);
    }

    public static void ProgressFill(Studio s, float height)
    {
        var h = height - 4;
        // The same rectangle as the well in ProgressFrame; a change to one must be made to the
        // other, or the fill no longer sits in its frame.
        var bar = RoundRect(3, 3, 94, h - 5, (h - 5) / 2);
        Soft.Body(s.Canvas, bar, Shade.Hex("#6CC04A"), Finish.Standard with { Light = 0.45f, Rim = 0.2f, Gloss = 0 });
        using (s.Clip(new SKPath(bar)))
        {
            // Slanted stripes, four units wide with gaps of four, whose lower ends lie h further
            // left. The loop runs beyond both ends, from -10 to 102, so that the slant leaves no
            // bare corner; the clip trims what sticks out.
            for (var x = -10f; x < 110; x += 8)
                s.Flat(Polygon(P(x, 3), P(x + 4, 3), P(x + 4 - h, h), P(x - h, h)), Shade.Alpha(SKColors.White, 0.18f));
            s.Flat(RoundRect(6, 4, 88, (h - 5) * 0.3f, 2), Shade.Alpha(SKColors.White, 0.35f));
        }
        bar.Dispose();
    }

    /// <summary>A soft translucent pill for counters (tasks, time), with its icon on the left.</summary>
    public static void CounterPill(Studio s, float height, string icon)
    {
        var h = height - 6;
        s.Flat(RoundRect(2, 4, 96, h, h / 2), Shade.Alpha(Shade.Hex("#3A2A50"), 0.2f), 1.5f);
        s.Fill(RoundRect(2, 2, 96, h, h / 2), "#FFFFFF", Finish.Flat with { Outline = 0.2f, OutlineWidth = 0.8f, Light = 0 });
        // Centred in the pill's round left end, where x and y are both 2 + h/2, and 2.5 units
        // smaller than that end all round. The rest of the pill stays blank, as no number is drawn
        // here.
        s.Fill(Circle(2 + h / 2, 2 + h / 2, h / 2 - 2.5f), "#E9F5FF", Finish.Detail with { Outline = 0.1f });
        s.Icon(icon, 2 + h / 2, 2 + h / 2, h * 0.72f, h * 0.72f);
    }

    /// <summary>A soft round glow, white in the middle and fading to nothing.</summary>
    public static void Glow(Studio s)
    {
        // Reaches full transparency at radius 50, the edge of the box, so no rim shows. Colours
        // and positions are paired, four of each.
        using var shader = SKShader.CreateRadialGradient(P(50, 50), 50,
            [Shade.Alpha(SKColors.White, 1), Shade.Alpha(SKColors.White, 0.55f), Shade.Alpha(SKColors.White, 0.15f), Shade.Alpha(SKColors.White, 0)],
            [0, 0.35f, 0.7f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        s.Canvas.DrawCircle(50, 50, 50, paint);
    }

    /// <summary>A four-pointed sparkle with a soft halo, white so the game can tint it.</summary>
    public static void Sparkle(Studio s)
    {
        using (var shader = SKShader.CreateRadialGradient(P(50, 50), 30, [Shade.Alpha(SKColors.White, 0.6f), Shade.Alpha(SKColors.White, 0)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            s.Canvas.DrawCircle(50, 50, 30, paint);
        using var b = new SKPathBuilder();
        b.MoveTo(50, 4);
        // Each side bends towards a control point close to the centre, such as (54, 46), which
        // pulls it inwards and leaves four thin points at 4 and 96.
        b.QuadTo(54, 46, 96, 50);
        b.QuadTo(54, 54, 50, 96);
        b.QuadTo(46, 54, 4, 50);
        b.QuadTo(46, 46, 50, 4);
        b.Close();
        s.Flat(b.Detach(), SKColors.White, 0.6f);
    }

    public static void Dot(Studio s)
    {
        // Holds 80% strength at half its radius, where Glow has already fallen below 55%, so it
        // stays readable as a small dot.
        using var shader = SKShader.CreateRadialGradient(P(50, 50), 48, [SKColors.White, Shade.Alpha(SKColors.White, 0.8f), Shade.Alpha(SKColors.White, 0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        s.Canvas.DrawCircle(50, 50, 48, paint);
    }

    /// <summary>The splash title in the game's font, with sparkles and a feather duster.</summary>
    public static void Logo(Studio s, float height)
    {
        const float size = 22;
        var tidy = s.Type.Measure("Tidy", size);
        var rooms = s.Type.Measure("Rooms", size);
        var gap = size * 0.16f;
        // Shrinks the title to fit 84 units but never enlarges it. If the two words and the gap
        // measured 105 together, the scale would be 0.8.
        var scale = Math.Min(1f, 84f / (tidy + rooms + gap));
        var left = 50 - (tidy + rooms + gap) * scale / 2;
        var baseline = height * 0.5f + size * scale * 0.36f;
        // Title takes the middle of the text, so half the word's scaled width is added to its left
        // edge. "Rooms" below starts after "Tidy" and the gap.
        s.Type.Title(s.Canvas, "Tidy", left + tidy * scale / 2, baseline, size * scale, Shade.Hex("#FF7FA8"), Shade.Hex("#FFFFFF"));
        s.Type.Title(s.Canvas, "Rooms", left + (tidy + gap) * scale + rooms * scale / 2, baseline, size * scale, Shade.Hex("#4FB2F0"), Shade.Hex("#FFFFFF"));
        // The ornaments are two icons of the set, placed after the title is laid out, so they
        // follow its ends when the words or the font change.
        s.Icon("sparkles", 50 + (tidy + rooms) * scale / 2 + 2, height * 0.22f, 9, 9);
        s.Icon("sparkles", left - 3, height * 0.72f, 6, 6, 20);
    }

    /// <summary>
    /// The card a room sits on in the map: a rounded frame with a picture well. The name plate and
    /// the number badge are pictures of their own, so they keep their colours when a locked card is greyed.
    /// </summary>
    public static void RoomCard(Studio s, float height, bool locked)
    {
        var card = RoundRect(4, 3, 92, height - 9, 7);
        Soft.Fill(s.Canvas, card, locked ? Shade.Hex("#D9D4DE") : Shade.Hex("#FFFFFF"), Finish.Flat with { ShadowAlpha = 0.25f, ShadowDy = 1.8f, ShadowBlur = 2, Outline = 0.18f, OutlineWidth = 0.8f });
        card.Dispose();
        using var well = RoundRect(8, 7, 84, height - 35, 5);
        using (var shader = SKShader.CreateLinearGradient(P(0, 7), P(0, height - 28), locked ? [Shade.Hex("#C9C3D0"), Shade.Hex("#B9B3C2")] : [Shade.Hex("#DDF1FF"), Shade.Hex("#FFF0E6")], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            s.Canvas.DrawPath(well, paint);
    }

    /// <summary>The plate under a map card's picture that carries the room's name: a deep, rounded bar.</summary>
    public static void NamePlate(Studio s, float height)
    {
        var h = height - 6;
        s.Flat(RoundRect(2, 4, 96, h, h / 2), Shade.Alpha(Shade.Hex("#3A2A50"), 0.25f), 1.2f);
        s.Fill(RoundRect(2, 2, 96, h, h / 2), "#4A3F6B", Finish.Flat with { Gloss = 0, Rim = 0.1f, Light = 0.08f, Outline = 0.2f });
    }

    /// <summary>A dark round badge with a light ring, for a room's number on any thumbnail.</summary>
    public static void NumberBadge(Studio s)
    {
        s.Flat(Circle(50, 53, 44), Shade.Alpha(Shade.Hex("#1E1730"), 0.3f), 2);
        s.Fill(Circle(50, 50, 44), "#3B3158", Finish.Flat with { Gloss = 0, Outline = 0 });
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = SKColors.White };
        s.Canvas.DrawCircle(50, 50, 41, ring);
    }

    /// <summary>
    /// One day of the daily reward calendar, drawn at the aspect it is shown at: a card with a
    /// ribbon header that carries "Day N", plain, today (gold rim) or collected (greyed, ticked).
    /// The prize (a coin, or the last day's trophy) is a picture of its own on top.
    /// </summary>
    public static void RewardDay(Studio s, float height, string look)
    {
        var card = RoundRect(4, 4, 92, height - 9, 8);
        var collected = look == "Collected";
        Soft.Fill(s.Canvas, card, collected ? Shade.Hex("#E4E0E8") : Shade.Hex("#FFFFFF"), Finish.Flat with { ShadowAlpha = 0.22f, ShadowDy = 2, Outline = 0.15f });
        using (s.Clip(new SKPath(card)))
            s.Fill(RoundRect(4, 4, 92, height * 0.27f, 0), collected ? "#8E86A0" : "#6C48D0", Finish.Flat with { Gloss = 0.15f, Outline = 0 });
        if (look == "Today")
            using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Color = Shade.Hex("#FFC93C") })
                s.Canvas.DrawPath(card, rim);
        card.Dispose();
        if (collected)
        {
            s.Fill(Circle(82, height - 14, 9), "#2A8040", Finish.Standard with { ShadowAlpha = 0.2f });
            using var tick = new SKPathBuilder();
            tick.MoveTo(77.5f, height - 14);
            tick.LineTo(80.5f, height - 10.8f);
            tick.LineTo(86.5f, height - 17.8f);
            s.Line(tick.Detach(), SKColors.White, 2.6f);
        }
    }

    /// <summary>A gold coin: a rim, a raised face and a star stamped in the middle.</summary>
    public static void Coin(Studio s, float cx, float cy, float size, SKColorFilter? filter = null)
    {
        using var layer = filter is null ? null : new SKPaint { ColorFilter = filter };
        if (layer is not null)
            s.Canvas.SaveLayer(layer);
        var r = size / 2;
        s.Flat(Circle(cx, cy + r * 0.08f, r), Shade.Alpha(Shade.Hex("#3A2A50"), 0.2f), r * 0.06f);
        s.Fill(Circle(cx, cy, r * 0.96f), "#E89B1C", Finish.Standard with { Gloss = 0.2f, ShadowAlpha = 0, Outline = 0.25f });
        s.Fill(Circle(cx, cy - r * 0.02f, r * 0.78f), "#FFC93C", Finish.Standard with { Gloss = 0.45f, ShadowAlpha = 0, Outline = 0 });
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.05f, Color = Shade.Alpha(Shade.Hex("#D9861A"), 0.8f) })
            s.Canvas.DrawCircle(cx, cy - r * 0.02f, r * 0.66f, ring);
        using (var star = Kit.Star(cx, cy - r * 0.02f, r * 0.44f, r * 0.2f))
            s.Fill(star, "#F0A722", Finish.Standard with { Gloss = 0.1f, ShadowAlpha = 0, Outline = 0.3f, Light = 0.1f });
        s.Glint(cx - r * 0.35f, cy - r * 0.42f, r * 0.16f, r * 0.09f, 0.8f);
        if (layer is not null)
            s.Canvas.Restore();
    }

    /// <summary>A greyed copy of an icon, for "empty" stars and switched-off states.</summary>
    public static void GreyIcon(Studio s, string icon)
    {
        using var grey = Recolour.Greyed(1f, 0.35f);
        s.Icon(icon, 50, 50, 92, 92, 0, grey);
    }

    public static void Crossed(Studio s, string icon)
    {
        s.Icon(icon, 50, 50, 88, 88);
        // The wider white line goes first and leaves 2.5 units of white on either side of the pink
        // one, which sets it off from the icon.
        s.Line(16, 16, 84, 84, SKColors.White, 14);
        s.Line(16, 16, 84, 84, Shade.Hex("#F2507A"), 9);
    }

    public static void Card(Studio s, SKColor colour) => Soft.Fill(s.Canvas, RoundRect(4, 4, 92, 92, 12), colour, Finish.Flat);

    public static void Star(Studio s, bool filled)
    {
        if (filled)
            s.Icon("star", 50, 50, 94, 94);
        else
        {
            // The empty star is drawn as a shape of its own, not as a greyed icon, so its outline
            // is set by these numbers and not by the icon set.
            using var star = Kit.Star(50, 52, 44, 20);
            Soft.Fill(s.Canvas, star, Shade.Hex("#D9D4DE"), Finish.Standard with { Gloss = 0.2f, ShadowAlpha = 0.1f, Outline = 0.15f });
        }
    }
}
