/*
 * Paints tables and desks from a FurniturePiece by splitting its box into a top, legs and extra
 * parts, each projected through the same Perspective. Parts go from back to front and the top
 * follows the legs, because it has to hide their upper ends. Table uses the private Legs and Cloth
 * helpers, while Desk draws its own leg and borrows Storage.DrawerFront for its drawers. Nothing
 * is stored between calls.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Tables and desks: a top on legs, seen from a little above.</summary>
public static class Tables
{
    /// <summary>A table; Accent gives it a cloth. Variant "low" makes a coffee table with a shelf.</summary>
    public static void Table(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#E9B886");
        var whole = view.BoxOf(p);
        BoxPainter.FloorShadow(c, whole, 16, 0.26f);
        var f = whole.Front;
        var top = view.BoxOf(f.Left, f.Top, f.Width, 18, p.Depth, p.Gap);
        Legs(c, whole, top, col);
        if (p.Variant == "low")
        {
            // The shelf is inset 16 at both sides and 10 at front and back. It is 10 thick and
            // starts 34 above the floor, leaving 24 free below.
            var shelf = view.BoxOf(f.Left + 16, f.Bottom - 34, f.Width - 32, 10, p.Depth - 20, p.Gap + 10);
            BoxPainter.Faces(c, shelf, Paint.Darker(col, 0.08f), 3);
        }
        BoxPainter.Faces(c, top, col, 6);
        // Accent is the cloth colour here, with no default: a null Accent means a bare table. The
        // cloth must follow the top it lies on.
        if (p.Accent is { } cloth) Cloth(c, top, Paint.Hex(cloth));
    }

    /// <summary>
    /// Draws the back pair first, thinner (12 against 16) and darker so that it recedes. All four
    /// legs start 4 above the underside of the top, which the caller must paint afterwards.
    /// </summary>
    private static void Legs(SKCanvas c, Box whole, Box top, SKColor col)
    {
        var f = whole.Front; var b = whole.Back;
        using var back = Paint.Vertical(top.Back.Bottom, b.Bottom, Paint.Darker(col, 0.3f), Paint.Darker(col, 0.45f));
        c.DrawRoundRect(new SKRect(b.Left + 8, top.Back.Bottom - 4, b.Left + 20, b.Bottom), 4, 4, back);
        c.DrawRoundRect(new SKRect(b.Right - 20, top.Back.Bottom - 4, b.Right - 8, b.Bottom), 4, 4, back);
        using var front = Paint.Vertical(top.Front.Bottom, f.Bottom, Paint.Darker(col, 0.12f), Paint.Darker(col, 0.3f));
        c.DrawRoundRect(new SKRect(f.Left + 8, top.Front.Bottom - 4, f.Left + 24, f.Bottom), 5, 5, front);
        c.DrawRoundRect(new SKRect(f.Right - 24, top.Front.Bottom - 4, f.Right - 8, f.Bottom), 5, 5, front);
    }

    private static void Cloth(SKCanvas c, Box top, SKColor cloth)
    {
        var f = top.Front; var b = top.Back;
        // The flat part of the cloth joins the front and back edges of the top, hanging 6 over
        // each side in front and 4 behind.
        using (var p = Paint.Vertical(b.Top, f.Top, Paint.Darker(cloth, 0.04f), Paint.Lighter(cloth, 0.1f)))
            Paint.Polygon(c, p, new(f.Left - 6, f.Top), new(f.Right + 6, f.Top), new(b.Right + 4, b.Top), new(b.Left - 4, b.Top));
        using var path = new SKPathBuilder();
        var drop = 46f;
        path.MoveTo(f.Left - 6, f.Top);
        path.LineTo(f.Right + 6, f.Top);
        path.LineTo(f.Right + 8, f.Top + drop);
        // About one scallop for every 70 of width, and at least three: a top 400 wide gets 5, each
        // (400 + 16) / 5 = 83.2 wide.
        var n = Math.Max(3, (int)(f.Width / 70));
        var step = (f.Width + 16) / n;
        for (var i = 0; i < n; i++)
        {
            var x = f.Right + 8 - i * step;
            // The hem is drawn from right to left. After n steps it ends at f.Left - 8, mirroring
            // its start, and Close joins it to the top corner. A curve dips only half way to its
            // control point, so scallops hang 7 below the drop.
            path.QuadTo(x - step / 2, f.Top + drop + 14, x - step, f.Top + drop);
        }
        path.Close();
        using (var p = Paint.Vertical(f.Top, f.Top + drop + 14, Paint.Lighter(cloth, 0.12f), Paint.Darker(cloth, 0.1f)))
            c.DrawPath(path, p);
        using var dots = Paint.Fill(SKColors.White.WithAlpha(120));
        for (var x = f.Left + 16; x < f.Right - 8; x += 28)
            c.DrawCircle(x, f.Top + drop - 10, 3.5f, dots);
    }

    /// <summary>A desk with a drawer pedestal on the side given by Variant ("left" or "right").</summary>
    public static void Desk(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#D8A06E");
        var knob = FurniturePainter.AccentOf(p, "#F2C14E");
        var whole = view.BoxOf(p);
        BoxPainter.FloorShadow(c, whole, 16, 0.28f);
        BoxPainter.WallShadow(c, whole);
        var f = whole.Front;
        // The top overhangs 8 at each side and 2 at front and back.
        var top = view.BoxOf(f.Left - 8, f.Top, f.Width + 16, 20, p.Depth + 4, p.Gap - 2);
        var pedW = f.Width * 0.34f;
        // Any Variant other than "left", null included, puts the pedestal on the right.
        var pedLeft = p.Variant == "left";
        var px = pedLeft ? f.Left : f.Right - pedW;
        // The pedestal starts under the 20-thick top and is set back 3 at front and rear.
        var ped = view.BoxOf(px, f.Top + 20, pedW, f.Height - 20, p.Depth - 6, p.Gap + 3);
        // The leg at the free end.
        var lx = pedLeft ? f.Right - 26 : f.Left + 6;
        // Moves the foot of the leg from the front distance to the back one, giving the place
        // where the rear leg meets the floor.
        var legBack = view.Shift(new SKPoint(lx, f.Bottom), p.Gap + p.Depth, p.Gap);
        using (var leg = Paint.Vertical(f.Top, f.Bottom, Paint.Darker(col, 0.2f), Paint.Darker(col, 0.4f)))
        {
            c.DrawRoundRect(new SKRect(legBack.X, f.Top + 10, legBack.X + 16, legBack.Y), 4, 4, leg);
            c.DrawRoundRect(new SKRect(lx, f.Top + 10, lx + 20, f.Bottom), 5, 5, leg);
        }
        BoxPainter.Faces(c, ped, Paint.Darker(col, 0.03f), 8);
        var pf = ped.Front;
        for (var i = 0; i < 3; i++)
        {
            // 12 is kept free above and below the three drawers: a pedestal 204 high gives h = 60
            // and drawers of 54 after the 3-unit trims.
            var h = (pf.Height - 24) / 3;
            Storage.DrawerFront(c, new SKRect(pf.Left + 10, pf.Top + 12 + i * h + 3, pf.Right - 10, pf.Top + 12 + (i + 1) * h - 3), col, knob, true);
        }
        // A shallow drawer under the top, across the free part.
        var dx0 = pedLeft ? pf.Right + 8 : f.Left + 30; var dx1 = pedLeft ? f.Right - 30 : pf.Left - 8;
        // With a front from 0 to 600 and the pedestal on the right, this drawer spans 30 to 388,
        // clear of the leg ending at 26 and the pedestal starting at 396.
        Storage.DrawerFront(c, new SKRect(dx0, f.Top + 22, dx1, f.Top + 54), col, knob, true);
        // Painted last to cover the leg ends, which start 10 inside its thickness.
        BoxPainter.Faces(c, top, Paint.Lighter(col, 0.05f), 6);
    }
}
