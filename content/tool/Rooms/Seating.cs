/*
 * Paints beds and sofas as several perspective boxes cut from one piece's front face, with an
 * armchair as a sofa of one cushion. Nothing here tests depth: each part covers what was painted
 * before it, so the order of calls decides which part appears nearer. Perspective.BoxOf places the
 * parts, BoxPainter draws most of their faces, and Board draws the bed's ends itself.
 */
using SkiaSharp;

namespace TidyRooms.ContentTool.Rooms;

/// <summary>Beds, sofas and armchairs, seen side-on with their tops in perspective.</summary>
public static class Seating
{
    /// <summary>A bed with its long side to the viewer; the head is at the left unless Variant is "head-right".</summary>
    public static void Bed(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var frame = FurniturePainter.ColorOf(p, "#9C7CE0");
        var sheet = FurniturePainter.AccentOf(p, "#F4F1FF");
        var headRight = p.Variant == "head-right";
        var whole = view.BoxOf(p);
        BoxPainter.FloorShadow(c, whole, 18);
        var f = whole.Front;
        var legH = 22f;
        // For a front 200 high this gives legs of 22, a frame of 84 and 94 of visible mattress
        // above it.
        var frameH = f.Height * 0.42f;
        // Legs.
        using (var leg = Paint.Vertical(f.Bottom - legH, f.Bottom, Paint.Darker(frame, 0.25f), Paint.Darker(frame, 0.45f)))
        {
            c.DrawRoundRect(new SKRect(f.Left + 24, f.Bottom - legH - 4, f.Left + 46, f.Bottom), 5, 5, leg);
            c.DrawRoundRect(new SKRect(f.Right - 46, f.Bottom - legH - 4, f.Right - 24, f.Bottom), 5, 5, leg);
        }
        var baseBox = view.BoxOf(f.Left, f.Bottom - legH - frameH, f.Width, frameH, p.Depth, p.Gap);
        // Works out to the top of the piece's front face, so H covers the bed up to the mattress
        // and the boards rise above it.
        var mattressTop = baseBox.Front.Top - (f.Height - legH - frameH);
        // Inset 10 pixels at both ends and set 10 back from the frame's front in depth; the extra
        // 8 in height overlaps the frame so no gap shows between them.
        var mattress = view.BoxOf(f.Left + 10, mattressTop, f.Width - 20, baseBox.Front.Top - mattressTop + 8, p.Depth - 16, p.Gap + 6);
        // How far the boards rise above the mattress. Both reach 4 pixels below the frame's lower
        // edge, so the head board of a bed 200 high measures 170 + 178 + 4 = 352.
        var headH = 170f; var footH = 70f;
        // Head and foot boards stand across the bed: draw the far one first.
        Board(c, view, headRight ? f.Right - 26 : f.Left, mattressTop - (headRight ? headH : headH), headH + (f.Bottom - legH - mattressTop) + 4, p, frame, headRight);
        BoxPainter.Faces(c, baseBox, frame, 12);
        BoxPainter.Faces(c, mattress, sheet, 18, Paint.Lighter(sheet, 0.3f));
        // The sheet's fold over the mattress edge.
        using (var fold = Paint.Vertical(mattress.Front.Top, mattress.Front.Bottom, Paint.Alpha(SKColors.White, 0f), new SKColor(120, 110, 160, 40)))
            c.DrawRoundRect(mattress.Front, 18, 18, fold);
        // Painted after the mattress so that it covers the mattress's end; the last argument tells
        // Board which end of the bed it stands at.
        Board(c, view, headRight ? f.Left : f.Right - 26, mattressTop - footH, footH + (f.Bottom - legH - mattressTop) + 4, p, frame, !headRight);
    }

    /// <summary>A head or foot board standing across the bed: its inner face runs back towards the wall.</summary>
    private static void Board(SKCanvas c, Perspective view, float x, float top, float h, FurniturePiece p, SKColor col, bool right)
    {
        var b = view.BoxOf(x, top, 26, h, p.Depth, p.Gap);
        var face = right ? b.Left : b.Right;
        // The face seen from the room's middle, with an arched top.
        var frontX = right ? b.Front.Left : b.Front.Right; var backX = right ? b.Back.Left : b.Back.Right;
        using var path = new SKPathBuilder();
        path.MoveTo(frontX, b.Front.Bottom);
        path.LineTo(frontX, b.Front.Top + 14);
        // The control point lies above the higher of the two top corners, and the curve rises only
        // part of the way towards it.
        path.QuadTo((frontX + backX) / 2, Math.Min(b.Front.Top, b.Back.Top) - h * 0.18f, backX, b.Back.Top + 10);
        path.LineTo(backX, b.Back.Bottom);
        path.Close();
        _ = face;
        // The back edge can lie on either side of the front edge, so the two are sorted before
        // shading.
        using (var fill = Paint.Horizontal(Math.Min(frontX, backX), Math.Max(frontX, backX), Paint.Darker(col, 0.12f), Paint.Lighter(col, 0.08f)))
            c.DrawPath(path, fill);
        using (var inset = Paint.Stroke(Paint.Lighter(col, 0.35f).WithAlpha(160), 4))
        {
            var ix0 = frontX + (backX - frontX) * 0.18f; var ix1 = frontX + (backX - frontX) * 0.82f;
            using var ip = new SKPathBuilder();
            ip.MoveTo(ix0, b.Front.Top + h * 0.2f);
            ip.QuadTo((ix0 + ix1) / 2, b.Front.Top - h * 0.02f, ix1, b.Back.Top + h * 0.2f);
            c.DrawPath(ip, inset);
        }
        // The board's front edge, with a round knob on its post.
        var edge = new SKRect(b.Front.Left, b.Front.Top, b.Front.Right, b.Front.Bottom);
        Paint.SoftBox(c, edge, 10, Paint.Darker(col, 0.05f), 0.2f);
        using var ball = Paint.Radial(new SKPoint(edge.MidX - 4, edge.Top - 12), 18, Paint.Lighter(col, 0.5f), col, Paint.Darker(col, 0.2f));
        c.DrawCircle(edge.MidX, edge.Top - 6, 13, ball);
    }

