/*
 * Paints a complete window: frame, outdoor scene, glazing bars, sill, curtain rod and curtains.
 * Window controls the order, working from the wall outwards so that each layer covers the one
 * behind it. View, Mullions and Rod are its private steps, while Drape and Overhang are public and
 * can be used for a curtain elsewhere. Rod and Drape both measure from the frame rectangle and
 * Overhang, which keeps curtain and rod aligned.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>A window with a sunny view, a sill, and curtains on a rod.</summary>
public static class Windows
{
    public static void Window(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var frame = FurniturePainter.ColorOf(p, "#FFFDF8");
        var curtain = FurniturePainter.AccentOf(p, "#F08CA0");
        var r = new SKRect(p.X, p.Y ?? 200, p.X + p.W, (p.Y ?? 200) + p.H);
        // A missing Variant means both curtains. "left" or "right" hangs one, "none" also drops
        // the rod, and any other text leaves a bare rod.
        var side = p.Variant ?? "both";

        Paint.WallShadow(c, r, 10, 10, 14, 0.2f, 14);
        Paint.SoftBox(c, r, 10, frame, 0.1f);
        // The frame is 22 wide; everything seen through the window is laid out as fractions of
        // this inner rectangle.
        var glass = SKRect.Inflate(r, -22, -22);
        View(c, glass);
        Mullions(c, glass, frame);
        // Inner shadow at the top of the glass: the frame's depth.
        using (var inner = Paint.Vertical(glass.Top, glass.Top + 18, new SKColor(40, 60, 90, 70), new SKColor(40, 60, 90, 0)))
            c.DrawRect(new SKRect(glass.Left, glass.Top, glass.Right, glass.Top + 18), inner);

        // The sill sticks out 26 beyond the frame at each side and starts 4 above its lower edge,
        // so no gap shows between them.
        var sill = view.BoxOf(r.Left - 26, r.Bottom - 4, r.Width + 52, 20, 34);
        BoxPainter.WallShadow(c, sill, 0.18f);
        BoxPainter.Faces(c, sill, Paint.Darker(frame, 0.03f), 6);

        if (side == "none") return;
        // The rod goes before the curtains, whose tops start at r.Top - 30 and so cover its lowest
        // 4 units.
        Rod(c, r, curtain);
        if (side is "both" or "left") Drape(c, r, curtain, true);
        if (side is "both" or "right") Drape(c, r, curtain, false);
    }

    private static void View(SKCanvas c, SKRect g)
    {
        using (var sky = Paint.Vertical(g.Top, g.Bottom, Paint.Hex("#6EC3F2"), Paint.Hex("#BFE6FB")))
            c.DrawRect(g, sky);
        c.Save();
        // Hills and clouds may extend past the glass, so the clip must stay active until the
        // Restore at the end.
        c.ClipRect(g);
        // The glow ends in the same colour at zero alpha, so it fades into the sky without a
        // visible edge although the whole glass is painted.
        using (var sun = Paint.Radial(new SKPoint(g.Right - g.Width * 0.22f, g.Top + g.Height * 0.2f), g.Height * 0.25f,
                   new SKColor(255, 250, 210, 230), new SKColor(255, 250, 210, 0)))
            c.DrawRect(g, sun);
        Cloud(c, g.Left + g.Width * 0.28f, g.Top + g.Height * 0.24f, g.Width * 0.11f);
        Cloud(c, g.Left + g.Width * 0.72f, g.Top + g.Height * 0.42f, g.Width * 0.08f);
        // The hill ovals are centred below the glass and only their tops show: this one crests 27%
        // above the bottom edge (32 - 5) and the nearer one 20% (30 - 10).
        using (var far = Paint.Vertical(g.Bottom - g.Height * 0.3f, g.Bottom, Paint.Hex("#9BD67C"), Paint.Hex("#7CC46A")))
            c.DrawOval(g.Left + g.Width * 0.25f, g.Bottom + g.Height * 0.05f, g.Width * 0.6f, g.Height * 0.32f, far);
        using (var near = Paint.Vertical(g.Bottom - g.Height * 0.2f, g.Bottom, Paint.Hex("#86CF6A"), Paint.Hex("#5DB356")))
            c.DrawOval(g.Right - g.Width * 0.2f, g.Bottom + g.Height * 0.1f, g.Width * 0.7f, g.Height * 0.3f, near);
        // Light streaks on the glass.
        using var streak = Paint.Fill(SKColors.White.WithAlpha(45));
        // Both streaks move 30% of the width to the right from bottom to top, so they stay
        // parallel; this one is 20% wide and the next 6%.
        Paint.Polygon(c, streak, new SKPoint(g.Left + g.Width * 0.1f, g.Bottom), new SKPoint(g.Left + g.Width * 0.3f, g.Bottom),
            new SKPoint(g.Left + g.Width * 0.6f, g.Top), new SKPoint(g.Left + g.Width * 0.4f, g.Top));
        Paint.Polygon(c, streak, new SKPoint(g.Left + g.Width * 0.36f, g.Bottom), new SKPoint(g.Left + g.Width * 0.42f, g.Bottom),
            new SKPoint(g.Left + g.Width * 0.72f, g.Top), new SKPoint(g.Left + g.Width * 0.66f, g.Top));
        c.Restore();
    }

    private static void Cloud(SKCanvas c, float x, float y, float r)
    {
        // The three puffs and the flat base share one gradient fixed to the cloud's height, so
        // they merge into a single shape.
        using var p = Paint.Vertical(y - r, y + r * 0.6f, SKColors.White, Paint.Hex("#EAF4FB"));
        c.DrawCircle(x, y, r * 0.6f, p);
        c.DrawCircle(x - r * 0.6f, y + r * 0.2f, r * 0.42f, p);
        c.DrawCircle(x + r * 0.65f, y + r * 0.18f, r * 0.48f, p);
        c.DrawRoundRect(new SKRect(x - r, y + r * 0.05f, x + r * 1.1f, y + r * 0.6f), r * 0.3f, r * 0.3f, p);
    }

    private static void Mullions(SKCanvas c, SKRect g, SKColor frame)
    {
        using var bar = Paint.Vertical(g.Top, g.Bottom, Paint.Lighter(frame, 0.3f), Paint.Darker(frame, 0.06f));
        // The crossbar sits at 42% of the height, making the upper panes shorter than the lower
        // ones.
        var midX = g.MidX; var midY = g.Top + g.Height * 0.42f;
        using (var sh = Paint.Blurred(new SKColor(40, 60, 90, 50), 3))
        {
            // The shadows are the bars moved 3 right and down, both laid before either bar so that
            // no shadow falls on top of one.
            c.DrawRect(new SKRect(midX - 5, g.Top, midX + 11, g.Bottom), sh);
            c.DrawRect(new SKRect(g.Left, midY - 5, g.Right, midY + 11), sh);
        }
        c.DrawRect(new SKRect(midX - 8, g.Top, midX + 8, g.Bottom), bar);
        c.DrawRect(new SKRect(g.Left, midY - 8, g.Right, midY + 8), bar);
    }

    private static void Rod(SKCanvas c, SKRect r, SKColor curtain)
    {
        // y is a reference height 34 above the frame, not the rod's centre. The rod spans y - 6 to
        // y + 8, so the end balls are centred on y + 1.
        var y = r.Top - 34;
        var gold = Paint.Hex("#E9B949");
        using (var sh = Paint.Blurred(new SKColor(80, 45, 40, 50), 5))
            c.DrawRoundRect(new SKRect(r.Left - Overhang - 6, y + 4, r.Right + Overhang + 6, y + 18), 6, 6, sh);
        using (var rod = Paint.Vertical(y - 6, y + 8, Paint.Hex("#C99565"), Paint.Hex("#9A6840")))
            c.DrawRoundRect(new SKRect(r.Left - Overhang - 12, y - 6, r.Right + Overhang + 12, y + 8), 6, 6, rod);
        // The balls are centred 8 beyond the rod's ends with a radius of 13, so they hide its
        // ends.
        foreach (var x in new[] { r.Left - Overhang - 20, r.Right + Overhang + 20 })
        {
            using var ball = Paint.Radial(new SKPoint(x - 4, y - 5), 16, Paint.Lighter(gold, 0.5f), gold, Paint.Darker(gold, 0.2f));
            c.DrawCircle(x, y + 1, 13, ball);
        }
    }

    /// <summary>How far curtains reach beyond the window frame at each side.</summary>
    public const float Overhang = 44;

    /// <summary>A curtain gathered by a tie-back, its folds drawn as a soft repeating gradient.</summary>
    public static void Drape(SKCanvas c, SKRect r, SKColor col, bool left, float tieAt = 0.62f)
    {
        var top = r.Top - 30; var bottom = r.Bottom + 34;
        var outer = left ? r.Left - Overhang : r.Right + Overhang;
        // dir points from the outer edge towards the window's middle; multiplying each horizontal
        // offset by it lets one set of formulas draw both curtains.
        var dir = left ? 1 : -1;
        // For a left curtain on a frame starting at 100 and 300 wide, outer is 56, the top reaches
        // in to 190, the tie to about 112 and the hem to 151.
        var innerTop = outer + dir * (r.Width * 0.3f + Overhang);
        var tieY = r.Top + r.Height * tieAt;
        var tieX = outer + dir * (r.Width * 0.07f + Overhang * 0.8f);
        var innerBottom = outer + dir * (r.Width * 0.17f + Overhang);

        using var path = new SKPathBuilder();
        path.MoveTo(outer, top);
        path.LineTo(innerTop, top);
        // The inner edge curves in to the tie, and the next curve lets it swing out again to the
        // hem. tieAt sets that height as a fraction of the frame, so 0.62 is a little below the
        // middle.
        path.CubicTo(innerTop, top + (tieY - top) * 0.45f, tieX + dir * 10, tieY - 60, tieX, tieY);
        path.CubicTo(tieX + dir * 6, tieY + 40, innerBottom, bottom - 60, innerBottom + dir * 6, bottom);
        path.LineTo(outer, bottom);
        path.Close();

        using (var shadow = Paint.Blurred(new SKColor(80, 40, 40, 60), 10))
        {
            // The translation is undone straight away, because the same path is drawn again in
            // place for the cloth.
            c.Save(); c.Translate(dir * 6, 10); c.DrawPath(path, shadow); c.Restore();
        }
        // The first and last colours are equal so that the repeating gradient joins without a hard
        // line.
        var folds = new[] { Paint.Lighter(col, 0.25f), col, Paint.Darker(col, 0.16f), col, Paint.Lighter(col, 0.25f) };
        // One fold is 46 wide, measured from the outer edge inwards; Repeat continues it across
        // the cloth whatever its width.
        using (var p = new SKPaint
               {
                   IsAntialias = true,
                   Shader = SKShader.CreateLinearGradient(new SKPoint(outer, 0), new SKPoint(outer + dir * 46, 0), folds, SKShaderTileMode.Repeat),
               })
            c.DrawPath(path, p);
        // A second coat over the same path lightens the top and darkens the hem without disturbing
        // the folds.
        using (var shade = Paint.Vertical(top, bottom, Paint.Alpha(SKColors.White, 0.12f), Paint.Alpha(SKColors.White, 0f), new SKColor(60, 20, 30, 40)))
            c.DrawPath(path, shade);
        // Tie-back.
        var gold = Paint.Hex("#E9B949");
        using var tie = Paint.Vertical(tieY - 8, tieY + 8, Paint.Lighter(gold, 0.4f), Paint.Darker(gold, 0.15f));
        // On the right-hand curtain outer is the larger x, so Min and Max put the ends in order
        // for the rectangle.
        var x0 = Math.Min(outer, tieX + dir * 8); var x1 = Math.Max(outer, tieX + dir * 8);
        c.DrawRoundRect(new SKRect(x0 - 2, tieY - 8, x1 + 2, tieY + 8), 7, 7, tie);
    }
}
