using SkiaSharp;
using TidyRooms.ContentTool.Drawing;
using static TidyRooms.ContentTool.Drawing.Shapes;

namespace TidyRooms.ContentTool.Items.Art;

/// <summary>Things on the walls: framed pictures, paintings, posters, a pinned note, a letter, a clock.</summary>
public static class Walls
{
    /// <summary>
    /// The frame is centred on y 54, not 50, which leaves more room above it than below. The
    /// default 70 × 70 spans y 19 to 89, and a height over 92 would leave the box.
    /// </summary>
    public static Painter Picture(string scene, string wood, float width = 70, float height = 70, float border = 8, bool mat = true) => s =>
        Kit.Frame(s, new SKRect(50 - width / 2, 54 - height / 2, 50 + width / 2, 54 + height / 2), scene, Shade.Hex(wood), border, mat);

    /// <summary>A photo frame standing on its own foot (for shelves), not hung.</summary>
    public static void StandingFrame(Studio s)
    {
        s.GroundShadow(50, 88, 30, 3);
        // The foot is painted before the frame, which ends at y 86, so only its last 2 units show
        // below.
        s.Fill(Polygon(P(60, 40), P(74, 88), P(66, 88)), "#B9804A", Finish.Detail);
        Kit.Frame(s, new SKRect(18, 18, 82, 86), "desert-island", Shade.Hex("#F2B8C6"), 7, mat: true, hanger: false);
    }

    /// <summary>A poster fixed with tape, picture and title band.</summary>
    public static Painter Poster(string scene, string paper, bool peeling) => s =>
    {
        var sheet = RoundRect(18, 8, 64, 86, 2);
        // Before, it hangs from its one remaining tape, swung askew with a corner curled; after, it is square with four tapes.
        using (s.Turn(peeling ? 18 : 0, 24, 12))
        {
            Soft.Fill(s.Canvas, sheet, Shade.Hex(paper), Finish.Flat with { ShadowAlpha = 0.22f, ShadowDy = 2 });
            using (s.Clip(RoundRect(24, 14, 52, 52, 2)))
                s.Icon(scene, 50, 40, 64, 64);
            for (var y = 72f; y < 90; y += 6)
                s.Flat(RoundRect(26, y, y < 75 ? 48 : 36, 3, 1.5f), Shade.Darker(Shade.Hex(paper), 0.3f));
            if (peeling)
            {
                // The bottom corner has come away and curls forward.
                s.Fill(Polygon(P(82, 58), P(82, 94), P(50, 94)), "#DDD5C8", Finish.Flat with { ShadowAlpha = 0.3f, ShadowDy = 2 });
                s.Fill(Polygon(P(82, 58), P(50, 94), P(58, 64)), "#FFFFFF", Finish.Flat with { ShadowAlpha = 0.35f });
            }
        }
        sheet.Dispose();
        foreach (var (x, y, turn) in peeling ? new[] { (20f, 10f, 40f) } : new[] { (20f, 10f, 40f), (80f, 10f, -40f), (20f, 92f, -40f), (80f, 92f, 40f) })
            using (s.Turn(turn, x, y))
                s.Flat(RoundRect(x - 7, y - 3, 14, 6, 0.5f), Shade.Alpha(Shade.Hex("#F7E9B8"), 0.85f));
    };

    /// <summary>A sticky note pinned to the wall.</summary>
    public static void Note(Studio s)
    {
        var paper = Shade.Hex("#FFE27A");
        s.Fill(RoundRect(20, 18, 60, 64, 2), paper, Finish.Flat with { ShadowAlpha = 0.25f, ShadowDy = 2.5f });
        for (var y = 36f; y < 76; y += 9)
        {
            using var line = new SKPathBuilder();
            line.MoveTo(28, y);
            // Each step adds a small arc with a random end height, which looks like handwriting.
            // The last arc ends at x 69, within the paper's right edge at 80.
            for (var x = 30f; x < 72; x += 6)
                line.QuadTo(x + 1.5f, y - 2, x + 3, y + s.Next(-1, 1));
            s.Line(line.Detach(), Shade.Hex("#5B6FD6"), 1.2f, 0.8f);
        }
        s.Fill(Kit.Heart(70, 72, 9), "#F26D7D", Finish.Detail);
        s.Icon("round-pushpin", 52, 18, 20, 20);
    }

    /// <summary>A plump wooden letter O hung on a nail by a little cord.</summary>
    public static void LetterO(Studio s)
    {
        using (var cord = new SKPathBuilder())
        {
            // The cord's ends at y 26 lie just inside the letter's outline, and the ring painted
            // later hides them.
            cord.MoveTo(38, 26);
            cord.LineTo(50, 8);
            cord.LineTo(62, 26);
            s.Line(cord.Detach(), Shade.Hex("#8C7A6B"), 1.3f);
        }
        s.Fill(Circle(50, 8, 2.5f), "#C9A45C", Finish.Detail);
        using var outer = Ellipse(50, 58, 30, 36);
        using var inner = Ellipse(50, 58, 14, 19);
        // Subtracting the inner ellipse leaves a real hole that shows the background. Op returns
        // null when it fails, and the null-forgiving mark does not guard against that.
        using var ring = outer.Op(inner, SKPathOp.Difference)!;
        Soft.Fill(s.Canvas, ring, Shade.Hex("#F47C6A"), Finish.Standard with { Gloss = 0.45f, ShadowAlpha = 0.25f });
        for (var i = 0; i < 5; i++)
        {
            var a = (-90 + i * 72) * MathF.PI / 180f;
            // The radii 22 and 27.5 are halfway between the inner and outer ellipses (14 and 30,
            // 19 and 36), which keeps the dots in the middle of the ring. The first is at the top
            // and the others follow every 72°.
            s.Fill(Circle(50 + MathF.Cos(a) * 22, 58 + MathF.Sin(a) * 27.5f, 2.2f), "#FFF3E0", Finish.Detail);
        }
    }

    public static void Clock(Studio s) => s.Icon("mantelpiece-clock", 50, 50, 92, 92);
}