    /// <summary>A sofa: seat, back rest and two arms. Count = seat cushions.</summary>
    public static void Sofa(SKCanvas c, FurniturePiece p, Perspective view)
    {
        var col = FurniturePainter.ColorOf(p, "#5B8FE0");
        var whole = view.BoxOf(p);
        BoxPainter.FloorShadow(c, whole, 20);
        BoxPainter.WallShadow(c, whole);
        var f = whole.Front;
        const float legH = 16, armW = 60;
        // With the front's top at 500 and a height of 200, the seat starts at 604 and the arms at
        // 564, 40 above it.
        var seatTop = f.Top + f.Height * 0.52f;
        // The back rest takes the 70 of depth nearest the wall and the seat starts where it ends,
        // so Depth must be more than 70. Its lower 40 pixels reach below the seat's top line.
        var back = view.BoxOf(f.Left + 24, f.Top, f.Width - 48, seatTop - f.Top + 40, 70, p.Gap);
        using (var leg = Paint.Fill(Paint.Darker(col, 0.55f)))
        {
            c.DrawRoundRect(new SKRect(f.Left + 20, f.Bottom - legH - 4, f.Left + 36, f.Bottom), 4, 4, leg);
            c.DrawRoundRect(new SKRect(f.Right - 36, f.Bottom - legH - 4, f.Right - 20, f.Bottom), 4, 4, leg);
        }
        BoxPainter.Faces(c, back, Paint.Darker(col, 0.04f), 26);
        // An arm whose inner side faces the viewer goes behind the seat; the other goes in front of it.
        var arms = new[] { f.Left, f.Right - armW }
            .Select(ax => view.BoxOf(ax, seatTop - 40, armW, f.Bottom - legH - seatTop + 40, p.Depth, p.Gap))
            .ToArray();
        // Depends on the side of the picture's centre, 960. For a sofa from 100 to 600, the left
        // arm shows its inner side and is painted before the seat, the right arm after it; a sofa
        // spanning the centre can have both painted before.
        bool InnerShows(int i) => i == 0 ? arms[0].ShowsRight : arms[1].ShowsLeft;
        for (var i = 0; i < 2; i++)
            if (InnerShows(i)) BoxPainter.Faces(c, arms[i], Paint.Darker(col, 0.06f), 24);
        var seat = view.BoxOf(f.Left + armW, seatTop, f.Width - 2 * armW, f.Bottom - legH - seatTop, p.Depth - 70, p.Gap + 70);
        BoxPainter.Faces(c, seat, col, 18, Paint.Lighter(col, 0.18f));
        // A missing or zero Count means one cushion and so no seams; three cushions get seams at
        // one third and two thirds.
        var n = Math.Max(p.Count, 1);
        using (var seam = Paint.Stroke(Paint.Darker(col, 0.2f), 3))
            for (var i = 1; i < n; i++)
            {
                var t = (float)i / n;
                var fx = seat.Front.Left + seat.Front.Width * t; var bx = seat.Back.Left + seat.Back.Width * t;
                c.DrawLine(fx, seat.Front.Bottom - 6, fx, seat.Front.Top, seam);
                c.DrawLine(fx, seat.Front.Top, bx, seat.Back.Top, seam);
                // The back rest has its own width, so its seam position is worked out afresh from
                // the same fraction.
                var bfx = back.Front.Left + back.Front.Width * t;
                c.DrawLine(bfx, back.Front.Top + 14, bfx, seat.Back.Top, seam);
            }
        for (var i = 0; i < 2; i++)
            if (!InnerShows(i)) BoxPainter.Faces(c, arms[i], Paint.Darker(col, 0.06f), 24);
    }

    /// <summary>
    /// Works on a copy, so the layout's piece keeps its own Count, which has no effect here.
    /// </summary>
    public static void Armchair(SKCanvas c, FurniturePiece p, Perspective view) => Sofa(c, p with { Count = 1 }, view);
}
