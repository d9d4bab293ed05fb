/*
 * Paints a toy chest from back to front onto a canvas that the caller owns. Perspective.BoxOf
 * turns the piece into a front and a back rectangle, BoxPainter lays down shadows and faces, and
 * the dark opening, rim, band, stars and handles then go over them, so the order of calls decides
 * what stays visible.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>The playroom's toy chest: a painted box, open at the top (its lid is an item).</summary>
public static class Playroom
{
    public static void ToyChest(SKCanvas c, FurniturePiece p, Perspective view)
    {
        // The layout's own colours win; these are the defaults passed for the body and the trim.
        var col = FurniturePainter.ColorOf(p, "#F08A5D");
        var trim = FurniturePainter.AccentOf(p, "#FFD166");
        var b = view.BoxOf(p);
        BoxPainter.FloorShadow(c, b, 16);
        BoxPainter.WallShadow(c, b);
        BoxPainter.Faces(c, b, col, 14, Paint.Darker(col, 0.5f));
        // The dark inside seen over the front rim, with a couple of painted toys peeping out.
        using (var inside = Paint.Vertical(b.Back.Top, b.Front.Top, Paint.Darker(col, 0.65f), Paint.Darker(col, 0.45f)))
            Paint.Polygon(c, inside, b.Top);
        var f = b.Front;
        // Drawn after the dark opening and 2 pixels wider than the front on both sides, so it
        // covers the seam where opening and front meet.
        using (var rim = Paint.Vertical(f.Top, f.Top + 14, Paint.Lighter(trim, 0.3f), trim))
            c.DrawRoundRect(new SKRect(f.Left - 2, f.Top - 4, f.Right + 2, f.Top + 12), 6, 6, rim);
        using (var band = Paint.Stroke(trim, 5))
        {
            c.DrawLine(f.Left + 20, f.Bottom - 22, f.Right - 20, f.Bottom - 22, band);
        }
        var colours = new[] { "#5BB0E8", "#7ACB6B", "#F2B33D", "#B084E0" };
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at 20, 40, 60 and 80 percent of the front's width: 80, 160, 240 and 320
            // pixels in on a front 400 wide.
            var cx = f.Left + f.Width * (0.2f + i * 0.2f); var cy = f.MidY + 6;
            Star(c, cx, cy, Math.Min(f.Height * 0.18f, 22), Paint.Hex(colours[i]));
        }
        foreach (var x in new[] { f.Left + 30, f.Right - 30 })
        {
            using var ring = Paint.Stroke(Paint.Hex("#C9CBD6"), 5);
            // Angles run clockwise from the right, so 0 to 180 is the lower half of the oval and
            // the handle hangs down.
            c.DrawArc(new SKRect(x - 16, f.Top + 30, x + 16, f.Top + 54), 0, 180, false, ring);
        }
    }

    private static void Star(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, starting straight up; even ones lie at r and odd ones
            // at 0.45 r, which gives five points.
            var a = -MathF.PI / 2 + i * MathF.PI / 5; var q = i % 2 == 0 ? r : r * 0.45f;
            var pt = new SKPoint(x + MathF.Cos(a) * q, y + MathF.Sin(a) * q);
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        using var fill = Paint.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.4f, Paint.Lighter(col, 0.45f), col);
        c.DrawPath(path, fill);
    }
}
